
namespace Corvelle.Core;

/// <summary>Gives the label on its node the language's font before it is first shown.</summary>
public sealed class CVUITextFontManager : CVBase
{
    public bool inactive;
    public bool changeFontForLanguage = true;
    public bool isStatusText;

    protected override void OnStart()
    {
        if (!inactive && Node.Get<Label>() is { } text)
        {
            CVStringToUIText.Apply(text, changeFontForLanguage, isStatusText);
        }
    }
}
