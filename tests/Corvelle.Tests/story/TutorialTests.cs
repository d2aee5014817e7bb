/*
 * Plays the tutorial levels in a test game and checks the dialogue knots they call, the people
 * staged in the cellar and the level that opens next. PlayThrough drives the tests that play a
 * level: it finds called knots in the info log by their "calling " prefix, presses Space on cues
 * and through dialogue, and hands new knots to an optional callback. Through that callback a test
 * can inspect the scene, or move the game on itself, at a chosen line. The other tests ask
 * Level_Tutorial_1 directly for a story name or colour, or look knots up in a loaded story.
 */
using Corvelle.Core;
using Corvelle.Gameplay;
using Corvelle.Stages;
using Corvelle.StoryMode;

namespace Corvelle.Tests.Story;

public class TutorialTests
{
    /// <summary>Presses through the dialogue and on every cue, for as long as the level is the one given.</summary>
    internal static List<string> PlayThrough<T>(TestGame game, Action<string>? onKnot = null)
        where T : LevelBase
    {
        List<string> knots = [];
        int seen = 0;
        HashSet<double> pressed = [];
        // Running out of these 240 seconds raises no error: the knots gathered so far are
        // returned, and the caller's assertions have to notice. The type test below accepts
        // derived classes, so with TutorialLevel as T the loop carries on through any level built
        // on it.
        double deadline = game.RealTime + 240;
        while (game.RealTime < deadline && scnGame.instance?.currentLevel is T)
        {
            List<string> called = [.. game.Messages(LogLevel.Info).Where(text => text.StartsWith("calling ", StringComparison.Ordinal))];
            foreach (string knot in called.Skip(seen).Select(text => text["calling ".Length..]))
            {
                knots.Add(knot);
                onKnot?.Invoke(knot);
            }

            // This counts the list read before the callbacks ran, so knots logged while a callback
            // moved the game on are picked up on the next pass instead of being lost.
            seen = called.Count;

            Beat? next = game.Scene.beats.Where(beat => beat.inputTime > game.AudioTime && !pressed.Contains(beat.inputTime))
                .MinBy(beat => beat.inputTime);
            // The time is marked before the approach, so a cue that could not be reached is not
            // tried again, and beats sharing one input time get one press. When Approach gives
            // false, the pass falls through to the dialogue press and the wait.
            if (next is not null && pressed.Add(next.inputTime) && game.Approach(() => next.inputTime))
            {
                game.Press(Key.Space);
                continue;
            }

            if (CVBase.ink is { isPlaying: true })
                game.Press(Key.Space);
            game.Wait(0.25);
        }

        return knots;
    }

    [Fact]
    public void TheFirstTutorialTeachesTheSeventhBeatBarByBarAndOpensTheSamuraisWard()
    {
        TestGame game = TestGame.Start();
        game.Run("level Tutorial_1");
        List<string> knots = PlayThrough<Level_Tutorial_1>(game);

        // The whole list is compared in order, so an extra line for a miss or for no input would
        // fail the test.
        Assert.Equal(
            ["expoTwoPlayer0", "expoTwoPlayer1", "expoTwoPlayer01Nurse", "expoTwoPlayer1Perfect", "expoTwoPlayer2", "expoTwoPlayer3", "expoTwoPlayer4", "expoTwoPlayer5"],
            knots);
        game.Until(() => scnGame.instance?.currentLevel is Level_DojoTechno, within: 10);
        Assert.DoesNotContain(game.Messages(LogLevel.Warning), text => text.Contains("knot", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void TheSecondTutorialSkipsBeatsWhenItsDialogueAsksAndOpensTheLoversLevel()
    {
        TestGame game = TestGame.Start();
        game.Run("level Tutorial_2");
        bool[]? soundingWhenTold = null;
        string? patientSound = null;
        List<string> knots = PlayThrough<Level_Tutorial_2>(game, knot =>
        {
            if (knot == "Tutorial4")
            {
                // The spread copies the flags as they stand on the pass that noticed the knot;
                // keeping the array itself would let later changes show through.
                soundingWhenTold = [.. game.Scene.rows[1].show];
                patientSound = game.Scene.rows[1].rowSound;
            }
        });

        Assert.Equal(["Tutorial0", "Tutorial1", "Tutorial1Perfect", "Tutorial2", "Tutorial4", "Tutorial5"], knots);
        Assert.Equal([true, true, true, true, false, false], soundingWhenTold?.Take(6));
        Assert.Equal("sndHatTight", patientSound);
    }

    /// <summary>
    /// The lesson is given in the cellar, as the introduction's is: the teacher at the desk, in front of the cellar and
    /// above the dialogue; the nurse who counts by the row, in front of the notes that veil the cellar, speaking on the
    /// beats while she counts and walking off once the player is on their own.
    /// </summary>
    [Theory]
    [InlineData("Tutorial_1", Character.Zud, "expoTwoPlayer5")]
    [InlineData("Tutorial_2", Character.Veduz, "Tutorial5")]
    [InlineData("Tutorial_OneshotIntro", Character.Zud, "Interlude2NoMisses")]
    [InlineData("Tutorial_Oneshot", Character.Veduz, "Interlude2NoMisses")]
    [InlineData("Tutorial_Boss2", Character.Zud, "Interlude2NoMisses")]
    [InlineData("Tutorial_EighthDelay", Character.Veduz, "Interlude1Perfect")]
    [InlineData("Tutorial_DizudezAzer", Character.Zud, "Interlude2NoMisses")]
    public void TheTutorialIsGivenInTheCellarWithTheTeacherAtTheDeskAndTheNurseCountingByTheRow(string level, Character teacher, string lastKnot)
    {
        TestGame game = TestGame.Start();
        game.Run($"level {level}");
        var tutorial = (TutorialLevel)game.Scene.currentLevel;
        game.Wait(2);
        CellarStage stage = tutorial.stage ?? throw new Xunit.Sdk.XunitException("nobody was staged");
        Assert.True(tutorial.cellar!.Node.IsActive && tutorial.cellar.workstation.IsActive);
        // The order matters: people[0] is taken for the teacher further down.
        Assert.Equal([teacher, Character.CorvelleNurse], stage.people.Select(person => person.character));
        Assert.All(stage.people, person =>
        {
            Assert.True(person.Node.IsActive);
            float feet = person.Node.Position.Y - person.customAnimation.currentClip!.reflectionOffset;
            Assert.True(feet >= IntroTests.NamePlateTop, $"{person.Node.Name} stands at {feet}, under the dialogue panel");
            Assert.InRange(person.Node.Position.X, 0, Stage.Width);
        });
        scrChar nurse = stage.nurse!;
        int notes = tutorial.backgroundNotes!.tiledSprite.SortingOrder;
        Assert.True(nurse.customAnimation.renderer.SortingOrder > notes, "the nurse stands behind the notes");
        Assert.True(stage.people[0].customAnimation.renderer.SortingOrder > notes, "the notes are drawn over the teacher");

        // && binds tighter than ||, so Press is called while no beat exists and dialogue is
        // playing, which moves the talk along towards the first cue.
        game.Until(() => game.Scene.beats.Count > 0 || CVBase.ink is { isPlaying: true } && IntroTests.Press(game), within: 60);
        game.Step();
        Assert.Equal(scrChar.Beep, nurse.neutralAnimName);

        float? walkedFrom = null, walkedTo = null;
        PlayThrough<TutorialLevel>(game, knot =>
        {
            if (knot == lastKnot)
            {
                Assert.Equal("walking", nurse.customAnimation.currentClip?.name);
                walkedFrom = nurse.Node.LocalX;
                // PlayThrough is held in this callback, so it presses no cue during this second.
                game.Wait(1);
                walkedTo = nurse.Node.LocalX;
            }
        });
        // If the last knot was not called, both values are still null and the comparison is false,
        // so the test fails rather than passing unchecked.
        Assert.True(walkedTo > walkedFrom, "she does not walk off");
    }

    /// <summary>
    /// Mind the third and fourth values: at a booth with one player, a custom button gives
    /// diaTutorialExpo, and the lack of one gives diaTutorialExpoButton.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, false, "diaExpoTwoPlayer")]
    [InlineData(true, false, true, false, "diaTutorialExpo")]
    [InlineData(true, false, false, false, "diaTutorialExpoButton")]
    [InlineData(false, false, false, true, "diaTutorial.mobile")]
    [InlineData(false, false, false, false, "diaExpoTwoPlayer")]
    public void TheFirstTutorialPicksItsStoryForTheCabinet(bool booth, bool twoPlayers, bool customButton, bool mobile, string story) =>
        Assert.Equal(story, Level_Tutorial_1.StoryFor(booth, twoPlayers, customButton, mobile));

    [Theory]
    [InlineData("diaTutorialExpo")]
    [InlineData("diaTutorialExpoButton")]
    [InlineData("diaTutorial.mobile")]
    public void TheBoothAndPhoneStoriesHaveEveryLineTheFirstTutorialRuns(string storyName)
    {
        // A scene with a dialogue runner, which the splash no longer makes.
        TestGame.StartIn(() => scrGameManager.Create());
        CVBase.ink!.Load(storyName);
        Corvelle.Ink.Story story = CVBase.ink.story ?? throw new InvalidOperationException($"{storyName} did not load.");
        string[] knots =
        [
            "expoTwoPlayer0", "expoTwoPlayer0NoInput", "expoTwoPlayer01Nurse", "expoTwoPlayer1", "expoTwoPlayer1Perfect",
            "expoTwoPlayer1Miss", "expoTwoPlayer1NoInput", "expoTwoPlayer2", "expoTwoPlayer3", "expoTwoPlayer4",
            "expoTwoPlayer5", "expoTwoPlayerEveryBeat", "expoTwoPlayerEveryBeat2",
        ];
        // Assert.All goes through the whole list before failing, so one run names each missing
        // knot.
        Assert.All(knots, knot => Assert.True(story.HasPath(knot), $"{storyName} lacks {knot}"));
    }

    [Fact]
    public void StripColoursAreCalmedToAtMostSeventyPercentSaturation()
    {
        // Pure red has a saturation of 1. Cut to 0.7 at full brightness, its green and blue become
        // 255 * 0.3 = 76.5, written as 4C (76).
        Assert.Equal("#FF4C4C", Level_Tutorial_1.CappedStripColor(Color.FromRgb(0xFF0000)));
        // The saturation here is (255 - 128) / 255, about 0.5, which is under the cap, so the
        // colour comes back unchanged.
        Assert.Equal("#8080FF", Level_Tutorial_1.CappedStripColor(Color.FromRgb(0x8080FF)));
    }
}
