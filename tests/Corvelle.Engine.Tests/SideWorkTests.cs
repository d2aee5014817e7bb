/*
 * Checks that Join waits until work on another thread has ended, and that it rethrows what the
 * work threw.
 */
using Corvelle.Engine.Backends;

namespace Corvelle.Engine.Tests;

/// <summary>What the program prepares on another thread while its window opens.</summary>
public class SideWorkTests
{
    [Fact]
    public void JoiningWaitsForTheWorkToEnd()
    {
        using var begun = new ManualResetEventSlim();
        bool done = false;
        var side = SideWork.Start("Test", () =>
        {
            begun.Set();
            Thread.Sleep(50);
            done = true;
        });

        // From here the work still has its 50 ms sleep ahead, so Join really has to wait.
        begun.Wait();
        side.Join();

        Assert.True(done);
    }

    [Fact]
    public void WhatTheWorkThrowsIsThrownWhereItIsJoined()
    {
        var side = SideWork.Start("Test", () => throw new IOException("The disk is full."));

        Assert.Equal("The disk is full.", Assert.Throws<IOException>(side.Join).Message);
        // Joining again throws again.
        Assert.Throws<IOException>(side.Join);
    }
}
