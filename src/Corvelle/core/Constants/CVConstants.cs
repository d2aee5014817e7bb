namespace Corvelle.Core;

/// <summary>
/// The values that give the game its look and feel, split into files by topic. Times are seconds unless named otherwise.
/// </summary>
public sealed partial class CVConstants
{
    public readonly string titleName = "Corvelle";
    public readonly string publisherName = "The Corvelle Team";

    public readonly CVBool mobile = CVBool.DontOverride;
    public readonly CVBool nx = CVBool.DontOverride;
    public readonly CVBool instantPulses = CVBool.DontOverride;
    public readonly bool forceNewWindowEnabled;
    public readonly float customSpeed = 1;

    public bool booth;

    /// <summary>For authors: in debug mode, shows <see cref="forcedLanguage"/> until the language is changed.</summary>
    public bool forceLanguage;

    public Language forcedLanguage = Language.English;
    public bool retrieveEnglishOnly;
    public bool retrieveKoreanOnly;
    public bool retrieveChineseOnly;
    public bool compileOnlyLastImportedInk;

    private CVConstants()
    {
        // A loop rather than the standard conversion, whose copy for our colours the runtime would compile at start.
        hexPalette = new string[colorPalette.Length];
        for (int i = 0; i < colorPalette.Length; i++)
            hexPalette[i] = ToTagColor(colorPalette[i]);
    }

    public static CVConstants data { get; } = new();

    /// <summary><see cref="colorPalette"/> as the "#RRGGBB" of a colour tag.</summary>
    public string[] hexPalette { get; }

    private static string ToTagColor(Color color)
    {
        return $"#{Cut(color.R):X2}{Cut(color.G):X2}{Cut(color.B):X2}";

        static int Cut(float channel) => (int)(MathEx.Clamp01(channel) * 255);
    }
}
