
namespace Corvelle.Narrative;

/// <summary>Something in square brackets, such as a pause, that happens when the typewriter comes to its place.</summary>
public readonly record struct InlineAction(string action, int position);
