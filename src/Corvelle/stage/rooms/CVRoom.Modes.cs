/*
 * Drives effects that play over time on the room's rows and camera. Wavy rows move the row
 * container along a sine from UpdateWavyRows, which must run once a frame because it adds the
 * frame's time. Colourful shockwaves grow one reused ring, then hand its hue turn to a shift on
 * the whole camera. Shakes reuse one hit handler whose action is replaced.
 */
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.Stages;

// Wavy rows, shockwaves, shakes on hits and the vignette.
public sealed partial class CVRoom
{
    public const int ShockwaveCount = 10;

    private const float ShockwaveScale = 3;
    private const float ShockwaveLift = 10;
    private const float RingStartScale = 0.001f;
    private const float RingEndScale = 800;
    private const float RingDuration = 1;
    private const float RingHueTurn = 0.28f;
    private const float VignetteZ = 1.5f;

    public float wavyRowsTimeElapsed;

    /// <summary>In radians a second.</summary>
    public float wavyRowsFrequency = 2;

    public float wavyRowsAmplitude = 15;
    public float customWavyRowsFrequencyMult = 1;
    public float customWavyRowsAmplitudeMult = 1;
    public scrExecuteOnHit? fxShakeOnHit;

    private readonly List<BurstkitHeatwave> mShockwaves = [];
    private CVInverseShockwave? inverseShockwave;

    public enum shakeIntensityPreset
    {
        Dubstep,
        OneshotLarge,
    }

    public bool wavyRows
    {
        get;
        set
        {
            // Compares with the old value, so it must come before the assignment below: switching
            // on twice keeps the wave running, while switching off puts the rows back at height 0.
            if (!value)
                SetRowContainerY(0);
            else if (!field)
                wavyRowsTimeElapsed = 0;

            field = value;
        }
    }

    /// <summary>Each exploding heart sends out a ring that turns the hue of the whole room.</summary>
    public bool colorfulShockwaves
    {
        get;
        set
        {
            field = value;
            if (value)
            {
                inverseShockwave ??= CVInverseShockwave.Create(camera, gm.parentContainer);
            }
            else if (inverseShockwave is not null)
            {
                camera.Node.DisableComponent<CVHueShift>();
                // A ring still growing would otherwise reach its completion step and enable the
                // hue shift again.
                inverseShockwave.Node.KillTweens();
                inverseShockwave.Node.Active = false;
            }
        }
    }

    /// <summary>Jitters the camera on every hit, for so many sixtieths of a second and by so many units.</summary>
    public void SetShakeIntensityOnHit(int count, int amount)
    {
        // The handler is made once and only its action changes, so repeated calls replace the
        // shake instead of adding another.
        fxShakeOnHit ??=
            new scrExecuteOnHit().Setup(HitType.Hit, _persistent: true, _autodelete: false, _rowID: -1, overwrite: false);
        fxShakeOnHit.action = () => camera.Shake(count, amount);
    }

    public void SetShakeIntensityDefault(shakeIntensityPreset preset)
    {
        (int count, int amount) = preset == shakeIntensityPreset.OneshotLarge ? (10, 5) : (3, 2);
        SetShakeIntensityOnHit(count, amount);
    }

    [ListedMethod]
    public void SetVignetteAlpha(float alpha)
    {
        if (vignette is null)
            return;

        // Parented to the camera so that it follows every move, and put on the same layer as the
        // camera's node.
        vignette.Node.SetParent(camera.Node);
        vignette.Node.LocalPosition = new Vector3(0, 0, VignetteZ);
        vignette.Node.Layer = camera.Node.Layer;
        vignette.Alpha = alpha;
    }

    /// <summary>
    /// Adds ten heatwaves on each call, so run it once per room.
    /// </summary>
    private void SetUpShockwaves()
    {
        Node container = CreateIfNotFound("Shockwaves");
        for (int i = 0; i < ShockwaveCount; i++)
            mShockwaves.Add(BurstkitHeatwave.Create(container));
    }

    /// <summary>
    /// Grows the ring evenly from 0.001 to 800 in one second, so it is about 400 across halfway.
    /// </summary>
    private void SpreadRing(CVInverseShockwave ring, Vector3 position)
    {
        ring.Node.KillTweens();
        ring.Node.Active = true;
        ring.Hue = RingHueTurn;
        ring.Node.Position = position;
        ring.Node.LocalScale = new Vector3(RingStartScale);
        ring.Node.TweenScale(RingEndScale, RingDuration).Eased(Ease.Linear).OnComplete(() =>
        {
            ring.Node.Active = false;
            CVHueShift shift = camera.GetOrAddComponent<CVHueShift>();
            shift.Enabled = true;
            // Takes over the ring's turn as the ring hides, so the picture keeps the hue it had
            // inside. Turns add up: 0.28 after one ring, 0.56 after two.
            shift.Hue += RingHueTurn;
        });
    }

    private void UpdateWavyRows()
    {
        if (!wavyRows)
            return;

        wavyRowsTimeElapsed += Clock.Delta;
        // With the default frequency of 2 and multiplier of 1, a full wave takes 2π / 2, about
        // 3.14 seconds, and first peaks at 15 units after about 0.79.
        float phase = wavyRowsTimeElapsed * wavyRowsFrequency * customWavyRowsFrequencyMult;
        SetRowContainerY(customWavyRowsAmplitudeMult * wavyRowsAmplitude * MathF.Sin(phase));
    }
}
