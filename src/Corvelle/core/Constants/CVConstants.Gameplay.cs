
namespace Corvelle.Core;

public sealed partial class CVConstants
{
    /// <summary>Of beats that fall on the same moment, only one claps.</summary>
    public readonly bool dontplaysametime = true;

    public readonly bool playExplosionFileVariations;
    public readonly bool playExplosionPitchVariations = true;
    public readonly float volTrackerMultiplier = 3.5f;

    public readonly BeatSoundMode beatSoundMode = BeatSoundMode.NoMods;
    public readonly float beat_audibleSkipBeatGainMultiplier = 0.35f;
    public readonly float beat_firstBeatPitch = 1.12f;
    public readonly float beat_firstBeatVolume = 1.15f;
    public readonly float[] beat_customBeatPitches = [1.12f, 1, 1, 1, 1.06f, 1.06f, 1.12f];
    public readonly float[] beat_customBeatVolumes = [1.15f, 0.9f, 1, 0.9f, 1, 1.05f, 1.15f];

    // A syncopated beat box bends like a bow: drawn slowly, then let go with or without a wobble.
    public readonly float bananaPullMaxDuration = 0.5f;
    public readonly float bananaReleaseMaxDuration = 0.5f;
    public readonly float bananaReleaseNoSpringMaxDuration = 0.5f;

    /// <summary>The wait before a pull, as a share of its duration.</summary>
    public readonly float bananaBeatboxDelay = 0.1f;

    public readonly Curve beatPull = Curve.Smooth((0, 0), (0.4f, 0.7f), (1, 1));
    public readonly Curve beatPullQuick = Curve.Smooth((0, 0), (0.2f, 0.85f), (1, 1));
    public readonly Curve beatRelease =
        Curve.Smooth((0, 0), (0.12f, 1), (0.35f, 0.25f), (0.58f, 0.62f), (0.8f, 0.45f), (1, 0.5f));
    public readonly Curve beatReleaseNoSpring = Curve.Smooth((0, 0), (0.2f, 0.8f), (1, 0.5f));
    public readonly Vector2 beatboxSmokeSpeed = new(0, -1);

    /// <summary>A camera pulse leaps to its full zoom and sinks back to none.</summary>
    public readonly Curve pulseCam = Curve.Smooth((0, 0), (0.06f, 1), (0.4f, 0.25f), (1, 0));

    public readonly Curve curveInfiniteZoomPulse = Curve.Smooth((0, 0), (0.25f, 0.75f), (1, 1));
    public readonly Curve curveLinear = Curve.Linear((0, 0), (1, 1));

    // The afterimages that a fast one-shot wave leaves along its way; "percentages" run from 0 to 1.
    public readonly bool useShadows = true;
    public readonly int shadowsNumber = 4;
    public readonly float minOneshotLengthForShadows = 0.3f;
    public readonly float rushAnimMinPercentage = 0.15f;
    public readonly float rushAnimMaxPercentage = 0.9f;
    public readonly float shadowFadeDuration = 0.4f;
    public readonly float shadowDurationDifference = 0.06f;
    public readonly Ease shadowFadeEase = Ease.OutQuad;
    public readonly float shadowStartMinAlpha = 0.1f;
    public readonly float shadowStartMaxAlpha = 0.6f;
    public readonly float shadowOffsetPer = 2;

    // The shutter that opens and closes a level.
    public readonly float bladeRotationDuration = 0.6f;
    public readonly Ease bladeRotationEase = Ease.InOutCubic;
    public readonly float bladeRotationCloseDuration = 0.35f;
    public readonly Ease bladeRotationCloseEase = Ease.OutCubic;
    public readonly float bladeSpritesFinalAngle = 75;
    public readonly float blurDecayDuration = 0.5f;
    public readonly Ease blurDecayEase = Ease.OutQuad;

    public readonly float transitionBars_animationDuration = 0.35f;
    public readonly float transitionBars_animationDelay = 0.03f;
    public readonly Ease transitionBars_animationEase = Ease.InOutQuad;
    public readonly Ease rowSeparationTiedWithRoomEase = Ease.InOutSine;
    public readonly Ease windowEase = Ease.OutCubic;
    public readonly float windowAnimation_duration = 0.3f;
    public readonly Ease pulse_ease = Ease.OutExpo;
}
