// Stage sprites and characters: the paint, and a glow or an outline behind them.
#pragma main_texture_slots
#include "SpriteLook"

void main()
{
    fragColor = spriteColor();
}
