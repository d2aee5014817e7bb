// The sleeve as the painter shows it: the cloth in the picture's own colour, and the painting over it in its own
// colours, tinted by _TintColor (white leaves them as painted). The cloth's folds shade both.

uniform vec4 _TintColor = vec4(1.0);
uniform sampler2D _Drawing;

vec3 recolor(vec3 cloth)
{
    vec4 paint = texture(_Drawing, uv);
    return cloth * (paint.rgb * _TintColor.rgb + unpremultiply(tint).rgb * (1.0 - paint.a));
}

#define RECOLORED
#define RECOLOR_TAKES_TINT
#include "Sprite"
