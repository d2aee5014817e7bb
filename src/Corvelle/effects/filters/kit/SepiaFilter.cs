
namespace Corvelle.Effects;

/// <summary>Turns the picture into an old brown print.</summary>
public sealed class SepiaFilter() : CameraFilter("LensKit/Sepia");
