// Washes the picture in bands of colour that swirl through it.
#include "Shaders/LensKit/Common"

const float Bands = 10.0;

void main()
{
    vec4 pixel = texture(_MainTex, uv);
    float tone = luma(unpremultiply(pixel).rgb);
    vec2 place = (stagePixel() - stageSize() / 2.0) / 60.0;
    float time = seconds() * Tau / 6.0;
    float swirl = sin(place.x + time) + sin(place.y * 1.3 - time) + sin(length(place + vec2(sin(time), cos(time))) * 1.6);
    float hue = floor((swirl * 0.22 + seconds() * 0.25) * Bands) / Bands + tone * 0.7;
    vec3 rainbow = 0.5 + 0.5 * cos(Tau * (hue + vec3(0.0, 0.33, 0.67)));
    fragColor = withColor(pixel, mix(rainbow * (0.16 + 1.5 * tone), vec3(1.0), tone * tone * tone * 0.7) * pixel.a);
}
