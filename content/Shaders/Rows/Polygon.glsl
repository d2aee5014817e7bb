// A square or triangle pulse. Its colour already holds the row's tint, so only frost and fire are added.
#include "Look"

void main()
{
    fragColor = vec4(frostAndFire(unpremultiply(tint).rgb), 1.0) * tint.a;
}
