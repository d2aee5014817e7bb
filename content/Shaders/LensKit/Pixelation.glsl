// Draws the picture in blocks.
#include "Shaders/LensKit/Common"
uniform vec2 _Size = vec2(0.0); // (2.25, 4) gives squares of four stage pixels; 0 leaves that axis alone
uniform float _Pixelisation = 1.0;

void main()
{
    vec2 block = max(abs(_Size) * _Pixelisation / StageLines, 0.00001);
    fragColor = texture(_MainTex, (floor((uv - 0.5) / block) + 0.5) * block + 0.5);
}
