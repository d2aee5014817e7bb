// How a stage sprite or a character is coloured: the paint, and a glow or an outline behind it. The sprite shader draws
// with it, and so do shaders that draw sprites beside shapes of their own.
#include "Shaders/SpritePaint"

// A character brings its borders as sheets of its own. For other sprites they are worked out from the picture.
uniform sampler2D _GlowTex;
uniform sampler2D _OutlineTex;

// The frame within the sheet, which a tiled decoration repeats. A character brings its frame as its shape's data instead.
uniform vec4 _UVBounds = vec4(0.0, 0.0, 1.0, 1.0);

// A band of the picture that is shown while handwriting writes itself in and wipes away: its left edge, its width and the
// softness of both edges, across the frame from 0 to 1. A width of 0, as sprites start, shows the whole picture.
uniform vec4 _SpecialFade = vec4(0.0);

const int GlowReach = 3;

float wipeCoverage()
{
    if (_SpecialFade.y <= 0.0)
        return 1.0;

    float soft = max(_SpecialFade.z, 0.0001);
    float across = uv2.x - _SpecialFade.x;
    return smoothstep(-soft, 0.0, across) * (1.0 - smoothstep(_SpecialFade.y, _SpecialFade.y + soft, across));
}

// A sprite with a border is drawn with a margin, in which uv2 runs past 0 and 1.
float withinFrame(vec2 place)
{
    return all(greaterThanEqual(place, vec2(-0.0001))) && all(lessThanEqual(place, vec2(1.0001))) ? 1.0 : 0.0;
}

float alphaBeside(vec2 at, vec2 texels, vec2 frameTexel)
{
    return mainTexelLod(at + texels / mainTexSize(), 0.0).a * withinFrame(uv2 + texels * frameTexel);
}

float outlineAt(vec2 at, vec2 frameTexel)
{
    if (textureSize(_OutlineTex, 0).x > 1)
        return textureLod(_OutlineTex, at, 0.0).a;

    return max(
        max(alphaBeside(at, vec2(1, 0), frameTexel), alphaBeside(at, vec2(-1, 0), frameTexel)),
        max(alphaBeside(at, vec2(0, 1), frameTexel), alphaBeside(at, vec2(0, -1), frameTexel)));
}

float glowAt(vec2 at, vec2 frameTexel)
{
    if (textureSize(_GlowTex, 0).x > 1)
        return textureLod(_GlowTex, at, 0.0).a;

    float glow = 0.0;
    for (int y = -GlowReach; y <= GlowReach; y++)
    {
        for (int x = -GlowReach; x <= GlowReach; x++)
        {
            float nearness = max(0.0, 1.0 - length(vec2(x, y)) / float(GlowReach + 1));
            glow = max(glow, nearness * nearness * 1.3 * alphaBeside(at, vec2(x, y), frameTexel));
        }
    }

    return glow;
}

// With the frame within the sheet that a tiled sprite repeats.
vec4 spriteColor(float flash, vec4 frame)
{
    vec2 at = uv;
    if (_UvTransform != vec4(1.0, 1.0, 0.0, 0.0))
        at = frame.xy + mod(uv - frame.xy, frame.zw - frame.xy);

    // How much of the frame one texel is.
    vec2 frameTexel = fwidth(uv2) / max(fwidth(uv) * mainTexSize(), 1e-6);

    vec4 texel = mainTexel(at);
    vec3 vertexTint = unpremultiply(tint).rgb;
#ifdef RECOLORED
    // The shader that includes this one says which colours the picture's stand for.
    texel.rgb = recolor(texel.rgb) * texel.a;
#endif
#ifdef RECOLOR_TAKES_TINT
    // Its recolouring has already put the tint where it belongs in the picture.
    vertexTint = vec3(1.0);
#endif
    vec4 color = paint(texel * withinFrame(uv2) * vec4(vertexTint, 1.0), flash);
    if (_GlowColor.a > 0.0 && _HideOutline < 0.5 && color.a < 1.0)
    {
        float border = _Outline > 0.5 ? outlineAt(at, frameTexel) : glowAt(at, frameTexel) * _GlowPower;
        color += vec4(_GlowColor.rgb, 1.0) * clamp(border * _GlowColor.a, 0.0, 1.0) * (1.0 - color.a);
    }

    return color * tint.a * clamp(_Opacity, 0.0, 1.0) * wipeCoverage();
}

vec4 spriteColor(float flash) { return spriteColor(flash, shapeData != vec4(0.0) ? shapeData : _UVBounds); }

vec4 spriteColor() { return spriteColor(_Flash); }
