/*
 * Turns the event's settings into a motion for a window's dancer. Run does nothing unless windows
 * are dancing, and otherwise leaves Dance to the beat. Dance converts percent to fractions, beats
 * to seconds and degrees to radians, then changes the preset, moves the pivot and updates the
 * dancer, in that order.
 */
using Corvelle.Levels;
using Corvelle.Platforms;
using Corvelle.WindowDance;

namespace Corvelle.Events;

public sealed partial class LevelEvent_NewWindowDance
{
    public override void Run()
    {
        if (WindowEvents.Dancing)
            RunOwnWorkOnBeat(static e => ((LevelEvent_NewWindowDance)e).Dance());
    }

    private void Dance()
    {
        if (WindowEvents.Dancer(window) is not { } dancer)
            return;

        // Dividing by the length of a beat turns rates per beat into rates per second: a speed of
        // 50 with a crotchet of 0.5 gives 0.5 / 0.5 = 1.
        float crotchet = conductor.unscaledCrotchet;
        float easeSeconds = WindowEvents.Seconds(this, easingDuration);
        var info = new WindowDancePresetInfo
        {
            preset = preset,
            samePresetBehavior = preset == WindowDancePreset.Move ? SamePresetBehavior.Keep : samePresetBehavior,
            pos = new Vector2(position.xUsed ? position.x / 100 : 0, position.yUsed ? position.y / 100 : 0),
            amplitude = DancerAmplitude(),
            speed = speed / 100 / crotchet,
            angle = (angle ?? 0) * 0.017453292f,
            frequency = frequency / crotchet,
            period = WindowEvents.Seconds(this, period),
            easeType = easeType,
            subEase = subEase,
            easeDur = easeSeconds,
            ease = ease,
        };
        (bool ampX, bool ampY) = amplitudeIsVector
            ? (amplitudeVector.xUsed, amplitudeVector.yUsed)
            : (amplitude.HasValue, amplitude.HasValue);
        // Unused values were sent as 0 above, and these flags tell them from a real 0.
        dancer.ChangePreset(info, position.xUsed, position.yUsed, angle.HasValue, ampX, ampY);
        // Edge counts for Move alone. Any other case goes back to the centre, unless the pivot is
        // there already.
        if (preset == WindowDancePreset.Move && reference == ReferenceType.Edge)
            dancer.SetPivot(new Float2(0.5f, 0.5f), ReferenceType.Edge, ReferenceType.Edge, easeSeconds, ease);
        else if (!dancer.pivotIsInCenterMode)
            dancer.SetPivot(new Float2(0.5f, 0.5f), ReferenceType.Center, ReferenceType.Center, easeSeconds, ease);
        dancer.UpdatePreset();
        game.windowDanceEventCalled = true;
    }

    /// <summary>
    /// A single amplitude fills both axes, so 30 gives 0.3, 0.3.
    /// </summary>
    private Vector2 DancerAmplitude()
    {
        if (amplitudeIsVector)
        {
            return new Vector2(
                amplitudeVector.xUsed ? amplitudeVector.x / 100 : 0, amplitudeVector.yUsed ? amplitudeVector.y / 100 : 0);
        }

        return amplitude is { } value ? new Vector2(value / 100) : Vector2.Zero;
    }
}
