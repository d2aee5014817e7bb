namespace Corvelle.MultiWindow;

/// <summary>
/// A window of the system, placed in outer terms (frame included) from the desktop's top left. It stands on the
/// engine's windows, which take the frame's size from the system.
/// </summary>
public abstract class BaseWindow
{
    /// <summary>The engine's window; null once an extra one is disposed.</summary>
    public OsWindow? WindowPtr { get; protected set; }

    public bool IsFocused => WindowPtr is { HasFocus: true };

    public void Show() => WindowPtr?.Visible = true;

    public void Hide() => WindowPtr?.Visible = false;

    /// <summary>Places the frame's corner at (x, y) and gives the frame that outer size.</summary>
    public void Move(int x, int y, int width, int height)
    {
        if (WindowPtr is not { } window)
            return;

        (int left, int top, int borderWidth, int borderHeight) = Frame(window);
        window.Bounds = new PixelRect(x + left, y + top, Math.Max(1, width - borderWidth), Math.Max(1, height - borderHeight));
    }

    public void SetPosition(int x, int y)
    {
        if (WindowPtr is not { } window)
            return;

        (int left, int top, _, _) = Frame(window);
        window.MoveTo(x + left, y + top);
    }

    public void SetSize(int width, int height)
    {
        if (WindowPtr is not { } window)
            return;

        (_, _, int borderWidth, int borderHeight) = Frame(window);
        window.Resize(Math.Max(1, width - borderWidth), Math.Max(1, height - borderHeight));
    }

    public void MoveToTop() => WindowPtr?.Raise();

    public void Focus() => WindowPtr?.Raise(focus: true);

    public Size GetSize() => WindowPtr?.OuterBounds is { } outer ? new Size(outer.Width, outer.Height) : default;

    public Size GetViewSize() => WindowPtr?.Bounds is { } view ? new Size(view.Width, view.Height) : default;

    public (int x, int y) GetPosition() => WindowPtr?.OuterBounds is { } outer ? (outer.X, outer.Y) : default;

    /// <summary>How far the middle of the view lies from the middle of the whole window, frame included.</summary>
    public Position ViewCenterOffset
    {
        get
        {
            if (WindowPtr is not { } window)
                return default;

            PixelRect view = window.Bounds, outer = window.OuterBounds;
            return new Position(
                view.X + view.Width / 2 - (outer.X + outer.Width / 2), view.Y + view.Height / 2 - (outer.Y + outer.Height / 2));
        }
    }

    public void SetTitle(string text) => WindowPtr?.Title = text;

    public void SetIcon(Icon icon) => WindowPtr?.SetIcon(icon.Handle, icon.Width, icon.Width);

    public bool FrameVisible
    {
        set => WindowPtr?.HasFrame = value;
    }

    /// <summary>Stacks the windows so that the first ends in front.</summary>
    public static void Arrange(IReadOnlyList<BaseWindow> windows)
    {
        for (int i = windows.Count - 1; i >= 0; i--)
            windows[i].MoveToTop();
    }

    private static (int left, int top, int width, int height) Frame(OsWindow window)
    {
        PixelRect view = window.Bounds, outer = window.OuterBounds;
        return (view.X - outer.X, view.Y - outer.Y, outer.Width - view.Width, outer.Height - view.Height);
    }
}

/// <summary>
/// An extra window of the system that shows a texture. It opens hidden, so that nothing flashes up before the window
/// is placed and given its picture; <see cref="BaseWindow.Show"/> puts it on the desktop.
/// </summary>
public sealed class Window : BaseWindow, IDisposable
{
    private readonly Queue<WindowEvent> events = new();

    /// <exception cref="InvalidOperationException">The system refused the window.</exception>
    public Window(string title, int x, int y, int width, int height, bool frameless, bool opaque, bool allowFullscreen)
    {
        try
        {
            WindowPtr = Screen.OpenWindow(new WindowOptions(title, new PixelRect(x, y, Math.Max(1, width), Math.Max(1, height)))
            {
                HasFrame = !frameless,
                Transparent = !opaque,
                Visible = false,
            });
        }
        catch (GraphicsUnavailableException error)
        {
            throw new InvalidOperationException("Native window is not created: " + error.Message, error);
        }

        WindowPtr.CloseRequested += () => Post(new CloseRequestedEvent());
        FullScreen = allowFullscreen && FullScreen;
    }

    public bool FullScreen
    {
        get => WindowPtr is { FullScreen: true };
        set => WindowPtr?.FullScreen = value;
    }

    public bool InputEnabled { get; private set; }

    public void SetTexture(Texture texture) => WindowPtr?.Texture = texture;

    public void SetSamplerConfig(SamplerConfig config) =>
        WindowPtr?.Filter = config.Filter == WindowFilter.Nearest ? Engine.Graphics.TextureFilter.Point : Engine.Graphics.TextureFilter.Bilinear;

    /// <summary>
    /// The engine hands the keys of whichever of its windows has the focus to the game's own input, so the queue
    /// carries only what the window itself reports.
    /// </summary>
    public void EnableInput() => InputEnabled = true;

    public void DisableInput() => InputEnabled = false;

    /// <summary>The engine draws every window's texture at the end of its frame.</summary>
    public void Present()
    {
    }

    public bool PopEvent(out WindowEvent? windowEvent) => events.TryDequeue(out windowEvent);

    /// <summary>Queues an event of this window.</summary>
    internal void Post(WindowEvent windowEvent) => events.Enqueue(windowEvent);

    public void Dispose()
    {
        WindowPtr?.Dispose();
        WindowPtr = null;
    }
}

/// <summary>The engine's own main window.</summary>
public sealed class PlayerWindow : BaseWindow
{
    public static PlayerWindow Instance { get; } = new();

    public PlayerWindow() => WindowPtr = Screen.Window;

    /// <summary>Finds the main window again, should the engine have made a new one.</summary>
    public void RefreshHandle() => WindowPtr = Screen.Window;
}

/// <summary>
/// A window's icon, held as the window library takes one: 4 bytes a pixel (blue, green, red, alpha), from the bottom row
/// up. The engine's windows stand in for the library's and take their icons top row first in red, green, blue, alpha.
/// </summary>
public sealed class Icon : IDisposable
{
    private const int BytesPerPixel = 4;
    private const int WidthStep = 8;
    private const string NotCreated = "Native icon is not created: ";

    /// <exception cref="ArgumentException">The texture is not square, or its width is not a multiple of 8.</exception>
    /// <exception cref="InvalidOperationException">The texture has no pixels to make an icon of.</exception>
    public Icon(Texture texture)
    {
        if (texture.Width != texture.Height)
            throw new ArgumentException("Texture size must be 1:1 ratio");
        if (texture.Width % WidthStep != 0)
            throw new ArgumentException("Texture width must be a multiple of 8");

        Pixels = LibraryBytes(texture);
        Width = texture.Width;
        Handle = Create(Pixels, Width);
    }

    /// <summary>The bytes that the icon was made of.</summary>
    public byte[] Pixels { get; }

    public int Width { get; }

    /// <summary>The icon as the engine's windows take it: red, green, blue, alpha, from the top row down.</summary>
    public byte[] Handle { get; }

    public void Dispose()
    {
    }

    private static byte[] LibraryBytes(Texture texture)
    {
        ReadOnlySpan<Pixel> pixels = texture.Pixels;
        byte[] bytes = new byte[pixels.Length * BytesPerPixel];
        for (int i = 0, at = 0; i < pixels.Length; i++, at += BytesPerPixel)
            (bytes[at], bytes[at + 1], bytes[at + 2], bytes[at + 3]) = (pixels[i].B, pixels[i].G, pixels[i].R, pixels[i].A);
        return bytes;
    }

    // What the window library does with the bytes, done for the engine's windows.
    private static byte[] Create(byte[] pixels, int width)
    {
        if (pixels.Length == 0 || width <= 0 || pixels.Length != width * width * BytesPerPixel)
            throw new InvalidOperationException(NotCreated + $"{pixels.Length} bytes make no icon {width} pixels wide.");

        int row = width * BytesPerPixel;
        byte[] topDown = new byte[pixels.Length];
        for (int from = 0; from < pixels.Length; from += BytesPerPixel)
        {
            int to = (width - 1 - from / row) * row + from % row;
            (topDown[to], topDown[to + 1], topDown[to + 2], topDown[to + 3]) =
                (pixels[from + 2], pixels[from + 1], pixels[from], pixels[from + 3]);
        }

        return topDown;
    }
}

public readonly record struct Position(int x, int y)
{
    public override string ToString() => $"({x}, {y})";

    public static implicit operator (int x, int y)(Position position) => (position.x, position.y);
}

public readonly record struct Size(int width, int height)
{
    public override string ToString() => $"({width}x{height})";

    public static implicit operator (int x, int y)(Size size) => (size.width, size.height);
}

public enum WindowFilter : byte
{
    Nearest = 0,
    Linear = 1,
}

public readonly record struct SamplerConfig(WindowFilter Filter);

public abstract record WindowEvent;

public sealed record KeyDownEvent(Key Key, bool IsRepeat) : WindowEvent;

public sealed record KeyUpEvent(Key Key) : WindowEvent;

public sealed record CloseRequestedEvent : WindowEvent;

public sealed record FullScreenModeEvent(bool Mode) : WindowEvent;
