// Rolls the picture round and, with the keyword TAPE_LOOK, plays it from a worn tape.
#include "Shaders/LensKit/Common"
#include "Tape"
uniform vec2 _Roll = vec2(0.0);     // in pictures
uniform float _Interference = 1.0;

void main()
{
#ifdef TAPE_LOOK
    float line = stagePixel().y;
    float tracking = smoothstep(0.035, 0.0, abs(fract(uv.y + seconds() * 0.11) - 0.5)) * _Interference;
    float headSwitch = smoothstep(7.0, 0.0, line) * _Interference;
    float jitter = hash(vec2(line, 0.0), tick(30.0)) - 0.5;
    float wobble = smoothNoise(vec2(line * 0.04, seconds() * 3.0)) - 0.5;
    float shift = (wobble * 1.6 + jitter * 0.5) * _Interference + tracking * (3.0 + jitter * 6.0) + headSwitch * (6.0 + jitter * 5.0);
    vec4 pixel = smeared(fract(uv + _Roll - vec2(shift / stageSize().x, 0.0)), 1.5);

    vec3 color = pixel.rgb * vec3(0.97, 0.92, 0.95) + vec3(0.04, 0.035, 0.06) * pixel.a;
    color *= 0.94 + 0.06 * cos(uv.y * StageLines * Tau / 2.0);
    color += (hash(stagePixel() / vec2(2.0, 1.0), tick(30.0)) - 0.5) * 0.06 * _Interference;
    fragColor = over(withColor(pixel, color), vec3(0.9), 0.6 * dropout(tracking * 0.14 + headSwitch * 0.1 + 0.0004 * _Interference));
#else
    fragColor = texture(_MainTex, fract(uv + _Roll));
#endif
}
