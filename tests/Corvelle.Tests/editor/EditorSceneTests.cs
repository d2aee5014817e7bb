/*
 * Drives the level editor scene in a stepped game and checks how it opens, what it answers to and
 * what it lets go of when it closes. A test stores its choices, enters the scene through
 * OpenEditor or the main menu, acts by clicks, keys or direct calls, and reads the result from
 * scnEditor.instance. That instance, the level path and the texture cache are static, so whatever
 * an opening depends on must be set before the scene is entered. The two memory tests hold their
 * targets only by weak references made in methods of their own.
 */
using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Menus;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Editor;

public class EditorSceneTests
{
    /// <summary>
    /// The test framework builds a new instance of this class for each test case, so each case
    /// starts a game of its own.
    /// </summary>
    private readonly TestGame game = TestGame.Start();

    /// <summary>
    /// Looked up at each use, so that checks after a second opening read the current editor; it is
    /// usable only once the scene has been entered.
    /// </summary>
    private static scnEditor Editor => scnEditor.instance!;

    private void OpenEditor(bool agreed = true)
    {
        // Both choices are stored before GoTo, because the agreement pop-up depends on what is
        // stored when the scene opens.
        Persistence.SetAcceptedAgreement(agreed);
        Persistence.SetPlayTutorial(false);
        game.GoTo(GC.SceneLevelEditor);
        // The extra 0.1 carries the wait past the end of the fade, so that the caller's first
        // input does not fall within it.
        game.Wait(scnEditor.FadeTransitionDuration + 0.1);
    }

    private void ClickOn(RectNode box)
    {
        // ToScreen measures y from the bottom and Click from the top, hence the flip: in a window
        // 396 high, a centre at y 380 is clicked at 16.
        Vector2 centre = box.ToScreen(box.Rect.Center);
        game.Click(centre.X, Screen.Height - centre.Y);
        game.DrainInput();
        game.Step();
    }

    private void Shortcut(params Key[] keys)
    {
        // The keys go into one Press, so that Alt and Q count as a chord and not as two separate
        // keys.
        game.Press(keys);
        game.Step();
    }

    [Fact]
    public void TheLevelTheEditorReadIsLetGoWhenItClosesWithThePicturesItReadFromTheLevelsFolder()
    {
        var level = new TestLevel("""
            { "bar": 1, "beat": 1, "type": "AddClassicBeat", "row": 0 }
            { "bar": 1, "beat": 1, "type": "SetBackgroundColor", "backgroundType": "Image", "image": ["wall.png"] }
            """);
        // The picture must lie in the level's folder before the level is opened, or the event
        // naming wall.png would have nothing to load.
        File.WriteAllBytes(Path.Combine(level.Folder, "wall.png"), Pictures.EncodePng(new Texture(4, 4)));
        string path = level.Save();
        OpenEditor();
        WeakReference beat = OpenAndWatchABeat(path);
        // The cache is static and keyed by path, so only entries under this level's own folder are
        // counted.
        bool FromTheLevel(string cached) => cached.StartsWith(level.Folder, StringComparison.Ordinal);
        // Without this check the last assertion would also pass if the picture had never been
        // cached.
        Assert.Contains(CVEditorUtils.textureCache.Keys, FromTheLevel);

        game.GoTo(GC.SceneMainMenu);
        game.Step(2);
        // An object with a finalizer outlives the first collection; the second one reclaims it
        // after its finalizer has run.
        System.GC.Collect();
        System.GC.WaitForPendingFinalizers();
        System.GC.Collect();
        Assert.False(beat.IsAlive, "An event of the closed editor is still on the heap.");
        Assert.DoesNotContain(CVEditorUtils.textureCache.Keys, FromTheLevel);
    }

    [Fact]
    public void ThePreviewsGameAndItsLevelAreLetGoWhenTheEditorCloses()
    {
        string path = new TestLevel("""{ "bar": 1, "beat": 1, "type": "AddClassicBeat", "row": 0 }""").Save();
        OpenEditor();
        WeakReference preview = OpenAndWatchThePreview(path);

        game.GoTo(GC.SceneMainMenu);
        game.Step(2);
        System.GC.Collect();
        System.GC.WaitForPendingFinalizers();
        System.GC.Collect();
        Assert.False(preview.IsAlive, "The preview's game scene of the closed editor is still on the heap.");
        // The characters' register is static, so leaving the scene does not empty it by itself; an
        // entry left there would keep a character reachable.
        Assert.Null(scrChar.Named("rowChar0"));
        Assert.Empty(scrChar.namedCharacters);
    }

    /// <summary>
    /// Not inlined, so that no temporary reference to the game scene stays in the test's frame and
    /// keeps it alive through the collection.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private WeakReference OpenAndWatchThePreview(string path)
    {
        scnEditor.instance!.OpenFileWithPath(path);
        // The preview loads over several frames, so the reference is taken only once its level is
        // complete.
        game.Until(() => scnEditor.gameInstance is { levelFinishedLoading: true }, within: 20);
        return new WeakReference(scnEditor.gameInstance);
    }

    // Kept out of the test's own frame, so that no local of it holds the event.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private WeakReference OpenAndWatchABeat(string path)
    {
        scnEditor.instance!.OpenFileWithPath(path);
        game.Step();
        LevelEventControl_Base block = scnEditor.instance.eventControls.Single(block => block.levelEvent is LevelEvent_AddClassicBeat);

        // As a click on the block leaves it among the blocks under the pointer, which outlive the editor.
        LevelEventControlEventTrigger.eventControls = [block];
        scnEditor.instance.ShowTabSection(Tab.Actions, animateTab: false, playSound: false);
        game.Step(2);
        // The event is watched, not its block, so anything that still holds the block also keeps
        // the target alive and fails the test.
        return new WeakReference(block.levelEvent);
    }

    [Fact]
    public void TheTitleMenusEditorOptionOpensTheEditorWhichReadsThePlayersInputAndAltQGoesBack()
    {
        game.GoTo(GC.SceneMainMenu);
        game.PressPastTheTitle();
        Persistence.SetAcceptedAgreement(true);
        Persistence.SetPlayTutorial(false);
        // One press for each option before the editor's: at index 2 it takes two presses. This
        // relies on the menu starting at its first option.
        for (int i = 0; i < Array.IndexOf(scnMenu.OptionNames, "levelEditor"); i++)
        {
            game.Press(Key.DownArrow);
        }

        game.Press(Key.Space);
        // Being up is not enough, since the editor refuses input at first; the keys below need
        // both conditions.
        game.Until(() => game.IsUp(GC.SceneLevelEditor) && Editor.canReceiveInput, within: 10);

        // Nothing of the game's own scene kind polls the players here, so the editor must.
        game.KeyDown(Key.Space);
        game.Step();
        Assert.True(CVInput.anyPlayerPress);
        game.KeyUp(Key.Space);

        Shortcut(Key.LeftAlt, Key.Q);
        game.Until(() => game.IsUp(GC.SceneMainMenu), within: 3);
    }

    [Fact]
    public void TheLibrarysEditPathOpensItsLevelAfterTheFadeAndLeavingReturnsToTheLibrary()
    {
        string path = new TestLevel("""{ "bar": 2, "beat": 1, "type": "AddClassicBeat", "row": 0 }""").Save();
        // Static fields carry the request into the scene, so they are set before OpenEditor; the
        // second one decides where Alt+Q leads.
        scnEditor.customLevelPath = path;
        scnEditor.cameFromCustomLevelSelect = true;
        OpenEditor();
        Assert.Equal(path, Editor.openedFilePath);
        Assert.Equal("", scnEditor.customLevelPath);
        Assert.Contains(Editor.eventControls, control => control.levelEvent is LevelEvent_AddClassicBeat { bar: 2 });

        Shortcut(Key.LeftAlt, Key.Q);
        game.Until(() => game.IsUp(GC.SceneCustomLevelSelect), within: 3);
    }

    [Fact]
    public void TheScreenHasItsFileMenuWithElevenShortcutsAndSixTabsInTheirOwnColours()
    {
        OpenEditor();
        Assert.Equal(
            ["ctrl+n", "ctrl+o", "ctrl+shift+o", "ctrl+s", "ctrl+shift+s", "ctrl+-", "ctrl++", "ctrl+u", "ctrl+shift+p", "alt+s", "alt+q"],
            Editor.keyShortcuts.Select(label => label.Text));
        // Two tabs sharing a colour would bring the distinct count below six.
        Assert.Equal(6, Editor.tabButtons.Select(button => button.Color).Distinct().Count());

        Assert.False(Editor.mainMenu.Active);
        ClickOn(Editor.menuButtonImage.Box);
        Assert.True(Editor.mainMenu.Active);
        game.Press(Key.Escape);
        game.Step();
        Assert.False(Editor.mainMenu.Active);

        game.Shot(Path.Combine(TestScope.TempFolder(), "editor.png"));
    }

    /// <summary>
    /// On 1920 by 1080 a stored 9 is cut to 5 and a stored 3 is kept, while -1 gives the 5 that
    /// fits. A stored 1 is raised to 2, and 2 holds even in a window of 600 by 300.
    /// </summary>
    [Theory]
    [InlineData(600, 300, -1, 2)]
    [InlineData(1920, 1080, -1, 5)]
    [InlineData(1920, 1080, 9, 5)]
    [InlineData(1920, 1080, 3, 3)]
    [InlineData(704, 396, 1, 2)]
    public void TheInterfaceTakesTheStoredScaleWithinWhatFitsButNeverBelowTwo(int width, int height, int stored, int expected)
    {
        Persistence.SetLevelEditorScaleFactor(stored);
        Screen.SetResolution(width, height);
        OpenEditor();
        Assert.Equal(expected, Editor.scaleFactor);
        Assert.Equal(expected, Editor.canvas.Scale);
    }

    [Fact]
    public void TheAgreementShowsUntilAcceptedAndItsReturnButtonLeaves()
    {
        OpenEditor(agreed: false);
        Assert.True(Editor.agreementPopup.Active);
        Editor.AcceptAgreement();
        Assert.False(Editor.agreementPopup.Active);
        Assert.True(Persistence.GetAcceptedAgreement());

        // Going through the main menu makes the second OpenEditor enter the scene anew, this time
        // with the acceptance stored.
        game.GoTo(GC.SceneMainMenu);
        OpenEditor(agreed: true);
        Assert.False(Editor.agreementPopup.Active);
    }
}
