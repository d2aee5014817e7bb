/*
 * Finds the pulse and speech sounds of characters in the GC tables, with a general sound for
 * characters that have no entry.
 */
namespace Corvelle.Core;

public static partial class CVUtils
{
    private const string SoundPrefix = "snd";

    public static string GetDefaultPulseSoundForCharacter(Character character, bool removePrefix = false)
    {
        string sound = GC.defaultCharacterPulseSounds.GetValueOrDefault(character, GC.ShakerSound);
        // Cuts by length without checking, so names in the table need to begin with the prefix.
        return removePrefix ? sound[SoundPrefix.Length..] : sound;
    }

    /// <summary>The blip that a character's lines type with; an expression may have one of its own.</summary>
    public static SoundClip? GetSpeechTickerSoundForCharacter(Character? maybeCharacter, string? expression = null)
    {
        if (maybeCharacter is not { } character || !GC.defaultCharacterSpeechSounds.TryGetValue(character, out string? set))
        {
            return AssetStore.TrySound(SpeechTickerPrefix + "Generic");
        }

        // Tries the expression's own sound first, then the character's plain one.
        return (expression is null ? null : AssetStore.TrySound($"{SpeechTickerPrefix}{set}_{expression}"))
            ?? AssetStore.TrySound(SpeechTickerPrefix + set);
    }
}
