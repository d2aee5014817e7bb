/*
 * Advances the rank screen's game-over sequence on the event's beat, with isPlayer false.
 */
namespace Corvelle.Events;

public sealed partial class LevelEvent_FinishLevel
{
    public override void Run() => RunOnBeat(() => game.rankscreen.AdvanceGameover(isPlayer: false));
}
