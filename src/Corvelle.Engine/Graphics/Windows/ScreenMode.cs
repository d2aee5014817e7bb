namespace Corvelle.Engine.Graphics;

/// <summary>How the main window sits on the desktop.</summary>
public enum ScreenMode
{
    Windowed,

    /// <summary>A frameless window over the whole display, which keeps its own resolution.</summary>
    FullScreenWindow,
}
