using Corvelle.Levels;

namespace Corvelle.Stages;

// What a room asks of the game being played: its level, its rooms and its state. The stage only asks; the part beside the
// game scene answers, so that the stage never names the game scene, its level or its rows.
public sealed partial class CVRoom
{
    /// <summary>The game scene's rooms, by index; null outside a game.</summary>
    private static partial CVRoom[]? GameRooms();

    /// <summary>How much smaller than the screen a room's picture is drawn; null outside a game.</summary>
    private static partial int? GameRoomScale();

    /// <summary>Hands the quad that shows a room's picture to the game, which lays the rooms on the screen.</summary>
    private static partial void ShowQuadInGame(Node quad);

    /// <summary>Builds one of the played level's own assets.</summary>
    private static partial T LoadLevelAsset<T>()
        where T : Component;

    /// <summary>Builds a template that every level shares, for the played level.</summary>
    private static partial Node LoadPublicPrefab(string name);

    /// <summary>What the played level was read from.</summary>
    private static partial CVLevelData? PlayedLevelData();

    /// <summary>Whether the played level shakes the camera smoothly rather than in jolts.</summary>
    private static partial bool ShakesSmoothly();

    /// <summary>Whether the played level shows the other look of the falling code.</summary>
    private static partial bool UsesAlternativeMatrix();

    /// <summary>Whether the player asked for fewer flashes.</summary>
    private static partial bool FlashesLess();

    /// <summary>Runs a routine on the game scene, so that it outlives what started it.</summary>
    private static partial void RunOnGame(IEnumerable<Wait> steps);

    /// <summary>Holds the game in a cutscene and shows its bars.</summary>
    private static partial void EnterCutsceneMode();

    /// <summary>Gives the game back to the player's hands, once it has started.</summary>
    private static partial void LeaveCutsceneMode();

    /// <summary>Shows or hides the count of nurses.</summary>
    private static partial void CountNurses(bool on);

    /// <summary>Shows or hides the reflections of this room's rows.</summary>
    private partial void SetRowReflections(bool on);

    /// <summary>Stands the room's first row on a theme's floor, at that height, and lays out the others again.</summary>
    private partial void StandFirstRowOnFloor(float floor);

    /// <summary>Starts or stops rewarding two players who hit together.</summary>
    private partial void SwitchSyncText(bool on);
}
