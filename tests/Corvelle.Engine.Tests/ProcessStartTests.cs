using System.Diagnostics;
using Corvelle.Engine.Backends;

namespace Corvelle.Engine.Tests;

/// <summary>The first frame's line counts from the program's start, which another thread reads while the window opens.</summary>
public class ProcessStartTests
{
    [Fact]
    public void GivesTheMomentTheSystemStartedThisProgram()
    {
        var start = ProcessStart.ReadElsewhere();

        using var self = Process.GetCurrentProcess();
        Assert.Equal(self.StartTime, start.Time);
        // Asked again, it gives the same moment without reading it anew.
        Assert.Equal(self.StartTime, start.Time);
    }
}
