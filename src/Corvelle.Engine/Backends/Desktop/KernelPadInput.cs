using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Corvelle.Engine.Backends;

/// <summary>
/// Reads the Linux kernel's own events of the pads that the system's library has opened, on a thread of its own, so that
/// <see cref="PressStamps"/> gives a pad's press the moment the kernel took it in rather than the moment the frame read it.
/// A pad that it cannot open or number as the library does is left to the library's stamps.
/// </summary>
internal sealed unsafe class KernelPadInput : IDisposable
{
    /// <summary>Pads read at once; more than this keep the library's stamps.</summary>
    private const int MostPads = 16;

    /// <summary>How long the thread waits at most before it looks for pads plugged in or out, and whether it is to stop.</summary>
    private const int CheckMilliseconds = 50;

    private const int QueueCapacity = 256;

    /// <summary>How close together the clocks must be read to count as one moment, and how often they are tried.</summary>
    private const double ClockPairing = 0.00005;
    private const int ClockAttempts = 4;
    private const double Nanosecond = 1e-9;
    private const short PollIn = 1, PollError = 8, PollHangUp = 16;

    private readonly ulong startTicks;
    private readonly Thread thread;
    private readonly Lock changing = new();
    private readonly List<KernelPadDevice> arriving = new(MostPads);
    private readonly List<uint> leaving = new(MostPads);
    private readonly KernelPadDevice?[] devices = new KernelPadDevice?[MostPads];
    private volatile bool devicesChanged;
    private volatile bool stopping;

    /// <param name="startTicks">The SDL tick count at which the host's real time is 0.</param>
    public KernelPadInput(ulong startTicks)
    {
        this.startTicks = startTicks;
        thread = new Thread(Read) { IsBackground = true, Name = "Pad presses", Priority = ThreadPriority.Highest };
        thread.Start();
    }

    /// <summary>What the thread has read, oldest first.</summary>
    public RawChangeQueue Changes { get; } = new(QueueCapacity);

    /// <summary>Reads the pad that the library numbers <paramref name="pad"/> from the device at <paramref name="path"/>, where it can.</summary>
    /// <param name="libraryButtons">How many buttons the library counts on it.</param>
    /// <param name="bindings">Which of its buttons is which of the library's layout, for a pad it has a layout for.</param>
    /// <param name="libraryHats">How many hats the library counts on it.</param>
    /// <param name="hatBindings">Which way of which of its hats is which button of the layout.</param>
    public void Watch(
        uint pad, string path, int libraryButtons, ReadOnlySpan<(int Raw, PadButton Button)> bindings,
        int libraryHats, ReadOnlySpan<(int Hat, int Way, PadButton Button)> hatBindings)
    {
        if (KernelPadDevice.TryOpen(path, pad, libraryButtons, bindings, libraryHats, hatBindings) is { } device)
            Watch(device);
    }

    /// <summary>Reads a device already opened, which this then owns.</summary>
    internal void Watch(KernelPadDevice device)
    {
        lock (changing)
            arriving.Add(device);
        devicesChanged = true;
    }

    /// <summary>Stops reading a pad that was unplugged or closed.</summary>
    public void Forget(uint pad)
    {
        lock (changing)
            leaving.Add(pad);
        devicesChanged = true;
    }

    public void Dispose()
    {
        stopping = true;
        thread.Join();
        foreach (KernelPadDevice? device in devices)
            device?.Dispose();
        foreach (KernelPadDevice device in arriving)
            device.Dispose();
    }

    private void Read()
    {
        // As for the keys: it sleeps until a pad speaks, and a thread that may wake late on a busy machine would stamp late.
        AudioThreadPriority.RaiseCurrentThread();
        PollDescriptor* waits = stackalloc PollDescriptor[MostPads];
        // The first call binds the system's function, which takes milliseconds: not between the two clocks of a reading.
        _ = KernelPadDevice.ClockNow(KernelPadDevice.MonotonicClock) + KernelPadDevice.ClockNow(KernelPadDevice.RealTimeClock);
        while (!stopping)
        {
            if (devicesChanged)
                TakeChanges();

            int count = 0;
            for (int index = 0; index < MostPads; index++)
            {
                if (devices[index] is { } device)
                    waits[count++] = new PollDescriptor { Descriptor = device.Descriptor, Events = PollIn };
            }

            if (poll(waits, (nuint)count, CheckMilliseconds) <= 0)
                continue;

            (double hostNow, double monotonicNow, double realNow) = ReadClocks();
            for (int wait = 0; wait < count; wait++)
            {
                if (waits[wait].ReturnedEvents == 0)
                    continue;

                int index = IndexOf(waits[wait].Descriptor);
                KernelPadDevice device = devices[index]!;
                double clockNow = device.Clock == KernelPadDevice.MonotonicClock ? monotonicNow : realNow;
                bool gone = (waits[wait].ReturnedEvents & (PollError | PollHangUp)) != 0;
                if (gone || !device.ReadAvailable(hostNow, clockNow, Changes))
                {
                    device.Dispose();
                    devices[index] = null;
                }
            }
        }
    }

    /// <summary>
    /// The host's clock and the kernel's two at one moment. A thread taken off the processor between two readings would
    /// put them apart, so the monotonic clock is read on both sides of the host's, and the three read again while the sides
    /// lie far apart. The calendar's clock, of old kernels only, is read just after.
    /// </summary>
    private (double Host, double Monotonic, double Real) ReadClocks()
    {
        (double host, double monotonic, double real) = (0, 0, 0);
        double closest = double.PositiveInfinity;
        for (int attempt = 0; attempt < ClockAttempts && closest > ClockPairing; attempt++)
        {
            double before = KernelPadDevice.ClockNow(KernelPadDevice.MonotonicClock);
            double hostNow = (SDL_GetTicksNS() - startTicks) * Nanosecond;
            double after = KernelPadDevice.ClockNow(KernelPadDevice.MonotonicClock);
            double realNow = KernelPadDevice.ClockNow(KernelPadDevice.RealTimeClock);
            if (after - before < closest)
                (host, monotonic, real, closest) = (hostNow, (before + after) / 2, realNow, after - before);
        }

        return (host, monotonic, real);
    }

    private int IndexOf(int descriptor)
    {
        for (int index = 0; index < MostPads; index++)
        {
            if (devices[index]?.Descriptor == descriptor)
                return index;
        }

        return -1;
    }

    private void TakeChanges()
    {
        lock (changing)
        {
            devicesChanged = false;
            foreach (KernelPadDevice device in arriving)
            {
                int free = Array.IndexOf(devices, null);
                if (free >= 0)
                    devices[free] = device;
                else
                    device.Dispose();
            }

            arriving.Clear();

            // After the arrivals: a pad may have been closed before the thread took it up.
            foreach (uint pad in leaving)
            {
                for (int index = 0; index < MostPads; index++)
                {
                    if (devices[index]?.Pad == pad)
                    {
                        devices[index]!.Dispose();
                        devices[index] = null;
                    }
                }
            }

            leaving.Clear();
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct PollDescriptor
    {
        public int Descriptor;
        public short Events;
        public short ReturnedEvents;
    }

    [DllImport("libc", SetLastError = false)]
    private static extern int poll(PollDescriptor* descriptors, nuint count, int timeoutMilliseconds);
}
