// The grain of fast film.
#include "Shaders/LensKit/Common"
uniform float _Amount = 32.0; // in steps of an 8-bit channel

void main()
{
    vec4 pixel = texture(_MainTex, uv);
    float frame = tick(24.0);
    float grain = hash(stagePixel(), frame) + hash(uv * stageSize() * 2.0, frame + 1.0) - 1.0;
    fragColor = withColor(pixel, pixel.rgb + grain * _Amount / 255.0 * (0.9 + luma(pixel.rgb)));
}
