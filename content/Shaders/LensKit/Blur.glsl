// One direction of a Gaussian blur.
#include "Shaders/LensKit/Common"
uniform vec2 _Sigma = vec2(0.0); // in picture lengths

const int Reach = 5;

void main()
{
    vec4 sum = vec4(0.0);
    float total = 0.0;
    for (int i = -Reach; i <= Reach; i++)
    {
        float away = float(i) * 0.5;
        float weight = exp(-away * away / 2.0);
        sum += texture(_MainTex, uv + _Sigma * away) * weight;
        total += weight;
    }

    fragColor = sum / total;
}
