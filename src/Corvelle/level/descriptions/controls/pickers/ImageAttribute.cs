
namespace Corvelle.Levels;

/// <summary>A picker of one picture or of the frames of an animation.</summary>
public sealed class ImageAttribute(bool multiline = true) : ControlAttribute(multiline);
