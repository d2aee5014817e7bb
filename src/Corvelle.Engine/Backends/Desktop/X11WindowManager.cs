using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Corvelle.Engine.Backends;

/// <summary>
/// Whether a window manager runs on an X server. Without one, windows open where they are told but cannot be raised,
/// focused or given a frame, and nothing stacks them.
/// </summary>
internal static unsafe class X11WindowManager
{
    private const string Xlib = "libX11.so.6";

    /// <summary>The property by which a manager that follows the desktop conventions shows that it runs.</summary>
    private const string SupportingCheck = "_NET_SUPPORTING_WM_CHECK";

    /// <summary>The predefined atom of the type "WINDOW".</summary>
    private const nuint WindowType = 33;

    private static int errors;

    /// <summary>
    /// True when the root window names a check window that carries the same name back: the manager made it, and it
    /// still exists. A manager that has gone leaves the property on the root behind, naming a window that is gone.
    /// </summary>
    public static bool IsRunning(SDL_Window* window)
    {
        nint display = SDL_GetPointerProperty(SDL_GetWindowProperties(window), SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        if (display == 0)
            return false;

        try
        {
            nuint atom = XInternAtom(display, SupportingCheck, onlyIfExists: 1);
            if (atom == 0)
                return false;

            nuint root = XDefaultRootWindow(display);
            return CheckWindow(display, root, atom) is { } check && CheckWindow(display, check, atom) == check;
        }
        catch (DllNotFoundException)
        {
            // Without the client library there is no way to tell; the server answered SDL, so trust it.
            return true;
        }
    }

    /// <summary>The window that the property of a window names, or null; a window that is gone counts as none.</summary>
    private static nuint? CheckWindow(nint display, nuint window, nuint atom)
    {
        XSync(display, 0);
        errors = 0;
        delegate* unmanaged[Cdecl]<nint, nint, int> previous = XSetErrorHandler(&CountError);
        try
        {
            int status = XGetWindowProperty(display, window, atom, 0, 1, 0, WindowType,
                out nuint type, out int format, out nuint count, out _, out nint data);
            XSync(display, 0);
            if (status != 0 || errors > 0 || data == 0)
                return null;

            nuint found = type == WindowType && format == 32 && count == 1 ? *(nuint*)data : 0;
            XFree(data);
            return found == 0 ? null : found;
        }
        finally
        {
            XSetErrorHandler(previous);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int CountError(nint display, nint error)
    {
        errors++;
        return 0;
    }

    [DllImport(Xlib)]
    private static extern nuint XInternAtom(nint display, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, int onlyIfExists);

    [DllImport(Xlib)]
    private static extern nuint XDefaultRootWindow(nint display);

    [DllImport(Xlib)]
    private static extern int XGetWindowProperty(nint display, nuint window, nuint property, nint offset, nint length,
        int delete, nuint requestedType, out nuint actualType, out int actualFormat, out nuint count, out nuint bytesAfter,
        out nint data);

    [DllImport(Xlib)]
    private static extern int XFree(nint data);

    [DllImport(Xlib)]
    private static extern int XSync(nint display, int discard);

    [DllImport(Xlib)]
    private static extern delegate* unmanaged[Cdecl]<nint, nint, int> XSetErrorHandler(
        delegate* unmanaged[Cdecl]<nint, nint, int> handler);
}
