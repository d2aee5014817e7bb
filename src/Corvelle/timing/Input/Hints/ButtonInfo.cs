
namespace Corvelle.Timing;

/// <summary>The picture of one button and the colour it is tinted with.</summary>
public readonly record struct ButtonInfo(Sprite? sprite, Color color);
