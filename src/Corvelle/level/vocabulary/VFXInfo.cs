
namespace Corvelle.Levels;

/// <summary>Which rooms an effect preset can act in, and which of the event's values it uses.</summary>
/// <param name="legacy">The editor offers the preset only in a level that already uses it.</param>
public readonly record struct VFXInfo(
    RoomsUsage roomsUsage,
    bool hasEase = false,
    bool hasThreshold = false,
    bool hasIntensity = false,
    bool usesAbsoluteIntensity = false,
    bool hasColor = false,
    bool hasXY = false,
    bool hasSpeed = false,
    bool usesAbsoluteXY = false,
    bool legacy = false,
    Color? defaultColor = null);
