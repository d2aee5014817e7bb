/*
 * Assigns the interface language's current font unless changeFontForLanguage is false, leaving
 * size and spacing alone.
 */
namespace Corvelle;

public sealed partial class CVStringToUIText : CVBase
{
    public static void Apply(IText text, bool changeFontForLanguage = true, bool isStatusText = false, float scale = 0)
    {
        if (changeFontForLanguage)
        {
            text.Font = CVString.currentLanguageFont;
        }
    }
}
