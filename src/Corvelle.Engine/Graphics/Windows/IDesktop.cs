namespace Corvelle.Engine.Graphics;

/// <summary>The windows, the displays and the graphics card: real ones, or stand-ins where there is no screen.</summary>
internal interface IDesktop
{
    /// <summary>Whether somebody can see the frames, so that each must be rasterised.</summary>
    bool ShowsFrames { get; }

    /// <summary>Whether the system lets the program place and stack its own windows: not Wayland, nor X without a manager.</summary>
    bool PlacesWindows { get; }

    IGraphicsDevice Device { get; }

    /// <summary>A device that runs all of our own drawing code but has the graphics driver do nothing.</summary>
    IGraphicsDevice IdleDevice { get; }

    OsWindow MainWindow { get; }

    /// <summary>The primary display comes first.</summary>
    IReadOnlyList<Display> Displays { get; }

    OsWindow OpenWindow(WindowOptions options);
}
