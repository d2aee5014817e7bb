/*
 * Converts level settings between the dictionary of a parsed level file and the text of its
 * settings object. Decode fills the record in place, field by field: a few members go through
 * Required and refuse the level when absent, while the rest are read leniently. Encode builds the
 * text in order from the listing, the optional cache data and the play options. Both sides share
 * the key constants, so a field survives a round trip only while its reader and its writer use the
 * same key. Static fields remember which level was already warned about cut texts.
 */
using System.Runtime.InteropServices;
using System.Text;
using static Corvelle.Levels.CVEditorUtils;

namespace Corvelle.Levels;

public partial record struct CVLevelSettings
{
    /// <summary>
    /// These strings are the member names in saved files, used for both reading and writing.
    /// Changing one makes the value in existing files unreachable, even though new files would
    /// still round-trip.
    /// </summary>
    public const string versionKey = "version";
    public const string artistKey = "artist";
    public const string songKey = "song";
    public const string specialArtistTypeKey = "specialArtistType";
    public const string artistPermissionKey = "artistPermission";
    public const string artistLinksKey = "artistLinks";
    public const string authorKey = "author";
    public const string difficultyKey = "difficulty";
    public const string seizureWarningKey = "seizureWarning";
    public const string previewImageKey = "previewImage";
    public const string syringeIconKey = "syringeIcon";
    public const string previewSongKey = "previewSong";
    public const string previewSongStartTimeKey = "previewSongStartTime";
    public const string previewSongDurationKey = "previewSongDuration";
    public const string descriptionKey = "description";
    public const string tagsKey = "tags";
    /// <summary>
    /// The key and its field differ in name: this one holds songLabelHue, just as artistPermission
    /// holds artistPermissionFileName and firstSong holds firstSongFileName.
    /// </summary>
    public const string songNameHueKey = "songNameHue";
    public const string songLabelGrayscaleKey = "songLabelGrayscale";
    public const string canBePlayedOnKey = "canBePlayedOn";
    public const string separate2PLevelFilenameKey = "separate2PLevelFilename";
    public const string rankMaxMistakesKey = "rankMaxMistakes";
    public const string rankDescriptionKey = "rankDescription";
    public const string customClassKey = "customClass";
    public const string multiplayerAppearanceKey = "multiplayerAppearance";
    public const string firstBeatBehaviorKey = "firstBeatBehavior";
    public const string modsKey = "mods";
    public const string inkFileKey = "inkFile";
    public const string levelVolumeKey = "levelVolume";
    public const string lastModifiedTimeKey = "lastModifiedTime";
    public const string firstSongKey = "firstSong";
    public const string firstSongOffsetKey = "firstSongOffset";
    public const string bpmKey = "bpm";
    public const string mainCVLevelRelativePathKey = "mainCVLevelRelativePath";

    // The level whose settings last held a text that was cut, so that each level says so once.
    private static WeakReference<CVLevelData>? warnedOfLengthIn;

    // The credits have bounds of their own, and each says once for each level that it was cut.
    private static readonly Dictionary<string, WeakReference<CVLevelData>?> warnedOfCreditLengthIn = [];

    /// <summary>
    /// Empty when the key is absent. With a length limit the value must be a text; without, any other is null, and a text
    /// is read no longer than the generous bound of the events' texts.
    /// </summary>
    public static string? GetStringValue(Dictionary<string, object?> dict, string key, int maxLength = 0)
    {
        // An absent key and a key holding null differ here: the first gives an empty text, the
        // second goes on to the decoders below.
        if (!dict.TryGetValue(key, out object? value))
        {
            return "";
        }
        if (maxLength <= 0)
        {
            return BoundedText(value, key);
        }
        string text = DecodeRequiredString(value);
        // Each key has its own slot, so a cut artist does not silence the warning for a cut song.
        // The call adds an empty slot on first use and passes a reference into the dictionary
        // itself, which holds only while nothing else is added to it; Bound must therefore finish
        // with it before the next key comes.
        return StringPropertyInfo.Bound(
            text, maxLength, key, ref CollectionsMarshal.GetValueRefOrAddDefault(warnedOfCreditLengthIn, key, out _));
    }

    /// <summary>
    /// An absent key reaches the decoder as null, and the caller assigns whatever comes back. A
    /// field read this way, such as previewSongDuration with its initial 10, does not keep its
    /// earlier value.
    /// </summary>
    public static float GetFloatValue(Dictionary<string, object?> dict, string key) => DecodeFloat(dict.GetValueOrDefault(key));

    public static int GetIntValue(Dictionary<string, object?> dict, string key) => DecodeInt(dict.GetValueOrDefault(key));

    /// <summary>Throws on a member that is missing or of the wrong kind, keeping what was read before it.</summary>
    public void Decode(Dictionary<string, object?> dict)
    {
        // Read before anything else is assigned, so settings without a version are refused with
        // the record still untouched.
        version = DecodeInt(Required(dict, versionKey));
        DecodeCredits(dict);
        dict.ReadInto(ref canBePlayedOn, canBePlayedOnKey, DecodeEnum<LevelPlayMode>);
        previewSongStartTime = GetFloatValue(dict, previewSongStartTimeKey);
        previewSongDuration = GetFloatValue(dict, previewSongDurationKey);
        dict.ReadInto(ref songLabelHue, songNameHueKey, DecodeFloat);
        dict.ReadInto(ref songLabelGrayscale, songLabelGrayscaleKey, DecodeBool);
        dict.ReadInto(ref levelVolume, levelVolumeKey, DecodeFloat);
        // The count must stay at four because rankLowerBounds indexes entries 0 to 3. A new array
        // is assigned rather than the old one filled, since copies of the record, and the shared
        // defaults, may hold the old one.
        rankMaxMistakes = First(RankLimitCount, Required(dict, rankMaxMistakesKey), DecodeInt);
        rankDescription = First(RankLetters.Length, Required(dict, rankDescriptionKey), value => BoundedText(value, rankDescriptionKey));
        dict.ReadInto(ref customClass, customClassKey, value => BoundedText(value, customClassKey));
        dict.ReadInto(ref multiplayerAppearance, multiplayerAppearanceKey, DecodeEnum<MultiplayerAppearance>);
        dict.ReadInto(ref firstBeatBehavior, firstBeatBehaviorKey, DecodeEnum<FirstBeatBehavior>);
        dict.ReadInto(ref difficulty, difficultyKey, DecodeEnum<LevelDifficulty>);
        dict.ReadInto(ref seizureWarning, seizureWarningKey, DecodeBool);
        dict.ReadInto(ref inkFile, inkFileKey, value => BoundedText(value, inkFileKey));
        // Accepts one comma-separated text or a list of texts: "a, b" becomes "a" and "b". Empty
        // pieces are kept, so "a,,b" gives three names. The single text is bounded as a whole
        // before it is split, the list name by name. Anything else, including an absent key, sets
        // null.
        mods = dict.GetValueOrDefault(modsKey) switch
        {
            string names => BoundedText(names, modsKey)!.Split(',', StringSplitOptions.TrimEntries),
            List<object?> names => DecodeArray(names, name => BoundedText(DecodeRequiredString(name), modsKey)!),
            _ => null,
        };
        DecodeCacheData(dict);
    }

    /// <summary>The lines between the braces of the settings object. Leaves the indentation at one tab.</summary>
    public readonly string Encode(bool includeCacheData = false)
    {
        IndentationLevel = 2;
        var lines = new StringBuilder();
        // An ordinary save is stamped with the current format version whatever was read, because
        // the text is written in today's form. The cache keeps the version that the level itself
        // had.
        lines.AppendLine(EncodeInt(versionKey, includeCacheData ? version : CVEditorConstants.CurrentVersion));
        EncodeListing(lines);
        if (includeCacheData)
        {
            EncodeCacheData(lines);
        }
        EncodePlayOptions(lines);
        // Set to a fixed level, not to what the caller had before, so a caller at another depth
        // must set its own again.
        IndentationLevel = 1;
        return lines.ToString();
    }

    /// <summary>A member without which the settings cannot be read, and the level is refused in the reader's own words.</summary>
    private static object? Required(Dictionary<string, object?> dict, string key) => dict.TryGetValue(key, out object? value)
        ? value
        : throw new LevelReadingException("level.reading.settingsNoKey", $"The settings have no \"{key}\".", ("key", key));

    /// <summary>A text of a setting that the editor does not bound, cut to the bound of the events' texts; null for a non-text.</summary>
    private static string? BoundedText(object? value, string key) => DecodeString(value) is { } text
        ? StringPropertyInfo.Bound(text, StringPropertyInfo.LongestText, key, ref warnedOfLengthIn)
        : null;

    /// <summary>
    /// Asks DecodeList for at least count entries and drops those beyond it: with a count of 4, the
    /// list 20, 15, 10, 5, 1 gives 20, 15, 10, 5. The spread runs the decoder at once, so a bad
    /// entry fails here and not at a later use.
    /// </summary>
    private static T[] First<T>(int count, object? list, Func<object?, T> decode) =>
        [.. DecodeList(list, minimumCount: count).Take(count).Select(decode)];

    /// <summary>
    /// The four credits with a limit are fields that may not be null, and the limit is what sends
    /// them through DecodeRequiredString. The others accept null for a value that is not a text.
    /// </summary>
    private void DecodeCredits(Dictionary<string, object?> dict)
    {
        artist = GetStringValue(dict, artistKey, MaxCreditLength)!;
        song = GetStringValue(dict, songKey, MaxCreditLength)!;
        dict.ReadInto(ref specialArtistType, specialArtistTypeKey, DecodeEnum<SpecialArtistType>);
        artistPermissionFileName = GetStringValue(dict, artistPermissionKey);
        artistLinks = GetStringValue(dict, artistLinksKey);
        description = GetStringValue(dict, descriptionKey, MaxDescriptionLength)!;
        author = GetStringValue(dict, authorKey, MaxCreditLength)!;
        previewImageName = GetStringValue(dict, previewImageKey);
        syringeIconName = GetStringValue(dict, syringeIconKey);
        previewSongName = GetStringValue(dict, previewSongKey);
        tags = GetStringValue(dict, tagsKey);
        separate2PLevelFilename = GetStringValue(dict, separate2PLevelFilenameKey);
    }

    /// <summary>
    /// An ordinary Encode leaves these members out, yet Decode calls this for each dictionary, so
    /// none of them may go through Required.
    /// </summary>
    private void DecodeCacheData(Dictionary<string, object?> dict)
    {
        dict.ReadInto(ref lastModifiedTime, lastModifiedTimeKey, DecodeString);
        dict.ReadInto(ref firstSongFileName, firstSongKey, DecodeString);
        dict.ReadInto(ref firstSongoffset, firstSongOffsetKey, DecodeFloat);
        dict.ReadInto(ref bpm, bpmKey, DecodeFloat);
        dict.ReadInto(ref mainCVLevelRelativePath, mainCVLevelRelativePathKey, DecodeString);
    }

    /// <summary>
    /// The order here sets only the order of lines in the file; Decode looks members up by key and
    /// does not depend on it.
    /// </summary>
    private readonly void EncodeListing(StringBuilder lines) => lines
        .AppendLine(EncodeUnicodeString(artistKey, artist))
        .AppendLine(EncodeUnicodeString(songKey, song))
        .AppendLine(EncodeEnum(specialArtistTypeKey, specialArtistType))
        .AppendLine(EncodeUnicodeString(artistPermissionKey, artistPermissionFileName))
        .AppendLine(EncodeUnicodeString(artistLinksKey, artistLinks))
        .AppendLine(EncodeUnicodeString(authorKey, author))
        .AppendLine(EncodeEnum(difficultyKey, difficulty))
        .AppendLine(EncodeBool(seizureWarningKey, seizureWarning))
        .AppendLine(EncodeUnicodeString(previewImageKey, previewImageName))
        .AppendLine(EncodeUnicodeString(syringeIconKey, syringeIconName))
        .AppendLine(EncodeUnicodeString(previewSongKey, previewSongName))
        .AppendLine(EncodeFloat(previewSongStartTimeKey, previewSongStartTime))
        .AppendLine(EncodeFloat(previewSongDurationKey, previewSongDuration))
        .AppendLine(EncodeFloat(songNameHueKey, songLabelHue))
        .AppendLine(EncodeBool(songLabelGrayscaleKey, songLabelGrayscale))
        .AppendLine(EncodeUnicodeString(descriptionKey, description))
        .AppendLine(EncodeUnicodeString(tagsKey, tags))
        .AppendLine(EncodeUnicodeString(separate2PLevelFilenameKey, separate2PLevelFilename))
        .AppendLine(EncodeEnum(canBePlayedOnKey, canBePlayedOn))
        .AppendLine(EncodeEnum(firstBeatBehaviorKey, firstBeatBehavior));

    private readonly void EncodeCacheData(StringBuilder lines) => lines
        .AppendLine(EncodeUnicodeString(mainCVLevelRelativePathKey, mainCVLevelRelativePath))
        .AppendLine(EncodeUnicodeString(lastModifiedTimeKey, lastModifiedTime))
        .AppendLine(EncodeUnicodeString(firstSongKey, firstSongFileName))
        .AppendLine(EncodeFloat(firstSongOffsetKey, firstSongoffset))
        .AppendLine(EncodeFloat(bpmKey, bpm));

    private readonly void EncodePlayOptions(StringBuilder lines)
    {
        // Left out when empty, so a level without a built-in class or an ink file has no such
        // member at all.
        if (!string.IsNullOrEmpty(customClass))
        {
            lines.AppendLine(EncodeUnicodeString(customClassKey, customClass));
        }
        if (!string.IsNullOrEmpty(inkFile))
        {
            lines.AppendLine(EncodeUnicodeString(inkFileKey, inkFile));
        }
        // Without mods an empty line is still written in their place. The rank descriptions come
        // last and use Append, so no line break is added after the final member.
        lines.AppendLine(EncodeEnum(multiplayerAppearanceKey, multiplayerAppearance))
            .AppendLine(EncodeFloat(levelVolumeKey, levelVolume))
            .AppendLine(EncodeIntArray(rankMaxMistakesKey, rankMaxMistakes))
            .AppendLine(mods is { Length: > 0 } ? EncodeStringArrayForMods(modsKey, mods) : "")
            .Append(EncodeTextLines(rankDescriptionKey, rankDescription));
    }
}
