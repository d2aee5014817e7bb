
namespace Corvelle.Events;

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
