
namespace Corvelle.Core;

/// <summary>Shows a localized text on its node, in the font of the interface language.</summary>
public class CVStringToUIText : CVBase
{
    public const float UITextSizeMultiplier = 4;
    public const float OutlineFactorVector = 12;

    // A stage text of size 8 comes out as large as before.
    private const float StageFontSize = 40;
    private const float StageCharacterScale = 0.2f;

    private static readonly Color StatusColor = Color.FromRgb(0xCECECE);

    public string key = "";
    public float cjkScale;
    public bool changeFontForLanguage = true;
    public bool isStatusText;
    public bool isLevelEditor;

    private static bool UsesLatinPixelFont => !CVString.isCJK && !Persistence.GetReducePixelFontUsage();

    /// <summary>
    /// Gives a text the language's font. Where that is an outline font, a label grows by 4 for each step of scale, and a
    /// stage text is set five times as large and scaled down again, with every call.
    /// </summary>
    public static void Apply(IText text, bool changeFontForLanguage = true, bool isStatusText = false, float scale = 0)
    {
        if (!changeFontForLanguage)
            return;

        switch (text)
        {
            case RichTextLabel:
                text.Font = CVString.currentLanguageFont;
                break;
            case Label when UsesLatinPixelFont:
                text.Style = text.Style with { Font = gc.latinFontPack.font, BestFit = null };
                break;
            case Label label:
                ApplyOutlineFont(label, isStatusText, scale);
                break;
            case StageText onStage when !UsesLatinPixelFont:
                text.Style = text.Style with { Font = CVString.currentLanguageFont, LineSpacing = 1, Size = StageFontSize };
                onStage.CharacterSize *= StageCharacterScale;
                break;
        }
    }

    public void RefreshText()
    {
        if (Node.Get<IText>() is not { } text)
        {
            Log.Error($"didn't found any uitext or textmesh to set CVString with key: {key} {Node.Name}");
            return;
        }

        if (key.Length > 0)
            text.Text = CVString.Get(key);
        Apply(text, changeFontForLanguage, isStatusText, cjkScale);
    }

    protected override void OnCreate()
    {
        if (Enabled)
            RefreshText();
    }

    private static void ApplyOutlineFont(Label text, bool isStatusText, float scale)
    {
        float size = MathF.Round(text.SizeInUse + scale * UITextSizeMultiplier);
        text.Style = text.Style with { Font = CVString.currentLanguageFont, LineSpacing = 1, Size = size };
        EightSidedOutline? outline = text.Node.Get<EightSidedOutline>();
        outline?.effectDistance = size / OutlineFactorVector;
        if (!isStatusText)
            return;

        outline?.Enabled = true;
        text.Color = StatusColor;
    }
}
