namespace Corvelle.Engine.Tests;

public class GlContextTests
{
    private static readonly string Demo = Path.Combine(AppContext.BaseDirectory, "Corvelle.Engine.Tests.dll");

    // Without a display the context is made offscreen, so this needs no virtual screen.
    [Fact]
    public void AThreadMayEndAfterItsContextWasClosedElsewhere()
    {
        var program = VirtualScreen.Start([], "dotnet", Demo, WindowDemo.LeaveContextCurrent);

        Assert.Equal(0, VirtualScreen.ExitStatus(program));
    }
}
