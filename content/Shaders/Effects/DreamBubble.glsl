// The dream that hides the athlete ward: the picture shows everywhere but inside a hole that opens on the ward.
uniform vec2 _Centre = vec2(0.0);
uniform float _Radius = 0.0;

void main()
{
    vec2 pixel = floor(uv * vec2(textureSize(_MainTex, 0)));
    fragColor = distance(pixel, _Centre) < _Radius ? vec4(0.0) : texture(_MainTex, uv);
}
