using Corvelle.Editor;
using Corvelle.Events;
using Corvelle.Levels;

namespace Corvelle.Tests.Editor;

/// <summary>The editor's timeline, driven by the pointer and the keys in a running editor.</summary>
public class TimelineTests
{
    private readonly TestGame game = EditorScene.StartOnDesktop();

    public TimelineTests() => EditorScene.OpenAtLeastScale(game);

    private static scnEditor Editor => scnEditor.instance!;

    private static Timeline Lanes => CVEditorBase.timeline!;

    /// <summary>Window pixels, from the top left, of a content point: x from bar 1, y downwards from the first lane's top.</summary>
    private static Vector2 OnScreen(float x, float y) => EditorScene.OnTimeline(x, y);

    /// <summary>Opens 200 comments on the Actions tab, one at the first beat of each bar, and gives their blocks in bar order.</summary>
    private List<LevelEventControl_Base> OpenCommentsOneABar()
    {
        string comments = string.Join(",\n", Enumerable.Range(1, 200).Select(bar =>
            $$"""{ "bar": {{bar}}, "beat": 1, "type": "Comment", "tab": "Actions", "text": "{{bar}}" }"""));
        Editor.OpenFileWithPath(new TestLevel(comments).Save());
        Show(Tab.Actions);
        return [.. Editor.eventControls_actions.OrderBy(block => block.levelEvent.bar)];
    }

    private void ClickAt(float x, float y, MouseButton button = MouseButton.Left, Key? holding = null)
    {
        if (holding is { } key)
        {
            game.KeyDown(key);
        }

        Vector2 at = OnScreen(x, y);
        game.Click(at.X, at.Y, button);
        game.DrainInput();
        game.Step(2);
        if (holding is { } held)
        {
            game.KeyUp(held);
            game.Step();
        }
    }

    /// <summary>A drag that rests a frame at its end before the button comes up.</summary>
    private void DragBetween(Vector2 from, Vector2 to)
    {
        EditorScene.PressAndMove(game, from, to, steps: 8);
        game.Step();
        game.SetMouseButton(MouseButton.Left, down: false);
        game.Step(2);
    }

    private LevelEventControl_Base Add(LevelEvent_Base levelEvent, Tab tab)
    {
        LevelEventControl_Base block = Editor.CreateEventControl(levelEvent, tab);
        Lanes.UpdateUI(updateControls: true);
        game.Step(2);
        return block;
    }

    private void Show(Tab tab)
    {
        Editor.ShowTabSection(tab, animateTab: false, playSound: false);
        game.Step(2);
    }

    [Fact]
    public void ZoomStepsThroughTheColumnWidthsKeepsTheMiddleBarAndStopsAtEitherEnd()
    {
        Lanes.ZoomOut();
        List<int> widths = [Lanes.cellWidth];
        for (int i = 0; i < 7; i++)
        {
            Lanes.ZoomIn();
            widths.Add(Lanes.cellWidth);
        }

        Assert.Equal([7, 14, 21, 28, 42, 56, 112, 112], widths);
        for (int i = 0; i < 8; i++)
        {
            Lanes.ZoomOut();
        }

        Assert.Equal(0, Lanes.zoomIndex);

        Lanes.ZoomIn();
        Add(new LevelEvent_Comment { barAndBeat = new BarAndBeat(30, 1) }, Tab.Actions);
        Lanes.CenterOnPosition(Lanes.GetPosXFromBarAndBeat(10, 1), 0);
        game.Step(2);
        Lanes.ZoomIn();
        game.Step(3);

        Assert.Equal(new BarAndBeat(10, 1), Lanes.GetBarAndBeatWithPosX(Lanes.center));
    }

    [Fact]
    public void BlocksThatAZoomBringsIntoViewShowInThatFrameAndOnlyBlocksInViewShow()
    {
        Show(Tab.Actions);
        List<LevelEventControl_Base> blocks = [];
        for (int bar = 1; bar <= 60; bar++)
        {
            blocks.Add(Editor.CreateEventControl(new LevelEvent_Comment { barAndBeat = new BarAndBeat(bar, 1) }, Tab.Actions));
        }

        Lanes.UpdateUI(updateControls: true);
        game.Step(2);
        AssertShownAreThoseInView(blocks);
        int shownBefore = blocks.Count(Timeline.Shows);

        Lanes.ZoomOut();
        game.Step();
        Assert.True(blocks.Count(Timeline.Shows) > shownBefore);
        AssertShownAreThoseInView(blocks);

        Lanes.ZoomIn();
        Lanes.ZoomIn();
        game.Step();
        AssertShownAreThoseInView(blocks);

        // Scrolling on brings the next blocks and hides the passed ones, with nothing else changed.
        Lanes.ScrollTo(Lanes.GetPosXFromBarAndBeat(40, 1), 0);
        game.Step();
        Assert.True(Timeline.Shows(blocks[40]));
        Assert.False(Timeline.Shows(blocks[0]));
        AssertShownAreThoseInView(blocks);
    }

    [Fact]
    public void AnOpenedLevelBuildsOnlyTheBlocksInViewAndTheOthersAsTheyComeIntoView()
    {
        List<LevelEventControl_Base> blocks = OpenCommentsOneABar();

        Assert.True(blocks[0].assembled);
        Assert.True(Timeline.Shows(blocks[0]));
        Assert.False(blocks[150].assembled);
        Assert.InRange(blocks.Count(block => block.assembled), 1, 40);

        // A block out of view is only its event: it has no object on the timeline until it comes into view.
        Assert.False(blocks[150].hasObject);
        Assert.InRange(blocks.Count(block => block.hasObject), 1, 40);

        // One without its object is selected and deleted as any other.
        Editor.SelectEventControl(blocks[199], sound: false);
        Assert.Same(blocks[199], Editor.selectedControl);
        Editor.DeleteEventControl(blocks[199], sound: false);
        Assert.DoesNotContain(blocks[199], Editor.eventControls);
        Assert.DoesNotContain("\"text\": \"200\"", Editor.EncodeData(), StringComparison.Ordinal);

        Editor.SelectEventControl(blocks[1], sound: false);
        // A few give their objects back in each frame that the view stands still.
        Lanes.ScrollTo(Lanes.GetPosXFromBarAndBeat(150, 1), 0);
        game.Step(10);
        Assert.True(blocks[150].hasObject);
        Assert.True(blocks[150].assembled);
        Assert.True(Timeline.Shows(blocks[150]));
        Assert.Equal(Lanes.GetPosXFromBarAndBeat(151, 1), blocks[150].rt.AnchoredX);
        AssertShownAreThoseInView(blocks);

        // The blocks passed by give their objects back, all but the selected one; scrolled back to, they are made again.
        Assert.False(blocks[0].hasObject);
        Assert.True(blocks[1].hasObject);
        Assert.InRange(blocks.Count(block => block.hasObject), 1, 80);
        Lanes.ScrollTo(0, 0);
        game.Step(10);
        Assert.True(Timeline.Shows(blocks[0]));
        Assert.Equal(Lanes.GetPosXFromBarAndBeat(1, 1), blocks[0].rt.AnchoredX);
        Assert.False(blocks[150].hasObject);
        AssertShownAreThoseInView(blocks);
        Assert.Same(blocks[1], Editor.selectedControl);
    }

    [Fact]
    public void BlocksOfALargeSelectionScrolledPastGiveBackTheirObjectsAndComeBackSelected()
    {
        List<LevelEventControl_Base> blocks = OpenCommentsOneABar();
        Editor.SelectEventControls(blocks);
        game.Step(2);

        // Paged through the whole level with every block selected: what is far behind the view holds no object.
        for (int bar = 10; bar <= 190; bar += 10)
        {
            Lanes.ScrollTo(Lanes.GetPosXFromBarAndBeat(bar, 1), 0);
            game.Step(10);
        }

        Assert.All(blocks.Where(block => block.levelEvent.bar < 100), block => Assert.False(block.hasObject));
        Assert.InRange(blocks.Count(block => block.hasObject), 1, 80);
        Assert.Equal(blocks.Count, Editor.selectedControls.Count);

        // Scrolled back to, they are made again with the selected look.
        Lanes.ScrollTo(0, 0);
        game.Step(10);
        Assert.True(Timeline.Shows(blocks[0]));
        Assert.True(blocks[0].selected);
        Assert.Equal(Color.White, blocks[0].border!.Color);
        Assert.Equal(LevelEventControl_Base.DefaultSelectedAlpha, blocks[0].image!.Color.A, 3);
        AssertShownAreThoseInView(blocks);
    }

    [Fact]
    public void BlocksPiledAtOnePlacePastTheBoundAreLeftOutOfThePictureYetStayBlocksOfTheLevel()
    {
        Lanes.mostBlocksAtOnePlace = 12;
        const string Piled = """{ "bar": 1, "beat": 3, "type": "PlaySound" }""";
        string sounds = string.Join("\n", Enumerable.Repeat(Piled, 200)) + "\n" + """{ "bar": 1, "beat": 6, "type": "PlaySound" }""";
        OpenOnTheSongTab(sounds);
        List<LevelEventControl_Base> pile = [.. Editor.eventControls.Where(block => block.levelEvent is LevelEvent_PlaySound { beat: 3 })];
        LevelEventControl_Base lone = Assert.Single(Editor.eventControls, block => block.levelEvent is LevelEvent_PlaySound { beat: 6 });

        // Only so many of the pile are built; a block alone is drawn as ever, and the level keeps every event.
        Assert.Equal(200, pile.Count);
        Assert.Equal(12, pile.Count(block => block.hasObject));
        Assert.Equal(188, pile.Count(block => block.leftOutOfPile));
        Assert.True(Timeline.Shows(lone));
        string warning = Assert.Single(game.Messages(LogLevel.Warning), message => message.Contains("at one place", StringComparison.Ordinal));
        Assert.Contains("188 of the 200 at bar 1, beat 3 of the Song tab are left out", warning, StringComparison.Ordinal);
        Assert.Equal(201, CountSounds(Editor.EncodeData()));

        // A box over the pile selects all of it, those left out too, and builds none of them.
        int cw = Lanes.cellWidth;
        game.KeyDown(Key.LeftAlt);
        DragBetween(OnScreen(1.5f * cw, 2), OnScreen(3.5f * cw, 10));
        game.KeyUp(Key.LeftAlt);
        game.Step();
        Assert.Equal(200, Editor.selectedControls.Count);
        Assert.True(pile.TrueForAll(block => block.selected));
        Assert.Equal(12, pile.Count(block => block.hasObject));

        // Deleted, undone and redone as any blocks; the pile comes back as bounded as it was.
        Editor.DeleteAllSelectedEventControls(sound: false);
        game.Step(2);
        Assert.Equal(1, CountSounds(Editor.EncodeData()));
        Editor.Undo();
        game.Step(3);
        List<LevelEventControl_Base> back = [.. Editor.eventControls.Where(block => block.levelEvent is LevelEvent_PlaySound { beat: 3 })];
        Assert.Equal(200, back.Count);
        Assert.Equal(12, back.Count(block => block.hasObject));
        Editor.Redo();
        game.Step(2);
        Assert.Equal(1, CountSounds(Editor.EncodeData()));

        // The warning is given once for the level.
        Assert.Single(game.Messages(LogLevel.Warning), message => message.Contains("at one place", StringComparison.Ordinal));
    }

    private static string Piled(int count, string place) => string.Join("\n", Enumerable.Repeat("{ " + place + " }", count));

    private List<string> PileWarnings() =>
        [.. game.Messages(LogLevel.Warning).Where(message => message.Contains("blocks lie at", StringComparison.Ordinal))];

    [Fact]
    public void EveryFullPlaceIsWarnedOfOnceWithItsOwnCountsAndTheRowItLiesOn()
    {
        Lanes.mostBlocksAtOnePlace = 12;
        string events = string.Join("\n",
            Piled(30, "\"bar\": 1, \"beat\": 3, \"type\": \"PlaySound\""),
            Piled(20, "\"bar\": 1, \"beat\": 6, \"type\": \"PlaySound\""),
            Piled(25, "\"bar\": 1, \"beat\": 2, \"type\": \"AddClassicBeat\", \"row\": 1"),
            Piled(15, "\"bar\": 1, \"beat\": 4, \"type\": \"SetVisible\", \"target\": \"sign\", \"row\": 1"));
        Editor.OpenFileWithPath(new TestLevel(events)
        {
            Rows = TestLevel.Row(0) + TestLevel.Row(1),
            Decorations = """{ "id": "lamp", "row": 0, "rooms": [0] }, { "id": "sign", "row": 1, "rooms": [0] }""",
        }.Save());
        Show(Tab.Song);
        Show(Tab.Rows);
        Show(Tab.Sprites);
        Show(Tab.Song);
        Show(Tab.Sprites);
        Show(Tab.Song);

        // Each place once, whichever tab it lies on and however often the tabs come up again.
        string[] expected =
        [
            "18 of the 30 at bar 1, beat 3 of the Song tab are left out",
            "8 of the 20 at bar 1, beat 6 of the Song tab are left out",
            "13 of the 25 at bar 1, beat 2 of row 2 of the Rows tab are left out",
            "3 of the 15 at bar 1, beat 4 of sprite 2 of the Sprites tab are left out",
        ];
        List<string> warnings = PileWarnings();
        Assert.Equal(expected.Length, warnings.Count);
        Assert.All(expected, part => Assert.Single(warnings, warning => warning.Contains(part, StringComparison.Ordinal)));

        // A pile that grows is told again, the selected block in it counted with the rest though it is drawn.
        LevelEventControl_Base selected = Editor.eventControls.First(block => block.levelEvent is LevelEvent_PlaySound { beat: 6 });
        Editor.SelectEventControl(selected, sound: false);
        for (int i = 0; i < 5; i++)
        {
            Editor.CreateEventControl(new LevelEvent_PlaySound { barAndBeat = new BarAndBeat(1, 6) }, Tab.Song);
        }

        Lanes.UpdateUI(updateControls: true);
        game.Step(3);
        Assert.Equal(expected.Length + 1, PileWarnings().Count);
        Assert.Contains("13 of the 25 at bar 1, beat 6 of the Song tab are left out", PileWarnings()[^1], StringComparison.Ordinal);
        Assert.True(Timeline.Shows(selected));
    }

    [Fact]
    public void ALevelOfManyFullPlacesNamesSoManyAndThenTellsOfTheRestInOneLine()
    {
        Lanes.mostBlocksAtOnePlace = 2;
        int places = Timeline.MostPilesNamed + 5;
        string events = string.Join("\n", Enumerable.Range(0, places).Select(i =>
            Piled(3, "\"bar\": 1, \"beat\": " + (1 + (i * 0.25f)).ToString(System.Globalization.CultureInfo.InvariantCulture)
                + ", \"type\": \"PlaySound\"")));
        OpenOnTheSongTab(events);
        Show(Tab.Rows);
        Show(Tab.Song);

        List<string> warnings = PileWarnings();
        Assert.Equal(Timeline.MostPilesNamed + 1, warnings.Count);
        Assert.Contains("at 5 more places of the timeline", warnings[^1], StringComparison.Ordinal);
    }

    [Fact]
    public void ABlockOfAnotherKindAtAFullPlaceIsDrawn()
    {
        OpenSoundsPiledAtBeatThree(40, besides: "{ \"bar\": 1, \"beat\": 3, \"type\": \"SetBeatsPerMinute\", \"beatsPerMinute\": 120 }");

        LevelEventControl_Base tempo = Assert.Single(Editor.eventControls, block => block.levelEvent is LevelEvent_SetBeatsPerMinute);
        Assert.True(Timeline.Shows(tempo));
        Assert.False(tempo.leftOutOfPile);
        Assert.Equal(28, Editor.eventControls.Count(block => block.leftOutOfPile));
    }

    [Fact]
    public void ABoxOverAPileSelectsItsLeftOutBlocksThoughTheViewScrollsThePileAwayBeforeItIsLetGo()
    {
        OpenSoundsPiledAtBeatThree(200, besides: "{ \"bar\": 80, \"beat\": 1, \"type\": \"PlaySound\" }");
        List<LevelEventControl_Base> pile = [.. Editor.eventControls.Where(block => block.levelEvent is LevelEvent_PlaySound { beat: 3 })];
        Assert.Equal(188, pile.Count(block => block.leftOutOfPile));

        int cw = Lanes.cellWidth;
        Vector2 from = OnScreen(1.5f * cw, 2), to = OnScreen(3.5f * cw, 10);
        game.KeyDown(Key.LeftAlt);
        game.MoveMouse(from.X, from.Y);
        game.SetMouseButton(MouseButton.Left, down: true);
        game.Step();
        game.MoveMouse(to.X, to.Y);
        game.Step(2);
        Assert.Equal(188, pile.Count(block => block.leftOutOfPile && block.isShownAsSelected));

        // Drawn back off the pile, the box lets all of it go; over it again, takes it again.
        Vector2 back = OnScreen(1.8f * cw, 10);
        game.MoveMouse(back.X, back.Y);
        game.Step(2);
        Assert.DoesNotContain(pile, block => block.isShownAsSelected || block.selected);
        game.MoveMouse(to.X, to.Y);
        game.Step(2);

        // The view moves on under the box, past where the pile is counted, yet not so far that its drawn blocks go.
        float pileX = Lanes.GetPosXFromBarAndBeat(1, 3);
        Lanes.ScrollTo(pileX + (130 * cw) + (Lanes.scrollview.Width / 2), 0);
        game.Step(2);
        Assert.True(Lanes.scrollX > pileX + (128 * cw));
        game.MoveMouse(to.X + 1, to.Y);
        game.Step(2);
        game.SetMouseButton(MouseButton.Left, down: false);
        game.Step(2);
        game.KeyUp(Key.LeftAlt);
        game.Step();

        Assert.True(pile.TrueForAll(block => block.selected));
        Assert.Equal(200, Editor.selectedControls.Count);

        // The box's marks of each block of the pile are let go with the box: the selection holds them now.
        Assert.Equal(0, Lanes.boxMarksRoom);
    }

    [Fact]
    public void APileJustBesideTheViewKeepsAPilesWorthOfObjectsAndBuildsNoneAgainAsTheViewScrollsStepByStep()
    {
        OpenSoundsPiledAtBeatThree(200, besides: "{ \"bar\": 80, \"beat\": 1, \"type\": \"PlaySound\" }");
        List<LevelEventControl_Base> pile = [.. PileAt(Editor.eventControls, 1)];

        // The pile lies out of view to the left, yet near enough that a long block there could reach into it.
        int cw = Lanes.cellWidth;
        float beside = Lanes.GetPosXFromBarAndBeat(1, 3) + (20 * cw);
        Lanes.ScrollTo(beside, 0);
        game.Step(3);
        Assert.Equal(beside, Lanes.scrollX);
        Assert.DoesNotContain(pile, Timeline.Shows);
        HashSet<LevelEventControl_Base> kept = [.. pile.Where(block => block.hasObject)];
        Assert.InRange(kept.Count, 1, 12);

        // A pixel a step, some steps standing still a frame between: the same few keep their objects, and none is built anew.
        for (int step = 1; step <= 8; step++)
        {
            Lanes.ScrollTo(beside + step, 0);
            game.Step(1 + (step % 2));
            Assert.Equal(beside + step, Lanes.scrollX);
            Assert.Equal(kept, [.. pile.Where(block => block.hasObject)]);
        }

        Assert.Equal(188, pile.Count(block => block.leftOutOfPile));
    }

    [Fact]
    public void ABoxSelectsEveryBlockWhosePlaceItCoversThoseWithoutAnObjectIncluded()
    {
        string events = string.Join("\n", Enumerable.Range(1, 120).Select(bar => $$"""{ "bar": {{bar}}, "beat": 1, "type": "PlaySound" }"""));
        OpenOnTheSongTab(events);
        List<LevelEventControl_Base> blocks = [.. Editor.eventControls.Where(block => block.levelEvent is LevelEvent_PlaySound).OrderBy(block => block.levelEvent.bar)];

        // The box begins in the lane below the first bars; the view leaps on under it, past bars never drawn, and stands a while.
        int cw = Lanes.cellWidth;
        game.KeyDown(Key.LeftAlt);
        Vector2 from = OnScreen(1, Lanes.cellHeight + 4);
        game.MoveMouse(from.X, from.Y);
        game.SetMouseButton(MouseButton.Left, down: true);
        game.Step();
        Vector2 near = OnScreen(3 * cw, 10);
        game.MoveMouse(near.X, near.Y);
        game.Step(2);
        Assert.True(blocks[0].isShownAsSelected);
        Lanes.ScrollTo(Lanes.GetPosXFromBarAndBeat(99, 1), 0);
        game.Step(20);
        Assert.Contains(blocks, block => block.levelEvent.bar < 99 && !block.hasObject);

        // Stretched to bar 100, let go: every block from bar 1 to 100 is selected, none past it, and no stale mark is left.
        Vector2 to = OnScreen(Lanes.GetPosXFromBarAndBeat(100, 1) + cw, 10);
        game.MoveMouse(to.X, to.Y);
        game.Step(2);
        game.SetMouseButton(MouseButton.Left, down: false);
        game.Step(2);
        game.KeyUp(Key.LeftAlt);
        game.Step();

        Assert.Equal(Enumerable.Range(1, 100), blocks.Where(block => block.selected).Select(block => block.levelEvent.bar));
        Assert.Equal(100, Editor.selectedControls.Count);
        Assert.DoesNotContain(blocks, block => block.isShownAsSelected);
    }

    [Fact]
    public void APileBroughtBackByUndoCopiedOrPastedBuildsOnlyTheBoundsWorthOfBlocksAndEachEditIsOneStep()
    {
        Lanes.mostBlocksAtOnePlace = 12;
        string opened = OpenOnTheSongTab(TaggedSoundsAtBeatThree(200) + "\n" + """{ "bar": 1, "beat": 6, "type": "PlaySound" }""");
        List<int> pileIds = [.. PileAt(Editor.eventControls, 1).Select(block => block.levelEvent.uid)];
        Editor.SelectEventControls([.. PileAt(Editor.eventControls, 1)]);
        game.Step(2);
        Editor.DeleteAllSelectedEventControls(sound: false);
        game.Step(2);
        int steps = Editor.undoStates.Count;

        // Brought back by an undo, the pile is drawn as opening draws it, and is the selection again.
        Editor.Undo();
        Assert.Equal(12, MostBuiltWhileStepping(() => PileAt(Editor.eventControls, 1)));
        Assert.Equal(EditorScene.LinesOf(opened), EditorScene.LinesOf(Editor.EncodeData()));
        Assert.Equal(pileIds, Editor.selectedControls.Select(block => block.levelEvent.uid));
        Assert.Equal(steps - 1, Editor.undoStates.Count);

        // Copying flashes the blocks drawn, building none of the others.
        Editor.Copy(isCut: false, sound: false);
        Assert.Equal(12, MostBuiltWhileStepping(() => PileAt(Editor.eventControls, 1)));
        Assert.Equal(200, Editor.clipboard.Count);

        // The pasted pile is selected and bounded in its turn, and one step undoes it.
        steps = Editor.undoStates.Count;
        Editor.Paste();
        List<LevelEventControl_Base> pasted = [.. Editor.selectedControls];
        Assert.Equal(200, pasted.Count);
        Assert.Single(pasted.Select(block => block.levelEvent.barAndBeat).Distinct());
        Assert.Equal(Enumerable.Range(0, 200).Select(i => "s" + i), pasted.Select(block => block.levelEvent.tag));
        Assert.Equal(12, MostBuiltWhileStepping(() => pasted));
        Assert.Equal(401, CountSounds(Editor.EncodeData()));
        Assert.Equal(steps + 1, Editor.undoStates.Count);

        Editor.Undo();
        Assert.Equal(12, MostBuiltWhileStepping(() => PileAt(Editor.eventControls, 1)));
        Assert.Equal(EditorScene.LinesOf(opened), EditorScene.LinesOf(Editor.EncodeData()));
        Assert.Equal(pileIds, Editor.selectedControls.Select(block => block.levelEvent.uid));
        Assert.All(pasted, block => Assert.True(block.discarded));
    }

    [Fact]
    public void CopyingASelectedPileScrolledOutOfViewBuildsNoneOfIt()
    {
        Lanes.mostBlocksAtOnePlace = 12;
        string sounds = string.Join("\n", Enumerable.Repeat("""{ "bar": 1, "beat": 3, "type": "PlaySound" }""", 100))
            + "\n" + """{ "bar": 60, "beat": 1, "type": "PlaySound" }""";
        OpenOnTheSongTab(sounds);
        Editor.SelectEventControls([.. PileAt(Editor.eventControls, 1)]);
        Lanes.ScrollTo(Lanes.GetPosXFromBarAndBeat(50, 1), 0);
        game.Step(3);
        int built = PileAt(Editor.eventControls, 1).Count(block => block.hasObject);

        Editor.Copy(isCut: false, sound: false);
        game.Step(2);
        Assert.Equal(100, Editor.clipboard.Count);
        Assert.InRange(built, 0, 12);
        // Where none of the pile kept its object, the first's is made for the label that rises over it, and no other.
        Assert.Equal(Math.Max(built, 1), PileAt(Editor.eventControls, 1).Count(block => block.hasObject));
    }

    [Fact]
    public void APastedPileIsRecordedAPartAFrameYetAnUndoStraightAfterTakesItWhole()
    {
        Editor.blocksNotedPerFrame = 16;
        string opened = OpenOnTheSongTab(TaggedSoundsAtBeatThree(100));
        Editor.SelectEventControls([.. PileAt(Editor.eventControls, 1)]);
        Editor.Copy(isCut: false, sound: false);
        game.Step();

        // The frame of the paste records none of it; those after, so many each.
        Editor.Paste();
        string pasted = Editor.EncodeData();
        Assert.Equal([0, 16, 32], EditorScene.RecordsAfterEachFrame(game, 3));

        // Undone before the frames have recorded all of it, the paste goes whole, and comes back whole.
        EditorScene.AssertUndoAndRedoGive(game, opened, pasted);
        Assert.Equal(200, CountSounds(Editor.EncodeData()));
    }

    [Fact]
    public void AnUndonePileIsCheckedAgainstItsRecordsInTheFramesAfterNotInTheUndosOwn()
    {
        (string opened, List<int> pileIds) = OpenAndDeleteAPile(TaggedSoundsAtBeatThree(100) + "\n" + """{ "bar": 4, "beat": 1, "type": "PlaySound" }""", framesAfter: 2);
        string deleted = Editor.EncodeData();
        int steps = Editor.undoStates.Count;

        // The undo's frame takes no fingerprint of the blocks it brings back; the frames after check them.
        long taken = Editor.fingerprintsTaken;
        Editor.Undo();
        Assert.InRange(Editor.fingerprintsTaken - taken, 0, 16);
        Assert.Equal(EditorScene.LinesOf(opened), EditorScene.LinesOf(Editor.EncodeData()));
        Assert.Equal(pileIds, Editor.selectedControls.Select(block => block.levelEvent.uid));
        game.Step(12);
        Assert.All(PileAt(Editor.eventControls, 1), block => Assert.NotNull(block.recordedFingerprint));

        Editor.Redo();
        game.Step(2);
        Assert.Equal(EditorScene.LinesOf(deleted), EditorScene.LinesOf(Editor.EncodeData()));
        Assert.Empty(Editor.selectedControls);
        Assert.Equal(steps, Editor.undoStates.Count);
        Editor.Undo();
        game.Step(2);
        Assert.Equal(EditorScene.LinesOf(opened), EditorScene.LinesOf(Editor.EncodeData()));
        Assert.Equal(pileIds, Editor.selectedControls.Select(block => block.levelEvent.uid));
        Assert.Equal(steps - 1, Editor.undoStates.Count);
    }

    [Fact]
    public void ALargeUndoBringsItsBlocksBackAPartAFrameInTheFramesAfter()
    {
        (string opened, List<int> pileIds) = OpenAndDeleteAPile(TaggedSoundsAtBeatThree(100), framesAfter: 12);
        string deleted = Editor.EncodeData();
        int steps = Editor.undoStates.Count;

        // The undo's own frame leaves the timeline as it was; the frames after bring the pile back a part a frame, and the
        // last of them selects it whole.
        Editor.Undo();
        List<int> made = [PileAt(Editor.eventControls, 1).Count()];
        for (int frame = 0; frame < 16; frame++)
        {
            game.Step();
            made.Add(PileAt(Editor.eventControls, 1).Count());
        }

        Assert.Equal(0, made[0]);
        Assert.All(made.Zip(made.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 0, 16));
        Assert.Equal(100, made[^1]);
        Assert.Equal(pileIds, Editor.selectedControls.Select(block => block.levelEvent.uid));
        string undone = Editor.EncodeData();
        Assert.Equal(EditorScene.LinesOf(opened), EditorScene.LinesOf(undone));
        game.Step(12);
        Assert.False(Editor.menuAsterisk.Node.Active);

        // Brought back at once, the same step gives the very same text.
        Editor.Redo();
        game.Step(12);
        Editor.blocksNotedPerFrame = 1000;
        Editor.Undo();
        Assert.Equal(100, PileAt(Editor.eventControls, 1).Count());
        Assert.Equal(undone, Editor.EncodeData());
        Editor.blocksNotedPerFrame = 16;
        Editor.Redo();
        game.Step(12);
        Editor.Undo();
        game.Step(12);

        // A redo, an undo, an encoding or a selection straight after a large step finds it whole.
        Editor.Redo();
        Editor.Undo();
        Assert.Equal(EditorScene.LinesOf(opened), EditorScene.LinesOf(Editor.EncodeData()));
        Assert.Equal(pileIds, Editor.selectedControls.Select(block => block.levelEvent.uid));
        Editor.Redo();
        Assert.Equal(EditorScene.LinesOf(deleted), EditorScene.LinesOf(Editor.EncodeData()));
        Assert.Equal(steps, Editor.undoStates.Count);
        Editor.Undo();
        game.Step(16);
        LevelEventControl_Base oneOfThePile = PileAt(Editor.eventControls, 1).First();
        Editor.Redo();
        Editor.SelectEventControl(oneOfThePile, sound: false);
        Assert.Empty(Editor.selectedControls);
        Assert.Equal(EditorScene.LinesOf(deleted), EditorScene.LinesOf(Editor.EncodeData()));
        Editor.Undo();
        Editor.DeselectAllEventControls(updateInspectorUI: false, sound: false);
        Assert.Empty(Editor.selectedControls);
        Assert.Equal(100, PileAt(Editor.eventControls, 1).Count());
        Assert.Equal(EditorScene.LinesOf(opened), EditorScene.LinesOf(Editor.EncodeData()));
        Assert.Equal(steps - 1, Editor.undoStates.Count);
    }

    [Fact]
    public void AChangeThatMarksNoBlockMadeBeforeAnUndonePileIsCheckedIsStillUndone()
    {
        (string opened, _) = OpenAndDeleteAPile(TaggedSoundsAtBeatThree(100), framesAfter: 2);
        Editor.Undo();

        // The pile is back a part a frame, over the frames after its undo, which waits for the heap to settle after the
        // deletion's recording.
        game.Step(18);

        // As the inspector does: the step is recorded first, then the event changes without its block being marked.
        LevelEvent_Base changed = Editor.selectedControls[^1].levelEvent;
        using (new SaveStateScope(clearRedo: true))
        {
            changed.tag = "changed";
        }

        game.Step(12);
        Assert.Contains("\"changed\"", Editor.EncodeData());
        Editor.Undo();
        game.Step(2);
        Assert.Equal(EditorScene.LinesOf(opened), EditorScene.LinesOf(Editor.EncodeData()));
    }

    private static IEnumerable<LevelEventControl_Base> PileAt(IEnumerable<LevelEventControl_Base> blocks, int bar) =>
        blocks.Where(block => block.levelEvent is LevelEvent_PlaySound { beat: 3 } && block.levelEvent.bar == bar);

    /// <summary>Steps a few frames; the most blocks of those given that had an object at any one time.</summary>
    private int MostBuiltWhileStepping(Func<IEnumerable<LevelEventControl_Base>> blocks)
    {
        int most = blocks().Count(block => block.hasObject);
        for (int frame = 0; frame < 4; frame++)
        {
            game.Step();
            most = Math.Max(most, blocks().Count(block => block.hasObject));
        }

        return most;
    }

    /// <summary>With the bound lowered to 12, opens so many sounds piled at bar 1, beat 3 and one event besides.</summary>
    private void OpenSoundsPiledAtBeatThree(int count, string besides)
    {
        Lanes.mostBlocksAtOnePlace = 12;
        OpenOnTheSongTab(Piled(count, "\"bar\": 1, \"beat\": 3, \"type\": \"PlaySound\"") + "\n" + besides);
    }

    /// <summary>
    /// With 16 blocks recorded a frame, opens the level, selects the pile at bar 1 and deletes it, then runs so many frames;
    /// gives the level's text as opened and the pile's ids.
    /// </summary>
    private (string Opened, List<int> PileIds) OpenAndDeleteAPile(string events, int framesAfter)
    {
        Editor.blocksNotedPerFrame = 16;
        string opened = OpenOnTheSongTab(events);
        Editor.SelectEventControls([.. PileAt(Editor.eventControls, 1)]);
        List<int> pileIds = [.. Editor.selectedControls.Select(block => block.levelEvent.uid)];
        Editor.DeleteAllSelectedEventControls(sound: false);
        game.Step(framesAfter);
        return (opened, pileIds);
    }

    /// <summary>Opens a level of those events on the Song tab, and gives its text as opened.</summary>
    private string OpenOnTheSongTab(string events)
    {
        Editor.OpenFileWithPath(new TestLevel(events).Save());
        Show(Tab.Song);
        return Editor.EncodeData();
    }

    /// <summary>So many sounds at bar 1, beat 3, each with a tag of its own, one to a line.</summary>
    private static string TaggedSoundsAtBeatThree(int count) =>
        string.Join("\n", Enumerable.Range(0, count).Select(i => $$"""{ "bar": 1, "beat": 3, "type": "PlaySound", "tag": "s{{i}}" }"""));

    private static int CountSounds(string level) => level.Split("\"PlaySound\"").Length - 1;

    private static void AssertShownAreThoseInView(List<LevelEventControl_Base> blocks) =>
        Assert.All(blocks, block => Assert.Equal(Lanes.InView(block), Timeline.Shows(block)));

    [Fact]
    public void OverlappingBlocksThatComeIntoViewAreMadeInTheOrderOfTheirListSoTheLaterLiesOnTop()
    {
        // Each pair lies at one place, the later in the list of a kind that comes first in the order of kinds.
        string events = string.Join(",\n", Enumerable.Range(0, 3).Select(i =>
            $$"""{ "bar": {{60 + i}}, "beat": 1, "type": "Comment", "tab": "Actions", "text": "c" }, { "bar": {{60 + i}}, "beat": 1, "type": "Flash" }"""));
        Editor.OpenFileWithPath(new TestLevel(events).Save());
        Show(Tab.Actions);
        List<LevelEventControl_Base> blocks = [.. Editor.eventControls_actions];
        Assert.DoesNotContain(blocks, block => block.hasObject);

        Lanes.ScrollTo(Lanes.GetPosXFromBarAndBeat(59, 1), 0);
        game.Step(2);
        Assert.All(blocks, block => Assert.True(Timeline.Shows(block)));
        for (int i = 0; i < blocks.Count; i += 2)
        {
            Assert.IsType<LevelEvent_Comment>(blocks[i].levelEvent);
            Assert.True(blocks[i + 1].go.SiblingIndex > blocks[i].go.SiblingIndex, $"the pair at bar {60 + (i / 2)}");
        }
    }

    [Fact]
    public void BarLabelsAndBlocksFollowTheBarLengthsAndAGridClickMakesAnEventAtTheCellsWholeBeat()
    {
        var length = new LevelEvent_SetCrotchetsPerBar { barAndBeat = new BarAndBeat(3, 1), crotchetsPerBar = 4 };
        Add(length, Tab.Song);

        // The tables of bar lengths and tempos are kept from frame to frame while they stay as they are, and follow a
        // length changed in place, that no block was marked for.
        (var lengths, var tempos) = (Lanes.setCrotchetsPerBarEvents, Lanes.setBeatsPerMinuteEvents);
        game.Step(2);
        Assert.Same(lengths, Lanes.setCrotchetsPerBarEvents);
        Assert.Same(tempos, Lanes.setBeatsPerMinuteEvents);
        length.crotchetsPerBar = 2;
        game.Step();
        Assert.Equal(20 * Lanes.cellWidth, Lanes.GetPosXFromBarAndBeat(5, 1));
        length.crotchetsPerBar = 4;
        game.Step();
        LevelEventControl_Base atBarFive = Add(new LevelEvent_Comment { barAndBeat = new BarAndBeat(5, 1) }, Tab.Actions);
        Lanes.ZoomOut();
        game.Step(3);
        int cw = Lanes.cellWidth;

        Assert.Equal([(1, 5f), (2, 8f * cw), (3, 16f * cw), (4, 20f * cw)], Lanes.BarNumbersShown.Take(4));
        Assert.Equal(24 * cw, Lanes.GetPosXFromBarAndBeat(5, 1));

        // A block of a tab not shown is placed as its tab comes up.
        Show(Tab.Actions);
        Assert.Equal(24 * cw, atBarFive.rt.AnchoredX);
        Lanes.ScrollTo(20 * cw, 0);
        game.Step(2);
        int before = Editor.eventControls_actions.Count;
        ClickAt(28 * cw + cw * 0.75f, 7);

        LevelEventControl_Base made = Assert.Single(Editor.selectedControls);
        Assert.Equal(before + 1, Editor.eventControls_actions.Count);
        Assert.Equal(new BarAndBeat(6, 1), made.levelEvent.barAndBeat);
        Assert.True(made.isBase);
    }

    [Fact]
    public void BeatsAreDrawnAsTheyWillPlay()
    {
        var classic = (LevelEventControl_AddClassicBeat)Add(new LevelEvent_AddClassicBeat { barAndBeat = new BarAndBeat(1, 2) }, Tab.Rows);
        var oneshot = (LevelEventControl_AddClassicBeat)Add(
            new LevelEvent_AddOneshotBeat
            {
                barAndBeat = new BarAndBeat(1, 1),
                loops = 2,
                subdivisions = 3,
                interval = 2,
                pulseType = OneshotPulseType.Triangle,
            }, Tab.Rows);
        var bars = (LevelEventControl_Song)Add(new LevelEvent_SetCrotchetsPerBar { barAndBeat = new BarAndBeat(2, 1), crotchetsPerBar = 12 }, Tab.Song);
        var six = (LevelEventControl_Song)Add(new LevelEvent_SetCrotchetsPerBar { barAndBeat = new BarAndBeat(3, 1), crotchetsPerBar = 6 }, Tab.Song);

        Show(Tab.Rows);
        Assert.Equal(84, classic.rt.Width);
        Assert.Equal(82, classic.hitPulse.AnchoredX);
        Assert.Equal((9, 3, 9, 0), oneshot.MarksShown);
        Show(Tab.Song);
        Assert.Equal("-", bars.cpbCrotchets!.Text);
        Assert.Equal("6", six.cpbCrotchets!.Text);
    }

    [Fact]
    public void ARightDragErasesTheBlocksItCrossesAndOneUndoBringsThemAllBack()
    {
        Show(Tab.Actions);
        int before = Editor.eventControls_actions.Count;
        for (int beat = 3; beat <= 5; beat++)
        {
            Add(new LevelEvent_Comment { barAndBeat = new BarAndBeat(1, beat) }, Tab.Actions);
        }

        Editor.SaveState(clearRedo: true, skipTimelinePos: true);
        game.Drag(OnScreen(14 + 3, 7), OnScreen(5 * 14 + 6, 7), MouseButton.Right);
        game.Step(2);

        Assert.Equal(before, Editor.eventControls_actions.Count);
        Editor.Undo();
        game.Step(2);
        Assert.Equal(before + 3, Editor.eventControls_actions.Count);
    }

    [Fact]
    public void ARightDragEraseOfASavedLevelShowsTheUnsavedMark()
    {
        string path = new TestLevel("""{ "bar": 1, "beat": 3, "type": "Comment", "y": 0 }""").Save();
        Editor.OpenFileWithPath(path);
        Show(Tab.Actions);
        Assert.False(Editor.menuAsterisk.Node.Active);

        game.Drag(OnScreen(14 + 3, 7), OnScreen(4 * 14, 7), MouseButton.Right);
        game.Step(2);

        Assert.Empty(Editor.eventControls_actions);
        Assert.True(Editor.menuAsterisk.Node.Active);
    }

    [Fact]
    public void RightClicksOnTheNumbersSetRecolourAndRemoveBookmarksWhichGAndHJumpToAndTheLevelKeeps()
    {
        int cw = Lanes.cellWidth;
        ClickAt(4 * cw + 2, -4, MouseButton.Right);
        tlBookmark bookmark = Assert.Single(Lanes.bookmarks);
        Assert.Equal(4 * cw, bookmark.rt.AnchoredX);

        ClickAt(4 * cw + 2, -4, MouseButton.Right, holding: Key.LeftShift);
        Assert.Equal(1, bookmark.currentColorIndex);
        ClickAt(4 * cw - 3, -4, MouseButton.Right);
        Assert.Empty(Lanes.bookmarks);
        Editor.Undo();
        game.Step(2);
        Assert.Equal(4 * cw, Assert.Single(Lanes.bookmarks).rt.AnchoredX);

        ClickAt(9 * cw + 1, -4, MouseButton.Right);
        Assert.Equal([4 * cw, 9 * cw], Lanes.bookmarks.Select(each => each.rt.AnchoredX));
        game.Press(Key.H);
        Assert.Equal(4 * cw, Lanes.currentBookmark!.rt.AnchoredX);
        game.Press(Key.H);
        Assert.Equal(9 * cw, Lanes.currentBookmark!.rt.AnchoredX);
        game.Press(Key.G);
        Assert.Equal(4 * cw, Lanes.currentBookmark!.rt.AnchoredX);

        string saved = Editor.EncodeData();
        Assert.Contains("\"bookmarks\"", saved, StringComparison.Ordinal);
        Assert.True(Editor.DecodeData(saved));
        game.Step(2);
        Assert.Equal(
            [(new BarAndBeat(1, 5), 1), (new BarAndBeat(2, 2), 0)],
            Lanes.bookmarks.Select(each => (Lanes.GetBarAndBeatWithPosX(each.rt.AnchoredX), each.currentColorIndex)));
    }

    [Fact]
    public void ADragMovesTheBlockByWholeStepsAndAnAltDragLeavesTheOriginalAndUndoesAsOneStep()
    {
        Show(Tab.Actions);
        LevelEventControl_Base note = Add(new LevelEvent_Comment { barAndBeat = new BarAndBeat(1, 3), y = 1 }, Tab.Actions);
        int cw = Lanes.cellWidth;
        DragBetween(OnScreen(2 * cw + 7, 21), OnScreen(4 * cw + 7, 35));
        Assert.Equal((new BarAndBeat(1, 5), 2), (note.levelEvent.barAndBeat, note.levelEvent.y));

        int before = Editor.eventControls_actions.Count;
        game.KeyDown(Key.LeftAlt);
        DragBetween(OnScreen(4 * cw + 7, 35), OnScreen(7 * cw + 7, 35));
        game.KeyUp(Key.LeftAlt);
        game.Step();

        Assert.Equal(before + 1, Editor.eventControls_actions.Count);
        Assert.Equal(new BarAndBeat(1, 5), note.levelEvent.barAndBeat);
        Assert.Equal(new BarAndBeat(1, 8), Assert.Single(Editor.selectedControls).levelEvent.barAndBeat);
        Editor.Undo();
        game.Step(2);
        Assert.Equal(before, Editor.eventControls_actions.Count);
    }

    [Fact]
    public void ADragMovesASelectedBlockThatWasNeverDrawnByAsMuchAsTheOneInHand()
    {
        Show(Tab.Actions);
        LevelEventControl_Base near = Add(new LevelEvent_Comment { barAndBeat = new BarAndBeat(1, 3) }, Tab.Actions);
        LevelEventControl_Base far = Editor.CreateEventControl(new LevelEvent_Comment { barAndBeat = new BarAndBeat(150, 3) }, Tab.Actions, drawWhenShown: true);
        game.Step(2);
        Assert.False(far.assembled);
        Editor.SelectEventControls([near, far]);

        int cw = Lanes.cellWidth;
        DragBetween(OnScreen(2 * cw + 7, 7), OnScreen(4 * cw + 7, 7));
        Assert.Equal(new BarAndBeat(1, 5), near.levelEvent.barAndBeat);
        Assert.Equal(new BarAndBeat(150, 5), far.levelEvent.barAndBeat);
    }

    [Fact]
    public void AnAltBoxSelectsTheBlocksItCoversAndShiftKeepsTheSelectionBefore()
    {
        Show(Tab.Actions);
        int cw = Lanes.cellWidth;
        LevelEventControl_Base first = Add(new LevelEvent_Comment { barAndBeat = new BarAndBeat(1, 3) }, Tab.Actions);
        LevelEventControl_Base second = Add(new LevelEvent_Comment { barAndBeat = new BarAndBeat(1, 6) }, Tab.Actions);
        LevelEventControl_Base third = Add(new LevelEvent_Comment { barAndBeat = new BarAndBeat(2, 2), y = 1 }, Tab.Actions);
        Editor.DeselectAllEventControls(updateInspectorUI: false, sound: false);

        game.KeyDown(Key.LeftAlt);
        // From inside the first cell to the second block's left edge: only the first is covered.
        DragBetween(OnScreen(1.5f * cw, 2), OnScreen(5 * cw - 0.5f, 10));
        Assert.Equal([first], Editor.selectedControls);

        DragBetween(OnScreen(1.5f * cw, 2), OnScreen(6 * cw, 10));
        Assert.Equal([first, second], Editor.selectedControls.OrderBy(block => block.levelEvent.beat));

        game.KeyDown(Key.LeftShift);
        DragBetween(OnScreen(8.5f * cw, 16), OnScreen(10 * cw, 20));
        game.KeyUp(Key.LeftShift);
        game.KeyUp(Key.LeftAlt);
        game.Step();
        Assert.Equal(3, Editor.selectedControls.Count);
        Assert.Contains(third, Editor.selectedControls);
        Assert.Equal(0, Lanes.selectionBox.Width);
    }

    [Fact]
    public void AClassicBeatsLeftHandleMovesItsStartAndStretchesItsTickSoThatItsHitStays()
    {
        Show(Tab.Rows);
        int cw = Lanes.cellWidth;
        var beat = new LevelEvent_AddClassicBeat { barAndBeat = new BarAndBeat(1, 3), tick = 1, row = 0 };
        LevelEventControl_Base block = Add(beat, Tab.Rows);
        Assert.Equal((2f * cw, 6f * cw), (block.rt.AnchoredX, block.rt.Width));

        DragBetween(OnScreen(2 * cw + 1, 7), OnScreen(cw + 1, 7));

        Assert.Equal(new BarAndBeat(1, 2), beat.barAndBeat);
        Assert.Equal(7f / 6, beat.tick, 4);
        Assert.Equal(8f * cw, block.rt.AnchoredX + block.rt.Width, 2);
    }

    [Fact]
    public void AOneShotsLeftHandleMovesItsCueAndLengthensItsTickSoThatItsPulsesStay()
    {
        Show(Tab.Rows);
        int cw = Lanes.cellWidth;
        var beat = new LevelEvent_AddOneshotBeat { barAndBeat = new BarAndBeat(1, 3), tick = 1, interval = 2, loops = 1, row = 0 };
        LevelEventControl_Base block = Add(beat, Tab.Rows);
        float right = block.rt.AnchoredX + block.rt.Width;
        Assert.Equal(2f * cw, block.rt.AnchoredX);

        DragBetween(OnScreen(2 * cw + 1, 7), OnScreen(cw + 1, 7));

        Assert.Equal(new BarAndBeat(1, 2), beat.barAndBeat);
        Assert.Equal((right - cw) / cw - beat.interval * beat.loops, beat.tick, 4);
        Assert.Equal(right, block.rt.AnchoredX + block.rt.Width, 2);
    }

    [Fact]
    public void ABoxHeldNearAnEdgeScrollsTheViewThatWayAndNotWhileThePointerIsInTheMiddle()
    {
        Show(Tab.Actions);
        Add(new LevelEvent_Comment { barAndBeat = new BarAndBeat(40, 1) }, Tab.Actions);
        Lanes.ScrollTo(Lanes.center, 0);
        game.Step(2);
        Rect view = Lanes.scrollview.WorldRect;
        float Across(float part) => view.Min.X + part * view.Width;
        float y = Screen.Height - view.Center.Y;

        game.KeyDown(Key.LeftAlt);
        game.MoveMouse(Across(0.5f), y);
        game.SetMouseButton(MouseButton.Left, down: true);
        game.Step(3);
        float start = Lanes.scrollX;
        Assert.True(start > 0);

        game.MoveMouse(Across(0.995f), y);
        game.Step(30);
        float right = Lanes.scrollX;
        // At the far edge the view moves at full speed: its share of the content grows by the speed over the content's width.
        float range = Lanes.scrollviewContent.Width - Lanes.scrollview.Width;
        float expected = Lanes.selectionScrollSpeed * 30 * Clock.UnscaledDelta * range / Lanes.scrollviewContent.Width;
        Assert.InRange(right - start, expected * 0.9f, expected * 1.1f);

        game.MoveMouse(Across(0.5f), y);
        game.Step(10);
        Assert.Equal(right, Lanes.scrollX, 2);

        game.MoveMouse(Across(0.005f), y);
        game.Step(10);
        Assert.True(Lanes.scrollX < right);

        game.SetMouseButton(MouseButton.Left, down: false);
        game.KeyUp(Key.LeftAlt);
        game.Step(2);
        Assert.False(Lanes.startedSelection);
    }

    [Fact]
    public void ControlShiftASelectsEveryTabsBlocksInTheBarAtTheMiddleOfTheView()
    {
        Show(Tab.Actions);
        int bar = Lanes.GetBarAndBeatWithPosX(Lanes.center).bar;
        LevelEventControl_Base action = Add(new LevelEvent_Comment { barAndBeat = new BarAndBeat(bar, 2) }, Tab.Actions);
        LevelEventControl_Base song = Add(new LevelEvent_SetBeatsPerMinute { barAndBeat = new BarAndBeat(bar, 5) }, Tab.Song);
        LevelEventControl_Base later = Add(new LevelEvent_Comment { barAndBeat = new BarAndBeat(bar + 1, 1) }, Tab.Actions);
        Editor.DeselectAllEventControls(updateInspectorUI: false, sound: false);
        Editor.SelectEventControl(action, sound: false);

        game.KeyDown(Key.LeftControl);
        game.KeyDown(Key.LeftShift);
        game.Press(Key.A);
        game.KeyUp(Key.LeftShift);
        game.KeyUp(Key.LeftControl);
        game.Step();

        Assert.Equal([action, song], Editor.selectedControls);
        Assert.True(song.selected);
        Assert.DoesNotContain(later, Editor.selectedControls);
    }

    [Fact]
    public void ADoubleClickOnAFreeTimeBeatSelectsItsPulsesUpToTheOneThatBringsItToItsLastBox()
    {
        Show(Tab.Rows);
        LevelEventControl_Base beat = Add(new LevelEvent_AddFreeTimeBeat { barAndBeat = new BarAndBeat(2, 1), pulse = 2, row = 0 }, Tab.Rows);
        List<LevelEventControl_Base> pulses = [];
        for (int i = 0; i < 5; i++)
        {
            pulses.Add(Add(new LevelEvent_PulseFreeTimeBeat { barAndBeat = new BarAndBeat(2, 2 + i), action = PulseAction.Increment, row = 0 }, Tab.Rows));
        }

        Editor.DeselectAllEventControls(updateInspectorUI: false, sound: false);
        ClickAt(8 * Lanes.cellWidth + 3, 7);
        ClickAt(8 * Lanes.cellWidth + 3, 7);

        Assert.Equal([beat, .. pulses.Take(4)], Editor.selectedControls);
    }

    [Fact]
    public void DraggingTheHeightHandleUpAddsALaneForEveryFourteenUnitsRoundedToEvenAndThePanelFollows()
    {
        RectNode handle = Lanes.heightHandle;
        Vector2 centre = handle.ToScreen(handle.Rect.Center);
        var from = new Vector2(centre.X, Screen.Height - centre.Y);
        int scale = Editor.scaleFactor;

        DragBetween(from, from - new Vector2(0, 7 * scale));
        Assert.Equal(4, Lanes.rowCellCount);

        DragBetween(from, from - new Vector2(0, 21 * scale));
        Assert.Equal(6, Lanes.rowCellCount);
        Assert.Equal(6 * Timeline.DefaultCellHeight + Timeline.PanelChromeHeight, Editor.bottomPanel.Height);
        Assert.Equal(6 * Timeline.DefaultCellHeight + Timeline.NumbersHeight, Lanes.scrollview.Height);
    }

    [Fact]
    public void TheExpandStepsGoFourEightTwelveAndWrapWhereTheScreenFitsNoMore()
    {
        Assert.Equal([8, 12, 4], Steps(3));

        // At four times the scale the screen fits 9 lanes: the step to 12 stops there, and the next wraps.
        Editor.scaleFactor = 4;
        Assert.Equal([8, 9, 4], Steps(3));
        Editor.scaleFactor = scnEditor.MinScaleFactor;
    }

    private List<int> Steps(int count)
    {
        List<int> seen = [];
        for (int i = 0; i < count; i++)
        {
            Lanes.CycleExpanded(playSound: false);
            seen.Add(Lanes.rowCellCount);
        }

        return seen;
    }

    [Fact]
    public void ASongsWaveStartsAtTheSongAndEachLaterTempoChangeStartsAStripStretchedToItsTempo()
    {
        LevelEvent_PlaySong song = Editor.eventControls_sounds.Select(block => block.levelEvent).OfType<LevelEvent_PlaySong>().Single();
        song.barAndBeat = new BarAndBeat(3, 1);
        Lanes.UpdateUI(updateControls: true);
        game.Step(10);
        int cw = Lanes.cellWidth;
        Timeline.WaveSource source = Assert.IsType<Timeline.WaveSource>(Timeline.WaveOf(song.song.filename!));
        float whole = source.length * song.beatsPerMinute / 60 * cw;

        List<Timeline.WaveStrip> strips = Strips();
        Timeline.WaveStrip only = Assert.Single(strips);
        Assert.Equal(16f * cw, only.x);
        Assert.Equal(whole, only.width, 1);
        Assert.Equal((0f, 1f), (only.uvX, only.uvWidth));

        // A change to twice the tempo four bars in: the rest of the song lasts twice as many beats.
        Add(new LevelEvent_SetBeatsPerMinute { barAndBeat = new BarAndBeat(7, 1), beatsPerMinute = song.beatsPerMinute * 2 }, Tab.Song);
        game.Step(3);
        strips = Strips();
        Assert.Equal(2, strips.Count);
        Assert.Equal((16f * cw, 48f * cw), (strips[0].x, strips[1].x));
        Assert.Equal(1, strips[0].uvWidth + strips[1].uvWidth, 4);
        Assert.Equal((whole - 32 * cw) * 2, strips[1].width, 1);

        // The song's picture outlives the visit: the editor opened again draws it without decoding the song anew.
        Timeline before = Lanes;
        EditorScene.OpenAtLeastScale(game);
        game.Step(3);
        Assert.NotSame(before, Lanes);
        Assert.Same(source, Timeline.WaveOf(song.song.filename!));
        Assert.Contains(Strips(), strip => strip.texture == source.texture);
    }

    [Fact]
    public void TempoChangesAfterTheEndOfTheSongStartNoStrip()
    {
        LevelEvent_PlaySong song = Editor.eventControls_sounds.Select(block => block.levelEvent).OfType<LevelEvent_PlaySong>().Single();
        Lanes.UpdateUI(updateControls: true);
        game.Step(10);
        Timeline.WaveSource source = Assert.IsType<Timeline.WaveSource>(Timeline.WaveOf(song.song.filename!));
        int songBars = (int)Math.Ceiling(source.length * song.beatsPerMinute / 60 / Timeline.DefaultCrotchetsPerBar);

        // The first change lies past the song's end; the strip before it runs past the picture, and the next would be empty.
        Add(new LevelEvent_SetBeatsPerMinute { barAndBeat = new BarAndBeat(songBars + 3, 1), beatsPerMinute = 90 }, Tab.Song);
        Add(new LevelEvent_SetBeatsPerMinute { barAndBeat = new BarAndBeat(songBars + 6, 1), beatsPerMinute = 150 }, Tab.Song);
        game.Step(3);
        Timeline.WaveStrip only = Assert.Single(Strips());
        Assert.Equal((0f, Lanes.GetPosXFromBarAndBeat(songBars + 3, 1)), (only.x, only.width));
        Assert.True(only.uvWidth > 1);
    }

    [Fact]
    public void TheWaveIsDrawnLeftToRightInTimeBrightWhereTheSongIsLoud()
    {
        // Two seconds of silence, then two of a loud tone: at 120 beats a minute, four silent columns and four loud ones.
        OpenWithSong(SilenceThenTone(seconds: 2, toneFirst: false));
        (float silent, float loud, float beyond) = (BrightnessAt(1), BrightnessAt(5), BrightnessAt(10));
        Assert.True(loud > silent + 60, $"loud {loud}, silent {silent}");
        Assert.Equal(beyond, silent, 10);
    }

    [Fact]
    public void TheWaveIsDrawnAgainOnlyWhenTheViewChanges()
    {
        OpenWithSong(SilenceThenTone(seconds: 2, toneFirst: false));
        int waveCalls = 0;
        Rendering.DrawsEveryFrame = true;
        Rendering.DrawCallListener = (in DrawCallRecord call) => waveCalls += call.Material.Shader.Name == Timeline.WaveShader ? 1 : 0;
        try
        {
            game.Step(5);
            Assert.Equal(0, waveCalls);

            Lanes.ZoomIn();
            game.Step();
            Assert.Equal(1, waveCalls);
            game.Step(5);
            Assert.Equal(1, waveCalls);
        }
        finally
        {
            (Rendering.DrawCallListener, Rendering.DrawsEveryFrame) = (null, false);
        }

        // The picture drawn for the new view is the song's, at the new zoom.
        Lanes.ScrollTo(0, 0);
        game.Step();
        Assert.True(BrightnessAt(5) > BrightnessAt(1) + 60);
    }

    [Fact]
    public void AnotherLevelsSongOfTheSameNameDrawsItsOwnWave()
    {
        OpenWithSong(SilenceThenTone(seconds: 2, toneFirst: false));
        Assert.True(BrightnessAt(5) > BrightnessAt(1) + 60);

        OpenWithSong(SilenceThenTone(seconds: 2, toneFirst: true));
        Assert.True(BrightnessAt(1) > BrightnessAt(5) + 60);
    }

    /// <summary>Opens a level of its own folder whose song, "wave.wav", starts at bar 1 at 120 beats a minute.</summary>
    private void OpenWithSong(byte[] song)
    {
        string folder = TestScope.TempFolder();
        File.WriteAllBytes(Path.Join(folder, "wave.wav"), song);
        string path = new TestLevel("""{ "bar": 1, "beat": 1, "type": "PlaySong", "song": { "filename": "wave.wav" }, "bpm": 120 }""")
        {
            Folder = folder,
        }.Save();
        Editor.OpenFileWithPath(path);
        Show(Tab.Song);
        game.Step(10);
    }

    /// <summary>How bright the screen is in the middle of a column of the second lane.</summary>
    private static float BrightnessAt(float column)
    {
        Texture picture = Screen.Capture();
        Vector2 at = OnScreen((column + 0.5f) * Lanes.cellWidth, 1.5f * Lanes.cellHeight);
        Pixel pixel = picture.GetPixel((int)at.X, picture.Height - 1 - (int)at.Y);
        return pixel.R + pixel.G + pixel.B;
    }

    private static byte[] SilenceThenTone(int seconds, bool toneFirst)
    {
        int samples = 2 * seconds * TestSounds.Rate;
        return TestSounds.Wav(samples, i => i < samples / 2 == toneFirst ? TestSounds.Sine(i, 440, 30000) : (short)0);
    }

    [Fact]
    public void ASongWhoseFileIsMissingDrawsNoWaveAndTheRestOfTheTimelineIsDrawn()
    {
        LevelEvent_PlaySong song = Editor.eventControls_sounds.Select(block => block.levelEvent).OfType<LevelEvent_PlaySong>().Single();
        song.song = song.song with { filename = "no such song.ogg" };
        Add(new LevelEvent_Comment { barAndBeat = new BarAndBeat(30, 1) }, Tab.Actions);
        game.Step(10);

        Assert.Empty(Strips());
        Assert.True(Lanes.scrollviewContent.Width >= Lanes.GetPosXFromBarAndBeat(30, 1) + Timeline.TrailingColumns * Lanes.cellWidth);
    }

    private static List<Timeline.WaveStrip> Strips() => [.. Lanes.waveStrips];
}

