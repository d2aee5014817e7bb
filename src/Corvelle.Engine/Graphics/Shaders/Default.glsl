void main()
{
    fragColor = texture(_MainTex, uv) * tint;
}
