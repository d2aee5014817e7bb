// The picture holds coloured words on black. The words let the stage through, and keep enough colour to be read over a dark one.
const float Clearness = 0.55;

void main()
{
    vec3 words = texture(_MainTex, uv).rgb;
    float opening = max(words.r, max(words.g, words.b));
    fragColor = vec4(words * (1.0 - Clearness * 0.5), 1.0 - opening * Clearness);
}
