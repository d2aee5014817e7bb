namespace Corvelle.Engine.Graphics;

/// <summary>A desktop of one imagined display. It makes a graphics context only when something is drawn for real.</summary>
internal sealed class VirtualDesktop : IDesktop, IDisposable
{
    private static readonly PixelRect Area = new(0, 0, 1920, 1080);
    private static readonly Resolution[] Resolutions = [new(1280, 720, 60), new(1600, 900, 60), new(1920, 1080, 60)];

    private IGraphicsContext? context;
    private OneAtATimeDevice? device;
    private IGraphicsDevice? idleDevice;

    /// <summary>The backend that the contexts come from.</summary>
    internal static IGraphicsDriver Driver
    {
        get => field ?? throw new InvalidOperationException("No graphics backend is plugged in.");
        set;
    }

    public bool ShowsFrames => false;

    public bool PlacesWindows => false;

    public IGraphicsDevice Device => device ??= new OneAtATimeDevice((context = Driver.CreateOffscreen()).Device, Driver.Lock);

    /// <summary>Needs no graphics context: nothing it does reaches a driver.</summary>
    public IGraphicsDevice IdleDevice => idleDevice ??= Driver.CreateIdleDevice();

    public bool HasContext => context is not null;

    public OsWindow MainWindow { get; } = new(new WindowOptions("", new PixelRect(
        (Area.Width - Screen.DefaultWidth) / 2, (Area.Height - Screen.DefaultHeight) / 2,
        Screen.DefaultWidth, Screen.DefaultHeight)));

    public IReadOnlyList<Display> Displays { get; } = [new("Virtual", Area, Area, 1, Resolutions[^1], Resolutions)];

    public OsWindow OpenWindow(WindowOptions options) => new(options);

    public void Dispose()
    {
        context?.Dispose();
        context = null;
        (device, idleDevice) = (null, null);
    }
}
