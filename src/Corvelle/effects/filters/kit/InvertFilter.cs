
namespace Corvelle.Effects;

/// <summary>Shows the picture's negative.</summary>
public sealed class InvertFilter() : CameraFilter("LensKit/Invert");
