using Corvelle.Core;

namespace Corvelle.Gameplay;

/// <summary>One pulse of a one-shot row: it plays an animation on its own clock, and passes the result to a renderer.</summary>
public sealed partial class CVWave : CVClass
{
    /// <summary>How far along the line a frozen pulse gets.</summary>
    private const float FrozenPulseLimit = 0.745f;

    private const float FrozenPolygonLimit = 0.99f;
    private const float IncompleteGroupHeight = 0.75f;

    public readonly CVWaveManager manager;

    /// <summary>The wave's slot in a pulse renderer that it shares, or -1 when it has one renderer of its own.</summary>
    public readonly int multiPulseIndex = -1;

    public readonly CVWaveRenderer_Pulse? multiPulse_PulseRenderer;
    public readonly CVWaveRenderer_Polygon? multiPulse_PolygonRenderer;

    public CVWaveRenderer waveRenderer
    {
        get;
        set
        {
            field = value;
            manager.WavesChanged();
        }
    }
    public float timeElapsed;
    public float positionOffset;
    public float polygonRotOffset;
    public bool zazovezizoAndNotFrozenYet;
    public float timeSpentFrozen;
    public bool shadowsOnForNewestBeat;

    public CVWave(CVWaveManager manager, CVWaveRenderer renderer)
    {
        this.manager = manager;
        waveRenderer = renderer;
        (renderer.manager, renderer.wave) = (manager, this);
    }

    public CVWave(CVWaveManager manager, CVWaveRenderer_Pulse pulses, int slot, CVWaveRenderer_Polygon polygon)
        : this(manager, pulses)
    {
        (multiPulse_PulseRenderer, multiPulseIndex, multiPulse_PolygonRenderer) = (pulses, slot, polygon);
        (polygon.manager, polygon.wave) = (manager, this);
    }

    public RowEntity ent => manager.ent;

    public WaveType waveType => manager.waveType;

    public CVWaveAnimation flatAnimation => manager.animationFlat;

    public bool usesMultiPulse => multiPulseIndex >= 0;

    public bool isPulse => waveRenderer is CVWaveRenderer_Pulse;

    public IEnumerable<CVWaveRenderer> Renderers =>
        usesMultiPulse ? [multiPulse_PulseRenderer!, multiPulse_PolygonRenderer!] : [waveRenderer];

    public CVWaveAnimation? waveAnimation
    {
        get;
        set
        {
            waveRenderer.waveAnimations[Slot] = field = value;
            manager.WavesChanged();
        }
    }

    public float playbackSpeed { get; set => waveRenderer.playbackSpeed = field = value; } = 1;

    /// <summary>The engine's time scale when it last ran, which animations divide out to keep to real time.</summary>
    public float lastValidTimeScale { get; set => waveRenderer.lastValidTimeScale = field = value; } = 1;

    public bool frozen
    {
        get;
        set
        {
            (zazovezizoAndNotFrozenYet, field) = (false, value);
            manager.WavesChanged();
        }
    }

    public bool visible
    {
        get => waveRenderer.visible;
        set
        {
            if (value == visible)
                return;

            (multiPulse_PulseRenderer ?? waveRenderer).visible = value;
            multiPulse_PolygonRenderer?.visible = value && !isPulse;
            manager.HideShadows();
        }
    }

    /// <summary>
    /// Whether a frame would change nothing of it: hidden, lying flat and carrying no beat. A flat line is the same at every
    /// time, and a wave takes up its next animation from its start, so its clock need not run meanwhile. Most of a row's
    /// waves rest all the time, and all of a classic row's. Whatever it reads tells the manager when it changes
    /// (<see cref="CVWaveManager.WavesChanged"/>).
    /// </summary>
    public bool isResting =>
        !visible && !frozen && !assignedToActiveBeat && (waveAnimation is null || ReferenceEquals(waveAnimation, flatAnimation));

    private static bool ShadowsAllowed => gc.useShadows && !game.currentLevel.noOneshotShadows;

    private int Slot => Math.Max(multiPulseIndex, 0);

    public static float EvaluateOffsetWave(CVWaveAnimation animation, float time, float positionOffset)
    {
        float position = animation.waveTime.Evaluate(time);
        if (animation.isBoom)
            return position + positionOffset;

        // A rush starts further on by the offset, but still ends at the line's end.
        float way = animation.waveTime.Keys[0].Value - 1;
        return animation.isRush && positionOffset != 0 && way != 0
            ? (position - 1) * ((way + positionOffset) / way) + 1 : position;
    }

    public void Flatten()
    {
        PlayAnimation(flatAnimation);
        UpdateWave(0);
    }

    public void PlayAnimation(CVWaveAnimation animation, bool rewind = true, float playbackSpeed = 1)
    {
        (waveAnimation, this.playbackSpeed) = (animation, playbackSpeed);
        if (rewind)
            timeElapsed = 0;
        if (ReferenceEquals(animation, flatAnimation) && ShadowsAllowed && HasInstantBeat())
        {
            manager.ResetShadows(playbackSpeed);
            PlaceStaticShadows(1, playbackSpeed);
        }
    }

    public void AdvanceTime()
    {
        if (frozen)
            timeSpentFrozen += Clock.Delta;
        else
            timeElapsed += Clock.Delta;

        if (shadowsOnForNewestBeat && visible && waveAnimation is { isRush: true } && ShadowsAllowed && assignedToActiveBeat
            && AnimationTime(timeElapsed, playbackSpeed) > gc.rushAnimMinPercentage)
            PlaceStaticShadows(timeElapsed, playbackSpeed);
    }

    /// <summary>Lays every shadow that the rush has passed by a time. Later ones are brighter and last longer.</summary>
    public void PlaceStaticShadows(float time, float playbackSpeed)
    {
        float reached = AnimationTime(time, playbackSpeed);
        int count = manager.shadows.Length;
        for (int i = 0; i < count; i++)
        {
            float shadowTime = float.Lerp(gc.rushAnimMinPercentage, gc.rushAnimMaxPercentage, (float)i / count);
            if (i > 0 && shadowTime > reached)
                return;

            CVWaveRenderer shadow = manager.shadows[i];
            if (!shadow.readyForShadowUpdate)
                continue;

            // The wave of a beat too short to travel is already flat, so the rush itself tells where the shadow lies.
            shadow.readyForShadowUpdate = false;
            CVWaveAnimation path = waveAnimation is { isRush: true } ? waveAnimation : game.animationRush;
            manager.FlashShadow(shadow, waveRenderer, shadowTime, PositionAt(path, shadowTime));
            shadow.shadowAlpha = float.Lerp(gc.shadowStartMinAlpha, gc.shadowStartMaxAlpha, (i + 1f) / count);
            manager.FadeShadow(shadow, gc.shadowFadeDuration - gc.shadowDurationDifference * (count - 1 - i));
        }
    }

    public void UpdateWaveToCurrentTime() => UpdateWave(timeElapsed);

    public void UpdateWave(float time)
    {
        if (waveAnimation is null)
            return;

        if (waveRenderer is CVWaveRenderer_Pulse pulses)
        {
            // The pulse of several beats that share a hit grows with each of their booms.
            int group = currentFriendsList?.Count ?? 0;
            pulses.friendsHeightMultipliers[Slot] = friendsAdded < group ? IncompleteGroupHeight : 1;
            pulses.friendsWidthMultipliers[Slot] = group > 0 ? (float)friendsAdded / group : 1;
        }
        else if (waveRenderer is CVWaveRenderer_Polygon polygon)
        {
            polygon.sides = pulseType == OneshotPulseType.Triangle ? 3 : 4;
            polygon.visible = ent.rowIsVisible && assignedToActiveBeat;
        }

        // A hidden renderer's drawing values wait until it is shown, when ShowCurrentTime brings them up to date.
        float animationTime = AnimationTime(time, playbackSpeed);
        if (waveRenderer.visible)
            waveRenderer.UpdateVisuals(animationTime, GetWaveTimeWithOffsets(animationTime), Slot);
    }

    /// <summary>Brings the line's pulse of a wave that has just been shown up to the wave's time.</summary>
    public void ShowCurrentTime()
    {
        if (waveAnimation is null || waveRenderer is not CVWaveRenderer_Pulse { visible: true })
            return;

        float animationTime = AnimationTime(timeElapsed, playbackSpeed);
        waveRenderer.UpdateVisuals(animationTime, GetWaveTimeWithOffsets(animationTime), Slot);
    }

    public float GetWaveTimeWithOffsets(float time) => PositionAt(waveAnimation ?? flatAnimation, time);

    private float PositionAt(CVWaveAnimation animation, float time)
    {
        float position = EvaluateOffsetWave(animation, time, positionOffset);
        return frozen || zazovezizoAndNotFrozenYet
            ? MathF.Min(position, isPulse ? FrozenPulseLimit : FrozenPolygonLimit) : position;
    }

    private float AnimationTime(float seconds, float speed)
    {
        if (!scnBase.audioPaused && Clock.Scale != 0)
            lastValidTimeScale = Clock.Scale;

        return (waveAnimation ?? flatAnimation).timeScale * speed / lastValidTimeScale * seconds;
    }

    private bool HasInstantBeat()
    {
        foreach (Beat pending in ent.row.pendingBeats)
        {
            if (pending is BeatOneshot { dead: false, phase: RushShown, skipToFlatAnim: true } beat && beat.ShouldHaveShadows())
                return true;
        }

        return false;
    }
}
