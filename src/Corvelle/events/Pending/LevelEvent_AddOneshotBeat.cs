/*
 * Places a one-shot's clap one tick after its absolute beat.
 */
namespace Corvelle;

public sealed partial class LevelEvent_AddOneshotBeat
{
    public float absoluteClapPos => BarAndBeatToAbsoluteBeat(barAndBeat) + tick;
}
