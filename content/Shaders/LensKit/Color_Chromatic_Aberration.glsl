// Pulls red and blue apart, a little further towards the edges.
#include "Shaders/LensKit/Common"
uniform float _Distortion = 0.0;
uniform float _TimeX = 0.0;

void main()
{
    float breath = 1.0 + 0.12 * sin(_TimeX * Tau * 0.5);
    vec2 outward = uv - 0.5;
    fragColor = splitColors(uv, _Distortion * breath * (vec2(0.3, 0.0) + outward * 0.4));
}
