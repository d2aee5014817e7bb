/*
 * Plays the desktop scene and its tapping game, Vuruzev, through key presses and simulated time. A
 * row is won when every gap between taps is longer than the one before. On a slot without a login
 * that win unlocks the desktop; later the same VuruzevManager runs in free play, where it keeps a
 * best time and draws a chart. Tests that skip the login set it in Persistence before the scene
 * opens. Many waits are there because the row ignores taps during its animations, so shortening
 * one can make the following taps go unheard.
 */
using Corvelle.Core;
using Corvelle.Minigames;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Minigames;

public class ZudDesktopTests
{
    /// <summary>Gaps that grow by a tenth of a second, long enough for a whole row.</summary>
    private static readonly double[] SlowingGaps = [0.3, 0.4, 0.5, 0.6, 0.7, 0.8, 0.9];

    /// <summary>Taps at these gaps; a press takes a frame of its own, which the wait leaves out.</summary>
    private static void TapRow(TestGame game, IEnumerable<double> gaps)
    {
        // The first tap opens the row and has no gap, so n gaps make n + 1 taps: the seven slowing
        // gaps fill a row of eight bars.
        game.Press(Key.Space);
        foreach (double gap in gaps)
        {
            game.Wait(gap - game.FrameSeconds);
            game.Press(Key.Space);
        }
    }

    private static scnZudDesktop OpenDesktop(TestGame game)
    {
        game.GoTo(GC.SceneZudDesktop);
        // The scene is stepped once before its static instance is read. Each visit has to fetch
        // the instance again through this method, as a new scene replaces the old one.
        game.Step();
        return scnZudDesktop.instance!;
    }

    [Fact]
    public void ANewSlotLogsInByTappingSlowerAndSlowerAndTheNextVisitOpensOnTheDesktop()
    {
        TestGame game = TestGame.Start();
        scnZudDesktop desktop = OpenDesktop(game);
        Assert.Equal(scnZudDesktop.ComputerState.Login, desktop.state);
        Assert.True(desktop.lockScreen!.IsActive);
        Assert.False(desktop.vuruzevBG!.IsActive);

        game.Press(Key.Space);
        game.Wait(1.1);
        VuruzevManager login = desktop.vuruzevManager!;
        Assert.True(login.enableInput);
        Assert.False(login.freeplay);

        // An equal gap at the third tap starts the row over, and the row takes taps again once its colours are back.
        TapRow(game, [0.4, 0.4]);
        Assert.Equal(0, login.tapCount);
        Assert.False(login.enableInput);
        // Taps are refused while the colours fade back, so the winning row can only start after
        // this wait.
        game.Wait(login.changeColorTime + 0.1);
        Assert.True(login.enableInput);
        Assert.False(Persistence.GetZudDesktopLogin());

        TapRow(game, SlowingGaps);
        // Input closes with the last tap of a won row, while the login is stored only after the
        // pause that follows.
        Assert.False(login.enableInput);
        game.Wait(VuruzevManager.WinPauseSeconds + 0.1);
        Assert.True(Persistence.GetZudDesktopLogin());
        // The welcome message stands between the win and the desktop; the extra 0.6 s leaves time
        // for the change of screens.
        game.Wait(desktop.welcomeMessageDelay + 0.6);
        Assert.Equal(scnZudDesktop.ComputerState.Desktop, desktop.state);
        Assert.False(desktop.lockScreen.IsActive);

        // The row that logged in is set up again for free play, and takes its taps 0.6 s after the window is open.
        game.Press(Key.RightArrow);
        game.Press(Key.Space);
        game.Wait(0.5 + 0.5);
        // One second after the key the row is still closed, and at 1.2 s it is open. The two
        // checks bracket the expected 1.1 s: 0.5 for the window and 0.6 after it.
        Assert.False(login.enableInput);
        game.Wait(0.2);
        Assert.True(login.freeplay && login.enableInput);
        // The last gap, 0.4, is shorter than the 0.5 before it. In free play that ends the game,
        // where the login would have started the row over.
        TapRow(game, [0.3, 0.5, 0.4]);
        Assert.True(login.currentGameHasFinished);

        desktop = OpenDesktop(game);
        Assert.Equal(scnZudDesktop.ComputerState.Desktop, desktop.state);
        Assert.False(desktop.lockScreen!.IsActive);
        Assert.True(desktop.desktopScreen!.IsActive);
    }

    [Theory]
    [InlineData(true, 0, "sndVuruzev_Hit0")]
    [InlineData(true, 7, "sndVuruzev_Hit7")]
    [InlineData(false, 2, "sndVuruzev_Fail2")]
    [InlineData(false, 7, "sndVuruzev_Fail7")]
    public void EveryBarHasItsOwnBuiltInSound(bool hit, int bar, string sound)
    {
        Assert.Equal(sound, VuruzevManager.SoundFor(hit, bar));
        // SoundFor only builds a name, so the store is searched as well: a name that no built-in
        // sound carries would otherwise go unnoticed.
        Assert.Contains(AssetStore.SoundNames(), name => name.EndsWith("/" + sound, StringComparison.Ordinal));
    }

    [Fact]
    public void FreePlayKeepsTheFasterBestAndAHoldOnTheChartRestartsOnlyWhenLongEnough()
    {
        TestGame game = TestGame.Start();
        game.GoTo(GC.SceneVuruzev);
        game.Wait(1.1);
        VuruzevManager vuruzev = scnVuruzev.instance!.vuruzevManager!;

        // The second tap counts though it comes sooner than the first gap could set anything.
        TapRow(game, [0.2, 0.25, 0.3, 0.35, 0.4, 0.45, 0.5]);
        game.Wait(VuruzevManager.WinPauseSeconds + 0.1);
        float best = Persistence.GetVuruzevScore();
        // The score is the time from the first tap to the last, so a lower one is better. It comes
        // from the bars' own tap times, hence the tight tolerance.
        Assert.Equal((float)(vuruzev.bars[^1].tapTime - vuruzev.bars[0].tapTime), best, 0.0001f);
        // The gaps add up to 2.45 s; the wider tolerance allows for taps landing on whole frames.
        Assert.Equal(2.45f, best, 0.1f);
        Assert.Equal(CVString.Get("vuruzev.newBest"), vuruzev.bestText!.Text);
        Assert.Equal(VuruzevManager.FormatScore(best), vuruzev.scoreText!.Text);

        // A short hold brings the chart back; a long one starts a new game. The chart says so once it takes the button.
        game.Wait(vuruzev.suceededAllTime);
        Assert.True(vuruzev.restartHint!.Node.IsActive);
        game.KeyDown(Key.Space);
        game.Wait(0.2);
        game.KeyUp(Key.Space);
        game.Wait(0.5);
        // A hold of 0.2 s is under the threshold, so letting go leaves the finished game in place.
        Assert.True(vuruzev.currentGameHasFinished);
        game.KeyDown(Key.Space);
        // The restart comes once the hold passes this share of restartTime; the added 0.1 s takes
        // it clear of the edge.
        game.Wait((vuruzev.restartTime * vuruzev.automaticRestartThreshold) + 0.1);
        game.KeyUp(Key.Space);
        Assert.False(vuruzev.currentGameHasFinished);
        Assert.Equal(0, vuruzev.tapCount);
        Assert.False(vuruzev.restartHint.Node.IsActive);

        TapRow(game, SlowingGaps);
        game.Wait(VuruzevManager.WinPauseSeconds + 0.1);
        // The slowing gaps add up to 4.2 s, slower than about 2.45 s, so this second win must
        // leave the stored best alone.
        Assert.Equal(best, Persistence.GetVuruzevScore());
        Assert.Contains(VuruzevManager.FormatScore(best), vuruzev.bestText.Text, StringComparison.Ordinal);
        Assert.Matches(@"\d\.\d{3}", vuruzev.bestText.Text);
    }

    [Fact]
    public void AFailureInFreePlayChartsTheGapsAgainstTheLastGoodOne()
    {
        TestGame game = TestGame.Start();
        game.GoTo(GC.SceneVuruzev);
        game.Wait(1.1);
        VuruzevManager vuruzev = scnVuruzev.instance!.vuruzevManager!;
        TapRow(game, [0.3, 0.5, 0.4]);
        game.Wait(vuruzev.suceededAllTime + 0.1);

        Assert.True(vuruzev.currentGameHasFinished);
        // Four taps make three gaps; 0.3 and 0.5 are good and 0.4 fails, which leaves the count at
        // 2.
        Assert.Equal(2, vuruzev.tapCount);
        float[] heights = [.. vuruzev.bars.Select(bar => bar.Node.LocalScale.Y)];
        // The longest gap, 0.5 s, belongs to bar 2 and takes the full height. Bar 0 has no gap
        // before it and bar 4 was not reached, so both stay at the least height.
        Assert.Equal(vuruzev.succeededAllMaxSize.Y, heights[2], 0.01f);
        Assert.Equal(vuruzev.succeededAllMinSize.Y, heights[0], 0.01f);
        Assert.Equal(vuruzev.succeededAllMinSize.Y, heights[4], 0.01f);
        float min = vuruzev.succeededAllMinSize.Y, span = vuruzev.succeededAllMaxSize.Y - min;
        // The other bars scale with their gap against the longest: 0.3 / 0.5 puts bar 1 at 0.6 of
        // the span, and 0.4 / 0.5 puts the failed bar 3 at 0.8.
        Assert.Equal(min + (span * 0.3f / 0.5f), heights[1], 1f);
        Assert.Equal(min + (span * 0.4f / 0.5f), heights[3], 1f);
        // A bar is placed by its middle, so it must move up by half its height for its foot to
        // stay on the base line.
        Assert.Equal(Bar.BaseLine + (heights[2] / 2), ((RectNode)vuruzev.bars[2].Node).AnchoredY, 0.5f);
    }

    [Fact]
    public void TheStoreLinkComesBackToTheDesktopWhenNothingCouldBeOpened()
    {
        TestGame game = TestGame.Start();
        Persistence.SetZudDesktopLogin(true);
        scnZudDesktop desktop = OpenDesktop(game);
        List<string> opened = [];
        bool browserTakes = false;
        // The lambda reads browserTakes when it is called, so changing the variable later changes
        // the browser's answer without a new delegate.
        CVUtils.browser = address =>
        {
            opened.Add(address);
            return browserTakes;
        };
        Persistence.SetDesktopStorePage("");
        desktop.OpenEmberwaltz();
        // With no store page set, the browser is not even asked and the desktop stays usable.
        Assert.Equal(scnZudDesktop.ComputerState.Desktop, desktop.state);
        Assert.Empty(opened);

        Persistence.SetDesktopStorePage("https://example.org/store");
        desktop.OpenEmberwaltz();
        Assert.Equal(scnZudDesktop.ComputerState.Desktop, desktop.state);
        // Here the browser was asked once and refused, so the state must not be left waiting for a
        // return that won't come.
        Assert.Single(opened);

        browserTakes = true;
        desktop.OpenEmberwaltz();
        Assert.Equal(scnZudDesktop.ComputerState.InAnimation, desktop.state);
        // Once a browser has taken the address, the desktop waits in InAnimation, and losing and
        // regaining the focus is what brings it back.
        App.SetFocus(false);
        App.SetFocus(true);
        Assert.Equal(scnZudDesktop.ComputerState.Desktop, desktop.state);
    }

    [Fact]
    public void AnIconClickedWhileAProgramIsOpenLeavesTheSelectionSoCancelClosesThatProgram()
    {
        TestGame game = TestGame.Start();
        Persistence.SetZudDesktopLogin(true);
        scnZudDesktop desktop = OpenDesktop(game);
        game.Press(Key.RightArrow);
        game.Press(Key.Space);
        game.Wait(2);
        Assert.Equal(scnZudDesktop.ComputerState.InGame, desktop.state);
        Assert.True(desktop.vuruzevManager!.freeplay);
        Assert.True(desktop.vuruzevManager.enableInput);

        // A visit that opens on the desktop never shows the lock screen, and still finds the row set up and spread.
        VuruzevManager vuruzev = desktop.vuruzevManager;
        Assert.All(vuruzev.bars, bar => Assert.Equal(vuruzev.startSize.Y, bar.Node.LocalScale.Y, 0.5f));
        // The distance from the first bar to the last spans one spacing fewer than there are bars,
        // seven for a row of eight.
        Assert.Equal(vuruzev.barSpacing * (vuruzev.bars.Length - 1), vuruzev.bars[^1].rect.AnchoredX - vuruzev.bars[0].rect.AnchoredX, 0.5f);
        TapRow(game, [0.3, 0.5, 0.4]);
        Assert.Equal(3, desktop.vuruzevManager.tapCount + 1);
        Assert.True(desktop.vuruzevManager.currentGameHasFinished);

        desktop.OpenEmberwaltz();
        // Escape closes the program that currentProgramIndex names, so a click that moved it would
        // leave Vuruzev open.
        Assert.Equal(scnZudDesktop.VuruzevIndex, desktop.currentProgramIndex);
        game.Press(Key.Escape);
        game.Wait(0.6);
        Assert.Equal(scnZudDesktop.ComputerState.Desktop, desktop.state);
        Assert.False(desktop.vuruzevScreen!.Active);

        // The selection stops at either end, and still beeps.
        game.Press(Key.LeftArrow);
        game.Press(Key.LeftArrow);
        // Two presses to the left of Vuruzev end on the first program; a selection that wrapped
        // round could land elsewhere.
        Assert.Equal(scnZudDesktop.StackerIndex, desktop.currentProgramIndex);
        game.Press(Key.Escape);
        game.Press(Key.Escape);
        Assert.Equal(scnZudDesktop.ComputerState.Quit, desktop.state);
        game.Until(() => game.SceneName == GC.SceneLevelSelect, 5);
    }

    /// <summary>
    /// The result is true only when the address is acceptable and the browser takes it. The file
    /// address and the empty one are refused although the browser would say yes.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/a", true, true)]
    [InlineData("https://example.org/a", false, false)]
    [InlineData("file:///etc/passwd", true, false)]
    [InlineData("", true, false)]
    public void OpenURLTellsWhetherTheBrowserTookTheAddress(string address, bool browserTakes, bool handedOn)
    {
        Func<string, bool> before = CVUtils.browser;
        CVUtils.browser = _ => browserTakes;
        try
        {
            Assert.Equal(handedOn, CVUtils.OpenURL(address));
        }
        finally
        {
            // The delegate is static and shared with other tests, so it is put back even when the
            // assertion throws.
            CVUtils.browser = before;
        }
    }
}
