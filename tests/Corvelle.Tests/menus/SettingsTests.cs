/*
 * Changes settings through the title menu's pause menu in a stepped game and checks where the
 * change lands: the row's own text and valueKey, the static fields the running game uses, and the
 * values Persistence stores. A test first calls OpenSettings, then ShowTab, and only then Row or
 * Confirm, since both of those look only at the page in menu.currentMode. To imitate a restart,
 * tests save, reload the files and read the values back within the same process.
 */
using Corvelle.Core;
using Corvelle.Gameplay;
using Corvelle.Menus;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Menus;

public class SettingsTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each one starts its own game
    /// before its body runs. That lets a test set Persistence or static values ahead of
    /// OpenSettings.
    /// </summary>
    private readonly TestGame game = TestGame.Start();

    /// <summary>Opens the title menu's settings and waits until they take input.</summary>
    private CVPauseMenu OpenSettings()
    {
        game.GoTo(GC.SceneMainMenu);
        game.PressPastTheTitle();
        CVPauseMenu menu = scnMenu.instance!.pauseMenu!;
        menu.Show();
        game.Until(() => !CVPauseMenu.inputsLocked && menu.currentMode is not null, within: 2);
        return menu;
    }

    /// <summary>
    /// The fixed wait gives the page time to settle before rows are looked up on it; references to
    /// rows taken from an earlier tab stay usable.
    /// </summary>
    private void ShowTab(CVPauseMenu menu, PauseModeName tab)
    {
        menu.currentMode!.ChangeCategory(tab);
        game.Wait(0.3);
    }

    /// <summary>Confirms a row of the current page, as the main button does, and waits for its action to end.</summary>
    private void Confirm(CVPauseMenu menu, PauseContentName row)
    {
        Assert.True(menu.currentMode!.SelectFirstContentWithName(row), $"{row} is not on the page");
        // Just after the selection inputsLocked may still be false, and the wait below would then
        // end before the action had begun, so some time passes first.
        game.Wait(0.3);
        game.Until(() => !CVPauseMenu.inputsLocked, within: 3);
    }

    private static PauseModeContentArrows Row(CVPauseMenu menu, PauseContentName row) => menu.currentMode!.contentArrowsDict[row];

    [Fact]
    public void EverySettingThatThePagesListSurvivesARestart()
    {
        CVPauseMenu menu = OpenSettings();
        PauseModeName[] tabs =
        [
            PauseModeName.DefaultCategory, PauseModeName.GameGeneralSettings, PauseModeName.AccessibilitySettings,
            PauseModeName.AudioSettings, PauseModeName.AdvancedSettings,
        ];
        List<(PauseModeContentArrows Arrows, string Shown)> changed = [];
        foreach (PauseModeName tab in tabs)
        {
            ShowTab(menu, tab);
            changed.AddRange(ChangeEveryValue(menu.currentMode!));
        }

        ShowTab(menu, PauseModeName.AudioSettings);
        // The advanced audio page is not one of the tabs: it opens from a row on the audio tab,
        // after which menu.currentMode is that page.
        Confirm(menu, PauseContentName.AdvancedAudioSettings);
        changed.AddRange(ChangeEveryValue(menu.currentMode!));
        // Without this floor, pages that came up empty or locked would leave nothing to compare
        // and the test would pass.
        Assert.True(changed.Count >= 30, $"only {changed.Count} rows changed");

        Persistence.SaveAll();
        // These values live in static fields that survive in the test process. Overwriting them
        // with -1 after the save means a row can only show its old value again if it came back
        // from the files through the three calls below.
        scrGameManager.volume = scrGameManager.musicVolume = scrGameManager.ambienceVolume = -1;
        CVCalibration.calibration_i = CVCalibration.calibration_v = CVCalibration.calibration_i_P2_internal = -1;
        Assert.True(PlayerPrefsJson.LoadAllFiles());
        scrGameManager.LoadSavedVolumes();
        CVCalibration.Setup();

        foreach ((PauseModeContentArrows arrows, string shown) in changed)
        {
            // The row objects are those from before the reload, so each must read its value afresh
            // before its valueKey is compared.
            arrows.UpdateValue();
            Assert.True(shown == arrows.valueKey, $"{arrows.contentData.name} reads {arrows.valueKey} after the restart, not {shown}");
        }
    }

    /// <summary>Moves each value of the page one step, as left or right does, except those that wait for confirmation.</summary>
    private static List<(PauseModeContentArrows, string)> ChangeEveryValue(PauseMenuMode page)
    {
        List<(PauseModeContentArrows, string)> changed = [];
        foreach (PauseModeContentArrows arrows in page.contentArrowsDict.Values)
        {
            PauseMenuContentData item = arrows.contentData;
            if (item.needsConfirmation || !arrows.canChangeContentValue)
                continue;

            // A value already at its right end is stepped left instead, so it still changes and
            // can be checked.
            arrows.ChangeContentValue(item.CanChangeRight() ? +1 : -1, shiftPressed: false);
            // Rows whose step had no effect are left out, as they would prove nothing about
            // saving.
            if (item.changedValue)
                changed.Add((arrows, arrows.valueKey));
        }

        return changed;
    }

    [Fact]
    public void ShowingThePageAgainTakesTheStaticOffAValueThatCannotChange()
    {
        CVPauseMenu menu = OpenSettings();
        ShowTab(menu, PauseModeName.GameGeneralSettings);
        PauseModeContentArrows locked = Row(menu, PauseContentName.Language);
        locked.canChangeContentValue = false;
        locked.PlayGlitchAnimation();
        Assert.True(locked.glitches!.Node.Active);

        // Showing the page clears the static, and playing it once more proves that the clearing
        // does not stop the animation from working later.
        menu.currentMode!.Show(moveWithinOneFrame: true, isReversed: false);
        Assert.False(locked.glitches.Node.Active);
        locked.PlayGlitchAnimation();
        Assert.True(locked.glitches.Node.Active);
    }

    [Fact]
    public void ConfirmingALanguageRebuildsThePageOnTheSameRowAndItIsKept()
    {
        CVPauseMenu menu = OpenSettings();
        ShowTab(menu, PauseModeName.GameGeneralSettings);
        PauseModeContentArrows language = Row(menu, PauseContentName.Language);
        language.ChangeContentValue(+1, false);
        // Stepping the row only picks a candidate: the row already reads Spanish while the game
        // stays in English until the row is confirmed.
        Assert.Equal(Language.Spanish, language.contentData.CurrentLanguage);
        Assert.Equal("Español", language.valueText.Text);
        Assert.Equal(Language.English, CVString.language);

        // The position is noted now because confirming replaces the page object, as the NotSame
        // check below shows. For the same reason the row is looked up again afterwards and not
        // read through the old variable.
        PauseMenuMode page = menu.currentMode!;
        (int tab, int row) = (page.currentCategoryIndex, page.contentsDataList.FindIndex(item => item.name == PauseContentName.Language));
        Confirm(menu, PauseContentName.Language);
        game.Wait(0.5);

        Assert.Equal(Language.Spanish, CVString.language);
        Assert.NotSame(page, menu.currentMode);
        Assert.Equal((tab, row), (menu.currentMode!.currentCategoryIndex, menu.currentMode.CurrentContentIndex));
        Assert.Equal("Español", Row(menu, PauseContentName.Language).valueText.Text);
        Assert.True(game.Shows(CVString.Get("pauseMenu.Language")));
        // The settings are closed so that the title menu's own texts can be checked for the new
        // language too.
        menu.Hide();
        game.Until(() => !scnMenu.instance!.showingPauseMenu, within: 2);
        Assert.True(game.Shows(CVString.Get("mainMenu.storyMode")));
        Persistence.SaveAll();
        PlayerPrefsJson.LoadAllFiles();
        Assert.Equal(Language.Spanish, Persistence.GetLanguage());
    }

    [Fact]
    public void TurningTheExtraDifficultiesOffLowersTheDifficultyInForce()
    {
        Persistence.SetExtraDifficultyOptions(true);
        // The two players start on different levels, and turning the option off must bring both to
        // Easy, in the running game as well as in the stored settings.
        PauseModeContentArrows.SetDifficulty(CVPlayer.P1, DefibMode.VeryEasy);
        PauseModeContentArrows.SetDifficulty(CVPlayer.P2, DefibMode.Unmissable);
        CVPauseMenu menu = OpenSettings();
        ShowTab(menu, PauseModeName.AccessibilitySettings);

        Row(menu, PauseContentName.EnableExtraDifficultyOptions).ChangeContentValue(-1, false);

        Assert.False(Persistence.GetExtraDifficultyOptions());
        Assert.Equal((DefibMode.Easy, DefibMode.Easy), (scnGame.p1DefibMode, scnGame.p2DefibMode));
        Assert.Equal((DefibMode.Easy, DefibMode.Easy), (Persistence.GetDefibrillatorP1(), Persistence.GetDefibrillatorP2()));
        ShowTab(menu, PauseModeName.DefaultCategory);
        PauseModeContentArrows p2 = Row(menu, PauseContentName.DefibrillatorP2);
        // This row is on another tab than the option, so it has to read the difficulty again
        // before its key is compared.
        p2.UpdateValue();
        Assert.Equal("enum.DefibMode.Easy", p2.valueKey);
    }

    [Fact]
    public void DrumModeKeepsTapsOnlyOnUntilItIsTurnedOff()
    {
        CVPauseMenu menu = OpenSettings();
        ShowTab(menu, PauseModeName.AccessibilitySettings);
        PauseModeContentArrows taps = Row(menu, PauseContentName.TapsOnly), drum = Row(menu, PauseContentName.DrumMode);

        taps.ChangeContentValue(+1, false);
        drum.ChangeContentValue(+1, false);
        // Each step flips its option. Here the stored taps-only choice goes from true back to
        // false, yet tapsOnly stays true because drum mode is on. Turning drum mode off then
        // applies the stored false. In the second round the stored choice is true, so tapsOnly
        // outlives drum mode.
        taps.ChangeContentValue(+1, false);
        Assert.Equal((false, true, true), (Persistence.GetTapsOnly(), scnGame.drumMode, scnGame.tapsOnly));

        drum.ChangeContentValue(+1, false);
        Assert.Equal((false, false), (scnGame.drumMode, scnGame.tapsOnly));
        taps.ChangeContentValue(+1, false);
        drum.ChangeContentValue(+1, false);
        drum.ChangeContentValue(+1, false);
        Assert.True(scnGame.tapsOnly);
    }

    [Fact]
    public void RestoringDefaultsPutsTheRunningGameBackToo()
    {
        // The values are moved off their defaults before the settings open, so the checks after
        // restoring cannot pass merely because nothing was ever changed.
        Persistence.SetExtraDifficultyOptions(true);
        PauseModeContentArrows.SetDifficulty(CVPlayer.P1, DefibMode.Unmissable);
        CVC.UpdateWindowMovement(WindowMovement.OneScreen);
        Persistence.SetFlashIntensity(30);
        CVPauseMenu menu = OpenSettings();
        ShowTab(menu, PauseModeName.AudioSettings);
        Row(menu, PauseContentName.MuteInBackground).ChangeContentValue(+1, false);
        Row(menu, PauseContentName.Volume).ChangeContentValue(+1, false);
        Assert.True(scrGameManager.muteInBackground);

        Confirm(menu, PauseContentName.RestoreDefaultSettings);
        Assert.Equal((false, 7, "7"), (scrGameManager.muteInBackground, scrGameManager.volume, Row(menu, PauseContentName.Volume).valueKey));
        Assert.False(Persistence.GetMuteInBackground());

        ShowTab(menu, PauseModeName.AccessibilitySettings);
        // Restoring from this tab ends with the title scene loaded and its settings closed, which
        // the last wait of the test checks; on the audio tab the page stayed open and its rows
        // could still be read.
        menu.currentMode!.SelectFirstContentWithName(PauseContentName.RestoreDefaultSettings);
        game.Wait(0.5);
        Assert.Equal((WindowMovement.Full, WindowMovement.Full), (CVC.windowMovement, Persistence.GetWindowMovement()));
        Assert.Equal((DefibMode.Easy, DefibMode.Easy), (scnGame.p1DefibMode, Persistence.GetDefibrillatorP1()));
        Assert.Equal(1, CVBase.Vfx.flashIntensity);
        game.Until(() => game.SceneName == GC.SceneMainMenu && scnMenu.instance!.pauseMenu!.showing == false, within: 5);
    }

    [Fact]
    public void CalibrationOpenedFromTheEditorReturnsThere()
    {
        CVPauseMenu? menu = null;
        // The registered editor scene holds just the game manager and a pause menu that begins on
        // the editor's page. The variable menu is filled when GoTo runs this callback, so it is
        // null until then.
        SceneLoader.Register(GC.SceneLevelEditor, () =>
        {
            scrGameManager.Create();
            menu = CVPauseMenu.Create(firstMode: PauseModeName.EditorSettings);
            menu.Initialize();
        });
        game.GoTo(GC.SceneLevelEditor);
        menu!.Show();
        game.Until(() => !CVPauseMenu.inputsLocked, within: 2);

        Confirm(menu, PauseContentName.CalibrationScreen);
        game.Until(() => game.SceneName == GC.SceneCalibration, within: 3);
        Assert.Equal(GC.SceneLevelEditor, scnCalibration.nextSceneName);
    }

    [Theory]
    [InlineData(25, "0.025", "25ms")]
    [InlineData(-10, "-0.01", "-10ms")]
    public void AnOffsetIsShownInMillisecondsAndStoredInSeconds(int steps, string key, string shown)
    {
        CVCalibration.calibration_i = 0;
        CVPauseMenu menu = OpenSettings();
        PauseModeContentArrows offset = Row(menu, PauseContentName.InputOffsetP1);
        offset.UpdateValue();
        // The index counts milliseconds and is placed one step short of the target, so that the
        // real change lands on it. With a step of 1, 25 starts at 24 and moves up, while -10
        // starts at -9 and moves down. The stored value is that number divided by 1000, so 25
        // becomes 0.025.
        offset.contentData.currentIndex = steps - Math.Sign(steps) * offset.contentData.changeIntValue;
        offset.ChangeContentValue(Math.Sign(steps), false);

        Assert.Equal((key, shown), (offset.valueKey, offset.valueText.Text));
        Persistence.GetCalibrationValues(out _, out float stored, out _, out _);
        Assert.Equal(steps / 1000f, stored, 0.00001f);
    }
}
