// A ring of hot air, drawn over the copy of the picture that it bends.
#pragma picture_behind_field
uniform float _BumpAmt = 0.0; // 64 moves the picture by some five stage pixels
// A wave may bring its strength as its shape's data (x, with w 1), so that waves with their own strengths share a draw call.

// Waves that overlap bend the picture together: each adds how far it moves a pixel and how much it brightens it to a field
// (pass 1), then every wave bends the one copy by the field's sums (pass 2). Pass 0 is a wave alone over its copy.
const float RingMiddle = 0.8;
const float RingHalfWidth = 0.2;

// Each wave adds this much coverage to the field's alpha, which the batch blends as coverage: one wave leaves 0.5, two 0.75.
const float FieldCoverage = 0.5;
const float OneWaveAtMost = 0.625;

void main()
{
    vec2 outward = uv * 2.0 - 1.0;
    float across = (length(outward) - RingMiddle) / RingHalfWidth;
    if (abs(across) >= 1.0)
        discard;

    float bump = shapeData.w > 0.5 ? shapeData.x : _BumpAmt;
    float slope = sin(across * 3.14159) * (1.0 - across * across);
    vec2 push = normalize(outward) * slope * bump / 10.0 * _MainTexSize.y / 198.0;
    float brighten = slope * bump / 400.0;
#if PASS == 1
    fragColor = vec4(push, brighten, FieldCoverage);
#else
#if PASS == 2
    // Where this wave is the only one, it bends exactly as it would alone.
    vec4 field = texture(_MainTex1, gl_FragCoord.xy / _MainTexSize1);
    if (field.a > OneWaveAtMost)
    {
        push = field.xy;
        brighten = field.z;
    }
#endif
    vec4 pixel = texture(_MainTex, (gl_FragCoord.xy + push) / _MainTexSize);
    fragColor = vec4(min(pixel.rgb * (1.0 + brighten), pixel.a), pixel.a);
#endif
}
