namespace Corvelle;

/// <summary>The shortcut that adds an event of one type in the editor.</summary>
public readonly record struct CVEditorKeycode(Key key, bool shift);
