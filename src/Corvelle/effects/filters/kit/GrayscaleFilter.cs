
namespace Corvelle.Effects;

/// <summary>Takes the colour out of the picture.</summary>
public sealed class GrayscaleFilter() : CameraFilter("LensKit/Grayscale");
