using Corvelle.Timing;

namespace Corvelle.Drive;

// Bars and beats count from 1 here, as they do in a level.
public partial class Driver
{
    private const double SecondsPerMinute = 60;

    /// <summary>Whether that bar, or a later one, is on screen.</summary>
    public bool HasReachedBar(int bar) => scrConductor.instance?.barNumberUpdateOnBar >= bar;

    /// <summary>Runs so that the next frame's audio position is exactly that beat plus an offset in seconds.</summary>
    /// <exception cref="TimeoutException">That moment has passed, or never comes.</exception>
    public void At(int bar, double beat, double offset = 0)
    {
        // With a late offset the conductor may have left the bar before the moment comes.
        double? time = null;
        string moment = $"bar {bar}, beat {beat}";
        if (!Approach(() => (time = AudioTimeOf(bar, beat) ?? time) + offset, moment))
            throw new TimeoutException($"The song is already past {moment}.");
    }

    /// <summary>The audio time of a beat (both counted from 1); null while the conductor does not know it yet, or no longer.</summary>
    public static double? AudioTimeOf(int bar, double beat)
    {
        if (scrConductor.instance is not { songStarted: true } song)
            return null;
        if (song.barNumber == bar)
            return song.startOfNextBar + SecondsTo(beat, SecondsPerMinute / song.bpm, song.bpmChangesInBar);
        if (song.barNumberUpdateOnBar != bar)
            return null;

        double start = song.startOfNextBarRefreshOnlyOnBar;
        return start + SecondsTo(beat, song.crotchetRefreshOnlyOnBar, song.bpmChangesInBarRefreshOnBar);
    }

    private static double SecondsTo(double beat, double beatLength, List<BPMChange> changes)
    {
        (double seconds, double reached) = (0, 0);
        foreach (BPMChange change in changes.OrderBy(change => change.beat).TakeWhile(change => change.beat < beat - 1))
        {
            seconds += (change.beat - reached) * beatLength;
            (reached, beatLength) = (change.beat, SecondsPerMinute / change.bpm);
        }

        return seconds + (beat - 1 - reached) * beatLength;
    }

    private static void DescribeSong(Dictionary<string, object?> state)
    {
        if (scrConductor.instance is not { songStarted: true } song)
            return;

        IEnumerable<BPMChange> reached = song.bpmChangesInBarRefreshOnBar.Where(change => change.beat <= song.currentBeat);
        state["bar"] = song.barNumberUpdateOnBar;
        state["beat"] = song.barNumberUpdateOnBar > 0 ? song.currentBeat + 1 : 0;
        state["bpm"] = reached.MaxBy(change => change.beat)?.bpm
            ?? (song.barNumberUpdateOnBar > 0 ? (float)(SecondsPerMinute / song.crotchetRefreshOnlyOnBar) : song.bpm);
    }
}
