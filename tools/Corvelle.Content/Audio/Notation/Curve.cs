namespace Corvelle.Content.Audio;

/// <summary>
/// A frequency that may move: "440", "A4", "x2" (twice the note played), "300>900>200" (evenly over the sound) or
/// "160>50~.03" (settling, with that time constant in seconds).
/// </summary>
internal sealed class Curve
{
    /// <summary>The pitch of the note being played.</summary>
    public static readonly Curve OfNote = new([(1, true)], 0);

    private const double Lowest = 0.001;

    private readonly (double Value, bool FollowsNote)[] _points;
    private readonly double _settleSeconds;

    private Curve((double, bool)[] points, double settleSeconds)
    {
        _points = points;
        _settleSeconds = settleSeconds;
    }

    public static Curve Parse(Statement statement, string text)
    {
        string[] parts = text.Split('~', 2);
        return new Curve(
            [.. parts[0].Split('>').Select(point => ParsePoint(statement, point))],
            parts.Length > 1 ? statement.Number(parts[1], Lowest) : 0);
    }

    /// <summary>The frequency of each block of a sound of so many samples.</summary>
    public float[] Trace(int length, double noteHz)
    {
        float[] points = [.. _points.Select(point => (float)(point.FollowsNote ? point.Value * noteHz : point.Value))];
        float[] trace = new float[length / Signal.Block + 1];
        if (points.Length == 1)
        {
            Array.Fill(trace, points[0]);
            return trace;
        }

        for (int block = 0; block < trace.Length; block++)
        {
            double seconds = (double)block * Signal.Block / Signal.Rate;
            double progress = _settleSeconds > 0 ? 1 - Math.Exp(-seconds / _settleSeconds) : (double)block / trace.Length;
            double place = progress * (points.Length - 1);
            int from = Math.Min((int)place, points.Length - 2);
            trace[block] = points[from] * MathF.Pow(points[from + 1] / points[from], (float)(place - from));
        }

        return trace;
    }

    private static (double, bool) ParsePoint(Statement statement, string text) =>
        text.StartsWith('x') ? (statement.Number(text[1..], Lowest), true)
        : NoteName.Key(text) is int key ? (NoteName.Hz(key), false)
        : (statement.Number(text, Lowest), false);
}
