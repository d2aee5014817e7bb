/*
 * Holds the settings of a dialogue event and carries its translations through loading, saving,
 * copying and hashing. They live in localizedText, which has no JSON attribute, so Decode, Encode,
 * AddToFingerprint and CopyFromInternal each deal with it by hand beside the base's work. Loading
 * and saving pass over them while localized is off.
 */
using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.Events;

/// <summary>Opens the dialogue box, with a text of its own or a knot of a story.</summary>
[LevelEventInfo(roomsUsage: RoomsUsage.OneRoomOrOnTop)]
public sealed partial class LevelEvent_ShowDialogue : LevelEvent_Base
{
    /// <summary>Translations by language name. In the file each has the key "text" followed by that name.</summary>
    public Dictionary<string, string?> localizedText = [];

    [JsonProperty, ShowDialogue]
    public string text { get; set; } = CVString.Get("editor.ShowDialogue.sampleText");

    /// <summary>Kept in the file, but not used.</summary>
    [JsonProperty, DontShow]
    public float speed { get; set; } = 1;

    [JsonProperty(enableIf: nameof(EnableLocalizedIf)), DontShow]
    public bool localized { get; set; }

    [JsonProperty, ToggleGroup(icons: true)]
    public CVInk.PanelSide panelSide { get; set; } = CVInk.PanelSide.Bottom;

    [JsonProperty, ToggleGroup(icons: true)]
    public CVInk.PortraitSide portraitSide { get; set; } = CVInk.PortraitSide.Left;

    [JsonProperty, ToggleGroup]
    public bool playTextSounds { get; set; } = true;

    public bool EnableLocalizedIf() => localized;

    public override void OnCreate()
    {
        base.OnCreate();
        MoveToOnTopRoom();
    }

    public override void Decode(LevelEntry dict)
    {
        // Must come first, because localized and playTextSounds are read below.
        base.Decode(dict);
        MoveToOnTopRoom(dict);
        if (localized)
        {
            // Goes through the names of Language, so a key for a language not listed there is
            // ignored. A value that is not a string becomes null, and Encode leaves it out.
            localizedText = Enum.GetNames<Language>()
                .Where(language => dict.ContainsKey(nameof(text) + language))
                .ToDictionary(language => language, language => dict[nameof(text) + language] as string);
        }
        // Files before version 44 get no text sounds, whatever they say; later ones keep their own
        // value.
        playTextSounds &= fileVersion >= 44;
    }

    /// <summary>
    /// Each translation brings its separator in front, so the output does not end in one.
    /// </summary>
    public override string Encode() => base.Encode() + string.Concat(
        from translation in localizedText
        where localized && !string.IsNullOrEmpty(translation.Value)
        select CVEditorUtils.Separator
            + CVEditorUtils.EncodeUnicodeString(nameof(text) + translation.Key, translation.Value, lastValue: true));

    protected override void AddToFingerprint(ref HashCode hash)
    {
        foreach ((string language, string? translation) in localizedText)
        {
            hash.Add(language);
            hash.Add(translation);
        }
    }

    public override void CopyFromInternal(LevelEvent_Base other)
    {
        base.CopyFromInternal(other);
        // A dictionary of its own keeps later edits to the copy from changing the event it came
        // from.
        localizedText = new(((LevelEvent_ShowDialogue)other).localizedText);
    }
}
