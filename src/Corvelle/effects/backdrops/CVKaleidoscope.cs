/*
 * Changes a kaleidoscope's look while it runs. SetColor writes straight to a system's material,
 * whereas colorA and colorB are only fields, which the volume tracker's calls to Glow turn into
 * material colours. Offset, roll and those two colours each have one tween, and a new request
 * replaces the one that runs. The remaining setters act on all systems alike, and OnLateUpdate
 * decides how the camera clears.
 */
namespace Corvelle.Effects;

/// <summary>Particles that stream towards a camera behind a room, folded by a mirror and glowing with the music.</summary>
public sealed partial class CVKaleidoscope : Backdrop
{
    private const float ColorGain = 10;
    private const float StandardGravity = 9.81f;
    private const float SpinSpeed = 90;

    private static readonly ShaderProperty EmissionColor = "_EmissionColor";

    public float speed;
    public scrVolumeTracker? volumeTracker;
    /// <summary>
    /// Glow multiplies these by the level, so 30 gives a brightness of 9 at level 0.3.
    /// </summary>
    public float colorPowerA = 30;
    public float colorPowerB = 30;

    /// <summary>The colours of the first two systems. They reach the particles through the volume tracker.</summary>
    public Color colorA = new(1, 0, 0.4f), colorB = new(0, 0.4f, 1);

    private Tween? offsetTween, rollTween, colorATween, colorBTween;

    public required ParticleEmitter[] particleSystems { get; init; }

    public required KaleidoscopeMirror mirrorComp { get; init; }

    /// <summary>
    /// Deletes the former tracker first, so that two never write to the same materials. With
    /// reduced flash the loud end is about five times the quiet one, instead of ten times.
    /// </summary>
    public void ToggleVolumeTracker(bool on)
    {
        volumeTracker.IfAlive()?.Delete(finalValue: 1);
        (float quiet, float loud) = scrVfxControl.playedGame() is { reducedFlash: true } ? (0.035f, 0.18f) : (0.03f, 0.3f);
        volumeTracker = on ? scrVolumeTracker.Add(Glow, quiet, loud) : null;
    }

    /// <summary>Colours one system. An index past the last does nothing.</summary>
    public void SetColor(int index, Color color, float brightness)
    {
        // Negative indexes are turned away as well. A caller can thus colour a third system
        // without knowing the kind: the crosses have one, the plain kind does not.
        if (index < 0 || index >= particleSystems.Length)
            return;

        Material material = particleSystems[index].Material;
        material.Color = color;
        // Alpha is set after the scaling, so brightness cannot change it.
        material.SetColor(EmissionColor, (color * brightness).WithAlpha(1));
    }

    public void SetColorA(Color color, float durationBeats = 0, Ease ease = Ease.Linear) =>
        Replace(ref colorATween, ease, Tween.To(() => colorA, value => colorA = value, color, Seconds(durationBeats)));

    public void SetColorB(Color color, float durationBeats = 0, Ease ease = Ease.Linear) =>
        Replace(ref colorBTween, ease, Tween.To(() => colorB, value => colorB = value, color, Seconds(durationBeats)));

    public void SetOffset(float offset, float durationBeats = 0, Ease ease = Ease.Linear) => Replace(
        ref offsetTween, ease, Tween.To(() => mirrorComp.offset, value => mirrorComp.offset = value, offset, Seconds(durationBeats)));

    public void SetRoll(float roll, float durationBeats = 0, Ease ease = Ease.Linear) => Replace(
        ref rollTween, ease, Tween.To(() => mirrorComp.roll, value => mirrorComp.roll = value, roll, Seconds(durationBeats)));

    /// <summary>
    /// Also turns the mirror on, which the crosses and embers start without.
    /// </summary>
    public void SetRepeat(int count) => (mirrorComp.repeat, mirrorComp.Enabled) = (count, true);

    /// <summary>
    /// Returns the new state, not the former one.
    /// </summary>
    public bool ToggleSymmetry(bool on) => mirrorComp.symmetry = on;

    /// <summary>Sends all particles, old and new, straight at the camera.</summary>
    public void SetSpeed(float speed)
    {
        this.speed = speed;
        foreach (ParticleEmitter system in particleSystems)
        {
            // DepthSpeed serves particles still to come; the loop rewrites those in flight, and
            // the ref makes it write to the stored particles. Any sideways motion they had is
            // lost.
            system.DepthSpeed = -speed;
            foreach (ref Particle particle in system.Particles)
                particle.Velocity = new Vector3(0, 0, -speed);
        }
    }

    /// <summary>
    /// Levels out the rates a kind was built with: embers at 45 and 25 both get the one given.
    /// </summary>
    public void SetEmissionRate(float rate) => Array.ForEach(particleSystems, system => system.Rate = rate);

    /// <summary>
    /// A value of 1 pulls down at 9.81, 0 ends the pull and a negative value lifts.
    /// </summary>
    public void SetGravity(float gravity) =>
        Array.ForEach(particleSystems, system => system.Gravity = new Vector3(0, -gravity * StandardGravity, 0));

    public void SetSimulationSpeed(float scale) => Array.ForEach(particleSystems, system => system.TimeScale = scale);

    public void EnableRotationOverLifetime(bool on)
    {
        float spin = on ? SpinSpeed : 0;
        foreach (ParticleEmitter system in particleSystems)
        {
            // The range is for new particles. Those in flight get theirs from Variety: 0 gives
            // -90, 0.5 gives 0 and 1 gives 90, so switching off and on restores the same spin for
            // the same Variety.
            system.Spin = (-spin, spin);
            foreach (ref Particle particle in system.Particles)
                particle.Spin = float.Lerp(-spin, spin, particle.Variety);
        }
    }

    /// <summary>From now on shows the same particles as another kaleidoscope.</summary>
    public void SyncSeed(CVKaleidoscope other)
    {
        // Pairs the systems by position and stops at the shorter array, so surplus systems keep
        // their own particles.
        foreach ((ParticleEmitter mine, ParticleEmitter theirs) in particleSystems.Zip(other.particleSystems))
            mine.SyncWith(theirs);
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();

        // The embers are filmed first, and show through the other kinds.
        bool overEmbers = room is { kaleidoscopeModeEmbers: true } && room.embers != this;
        // Clearing depth alone keeps the picture the embers left. The embers themselves, or a
        // kaleidoscope without a room, clear to the background colour.
        kaleidoCam.ClearMode = overEmbers ? ClearMode.DepthOnly : ClearMode.Color;
    }

    /// <summary>
    /// Converted once, when the tween is made, so a later change of tempo does not stretch a
    /// running tween.
    /// </summary>
    private static float Seconds(float beats) => conductor.DurationBeatsToTime(beats);

    /// <summary>
    /// Takes the caller's field by reference, one for each property, and kills the tween in it
    /// before keeping the new one; otherwise both would write to the same value.
    /// </summary>
    private void Replace(ref Tween? running, Ease ease, Tween next)
    {
        running?.Kill();
        running = next.Eased(ease).WithTarget(this);
    }

    /// <summary>
    /// The level enters twice, in the colour and in the brightness, so emission grows with its
    /// square. With a power of 30, level 0.3 scales the colour by 3 and the emission by 27; level
    /// 0.03 gives 0.3 and 0.27.
    /// </summary>
    private void Glow(float level)
    {
        SetColor(0, (colorA * (level * ColorGain)).WithAlpha(1), colorPowerA * level);
        SetColor(1, (colorB * (level * ColorGain)).WithAlpha(1), colorPowerB * level);
    }
}
