// Passes: 0 a blur step, 1 a part of one, 2 the bright parts, 3 their glow added, 4 their glow screened.
uniform vec4 _Param0 = vec4(0.0);  // blurring: two offsets in texels; composing: the weights of the two glows
uniform vec4 _Param1 = vec4(1.0);  // the tint
uniform float _Param2 = 0.0;       // pass 1: how much of the step is taken; pass 2: the threshold
uniform sampler2D _MediumBloom;
uniform sampler2D _LargeBloom;

vec4 blurred()
{
    vec4 reach = _Param0 / _MainTexSize.xyxy;
    return (texture(_MainTex, uv + reach.xy) + texture(_MainTex, uv - reach.xy)
        + texture(_MainTex, uv + reach.zw) + texture(_MainTex, uv - reach.zw)) / 4.0;
}

void main()
{
    vec4 pixel = texture(_MainTex, uv);
#if PASS == 0
    fragColor = blurred();
#elif PASS == 1
    fragColor = mix(pixel, blurred(), _Param2);
#elif PASS == 2
    fragColor = vec4(max(pixel.rgb - _Param2, 0.0), pixel.a);
#else
    vec3 glow = (texture(_MediumBloom, uv).rgb * _Param0.x + texture(_LargeBloom, uv).rgb * _Param0.y) * _Param1.rgb;
#if PASS == 4
    glow = min(glow, 1.0) * (1.0 - pixel.rgb);
#endif
    vec3 lit = clamp(pixel.rgb + glow, 0.0, 1.0);
    fragColor = vec4(lit, max(pixel.a, max(lit.r, max(lit.g, lit.b))));
#endif
}
