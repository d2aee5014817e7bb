// Air that shimmers as it rises.
#include "Shaders/LensKit/Common"
uniform float _Distortion = 0.1;

void main()
{
    vec2 air = uv * stageSize() / vec2(16.0, 7.0) - vec2(0.0, seconds() * 3.5);
    vec2 ripple = vec2(smoothNoise(air), smoothNoise(air + 40.0)) - 0.5;
    ripple.x += 0.25 * sin(air.y * 4.0 + ripple.y * 6.0);
    fragColor = texture(_MainTex, uv + ripple * _Distortion * vec2(32.0, 22.0) / stageSize());
}
