using Corvelle.Events;

namespace Corvelle.Gameplay;

// What the beat boxes draw: how far the pulse has come on the visual clock, and how it bends.
public partial class BeatClassic
{
    /// <summary><see cref="currentBeatbox"/> while a held pulse rolls.</summary>
    public const int RollingBeatbox = -1;

    /// <summary>By how many seconds a gap must differ from the usual one to bend the line.</summary>
    private const double UnevenGap = 0.01;

    private const int FewestPulsesToBend = 3;
    private const int FewestPulsesForMajority = 5;

    /// <summary>Of boxes 1 to 6, in a held run.</summary>
    public readonly BeatboxStatus[] beatboxStatuses = new BeatboxStatus[LeadBeatboxes];

    /// <summary>The index in <see cref="beats"/> of the last pulse reached.</summary>
    public int currentActivatedArrayPosition = -1;

    /// <summary>The number of the box reached; 0 before the first.</summary>
    public int currentBeatbox;

    public bool justPulsed;

    /// <summary>The event whose conditionals decide, at the first pulse, whether this free-time beat happens.</summary>
    public LevelEvent_AddFreeTimeBeat? freeTimeEvent;

    public bool firstFreeTimeExecuted;

    /// <summary>The row's boxes must be redrawn at the end of the frame.</summary>
    public bool shouldCallRefresh;

    private ReadOnlySpan<scrBeatbox> beatboxes => row.ent?.classicRowController.beatboxes;

    public override void Update()
    {
        if (dead)
            return;

        if (hasHeldPulses)
            UpdateBeatboxStatuses();
        else
            UpdateCurrentBeatbox();
        base.Update();
    }

    public override void LateUpdate()
    {
        if (shouldCallRefresh && row.ent is not null)
        {
            foreach (scrBeatbox box in beatboxes)
            {
                if (!box.beatboxRefreshedThisFrame)
                    box.RefreshPulseStatus();
            }

            shouldCallRefresh = false;
        }

        base.LateUpdate();
    }

    protected override void ClearFromRow()
    {
        Array.Fill(beatboxStatuses, BeatboxStatus.Flat);
        foreach (scrBeatbox box in beatboxes)
            box.RefreshPulseStatus();
    }

    private bool IsCrossedOut(int number) =>
        number >= 1 && number <= beatboxes.Length && beatboxes[number - 1].pulseMode == 'x';

    private void UpdateCurrentBeatbox()
    {
        (int lastPosition, int lastBeatbox) = (currentActivatedArrayPosition, currentBeatbox);
        currentActivatedArrayPosition = LastPulseReached();
        justPulsed = currentActivatedArrayPosition != lastPosition;
        int number = currentActivatedArrayPosition < 0 ? 0 : beats[currentActivatedArrayPosition].beatboxNumber;
        currentBeatbox = playerDrivesBeatSeven ? Math.Min(number, LeadBeatboxes) : number;
        if (number == DestroyBeatNumber)
            DestroyBeat();
        else if (justPulsed || currentBeatbox != lastBeatbox)
            shouldCallRefresh |= PassesFreeTimeGate();
    }

    /// <summary>A held run stays on its last box while it passes those that are crossed out.</summary>
    private int LastPulseReached()
    {
        int reached = -1;
        for (int i = 0; i < beats.Count && conductor.visualPos > beats[i].timeAbs; i++)
        {
            if (!hasHeldPulses || !IsCrossedOut(beats[i].beatboxNumber))
                reached = i;
        }

        return reached;
    }

    private bool PassesFreeTimeGate()
    {
        if (freeTimeEvent is null || hasHeldPulses)
            return true;

        // A slow frame may pass the first pulse and the second at once.
        if (currentBeatbox != freeTimeEvent.pulse + 1 && (firstFreeTimeExecuted || currentActivatedArrayPosition < 0))
            return firstFreeTimeExecuted;

        firstFreeTimeExecuted = freeTimeEvent.CheckConditionals();
        if (!firstFreeTimeExecuted)
            DestroyBeat(killSounds: true, evenIfHalfwayPlaying: true);
        return firstFreeTimeExecuted;
    }

    private void UpdateBeatboxStatuses()
    {
        int changed = 0;
        bool anyRolls = false;
        for (int i = 0; i < LeadBeatboxes; i++)
        {
            BeatboxStatus status = IsRolling(i + 1) ? BeatboxStatus.Rolling : BeatboxStatus.Flat;
            anyRolls |= status == BeatboxStatus.Rolling;
            changed += status == beatboxStatuses[i] ? 0 : 1;
            beatboxStatuses[i] = status;
        }

        if (!anyRolls)
        {
            UpdateCurrentBeatbox();
            return;
        }

        // Only a box that starts or stops rolling is drawn again: a roll held over many frames beats the heart once, as a
        // pulse does, and not once a frame, which would run the row's heartbeat actions at the rate of the frames.
        currentBeatbox = RollingBeatbox;
        shouldCallRefresh |= changed > 0;
    }

    private bool IsRolling(int number)
    {
        double now = conductor.visualPos;
        foreach (SingleBeat pulse in beats)
        {
            if (pulse.beatboxNumber == number && pulse.timeAbs < now && now < pulse.timeReleaseAbs)
                return !IsCrossedOut(number);
        }

        return false;
    }

    /// <summary>Draws the line back before a long gap and lets it fly after it, to show an uneven rhythm coming.</summary>
    private void BananaBeatsCalculation()
    {
        if (beats.Count < FewestPulsesToBend || UsualGap() is not { } usualGap)
            return;

        SingleBeat? released = null;
        int evenGaps = 0;
        for (int i = 0; i < beats.Count - 1; i++)
        {
            double excess = beats[i].timeToNextBeat - usualGap;
            evenGaps = Math.Abs(excess) > UnevenGap ? 0 : evenGaps + 1;
            if (excess > UnevenGap)
            {
                released = beats[i + 1];
                (beats[i].bend, released.bend) = (BananaBend.Pull, BananaBend.Release);
            }
            else if (excess < -UnevenGap)
            {
                beats[i].bend = BananaBend.ReleaseNoSpring;
                if (i > 0 && beats[i - 1].bend != BananaBend.ReleaseNoSpring)
                    beats[i - 1].bend = BananaBend.Pull;
            }
            else if (evenGaps >= 2)
            {
                released?.bend = BananaBend.Straight;
            }
        }

        if (InnerPulsesPullAndRelease())
            beats[0].bend = beats[0].isHeld ? BananaBend.Release : BananaBend.ReleaseNoSpring;
    }

    /// <summary>Whether the pulses between the first and the last bend back and forth in turn.</summary>
    private bool InnerPulsesPullAndRelease()
    {
        for (int i = 1; i < beats.Count - 1; i++)
        {
            if (beats[i].bend != (i % 2 == 1 ? BananaBend.Pull : BananaBend.Release))
                return false;
        }

        return true;
    }

    private void RenewBeatboxes()
    {
        Array.Clear(beatboxStatuses);
        (currentActivatedArrayPosition, currentBeatbox, justPulsed) = (-1, 0, false);
        (freeTimeEvent, firstFreeTimeExecuted, shouldCallRefresh) = (null, false, false);
    }

    /// <summary>The median of the gaps' different lengths; in a long run, of the most frequent ones.</summary>
    /// <summary>
    /// The gap between pulses that the run keeps to most: of the gaps that come most often (or of all, in a short run),
    /// the middle one from the longest down. Worked out in place, since every classic beat asks for it.
    /// </summary>
    private double? UsualGap()
    {
        const int OnTheStack = 32;
        Span<double> gaps = beats.Count <= OnTheStack ? stackalloc double[OnTheStack] : new double[beats.Count];
        Span<int> counts = beats.Count <= OnTheStack ? stackalloc int[OnTheStack] : new int[beats.Count];
        int distinct = 0;
        foreach (SingleBeat pulse in beats)
        {
            double gap = Math.Round(pulse.timeToNextBeat, 3);
            if (gap == 0)
                continue;

            int seen = gaps[..distinct].IndexOf(gap);
            if (seen < 0)
                (gaps[distinct], counts[distinct++]) = (gap, 1);
            else
                counts[seen]++;
        }

        if (distinct == 0)
            return null;

        int needed = beats.Count >= FewestPulsesForMajority ? MaxOf(counts[..distinct]) : 1;
        int kept = 0;
        for (int i = 0; i < distinct; i++)
        {
            if (counts[i] >= needed)
                gaps[kept++] = gaps[i];
        }

        Span<double> usual = gaps[..kept];
        usual.Sort(static (a, b) => b.CompareTo(a));
        return usual[usual.Length / 2];
    }

    private static int MaxOf(ReadOnlySpan<int> values)
    {
        int most = 0;
        foreach (int value in values)
            most = Math.Max(most, value);
        return most;
    }
}
