namespace Corvelle.Engine.Graphics;

/// <summary>Plays runs of sprites on the <see cref="SpriteRenderer"/> of its node.</summary>
public class SpriteAnimator : Component
{
    private SpriteRenderer? renderer;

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

    public bool Has(string clipName) => Sheet?.Clips.ContainsKey(clipName) ?? false;

    /// <summary>
    /// Plays a named run of the sheet. Without <paramref name="restart"/>, one that is already playing goes on.
    /// </summary>
    public void Play(string clipName, bool? loop = null, bool restart = true)
    {
        if (Sheet?.Clips.GetValueOrDefault(clipName) is not { } clip)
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
        Show(clip);
    }

    /// <summary>Holds the current frame.</summary>
    public void Stop() => IsPlaying = false;

    public void Resume() => IsPlaying = Clip is not null;

    protected internal override void OnLateUpdate()
    {
        if (!IsPlaying || Clip is not { } clip)
            return;

        Time += (UsesUnscaledTime ? Clock.UnscaledDelta : Clock.Delta) * Speed;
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
        renderer = renderer.IfAlive() ?? Node.GetOrAdd<SpriteRenderer>();
        renderer.Sprite = clip.Frames[Frame];
    }
}
