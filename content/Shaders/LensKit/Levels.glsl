// Brightness, saturation and contrast. At 1 each leaves the picture alone.
#include "Shaders/LensKit/Common"
uniform float _Brightness = 1.0;
uniform float _Saturation = 1.0;
uniform float _Contrast = 1.0;

void main()
{
    vec4 pixel = texture(_MainTex, uv);
    vec3 color = pixel.rgb * _Brightness;
    color = mix(vec3(luma(color)), color, _Saturation);
    fragColor = withColor(pixel, mix(vec3(0.5 * pixel.a), color, _Contrast));
}
