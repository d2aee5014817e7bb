// What the row's shaders share: how the trace and what surrounds it are painted.
#include "Shaders/SpritePaint"

const vec3 INK = vec3(0.043, 0.039, 0.102);
const float GLOW_REACH = 4.0;

// A point of the trace itself.
vec4 body(vec3 color, float flash) { return paint(vec4(color, 1.0), flash) * _Opacity; }
vec4 body(vec3 color) { return body(color, _Flash); }

// A point so many pixels from the trace: the dark edge that keeps it readable, or the level's outline or glow.
vec4 surround(float distance)
{
    float strength = clamp(_GlowColor.a, 0.0, 1.0);
    vec4 edge = distance < 1.2 ? vec4(INK, 1.0) : vec4(0.0);
    float fade = clamp(1.0 - (distance - 1.0) / GLOW_REACH, 0.0, 1.0);
    float border = strength * (_Outline > 0.5 ? edge.a : min(1.0, fade * fade * _GlowPower));
    return mix(edge, vec4(_GlowColor.rgb, 1.0), border) * _Opacity;
}
