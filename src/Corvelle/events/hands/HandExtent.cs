
namespace Corvelle.Events;

/// <summary>How far a single hand reaches out.</summary>
public enum HandExtent
{
    Full,
    Short,
}
