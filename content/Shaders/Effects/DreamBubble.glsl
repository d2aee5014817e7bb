// A dream over the hub. The big one hides the athlete ward: the picture shows everywhere but inside a hole that opens
// on the ward. A small one shows what a camera sees of a dream, cut to the shape that a second camera sees of its mask.
uniform vec2 _Centre = vec2(0.0);
uniform float _Radius = 0.0;
uniform sampler2D _MaskTex;
uniform float _UsingMask = 0.0;

void main()
{
    vec2 pixel = floor(uv * vec2(textureSize(_MainTex, 0)));
    vec4 dream = distance(pixel, _Centre) < _Radius ? vec4(0.0) : texture(_MainTex, uv);
    if (_UsingMask > 0.5)
        dream *= texture(_MaskTex, uv).a;
    fragColor = dream;
}
