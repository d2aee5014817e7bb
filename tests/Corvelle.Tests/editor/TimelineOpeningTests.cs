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
        Persistence.SetAcceptedAgreement(true);
        Persistence.SetPlayTutorial(false);
        game.GoTo(GC.SceneLevelEditor);
        game.Wait(scnEditor.FadeTransitionDuration + 0.1);
        // 40 sounds, one a beat from bar 1: the first bars are in view.
        string sounds = string.Join("\n", Enumerable.Range(0, 40)
            .Select(i => $$"""{ "bar": {{1 + i / 8}}, "beat": {{1 + i % 8}}, "type": "PlaySound", "tag": "s{{i}}" }"""));
        string path = new TestLevel(sounds) { Settings = "\"songNameHue\": 0.5," }.Save();
        Editor.OpenFileWithPath(path);
        game.Step(2);
        Editor.blocksNotedPerFrame = 16;
        Editor.blocksMadePerFrame = 16;
        Timeline timeline = Editor.timelineScript!;

        Editor.OpenFileWithPath(path);
        long before = timeline.cullings;
        while (Editor.openingBlocksPending)
        {
            game.Step();
        }

        List<bool> shownAfterTheirFrame = [.. Editor.eventControls.Select(block => block.isShown)];
        game.Step(5);
        Assert.Equal(1, timeline.cullings - before);
        Assert.Contains(true, shownAfterTheirFrame);
        Assert.Equal(shownAfterTheirFrame, Editor.eventControls.Select(block => block.isShown));
    }
}
