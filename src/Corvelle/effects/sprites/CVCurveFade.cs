using Corvelle.Core;
using Corvelle.Timing;

namespace Corvelle.Effects;

/// <summary>Fades the overlay over the whole screen along a curve, whose time runs from -1 to 0 through each bar.</summary>
public sealed class CVCurveFade : CVBase
{
    public Curve? currentCurve;

    public required CVAnimationCurves curves { get; init; }

    public string fadingCurve { set => currentCurve = curves.Get(value); }

    protected override void OnUpdate()
    {
        if (currentCurve is null || scnBase.audioPaused)
            return;

        double sinceNextBar = conductor.visualPos - conductor.startOfNextBar + CVCalibration.latency + CVCalibration.calibration_v;
        Vfx.hudCameraOverlay.alpha = currentCurve.Evaluate((float)(sinceNextBar / (conductor.crotchet * conductor.crotchetsPerBar)));
    }
}
