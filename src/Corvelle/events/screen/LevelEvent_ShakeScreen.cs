using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.Events;

/// <summary>Shakes the cameras, in one of three ready-made strengths.</summary>
[LevelEventInfo(roomsUsage: RoomsUsage.ManyRoomsAndOnTop)]
public sealed class LevelEvent_ShakeScreen : LevelEvent_Base
{
    private const int JitterFrames = 15;

    /// <summary>By level: the units of a jitter, then the length and the strength of a smooth or turning shake.</summary>
    private static readonly (int Jitter, float Seconds, int Strength)[] Strengths = [(5, 0.3f, 2), (10, 0.6f, 3), (20, 1, 4)];

    [JsonProperty, Slider(customIcon: "ShakeScreen")]
    public StrengthLevel shakeLevel { get; set; } = StrengthLevel.Medium;

    [JsonProperty, Dropdown(["Normal", "Smooth", "Rotate"])]
    public EditorShakeType shakeType { get; set; } = EditorShakeType.Normal;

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
