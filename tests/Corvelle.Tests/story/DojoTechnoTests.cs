/*
 * Plays the DojoTechno level in a stepped game and checks what stands, moves and sounds at given
 * bars: doors, lanterns, row lights, the flight into the stars, the two-player rows and the
 * heartbeat shakes. Each test starts a game of its own, opens the level by command, plays on to a
 * bar and reads the state of the level and its room directly. Bars are asked for in rising order,
 * as the song reaches them. PlayByKeys leaves the pressing to Cues and turns the outcome into a
 * rank or a failure.
 */
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Stages;
using Corvelle.StoryMode;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Story;

public class DojoTechnoTests
{
    /// <summary>Presses each cue when the level expects it, by the keyboard, from where play is,
    /// until the rank screen shows a rank.</summary>
    internal static Rank PlayByKeys(TestGame game, Func<double, double>? lateness = null, Func<Beat, int, bool>? skip = null)
    {
        // PressEvery returns on the rank or after 150 seconds of game time without telling which,
        // so the two checks that follow are what fail a stalled run.
        int pressed = Cues.PressEvery(game, () => game.ShownRank is not null, within: 150, lateness, skip);
        // Cues let go through skip count too, and cues sharing an input time count once: this
        // shows that the level sent cues, not that they were hit.
        Assert.True(pressed > 20, $"only {pressed} cues came");
        return game.ShownRank ?? throw new TimeoutException("No rank was shown.");
    }

    [Fact]
    public void PlayingEveryCueOnTimeEarnsARankThatIsStored()
    {
        TestGame game = TestGame.Start();
        game.Run("level DojoTechno");
        Rank rank = PlayByKeys(game);
        Assert.True(rank.passed, $"rank {rank}");
        Assert.Equal(rank, Persistence.GetLevelRank(Level.DojoTechno));
    }

    [Fact]
    public void TheSamuraiPlaysInTheDojoWithItsLanternsDownAndItsRowAtTheFootOfTheDoors()
    {
        TestGame game = TestGame.Start();
        game.Run("level DojoTechno");
        game.Run("until bar 3");
        // Leaves the lanterns time to reach their target height, which is compared to within a
        // hundredth.
        game.Wait(3);

        var level = (Level_DojoTechno)game.Scene.currentLevel;
        CVSamuraiWard ward = level.samuraiWard!;
        Assert.True(ward.Node.IsActive);
        Assert.Equal(ward.showLanternsTargetY, ward.lanternsContainer.LocalY, 0.01f);
        Assert.True(level.rows[1].ent.customPosition);
        Assert.Equal(CVBase.gc.techno_additive0, level.rows[1].ent.shaderData.additiveColor);
        Assert.Equal(CVBase.gc.techno_overlay0, level.rows[1].ent.shaderData.overlayColor);
    }

    [Fact]
    public void TheDoorsOpenInTheEighthBarAndTheRowsLightTurnsToTeal()
    {
        TestGame game = TestGame.Start();
        game.Run("level DojoTechno");
        game.Run("until bar 8");
        var level = (Level_DojoTechno)game.Scene.currentLevel;
        // Shut doors on reaching bar 8 pin the opening between there and half a second into bar 9.
        Assert.False(level.samuraiWard!.doorsOpen);

        game.Run("until bar 9");
        game.Wait(0.5);
        Assert.True(level.samuraiWard.doorsOpen);
        Color additive = level.rows[1].ent.shaderData.additiveColor;
        // The distance spans all four channels together: being off by 0.04 in each gives 0.08 and
        // passes, by 0.06 gives 0.12 and fails.
        Assert.True(Vector4.Distance(additive.ToVector(), CVBase.gc.techno_additive1.ToVector()) < 0.1f, $"the row's light is {additive}");
    }

    [Fact]
    public void TheRowsFlyOutAtBar12IntoTheStarsAndLandBackInTheDojoAtBar31()
    {
        TestGame game = TestGame.Start();
        game.Run("level DojoTechno");
        game.Run("until bar 12");
        var level = (Level_DojoTechno)game.Scene.currentLevel;
        CVRoom room = level.room0;
        Assert.Equal(6, level.mParticleSystems.Count);
        Assert.All(level.mParticleSystems, stream => Assert.True(stream.isStreaming));
        Sprite?[] pictures = [.. Enumerable.Range(0, 3).Select(i => CVBase.Vfx.scLevelElements.FindSprite("DojoTechno/" + i))];
        Assert.All(pictures, Assert.NotNull);
        // The order counts: streams 0 to 2 carry pictures 0, 1 and 2, and streams 3 to 5 carry the
        // same three again.
        Assert.Equal([.. pictures, .. pictures], level.mParticleSystems.Select(StarPicture));
        Assert.Equal(3, level.mParticleSystems.Count(stream => stream.startFromRight));
        Assert.Null(level.fallingStars);
        Assert.False(room.spaceMode);

        // Height is sampled after each step until space mode comes on, so the peak is caught
        // whichever frame it falls in, the switching frame included.
        float highest = level.rows[1].ent.Node.LocalY;
        while (!room.spaceMode)
        {
            game.Step();
            highest = MathF.Max(highest, level.rows[1].ent.Node.LocalY);
        }

        Assert.Equal(250, highest, 0.01f);

        // The climb to the middle is slowed with the rest of the picture, to half speed.
        game.Run("until bar 13");
        game.Wait(3);
        Assert.True(room.spaceMode);
        Assert.False(level.samuraiWard!.Node.Active);
        Assert.True(level.fallingStars is { visible: true });
        // Having peaked at 250 before the switch, the row must now rest at half the height of the
        // picture.
        Assert.Equal(scrVfxControl.CVHeight / 2, level.rows[1].ent.Node.LocalY, 0.01f);

        game.Run("until bar 20");
        Assert.Contains(level.mParticleSystems, stream => stream.particles.Count > 0);

        game.Run("at 30 8.5");
        // Both checks are needed, since a stream that has stopped sending may still have stars in
        // flight.
        Assert.All(level.mParticleSystems, stream => Assert.False(stream.isStreaming));
        Assert.All(level.mParticleSystems, stream => Assert.Empty(stream.particles));

        game.Run("until bar 31");
        game.Wait(0.2);
        Assert.False(room.spaceMode);
        Assert.True(level.samuraiWard.Node.Active);
        Assert.False(level.fallingStars.visible);
        Assert.True(level.rows[1].ent.customPosition);
    }

    /// <summary>The picture a stream sends: one star is sent to see, and put out again.</summary>
    private static Sprite? StarPicture(CVParticleSystem stream)
    {
        // Relies on a new star being added at the end of the list. Its picture is read before it
        // is killed, and the stream is left without the extra star.
        stream.SpawnParticle();
        CVParticle star = stream.particles[^1];
        Sprite? picture = star.sprite.Sprite;
        star.Kill();
        return picture;
    }

    [Fact]
    public void TheFallingStarsTakeANewColourOnEveryHeartbeatAndNeverTheSameTwice()
    {
        TestGame game = TestGame.Start();
        game.Run("level DojoTechno");
        // The falling stars are still null at bar 12, so the test plays past that before it reads
        // their colour.
        game.Run("until bar 14");
        var level = (Level_DojoTechno)game.Scene.currentLevel;
        HashSet<int> seen = [];
        for (int i = 0; i < 300; i++)
        {
            int before = level.currentCycleColorID;
            level.CycleFallingStarsColor();
            // Only neighbouring draws are compared, so a colour may return later, but not twice
            // running.
            Assert.NotEqual(before, level.currentCycleColorID);
            Assert.Equal(CVUtils.ARGBToColor(Level_DojoTechno.FallingStarColors[level.currentCycleColorID]), level.fallingStars!.tiledSprite.Color);
            seen.Add(level.currentCycleColorID);
        }

        // The set holds distinct ids, so equal counts mean that the 300 draws reached the whole
        // colour list.
        Assert.Equal(Level_DojoTechno.FallingStarColors.Length, seen.Count);
    }

    [Fact]
    public void TwoPlayersGetTheBlueSamuraiAndACountingShadowRowWithItsOwnSounds()
    {
        TestGame game = TestGame.Start();
        game.Run("level DojoTechno 2p");
        game.Run("until bar 2");
        var level = (Level_DojoTechno)game.Scene.currentLevel;
        Row samurai = level.rows[1], shadow = level.rows[2];
        Assert.Equal(Character.SamuraiBlue, samurai.ent.character.character);
        Assert.True(samurai.rowCountingVoiceEnabled && shadow.rowCountingVoiceEnabled);
        // Only the beginning of the filename is compared, which leaves its ending free to differ
        // from count to count.
        Assert.StartsWith(GC.GetCountingSoundFilename(CountingVoiceSource.ZudCountFast)!, shadow.countingSounds[0]!.filename, StringComparison.Ordinal);

        game.Run("until bar 14");
        // Asserting the "or" false demands that both rows have stopped counting, as the "and"
        // above demanded that both had begun.
        Assert.False(samurai.rowCountingVoiceEnabled || shadow.rowCountingVoiceEnabled);
        game.Run("until bar 25");
        Assert.Equal("sndChuck", shadow.rowSound);
        game.Run("until bar 28");
        Assert.Equal("sndKick", shadow.rowSound);
    }

    [Fact]
    public void InTheLastBarsEveryHeartbeatShakesTheWard()
    {
        TestGame game = TestGame.Start();
        game.Run("level DojoTechno");
        game.Run("until bar 31");
        scrThingShake? shake = null;
        int shakes = 0;
        bool wasShaking = false;
        double end = game.AudioTime + 2;
        while (game.AudioTime < end)
        {
            game.Step();
            // Looked up again each frame until found, because the camera may not carry the shake
            // component when the bar begins.
            shake ??= game.Scene.currentLevel.room0.camera.Node.Get<scrThingShake>();
            bool shaking = shake is { thingJitterTime: > 0 };
            // Counts the starts of shakes, not the frames they last: still, shaking, shaking,
            // still, shaking makes 2. Shakes that run into each other without a still frame count
            // as one.
            if (shaking && !wasShaking)
                shakes++;
            wasShaking = shaking;
        }

        // Two seconds hold several heartbeats at this tempo; a single shake would be something else.
        Assert.True(shakes >= 3, $"the ward shook {shakes} times");
    }

    [Fact]
    public void ThePixelationEndsEvenWhenItStartsInAFrameThatLastedNoTime()
    {
        TestGame game = TestGame.Start();
        game.Run("level DojoTechno");
        var level = (Level_DojoTechno)game.Scene.currentLevel;
        // With the clock's scale at 0 a step passes no game time, so the animation starts, and
        // takes its next frame, with nothing elapsed.
        Clock.Scale = 0;
        game.Step();
        game.Scene.StartRoutine(level.PixelateAnimation(0.3f));
        CVImageEffectPixelate pixelate = CVBase.Vfx.hudCamera!.Node.Get<CVImageEffectPixelate>()!;
        Assert.True(pixelate.Enabled);
        game.Step();
        // Time has to flow again before the wait, or the animation would have nothing to run on.
        Clock.Scale = 1;
        game.Wait(1);
        Assert.False(pixelate.Enabled);
    }
}
