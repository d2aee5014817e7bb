
namespace Corvelle.Effects;

/// <summary>Marks a sprite that places may move from side to side; it has no steps of its own.</summary>
public sealed class HorizontalMoveAnimator : Component;
