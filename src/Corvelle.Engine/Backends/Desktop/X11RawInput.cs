using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Corvelle.Engine.Backends;

/// <summary>
/// Reads the X server's raw key and button presses and releases on a thread of its own, over a connection of its own, and stamps each
/// with the moment the server took it in, on the host's clock (<see cref="ServerEventTimes"/>). SDL reads its events only on the
/// frame's thread, so these are what <see cref="PressStamps"/> matches SDL's events to.
/// </summary>
internal sealed unsafe class X11RawInput : IDisposable
{
    private const string Xlib = "libX11.so.6";
    private const string Xi = "libXi.so.6";
    private const string InputExtension = "XInputExtension";

    /// <summary>Raw events came with version 2.0 of the input extension; 2.1 sends them whatever grabs the pointer.</summary>
    private const int WantedMajor = 2, WantedMinor = 2;
    private const int AllMasterDevices = 1;
    private const int GenericEvent = 35;
    private const int RawKeyPress = 13;
    private const int RawKeyRelease = 14;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;

    /// <summary>Bytes enough for the mask bits of every event up to the raw button release.</summary>
    private const int MaskBytes = 4;

    /// <summary>How long the thread sleeps between looks at whether it is asked to stop.</summary>
    private const int StopCheckMilliseconds = 50;

    private const int QueueCapacity = 256;
    private const double Nanosecond = 1e-9;

    private readonly nint display;
    private readonly int opcode;
    private readonly ulong startTicks;
    private readonly Thread thread;
    private readonly ServerEventTimes serverTimes = new();

    // The connection is read by the thread, and by the frame's thread when the thread is late: one at a time.
    private readonly Lock reading = new();
    private volatile bool stopping;
    private bool closed;

    private X11RawInput(nint display, int opcode, ulong startTicks)
    {
        (this.display, this.opcode, this.startTicks) = (display, opcode, startTicks);
        Changes = new RawChangeQueue(QueueCapacity) { CatchUpWith = CatchUp };
        thread = new Thread(Read) { IsBackground = true, Name = "Raw presses", Priority = ThreadPriority.Highest };
        thread.Start();
    }

    /// <summary>What the thread has read, oldest first.</summary>
    public RawChangeQueue Changes { get; }

    /// <summary>
    /// Connects to the X server that <c>DISPLAY</c> names and asks for its raw presses and releases; null where there is no server, no
    /// client library or no input extension of version 2.
    /// </summary>
    /// <param name="startTicks">The SDL tick count at which the host's real time is 0.</param>
    public static X11RawInput? TryOpen(ulong startTicks)
    {
        nint display = 0;
        try
        {
            display = XOpenDisplay(0);
            if (display != 0 && SelectRawInput(display) is { } opcode)
                return new X11RawInput(display, opcode, startTicks);
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            // No client library, or one without the input extension: the presses keep SDL's stamps.
        }

        if (display != 0)
            XCloseDisplay(display);
        return null;
    }

    public void Dispose()
    {
        stopping = true;
        thread.Join();
        lock (reading)
        {
            closed = true;
            XCloseDisplay(display);
        }
    }

    /// <summary>The input extension's event code, once its raw presses and releases on the root window are selected.</summary>
    private static int? SelectRawInput(nint display)
    {
        if (XQueryExtension(display, InputExtension, out int opcode, out _, out _) == 0)
            return null;

        int major = WantedMajor, minor = WantedMinor;
        if (XIQueryVersion(display, ref major, ref minor) != 0 || major < WantedMajor)
            return null;

        byte* bits = stackalloc byte[MaskBytes];
        new Span<byte>(bits, MaskBytes).Clear();
        foreach (int eventType in (ReadOnlySpan<int>)[RawKeyPress, RawKeyRelease, RawButtonPress, RawButtonRelease])
            SetBit(bits, eventType);
        var mask = new EventMask { DeviceId = AllMasterDevices, Length = MaskBytes, Bits = bits };
        XISelectEvents(display, XDefaultRootWindow(display), &mask, 1);
        XSync(display, 0);
        return opcode;
    }

    private static void SetBit(byte* bits, int eventType) => bits[eventType >> 3] |= (byte)(1 << (eventType & 7));

    private void Read()
    {
        // It sleeps until input comes and then has almost nothing to do, but on a busy machine an ordinary thread wakes
        // milliseconds late; the lift that keeps the sound device fed costs nothing here. Where the system refuses it, the
        // server's own times keep the stamps.
        AudioThreadPriority.RaiseCurrentThread();
        var wait = new PollDescriptor { Descriptor = XConnectionNumber(display), Events = PollIn };
        while (!stopping)
        {
            if (!ReadWhatHasCome())
                poll(&wait, 1, StopCheckMilliseconds);
        }
    }

    /// <summary>
    /// Called by the frame when the library has delivered a change that the thread has not read: the thread may not have
    /// woken yet, and the server's time of the change is waiting on the connection.
    /// </summary>
    private void CatchUp()
    {
        if (!stopping)
            ReadWhatHasCome();
    }

    /// <summary>Reads every event that has come; whether there was any.</summary>
    private bool ReadWhatHasCome()
    {
        lock (reading)
        {
            if (closed)
                return false;

            bool any = false;
            XEvent xEvent;
            while (XPending(display) != 0)
            {
                XNextEvent(display, &xEvent);
                double read = (SDL_GetTicksNS() - startTicks) * Nanosecond;
                if (Translate(&xEvent, read) is { } change)
                    Changes.TryAdd(change);
                any = true;
            }

            return any;
        }
    }

    private RawChange? Translate(XEvent* xEvent, double read)
    {
        Cookie* cookie = &xEvent->Cookie;
        if (cookie->Head.Type != GenericEvent || cookie->Head.Extension != opcode || XGetEventData(display, cookie) == 0)
            return null;

        try
        {
            var raw = (RawEvent*)cookie->Data;
            if (cookie->Head.EventType is not (RawKeyPress or RawKeyRelease or RawButtonPress or RawButtonRelease))
                return null;

            // The server's time is 32 bits wide, in a field as wide as the platform's long.
            double arrived = serverTimes.Stamp(unchecked((uint)raw->Time), read);
            return cookie->Head.EventType switch
            {
                RawKeyPress or RawKeyRelease =>
                    new RawChange(RawDevice.Key, raw->Detail, cookie->Head.EventType == RawKeyPress, arrived),
                RawButtonPress or RawButtonRelease when SdlButton(raw->Detail) is int button =>
                    new RawChange(RawDevice.Button, button, cookie->Head.EventType == RawButtonPress, arrived),
                _ => null,
            };
        }
        finally
        {
            XFreeEventData(display, cookie);
        }
    }

    /// <summary>The server numbers the wheel's clicks 4 to 7 among the buttons; SDL numbers the side buttons after the three.</summary>
    private static int? SdlButton(int serverButton) => serverButton switch
    {
        >= 1 and <= 3 => serverButton,
        8 or 9 => serverButton - 4,
        _ => null,
    };

    private const short PollIn = 1;

    [StructLayout(LayoutKind.Sequential)]
    private struct PollDescriptor
    {
        public int Descriptor;
        public short Events;
        public short ReturnedEvents;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int Length;
        public byte* Bits;
    }

    /// <summary>The head that every extension's event of the generic kind begins with, the raw event's too.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct GenericHead
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EventType;
    }

    /// <summary>A generic event as the client library hands it over, with the data it reads on asking.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct Cookie
    {
        public GenericHead Head;
        public uint Number;
        public void* Data;
    }

    /// <summary>The client library's event, a union 24 longs wide.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 24 * 8)]
    private struct XEvent
    {
        [FieldOffset(0)]
        public Cookie Cookie;
    }

    /// <summary>The start of the extension's raw event, up to the key or button it names.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct RawEvent
    {
        public GenericHead Head;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
        public int Flags;
    }

    [DllImport(Xlib)]
    private static extern nint XOpenDisplay(nint name);

    [DllImport(Xlib)]
    private static extern int XCloseDisplay(nint display);

    [DllImport(Xlib)]
    private static extern int XQueryExtension(nint display, [MarshalAs(UnmanagedType.LPUTF8Str)] string name,
        out int opcode, out int firstEvent, out int firstError);

    [DllImport(Xlib)]
    private static extern nuint XDefaultRootWindow(nint display);

    [DllImport(Xlib)]
    private static extern int XSync(nint display, int discard);

    [DllImport(Xlib)]
    private static extern int XConnectionNumber(nint display);

    [DllImport(Xlib)]
    private static extern int XPending(nint display);

    [DllImport(Xlib)]
    private static extern int XNextEvent(nint display, XEvent* xEvent);

    [DllImport(Xlib)]
    private static extern int XGetEventData(nint display, Cookie* cookie);

    [DllImport(Xlib)]
    private static extern void XFreeEventData(nint display, Cookie* cookie);

    [DllImport(Xi)]
    private static extern int XIQueryVersion(nint display, ref int major, ref int minor);

    [DllImport(Xi)]
    private static extern int XISelectEvents(nint display, nuint window, EventMask* masks, int count);

    [DllImport("libc", SetLastError = false)]
    private static extern int poll(PollDescriptor* descriptors, nuint count, int timeoutMilliseconds);
}
