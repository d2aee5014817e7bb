/*
 * Sets the blend state of the decoration's own material on the beat; a type without a case gives
 * Normal, and a missing decoration is skipped.
 */
namespace Corvelle.Events;

public sealed partial class LevelEvent_Blend
{
    public override void Run() => RunOnBeat(() => FindDecoration("Blend")?.renderer.OwnMaterial.Blend = blendType switch
    {
        SpriteBlendType.Additive => BlendState.Additive,
        SpriteBlendType.Multiply => BlendState.Multiply,
        SpriteBlendType.Invert => BlendState.Invert,
        _ => BlendState.Normal,
    });
}
