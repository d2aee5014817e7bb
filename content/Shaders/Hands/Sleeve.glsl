// A sleeve in its player's colour, with what the player has painted on it. The cloth's folds shade both.
#include "Arm"

uniform vec4 _TintColor = vec4(1.0);
uniform sampler2D _Drawing;

const vec2 MARGIN = vec2(4.0);

vec3 armColor(vec3 cloth)
{
    // The painting's last column holds the arm's colours, and falls under the sleeve's dark rim.
    vec4 paint = texture(_Drawing, (uv * _MainTexSize - MARGIN) / (_MainTexSize - 2.0 * MARGIN));
    return cloth * (paint.rgb + _TintColor.rgb * (1.0 - paint.a));
}
