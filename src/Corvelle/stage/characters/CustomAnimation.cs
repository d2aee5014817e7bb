using Corvelle.Core;
using Corvelle.Timing;

namespace Corvelle.Stages;

/// <summary>Plays the clips of a character, one sheet cell at a time, on the stage or as a portrait in the interface.</summary>
public sealed partial class CustomAnimation : CVBase
{
    public const int DefaultFramesPerBeat = 4;

    private const float FallbackCrotchet = 0.6f;

    public RenderMode renderMode;
    // Setting either may change what is drawn, so a character holding a still frame takes up its late updates again.
    public CustomAnimationData data
    {
        get;
        set
        {
            field = value;
            Wake();
        }
    } = new();

    public CustomAnimationClip? currentClip
    {
        get;
        set
        {
            field = value;
            Wake();
        }
    }

    /// <summary>The seconds into the clip.</summary>
    public float time;

    /// <summary>The position in the clip's frames. It runs on past the end of a clip that does not loop.</summary>
    public int clipFrame;

    public bool ignoreTimescale;
    public float pivotX = 0.5f;
    public float pivotY = 0.5f;
    public float fps;
    public bool paused;
    public int lastClipFrame = int.MaxValue;
    public CustomAnimationClip? lastClip;

    /// <summary>Set by whoever replaces <see cref="data"/>, to have the frame drawn again.</summary>
    public bool isNewData
    {
        get;
        set
        {
            field = value;
            if (value)
                Wake();
        }
    }

    public Action<CustomAnimation, CustomAnimationClip>? onAnimationCompleted;
    public Action<CustomAnimation, CustomAnimationClip, int>? onClipFrameUpdate;

    /// <summary>Counts the clips started, so that a callback which starts one is noticed.</summary>
    private int starts;

    public enum RenderMode
    {
        MeshRenderer,
        RawImage,
    }

    public bool isLoopOnBeat => currentClip?.type == AnimationType.LoopOnBeat;

    /// <param name="fps">Frames a second, or -1 for the clip's own.</param>
    public void Play(string animationName, float timeStart = 0, float fps = -1)
    {
        if (!data.clips.TryGetValue(animationName, out CustomAnimationClip? clip))
        {
            Log.Error("Animation name not found: " + animationName);
            return;
        }

        Setup();
        starts++;
        currentClip = clip;
        this.fps = MathF.Max(0, fps == -1 ? clip.fps : fps);
        time = timeStart;
        clipFrame = lastClipFrame = MathEx.FloorToInt(timeStart * this.fps);
        UpdateMesh();
        onClipFrameUpdate?.Invoke(this, clip, 0);
    }

    /// <summary>Plays a clip at its own rate, or in time with the beat if it loops on the beat or has no rate.</summary>
    public void PlayFromClip(CustomAnimationClip clip, float speedMultiplier = 1, float customCrotchet = 0, float timeStart = 0)
    {
        float crotchet = customCrotchet > 0 ? customCrotchet : scrConductor.instance?.visualCrotchet ?? FallbackCrotchet;
        bool loopsOnBeat = clip.type == AnimationType.LoopOnBeat;
        float frames = clip.fps > 0 ? clip.fps : DefaultFramesPerBeat;
        float rate = loopsOnBeat || clip.fps <= 0 ? frames / crotchet : frames * speedMultiplier;

        // Rounded up, or the frame before the loop's start could show for a moment.
        float skipped = loopsOnBeat && clip.loopStart > 0 && rate > 0 ? MathF.BitIncrement(clip.loopStart / rate) : 0;
        Play(clip.name, timeStart + skipped, rate);
    }

    /// <summary>Starts the clip's repeated part again if it has reached its last frame.</summary>
    public void AttemptLoopOnBeat(float customCrotchet = 0)
    {
        if (currentClip is { } clip && clipFrame >= clip.frames.Length - 1)
            PlayFromClip(clip, 1, customCrotchet);
    }

    public void Pause() => paused = true;

    public void Resume() => paused = false;

    protected override void OnCreate() => Setup();

    protected override void OnLateUpdate()
    {
        if (!HasSheet())
            return;

        UpdateTexture();
        if (currentClip is null)
            return;

        if ((Clock.Scale > 0 || ignoreTimescale) && !paused)
            time += Clock.UnscaledDelta;

        Advance(currentClip);
        if (clipFrame != lastClipFrame || currentClip != lastClip || isNewData)
        {
            ReportFrames();
            (lastClipFrame, lastClip, isNewData) = (clipFrame, currentClip, false);
            UpdateMesh();
        }

        if (HoldsItsFrameForGood())
            Rest();
    }

    /// <summary>
    /// Whether the frame on the stage can no longer change as the clip's time runs on: a loop whose repeated part is one frame,
    /// as a decoration's picture is, has reached it. The late update then has nothing to do until the clip, the sheet or the
    /// material is replaced, which wakes it; a glow that needs border sheets meanwhile gets them as the character is drawn.
    /// </summary>
    private bool HoldsItsFrameForGood()
    {
        if (renderMode != RenderMode.MeshRenderer || renderer is not SheetRenderer || currentClip is not { } clip)
            return false;

        int last = clip.frames.Length - 1;
        return clip.type == AnimationType.Loop && last >= 0 && clip.loopStart == last
            && clipFrame == last && lastClipFrame == last && lastClip == clip && !isNewData;
    }

    private void Advance(CustomAnimationClip clip)
    {
        int count = clip.frames.Length;
        clipFrame = MathEx.FloorToInt(fps * time);
        if (clipFrame < count)
            return;

        if (clip.type == AnimationType.Loop)
            clipFrame = clip.loopStart + MathEx.Repeat(clipFrame - count, count - clip.loopStart);
        else if (lastClipFrame < count)
            onAnimationCompleted?.Invoke(this, clip);
    }

    /// <summary>
    /// Reports every position from the last one drawn up to the current one, until a listener starts another clip.
    /// </summary>
    private void ReportFrames()
    {
        if (currentClip is not { } clip || onClipFrameUpdate is null)
            return;

        int start = starts;
        for (int frame = lastClipFrame; start == starts && frame <= Math.Min(clipFrame, clip.frames.Length - 1); frame++)
            onClipFrameUpdate?.Invoke(this, clip, frame);
    }
}
