using System.Text;
using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.Tests.Gameplay;

public class TagTests : RowTest
{
    private static string Tagged(int bar, string tag, string line, int beat = 1) =>
        $$"""{ "bar": {{bar}}, "beat": {{beat}}, "type": "CallCustomMethod", "tag": "{{tag}}", "methodName": "{{line}}" }""" + "\n";

    [Theory]
    [InlineData("", 1, 0)]
    [InlineData(""" "version": 52, """, 1, 1)]
    public void ATagsEventsKeepTheirDistances_UnlessTheLevelIsOlder(string settings, int firstBefore, int secondBefore)
    {
        Start(new TestLevel(
            On(3, "CallCustomMethod", """ "methodName": "RunTag(str:later)" """) + Tagged(3, "later", "i0++") + Tagged(4, "later", "i1++"))
        { Settings = settings });

        Game.At(2, 3.5);
        Assert.Equal((firstBefore, secondBefore), (Level.i0, Level.i1));
        Game.At(3, 3.5);
        Assert.Equal((1, 1), (Level.i0, Level.i1));
    }

    [Fact]
    public void ATaggedCountInHandsItsTagToItsWords()
    {
        Start(new TestLevel(On(3, "CallCustomMethod", """ "methodName": "RunTag(str:count)" """)
            + """{ "bar": 6, "beat": 1, "type": "SayReadyGetSetGo", "tag": "count", "phraseToSay": "SayGetSetGo", "tick": 1 }""" + "\n"));

        Game.At(2, 7);

        Assert.Equal(
            [("JustSayGet", 1), ("JustSaySet", 1), ("JustSayGo", 1)],
            Level.levelEvents.OfType<LevelEvent_SayReadyGetSetGo>().Where(said => said.phraseToSay.ToString().StartsWith("JustSay"))
                .Select(said => (said.phraseToSay.ToString(), said.timesRun)));
    }

    [Fact]
    public void EnablingStripsTheBracketsOfItsArgument_DisablingThoseOfTheTags()
    {
        Start(new TestLevel(Tagged(5, "door", "i0++") + Tagged(5, "door[onHit]", "i0++")));
        List<LevelEvent_Base> plain = Level.taggedEvents["door"], onHit = Level.taggedEvents["door[onHit]"];

        Level.DisableTag("door");
        Assert.Equal((false, false), (plain[0].tagActive, onHit[0].tagActive));
        Level.EnableTag("door");
        Assert.Equal((true, false), (plain[0].tagActive, onHit[0].tagActive));
        Level.EnableTag("door[onHit]");
        Assert.Equal((true, true), (plain[0].tagActive, onHit[0].tagActive));
    }

    [Fact]
    public void RunningTagsContainingTextsTakesThoseThatHoldThemAll()
    {
        Start(new TestLevel(Tagged(5, "[onHit]", "i0++") + Tagged(5, "[onHit][row3]", "i1++") + Tagged(5, "[row3]", "i2++")));
        Game.At(1, 2);

        Level.RunTagContaining(false, "[onHit]", "[row3]");
        Game.At(1, 4);

        Assert.Equal((0, 1, 0), (Level.i0, Level.i1, Level.i2));
    }

    [Theory]
    [InlineData(TaggedEventType.All, 1)]
    [InlineData(TaggedEventType.OnlyNonSound, 1)]
    [InlineData(TaggedEventType.OnlySound, 0)]
    public void ARunOfOneKindKeepsItsTagActions_AndASwitchedOffFirstEventStillSetsTheTime(TaggedEventType type, int ran)
    {
        const string DisableX = """{ "bar": 5, "beat": 3, "type": "TagAction", "tag": "t", "Action": "Disable", "Tag": "x" }""";
        Start(new TestLevel(Tagged(5, "t", "i0++") + Tagged(5, "t", "i1++", beat: 3)
            + DisableX + "\n" + Tagged(9, "x", "i2++")));
        Game.At(1, 2);
        Level.taggedEvents["t"][0].tagActive = false;

        Level.RunTagWithType("t", type);
        Game.At(1, 3.5, CVCalibration.calibration_v);
        Assert.Equal((0, 0, true), (Level.i0, Level.i1, Level.taggedEvents["x"][0].tagActive));

        Game.At(1, 4.5, CVCalibration.calibration_v);
        Assert.Equal((0, ran, false), (Level.i0, Level.i1, Level.taggedEvents["x"][0].tagActive));
    }

    [Fact]
    public void WhileTheSongIsSkippedThroughATagRunsItsEventsAtOnce_InTimelineOrder()
    {
        Start(new TestLevel(On(3, "CallCustomMethod", """ "methodName": "RunTag(str:later)" """)
            + Tagged(12, "later", "i1 = i0 * 10") + Tagged(6, "later", "i0++") + Tagged(6, "later", "i2++", beat: 5)));
        Level.taggedEvents["later"].OfType<LevelEvent_CallCustomMethod>().Single(call => call.methodName == "i2++").tagActive = false;

        scrConductor.instance!.ScrubToBarNumInOneCall(4);

        Assert.Equal((1, 10, 0), (Level.i0, Level.i1, Level.i2));
    }

    private static string RunsTag(int bar, string tag, string runs, double beat = 1, string extra = "") =>
        $$"""{ "bar": {{bar}}, "beat": {{beat}}, "type": "TagAction", "Action": "Run", "Tag": "{{runs}}", "tag": "{{tag}}"{{extra}} }""" + "\n";

    public static TheoryData<string, string> TagsThatRunThemselvesAtOnce => new()
    {
        { "a tag action in its own tag", RunsTag(5, "loop", "loop", extra: """, "runTag": true""") + Tagged(5, "loop", "i0++") },
        {
            "a custom method in its own tag",
            """{ "bar": 5, "beat": 1, "type": "CallCustomMethod", "tag": "loop", "runTag": true, "methodName": "RunTag(str:loop)" }"""
            + "\n" + Tagged(5, "loop", "i0++")
        },
        {
            "two tags that run the one that ran them",
            On(1, "CallCustomMethod", """ "methodName": "RunTag(str:a)" """) + Tagged(5, "a", "i0++") + RunsTag(5, "a", "b")
            + RunsTag(5, "a", "c") + RunsTag(5, "b", "a") + RunsTag(5, "c", "a")
        },
        {
            // Each run starts two more a thousandth of a beat on: a hair apart is still the same moment.
            "two tag actions a hair after the tag's first event",
            Tagged(5, "loop", "i0++") + RunsTag(5, "loop", "loop", beat: 1.001, extra: """, "runTag": true""")
            + RunsTag(5, "loop", "loop", beat: 1.001)
        },
    };

    [Theory]
    [MemberData(nameof(TagsThatRunThemselvesAtOnce))]
    public void ATagThatRunsItselfAtTheSameMomentIsCutThere_AndTheLevelGoesOn(string what, string events)
    {
        Start(new TestLevel(events.Replace("\"bar\": 5", "\"bar\": 2")));
        bool stopped = StoppingARunaway(() =>
        {
            Game.At(2, 4);
            Game.At(3, 1);
        });

        Assert.False(stopped, $"{what}: the tag ran more than {RunawayCount} times in one frame and had to be stopped.");
        Assert.True(Level.i0 == 1, what);
        Assert.Single(Game.Messages(LogLevel.Warning), warning => warning.Contains("runs itself again"));
        Assert.True(scrConductor.instance!.barNumber >= 3, what);
    }

    /// <summary>Far more runs of a tag than these levels make; a count past it is a tag running away with its frame.</summary>
    private const int RunawayCount = 1000;

    /// <summary>
    /// Plays, and if the level's counter passes <see cref="RunawayCount"/> meanwhile, switches every tagged event off from
    /// outside the frame, so that a frame that would never end does end, and the test fails instead of filling the memory.
    /// </summary>
    /// <returns>Whether the level had to be stopped.</returns>
    private bool StoppingARunaway(Action play)
    {
        LevelBase level = Level;
        List<LevelEvent_Base> tagged = [.. level.taggedEvents.Values.SelectMany(events => events)];
        using var done = new CancellationTokenSource();
        Task<bool> watch = Task.Run(async () =>
        {
            while (!done.IsCancellationRequested)
            {
                if (Volatile.Read(ref level.i0) > RunawayCount)
                {
                    tagged.ForEach(levelEvent => levelEvent.tagActive = false);
                    return true;
                }
                await Task.Delay(10, CancellationToken.None);
            }
            return false;
        }, CancellationToken.None);
        play();
        done.Cancel();
        return watch.Result;
    }

    [Fact]
    public void TagsThatRunOneAnotherLaterOrUnderAConditionalPlayAsBefore()
    {
        // A tag that starts itself again two beats on, one that starts another on a passing conditional, one whose
        // conditional fails: the same counts as before tags were kept from running away.
        Start(new TestLevel(On(1, "CallCustomMethod", """ "methodName": "RunTag(str:beat)" """)
            + On(1, "CallCustomMethod", """ "methodName": "RunTag(str:gate)" """)
            + Tagged(5, "beat", "i0++") + RunsTag(5, "beat", "beat", beat: 3)
            + RunsTag(5, "gate", "open", extra: """, "if": "1d0" """) + RunsTag(5, "gate", "shut", extra: """, "if": "2d0" """)
            + Tagged(7, "open", "i1++") + Tagged(7, "open", "i1++", beat: 2) + Tagged(7, "shut", "i2++"))
        {
            Conditionals = """
                { "type": "PlayerMode", "tag": "", "name": "one", "id": 1, "twoPlayerMode": false }
                { "type": "PlayerMode", "tag": "", "name": "two", "id": 2, "twoPlayerMode": true }
                """,
        });

        Game.At(3, 4);

        Assert.Equal((6, 2, 0), (Level.i0, Level.i1, Level.i2));
        Assert.DoesNotContain(Game.Messages(LogLevel.Warning), warning => warning.Contains("runs itself"));
    }

    [Fact]
    public void ATagThatRunsItselfWhileItsConditionalHolds_IsCutThere_AndWaitsForNoMore()
    {
        // The event waits a thousand beats for its conditional and, each frame that it holds, runs the tag it is in.
        Start(new TestLevel(On(2, "CallCustomMethod", """ "methodName": "RunTag(str:grow)" """)
            + RunsTag(5, "grow", "grow", extra: """, "if": "1d1000" """))
        {
            Conditionals = """{ "type": "PlayerMode", "tag": "", "name": "one", "id": 1, "twoPlayerMode": false }""",
        });

        Game.At(3, 1);

        Assert.InRange(Game.Scene.timedActions.Count, 1, 2);
        Assert.Single(Game.Messages(LogLevel.Warning), warning => warning.Contains("runs itself again"));
    }

    [Fact]
    public void AScriptThatRunsItsOwnTagOnALaterBeatRunsItThen_AndIsCutWhereItComesBackAtOnce()
    {
        // The tag asks for itself on beat 3 of the bar: from beat 1 that is later and runs; on beat 3 it is the same moment.
        Start(new TestLevel(On(1, "CallCustomMethod", """ "methodName": "RunTag(str:again)" """)
            + Tagged(5, "again", "i0++") + Tagged(5, "again", "RunEventsWithTag(str:again, 3)")));

        Game.At(3, 1);

        Assert.Equal(2, Level.i0);
        Assert.Single(Game.Messages(LogLevel.Warning), warning => warning.Contains("runs itself again"));
    }

    [Fact]
    public void WhatTagsStartInOneFrameIsBounded()
    {
        int many = LevelBase.MostTagEventsInAFrame + 5;
        Start(new TestLevel(On(1, "CallCustomMethod", """ "methodName": "RunTag(str:many)" """)
            + string.Concat(Enumerable.Repeat(Tagged(5, "many", "i0++"), many))));

        Game.At(2, 2);

        Assert.Equal(LevelBase.MostTagEventsInAFrame, Level.i0);
        Assert.Single(Game.Messages(LogLevel.Warning), warning => warning.StartsWith("Tags started more than", StringComparison.Ordinal));
    }

    [Fact]
    public void ATagOfMoreEventsThanAFrameAffords_SpreadOverItsBars_RunsThemAll()
    {
        // Twelve bars of a hundred events each, run once: no frame runs more than a hundred of them, so none is left out.
        const int bars = 12, eachBar = 100;
        string events = string.Concat(Enumerable.Range(0, bars * eachBar).Select(i => Tagged(5 + i / eachBar, "long", "i0++")));
        Start(new TestLevel(On(1, "CallCustomMethod", """ "methodName": "RunTag(str:long)" """) + events));

        Game.At(2 + bars, 2);

        Assert.Equal(bars * eachBar, Level.i0);
        Assert.DoesNotContain(Game.Messages(LogLevel.Warning), warning => warning.StartsWith("Tags", StringComparison.Ordinal));
    }

    /// <summary>
    /// Whatever a level's tags do, a frame runs no more tagged events than it can afford, a few milliseconds' worth, and no
    /// more wait for their beats than a few megabytes hold.
    /// </summary>
    private const int MostTagEventsAFrameAffords = 1_000, MostTagEventsWaiting = 10_000;

    public static TheoryData<string, string> TagsThatDouble => new()
    {
        { "on every beat", RunsTag(5, "grow", "grow", beat: 2) + RunsTag(5, "grow", "grow", beat: 2) },
        {
            // What it leaves for a hundred bars later would pile up, frame after frame, however few each frame starts.
            "a twentieth of a beat on, leaving an event for much later",
            RunsTag(5, "grow", "grow", beat: 1.05) + RunsTag(5, "grow", "grow", beat: 1.05) + Tagged(105, "grow", "i1++")
        },
    };

    [Theory]
    [MemberData(nameof(TagsThatDouble))]
    public void ATagThatDoublesIsBoundedInEachFrameAndInWhatWaits_AndTheLevelGoesOn(string how, string events)
    {
        Start(new TestLevel(On(1, "CallCustomMethod", """ "methodName": "RunTag(str:grow)" """) + Tagged(5, "grow", "i0++") + events));
        Game.At(2, 1);

        (int mostInAFrame, int mostWaiting) = (0, 0);
        while (!Game.HasReachedBar(6))
        {
            int before = Level.i0;
            Game.Step();
            int waiting = CVExecuteOn.FindAll<scrExecuteOnCertainBeat>().Count(pending => !pending.removed);
            (mostInAFrame, mostWaiting) = (Math.Max(mostInAFrame, Level.i0 - before), Math.Max(mostWaiting, waiting));
            // Unbounded, the doubling would fill the memory long before the bar: one look past the bound is enough.
            if (mostWaiting > 10 * MostTagEventsWaiting)
                break;
        }

        Assert.True(mostInAFrame <= MostTagEventsAFrameAffords, $"{how}: one frame ran {mostInAFrame} of the tag's counting events.");
        Assert.True(mostWaiting <= MostTagEventsWaiting, $"{how}: {mostWaiting} actions waited at once.");
        Assert.True(Level.i0 > MostTagEventsAFrameAffords, $"{how}: the tag ran only {Level.i0} times.");
        Assert.Single(Game.Messages(LogLevel.Warning), warning => warning.StartsWith("Tags ", StringComparison.Ordinal));
    }

    private const string AlwaysHolds = """{ "type": "PlayerMode", "tag": "", "name": "one", "id": 1, "twoPlayerMode": false }""";

    public static TheoryData<string, string> TagsThatGrowThroughTheirConditionals => new()
    {
        {
            // Each frame that its conditional holds, the action runs its tag again, which is a sixteenth of a beat on.
            "a tag action that runs its own tag a sixteenth on, while its conditional holds",
            Tagged(5, "grow", "i0++") + RunsTag(5, "grow", "grow", beat: 1.0625, extra: """, "if": "1d100000" """)
        },
        {
            "a doubling tag holding a count that runs while its conditional holds",
            RunsTag(5, "grow", "grow", beat: 2) + RunsTag(5, "grow", "grow", beat: 2)
            + """{ "bar": 5, "beat": 1, "type": "CallCustomMethod", "tag": "grow", "methodName": "i0++", "if": "1d100000" }""" + "\n"
        },
    };

    [Theory]
    [MemberData(nameof(TagsThatGrowThroughTheirConditionals))]
    public void WhatTagsLeaveWaitingForTheirConditionalsIsBoundedAsWhatWaitsForItsBeat(string how, string events)
    {
        Start(new TestLevel(On(1, "CallCustomMethod", """ "methodName": "RunTag(str:grow)" """) + events) { Conditionals = AlwaysHolds });
        Game.At(2, 1);

        (int mostInAFrame, int mostWaiting) = (0, 0);
        while (!Game.HasReachedBar(5))
        {
            int before = Level.i0;
            Game.Step();
            (mostInAFrame, mostWaiting) = (Math.Max(mostInAFrame, Level.i0 - before), Math.Max(mostWaiting, Game.Scene.timedActions.Count));
            // Unbounded, each frame runs all that wait, and they grow by up to a frame's worth each frame.
            if (mostWaiting > 2 * MostTagEventsWaiting)
                break;
        }

        Assert.True(mostWaiting <= MostTagEventsWaiting, $"{how}: {mostWaiting} actions waited for their conditionals at once.");
        Assert.True(mostInAFrame <= MostTagEventsAFrameAffords, $"{how}: one frame ran {mostInAFrame} of the tag's counting events.");
        Assert.True(Level.i0 > MostTagEventsAFrameAffords, $"{how}: the tag ran only {Level.i0} times.");
        Assert.Single(Game.Messages(LogLevel.Warning), warning => warning.StartsWith("Tags ", StringComparison.Ordinal));
    }

    [Fact]
    public void ATagThatRunsAnEventOfManyReferencesAgainAndAgainReadsThemOnce()
    {
        // Tags may run an event that waits for its conditionals a thousand times a frame, and a short file can give that
        // event thousands of references; making their list anew at each run took seconds a frame.
        const long MostBytesAFrame = 16 << 20;
        string references = string.Join("&", Enumerable.Range(2, 2_000)) + "d100000";
        Start(new TestLevel(On(1, "CallCustomMethod", """ "methodName": "RunTag(str:grow)" """)
            + RunsTag(5, "grow", "grow", beat: 2) + RunsTag(5, "grow", "grow", beat: 2)
            + $$"""{ "bar": 5, "beat": 1, "type": "CallCustomMethod", "tag": "grow", "methodName": "i0++", "if": "{{references}}" }""" + "\n")
        {
            Conditionals = AlwaysHolds,
        });
        long most = MostAllocatedInAFrameFromBar2Until(4);

        Assert.True(most < MostBytesAFrame, $"One frame made {most / (1 << 20)} MB.");
        Assert.True(Level.i0 > 0, "The event never ran.");
    }

    [Fact]
    public void TagsThatEachRunAllOfThemWhileTheirConditionalHoldsCostLittleOnceTooManyWait()
    {
        // Each of hundreds of tags holds an action that runs every tag of the level, frame after frame while its
        // conditional holds. While the bound of what may wait is reached, the runs it asks for start nothing, and must cost
        // no more than asking: begun and then refused, each with its warning's text made anew, they made a frame's garbage
        // grow with the number of tags, over a hundred megabytes, and took a third of a second a frame.
        const int Tags = 500;
        const long MostBytesAFrame = 16 << 20;
        Start(new TestLevel(On(2, "CallCustomMethod", """ "methodName": "RunTag(str:l0)" """)
            + string.Concat(Enumerable.Range(0, Tags).Select(tag => $$"""{ "bar": 5, "beat": 1, "type": "TagAction", "Action": "RunAll", "Tag": "l", "tag": "l{{tag}}", "if": "1d100000" }""" + "\n")))
        {
            Conditionals = AlwaysHolds,
        });
        long most = MostAllocatedInAFrameFromBar2Until(3);

        Assert.True(most < MostBytesAFrame, $"One frame made {most / (1 << 20)} MB.");
        Assert.Contains(Game.Messages(LogLevel.Warning), warning => warning.StartsWith("Tags left more than", StringComparison.Ordinal));
    }

    /// <summary>Plays from the second bar until that bar; gives the most that one frame allocated on the game thread.</summary>
    private long MostAllocatedInAFrameFromBar2Until(int bar)
    {
        Game.At(2, 1);
        long most = 0;
        while (!Game.HasReachedBar(bar))
        {
            long before = System.GC.GetAllocatedBytesForCurrentThread();
            Game.Step();
            most = Math.Max(most, System.GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return most;
    }

    /// <summary>Eighteen tags, each of which runs the next twice; the last counts. Started at the second bar.</summary>
    private static string DoublingChain()
    {
        const int Tags = 18;
        var events = new StringBuilder(RunsTag(2, "", "t1"));
        for (int tag = 1; tag <= Tags; tag++)
            events.Append(RunsTag(5, $"t{tag}", $"t{tag + 1}")).Append(RunsTag(5, $"t{tag}", $"t{tag + 1}"));
        return events.Append(Tagged(5, $"t{Tags + 1}", "i0++")).ToString();
    }

    [Theory]
    [InlineData("a checkpoint retry")]
    [InlineData("a cutscene skip")]
    public void AJumpThroughTheLevelRunsItsTagsWithinTheFramesBound(string jump)
    {
        var game = TestGame.Start();
        game.OpenLevel(new TestLevel(DoublingChain()).Save());
        scnGame scene = game.Scene;
        if (jump == "a checkpoint retry")
        {
            (scene.currentLevel.checkpointBarsDesc, scnGame.lastBarDiedAt) = ([4], 4);
            Persistence.SetLastPlayedLevel(scene.levelIdentifier);
            game.PassStartScreen();
        }
        else
        {
            game.PassStartScreen();
            game.At(1, 2);
            scene.currentLevel.cutsceneBarsDesc = [(0, 4)];
            scene.IncrementLevelTries();
            scene.gameState = GameState.CutsceneSkippable;
            game.KeyDown(Key.Space);
            game.Wait(scene.HoldDurationToSkipCutscene + 0.2);
            game.KeyUp(Key.Space);
        }

        game.Wait(1);

        Assert.True(scrConductor.instance!.barNumber >= 4, $"{jump} did not reach bar 4.");
        int ran = scene.currentLevel.i0;
        Assert.True(ran is > 0 and <= MostTagEventsAFrameAffords, $"{jump} ran the last tag {ran} times.");
        Assert.Single(game.Messages(LogLevel.Warning), warning => warning.StartsWith("Tags started more than", StringComparison.Ordinal));
    }
}
