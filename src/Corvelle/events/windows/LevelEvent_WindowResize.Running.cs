/*
 * Scales a window on the event's beat, and with it the zoom of its content and its pivot. Resize
 * works in that order, then updates the preset once if a scale or pivot was given.
 */
using Corvelle.Levels;
using Corvelle.Platforms;

namespace Corvelle.Events;

public sealed partial class LevelEvent_WindowResize
{
    public override void Run()
    {
        if (WindowEvents.Dancing)
            RunOwnWorkOnBeat(static e => ((LevelEvent_WindowResize)e).Resize());
    }

    private void Resize()
    {
        if (WindowEvents.Dancer(window) is not { } dancer)
            return;

        float seconds = WindowEvents.Seconds(this, duration);
        if (scale is { } expression)
        {
            // The expressions are evaluated against the current level now, not when the event is
            // loaded.
            Float2 s = expression.UnboxToFloat2(game.currentLevel);
            PivotAnchorType anchor = pivotMode == PivotMode.AnchorEdge ? anchorType : PivotAnchorType.None;
            // Each axis is capped by itself and an unused one stays unset: x 3 with no y becomes x
            // 2 with no y.
            var limited = new Float2(s.xUsed ? Math.Min(s.x, MaxScale) : null, s.yUsed ? Math.Min(s.y, MaxScale) : null);
            dancer.SetScale(limited, seconds, ease, anchor);
            if (zoomMode != ZoomMode.None)
            {
                // An axis the event leaves out counts with the dancer's own scale.
                float zx = limited.xUsed ? limited.x : dancer.windowScale.X;
                float zy = limited.yUsed ? limited.y : dancer.windowScale.Y;
                // For a scale of 0.5 by 1.5, Fill takes 1.5 and zooms to 150 percent; Fit takes
                // 0.5 and zooms to 50.
                float zoom = zoomMode == ZoomMode.Fill ? Math.Max(zx, zy) : Math.Min(zx, zy);
                dancer.SetCamZoom(zoom * 100, seconds, ease);
            }
        }

        // Percent become fractions, 50 to 0.5. In AnchorEdge mode a stored pivot is passed over.
        if (pivotMode == PivotMode.Default && pivot is { } given)
            dancer.SetPivot(given / 100, ReferenceType.Center, ReferenceType.Center, seconds, ease);
        if (scale.HasValue || pivot.HasValue)
            dancer.UpdatePreset();
    }
}
