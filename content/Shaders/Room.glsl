// Shows a room's picture on its quad. uv2 runs from 0 to 1 across the quad, and uv picks the part of the picture that fills it.
// The quad's grid comes bent by its corners, and its shape data is the colour around the picture (straight), so that the
// rooms' quads share a draw call, each picture in a slot of its own.
#pragma main_texture_slots

uniform float _Opacity = 1.0;

// A colour the picture is multiplied by, its alpha too: a frozen still can be tinted. White leaves the picture alone.
uniform vec4 _ColorOverlay = vec4(1.0);

// A camera move within the picture: the offset in picture lengths, the angle in radians, and the zoom.
uniform float _PosX = 0.0;
uniform float _PosY = 0.0;
uniform float _Angle = 0.0;
uniform float _Scale = 1.0;

// A slow sway through the picture, as if seen through water: the largest shift in picture lengths.
uniform float _Wobble = 0.0;

uniform sampler2D _MaskTex;
uniform bool _InvertMaskAlpha = false;
uniform vec4 _KeyColor = vec4(1.0);
uniform float _ColorCutoff = 0.0;     // colours this close to the key vanish
uniform float _ColorFeathering = 0.0; // colours this far from it stay whole

// Off, the picture's alpha is applied a second time, which darkens what is see-through as older levels expect.
uniform bool _Premultiply = true;

vec4 picture()
{
#ifdef MOVING_VIEW
    vec2 shape = vec2(mainTexSize().x / mainTexSize().y, 1.0);
    mat2 turn = mat2(cos(_Angle), sin(_Angle), -sin(_Angle), cos(_Angle));
    vec2 place = turn * ((uv - 0.5) * shape / max(_Scale, 0.0001)) / shape + 0.5 + vec2(_PosX, _PosY);
#else
    vec2 place = uv;
#endif
    place += _Wobble * vec2(sin(place.y * 9.0 + _Time * 2.1), sin(place.x * 7.0 + _Time * 1.7));
    // A hair of slack keeps the quad's own rim from counting as outside.
    bool outside = any(greaterThan(abs(place - 0.5), vec2(0.50001)));
    return outside ? premultiply(shapeData) : mainTexel(place);
}

float keyCoverage(vec4 color)
{
    // From 0 for the key itself to 1 for black against white. The slack is half a step of an 8-bit channel.
    float difference = distance(unpremultiply(color).rgb, _KeyColor.rgb) / sqrt(3.0) - 0.002;
    return clamp((difference - _ColorCutoff) / max(_ColorFeathering - _ColorCutoff, 0.00001), 0.0, 1.0);
}

float inverted(float coverage) { return _InvertMaskAlpha ? 1.0 - coverage : coverage; }

void main()
{
    vec4 color = picture();
    float coverage = _Opacity;
#ifdef USING_CHROMA_KEY
    coverage *= inverted(keyCoverage(color));
#endif
#ifdef USING_MASK
    coverage *= inverted(texture(_MaskTex, uv2).a);
#endif
    vec4 overlay = clamp(_ColorOverlay, 0.0, 1.0);
    fragColor = (_Premultiply ? color : premultiply(color)) * clamp(coverage, 0.0, 1.0) * tint * vec4(overlay.rgb * overlay.a, overlay.a);
}
