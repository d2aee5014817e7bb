using System.IO.Pipes;
using System.Runtime.InteropServices;
using Corvelle.Engine.Backends;

namespace Corvelle.Engine.Tests.Input;

/// <summary>
/// A pad's records as the Linux kernel writes them, read from a file or a pipe the test fills, through to the changes that
/// the frame matches the library's events to.
/// </summary>
public class KernelPadInputTests
{
    private const int South = 0x130, East = 0x131, North = 0x133, West = 0x134, Start = 0x13b;

    /// <summary>A key that some pads have for sharing a picture, below the buttons' codes.</summary>
    private const int Record = 167;

    private const int FarButton = 0x2c0;
    private const uint Pad = 7;

    // The kernel's clock reads this when the host's clock reads HostNow.
    private const double ClockNow = 5_000.5, HostNow = 12.0;

    private static readonly int[] DeviceCodes = [Record, South, East, North, West, Start, FarButton];

    /// <summary>A pad the library has a layout for, numbering only the buttons' codes: South 0, East 1, ...</summary>
    /// <remarks>Its cross is the kernel's second hat, the library's only one.</remarks>
    private static readonly PadButtonMap Map = PadButtonMap.TryMake(DeviceCodes, libraryButtons: 6,
        [(0, PadButton.South), (1, PadButton.East), (2, PadButton.North), (3, PadButton.West), (4, PadButton.Start)],
        hats: [(1, true)], libraryHats: 1, Cross(hat: 0))!;

    private const int Key = 1, Sync = 0, Report = 0, Dropped = 3, Axis = 3;

    /// <summary>The second hat's axes.</summary>
    private const int Across = 0x12, Downward = 0x13;

    [Theory]
    [InlineData(8)] // a 64-bit program's records
    [InlineData(4)] // a 32-bit program's, whose seconds and microseconds are 4 bytes each
    public void PressesAndReleasesOfReportedPacketsAreReadWithTheKernelsMoment(int wordBytes)
    {
        byte[] records = Records(wordBytes,
            (5_000.25, Key, South, 1), (5_000.25, Sync, Report, 0),
            (5_000.30, Key, South, 2), (5_000.30, Sync, Report, 0), // held: a repeat, no change
            (5_000.40, Key, South, 0), (5_000.40, Key, Start, 1), (5_000.40, Sync, Report, 0),
            (5_000.45, Key, East, 1)); // no report yet
        string path = Path.GetTempFileName();
        try
        {
            File.WriteAllBytes(path, records);
            var queue = new RawChangeQueue(16);
            using var device = new KernelPadDevice(
                Descriptor(File.OpenHandle(path)), Pad, Map, KernelPadDevice.MonotonicClock, wordBytes);

            Assert.True(device.ReadAvailable(HostNow, ClockNow, queue));
            Assert.Equal(
            [
                Raw(0, true, 11.75), Layout(PadButton.South, true, 11.75),
                Raw(0, false, 11.9), Layout(PadButton.South, false, 11.9),
                Raw(4, true, 11.9), Layout(PadButton.Start, true, 11.9),
            ], Rounded(Drain(queue)));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void WhatTheKernelCouldNotKeepIsLeftOutUpToTheNextReport()
    {
        // The packet before the overflow, the overflow's own and the report that ends it are not to be trusted.
        using var pipe = new Pipe();
        pipe.Write((1.0, Key, South, 1), (1.1, Sync, Dropped, 0), (1.2, Key, East, 1), (1.2, Sync, Report, 0));
        pipe.Write((1.3, Key, West, 1), (1.3, Sync, Report, 0));
        var queue = new RawChangeQueue(16);

        Assert.True(pipe.Device.ReadAvailable(HostNow, 2.0, queue));
        Assert.Equal([Raw(3, true, 11.3), Layout(PadButton.West, true, 11.3)], Rounded(Drain(queue)));
    }

    [Fact]
    public void AHatLeaningPressesTheButtonsOfItsWays()
    {
        using var pipe = new Pipe();
        pipe.Write(
            (1.1, Axis, Across, -1), (1.1, Sync, Report, 0),
            (1.2, Axis, Across, 1), (1.2, Axis, Downward, -1), (1.2, Sync, Report, 0),
            (1.3, Axis, Across, 1), (1.3, Axis, Downward, 0), (1.3, Sync, Report, 0),
            // After an overflow the hat's lean is not known: its next value is no change, the one after is.
            (1.4, Sync, Dropped, 0), (1.4, Sync, Report, 0),
            (1.5, Axis, Across, 0), (1.5, Sync, Report, 0),
            (1.6, Axis, Across, -1), (1.6, Sync, Report, 0));
        var queue = new RawChangeQueue(16);

        Assert.True(pipe.Device.ReadAvailable(HostNow, 2.0, queue));
        Assert.Equal(
        [
            Layout(PadButton.DpadLeft, true, 11.1),
            Layout(PadButton.DpadLeft, false, 11.2), Layout(PadButton.DpadRight, true, 11.2), Layout(PadButton.DpadUp, true, 11.2),
            Layout(PadButton.DpadUp, false, 11.3),
            Layout(PadButton.DpadLeft, true, 11.6),
        ], Rounded(Drain(queue)));
    }

    [Fact]
    public void ARecordSplitBetweenTwoReadsIsReadWhole()
    {
        using var pipe = new Pipe();
        byte[] records = Records(8, (1.5, Key, FarButton, 1), (1.5, Sync, Report, 0));
        var queue = new RawChangeQueue(16);
        pipe.Write(records[..30]);
        Assert.True(pipe.Device.ReadAvailable(HostNow, 2.0, queue));
        Assert.Empty(Drain(queue));

        pipe.Write(records[30..]);
        Assert.True(pipe.Device.ReadAvailable(HostNow, 2.0, queue));
        // The far button is the library's sixth, and has no place in its layout.
        Assert.Equal([Raw(5, true, 11.5)], Rounded(Drain(queue)));
    }

    [Fact]
    public void AStampIsNeverLaterThanTheReading()
    {
        // The device's clock read a little before the host's: an event seems to come after it was read.
        using var pipe = new Pipe();
        pipe.Write((2.0001, Key, South, 1), (2.0001, Sync, Report, 0));
        var queue = new RawChangeQueue(16);
        Assert.True(pipe.Device.ReadAvailable(HostNow, 2.0, queue));
        Assert.All(Drain(queue), change => Assert.Equal(HostNow, change.Time));
    }

    [Theory]
    // The library counts the buttons' codes only: the share key has no number.
    [InlineData(6, new[] { South, East, North, West, Start, FarButton, Record }, new[] { 0, 1, 2, 3, 4, 5, -1 })]
    // It counts the keys below them too, after the buttons.
    [InlineData(7, new[] { South, East, North, West, Start, FarButton, Record }, new[] { 0, 1, 2, 3, 4, 5, 6 })]
    public void ButtonsAreNumberedAsTheLibraryNumbersThem(int libraryButtons, int[] codes, int[] numbers)
    {
        PadButtonMap map = PadButtonMap.TryMake(DeviceCodes, libraryButtons, [(1, PadButton.East), (6, PadButton.Back)])!;
        Assert.Equal(numbers, codes.Select(map.RawButton));
        Assert.Equal(PadButton.East, (PadButton)map.LayoutButton(East));
        Assert.Equal(libraryButtons == 7 ? (int)PadButton.Back : -1, map.LayoutButton(Record));
        Assert.Equal(-1, map.LayoutButton(South));
    }

    [Fact]
    public void AJoysticksOwnButtonsComeBeforeItsNumberedOnes()
    {
        // A stick with a trigger and a thumb button, and two buttons of the kernel's numbered kind below them.
        const int Zero = 0x100, One = 0x101, Trigger = 0x120, Thumb = 0x121;
        PadButtonMap map = PadButtonMap.TryMake([Zero, One, Trigger, Thumb], libraryButtons: 4, [])!;
        Assert.Equal([2, 3, 0, 1], new[] { Zero, One, Trigger, Thumb }.Select(map.RawButton));
    }

    [Theory]
    [InlineData(5, 0)]
    [InlineData(8, 0)]
    [InlineData(6, 1)] // a hat that the kernel does not have
    public void APadTheLibraryCountsOtherwiseIsNotNumbered(int libraryButtons, int libraryHats) =>
        Assert.Null(PadButtonMap.TryMake(DeviceCodes, libraryButtons, [], hats: [], libraryHats));

    [Fact]
    public void AHatWhoseValuesDoNotLieAboutTheMiddleIsLeftToTheLibrary()
    {
        PadButtonMap map = PadButtonMap.TryMake(DeviceCodes, 6, [], hats: [(0, true), (2, false)], libraryHats: 2, [.. Cross(0), .. Cross(1)])!;
        Assert.Equal((int)PadButton.DpadUp, map.LayoutButton(KernelInputEvents.HatCode(0, KernelInputEvents.Up)));
        Assert.All(new[] { KernelInputEvents.Up, KernelInputEvents.Right, KernelInputEvents.Down, KernelInputEvents.Left },
            way => Assert.Equal(-1, map.LayoutButton(KernelInputEvents.HatCode(2, way))));
    }

    private static (int Hat, int Way, PadButton Button)[] Cross(int hat) =>
    [
        (hat, KernelInputEvents.Up, PadButton.DpadUp), (hat, KernelInputEvents.Right, PadButton.DpadRight),
        (hat, KernelInputEvents.Down, PadButton.DpadDown), (hat, KernelInputEvents.Left, PadButton.DpadLeft),
    ];

    [Fact]
    public void TheThreadStampsAPadsPressWhenTheKernelTookItInHoweverLateItReads()
    {
        ulong startTicks = SDL.SDL3.SDL_GetTicksNS();
        using var input = new KernelPadInput(startTicks);
        using var pipe = new Pipe(owned: false);
        input.Watch(pipe.Device);

        // The kernel took the press in 30 ms ago, while the game was busy.
        _ = KernelPadDevice.ClockNow(KernelPadDevice.MonotonicClock);
        double hostNow = (SDL.SDL3.SDL_GetTicksNS() - startTicks) * 1e-9;
        double clockNow = KernelPadDevice.ClockNow(KernelPadDevice.MonotonicClock);
        pipe.Write((clockNow - 0.03, Key, South, 1), (clockNow - 0.03, Sync, Report, 0));

        RawChange change = default;
        Assert.True(SpinWait.SpinUntil(() => input.Changes.TryTake(out change), TimeSpan.FromSeconds(5)));
        Assert.Equal(Raw(0, true, 0) with { Time = change.Time }, change);
        Assert.InRange(change.Time, hostNow - 0.03 - 0.002, hostNow - 0.03 + 0.002);

        // Once forgotten, the pad is closed: what is written to it has no reader.
        input.Forget(Pad);
        Assert.True(SpinWait.SpinUntil(() => !pipe.TryWrite(), TimeSpan.FromSeconds(5)));
    }

    [Fact]
    public void AFileThatIsNoInputDeviceIsNotRead()
    {
        string path = Path.GetTempFileName();
        try
        {
            Assert.Null(KernelPadDevice.TryOpen(path, Pad, libraryButtons: 0, []));
            Assert.Null(KernelPadDevice.TryOpen(path + ".none", Pad, libraryButtons: 0, []));
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>The descriptor of a handle, which the device then owns and closes.</summary>
    private static int Descriptor(SafeHandle handle)
    {
        int descriptor = (int)handle.DangerousGetHandle();
        handle.SetHandleAsInvalid();
        return descriptor;
    }

    private static RawChange Raw(int number, bool down, double time) =>
        new(RawDevice.PadRawButton, RawChange.PadCode(Pad, number), down, time);

    private static RawChange Layout(PadButton button, bool down, double time) =>
        new(RawDevice.PadButton, RawChange.PadCode(Pad, (int)button), down, time);

    private static List<RawChange> Drain(RawChangeQueue queue)
    {
        var changes = new List<RawChange>();
        while (queue.TryTake(out RawChange change))
            changes.Add(change);
        return changes;
    }

    private static IEnumerable<RawChange> Rounded(List<RawChange> changes) =>
        changes.Select(change => change with { Time = Math.Round(change.Time, 6) });

    private static byte[] Records(int wordBytes, params (double Time, int Type, int Code, int Value)[] events)
    {
        int size = 2 * wordBytes + 8;
        var bytes = new byte[events.Length * size];
        for (int index = 0; index < events.Length; index++)
        {
            Span<byte> record = bytes.AsSpan(index * size, size);
            (double time, int type, int code, int value) = events[index];
            long seconds = (long)Math.Floor(time);
            long microseconds = (long)Math.Round((time - seconds) * 1e6);
            if (wordBytes == 8)
            {
                MemoryMarshal.Write(record, seconds);
                MemoryMarshal.Write(record[8..], microseconds);
            }
            else
            {
                MemoryMarshal.Write(record, (uint)seconds);
                MemoryMarshal.Write(record[4..], (uint)microseconds);
            }

            MemoryMarshal.Write(record[(2 * wordBytes)..], (ushort)type);
            MemoryMarshal.Write(record[(2 * wordBytes + 2)..], (ushort)code);
            MemoryMarshal.Write(record[(2 * wordBytes + 4)..], value);
        }

        return bytes;
    }

    /// <summary>A pipe the test writes a 64-bit program's records into, and the device that reads its other end.</summary>
    private sealed class Pipe(bool owned = true) : IDisposable
    {
        private readonly AnonymousPipeServerStream writer = new(PipeDirection.Out);

        public KernelPadDevice Device => field ??= new KernelPadDevice(
            Descriptor(writer.ClientSafePipeHandle), Pad, Map, KernelPadDevice.MonotonicClock, wordBytes: 8);

        public void Dispose()
        {
            // A device handed to the reading thread is its to close.
            if (owned)
                Device.Dispose();
            writer.Dispose();
        }

        public void Write(params (double Time, int Type, int Code, int Value)[] events) => Write(Records(8, events));

        public bool TryWrite()
        {
            try
            {
                Write(Records(8, (0, Sync, Report, 0)));
                return true;
            }
            catch (IOException)
            {
                return false;
            }
        }

        public void Write(byte[] bytes)
        {
            writer.Write(bytes);
            writer.Flush();
        }
    }
}
