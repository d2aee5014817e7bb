// Draws a part of an arm with a level's tint, opacity and border. Whoever includes this defines armColor.
#include "Shaders/Rows/Look"

vec3 armColor(vec3 texel);

float distanceToArm()
{
    int reach = _Outline > 0.5 ? 1 : int(GLOW_REACH);
    float nearest = 99.0;
    for (int y = -reach; y <= reach; y++)
        for (int x = -reach; x <= reach; x++)
            if (texture(_MainTex, uv + vec2(x, y) / _MainTexSize).a > 0.5)
                nearest = min(nearest, length(vec2(x, y)));
    return nearest;
}

void main()
{
    vec4 texel = texture(_MainTex, uv);
    if (texel.a > 0.5)
        fragColor = body(armColor(texel.rgb)) * tint;
    else
        fragColor = _GlowColor.a > 0.0 ? surround(distanceToArm()) * min(_GlowColor.a, 1.0) * tint.a : vec4(0.0);
}
