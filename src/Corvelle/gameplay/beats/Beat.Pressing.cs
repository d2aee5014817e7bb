using Corvelle.Core;
using static Corvelle.Timing.CVInput;
using GC = Corvelle.Core.GC;
using Timer = Corvelle.Core.Timer;

namespace Corvelle.Gameplay;

// The presses that no player makes: those of CPU rows, of auto-play, and of a hold that carries other beats along.
public partial class Beat
{
    /// <summary>By player: the span of the held beat that reaches furthest.</summary>
    public static readonly double[] lastHoldInputTime = new double[2], lastHoldReleaseTime = new double[2];

    public int autoPressedCount;

    /// <summary>Lets auto-play's button go, unless it still holds a beat.</summary>
    public static void ReleaseIfClear(CVPlayer player, bool heldbeat)
    {
        if (heldbeat)
            game.autoHeldBeatCounter--;
        if (game.autoHeldBeatCounter < 1)
            emuStates[IndexOf(player)].SetKey(PlayerEmuKey.Up);
    }

    private static int IndexOf(CVPlayer player) => player == CVPlayer.P2 ? 1 : 0;

    private void PressForCpu(scrPlayerbox box)
    {
        if (!row.cpuControlled || bomb || conductor.audioPos <= inputTime + box.clumsyCPUTiming)
            return;

        for (int room = 0; room <= scrHandController.OnTopRoomIndex; room++)
            game.GetHandControllerFromInt(room).cpuHandPress(row.cpuCharacter);

        box.SpaceBarEvent(CPUTriggered: true);
    }

    /// <summary>A beat that comes due ends the look of a hold on its row.</summary>
    private void EndEarlierHold(scrPlayerbox box)
    {
        if (!hasPulsedBeatSeven && box.currentHoldBeat?.inputTime <= inputTime && conductor.audioPos >= inputTime)
            box.ReleasePop();
    }

    private void FollowHold(scrPlayerbox box)
    {
        if (!game.BeatIsBeingHeldByPlayer(player))
            return;

        int index = IndexOf(player);
        double now = conductor.audioPos;
        if (box.currentHoldBeat is { } held)
        {
            if (held.releaseTime > lastHoldReleaseTime[index])
                (lastHoldInputTime[index], lastHoldReleaseTime[index]) = (held.inputTime, held.releaseTime);
        }
        else if (!dead && !isHeldClap && now >= inputTime
            && lastHoldInputTime[index] <= inputTime && inputTime <= lastHoldReleaseTime[index])
        {
            box.Pulse((float)(now - inputTime), this, CPUTriggered: true);
            game.FlashBorderFeedback(true, row);
            Create8thBeat();
        }

        // A button that is never let go is let go for the player, so that the hold is judged.
        if (isHeldClap && now >= releaseTime + GC.GAME_MARGIN_COUNTED)
            emuStates[index].SetKey(PlayerEmuKey.Up);
    }

    private void AutoPlay(scrPlayerbox box)
    {
        if (bomb || dead)
            return;

        if (conductor.audioPos > inputTime && autoPressedCount < 1)
            AutoPress(box);
        else if (isHeldClap && conductor.audioPos > releaseTime && --game.autoHeldBeatCounter == 0)
            ReleaseIfClear(player, heldbeat: true);
    }

    private void AutoPress(scrPlayerbox box)
    {
        CVPlayer presser = player;
        autoPressedCount++;
        if (box.currentHoldBeat is null)
            emuStates[IndexOf(presser)].SetKey(PlayerEmuKey.Down);

        if (isHeldClap)
            game.autoHeldBeatCounter++;
        else
            Timer.Add(static presser => ReleaseIfClear(presser, heldbeat: false), presser, downTime);
    }
}
