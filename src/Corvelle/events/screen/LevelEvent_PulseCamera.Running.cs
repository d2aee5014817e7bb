/*
 * Schedules a series of zoom pulses for each camera room when the event's beat comes. Run rejects
 * an unknown strength and warns of too high a count, and SchedulePulses then applies the cap.
 */
using Corvelle.Core;
using Corvelle.Stages;
using Corvelle.Timing;

namespace Corvelle.Events;

public sealed partial class LevelEvent_PulseCamera
{
    /// <summary>In seconds.</summary>
    private const float LongestPulse = 0.3f;

    /// <summary>In beats.</summary>
    private const float ShortestInterval = 0.001f;

    private static readonly float[] ZoomByStrength = [0.03f, 0.1f, 0.2f];

    public override void Run() => RunOnBeat(() =>
    {
        // The cast turns a negative strength into a huge number, so one comparison rejects both -1
        // and 3.
        if ((uint)strength >= ZoomByStrength.Length)
        {
            SkipFor($"strength {strength}");
            return;
        }

        if (count > MaxCount)
            Log.Warning($"{name} at bar {bar} asks for {count} pulses and gets {MaxCount}.");

        foreach (int index in RoomsWithCameras())
            SchedulePulses(index);
    });

    private void SchedulePulses(int index)
    {
        CVCamera camera = CVBase.Vfx.GetCamera(index);
        float seconds = MathF.Min(frequency, LongestPulse);
        // A frequency of 0 would put the pulses on one and the same beat.
        float interval = MathF.Max(frequency, ShortestInterval);
        bool closeToNextBar = beat + 1 >= conductor.crotchetsPerBar && !conductor.isScrubbingRefreshOnBar;
        Action pulse = () => camera.PulseCamera(ZoomByStrength[strength], seconds);
        // Event beats count from 1, scheduled ones from 0: beat 3 with an interval of 0.5 gives 2,
        // 2.5, 3.
        for (int i = 0; i < Math.Min(count, MaxCount); i++)
            scrExecuteOnCertainBeat.Add(
                pulse, beat - 1 + interval * i, "PulseCamera" + index, calledCloseToNextBarMaybe: closeToNextBar);
    }
}
