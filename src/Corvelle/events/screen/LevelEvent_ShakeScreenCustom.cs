using Corvelle.Core;
using Corvelle.Levels;
using Corvelle.Stages;

namespace Corvelle.Events;

/// <summary>Shakes the cameras with a chosen length, amplitude and frequency.</summary>
[LevelEventInfo(roomsUsage: RoomsUsage.ManyRoomsAndOnTop)]
public sealed class LevelEvent_ShakeScreenCustom : LevelEvent_Base
{
    private const float JoltsPerFrequency = 10;

    /// <summary>How much longer a bass drop's blur lasts than its punch.</summary>
    private const float BlurLength = 1.5f;

    [JsonProperty]
    public EditorShakeType shakeType { get; set; } = EditorShakeType.Normal;

    /// <summary>In seconds, or with <see cref="useBeats"/> in beats.</summary>
    [JsonProperty, FloatInfo(min: 0), InputField("beats")]
    public float duration { get; set; } = 0.5f;

    [JsonProperty, FloatInfo(0, 50)]
    public float amplitude { get; set; } = 1;

    [JsonProperty(enableIf: nameof(EnableFrequencyIf)), FloatInfo(0, 50)]
    public float frequency { get; set; } = 10;

    [JsonProperty(enableIf: nameof(EnableFadeOutIf)), Checkbox]
    public bool fadeOut { get; set; }

    [JsonProperty, Checkbox]
    public bool useBeats { get; set; }

    public bool EnableFrequencyIf() => shakeType != EditorShakeType.Normal;

    public bool EnableFadeOutIf() => shakeType is EditorShakeType.Smooth or EditorShakeType.Rotate;

    public override string GetTooltipText() => TooltipLines(
        CVString.GetEnumValue(shakeType),
        Labelled("editor.ShakeScreenCustom.amplitude", amplitude),
        Labelled("editor.ShakeScreenCustom.frequency", EnableFrequencyIf() ? frequency : null),
        EnableFadeOutIf() && fadeOut ? CVString.Get("editor.ShakeScreenCustom.fadeOut") : null);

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
        int vibrato = MathEx.RoundToInt(frequency * JoltsPerFrequency);
        switch (shakeType)
        {
            case EditorShakeType.BassDrop:
                CVBase.Vfx.BassDropNew(index, amplitude, seconds, seconds * BlurLength, MathEx.RoundToInt(frequency));
                break;
            case EditorShakeType.Rotate:
                camera.ClearRotateShake();
                camera.rotateShake = camera.Node.ShakeAngles(seconds, new Vector3(amplitude), vibrato, fadeOut: fadeOut);
                break;
            case EditorShakeType.Smooth:
                camera.ClearSmoothShake();
                camera.smoothShake =
                    camera.Node.ShakePosition(seconds, new Vector3(amplitude, amplitude, 0), vibrato, fadeOut: fadeOut);
                break;
            default:
                camera.ShakeWithDuration(seconds, MathEx.RoundToInt(amplitude));
                break;
        }
    }
}
