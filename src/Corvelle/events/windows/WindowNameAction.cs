
namespace Corvelle.Events;

/// <summary>How a window's title changes.</summary>
public enum WindowNameAction
{
    Set,
    Append,
    Reset,
}
