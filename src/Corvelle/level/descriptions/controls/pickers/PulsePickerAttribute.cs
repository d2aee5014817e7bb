
namespace Corvelle.Levels;

/// <summary>A picker of one of a row's seven beats.</summary>
public sealed class PulsePickerAttribute() : ControlAttribute(multiline: true);
