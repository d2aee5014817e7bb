using Corvelle.Events;
using Corvelle.Levels;

namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the SetCountingSound event.</summary>
public partial class InspectorPanel_SetCountingSound : InspectorPanel
{
    /// <summary>The voices that count a classic row, in the order the panel offers them.</summary>
    public static readonly CountingVoiceSource[] countingVoiceSources =
    [
        CountingVoiceSource.QuibCount, CountingVoiceSource.QuibCountFast, CountingVoiceSource.QuibCountCalm,
        CountingVoiceSource.QuibCountTired, CountingVoiceSource.QuibCountVeryTired, CountingVoiceSource.QuibCountJapanese,
        CountingVoiceSource.ZudCount, CountingVoiceSource.ZudCountFast, CountingVoiceSource.ZudCountCalm,
        CountingVoiceSource.ZudCountSlow, CountingVoiceSource.ZudCountSlower, CountingVoiceSource.WhistleCount,
        CountingVoiceSource.BirdCount, CountingVoiceSource.ParrotCount, CountingVoiceSource.OwlCount,
        CountingVoiceSource.OrioleCount, CountingVoiceSource.WrenCount, CountingVoiceSource.CanaryCount,
        CountingVoiceSource.SpearCount, CountingVoiceSource.QuibCountLegacy,
    ];

    /// <summary>The voices that count the subdivisions of a one-shot row.</summary>
    public static readonly CountingVoiceSource[] subdivisionVoiceSources =
    [
        CountingVoiceSource.QuibCountEnglish, CountingVoiceSource.ZudCountEnglish,
        CountingVoiceSource.ZudCountEnglishCalm, CountingVoiceSource.ZudCountEnglishSlow,
    ];

    private const string SoundsRow = "sounds";
    private const string VoiceRow = "voiceSource";
    private const string SubdivisionOffsetRow = "subdivOffset";

    public override void UpdateUIInternal(LevelEvent_Base levelEvent)
    {
        TellRow(levelEvent.row, isUI: true);
        base.UpdateUIInternal(levelEvent);
    }

    protected override void SaveInternal(LevelEvent_Base levelEvent)
    {
        // The counts are those of the row the selector names now, which the save is about to give the event.
        TellRow(row is not null && theresRows ? row.dropdown.Value : levelEvent.row, isUI: false);
        if (GetProperty(SubdivisionOffsetRow) is { } offset)
            InspectorPanel_SetRowXs.SnapToGrid(offset);
        base.SaveInternal(levelEvent);
    }

    /// <summary>The voices a row of the type can count with: a one-shot row counts its subdivisions, a classic row its beats.</summary>
    public CountingVoiceSource[] VoicesFor(LevelEvent_MakeRow? rowData) =>
        [.. rowData?.rowType == RowType.Oneshot ? subdivisionVoiceSources : countingVoiceSources, CountingVoiceSource.Custom];

    /// <summary>The counting sounds are as many as the counts of the event's row, and the voices those its type offers.</summary>
    private void TellRow(int rowIndex, bool isUI)
    {
        // A row past the level's last counts as no row: a classic one, with no counts of its own.
        LevelEvent_MakeRow? rowData = theresRows ? editor?.rowsData.ElementAtOrDefault(rowIndex) : null;
        if (GetProperty(SoundsRow)?.control is PropertyControl_SetCountingSound counting)
            counting.SetRowData(rowData);
        if (GetProperty(VoiceRow)?.control is PropertyControl_Dropdown voices)
        {
            CountingVoiceSource[] choices = VoicesFor(rowData);
            if (isUI)
                voices.SetDropdownOptions(choices, localize: true);
            else if (voices.dropdownOptions.Length != choices.Length)
                ReplaceOptions(voices, choices);
        }
    }
}
