namespace Corvelle.Engine.Graphics;

/// <summary>
/// Plays runs of sprites on the <see cref="SpriteRenderer"/> of its node, or on its <see cref="ISpritePicture"/> when the node
/// is a picture of the interface.
/// </summary>
public class SpriteAnimator : Component
{
    private SpriteRenderer? renderer;
    private ISpritePicture? picture;
    private bool lookedForPicture;

    /// <summary>Raised when a clip that does not loop has shown its last frame for a frame's time.</summary>
    public event Action<SpriteClip>? Completed;

    /// <summary>Where <see cref="Play(string, bool?, bool)"/> finds its clips.</summary>
    public SpriteSheet? Sheet { get; set; }

    public SpriteClip? Clip { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>The seconds into the clip.</summary>
    public float Time { get; private set; }

    /// <summary>The place in the clip of the sprite that shows.</summary>
    public int Frame { get; private set; }

    public float Speed { get; set; } = 1;

    public bool UsesUnscaledTime { get; set; }

    /// <summary>The seconds that this frame adds to the clip, before <see cref="Speed"/>.</summary>
    protected virtual float FrameTime => UsesUnscaledTime ? Clock.UnscaledDelta : Clock.Delta;

    public bool Has(string clipName) => FindClip(clipName) is not null;

    public virtual SpriteClip? FindClip(string clipName) => Sheet?.Clips.GetValueOrDefault(clipName);

    /// <summary>
    /// Plays a named run of the sheet. Without <paramref name="restart"/>, one that is already playing goes on.
    /// </summary>
    public void Play(string clipName, bool? loop = null, bool restart = true)
    {
        if (FindClip(clipName) is not { } clip)
        {
            Log.Warning($"{Node.Name} has no clip named \"{clipName}\".");
            return;
        }

        if (restart || !IsPlaying || Clip?.Name != clipName)
            Play(loop is { } loops && loops != clip.Loops ? clip with { Loops = loops } : clip);
    }

    public void Play(SpriteClip clip, float startTime = 0)
    {
        (Clip, Time, IsPlaying) = (clip, startTime, true);
        Wake();
        Show(clip);
    }

    /// <summary>Jumps to a place in the current clip, which plays on from there unless it is stopped.</summary>
    public void SetFrame(int frame)
    {
        if (Clip is not { } clip)
            return;

        // A little way into the frame, so that rounding cannot show the one before.
        Time = (frame + 0.001f) / clip.Fps;
        Show(clip);
    }

    /// <summary>Holds the current frame.</summary>
    public void Stop() => IsPlaying = false;

    public void Resume()
    {
        IsPlaying = Clip is not null;
        if (IsPlaying)
            Wake();
    }

    protected internal override void OnLateUpdate()
    {
        // Most of a stage's animators hold a still frame, or have played their clip out: they wait for the next one.
        if (!IsPlaying || Clip is not { } clip)
        {
            Rest();
            return;
        }

        Time += FrameTime * Speed;
        Show(clip);
        if (!clip.Loops && Time >= clip.Duration)
        {
            IsPlaying = false;
            Completed?.Invoke(clip);
        }
    }

    private void Show(SpriteClip clip)
    {
        int frame = MathEx.FloorToInt(Time * clip.Fps);
        Frame = clip.Loops ? MathEx.Repeat(frame, clip.Frames.Count) : Math.Clamp(frame, 0, clip.Frames.Count - 1);
        if (!lookedForPicture)
        {
            (picture, lookedForPicture) = (Node.Get<ISpritePicture>(), true);
        }

        if (picture is SceneObject { IsDestroyed: false })
        {
            picture.Sprite = clip.Frames[Frame];
            return;
        }

        renderer = renderer.IfAlive() ?? Node.GetOrAdd<SpriteRenderer>();
        renderer.Sprite = clip.Frames[Frame];
    }
}
