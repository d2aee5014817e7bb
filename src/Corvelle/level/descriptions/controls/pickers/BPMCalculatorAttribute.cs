
namespace Corvelle.Levels;

/// <summary>A tempo field with a button to tap the tempo on.</summary>
public sealed class BPMCalculatorAttribute() : ControlAttribute(multiline: true, labelHeight: 0);
