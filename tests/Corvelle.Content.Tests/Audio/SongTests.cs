/*
 * Tests the way from a text score to sound: steps to timed notes, the mix, the encoded song with
 * its entry in the offset table, the shared instruments, and the errors for mistakes. Tests of
 * notes and mixing parse a score directly through Read, while those of files and errors run a
 * whole bake in the Kitchen. Each test gets a fresh Kitchen that holds two small patches, so most
 * of them don't depend on the game's own instruments.
 */
using System.Text.Json.Nodes;
using Corvelle.Content.Audio;

namespace Corvelle.Content.Tests.Audio;

public sealed class SongTests : IDisposable
{
    private const string Header = "tempo 120\ntrack t Beep low=C4\n";

    private readonly Kitchen _kitchen = new();

    public SongTests() => _kitchen.Write("Instruments/test.patch", "Beep: sine s=1 r=.01\nTick: square 1k d=.03");

    public void Dispose() => _kitchen.Dispose();

    /// <summary>
    /// Expected notes read start/length:keys, in crotchets. In the first row a step is half a
    /// crotchet: C4 takes 0 to 0.5, the dot rests until 1, E4+G4 holds two steps and the dash adds
    /// a third, giving 1/1.5, and Bb3' is Bb3 (58) raised an octave to 70.
    /// </summary>
    [Theory]
    [InlineData("t C4 . E4+G4:2 - Bb3' end", "0/0.5:60 1/1.5:64+67 2.5/0.5:70")]
    [InlineData("t /1 x.. /3 xox", "0/1:60 3/0.333:60 3.333/0.333:60 3.667/0.333:60")]
    [InlineData("t /1 C4 .", "0/1:60 2/1:60")]
    [InlineData("t $up+2 @3 $up end", "0/0.25:62 0.25/0.25:64 3/0.25:60 3.25/0.25:62")]
    [InlineData("chords Am7:2 C/E:2\n t /1 c 3 b 8,", "0/1:60+64+67+69 1/1:72 2/1:64 3/1:60")]
    public void StepsBecomeTimedNotes(string lines, string expected)
    {
        Score score = Read($"{Header}phrase up /4 C4 D4\nsection a 1 bar=4\n {lines}\nplay a");
        // Played times are in seconds, so doubling them gives crotchets at tempo 120. The chord is
        // looked up where the stroke starts, since steps such as "3" or "b" get their keys from
        // it.
        IEnumerable<string> notes =
            from played in Performer.Strokes(score, "t")
            let keys = played.Stroke.Keys(played.Section.ChordAt(played.Stroke.Start), NoteName.MiddleC)
            select FormattableString.Invariant($"{played.Start * 2:0.###}/{played.Length * 2:0.###}:{string.Join('+', keys)}");
        Assert.Equal(expected, string.Join(' ', notes));
    }

    /// <summary>
    /// At tempo 100 a crotchet lasts 0.6 s, and the swing puts its second half at 0.45 s. The slow
    /// bar of two crotchets ends at 1.2 s. The fast one has three crotchets of 0.48 s, so the
    /// two-crotchet pattern starts over at 2.16 s and is cut off at 2.64 s, where slow returns.
    /// </summary>
    [Fact]
    public void TheBakedSongKeepsTimeToTheMillisecondThroughSwingAndTempoChanges()
    {
        _kitchen.Write("CVSongOffsets.offsets", "");
        _kitchen.Write("Music/sndA.score", """
            tempo 100
            bar 2
            swing 1/2 .75
            loop
            track t Tick
            section slow 1
              t xx x.
            section fast 1 from=slow tempo=125 bar=3
            play slow fast slow
            """);
        Assert.Empty(_kitchen.Bake().Errors);

        byte[] file = File.ReadAllBytes(_kitchen.Output("Music/sndA.ogg"));
        double[] expected = [0, 0.45, 0.6, 1.2, 1.56, 1.68, 2.16, 2.52, 2.64, 3.09, 3.24];
        List<int> onsets = Listening.Onsets(OggFile.Decode(file).Samples);
        Assert.Equal(expected, onsets.Select(onset => Math.Round((double)onset / Signal.Rate, 3)));
        JsonNode entry = JsonNode.Parse(File.ReadAllText(_kitchen.Output("CVSongOffsets.json")))!["misc"]![0]!;
        // The seven beats are the crotchets of the three bars played: 2 + 3 + 2.
        Assert.Equal("Music 0 7", $"{entry["folder"]} {entry["offset"]} {entry["numberOfBeatsFromSongStart"]}");

        // An output that is still in place would not be baked again, so it is deleted to make the
        // second bake encode the song anew.
        Directory.Delete(_kitchen.Output("Music"), recursive: true);
        _kitchen.Bake();
        Assert.Equal(file, File.ReadAllBytes(_kitchen.Output("Music/sndA.ogg")));
    }

    [Fact]
    public void TracksAreBalancedByTheirLevelsAndTheMixSitsAtTheCommonLoudness()
    {
        float[][] mix = Mixdown.Render(Read("""
            tempo 120
            track one Beep pan=-1
            track many Beep pan=1 level=-6
            section a 1
              one A4:16
              many A4+C5+E5:16
            play a
            """));
        // Hard panning leaves one track in each channel, so the channels can be metered apart. The
        // gap must be the 6 dB of the level setting, although one track plays three notes at once
        // and the other a single one.
        Assert.Equal(6, Meter.WhilePlaying(mix[0]) - Meter.WhilePlaying(mix[1]), tolerance: 0.2);
        Assert.Equal(Mixdown.LoudnessLufs, Meter.Overall(mix[0], mix[1]), tolerance: 0.2);
    }

    [Fact]
    public void EverySharedInstrumentPlaysAndThoseWithAPitchAreInTune()
    {
        var content = FileTree.Scan(Path.Combine(Kitchen.Repository, "content"));
        var context = new BakeContext("Music/any.score", content, content);
        var library = new PatchLibrary(context, context.Path);
        var files = content.List("Instruments/", "").Select(context.Sources.ReadLines);
        foreach (PatchSource source in files.SelectMany(PatchSource.ReadAll))
        {
            float[] note = library.Find(source.Name, source.Heading).Play(new Note(440, 0.5));
            Assert.True(note.Length > 0 && note.All(float.IsFinite), $"{source.Name} does not play");
            // Drums are left out of the tuning check but must still play.
            if (!source.Heading.Path.EndsWith("drums.patch"))
            {
                float[] body = note[..Math.Min(note.Length, Signal.Rate / 3)];
                // Tries pitches from 100 cents below 440 Hz to 100 above in steps of 5 and keeps
                // the one that sounds strongest in the note; +100 cents, a semitone, is about 466
                // Hz.
                int cents = Enumerable.Range(-20, 41).Select(step => step * 5)
                    .MaxBy(cents => Listening.Strength(body, 440 * Math.Pow(2, cents / 1200.0)));
                Assert.True(Math.Abs(cents) <= 20, $"{source.Name} is {cents} cents out");
            }
        }
    }

    [Theory]
    [InlineData("a.score", Header + "section a 1\n t C4 D4 | E4\nplay a", 4, "a measure of 0.5 crotchets follows one of 1")]
    [InlineData("a.score", Header + "section a 1\n t C4:17\nplay a", 4, "8.5 crotchets in a section of 8")]
    [InlineData("a.score", Header + "section a 1\n t H4\nplay a", 4, "'H4' is not a note")]
    [InlineData("a.score", Header + "section a 1\n t 1 5\nplay a", 4, "needs the section to have chords")]
    [InlineData("a.score", Header + "section a 1\n chords Cwhat\nplay a", 4, "'Cwhat' is not a chord")]
    [InlineData("a.score", Header + "section a 1\nplay a b", 4, "no section 'b'")]
    [InlineData("a.score", Header + "track u Kazoo", 3, "no patch 'Kazoo'")]
    [InlineData("a.sfx", "sndA: sine\n\nsndB: sine\n  noise dd=1", 4, "'dd' means nothing here")]
    [InlineData("a.sfx", "sndA: sine\nsndB: sine loud", 2, "'loud' is not a number")]
    [InlineData("a.sfx", "sndA: play sndB\nsndB: play sndA", 2, "plays itself")]
    [InlineData("a.sfx", "sndA: sine\nsndA: saw", 2, "already defined")]
    [InlineData("a.sfx", "sndA: sine\nsndB: sine g=0", 2, "is silent")]
    public void AMistakeNamesItsLineAndLeavesNothingBehind(string path, string text, int line, string message)
    {
        _kitchen.Write(path, text);
        ContentException error = Assert.Single(_kitchen.Bake().Errors);
        Assert.Equal((path, line), (error.Path, error.Line));
        Assert.Contains(message, error.Message);
        Assert.Empty(Directory.GetFiles(_kitchen.Output("")));
    }

    /// <summary>
    /// Parses without baking, so a mistake in the text is not gathered into a report. The file is
    /// written before the scan so that the tree includes it.
    /// </summary>
    private Score Read(string text)
    {
        _kitchen.Write("a.score", text);
        var sources = FileTree.Scan(_kitchen.Source(""));
        return Score.Read(new BakeContext("a.score", sources, sources), "a.score");
    }
}
