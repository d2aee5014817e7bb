using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Corvelle.Engine.Backends;

/// <summary>The real desktop. Any of its windows can show any texture.</summary>
internal sealed unsafe class SdlDesktop : IDesktop, IDisposable
{
    private readonly GlContext context;
    private bool hasPresented;
    private bool staysAwake = true;

    /// <exception cref="GraphicsUnavailableException">There is no display, or no OpenGL 3.3.</exception>
    public SdlDesktop(string title)
    {
        // Only X11 lets a program place its own windows. Wayland's library complains aloud when asked in vain.
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, HasWayland ? "x11,wayland" : "x11");
        SDL_SetHint(SDL_HINT_QUIT_ON_LAST_WINDOW_CLOSE, "0");
        SDL_SetHint(SDL_HINT_APP_NAME, title);

        // Handing the context to another thread for a while, and drawing the picture into the window, have been tried on Linux
        // only. The warm-up's thread reads the plain shader while SDL opens the window.
        GlWarmUp? warmUp = OperatingSystem.IsLinux() ? GlWarmUp.Begin() : null;
        try
        {
            context = new GlContext(title, Screen.Width, Screen.Height, SDL_WindowFlags.SDL_WINDOW_RESIZABLE);
        }
        catch (GraphicsUnavailableException)
        {
            warmUp?.Abandon();
            throw;
        }

        if (SDL_GetCurrentVideoDriver() == "x11")
            X11Errors.Tolerate();
        var surface = new GlSurface(context, context.Window) { ShowsByDrawing = warmUp is not null };
        Main = new SdlWindow(context.Window, surface, new WindowOptions(title, default));
        SDL_SetWindowPosition(Main.Handle, (int)SDL_WINDOWPOS_CENTERED, (int)SDL_WINDOWPOS_CENTERED);
        Main.ReadBounds();
        Displays = SdlDisplays.Read();
        if (warmUp is not null)
            context.WarmUpElsewhere((Screen.Picture.Width, Screen.Picture.Height), PictureArea(Main.Surface), warmUp);
    }

    public SdlWindow Main { get; }

    public OsWindow MainWindow => Main;

    public bool ShowsFrames => true;

    /// <summary>Only X11 lets a program place its windows, and only a window manager stacks and focuses them.</summary>
    public bool PlacesWindows => !OperatingSystem.IsLinux()
        || (SDL_GetCurrentVideoDriver() == "x11" && X11WindowManager.IsRunning(Main.Handle));

    public IGraphicsDevice Device => context.Device;

    /// <summary>How long the first frame waited for the graphics to be prepared on another thread, in seconds.</summary>
    public double WaitedForGraphicsWarmUp => context.WarmUpWaitSeconds;

    public IGraphicsDevice IdleDevice => field ??= new GlDevice(GlIdleEntryPoints.Api, describesPrograms: true);

    public IReadOnlyList<Display> Displays { get; private set; }

    public bool HasFocus => SDL_GetKeyboardFocus() is not null;

    /// <summary>The refresh rate of the main window's display; 0 when it is unknown.</summary>
    public float RefreshRate
    {
        get
        {
            SDL_DisplayMode* mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(Main.Handle));
            return mode is null ? 0 : mode->refresh_rate;
        }
    }

    private static bool HasWayland => Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is not null;

    public OsWindow OpenWindow(WindowOptions options)
    {
        SDL_WindowFlags flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN
            | (options.HasFrame ? 0 : SDL_WindowFlags.SDL_WINDOW_BORDERLESS)
            | (options.Transparent ? SDL_WindowFlags.SDL_WINDOW_TRANSPARENT : 0);
        PixelRect bounds = options.Bounds;
        SDL_Window* handle = SDL_CreateWindow(options.Title, Math.Max(1, bounds.Width), Math.Max(1, bounds.Height), flags);
        if (handle is null)
            throw GlContext.Unavailable("A window could not be opened");

        SDL_SetWindowPosition(handle, bounds.X, bounds.Y);
        try
        {
            return new SdlWindow(handle, new GlSurface(context, handle), options) { Visible = options.Visible };
        }
        catch (GraphicsUnavailableException)
        {
            SDL_DestroyWindow(handle);
            throw;
        }
    }

    public void Handle(in SDL_Event sdlEvent)
    {
        if (sdlEvent.Type is >= SDL_EVENT_DISPLAY_FIRST and <= SDL_EVENT_DISPLAY_LAST)
            Displays = SdlDisplays.Read() is { Count: > 0 } displays ? displays : Displays;
        else if (sdlEvent.Type is >= SDL_EVENT_WINDOW_FIRST and <= SDL_EVENT_WINDOW_LAST
            && Find(sdlEvent.window.windowID) is { } window)
            Handle(window, sdlEvent.Type);
    }

    /// <summary>Shows every window's picture. Only the main window, which comes last, waits for the display.</summary>
    public void Present()
    {
        // The window stays hidden until there is a picture, so that it does not flash at a size the settings replace at once.
        if (!hasPresented && Main.Visible)
            Main.Visible = true;
        hasPresented = true;

        for (int i = 0; i < Screen.ExtraWindows.Count; i++)
        {
            if (Screen.ExtraWindows[i] is SdlWindow { Visible: true } window)
                window.Surface.Present(window.Texture ?? Texture.Transparent, window.Surface.Area, window.Filter, vsync: false);
        }

        PresentMain(Main.Surface);
        if (staysAwake != Screen.StaysAwake)
        {
            staysAwake = Screen.StaysAwake;
            _ = staysAwake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
        }
    }

    public void Dispose()
    {
        context.Dispose();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    private void PresentMain(GlSurface surface)
    {
        if (Main.Texture is { } texture)
        {
            surface.Present(texture, surface.Area, Main.Filter, Screen.VSync);
            return;
        }

        (PixelRect area, TextureFilter filter) = PictureArea(surface);
        surface.Present(Screen.Picture, area, filter, Screen.VSync);
    }

    /// <summary>Where a window shows the screen's picture, and how it is scaled there.</summary>
    private static (PixelRect Area, TextureFilter Filter) PictureArea(GlSurface surface)
    {
        // Point sampling at an uneven scale would make the pixels of the art unequal.
        PixelRect area = surface.Area.Fit(Screen.Picture.Size);
        bool even = area.Width % Screen.Picture.Width == 0;
        return (area, even ? TextureFilter.Point : TextureFilter.Bilinear);
    }

    private void Handle(SdlWindow window, SDL_EventType change)
    {
        window.Observe(change);
        if (window != Main)
        {
            if (change == SDL_EVENT_WINDOW_CLOSE_REQUESTED)
                window.RequestClose();
        }
        else if (change == SDL_EVENT_WINDOW_CLOSE_REQUESTED)
        {
            App.Quit();
        }
        else if (change is SDL_EVENT_WINDOW_RESIZED or SDL_EVENT_WINDOW_LEAVE_FULLSCREEN && !Main.FullScreen)
        {
            Screen.Resize(Main.Bounds.Width, Main.Bounds.Height);
        }
    }

    private SdlWindow? Find(SDL_WindowID id)
    {
        for (int i = 0; i < Screen.ExtraWindows.Count; i++)
        {
            if (Screen.ExtraWindows[i] is SdlWindow window && window.Id == id)
                return window;
        }

        return Main.Id == id ? Main : null;
    }
}
