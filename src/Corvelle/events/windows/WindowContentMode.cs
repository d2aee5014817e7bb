
namespace Corvelle.Events;

/// <summary>Whether a window shows all rooms or one.</summary>
public enum WindowContentMode
{
    OnTop,
    Room,
}
