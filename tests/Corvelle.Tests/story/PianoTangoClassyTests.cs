/*
 * Checks what the level classes behind Pianola, PianolaH, HalveksTango and ClassyC do during play,
 * beyond loading and being ranked. Tests open a level by name through StoryLevelPlay's Open and
 * cast currentLevel where they need the class's own methods. Volume and rail tests call those
 * methods directly and read the result at once, while tests tied to the song first run to a bar or
 * beat. Bar, beat, tempo and playing voices are then read from the static CVBase.conductor, so
 * those reads must come after the level is opened and advanced.
 */
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Gameplay;
using Corvelle.StoryMode;
using Corvelle.Timing;
using static Corvelle.Tests.Story.StoryLevelPlay;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Story;

/// <summary>
/// What the piano, tango and dinner-dance classes add to their files: Zud's hand at the piano, the birds' and Mrs
/// Halvek's volumes, the physio ward sliding under the dancers, and the scripted challenge of the dinner dance.
/// </summary>
public class PianoTangoClassyTests
{
    /// <summary>
    /// With one player the computer takes the left hand in both rooms. With two, room 1 is
    /// mirrored: the computer takes the right hand there and the player the left.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    public void AtBar2ZudTakesTheHandThatTheRoomsPlayerDoesNotPressWith(bool twoPlayers, bool zudRightInRoom0, bool zudRightInRoom1)
    {
        TestGame game = Open("Pianola", twoPlayers);
        game.Run("until bar 2");
        game.Step();

        foreach ((int room, bool right) in new[] { (0, zudRightInRoom0), (1, zudRightInRoom1) })
        {
            scrHandController hands = game.Scene.GetHandControllerFromInt(room);
            Assert.Equal(right, hands.rightArmIsCPU);
            // The two arms must be exact opposites, so that no hand answers to both the player and
            // the computer, and none is left idle.
            Assert.Equal((right, !right), (hands.rightArm.cpuCanUse, hands.leftArm.cpuCanUse));
            Assert.Equal((!right, right), (hands.rightArm.playerCanUse, hands.leftArm.playerCanUse));
        }
    }

    [Fact]
    public void TheBirdsSingAloneOrTogetherFromTheirOwnPlacesAndMrsHalvekFromTheLeft()
    {
        TestGame game = Open("Pianola");
        var level = (Level_Pianola)game.Scene.currentLevel;
        // Rows 0 to 3 are the birds and row 4 is Mrs Halvek; the volume and pan checks rely on
        // this order.
        Row[] birds = level.rows[..4];

        level.ToggleBirdsVolume(on: true, solo: true);
        Assert.Equal([0.9f, 0, 0, 0], birds.Select(row => row.rowSoundVolMultiplier));
        // Each pan is the row's index divided by four, and it is set for the three muted birds as
        // well as for the one singing.
        Assert.Equal([0, 0.25f, 0.5f, 0.75f], birds.Select(row => row.rowSoundPan));

        level.ToggleBirdsVolume(on: true, solo: false);
        Assert.All(birds, row => Assert.Equal(0.9f, row.rowSoundVolMultiplier));
        level.ToggleBirdsVolume(on: false, solo: false);
        Assert.All(birds, row => Assert.Equal(0, row.rowSoundVolMultiplier));

        level.ToggleMrsHalvekVolume(on: true);
        Assert.Equal((1f, -0.5f), (level.rows[4].rowSoundVolMultiplier, level.rows[4].rowSoundPan));
    }

    [Fact]
    public void InTwoPlayerModeTheBirdsSingOnPlayer1sSideAndMrsHalvekOnPlayer2s()
    {
        TestGame game = Open("PianolaH", twoPlayers: true);
        var level = (Level_PianolaH)game.Scene.currentLevel;

        // Both volumes are switched off on purpose: the sides must be right even for rows that are
        // silent.
        level.ToggleBirdsVolume(on: false, solo: false);
        level.ToggleMrsHalvekVolume(on: false);

        // Pans are kept in whole percent.
        Assert.All(level.rows[..4], row => Assert.Equal(GC.PanP1, row.rowSoundPan, 0.011f));
        Assert.Equal(0, level.rows[4].rowSoundVolMultiplier);
        Assert.Equal(GC.PanP2, level.rows[4].rowSoundPan, 0.011f);
    }

    [Theory]
    [InlineData("NoSuchEase")]
    [InlineData("")]
    public void TheWardSlidesEvenlyWhenTheEaseIsNoEase(string ease)
    {
        TestGame game = Open("HalveksTango");
        game.Run("until bar 2");
        var level = (Level_HalveksTango)game.Scene.currentLevel;
        Node environment = level.physioWard!.environment;
        float seconds = CVBase.conductor.DurationBeatsToTime(4, calledCloseToNextBarMaybe: true);

        // An even slide to -40 stands at -10 after a quarter of its time, and the range allows 2
        // either way. A quadratic ease-in would stand at only -2.5 there and fail.
        level.MoveBackground(-40, 4, ease);
        game.Wait(seconds / 4);

        Assert.InRange(environment.LocalX, -12, -8);
        // Together with the first quarter this waits 1.25 times the slide's length, so the ward
        // must have arrived and stayed.
        game.Wait(seconds);
        Assert.Equal(-40, environment.LocalX, 0.01f);
    }

    [Fact]
    public void TheTangoTakesTheFrontRailAwayAndPutsItBack()
    {
        TestGame game = Open("HalveksTango");
        var level = (Level_HalveksTango)game.Scene.currentLevel;

        level.ToggleForeground(false);
        Assert.False(level.physioWard!.physioFg.Enabled);
        level.ToggleForeground(true);
        Assert.True(level.physioWard.physioFg.Enabled);
    }

    [Fact]
    public void TheChallengeRunsAt130ToItsDiscoCutAndHoldsItsBreathOnEverySeventhBeat()
    {
        TestGame game = Open("ClassyC");
        Assert.IsType<Level_ClassyC>(game.Scene.currentLevel);
        game.Run("until bar 1");
        game.Step();

        Assert.Equal(130, CVBase.conductor.bpm, 0.01f);
        Assert.Equal("sndDiscoC", CVBase.conductor.currentSongString);
        foreach (int bar in (int[])[2, 3])
        {
            List<float> pausedAt = [];
            game.Run($"until bar {bar}");
            while (CVBase.conductor.barNumberUpdateOnBar == bar)
            {
                // currentBeat counts from zero, so one is added to compare with beats counted from
                // one.
                if (CVTime.fakePauseEverything)
                    pausedAt.Add(CVBase.conductor.currentBeat + 1);
                game.Step();
            }

            // Assert.All passes on an empty list, so without this check a bar that never paused
            // would go unnoticed.
            Assert.NotEmpty(pausedAt);
            // Pauses may fall only from beat seven to beat eight, with a tenth of a beat to spare
            // at each end.
            Assert.All(pausedAt, beat => Assert.InRange(beat, 6.9f, 8.1f));
        }
    }

    [Fact]
    public void TheKaleidoscopeIsDrawnBehindRoom1()
    {
        TestGame game = Open("ClassyC");
        game.Run("until bar 1");

        var (room0, room1) = (game.Scene.rooms[0], game.Scene.rooms[1]);
        Assert.True(room0.kaleidoscopeMode);
        var mirror = room0.kaleidoscope!.kaleidoCam;
        Assert.Same(room1.camera.Target, mirror.Target);
        // Both cameras draw to one target, the mirror one depth lower. Room 1 must then clear
        // depth only, as clearing colour would wipe out the kaleidoscope.
        Assert.Equal(room1.camera.Depth - 1, mirror.Depth);
        Assert.Equal(Corvelle.Engine.Graphics.ClearMode.DepthOnly, room1.camera.ClearMode);
    }

    /// <summary>The samurai and the boy count together from bar 5 and the count to four calls its first number twice:
    /// each number is heard once at its moment, so that the voice does not double in loudness over the player's claps.</summary>
    [Theory]
    [InlineData(6)]
    [InlineData(10)]
    [InlineData(12)]
    public void TheCountIsCalledOnceAtEachMoment(int bar)
    {
        TestGame game = Open("ClassyC");
        game.Run($"until bar {bar}");
        game.Step();

        (string, double)[] counts = [.. CVBase.conductor.audiosourcesFromPlayBeat
            .Where(voice => voice.Clip?.Name.Contains("ChineseCount") == true)
            .Select(voice => (voice.Clip!.Name, Math.Round(voice.StartTime, 3)))];
        // A voice is identified by clip name and start time to the millisecond. The same clip at
        // 20.0001 and 20.0004 s counts as a double, while two different clips at one moment do
        // not.
        Assert.NotEmpty(counts);
        Assert.Equal(counts.Distinct().Count(), counts.Length);
    }

    /// <summary>Bar 12's count to four is Hollin's voice, every number of it a clip that exists.</summary>
    [Fact]
    public void HollinCallsTheCountToFour()
    {
        TestGame game = Open("ClassyC");
        game.Run("at 12 2");

        string[] called = [.. CVBase.conductor.audiosourcesFromPlayBeat
            .Select(voice => voice.Clip?.Name ?? "")
            .Where(name => name.StartsWith(Level_ClassyC.CountVoice, StringComparison.Ordinal))
            .Distinct().Order()];
        Assert.Equal([.. Enumerable.Range(1, 4).Select(number => $"{Level_ClassyC.CountVoice}ChineseCount{number}")], called);
    }

    [Fact]
    public void Bar4CountsOnlyOneTwoThreeAndSeven()
    {
        TestGame game = Open("ClassyC");
        game.Run("at 4 4.5");
        HashSet<string> counted = [];
        while (CVBase.conductor.barNumber == 4)
        {
            // Words are gathered on every frame, since each may be visible for only part of the
            // bar; the intersection drops other texts on screen.
            counted.UnionWith(VisibleTexts.All().Intersect(Level_ClassyC.CountWords));
            game.Step();
        }

        // A set promises no order, so the words are sorted by their place in CountWords before
        // comparing.
        Assert.Equal(["yi", "er", "san", "qi"], counted.OrderBy(word => Array.IndexOf(Level_ClassyC.CountWords, word)));
    }

    [Fact]
    public void TheBoysSecondBeatOfBar12IsAnsweredWithTheBaristasButton()
    {
        TestGame game = Open("ClassyC");
        game.Run("auto on");
        game.Run("until bar 12");
        game.Step();

        Beat[] boys = [.. game.Scene.beats.Where(beat => beat.rowID == Level_ClassyC.Boy && beat.bar == 12)];
        Assert.Equal(2, boys.Length);
        // Sorting by inputTime makes the second entry the later beat, whatever order the scene
        // keeps its beats in.
        Assert.Equal(
            [Beat.NoTransfer, Level_ClassyC.Barista],
            boys.OrderBy(beat => beat.inputTime).Select(beat => beat.specialRowToTransferHitTo));
    }

    [Fact]
    public void TheChallengeIsPlayedToItsEndByThePressesOfEveryCueAndByAutoPlay()
    {
        TestGame game = Open("ClassyC");
        Cues.PressEvery(game, () => game.ShownRank is not null, within: 200);
        // Having no mistakes proves little if the run stopped early, so the rank must have been
        // shown too.
        Assert.NotNull(game.ShownRank);
        Assert.Equal(0, game.Scene.currentLevel.numMistakes);

        TestGame auto = Open("ClassyC");
        auto.Run("auto on");
        Assert.True(UntilRank(auto).perfected);
    }
}
