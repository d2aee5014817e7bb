// A phone's banner, which flashes to a colour and fades when it is dismissed.
uniform vec4 _ColorOverlay = vec4(0.0);
uniform float _Opacity = 1.0;

void main()
{
    vec4 color = texture(_MainTex, uv) * tint;
    fragColor = vec4(mix(color.rgb, _ColorOverlay.rgb * color.a, _ColorOverlay.a), color.a) * _Opacity;
}
