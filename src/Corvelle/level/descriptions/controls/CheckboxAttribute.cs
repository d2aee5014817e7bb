
namespace Corvelle.Levels;

/// <summary>A box to tick.</summary>
public sealed class CheckboxAttribute() : ControlAttribute(multiline: true, labelHeight: 0);
