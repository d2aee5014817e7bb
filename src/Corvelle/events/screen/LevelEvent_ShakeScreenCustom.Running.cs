/*
 * Works out the length in seconds once, then starts the chosen kind of shake on each room's camera
 * when the beat comes.
 */
using Corvelle.Core;
using Corvelle.Stages;

namespace Corvelle.Events;

public sealed partial class LevelEvent_ShakeScreenCustom
{
    private const float JoltsPerFrequency = 10;

    /// <summary>How much longer a bass drop's blur lasts than its punch.</summary>
    private const float BlurLength = 1.5f;

    public override void Run()
    {
        if (duration <= 0)
            return;

        float seconds = useBeats ? conductor.DurationBeatsToTime(beat - 1, duration) : duration;
        foreach (int index in RoomsWithCameras())
            RunOnBeat(() => Shake(index, seconds));
    }

    private void Shake(int index, float seconds)
    {
        CVCamera camera = CVBase.Vfx.GetCamera(index);
        // A frequency of 2.5 gives a vibrato of 25. The bass drop takes the rounded frequency
        // instead, and the default shake uses neither.
        int vibrato = MathEx.RoundToInt(frequency * JoltsPerFrequency);
        switch (shakeType)
        {
            case EditorShakeType.BassDrop:
                CVBase.Vfx.BassDropNew(index, amplitude, seconds, seconds * BlurLength, MathEx.RoundToInt(frequency));
                break;
            case EditorShakeType.Rotate:
                // The earlier shake is cleared before its field is overwritten, since the camera
                // would otherwise lose its hold on it.
                camera.ClearRotateShake();
                camera.rotateShake = camera.Node.ShakeAngles(seconds, new Vector3(amplitude), vibrato, fadeOut: fadeOut);
                break;
            case EditorShakeType.Smooth:
                camera.ClearSmoothShake();
                // The zero keeps the shake off the depth axis.
                camera.smoothShake =
                    camera.Node.ShakePosition(seconds, new Vector3(amplitude, amplitude, 0), vibrato, fadeOut: fadeOut);
                break;
            // Normal ends here, and so does a value that is no member.
            default:
                camera.ShakeWithDuration(seconds, MathEx.RoundToInt(amplitude));
                break;
        }
    }
}
