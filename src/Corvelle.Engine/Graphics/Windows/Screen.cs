namespace Corvelle.Engine.Graphics;

/// <summary>The picture that the player sees, the windows that show it and the displays they are on.</summary>
public static class Screen
{
    internal const int DefaultWidth = 704;
    internal const int DefaultHeight = 396;

    private static readonly List<OsWindow> Extras = [];

    /// <summary>The picture's width in pixels: the window's, or in full screen the chosen resolution's.</summary>
    public static int Width { get; private set; } = DefaultWidth;

    public static int Height { get; private set; } = DefaultHeight;

    public static Vector2 Size => new(Width, Height);

    public static ScreenMode Mode
    {
        get => IsFullScreen ? ScreenMode.FullScreenWindow : ScreenMode.Windowed;
        set => SetResolution(Width, Height, value);
    }

    public static bool IsFullScreen => Window.FullScreen;

    /// <summary>Whether the picture reaches a window on a real display; false on a host that only steps the game.</summary>
    public static bool ShowsFrames => Desktop.ShowsFrames;

    /// <summary>Whether frames wait for the display's refresh, which then sets the frame rate.</summary>
    public static bool VSync { get; set; }

    /// <summary>The most frames a second without <see cref="VSync"/>; 0 or less for no limit.</summary>
    public static int TargetFrameRate { get; set; } = 120;

    /// <summary>Whether the screen saver is held off.</summary>
    public static bool StaysAwake { get; set; } = true;

    /// <summary>Whether windows can be placed and stacked by the program; not on Wayland, nor on X without a window manager.</summary>
    public static bool PlacesWindows => Desktop.PlacesWindows;

    /// <summary>The main window.</summary>
    public static OsWindow Window => Desktop.MainWindow;

    /// <summary>The open windows other than the main one.</summary>
    public static IReadOnlyList<OsWindow> ExtraWindows => Extras;

    /// <summary>The primary display comes first.</summary>
    public static IReadOnlyList<Display> Displays => Desktop.Displays;

    /// <summary>The display that shows most of the main window.</summary>
    public static Display Display => Displays.MaxBy(static display =>
    {
        PixelRect shared = display.Bounds.Intersect(Window.Bounds);
        return shared.Width * shared.Height;
    })!;

    /// <summary>What the main window's display offers, smallest first.</summary>
    public static IReadOnlyList<Resolution> Resolutions => Display.Resolutions;

    /// <summary>The resolution that the main window's display runs at.</summary>
    public static Resolution CurrentResolution => Display.Current;

    /// <summary>What cameras without a target and the overlays draw into. A change of size brings a new texture.</summary>
    public static RenderTexture Picture { get; private set; } = NewPicture();

    internal static IDesktop Desktop { get; set; } = new VirtualDesktop();

    /// <summary>Sizes the picture. A window is resized about its centre; in full screen the picture is scaled to fit.</summary>
    public static void SetResolution(int width, int height, ScreenMode mode = ScreenMode.Windowed)
    {
        Resize(width, height);
        Window.FullScreen = mode != ScreenMode.Windowed;
        PixelRect old = Window.Bounds;
        if (mode != ScreenMode.Windowed || (old.Width, old.Height) == (Width, Height))
            return;

        PixelRect free = Display.WorkArea;
        int frameHeight = old.Y - Window.OuterBounds.Y;
        int x = Math.Min(old.X + (old.Width - Width) / 2, free.X + free.Width - Width);
        int y = Math.Min(old.Y + (old.Height - Height) / 2, free.Y + free.Height - Height);
        Window.Bounds = new PixelRect(Math.Max(x, free.X), Math.Max(y, free.Y + frameHeight), Width, Height);
    }

    /// <summary>Opens an extra window. Should the system give it the focus, its keys arrive like the main one's.</summary>
    /// <exception cref="GraphicsUnavailableException">The system refused.</exception>
    public static OsWindow OpenWindow(WindowOptions options)
    {
        OsWindow window = Desktop.OpenWindow(options);
        Extras.Add(window);
        return window;
    }

    /// <summary>The picture of the last frame.</summary>
    public static Texture Capture() => Picture.CopyOpaque();

    /// <summary>For the host, when it is done: closes the windows and gives up the graphics context, if there is one.</summary>
    public static void Close()
    {
        while (Extras.Count > 0)
            Extras[^1].Dispose();
        (Desktop as IDisposable)?.Dispose();
    }

    internal static void Resize(int width, int height) =>
        (Width, Height) = (Math.Clamp(width, 1, Texture.MaxSize), Math.Clamp(height, 1, Texture.MaxSize));

    internal static void Forget(OsWindow window) => Extras.Remove(window);

    internal static void FitPicture()
    {
        if (Picture.Size == Size)
            return;

        Picture.Dispose();
        Picture = NewPicture();
    }

    private static RenderTexture NewPicture() => new(Width, Height) { Name = "Screen" };
}
