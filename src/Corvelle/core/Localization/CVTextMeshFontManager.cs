
namespace Corvelle.Core;

/// <summary>Gives the stage text on its node the language's font in Chinese, Japanese and Korean.</summary>
public sealed class CVTextMeshFontManager : CVBase
{
    public bool changeFontForLanguage = true;

    /// <summary>The character size in those languages; 0 keeps the text's own.</summary>
    public float sizeIfCJK;

    protected override void OnCreate()
    {
        if (changeFontForLanguage && CVString.isCJK && Node.Get<StageText>() is { } text)
        {
            text.Font = CVString.currentLanguageFont;
            text.CharacterSize = sizeIfCJK == 0 ? text.CharacterSize : sizeIfCJK;
        }
    }
}
