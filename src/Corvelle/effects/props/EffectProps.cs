/*
 * Pairs each prop's template path with the static method that furnishes a node for it, then has
 * the custom particles register too; TavoMidi goes under the level asset path, the other props
 * under the public prefab path.
 */
using GC = Corvelle.Core.GC;

namespace Corvelle.Effects;

/// <summary>The props and particles that levels and effect presets ask for by name.</summary>
public static class EffectProps
{
    public static void Register()
    {
        Templates.Register(GC.PublicPrefabPath + ShatteredGlass.TemplateName, ShatteredGlass.Assemble);
        Templates.Register(GC.PublicPrefabPath + Spider.TemplateName, Spider.Assemble);
        Templates.Register(GC.PublicPrefabPath + BungeeRope.TemplateName, BungeeRope.Assemble);
        Templates.Register(GC.LevelAssetPath + TavoMidi.TemplateName, TavoMidi.Assemble);
        Templates.Register(GC.PublicPrefabPath + VeduzFire.TemplateName, VeduzFire.Assemble);
        CustomParticles.Register();
    }
}
