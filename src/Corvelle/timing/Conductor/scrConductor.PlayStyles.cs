namespace Corvelle.Timing;

public partial class scrConductor
{
    /// <summary>The style in force.</summary>
    public PlayStyle playStyle;

    /// <summary>The style that comes into force at the next pre-bar, unless <see cref="playStyleTempCounter"/> runs.</summary>
    public PlayStyle playStyleCache;

    /// <summary>The last request other than <see cref="PlayStyleChange.Default"/>.</summary>
    public PlayStyleChange unfreezeBehaviour;

    /// <summary>Pre-bars that pass before the cached style applies; the last of them is a normal one.</summary>
    public int playStyleTempCounter;

    public int loopBetweenStart;
    public int loopBetweenEnd;

    /// <summary>Whether a request leaves the grid of bars where it is.</summary>
    public static bool PSChangeToPSMovement(PlayStyleChange unfreezeBehaviour) =>
        unfreezeBehaviour is not (PlayStyleChange.Immediately or PlayStyleChange.ExtraImmediately);

    public static PlayStyle PSChangeToPlayStyle(PlayStyleChange unfreezeBehaviour) => unfreezeBehaviour switch
    {
        PlayStyleChange.Loop => PlayStyle.Loop,
        PlayStyleChange.BeatLoopOnly => PlayStyle.BeatLoopOnly,
        PlayStyleChange.Prolong => PlayStyle.Prolong,
        PlayStyleChange.ProlongOneBar => PlayStyle.ProlongOneBar,
        _ => PlayStyle.Normal,
    };

    public bool shouldPlayStyleAdvanceBar() => playStyle is PlayStyle.Normal or PlayStyle.LoopBetween && !stayOnBar;

    public bool shouldPlayStylePlayPrebar() => playStyle != PlayStyle.Prolong && !stayOnBar;

    public void Freeze(PlayStyleChange unfreeze) => SetPlayStyle(unfreeze);

    /// <summary>From the next pre-bar on, goes back to one bar whenever another has been played.</summary>
    public void FreezeLoopBetween(int loopStart, int loopEnd)
    {
        if (isScrubbing)
            return;

        (loopBetweenStart, loopBetweenEnd) = (loopStart, loopEnd);
        playStyleCache = PlayStyle.LoopBetween;
        unfreezeBehaviour = PlayStyleChange.OnNextBar;
    }

    /// <summary>Changes the play style. A bar that was prepared under the old style is discarded and prepared again.</summary>
    /// <param name="forceFix">Discards a prepared bar even when the style stays the same.</param>
    public void SetPlayStyle(PlayStyleChange changeStyle, bool forceFix = false)
    {
        if (changeStyle == PlayStyleChange.None || isScrubbingRefreshOnBar)
            return;

        PlayStyleChange change = changeStyle switch
        {
            PlayStyleChange.Normal => PlayStyleChange.OnNextBar,
            PlayStyleChange.Default => unfreezeBehaviour,
            _ => changeStyle,
        };
        if (change == PlayStyleChange.Default)
        {
            Log.Warning("undefined PlayStyleChange");
            return;
        }

        unfreezeBehaviour = change;
        PlayStyle style = PSChangeToPlayStyle(change);
        bool discards = betweenPrebarAndBar && (style != playStyle || forceFix);
        if (discards)
            DiscardPreparedBar();
        Apply(change);
        if (discards)
            PrepareBarAgain(style);
    }

    private void ApplyCachedPlayStyle()
    {
        if (playStyleTempCounter < 1)
            playStyle = playStyleCache;
        else if (--playStyleTempCounter == 0)
            playStyle = PlayStyle.Normal;
    }

    private void Apply(PlayStyleChange change)
    {
        playStyleCache = PSChangeToPlayStyle(change);
        switch (change)
        {
            case PlayStyleChange.Immediately when !betweenPrebarAndBar:
                RestartBarsAt(audioPos + latency);
                break;
            case PlayStyleChange.ExtraImmediately when !betweenPrebarAndBar:
                RestartBarsAt(audioPos);
                StartBarOnScreen();
                break;
            case PlayStyleChange.BeatLoopOnly when isScrubbing:
                playStyleCache = PlayStyle.Normal;
                break;
            case PlayStyleChange.ProlongOneBar:
                (playStyle, playStyleCache, playStyleTempCounter) = (PlayStyle.Prolong, PlayStyle.Normal, 1);
                break;
            case PlayStyleChange.ScrubToNext:
                playStyle = PlayStyle.Normal;
                if (!isScrubbing)
                    ScrubToNextBar(scrubSong: false);
                break;
        }
    }

    private void RestartBarsAt(double time)
    {
        playStyle = PlayStyle.Normal;
        forceNoSync = true;
        BeginBarAt(time);
        if (!isScrubbing)
            OnPreBar();
    }

    private void DiscardPreparedBar()
    {
        conductedGame()?.StopBeats(false, barNumberMonotonic);
        barNumber = barNumberUpdateOnBar;
    }

    private void PrepareBarAgain(PlayStyle style)
    {
        playStyle = style;
        if (style is not (PlayStyle.Prolong or PlayStyle.ProlongOneBar))
        {
            OnPreBar();
            return;
        }

        crotchetsPerBar = crotchetsPerBarOnBar;
        barLength = barLengthRefreshOnBar;
        startOfLastPrebar -= barLength;
        startOfNextBar -= barLength;
    }
}
