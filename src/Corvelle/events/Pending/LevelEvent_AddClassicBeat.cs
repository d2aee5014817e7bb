/*
 * Gives a classic beat a place for its pattern event.
 */
namespace Corvelle;

public sealed partial class LevelEvent_AddClassicBeat
{
    public LevelEvent_SetRowXs? setRowXs;
}
