// Stage sprites and characters: the paint, and a glow or an outline behind them.
#include "SpriteLook"

void main()
{
    fragColor = spriteColor();
}
