namespace Corvelle.Content.Pictures;

/// <summary>Gives the colour that a pixel has after it is painted.</summary>
internal delegate Rgba Paint(Spot spot);
