/*
 * Carries a window's state between the engine and SDL in both directions. The property setters
 * store the new value in the base class and then ask SDL to apply it. Observe and ReadBounds go
 * the other way, writing to the base setters directly so that what the system reports is not sent
 * back to it as a new request. Calls to SDL go through Handle, which turns null once the window is
 * no longer open.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Corvelle.Engine.Backends;

/// <summary>A real window. It answers with what it was last told until the system reports something else.</summary>
internal sealed unsafe class SdlWindow(SDL_Window* handle, GlSurface surface, WindowOptions options) : OsWindow(options)
{
    public SDL_Window* Handle => IsOpen ? handle : null;

    public SDL_WindowID Id { get; } = SDL_GetWindowID(handle);

    public override ulong SystemId =>
        (ulong)SDL_GetNumberProperty(SDL_GetWindowProperties(Handle), SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);

    public override string Title
    {
        set
        {
            base.Title = value;
            SDL_SetWindowTitle(Handle, value);
        }
    }

    public override PixelRect Bounds
    {
        set
        {
            // Read before the base value is overwritten, as the comparisons below need it. Going
            // from (10, 10, 800, 600) to (50, 10, 800, 600) sends a position alone.
            PixelRect old = Bounds;
            base.Bounds = value;
            // SDL is asked for at least 1 by 1, while the base keeps the size as given.
            if ((value.Width, value.Height) != (old.Width, old.Height))
                SDL_SetWindowSize(Handle, Math.Max(1, value.Width), Math.Max(1, value.Height));
            if ((value.X, value.Y) != (old.X, old.Y))
                SDL_SetWindowPosition(Handle, value.X, value.Y);
        }
    }

    public override PixelRect OuterBounds
    {
        get
        {
            int top = 0, left = 0, bottom = 0, right = 0;
            // With borders of 30 on top and 4 elsewhere, an 800 by 600 window at (100, 100) gives
            // (96, 70, 808, 634).
            SDL_GetWindowBordersSize(Handle, &top, &left, &bottom, &right);
            return new PixelRect(Bounds.X - left, Bounds.Y - top, Bounds.Width + left + right, Bounds.Height + top + bottom);
        }
    }

    public override bool HasFrame
    {
        set
        {
            base.HasFrame = value;
            SDL_SetWindowBordered(Handle, value);
        }
    }

    public override bool Visible
    {
        set
        {
            base.Visible = value;
            // SDL consults this hint while showing the window, so it must be set first.
            SDL_SetHint(SDL_HINT_WINDOW_ACTIVATE_WHEN_SHOWN, this == Screen.Window ? "1" : "0");
            _ = value ? SDL_ShowWindow(Handle) : SDL_HideWindow(Handle);
        }
    }

    public override bool FullScreen
    {
        set
        {
            if (value == FullScreen)
                return;

            // Waiting for the switch lets a size or place that is set next apply to the restored window.
            base.FullScreen = value;
            SDL_SetWindowFullscreen(Handle, value);
            SDL_SyncWindow(Handle);
            // Read here rather than when the events reach Observe, so the next Bounds setter
            // compares against the real place and size.
            ReadBounds();
        }
    }

    public override bool HasFocus => IsOpen && SDL_GetKeyboardFocus() == handle;

    public GlSurface Surface => surface;

    public override void Raise(bool focus = false)
    {
        SDL_SetHint(SDL_HINT_WINDOW_ACTIVATE_WHEN_RAISED, focus ? "1" : "0");
        SDL_RaiseWindow(Handle);
    }

    internal override void ShowIcon()
    {
        (int width, int height) = IconSize;
        fixed (byte* pixels = IconPixels)
        {
            // The surface borrows the pixels, so they stay pinned until it is destroyed. The last
            // argument is bytes per row: 4096 bytes over 32 rows give 128.
            SDL_Surface* picture =
                SDL_CreateSurfaceFrom(width, height, SDL_PIXELFORMAT_RGBA32, (nint)pixels, IconPixels.Length / height);
            SDL_SetWindowIcon(Handle, picture);
            SDL_DestroySurface(picture);
        }
    }

    /// <summary>Takes note of what the user or the system did to the window.</summary>
    public void Observe(SDL_EventType change)
    {
        // Full screen is read from the window's present flags, not from which event came, so an
        // outdated event cannot set it wrongly.
        if (change is SDL_EVENT_WINDOW_MOVED or SDL_EVENT_WINDOW_RESIZED)
            ReadBounds();
        else if (change is SDL_EVENT_WINDOW_ENTER_FULLSCREEN or SDL_EVENT_WINDOW_LEAVE_FULLSCREEN)
            base.FullScreen = (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;
    }

    public void ReadBounds()
    {
        int x, y, width, height;
        SDL_GetWindowPosition(Handle, &x, &y);
        SDL_GetWindowSize(Handle, &width, &height);
        base.Bounds = new PixelRect(x, y, width, height);
    }

    internal override void Close()
    {
        if (IsOpen)
        {
            // The surface is released while its window still exists.
            surface.Dispose();
            SDL_DestroyWindow(handle);
        }

        base.Close();
    }
}
