using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.Events;

/// <summary>Gives a cue on a one-shot row. The player presses once, a tick later.</summary>
[LevelEventInfo(LevelEventExecutionTime.OnPrebar, defaultRow: 0)]
public sealed partial class LevelEvent_AddOneshotBeat : LevelEvent_Base
{
    public const int MaxSubdivisions = 10;

    private const float DefaultInterval = 2;
    private const float DefaultFreezeDelay = 0.5f;

    [JsonProperty]
    public OneshotPulseType pulseType { get; set; } = OneshotPulseType.Wave;

    [JsonProperty(enableIf: nameof(EnableFreezeBurnModeIf))]
    public FreezeBurnMode freezeBurnMode { get; set; }

    /// <summary>Crotchets from one cue to the next.</summary>
    [JsonProperty(enableIf: nameof(EnableIntervalIf))]
    public float interval { get; set; } = DefaultInterval;

    /// <summary>Crotchets from the cue to the hit.</summary>
    [JsonProperty]
    public float tick { get; set; } = 1;

    /// <summary>By how many crotchets a freeze-shot's hit comes late.</summary>
    [JsonProperty(enableIf: nameof(EnableDelayIf))]
    public float delay { get; set; }

    [JsonProperty(enableIf: nameof(EnableLoopIf))]
    public int loops { get; set; }

    [JsonProperty(enableIf: nameof(EnableSubdivisionsIf))]
    public int subdivisions { get; set; }

    [JsonProperty(enableIf: nameof(EnableSubdivisionsIf))]
    public bool subdivSound { get; set; } = true;

    [JsonProperty(enableIf: nameof(EnableSkipshotIf))]
    public bool skipshot { get; set; }

    [JsonProperty(enableIf: nameof(EnableHoldIf))]
    public bool hold { get; set; }

    [JsonProperty(enableIf: nameof(EnableHoldIf))]
    public HoldCueType holdCue { get; set; } = HoldCueType.Auto;

    /// <summary>The crotchets over which a burnshot's subdivisions are spread; 0 for half the interval.</summary>
    [JsonProperty(enableIf: nameof(EnableSubdivTickOverrideIf))]
    public float subdivTickOverride { get; set; }

    [JsonProperty, Off, SoundDataInfo(itsASong: false), Sound(optionsMethod: nameof(GetBeatSounds))]
    public SoundDataStruct? sound { get; set; } = new(nameof(SoundEffect.Shaker));

    private bool isFreezeshot => freezeBurnMode == FreezeBurnMode.Zazovezizo;

    private bool isBurnshot => freezeBurnMode == FreezeBurnMode.Burnshot;

    /// <summary>A plain single cue has no use for an interval of its own.</summary>
    private bool usesInterval => loops > 0 || isFreezeshot || isBurnshot || skipshot || hold;

    public static string[] GetBeatSounds() => LevelEvent_AddClassicBeat.GetBeatSounds();

    public bool EnableFreezeBurnModeIf() => freezeBurnMode != FreezeBurnMode.None;

    public bool EnableIntervalIf() => interval > 0 && usesInterval;

    public bool EnableDelayIf() => isFreezeshot;

    public bool EnableLoopIf() => loops > 0;

    public bool EnableSubdivisionsIf() => pulseType is OneshotPulseType.Square or OneshotPulseType.Triangle;

    public bool EnableSkipshotIf() => skipshot;

    public bool EnableHoldIf() => hold;

    public bool EnableSubdivTickOverrideIf() => subdivTickOverride > 0;

    public override string CustomControlName() => "AddOneshotBeat";

    public override void Decode(LevelEntry dict)
    {
        if (dict.TryGetValue("squareSound", out object? squareSound))
        {
            dict[nameof(subdivSound)] = squareSound;
        }
        base.Decode(dict);
        UpgradeDelay();
        if (fileVersion <= 58 && freezeBurnMode == FreezeBurnMode.None && loops <= 0 && skipshot && interval == DefaultInterval)
        {
            interval = 2 * tick;
        }
        Validate();
    }

    public override string? Encode()
    {
        Validate();
        return base.Encode();
    }

    /// <summary>Brings the values in line with the kind of cue.</summary>
    public void Validate()
    {
        loops = Math.Max(loops, 0);
        tick = Math.Max(tick, 0);
        interval = usesInterval ? Math.Max(interval, 0) : 2 * tick;
        delay = !isFreezeshot ? 0 : delay > 0 ? delay : DefaultFreezeDelay;
        subdivisions = pulseType switch
        {
            OneshotPulseType.Square => 1,
            OneshotPulseType.Triangle => Math.Clamp(subdivisions, 1, MaxSubdivisions),
            _ => 0,
        };
        if (!isBurnshot || subdivisions < 2)
        {
            subdivTickOverride = 0;
        }
    }

    /// <summary>In old files a delay alone made a freeze-shot, and a burnshot's tick included its delay.</summary>
    private void UpgradeDelay()
    {
        if (delay > 0 && freezeBurnMode == FreezeBurnMode.None)
        {
            freezeBurnMode = FreezeBurnMode.Zazovezizo;
            interval -= delay;
            beat += interval - tick;
        }
        else if (delay > 0 && isBurnshot)
        {
            tick -= delay;
        }
    }
}
