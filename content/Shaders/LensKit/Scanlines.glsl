// An old television: glowing lines, a stripe mask, a hum bar and dark corners.
#include "Shaders/LensKit/Common"

void main()
{
    vec4 pixel = splitColors(uv, vec2(0.5 / stageSize().x, 0.0));

    // A line needs two pixels of the target to show.
    float lines = min(StageLines, _ScreenResolution.y / 2.0);
    float beam = 0.5 + 0.5 * sin(uv.y * lines * Tau);
    vec3 color = pixel.rgb * mix(0.5 + 0.3 * luma(pixel.rgb), 1.35, beam) + vec3(0.01, 0.025, 0.03) * beam;
    color *= 0.94 + 0.12 * vec3(equal(ivec3(int(gl_FragCoord.x) % 3), ivec3(0, 1, 2)));
    color *= 1.0 + 0.14 * smoothstep(0.12, 0.0, abs(fract(uv.y + seconds() * 0.15) - 0.5));
    vec2 inward = uv * (1.0 - uv) * 4.0;
    fragColor = withColor(pixel, color * pow(inward.x * inward.y, 0.16));
}
