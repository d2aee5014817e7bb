using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Editor;

/// <summary>The level plays in the preview beside the editor, driven by the transport.</summary>
public class EditorPlayTestTests
{
    private const string Beats = """
        { "bar": 1, "beat": 1, "type": "AddClassicBeat", "row": 0 }
        { "bar": 6, "beat": 1, "type": "AddClassicBeat", "row": 0 }
        """;

    private readonly TestGame game = EditorScene.StartOnDesktop();
    private readonly TestLevel level = new(Beats);
    private scnEditor editor = null!;

    private static Timeline Lanes => CVEditorBase.timeline!;

    /// <summary>Opens a saved level (this test's, unless another is given) and waits for its preview to load, as opening it asks.</summary>
    private void OpenLevel(TestLevel? other = null)
    {
        string path = (other ?? level).Save();
        editor = EditorScene.OpenAtLeastScale(game);
        editor.OpenFileWithPath(path);
        WaitForLoadedPreview();
    }

    /// <summary>Opens the beats with so many sounds on one beat of bar 2, once the preview has loaded them.</summary>
    private void OpenBeatsAndAPile(int sounds = 40)
    {
        string pile = string.Join("\n", Enumerable.Repeat("""{ "bar": 2, "beat": 1.5, "type": "PlaySound" }""", sounds));
        OpenLevel(new TestLevel(Beats + "\n" + pile));
    }

    /// <summary>The beats, with so many conditionals of one kind that no event names.</summary>
    private static TestLevel BeatsWithConditionals(int count) => new(Beats)
    {
        Conditionals = string.Join("\n", Enumerable.Range(1, count).Select(id =>
            $$"""{ "type": "PlayerMode", "tag": "", "name": "n{{id}}", "id": {{id}}, "twoPlayerMode": {{(id % 3 == 0 ? "true" : "false")}} }""")),
    };

    /// <summary>What an edit of the first block's beat allocates on the test's thread.</summary>
    private long AllocatedByEdit(float beat)
    {
        long before = System.GC.GetAllocatedBytesForCurrentThread();
        Edit(beat);
        return System.GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private void WaitForLoadedPreview()
    {
        game.Step(2);
        // The history's records of the level opened come a frame after the preview has loaded.
        game.Until(() => scnEditor.gameInstance is { levelFinishedLoading: true } && editor.scnGameLoad is null
            && !editor.openingPending, 20);
    }

    private void Edit(float beat)
    {
        using (new SaveStateScope(clearRedo: true))
        {
            editor.eventControls[0].levelEvent.beat = beat;
            editor.eventControls[0].UpdateUI();
        }
    }

    private void PlayAndWait()
    {
        game.Until(() => editor.isPlaying, 20);
        game.Wait(0.5);
    }

    /// <summary>Steps through the copy of the kept level, the play not started meanwhile; how many frames it took.</summary>
    private int FramesOfTheCopy()
    {
        int frames = 0;
        for (; editor.copyingKeptLevel && frames < 100; frames++)
        {
            Assert.False(scnEditor.gameInstance!.started);
            game.Step();
        }
        return frames;
    }

    [Theory]
    [InlineData(Key.LeftControl, 0.75f)]
    [InlineData(Key.LeftShift, 1.5f)]
    [InlineData(Key.RightControl, 1f)]
    [InlineData(Key.RightShift, 1f)]
    public void PlayClickedWithAModifierPlaysAtItsSpeed(Key held, float speed)
    {
        OpenLevel();
        game.KeyDown(held);
        game.Step();
        editor.PlayPauseButtonClick();
        game.KeyUp(held);
        PlayAndWait();
        Assert.Equal(speed, CVTime.speed);
        Assert.Same(editor.pauseSprite, editor.playPauseImage.Sprite);
    }

    // Z is a main key of the left-hand scheme: struck alone it starts the resting preview, struck for undo it must not.
    [Theory]
    [InlineData(false, 3f, true)]
    [InlineData(true, 1f, false)]
    public void ZWithControlHeldUndoesAndLeavesTheRestingPreviewWaiting(bool control, float beatAfter, bool started)
    {
        OpenLevel();
        Edit(beat: 3);
        game.Wait(1);
        Assert.False(scnEditor.gameInstance!.startTheGameCalled);
        if (control)
            game.KeyDown(Key.LeftControl);
        game.Step();
        game.Tap(Key.Z);
        game.Step(3);
        if (control)
            game.KeyUp(Key.LeftControl);
        game.Step(3);

        Assert.Equal(beatAfter, editor.eventControls[0].levelEvent.beat);
        Assert.Equal(started, scnEditor.gameInstance is { startTheGameCalled: true } || editor.playAsSoonItReloads);
    }

    [Fact]
    public void PPlaysAtOneAndPausesAndAnEditTintsTheScrubbingButtonsUntilTheNextReload()
    {
        OpenLevel();
        Edit(beat: 3);
        game.Tap(Key.P);
        PlayAndWait();
        Assert.Equal(1f, CVTime.speed);
        Assert.Equal(CVEditorConstants.NormalColor, editor.rewindButton.Color);

        Edit(beat: 2);

        Assert.All([editor.rewindButton, editor.backwardButton, editor.forwardButton],
            button => Assert.Equal(CVEditorConstants.NeedsReloadColor, button.Color));
        game.Tap(Key.P);
        game.Step();
        Assert.False(editor.isPlaying);
        Assert.True(scnEditor.gameInstance!.paused);

        editor.RewindButtonClick();
        Assert.Equal(CVEditorConstants.NormalColor, editor.rewindButton.Color);
        WaitForLoadedPreview();
        Assert.False(scnEditor.gameInstance!.started);
    }

    [Theory]
    [InlineData(1f, 4)]
    [InlineData(2.5f, 5)]
    public void PreviousWhileStoppedStepsBackFromABarsStartAndOtherwiseToItsStart(float beat, int expected)
    {
        OpenLevel();
        editor.startBar = 5;
        game.Step();
        Lanes.MovePlayHead(Lanes.GetPosXFromBarAndBeat(5, beat));
        editor.PreviousButtonClick();
        Assert.Equal(expected, editor.startBar);
        Assert.False(editor.playAsSoonItReloads);
    }

    [Fact]
    public void ALeftClickOnTheBarNumbersPlaysFromThatBarAndThePlayheadRunsWithTheMusic()
    {
        OpenLevel();
        RectNode content = Lanes.scrollViewVertContent;
        float x = Lanes.GetPosXFromBarAndBeat(5, 1) + 2;
        Vector2 screen = content.ToScreen(new Vector2(content.Rect.Min.X + x, content.Rect.Max.Y + 4));
        game.Click(screen.X, Screen.Height - screen.Y);
        game.DrainInput();
        game.Step(2);
        Assert.Equal(5, editor.startBar);

        PlayAndWait();
        scrConductor song = scrConductor.instance!;
        game.Until(() => song.barNumberUpdateOnBar == 5, 5);
        float first = Lanes.playhead.Box.AnchoredX;
        Assert.True(first >= Lanes.GetPosXFromBarAndBeat(5, 1));
        game.Wait(1.2);
        Assert.True(Lanes.playhead.Box.AnchoredX > first + Lanes.cellWidth, "the playhead stayed put");
    }

    [Fact]
    public void NextSkipsABarOnlyWhilePlaying()
    {
        OpenLevel();
        editor.NextButtonClick();
        Assert.Null(scrConductor.instance?.barNumberUpdateOnBar is > 1 ? "moved" : null);

        editor.PlayPauseButtonClick();
        PlayAndWait();
        int bar = scrConductor.instance!.barNumberUpdateOnBar;
        editor.NextButtonClick();
        game.Wait(0.3);
        Assert.Equal(bar + 1, scrConductor.instance!.barNumberUpdateOnBar);
    }

    [Fact]
    public void SixteenPressesHalfASecondApartPut120InTheSongsTempoFieldAndPauseThePreview()
    {
        OpenLevel();
        var song = new LevelEvent_PlaySong { beatsPerMinute = 100 };
        LevelEventControl_Base block = editor.CreateEventControl(song, song.defaultTab);
        editor.SelectEventControl(block, sound: false);
        game.Step();
        var tempo = Assert.IsType<Corvelle.Inspector.PropertyControl_BPMCalculator>(
            editor.inspectorPanelManager!.Get("InspectorPanel_PlaySong")!.GetProperty("bpm")!.control);
        BPMCalculator calculator = tempo.bpmCalculator;
        List<double> offsets = [];
        calculator.onOffsetUpdated = offsets.Add;
        Color idleFace = calculator.calculateBPMButton.Face!.Color;
        calculator.calculateBPMButton.Click();
        Assert.Equal(CVString.Get("editor.BPMCalculator.stop"), calculator.bpmButtonText!.Text);
        Assert.NotEqual(idleFace, calculator.calculateBPMButton.Face.Color);
        PlayAndWait();

        string Percent(int percent) => CVString.Get("editor.BPMCalculator.progress").Replace("[percent]", percent.ToString());
        List<string> statuses = [];
        List<int> lit = [];
        for (int press = 1; press <= 16; press++)
        {
            game.Tap(Key.Space);
            game.Step();
            statuses.Add(calculator.percentageText.Text);
            lit.Add(calculator.marks.Count(mark => mark.Color != calculator.marks[^1].Color));
            game.Wait(0.5 - game.FrameSeconds);
        }

        Assert.Equal(Percent(6), statuses[0]);
        Assert.Equal(Percent(93), statuses[14]);
        Assert.Equal(CVString.Get("editor.BPMCalculator.result").Replace("[bpm]", "120"), statuses[15]);
        Assert.Equal("120", tempo.inputField.Text);
        // One mark lights for each press, and with the result all sixteen take one colour.
        Assert.Equal([.. Enumerable.Range(1, 15), 0], lit);
        Assert.InRange(Assert.Single(offsets), 0.0, 0.5);
        Assert.False(editor.isPlaying);
        Assert.Equal(CVString.Get("editor.BPMCalculator.calculateBPM"), calculator.bpmButtonText.Text);
        Assert.Equal(idleFace, calculator.calculateBPMButton.Face.Color);
    }

    [Theory]
    [InlineData(2.3, 0.5f, 0.3)]
    [InlineData(0.4, 0.5f, 0.4)]
    [InlineData(1.0, 0.5f, 0.5)]
    public void TheFirstPressFoldsBackToTheEarliestBeatAfterTheStart(double first, float interval, double offset) =>
        Assert.Equal(offset, BPMCalculator.FirstBeatBefore(first, interval), 5);

    [Fact]
    public void TwoScreenshotsOfThePlayingLevelAreWrittenBesideItUnderFreeNames()
    {
        OpenLevel();
        editor.PlayPauseButtonClick();
        PlayAndWait();
        editor.TakeScreenshot();
        editor.TakeScreenshot();
        PictureResult shot = Pictures.Decode(File.ReadAllBytes(Path.Combine(level.Folder, "screenshot.png")));
        Assert.True(shot.Succeeded);
        Assert.True(File.Exists(Path.Combine(level.Folder, "screenshot0.png")));

        // The row and its patient show on the level's black, not under the editor's own dark cover, which lies on the same
        // layer in the editor's scene.
        int lit = shot.Texture.Pixels.ToArray().Count(pixel => pixel.R + pixel.G + pixel.B > 0);
        Assert.True(lit > shot.Texture.Width * shot.Texture.Height / 100, $"{lit} lit pixels");
    }

    [Fact]
    public void ANewlyOpenedLevelsPreviewTakesCopiesOfItsEvents_TheLevelItsTextWouldGive()
    {
        string path = new TestLevel(EveryEventType()) { Decorations = """{ "id": "cat", "row": 0, "filename": "Cat" }""" }.Save();
        editor = EditorScene.OpenAtLeastScale(game);
        editor.OpenFileWithPath(path);
        Assert.Equal("", editor.cvlevelText);

        // An event changed before the preview starts, with or without a mark, shows in its copy as it is.
        Edit(3);
        editor.eventControls[1].levelEvent.bar = 4;
        string expected = LevelBase.DecodeLevelData(editor.EncodeData())!.Encode();
        Assert.NotNull(((IPlayEditor)editor).TakeLevelDocument());
        // The preview rests: the level it plays is copied when it plays.
        CVLevelData copy = ((IPlayEditor)editor).TakeLoadedLevelAgain()!;
        Assert.Equal(expected, copy.Encode());
        Assert.DoesNotContain(copy.levelEvents, levelEvent => editor.eventControls.Exists(block => block.levelEvent == levelEvent));

        // The copy is taken once: a preview loaded again reads the level's text, as it is then.
        Assert.Null(((IPlayEditor)editor).TakeLevelDocument());
        Assert.Equal(editor.EncodeData(), ((IPlayEditor)editor).TakeLevelText());
    }

    [Fact]
    public void APreviewThatWillRestTakesCopiesOfOnlyWhatItsStageIsMadeFrom_TheSameStageAsTheWholeLevelGives()
    {
        const string Tagged = """
            { "bar": 9, "beat": 1, "type": "PlaySound", "tag": "later" }
            { "bar": 9, "beat": 2, "type": "PlaySound", "tag": "later" }
            """;
        string path = new TestLevel(EveryEventType() + "\n" + Tagged)
        {
            Decorations = """{ "id": "cat", "row": 0, "filename": "Cat" }""",
            Settings = "\"version\": 50,",
        }.Save();
        editor = EditorScene.OpenAtLeastScale(game);
        editor.OpenFileWithPath(path);
        CVLevelData whole = LevelBase.DecodeLevelData(editor.EncodeData())!;

        CVLevelData resting = ((IPlayEditor)editor).TakeLevelDocument()!;
        Assert.Equal(Stage(whole), Stage(resting));
        // Beside them only the first event with a tag, for the mods that an old level with tags plays with.
        LevelEvent_Base extra = Assert.Single(resting.levelEvents, levelEvent => !Stage(resting).Contains(levelEvent.Encode()));
        Assert.Equal("later", extra.tag);
        Assert.Contains("legacyTaggedEvents", whole.settings.mods ?? []);
        Assert.Equal(whole.settings.mods, resting.settings.mods);
        Assert.Equal((whole.usesWindowDance, whole.windowCount), (resting.usesWindowDance, resting.windowCount));
        Assert.True(resting.usesWindowDance);
        Assert.DoesNotContain(resting.levelEvents, levelEvent => editor.eventControls.Exists(block => block.levelEvent == levelEvent));
        Assert.True(resting.holdsOnlyWhatRestReads);

        static string?[] Stage(CVLevelData level) => [.. level.levelEvents.Where(levelEvent => levelEvent.usesWindowDance
            || levelEvent is LevelEvent_MakeRow or LevelEvent_MakeSprite or LevelEvent_PlaySong or LevelEvent_SetBeatsPerMinute
                or LevelEvent_SetCrotchetsPerBar).Select(levelEvent => levelEvent.Encode())];
    }

    /// <summary>One event of every type the timeline shows, every third of them switched off, and one of a type no one knows.</summary>
    private static string EveryEventType(bool withUnknown = true)
    {
        IEnumerable<string> lines = GC.levelEventsInfo.Values.Where(info => info.attribute.usesType && info.name is not ("MakeRow" or "MakeSprite"))
            .OrderBy(info => info.name, StringComparer.Ordinal)
            .Select((info, i) => $$"""{ "bar": {{1 + i / 8}}, "beat": {{1 + i % 8}}, "type": "{{info.name}}", "row": 0, "target": "cat", "active": {{(i % 3 != 2 ? "true" : "false")}} }""");
        return string.Join("\n", withUnknown ? lines.Append("""{ "bar": 1, "beat": 2, "type": "ExplodeEverything", "power": 9 }""") : lines);
    }

    [Fact]
    public void ThePreviewTakesTheLevelTextOnce_AndAPreviewLoadedWithoutOnePlaysTheLevelAsItIsNow()
    {
        OpenLevel();
        Assert.Equal("", editor.cvlevelText);

        Edit(3);
        editor.UnloadGameScene(loadGameSceneAfterwards: true);
        WaitForLoadedPreview();
        editor.PlayPauseButtonClick();
        PlayAndWait();
        Assert.Equal([1f, 3f], PreviewBeats());
    }

    /// <summary>The beats of the classic-beat events that the preview holds, in order.</summary>
    private static float[] PreviewBeats() => [.. scnEditor.gameInstance!.currentLevel!.data!.levelEvents
        .OfType<LevelEvent_AddClassicBeat>().Select(beat => beat.beat).Order()];

    [Fact]
    public void APreviewAtRestHoldsOnlyItsStage_AndPlaysTheLevelItLoadedThoughTheBlocksChangedSince()
    {
        OpenLevel();
        LevelBase resting = scnEditor.gameInstance!.currentLevel!;
        Assert.True(resting.eventsLetGo);
        Assert.All(resting.levelEvents, levelEvent => Assert.IsType<LevelEvent_MakeRow>(levelEvent));
        Assert.DoesNotContain(resting.levelEventsPerBar.SelectMany(bar => bar), levelEvent => levelEvent is not LevelEvent_MakeRow);
        LevelEvent_MakeRow row = Assert.Single(resting.data!.rows);

        Edit(beat: 3);
        editor.eventControls[1].levelEvent.bar = 2;
        editor.PlayPauseButtonClick();
        PlayAndWait();

        Assert.False(resting.eventsLetGo);
        Assert.Equal([1f, 1f], PreviewBeats());
        Assert.Equal([1, 6], resting.levelEvents.OfType<LevelEvent_AddClassicBeat>().Select(beat => beat.bar));
        Assert.Single(resting.levelEventsPerBar[6], levelEvent => levelEvent is LevelEvent_AddClassicBeat);
        // The stage it rested on is the one that plays: its row is neither read nor made again.
        Assert.Same(row, Assert.Single(resting.levelEvents.OfType<LevelEvent_MakeRow>()));
        // Play had copies: the blocks' events are as the edits left them.
        Assert.Equal((1, 3f), (editor.eventControls[0].levelEvent.bar, editor.eventControls[0].levelEvent.beat));
        Assert.Equal(2, editor.eventControls[1].levelEvent.bar);
        Assert.DoesNotContain(resting.levelEvents, levelEvent => editor.eventControls.Exists(block => block.levelEvent == levelEvent));
    }

    [Fact]
    public void TheFirstEditBesideARestingPreviewCopiesNoneOfTheEventsItLeavesAlone_AndThePlayIsOfTheLevelAsLoaded()
    {
        const int Sounds = 10_000;
        OpenBeatsAndAPile(Sounds);

        // A copy of every event would take far more than this; a reference, an id, a fingerprint and a place each take 20
        // bytes. The level is sorted into play's order only when it is copied for a play: a sorted list of it, and the
        // sort's own keys, would take 20 more.
        long allocated = AllocatedByEdit(beat: 3);
        Assert.True(allocated < Sounds * 48, $"{allocated} bytes allocated by the first edit");

        editor.PlayPauseButtonClick();
        PlayAndWait();
        Assert.Equal([1f, 1f], PreviewBeats());
        // Of so many sounds on one beat play starts no more than its bound, and takes copies of no more.
        Assert.Equal(LevelBase.MostEventsOfAKindAtAMoment,
            scnEditor.gameInstance!.currentLevel!.levelEvents.Count(levelEvent => levelEvent is LevelEvent_PlaySound));
    }

    /// <param name="edit">The first edit: a beat typed into one event, or the deletion of every event, a part a frame.</param>
    /// <param name="cutShort">Whether the edit comes as soon as the quiet frames have begun to take the events, or after.</param>
    [Theory]
    [InlineData("beat", false)]
    [InlineData("beat", true)]
    [InlineData("delete", false)]
    [InlineData("delete", true)]
    public void TheQuietFramesAfterOpeningKeepALongLevelForTheRestingPreviewAPartAFrame_AndTheFirstEditTakesOnlyWhatIsLeft(
        string edit, bool cutShort)
    {
        const int Sounds = 3_000, PerFrame = 64 * 8;
        editor = EditorScene.OpenAtLeastScale(game);
        // The level is kept 512 events a frame, so that these 3,002 stand for a pile longer than a frame keeps; the kept level,
        // without play's bound, plays every sound.
        editor.blocksNotedPerFrame = 64;
        editor.eventsCopiedPerFrame = PerFrame;
        editor.mostEventsOfAKindAtAMomentInPlay = 0;
        string pile = string.Join("\n", Enumerable.Repeat("""{ "bar": 2, "beat": 1.5, "type": "PlaySound" }""", Sounds));
        editor.OpenFileWithPath(new TestLevel(Beats + "\n" + pile).Save());
        WaitForLoadedPreview();
        string opened = LevelBase.DecodeLevelData(editor.EncodeData())!.Encode();
        // The selection's fingerprints are looked at a part a frame first, then the events taken.
        editor.SelectEventControls([.. editor.eventControls]);

        List<long> takenEachFrame = [];
        for (int frame = 0; frame < 40 && !(cutShort && takenEachFrame.Sum() > 0); frame++)
        {
            long before = editor.previewEventsTaken;
            game.Step();
            takenEachFrame.Add(editor.previewEventsTaken - before);
        }

        Assert.All(takenEachFrame, count => Assert.InRange(count, 0, PerFrame));
        long takenQuietly = takenEachFrame.Sum();
        Assert.Equal(cutShort ? PerFrame : Sounds + 2, takenQuietly);
        Assert.InRange(takenEachFrame.Count, cutShort ? 5 : 12, 40);

        long beforeEdit = editor.previewEventsTaken;
        if (edit == "beat")
        {
            Edit(beat: 3);
            // The edit takes what the quiet frames left, before it changes anything.
            Assert.Equal(Sounds + 2 - takenQuietly, editor.previewEventsTaken - beforeEdit);
        }
        else
        {
            // A pile deleted over the frames after its edit takes what is left there, a part a frame, before it begins.
            editor.DeleteAllSelectedEventControls(sound: false);
            Assert.Equal(0, editor.previewEventsTaken - beforeEdit);
            List<long> afterEdit = EditorScene.PreviewEventsTakenEachFrame(game, editor, Sounds + 2);
            Assert.All(afterEdit, count => Assert.InRange(count, 0, PerFrame));
            Assert.Equal(Sounds + 2 - takenQuietly, afterEdit.Sum());
            game.Until(() => editor.eventControls.Count == 0, within: 5);
        }

        Assert.Equal(opened, ((IPlayEditor)editor).TakeLoadedLevelAgain()!.Encode());
    }

    [Fact]
    public void OnceTheQuietFramesHaveLookedAtALongLevelTheFirstEditOfAPileSelectedSinceDoesNotFingerprintItAgain_AndUndoesExactly()
    {
        const int Sounds = 3_000;
        editor = EditorScene.OpenAtLeastScale(game);
        editor.blocksNotedPerFrame = 64;
        editor.eventsCopiedPerFrame = 64 * 8;
        string pile = string.Join("\n", Enumerable.Repeat("""{ "bar": 2, "beat": 1.5, "type": "PlaySound" }""", Sounds));
        editor.OpenFileWithPath(new TestLevel(Beats + "\n" + pile).Save());
        WaitForLoadedPreview();
        game.Step(40);
        string opened = editor.EncodeData();
        // Selected after the quiet frames looked at the level and kept it; no edit came between.
        editor.SelectEventControls([.. editor.eventControls]);
        game.Step(2);

        long fingerprints = editor.fingerprintsTaken;
        Edit(beat: 3);
        Assert.InRange(editor.fingerprintsTaken - fingerprints, 0, 2);
        string edited = editor.EncodeData();
        Assert.NotEqual(opened, edited);
        EditorScene.AssertEachStepGives(game, 40, (editor.Undo, opened), (editor.Redo, edited));
    }

    /// <param name="copiedPerFrame">How many events a frame copies before the play; 1 copies the level over several.</param>
    [Theory]
    [InlineData(1_000)]
    [InlineData(1)]
    public void APlayAfterEditsBesideARestingPreview_PlaysTheEventsAsLoaded_ThoughTheyWereDeleted_UndoneOrChangedUnseen(int copiedPerFrame)
    {
        OpenLevel();
        editor.eventsCopiedPerFrame = copiedPerFrame;
        LevelEvent_Base first = editor.eventControls[0].levelEvent;
        Edit(beat: 3);
        editor.Undo();
        // The undo gives the block back the beat it had; a second edit changes the same event again.
        Assert.Same(first, editor.eventControls[0].levelEvent);
        Edit(beat: 5);
        editor.DeleteEventControl(editor.eventControls.Single(block => block.levelEvent.bar == 6), sound: false);
        // Changed without a step of the history, which sees it only by the event's fingerprint.
        editor.eventControls[0].levelEvent.bar = 3;

        editor.PlayPauseButtonClick();
        int framesCopying = FramesOfTheCopy();

        // The kept level holds the row and both beats; a frame copies one of them at most.
        Assert.InRange(framesCopying, copiedPerFrame == 1 ? 3 : 0, copiedPerFrame == 1 ? 10 : 0);
        PlayAndWait();
        LevelBase played = scnEditor.gameInstance!.currentLevel!;
        Assert.Equal([1f, 1f], PreviewBeats());
        Assert.Equal([1, 6], played.levelEvents.OfType<LevelEvent_AddClassicBeat>().Select(beat => beat.bar));
        Assert.DoesNotContain(played.levelEvents, levelEvent => levelEvent == first);
        Assert.Equal((3, 5f), (first.bar, first.beat));
    }

    [Fact]
    public void APileKeptForAPlayIsCopiedAPartAFrame_CountingTheEventsThatPlayLeavesOut_AndPlaysAsAtOnce()
    {
        OpenBeatsAndAPile();
        editor.mostEventsOfAKindAtAMomentInPlay = 4;
        editor.eventsCopiedPerFrame = 8;
        Edit(beat: 3);

        editor.PlayPauseButtonClick();
        int framesCopying = 0;
        for (; editor.copyingKeptLevel && framesCopying < 100; framesCopying++)
        {
            game.Step();
        }

        // 42 blocks looked at and 43 kept events copied, 8 a frame: the 36 sounds that play leaves out are looked at too.
        Assert.InRange(framesCopying, 12, 13);
        PlayAndWait();
        Assert.Equal([1f, 1f], PreviewBeats());
        Assert.Equal(4, scnEditor.gameInstance!.currentLevel!.levelEvents.Count(levelEvent => levelEvent is LevelEvent_PlaySound));
    }

    /// <param name="edited">Whether the level was edited since the preview loaded, and so kept for it.</param>
    /// <param name="start">How the play starts: the player's button in the preview, or the editor's play button.</param>
    [Theory]
    [InlineData(false, "Space")]
    [InlineData(false, "button")]
    [InlineData(true, "Space")]
    [InlineData(true, "button")]
    public void ALongLevelIsLookedAtAndCopiedForAPlayAPartAFrame_HoweverThePlayStarts_AndPlaysTheLevelAsLoaded(bool edited, string start)
    {
        OpenBeatsAndAPile();
        // The hands that slide in as the preview loads take the button's presses until they are in.
        game.Wait(2);
        editor.eventsCopiedPerFrame = 8;
        if (edited)
            Edit(beat: 3);

        long fingerprints = editor.fingerprintsTaken, most = 0;
        if (start == "Space")
        {
            game.KeyDown(Key.Space);
            game.Step();
            game.KeyUp(Key.Space);
        }
        else
        {
            editor.PlayPauseButtonClick();
        }

        int frames = 0;
        for (; editor.copyingKeptLevel && frames < 100; frames++)
        {
            Assert.False(scnEditor.gameInstance!.started);
            most = Math.Max(most, editor.fingerprintsTaken - fingerprints);
            fingerprints = editor.fingerprintsTaken;
            // The player presses again while the level is copied: the start under way takes it.
            if (frames == 2)
                game.KeyDown(Key.Space);
            game.Step();
            game.KeyUp(Key.Space);
        }

        Assert.DoesNotContain(game.Messages(LogLevel.Warning), warning => warning.Contains("StartTheGame"));
        // 43 events copied, 8 a frame; after an edit the 42 blocks are looked at first, 8 a frame, the edited one with the
        // look of the frame that started the play.
        Assert.InRange(frames, edited ? 11 : 5, edited ? 13 : 7);
        Assert.InRange(most, 0, edited ? 9 : 0);
        PlayAndWait();
        Assert.Equal([1f, 1f], PreviewBeats());
        Assert.Equal(LevelBase.MostEventsOfAKindAtAMoment > 40 ? 40 : LevelBase.MostEventsOfAKindAtAMoment,
            scnEditor.gameInstance!.currentLevel!.levelEvents.Count(levelEvent => levelEvent is LevelEvent_PlaySound));
    }

    /// <param name="start">
    /// How the play starts: K, which turns the timeline's page and, as a key of the first player's button, starts the resting
    /// preview as Space does; Space; or the editor's P.
    /// </param>
    [Theory]
    [InlineData(Key.K)]
    [InlineData(Key.Space)]
    [InlineData(Key.P)]
    public void APileMovedWholeIsReadBackForAPlayAPartAFrame_AndKeepsOnlyWhatPlayKeeps_HoweverThePlayStarts(Key start)
    {
        OpenBeatsAndAPile();
        game.Wait(2);
        editor.mostEventsOfAKindAtAMomentInPlay = 4;
        editor.eventsCopiedPerFrame = 8;
        // Every sound changes, so that each is read again from the history's record of it as the preview loaded it.
        using (new SaveStateScope(clearRedo: true))
        {
            foreach (LevelEventControl_Base block in editor.eventControls.Where(block => block.levelEvent is LevelEvent_PlaySound))
            {
                block.levelEvent.beat = 3;
                block.UpdateUI();
            }
        }

        float pageBefore = Lanes.scrollX;
        long read = editor.recordsReadForPlay;
        game.KeyDown(start);
        game.Step();
        game.KeyUp(start);
        Assert.Equal(start == Key.K, Lanes.scrollX > pageBefore);

        int frames = 0;
        long most = 0;
        for (; editor.copyingKeptLevel && frames < 100; frames++)
        {
            Assert.False(scnEditor.gameInstance!.started);
            most = Math.Max(most, editor.recordsReadForPlay - read);
            read = editor.recordsReadForPlay;
            game.Step();
        }

        // The 40 records are read a few a frame, a record costing what copying several events does.
        Assert.InRange(most, 1, 8 / scnEditor.RecordReadCost);
        Assert.Equal(40, editor.recordsReadForPlay);
        PlayAndWait();
        Assert.Equal([1f, 1f], PreviewBeats());
        // The sounds read again from their records are held to the bound as the copies are, and play as loaded.
        LevelEvent_PlaySound[] sounds = [.. scnEditor.gameInstance!.currentLevel!.levelEvents.OfType<LevelEvent_PlaySound>()];
        Assert.Equal(4, sounds.Length);
        Assert.All(sounds, sound => Assert.Equal((2, 1.5f), (sound.bar, sound.beat)));
    }

    /// <param name="start">
    /// How the transport plays: a click on a bar's number, or the play button with no preview, after a rewind unloaded it.
    /// </param>
    [Theory]
    [InlineData("bar")]
    [InlineData("unloaded")]
    public void APlayFromTheTransportRestsFirst_AndCopiesThePileAPartAFrameAsItStarts_AndPlaysAsAtOnce(string start)
    {
        OpenBeatsAndAPile();
        editor.mostEventsOfAKindAtAMomentInPlay = 4;
        editor.eventsCopiedPerFrame = 8;
        if (start == "unloaded")
        {
            editor.RewindButtonClick();
            game.Until(() => scnEditor.gameInstance is null && editor.scnGameUnload is null, 20);
            editor.PlayPauseButtonClick();
        }
        else
        {
            editor.ScrubToBar(1, playAfterScrubbing: true);
        }

        // No text of the whole level is written in the frame of the click: the preview takes copies of the stage alone.
        Assert.Equal("", editor.cvlevelText);
        game.Until(() => editor.copyingKeptLevel, 20);
        int frames = FramesOfTheCopy();

        // 43 events copied, 8 a frame.
        Assert.InRange(frames, 5, 7);
        PlayAndWait();
        Assert.Equal([1f, 1f], PreviewBeats());
        Assert.Equal(4, scnEditor.gameInstance!.currentLevel!.levelEvents.Count(levelEvent => levelEvent is LevelEvent_PlaySound));
    }

    /// <param name="edited">Whether the level was edited since the preview loaded, and so kept for it with its text.</param>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALevelOfManyConditionalsIsTakenForAPlayAFewAFrame_WithoutWritingOrReadingThem_AndPlaysThemAsEdited(bool edited)
    {
        const int Conditions = 40;
        OpenLevel(BeatsWithConditionals(Conditions));
        (editor.eventsCopiedPerFrame, editor.restEntriesReadOverFrames) = (8, 8);
        string asLoaded = editor.EncodeData();
        if (edited)
            Edit(beat: 3);
        string[] asEdited = [.. editor.conditionals.Select(conditional => conditional.Encode())];
        List<Conditional> editors = [.. editor.conditionals];

        (long written, long read) = (Conditional.encodings, Conditional.decodings);
        editor.PlayPauseButtonClick();
        int frames = 0;
        for (; editor.copyingKeptLevel && frames < 200; frames++)
        {
            Assert.False(scnEditor.gameInstance!.started);
            game.Step();
        }

        // Play takes the editor's own conditionals, which nothing changes where they stand, still a few a frame (six members
        // each, eight to a frame); none is written as text and read again, which made a second list of them and their text.
        Assert.Equal((0L, 0L), (Conditional.encodings - written, Conditional.decodings - read));
        Assert.InRange(frames, Conditions / 2, 120);
        List<Conditional> played = scnEditor.gameInstance!.currentLevel!.data!.conditionals;
        Assert.True(played.Count == Conditions && played.Zip(editors).All(pair => ReferenceEquals(pair.First, pair.Second)));
        PlayAndWait();
        Assert.Equal([1f, 1f], PreviewBeats());
        Assert.Equal(asEdited, scnEditor.gameInstance!.currentLevel!.data!.conditionals.Select(conditional => conditional.Encode()));
        Assert.Equal(asLoaded, scnEditor.gameInstance!.currentLevel!.data!.Encode());
    }

    [Theory]
    [InlineData(40)]
    [InlineData(4_000)]
    public void TheRestingPreviewHoldsTheEditorsOwnConditionals_NoSecondListOfThem(int conditions)
    {
        OpenLevel(BeatsWithConditionals(conditions));

        // A level read over frames or at once: the preview's level holds the very conditionals of the editor's list, where
        // it held a copy of each, as many objects again.
        List<Conditional> previewed = scnEditor.gameInstance!.currentLevel!.data!.conditionals;
        Assert.Equal(conditions, previewed.Count);
        Assert.True(previewed.Zip(editor.conditionals).All(pair => ReferenceEquals(pair.First, pair.Second)));
    }

    [Fact]
    public void TheFirstEditBesideARestingPreviewKeepsTheTextOfTheConditionalsThatItsLookWrote()
    {
        const int Conditions = 4_000;
        OpenLevel(BeatsWithConditionals(Conditions));

        long first = AllocatedByEdit(beat: 3);
        game.Step();
        long second = AllocatedByEdit(beat: 4);

        // The first edit looks at the level twice, to keep it for the preview and for its step, where the second looks once;
        // neither writes the conditionals' text again (some 640 KB as a string here: 80 characters each), which the looks
        // keep from the opening's, nor does the level kept for the preview.
        const int QuarterOfTheirText = Conditions * 40;
        Assert.True(first < QuarterOfTheirText && second < QuarterOfTheirText,
            $"{first} bytes allocated by the first edit, {second} by the second");
        editor.PlayPauseButtonClick();
        PlayAndWait();
        Assert.Equal([1f, 1f], PreviewBeats());
        Assert.Equal(Conditions, scnEditor.gameInstance!.currentLevel!.data!.conditionals.Count);
    }

    [Fact]
    public void APlayStraightAfterALargeUndoWaitsForItsBlocksAndRecords_ThenLooksAndCopiesAPartAFrame()
    {
        OpenBeatsAndAPile();
        game.Wait(2);
        (editor.eventsCopiedPerFrame, editor.blocksNotedPerFrame) = (8, 8);
        editor.SelectEventControls(editor.eventControls.FindAll(block => block.levelEvent is LevelEvent_PlaySound));
        editor.DeleteAllSelectedEventControls(sound: false);
        game.Step(10);
        // The 40 blocks come back a part a frame.
        editor.Undo();

        editor.PlayPauseButtonClick();
        int frames = FramesOfTheCopy();

        // The copy is not given up for the blocks brought back meanwhile: it waits the frames that bring them back, then
        // looks at the blocks and copies the 43 kept events, 8 a frame each.
        Assert.InRange(frames, 15, 30);
        PlayAndWait();
        Assert.Equal([1f, 1f], PreviewBeats());
        Assert.Equal(Math.Min(40, LevelBase.MostEventsOfAKindAtAMoment),
            scnEditor.gameInstance!.currentLevel!.levelEvents.Count(levelEvent => levelEvent is LevelEvent_PlaySound));
    }

    [Fact]
    public void AnEditWhileTheKeptLevelIsCopiedForAPlay_GivesTheCopyUp_AndThePlayIsStillOfTheLevelAsLoaded()
    {
        OpenLevel();
        editor.eventsCopiedPerFrame = 1;
        Edit(beat: 3);
        editor.PlayPauseButtonClick();
        game.Step();
        Assert.True(editor.copyingKeptLevel);

        // The beat of bar 6 comes last among the kept events, and is not copied yet.
        LevelEvent_Base last = editor.eventControls.Single(block => block.levelEvent.bar == 6).levelEvent;
        using (new SaveStateScope(clearRedo: true))
        {
            last.beat = 5;
        }

        game.Step();
        Assert.False(editor.copyingKeptLevel);
        PlayAndWait();
        Assert.Equal([1f, 1f], PreviewBeats());
        Assert.Equal((3f, 5f), (editor.eventControls[0].levelEvent.beat, last.beat));
    }

    /// <summary>Reloads the preview to rest and steps until it has taken the level's text but not yet loaded.</summary>
    private void ReloadToRestAndStopWhileItLoads()
    {
        editor.ReloadGameScene(playAsSoonItReloads: false, isNewlyOpenedFile: false);
        game.Until(() => editor.cvlevelText.Length == 0 && scnGame.instance is { levelFinishedLoading: false }, 20);
    }

    [Fact]
    public void AnEditWhileARestingPreviewLoads_IsNotPlayedOnTheStageItLoaded()
    {
        OpenLevel();
        ReloadToRestAndStopWhileItLoads();
        Edit(beat: 3);
        WaitForLoadedPreview();
        Assert.True(scnEditor.gameInstance!.currentLevel!.eventsLetGo);

        editor.PlayPauseButtonClick();
        PlayAndWait();

        // The text it loaded held beats on 1 and 1, as the stage it rests on was made from.
        Assert.Equal([1f, 1f], PreviewBeats());
        Assert.Equal(3f, editor.eventControls[0].levelEvent.beat);
    }

    [Fact]
    public void APlayThatCannotTakeItsEventsBack_LeavesThePreviewAtRest_AndTheNextPlayTriesAgainRatherThanPlayingOnlyTheRows()
    {
        OpenLevel();
        LevelBase resting = scnEditor.gameInstance!.currentLevel!;
        // Changed behind the history's back, so that no copy is kept: the preview copies the blocks, which no play can prepare.
        editor.eventControls[0].levelEvent.bar = 100_001;

        editor.PlayPauseButtonClick();
        game.Wait(1);
        Assert.True(resting.eventsLetGo);
        Assert.False(scnEditor.gameInstance!.started);
        Assert.All(resting.levelEvents, levelEvent => Assert.IsType<LevelEvent_MakeRow>(levelEvent));

        editor.PlayPauseButtonClick();
        game.Wait(1);
        Assert.False(scnEditor.gameInstance!.started);

        // Mended, the next play takes the blocks as they are.
        editor.eventControls[0].levelEvent.bar = 1;
        editor.PlayPauseButtonClick();
        PlayAndWait();
        Assert.False(resting.eventsLetGo);
        Assert.Equal([1f, 1f], PreviewBeats());
    }

    [Fact]
    public void APreviewWhoseTextWasWrittenBeforeAnEditKeepsItsEventsPrepared_AndPlaysThatText_ShowingTheSameRest()
    {
        string path = new TestLevel(Beats + "\n" + Prepared).Save();
        editor = EditorScene.OpenAtLeastScale(game);
        editor.OpenFileWithPath(path);
        WaitForLoadedPreview();
        Pixel[] restingWithoutEvents = RestingPicture("screenshot.png");
        Assert.Contains(restingWithoutEvents, pixel => pixel.R + pixel.G + pixel.B > 0);

        editor.ReloadGameScene(playAsSoonItReloads: false, isNewlyOpenedFile: false);
        Edit(beat: 3);
        WaitForLoadedPreview();
        Assert.False(scnEditor.gameInstance!.currentLevel!.eventsLetGo);
        Assert.Equal(restingWithoutEvents, RestingPicture("screenshot0.png"));

        editor.PlayPauseButtonClick();
        PlayAndWait();
        Assert.Equal([1f, 1f, 1f], PreviewBeats());
    }

    /// <summary>The game's picture a second after its preview has loaded, from the screenshot that writes this file.</summary>
    private Pixel[] RestingPicture(string name)
    {
        game.Wait(1);
        editor.TakeScreenshot();
        PictureResult shot = Pictures.Decode(File.ReadAllBytes(Path.Combine(Path.GetDirectoryName(editor.openedFilePath)!, name)));
        Assert.True(shot.Succeeded);
        return shot.Texture.Pixels.ToArray();
    }

    /// <summary>Events whose preparation makes more of them, joins tags, loads or changes rooms, at one bar and another.</summary>
    private const string Prepared = """
        { "bar": 1, "beat": 1, "type": "AddClassicBeat", "row": 0, "tag": "beats" }
        { "bar": 1, "beat": 2, "type": "AddOneshotBeat", "row": 0, "loops": 2, "interval": 2 }
        { "bar": 1, "beat": 3, "type": "SayReadyGetSetGo", "phraseToSay": "JustSayReadyGetSetGo", "tag": "count" }
        { "bar": 1, "beat": 4, "type": "PlaySound", "sound": { "filename": "sndClapHit" } }
        { "bar": 1, "beat": 5, "type": "SetTheme", "rooms": [0], "preset": "Kaleidoscope" }
        { "bar": 2, "beat": 1, "type": "FloatingText", "rooms": [0], "text": "hello" }
        { "bar": 2, "beat": 2, "type": "TextExplosion", "rooms": [0], "text": "boom" }
        { "bar": 2, "beat": 3, "type": "SetCrotchetsPerBar", "crotchetsPerBar": 7 }
        { "bar": 3, "beat": 1, "type": "SetBeatsPerMinute", "beatsPerMinute": 140 }
        { "bar": 3, "beat": 2, "type": "Stutter", "rooms": [0] }
        { "bar": 4, "beat": 1, "type": "AddClassicBeat", "row": 0, "active": false }
        """;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EventsPlayFromARestingPreviewAsFromOneLoadedToPlayAtOnce(bool everyType)
    {
        string path = new TestLevel(everyType ? EveryEventType(withUnknown: false) : Prepared).Save();
        editor = EditorScene.OpenAtLeastScale(game);
        editor.OpenFileWithPath(path);
        WaitForLoadedPreview();
        Assert.True(scnEditor.gameInstance!.currentLevel!.eventsLetGo);
        // The transport's plays rest first too; a reload to play with the level's text loads it all at once.
        editor.ReloadGameScene(playAsSoonItReloads: true, isNewlyOpenedFile: false);
        WaitForLoadedPreview();
        Assert.False(scnEditor.gameInstance!.currentLevel!.eventsLetGo);
        PlayAndWait();
        string atOnce = PreviewEvents();

        editor.ReloadGameScene(playAsSoonItReloads: false, isNewlyOpenedFile: false);
        WaitForLoadedPreview();
        Assert.True(scnEditor.gameInstance!.currentLevel!.eventsLetGo);
        string blocks = editor.EncodeData();
        editor.PlayPauseButtonClick();
        PlayAndWait();
        Assert.Equal(atOnce, PreviewEvents());
        // Play prepared and ran copies: the blocks' events are as they were.
        Assert.Equal(blocks, editor.EncodeData());
        // The count-in's words and the one-shot's loops are events that preparing theirs made.
        Assert.Contains(everyType ? "SayReadyGetSetGo" : "AddOneshotBeat@1:6", atOnce);
    }

    /// <summary>The preview's events in their order with where each stands, and how many each bar holds.</summary>
    private static string PreviewEvents()
    {
        LevelBase level = scnEditor.gameInstance!.currentLevel!;
        return string.Join(" ", level.levelEvents.Select(levelEvent => $"{levelEvent.type}@{levelEvent.bar}:{levelEvent.beat}:{levelEvent.prepared}"))
            + " | " + string.Join(",", level.levelEventsPerBar.Select(bar => bar.Count)) + " | " + string.Join(",", level.taggedEvents.Keys.Order());
    }

    /// <summary>The bound on the events of one kind on one beat, lowered for the editor's copies and play alike.</summary>
    private const int FewAtAMoment = 20;

    /// <summary>
    /// A pile past the bound on its beat and another on a beat after it, with what no copy may leave out among them: events
    /// with a tag, with a conditional, switched off, and classic beats, which the rank counts.
    /// </summary>
    private static string PileWithWhatStays()
    {
        static string Many(int count, string line) => string.Join("\n", Enumerable.Repeat(line, count));
        const string Sound = """{ "bar": 2, "beat": 1.5, "type": "PlaySound" }""";
        return string.Join("\n",
            Beats,
            Many(10, Sound),
            Many(30, """{ "bar": 2, "beat": 1.5, "type": "PlaySound", "tag": "later" }"""),
            Many(15, """{ "bar": 2, "beat": 1.5, "type": "PlaySound", "if": "1d0" }"""),
            Many(3_000, Sound),
            Many(5, """{ "bar": 2, "beat": 1.5, "type": "PlaySound", "active": false }"""),
            Many(30, """{ "bar": 2, "beat": 1, "type": "AddClassicBeat", "row": 0 }"""),
            Many(30, """{ "bar": 2, "beat": 3, "type": "PlaySound" }"""));
    }

    [Theory]
    [InlineData("copied at rest")]
    [InlineData("copied after an edit")]
    [InlineData("read from its text")]
    public void APileBeyondTheBoundPlaysTheSameHoweverThePreviewTakesIt_AndNoCopyHoldsWhatPlayWouldOnlyLeaveOut(string taken)
    {
        string path = new TestLevel(PileWithWhatStays())
        {
            Conditionals = """{ "type": "PlayerMode", "tag": "", "name": "one", "id": 1, "twoPlayerMode": false }""",
        }.Save();
        editor = EditorScene.OpenAtLeastScale(game);
        editor.mostEventsOfAKindAtAMomentInPlay = FewAtAMoment;
        editor.OpenFileWithPath(path);
        WaitForLoadedPreview();
        if (taken == "read from its text")
        {
            // A text written before an edit is played as it stands, read as a level file is, with no copies made.
            editor.ReloadGameScene(playAsSoonItReloads: false, isNewlyOpenedFile: false);
            Edit(beat: 3);
            WaitForLoadedPreview();
            Assert.False(scnEditor.gameInstance!.currentLevel!.eventsLetGo);
        }
        else if (taken == "copied after an edit")
        {
            Edit(beat: 3);
        }

        LevelBase played = scnEditor.gameInstance!.currentLevel!;
        played.mostEventsOfAKindAtAMoment = FewAtAMoment;
        editor.PlayPauseButtonClick();
        game.Until(() => editor.isPlaying && scrConductor.instance!.barNumber >= 3, 30);
        Assert.Same(played, scnEditor.gameInstance!.currentLevel);

        // Of the 20 that the pile's beat starts, 10 wait for their tag; the rest of the pile, the conditionals' among them,
        // is left out, as are 10 sounds and 10 beats at the moments beside it.
        string ran = string.Join(" ", played.levelEvents.Where(levelEvent => levelEvent.bar == 2 && levelEvent.timesRun > 0)
            .GroupBy(levelEvent => $"{levelEvent.type}@{levelEvent.beat}{levelEvent.tag}")
            .Select(moment => $"{moment.Key}x{moment.Sum(levelEvent => levelEvent.timesRun)}").Order(StringComparer.Ordinal));
        Assert.Equal("AddClassicBeat@1x20 PlaySound@1.5x10 PlaySound@3x20", ran);
        Assert.Equal(
            [
                $"More than {FewAtAMoment} AddClassicBeat events on one beat (bar 2, beat 1); the {30 - FewAtAMoment} after them are left out.",
                $"More than {FewAtAMoment} PlaySound events on one beat (bar 2, beat 1.5); the {3_010 + 30 + 15 - FewAtAMoment} after them are left out.",
            ],
            game.Messages(LogLevel.Warning).Where(warning => warning.Contains("on one beat")));

        // A copy holds, of the pile's 3,010 plain sounds, the first 10, beside the 50 with a tag or a conditional, the 30
        // beats and the bound of sounds on the later beat.
        int held = played.levelEvents.Count;
        Assert.Equal(30, played.levelEvents.Count(levelEvent => levelEvent.tag == "later"));
        Assert.Equal(30, played.taggedEvents["later"].Count);
        // A text read as a level file is leaves out, as it loads, by the bound that play had then: the first 1,000.
        if (taken == "read from its text")
            Assert.InRange(held, LevelBase.MostEventsOfAKindAtAMoment, LevelBase.MostEventsOfAKindAtAMoment + 200);
        else
            Assert.True(held < 200, $"the copies for play held {held} events");
    }

    [Fact]
    public void APreviewRewoundBeforeItPlaysIsUnloadedWithItsLevel()
    {
        OpenLevel();
        WeakReference preview = PreviewLevel();
        editor.RewindButtonClick();
        game.Step(3);
        Assert.Null(scnEditor.gameInstance);
        Assert.Single(SceneLoader.Loaded);
        for (int i = 0; i < 3; i++)
        {
            System.GC.Collect();
            System.GC.WaitForPendingFinalizers();
        }

        Assert.False(preview.IsAlive, "the unloaded preview's level is still held");
    }

    /// <summary>The preview's level, held by nothing of the test's own.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference PreviewLevel() => new(scnEditor.gameInstance!.currentLevel);

    [Fact]
    public void AHundredReloadsLeaveNoSceneRoutineTweenVoiceOrTextureBehind()
    {
        OpenLevel();
        int routines = Routines.Count, tweens = Tweens.Count, nodes = SceneLoader.AllNodes(includeInactive: true).Count();
        int voices = Mixer.Main.PlayingCount, sources = AudioManager.Instance.liveSources.Count, textures = 0;
        for (int i = 0; i < 100; i++)
        {
            editor.ReloadGameScene(playAsSoonItReloads: false, isNewlyOpenedFile: false);
            WaitForLoadedPreview();
            // The first reload may make what the game keeps for the rest of its run; later ones must add nothing.
            if (i == 0)
                textures = LiveTextures();
        }

        Assert.Equal(2, SceneLoader.Loaded.Count);
        Assert.InRange(Routines.Count, 0, routines);
        Assert.InRange(Tweens.Count, 0, tweens);
        Assert.InRange(SceneLoader.AllNodes(includeInactive: true).Count(), 0, nodes);
        Assert.InRange(Mixer.Main.PlayingCount, 0, voices);
        Assert.InRange(AudioManager.Instance.liveSources.Count, 0, sources);
        Assert.InRange(LiveTextures(), 0, textures);
    }

    /// <summary>The textures still held once the ones let go of are collected.</summary>
    private static int LiveTextures()
    {
        for (int i = 0; i < 3; i++)
        {
            System.GC.Collect();
            System.GC.WaitForPendingFinalizers();
        }

        return Texture.LiveCount;
    }
}
