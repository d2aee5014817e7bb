// An old print: brown shadows, tan middles and cream lights.
#include "Shaders/LensKit/Common"

const vec3 Shadow = vec3(0.11, 0.06, 0.03);
const vec3 Middle = vec3(0.66, 0.47, 0.28);
const vec3 Light = vec3(1.0, 0.95, 0.80);

void main()
{
    vec4 pixel = texture(_MainTex, uv);
    float tone = pow(luma(unpremultiply(pixel).rgb), 0.85) * 2.0;
    fragColor = withColor(pixel, (tone < 1.0 ? mix(Shadow, Middle, tone) : mix(Middle, Light, tone - 1.0)) * pixel.a);
}
