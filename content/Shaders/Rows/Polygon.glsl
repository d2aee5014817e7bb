// A square or triangle pulse. Its colour already holds the row's tint, so its material only brings frost and fire.
#include "Shaders/SpritePaint"

void main()
{
    fragColor = paint(tint);
}
