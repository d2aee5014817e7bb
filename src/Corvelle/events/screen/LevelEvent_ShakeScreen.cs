namespace Corvelle;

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
            RunOnBeat(() => Shake(index));
    }

    private void Shake(int index)
    {
        (int jitter, float seconds, int strength) = Strengths[(int)shakeLevel];
        bool followsMods = shakeType == EditorShakeType.Normal;
        if (shakeType == EditorShakeType.Smooth || (followsMods && level.smoothShake))
            CVBase.Vfx.ShakeCamSmooth(seconds, strength, index);
        else if (shakeType == EditorShakeType.Rotate || (followsMods && level.rotateShake))
            CVBase.Vfx.ShakeCamRotate(seconds, strength, index);
        else
            CVBase.Vfx.ShakeCam(JitterFrames, jitter, index);
    }
}
