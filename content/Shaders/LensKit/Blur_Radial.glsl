// Streaks the picture away from a point.
#include "Shaders/LensKit/Common"
uniform float _Value = 0.0;  // the streaks' length, as a share of the distance from the point
uniform float _Value2 = 0.5; // the point's x
uniform float _Value3 = 0.5; // the point's y
uniform float _Value4 = 1.0; // widens the streaks

const int Taps = 12;

void main()
{
    vec2 stride = (vec2(_Value2, _Value3) - uv) * _Value * _Value4 / float(Taps);

    // Neighbours start at different points of the stride, which hides the separate copies.
    vec2 place = uv + stride * fract(dot(floor(gl_FragCoord.xy), vec2(0.5, 0.25)));
    vec4 sum = vec4(0.0);
    for (int i = 0; i < Taps; i++)
        sum += texture(_MainTex, place + stride * float(i));
    fragColor = sum / float(Taps);
}
