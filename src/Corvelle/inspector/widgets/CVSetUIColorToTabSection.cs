namespace Corvelle.Inspector;

/// <summary>
/// A mark that an interface element belongs with a tab section's colour. It does nothing of its own, not even when it
/// starts: the tab sections and the inspector colour what they own themselves.
/// </summary>
public sealed class CVSetUIColorToTabSection : Component;
