// A sprite that can light up towards white.
uniform float _Flash = 0.0;

void main()
{
    vec4 color = texture(_MainTex, uv) * tint;
    fragColor = vec4(min(color.rgb + 2.0 * _Flash * color.a, color.a), color.a);
}
