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

    public override void UpdateUIInternal(LevelEvent_Base levelEvent)
    {
        TellRow(levelEvent.row);
        base.UpdateUIInternal(levelEvent);
    }

    protected override void SaveInternal(LevelEvent_Base levelEvent)
    {
        // The counts are those of the row the selector names now, which the save is about to give the event.
        TellRow(row is not null && theresRows ? row.dropdown.Value : levelEvent.row);
        base.SaveInternal(levelEvent);
    }

    /// <summary>The counting sounds are as many as the counts of the event's row.</summary>
    private void TellRow(int rowIndex)
    {
        if (GetProperty("sounds")?.control is PropertyControl_SetCountingSound counting)
            counting.SetRowData(editor?.rowsData.ElementAtOrDefault(rowIndex));
    }
}
