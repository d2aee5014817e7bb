using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Engine;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Editor;

/// <summary>The collection of the whole heap that making a long level's blocks leaves owing, with a host that settles it.</summary>
public class EditorOpeningHeapTests
{
    private readonly TestGame game = TestGame.Start(new SteppingOptions { SettlesHeap = true });

    private static scnEditor Editor => scnEditor.instance!;

    [Fact]
    public void ALongLevelsHeapIsClearedUpInAFrameOfItsOwnBetweenItsLastBlocksAndTheirShowing()
    {
        string path = EditorScene.OpenFortySoundsMadeInParts(game);
        string opened = Editor.EncodeData();

        Editor.OpenFileWithPath(path);
        List<(int Made, int FullCollections, bool Shown)> frames = [];
        while (Editor.openingBlocksPending && frames.Count < 20)
        {
            (int blocks, int full) = (Editor.eventControls.Count, System.GC.CollectionCount(2));
            game.Step();
            frames.Add((Editor.eventControls.Count - blocks, System.GC.CollectionCount(2) - full, !Editor.openingBlocksPending));
        }

        // Three parts of blocks, then the frame that clears up, and only then the frame that shows them.
        Assert.Equal([false, false, false, false, true], frames.Select(frame => frame.Shown));
        Assert.All(frames[..3], frame => Assert.InRange(frame.Made, 1, 16));
        Assert.Equal((0, 0), (frames[3].Made, frames[4].Made));
        Assert.InRange(frames[3].FullCollections, 1, int.MaxValue);
        game.Until(() => !Editor.openingPending, within: 3);
        Assert.Equal(opened, Editor.EncodeData());
    }
}
