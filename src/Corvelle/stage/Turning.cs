
namespace Corvelle.Stages;

/// <summary>The eased turn that rooms, cameras and decorations share.</summary>
internal static class Turning
{
    /// <summary>
    /// Stops the running turn and feeds the angles of a new one to <paramref name="turnTo"/>, on scaled time. A turn of no
    /// duration happens at once and gives no routine.
    /// </summary>
    public static Routine? Restart(
        Routine? running, Component runner, float from, float to, float duration, Ease ease, Action<float> turnTo)
    {
        running?.Stop();
        if (duration > 0)
            return runner.StartRoutine(Turn(from, to, duration, ease, turnTo));

        turnTo(to);
        return null;
    }

    private static IEnumerable<Wait> Turn(float from, float to, float duration, Ease ease, Action<float> turnTo)
    {
        double start = Clock.Time;
        for (float progress = 0; progress < 1;)
        {
            progress = MathEx.Clamp01((float)(Clock.Time - start) / duration);
            turnTo(ease.Between(from, to, progress));
            yield return Wait.NextFrame;
        }
    }
}
