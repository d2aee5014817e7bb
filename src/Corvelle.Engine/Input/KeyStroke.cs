namespace Corvelle.Engine.Input;

/// <summary>One step of typing: either a key that went down or repeated, or a piece of text (the key is then None).</summary>
public readonly record struct KeyStroke(Key Key, string Text);
