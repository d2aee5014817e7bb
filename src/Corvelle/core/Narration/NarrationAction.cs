
/*
 * Builds the sentence of an input hint by filling a localised template with the names of the keys
 * and then the phrase of the action.
 */
namespace Corvelle.Core;

/// <summary>An input hint: the keys that do something, as alternatives or (<paramref name="combo"/>) pressed together.</summary>
public sealed record NarrationAction(NarrationActionName actionName, Key[] keys, bool combo = false)
{
    public string GetNarration()
    {
        // Alternatives pick a template by their number, so two keys use narration.pressAction2; a
        // combo uses one template whatever its length.
        string text = CVString.Get(combo ? "narration.pressActionCombo" : "narration.pressAction" + keys.Length);
        for (int i = 0; i < keys.Length; i++)
        {
            text = text.Replace($"[key{i + 1}]", NameOf(keys[i]));
        }

        return text.Replace("[action]", CVString.Get("narration." + actionName));
    }

    /// <summary>
    /// A key outside this list, such as F1, is told by its enum name, untranslated.
    /// </summary>
    private static string NameOf(Key key) => key
        is Key.None or Key.Return or Key.Escape or Key.Space or Key.LeftShift or Key.LeftControl
        or Key.UpArrow or Key.DownArrow or Key.LeftArrow or Key.RightArrow
        ? CVString.Get("narration." + key)
        : key.ToString();
}
