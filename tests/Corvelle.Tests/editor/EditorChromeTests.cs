/*
 * Drives the running editor the way a user would and checks what it then shows and stores. Each
 * test opens the editor scene in its own game, sends keys, clicks or direct calls, and steps the
 * game so that a frame takes them in before anything is asserted. Stored choices that the editor
 * reads on opening are set before OpenEditor, while values on the live editor can only be set
 * after it. Tests about leaving go on until the main menu is up, then read what was persisted.
 */
using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Effects;
using Corvelle.Events;
using Corvelle.Inspector;
using Corvelle.Levels;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Editor;

/// <summary>
/// The editor's smaller pieces: Tab and its switcher, the window-size shortcut, the autoplay and two-player buttons, the
/// preview's mute, the debug line, what leaving keeps, the advanced tools and the settings menu's localization part.
/// </summary>
public class EditorChromeTests
{
    /// <summary>
    /// The reading in decibels expected of a muted mixer parameter; 0 is the one expected when
    /// nothing is muted.
    /// </summary>
    private const float Silence = -80;

    /// <summary>
    /// xUnit builds a new instance of the class for each fact and each theory case, so none shares
    /// a game with another.
    /// </summary>
    private readonly TestGame game = TestGame.Start();

    /// <summary>
    /// Looked up at each use instead of being kept, because the instance belongs to the scene; use
    /// it only after OpenEditor.
    /// </summary>
    private static scnEditor Editor => scnEditor.instance!;

    private void OpenEditor() => EditorScene.Open(game);

    [Fact]
    public void TabTakesTheFocusToTheFieldBelowAndShiftTabAboveAndHoldingItShowsTheSwitcher()
    {
        OpenEditor();
        RectNode screen = Editor.canvas.Box;
        TextField upper = screen.AddTextField("upper"), lower = screen.AddTextField("lower"), beside = screen.AddTextField("beside");
        // Positive y is up: "lower" sits 40 under "upper", while "beside" shares its height 70 to
        // the right. Tab must therefore choose by direction, as "beside" was added last and is not
        // below.
        upper.Box.Place(Anchor.MiddleCenter, 0, 20, 60, 10);
        beside.Box.Place(Anchor.MiddleCenter, 70, 20, 60, 10);
        lower.Box.Place(Anchor.MiddleCenter, 0, -20, 60, 10);
        Focus.Current = upper;
        // Any count but zero would do: it lets the later check show that pressing Tab resets it.
        Editor.dodeClicks = 3;

        game.Press(Key.Tab);
        game.Step();
        Assert.Same(lower, Focus.Current);
        Assert.True(Focus.IsTyping);
        Assert.Equal(0, Editor.dodeClicks);
        game.Press(Key.LeftShift, Key.Tab);
        game.Step();
        Assert.Same(upper, Focus.Current);

        // Away from the fields, holding Tab shows the switcher, and Dode's corner takes the colour of its line.
        Focus.Current = null;
        // KeyDown keeps the key held until KeyUp, where Press is a single stroke. With a field
        // still focused, Tab would move the focus instead.
        game.KeyDown(Key.Tab);
        game.Step();
        Assert.True(Editor.languageSwitcher.Active);
        Assert.False(Editor.languages.Node.Active, "only the editor's own build offers the languages");
        Assert.Equal(Editor.zudSoft.Color, Editor.advancedDodeIcon.Color);
        game.KeyUp(Key.Tab);
        game.Step();
        Assert.False(Editor.languageSwitcher.Active);
    }

    [Fact]
    public void TheFileMenuShowsAnEntrysShortcutWhileThePointerIsOverItAndControlTurnsOpenRecentIntoShow()
    {
        OpenEditor();
        string level = new TestLevel().Save();
        // Recorded before the menu is shown, so that the recent-file entry has a level to offer.
        scnEditor.SaveLastUsedFile(level);
        Editor.ShowMenuDropdown();
        game.Step();
        Assert.All(Editor.keyShortcuts, label => Assert.False(label.Node.Active));
        Assert.StartsWith("Open", Editor.mostRecentFile.Text);

        // The label itself is hidden at this point, so the pointer goes to its parent, the menu
        // entry whose hovering reveals it.
        RectNode save = (RectNode)Editor.keyShortcuts[3].Node.Parent!;
        Vector2 centre = save.ToScreen(save.Rect.Center);
        // ToScreen counts y from the bottom and the mouse from the top, hence the flip: on a
        // screen 720 high, a centre at y 700 is pointed at with 20.
        game.MoveMouse(centre.X, Screen.Height - centre.Y);
        game.Step();
        // Comparing the whole list of active positions with [3] also proves that no other entry
        // shows its shortcut.
        Assert.Equal([3], Editor.keyShortcuts.Index().Where(entry => entry.Item.Node.Active).Select(entry => entry.Index));

        game.KeyDown(Key.LeftControl);
        game.Step();
        Assert.StartsWith("Show", Editor.mostRecentFile.Text);
        game.KeyUp(Key.LeftControl);
        game.Step();
        Assert.StartsWith("Open", Editor.mostRecentFile.Text);
    }

    [Fact]
    public void ControlWStepsTheWindowsSizeFromTheEditor()
    {
        OpenEditor();
        int before = Persistence.GetResolutionScale();
        game.Press(Key.LeftControl, Key.W);
        game.Step();
        // Which scale comes next is left open; what matters is that the stored scale moved and
        // that the window's real width agrees with it.
        Assert.NotEqual(before, Persistence.GetResolutionScale());
        Assert.Equal(scrVfxControl.GetResolutionForScale(Persistence.GetResolutionScale()).x, Screen.Width);
    }

    [Fact]
    public void TheAutoplayAndTwoPlayerButtonsShowTheirSwitchesAndSleepWithTheTools()
    {
        OpenEditor();
        // The two switches start opposite to each other and are both flipped below, so a button
        // wired to the wrong switch would be caught.
        DebugSettings.instance.Auto = true;
        GC.twoPlayerMode = false;
        game.Step();
        Assert.Equal(CVConstants.data.autoplay_onColor, Editor.autoplay.Color);
        Assert.Equal(AssetStore.Sprite(EditorSprites.AutoplayOn), Editor.autoplay.Sprite);
        Assert.Equal(CVConstants.data.twoPlayer_offColor, Editor.twoPlayer.Color);

        DebugSettings.instance.Auto = false;
        GC.twoPlayerMode = true;
        game.Step();
        Assert.Equal(CVConstants.data.autoplay_offColor, Editor.autoplay.Color);
        Assert.Equal(AssetStore.Sprite(EditorSprites.AutoplayOff), Editor.autoplay.Sprite);
        Assert.Equal((CVConstants.data.twoPlayer_onColor, AssetStore.Sprite(EditorSprites.TwoPlayerOn)),
            (Editor.twoPlayer.Color, Editor.twoPlayer.Sprite));

        // Backdates the last click to one second past the limit, so the very next step finds the
        // tools idle for long enough without a real wait.
        Editor.lastClickTime = Clock.RealTime - CVConstants.data.timeForToolsToSleep - 1;
        game.Step();
        Assert.Equal((false, false, true), (Editor.autoplay.Node.Active, Editor.twoPlayer.Node.Active, Editor.sleepingTools.Active));

        // A key startles them: the sleeping tools stay a moment before the buttons come back.
        game.Press(Key.LeftShift);
        game.Step();
        // The state and the picture part here: the tools already count as awake while the sleeping
        // picture is still up, and 1.1 seconds outlast that moment.
        Assert.Equal((false, true), (Editor.areToolsSleeping, Editor.sleepingTools.Active));
        game.Wait(1.1);
        Assert.Equal((true, false), (Editor.autoplay.Node.Active, Editor.sleepingTools.Active));
        // The mode is static and not tied to this test's game, so it is switched back off here.
        GC.twoPlayerMode = false;
    }

    [Theory]
    [InlineData(true, Silence)]
    [InlineData(false, 0)]
    public void ThePreviewSilencesTheEditorsOwnSoundsWhileItPlays(bool playing, float decibels)
    {
        OpenEditor();
        // Half volume matches neither expected reading, so both the silence and the 0 must come
        // from the call below.
        CVUtils.SetMixerVolume(MixerParameters.LevelEditorMuteWhilePlayingVolume, 0.5f);
        scnEditor.MuteWhilePreviewPlays(previewExists: true, playing);
        Assert.Equal(decibels, CVUtils.GetMixerParameter(MixerParameters.LevelEditorMuteWhilePlayingVolume), 0.01f);
    }

    [Fact]
    public void WithoutAPreviewTheMuteWhilePlayingIsLeftAlone()
    {
        OpenEditor();
        CVUtils.SetMixerVolume(MixerParameters.LevelEditorMuteWhilePlayingVolume, 0.5f);
        // The baseline is read back through the same getter as the result, because the getter
        // answers in decibels and not in the 0.5 handed in.
        float before = CVUtils.GetMixerParameter(MixerParameters.LevelEditorMuteWhilePlayingVolume);
        game.Step();
        Assert.Equal(before, CVUtils.GetMixerParameter(MixerParameters.LevelEditorMuteWhilePlayingVolume));
    }

    [Fact]
    public void TheDebugLineNamesWhereTheGameReadsItsLevelsOnlyWithTheSwitchOn()
    {
        OpenEditor();
        game.Step();
        // The cast falls back to an empty list, on which this check would pass by itself; the
        // Contains below needs a real entry, so it also proves that the texts are being read.
        Assert.DoesNotContain("ExternalPath", game.State()["texts"] as IEnumerable<string> ?? []);
        Editor.debug = true;
        game.Step();
        Assert.Contains("ExternalPath", game.State()["texts"] as IEnumerable<string> ?? []);
    }

    [Theory]
    [InlineData(true, WindowMovement.Simulate)]
    [InlineData(false, WindowMovement.Full)]
    public void LeavingKeepsTheWindowDanceChoiceOnlyForALevelThatDancesAndAlwaysTheViewsSize(bool dances, WindowMovement stored)
    {
        // Stored as Full and later changed to Simulate on the live editor: reading Simulate after
        // leaving means the choice was written, reading Full means the stored one was kept.
        Persistence.SetLevelEditorWindowMovement(WindowMovement.Full);
        OpenEditor();
        if (dances)
        {
            Editor.CreateEventControl(new LevelEvent_NewWindowDance { bar = 2 }, Tab.Windows, skipSaveState: true);
        }

        // Comes after the event is added, so that Alt+Q leaves with no change outstanding.
        Editor.MarkLevelSaved();
        Editor.currentWindowMovement = WindowMovement.Simulate;
        Editor.timelineScript!.rowCellCount = 3;
        Editor.scaleFactor = 2;
        game.Press(Key.LeftAlt, Key.Q);
        // Leaving takes more than one step, and the stored values are read only once the main menu
        // is up.
        game.Until(() => game.IsUp(GC.SceneMainMenu), within: 3);

        Assert.Equal(stored, Persistence.GetLevelEditorWindowMovement());
        Assert.Equal((2, 3), (Persistence.GetLevelEditorScaleFactor(), Persistence.GetLevelEditorTimelineHeight()));
    }

    [Fact]
    public void LeavingAfterAWindowDanceGivesTheWindowBackItsSizeBeforeTheTitleOpens()
    {
        OpenEditor();
        // Set by hand in place of a dance that resized the window; the cleared flag is what shows
        // that leaving dealt with it.
        Persistence.SetHasWindowDanceChangedResolution(true);
        game.Press(Key.LeftAlt, Key.Q);
        game.Until(() => game.IsUp(GC.SceneMainMenu), within: 3);
        Assert.False(Persistence.GetHasWindowDanceChangedResolution());
    }

    [Theory]
    [InlineData(WindowMovement.Simulate, WindowMovement.Full, WindowMovement.Simulate)]
    [InlineData(WindowMovement.Full, WindowMovement.OneScreen, WindowMovement.OneScreen)]
    [InlineData(WindowMovement.OneScreen, WindowMovement.Full, WindowMovement.Full)]
    public void TheEditorStartsWithItsOwnChoiceOrForARealDanceTheGames(WindowMovement editors, WindowMovement games, WindowMovement taken)
    {
        // A stored Simulate wins over the game's setting. Any other editor choice gives way to it:
        // Full in the editor with OneScreen in the game starts as OneScreen.
        Persistence.SetLevelEditorWindowMovement(editors);
        Persistence.SetWindowMovement(games);
        OpenEditor();
        Assert.Equal(taken, Editor.currentWindowMovement);
        // Simulate has its own picture; Full and OneScreen share the other.
        string picture = taken == WindowMovement.Simulate ? EditorSprites.WindowSimulate : EditorSprites.WindowCycle;
        Assert.Equal(AssetStore.Sprite(picture), Editor.windowDanceButtonImage.Sprite);
    }

    [Fact]
    public void HoldingTabSevenClicksOnDodeAndOkShowTheRowsLengthAndOneMoreClickPutsItAway()
    {
        Persistence.SetAdvancedEditorFeatures(false);
        OpenEditor();
        Editor.AddNewRow(new LevelEvent_MakeRow { rooms = [0] });
        // The new row is appended, so its index is the count less one.
        RowHeader.ShowPanel(Editor.rowsData.Count - 1);
        game.Step();
        var rowPanel = Editor.inspectorPanelManager!.Get<InspectorPanel_MakeRow>()!;
        Assert.False(rowPanel.length.Node.IsActive);
        Assert.Equal(AssetStore.Sprite(EditorSprites.AutoplayOn), Editor.advancedDodeIcon.Sprite);

        // Tab stays down until after the last click, since the corner can only be clicked while
        // the switcher shows.
        game.KeyDown(Key.Tab);
        game.Step();
        // Runs for knock 1 to 6, six clicks that must not open the dialog; the click after the
        // loop is the seventh and does.
        for (int knock = 1; knock < 7; knock++)
        {
            ClickOnDode();
        }

        Assert.False(Editor.dialog.Showing);
        ClickOnDode();
        Assert.True(Editor.dialog.Showing);
        Editor.dialog.Answer(0);
        game.Wait(1);
        Assert.True(Persistence.GetAdvancedEditorFeatures());
        Assert.Equal(AssetStore.Sprite(EditorSprites.AutoplayHeart), Editor.advancedDodeIcon.Sprite);
        // The row's panel is shown again before its length is looked for; switching the features
        // off below hides the length without that.
        RowHeader.ShowPanel(Editor.rowsData.Count - 1);
        game.Step();
        Assert.True(rowPanel.length.Node.IsActive);

        // With the features on, a single click switches them off with no dialog, and the count is
        // back at 0.
        ClickOnDode();
        game.KeyUp(Key.Tab);
        game.Step();
        Assert.False(Persistence.GetAdvancedEditorFeatures());
        Assert.Equal((0, AssetStore.Sprite(EditorSprites.AutoplayOn)), (Editor.dodeClicks, Editor.advancedDodeIcon.Sprite));
        Assert.False(rowPanel.length.Node.IsActive);
    }

    /// <summary>A click on Dode's corner of the switcher, which shows while Tab is held.</summary>
    private void ClickOnDode()
    {
        RectNode icon = Editor.advancedDodeIcon.Box;
        Vector2 centre = icon.ToScreen(icon.Rect.Center);
        game.Click(centre.X, Screen.Height - centre.Y);
        game.DrainInput();
        game.Step();
    }

    [Fact]
    public void TheSettingsMenuOffersTheTextFetchWithAPasswordThatIsMaskedAndNeverWrittenInTheClear()
    {
        // A system without a key ring, so that the test stays out of the developer's own.
        CVBase.platform = Platform.None;
        OpenEditor();
        Assert.False(Editor.localizationSection.Active);
        game.Press(Key.LeftAlt, Key.S);
        game.Wait(0.5);
        Assert.True(Editor.localizationSection.Active);
        Assert.Equal(FieldContent.Password, Editor.localizationPasswordInput.Content);

        // Typed text goes to the focused field, and the password is read from the settings only
        // after the focus has been dropped and a step has run.
        Focus.Current = Editor.localizationPasswordInput;
        game.Type("sesame42");
        game.Step();
        Focus.Current = null;
        game.Step();
        Assert.Equal("sesame42", Persistence.GetLocalizationPassword());
        Assert.DoesNotContain("sesame42", game.State()["texts"] as IEnumerable<string> ?? []);

        // Quitting first means that whatever is written on the way out is on disk before every
        // file in the data folder is searched.
        game.Quit();
        Assert.All(Directory.GetFiles(game.DataFolder, "*", SearchOption.AllDirectories),
            file => Assert.DoesNotContain("sesame42", File.ReadAllText(file)));
    }
    [Fact]
    public void TheBinShowsWhileEventsAreSelectedAndThrowsThemAwayAndTheGridLineShowsOnlyWithAListOfTypes()
    {
        OpenEditor();
        // Creating the two events must not bring up the bin by itself; only the selection further
        // down does.
        LevelEventControl_Base first = Editor.CreateEventControl(new LevelEvent_Comment { bar = 2 }, Tab.Actions, skipSaveState: true);
        LevelEventControl_Base second = Editor.CreateEventControl(new LevelEvent_Comment { bar = 3 }, Tab.Actions, skipSaveState: true);
        game.Step();
        Assert.False(Editor.deleteEventButton.Active);

        Editor.SelectEventControls([first, second]);
        game.Step();
        Assert.True(Editor.deleteEventButton.Active);
        Vector2 bin = Editor.deleteEventButton.ToScreen(Editor.deleteEventButton.Rect.Center);
        game.Click(bin.X, Screen.Height - bin.Y);
        game.DrainInput();
        game.Step();
        // Both controls are checked, as the bin has to remove the whole selection and not just one
        // of it.
        Assert.DoesNotContain(first, Editor.eventControls);
        Assert.DoesNotContain(second, Editor.eventControls);
        Assert.False(Editor.deleteEventButton.Active);

        CVInspectorPanelManager inspector = Editor.inspectorPanelManager!;
        Assert.False(inspector.gridViewLabel.Node.Active);
        Editor.ShowTabSection(Tab.Actions, animateTab: false, playSound: false);
        // Filter mode opens the list of event types, which brings the grid line up; deselecting
        // everything closes it again.
        Editor.ShowLevelEventSelectorPanel(filterMode: true);
        game.Step();
        Assert.True(inspector.gridViewLabel.Node.Active);
        Editor.DeselectEverything(sound: false);
        game.Step();
        Assert.False(inspector.gridViewLabel.Node.Active);
    }
}
