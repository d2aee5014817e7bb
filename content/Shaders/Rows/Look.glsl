// What the row's shaders share: the values of a sprite's shader block, and how they change a colour.

uniform vec4 _ColorOverlay = vec4(0.0);
uniform vec4 _AdditiveColor = vec4(0.0);
uniform vec4 _GlowColor = vec4(0.0);
uniform float _GlowPower = 1.0;
uniform float _Outline = 0.0;
uniform float _Opacity = 1.0;
uniform float _Flash = 0.0;
uniform float _Greyscale = 0.0;
uniform float _OverlayTexturePower = 0.0;
uniform float _NoiseTexturePower = 0.0;
uniform sampler2D _OverlayTexture;

const vec3 INK = vec3(0.043, 0.039, 0.102);
const float GLOW_REACH = 4.0;

vec3 frostAndFire(vec3 color)
{
    vec2 cell = floor(worldPosition.xy);
    vec3 frost = texture(_OverlayTexture, (cell + 0.5) / 32.0).rgb;
    color = mix(color, frost, clamp(_OverlayTexturePower, 0.0, 1.0));
    float flicker = 0.5 + 0.5 * sin(cell.x * 0.7 + _Time * 9.0) * sin(cell.y * 0.6 - _Time * 17.0 + cell.x * 0.2);
    vec3 fire = mix(vec3(0.96, 0.35, 0.16), vec3(1.0, 0.9, 0.45), flicker);
    return mix(color, fire, clamp(_NoiseTexturePower, 0.0, 1.0));
}

// A point of the trace itself.
vec4 body(vec3 color)
{
    color = mix(frostAndFire(color), _ColorOverlay.rgb, clamp(_ColorOverlay.a, 0.0, 1.0));
    color = mix(color + _AdditiveColor.rgb * _AdditiveColor.a, vec3(1.0), clamp(_Flash, 0.0, 1.0));
    color = mix(color, vec3(dot(color, vec3(0.3, 0.59, 0.11))), _Greyscale);
    return vec4(min(color, 1.0), 1.0) * _Opacity;
}

// A point so many pixels from the trace: the dark edge that keeps it readable, or the level's outline or glow.
vec4 surround(float distance)
{
    float strength = clamp(_GlowColor.a, 0.0, 1.0);
    vec4 edge = distance < 1.2 ? vec4(INK, 1.0) : vec4(0.0);
    float fade = clamp(1.0 - (distance - 1.0) / GLOW_REACH, 0.0, 1.0);
    float border = strength * (_Outline > 0.5 ? edge.a : min(1.0, fade * fade * _GlowPower));
    return mix(edge, vec4(_GlowColor.rgb, 1.0), border) * _Opacity;
}
