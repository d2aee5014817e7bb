
namespace Corvelle.Core;

/// <summary>The switches for debugging and testing.</summary>
public sealed class DebugSettings
{
    public const int NormalFrameRate = 120;

    public static readonly DebugSettings instance = new();

    private DebugSettings()
    {
    }

    public bool Debug { get; set; }

    /// <summary>Auto-play. A scene change ends it, unless <see cref="Debug"/> is on.</summary>
    public bool Auto { get; set; }

    public bool BeatSounds { get; set; } = true;

    public bool InstantDialogue { get; set; }

    public bool SkipMenuTransitions { get; set; }

    /// <summary>Which ending the story takes; setting it stores it in the current slot.</summary>
    public bool VeduzStays
    {
        get;
        set
        {
            field = value;
            Persistence.SetVeduzEnding(value);
        }
    }

    public bool DebugAmbience { get; set; }

    public bool RunningOnSteamDeck { get; set; }

    /// <summary>The player's choice; what applies is <see cref="CVC.windowMovement"/>.</summary>
    public WindowMovement WindowMovement { get; set; }
}
