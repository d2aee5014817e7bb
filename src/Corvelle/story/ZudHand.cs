using Corvelle.Gameplay;

namespace Corvelle.StoryMode;

/// <summary>How Zud sits in on a level: his hand takes a room's right hand, which slides in to play.</summary>
internal static class ZudHand
{
    /// <summary>
    /// Zud takes over the room's right hand, which then slides in to its place, shaking as it settles, and stands at
    /// <paramref name="handsY"/>. It is that room's hands that move, so Zud's hand is never left out of sight.
    /// </summary>
    public static void Enter(LevelBase level, int room, float timeMult, float handsY)
    {
        level.SetHandToZud(room, true);
        scrHandController hands = LevelBase.game.GetHandControllerFromInt(room);
        hands.UpdateHandsPositions(HandUpdateType.RightHand, timeMult, shakeOnSettle: true);
        hands.Node.LocalY = handsY;
    }
}
