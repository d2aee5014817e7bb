using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Corvelle.Engine.Backends;

/// <summary>
/// Keeps the program alive through the errors that an X server reports about windows that are gone. The client
/// library's own answer to any error is to end the program. But a window manager makes and unmakes the frames around
/// our windows in its own time, so a request that names a frame the library has just been told of can reach the server
/// after the frame is gone; the dance windows, which come, go and change their frames, make this likely. Such an error
/// is logged and passed over. Any other error goes on to the handler that was set before, as it always did.
/// </summary>
internal static unsafe class X11Errors
{
    private const string Xlib = "libX11.so.6";

    /// <summary>The protocol's codes for a window, or a window or picture, that does not exist (any more).</summary>
    private const byte BadWindow = 3, BadDrawable = 9;

    private static delegate* unmanaged[Cdecl]<nint, XErrorEvent*, int> previous;
    private static bool installed;

    /// <summary>Puts the handler in place, once, ahead of the one there now.</summary>
    public static void Tolerate()
    {
        if (installed)
            return;

        try
        {
            previous = XSetErrorHandler(&Handle);
            installed = true;
        }
        catch (DllNotFoundException)
        {
            // SDL reached the server without the usual client library name; leave its handling as it is.
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Handle(nint display, XErrorEvent* error)
    {
        if (error->ErrorCode is BadWindow or BadDrawable)
        {
            try
            {
                Log.Warning($"The X server reported that window 0x{error->ResourceId:x} was gone (error {error->ErrorCode}, "
                    + $"request {error->RequestCode}); passed over.");
            }
            catch
            {
                // Nothing may leave a callback of the client library.
            }

            return 0;
        }

        return previous is null ? 0 : previous(display, error);
    }

    /// <summary>The client library's description of an error, as it lays it out.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct XErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }

    [DllImport(Xlib)]
    private static extern delegate* unmanaged[Cdecl]<nint, XErrorEvent*, int> XSetErrorHandler(
        delegate* unmanaged[Cdecl]<nint, XErrorEvent*, int> handler);
}
