
namespace Corvelle.Timing;

/// <summary>Tweens of a voice's volume. Their id is the voice, so <see cref="Tweens.Kill"/> of the voice ends them.</summary>
public static class AudioFadeExtensions
{
    public static Tween FadeTo(this Voice target, float volume, float duration) =>
        Tween.To(() => target.Volume, value => target.Volume = value, volume, duration).WithId(target);

    /// <summary>Fades to silence and then stops.</summary>
    public static Tween DOFadeStop(this Voice target, float duration) => target.FadeTo(0, duration).OnComplete(target.Stop);
}
