
namespace Corvelle.Levels;

/// <summary>A slider for an opacity in percent.</summary>
public sealed class SliderAlphaAttribute(bool multiline = false) : ControlAttribute(multiline);
