using Corvelle.Core;
using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.Events;

/// <summary>Sends a beat of up to seven pulses along a classic row. The player presses on the last.</summary>
[LevelEventInfo(LevelEventExecutionTime.OnPrebar, defaultRow: 0)]
public sealed partial class LevelEvent_AddClassicBeat : LevelEvent_Base
{
    public const int FullLength = 7;

    /// <summary>Crotchets from one pulse to the next.</summary>
    [JsonProperty, FloatInfo(min: 0)]
    public float tick { get; set; } = 1;

    /// <summary>Crotchets from each odd pulse to the one after it; 0 for straight pulses.</summary>
    [JsonProperty(enableIf: nameof(EnableSwingIf)), FloatInfo(min: 0), Slider("", expandInputBy: 8, expandToLeft: false)]
    public float swing { get; set; }

    /// <summary>For how many crotchets the last pulse is held.</summary>
    [JsonProperty, InputField("beats")]
    public float hold { get; set; }

    [JsonProperty(enableIf: nameof(EnableXsIf)), ToggleGroup]
    public SetXs setXs { get; set; }

    /// <summary>Swings the pulses that are odd counted from the start of the bar, as old levels did.</summary>
    [JsonProperty(enableIf: nameof(EnableLegacyIf)), DontShow]
    public bool legacy { get; set; }

    [JsonProperty(enableIf: nameof(EnableLengthIf)), Off, IntInfo(1, FullLength)]
    public int? length { get; set; } = FullLength;

    /// <summary>Takes the place of the row's own pulse sound.</summary>
    [JsonProperty(customLocalizationKey: "editor.MakeRow.pulseSound"), Off, SoundDataInfo(itsASong: false)]
    [Sound(optionsMethod: nameof(GetBeatSounds))]
    public SoundDataStruct? sound { get; set; } = new(nameof(SoundEffect.Shaker));

    [JsonProperty(enableIf: nameof(EnableSwitchIf))]
    [Button(nameof(SwitchControlToSetRowXs), "editor.AddClassicBeat.switchToSetRowXs")]
    public bool switchToSetRowXs => false;

    [JsonProperty, Button(nameof(BreakIntoFreeTimeBeats), "editor.AddClassicBeat.breakIntoFreeTime")]
    public bool breakIntoFreeTime => false;

    public static string[] GetBeatSounds() => CVEditorUtils.SoundNames(CVEditorConstants.BeatSounds);

    public bool EnableSwingIf() => hold == 0;

    public bool EnableXsIf() => hold > 0 && GetLength() == FullLength;

    public bool EnableLegacyIf() => legacy;

    public bool EnableLengthIf() => CVBase.isAdvanced || length.HasValue;

    public bool EnableSwitchIf() => !EnableXsIf();

    public int GetLength() => length ?? FullLength;

    public override void Decode(LevelEntry dict)
    {
        base.Decode(dict);
        if (fileVersion <= 28 && !dict.ContainsKey(nameof(legacy)))
        {
            legacy = CVEditorUtils.DecodeFloat(dict.GetValueOrDefault(nameof(swing))) != 0;
        }
        Validate();
    }

    /// <summary>Keeps each swung pulse between its neighbours.</summary>
    public void Validate()
    {
        tick = Math.Max(tick, 0);
        swing = Math.Clamp(swing, 0, 2 * tick);
    }
}
