namespace Corvelle;

/// <summary>Shows the picture's negative.</summary>
public sealed class InvertFilter() : CameraFilter("LensKit/Invert");
