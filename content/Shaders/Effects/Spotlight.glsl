// The picture is the cone of light; all around it is dark.
uniform float _Alpha = 1.0;
uniform vec4 _LightColor = vec4(0.0);

const float Darkness = 0.88;

void main()
{
    // Above and below the picture, as a quad taller than it draws, the cone goes on as the picture's top and bottom rows.
    float rows = float(textureSize(_MainTex, 0).y);
    vec2 at = vec2(uv.x, clamp(uv.y, 0.5 / rows, 1.0 - (0.5 / rows)));
    float lit = uv.x < 0.0 || uv.x > 1.0 ? 0.0 : texture(_MainTex, at).a;
    fragColor = mix(vec4(0.0, 0.0, 0.0, _Alpha * Darkness), premultiply(_LightColor), lit);
}
