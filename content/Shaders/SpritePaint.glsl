// What a level can do to the colours of anything on the stage. Shaders of rows and waves include this too.

uniform vec4 _ColorOverlay = vec4(0.0);
uniform vec4 _AdditiveColor = vec4(0.0);
uniform vec4 _GlowColor = vec4(0.0);
uniform float _GlowPower = 1.0;
uniform float _Outline = 0.0;
uniform float _HideOutline = 0.0;
uniform float _Opacity = 1.0;
uniform float _Flash = 0.0;
uniform float _Greyscale = 0.0;
uniform float _PixelScale = 4.0;
uniform sampler2D _OverlayTexture;
uniform float _OverlayTexturePower = 0.0;
uniform sampler2D _NoiseTexture;
uniform float _NoiseTexturePower = 0.0;

// A texture that is laid over the stage at one pixel a unit.
vec4 stageTexel(sampler2D picture, vec2 shift)
{
    return texture(picture, fract((worldPosition.xy + shift) / vec2(textureSize(picture, 0))));
}

// Takes and gives a premultiplied colour. The border and the opacity are left to the caller.
vec4 paint(vec4 color, float flash)
{
    vec3 rgb = unpremultiply(color).rgb;
    rgb = mix(rgb, vec3(dot(rgb, vec3(0.299, 0.587, 0.114))), _Greyscale);
    rgb = mix(rgb, _ColorOverlay.rgb, clamp(_ColorOverlay.a, 0.0, 1.0));
    if (_OverlayTexturePower > 0.0)
    {
        vec4 laid = stageTexel(_OverlayTexture, vec2(0.0)) * min(_OverlayTexturePower, 1.0);
        rgb = rgb * (1.0 - laid.a) + laid.rgb;
    }

    if (_NoiseTexturePower > 0.0)
    {
        vec4 noise = stageTexel(_NoiseTexture, floor(_Time * 24.0) * vec2(37.0, 17.0)) * min(_NoiseTexturePower, 1.0);
        rgb = rgb * (1.0 - noise.a) + noise.rgb;
    }

    rgb = min(rgb + _AdditiveColor.rgb * _AdditiveColor.a, 1.0);
    return premultiply(vec4(mix(rgb, vec3(1.0), clamp(flash, 0.0, 1.0)), color.a));
}

vec4 paint(vec4 color) { return paint(color, _Flash); }
