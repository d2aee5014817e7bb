// Compresses blocks of 8 by 8 stage pixels as a JPEG does: a cosine transform, coarse rounding, and back.
#include "Shaders/LensKit/Common"
// Passes: 0 along the rows, 1 along the columns with the rounding, 2 and 3 the same way back.
uniform float _Strength = 1.0;

const int Block = 8;
const mat3 ToLumaChroma = mat3(0.299, -0.1687, 0.5, 0.587, -0.3313, -0.4187, 0.114, 0.5, -0.0813);
const mat3 ToRgb = mat3(1.0, 1.0, 1.0, 0.0, -0.3441, 1.772, 1.402, -0.7141, 0.0);

float wave(int frequency, int place)
{
    return (frequency == 0 ? 0.353553 : 0.5) * cos(float((2 * place + 1) * frequency) * Tau / 32.0);
}

vec4 read(ivec2 place)
{
#if PASS == 0
    vec4 pixel = texture(_MainTex, (vec2(place) + 0.5) / stageSize());
    return vec4(ToLumaChroma * pixel.rgb, pixel.a);
#else
    return texelFetch(_MainTex, place, 0);
#endif
}

void main()
{
    ivec2 place = ivec2(gl_FragCoord.xy);
    ivec2 inBlock = place % Block;
    ivec2 axis = PASS == 0 || PASS == 3 ? ivec2(1, 0) : ivec2(0, 1);
    int own = axis.x == 1 ? inBlock.x : inBlock.y;
    vec4 sum = vec4(0.0);
    for (int i = 0; i < Block; i++)
        sum += read(place + axis * (i - own)) * (PASS < 2 ? wave(own, i) : wave(i, own));

#if PASS == 1
    // Fine detail is rounded more coarsely than broad shapes, and colour more than brightness.
    float detail = float(inBlock.x + inBlock.y);
    vec3 steps = max(abs(_Strength) * (vec3(0.22, 0.26, 0.26) + detail * vec3(0.075, 0.2, 0.2)), 0.0001);
    sum.rgb = round(sum.rgb / steps) * steps;
#elif PASS == 3
    sum = withColor(vec4(clamp(sum.a, 0.0, 1.0)), ToRgb * sum.rgb);
#endif
    fragColor = sum;
}
