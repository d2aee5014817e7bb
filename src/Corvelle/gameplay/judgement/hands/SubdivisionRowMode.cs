namespace Corvelle;

/// <summary>The two sizes of a ring.</summary>
public enum SubdivisionRowMode
{
    Mini,
    Normal,
}
