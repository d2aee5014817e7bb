/*
 * Tests how a chart becomes a level: timing taken from the song's score, positions within
 * sections, the events that lines turn into, row numbers, and errors. Most tests add lines to a
 * common header and pass them to Events, which bakes the chart and gives back its events as short
 * strings. The constructor supplies the vocabulary and the score that these charts need. The last
 * test bakes a level with its own song against the game's shared content.
 */
using System.Text.Json.Nodes;
using Corvelle.Content.Charts;

namespace Corvelle.Content.Tests.Charts;

public sealed class ChartTests : IDisposable
{
    private const string Header = "song sndA\nrow a Samurai\nrow b Girl rowType=Oneshot\n";

    private readonly Kitchen _kitchen = new();

    public ChartTests()
    {
        File.Copy(Path.Combine(Kitchen.Repository, "content", "level.vocabulary"), _kitchen.Source("level.vocabulary"));
        // Verse fills bars 1 and 2 with 8 crotchets each, waltz is bar 3 with 3 crotchets, and
        // verse returns as bars 4 and 5. The positions expected below follow from this.
        _kitchen.Write("Music/sndA.score", """
            tempo 100
            section verse 2
            section waltz 1 bar=3 tempo=150
            play verse waltz verse
            """);
    }

    public void Dispose() => _kitchen.Dispose();

    [Fact]
    public void TempoAndBarLengthsComeFromTheScore()
    {
        // No event sets the length of the first bars, which have the usual 8 crotchets. The
        // score's own tempo and bar length must be restored at bar 4, after the waltz.
        Assert.Equal(
            [
                """1:1 PlaySong {"song":{"filename":"sndA"},"bpm":100}""",
                """3:1 SetBeatsPerMinute {"beatsPerMinute":150}""",
                """3:1 SetCrotchetsPerBar {"crotchetsPerBar":3}""",
                """4:1 SetBeatsPerMinute {"beatsPerMinute":100}""",
                """4:1 SetCrotchetsPerBar {"crotchetsPerBar":8}""",
            ],
            Events(Header));
    }

    /// <summary>A followed song is started by the level's code: the chart plays nothing and leaves its first tempo alone.</summary>
    [Fact]
    public void AFollowedSongGivesItsSectionsAndLaterChangesButIsNotPlayed()
    {
        string[] events = [.. Events("follow sndA\nrow a Samurai\nin waltz\n 1:2 a classic 1")];
        Assert.Equal(
            [
                """3:1 SetBeatsPerMinute {"beatsPerMinute":150}""",
                """3:1 SetCrotchetsPerBar {"crotchetsPerBar":3}""",
                """3:2 AddClassicBeat {"row":0,"tick":1}""",
                """4:1 SetBeatsPerMinute {"beatsPerMinute":100}""",
                """4:1 SetCrotchetsPerBar {"crotchetsPerBar":8}""",
            ],
            events);
    }

    /// <summary>
    /// Bars under "in" count from the start of the section, so bar 2 of verse is bars 2 and 5 of
    /// the song, while "in verse 2" means its second playing only. In the last row, 4.5 crotchets
    /// from 2:8 use one to reach 3:1 and three to cross the waltz bar, and the last half lands on
    /// 4:1.5.
    /// </summary>
    [Theory]
    [InlineData("in verse\n 2:1,4.5 a classic 1", "2:1 2:4.5 5:1 5:4.5")]
    [InlineData("in verse 2\n 1-2 a classic 1", "4:1 5:1")]
    [InlineData("in waltz\n 1:2 a classic 1\n1,7:8 a classic 1", "1:8 3:2 7:8")]
    [InlineData("2:8 a free 0 .5 1 4.5", "2:8 2:8.5 3:1 4:1.5")]
    public void PositionsFollowTheSectionsAndCarryOverBarLines(string lines, string expected)
    {
        // Events without a row, such as those for the song and its tempo, are dropped, leaving the
        // beats.
        IEnumerable<string> beats = Events(Header + lines).Where(entry => entry.Contains("\"row\""));
        Assert.Equal(expected, string.Join(' ', beats.Select(entry => entry.Split(' ')[0])));
    }

    /// <summary>
    /// A position without a beat means beat 1, so all of these land on 2:1. The sign shows that //
    /// within quotes is text while // after them starts a comment, and the colour loses its # in
    /// the level.
    /// </summary>
    [Theory]
    [InlineData("2 a classic 1/3 sound=Kick", """AddClassicBeat {"row":0,"tick":0.333333,"sound":{"filename":"Kick"}}""")]
    [InlineData("2 b oneshot 1 loops=2", """AddOneshotBeat {"row":1,"tick":1,"loops":2}""")]
    [InlineData("2 a xs -x-x-x", """SetRowXs {"row":0,"pattern":"-x-x-x"}""")]
    [InlineData("2 a free 0 hold=2", """AddFreeTimeBeat {"row":0,"pulse":6,"hold":2}""")]
    [InlineData("2 sign \"a // \\\"b\\\"\" // c", """ShowStatusSign {"text":"a // \u0022b\u0022"}""")]
    [InlineData("2 CustomFlash startColor=#000000 rooms=[0, 4]", """CustomFlash {"startColor":"000000","rooms":[0,4]}""")]
    [InlineData("2 sound {filename=Kick pan=-50}", """PlaySound {"sound":{"filename":"Kick","pan":-50}}""")]
    [InlineData("decoration d\n2 d Move position=[null,.5]", """Move {"target":"d","position":[null,0.5]}""")]
    public void ALineBecomesItsEvent(string lines, string expected) => Assert.Contains($"2:1 {expected}", Events(Header + lines));

    /// <summary>A row given its number keeps it in the level, and its events name that number, not its place in the file.</summary>
    [Fact]
    public void ARowGivenByNumberIsNamedByItByItsEvents()
    {
        // By place in the file these rows would be 0 and 1, so mixing up place and number would
        // show.
        IEnumerable<string> lines = Events("song sndA\nrow late Boy row=12 rowType=Oneshot\nrow early Girl row=1\n"
            + "2 late oneshot 1\n2 early classic 1");
        Assert.Contains("""2:1 AddOneshotBeat {"row":12,"tick":1}""", lines);
        Assert.Contains("""2:1 AddClassicBeat {"row":1,"tick":1}""", lines);
    }

    /// <summary>
    /// Bar 3 is the waltz and has three beats, so 3:4 doesn't exist. Row c clashes over number 1
    /// because b already has it by its place.
    /// </summary>
    [Theory]
    [InlineData("3:4 a classic 1", "bar 3 has no beat 4")]
    [InlineData("1 b classic 1", "rowType is Classic")]
    [InlineData("1 c classic 1", "'c' is not a row")]
    [InlineData("1 a free 0 2 1", "rising order")]
    [InlineData("1 sign \"open", "left open")]
    [InlineData("in chorus", "does not play a section 'chorus'")]
    [InlineData("row a Boy", "is taken")]
    [InlineData("row c Boy row=1", "row 1 is taken")]
    [InlineData("row c Nobody", "'Nobody' is none of")]
    [InlineData("1 SetThem", "no event type 'SetThem'")]
    [InlineData("1 a classic 1 swign=1", "has no key 'swign'")]
    [InlineData("1 show Hidden", "needs a row")]
    public void AMistakeNamesItsLine(string line, string message)
    {
        _kitchen.Write("a.chart", Header + line);
        ContentException error = Assert.Single(_kitchen.Bake(new ChartBaker()).Errors);
        Assert.Equal(("a.chart", 4), (error.Path, error.Line));
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void ASampleLevelBringsItsOwnSongPlayedOnTheSharedInstruments()
    {
        _kitchen.Write("one/tune.score", "tempo 240\ntrack t Marimba\nsection a 1\n t C5\nplay a");
        _kitchen.Write("one/main.chart", "song tune");
        string shared = Path.Combine(Kitchen.Repository, "content");
        // Marimba is not among this Kitchen's files, so it can only come from the shared content.
        Assert.Empty(Bakery.Bake(_kitchen.Source(""), _kitchen.Output(""), Bakers.All, shared).Errors);
        Assert.Equal(["main.cvlevel", "tune.ogg"], Directory.GetFiles(_kitchen.Output("one")).Select(Path.GetFileName).Order());
        Assert.Contains("\"filename\":\"tune.ogg\"", File.ReadAllText(_kitchen.Output("one/main.cvlevel")));
        // Shared content is there to be read; its own sounds must not be baked into the level's
        // output.
        Assert.False(Directory.Exists(_kitchen.Output("Sfx")));
    }

    /// <summary>
    /// As an iterator this writes and bakes only once its result is enumerated, and does so again
    /// on each enumeration. It must be given a chart without mistakes.
    /// </summary>
    private IEnumerable<string> Events(string chart)
    {
        _kitchen.Write("a.chart", chart);
        Assert.Empty(_kitchen.Bake(new ChartBaker()).Errors);
        foreach (JsonNode? node in JsonNode.Parse(File.ReadAllText(_kitchen.Output("a.cvlevel")))!["events"]!.AsArray())
        {
            JsonObject entry = node!.AsObject();
            string heading = $"{entry["bar"]}:{entry["beat"]} {entry["type"]}";
            // Position and type are already in the heading, which is built before they are
            // removed; y is left out of the comparison.
            Array.ForEach(["bar", "beat", "y", "type"], key => entry.Remove(key));
            yield return $"{heading} {entry.ToJsonString()}";
        }
    }
}
