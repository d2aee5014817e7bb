/*
 * Holds the settings of a window's motion, decides which of them the editor enables, and brings
 * older files up to date. The Enable methods mostly rest on Restarts, since a preset that keeps
 * its running motion takes no new speed, frequency or period. Decode lets the base fill the
 * properties first and then rewrites them by file version. The tooltip follows similar conditions
 * when it picks its lines.
 */
using Corvelle.Core;
using Corvelle.Levels;
using Corvelle.Platforms;

namespace Corvelle.Events;

/// <summary>Gives a window a motion. Positions and amplitudes are in percent of the dance area.</summary>
[LevelEventInfo]
public sealed partial class LevelEvent_NewWindowDance : LevelEvent_Base, IDurationHaver
{
    [JsonProperty]
    public WindowDancePreset preset { get; set; } = WindowDancePreset.Move;

    /// <summary>
    /// Ignored for Move, which is run as Keep.
    /// </summary>
    [JsonProperty(enableIf: nameof(EnablePresetBehaviorIf)), ToggleGroup(multiline: true)]
    public SamePresetBehavior samePresetBehavior { get; set; } = SamePresetBehavior.Reset;

    [JsonProperty]
    public Float2 position { get; set; } = new(50, 50);

    [JsonProperty(enableIf: nameof(EnableReferenceIf)), ToggleGroup]
    public ReferenceType reference { get; set; } = ReferenceType.Center;

    [JsonProperty(enableIf: nameof(EnableSpeedIf)), InputField("%/beat")]
    public float speed { get; set; }

    /// <summary>
    /// An ellipse then takes the single amplitude in place of one for each axis.
    /// </summary>
    [JsonProperty(enableIf: nameof(EnableUseCircleIf)), Checkbox]
    public bool useCircle { get; set; }

    /// <summary>
    /// Null means not given, which the run reports to the dancer apart from 0.
    /// </summary>
    [JsonProperty(enableIf: nameof(EnableAmplitudeIf)), Off, InputField("%")]
    public float? amplitude { get; set; } = 0;

    [JsonProperty(enableIf: nameof(EnableAmplitudeVectorIf))]
    public Float2 amplitudeVector { get; set; } = Float2.zero;

    [JsonProperty(enableIf: nameof(EnableAngleIf)), Off, InputField("°")]
    public float? angle { get; set; } = 0;

    [JsonProperty(enableIf: nameof(EnableFrequencyIf)), InputField("/beat")]
    public float frequency { get; set; }

    /// <summary>How long each move of a shake takes.</summary>
    [JsonProperty(enableIf: nameof(EnablePeriodIf)), InputField("beats")]
    public float period { get; set; }

    /// <summary>The ease of each sway or shake.</summary>
    [JsonProperty(enableIf: nameof(EnableSubEaseIf))]
    public Ease subEase { get; set; } = Ease.Linear;

    [JsonProperty(enableIf: nameof(EnableEaseTypeIf)), ToggleGroup]
    public EasingType easeType { get; set; } = EasingType.Repeat;

    /// <summary>How long the window takes to go over to the new motion.</summary>
    [JsonProperty, InputField("beats")]
    public float easingDuration { get; set; } = 1;

    /// <summary>
    /// Shapes the change to the new motion, while subEase shapes the motion itself.
    /// </summary>
    [JsonProperty]
    public Ease ease { get; set; } = Ease.Linear;

    /// <summary>
    /// A second name for easingDuration, so setting one sets the other; the upgrade of old files
    /// relies on this.
    /// </summary>
    public float duration
    {
        get => easingDuration;
        set => easingDuration = value;
    }

    /// <summary>The event's lane on the Windows tab; on any other tab, the first window.</summary>
    public int window => tab == Tab.Windows ? y : 0;

    /// <summary>
    /// Decides which of amplitude and amplitudeVector the run reads; the other is ignored.
    /// </summary>
    public bool amplitudeIsVector => preset == WindowDancePreset.ShakePer || (preset == WindowDancePreset.Ellipse && !useCircle);

    public bool presetBehaviorIsKeep => samePresetBehavior == SamePresetBehavior.Keep;

    public bool EnablePresetBehaviorIf() => preset != WindowDancePreset.Move;

    public bool EnableReferenceIf() => preset == WindowDancePreset.Move;

    public bool EnableSpeedIf() => Restarts(WindowDancePreset.Wrap) || Restarts(WindowDancePreset.Ellipse);

    public bool EnableUseCircleIf() => preset == WindowDancePreset.Ellipse;

    public bool EnableAmplitudeIf() =>
        preset is WindowDancePreset.Sway or WindowDancePreset.Wrap || (preset == WindowDancePreset.Ellipse && useCircle);

    public bool EnableAmplitudeVectorIf() => amplitudeIsVector;

    public bool EnableAngleIf() =>
        preset is WindowDancePreset.Sway or WindowDancePreset.Ellipse || Restarts(WindowDancePreset.Wrap);

    /// <summary>
    /// True for a Sway, ShakePer or Wrap that restarts.
    /// </summary>
    public bool EnableFrequencyIf() => EnableSubEaseIf() || Restarts(WindowDancePreset.Wrap);

    public bool EnablePeriodIf() => Restarts(WindowDancePreset.ShakePer);

    public bool EnableSubEaseIf() => Restarts(WindowDancePreset.Sway) || Restarts(WindowDancePreset.ShakePer);

    public bool EnableEaseTypeIf() => Restarts(WindowDancePreset.Sway);

    public override void Decode(LevelEntry dict)
    {
        base.Decode(dict);
        // A file before version 56 goes through this step and, if it holds an ellipse, through the
        // next one too.
        if (fileVersion < 56)
        {
            UpgradePlacement(dict);
            UpgradeMotion();
        }
        // Speed became a percentage, so 0.5 turns into 50.
        if (fileVersion <= 62 && preset == WindowDancePreset.Ellipse)
        {
            speed *= 100;
        }
    }

    private bool Restarts(WindowDancePreset motion) => preset == motion && samePresetBehavior == SamePresetBehavior.Reset;

    /// <summary>
    /// The angle changes from clockwise from the top to counter-clockwise from the right: 0 becomes
    /// 90, 90 becomes 0, and 450 is first cut to 90. A null angle stays null.
    /// </summary>
    private void UpgradePlacement(LevelEntry dict)
    {
        // Files without this key keep the behaviour and position that the base has read.
        if (dict.TryGetValue("usePosition", out object? usePosition))
        {
            samePresetBehavior = SamePresetBehavior.Reset;
            bool staysPut = CVUtils.ParseEnum(usePosition as string, PositionType.New) == PositionType.Current;
            position = staysPut ? Float2.empty : position;
        }

        // Angles used to run clockwise from the top.
        angle = 90 - angle % 360;
    }

    /// <summary>Old files timed a sway or a shake with the event's own duration and ease.</summary>
    private void UpgradeMotion()
    {
        const float ShortestPeriod = 0.001f;
        switch (preset)
        {
            case WindowDancePreset.Sway:
                subEase = ease;
                // Four beats for one sway give a frequency of 0.25. A duration of 0 gives 0
                // instead of a division by zero.
                frequency = duration == 0 ? 0 : 1 / duration;
                break;
            case WindowDancePreset.ShakePer:
                subEase = ease;
                // Needs the old period, so it comes before the next line overwrites it. A period
                // of 0 counts as 0.001, for a frequency of about 1000.
                frequency = 1 / Math.Max(period, ShortestPeriod);
                period = duration;
                // The old duration now lives in period, so the change to the motion itself takes
                // no time.
                duration = 0;
                break;
            case WindowDancePreset.Wrap:
                // A null amplitude stays null.
                amplitude *= 2;
                amplitudeVector *= 2;
                break;
        }
    }

    public override string GetTooltipText()
    {
        bool restarts = samePresetBehavior == SamePresetBehavior.Reset;
        // The "or" belongs to the pattern, so restarts applies to both presets, and likewise to
        // all three for the frequency below.
        bool showsSpeed = restarts && preset is WindowDancePreset.Wrap or WindowDancePreset.Ellipse;
        bool showsAmplitude = amplitude.HasValue && EnableAmplitudeIf();
        bool showsFrequency = restarts && preset is WindowDancePreset.Sway or WindowDancePreset.Wrap or WindowDancePreset.ShakePer;
        // Null takes the place of a line that does not apply to this motion.
        return TooltipLines(
            CVString.GetEnumValue(preset),
            Labelled("editor.NewWindowDance.position", position),
            showsSpeed ? $"{CVString.Get("editor.NewWindowDance.speed")} {speed}{CVString.Get("editor.%/beat")}" : null,
            showsAmplitude ? $"{CVString.Get("editor.NewWindowDance.amplitude")} {amplitude}%" : null,
            showsFrequency ? $"{CVString.Get("editor.NewWindowDance.frequency")} {frequency}{CVString.Get("editor./beat")}" : null);
    }
}
