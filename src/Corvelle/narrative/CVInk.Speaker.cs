/*
 * Takes the speaker's prefix off a line and shows the portrait, name and voice that go with it.
 * ShowSpeaker is the way in: ParsePortrait decides whether the words before the first colon name a
 * known character, and the built-in or the custom branch then fills the portrait box and the name
 * plate. Without a known speaker the text stays whole and both stay hidden.
 */
using Corvelle.Core;
using Corvelle.Gameplay;
using Corvelle.Menus;
using Corvelle.Stages;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Levels;

// Who says a line: "Veduz_happy: Good morning." shows her portrait with that expression, her name, and uses her voice.
public sealed partial class CVInk
{
    private static readonly string[] VoiceExtensions = [".wav", ".ogg"];

    /// <summary>Whether a prefix names a built-in character or a custom one of the level.</summary>
    public static bool ParsePortrait(string fullName, out bool isInternal, out string charName, out string expression)
    {
        // Only the first underscore splits: "Veduz_very_happy" gives "Veduz" and "very_happy".
        string[] pieces = fullName.Split('_', 2);
        (charName, expression) = (pieces[0], pieces.ElementAtOrDefault(1) ?? GC.NeutralExpression);
        // TryParse also accepts digits, so IsDefined turns away a number that no member has.
        isInternal = Enum.TryParse(charName, ignoreCase: true, out Character character) && Enum.IsDefined(character);
        if (isInternal && character == Character.Janitor && scnLevelSelect.instance is not null && scnLevelSelect.doingRobots)
            charName = nameof(Character.CorvelleJanitorReal);
        return isInternal || game?.currentLevel?.customCharacterData.ContainsKey(charName) == true;
    }

    /// <summary>
    /// Cuts the name at the first hyphen or bracket, so "Ann (old)" becomes "Ann".
    /// </summary>
    private static string ShortName(Character character) =>
        CVString.GetWithCheck($"enum.Character.{character}.short", out _).Split('-', '(')[0].Trim();

    private static SoundClip? CustomVoice(CustomAnimationData data, params string[] names)
    {
        if (Enum.TryParse(data.voice, out Character borrowed))
            return CVUtils.GetSpeechTickerSoundForCharacter(borrowed);

        // For "Ann_sad" and "Ann" the order is Ann_sad.wav, Ann_sad.ogg, Ann.wav, Ann.ogg, each
        // with the suffix. The first loaded clip wins; null leaves the choice to ShowSpeaker.
        return names.SelectMany(name => VoiceExtensions.Select(extension => name + extension + GC.ExternalSoundSuffix))
            .Select(key => AudioManager.Instance?.audioLib.GetValueOrDefault(key))
            .FirstOrDefault(clip => clip is not null);
    }

    /// <summary>Takes the speaker off the front of a line and shows them. Returns how fast they talk.</summary>
    private float ShowSpeaker(ref string text)
    {
        (portraitBox.Active, characterNameBackground.Active) = (false, false);
        (Character? builtIn, SoundClip? voice) = (null, null);
        // A limit of two pieces keeps later colons in the spoken words.
        if (text.Split(':', 2) is [var prefix, var words] && ParsePortrait(prefix, out bool isInternal, out string name, out string expression))
        {
            text = words.Trim();
            if (isInternal)
                ShowBuiltInSpeaker((builtIn = Enum.Parse<Character>(name, ignoreCase: true)).Value, expression);
            else
                voice = ShowCustomSpeaker(prefix, name, expression);
        }

        speechSource.Voice.Clip = voice ?? CVUtils.GetSpeechTickerSoundForCharacter(builtIn);
        // Must follow the branches above, because the layout depends on whether the portrait and
        // name plate are active.
        MakeRoomForPortrait();
        return builtIn switch
        {
            Character.Veduz => gc.ink_veduz_Dialogue_Speed,
            Character.Zud => gc.ink_zud_Dialogue_Speed,
            _ => 1,
        };
    }

    private void ShowBuiltInSpeaker(Character character, string expression)
    {
        // Samurai mode swaps only the picture; the name shown is still the character's own.
        Character pictured = CVString.samuraiMode ? Character.Samurai : character;
        if (character != Character.None && scrChar.baseCharacterAnimations.ContainsKey(pictured))
        {
            portraitBox.Active = true;
            // If the expression cannot be set up, the character is tried again without one.
            _ = customPortrait.Setup(pictured, expression) || customPortrait.Setup(pictured);
        }

        ShowName(ShortName(character));
    }

    private SoundClip? ShowCustomSpeaker(string prefix, string name, string expression)
    {
        portraitBox.Active = true;
        _ = customPortrait.Setup(name, expression) || customPortrait.Setup(name);
        // Read only after Setup, which selects the character whose data this is.
        ShowName(customPortrait.customAnimation.data.name);
        return CustomVoice(customPortrait.customAnimation.data, prefix, name);
    }

    private void ShowName(string? name)
    {
        characterNameBackground.Active = !string.IsNullOrEmpty(name);
        characterName.Text = name ?? "";
        characterName.Font = CVString.GetAppropiateFontForString(characterName.Text);
        // Measured after text and font are set: a preferred width of 30.2 gives 31 + 12 = 43.
        characterNameBackground.Width = MathF.Ceiling(characterName.PreferredWidth) + 2 * NameInset;
    }
}
