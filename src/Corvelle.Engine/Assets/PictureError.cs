namespace Corvelle.Engine.Assets;

/// <summary>Why a picture file could not be read.</summary>
public enum PictureError
{
    None,
    Empty,

    /// <summary>Not a PNG, a JPEG or a GIF, whatever its name says.</summary>
    UnknownFormat,

    /// <summary>Cut short or corrupt.</summary>
    Damaged,

    TooLarge,

    /// <summary>Within its own bounds, but more than is left of the pictures' budget.</summary>
    OverBudget,
}
