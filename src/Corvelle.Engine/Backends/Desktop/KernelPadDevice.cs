using System.Runtime.InteropServices;

namespace Corvelle.Engine.Backends;

/// <summary>
/// A pad as the Linux kernel gives it, read beside the system's library: each of its changes carries the moment the kernel
/// took it in, which no wait of the game's moves. The library reads the same device on the frame's thread and stamps what
/// it reads then.
/// </summary>
internal sealed unsafe class KernelPadDevice : IDisposable
{
    /// <summary>The kernel's clocks that a device can stamp with: the calendar's, which it uses unless asked, and the monotonic.</summary>
    public const int RealTimeClock = 0, MonotonicClock = 1;

    private const int ReadOnly = 0, NonBlocking = 0x800, CloseOnExec = 0x80000;

    /// <summary>
    /// The kernel's requests of an input device: the bits of the key codes it has, those of its axes, and the clock of its stamps.
    /// </summary>
    private const nuint KeyBitsRequest = 0x80604521, AxisBitsRequest = 0x80084523, ClockRequest = 0x400445a0;

    /// <summary>The request of an axis's range, the first's; each next axis is one more.</summary>
    private const nuint AxisRangeRequest = 0x80184540;

    private const int KeyBitBytes = PadButtonMap.KeyCodeCount / 8, AxisBitBytes = 8;

    /// <summary>Records read at once; a pad sends a few a press.</summary>
    private const int RecordsARead = 64;

    private readonly uint pad;
    private readonly PadButtonMap map;
    private readonly KernelInputEvents events;
    private readonly byte[] bytes;
    private readonly KernelKeyChange[] changes;

    /// <param name="descriptor">The device, or a file or pipe of its records; this owns it.</param>
    /// <param name="pad">The library's number for the pad.</param>
    /// <param name="clock">The kernel's clock that the records are stamped on.</param>
    public KernelPadDevice(int descriptor, uint pad, PadButtonMap map, int clock, int wordBytes = 0)
    {
        (Descriptor, this.pad, this.map, Clock) = (descriptor, pad, map, clock);
        events = new KernelInputEvents(wordBytes);
        bytes = new byte[RecordsARead * events.RecordBytes];
        changes = new KernelKeyChange[events.MostChanges(bytes.Length)];
    }

    public int Descriptor { get; }

    public uint Pad => pad;

    public int Clock { get; }

    /// <summary>
    /// Opens the device at <paramref name="path"/> and works out its buttons as the library numbers them; null where it cannot
    /// be opened or read, or where the library counts its buttons otherwise.
    /// </summary>
    /// <param name="libraryButtons">How many buttons the library counts on the pad.</param>
    /// <param name="bindings">Which of its buttons is which of the library's layout, for a pad it has a layout for.</param>
    /// <param name="libraryHats">How many hats the library counts on the pad.</param>
    /// <param name="hatBindings">Which way of which of its hats is which button of the layout.</param>
    public static KernelPadDevice? TryOpen(
        string path, uint pad, int libraryButtons, ReadOnlySpan<(int Raw, PadButton Button)> bindings,
        int libraryHats = 0, ReadOnlySpan<(int Hat, int Way, PadButton Button)> hatBindings = default)
    {
        int descriptor;
        try
        {
            descriptor = open(path, ReadOnly | NonBlocking | CloseOnExec);
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }

        if (descriptor < 0)
            return null;

        byte* bits = stackalloc byte[KeyBitBytes];
        new Span<byte>(bits, KeyBitBytes).Clear();
        byte* axisBits = stackalloc byte[AxisBitBytes];
        new Span<byte>(axisBits, AxisBitBytes).Clear();
        PadButtonMap? map = null;
        if (ioctl(descriptor, KeyBitsRequest, bits) >= 0 && ioctl(descriptor, AxisBitsRequest, axisBits) >= 0)
        {
            Span<int> codes = stackalloc int[PadButtonMap.KeyCodeCount];
            int count = 0;
            for (int code = 0; code < PadButtonMap.KeyCodeCount; code++)
            {
                if (Has(bits, code))
                    codes[count++] = code;
            }

            // A hat counts where the device has either of its axes; it leans as its values' sign says where they lie
            // evenly about the middle, and is left to the library's stamps where they do not.
            Span<(int Hat, bool Readable)> hats = stackalloc (int, bool)[KernelInputEvents.HatCount];
            int hatCount = 0;
            for (int hat = 0; hat < KernelInputEvents.HatCount; hat++)
            {
                int across = KernelInputEvents.FirstHatAxis + 2 * hat;
                bool hasAcross = Has(axisBits, across), hasDown = Has(axisBits, across + 1);
                if (hasAcross || hasDown)
                {
                    bool even = (!hasAcross || IsEven(descriptor, across)) && (!hasDown || IsEven(descriptor, across + 1));
                    hats[hatCount++] = (hat, even);
                }
            }

            map = PadButtonMap.TryMake(codes[..count], libraryButtons, bindings, hats[..hatCount], libraryHats, hatBindings);
        }

        if (map is null)
        {
            close(descriptor);
            return null;
        }

        // The monotonic clock does not jump when the calendar's is set; an old kernel that cannot switch keeps the calendar's.
        int monotonic = MonotonicClock;
        int clock = ioctl(descriptor, ClockRequest, &monotonic) >= 0 ? MonotonicClock : RealTimeClock;
        return new KernelPadDevice(descriptor, pad, map, clock);
    }

    /// <summary>Whether an axis's values run from as far below its middle of 0 as above.</summary>
    private static bool IsEven(int descriptor, int axis)
    {
        AxisRange range;
        return ioctl(descriptor, AxisRangeRequest + (nuint)axis, &range) >= 0 && range.Least < 0 && range.Least == -range.Most;
    }

    private static bool Has(byte* bits, int code) => (bits[code >> 3] & (1 << (code & 7))) != 0;

    /// <summary>The kernel's clock <paramref name="clock"/> now, in seconds.</summary>
    public static double ClockNow(int clock)
    {
        TimeSpec now;
        return clock_gettime(clock, &now) == 0 ? now.Seconds + now.Nanoseconds * 1e-9 : double.NaN;
    }

    /// <summary>
    /// Reads once what has come and adds its presses and releases of buttons to <paramref name="into"/>, stamped on the
    /// host's real time: <paramref name="hostNow"/> and <paramref name="clockNow"/> are the same moment on the host's clock
    /// and on the device's.
    /// </summary>
    /// <returns>False when the device is gone or cannot be read.</returns>
    public bool ReadAvailable(double hostNow, double clockNow, RawChangeQueue into)
    {
        nint count;
        fixed (byte* buffer = bytes)
            count = read(Descriptor, buffer, bytes.Length);
        if (count < 0)
            return Marshal.GetLastPInvokeError() is TryAgain or Interrupted;

        int changeCount = events.Read(bytes.AsSpan(0, (int)count), changes);
        for (int index = 0; index < changeCount; index++)
        {
            KernelKeyChange change = changes[index];
            // Never later than now: a clock read a little before the other must not put a press in the future.
            double time = Math.Min(hostNow, hostNow - (clockNow - change.Time));
            if (map.RawButton(change.Code) is >= 0 and int raw)
                into.TryAdd(new RawChange(RawDevice.PadRawButton, RawChange.PadCode(pad, raw), change.Down, time));
            if (map.LayoutButton(change.Code) is >= 0 and int button)
                into.TryAdd(new RawChange(RawDevice.PadButton, RawChange.PadCode(pad, button), change.Down, time));
        }

        return true;
    }

    public void Dispose() => close(Descriptor);

    private const int TryAgain = 11, Interrupted = 4;

    [StructLayout(LayoutKind.Sequential)]
    private struct AxisRange
    {
        public int Value;
        public int Least;
        public int Most;
        public int Fuzz;
        public int Flat;
        public int Resolution;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public nint Seconds;
        public nint Nanoseconds;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int descriptor);

    [DllImport("libc", SetLastError = true)]
    private static extern nint read(int descriptor, byte* buffer, nint count);

    [DllImport("libc", SetLastError = true)]
    private static extern int ioctl(int descriptor, nuint request, void* argument);

    [DllImport("libc", SetLastError = false)]
    private static extern int clock_gettime(int clock, TimeSpec* now);
}
