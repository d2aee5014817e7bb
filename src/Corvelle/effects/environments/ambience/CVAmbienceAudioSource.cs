using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Timing;

namespace Corvelle.Effects;

/// <summary>A sound that belongs to a spot in the scenery, and plays while the listener is near it.</summary>
public sealed class CVAmbienceAudioSource : CVBase
{
    public const float defaultFadeInDuration = 0.2f;

    /// <summary>The width of the range circles' picture, in units.</summary>
    public const float debugCircleDiameter = 352;

    private const float DebugTextY = -18;
    private const string DebugLayer = nameof(CVSortingLayer.ForegroundParticles);

    public List<SoundClip> sounds = [];
    public float volume = 1;

    /// <summary>Measured in the plane of the stage, like <see cref="maxDistance"/>.</summary>
    public float minDistance = 176;

    public float maxDistance = 264;

    /// <summary>In degrees: 0 is mono, 180 full stereo.</summary>
    public float spread = 90;

    public bool disableInCutscenes;
    public AmbienceMode mode;
    public float minInterval = 1;
    public float maxInterval = 60;
    public SpriteAnimator? animator;
    public int onFrame;

    /// <summary>For the next start that follows a <see cref="FadeOut"/>.</summary>
    public float fadeInDuration = defaultFadeInDuration;

    // Where the source is, how far it carries and whether it plays, for a developer who has switched the display on.
    public StageText? debugText;
    public SpriteRenderer? debugIcon, debugMinCircle, debugMaxCircle;
    public Sprite? activeSpeaker, inactiveSpeaker;

    private Node? listener;
    private float listenerPositionZ;
    private bool inScnGame;
    private int previousClipIndex;
    private Node? debugDisplay;

    public SoundSource amb => field ??= Node.GetOrAdd<SoundSource>();

    public bool inRange { get; private set; }

    public bool isStopped { get; private set; }

    public float planeDistanceToListener =>
        listener is null ? float.PositiveInfinity : Vector3.Distance(listener.XY.WithZ(0), Node.Position);

    private Voice Voice => amb.Voice;

    /// <summary>Starts afresh in the next frame, if the listener is in range.</summary>
    public void Restart() => inRange = false;

    public void Play()
    {
        amb.KillTweens();
        StopRoutines();
        if (isStopped)
            FadeTo(volume, fadeInDuration);
        else
            Voice.Volume = volume;

        if (isStopped)
            (isStopped, fadeInDuration) = (false, defaultFadeInDuration);

        switch (mode)
        {
            case AmbienceMode.SimpleLoop:
                PrepareSimpleLoop();
                break;
            case AmbienceMode.DynamicShots:
                PrepareDynamicShot();
                break;
            case AmbienceMode.OnAnimation:
                PrepareOnAnimationSound();
                break;
        }
    }

    /// <summary>Each start of a loop begins at a random point of it.</summary>
    public void PrepareSimpleLoop()
    {
        if (Voice.Clip is not { } clip)
            return;

        Voice.Play();
        Voice.Position = Dice.Range(0, clip.Frames) / (double)clip.SampleRate;
    }

    /// <summary>Plays another clip of the pool after a pause of its own, and again after that.</summary>
    public void PrepareDynamicShot() => StartRoutine(PlayShots(() => Wait.Seconds(Dice.Range(minInterval, maxInterval))));

    /// <summary>Plays another clip of the pool each time the animation comes round to its frame.</summary>
    public void PrepareOnAnimationSound() => StartRoutine(PlayShots(() => Wait.Until(() => animator?.Frame == onFrame)));

    public void Pause()
    {
        amb.KillTweens();
        Voice.Pause();
        StopRoutines();
    }

    public void FadeOut(float duration)
    {
        if (isStopped)
            return;

        isStopped = true;
        amb.KillTweens();
        StopRoutines();
        if (inRange)
            FadeTo(0, duration).OnComplete(Voice.Stop);
        else
            Voice.Stop();
    }

    /// <summary>Takes any clip of the pool but the last one.</summary>
    public void LoadRandomClip()
    {
        if (sounds.Count < 2)
            return;

        previousClipIndex = (previousClipIndex + Dice.Range(1, sounds.Count)) % sounds.Count;
        Voice.Clip = sounds[previousClipIndex];
    }

    protected override void OnCreate()
    {
        (Voice.Volume, Voice.Loop, amb.Spread) = (0, mode == AmbienceMode.SimpleLoop, spread);
        Voice.Group = CVUtils.GetMixerGroup(MixerPath.Ambience);
        Voice.Clip ??= sounds.FirstOrDefault();
        if (mode != AmbienceMode.OnAnimation || animator is not null)
            return;

        printw($"ambience source {Node.Name} is controlled by animation, but missing reference to an animator!!!");
        Node.Active = false;
    }

    protected override void OnStart()
    {
        IEffectsHub? hub = scnBase.instance as IEffectsHub;
        listener = (hub?.listener ?? scrVfxControl.playedGame()?.listener)?.Node;
        inScnGame = hub is null;
        if (listener is null)
        {
            printe("listener is null");
            return;
        }

        listenerPositionZ = listener.Z;
        FitFallOff();
    }

    protected override void OnUpdate()
    {
        if (listener is null || (disableInCutscenes && (inScnGame || ink is { isPlaying: true })))
            return;

        bool wasInRange = inRange;
        inRange = planeDistanceToListener <= maxDistance;
        if (inRange && !wasInRange)
            Play();
        else if (wasInRange && !inRange)
            Pause();

        // Out of range there is nothing to hear, so the fall-off waits until the listener comes back.
        if (inRange)
            FitFallOff();
    }

    protected override void OnLateUpdate()
    {
        if (debugSettings.DebugAmbience)
            ShowDebugDisplay();
        else
            debugDisplay?.Active = false;
    }

    /// <summary>The listener floats in front of the stage, so the sound has further to go than the distances in its plane.</summary>
    private void FitFallOff() => (amb.MinDistance, amb.MaxDistance, amb.Spread) =
        (float.Hypot(minDistance, listenerPositionZ), float.Hypot(maxDistance, listenerPositionZ), spread);

    private void ShowDebugDisplay()
    {
        if (debugDisplay is null)
            BuildDebugDisplay();

        debugDisplay!.Active = true;
        debugIcon!.Sprite = Voice.IsPlaying ? activeSpeaker : inactiveSpeaker;
        debugMaxCircle!.Scale = new Vector2(maxDistance * 2 / debugCircleDiameter, 1);
        debugMinCircle!.Enabled = inRange;
        debugMinCircle.Scale = new Vector2(minDistance * 2 / debugCircleDiameter, 1);
        debugText!.Text = $"{minDistance:0.0} - {maxDistance:0.0}\n{planeDistanceToListener:0.0}";
    }

    /// <summary>Made when it is first wanted, so that the display costs nothing in a game that never shows it.</summary>
    private void BuildDebugDisplay()
    {
        debugDisplay = Node.AddChild("Debug");
        SpriteSheet speaker = AssetStore.Sheet("Environments/Speaker");
        (activeSpeaker, inactiveSpeaker) = (activeSpeaker ?? speaker["active"], inactiveSpeaker ?? speaker["inactive"]);
        debugMaxCircle ??= AddDebugSprite("MaxRange", AssetStore.Sprite("Environments/Range"));
        debugMinCircle ??= AddDebugSprite("MinRange", AssetStore.Sprite("Environments/Range"));
        debugIcon ??= AddDebugSprite("Speaker", inactiveSpeaker);
        debugText ??= debugDisplay.AddChild("Distances", y: DebugTextY).Add(new StageText { SortingLayer = DebugLayer });
    }

    private SpriteRenderer AddDebugSprite(string name, Sprite sprite) =>
        debugDisplay!.AddChild(name).Add(new SpriteRenderer { Sprite = sprite, SortingLayer = DebugLayer });

    private Tween FadeTo(float target, float duration) =>
        Tween.To(() => Voice.Volume, value => Voice.Volume = value, target, duration).WithTarget(amb);

    private IEnumerable<Wait> PlayShots(Func<Wait> cue)
    {
        while (true)
        {
            LoadRandomClip();
            yield return cue();

            Voice.Play();
            yield return Wait.NextFrame;
            yield return Wait.While(() => Voice.IsPlaying);
        }
    }
}
