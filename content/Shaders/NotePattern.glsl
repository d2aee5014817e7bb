// The notes behind a focused save slot: one tile repeated over the card, shifted by an offset that the card moves on.
uniform sampler2D _MaskTex;
uniform vec4 _MaskTex_ST = vec4(1.0, 1.0, 0.0, 0.0); // tiles across and up, then the offset in tiles

void main()
{
    vec2 at = fract(uv2 * _MaskTex_ST.xy + _MaskTex_ST.zw);
    fragColor = texture(_MaskTex, at) * tint;
}
