// Sways the picture's lines from side to side.
#include "Shaders/LensKit/Common"
uniform float _Strength = 32.0; // in eighths of a stage pixel

void main()
{
    float sway = sin(uv.y * Tau * 3.5 + seconds() * Tau * 0.6) * _Strength / 8.0;
    fragColor = texture(_MainTex, uv + vec2(sway / stageSize().x, 0.0));
}
