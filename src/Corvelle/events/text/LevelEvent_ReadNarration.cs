using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.Events;

/// <summary>Has the narration speak a text.</summary>
[LevelEventInfo]
public sealed class LevelEvent_ReadNarration : LevelEvent_Base
{
    [JsonProperty, InputField(lineType: FieldLines.Many, characterLimit: 900, inputFieldHeight: 84, multiline: true)]
    public string text { get; set; } = CVString.Get("editor.ReadNarration.exampleText");

    [JsonProperty, Dropdown(["Notification", "Description", "Subtitles", "Instruction"])]
    public NarrationCategory category { get; set; } = NarrationCategory.Description;

    public override void Run()
    {
        if (conductor is { isScrubbing: true } || !Narration.CheckCategoryEnabled(category))
            return;

        string joined = string.Join(' ', text.Split('|').Select(Localize));
        string speech = level.TryEvaluateCurlyBrackets(joined.RemoveRichTextColorTags());
        RunOnBeat(() => Narration.Say(speech, category));
    }

    private static string Localize(string piece) =>
        piece.Trim() is ['[', '[', .. var token, ']', ']'] ? CVString.Get(token) : piece;
}
