/*
 * Checks which dialogue knot a try or a game over picks, and in what order a glitched game over
 * unfolds. The first two tests only call static methods of LevelBase on small tables, while the
 * last plays a level and measures its exit in game time.
 */
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Gameplay;
using Corvelle.Stages;
using Corvelle.WindowDance;

namespace Corvelle.Tests.Gameplay;

public class RetryDialogueTests
{
    /// <summary>
    /// An entry of -1 falls back to the first try's knot, even from third place: try 5 of { 1, 1,
    /// -1 } runs past the end, lands on the -1 and gives Intro_OnTry_1. A lone entry drops the
    /// suffix.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, -1, 3 }, 1, "Intro_OnTry_1", 2)]
    [InlineData(new[] { 2, -1, 3 }, 2, "Intro_OnTry_1", 2)]
    [InlineData(new[] { 2, -1, 3 }, 7, "Intro_OnTry_Max", 3)]
    [InlineData(new[] { 1, -2, 2 }, 2, "Intro_OnTry_Max", 2)]
    [InlineData(new[] { 1, 1, -1 }, 5, "Intro_OnTry_1", 1)]
    [InlineData(new[] { 4 }, 9, "Intro", 4)]
    public void EachTryHasItsKnot(int[] variants, int tries, string knot, int count) =>
        Assert.Equal((knot, count), LevelBase.KnotForTries("Intro", tries, variants));

    [Theory]
    [InlineData(30, "GameOver_AfterBar_20_WithDeaths_2", 1)]
    [InlineData(45, "GameOver_AfterBar_40", 3)]
    [InlineData(10, "GameOver_WithDeaths_Max", 2)]
    [InlineData(60, "GameOver_WithDeaths_Max", 2)]
    public void TheGameOverKnotFollowsTheLastSpecialBarAndTheDeathsSinceIt(int lastBar, string knot, int count)
    {
        List<GameOverBarInfo> bars = [new(20, [1, 1, 1]), new(40, [3]), new(50, [-1])];
        // With lastBar 30, the deaths in bars 25 and 30 make 2 since bar 20. With 60, bar 50's -1
        // hands over to the general entry, whose three variants 3 + 1 + 1 deaths exceed, hence
        // Max.
        var deaths = new Dictionary<int, int> { [5] = 3, [25] = 1, [lastBar] = 1 };

        Assert.Equal((knot, count), LevelBase.GameOverKnot(bars, new GameOverBarInfo(0, [1, 1, 2]), "GameOver", lastBar, deaths));
    }

    // Below 200 beats a minute a crotchet is longer than 0.3 s: leaving 0.3 s after the glitch came before the black screen.
    [Fact]
    public void AGlitchedGameOverGoesBlackACrotchetLaterLeavesAfterThatAndOnlyThenStopsTheDance()
    {
        TestGame game = TestGame.Play("""
            { "bar": 1, "beat": 1, "type": "SetBeatsPerMinute", "beatsPerMinute": 60 }
            { "bar": 1, "beat": 1, "type": "NewWindowDance", "tab": "Windows", "y": 0, "preset": "Move", "position": [25, 75], "easingDuration": 0 }
            """);
        // The tempo and the dancer from beat 1 must be in place before the exit; a crotchet then
        // lasts 60 / 60 = 1 s.
        game.Until(() => CVBase.conductor.currentBeat >= 2);
        LevelBase level = game.Scene.currentLevel;
        (level.glitchObstructionOnGameOverExit, level.dontKillWindowDanceOnGameOverUntilExit) = (true, true);
        WindowDancer dancer = CVBase.game.windowChoreographer!.dancers[0];
        scrQuad screen = CVBase.Vfx.GetRoomOverlay(scrVfxControl.TopCameraIndex);
        Rankscreen rankscreen = game.Scene.rankscreen;
        double start = game.RealTime;

        level.GameOverExit();
        Assert.True(CVBase.Vfx.fxGlitch.visible);
        game.Until(() => screen.sprite.Color == Color.Black, within: 2);
        Assert.Equal(1, game.RealTime - start, 0.02);
        Assert.Equal((false, false, true), (CVBase.Vfx.fxGlitch.visible, rankscreen.exiting, dancer.enabled));

        // Leaving follows 0.3 s after the black screen, so 1.3 s from the start.
        game.Until(() => rankscreen.exiting, within: 2);
        Assert.Equal(1.3, game.RealTime - start, 0.02);
        Assert.False(dancer.enabled);
    }
}
