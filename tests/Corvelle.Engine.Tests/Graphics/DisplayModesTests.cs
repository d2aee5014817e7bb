using Corvelle.Engine.Backends;

namespace Corvelle.Engine.Tests;

public class DisplayModesTests
{
    /// <summary>
    /// A display's modes are listed once each, by width, then height, then refresh rate, whatever order the system gives
    /// them in and however often it repeats one.
    /// </summary>
    [Fact]
    public void ModesAreListedOnceEachInOrderOfSize()
    {
        Resolution[] given =
        [
            new(1920, 1080, 60), new(1280, 720, 60), new(1920, 1080, 144), new(1280, 720, 60), new(1920, 1080, 59.94f),
            new(800, 600, 0), new(1920, 1200, 60), new(1920, 1080, 60),
        ];
        var modes = new Resolution[given.Length];
        int count = 0;
        foreach (Resolution mode in given)
            count = SdlDisplays.Insert(modes, count, mode);

        Assert.Equal(
            [new(800, 600, 0), new(1280, 720, 60), new(1920, 1080, 59.94f), new(1920, 1080, 60), new(1920, 1080, 144),
                new(1920, 1200, 60)],
            modes[..count]);
    }
}
