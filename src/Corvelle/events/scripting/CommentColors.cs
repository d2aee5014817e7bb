
namespace Corvelle.Events;

/// <summary>How a comment's block is drawn on the timeline.</summary>
public readonly record struct CommentColors(Color textColor, Color backgroundColor, Color outlineColor);
