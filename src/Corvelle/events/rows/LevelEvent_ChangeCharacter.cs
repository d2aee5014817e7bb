/*
 * Holds the settings of a character swap and carries it out. Prepare loads a named custom
 * character ahead of time, and Run has Apply change the row on the beat. The name in
 * customCharacter, not the value of character, decides which way is taken.
 */
using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.Events;

/// <summary>Swaps a row's character for another, built-in or custom.</summary>
[LevelEventInfo(defaultRow: 0)]
public sealed class LevelEvent_ChangeCharacter : LevelEvent_Base
{
    [JsonProperty(customLocalizationKey: "editor.MakeRow.character")]
    [CharacterPicker(
        [], useDefaultCharacters: true, includesCustomChars: true, includesNone: true, showFilePicker: true, multiline: true)]
    public Character character { get; set; } = Character.Samurai;

    /// <summary>
    /// Any text here takes the custom way in Prepare and Apply; empty or null leaves character to
    /// decide.
    /// </summary>
    [JsonProperty(customLocalizationKey: "editor.MakeRow.character", enableIf: nameof(EnableCustomCharacterIf)), DontShow]
    public string customCharacter { get; set; } = "";

    [JsonProperty(customLocalizationKey: "editor.HideRow.transition")]
    [ToggleGroup(options: ["Smooth", "Instant"], multiline: true)]
    public TransitionType transition { get; set; } = TransitionType.Instant;

    public bool EnableCustomCharacterIf() => character == Character.Custom;

    public override IEnumerable<Wait> Prepare()
    {
        // With useEditorData off, the character goes into the level's table rather than the
        // editor's.
        if (customCharacter is { Length: > 0 })
            LevelEvent_MakeRow.UpdateCustomCharacter(customCharacter, justReturnErrors: false, useEditorData: false);

        prepared = true;
        yield return Wait.NextFrame;
    }

    /// <summary>
    /// The static lambda captures nothing, so it gets the event as its argument and casts it.
    /// </summary>
    public override void Run() => RunOwnWorkOnBeat(static e => ((LevelEvent_ChangeCharacter)e).Apply());

    public override string GetTooltipText() =>
        RowEvents.Tooltip(row, character == Character.Custom ? customCharacter : CVString.GetEnumValue(character));

    private void Apply()
    {
        bool smoke = transition != TransitionType.Instant;
        // Character.Custom with no name matches neither branch, and the row keeps its character.
        if (customCharacter is { Length: > 0 })
            RowEvents.Find(this, row)?.ChangeCharacterCustom(customCharacter, smoke);
        else if (character != Character.Custom)
            RowEvents.Find(this, row)?.ChangeCharacter(character, smoke);
    }
}
