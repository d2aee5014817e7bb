// An old console's picture: big square pixels in a palette of 256 colours (3 bits of red and green, 2 of blue).
// Brightness runs from -1 (black) to 0 (the picture at full light).
#include "Shaders/LensKit/Common"
uniform float _BlockPixels = 4.0; // stage pixels to a side of a block
uniform float _Brightness = 0.0;

const vec3 Levels = vec3(7.0, 7.0, 3.0);

void main()
{
    vec2 stage = stageSize();
    vec2 block = floor(uv * stage / _BlockPixels);
    vec4 pixel = texture(_MainTex, (block + 0.5) * _BlockPixels / stage);
    vec3 color = pixel.a > 0.0 ? pixel.rgb / pixel.a : vec3(0.0);
    color = floor(color * Levels + 0.5) / Levels;
    float light = clamp(1.0 + _Brightness, 0.0, 1.0);
    fragColor = withColor(pixel, color * pixel.a * light);
}
