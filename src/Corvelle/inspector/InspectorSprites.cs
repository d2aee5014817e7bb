namespace Corvelle.Inspector;

/// <summary>The names of the inspector's own pictures.</summary>
public static class InspectorSprites
{
    private const string Folder = "Editor/Inspector/";

    public const string Conditionals = Folder + "Conditionals";
    public const string Browse = Folder + "Browse";

    /// <summary>The header's button that opens the rooms pop-up: the four rooms as the stage lays them out.</summary>
    public const string RoomsPopup = Folder + "RoomsPopup";

    /// <summary>The marker of a row whose CPU marker is left as it is.</summary>
    public const string NoChangeMarker = Folder + "NoChangeMarker";

    /// <summary>The sound chooser's buttons: its settings, and back from the field to the list of built-in sounds.</summary>
    public const string SoundSettings = Folder + "SoundSettings";
    public const string SoundList = Folder + "SoundList";

    /// <summary>A beat of a pattern: a pulse, an X, the two arrows, a pull and a release.</summary>
    public static readonly string[] Beats =
        [Folder + "BeatPulse", Folder + "BeatX", Folder + "BeatUp", Folder + "BeatDown", Folder + "BeatPull", Folder + "BeatRelease"];

    /// <summary>The tap-tempo button: a finger on a pad.</summary>
    public const string TapTempo = Folder + "TapTempo";

    public const string SyncoOn = Folder + "SyncoOn";
    public const string SyncoOff = Folder + "SyncoOff";

    /// <summary>The level settings: a hint button, the pop-up that it opens, and the preview song's loop button.</summary>
    public const string Hint = Folder + "Hint";
    public const string HintPopup = Folder + "HintPopup";
    public const string PreviewLoop = Folder + "PreviewLoop";

    /// <summary>The calibration panel's hands, each in the colours of its player.</summary>
    public const string HandLeft = Folder + "HandLeft";
    public const string HandRight = Folder + "HandRight";
    public const string HandBackground = Folder + "HandBackground";

    /// <summary>The one-shot panel: a square and a triangle beat, the first subdivision button for one and for more, the heart.</summary>
    public const string SubdivSquare = Folder + "SubdivSquare";
    public const string SubdivTriangle = Folder + "SubdivTriangle";
    public const string SubdivFirstOne = Folder + "SubdivFirstOne";
    public const string SubdivFirstMore = Folder + "SubdivFirstMore";
    public const string SubdivButton = Folder + "SubdivButton";
    public const string OneshotHeart = Folder + "OneshotHeart";

    /// <summary>The advance-text panel's button that selects its floating text.</summary>
    public const string SelectText = Folder + "SelectText";

    /// <summary>An option of an icon set: "Editor/" + set + "/" + set + "_" + value.</summary>
    public static string OptionIcon(string iconSet, string value) => "Editor/" + iconSet + "/" + iconSet + "_" + value;
}
