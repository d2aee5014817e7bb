/*
 * Plays the hit-counting lessons in a started game and checks the story knots they reach, in
 * order, against the hits counted by then. PlayThrough and PlayCues drive the cues, the first
 * hitting each one and the second following a list of deliberate plays, and both hand control back
 * through a callback where a test samples the lesson or the conductor. The last test plays nothing
 * and reads where a skip would lead.
 */
using Corvelle.Core;
using Corvelle.Gameplay;
using Corvelle.StoryMode;
using Corvelle.Timing;
using static Corvelle.Tests.Story.TutorialWrongPlayTests;

namespace Corvelle.Tests.Story;

/// <summary>The lessons counted in hits: one-shots, their changing gaps, the late answer, and swing.</summary>
public class HitCountingTutorialTests
{
    /// <summary>Every hit on time: the lesson says each count once, and the next level opens.</summary>
    [Theory]
    [InlineData("Tutorial_OneshotIntro", "Duza", 6, 6, new[] { "NoMusic", "OnMusic", "Nurse", "FirstHitPerfect", "Phase1_2Hit", "Phase1_3Hit", "Phase1_4Hit", "Phase1_5Hit", "Interlude1", "Interlude2NoMisses" })]
    [InlineData("Tutorial_Oneshot", "SVT", 6, 14, new[] { "NoMusic", "OnMusic", "Nurse", "FirstHitPerfect", "Phase1_2Hit", "Phase1_3Hit", "Phase1_4Hit", "Phase1_5Hit", "Interlude1", "Interlude2NoMisses" })]
    [InlineData("Tutorial_Boss2", "Duza", 6, 0, new[] { "NoMusic", "OnMusic", "Nurse", "FirstHitPerfect", "Phase1_2Hit", "Phase1_3Hit", "Phase1_4Hit", "Phase1_5Hit", "Interlude2NoMisses" })]
    [InlineData("Tutorial_EighthDelay", "EighthDelay", 6, 0, new[] { "NoMusic", "OnMusic", "FirstHitPerfect", "Phase1_2Hit", "Phase1_3Hit", "Phase1_4Hit", "Phase1_5Hit", "Interlude1Perfect" })]
    [InlineData("Tutorial_DizudezAzer", "DizudezAzer", 3, 3, new[] { "NoMusic", "OnMusic", "FirstHitPerfect", "Phase1_2Hit", "Interlude1", "Interlude2NoMisses" })]
    public void EveryCueHitCountsThePhasesOutAndOpensTheNextLevel(string level, string next, int firstPhase, int secondPhase, string[] expected)
    {
        TestGame game = TestGame.Start();
        game.Run($"level {level}");
        var tutorial = (HitCountingTutorial)game.Scene.currentLevel;
        Dictionary<string, int> hitsBy = [];
        // The callback samples the hit counter as each knot is reported; a knot reported twice
        // would keep the later count.
        List<string> knots = TutorialTests.PlayThrough<HitCountingTutorial>(game, knot => hitsBy[knot] = tutorial.numPerfectHits);

        Assert.Equal(expected, knots);
        Assert.Equal(firstPhase, hitsBy[expected.Contains("Interlude1") ? "Interlude1" : expected[^1]]);
        Assert.Equal(firstPhase + secondPhase, hitsBy[expected[^1]]);
        Assert.Equal(next, scnGame.internalIdentifier);
        Assert.DoesNotContain(game.Messages(LogLevel.Warning), text => text.Contains("knot", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void APlayerWhoNeverPressesThenPressesLateIsHelpedTwiceFromTheCueAndThenCountsOn()
    {
        TestGame game = TestGame.Start();
        game.Run("level Tutorial_Oneshot");
        List<int> barsEntered = [];
        List<string> knots = PlayCues(game, [Play.LetGo, Play.Late, Play.Hit], "Phase1_1Hit", () =>
        {
            int bar = scrConductor.instance!.barNumber;
            // A bar is added when it differs from the last one noted, so staying in a bar counts
            // once and jumping back to it counts again.
            if (barsEntered.Count == 0 || barsEntered[^1] != bar)
                barsEntered.Add(bar);
        });

        // Other knots are filtered out, but the order of these three still has to match.
        Assert.Equal(["FirstMissCompletely", "FirstMissAfterMissCompletely", "Phase1_1Hit"],
            knots.Where(knot => knot.StartsWith("First", StringComparison.Ordinal) || knot == "Phase1_1Hit"));
        // Bar 3 is entered once by itself and once more after each of the two helps.
        Assert.Equal(3, barsEntered.Count(bar => bar == 3));
        // The first phase asks for 6 hits, so 5 left means the missed and the late cue were not
        // counted.
        Assert.Equal(5, ((HitCountingTutorial)game.Scene.currentLevel).phase1hitstogo);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheLateLessonTicksItsEighthsOnlyOnceTheMissHelpIsGiven(bool missFirst)
    {
        TestGame game = TestGame.Start();
        game.Run("level Tutorial_EighthDelay");
        bool ticked = false;
        // The flag latches: a typewriter voice heard at one callback keeps it true until
        // Phase1_3Hit ends the play.
        PlayCues(game, missFirst ? [Play.Late] : [], "Phase1_3Hit", () => ticked |=
            scrConductor.instance!.audiosourcesFromPlayBeat.Any(voice => voice.Clip?.Name == "sndTypewriter"));

        Assert.Equal(missFirst, ticked);
    }

    [Theory]
    [InlineData("Tutorial_OneshotIntro")]
    [InlineData("Tutorial_Oneshot")]
    [InlineData("Tutorial_Boss2")]
    [InlineData("Tutorial_EighthDelay")]
    [InlineData("Tutorial_DizudezAzer")]
    public void SkippingALessonLeadsWhereFinishingItDoes(string level)
    {
        TestGame game = TestGame.Start();
        game.Run($"level {level}");
        // These are the levels that the first test reaches by finishing the same lessons, so a
        // changed target has to be changed in both places.
        Level expected = level switch
        {
            "Tutorial_OneshotIntro" or "Tutorial_Boss2" => Level.Duza,
            "Tutorial_Oneshot" => Level.SVT,
            "Tutorial_EighthDelay" => Level.EighthDelay,
            _ => Level.DizudezAzer,
        };
        Assert.Equal(expected, game.Scene.currentLevel.levelToSkipTo);
    }
}
