// A piece of a picture with a glinting edge. uv2 is (0, 0), (1, 0) and (0, 1) in its three corners.
const vec3 Glint = vec3(0.8, 0.93, 1.0);

void main()
{
    vec3 inward = vec3(uv2, 1.0 - uv2.x - uv2.y);
    vec3 pixels = inward / max(fwidth(inward), 0.00001) * 198.0 / _TargetSize.y;
    float edge = step(min(pixels.x, min(pixels.y, pixels.z)), 0.45);
    fragColor = mix(texture(_MainTex, uv), vec4(Glint, 1.0), 0.7 * edge + 0.1 * uv2.x) * tint;
}
