using Corvelle.Core;

namespace Corvelle.Events;

public sealed partial class LevelEvent_ShakeScreen
{
    private const int JitterFrames = 15;

    /// <summary>By level: the units of a jitter, then the length and the strength of a smooth or turning shake.</summary>
    private static readonly (int Jitter, float Seconds, int Strength)[] Strengths = [(5, 0.3f, 2), (10, 0.6f, 3), (20, 1, 4)];

    public override void Run()
    {
        foreach (int index in AreDefined(shakeLevel) ? RoomsWithCameras() : [])
        {
            FollowShakeMods();
            RunOnBeat(() => Shake(index));
        }
    }

    /// <summary>A level's shake mods turn its plain shakes for good, so the editor then shows the kind that plays.</summary>
    private void FollowShakeMods()
    {
        if (shakeType != EditorShakeType.Normal)
            return;

        if (level.smoothShake)
            shakeType = EditorShakeType.Smooth;
        else if (level.rotateShake)
            shakeType = EditorShakeType.Rotate;
    }

    private void Shake(int index)
    {
        (int jitter, float seconds, int strength) = Strengths[(int)shakeLevel];
        if (shakeType == EditorShakeType.Smooth)
            CVBase.Vfx.ShakeCamSmooth(seconds, strength, index);
        else if (shakeType == EditorShakeType.Rotate)
            CVBase.Vfx.ShakeCamRotate(seconds, strength, index);
        else
            CVBase.Vfx.ShakeCam(JitterFrames, jitter, index);
    }
}
