using Corvelle.Core;
using Corvelle.Drive;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.StoryMode;

using static Corvelle.Tests.Story.StoryLevelPlay;

namespace Corvelle.Tests.Story;

/// <summary>
/// Two patients' nights on level files with classes of their own: the samurai's dubstep drop, with its dojo row and
/// its slow-motion hits, and Tavo's guitar night. How each plays to its rank is in LevelFileRankTests.
/// </summary>
public class NightWardTests
{
    [Fact]
    public void TwoSamuraiPlayInTheDojoTheSecondJustBelowTheFirstWhoTurnsBlue()
    {
        TestGame game = Open("RaroveduZizedez", twoPlayers: true);
        game.Run("until bar 2");
        var level = (Level_RaroveduZizedez)game.Scene.currentLevel;

        Row first = level.rows[Level_RaroveduZizedez.DojoRow], second = level.rows[Level_RaroveduZizedez.DojoRowP2];
        Assert.Equal((1, 1), (first.room, second.room));
        Assert.Equal((CVPlayer.P1, CVPlayer.P2), (first.multiplayer, second.multiplayer));
        Assert.Equal("SamuraiBlue", first.ent.character.charName);
        Assert.Equal(first.ent.Node.LocalY - 19, second.ent.Node.LocalY, 0.01f);
        Assert.True(second.ent.customPosition);

        // The second player has cues in the dojo and, from the drop, on the level file's second row.
        game.Run("auto on");
        game.Run("until bar 3");
        Assert.Contains(game.Scene.beats, beat => beat.rowID == Level_RaroveduZizedez.DojoRowP2);
        game.Run("until bar 7");
        Assert.Contains(game.Scene.beats, beat => beat.rowID == 1);
        Assert.True(UntilRank(game).perfected);
    }

    [Fact]
    public void OnePlayerHasOneDojoRowAndTheFilesSecondRowStaysSilent()
    {
        TestGame game = Open("RaroveduZizedez");
        game.Run("until bar 2");
        var level = (Level_RaroveduZizedez)game.Scene.currentLevel;

        Assert.Equal("Samurai", level.rows[Level_RaroveduZizedez.DojoRow].ent.character.charName);
        Assert.Null(level.rows[Level_RaroveduZizedez.DojoRowP2].ent);
        Assert.DoesNotContain(game.Scene.beats, beat => beat.rowID == 1);
    }

    [Fact]
    public void InHalloweenWeekTheSamuraiWearsHisPirateLookInTheDojoAndFromBar5OnTheFilesRow()
    {
        TestGame game = TestGame.Start(Unseen with { StartDate = new DateTime(2025, 10, 30, 12, 0, 0, DateTimeKind.Local) });
        game.Run("level RaroveduZizedez");
        game.Run("until bar 2");
        var level = (Level_RaroveduZizedez)game.Scene.currentLevel;
        Assert.Equal("SamuraiPirate", level.rows[Level_RaroveduZizedez.DojoRow].ent.character.charName);
        Assert.Equal("Samurai", level.rows[0].ent.character.charName);

        game.Run("at 5 2");
        Assert.Equal("SamuraiPirate", level.rows[0].ent.character.charName);
    }

    /// <summary>The drop flashes the screen white, unless the player asked for fewer flashes; the shake comes either way.</summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheDropFlashesOnlyWithoutReducedFlashingAndShakesEitherWay(bool reduced, bool flashes)
    {
        TestGame game = Open("RaroveduZizedez");
        game.Scene.reducedFlash = reduced;
        game.Run("at 5 8");
        var level = (Level_RaroveduZizedez)game.Scene.currentLevel;
        game.Until(() => level.samuraiWard!.Node.Active is false, within: 1);

        float white = CVBase.Vfx.GetRoomOverlay(Effects.scrVfxControl.TopCameraIndex).sprite.Alpha;
        Assert.Equal(flashes, white > 0.5f);
        Assert.True(CVBase.Vfx.hudCamera!.Node.Get<Stages.scrThingShake>()?.thingJitterTime > 0, "the screen does not shake");
    }

    /// <summary>
    /// Perfect hits leave the picture at full speed until the heavy drop enables the slow motion, and then drop it to a
    /// tenth just after each; the next crotchet brings it back.
    /// </summary>
    [Fact]
    public void PerfectHitsSlowThePictureOnlyOnceTheFileEnablesIt()
    {
        TestGame game = Open("RaroveduZizedez");
        game.Run("auto on");
        var level = (Level_RaroveduZizedez)game.Scene.currentLevel;

        game.Run("at 21 6");
        Assert.False(level.bassDropTimeSlow!.isActive);
        Assert.Equal(1, SlowestUntil(game, 21, 8), 0.001f);

        game.Run("at 22 6");
        Assert.True(level.bassDropTimeSlow.isActive);
        Assert.Equal(0.1f, SlowestUntil(game, 22, 8), 0.001f);

        game.Run("at 23 2");
        Assert.Equal(1, game.Scene.visualSpeed, 0.001f);

        game.Run("until bar 31");
        Assert.False(level.bassDropTimeSlow.isActive);
    }

    /// <summary>Once the slow motion is on, a press a little late still lands but leaves the picture at full speed.</summary>
    [Fact]
    public void AHitThatIsNotPerfectDoesNotSlowThePicture()
    {
        TestGame game = Open("RaroveduZizedez");
        var level = (Level_RaroveduZizedez)game.Scene.currentLevel;
        game.Run("at 22 2");
        Assert.True(level.bassDropTimeSlow!.isActive);

        // The next cue pressed a little late, then the picture watched to the end of the bar.
        float missedBefore = level.numMistakes;
        Cues.PressEvery(game, () => level.numMistakes > missedBefore, within: 10, lateness: _ => 0.12);
        Assert.Equal(missedBefore + 1, level.numMistakes);
        Assert.Equal(1, SlowestUntil(game, 22, 8), 0.001f);
    }

    /// <summary>The lowest visual speed seen from here until the given moment.</summary>
    private static float SlowestUntil(TestGame game, int bar, double beat)
    {
        float slowest = game.Scene.visualSpeed;
        double end = Driver.AudioTimeOf(bar, beat) ?? throw new InvalidOperationException("no such beat");
        game.Until(() =>
        {
            slowest = Math.Min(slowest, game.Scene.visualSpeed);
            return game.AudioTime >= end;
        }, within: 5);
        return slowest;
    }

    [Fact]
    public void TheHueCycleNeverPicksTheSameColourTwiceInARow()
    {
        TestGame game = Open("RaroveduZizedez");
        game.Run("until bar 19");
        var level = (Level_RaroveduZizedez)game.Scene.currentLevel;
        Assert.NotNull(level.cycler);

        HashSet<int> seen = [];
        for (int i = 0; i < 300; i++)
        {
            int before = level.currentCycleColorID;
            level.HueShiftCycler();
            Assert.NotEqual(before, level.currentCycleColorID);
            seen.Add(level.currentCycleColorID);
        }

        Assert.Equal(level.ColorPalette.Length, seen.Count);
        game.Run("at 22 2");
        Assert.Null(level.cycler);
    }

    /// <summary>
    /// Which bulb is lit, frame by frame, for so many crotchets from the start of a bar, with the crotchet it came on
    /// at; -1 while none is, repeats left out.
    /// </summary>
    private static List<(double Crotchet, int Light)> Lights(TestGame game, int bar, double crotchets)
    {
        game.Run($"at {bar} 1");
        return Watch(game, crotchets);
    }

    /// <summary>Which bulb is lit from now on, as <see cref="Lights"/> tells it.</summary>
    private static List<(double Crotchet, int Light)> Watch(TestGame game, double crotchets)
    {
        var level = (Level_Offhand)game.Scene.currentLevel;
        const double crotchet = 60.0 / 128;
        double start = game.AudioTime, end = start + (crotchets * crotchet);
        List<(double, int)> seen = [];
        game.Until(() =>
        {
            int lit = Array.FindIndex(level.hoodieBoyWard!.lights, light => light.Active);
            if (seen.Count == 0 || seen[^1].Item2 != lit)
                seen.Add(((game.AudioTime - start) / crotchet, lit));
            return game.AudioTime >= end;
        }, within: 20);
        return seen;
    }

    /// <summary>
    /// The steps are timed from where each bar's first step lights: the conductor runs them a little after the beat, by
    /// as much as it lets the picture lag the sound. One play serves the whole chase, on to the bars past its last pattern.
    /// </summary>
    [Fact]
    public void TheChaseLightsFiveBulbsInBar41ThenGoesDarkComesThreeCrotchetsLateFromBar48AndEndsAfterBar75()
    {
        TestGame game = Open("Offhand");
        List<(double Crotchet, int Light)> bar41 = Lights(game, 41, 4);
        Assert.Equal([15, 0, 1, 2, 3, 4, -1], bar41.Select(seen => seen.Light));
        Assert.Equal(2.5, bar41[^1].Crotchet - bar41[1].Crotchet, 0.1);

        // Bar 47 runs from its first crotchet; bar 48 waits three, and its last step falls in the next bar.
        List<(double Crotchet, int Light)> bar47 = Lights(game, 47, 3.9);
        double lag = bar47.First(seen => seen.Light == 0).Crotchet;
        Assert.InRange(lag, 0, 0.3);
        List<(double Crotchet, int Light)> bar48 = Lights(game, 48, 6.9);
        Assert.Equal([7, 8, 9, 10, 11, 12, 13, 14, 15], bar48.Select(seen => seen.Light));
        Assert.Equal(3, bar48[1].Crotchet - lag, 0.1);
        Assert.Equal(6.5, bar48[^1].Crotchet - lag, 0.1);

        // Bar 75's late steps spill into bar 76, which has none of its own. The file hides the bulbs on its fourth
        // crotchet; shown again, none of them comes on where bar 76's own steps would fall.
        game.Run("at 76 4.5");
        var level = (Level_Offhand)game.Scene.currentLevel;
        level.ToggleLights(true);
        Assert.All(Watch(game, 4), seen => Assert.Equal(-1, seen.Light));
    }

    [Fact]
    public void TheWindowScrollsOnlyForAnEaseItKnowsAndMovesToItsExactTarget()
    {
        TestGame game = Open("Offhand");
        game.Run("until bar 3");
        var level = (Level_Offhand)game.Scene.currentLevel;

        level.ScrollWindow(0.5f, 8, "InOutSine");
        Tween running = level.windowScrollTween!;
        level.ScrollWindow(1, 8, "NoSuchEase");
        Assert.Same(running, level.windowScrollTween);
        Assert.True(running.IsAlive());

        level.MoveWindow(25, 40, 1, "OutBack");
        game.Wait(1);
        Node place = level.offhandWindow!.Node.Parent!.Parent!;
        Assert.Equal(new Vector2(0.25f * 352, 0.4f * 198), place.LocalXY);
    }

    /// <summary>A count far beyond the files is let go once the last twelve are gone, and earlier files are never touched.</summary>
    [Fact]
    public void RemovingFilesEndsOnceTheLastTwelveAreGone()
    {
        TestGame game = Open("Offhand");
        game.Run("until bar 3");
        var level = (Level_Offhand)game.Scene.currentLevel;
        IReadOnlyList<Effects.scrOffhandFile> files = level.offhandWindow!.Files;
        Assert.True(files.Count > Level_Offhand.LastFiles);

        level.RemoveFiles(3);
        Assert.Equal(3, files.Count(file => !file.Node.Active));

        var clock = System.Diagnostics.Stopwatch.StartNew();
        level.RemoveFiles(int.MaxValue);
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(1), $"removing a huge count took {clock.Elapsed}");
        Assert.All(files.TakeLast(Level_Offhand.LastFiles), file => Assert.False(file.Node.Active));
        Assert.All(files.SkipLast(Level_Offhand.LastFiles), file => Assert.True(file.Node.Active));

        level.RemoveFiles(5);
        Assert.Equal(Level_Offhand.LastFiles, files.Count(file => !file.Node.Active));
    }

    [Fact]
    public void TavoHoldsHisGuitarBetweenCuesOnceTheGuitarComesOut()
    {
        TestGame game = Open("Offhand");
        var level = (Level_Offhand)game.Scene.currentLevel;
        Assert.Equal("neutral", level.rows[0].ent.character.neutralAnimName);

        game.Run("until bar 4");
        scrChar tavo = level.rows[0].ent.character;
        Assert.Equal(("guitarNeutral", true, true), (tavo.neutralAnimName, tavo.noBeat, tavo.noHappy));
        game.Wait(0.5);
        Assert.Equal("guitarNeutral", tavo.customAnimation.currentClip?.name);
    }
}
