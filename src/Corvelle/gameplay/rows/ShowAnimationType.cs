
namespace Corvelle.Gameplay;

/// <summary>How a row makes its entrance.</summary>
public enum ShowAnimationType
{
    InstantNoEffects,
    InstantWithEffects,
    FullAnimation,
}
