using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Events;
using Corvelle.Levels;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Editor;

/// <summary>A level of many decorations, each with events of its own, opened in the editor.</summary>
public class EditorDecorationOpeningTests
{
    private readonly TestGame game = TestGame.Start();

    private static scnEditor Editor => scnEditor.instance!;

    /// <summary>
    /// The blocks of the decorations' events find their decoration once each, not by a walk over all of them: the walks
    /// would go through about a decoration per event per decoration before it, twice, so 300 of each took some 90,000
    /// looks. Each block still takes its decoration's place and room.
    /// </summary>
    [Fact]
    public void TheEventsOfManyDecorationsFindThemWithoutAWalkEach_AndTakeTheirPlaceAndRoom()
    {
        Persistence.SetAcceptedAgreement(true);
        Persistence.SetPlayTutorial(false);
        game.GoTo(GC.SceneLevelEditor);
        game.Wait(scnEditor.FadeTransitionDuration + 0.1);
        const int Count = 300;
        // Every other decoration stands in the second room; the events name them from the last to the first.
        string decorations = string.Join("\n", Enumerable.Range(0, Count).Select(i =>
            $$"""{ "id": "d{{i}}", "row": 0, "rooms": [{{i % 2}}], "character": "Samurai" }"""));
        string moves = string.Join("\n", Enumerable.Range(0, Count).Select(i =>
            $$"""{ "bar": 2, "beat": 1, "type": "Move", "target": "d{{Count - 1 - i}}", "position": [10, 10], "duration": 0 }"""));
        string path = new TestLevel(moves) { Decorations = decorations }.Save();

        long before = Editor.decorationsLookedAt;
        Editor.OpenFileWithPath(path);
        game.Until(() => !Editor.openingPending, within: 5);

        Assert.InRange(Editor.decorationsLookedAt - before, Count, 4 * Count);
        List<LevelEvent_MakeSprite> sprites = Editor.spritesData;
        List<LevelEventControl_Base> blocks = [.. Editor.eventControls.Where(block => block.levelEvent is LevelEvent_Move)];
        Assert.Equal(Count, blocks.Count);
        Assert.All(blocks, block =>
        {
            LevelEvent_MakeSprite sprite = sprites[block.levelEvent.row];
            Assert.Equal(block.levelEvent.target, sprite.spriteId);
            Assert.Equal(sprite.room, block.pageShown);
        });
        Assert.DoesNotContain(game.Messages(LogLevel.Error), message => message.Contains("Room was not found", StringComparison.Ordinal));
    }
}
