using Corvelle.Core;
using Corvelle.Levels;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Events;

/// <summary>A record of the file's "rows": who the patient is, who plays the row, and how it sounds.</summary>
[LevelEventInfo(
    LevelEventExecutionTime.OnPrebar, sortOffset: -10, RoomsUsage.OneRoom, usesBar: false, usesBeat: false, usesType: false,
    defaultRow: 0)]
public sealed partial class LevelEvent_MakeRow : LevelEvent_Base
{
    private const string CustomPrefix = "custom:";

    public SoundData pulseSound = SoundData.PulseSound();

    /// <summary>The row repeats the beats of <see cref="rowToMimic"/>.</summary>
    public bool mimicsRow;

    public string? customCharacterName;

    /// <summary>Only changes <see cref="shownCharacter"/>, so that saving never loses the author's choice.</summary>
    public bool failedLoadingCustomCharacter;

    [JsonProperty]
    public RowType rowType { get; set; } = RowType.Classic;

    [JsonProperty]
    public CVPlayer player { get; set; } = CVPlayer.P1;

    [JsonProperty]
    public Character character { get; set; } = Character.Samurai;

    [JsonProperty(enableIf: nameof(EnableCpuMarkerIf))]
    public Character cpuMarker { get; set; } = Character.Dode;

    [JsonProperty(enableIf: nameof(EnableHideAtStartIf))]
    public bool hideAtStart { get; set; }

    [JsonProperty(enableIf: nameof(EnableRowToMimicIf))]
    public int rowToMimic { get; set; }

    [JsonProperty(enableIf: nameof(EnableMuteBeatsIf))]
    public bool muteBeats { get; set; }

    [JsonProperty(enableIf: nameof(EnableMuteIn1PIf))]
    public bool muteIn1P { get; set; }

    /// <summary>How many beat boxes the row shows; seven when off.</summary>
    [JsonProperty(enableIf: nameof(EnableLengthIf)), Off, IntInfo(1, LevelEvent_AddClassicBeat.FullLength)]
    public int? length { get; set; } = LevelEvent_AddClassicBeat.FullLength;

    /// <summary>The row gets no beats in this game.</summary>
    public bool muted => muteBeats || (muteIn1P && !GC.twoPlayerMode);

    public bool EnableCpuMarkerIf() => cpuMarker != Character.Dode;

    public bool EnableHideAtStartIf() => hideAtStart;

    public bool EnableRowToMimicIf() => mimicsRow;

    public bool EnableMuteBeatsIf() => muteBeats;

    public bool EnableMuteIn1PIf() => muteIn1P;

    public bool EnableLengthIf() => length is >= 1 and < LevelEvent_AddClassicBeat.FullLength;

    public override void Init()
    {
        base.Init();
        usesY = false;
    }

    public override void Decode(LevelEntry dict)
    {
        if (dict[nameof(character)] is string value && value.StartsWith(CustomPrefix, StringComparison.Ordinal))
        {
            customCharacterName = value[CustomPrefix.Length..];
            dict[nameof(character)] = nameof(Character.Custom);
            LoadCustomCharacterForEditor();
        }
        base.Decode(dict);
        pulseSound.Decode(dict);
        mimicsRow = dict.ContainsKey(nameof(rowToMimic));
    }

    /// <summary>Loads the custom character that the record names into the editor's table, which its header shows.</summary>
    partial void LoadCustomCharacterForEditor();

    public override string? Encode() =>
        CVLevelData.encodingLevelEvents ? null : base.Encode() + CVEditorUtils.Separator + pulseSound.Encode(isLastValue: true);

    public override void CopyFromInternal(LevelEvent_Base other)
    {
        base.CopyFromInternal(other);
        var original = (LevelEvent_MakeRow)other;
        pulseSound.CopyFrom(original.pulseSound);
        mimicsRow = original.mimicsRow;
        customCharacterName = original.customCharacterName;
    }

    /// <summary>The row as the editor names it: its number and its patient.</summary>
    public string GetRowString(bool shortName = false)
    {
        if (PlaySession.editor is not { rowsData.Count: > 0 })
            return "";

        string? patient = character == Character.Custom ? customCharacterName
            : shortName ? CVString.Get($"enum.Character.{character}.short")
            : CVString.GetEnumValue(character);
        return $"{row + 1}. {patient}";
    }

    protected override string? EncodeProperty(BasePropertyInfo property) =>
        property.name == nameof(character) && character == Character.Custom
            ? CVEditorUtils.EncodeUnicodeString(property.name, CustomPrefix + customCharacterName)
            : base.EncodeProperty(property);
}
