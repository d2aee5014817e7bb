
namespace Corvelle.Effects;

/// <summary>Washes the picture in swirling bands of colour.</summary>
public sealed class FunkFilter() : CameraFilter("LensKit/Funk");
