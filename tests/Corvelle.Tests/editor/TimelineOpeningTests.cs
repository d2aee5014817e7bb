/*
 * Opens a saved level of forty sounds and counts the timeline's cullings until all its blocks are
 * in place and for five frames after.
 */
using Corvelle.Core;
using Corvelle.Editor;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Editor;

/// <summary>The timeline's part in the frame that shows a long level's blocks: each culling walks through every block.</summary>
public class TimelineOpeningTests
{
    private readonly TestGame game = TestGame.Start();

    private static scnEditor Editor => scnEditor.instance!;

    [Fact]
    public void TheBlocksOfALongLevelAreCulledOnceAsTheyAreShown_AndTheOnesInViewAreDrawnThen()
    {
        string path = EditorScene.OpenFortySoundsMadeInParts(game);
        Timeline timeline = Editor.timelineScript!;

        Editor.OpenFileWithPath(path);
        // Read after the open call, so only cullings made in the frames that follow are counted.
        long before = timeline.cullings;
        while (Editor.openingBlocksPending)
        {
            game.Step();
        }

        // Taken before the extra frames, so a block shown late would make the two lists differ.
        List<bool> shownAfterTheirFrame = [.. Editor.eventControls.Select(block => block.isShown)];
        game.Step(5);
        Assert.Equal(1, timeline.cullings - before);
        Assert.Contains(true, shownAfterTheirFrame);
        Assert.Equal(shownAfterTheirFrame, Editor.eventControls.Select(block => block.isShown));
    }
}
