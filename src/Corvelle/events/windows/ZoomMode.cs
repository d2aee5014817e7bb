
namespace Corvelle.Events;

/// <summary>How a window's content follows its scale.</summary>
public enum ZoomMode
{
    Fill,
    Fit,
    None,
}
