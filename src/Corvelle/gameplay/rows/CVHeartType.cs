
namespace Corvelle.Gameplay;

/// <summary>The looks of a row's heart.</summary>
public enum CVHeartType
{
    Default,
    Infected,
    Cracked,
    SplitLeft,
    SplitRight,
    Halloween,
    Ironclef,
    None,
}
