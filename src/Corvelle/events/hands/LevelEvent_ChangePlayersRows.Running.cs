/*
 * Hands the row changes to the game, on the beat in a normal run and at once as a tagged action.
 */
using GC = Corvelle.Core.GC;

namespace Corvelle.Events;

public sealed partial class LevelEvent_ChangePlayersRows
{
    /// <summary>
    /// An event for both modes edits the mode being played; any other edits the mode it names.
    /// </summary>
    private bool editsSingleplayer =>
        playerMode == PlayerMode.OneOrTwoPlayers ? !GC.twoPlayerMode : playerMode == PlayerMode.OnePlayer;

    public override void Run() => RunOnBeat(() => game.ChangeRowPlayers(
        editsSingleplayer, players, beat - 1, indexOffset: 0, flashingOnBeat, !level.disableRowChangeWarningFlashes, cpuMarkers));

    public override void TaggedActionVariant() => game.ChangeRowPlayersImmediately(
        editsSingleplayer, players, beat - 1, indexOffset: 0, flashingOnBeat, !level.disableRowChangeWarningFlashes, cpuMarkers);
}
