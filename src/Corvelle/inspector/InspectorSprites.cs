namespace Corvelle.Inspector;

/// <summary>The names of the inspector's own pictures.</summary>
public static class InspectorSprites
{
    private const string Folder = "Editor/Inspector/";

    public const string Conditionals = Folder + "Conditionals";
    public const string Browse = Folder + "Browse";

    /// <summary>The sound chooser's buttons: its settings, and back from the field to the list of built-in sounds.</summary>
    public const string SoundSettings = Folder + "SoundSettings";
    public const string SoundList = Folder + "SoundList";

    /// <summary>A beat of a pattern: a pulse, an X, the two arrows, a pull and a release.</summary>
    public static readonly string[] Beats =
        [Folder + "BeatPulse", Folder + "BeatX", Folder + "BeatUp", Folder + "BeatDown", Folder + "BeatPull", Folder + "BeatRelease"];

    public const string SyncoOn = Folder + "SyncoOn";
    public const string SyncoOff = Folder + "SyncoOff";

    /// <summary>An option of an icon set: "Editor/" + set + "/" + set + "_" + value.</summary>
    public static string OptionIcon(string iconSet, string value) => "Editor/" + iconSet + "/" + iconSet + "_" + value;
}
