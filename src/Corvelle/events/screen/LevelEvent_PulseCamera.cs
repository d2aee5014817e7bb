using Corvelle.Core;
using Corvelle.Levels;
using Corvelle.Stages;
using Corvelle.Timing;

namespace Corvelle.Events;

/// <summary>Gives the cameras a number of short zoom pulses.</summary>
[LevelEventInfo(roomsUsage: RoomsUsage.ManyRoomsAndOnTop)]
public sealed class LevelEvent_PulseCamera : LevelEvent_Base
{
    public const int MaxCount = 5000;

    /// <summary>In seconds.</summary>
    private const float LongestPulse = 0.3f;

    /// <summary>In beats.</summary>
    private const float ShortestInterval = 0.001f;

    private static readonly float[] ZoomByStrength = [0.03f, 0.1f, 0.2f];

    [JsonProperty, IntInfo(0, 2), Slider]
    public int strength { get; set; } = 1;

    [JsonProperty, IntInfo(min: 0), InputField("pulses")]
    public int count { get; set; } = 1;

    /// <summary>Beats from one pulse to the next.</summary>
    [JsonProperty, FloatInfo(min: 0), InputField("beats")]
    public float frequency { get; set; } = 1;

    public override void Run() => RunOnBeat(() =>
    {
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
        float interval = MathF.Max(frequency, ShortestInterval);
        bool closeToNextBar = beat + 1 >= conductor.crotchetsPerBar && !conductor.isScrubbingRefreshOnBar;
        Action pulse = () => camera.PulseCamera(ZoomByStrength[strength], seconds);
        for (int i = 0; i < Math.Min(count, MaxCount); i++)
            scrExecuteOnCertainBeat.Add(
                pulse, beat - 1 + interval * i, "PulseCamera" + index, calledCloseToNextBarMaybe: closeToNextBar);
    }
}
