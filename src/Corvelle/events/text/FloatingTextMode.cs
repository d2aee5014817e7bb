
namespace Corvelle.Events;

/// <summary>How a line of floating text leaves.</summary>
public enum FloatingTextMode
{
    HideAbruptly,
    FadeOut,
}
