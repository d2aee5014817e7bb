/*
 * Turns the beats of a menu's BpmAnimationManager into colour changes, movement and sprite frames.
 * Play subscribes through Listen, and the manager's event then calls Beat, where each kind starts
 * its work afresh to stay with the song. The tweening kinds build a new sequence sized to the
 * coming beat, while the sprite kind works out a frame length and steps through its frames in
 * OnUpdate. Stop unsubscribes, then heads for a resting colour, position or frame. A manager must
 * exist before Play, since Listen looks it up only when called.
 */
using Corvelle.Core;

namespace Corvelle.Timing;

/// <summary>One step of a colour animation: the colour to reach, in part of a beat, with its easing.</summary>
public sealed class ColorAnimation
{
    public Ease ease = Ease.Linear;
    public Color color = Color.White;
    /// <summary>
    /// A fraction of the beat, not a figure out of 100: at 120 beats a minute, 0.5 lasts 0.25
    /// seconds.
    /// </summary>
    public float durationPercentage = 1;
}

/// <summary>One step of a movement animation: where to go, in part of a beat, with its easing.</summary>
public sealed class MovementAnimation
{
    public Ease ease = Ease.Linear;
    public Vector2 position;
    public float durationPercentage = 1;
    public bool snapping;
}

/// <summary>A menu animation that follows the beat of <see cref="BpmAnimationManager.instance"/>.</summary>
public abstract class BpmAnimation : CLSAnimation
{
    /// <summary>
    /// The manager actually subscribed to, kept because the static instance may have changed by the
    /// time the handler is removed.
    /// </summary>
    private BpmAnimationManager? listening;

    /// <summary>Whether the animation follows the beat now.</summary>
    public bool Listening => listening is not null;

    protected void Listen(bool on)
    {
        // Removing the handler first means that a second Play does not make Beat run twice on each
        // beat.
        listening?.onBeat -= Beat;
        listening = on ? BpmAnimationManager.instance : null;
        listening?.onBeat += Beat;
    }

    protected abstract void Beat(float timeToNextBeat);

    protected override void OnDestroy()
    {
        Listen(false);
        base.OnDestroy();
    }
}

/// <summary>Steps an image through colours on every beat.</summary>
public sealed class BpmColorAnimation : BpmAnimation
{
    public ColorAnimation defaultColor = new();
    public ColorAnimation[] colors = [];
    public Graphic? image;
    /// <summary>
    /// Stays 0 until a beat arrives, and is 0 again when a preview starts, so a Stop at that point
    /// returns over no time.
    /// </summary>
    public float lastBeatDuration;
    private Sequence? movementSequence;

    private Graphic? Target => image ??= Node.Get<Graphic>();

    public override void Play() => Listen(true);

    protected override void Beat(float timeToNextBeat)
    {
        lastBeatDuration = timeToNextBeat;
        // The old sequence goes first, or two would write the same colour whenever the steps add
        // up to more than a beat.
        movementSequence?.Kill();
        if (Target is not { } target)
        {
            return;
        }

        movementSequence = Tween.Sequence().Unscaled();
        foreach (ColorAnimation step in colors)
        {
            movementSequence.Append(Tween.To(() => target.Color, value => target.Color = value, step.color,
                step.durationPercentage * timeToNextBeat).Eased(step.ease));
        }
    }

    public override void Stop()
    {
        // Unsubscribing comes first, so that no later beat kills the return to the default colour.
        Listen(false);
        movementSequence?.Kill();
        if (Target is { } target)
        {
            movementSequence = Tween.Sequence().Unscaled().Append(Tween.To(() => target.Color, value => target.Color = value,
                defaultColor.color, lastBeatDuration * defaultColor.durationPercentage).Eased(defaultColor.ease));
        }
    }

    protected override void OnDestroy()
    {
        movementSequence?.Kill();
        base.OnDestroy();
    }
}

/// <summary>Moves a box through positions on every beat, some times a beat.</summary>
public sealed class BpmMovementAnimation : BpmAnimation
{
    public int repetitionsPerBeat = 1;
    public bool playOnAwake;
    public MovementAnimation defaultPositionMovement = new();
    public MovementAnimation[] movements = [];
    public float lastBeatDuration;
    private Sequence? movementSequence;

    private RectNode Rect => (RectNode)Node;

    protected override void OnStart()
    {
        base.OnStart();
        if (playOnAwake)
        {
            Play();
        }
    }

    public override void Play() => Listen(true);

    protected override void Beat(float timeToNextBeat)
    {
        lastBeatDuration = timeToNextBeat;
        movementSequence?.Kill();
        movementSequence = Tween.Sequence().Unscaled();
        // A count of zero or less plays the steps once, which also keeps the division below from
        // dividing by zero.
        int repetitions = Math.Max(1, repetitionsPerBeat);
        for (int i = 0; i < repetitions; i++)
        {
            foreach (MovementAnimation step in movements)
            {
                // Each pass gets an equal share of the beat: with a beat of 0.5 seconds, 2
                // repetitions and a step of 0.5, the move lasts 0.125 seconds.
                movementSequence.Append(MoveTo(step, step.durationPercentage * timeToNextBeat / repetitions));
            }
        }
    }

    private ValueTween MoveTo(MovementAnimation step, float duration)
    {
        RectNode rect = Rect;
        return Tween.To(() => rect.AnchoredPosition, value => rect.AnchoredPosition = value, step.position, duration)
            .Snapped(step.snapping).Eased(step.ease);
    }

    public override void Stop()
    {
        Listen(false);
        movementSequence?.Kill();
        movementSequence = Tween.Sequence().Unscaled()
            .Append(MoveTo(defaultPositionMovement, lastBeatDuration * defaultPositionMovement.durationPercentage));
    }

    /// <summary>Stops without going back to the resting place, for a caller that moves the rectangle itself.</summary>
    public void StopWhereItIs()
    {
        Listen(false);
        movementSequence?.Kill();
        movementSequence = null;
    }

    protected override void OnDestroy()
    {
        movementSequence?.Kill();
        base.OnDestroy();
    }
}

/// <summary>Plays frames spread over one or more beats, restarting on the beat.</summary>
public sealed class BpmSpriteAnimation : BpmAnimation
{
    public SpriteAnimation.SpriteAnimationData currentAnimData = new();
    public Image? target;
    public float singleSpriteDuration = -1;
    public float currentTime;
    public int currentLoopNumber;
    public int currentSpriteIndex;
    public int currentBeatCounter;
    private bool playing;

    public bool Playing
    {
        get => playing;
        // Leaves the counters alone, so turning it on here carries on from the current frame,
        // where Play starts over.
        set
        {
            playing = value;
            Listen(value);
        }
    }

    /// <summary>Called once when the animation stops without a rest frame.</summary>
    public Action? OnStopAction { get; set; }

    private Sprite[] Sprites => currentAnimData.sprites;

    public override void Play()
    {
        (currentSpriteIndex, currentBeatCounter, currentLoopNumber, currentTime) = (0, 0, 0, 0);
        Playing = true;
    }

    /// <summary>Beats to a pass: the speed multiplier rounded, halves to even, and at least one.</summary>
    public static int BeatsPerCycle(float speedMultiplier) =>
        speedMultiplier < 1 ? 1 : (int)Math.Round(speedMultiplier, MidpointRounding.ToEven);

    protected override void Beat(float timeToNextBeat)
    {
        // With a multiplier of 2, the first beat after Play raises the counter to 1 and returns;
        // the second restarts the frames.
        if (++currentBeatCounter < BeatsPerCycle(currentAnimData.speedMultiplier))
        {
            return;
        }

        (currentBeatCounter, currentSpriteIndex, currentTime) = (0, 0, 0);
        // Eight frames, a multiplier of 2 and a beat of 0.5 seconds give 0.125 seconds a frame. No
        // frames give -1, and the beat length of 0 sent when a preview starts gives 0; OnUpdate
        // waits on either.
        singleSpriteDuration = Sprites.Length == 0 ? -1 : currentAnimData.speedMultiplier * timeToNextBeat / Sprites.Length;
        NextSprite();
    }

    protected override void OnUpdate()
    {
        if (!playing || !(singleSpriteDuration > 0))
        {
            return;
        }

        // Audio time as the manager measured it, so the frames advance on the same clock as the
        // beats.
        currentTime += BpmAnimationManager.deltaDspTime;
        if (currentTime > singleSpriteDuration)
        {
            NextSprite();
        }
    }

    private void NextSprite()
    {
        if (Sprites.Length == 0)
        {
            return;
        }

        if (currentSpriteIndex >= Sprites.Length)
        {
            // Counts a pass only when the index runs off the end; a restart from Beat resets the
            // index without adding to this.
            currentLoopNumber++;
            currentSpriteIndex = 0;
        }

        SetSprite(Sprites[currentSpriteIndex++]);
        // A loops value of 0 or less sets no limit. By now the next pass's first frame is showing,
        // and Stop replaces it if there is a rest frame.
        if (currentAnimData.loops > 0 && currentLoopNumber >= currentAnimData.loops)
        {
            Stop();
        }

        if (currentTime > singleSpriteDuration)
        {
            // Carries the overshoot into the next frame: 0.13 seconds against a length of 0.1
            // leaves 0.03.
            currentTime -= singleSpriteDuration;
        }
    }

    public override void Stop()
    {
        Playing = false;
        // An index at or past the end means no rest frame: the last one shown stays, and the stop
        // action runs instead.
        if (currentAnimData.defaultSpriteIndex < Sprites.Length)
        {
            SetSprite(Sprites[currentAnimData.defaultSpriteIndex]);
        }
        else if (OnStopAction is { } stopped)
        {
            // Cleared before the call, so that an action set by the callback itself is kept.
            OnStopAction = null;
            stopped();
        }
    }

    public void SetSprite(Sprite? sprite)
    {
        if ((target ??= Node.Get<Image>()) is { } image)
        {
            image.Sprite = sprite;
        }
    }
}
