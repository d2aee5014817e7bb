using Corvelle.Core;
using Corvelle.Gameplay;

namespace Corvelle.Application;

/// <summary>Holds a hit strip's flash from a fixed frame, so that its look can be judged alone.</summary>
public sealed class HitStripTest : CVBase
{
    public const int FlashFrame = 30;
    private const float StripHeight = 120;

    public CVHitStrip? hitStrip;

    public static void Build()
    {
        TestSceneLayout.Build("Hit strip test", out Node stage);
        CVHitStrip strip = CVHitStrip.Create("HitStrip", stage);

        // With no rows to span, the band is as tall as four of them would make it.
        strip.height = StripHeight;
        strip.normalColor = strip.DefaultColor;
        stage.Add(new HitStripTest { hitStrip = strip });
    }

    protected override void OnCreate() => Clock.Scale = 1;

    protected override void OnUpdate()
    {
        if (Clock.Frame == FlashFrame)
            hitStrip?.Flash(hold: true);
    }
}
