using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Timing;

namespace Corvelle.Tests.Gameplay;

/// <summary>Plays small levels at 120 beats a minute, so that a beat is half a second.</summary>
public abstract class RowTest
{
    private const string Song =
        """{ "bar": 1, "beat": 1, "type": "PlaySong", "song": { "filename": "sndTutorial" }, "bpm": 120 }""";

    protected TestGame Game { get; private set; } = null!;

    protected LevelBase Level => Game.Scene.currentLevel;

    protected static string Rows(int count, RowType type = RowType.Classic) =>
        string.Concat(Enumerable.Range(0, count).Select(row => TestLevel.Row(row, type)));

    /// <summary>An event in the second bar, by when the rows have entered.</summary>
    protected static string On(double beat, string type, string members, int row = 0) =>
        $$"""{ "bar": 2, "beat": {{beat}}, "type": "{{type}}", "row": {{row}}, {{members}} }""" + "\n";

    protected RowEntity Ent(int row = 0) => Game.Scene.rows[row].ent;

    protected void Start(TestLevel level, bool twoPlayers = false) =>
        Game = TestGame.Play(level with { Events = Song + "\n" + level.Events }, twoPlayers: twoPlayers);

    /// <summary>Plays up to just before the second bar.</summary>
    protected void Play(string events = "", string? rows = null, bool twoPlayers = false)
    {
        Start(new TestLevel(events) { Rows = rows ?? Rows(1) }, twoPlayers);
        Game.At(1, 8.5);
    }

    /// <summary>Plays up to a little after a beat of the second bar is on screen.</summary>
    protected void After(double beat, double seconds = 0.06) => Game.At(2, beat, CVCalibration.calibration_v + seconds);
}
