/*
 * Applies border, tint and opacity to the decoration's material on the event's beat. The three are
 * independent, and one that is null is left alone. The running tweens and the glow tracker are
 * kept on the decoration, so a later event can reach them.
 */
using Corvelle.Effects;
using Corvelle.Levels;
using Corvelle.Stages;

namespace Corvelle.Events;

public sealed partial class LevelEvent_Tint
{
    public override void Run() => RunOnBeat(() =>
    {
        if (!AreDefined(ease, border) || FindDecoration() is not { } decoration)
            return;

        Material material = decoration.renderer.OwnMaterial;
        EventTransition transition = TransitionOver(duration, ease, decoration);
        if (border is not null)
            ChangeBorder(decoration, material, transition);

        if (tint is { } isTinted)
        {
            // False differs from null: it moves the overlay to clear, which takes the tint away.
            Color color = isTinted ? tintColor.ToColor() : Color.Clear;
            transition.Move(ref decoration.tintTween, material, CVShaderProperties.OverlayColorID, color);
        }

        if (opacity is { } percent)
            transition.Move(ref decoration.opacityTween, material, CVShaderProperties.OpacityID, percent / Percent);
    });

    private void ChangeBorder(CustomSprite decoration, Material material, EventTransition transition)
    {
        ShaderProperty glow = CVShaderProperties.GlowColorID;
        bool hasBorder = border != BorderType.None;
        Color color = hasBorder ? borderColor.ToColor() : Color.Clear;
        material.SetBool(CVShaderProperties.OutlineID, border == BorderType.Outline);
        transition.Move(ref decoration.borderTween, material, glow, color);
        // A border with an unset pulse keeps the tracker it has. Without a border the code goes
        // on, so the tracker is removed whatever the pulse setting says.
        if (hasBorder && borderPulse is null)
            return;

        // Deleted before the field is overwritten, since the reference to the old tracker is lost
        // after that.
        decoration.borderGlowTracker?.Delete();
        decoration.borderGlowTracker = hasBorder && borderPulse == true
            ? scrVolumeTracker.CreateAlphaTracker(
                () => material.GetColor(glow), value => material.SetColor(glow, value), borderPulseMin, borderPulseMax, color.A)
            : null;
    }
}
