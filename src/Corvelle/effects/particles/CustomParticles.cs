/*
 * Registers a template for each burst under Folder, so Register has to run before a level asks for
 * one by name. When a template is built, its callback takes an emitter from ParticlePresets, gives
 * it the settings that all bursts share, applies the burst's own and adds it to the node.
 */
using GC = Corvelle.Core.GC;

namespace Corvelle.Effects;

/// <summary>The bursts that a level can set off by name. Each removes itself when it is over.</summary>
public static class CustomParticles
{
    public const string Folder = GC.PublicPrefabPath + "CustomParticles/";

    /// <summary>
    /// Both the longest particle life and the delay before the node is destroyed, so that no
    /// particle is cut short. Lives range from 0.6 to 1.2 seconds.
    /// </summary>
    private const float LongestLife = 1.2f;

    /// <summary>
    /// Gravity above 0 pulls upwards, so hearts and notes rise while sparks, petals and confetti
    /// fall.
    /// </summary>
    public static void Register()
    {
        Register("Sparkles", "Diamond", count: 12, speed: 130, gravity: 0, burst => burst.Animated = true);
        Register("Sparks", "Ember", count: 28, speed: 220, gravity: -260, burst => burst.Animated = true);
        Register("Hearts", "Heart", count: 8, speed: 110, gravity: 90);
        Register("Notes", "Note", count: 7, speed: 100, gravity: 70, burst => burst.Palette = ParticlePresets.PartyColors);
        Register("Petals", "Petal3", count: 14, speed: 140, gravity: -70, burst => burst.Spin = (-200, 200));
        Register("Confetti", "Confetti", count: 30, speed: 190, gravity: -120, burst =>
            (burst.Palette, burst.Spin) = (ParticlePresets.PartyColors, (-300, 300)));
    }

    private static void Register(string name, string picture, int count, float speed, float gravity, Action<ParticleEmitter>? adjust = null) =>
        Templates.Register(Folder + name, node =>
        {
            ParticleEmitter burst = ParticlePresets.Emitter(picture, inFront: true);
            (burst.Burst, burst.Duration, burst.Speed, burst.Lifetime) = (count, 0, (speed / 3, speed), (LongestLife / 2, LongestLife));
            (burst.Gravity, burst.Drag) = (new Vector3(0, gravity, 0), 3.5f);
            burst.AlphaOverLife = Curve.Linear((0, 1), (0.7f, 1), (1, 0));
            // Runs after the shared settings so that a burst can override them, and before the
            // node receives the emitter.
            adjust?.Invoke(burst);
            node.Add(burst);
            Tween.After(LongestLife, () => node.Destroy()).WithTarget(node);
        });
}
