/*
 * Checks a hold on garbage collection from both sides: one that is outgrown ends without an
 * exception, and none begins unless a host was started with SettlesHeap.
 */
using System.Runtime;

namespace Corvelle.Engine.Tests;

/// <summary>Collections held off while loading makes what it keeps.</summary>
public class HeapTests
{
    private const long HeldBytes = 1 << 20;

    [Fact]
    public void AHoldThatItsWorkOutgrowsIsLetGoWithoutAFault_AndTheCollectorGoesOn()
    {
        using var host = SteppedHost.Start(new SteppingOptions { SettlesHeap = true });

        HeldCollections hold = Heap.HoldCollections(HeldBytes, largeObjectBytes: 0);
        Assert.True(hold.Began);
        // Counted after the hold has begun, so that a collection made while starting it cannot
        // satisfy the check below.
        int collections = GC.CollectionCount(0);
        // Sixteen times the held 1 MiB, so 16,384 arrays of 1,024 bytes, which the hold cannot
        // cover.
        Keep(HeldBytes * 16);
        hold.Dispose();

        Assert.True(GC.CollectionCount(0) > collections, "No collection came once the work outgrew the hold.");
        Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
    }

    /// <summary>
    /// True starts a host without SettlesHeap, false starts no host.
    /// </summary>
    public static TheoryData<bool> HostsThatDoNotSettle => [true, false];

    [Theory]
    [MemberData(nameof(HostsThatDoNotSettle))]
    public void NothingIsHeldWhereTheHeapIsNotTheGamesAlone(bool started)
    {
        using SteppedHost? host = started ? SteppedHost.Start() : null;

        using HeldCollections hold = Heap.HoldCollections(HeldBytes, largeObjectBytes: 0);

        Assert.False(hold.Began);
    }

    // Small objects, kept until the end, so that each collection has them to move.
    private static void Keep(long bytes)
    {
        const int Size = 1024;
        var kept = new List<byte[]>();
        for (long made = 0; made < bytes; made += Size)
            kept.Add(new byte[Size]);
        GC.KeepAlive(kept);
    }
}
