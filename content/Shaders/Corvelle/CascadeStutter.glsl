// Repeats the middle of the picture in bands, each a step further to the side.
#include "Shaders/LensKit/Common"
uniform float _Rows = 4.0;
uniform float _Shown = 0.5; // the share of the picture's height that a band holds

void main()
{
    float rows = max(_Rows, 1.0);
    float stagger = (floor(uv.y * rows) - (rows - 1.0) / 2.0) * 0.04;
    fragColor = texture(_MainTex, vec2(fract(uv.x + stagger), 0.5 + (fract(uv.y * rows) - 0.5) * _Shown));
}
