using Corvelle.Core;

namespace Corvelle.Timing;

public partial class scrConductor
{
    private const int MostScrubSteps = 100_000;
    private const double EndOfSongMargin = 0.0001;

    /// <summary><see cref="isScrubbing"/>, except that it stays on until the next bar has started on screen.</summary>
    public bool isScrubbingRefreshOnBar;

    public bool runningScrubToNextBar;

    /// <summary>The bar that the last scrub step left.</summary>
    public int lastBarScrubbed = -1;

    public int scrubDestination;

    public bool isScrubbing
    {
        get;
        set
        {
            field = value;
            isScrubbingRefreshOnBar |= value;
        }
    }

    /// <summary>Makes the next pre-bar the present: all that is scheduled moves earlier by the time that was left.</summary>
    /// <param name="finishHere">Whether this is the last step of the scrub.</param>
    /// <param name="calledByScrub">Leaves the pre-bar of the last step to the caller.</param>
    public void ScrubToNextBar(bool finishHere = true, bool calledByScrub = false, bool scrubSong = true)
    {
        runningScrubToNextBar = true;
        try
        {
            SkipPreparedBar(finishHere, scrubSong);
            finishMovingRooms();
            if (finishHere)
            {
                RefreshRowsAfterScrub();
                isScrubbing = false;
            }

            playStyle = playStyleCache = PlayStyle.Normal;
            if (!finishHere || !calledByScrub)
                OnPreBar();
        }
        finally
        {
            runningScrubToNextBar = false;
        }
    }

    /// <summary>A routine that scrubs to a bar with the audio paused.</summary>
    public IEnumerable<Wait> ScrubToBarNum(int barNum)
    {
        try
        {
            Mixer.Main.Paused = BeginScrub(barNum);
            for (int steps = 0; barNumber < barNum; steps++)
            {
                bool isLast = barNum == barNumber + 1;
                ScrubToNextBar(finishHere: isLast, calledByScrub: true);
                CheckScrubCanGoOn(steps);
                if (justPlayedSongInThisBar)
                    yield return Wait.NextFrame;
                if (isLast)
                {
                    yield return Wait.NextFrame;
                    Mixer.Main.Paused = false;
                    OnPreBar();
                }

                conductedGame()?.RepositionRowsAndStrips(true);
            }
        }
        finally
        {
            Mixer.Main.Paused = false;
            EndScrub();
        }
    }

    public void ScrubToBarNumInOneCall(int barNum)
    {
        try
        {
            BeginScrub(barNum);
            for (int steps = 0; barNumber < barNum; steps++)
            {
                CheckScrubCanGoOn(steps);
                ScrubToNextBar(finishHere: barNum == barNumber + 1);
                conductedGame()?.RepositionRowsAndStrips(true);
            }
        }
        finally
        {
            EndScrub();
        }
    }

    /// <summary>Puts the rooms that a level event is moving where the move ends, at each step; the stage fills it in.</summary>
    public static Action finishMovingRooms { get; set; } = static () => { };

    /// <summary>Stops the dialogue that waits for the player once a step has moved the song; the dialogue fills it in.</summary>
    public static Action stopActiveDialogue { get; set; } = static () => { };

    private static void RefreshRowsAfterScrub()
    {
        if (conductedGame() is not { } gameScene)
            return;

        gameScene.RefreshRowPlayersScrub();
        gameScene.RefreshBeatSkipAesthetics();
        gameScene.RefreshSyncopationAesthetics();
        gameScene.RepositionRowsAndStrips(true);
    }

    /// <summary>False when the bar has already been reached.</summary>
    private bool BeginScrub(int destination)
    {
        scrubDestination = destination;
        return isScrubbing = barNumber < destination;
    }

    private void EndScrub()
    {
        isScrubbing = false;
        scrExecuteOnCertainBeat.tweensStillLeftToScrub.Clear();
    }

    private void CheckScrubCanGoOn(int steps)
    {
        if (playStyle != PlayStyle.Normal)
            throw new InvalidOperationException("Cant exit loop. Play style is stuck");
        if (steps >= MostScrubSteps)
            throw new InvalidOperationException("More than 100k iterations. Something is wrong.");
    }

    private void SkipPreparedBar(bool finishHere, bool scrubSong)
    {
        lastBarScrubbed = barNumber;
        if (betweenPrebarAndBar)
            crotchetRefreshOnlyOnBar = crotchet;

        float length = BeatToTime(crotchetsPerBar);
        double nextPrebar = startOfLastPrebar + length;
        double skipped = nextPrebar - audioPos;
        double? songPosition = currentSong is null ? null : MoveSongTo(nextPrebar, currentSong, scrubSong);
        if (betweenPrebarAndBar)
            OnNewBar();
        if (songPosition is not null)
            stopActiveDialogue();

        scrExecuteOnCertainBeat.MoveBackBy(skipped, finishHere);
        conductedGame()?.MoveBackTimedActions(songPosition is null ? skipped : length);
        conductedGame()?.MoveBackBeats(songPosition is null ? skipped : length);
        if (songPosition is { } position)
            startOfSong = audioPos - position / CVTime.speed + songHeaderLengthDSpeedAdjusted + songHeaderLengthPrebar;
        BeginBarAt(audioPos + latency);
    }

    /// <summary>Gives the place in its file that the song would have at a time, and if asked plays on from there now.</summary>
    private double MoveSongTo(double time, Voice song, bool seek)
    {
        double startOfFile = startOfSong - songHeaderLengthDSpeedAdjusted - songHeaderLengthPrebar;
        double position = (time - startOfFile) * CVTime.speed;
        if (!seek)
            return position;

        if (song.Clip is { } clip && clip.Length < position)
            position = clip.Length - EndOfSongMargin;
        if (song.IsPlaying)
            song.PlayInSync(audioPos, position);
        return position;
    }
}
