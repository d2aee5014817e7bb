// A particle that gives off light. However strong the colours get, they level off instead of clipping.
uniform vec4 _EmissionColor = vec4(0.0);

void main()
{
    vec4 shape = texture(_MainTex, uv);
    vec3 light = unpremultiply(tint).rgb * 1.6 + _EmissionColor.rgb * 0.08;
    fragColor = vec4((1.0 - exp(-light)) * shape.rgb, shape.a) * tint.a;
}
