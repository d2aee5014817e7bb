using Corvelle.Engine.Backends;

namespace Corvelle.Engine.Tests.Input;

/// <summary>
/// The frame's events against what the input thread saw arrive, with the thread played by the queue it fills.
/// </summary>
public class PressStampsTests
{
    private const int Space = 65;
    private const double Polled = 2.0;

    private readonly RawChangeQueue thread = new(capacity: 8);
    private readonly RawChangeQueue padThread = new(capacity: 8);
    private readonly PressStamps stamps;

    public PressStampsTests() => stamps = new PressStamps(thread, padThread);

    [Fact]
    public void PressesAndReleasesTakeTheMomentsTheyArrivedInOrder()
    {
        // Two taps within one frame, and a click among them that must not take a key's moment.
        Arrive(RawDevice.Key, Space, true, 1.91);
        Arrive(RawDevice.Button, 1, true, 1.92);
        Arrive(RawDevice.Key, Space, false, 1.93);
        Arrive(RawDevice.Key, Space, true, 1.95);
        Arrive(RawDevice.Key, Space, false, 1.97);
        stamps.Gather(Polled, hasFocus: true);

        Assert.Equal(1.91, stamps.Stamp(RawDevice.Key, Space, true, Polled));
        Assert.Equal(1.93, stamps.Stamp(RawDevice.Key, Space, false, Polled));
        Assert.Equal(1.92, stamps.Stamp(RawDevice.Button, 1, true, Polled));
        Assert.Equal(1.95, stamps.Stamp(RawDevice.Key, Space, true, Polled));
        Assert.Equal(1.97, stamps.Stamp(RawDevice.Key, Space, false, Polled));
        Assert.Equal(Polled, stamps.Stamp(RawDevice.Key, Space, true, Polled));
    }

    [Fact]
    public void AChangeReadAfterTheFrameGatheredIsStillFound()
    {
        stamps.Gather(1.99, hasFocus: true);
        Arrive(RawDevice.Key, Space, true, 1.995);
        Assert.Equal(1.995, stamps.Stamp(RawDevice.Key, Space, true, Polled));
    }

    [Fact]
    public void AChangeTheStarvedThreadHasNotReadIsReadOnTheFramesThread()
    {
        // The change waits on the thread's connection, the thread not woken yet, until the frame reads it.
        var onConnection = new Queue<RawChange>();
        RawChangeQueue? starved = null;
        starved = new RawChangeQueue(capacity: 8)
        {
            CatchUpWith = () =>
            {
                while (onConnection.TryDequeue(out RawChange change))
                    Assert.True(starved!.TryAdd(change));
            },
        };
        var starvedStamps = new PressStamps(starved);
        starvedStamps.Gather(1.99, hasFocus: true);
        onConnection.Enqueue(new RawChange(RawDevice.Key, Space, true, 1.97));

        Assert.Equal(1.97, starvedStamps.Stamp(RawDevice.Key, Space, true, Polled));
        Assert.Empty(onConnection);
        Assert.Equal(Polled, starvedStamps.Stamp(RawDevice.Key, Space, false, Polled));
    }

    [Fact]
    public void APressTheLibraryNeverDeliveredIsDroppedWithTheOnesBeforeAMatch()
    {
        // The window manager kept the first press and its release; the next release matches, and the kept press goes too.
        Arrive(RawDevice.Key, Space, true, 1.96);
        Arrive(RawDevice.Key, Space, false, 1.97);
        Arrive(RawDevice.Key, Space, false, 1.99);
        stamps.Gather(Polled, hasFocus: true);

        Assert.Equal(1.97, stamps.Stamp(RawDevice.Key, Space, false, Polled));
        Assert.Equal(Polled, stamps.Stamp(RawDevice.Key, Space, true, Polled));
    }

    [Fact]
    public void AChangeTheThreadReadsAfterTheLibraryDeliveredItDoesNotLendItsMomentToTheNext()
    {
        // A thread among ordinary work on a busy machine reads the first tap only after the frame has handled it.
        stamps.Gather(1.99, hasFocus: true);
        Assert.Equal(Polled, stamps.Stamp(RawDevice.Key, Space, true, Polled));
        Assert.Equal(Polled, stamps.Stamp(RawDevice.Key, Space, false, Polled));
        Arrive(RawDevice.Key, Space, true, 1.995);
        Arrive(RawDevice.Key, Space, false, 1.998);

        Arrive(RawDevice.Key, Space, true, 2.045);
        stamps.Gather(2.05, hasFocus: true);
        Assert.Equal(2.045, stamps.Stamp(RawDevice.Key, Space, true, 2.05));
    }

    [Theory]
    [InlineData(false, Space + 1, true, 1.99, true)] // another key
    [InlineData(true, Space, true, 1.99, true)] // a button of the same number
    [InlineData(false, Space, false, 1.99, true)] // the release, not the press
    [InlineData(false, Space, true, Polled - PressStamps.LongestLagSeconds - 0.001, true)] // too long before
    [InlineData(false, Space, true, Polled + 0.001, true)] // after the library had it: another press
    [InlineData(false, Space, true, 1.99, false)] // meant for another program
    public void APressKeepsTheLibrarysStampWithoutItsTwin(bool isButton, int code, bool down, double time, bool hasFocus)
    {
        Arrive(isButton ? RawDevice.Button : RawDevice.Key, code, down, time);
        stamps.Gather(Polled, hasFocus);
        Assert.Equal(Polled, stamps.Stamp(RawDevice.Key, Space, true, Polled));
    }

    [Fact]
    public void LosingTheFocusForgetsWhatWasGathered()
    {
        Arrive(RawDevice.Key, Space, true, 1.99);
        stamps.Gather(1.995, hasFocus: true);
        stamps.Gather(Polled, hasFocus: false);
        Assert.Equal(Polled, stamps.Stamp(RawDevice.Key, Space, true, Polled));
    }

    [Fact]
    public void APadsPressKeepsItsMomentWithoutTheFocusAsTheLibraryHearsItThen()
    {
        // A window dance has left the focus on another program: the library still reads the pads, not the keys.
        int south = RawChange.PadCode(pad: 3, (int)PadButton.South);
        Arrive(RawDevice.Key, Space, true, 1.96);
        Assert.True(padThread.TryAdd(new RawChange(RawDevice.PadButton, south, true, 1.97)));
        Assert.True(padThread.TryAdd(new RawChange(RawDevice.PadRawButton, RawChange.PadCode(3, 0), true, 1.97)));
        stamps.Gather(1.98, hasFocus: false);
        Assert.True(padThread.TryAdd(new RawChange(RawDevice.PadButton, south, false, 1.985)));
        stamps.Gather(Polled, hasFocus: false);

        Assert.Equal(1.97, stamps.Stamp(RawDevice.PadButton, south, true, Polled));
        Assert.Equal(1.97, stamps.Stamp(RawDevice.PadRawButton, RawChange.PadCode(3, 0), true, Polled));
        Assert.Equal(1.985, stamps.Stamp(RawDevice.PadButton, south, false, Polled));
        Assert.Equal(Polled, stamps.Stamp(RawDevice.Key, Space, true, Polled));
    }

    [Fact]
    public void TheSameButtonOfAnotherPadKeepsTheLibrarysStamp()
    {
        Assert.True(padThread.TryAdd(new RawChange(RawDevice.PadButton, RawChange.PadCode(3, (int)PadButton.South), true, 1.97)));
        stamps.Gather(Polled, hasFocus: true);

        Assert.Equal(Polled, stamps.Stamp(RawDevice.PadButton, RawChange.PadCode(4, (int)PadButton.South), true, Polled));
        Assert.Equal(Polled, stamps.Stamp(RawDevice.PadRawButton, RawChange.PadCode(3, (int)PadButton.South), true, Polled));
        Assert.Equal(1.97, stamps.Stamp(RawDevice.PadButton, RawChange.PadCode(3, (int)PadButton.South), true, Polled));
    }

    [Theory]
    [InlineData(true)] // read before the frame gathered
    [InlineData(false)] // read after the library delivered it
    public void APadsChangeThatTheLibraryStampedALittleEarlierIsTheSameChange(bool readFirst)
    {
        // The library reckons the kernel's clock a millisecond behind ours: its copy must not lend its moment to the next press.
        int south = RawChange.PadCode(pad: 3, (int)PadButton.South);
        var press = new RawChange(RawDevice.PadButton, south, true, Polled + 0.001);
        if (readFirst)
            Assert.True(padThread.TryAdd(press));
        stamps.Gather(Polled, hasFocus: true);

        Assert.Equal(Polled, stamps.Stamp(RawDevice.PadButton, south, true, Polled));
        if (!readFirst)
            Assert.True(padThread.TryAdd(press));
        stamps.Gather(Polled + 0.05, hasFocus: true);
        Assert.Equal(Polled + 0.08, stamps.Stamp(RawDevice.PadButton, south, true, Polled + 0.08));
    }

    [Fact]
    public void AFullQueueKeepsTheOldestAndTakesAgainOnceEmptied()
    {
        for (int change = 0; change < 8; change++)
            Assert.True(thread.TryAdd(new RawChange(RawDevice.Key, change, true, change)));
        Assert.False(thread.TryAdd(new RawChange(RawDevice.Key, 99, true, 99)));

        for (int change = 0; change < 8; change++)
        {
            Assert.True(thread.TryTake(out RawChange taken));
            Assert.Equal(change, taken.Code);
        }

        Assert.False(thread.TryTake(out _));
        Assert.True(thread.TryAdd(new RawChange(RawDevice.Key, 100, true, 100)));
        Assert.True(thread.TryTake(out RawChange last));
        Assert.Equal(100, last.Code);
    }

    private void Arrive(RawDevice device, int code, bool down, double time) =>
        Assert.True(thread.TryAdd(new RawChange(device, code, down, time)));
}
