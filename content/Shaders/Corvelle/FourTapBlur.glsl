// Averages four taps around each pixel, at offsets given in source pixels: a cheap blur that widens as it is repeated.
uniform vec2 _Tap0 = vec2(-1.0, -1.0);
uniform vec2 _Tap1 = vec2(-1.0, 1.0);
uniform vec2 _Tap2 = vec2(1.0, 1.0);
uniform vec2 _Tap3 = vec2(1.0, -1.0);

void main()
{
    vec2 texel = 1.0 / _MainTexSize;
    fragColor = 0.25 * (texture(_MainTex, uv + _Tap0 * texel) + texture(_MainTex, uv + _Tap1 * texel)
        + texture(_MainTex, uv + _Tap2 * texel) + texture(_MainTex, uv + _Tap3 * texel));
}
