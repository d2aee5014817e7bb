namespace Corvelle.Engine.Graphics;

/// <summary>A monitor.</summary>
/// <param name="Name">What the system calls it.</param>
/// <param name="Bounds">Its place on the desktop.</param>
/// <param name="WorkArea">The part that panels and docks leave free.</param>
/// <param name="Scale">How much the system enlarges content on it.</param>
/// <param name="Current">The resolution it runs at.</param>
/// <param name="Resolutions">Those it offers, smallest first.</param>
public sealed record Display(
    string Name, PixelRect Bounds, PixelRect WorkArea, float Scale, Resolution Current, IReadOnlyList<Resolution> Resolutions);
