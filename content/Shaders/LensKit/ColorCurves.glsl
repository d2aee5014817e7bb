// Sends each channel through a curve that is given by its values for black, middle grey and white.
#include "Shaders/LensKit/Common"
uniform vec4 _Shadows = vec4(0.0);
uniform vec4 _Middles = vec4(0.5);
uniform vec4 _Lights = vec4(1.0);

void main()
{
    vec4 pixel = texture(_MainTex, uv);
    vec3 x = unpremultiply(pixel).rgb;
    vec3 handle = 2.0 * _Middles.rgb - (_Shadows.rgb + _Lights.rgb) / 2.0;
    fragColor = withColor(pixel, mix(mix(_Shadows.rgb, handle, x), mix(handle, _Lights.rgb, x), x) * pixel.a);
}
