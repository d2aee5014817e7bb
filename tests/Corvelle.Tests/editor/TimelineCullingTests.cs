using Corvelle.Editor;
using Corvelle.Events;
using Corvelle.Levels;

namespace Corvelle.Tests.Editor;

/// <summary>
/// What the timeline's culling looks at in a frame: the blocks that can be in view, not every block of the tab, while a
/// selected pile is dragged, turned, moved by bars and paged away from, with what shows after each move as before.
/// </summary>
public class TimelineCullingTests
{
    private const int Bound = 12, Piled = 2_000, Spread = 300;

    /// <summary>Far fewer than the tab's blocks: those of a view's width, a pile's drawn bound and the few with objects.</summary>
    private const int MostLookedAtInAFrame = 150;

    private readonly TestGame game = EditorScene.StartOnDesktop();

    private readonly List<LevelEventControl_Base> pile, spread;

    /// <summary>2,000 sounds at bar 2, beat 1.5, all selected, and 300 more one a bar from bar 4, on the Song tab.</summary>
    public TimelineCullingTests()
    {
        EditorScene.OpenAtLeastScale(game);
        Lanes.mostBlocksAtOnePlace = Bound;
        IEnumerable<string> events = Enumerable.Repeat("""{ "bar": 2, "beat": 1.5, "type": "PlaySound" }""", Piled)
            .Concat(Enumerable.Range(4, Spread).Select(bar => $$"""{ "bar": {{bar}}, "beat": 1, "type": "PlaySound" }"""));
        Editor.OpenFileWithPath(new TestLevel(string.Join("\n", events)).Save());
        Editor.ShowTabSection(Tab.Song, animateTab: false, playSound: false);
        game.Step(2);
        pile = [.. Editor.eventControls_sounds.Where(block => block.levelEvent.bar == 2)];
        spread = [.. Editor.eventControls_sounds.Where(block => block.levelEvent.bar != 2).OrderBy(block => block.levelEvent.bar)];
        Assert.Equal(Piled, pile.Count);
        Editor.SelectEventControls(pile);
        game.Step(2);
    }

    private static scnEditor Editor => scnEditor.instance!;

    private static Timeline Lanes => CVEditorBase.timeline!;

    private static Vector2 OnScreen(float x, float y) => EditorScene.OnTimeline(x, y);

    /// <summary>Steps a frame; gives how many blocks its culling looked at, and whether it culled at all.</summary>
    private (long LookedAt, bool Culled) StepAndCount()
    {
        (long blocks, long cullings) = (Lanes.blocksCulled, Lanes.cullings);
        game.Step();
        return (Lanes.blocksCulled - blocks, Lanes.cullings > cullings);
    }

    /// <summary>
    /// Every block shows exactly when it lies in view and is not left out of its pile; the pile shows its bound, the rest of
    /// it left out, or none of it.
    /// </summary>
    private void AssertShownAreThoseInView(bool pileShows)
    {
        Assert.All(Editor.eventControls_sounds, block =>
            Assert.Equal(Lanes.InView(block) && !block.leftOutOfPile, Timeline.Shows(block)));
        if (pileShows)
        {
            Assert.InRange(pile.Count(Timeline.Shows), Bound, Bound + 1);
            Assert.Equal(Piled - pile.Count(Timeline.Shows), pile.Count(block => block.leftOutOfPile));
        }
        else
        {
            Assert.DoesNotContain(pile, Timeline.Shows);
        }
    }

    [Fact]
    public void EachFrameOfADragOfThePileLooksOnlyAtWhatCanBeInViewAndMovesTheOrderWithoutSortingIt()
    {
        long sorted = Lanes.placeOrdersSorted;
        int cw = Lanes.cellWidth;
        float pileX = Lanes.GetPosXFromBarAndBeat(2, 1.5f);
        Vector2 from = OnScreen(pileX + 3, 7), to = OnScreen(pileX + (4 * cw) + 3, 7);
        List<long> lookedAt = [];
        game.MoveMouse(from.X, from.Y);
        game.SetMouseButton(MouseButton.Left, down: true);
        game.Step();
        for (int step = 1; step <= 8; step++)
        {
            Vector2 point = Vector2.Lerp(from, to, step / 8f);
            game.MoveMouse(point.X, point.Y);
            (long count, bool culled) = StepAndCount();
            if (culled)
            {
                lookedAt.Add(count);
            }
        }

        game.SetMouseButton(MouseButton.Left, down: false);
        lookedAt.Add(StepAndCount().LookedAt);
        game.Step(2);

        // The drag culled as the pile moved, each time looking at a few blocks of the 2,300.
        Assert.True(lookedAt.Count >= 4, $"{lookedAt.Count} cullings in the drag");
        Assert.All(lookedAt, count => Assert.InRange(count, 0, MostLookedAtInAFrame));
        Assert.All(pile, block => Assert.Equal(new BarAndBeat(2, 5.5f), block.levelEvent.barAndBeat));
        Assert.Equal(sorted, Lanes.placeOrdersSorted);
        AssertShownAreThoseInView(pileShows: true);
    }

    public static TheoryData<string> Moves => ["altwheel", "bars+", "bars-", "next page", "page back"];

    [Theory]
    [MemberData(nameof(Moves))]
    public void AMoveOfThePileOrAPageTurnLooksOnlyAtWhatCanBeInViewAndShowsWhatLiesThere(string move)
    {
        switch (move)
        {
            case "altwheel":
                Vector2 over = OnScreen(Lanes.GetPosXFromBarAndBeat(6, 1), 7);
                game.MoveMouse(over.X, over.Y);
                game.KeyDown(Key.LeftAlt);
                game.Step();
                game.Wheel(1);
                break;
            case "bars+":
                Editor.OffsetSelectedEventsByBar(1);
                break;
            case "bars-":
                Editor.OffsetSelectedEventsByBar(1);
                game.Step(3);
                Editor.OffsetSelectedEventsByBar(-1);
                break;
            case "next page":
                Lanes.NextPage();
                break;
            case "page back":
                Lanes.NextPage();
                game.Step(3);
                Lanes.PreviousPage();
                break;
        }

        List<long> lookedAt = [.. Enumerable.Range(0, 4).Select(_ => StepAndCount().LookedAt)];
        game.KeyUp(Key.LeftAlt);
        game.Step(2);

        Assert.Contains(lookedAt, count => count > 0);
        Assert.All(lookedAt, count => Assert.InRange(count, 0, MostLookedAtInAFrame));
        BarAndBeat expected = move switch
        {
            "altwheel" => new BarAndBeat(2, 1.75f),
            "bars+" => new BarAndBeat(3, 1.5f),
            _ => new BarAndBeat(2, 1.5f),
        };
        Assert.All(pile, block => Assert.Equal(expected, block.levelEvent.barAndBeat));
        AssertShownAreThoseInView(pileShows: move != "next page");
    }

    [Fact]
    public void ABlockMovedPastOthersIsFoundInViewAtItsNewPlaceAndOneMovedAwayGoesOutOfIt()
    {
        long sorted = Lanes.placeOrdersSorted;
        LevelEventControl_Base far = spread[^1], near = spread[0];
        Assert.False(Lanes.InView(far));
        Assert.True(Timeline.Shows(near));

        (far.levelEvent.barAndBeat, near.levelEvent.barAndBeat) = (new BarAndBeat(1, 3), new BarAndBeat(200, 5));
        far.UpdateUI();
        near.UpdateUI();
        game.Step(2);

        Assert.True(Timeline.Shows(far));
        Assert.False(Timeline.Shows(near));
        Assert.True(Lanes.placeOrdersSorted > sorted);
        AssertShownAreThoseInView(pileShows: true);

        // Scrolled to where it went, it shows there, and the pile is out of view.
        Lanes.ScrollTo(Lanes.GetPosXFromBarAndBeat(199, 1), 0);
        game.Step(2);
        Assert.True(Timeline.Shows(near));
        AssertShownAreThoseInView(pileShows: false);
    }

    /// <summary>
    /// The level cleared, as before another is opened: a culling of the emptied tab, with the view scrolled, looks at none of
    /// the blocks that went, and the timeline holds none of them while the next level is read.
    /// </summary>
    [Fact]
    public void ACullingAfterTheLevelIsClearedLooksAtNoneOfItsBlocksAndHoldsNone()
    {
        WeakReference gone = ClearTheLevelWatchingABlock();
        game.Step();
        Lanes.ScrollTo(Lanes.GetPosXFromBarAndBeat(40, 1), 0);

        (long lookedAt, bool culled) = StepAndCount();

        Assert.True(culled);
        Assert.Equal(0, lookedAt);
        System.GC.Collect();
        System.GC.WaitForPendingFinalizers();
        Assert.False(gone.IsAlive, "The timeline still holds a block of the level that went.");
    }

    // Kept out of the test's own frame, so that no local of it holds the blocks.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private WeakReference ClearTheLevelWatchingABlock()
    {
        var watched = new WeakReference(spread[0]);
        pile.Clear();
        spread.Clear();
        Editor.DeleteAllData();
        return watched;
    }
}
