using System.Diagnostics;
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Stages;
using Corvelle.Timing;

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
            "sounds" => EventSounds(),
            _ => FloatingTexts(),
        };
        Assert.True(started > 0 && started <= most, $"{started} {what} started at one moment, where {most} may.");
        Assert.Single(Game.Messages(LogLevel.Warning), warning => warning.Contains(what.Split(' ')[^1]));
        Game.At(3, 1);
        Assert.True(scrConductor.instance!.barNumber >= 3, $"{what}: the level stopped.");
    }

    [Fact]
    public void AnEventsConditionalsAreFoundAtOnceHoweverManyTheLevelHolds()
    {
        // Tens of thousands of references to an id that none of the level's many conditionals has: each is looked up, and a
        // search through them all for each would cost their product.
        const int references = 5_000;
        TimeSpan few = TimeToCheck(conditionals: 50, references), many = TimeToCheck(conditionals: 5_000, references);

        Assert.True(many < 10 * few + TimeSpan.FromMilliseconds(50),
            $"A hundred times the conditionals took {many.TotalMilliseconds:0} ms against {few.TotalMilliseconds:0} ms.");
    }

    private static TimeSpan TimeToCheck(int conditionals, int references)
    {
        string level = new TestLevel(
            $$"""{ "bar": 2, "beat": 1, "type": "CallCustomMethod", "methodName": "i0++", "if": "{{string.Join("&", Enumerable.Repeat(conditionals + 1, references))}}d0" }""")
        {
            Conditionals = Many(conditionals, """{ "type": "PlayerMode", "tag": "", "name": "one", "id": 1, "twoPlayerMode": false }"""),
        }.Text;
        LevelEvent_Base levelEvent = CVLevelData.FromText(level, onlyActiveEvents: true).levelEvents[^1];
        levelEvent.CheckConditionals();
        var clock = Stopwatch.StartNew();
        Assert.True(levelEvent.CheckConditionals());
        return clock.Elapsed;
    }
}
