
namespace Corvelle.Events;

/// <summary>The pattern a held beat gives its row.</summary>
public enum SetXs
{
    NoChange,
    ThreeBeat,
    FourBeat,
}
