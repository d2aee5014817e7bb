
namespace Corvelle.Levels;

/// <summary>A slider that shows a fraction in percent.</summary>
public sealed class SliderPercentAttribute(bool multiline = false) : ControlAttribute(multiline);
