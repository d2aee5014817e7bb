// A hand. With a palette, a pixel's red is 16 times its entry there.

uniform float _UsesPalette = 0.0;
uniform sampler2D _PaletteTex;

vec3 recolor(vec3 texel)
{
    return _UsesPalette > 0.5 ? texelFetch(_PaletteTex, ivec2(texel.r * 255.0 / 16.0 + 0.5, 0), 0).rgb : texel;
}

#define RECOLORED
#include "Sprite"
