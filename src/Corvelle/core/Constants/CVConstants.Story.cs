using static Corvelle.Core.Swatches;

namespace Corvelle.Core;

public sealed partial class CVConstants
{
    public readonly Color techno_additive0 = Violet1.WithAlpha(0.35f);
    public readonly Color techno_additive1 = Teal1.WithAlpha(0.35f);
    public readonly Color techno_overlay0 = Pink2.WithAlpha(0.25f);
    public readonly Color techno_overlay1 = Blue2.WithAlpha(0.25f);
    public readonly Color techno_glow0 = Pink3;
    public readonly Color techno_glow1 = Teal4;

    // The "Beat" values are crotchets from the start of their bar.
    public readonly float techno_openDoorsBeat = 4;
    public readonly float techno_rowFlyBeat = 6;
    // The rows' take-off ends before the next bar puts them among the stars: two crotchets at 200 BPM are 0.6 s.
    public readonly float techno_rowFlyDuration = 0.5f;
    public readonly Ease techno_rowFlyEase = Ease.InBack;
    public readonly float techno_rowFly2Beat = 0;
    public readonly float techno_rowFly2Duration = 1;
    public readonly Ease techno_rowFly2Ease = Ease.OutCubic;

    public readonly float svt_slowDownDuration = 1.5f;
    public readonly float svt_slowDownTo = 0.25f;
    public readonly Ease svt_ease = Ease.OutSine;

    public readonly float intimate_skyScrollX = 0.01f;
    public readonly float intimate_cityBackScrollX = 0.025f;
    public readonly float intimate_cityFrontScrollX = 0.05f;
    public readonly float intimate_shadowDelayDenominator = 2;

    public readonly bool allSilhouettes;
    public readonly bool changeRandomCharEveryBeat;
    public readonly float noiseMultiplier = 0.05f;
    public readonly float opening_rooftopYDistance = 60;
    public readonly float opening_rooftopYDuration = 6;
    public readonly Ease opening_rooftopYEase = Ease.InOutSine;

    public readonly Ease playground_pulse_ease = Ease.OutQuad;
    public readonly float playground_pulse_tick = 1;
    public readonly float playground_pulse_zoom = 1.1f;
    public readonly int playground_pulse_count = 4;

    public readonly float zazovezizo_animationFPS = 12;

    /// <summary>The template of the flames that the night doctor bursts into when she calls for help.</summary>
    public readonly string veduzFire = GC.PublicPrefabPath + "VeduzFire";
}
