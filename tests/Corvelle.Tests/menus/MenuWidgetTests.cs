/*
 * Runs small menu widgets on a stepped game clock and checks what they show at chosen moments. The
 * bar wipe, the logo and the pause picture need a running TestGame: a test triggers the widget,
 * moves time on with Wait (seconds) or Step (frames), then reads the widget's fields. Colour
 * indices, single logo parts, the version line and the slideshow are checked by direct calls, with
 * no stepping between them. The language and the drawing switch are static, so the tests that
 * depend on them set them before acting.
 */
using Corvelle.Core;
using Corvelle.Gameplay;
using Corvelle.Menus;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Menus;

public class MenuWidgetTests
{
    /// <summary>
    /// The wipe is built inside the start callback, after the game manager, and handed out through
    /// a captured local. Its timings are set before any Show, so bar n starts n * 0.1 s in and
    /// takes 0.3 s to arrive.
    /// </summary>
    private static (TestGame Game, BarTransition Wipe) Wipe(int bars)
    {
        BarTransition wipe = null!;
        TestGame game = TestGame.StartIn(() =>
        {
            scrGameManager.Create();
            wipe = BarTransition.Build(Canvas.Overlay("Wipe").Box, bars, Color.Black);
            (wipe.duration, wipe.delayPerBar) = (0.3f, 0.1f);
        });
        return (game, wipe);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void AWipeCompletesOnceWhenItsLastBarArrives(int bars)
    {
        (TestGame game, BarTransition wipe) = Wipe(bars);
        int completions = 0;
        double started = game.RealTime, completedAt = 0;
        wipe.Show(() => (completions, completedAt) = (completions + 1, game.RealTime));
        game.Wait(2);

        Assert.Equal(1, completions);
        // The last of four bars starts at 0.3 s and arrives at 0.6 s; a single bar has no delay
        // and arrives at 0.3 s.
        Assert.Equal(((bars - 1) * 0.1) + 0.3, completedAt - started, 0.05);
        Assert.All(wipe.bars, bar => Assert.Equal(BarTransition.ScreenWidth, bar.SizeDelta.X, 0.01f));
        Assert.True(BarTransition.screenCovered);
    }

    [Fact]
    public void HidingRightAfterShowingStartsEveryBarAgainFromItsOrigin()
    {
        (TestGame game, BarTransition wipe) = Wipe(3);
        wipe.Show();
        // At 0.15 s the first two bars are on their way and the third, due at 0.2 s, has not
        // started.
        game.Wait(0.15);
        wipe.Hide();
        // No frame has passed since Hide, so the full width must be set by the call itself, not by
        // the first step of the animation.
        Assert.All(wipe.bars, bar => Assert.Equal(BarTransition.ScreenWidth, bar.SizeDelta.X));
        game.Wait(1);
        Assert.All(wipe.bars, bar => Assert.Equal(0, bar.SizeDelta.X, 0.01f));
        Assert.False(BarTransition.screenCovered);
    }

    /// <summary>
    /// The index is the count of whole half seconds, modulo three: 3.6 s holds seven of them, and 7
    /// % 3 is 1. A boundary belongs to the next colour, so 0.5 gives 1 and 1.5 wraps to 0.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0)]
    [InlineData(0.49, 0)]
    [InlineData(0.5, 1)]
    [InlineData(1.2, 2)]
    [InlineData(1.5, 0)]
    [InlineData(3.6, 1)]
    public void AColourCyclerShowsEachOfThreeColoursForHalfASecond(double time, int expected) =>
        Assert.Equal(expected, ColorCycler.ColorIndexAt(time, 3, 0.5f));

    /// <summary>
    /// At 20 frames a second, 0.6 s is frame 12 of a ten-frame part: without looping it stays on
    /// the last frame, 9, and with looping it wraps to 2.
    /// </summary>
    [Theory]
    [InlineData(0.3f, false, 6)]
    [InlineData(0.6f, false, 9)]
    [InlineData(0.6f, true, 2)]
    public void ALogoPartPlaysItsFramesOnceOrRoundAndRound(float seconds, bool loop, int frame)
    {
        var part = new Logo.Animatable { sprites = [.. Enumerable.Repeat<Sprite>(null!, 10)], speed = 20, loop = loop };
        part.Play();
        part.Update(seconds);
        Assert.Equal(frame, part.frame);
    }

    [Fact]
    public void TheLogoDrawsTheMonitorThenTheWordsInTheLanguagesOwnPictures()
    {
        TestGame game = TestGame.Start();
        CVString.ChangeLanguage(Language.ChineseSimplified);
        game.GoTo(GC.SceneMainMenu);
        Logo logo = SceneLoader.FindAll<Logo>().First(found => found.Node.IsActive);
        logo.Rewind();
        Assert.Equal(("logoHeadChinese", "logoTailChinese"), (logo.currentHeadWord.image!.Node.Name, logo.currentTailWord.image!.Node.Name));
        Assert.NotEmpty(logo.currentHeadWord.sprites);
        Assert.NotEmpty(logo.currentTailWord.sprites);
        // Kept because currentHeadWord names another part once the language changes, and the end
        // of the test must see this one switched off.
        Logo.Animatable chineseHead = logo.currentHeadWord;

        Assert.False(logo.monitor.playing);
        game.Step(Logo.MonitorStartFrame);
        Assert.True(logo.monitor.playing);
        Assert.False(logo.currentTailWord.playing);
        // Both start frames count from Rewind, so only the difference is left to step.
        game.Step(Logo.WordsStartFrame - Logo.MonitorStartFrame);
        Assert.True(chineseHead.playing);
        Assert.True(logo.currentTailWord.playing);
        Assert.False(logo.headWord.image!.Node.Active);

        CVString.ChangeLanguage(Language.English);
        // Rewind picks the words for the current language, so it has to follow the change.
        logo.Rewind();
        Assert.Equal(("logoHead", "logoTail"), (logo.currentHeadWord.image!.Node.Name, logo.currentTailWord.image!.Node.Name));
        game.Step(Logo.WordsStartFrame + 1);
        Assert.True(logo.headWord.image!.Node.Active);
        Assert.False(chineseHead.image!.Node.Active);
    }

    [Fact]
    public void ARewoundLogoDrawsItsMonitorAndWordsAgainWithOneScribbleARun()
    {
        TestGame game = TestGame.Start();
        game.GoTo(GC.SceneMainMenu);
        Logo logo = SceneLoader.FindAll<Logo>().First(found => found.Node.IsActive);
        logo.playSounds = true;
        SoundClip scribble = AudioManager.Instance.FindOrLoadAudioClip(SoundToPlay.BuiltIn(Logo.ScribbleSound).ClipName)!;
        int Scribbles() => AudioManager.Instance.liveSources.Count(voice => voice.Clip == scribble);

        for (int run = 0; run < 2; run++)
        {
            logo.Rewind();
            // Voices of an earlier run may still be live, so each run is measured against its own
            // starting count.
            int before = Scribbles();
            game.Step(Logo.MonitorStartFrame);
            // A time of exactly 0 shows that the monitor started on this very frame, neither
            // earlier nor later.
            Assert.Equal(0, logo.monitor.time);
            game.Step(Logo.WordsStartFrame - Logo.MonitorStartFrame);
            Assert.Equal((0f, 0f), (logo.currentHeadWord.time, logo.currentTailWord.time));
            Assert.Equal(before + 1, Scribbles());
            game.Step(10);
            // If the start condition held on later frames too, the words would be restarted over
            // and over and their time would stay at 0.
            Assert.True(logo.currentHeadWord.time > 0, "the words (and their scribble) started again after their frame");
        }
    }

    [Fact]
    public void TheVersionLineTurnsToTheReleaseDetailsAndBack()
    {
        TestGame.Start();
        var version = new CVVersionText();
        Assert.StartsWith(CVVersionText.Maker + " / v", CVVersionText.PageText(0));
        version.NextPage();
        Assert.StartsWith($"r{Releases.releaseNumber} (", CVVersionText.PageText(version.page));
        version.NextPage();
        Assert.Equal(0, version.page);
    }

    [Fact]
    public void TheSlideshowTurnsTwoPagesWithAHammerAndTheThirdPressOnlyEndsIt()
    {
        TestGame game = TestGame.Start();
        game.GoTo(GC.SceneMainMenu);
        var credits = new SimpleCredits { sprites = [AssetStore.Sprite("Sprites/Menu/logoHead"), AssetStore.Sprite("Sprites/Menu/logoTail"), AssetStore.Sprite("Sprites/Menu/logoMonitor")] };
        credits.Rewind();
        credits.Advance();
        credits.Advance();
        Assert.Equal((2, false), (credits.index, credits.finished));
        // The last picture is already up, so this press sets finished and leaves the index at 2
        // instead of running past the three sprites.
        credits.Advance();
        Assert.Equal((2, true), (credits.index, credits.finished));
        credits.Rewind();
        Assert.Equal((0, false), (credits.index, credits.finished));
    }
}

public class TakeScreenshotTests
{
    [Fact]
    public void ARequestOfTwoFramesBlursOneQuarterSizePictureForThePauseMenuAndThenSwitchesOff()
    {
        TestGame game = TestGame.Play("");
        scnGame scene = game.Scene;
        TakeScreenshot capture = scene.pauseMenuCamera.camera.Node.Add<TakeScreenshot>();
        scene.getScreenshot = 2;
        Rendering.DrawsEveryFrame = true;
        // Two steps serve the requested frames; by the end of the third the request has counted
        // down to 0 and the capture has disabled itself.
        game.Step(3);

        // The size is in whole pixels: a quarter of 352 by 198 is 88 by 49.5, cut down to 49.
        Assert.Equal((88, 49), capture.blurSize);
        Assert.Same(capture.blurredTexture, scene.pauseMenu.levelPicture.Texture);
        Assert.True(scene.pauseMenu.levelPicture.Node.Active);
        Assert.True(scene.pauseMenu.showing);
        Assert.Equal(0, scene.getScreenshot);
        Assert.False(capture.Enabled);
        Assert.False(scene.topCamera.camera.Enabled);
    }
}
