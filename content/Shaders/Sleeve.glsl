// A sleeve in its player's colour, with what the player has painted on it. The cloth's folds shade both.

uniform vec4 _TintColor = vec4(1.0);
uniform sampler2D _Drawing;

vec3 recolor(vec3 cloth)
{
    // The painting's last column holds the arm's colours, and falls under the sleeve's dark rim.
    vec4 paint = texture(_Drawing, uv);
    return cloth * (paint.rgb + _TintColor.rgb * (1.0 - paint.a));
}

#define RECOLORED
#include "Sprite"
