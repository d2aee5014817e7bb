using System.Globalization;

namespace Corvelle.Core;

/// <summary>Shows a file's name in a line too short for it.</summary>
public static class FileNameFit
{
    /// <summary>Stands for the letters left out.</summary>
    public const string Ellipsis = "...";

    /// <summary>
    /// Puts the name on the label; a name wider than the label loses letters before its extension, whole characters at a
    /// time, for an ellipsis.
    /// </summary>
    public static void Show(Label label, string name)
    {
        label.Text = name;
        if (label.PreferredWidth <= label.Box.Width)
            return;

        string extension = Path.GetExtension(name);
        StringInfo stem = new(name[..^extension.Length]);
        for (int kept = stem.LengthInTextElements - 1; kept > 0; kept--)
        {
            label.Text = stem.SubstringByTextElements(0, kept) + Ellipsis + extension;
            if (label.PreferredWidth <= label.Box.Width)
                return;
        }
    }
}
