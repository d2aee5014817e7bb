using Corvelle.Gameplay;

namespace Corvelle.Effects;

/// <summary>The props and particles that levels and effect presets ask for by name.</summary>
public static class EffectProps
{
    public static void Register()
    {
        Templates.Register(LevelBase.PublicPrefabPath + ShatteredGlass.TemplateName, ShatteredGlass.Assemble);
        Templates.Register(LevelBase.PublicPrefabPath + Spider.TemplateName, Spider.Assemble);
        Templates.Register(LevelBase.PublicPrefabPath + BungeeRope.TemplateName, BungeeRope.Assemble);
        Templates.Register(LevelBase.LevelAssetPath + TavoMidi.TemplateName, TavoMidi.Assemble);
        CustomParticles.Register();
    }
}
