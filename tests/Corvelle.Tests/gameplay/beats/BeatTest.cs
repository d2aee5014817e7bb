using Corvelle.Core;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.Tests.Gameplay;

/// <summary>Plays levels at 100 beats a minute, for two players whose input calibrations differ.</summary>
public abstract class BeatTest
{
    protected const double Crotchet = 0.6;
    protected const float P1Calibration = 0.03f, P2Calibration = 0.07f;

    private TestGame? game;

    /// <summary>Started when first asked for, with <see cref="Options"/>.</summary>
    protected TestGame Game => game ??= TestGame.Start(Options);

    /// <summary>How the game is stepped; to be set before the game is first asked for.</summary>
    protected SteppingOptions? Options { get; set; }

    protected scnGame Scene => Game.Scene;

    protected float Mistakes => Scene.mistakesManager.mistakes;

    protected IEnumerable<OffsetType> Verdicts => Scene.allHitOffsets.Select(hit => hit.offsetType);

    protected static string Event(string type, int bar, double beat = 1, string members = "", int row = 0) =>
        FormattableString.Invariant(
            $$"""{ "type": "{{type}}", "bar": {{bar}}, "beat": {{beat}}, "row": {{row}}, {{members}} }""") + "\n";

    protected static string Classic(int bar, double beat = 1, string members = "", int row = 0) =>
        Event("AddClassicBeat", bar, beat, members, row);

    protected static string Oneshot(int bar, double beat = 1, string members = "", int row = 0) =>
        Event("AddOneshotBeat", bar, beat, members, row);

    protected static string OneshotRows(params CVPlayer[] players) =>
        string.Concat(players.Select((player, row) => TestLevel.Row(row, RowType.Oneshot, player)));

    /// <summary>Crotchets from the start of the bar being prepared to an audio time.</summary>
    protected static double Position(double time) =>
        Math.Round((time - CVBase.conductor.startOfNextBar) / CVBase.conductor.crotchet, 2);

    protected void Play(TestLevel level, float speed = 1, bool twoPlayers = false)
    {
        Game.OpenLevel(level.Save(), speed, twoPlayers);
        (CVCalibration.calibration_i, CVCalibration.calibration_i_P2_internal) = (P1Calibration, P2Calibration);
        CVCalibration.calibration_v = 0;
        Game.PassStartScreen();
    }

    protected void PlayOneshots(string events, params CVPlayer[] players) =>
        Play(new TestLevel(events) { Rows = OneshotRows(players is [] ? [CVPlayer.P1] : players) });

    /// <summary>Runs until a bar has been prepared, and gives the beats that are pending then.</summary>
    protected List<T> Queued<T>(int bar)
        where T : Beat
    {
        Game.Until(() => CVBase.conductor.barNumber == bar);
        return [.. Scene.beats.OfType<T>()];
    }

    /// <summary>Taps a player's button so many seconds after a beat, as that player hears it.</summary>
    protected void Tap(int bar, double beat, double offset = 0, CVPlayer player = CVPlayer.P1)
    {
        Game.At(bar, beat, offset + (player == CVPlayer.P2 ? P2Calibration : P1Calibration));
        Game.Press(player == CVPlayer.P2 ? Key.LeftShift : Key.Space);
    }

    protected void Hold(int bar, double beat)
    {
        Game.At(bar, beat, P1Calibration);
        Game.KeyDown(Key.Space);
        Game.Step();
    }

    protected void Release(int bar, double beat, double offset = 0)
    {
        Game.At(bar, beat, offset + P1Calibration);
        Game.KeyUp(Key.Space);
        Game.Step();
    }
}
