// A tape wound back while it plays: bars of snow race through a torn picture.
#include "Shaders/LensKit/Common"
#include "Tape"
uniform float _Scrambling = 1.0;

const float Bars = 3.0;

void main()
{
    float amount = min(abs(_Scrambling), 1.0);
    float line = stagePixel().y;
    float inBand = fract(line / StageLines * Bars + seconds() * 1.3 * sign(_Scrambling));
    float bar = smoothstep(0.13, 0.02, abs(inBand - 0.5));
    float jitter = hash(vec2(line, 0.0), tick(30.0)) - 0.5;

    // Between two bars the head crosses a track, so each band leans.
    float lean = fract(inBand + 0.5) - 0.5;
    vec2 shift = vec2(lean * 9.0 + jitter * (1.5 + bar * 26.0), (hash(vec2(tick(15.0))) - 0.5) * 3.0) * _Scrambling;
    vec4 pixel = smeared(fract(uv + shift / stageSize()), 2.0 * amount);
    vec3 color = mix(pixel.rgb, vec3(luma(pixel.rgb)), amount * (0.35 + 0.65 * bar));
    fragColor = over(withColor(pixel, color), vec3(0.92), 0.85 * amount * dropout(bar * 0.55 + 0.003));
}
