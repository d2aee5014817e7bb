using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.Events;

/// <summary>Shows the next line of a floating text.</summary>
[LevelEventInfo]
public sealed partial class LevelEvent_AdvanceText : LevelEvent_Base, IDurationHaver
{
    [JsonProperty]
    public int id { get; set; }

    /// <summary>Takes the place of the floating text's own, for this line.</summary>
    [JsonProperty(enableIf: nameof(EnableFadeOutDurationIf))]
    public float? fadeOutDuration { get; set; }

    public bool EnableFadeOutDurationIf() => fadeOutDuration.HasValue;

    /// <summary>The text that this advances. It is known only in the editor.</summary>
    public LevelEvent_FloatingText? floatingText => TimelineEvents<LevelEvent_FloatingText>().FirstOrDefault(text => text.id == id);

    public float duration
    {
        get => !PlaySession.editorMode ? float.NaN : fadeOutDuration ?? floatingText?.fadeOutDuration ?? float.NaN;
        set => fadeOutDuration = value;
    }

    /// <summary>The line that this step shows.</summary>
    public override string? GetTooltipText()
    {
        if (floatingText is not { } text)
            return null;

        int stepsBefore = TimelineEvents<LevelEvent_AdvanceText>()
            .Count(step => step.id == id && step.active && step.sortOrder >= text.sortOrder && step.sortOrder < sortOrder);
        return LyricsGame.SplitLyricsLines(text.GetLocalizedText(), useLinebreak: true).ElementAtOrDefault(stepsBefore + 1)?.Trim();
    }
}
