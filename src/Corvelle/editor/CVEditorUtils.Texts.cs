/*
 * Passes the interface text size and label updates straight through to CVString, keeping no state.
 */
using Corvelle.Core;

namespace Corvelle.Levels;

public static partial class CVEditorUtils
{
    public const float UITextSize = CVString.UITextSize;

    /// <inheritdoc cref="CVString.UpdateUIText"/>
    public static void UpdateUIText(Label text, string s, bool applyOutlines) => CVString.UpdateUIText(text, s, applyOutlines);
}
