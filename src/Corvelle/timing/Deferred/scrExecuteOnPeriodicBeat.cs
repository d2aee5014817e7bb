
namespace Corvelle.Timing;

/// <summary>Runs every so many beats, at most once a frame.</summary>
public class scrExecuteOnPeriodicBeat : CVExecuteOn
{
    /// <summary>Beats from one run to the next.</summary>
    public float frequency;

    public double timeToExecute;

    /// <summary>While this is off the action skips its runs but keeps its timing.</summary>
    public bool active = true;

    /// <summary>Starts on a beat, counted from 0, of the bar being prepared.</summary>
    public static scrExecuteOnPeriodicBeat Add(Action onBeatAction, float frequency, float beatNumber = 0)
    {
        // By the last beat of a bar the next one is being prepared, and the caller still means its own.
        bool onScreen = beatNumber + 1 >= conductor.crotchetsPerBar && !conductor.isScrubbingRefreshOnBar;
        double barStart = onScreen ? conductor.startOfNextBarRefreshOnlyOnBar : conductor.startOfNextBar;
        return new scrExecuteOnPeriodicBeat
        {
            action = onBeatAction,
            frequency = frequency,
            timeToExecute = barStart + conductor.BeatToTime(beatNumber, onScreen),
        };
    }

    public static void Clear() => ClearAll<scrExecuteOnPeriodicBeat>();

    public override void Update()
    {
        if (!conductor.HasReachedVisual(timeToExecute))
            return;

        if (active && !removed)
            Log.Guard(action);
        timeToExecute += frequency * conductor.crotchet;
    }
}
