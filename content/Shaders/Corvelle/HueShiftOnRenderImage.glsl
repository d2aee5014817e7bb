// Turns every colour about the grey axis.
#include "Shaders/LensKit/Common"
uniform float _Hue = 0.0; // in whole turns

const vec3 Grey = vec3(0.57735);

void main()
{
    vec4 pixel = texture(_MainTex, uv);
    float angle = _Hue * Tau;
    fragColor = withColor(pixel, mix(Grey * dot(Grey, pixel.rgb), pixel.rgb, cos(angle)) + cross(Grey, pixel.rgb) * sin(angle));
}
