
namespace Corvelle.Effects;

/// <summary>Shows the picture on an old television.</summary>
public sealed class ScanlinesFilter() : CameraFilter("LensKit/Scanlines");
