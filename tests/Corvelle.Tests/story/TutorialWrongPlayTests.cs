/*
 * Plays the introduction and the tutorials badly on purpose and checks which dialogue knots come
 * of it. A test gives PlayCues a plan with one Play per cue and a knot to stop at; PlayCues takes
 * upcoming cues in order of input time, carries out the plan, and presses through dialogue in
 * between. It learns the knots from the info log, where the level writes them with a "calling "
 * prefix. The last test uses an empty plan to reach a known point before watching the row change
 * players.
 */
using Corvelle.Core;
using Corvelle.Gameplay;
using Corvelle.Timing;

namespace Corvelle.Tests.Story;

/// <summary>The tutorials' answers to a player who gets it wrong (mashing, pressing late), and the hand-over to a second player.</summary>
public class TutorialWrongPlayTests
{
    public enum Play
    {
        /// <summary>On the seventh beat.</summary>
        Hit,

        /// <summary>Late enough to miss, not so late as to be no press at all.</summary>
        Late,

        /// <summary>
        /// Quick presses from the moment the cue is set up until eight have come while its bar sounds, and none on its
        /// seventh beat.
        /// </summary>
        Mash,

        /// <summary>No press at all: the cue goes by.</summary>
        LetGo,
    }

    /// <summary>
    /// Added to the cue's input time: a cue at 10.00 seconds is pressed at 10.17.
    /// </summary>
    private const double LateSeconds = 0.17;
    private const int MashPresses = 8;

    /// <summary>
    /// Plays each cue as the plan says (and hits every cue after it), presses through the dialogue, and gives the knots
    /// the level ran, up to and including the one it stops at.
    /// </summary>
    internal static List<string> PlayCues(TestGame game, Play[] plan, string stopAt, Action? everyStep = null)
    {
        List<string> knots = [];
        HashSet<double> handled = [];
        int cue = 0;
        double deadline = game.RealTime + 240;
        // The stop knot is looked for between passes, so the list can also hold knots logged after
        // it within the same pass. At the deadline the list is returned without it, and no error
        // is raised.
        while (game.RealTime < deadline && !knots.Contains(stopAt))
        {
            everyStep?.Invoke();
            knots = [.. game.Messages(LogLevel.Info).Where(text => text.StartsWith("calling ", StringComparison.Ordinal))
                .Select(text => text["calling ".Length..])];
            Beat? next = game.Scene.beats.Where(beat => beat.inputTime > game.AudioTime && !handled.Contains(beat.inputTime))
                .MinBy(beat => beat.inputTime);
            // Marking the time at once makes each cue use up exactly one entry of the plan, even
            // when it is let go and still lies ahead on the next pass.
            if (next is not null && handled.Add(next.inputTime))
            {
                double time = next.inputTime;
                // Cues beyond the plan's end are hit, so an empty plan means perfect play
                // throughout.
                Play play = cue < plan.Length ? plan[cue] : Play.Hit;
                cue++;
                if (play is Play.Mash)
                {
                    // The loop has no step of its own because presses made between the prebar and
                    // the bar do not count. Three presses before the bar sounds and eight during
                    // it make eleven in all, with heard ending at 8. The state is read before the
                    // press, since pressing may move the game on.
                    for (int heard = 0; heard < MashPresses;)
                    {
                        bool sounding = !scrConductor.instance!.betweenPrebarAndBar;
                        game.Press(Key.Space);
                        if (sounding)
                            heard++;
                    }
                }
                else if (play is not Play.LetGo && game.Approach(() => time + (play is Play.Late ? LateSeconds : 0)))
                {
                    game.Press(Key.Space);
                }

                continue;
            }

            // Dialogue is left alone while a beat is still ahead, even one already handled: a
            // Space meant for the dialogue could otherwise land as a press on a cue that the plan
            // lets go.
            if (CVBase.ink is { isPlaying: true } && !game.Scene.beats.Any(beat => beat.inputTime > game.AudioTime))
                game.Press(Key.Space);
            game.Wait(0.25);
        }

        return knots;
    }

    [Theory]
    [InlineData("Intro", new[] { Play.Mash, Play.Mash, Play.Hit }, "tutorial3", new[] { "EveryBeat", "tutorial2" }, new[] { "tutorial1Miss" })]
    [InlineData("Intro", new[] { Play.Late, Play.Late, Play.Hit }, "tutorial3", new[] { "tutorial1Miss" }, new[] { "tutorial1Perfect", "EveryBeat" })]
    [InlineData("Intro", new[] { Play.Late, Play.Late, Play.Hit }, "tutorial3", new[] { "tutorial1Miss", "tutorial2" }, new[] { "EveryBeat" })]
    [InlineData("Intro", new[] { Play.Mash, Play.Hit, Play.Hit }, "tutorial3", new[] { "EveryBeat", "tutorial2" }, new[] { "tutorial1Miss", "tutorial1NoInput" })]
    [InlineData("Tutorial_1", new[] { Play.Mash, Play.Hit }, "expoTwoPlayer2", new[] { "expoTwoPlayerEveryBeat", "expoTwoPlayer01Nurse" }, new[] { "expoTwoPlayer1NoInput" })]
    [InlineData("Tutorial_1", new[] { Play.Mash, Play.Mash, Play.Hit }, "expoTwoPlayer2", new[] { "expoTwoPlayerEveryBeat", "expoTwoPlayerEveryBeat2" }, new[] { "expoTwoPlayer1NoInput" })]
    [InlineData("Tutorial_1", new[] { Play.Late, Play.Late }, "expoTwoPlayer2", new[] { "expoTwoPlayer1Miss", "expoTwoPlayer3" }, new[] { "expoTwoPlayer1Perfect" })]
    [InlineData("Tutorial_2", new[] { Play.Late, Play.Late }, "Tutorial2", new[] { "Tutorial1Miss" }, new[] { "Tutorial1Perfect" })]
    [InlineData("Tutorial_OneshotIntro", new[] { Play.Late, Play.LetGo }, "Interlude2", new[] { "FirstMiss", "Phase1_1Hit" }, new[] { "FirstMissCompletely", "FirstHitPerfect", "Interlude2NoMisses" })]
    [InlineData("Tutorial_Oneshot", new[] { Play.Late, Play.Hit, Play.LetGo }, "Interlude2", new[] { "FirstMiss", "Phase1_1Hit", "Phase1_2Hit" }, new[] { "FirstMissCompletely", "FirstHitPerfect", "Interlude2NoMisses" })]
    [InlineData("Tutorial_Boss2", new[] { Play.Late, Play.LetGo }, "Interlude2", new[] { "FirstHitPerfect" }, new[] { "FirstMiss", "FirstMissCompletely", "Interlude2NoMisses" })]
    [InlineData("Tutorial_EighthDelay", new[] { Play.LetGo, Play.Late }, "Interlude1", new[] { "FirstMissCompletely", "FirstMissAfterMissCompletely", "Phase1_1Hit" }, new[] { "FirstMiss", "FirstHitPerfect", "Interlude1Perfect" })]
    [InlineData("Tutorial_DizudezAzer", new[] { Play.Mash, Play.LetGo, Play.Late }, "Interlude2", new[] { "FirstMissCompletely", "Phase1_1Hit" }, new[] { "FirstHitPerfect", "Interlude2NoMisses" })]
    [InlineData("Tutorial_DizudezAzer", new[] { Play.Hit, Play.Hit, Play.Hit, Play.Late }, "Interlude2", new[] { "FirstHitPerfect", "Interlude1" }, new[] { "Interlude2NoMisses" })]
    public void WrongPlayGetsItsLineOnceAndTheLessonGoesOn(string level, Play[] plan, string stopAt, string[] once, string[] never)
    {
        TestGame game = TestGame.Start();
        game.Run($"level {level}");
        List<string> knots = PlayCues(game, plan, stopAt);

        // This comes first because a run that timed out early could satisfy the list of knots that
        // must not appear.
        Assert.Contains(stopAt, knots);
        Assert.All(once, knot => Assert.Single(knots, knot));
        Assert.All(never, knot => Assert.DoesNotContain(knot, knots));
    }

    [Fact]
    public void WithTwoPlayersTheSecondTakesTheRowOverInTheFifthBar()
    {
        TestGame game = TestGame.Start();
        game.Run("level Tutorial_1 2p");
        PlayCues(game, [], "expoTwoPlayer2");
        Row patient = game.Scene.rows[1];
        // Checking for the first player here makes sure that the wait below sees a real change of
        // hands, and that the bar number read after it belongs to that change.
        Assert.Equal(CVPlayer.P1, patient.GetCurrentPlayer());

        game.Until(() => patient.GetCurrentPlayer() == CVPlayer.P2, within: 20);
        Assert.Equal(5, scrConductor.instance!.barNumber);
    }
}
