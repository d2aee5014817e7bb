// A ring of hot air, drawn over the copy of the picture that it bends.
uniform float _BumpAmt = 0.0; // 64 moves the picture by some five stage pixels
// A wave may bring its strength as its shape's data (x, with w 1), so that waves with their own strengths share a draw call.

const float RingMiddle = 0.8;
const float RingHalfWidth = 0.2;

void main()
{
    vec2 outward = uv * 2.0 - 1.0;
    float across = (length(outward) - RingMiddle) / RingHalfWidth;
    if (abs(across) >= 1.0)
        discard;

    float bump = shapeData.w > 0.5 ? shapeData.x : _BumpAmt;
    float slope = sin(across * 3.14159) * (1.0 - across * across);
    vec2 push = normalize(outward) * slope * bump / 10.0 * _MainTexSize.y / 198.0;
    vec4 pixel = texture(_MainTex, (gl_FragCoord.xy + push) / _MainTexSize);
    fragColor = vec4(min(pixel.rgb * (1.0 + slope * bump / 400.0), pixel.a), pixel.a);
}
