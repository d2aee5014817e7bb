/*
 * Plays the pause menu through a running TestGame, with keys, pad and mouse, and checks the page,
 * the selected row and whether the level resumes. PauseLevel opens the menu over a level and
 * OpenTitleSettings opens it from the title; both end in Settle, because the menu takes no input
 * until it has faded in. The same wait is needed after a page change. Two theories skip the game
 * and call the static arithmetic of PauseMenuMode directly.
 */
using Corvelle.Core;
using Corvelle.Menus;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Menus;

public class PauseMenuTests
{
    private const string Song = """{ "bar": 1, "beat": 1, "type": "PlaySong", "song": { "filename": "sndTutorial" }, "bpm": 100 }""";

    /// <summary>
    /// One beat event in each of bars 1 to 6. With $$ the doubled braces are the holes and the
    /// single ones stay as JSON.
    /// </summary>
    private static readonly string Beats = string.Join(
        "\n", Enumerable.Range(1, 6).Select(bar => $$"""{ "bar": {{bar}}, "beat": 1, "type": "AddClassicBeat", "row": 0, "tick": 1 }"""));

    /// <summary>Waits until the menu has opened or changed page and listens again.</summary>
    private static void Settle(TestGame game, CVPauseMenu menu) =>
        game.Until(() => menu.showing && !CVPauseMenu.inputsLocked && menu.canvasGroup.Alpha == 1, within: 2);

    /// <summary>
    /// Needs a level that is running and not paused, since on an open first page Escape would
    /// resume instead.
    /// </summary>
    private static CVPauseMenu PauseLevel(TestGame game)
    {
        game.Press(Key.Escape);
        CVPauseMenu menu = game.Scene.pauseMenu;
        Settle(game, menu);
        return menu;
    }

    internal static CVPauseMenu OpenTitleSettings(TestGame game)
    {
        game.GoTo(GC.SceneMainMenu);
        game.PressPastTheTitle();
        // Counts the presses from the option list, so a new option above "settings" does no harm.
        // This relies on the cursor starting at the first option.
        for (int i = 0; i < Array.IndexOf(scnMenu.OptionNames, "settings"); i++)
            game.Press(Key.DownArrow);
        game.Press(Key.Space);
        CVPauseMenu menu = scnMenu.instance!.pauseMenu!;
        Settle(game, menu);
        return menu;
    }

    private static PauseContentName Selected(CVPauseMenu menu) => menu.currentMode!.CurrentContentData.name;

    [Fact]
    public void UpAndDownGoRoundTheEndsOverTheRowsTheLevelHides()
    {
        TestGame game = TestGame.Play(Beats);
        CVPauseMenu menu = PauseLevel(game);
        PauseMenuMode page = menu.currentMode!;
        Assert.Equal((PauseModeName.Game, PauseContentName.Continue), (menu.currentModeName, Selected(menu)));
        Assert.Equal(2, page.hiddenContent);

        List<PauseContentName> seen = [];
        // Four visible rows, so the fourth press comes round to Continue.
        for (int i = 0; i < 4; i++)
        {
            game.Press(Key.DownArrow);
            seen.Add(Selected(menu));
        }

        Assert.Equal([PauseContentName.Restart, PauseContentName.Settings, PauseContentName.Quit, PauseContentName.Continue], seen);
        game.Press(Key.UpArrow);
        Assert.Equal(PauseContentName.Quit, Selected(menu));

        page.CurrentContentIndex = 1;
        // Settings is third among the rows the keys visit, position 2 from zero; index 4 fits an
        // index that also counts the two hidden rows.
        page.CurrentContentIndex = 4;
        Assert.Equal(PauseContentName.Settings, Selected(menu));
        Assert.False(page.SelectFirstContentWithName(PauseContentName.Skip));
    }

    /// <summary>
    /// The pitch is 4 minus the row, so row 10 gives -6. A single row must still give 4, where a
    /// division by rows - 1 would be by zero.
    /// </summary>
    [Theory]
    [InlineData(0, 11, 4)]
    [InlineData(1, 11, 3)]
    [InlineData(5, 11, -1)]
    [InlineData(10, 11, -6)]
    [InlineData(0, 1, 4)]
    public void TheCursorSoundFallsASemitoneARowDownATabOfEleven(int row, int rows, float semitones) =>
        Assert.Equal(semitones, PauseMenuMode.CursorSemitones(row, rows), 4);

    /// <summary>
    /// For ten rows the target follows (7 - row) / 4, held between 0 and 1: row 4 gives 0.75 and
    /// row 6 gives 0.25. The top of the list is 1 and its end 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 2, 3 }, 1)]
    [InlineData(new[] { 4 }, 0.75f)]
    [InlineData(new[] { 5 }, 0.5f)]
    [InlineData(new[] { 6 }, 0.25f)]
    [InlineData(new[] { 7, 8, 9 }, 0)]
    public void ALongListScrollsToKeepThreeRowsAroundTheSelection(int[] rows, float target) =>
        Assert.All(rows, row => Assert.Equal(target, PauseMenuMode.ScrollTarget(row, 10), 4));

    [Fact]
    public void APageOfOneRowMovesAndSoundsWithoutFault()
    {
        TestGame game = TestGame.Start();
        game.GoTo(GC.SceneMainMenu);
        CVPauseMenu menu = scnMenu.instance!.pauseMenu!;
        // The data and the first mode are replaced before Initialize and Show, so that the menu
        // opens on this one-row page.
        menu.pauseMenuData = new PauseMenuData
        {
            contents = [new() { name = PauseContentName.Back }],
            modes = [new() { name = PauseModeName.EditorSettings, contentNames = [PauseContentName.Back] }],
        };
        menu.firstModeName = PauseModeName.EditorSettings;
        menu.Initialize();
        menu.Show();
        Settle(game, menu);

        game.Press(Key.DownArrow);
        game.Press(Key.UpArrow);
        Assert.Equal(0, menu.currentMode!.CurrentContentIndex);
        Assert.False(menu.currentMode.verticalScrollbar.Active);

        // Back has no earlier page to return to here, so it closes the menu.
        game.Press(Key.Space);
        game.Until(() => !menu.Node.Active, within: 1);
    }

    [Fact]
    public void LeftAndRightOnTheTabRowCycleTheTabsAndTheSoundTabIsBuiltAfreshEachTime()
    {
        TestGame game = TestGame.Start();
        CVPauseMenu menu = OpenTitleSettings(game);
        PauseMenuMode page = menu.currentMode!;
        Assert.Equal(PauseModeName.MainMenuSettings, menu.currentModeName);
        Assert.Equal(
            [PauseModeName.DefaultCategory, PauseModeName.GameGeneralSettings, PauseModeName.AccessibilitySettings,
                PauseModeName.AudioSettings, PauseModeName.AdvancedSettings],
            page.categories.Select(category => category.modeName));

        // From the first tab Left wraps to the last, so the two presses of Right below pass the
        // first tab again and stop on the second.
        game.Press(Key.LeftArrow);
        Assert.Equal(PauseModeName.AdvancedSettings, page.CurrentCategory.modeName);
        Assert.Equal(CVString.Get("pauseMenu.title.advanced"), page.titleText.Text);
        game.Press(Key.RightArrow);
        game.Press(Key.RightArrow);
        Assert.Equal(PauseModeName.GameGeneralSettings, page.CurrentCategory.modeName);
        RectNode language = page.contentsDict[PauseContentName.Language];

        game.Press(Key.RightArrow);
        game.Press(Key.RightArrow);
        RectNode volume = page.contentsDict[PauseContentName.Volume];
        // Leaving the sound tab and returning gives a new Volume node, while the Language node of
        // the general tab is kept. Code that holds on to a row of the sound tab therefore goes
        // stale.
        game.Press(Key.LeftArrow);
        game.Press(Key.RightArrow);
        Assert.NotSame(volume, page.contentsDict[PauseContentName.Volume]);
        Assert.Same(language, page.categories[1].contentsDict[PauseContentName.Language]);
        Assert.Equal(0, page.CurrentContentIndex);

        // Index 0 is the tab row. Once Down has moved to Volume, Right belongs to that row and no
        // longer changes the tab.
        game.Press(Key.DownArrow);
        Assert.Equal(PauseContentName.Volume, Selected(menu));
        game.Press(Key.RightArrow);
        Assert.Equal(PauseModeName.AudioSettings, page.CurrentCategory.modeName);
    }

    [Fact]
    public void CancelResumesFromTheFirstPageAndGoesBackFromTheOthers()
    {
        TestGame game = TestGame.Play(Beats);
        CVPauseMenu menu = PauseLevel(game);
        game.Press(Key.DownArrow);
        game.Press(Key.DownArrow);
        game.Press(Key.Space);
        Settle(game, menu);
        Assert.Equal(PauseModeName.GameSettings, menu.currentModeName);
        Assert.Equal(PauseModeName.Game, menu.currentMode!.lastModeName);

        // Index 1 after both keys means that only one of them moved the selection, so S does not
        // act as a second Down.
        game.Press(Key.S);
        game.Press(Key.DownArrow);
        Assert.Equal(1, menu.currentMode.CurrentContentIndex);

        game.Press(Key.Escape);
        Settle(game, menu);
        Assert.Equal(PauseModeName.Game, menu.currentModeName);
        game.Press(Key.Escape);
        game.Until(() => !game.Scene.paused, within: 1);
        Assert.False(menu.showing);
    }

    [Fact]
    public void AMenuClosedOnASubPageReopensThereWithItsFirstPageBackAtTheTop()
    {
        TestGame game = TestGame.Play(Beats);
        CVPauseMenu menu = PauseLevel(game);
        // No key follows, yet the settings page is expected at the end, so the test counts on this
        // call to open the row's page as well as select it.
        menu.currentMode!.SelectFirstContentWithName(PauseContentName.Settings);
        Settle(game, menu);

        // Closes the menu through the scene, because Escape on a sub page would only go back to
        // the first one.
        game.Scene.TogglePauseGame();
        game.Until(() => !menu.Node.Active, within: 1);
        Assert.Equal(0, menu.instantiatedModes[PauseModeName.Game].CurrentContentIndex);
        game.Press(Key.Escape);
        Settle(game, menu);
        Assert.Equal(PauseModeName.GameSettings, menu.currentModeName);
    }

    [Theory]
    [InlineData(1, "normalPhone")]
    [InlineData(1.5f, "chiliPhone")]
    [InlineData(0.75f, "icePhone")]
    public void ThePagerWearsTheSkinOfTheLevelsSpeed(float speed, string skin)
    {
        TestGame game = TestGame.Play(Beats, speed);
        CVPauseMenu menu = PauseLevel(game);
        // Compares the whole list of active skins, so a second one left on fails as surely as a
        // wrong one.
        Assert.Equal([skin], new[] { menu.normalPhone, menu.chiliPhone, menu.icePhone }.Where(phone => phone.Active).Select(phone => phone.Name));
    }

    [Fact]
    public void HoldingTabShowsThePausedLevelAndTheMenuIgnoresKeysMeanwhile()
    {
        TestGame game = TestGame.Play(Beats);
        CVPauseMenu menu = PauseLevel(game);

        game.KeyDown(Key.Tab);
        game.Wait(0.25);
        Assert.Equal((0f, 0f), (menu.canvasGroup.Alpha, menu.backgroundCanvasGroup.Alpha));
        // This press must be dropped, not kept for later: after Tab is released, one more press
        // reaches Restart and not Settings.
        game.Press(Key.DownArrow);
        Assert.Equal(PauseContentName.Continue, Selected(menu));

        game.KeyUp(Key.Tab);
        game.Wait(0.25);
        Assert.Equal(1f, menu.canvasGroup.Alpha);
        game.Press(Key.DownArrow);
        Assert.Equal(PauseContentName.Restart, Selected(menu));
    }

    /// <summary>
    /// Tab goes down once on each frame from choosing Continue until after the level goes on; in the frame of the resume, the
    /// menu's fade away begins before the level goes on, and Tab comes up when it no longer brings the menu back.
    /// </summary>
    [Fact]
    public void TabTappedAsTheLevelGoesOnLeavesTheNextPauseMenuVisibleAndListening()
    {
        TestGame game = TestGame.Play(new TestLevel(Beats), options: new SteppingOptions { FramesPerSecond = 30 });
        // Each pass taps Tab one frame later, about 33 ms at this rate. The loop has no upper
        // limit and ends after the first pass in which the level had resumed before the tap.
        for (int frames = 0; ; frames++)
        {
            CVPauseMenu menu = PauseLevel(game);
            game.Tap(Key.Escape);
            game.Step(frames);
            // Read before the tap, because the steps after it may themselves bring the resume.
            bool resumedBeforeTab = !game.Scene.paused;
            game.Tap(Key.Tab);
            game.Step(2);
            game.Until(() => !game.Scene.paused, within: 1);
            game.Wait(0.5);

            game.Press(Key.Escape);
            // A plain wait in place of Settle, which already waits for alpha 1, leaves it to the
            // assertion to name the frame. The Escape that follows proves the menu listens and
            // leaves the level running for the next pass.
            game.Wait(0.5);
            Assert.True(menu.canvasGroup.Alpha == 1, $"Tab {frames} frames after Escape: the menu at alpha {menu.canvasGroup.Alpha}");
            game.Press(Key.Escape);
            game.Until(() => !game.Scene.paused, within: 1);
            if (resumedBeforeTab)
                break;
        }
    }

    [Fact]
    public void ADogLevelPausesOnTheDogsPageForGood()
    {
        TestGame game = TestGame.Play(Beats);
        // Set before the first pause, as pausing is what picks the page. The first mode changes
        // along with the current one, so the dog's page counts as the first page.
        game.Scene.currentLevel.dogMode = true;
        CVPauseMenu menu = PauseLevel(game);
        Assert.Equal((PauseModeName.DogMode, PauseModeName.DogMode), (menu.currentModeName, menu.firstModeName));
        Assert.Equal(PauseContentName.Dog_Continue, Selected(menu));
    }

    [Fact]
    public void ARequestToSelectWaitsForAPageThatListsIt()
    {
        TestGame game = TestGame.Start();
        CVPauseMenu menu = OpenTitleSettings(game);
        menu.Hide();
        game.Until(() => !menu.Node.Active, within: 1);

        // Continue is not on the settings page, so the second name is the one selected. The list
        // is static and must be filled before Show; once served it is emptied whole, including the
        // name that was not found.
        CVPauseMenu.contentsToSelect = [PauseContentName.Continue, PauseContentName.CalibrationScreen];
        menu.Show();
        Settle(game, menu);
        Assert.Equal(PauseContentName.CalibrationScreen, Selected(menu));
        Assert.Empty(CVPauseMenu.contentsToSelect);
    }

    [Fact]
    public void PausingAMinuteInMidBarLeavesSongCuesAndJudgementInStep()
    {
        TestGame game = TestGame.Play(Song + "\n" + Beats);
        for (int bar = 1; bar <= 2; bar++)
        {
            // Two good hits before the pause show that presses at this moment are judged correct,
            // so a later mistake can be put down to the pause.
            game.At(bar, 7, CVCalibration.calibration_i);
            game.Press(Key.Space);
        }

        // Half way between two beats and before the bar's hit at beat 7, which is why the loop
        // after the pause starts at bar 3 again.
        game.At(3, 4.5);
        Assert.Equal(0, game.Scene.mistakesManager.mistakes);
        (int barNow, double audio) = (CVBase.conductor.barNumber, Clock.Audio);

        CVPauseMenu menu = PauseLevel(game);
        game.Wait(60);
        Assert.Equal(PauseContentName.Continue, Selected(menu));
        // A minute has passed for the game but the audio clock must stand still; the 0.05 s covers
        // the frames until the pause takes hold.
        Assert.Equal(audio, Clock.Audio, 0.05);
        game.Press(Key.Space);
        game.Until(() => !game.Scene.paused, within: 1);
        Assert.Equal(barNow, CVBase.conductor.barNumber);

        // Starts after the resume, so any onset in it proves that sound came back.
        Recording mix = game.Record();
        for (int next = 3; next <= 6; next++)
        {
            game.At(next, 7, CVCalibration.calibration_i);
            game.Press(Key.Space);
            // The bar is paired with itself only so that a failure shows which bar went wrong.
            Assert.Equal((next, 0), (next, game.Scene.mistakesManager.mistakes));
        }

        // Time for a late or missed hit to be counted before the last check.
        game.Wait(1);
        Assert.Equal(0, game.Scene.mistakesManager.mistakes);
        Assert.NotEmpty(mix.Onsets());
    }

    [Fact]
    public void APadWorksTheMenuLikeTheKeys()
    {
        TestGame game = TestGame.Play(Beats);
        CVPauseMenu menu = PauseLevel(game);
        game.Tap(0, PadButton.DpadDown);
        // A tap is only queued, so the input is drained before the result is read.
        game.DrainInput();
        Assert.Equal(PauseContentName.Restart, Selected(menu));
        game.Tap(0, PadButton.DpadUp);
        game.DrainInput();
        game.Tap(0, PadButton.South);
        game.DrainInput();
        game.Until(() => !game.Scene.paused, within: 1);
    }

    [Fact]
    public void AClickOnATabOpensItAndAClickOnARowSelectsIt()
    {
        TestGame game = TestGame.Start();
        CVPauseMenu menu = OpenTitleSettings(game);
        // ClickOn works out the position once, so the page gets time to come to rest first.
        game.Wait(0.5);
        PauseMenuMode page = menu.currentMode!;

        ClickOn(game, page.categories[3].icon!.Box);
        Assert.Equal(PauseModeName.AudioSettings, page.CurrentCategory.modeName);
        game.Wait(0.5);
        // Looked up only after the tab is open, since the sound tab builds its rows anew each
        // time.
        ClickOn(game, page.contentsDict[PauseContentName.MusicVolume]);
        Assert.Equal(PauseContentName.MusicVolume, Selected(menu));
    }

    private static void ClickOn(TestGame game, RectNode box)
    {
        Vector2 centre = box.ToScreen(box.Rect.Center);
        // ToScreen counts y from the bottom and Click from the top: at a height of 1080, a centre
        // at 1000 is clicked at 80.
        game.Click(centre.X, Screen.Height - centre.Y);
        game.DrainInput();
    }
}
