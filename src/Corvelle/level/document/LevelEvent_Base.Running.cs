using Corvelle.Gameplay;
using Corvelle.Timing;

namespace Corvelle.Levels;

public partial class LevelEvent_Base
{
    /// <summary>How deeply tags may run one another before it counts as endless.</summary>
    public const int RunOnBeatMaxDepth = 100;

    /// <summary>In place of a beat override: use the event's own beat.</summary>
    private const float OwnBeat = -1;

    private const float SecondsPerMinute = 60;
    private const float BpmWithoutSong = 100;

    private static int runOnBeatRecursionDepth;
    private static bool exitingRecursion;

    /// <summary>The level being played.</summary>
    public static LevelBase level => game.currentLevel;

    /// <summary>When a tag runs the event, <see cref="TaggedActionVariant"/> takes the place of its usual action.</summary>
    public virtual bool hasTaggedSpecialMethod => false;

    /// <summary>Called at the event's pre-bar or bar, as <see cref="executionTime"/> says.</summary>
    public virtual void Run()
    {
    }

    /// <summary>Called at the event's pre-bar, whatever <see cref="executionTime"/> says.</summary>
    public virtual void RunPrebar()
    {
    }

    public virtual void TaggedActionVariant()
    {
    }

    /// <summary>Puts an action on the event's beat, under its tag and its conditionals.</summary>
    /// <param name="forcePrebar">Act like a pre-bar event: at once, unless a conditional can still change.</param>
    /// <param name="beatOverrideZI">Another beat of the bar to act on, counted from 0.</param>
    /// <param name="forceCheckConditionsEarlier">Test the conditionals ahead of the beat, but still act on it.</param>
    /// <param name="forceMinusLatency">Act ahead of the beat by the audio latency.</param>
    public void RunOnBeat(
        Action action,
        bool forcePrebar = false,
        float beatOverrideZI = OwnBeat,
        bool forceNoIncrementTimesRun = false,
        bool forceCheckConditionsEarlier = false,
        bool forceMinusLatency = false)
    {
        if (TryEnterRunOnBeat())
        {
            Schedule(Effect.Of(this, action, null, countsAsRun: !forceNoIncrementTimesRun),
                forcePrebar, beatOverrideZI, forceCheckConditionsEarlier, forceMinusLatency);
        }
    }

    /// <summary>
    /// <see cref="RunOnBeat"/>, on the event's own beat, for work that the event does to itself, given as a static lambda
    /// that is handed the event: an event that runs once a level would otherwise make a delegate of its own each time.
    /// </summary>
    public void RunOwnWorkOnBeat(Action<LevelEvent_Base> ownWork)
    {
        if (TryEnterRunOnBeat())
        {
            Schedule(Effect.Of(this, null, ownWork, countsAsRun: true),
                forcePrebar: false, beatOverrideZI: OwnBeat, checkEarlier: false, minusLatency: false);
        }
    }

    /// <summary>Does a piece of this event's work so that what goes wrong in it costs no other event its turn.</summary>
    /// <returns>False when the work was cut short.</returns>
    public bool Guarded<T>(Action<T> work, T argument)
    {
        try
        {
            work(argument);
            return true;
        }
        catch (Exception error) when (NamesWhatIsNotThere(error))
        {
            WarnOfSkip(error);
        }
        catch (ScriptException error)
        {
            Log.Warning($"Skipped {name} at bar {bar}, beat {beat}: {error.Message}");
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }

        return false;
    }

    /// <summary>
    /// <see cref="Prepare"/>, but an event for a row or room that is not there is left out instead of failing the level.
    /// </summary>
    public IEnumerable<Wait> PrepareOrSkip()
    {
        using IEnumerator<Wait> steps = Prepare().GetEnumerator();
        while (TryStep())
            yield return steps.Current;

        bool TryStep()
        {
            try
            {
                return steps.MoveNext();
            }
            catch (Exception error) when (NamesWhatIsNotThere(error))
            {
                WarnOfSkip(error);
                (active, tagActive, prepared) = (false, false, true);
                return false;
            }
        }
    }

    /// <summary>Crotchets from the start of the level being played.</summary>
    public static float BarAndBeatToAbsoluteBeat(BarAndBeat position)
    {
        ReadOnlySpan<int> barLengths = level.crotchetsInEachBar;
        int barsBefore = position.bar - 1;
        int listed = Math.Min(barsBefore, barLengths.Length - 1);
        float crotchets = position.beat - 1;
        foreach (int length in barLengths.Slice(1, listed))
        {
            crotchets += length;
        }
        return crotchets + (float)(barsBefore - listed) * barLengths[^1];
    }

    /// <summary>Seconds from the start of the level being played, through its tempo changes.</summary>
    public static float BarAndBeatToAbsoluteTime(BarAndBeat position)
    {
        float targetBeat = BarAndBeatToAbsoluteBeat(position);
        float bpm = level.bpmChanges is [var first, ..] ? first.bpm : BpmWithoutSong;
        float reachedBeat = 0;
        float seconds = 0;
        foreach (BPMChange change in level.bpmChanges)
        {
            float changeBeat = BarAndBeatToAbsoluteBeat(new BarAndBeat(change.bar, change.beat));
            if (targetBeat < changeBeat)
            {
                break;
            }
            seconds += (changeBeat - reachedBeat) * SecondsPerMinute / bpm;
            (reachedBeat, bpm) = (changeBeat, change.bpm);
        }
        return seconds + (targetBeat - reachedBeat) * SecondsPerMinute / bpm;
    }

    /// <summary>Called when the conditionals fail on the beat, to take back what the pre-bar has already scheduled.</summary>
    protected virtual void OnConditionalsFailed()
    {
    }

    private static bool NamesWhatIsNotThere(Exception error) => error is IndexOutOfRangeException or ArgumentOutOfRangeException;

    private void WarnOfSkip(Exception error) =>
        Log.Warning($"Skipped {name} at bar {bar}, beat {beat}: its row, room or pulse is not there. {error.Message}");

    /// <summary>At the limit every nested call is refused until the outermost one has returned.</summary>
    private static bool TryEnterRunOnBeat()
    {
        if (!exitingRecursion && runOnBeatRecursionDepth + 1 >= RunOnBeatMaxDepth)
        {
            Log.Error($"Maximum RunOnBeat() recursion depth ({RunOnBeatMaxDepth}) reached! Stopping recursion...");
            exitingRecursion = true;
        }
        if (!exitingRecursion)
        {
            runOnBeatRecursionDepth++;
        }
        return !exitingRecursion;
    }

    private void Schedule(Effect effect, bool forcePrebar, float beatOverrideZI, bool checkEarlier, bool minusLatency)
    {
        try
        {
            bool tagged = !string.IsNullOrEmpty(tag);
            if (tagged && level.runningFromTag)
            {
                RunFromTag(effect);
            }
            else if (!tagged || tagRunNormally || (conductor.isScrubbing && level.runTaggedEventsWhileScrubbing))
            {
                float beatInBar = beatOverrideZI == OwnBeat ? beat - 1 : beatOverrideZI;
                RunInBar(effect, beatInBar, forcePrebar, checkEarlier, minusLatency);
            }
            else
            {
                effect.Recycle();
            }
        }
        finally
        {
            exitingRecursion &= --runOnBeatRecursionDepth > 0;
        }
    }

    private void RunInBar(Effect effect, float beatInBar, bool forcePrebar, bool checkEarlier, bool minusLatency)
    {
        bool atPrebar = forcePrebar || executionTime == LevelEventExecutionTime.OnPrebar;
        if (atPrebar && (!HasAnyConditionals()
            || ResolvedConditionals().All(static reference => reference.conditional.info.attribute.isConstant)))
        {
            effect.CountAndApply();
            effect.Recycle();
            return;
        }
        (effect.beatInBar, effect.reachedEarly) = (beatInBar, checkEarlier);
        scrExecuteOnCertainBeat.AddOnce(effect.onBeatReached, beatInBar, minusLatency: atPrebar || minusLatency || checkEarlier, type);
    }

    private void OnBeatReached(Effect effect, float beatInBar, bool reachedEarly)
    {
        if (conditionalDuration > 0)
        {
            WaitForConditionals(effect.ApplyOnBeat, conductor.DurationBeatsToTime(beatInBar, conditionalDuration));
        }
        else if (CVLevelData.current is not null && !CheckConditionals())
        {
            OnConditionalsFailed();
            effect.Recycle();
        }
        else if (reachedEarly)
        {
            scrExecuteOnCertainBeat.Add(effect.CountAndApplyOnBeat, beatInBar);
        }
        else
        {
            effect.CountAndApplyOnBeat();
            effect.Recycle();
        }
    }

    private void RunFromTag(Effect effect)
    {
        if (conditionalDuration > 0)
        {
            level.LeaveWaitingFromTag(new TimedAction(level.InTagChain(hasTaggedSpecialMethod ? TaggedActionVariant : effect.Apply),
                level.WaitingReferencesOf(this), (float)Clock.Time + conductor.DurationBeatsToTime(conditionalDuration), this, fromTag: true));
            return;
        }

        // A jump through the level cannot know what the player would have done, so it skips what depends on that.
        if (!CheckConditionals() || (conductor.isScrubbingRefreshOnBar && HasAnyConditionals() && ResolvedConditionals().Any()))
        {
            effect.Recycle();
            return;
        }
        effect.Count();
        TaggedActionVariant();
        if (!hasTaggedSpecialMethod)
        {
            effect.Apply();
        }
        effect.Recycle();
    }

    private void WaitForConditionals(Action action, float seconds) =>
        game.timedActions.Add(new TimedAction(action, [.. GetAllConditionals().Distinct()], (float)Clock.Time + seconds, this));

    /// <summary>
    /// An event's action with the book-keeping that goes with running it. Every event that waits for its beat needs one,
    /// so an effect that nothing will call again serves the next.
    /// </summary>
    private sealed class Effect
    {
        private static readonly Stack<Effect> Spare = [];

        /// <summary>Where the effect waits in its bar, and whether it is reached ahead of its beat to test conditionals.</summary>
        public float beatInBar;
        public bool reachedEarly;

        // One delegate of the effect's own, made once, rather than a closure over these for each event that waits.
        public readonly Action onBeatReached;

        private LevelEvent_Base owner = null!;

        // One of the two: a call of its own, or work that the owner does to itself.
        private Action? action;
        private Action<LevelEvent_Base>? ownWork;
        private bool countsAsRun;

        private Effect() => onBeatReached = OnBeatReached;

        public static Effect Of(LevelEvent_Base owner, Action? action, Action<LevelEvent_Base>? ownWork, bool countsAsRun)
        {
            Effect effect = Spare.TryPop(out Effect? spare) ? spare : new Effect();
            (effect.owner, effect.action, effect.ownWork, effect.countsAsRun) = (owner, action, ownWork, countsAsRun);
            (effect.beatInBar, effect.reachedEarly) = (0, false);
            return effect;
        }

        /// <summary>For when nothing will call the effect again: it lets go of its event and waits for the next.</summary>
        public void Recycle()
        {
            (owner, action, ownWork) = (null!, null, null);
            Spare.Push(this);
        }

        public void Count() => owner.timesRun += countsAsRun ? 1 : 0;

        public void Apply()
        {
            bool done = ownWork is not null
                ? owner.Guarded(ownWork, owner)
                : owner.Guarded(static action => action!(), action);
            if (done)
                level.LevelEventWasRun(owner);
        }

        public void CountAndApply()
        {
            Count();
            Apply();
        }

        /// <summary>
        /// <see cref="Apply"/> for an effect that has reached its beat, unless the events that reached theirs in the same
        /// frame have done all the work that one frame may; then it is left out, and does not count as run.
        /// </summary>
        public void ApplyOnBeat()
        {
            if (level.MayStartOnItsBeat(owner))
                Apply();
        }

        public void CountAndApplyOnBeat()
        {
            if (level.MayStartOnItsBeat(owner))
                CountAndApply();
        }

        private void OnBeatReached() => owner.OnBeatReached(this, beatInBar, reachedEarly);
    }
}
