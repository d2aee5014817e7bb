using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Engine;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Stages;
using Corvelle.Timing;
using CsCheck;

namespace Corvelle.Tests.Gameplay;

/// <summary>What one moment of a small hostile file can start: each kind bounded in its frame, with one warning.</summary>
public class MomentBoundTests : RowTest
{
    private static string Many(int count, string line) => string.Concat(Enumerable.Repeat(line + "\n", count));

    private int ClassicBeats() => Game.Scene.beats.Count(beat => beat is BeatClassic);

    private static int EventSounds() => scrConductor.instance!.audiosourcesFromPlayBeat.Count;

    private const int LongestText = 10_000;

    private static int FloatingTexts() => CVBase.Vfx.allLyrics.Count;

    public static TheoryData<string, string, int> Moments => new()
    {
        {
            "classic beats", Many(LevelBase.MostClassicBeatsInAFrame + 100,
                """{ "bar": 2, "beat": 1, "type": "AddClassicBeat", "row": 0, "tick": 1 }"""),
            LevelBase.MostClassicBeatsInAFrame
        },
        {
            "sounds", Many(LevelBase.MostSoundsInAFrame + 100, """{ "bar": 2, "beat": 1.5, "type": "PlaySound" }"""),
            LevelBase.MostSoundsInAFrame
        },
        {
            // Two sounds to a word, a click and the voice, scheduled at the pre-bar.
            "spoken sounds", Many(LevelBase.MostSoundsInAFrame,
                """{ "bar": 2, "beat": 1.5, "type": "SayReadyGetSetGo", "phraseToSay": "JustSayGo", "voiceSource": "Nurse" }"""),
            LevelBase.MostSoundsInAFrame
        },
        {
            // Each as long as a text may be: a thousand of them at once take gigabytes to draw.
            "floating texts", string.Concat(Enumerable.Range(1, 50).Select(id =>
                $$"""{ "bar": 2, "beat": 1, "type": "FloatingText", "id": {{id}}, "text": "{{new string('w', LongestText)}}" }""" + "\n")),
            LevelBase.MostFloatingTextLettersInAFrame / LongestText
        },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void WhatOneMomentStartsIsBounded_WithOneWarning_AndTheLevelGoesOn(string what, string events, int most)
    {
        Start(new TestLevel(events));
        Game.At(2, 2);

        int started = what switch
        {
            "classic beats" => ClassicBeats(),
            "sounds" or "spoken sounds" => EventSounds(),
            _ => FloatingTexts(),
        };
        Assert.True(started > 0 && started <= most, $"{started} {what} started at one moment, where {most} may.");
        Assert.Single(Game.Messages(LogLevel.Warning), warning => warning.Contains(what.Split(' ')[^1]));
        Game.At(3, 1);
        Assert.True(scrConductor.instance!.barNumber >= 3, $"{what}: the level stopped.");
    }

    /// <summary>The bound on the events of one kind on one beat, lowered so that a handful of events reach it.</summary>
    private const int FewAtAMoment = 4;

    public static TheoryData<string, string, bool> Kinds => new()
    {
        // Whether the kind counts its runs, as a conditional on the times an event ran sees them.
        { "AddOneshotBeat", """ "row": 0 """, true },
        { "SayReadyGetSetGo", """ "phraseToSay": "JustSayGo" """, true },
        { "ShowHands", """ "row": 0 """, true },
        { "CustomFlash", """ "duration": 1 """, true },
        { "ShowStatusSign", """ "text": "hello" """, true },
        { "Stutter", """ "sourceBeat": 1, "length": 0.5, "loops": 1 """, false },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AnyKindOfEventIsBoundedOnItsBeat_WithOneWarning_AndUnderTheBoundAllOfItRuns(string kind, string members, bool countsRuns)
    {
        foreach (int count in new[] { FewAtAMoment, FewAtAMoment + 6 })
        {
            // Another beat of the same bar is another moment, with a bound of its own.
            Start(new TestLevel(Many(count, $$"""{ "bar": 2, "beat": 1, "type": "{{kind}}", {{members}} }""")
                + Many(FewAtAMoment, $$"""{ "bar": 2, "beat": 3, "type": "{{kind}}", {{members}} }"""))
            {
                Rows = Rows(1, kind == "AddOneshotBeat" ? RowType.Oneshot : RowType.Classic),
            });
            Level.mostEventsOfAKindAtAMoment = FewAtAMoment;
            Game.At(2, 4);

            string[] warned = [.. Game.Messages(LogLevel.Warning).Where(warning => warning.Contains(kind))];
            if (count <= FewAtAMoment)
                Assert.Empty(warned);
            else
                Assert.Equal($"More than {FewAtAMoment} {kind} events on one beat (bar 2, beat 1); the 6 after them are left out.", Assert.Single(warned));
            if (countsRuns)
            {
                int ran = Level.levelEvents.Where(levelEvent => levelEvent.type.ToString() == kind).Sum(levelEvent => levelEvent.timesRun);
                Assert.Equal(2 * FewAtAMoment, ran);
            }

            Game.At(3, 1);
            Assert.True(scrConductor.instance!.barNumber >= 3, $"{kind}: the level stopped.");
        }
    }

    public static TheoryData<string, int, int> Beats => new()
    {
        // Kinds each far under their own bound, together past what one beat may start.
        { Many(600, On(1, "CustomFlash", """ "duration": 1 """)) + Many(600, On(1, "ShowStatusSign", """ "text": "hi" """))
            + Many(600, On(1, "ShowHands", "")), LevelBase.MostWorkAtAMoment, 1_800 - LevelBase.MostWorkAtAMoment },
        // A burst sends a crowd of texts across each of its rooms, and counts as that many.
        { Many(100, On(1, "TextExplosion", "")), LevelBase.MostWorkAtAMoment / LevelEvent_TextExplosion.textCount, 50 },
        // Rows hidden and shown again and again are laid out each time.
        { string.Concat(Enumerable.Range(0, 300).Select(n => On(1, "HideRow", $$""" "show": "{{(n % 2 == 0 ? "Hidden" : "Visible")}}" """))),
            LevelBase.MostWorkAtAMoment / MomentBound.LayoutCost, 200 },
    };

    [Theory]
    [MemberData(nameof(Beats))]
    public void WhatOneBeatStartsOfAllKindsTogetherIsBoundedByItsCost_WithOneWarningNamingWhatWasLeftOut(string events, int started,
        int leftOut)
    {
        // A beat of its own in the same bar is bounded apart, and starts all of its events.
        Start(new TestLevel(events + Many(10, On(5, "CustomFlash", """ "duration": 1 """))) { Rows = Rows(1) });
        Game.At(2, 6);

        int RanOn(float beat) => Level.levelEvents.Where(levelEvent => levelEvent.bar == 2 && levelEvent.beat == beat)
            .Sum(levelEvent => levelEvent.timesRun);
        Assert.Equal(started, RanOn(1));
        Assert.Equal(10, RanOn(5));
        Assert.Equal($"More work than {LevelBase.MostWorkAtAMoment} events' worth on one beat (bar 2, beat 1); the {leftOut} events "
            + "after it are left out.", Assert.Single(Game.Messages(LogLevel.Warning)));
        Game.At(3, 1);
        Assert.True(scrConductor.instance!.barNumber >= 3, "the level stopped.");
    }

    public static TheoryData<double, int> BeatsApart => new()
    {
        // Twenty beats a hair apart, each as full as a beat may be, fall in one frame, which does a beat's worth of them.
        { 0.0001, LevelBase.MostWorkOnBeatsInAFrame / MomentBound.LayoutCost },
        // A quarter of a beat apart each beat has a frame of its own, and all of it runs.
        { 0.25, 20 * 100 },
    };

    [Theory]
    [MemberData(nameof(BeatsApart))]
    public void WhatTheBeatsOfOneFrameStartIsBoundedByItsCost_WithOneWarning(double apart, int ran)
    {
        string events = string.Concat(Enumerable.Range(0, 20).Select(n =>
            Many(100, On(1 + n * apart, "ShowRooms", """ "rooms": [0], "heights": [100, 0, 0, 0] """))));
        Start(new TestLevel(events) { Rows = Rows(1) });
        Game.At(2, 7);

        Assert.Equal(ran, Level.levelEvents.OfType<LevelEvent_ShowRooms>().Sum(levelEvent => levelEvent.timesRun));
        string[] warned = [.. Game.Messages(LogLevel.Warning)];
        if (ran < 2_000)
            Assert.StartsWith($"More work than {LevelBase.MostWorkOnBeatsInAFrame} events' worth on the beats of one frame (bar 2, beat 1", Assert.Single(warned));
        else
            Assert.Empty(warned);
        Game.At(3, 1);
        Assert.True(scrConductor.instance!.barNumber >= 3, "the level stopped.");
    }

    [Fact]
    public void OneshotCuesAndTheCopiesOfTheirLoopsAreBoundedInTheirFrame_WithOneWarning()
    {
        // Each cue's ten thousand loops are as many cues a hair apart, each on a beat of its own.
        Start(new TestLevel(Many(10, """{ "bar": 2, "beat": 1, "type": "AddOneshotBeat", "row": 0, "tick": 1, "loops": 10000, "interval": 0.0001 }"""))
        {
            Rows = Rows(1, RowType.Oneshot),
        });
        Game.At(2, 1.5);

        int queued = Game.Scene.beats.Count(beat => beat is BeatOneshot);
        Assert.InRange(queued, 1, LevelBase.MostOneshotBeatsInAFrame);
        Assert.Equal($"More than {LevelBase.MostOneshotBeatsInAFrame} one-shot beats started in one frame; the rest of that frame's are "
            + "left out.", Assert.Single(Game.Messages(LogLevel.Warning), warning => warning.Contains("one-shot")));
        Game.At(3, 1);
        Assert.True(scrConductor.instance!.barNumber >= 3, "the level stopped.");
    }

    [Fact]
    public void TheLoopsOfAllOneshotCuesMakeABoundedNumberOfCopies_WithOneWarning()
    {
        // Eleven cues of the most loops a cue may have, a hair apart.
        Start(new TestLevel(Many(11, $$"""{ "bar": 2, "beat": 1, "type": "AddOneshotBeat", "row": 0, "tick": 1, "loops": {{LevelEvent_AddOneshotBeat.MaxLoops}}, "interval": 0.00001 }"""))
        {
            Rows = Rows(1, RowType.Oneshot),
        });

        Assert.Equal(LevelBase.MostOneshotLoopCopies, Level.dynamicallyAddedEvents.OfType<LevelEvent_AddOneshotBeat>().Count());
        Assert.Equal(LevelBase.MostOneshotLoopCopies, Level.levelEvents.OfType<LevelEvent_AddOneshotBeat>().Sum(cue => cue.loops));
        Assert.Single(Game.Messages(LogLevel.Warning), warning => warning.Contains("copies"));
    }

    [Fact]
    public void ALevelOfMoreDecorationsThanOneBeatMayStartSetsTheSamplingOfEachAndLeavesNoneOut()
    {
        // One picture for all: each decoration sets its sampling as the first bar starts, the last one's standing.
        var level = new TestLevel
        {
            Decorations = string.Concat(Enumerable.Range(0, 1_500).Select(n =>
                $$"""{ "id": "d{{n}}", "row": 0, "rooms": [0], "filename": "spot.png", "filter": "{{(n < 1_000 ? "NearestNeighbor" : "Bilinear")}}" }""" + "\n")),
        };
        File.WriteAllBytes(Path.Combine(level.Folder, "spot.png"), Engine.Assets.Pictures.EncodePng(new Engine.Graphics.Texture(4, 4)));
        Start(level);
        Game.At(1, 2);

        Assert.DoesNotContain(Game.Messages(LogLevel.Warning), warning => warning.Contains("left out"));
        LevelEvent_MakeSprite last = Level.levelEvents.OfType<LevelEvent_MakeSprite>().Last();
        Assert.Equal(Engine.Graphics.TextureFilter.Bilinear, last.customAnimation?.data.mainTexture?.Filter);
    }

    [Fact]
    public void EveryBeatOfTheBuiltInLevelsStartsFarWithinBothBounds()
    {
        TestGame.Start(new Corvelle.Stepping.SteppingOptions { DrawsNoPictures = true });
        int mostWork = 0, mostOfAKind = 0;
        foreach (string name in AssetStore.Names("InternalLevels/", ".cvlevel"))
        {
            LevelEvent_Base[] bounded = [.. CVLevelData.FromText(AssetStore.Text(name), onlyActiveEvents: true).levelEvents
                .Where(MomentBound.IsBounded)];
            mostWork = Math.Max(mostWork, bounded.GroupBy(MomentBound.InstantOf).Max(beat => beat.Sum(MomentBound.CostOf)));
            mostOfAKind = Math.Max(mostOfAKind, bounded.GroupBy(MomentBound.MomentOf).Max(moment => moment.Count()));
        }

        // Forty events on the first beat of the largest, a dozen of one kind; a tenth of each bound leaves room for more.
        Assert.InRange(mostWork, 20, LevelBase.MostWorkAtAMoment / 10);
        Assert.InRange(mostOfAKind, 5, LevelBase.MostEventsOfAKindAtAMoment / 10);
    }

    [Theory]
    [InlineData(1_000, "Hidden", 1)]
    [InlineData(5, "Hidden,Visible", 5)]
    public void ARowSetAgainJustAsBeforeInTheSameFrameLaysNoMoreSmoke(int count, string shows, int changes)
    {
        string[] modes = shows.Split(',');
        Start(new TestLevel(string.Concat(Enumerable.Range(0, count).Select(n => On(1, "HideRow", $$""" "show": "{{modes[n % modes.Length]}}" """))))
        {
            Rows = Rows(1),
        });
        Game.At(1, 8.5);
        int before = SceneLoader.FindAll<Smoke>().Count;
        After(1);

        // Each change lays its puffs from the character to the heart, and a few more; the same again lays none.
        int laid = SceneLoader.FindAll<Smoke>().Count - before;
        Assert.InRange(laid, changes * RowEntity.SmokesNumber, changes * 2 * RowEntity.SmokesNumber);
        Assert.Equal(modes[(count - 1) % modes.Length] == "Hidden", Ent().appearance == RowVisibilityMode.Hidden);
    }

    [Fact]
    public void ATextBurstMakesItsTextsOnlyWhenItFirstRuns()
    {
        Start(new TestLevel(Many(10, """{ "bar": 3, "beat": 1, "type": "TextExplosion" }""")));
        Game.At(2, 8);
        Assert.Empty(SceneLoader.FindAll<CVScrollyText>(includeInactive: true));
        Game.At(3, 1.5);
        Assert.Equal(10 * LevelEvent_TextExplosion.textCount, SceneLoader.FindAll<CVScrollyText>(includeInactive: true).Count);
    }

    [Fact]
    public void APhraseLeavesItsBoundToItsWords_SoThatAsManyPhrasesAsMayStartAreAllSpoken()
    {
        // Each phrase is said by three words a beat apart, the first on the phrase's own beat.
        Start(new TestLevel(Many(FewAtAMoment, """{ "bar": 2, "beat": 1, "type": "SayReadyGetSetGo", "phraseToSay": "SayGetSetGo" }""")));
        Level.mostEventsOfAKindAtAMoment = FewAtAMoment;
        Game.At(2, 4);

        Assert.DoesNotContain(Game.Messages(LogLevel.Warning), warning => warning.Contains("SayReadyGetSetGo"));
        Assert.Equal(3 * FewAtAMoment, Level.levelEvents.OfType<LevelEvent_SayReadyGetSetGo>().Sum(word => word.timesRun));
    }

    [Fact]
    public void ThousandsOfTempoChangesOnOneBeatAllRun_TheLastCounting_AndLeaveOneChangeInTheBar()
    {
        Start(new TestLevel(string.Concat(Enumerable.Range(1, 2_000).Select(n =>
            $$"""{ "bar": 2, "beat": 3, "type": "SetBeatsPerMinute", "beatsPerMinute": {{100 + n % 7}} }""" + "\n"))
            + """{ "bar": 2, "beat": 3, "type": "SetBeatsPerMinute", "beatsPerMinute": 150 }"""));
        Level.mostEventsOfAKindAtAMoment = FewAtAMoment;
        Game.At(2, 2);

        scrConductor conductor = scrConductor.instance!;
        BPMChange change = Assert.Single(conductor.bpmChangesInBar);
        Assert.Equal((2f, 150f), (change.beat, change.bpm));
        Assert.Empty(Game.Messages(LogLevel.Warning));
        // The tempo that a bar ends in is the next one's.
        Game.At(3, 2);
        Assert.Equal(150, conductor.bpm, 0.01);
    }

    [Fact]
    public void TheEditorsCopyForPlayLeavesOutOnlyWhatThePreBarWould_WhichThenKeepsAndCountsTheSame()
    {
        // Each event: its kind, bar, beat, whether it has a tag, a conditional, whether that conditional lets it into play
        // (as a constant one decides when the level loads), and whether it is switched on.
        LevelEvent_Base Make((int Kind, int Bar, int Beat, bool Tag, bool If, bool Passes, bool Active) spec)
        {
            LevelEvent_Base made = spec.Kind switch
            {
                0 or 1 => new LevelEvent_PlaySound(),
                2 => new LevelEvent_AddClassicBeat(),
                3 => new LevelEvent_SetBeatsPerMinute(),
                4 => new LevelEvent_CustomFlash(),
                _ => new LevelEvent_HideRow(),
            };
            made.barAndBeat = new BarAndBeat(spec.Bar, 1 + spec.Beat * 0.5f);
            made.tag = spec.Tag ? "later" : null;
            made.active = spec.Active;
            if (spec.If)
                made.conditionals = [spec.Passes ? 1 : 2];
            return made;
        }

        // The work of a beat is bounded too, low enough that a few costly events reach it before their kind's bound.
        Gen.Select(Gen.Select(Gen.Int[0, 5], Gen.Int[2, 3], Gen.Int[0, 1], Gen.Int[0, 9], Gen.Int[0, 9], Gen.Bool, Gen.Int[0, 9])
                .Select((kind, bar, beat, tag, conditional, passes, active) =>
                    (kind, bar, beat, tag == 0, conditional == 0, passes, active != 0)).Array[0, 120], Gen.Int[1, 6], Gen.Int[1, 40])
            .Sample(sample =>
            {
                (var specs, int most, int mostWork) = sample;
                List<LevelEvent_Base> level = [.. specs.Select(Make)];
                HashSet<LevelEvent_Base> passing = new(level.Where(levelEvent => !levelEvent.HasAnyConditionals()
                    || levelEvent.conditionals[0] == 1), ReferenceEqualityComparer.Instance);

                // The copy is made of the active events, and copies stand in for their events from then on.
                var bound = new MomentBound.ForPlay(most, mostWork);
                Dictionary<LevelEvent_Base, LevelEvent_Base> original = new(ReferenceEqualityComparer.Instance);
                List<LevelEvent_Base> copy = [];
                foreach (LevelEvent_Base levelEvent in level.Where(levelEvent => levelEvent.active))
                {
                    if (bound.Pass(levelEvent, CopyOf) is { } copied)
                        copy.Add(copied);
                }

                Assert.Equal(PreBars(level, level, most, mostWork, passing.Contains),
                    PreBars(level, copy, most, mostWork, copied => passing.Contains(original[copied]), original));
                return true;

                LevelEvent_Base CopyOf(LevelEvent_Base levelEvent)
                {
                    LevelEvent_Base copied = levelEvent.Clone();
                    original[copied] = levelEvent;
                    return copied;
                }
            }, iter: 1_000, threads: 1, seed: "0N0XIzNsQ0O2");

        // What each bar's pre-bar keeps, in order, and what it counts of each moment and beat, in the order it warns of them.
        static string PreBars(List<LevelEvent_Base> level, List<LevelEvent_Base> events, int most, int mostWork, Func<LevelEvent_Base, bool> inPlay,
            Dictionary<LevelEvent_Base, LevelEvent_Base>? original = null)
        {
            List<string> bars = [];
            foreach (int bar in new[] { 2, 3 })
            {
                List<LevelEvent_Base> due = [.. events.Where(levelEvent => levelEvent.bar == bar && levelEvent.active && inPlay(levelEvent))
                    .OrderBy(levelEvent => levelEvent is LevelEvent_SetBeatsPerMinute ? 0 : 1)];
                Dictionary<MomentBound.Moment, MomentBound.Count> counts = [];
                Dictionary<MomentBound.Instant, MomentBound.Work> work = [];
                MomentBound.LeaveOut(due, counts, work, new(ReferenceEqualityComparer.Instance), most, mostWork);
                bars.Add(string.Join(",", due.Select(levelEvent => level.IndexOf(original?[levelEvent] ?? levelEvent)))
                    + " | " + string.Join(",", counts.OrderBy(moment => moment.Key.Beat).ThenBy(moment => moment.Key.Kind).Select(moment => $"{moment.Key.Kind}@{moment.Key.Beat}:{moment.Value}"))
                    + " | " + string.Join(",", work.OrderBy(beat => beat.Key.Beat).Select(beat => $"{beat.Key.Beat}:{beat.Value}")));
            }

            return string.Join(" || ", bars);
        }
    }

    public static TheoryData<int, int, int, int> TextsFrameAfterFrame => new()
    {
        // Long texts about a frame apart, each within the bound of its own frame.
        { 200, 64, LongestText, LevelBase.MostFloatingTextLettersOnScreen / LongestText },
        // Short ones, a few a frame, far past the count that can be layered, all in one bar.
        { LevelBase.MostFloatingTextsOnScreen + 200, 160, 1, LevelBase.MostFloatingTextsOnScreen },
    };

    [Theory]
    [MemberData(nameof(TextsFrameAfterFrame))]
    public void FloatingTextsStartedFrameAfterFrameStandOnScreenUpToABound_WithOneWarning(int texts, int perBeat, int letters, int most)
    {
        // A sixty-fourth of a beat at 120 beats a minute is about a frame; each text fades for a hundred beats.
        double BeatOf(int n) => 1 + (double)n / perBeat;
        Start(new TestLevel(string.Concat(Enumerable.Range(1, texts).Select(id =>
            $$"""{ "bar": 2, "beat": {{BeatOf(id)}}, "type": "FloatingText", "id": {{id}}, "fadeOutRate": 100, "text": "{{new string('w', letters)}}" }""" + "\n"))));
        Game.At(2, BeatOf(texts + 2));

        int shown = FloatingTexts();
        Assert.True(shown >= most - 2 && shown <= most, $"{shown} floating texts on screen at once, where {most} may.");
        Assert.Single(Game.Messages(LogLevel.Warning), warning => warning.Contains("at once"));
    }

    [Fact]
    public void FindingAConditionalComparesItWithNoMoreThanTheOneFound()
    {
        const int Count = 5_000, Lookups = 1_000;
        CVLevelData.current = CVLevelData.FromText(new TestLevel
        {
            Conditionals = string.Concat(Enumerable.Range(1, Count).Select(id =>
                $$"""{ "type": "PlayerMode", "tag": "", "name": "n{{id}}", "id": {{id}}, "twoPlayerMode": false }""" + "\n")),
        }.Text, onlyActiveEvents: true);
        LevelEvent_Base.FetchConditional(new ConditionalID(1));

        long before = Conditional.comparisons;
        for (int i = 0; i < Lookups; i++)
        {
            // Found near the end of the list, and not found at all.
            Assert.Equal($"n{Count - i}", LevelEvent_Base.FetchConditional(new ConditionalID(Count - i)).conditional?.description);
            Assert.Null(LevelEvent_Base.FetchConditional(new ConditionalID(Count + 1 + i)).conditional);
        }

        long compared = Conditional.comparisons - before;
        Assert.True(compared <= Lookups, $"{compared} comparisons for {2 * Lookups} references among {Count} conditionals.");
    }

    [Fact]
    public void AnEventWaitingForItsConditionalsChecksEachOfThemOnceAFrame_HoweverOftenItNamesThem()
    {
        // A few kilobytes can list one reference tens of thousands of times among as many conditionals of its id; each
        // frame of the wait tested every conditional once for every copy of the reference.
        const int Copies = 300, Frames = 5;
        string references = string.Join("&", Enumerable.Repeat("1", Copies));
        Start(new TestLevel(
            $$"""{ "bar": 2, "beat": 1, "type": "CallCustomMethod", "methodName": "i0++", "if": "{{references}}d100" }""" + "\n"
            + $$"""{ "bar": 2, "beat": 1, "type": "CallCustomMethod", "methodName": "i1++", "if": "{{references}}&~1d100" }""" + "\n")
        {
            Conditionals = Many(Copies, """{ "type": "PlayerMode", "tag": "", "name": "one", "id": 1, "twoPlayerMode": false }"""),
        });
        Game.At(2, 1.5);

        (int before, long checkedBefore) = (Level.i0, Conditional.checks);
        for (int frame = 0; frame < Frames; frame++)
            Game.Step();

        long perFrame = (Conditional.checks - checkedBefore) / Frames;
        // Both events test every conditional of the id, the second one more for its negated reference, which fails.
        Assert.True(perFrame <= 2 * Copies + 1, $"{perFrame} checks a frame for two events among {Copies} conditionals.");
        Assert.Equal((Frames, 0), (Level.i0 - before, Level.i1));
    }

    private const int WaitingCost = 3_000;

    public static TheoryData<string, string, string> WaitingThatCostsMuch => new()
    {
        // Every conditional of an id must pass for an event that waits, and a short file can give one id to a hundred
        // thousand: a few such events made each frame of the wait test them all, for seconds a frame.
        { "conditionals of one id", "1d100", Many(WaitingCost, """{ "type": "PlayerMode", "tag": "", "name": "one", "id": 1, "twoPlayerMode": false }""") },
        // A reference to no conditional counts for nothing, yet each is looked up, every frame.
        { "references to no conditional", string.Join("&", Enumerable.Range(2, WaitingCost)) + "d100", "" },
    };

    [Theory]
    [MemberData(nameof(WaitingThatCostsMuch))]
    public void WhatEventsWaitingForTheirConditionalsTestInAFrameIsBounded_WithOneWarning(string how, string references, string conditionals)
    {
        const int Events = 5, Frames = 5;
        Start(new TestLevel(Many(Events, $$"""{ "bar": 2, "beat": 1, "type": "CallCustomMethod", "methodName": "i0++", "if": "{{references}}" }"""))
        {
            Conditionals = conditionals,
        });
        Game.At(2, 1.5);

        (int before, long checkedBefore) = (Level.i0, Conditional.checks);
        for (int frame = 0; frame < Frames; frame++)
            Game.Step();

        long perFrame = (Conditional.checks - checkedBefore) / Frames;
        Assert.True(perFrame <= scnGame.MostConditionalTestsInAFrame, $"{how}: {perFrame} tests a frame for {Events} waiting events.");
        // Those that the frame's tests reach still run in it, and the level plays on.
        Assert.Equal(Frames * (scnGame.MostConditionalTestsInAFrame / WaitingCost), Level.i0 - before);
        Assert.Single(Game.Messages(LogLevel.Warning), warning => warning.Contains($"more than {scnGame.MostConditionalTestsInAFrame} tests"));
    }

    [Fact]
    public void AnIndexedConditionalIsTheFirstOfItsIdAndFollowsChangesInPlace()
    {
        // The index stands in for a search through the list in order; how it scales is measured by the benchmark.
        string level = new TestLevel("""{ "bar": 2, "beat": 1, "type": "CallCustomMethod", "methodName": "i0++", "if": "5001d0" }""")
        {
            Conditionals = string.Concat(Enumerable.Range(1, 5_000).Select(id =>
                $$"""{ "type": "PlayerMode", "tag": "", "name": "n{{id}}", "id": {{(id == 4_000 ? 3 : id)}}, "twoPlayerMode": false }""" + "\n")),
        }.Text;
        CVLevelData data = CVLevelData.FromText(level, onlyActiveEvents: true);
        CVLevelData.current = data;
        List<Conditional> conditionals = data.conditionals;

        Assert.Equal("n3", Fetch(3)?.description);
        Assert.Null(Fetch(5_001));
        Assert.True(data.levelEvents[^1].CheckConditionals(), "a reference to no conditional counts for nothing");

        conditionals[2].id = 9_000;
        Assert.Equal("n4000", Fetch(3)?.description);
        Assert.Equal("n3", Fetch(9_000)?.description);

        conditionals.Add(conditionals[0].CopyWithId(12_345));
        Assert.NotNull(Fetch(12_345));

        static Conditional? Fetch(int id) => LevelEvent_Base.FetchConditional(new ConditionalID(id)).conditional;
    }
    [Fact]
    public void AnEventWaitingAmongManyConditionalsMakesNoGarbageAFrame_YetAChangeInPlaceIsSeenInTheNextFrame()
    {
        // The index of the level's conditionals was made again in every frame that a waiting event looked, a list for
        // each id: a hundred thousand ids made megabytes a frame.
        const int Ids = 2_000, Frames = 20;
        Start(new TestLevel("""{ "bar": 2, "beat": 1, "type": "CallCustomMethod", "methodName": "i0++", "if": "1d100" }""" + "\n")
        {
            Conditionals = string.Concat(Enumerable.Range(1, Ids).Select(id =>
                $$"""{ "type": "PlayerMode", "tag": "", "name": "n{{id}}", "id": {{id}}, "twoPlayerMode": {{(id == 2 ? "true" : "false")}} }""" + "\n")),
        });
        Game.At(2, 1.5);
        Game.Step();

        (int ran, long before) = (Level.i0, System.GC.GetAllocatedBytesForCurrentThread());
        for (int frame = 0; frame < Frames; frame++)
            Game.Step();
        long perFrame = (System.GC.GetAllocatedBytesForCurrentThread() - before) / Frames;
        Assert.Equal(Frames, Level.i0 - ran);
        Assert.True(perFrame < 1024, $"{perFrame} bytes a frame with one event waiting among {Ids} conditionals.");

        // The editor gives a conditional another id in place: the one of id 2, which fails in one-player play, now also
        // stands under the waiting event's reference, behind the one that was found there.
        List<Conditional> conditionals = Game.Scene.conditionals;
        int second = conditionals.FindIndex(conditional => conditional.description == "n2");
        conditionals[second].id = 1;
        Game.Step();
        ran = Level.i0;
        Game.Step();
        Assert.Equal(ran, Level.i0);

        // And puts another conditional at a place, the list as long as before.
        conditionals[second] = conditionals[second + 1].CopyWithId(1);
        Game.Step();
        ran = Level.i0;
        Game.Step();
        Assert.Equal(ran + 1, Level.i0);
    }
}
