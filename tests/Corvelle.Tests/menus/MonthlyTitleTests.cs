using Corvelle.Core;
using Corvelle.Gameplay;
using Corvelle.Menus;
using Corvelle.Tests.Story;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Menus;

public class MonthlyTitleTests
{
    private static scrWrldMonthlyLevel Open(TestGame game)
    {
        game.GoTo(GC.SceneMonthlyLevel);
        game.Step(2);
        return SceneLoader.Find<scrWrldMonthlyLevel>()!;
    }

    /// <summary>Taps a key and lets the slide it may start come to rest.</summary>
    private static void Tap(TestGame game, Key key, double settle = 0.1)
    {
        game.Press(key);
        game.Wait(settle);
    }

    /// <summary>The calendar moon of the backdrop, in the backdrop's pixels from its top left.</summary>
    private static readonly Rect Moon = new(276, 18, 46, 50);

    /// <summary>The survey keeps its rows inside itself and covers neither the moon nor the next release's date.</summary>
    private static void AssertTheSurveyStandsClear(scrWrldMonthlyLevel title)
    {
        RectNode canvas = title.mCanvas;
        Assert.Equal(CVUtils.CVFullNativeResolution, canvas.Rect.Size);
        var moon = new Rect(canvas.Rect.X + Moon.X, canvas.Rect.Top - Moon.Top, Moon.Width, Moon.Height);
        RectNode form = (RectNode)title.mQuitPanel.Find("Form")!;
        Rect panel = form.RectIn(canvas);
        Assert.False(ScreenRects.Overlap(panel, moon), $"The survey {panel} covers the moon {moon}.");
        Rect date = title.nextReleaseDate.Box.RectIn(canvas);
        Assert.False(ScreenRects.Overlap(panel, date), $"The survey {panel} covers the date {date}.");
        foreach (RectNode part in form.Children.OfType<RectNode>())
            Assert.True(ScreenRects.WhollyWithin(part.RectIn(canvas), panel), $"{part.Name} {part.RectIn(canvas)} leaves the survey {panel}.");
    }

    [Fact]
    public void TheFirstPressOnlyWakesTheTitleAndEachScreenTakesOnlyItsOwnKeys()
    {
        TestGame game = TestGame.Start();
        var songStarts = new List<(int Bar, double Audio)>();
        void HearSongStart(LogEntry entry)
        {
            if (entry.Message == "playing intro2" && scrConductor.instance is { } conductor)
                songStarts.Add((conductor.barNumber, conductor.audioPos));
        }

        Log.Written += HearSongStart;
        TestScope.OnExit(() => Log.Written -= HearSongStart);
        scrWrldMonthlyLevel title = Open(game);
        Assert.False(title.mTextSwitch.Node.Active);

        Tap(game, Key.Space);
        Assert.Same(title.mIntroScene, title.mCurrentScene);
        Assert.True(title.mTextSwitch.Node.Active && title.mLeftRightTip.Node.Active);
        Assert.False(title.mPressSpaceToStart.Active);
        Assert.Equal(0, title.mScenes.LocalPosition.X);

        // Credits: two pages, then back to the intro.
        Tap(game, Key.RightArrow);
        Tap(game, Key.Space, 1.2);
        Assert.Same(title.mCreditsScene, title.mCurrentScene);
        Assert.Equal(CVUtils.CVFullNativeResolution.X, title.mScenes.LocalPosition.X);
        Tap(game, Key.Space);
        Assert.Equal(1, title.animCredits.staticFrame);
        Tap(game, Key.Space, 1.2);
        Assert.Same(title.mIntroScene, title.mCurrentScene);

        // On the quit screen a press does nothing; the quit panel stands in the middle until Escape takes both back.
        Tap(game, Key.LeftArrow);
        Tap(game, Key.LeftArrow);
        Tap(game, Key.Space, 1.2);
        Assert.Same(title.mQuitScene, title.mCurrentScene);
        Assert.Equal(Vector2.Zero, title.mQuitPanel.AnchoredPosition);
        AssertTheSurveyStandsClear(title);
        Tap(game, Key.Space, 1.2);
        Assert.Same(title.mQuitScene, title.mCurrentScene);
        // The intro's options, out of sight, keep the one chosen.
        Tap(game, Key.RightArrow);
        Tap(game, Key.Escape, 1.2);
        Assert.Same(title.mIntroScene, title.mCurrentScene);
        Assert.Equal(scrWrldMonthlyLevel.QuitOption, title.mTextSwitch.currentOption);
        Assert.True(title.mQuitPanel.AnchoredPosition.X > 0);
        Tap(game, Key.Space, 1.2);
        SceneLoader.Find<Survey>()!.GoBackButtonAction();
        Assert.Same(title.mIntroScene, title.mCurrentScene);

        // The player count only moves between the two lists, whose presses enter nothing.
        title.TransitionInto(title.mPlayersScene);
        game.Wait(1.2);
        Tap(game, Key.RightArrow);
        Assert.Equal((1, scrWrldMonthlyLevel.SelectedColor), (title.mPlayersModeSelected, title.mTwoPlayersButton.Color));
        Tap(game, Key.Space, 1.2);
        Assert.Same(title.mTwoPlayerScene, title.mCurrentScene);
        Tap(game, Key.LeftArrow);
        Tap(game, Key.Space, 1.2);
        Assert.Equal(2, title.mTwoPlayerLevelSelected);
        Assert.Equal(scrWrldMonthlyLevel.SelectedColor, title.mTwoPlayerLevels[2].Color);
        Assert.Same(title.mTwoPlayerScene, title.mCurrentScene);
        Assert.Equal(GC.SceneMonthlyLevel, game.SceneName);

        // The title song starts at bar 1 and again 17 bars of 82 crotchets a minute later.
        game.Until(() => songStarts.Count >= 2);
        Assert.Equal([1, 18], songStarts.Select(start => start.Bar));
        Assert.Equal(17 * 4 * 60.0 / 82, songStarts[1].Audio - songStarts[0].Audio, 0.05);
    }

    [Fact]
    public void EscapeDuringTheFadeIntoTheLevelOfTheMonthChangesNothing()
    {
        TestGame game = TestGame.Start();
        scrWrldMonthlyLevel title = Open(game);
        Tap(game, Key.Space);
        Tap(game, Key.Space, 1.2);
        Assert.Same(title.mEnterLevelScene, title.mCurrentScene);
        Tap(game, Key.Space, 0.5);
        Assert.True(title.mIsEnteringLevel);
        Tap(game, Key.Escape, 0.5);
        Assert.Same(title.mEnterLevelScene, title.mCurrentScene);
        Assert.False(title.mCanvas.Active);
        game.Until(() => game.IsUp(GC.SceneGame));
        Assert.Equal(nameof(Level.VirezarodHard), scnGame.internalIdentifier);
    }
}
