namespace Corvelle;

/// <summary>How a hidden row comes back.</summary>
public enum ShowAnimationType
{
    InstantNoEffects,
    InstantWithEffects,
    FullAnimation,
}
