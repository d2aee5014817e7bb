using System.Runtime.InteropServices;

namespace Corvelle.Engine.Graphics;

/// <summary>
/// A window on the desktop. This class only remembers what it is told; a real desktop's windows derive from it.
/// </summary>
public class OsWindow : IDisposable
{
    private const int BytesPerIconPixel = 4;

    private string title;
    private PixelRect bounds;
    private bool hasFrame;
    private bool visible;

    internal OsWindow(WindowOptions options)
    {
        (title, bounds, hasFrame, visible) = (options.Title, options.Bounds, options.HasFrame, options.Visible);
        Transparent = options.Transparent;
    }

    /// <summary>Whether the desktop shows through the texture's transparent pixels; fixed when the window opens.</summary>
    public bool Transparent { get; }

    /// <summary>The user asked to close an extra window. It stays open unless a handler disposes of it.</summary>
    public event Action? CloseRequested;

    public bool IsOpen { get; private set; } = true;

    /// <summary>Shown at the end of every frame, stretched over the window. In the main window it replaces the screen.</summary>
    public Texture? Texture { get; set; }

    /// <summary>How <see cref="Texture"/> is stretched.</summary>
    public TextureFilter Filter { get; set; }

    public virtual string Title { get => title; set => title = value; }

    /// <summary>The place of the window's picture, without its frame, from the desktop's top left.</summary>
    public virtual PixelRect Bounds { get => bounds; set => bounds = value; }

    /// <summary>The <see cref="Bounds"/> with the frame around them.</summary>
    public virtual PixelRect OuterBounds => Bounds;

    public virtual bool HasFrame { get => hasFrame; set => hasFrame = value; }

    public virtual bool Visible { get => visible; set => visible = value; }

    public virtual bool FullScreen { get; set; }

    public virtual bool HasFocus => this == Screen.Window;

    /// <summary>The system's own number for the window (the window on X11), by which other programs name it; 0 if none.</summary>
    public virtual ulong SystemId => 0;

    public void MoveTo(int x, int y) => Bounds = Bounds with { X = x, Y = y };

    public void Resize(int width, int height) => Bounds = Bounds with { Width = width, Height = height };

    /// <summary>Brings the window in front of the others, and gives it the keyboard if <paramref name="focus"/> is set.</summary>
    public virtual void Raise(bool focus = false) { }

    /// <summary>The icon last given, 4 bytes a pixel (red, green, blue, alpha) from the top row down; empty if none.</summary>
    public byte[] IconPixels { get; private set; } = [];

    public (int Width, int Height) IconSize { get; private set; }

    /// <summary>Gives the window an icon of so many pixels, 4 bytes each (red, green, blue, alpha), from the top row down.</summary>
    /// <exception cref="ArgumentException">The size is empty, or the bytes do not fill it exactly.</exception>
    public void SetIcon(ReadOnlySpan<byte> rgba, int width, int height)
    {
        if (width <= 0 || height <= 0 || rgba.Length != (long)width * height * BytesPerIconPixel)
            throw new ArgumentException($"{rgba.Length} bytes are no icon of {width} by {height} pixels.", nameof(rgba));

        (IconPixels, IconSize) = (rgba.ToArray(), (width, height));
        ShowIcon();
    }

    /// <summary>Gives the window the picture as its icon.</summary>
    public void SetIcon(Texture icon) =>
        SetIcon(MemoryMarshal.AsBytes(PixelRows.TopRowFirst(icon).AsSpan()), icon.Width, icon.Height);

    /// <summary>Closes an extra window. The main one stays until the program ends.</summary>
    public void Dispose()
    {
        if (this != Screen.Window)
            Close();
    }

    internal void RequestClose() => Log.Guard(CloseRequested);

    /// <summary>Puts <see cref="IconPixels"/> on the window itself.</summary>
    internal virtual void ShowIcon() { }

    internal virtual void Close()
    {
        IsOpen = false;
        Screen.Forget(this);
    }
}
