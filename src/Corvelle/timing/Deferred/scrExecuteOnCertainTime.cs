/*
 * Polled by the conductor each frame, it compares the visual clock with actionTime, runs its
 * callback once that time is past, and then marks itself removed.
 */
using Corvelle.Core;

namespace Corvelle.Timing;

/// <summary>Runs once, when the screen shows a time of the audio clock or of the song.</summary>
public class scrExecuteOnCertainTime : CVExecuteOn
{
    public double actionTime;
    public bool isFromSongStart;

    /// <summary>
    /// The division happens once, here: 6 at speed 1.5 is stored as 4, and a later change of speed
    /// does not move it.
    /// </summary>
    public static scrExecuteOnCertainTime Add(
        Action _onBeatAction, double _actionTime, bool isFromSongStart = false, bool divideBySpeed = false) => new()
        {
            action = _onBeatAction,
            actionTime = divideBySpeed ? _actionTime / CVTime.speed : _actionTime,
            isFromSongStart = isFromSongStart,
        };

    public static void Clear() => ClearAll<scrExecuteOnCertainTime>();

    public override void Update()
    {
        bool isDue =
            isFromSongStart ? conductor.HasReachedVisualFromSongStart(actionTime) : conductor.HasReachedVisual(actionTime);
        if (isDue && !removed)
        {
            Log.Guard(action);
            // Reached even when the callback throws, because Guard catches it, so a failing action
            // does not run again next frame.
            removed = true;
        }
    }
}
