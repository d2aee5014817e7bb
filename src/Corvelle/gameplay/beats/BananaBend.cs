
namespace Corvelle.Gameplay;

/// <summary>How a pulse bends to announce an uneven gap.</summary>
public enum BananaBend
{
    Straight,
    Pull,
    Release,
    PullLittle,
    ReleaseNoSpring,
}
