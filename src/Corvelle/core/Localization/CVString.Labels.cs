namespace Corvelle.Core;

// A label whose words may be in any script, as the interface's texts are.
public static partial class CVString
{
    /// <summary>The size of the interface's small texts, in the face each script wants.</summary>
    public const float UITextSize = 8;

    /// <summary>
    /// Gives a text of the interface the font of the script its words are in, so that a name typed in another alphabet
    /// shows; the outlines, when asked, keep their width in step with the face.
    /// </summary>
    public static void UpdateUIText(Label text, string s, bool applyOutlines)
    {
        FontPack pack = CVString.GetAppropiateFontPackForString(s);
        if (text.Font != pack.font || text.FontSize != UITextSize || text.LineSpacing != 1)
        {
            text.Style = text.Style with { Font = pack.font, Size = UITextSize, LineSpacing = 1 };
        }

        if (!applyOutlines)
        {
            return;
        }

        float distance = UITextSize / (pack.usePixelFont ? 8 : 12);
        foreach (Component component in text.Node.Components)
        {
            if (component is OutlineEffect outline)
            {
                outline.Width = distance;
            }
        }
    }
}
