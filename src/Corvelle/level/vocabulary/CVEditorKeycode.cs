
namespace Corvelle.Levels;

/// <summary>The shortcut that adds an event of one type in the editor.</summary>
public readonly record struct CVEditorKeycode(Key key, bool shift)
{
    /// <summary>How the shortcut is written beside its type: the key's name, after "Shift+" when Shift is part of it.</summary>
    public string label => key == Key.None ? "" : (shift ? "Shift+" : "") + key;
}
