// A board of round lamps, each as large as its part of the picture is bright.
#include "Shaders/LensKit/Common"
uniform float _Value = 7.0; // 7 sets the lamps four stage pixels apart

void main()
{
    float pitch = max(abs(_Value) * 4.0 / 7.0, 0.001);
    float pitchOnScreen = pitch * _ScreenResolution.y / StageLines;
    vec2 cells = stageSize() / pitch;
    vec2 place = (uv - 0.5) * cells;
    vec2 middle = (floor(place) + 0.5) / cells + 0.5;
    vec2 quarter = 0.25 / cells;
    vec4 lamp = (texture(_MainTex, middle + quarter) + texture(_MainTex, middle - quarter)) / 2.0;
    float radius = mix(0.33, 0.52, sqrt(luma(lamp.rgb)));
    float inside = clamp((radius - length(fract(place) - 0.5)) * pitchOnScreen + 0.5, 0.0, 1.0);

    // Lamps too small to be drawn round give way to the picture itself.
    vec4 board = withColor(lamp, lamp.rgb * mix(0.12, 1.35, inside));
    fragColor = mix(texture(_MainTex, uv), board, smoothstep(1.0, 3.0, pitchOnScreen));
}
