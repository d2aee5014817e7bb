
namespace Corvelle.Events;

/// <summary>What a custom method's line does with a field.</summary>
public enum CustomMethodOperation
{
    Set,
    Increment,
    Decrement,
    Get,
}
