
namespace Corvelle.Levels;

/// <summary>A picker of the ways to mirror a picture.</summary>
public sealed class FlipScreenAttribute() : ControlAttribute(multiline: true, labelHeight: 0);
