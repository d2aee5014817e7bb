/*
 * Plays a short burst on two camera filters, which are added to the node at first use. Punch and
 * Swell each build a tween and pass it to Play, which lets one run at a time: a new burst replaces
 * the old one.
 */
using Corvelle.Core;

namespace Corvelle.Effects;

/// <summary>Throws the colours of its node's camera apart and blurs it from the middle, for a moment.</summary>
public sealed class BassDropPlayer : CVBase
{
    private const float FringeAmplitude = 0.02f;
    private const float BlurAmplitude = 0.08f;
    private const float FirstFringe = 0.0016f;
    private const float SwellSeconds = 0.6f;
    private const float GentleStrength = 0.35f;

    /// <summary>
    /// Peaks at 8% of the 0.6 seconds, so after about 0.05; a gentle swell then reaches a fringe of
    /// 0.02 * 0.35 = 0.007.
    /// </summary>
    private static readonly Curve SwellShape = Curve.Smooth((0, 0.3f), (0.08f, 1), (0.4f, 0.3f), (1, 0));

    private Tween? running;

    private AberrationFilter Fringes => field ??= Node.GetOrAdd<AberrationFilter>();

    private RadialBlurFilter Blur => field ??= Node.GetOrAdd<RadialBlurFilter>();

    /// <summary>Swings both filters to and fro around zero.</summary>
    public void Punch(float intensity, float fringeSeconds, float blurSeconds, int vibrato) => Play(Tween.Sequence()
        .Append(Tween.Punch(() => 0, value => Fringes.Offset = value, FringeAmplitude * intensity, fringeSeconds, vibrato))
        .Join(Tween.Punch(() => 0, value => Blur.Intensity = value, BlurAmplitude * intensity, blurSeconds, vibrato)));

    public void Swell(bool gentle) => Play(Tween.Between(0, 1, SwellSeconds, time =>
    {
        float strength = SwellShape.Evaluate(time) * (gentle ? GentleStrength : 1);
        (Fringes.Offset, Blur.Intensity) = (FringeAmplitude * strength, BlurAmplitude * strength);
    }).Eased(Ease.Linear));

    private void Play(Tween motion)
    {
        // Stopped before the filters are reset and enabled, so the old tween can't write to them
        // or switch them off midway.
        running?.Kill();
        (Fringes.Offset, Blur.Intensity) = (FirstFringe, 0);
        Fringes.Enabled = Blur.Enabled = true;
        running = motion.WithTarget(this).OnComplete(() => Fringes.Enabled = Blur.Enabled = false);
    }
}
