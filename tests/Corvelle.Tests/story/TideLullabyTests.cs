/*
 * Checks that a press in the TideLullaby level sounds the note that the song's score holds at that
 * sixteenth. TuneOfTheScore parses the score file into a map from bar and sixteenth to note
 * number. The tests compare that map with the level's notes table, with the clips heard as the
 * cues are pressed, and with what NoteNow returns at the edges of the tune. Bars count from 1 and
 * sixteenths from 0, and a sixteenth missing from the map is silent.
 */
using System.Text.RegularExpressions;
using Corvelle.Core;
using Corvelle.Gameplay;
using Corvelle.StoryMode;
using Corvelle.Timing;
using static Corvelle.Tests.Story.StoryLevelPlay;

namespace Corvelle.Tests.Story;

/// <summary>
/// The sea song: a press sounds the note that the song's music box is singing at that sixteenth, read from the song's
/// own score; player 2 sings a fifth below; and outside the tune, or where it breathes, a press is silent.
/// </summary>
public partial class TideLullabyTests
{
    /// <summary>
    /// Caps the playthrough, so a rank that never shows ends the loop instead of hanging the test.
    /// </summary>
    private const double WholeSong = 320;
    private const double NoteListening = 0.1;
    private const int TavoRow = 1;

    /// <summary>The bars of the chart with a cue and no tune: before it, the breath of bar 28, and after it.</summary>
    private static readonly int[] SilentCueBars = [8, 28, 76];

    [Fact]
    public void TheLevelsTableIsTheTuneOfItsScore()
    {
        Dictionary<(int Bar, int Slot), int> tune = TuneOfTheScore();
        int[] table = Assert.IsType<Level_TideLullaby>(Open("TideLullaby").Scene.currentLevel).notes;

        // Bars 9 to 75 are 67 bars of 16 sixteenths, 1072 entries, of which 39 are rests.
        Assert.Equal(1072, table.Length);
        Assert.Equal(1033, table.Count(note => note != 0));
        for (int bar = 9; bar <= 75; bar++)
        {
            // Bar 9 opens the table, so bar 10, sixteenth 3 is entry (10 - 9) * 16 + 3 = 19. A
            // rest has no key in the map and reads as 0, the table's own value for silence.
            for (int slot = 0; slot < 16; slot++)
                Assert.True(tune.GetValueOrDefault((bar, slot)) == table[(bar - 9) * 16 + slot], $"bar {bar}, sixteenth {slot}");
        }
    }

    [Fact]
    public void EveryGoodPressSingsTheTunesNoteAndAPressOutsideItOrInItsBreathSingsNothing()
    {
        Dictionary<(int Bar, int Slot), int> tune = TuneOfTheScore();
        TestGame game = Open("TideLullaby");
        var level = Assert.IsType<Level_TideLullaby>(game.Scene.currentLevel);
        HashSet<SoundClip> noteClips = [.. level.noteSounds.Values];
        // Inverts the level's map so that a playing voice can be named by its note; ToDictionary
        // throws if two notes share a clip.
        Dictionary<SoundClip, int> keyOf = level.noteSounds.ToDictionary(pair => pair.Value, pair => pair.Key);
        List<(int Bar, int Slot, bool Tavo, int[] Sung)> presses = [];
        HashSet<double> done = [];

        while (game.ShownRank is null && game.RealTime < WholeSong)
        {
            // Takes the earliest cue still ahead on the audio clock, leaving out times already
            // tried so that none is pressed twice.
            Beat? next = scnGame.instance?.beats.Where(beat => beat.inputTime > game.AudioTime && !done.Contains(beat.inputTime))
                .MinBy(beat => beat.inputTime);
            if (next is null)
            {
                // With no cue ahead, a frame still has to pass for more beats, or the rank, to
                // appear.
                game.Step();
                continue;
            }

            double time = next.inputTime;
            bool tavo = next.rowID == TavoRow;
            done.Add(time);
            if (!game.Approach(() => time))
                continue;

            // Notes from earlier presses may still be ringing, so they are recorded first and
            // subtracted from what is heard after this one.
            HashSet<Voice> before = [.. LiveNotes()];
            game.Press(Key.Space);
            game.Step();
            (int bar, int slot) = (level.barNumber, (int)MathF.Floor(CVBase.conductor.currentBeat * 4));
            // Bar and sixteenth are read before this wait, because the clock may move into the
            // next sixteenth during it.
            game.Until(() => game.AudioTime > time + NoteListening);
            int[] sung = [.. LiveNotes().Where(voice => !before.Contains(voice)).Select(voice => keyOf[voice.Clip!])];
            presses.Add((bar, slot, tavo, sung));
        }

        Assert.Equal(level.CountHits(), presses.Count);
        Assert.Equal(0, level.numMistakes);
        // Proves that cues outside the tune really were pressed, so the silent case below is not
        // passed for lack of examples.
        foreach (int bar in SilentCueBars)
            Assert.Contains(presses, press => press.Bar == bar);
        foreach ((int bar, int slot, bool tavo, int[] sung) in presses)
        {
            // Off the tune the expected list is empty. On it, Tavo's row sings seven semitones
            // lower, so 69 becomes 62.
            int[] expected = tune.TryGetValue((bar, slot), out int note) ? [tavo ? note - 7 : note] : [];
            Assert.True(expected.SequenceEqual(sung), $"bar {bar}, sixteenth {slot}: sang [{string.Join(", ", sung)}]");
        }

        Assert.Contains(presses, press => press.Tavo && press.Sung.Length == 1);
        IEnumerable<Voice> LiveNotes() => AudioManager.Instance.liveSources.Where(voice => voice.Clip is { } clip && noteClips.Contains(clip));
    }

    [Fact]
    public void WhileTheFirstBarOfTheTuneIsNotYetSeenToBeginNothingIsReadFromBeforeTheTable()
    {
        TestGame game = Open("TideLullaby");
        var level = Assert.IsType<Level_TideLullaby>(game.Scene.currentLevel);
        game.Run("at 9 1 0.15");
        game.Step();
        Assert.True(level.NoteNow(p2: false) == TuneOfTheScore()[(9, 0)], $"bar {level.barNumber}, beat {CVBase.conductor.currentBeat}");

        // A later picture, as a player's visual calibration gives it, shows bar 9 before its first beat has come.
        float calibration = CVCalibration.calibration_v;
        try
        {
            // The shift puts currentBeat below zero while the bar still reads 9. A beat of -0.2
            // would be sixteenth floor(-0.8) = -1, one entry before the table, so NoteNow must
            // give null and PlayNote must not throw.
            CVCalibration.calibration_v += 0.3f;
            Assert.Equal(9, level.barNumber);
            Assert.True(CVBase.conductor.currentBeat < 0, "the bar had begun already");
            Assert.Null(level.NoteNow(p2: false));
            level.PlayNote(false);
        }
        finally
        {
            // The calibration is static, so it is put back even when an assertion fails, or later
            // tests would run with it.
            CVCalibration.calibration_v = calibration;
        }
    }

    [Fact]
    public void InABarLongerThanFourCrotchetsNothingIsReadPastItsSixteenthSixteenth()
    {
        TestGame game = Open("TideLullaby");
        var level = Assert.IsType<Level_TideLullaby>(game.Scene.currentLevel);
        game.Run("at 9 2");
        // Eight crotchets let bar 10 run past sixteenth 15. Sixteenth 16 would index entry (10 -
        // 9) * 16 + 16 = 32, which belongs to bar 11, hence the null expected there.
        CVBase.conductor.crotchetsPerBar = 8;
        game.Run("at 10 4.5");

        game.Until(() => Slot() == 15, within: 1);
        Assert.Equal(10, level.barNumber);
        Assert.Equal(TuneOfTheScore()[(10, 15)], level.NoteNow(p2: false));
        game.Until(() => Slot() == 16, within: 1);
        Assert.Equal(10, level.barNumber);
        Assert.Null(level.NoteNow(p2: false));

        static int Slot() => (int)MathF.Floor(CVBase.conductor.currentBeat * 4);
    }

    /// <summary>The music box's line of the score, bar by bar from the first: each sixteenth's sounding note.</summary>
    private static Dictionary<(int Bar, int Slot), int> TuneOfTheScore()
    {
        string[] lines = File.ReadAllLines(Path.Combine(Repository(AppContext.BaseDirectory), "content/Music/sndTideLullaby.score"));
        Dictionary<string, (int Bars, string? Tune)> sections = [];
        string? section = null;
        foreach (string line in lines)
        {
            // A heading starts its section with no tune; a later tune line fills it in. A section
            // left without one still takes up its bars.
            if (SectionLine().Match(line) is { Success: true } heading)
                sections[section = heading.Groups[1].Value] = (int.Parse(heading.Groups[2].Value), null);
            else if (section is not null && TuneLine().Match(line) is { Success: true } tuneLine)
                sections[section] = sections[section] with { Tune = tuneLine.Groups[1].Value };
        }

        string[] order = lines.Single(line => line.StartsWith("play ")).Split(' ')[1..];
        Dictionary<(int, int), int> tune = [];
        int firstBar = 1;
        foreach (string name in order)
        {
            (int bars, string? line) = sections[name];
            int slot = 0;
            foreach (string step in line?.Split(' ', StringSplitOptions.RemoveEmptyEntries) ?? [])
            {
                // These marks take no time, so they must not advance the slot.
                if (step is "/4" or "|")
                    continue;
                string[] parts = step.Split(':');
                int length = parts.Length > 1 ? int.Parse(parts[1]) : 1;
                // A held note fills every sixteenth it lasts and may cross a bar line: length 3
                // from slot 15 of a section's first bar also fills slots 0 and 1 of the next.
                for (int i = 0; i < length; i++, slot++)
                {
                    if (parts[0] != ".")
                        tune[(firstBar + slot / 16, slot % 16)] = Midi(parts[0]);
                }
            }

            // Advances by the declared bars, not by the steps read, so a short or absent tune
            // cannot shift later sections.
            firstBar += bars;
        }

        return tune;
    }

    /// <summary>
    /// The letter's place in the string is its semitone, the spaces standing for the sharps: A4
    /// gives 12 * (4 + 1) + 9 = 69. The octave is the last character only, so it must be a single
    /// digit.
    /// </summary>
    private static int Midi(string name)
    {
        int pitch = "C D EF G A B".IndexOf(name[0]) + (name[1] == '#' ? 1 : 0);
        return (12 * (int.Parse(name[^1..]) + 1)) + pitch;
    }

    /// <summary>
    /// Climbs from the given folder to the one holding the solution file; past the root the null
    /// parent makes Path.Combine throw.
    /// </summary>
    private static string Repository(string folder) =>
        File.Exists(Path.Combine(folder, "Corvelle.slnx")) ? folder : Repository(Path.GetDirectoryName(folder)!);

    [GeneratedRegex(@"^section (\w+) (\d+)")]
    private static partial Regex SectionLine();

    [GeneratedRegex(@"^  tune (.*)$")]
    private static partial Regex TuneLine();
}
