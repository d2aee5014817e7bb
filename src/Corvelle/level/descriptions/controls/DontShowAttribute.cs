
namespace Corvelle.Levels;

/// <summary>The property is stored, but has no control.</summary>
public sealed class DontShowAttribute() : ControlAttribute(multiline: false);
