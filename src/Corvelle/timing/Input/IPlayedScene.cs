using Corvelle.Core;

namespace Corvelle.Timing;

/// <summary>
/// What the input and the conductor ask of the scene that is up, and tell it. A scene answers what it knows and leaves the
/// rest to the defaults here, which are those of a scene with nothing to say: a menu, or no scene at all.
/// </summary>
public interface IPlayedScene
{
    /// <summary>The scene that is up, when it answers.</summary>
    static IPlayedScene? current => scnBase.instance as IPlayedScene;

    /// <summary>A pad cancels only by its pause button, so that a slipped thumb does not stop the song.</summary>
    bool padCancelIsPause => false;

    /// <summary>A pad's presses are hits, not choices in a menu.</summary>
    bool padPressesAreHits => padCancelIsPause;

    /// <summary>The mouse's buttons are main buttons, there being nothing to click on.</summary>
    bool mouseIsMainButton => false;

    /// <summary>The fingers are hidden from the players and from the on-screen buttons.</summary>
    bool touchesPaused => false;

    /// <summary>The finger a player holds down (-1 for none), where the scene tells the players' fingers apart.</summary>
    int? FingerOf(int player) => null;

    /// <summary>A key is in that state in one of the windows the scene opened besides the main one.</summary>
    bool CheckKeyInOtherWindows(Key key, CVButtonState state) => false;

    /// <summary>Reads what was typed into those windows, once a poll, before the sources are read.</summary>
    void UpdateOtherWindowsInput()
    {
    }

    /// <summary>The players have just been given each other's controls.</summary>
    void PlayersSwapped()
    {
    }

    /// <summary>Seconds for which the skip must be held to skip a cutscene, set whenever the tempo is.</summary>
    float HoldDurationToSkipCutscene
    {
        set { }
    }
}
