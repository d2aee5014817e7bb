namespace Corvelle.Engine.Graphics;

/// <summary>
/// What a desktop without a display of its own needs of the graphics backend: a context that draws off screen, and a device
/// that reaches no driver at all. The backend plugs one in as the engine loads.
/// </summary>
internal interface IGraphicsDriver
{
    /// <summary>What drawing through any context of the driver locks, shared by every copy of the engine in the process.</summary>
    object Lock { get; }

    /// <summary>A context that needs no display.</summary>
    /// <exception cref="GraphicsUnavailableException">The driver cannot draw here.</exception>
    IGraphicsContext CreateOffscreen();

    /// <summary>A device whose calls do nothing and return at once, for measuring our own drawing code.</summary>
    IGraphicsDevice CreateIdleDevice();
}

/// <summary>A context of the graphics driver, with the device that draws through it; disposing it lets both go.</summary>
internal interface IGraphicsContext : IDisposable
{
    IGraphicsDevice Device { get; }
}
