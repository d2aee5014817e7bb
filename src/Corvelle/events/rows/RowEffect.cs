
namespace Corvelle.Events;

/// <summary>A lasting effect on a row's look.</summary>
public enum RowEffect
{
    None,
    Electric,
    Smoke,
}
