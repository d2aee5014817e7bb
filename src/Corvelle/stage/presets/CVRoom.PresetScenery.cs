/*
 * Makes, starts and stops the things that presets place in the room. PreloadScenery builds them
 * and keeps them in fields, or in presetParticles for emitters; StartScenery then sets colour,
 * rate or speed through a PresetChange, and StopScenery hides them without destroying them. The
 * patterns and null checks in StartScenery pass over an object that was not made, so preloading
 * has to come first.
 */
using Corvelle.Effects;
using Corvelle.Events;

namespace Corvelle.Stages;

// The presets that put things in the room: particles, layers, balloons and glass.
public sealed partial class CVRoom
{
    private const float DiamondsPerSecond = 10;
    private const float EmbersPerSecond = 50;
    /// <summary>
    /// Caps the ember rate: intensity 4 gives 50 * 4 = 200, while intensity 20 would give 1000 and
    /// is held at 500. A negative product is raised to 0.
    /// </summary>
    private const float MostEmbersPerSecond = 500;
    private const float NotesPerSecond = -6;
    private const int NotesOrder = 3;

    /// <summary>The particle presets behind each effect, and how many seconds of them have passed when it is switched on.</summary>
    private static readonly Dictionary<CVThemeFX, (string[] Names, float HeadStart)> ParticleEffects = new()
    {
        [CVThemeFX.FallingPetals] = (["petals1", "petals2", "petals3"], 8),
        [CVThemeFX.FallingPetalsInstant] = (["petals1", "petals2", "petals3"], 20),
        [CVThemeFX.FallingPetalsSnow] = (["petalsSnow1", "petalsSnow2", "petalsSnow3"], 8),
        [CVThemeFX.FallingLeaves] = (["leaves1", "leaves2", "leaves3"], 10),
        [CVThemeFX.Snow] = (["snow"], 0),
        [CVThemeFX.Confetti] = (["confetti"], 8),
        [CVThemeFX.ConfettiBurst] = (["confettiBurstL", "confettiBurstR"], 0),
        [CVThemeFX.Diamonds] = (["diamonds"], 0),
        [CVThemeFX.Embers] = (["embersVFX"], 8),
    };

    public Background? fxNoise;
    public Background? fxGlitch;
    public Background? ptTutorialNotes;
    public ShatteredGlass? glass;
    public FizzwireBalloons? fizzwireBalloons;

    /// <summary>
    /// Keyed by particle preset name, not by effect: FallingPetals and FallingPetalsInstant use the
    /// same three emitters, so stopping either one hides the petals of both.
    /// </summary>
    private readonly Dictionary<string, ParticleEmitter> presetParticles = [];

    public ParticleEmitter? diamondParticles => presetParticles.GetValueOrDefault("diamonds");

    public ParticleEmitter? emberVFXParticles => presetParticles.GetValueOrDefault("embersVFX");

    public void LoadLightStrip() => lightStrip = CVLightStrip.Create(gm.parentContainer);

    /// <summary>The emitters that were preloaded for a preset.</summary>
    public IEnumerable<ParticleEmitter> ParticlesOf(CVThemeFX fx) =>
        (ParticleEffects.GetValueOrDefault(fx).Names ?? []).Select(presetParticles.GetValueOrDefault).OfType<ParticleEmitter>();

    private void PreloadScenery(CVThemeFX fx)
    {
        // An effect without particles yields a default tuple whose Names is null; the empty array
        // keeps the loop from failing.
        foreach (string name in ParticleEffects.GetValueOrDefault(fx).Names ?? [])
        {
            // A second emitter under the same name would push the first out of the dictionary,
            // where StopScenery could no longer reach it.
            if (!presetParticles.ContainsKey(name))
                presetParticles[name] = Vfx.ShowParticlePreset(name, room: index);
        }

        // Noise and glitch get their flicker rate once, when they are made: 8 if FlashesLess says
        // so, otherwise 60.
        float flickerRate = FlashesLess() ? 8 : 60;
        switch (fx)
        {
            case CVThemeFX.LightStripVert:
                LoadLightStrip();
                break;
            case CVThemeFX.Noise:
                fxNoise = Vfx.AddBgSingle("Noise", [0, 1, 2, 3], flickerRate, index, isForeground: true);
                break;
            case CVThemeFX.GlitchObstruction:
                fxGlitch = Vfx.AddBgSingle("Glitch", [0, 1], flickerRate, index, isForeground: true);
                break;
            case CVThemeFX.Matrix:
                PreloadTheme(CVTheme.Matrix);
                break;
            case CVThemeFX.Tutorial:
                ptTutorialNotes = Vfx.AddBg("many_notes_tile", 0, 0, isForeground: false, index).SetBackgroundOrder(NotesOrder);
                break;
            case CVThemeFX.Balloons:
                fizzwireBalloons = FizzwireBalloons.Create(gm.parentContainer);
                // Shifts the balloons to this room's place: index 0 stays put, index 2 moves by
                // twice RoomsXOffset.
                fizzwireBalloons.x += RoomsXOffset * index;
                break;
            case CVThemeFX.GlassShatter:
                glass = LoadPublicPrefab(ShatteredGlass.TemplateName).Get<ShatteredGlass>();
                break;
        }
    }

    private void StartScenery(CVThemeFX fx, float intensity, Color color, PresetChange change)
    {
        switch (fx)
        {
            // The rate belongs to the emitter but the colour goes to its OnDeath part, so both
            // must be there for this case to match.
            case CVThemeFX.Diamonds when diamondParticles is { OnDeath: { } diamonds } seeds:
                change.Move(() => diamonds.Color, value => diamonds.Color = value, color);
                change.Move(() => seeds.Rate, value => seeds.Rate = value, DiamondsPerSecond * intensity);
                break;
            case CVThemeFX.Embers when emberVFXParticles is { } sparks:
                change.Move(() => sparks.Color, value => sparks.Color = value, color);
                change.Move(() => sparks.Rate, value => sparks.Rate = value, Math.Clamp(EmbersPerSecond * intensity, 0, MostEmbersPerSecond));
                break;
            case CVThemeFX.Tutorial when ptTutorialNotes is { } notes:
                notes.visible = true;
                change.Move(() => notes.velocity, value => notes.velocity = value, new Vector2(NotesPerSecond / Background.SpeedMod * intensity));
                change.Move(() => notes.tiledSprite.Color, value => notes.tiledSprite.Color = value, color);
                break;
            case CVThemeFX.Balloons:
                fizzwireBalloons?.Node.Active = true;
                break;
            case CVThemeFX.GlassShatter when glass is not null:
                glass.Node.Position = Node.Position;
                glass.Shatter(this);
                break;
        }

        foreach (ParticleEmitter emitter in ParticlesOf(fx))
            StartParticles(fx, emitter);
    }

    /// <summary>
    /// Picks between three starts. A confetti burst met while scrubbing is cleared rather than
    /// played; an effect with a head start is simulated that far, so FallingPetals begins 8 seconds
    /// in; one with a head start of 0, such as Snow, simply plays. The lookup by fx cannot miss,
    /// because the emitters come from ParticlesOf for the same fx.
    /// </summary>
    private static void StartParticles(CVThemeFX fx, ParticleEmitter emitter)
    {
        // Must be read before the node is activated, or it would be true for embers at each start.
        // Embers already showing skip the 8 seconds of simulation and just take on the new colour
        // and rate.
        bool carriesOn = fx == CVThemeFX.Embers && emitter.Node.Active;
        emitter.Node.Active = true;
        if (fx == CVThemeFX.ConfettiBurst && conductor.isScrubbing)
            emitter.Stop(clear: true);
        else if (ParticleEffects[fx].HeadStart is > 0 and float seconds && !carriesOn)
            emitter.Simulate(seconds);
        else
            emitter.Play();
    }

    private void StopScenery(CVThemeFX fx)
    {
        foreach (ParticleEmitter emitter in ParticlesOf(fx))
            emitter.Node.Active = false;

        switch (fx)
        {
            case CVThemeFX.Tutorial:
                ptTutorialNotes?.visible = false;
                break;
            case CVThemeFX.Balloons:
                fizzwireBalloons?.Node.Active = false;
                fizzwireBalloons?.Clear();
                break;
            case CVThemeFX.GlassShatter:
                glass?.Node.Active = false;
                break;
        }
    }
}
