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

    /// <summary>Opens a level of 40 sounds, long enough to be taken in over frames, once at once and then again.</summary>
    private (string Path, string Opened) OpenLevelOfFortySounds()
    {
        string path = EditorScene.OpenFortySoundsMadeInParts(game);
        return (path, Editor.EncodeData());
    }

    [Theory]
    // Three parts of blocks, then the frame that clears up, and only then the frame that shows them.
    [InlineData(16, new[] { false, false, false, false, true })]
    // Blocks made in one frame owe no collection of their own: they are shown in the next.
    [InlineData(64, new[] { false, true })]
    public void ALongLevelsHeapIsClearedUpInAFrameOfItsOwnOnlyAfterBlocksMadeOverSeveralFrames(int blocksPerFrame, bool[] shown)
    {
        (string path, string opened) = OpenLevelOfFortySounds();
        Editor.blocksMadePerFrame = blocksPerFrame;

        Editor.OpenFileWithPath(path);
        List<(int Made, int FullCollections, bool Shown)> frames = [];
        while (Editor.openingBlocksPending && frames.Count < 20)
        {
            (int blocks, int full) = (Editor.eventControls.Count, System.GC.CollectionCount(2));
            game.Step();
            frames.Add((Editor.eventControls.Count - blocks, System.GC.CollectionCount(2) - full, !Editor.openingBlocksPending));
        }

        Assert.Equal(shown, frames.Select(frame => frame.Shown));
        int parts = shown.Length == 2 ? 1 : 3;
        Assert.All(frames[..parts], frame => Assert.InRange(frame.Made, 1, blocksPerFrame));
        Assert.All(frames[parts..], frame => Assert.Equal(0, frame.Made));
        if (parts > 1)
            Assert.InRange(frames[parts].FullCollections, 1, int.MaxValue);
        game.Until(() => !Editor.openingPending, within: 3);
        Assert.Equal(opened, Editor.EncodeData());
    }

    [Fact]
    public void ALongLevelsRecordsAreTakenInAFrameAfterTheOneInWhichThePreviewFinishedLoadingIt()
    {
        (string path, string opened) = OpenLevelOfFortySounds();
        Editor.blocksMadePerFrame = 64;

        object? before = scnEditor.gameInstance;
        Editor.OpenFileWithPath(path);
        game.Until(() => !Editor.openingBlocksPending, within: 1);
        // The preview's loading ends with its own collection of the whole heap, which the records' writing must not join.
        int? loaded = null, recorded = null;
        for (int frame = 0; frame < 600 && (recorded is null || loaded is null); frame++)
        {
            game.Step();
            if (loaded is null && scnEditor.gameInstance is { levelFinishedLoading: true } preview && preview != before)
                loaded = frame;
            if (recorded is null && !Editor.openingPending)
                recorded = frame;
        }

        Assert.NotNull(loaded);
        Assert.NotNull(recorded);
        Assert.True(recorded > loaded, $"records taken in frame {recorded}, the preview loaded in frame {loaded}");
        Assert.Equal(opened, Editor.EncodeData());
    }

    /// <summary>
    /// When a long file's first part is read over another level, that level is already off the heap, without any collection
    /// but the editor's own: its blocks, its events, and the preview that played it with the preview's copy of it.
    /// </summary>
    [Fact]
    public void ALongFileIsReadOnlyOnceTheLevelBeforeHasBeenCollected()
    {
        string before = new TestLevel("""
            { "bar": 1, "beat": 1, "type": "PlaySong", "bpm": 120 }
            { "bar": 1, "beat": 1, "type": "AddClassicBeat", "row": 0 }
            { "bar": 2, "beat": 1, "type": "PlaySound" }
            """).Save();
        EditorScene.Open(game);
        Editor.OpenFileWithPath(before);
        game.Until(() => scnEditor.gameInstance is { levelFinishedLoading: true } && !Editor.openingPending, within: 20);
        Editor.PlayPauseButtonClick();
        game.Until(() => Editor.isPlaying, within: 10);
        game.Step(5);
        string next = new TestLevel(string.Join("\n", Enumerable.Range(0, 40)
            .Select(i => $$"""{ "bar": {{1 + i / 8}}, "beat": {{1 + i % 8}}, "type": "PlaySound", "tag": "s{{i}}" }""")))
            .Save();
        Editor.shortestFileReadOverFrames = 8;
        Editor.membersReadPerFrame = 4;

        WeakReference[] watched = OpenOverWatchingTheLevelBefore(next);
        game.Until(() => Editor.openingFileReadingBegun, within: 1);

        Assert.True(Editor.openingFileBeingRead);
        Assert.All(watched, old => Assert.False(old.IsAlive, "Something of the level before is still on the heap as the next is read."));
        game.Until(() => !Editor.openingPending, within: 20);
        Assert.Equal(next, Editor.openedFilePath);
        Assert.Equal(40, Editor.eventControls.Count);
    }

    // Kept out of the test's own frame, so that no local of it holds the level before.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference[] OpenOverWatchingTheLevelBefore(string next)
    {
        LevelEventControl_Base block = Editor.eventControls.First(block => block.levelEvent is Corvelle.Events.LevelEvent_AddClassicBeat);
        WeakReference[] watched =
        [
            new(block), new(block.levelEvent), new(scnEditor.gameInstance), new(scnEditor.gameInstance!.currentLevel!.data),
        ];
        Editor.OpenFileWithPath(next);
        return watched;
    }
}
