
namespace Corvelle.Gameplay;

/// <summary>The two sizes of a ring.</summary>
public enum SubdivisionRowMode
{
    Mini,
    Normal,
}
