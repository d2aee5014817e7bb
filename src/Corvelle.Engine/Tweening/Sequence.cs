namespace Corvelle.Engine.Tweening;

/// <summary>Tweens and calls laid out on one timeline. A tween that is put in no longer plays by itself.</summary>
public sealed class Sequence : Tween
{
    // A stall must not replay thousands of short loops.
    private const int MaxLoopsPerStep = 16;
    private const float BeforeStart = -1;

    private readonly List<Entry> entries = [];
    private float lastAppendTime;
    private float shownTime = BeforeStart;
    private int shownLoop;

    internal Sequence()
        : base(0) => this.Eased(Tweening.Ease.Linear);

    /// <summary>Adds a tween at the end.</summary>
    public Sequence Append(Tween? tween) => Insert(lastAppendTime = Duration, tween);

    /// <summary>Adds a tween that starts together with what was appended last.</summary>
    public Sequence Join(Tween? tween) => Insert(lastAppendTime, tween);

    public Sequence AppendCall(Action call) => InsertCall(lastAppendTime = Duration, call);

    public Sequence AppendInterval(float seconds)
    {
        lastAppendTime = Duration;
        Duration += seconds > 0 ? seconds : 0;
        return this;
    }

    public Sequence InsertCall(float time, Action call) => Add(new Entry(time, time, null, call));

    /// <summary>Adds a tween at a time. An endless one plays once.</summary>
    public Sequence Insert(float time, Tween? tween)
    {
        if (tween is null || tween.IsKilled)
            return this;

        tween.IsInSequence = true;
        tween.Loops = Math.Max(tween.Loops, 1);
        tween.OnReconfigured();
        float start = time + tween.Delay;
        return Add(new Entry(start, start + tween.FullDuration, tween, null));
    }

    private protected override void Show(int loop, float timeInLoop, bool withCalls)
    {
        shownLoop = Math.Clamp(shownLoop, loop - MaxLoopsPerStep, loop + 1);
        for (; shownLoop < loop; shownLoop++)
            FinishLoop(withCalls);
        shownLoop = loop;

        bool plain = Ease.Kind == Tweening.Ease.Linear && Shape is null && LoopKind != LoopKind.Yoyo;
        Travel(plain ? timeInLoop : Progress(loop, timeInLoop) * Duration, withCalls);
    }

    private Sequence Add(Entry entry)
    {
        entries.Insert(entries.FindLastIndex(other => other.Start <= entry.Start) + 1, entry);
        Duration = MathF.Max(Duration, entry.End);
        return this;
    }

    private void FinishLoop(bool withCalls)
    {
        bool yoyo = LoopKind == LoopKind.Yoyo;
        Travel(yoyo && shownLoop % 2 == 1 ? BeforeStart : Duration, withCalls);
        if (!yoyo)
            Travel(BeforeStart, withCalls: false);
    }

    private void Travel(float time, bool withCalls)
    {
        float from = shownTime;
        shownTime = time;
        if (time >= from)
            TravelForward(from, time, withCalls);
        else
            TravelBack(from, time);
    }

    private void TravelForward(float from, float to, bool withCalls)
    {
        for (int i = 0; i < entries.Count && entries[i].Start <= to && !IsKilled; i++)
        {
            Entry entry = entries[i];
            if (entry.End <= from)
                continue;

            entry.Tween?.MoveTo(entry.LocalTime(to), withCalls, notify: withCalls);
            if (withCalls)
                Log.Guard(entry.Call);
        }
    }

    // Last to first, so that of two tweens of one value the earlier has the last word.
    private void TravelBack(float from, float to)
    {
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            if (entries[i].Start <= from && entries[i].End > to)
                entries[i].Tween?.MoveTo(entries[i].LocalTime(to), withCalls: false, notify: false);
        }
    }

    private readonly record struct Entry(float Start, float End, Tween? Tween, Action? Call)
    {
        // Subtracting could round to just short of the tween's end, and it would never complete.
        public float LocalTime(float time) => time >= End ? float.MaxValue : time - Start;
    }
}
