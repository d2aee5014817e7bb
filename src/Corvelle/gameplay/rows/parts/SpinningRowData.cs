/*
 * Keeps one row's turn as a few numbers and applies them to the row's containers. SpinningRows
 * calls Tick in its late update, which moves the numbers on by the frame's time and writes the
 * resulting angle. The other methods write no angle themselves: they start tweens on the same
 * fields, and the next Tick picks up whatever those have reached.
 */
using Corvelle.Core;

namespace Corvelle.Gameplay;

/// <summary>The turn of one bound row, in degrees: a base angle that may spin steadily, and a sway about it.</summary>
public sealed class SpinningRowData
{
    public float rotation;
    public float wavyRotationTime;
    public Tween? rotationTween, wavyAmplitudeTween, wavyFrequencyTween;
    public float constantRotationPerSecond;
    public float wavyAmplitude;

    /// <summary>Half-waves a second.</summary>
    public float wavyFrequency;

    public bool active = true;

    public void Tick(RowEntity row, RowEntity mainRow)
    {
        // While inactive the row's angle and sway both stand still, and it no longer follows the
        // main row's place.
        if (!active)
            return;

        rotation += Clock.Delta * constantRotationPerSecond;
        wavyRotationTime += Clock.Delta * wavyFrequency;
        // With rotation 30, amplitude 10 and a sway time of 0.5 the sine is 1, so the angle is 40;
        // at time 1 it is back at 30.
        float angle = rotation + wavyAmplitude * MathF.Sin(wavyRotationTime * MathF.PI);
        row.rowContainer.Angles = new Vector3(0, 0, angle);
        row.heartContainer.Angles = Vector3.Zero;

        // A row that points to the left is mirrored, so that it is not upside down.
        float side = MathEx.Repeat(angle - 90, 360f) < 180 ? -1 : 1;
        // An angle of 180 repeats to 90 and gives -1, while 0 repeats to 270 and gives 1. CopySign
        // sets the sign instead of multiplying by it, so ticking again does not flip the row back.
        row.rowContainer.ScaleY(MathF.CopySign(row.rowContainer.LocalScale.Y, side));
        row.heartContainer.ScaleY(MathF.CopySign(row.heartContainer.LocalScale.Y, side));
        if (row != mainRow)
            row.Node.Position = mainRow.Node.Position;
    }

    public void Rotate(float toRotation, float duration, Ease ease)
    {
        // A steady spin would go on adding to the rotation that the tween writes.
        constantRotationPerSecond = 0;
        rotationTween?.Kill();
        rotationTween = Tween.To(() => rotation, value => rotation = value, toRotation, duration).Eased(ease);
    }

    public void SetConstantRotation(float toRotation, float duration, Ease ease)
    {
        // Shares its tween with Rotate, so a turn under way stops where it is. The target here is
        // in degrees a second.
        rotationTween?.Kill();
        rotationTween =
            Tween.To(() => constantRotationPerSecond, value => constantRotationPerSecond = value, toRotation, duration)
                .Eased(ease);
    }

    public void SetWavyAmpltiude(float toAmplitude, float duration, Ease ease)
    {
        wavyAmplitudeTween?.Kill();
        wavyAmplitudeTween = Tween.To(() => wavyAmplitude, value => wavyAmplitude = value, toAmplitude, duration).Eased(ease);
    }

    public void SetWavyFrequency(float toFrequency, float duration, Ease ease)
    {
        // Only the pace of the sway time changes, so the sway does not jump to another phase.
        wavyFrequencyTween?.Kill();
        wavyFrequencyTween = Tween.To(() => wavyFrequency, value => wavyFrequency = value, toFrequency, duration).Eased(ease);
    }
}
