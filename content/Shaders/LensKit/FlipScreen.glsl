// Mirrors the picture.
#include "Shaders/LensKit/Common"
uniform float _FlipX = 0.0;
uniform float _FlipY = 0.0;

void main()
{
    fragColor = texture(_MainTex, mix(uv, 1.0 - uv, vec2(_FlipX, _FlipY)));
}
