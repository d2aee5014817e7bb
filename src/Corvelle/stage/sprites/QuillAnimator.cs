using Corvelle.Core;

namespace Corvelle.Stages;

/// <summary>Plays the clips of a <see cref="SpriteCollection"/> on the sprite of its node.</summary>
public sealed class QuillAnimator : SpriteAnimator
{
    public SpriteCollection? library;
    public DeltaTimeStyle deltaTimeStyle;

    /// <summary>Holds the frame until it is cleared, even when another clip is started meanwhile.</summary>
    public bool paused;

    protected override float FrameTime => paused ? 0 : deltaTimeStyle switch
    {
        DeltaTimeStyle.AlwaysOneAlways => Clock.UnscaledDelta,
        DeltaTimeStyle.AlwaysOneExceptWhenMusicPaused => CVTime.deltaTimeIndependentPauseAffected,
        _ => base.FrameTime,
    };

    public override SpriteClip? FindClip(string clipName) => library?.FindClip(clipName) ?? base.FindClip(clipName);
}
