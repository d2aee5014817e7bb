/*
 * Plays short levels, and one full sample, whose window dance is simulated inside the game's
 * picture, then inspects the virtual windows. TestGame.Play starts a level from event rows, Until
 * runs it to a given beat and Step advances single frames. The choreographer in CVBase.game owns
 * the dancers, each dancer moves one window, and the controller holds the views and the desktop
 * that are drawn. Tests must wait for the beat of an event, or for the first preparation, before
 * they read positions, because these objects change only as the game runs.
 */
using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Effects;
using Corvelle.Levels;
using Corvelle.StoryMode;
using Corvelle.WindowDance;

namespace Corvelle.Tests;

/// <summary>
/// The window dance of a level played without a real desktop, where it is simulated inside the game's picture.
/// </summary>
public class SimulatedDanceTests
{
    /// <summary>
    /// The "y" of a row picks the window by index, and windows 1 to 3 are shown explicitly. The
    /// three rows with lane -1 match no window index, so the level has to play on past them. Order
    /// [2, 0, 1, 3] lists the windows from front to back.
    /// </summary>
    private const string FourWindows = """
        { "bar": 1, "beat": 1, "type": "HideWindow", "tab": "Windows", "y": 3, "show": true }
        { "bar": 1, "beat": 1, "type": "HideWindow", "tab": "Windows", "y": 1, "show": true }
        { "bar": 1, "beat": 1, "type": "HideWindow", "tab": "Windows", "y": 2, "show": true }
        { "bar": 1, "beat": 2, "type": "ReorderWindows", "order": [2, 0, 1, 3] }
        { "bar": 1, "beat": 2, "type": "RenameWindow", "tab": "Windows", "y": 2, "action": "Append", "text": "!" }
        { "bar": 1, "beat": 2, "type": "RenameWindow", "tab": "Windows", "y": 2, "action": "Append", "text": "!" }
        { "bar": 1, "beat": 3, "type": "NewWindowDance", "tab": "Windows", "y": 0, "preset": "Move", "position": [25, 75], "easingDuration": 0 }
        { "bar": 1, "beat": 3, "type": "NewWindowDance", "tab": "Windows", "y": -1, "preset": "Move", "position": [25, 75] }
        { "bar": 1, "beat": 3, "type": "WindowResize", "tab": "Windows", "y": -1, "scale": [2, 2] }
        { "bar": 1, "beat": 3, "type": "HideWindow", "tab": "Windows", "y": -1, "show": true }
        { "bar": 1, "beat": 4, "type": "DesktopColor", "startColor": "ff0000", "endColor": "ff0000", "duration": 2 }
        """;

    [Fact]
    public void WindowsStackMoveAndTakeTheirTitlesOnTheSimulatedDesktop()
    {
        TestGame game = TestGame.Play(FourWindows);
        // Beat 5 lies after the last event, so the whole list has been carried out, while the
        // two-beat colour change from beat 4 is still under way.
        game.Until(() => CVBase.conductor.barNumber == 1 && CVBase.conductor.currentBeat >= 5);

        var choreographer = Assert.IsType<VirtualWindowChoreographer>(CVBase.game.windowChoreographer);
        SimulateWDController desktop = choreographer.controller!;
        Assert.Equal(4, choreographer.dancers.Length);

        // The front window is drawn last.
        List<int> drawn = [.. desktop.viewContainer.Children.Select(node => node.Get<VirtualWindowView>()!.index)];
        // The children are in drawing order, back to front, so this is the level's order [2, 0, 1,
        // 3] reversed.
        Assert.Equal([3, 1, 0, 2], drawn);
        Assert.Equal("Corvelle!!", desktop.views[2].titleLabel.Text);

        // The dance point of the lane-0 move, in screen pixels of 704 by 396.
        Assert.Equal((176, 297), choreographer.dancers[0].window.GetCenter());
        // Start and end colour are equal, so the value is exact even in the middle of the fade.
        Assert.Equal(new Color(1, 0, 0), desktop.background.Color);
    }

    [Fact]
    public void AScaledSimulatedWindowIsPreparedOnceAndNotEveryFrame()
    {
        TestGame game = TestGame.Play("""
            { "bar": 1, "beat": 1, "type": "WindowResize", "tab": "Windows", "y": 0, "scale": [1.5, 1.5], "duration": 0 }
            """);
        game.Until(() => CVBase.conductor.barNumber == 1 && CVBase.conductor.currentBeat >= 2);
        // The log message serves as a counter of preparations. The count is taken once the resize
        // has settled, and 30 further frames must not raise it.
        int logged = game.Messages(LogLevel.Info).Count(message => message.Contains("Within bounds"));

        game.Step(30);

        Assert.Equal(logged, game.Messages(LogLevel.Info).Count(message => message.Contains("Within bounds")));
        // A window's own size is 352 by 198, so a scale of 1.5 gives 528 by 297.
        Assert.Equal((528, 297), CVBase.game.windowChoreographer!.dancers[0].window.GetViewSize());
    }

    /// <summary>A stopped dance puts its windows back at their own size, whatever scale they had, and leaves them be.</summary>
    [Fact]
    public void AScaledWindowWhoseDanceIsCancelledIsRightAtItsOwnSize()
    {
        TestGame game = TestGame.Play("""
            { "bar": 1, "beat": 1, "type": "WindowResize", "tab": "Windows", "y": 0, "scale": [1.5, 1.5], "duration": 0 }
            """);
        game.Until(() => CVBase.conductor.barNumber == 1 && CVBase.conductor.currentBeat >= 2);
        WindowChoreographer choreographer = CVBase.game.windowChoreographer!;

        choreographer.Cancel();
        game.Step(30);

        Window window = choreographer.dancers[0].window;
        Assert.Equal((352, 198), window.GetViewSize());
        // Validate compares the real size with the expected one, so cancelling has to reset the
        // scale in both; an expectation left at 528 by 297 would fail here.
        Assert.True(window.Validate());
        Assert.DoesNotContain(game.Messages(LogLevel.Info), message => message.Contains("Incorrect view size"));
    }

    [Fact]
    public void AWindowOfTheWrongSizeSaysSoAndIsPutRight()
    {
        TestGame game = TestGame.Play(FourWindows);
        // The pattern is false while there is no choreographer yet, so waiting this way does not
        // trip over null.
        game.Until(() => CVBase.game.windowChoreographer is { preparedFirstTime: true });
        Window window = CVBase.game.windowChoreographer!.dancers[1].window;

        // Changes the size behind the dancer's back, as a desktop might.
        window.SetViewSize((10, 20));

        Assert.False(window.Validate());
        Assert.Contains(game.Messages(LogLevel.Info), message => message.Contains("Incorrect view size! 352 == (10) || 198 == (20)"));
        // The mismatch is put right by the game's own frames, with no call from the test.
        game.Step(2);
        Assert.Equal((352, 198), window.GetViewSize());
    }

    [Fact]
    public void WithoutADanceTheDesktopColourDoesNothing()
    {
        TestGame game = TestGame.Play("""
            { "bar": 1, "beat": 1, "type": "DesktopColor", "startColor": "ff0000", "endColor": "00ff00", "duration": 0 }
            """);
        game.Until(() => CVBase.conductor.currentBeat >= 2);

        // A colour event alone does not start a dance, so no choreographer is made. The event has
        // a duration of 0 and would already show by beat 2 if it had any effect.
        Assert.Null(CVBase.game.windowChoreographer);
        Assert.Equal(SimulateWDController.DefaultDesktopColor, CVBase.game.simulateWD.background.Color);
    }

    /// <summary>
    /// The desktop is the smallest one of the wanted ratio that holds the 1920 by 1080 screen. A
    /// wider ratio keeps the height, 1080 * 22/9 = 2640; a narrower one keeps the width, 1920 /
    /// (4/3) = 1440.
    /// </summary>
    [Theory]
    [InlineData(22f / 9, 2640, 1080)]
    [InlineData(4f / 3, 1920, 1440)]
    [InlineData(16f / 9, 1920, 1080)]
    public void TheEditorPreviewsTheDanceOnADesktopOfItsChosenRatioWithColouredFrames(float ratio, int width, int height)
    {
        TestGame game = TestGame.Play("""
            { "bar": 1, "beat": 1, "type": "HideWindow", "tab": "Windows", "y": 1, "show": true }
            """);
        game.Until(() => CVBase.game.windowDancing);
        Screen.SetResolution(1920, 1080);
        // The editor instance has to be in place before Setup, which takes the ratio from it and
        // gives its game view the texture to show.
        var levelEditor = new scnEditor { currentWindowDanceRatio = ratio, coloredWindows = true, gameView = new TextureImage() };
        scnEditor.instance = levelEditor;

        var preview = new VirtualWindowChoreographer();
        // Setup hands back a sequence of waits; walking through it with an empty body drives the
        // set-up to its end without letting frames pass.
        foreach (Wait _ in preview.Setup(2))
        {
        }

        Assert.Equal((width, height), preview.WindowDanceResolution);
        Assert.Same(preview.virtualDesktopRenderTexture, levelEditor.gameView.Texture);
        Assert.Same(preview.virtualDesktopRenderTexture, preview.controller!.camera.Target);
        // The camera does not render on its own: it is switched off and handed to the blitter
        // camera, while its target is the texture the editor shows.
        Assert.False(preview.controller.camera.Enabled);
        Assert.Same(preview.controller.camera, CVBase.game.blitterCamera.simulatedWDCamera);

        game.Step();
        Assert.Equal(CVEditorConstants.windowColors[0] * 1.3f, preview.controller.views[0].borderImage.Color);
        // The switch is read again while the game runs, so the frames turn white on the next step
        // without a new set-up.
        levelEditor.coloredWindows = false;
        game.Step();
        Assert.Equal(Color.White, preview.controller.views[0].borderImage.Color);
    }

    [Fact]
    public void ThePointerReachesTheInterfaceThroughTheWindowThatShowsIt()
    {
        TestGame game = TestGame.Play("""
            { "bar": 1, "beat": 1, "type": "NewWindowDance", "tab": "Windows", "y": 0, "preset": "Move", "position": [30, 30], "easingDuration": 0 }
            """);
        game.Until(() => CVBase.conductor.currentBeat >= 2);
        int clicks = 0;
        // The button fills the whole interface, so any click that gets through counts, wherever it
        // lands.
        CVBase.game.uiCanvas.Box.AddButton("Everywhere", () => clicks++).Fill();
        var window = (VirtualWindow)CVBase.game.windowChoreographer!.dancers[0].window;
        game.Step();

        Vector2 inside = window.view.rawImage.Box.ToScreen(window.view.rawImage.Box.Rect.Center);
        // Click measures height from the opposite edge to ToScreen, hence the subtraction.
        game.Click(inside.X, Screen.Height - inside.Y);
        game.DrainInput();
        // The window is 352 wide around 30% of 704, so it ends near 387 and this point lies on
        // bare desktop. The button covers the canvas there too, yet the click must not reach it.
        game.Click(Screen.Width - 5, 5);
        game.DrainInput();
        game.Step();

        Assert.Equal(1, clicks);
    }

    // The sample shows every preset; its song once hung the loading of the level for good.
    [Fact(Timeout = 240_000)]
    public async Task TheWindowWaltzSamplePlaysThroughWithWindowTwoInFront()
    {
        // The test framework can enforce the timeout only on a test that gives control back, so
        // the blocking play-through runs on another thread. The limit is 240,000 milliseconds, or
        // four minutes.
        await Task.Run(() =>
        {
            string path = Path.Combine(AssetStore.ContentFolder, "..", "samples", "window-waltz", "main.cvlevel");
            TestGame game = TestGame.Start();
            // The game plays the beats itself, which is why no mistakes and the top rank are
            // expected at the end.
            DebugSettings.instance.Auto = true;
            game.OpenLevel(path);
            game.PassStartScreen();
            game.Until(() => game.ShownRank is not null);

            var choreographer = Assert.IsType<VirtualWindowChoreographer>(CVBase.game.windowChoreographer);
            List<int> drawn = [.. choreographer.controller!.viewContainer.Children.Select(node => node.Get<VirtualWindowView>()!.index)];
            Assert.Equal([3, 1, 0, 2], drawn);
            Assert.Equal("Corvelle", choreographer.controller.views[0].titleLabel.Text);
            Assert.Equal((0, Rank.Splus), (game.Scene.mistakesManager.mistakes, game.ShownRank));
        });
    }

    // The montage's level file stops the dance halfway through; a later move must not start it again.
    [Fact]
    public void AStoryLevelThatCancelsTheDanceLeavesEveryWindowInItsPlace()
    {
        TestGame game = TestGame.Play(new TestLevel("""
            { "bar": 1, "beat": 1, "type": "NewWindowDance", "tab": "Windows", "y": 0, "preset": "Move", "position": [25, 75], "easingDuration": 0 }
            { "bar": 1, "beat": 3, "type": "NewWindowDance", "tab": "Windows", "y": 0, "preset": "Sway", "position": [25, 75], "amplitude": 30, "frequency": 1, "easingDuration": 0 }
            """) { Settings = """ "customClass": "Montage2" """ });
        // Beat 2 lies between the move at beat 1 and the sway at beat 3, so the cancel comes while
        // a later dance event is still waiting.
        game.Until(() => CVBase.conductor.currentBeat >= 2);
        WindowDancer dancer = CVBase.game.windowChoreographer!.dancers[0];
        // 25% of 704 is 176 and 75% of 396 is 297; with an easing duration of 0 the window is
        // there at once.
        Assert.Equal((176, 297), dancer.window.GetCenter());

        ((Level_Montage2)game.Scene.currentLevel).CancelWindowDance();
        (int, int) home = dancer.window.GetCenter();
        game.Until(() => CVBase.conductor.currentBeat >= 4);

        // Shows that the cancel really moved the window away from the dance point; only then does
        // staying at home after beat 3 mean anything.
        Assert.NotEqual((176, 297), home);
        Assert.Equal(home, dancer.window.GetCenter());
        Assert.False(dancer.enabled);
    }

    // Before the level starts only the interface is to be seen, so the glitch goes over that.
    [Fact]
    public void TheGlitchThatMasksAWindowBeingPutRightIsOverTheInterfaceBeforeTheStartAndOverThePictureAfter()
    {
        TestGame game = TestGame.Start();
        // The level is opened but the start screen is not passed, so ShowGlitch finds the game
        // before its start.
        game.OpenLevel(new TestLevel(FourWindows).Save(), 1, false);
        WindowChoreographer choreographer = CVBase.game.windowChoreographer!;
        InterfaceGlitch interfaceGlitch = CVBase.Vfx.uiFxGlitch!;

        choreographer.ShowGlitch(true);
        game.Step();
        Assert.Equal((true, false), (interfaceGlitch.visible, CVBase.Vfx.fxGlitch.visible));
        Assert.NotNull(interfaceGlitch.image.Sprite);
        // The image has to be at least as wide as the canvas, or parts of the interface would show
        // beside the glitch.
        Assert.True(interfaceGlitch.image.Box.Rect.Width >= CVBase.game.uiCanvas.Box.Rect.Width, "The glitch leaves part of the interface bare.");
        choreographer.ShowGlitch(false);
        Assert.False(interfaceGlitch.visible);

        // Shown just before the start and hidden once the level runs, it must not stay over the interface.
        choreographer.ShowGlitch(true);
        game.PassStartScreen();
        game.Until(() => CVBase.game.windowDancing);
        // The game has started since the glitch was shown, so hiding must cover both places and
        // not just the one that is in use now.
        choreographer.ShowGlitch(false);
        Assert.Equal((false, false), (interfaceGlitch.visible, CVBase.Vfx.fxGlitch.visible));

        choreographer.ShowGlitch(true);
        Assert.Equal((false, true), (interfaceGlitch.visible, CVBase.Vfx.fxGlitch.visible));
        choreographer.ShowGlitch(false);
        Assert.False(CVBase.Vfx.fxGlitch.visible);
    }
}
