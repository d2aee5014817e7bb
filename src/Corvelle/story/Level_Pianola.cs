using Corvelle.Gameplay;
using Corvelle.Levels;
using GC = Corvelle.Core.GC;

namespace Corvelle.StoryMode;

/// <summary>
/// The piano by day. From bar 2 Zud sits down beside the player and takes one of the two hands on the keys: the left
/// for one player, and in two-player mode whichever hand that room's player does not press with.
/// </summary>
public sealed class Level_Pianola(CVLevelData data) : PianoLevel(data)
{
    public const int HandsSharedAtBar = 2;

    /// <summary>Room 0 is player 1's, room 1 player 2's.</summary>
    private static readonly int[] PlayersRooms = [0, 1];

    public override void actions()
    {
        if (conductor.barNumber != HandsSharedAtBar)
            return;

        foreach (int room in PlayersRooms)
            ShareHandsWithZud(room, ZudTakesRightHand(room));
    }

    /// <summary>Zud plays the right hand only where that room's player presses with the left.</summary>
    public static bool ZudTakesRightHand(int room) =>
        GC.twoPlayerMode
        && (room == 0 ? game.GetP1HandUpdateType() : game.GetP2HandUpdateType()) == HandUpdateType.LeftHand;

    private void ShareHandsWithZud(int room, bool right)
    {
        SetHandToZud(room, right);
        SetHandsCPUCanUse(room, rightHand: right, leftHand: !right);
        SetHandsPlayersCanUse(room, rightHand: !right, leftHand: right);
        SetCPUHand(room, right);
    }

    /// <summary>
    /// Zud's hand comes or goes: without <paramref name="replace"/> both hands show; with it one does, Zud's (the one the
    /// room's player does not use) when <paramref name="enable"/> is on, else the player's own.
    /// </summary>
    [Scriptable]
    public void ToggleZudInRoom(int room, bool enable, bool replace)
    {
        HandUpdateType players = room == 0 ? game.GetP1HandUpdateType() : game.GetP2HandUpdateType();
        HandUpdateType shown = !replace ? HandUpdateType.BothHands
            : !enable ? players
            : players == HandUpdateType.LeftHand ? HandUpdateType.RightHand : HandUpdateType.LeftHand;
        game.GetHandControllerFromInt(room).UpdateHandsPositions(shown, 1, shakeOnSettle: true);
    }
}
