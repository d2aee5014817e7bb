// The picture is the cone of light; all around it is dark.
uniform float _Alpha = 1.0;
uniform vec4 _LightColor = vec4(0.0);

const float Darkness = 0.88;

void main()
{
    float lit = uv.x < 0.0 || uv.x > 1.0 ? 0.0 : texture(_MainTex, uv).a;
    fragColor = mix(vec4(0.0, 0.0, 0.0, _Alpha * Darkness), premultiply(_LightColor), lit);
}
