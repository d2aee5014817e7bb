using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.Events;

/// <summary>Shows a text of several lines, the first at once and the others as later events advance it.</summary>
[LevelEventInfo(roomsUsage: RoomsUsage.ManyRoomsAndOnTop)]
public sealed partial class LevelEvent_FloatingText : LevelEvent_Base, IDurationHaver
{
    /// <summary>What the events that advance the text refer to.</summary>
    [JsonProperty]
    public int id { get; set; }

    /// <summary>A slash ends a line.</summary>
    [JsonProperty]
    public string text { get; set; } = CVString.Get("editor.FloatingText.text.example");

    /// <summary>Kept in the file, but not used.</summary>
    [JsonProperty]
    public string? times { get; set; }

    [JsonProperty]
    public ColorOrPalette color { get; set; } = Color.White;

    [JsonProperty]
    public ColorOrPalette outlineColor { get; set; } = Color.Black;

    /// <summary>In percent of the room.</summary>
    [JsonProperty]
    public Vector2 textPosition { get; set; } = new(50, 50);

    [JsonProperty]
    public TextFont font { get; set; } = TextFont.Default;

    [JsonProperty, IntInfo(min: 0)]
    public int size { get; set; } = 8;

    [JsonProperty]
    public float angle { get; set; }

    /// <summary>The timeline shows the events that advance the text.</summary>
    [JsonProperty]
    public bool showChildren { get; set; } = true;

    [JsonProperty("fadeOutRate"), FloatInfo(min: 0)]
    public float fadeOutDuration { get; set; } = 3;

    [JsonProperty]
    public FloatingTextMode mode { get; set; } = FloatingTextMode.FadeOut;

    [JsonProperty]
    public Anchor anchor { get; set; } = Anchor.MiddleCenter;

    [JsonProperty(enableIf: nameof(EnableNarrateIf)), Checkbox]
    public bool narrate { get; set; } = true;

    [JsonProperty(enableIf: nameof(EnableNarrationCategoryIf))]
    public NarrationCategory narrationCategory { get; set; } = NarrationCategory.Subtitles;

    public float duration
    {
        get => fadeOutDuration;
        set => fadeOutDuration = value;
    }

    public bool EnableNarrateIf() => !narrate || Narration.IsAvailable;

    public bool EnableNarrationCategoryIf() => narrationCategory != NarrationCategory.Subtitles || Narration.IsAvailable;

    public override void Decode(LevelEntry dict)
    {
        if (fileVersion <= 50)
        {
            dict[nameof(narrate)] = false;
        }
        if (dict.GetValueOrDefault(nameof(narrationCategory)) is "Main")
        {
            dict[nameof(narrationCategory)] = nameof(NarrationCategory.Fallback);
        }
        base.Decode(dict);
    }

    /// <summary>Whether the timeline shows the text's steps belongs to each block, and is not copied.</summary>
    public override void CopyFromInternal(LevelEvent_Base other)
    {
        bool shown = showChildren;
        base.CopyFromInternal(other);
        showChildren = shown;
    }

    /// <summary>The text with its first [[key]] translated, if there is such a key.</summary>
    public string GetLocalizedText()
    {
        int start = text.IndexOf("[[", StringComparison.Ordinal);
        int end = text.IndexOf("]]", StringComparison.Ordinal);
        if (start < 0 || end < start)
            return text;

        string translation = CVString.GetWithCheck(text[(start + 2)..end], out bool exists);
        return exists ? text.Replace(text[start..(end + 2)], translation) : text;
    }

    public override string GetTooltipText() => text;

    public override void OnCreate()
    {
        base.OnCreate();
        GenerateNewID();
    }

    /// <summary>Takes the lowest id that no other floating text on the timeline has.</summary>
    public void GenerateNewID() =>
        id = LowestFreeId(TimelineEvents<LevelEvent_FloatingText>().Where(other => other != this).Select(other => other.id));

    /// <summary>The text's steps go with it.</summary>
    public override void OnDelete() => PlaySession.editor?.DeleteTimelineEvents(
        levelEvent => levelEvent is LevelEvent_AdvanceText step && step.id == id);

    private static int LowestFreeId(IEnumerable<int> taken) => Enumerable.InfiniteSequence(0, 1).Except(taken).First();
}
