/*
 * Holds one sound as an immutable value and carries it between level JSON, the mutable SoundData
 * and the editor's texts. Reading ends in Read, which fills in missing values and then passes the
 * result through UpgradedFrom, so old levels are adjusted in memory at that moment. Write and
 * AppendMember leave out values equal to the defaults, and Read puts the same constants back, so
 * the two directions must change together. Limits are applied only when Validated is called.
 */
using System.Text;
using Corvelle.Core;
using Corvelle.Levels;
using static Corvelle.Levels.CVEditorUtils;

namespace Corvelle.Timing;

/// <summary>A sound of a level as an event property. Volume, pitch and pan are in percent, the offset in milliseconds.</summary>
/// <param name="filename">A built-in sound without its "snd", a built-in song, or a file of the level with its extension.</param>
public readonly record struct SoundDataStruct(
    string? filename,
    int volume = SoundDataStruct.defaultVolume,
    int pitch = SoundDataStruct.defaultPitch,
    int pan = SoundDataStruct.defaultPan,
    int offset = SoundDataStruct.defaultOffset)
{
    /// <summary>
    /// These names are what level files contain, and SoundKeys.Standard, SoundData's default keys
    /// and the legacy migration build on them. A renamed key would make Read miss the stored value
    /// and fall back to the default.
    /// </summary>
    public const string filenameKey = "filename";
    public const string volumeKey = "volume";
    public const string pitchKey = "pitch";
    public const string panKey = "pan";
    public const string offsetKey = "offset";
    /// <summary>
    /// A value equal to its default is not written, so changing one of these also changes how
    /// existing files without that key sound.
    /// </summary>
    public const int defaultVolume = 100;
    public const int defaultPitch = 100;
    public const int defaultPan = 0;
    public const int defaultOffset = 0;

    private const int HighestVolume = 300;
    private const int HighestPitch = 300;
    private const int WidestPan = 100;
    /// <summary>
    /// Both version limits are inclusive: version 9 still gets the louder files and 10 does not,
    /// version 42 still gets the old sticks and 43 does not.
    /// </summary>
    private const int LastVersionWithQuietFiles = 9;
    private const int LastVersionWithOldSticks = 42;

    /// <summary>
    /// Without this constructor, new SoundDataStruct() would zero every value, giving volume 0 and
    /// pitch 0 instead of 100. The expression default(SoundDataStruct) still bypasses it.
    /// </summary>
    public SoundDataStruct()
        : this(filename: null)
    {
    }

    public float volumePercentage => volume * 0.01f;

    public float pitchPercentage => pitch * 0.01f;

    public float panPercentage => pan * 0.01f;

    public float offsetInSeconds => offset * 0.001f;

    /// <summary>
    /// Insists on the name's key, whereas Read alone accepts its absence and gives an empty name.
    /// </summary>
    public static SoundDataStruct Decode(LevelEntry dict, bool itsASong) =>
        dict.ContainsKey(filenameKey)
            ? Read(dict, SoundKeys.Standard, itsASong)
            : throw new KeyNotFoundException($"A sound has no \"{filenameKey}\".");

    /// <summary>Gathers the loose keys under which old files kept a sound into an object under a new key.</summary>
    public static void MigrateLegacySound(LevelEntry dict, string newKey, string oldKeyPrefix = "")
    {
        // The old filename key wins whatever its value's type; "sound" is tried only without it,
        // and counts only if it holds text.
        bool hasName = dict.TryGetValue(OldKey(filenameKey), out object? name)
            || (dict.TryGetValue(OldKey("sound"), out name) && name is string);
        if (!hasName)
            return;

        Dictionary<string, object?> sound = new() { [filenameKey] = name };
        // Only keys that are present are carried over, so that missing ones get their defaults
        // when the new object is read.
        foreach (string key in (ReadOnlySpan<string>)[offsetKey, volumeKey, pitchKey, panKey])
        {
            if (dict.TryGetValue(OldKey(key), out object? value))
                sound[key] = DecodeInt(value);
        }

        // Stored after the old keys have been read, because the new key may be one of them: with
        // no prefix, a text under "sound" can be replaced by the object built from it.
        dict[newKey] = sound;

        // With the prefix "pulseSound", "volume" becomes "pulseSoundVolume"; without a prefix it
        // stays "volume".
        string OldKey(string key) => oldKeyPrefix == "" ? key : oldKeyPrefix + char.ToUpperInvariant(key[0]) + key[1..];
    }

    public static SoundDataStruct FromSoundData(SoundData soundData) =>
        new(soundData.filename, soundData.volume, soundData.pitch, soundData.pan, soundData.offset);

    public string Encode(string key, bool isLastValue = false) =>
        EncodeKeyValue(key, $"{{{Write(SoundKeys.Standard)}}}", isLastValue);

    public SoundData ToSoundData(bool isASong)
    {
        var soundData = new SoundData(isASong, filename);
        // Take also sets the lowest and highest pitch to this pitch, since the struct holds no
        // range.
        soundData.Take(this);
        return soundData;
    }

    /// <summary>
    /// The name and offset pass unchanged; a volume of 350 becomes 300 and a pan of -120 becomes
    /// -100.
    /// </summary>
    public SoundDataStruct Validated() => this with
    {
        volume = Math.Clamp(volume, 0, HighestVolume),
        pitch = Math.Clamp(pitch, 0, HighestPitch),
        pan = Math.Clamp(pan, -WidestPan, WidestPan),
    };

    public SoundDataStruct WithNewVolume(int newVolume) => this with { volume = newVolume };

    public SoundDataStruct WithNewOffset(int newOffset) => this with { offset = newOffset };

    public SoundDataStruct WithNewFilename(string? newFilename) => this with { filename = newFilename };

    /// <summary>Whether the name is that of a file in the level's folder.</summary>
    public bool IsExternalClip(bool itsASong) => FindClip(filename, itsASong) == CVAudioLoadType.SuccessExternalClipLoaded;

    /// <summary>
    /// IsDefined matches the exact case of the enum's names, so the Parse after it succeeds. Songs,
    /// files and unknown names are shown as they are, and null as empty text.
    /// </summary>
    public string LocalizedName(bool itsASong) =>
        !itsASong && filename is not null && Enum.IsDefined(typeof(SoundEffect), filename)
            ? CVString.GetEnumValue(Enum.Parse<SoundEffect>(filename))
            : filename ?? "";

    /// <summary>
    /// A lone volume needs no label, as in "80%"; once pitch or pan differs from its default, each
    /// shown value gets its own labelled line. The offset does not appear.
    /// </summary>
    public string GetTooltip()
    {
        if (pitch == defaultPitch && pan == defaultPan)
            return $"{volume}%";

        return Line("editor.volume", volume)
            + (pitch == defaultPitch ? "" : "\n" + Line("editor.pitch", pitch))
            + (pan == defaultPan ? "" : "\n" + Line("editor.pan", pan));

        static string Line(string key, int percent) => $"{CVString.Get(key)} {percent}%";
    }

    internal static SoundDataStruct Read(LevelEntry dict, SoundKeys keys, bool itsASong)
    {
        // A missing name gives an empty string, but a name stored as null or as something other
        // than text gives null.
        var sound = new SoundDataStruct(
            dict.TryGetValue(keys.Filename, out object? name) ? name as string : "",
            Number(keys.Volume, defaultVolume),
            Number(keys.Pitch, defaultPitch),
            Number(keys.Pan, defaultPan),
            Number(keys.Offset, defaultOffset));
        // With no current level the version counts as the highest possible, so neither upgrade
        // applies.
        return sound.UpgradedFrom(CVLevelData.current?.settings.version ?? int.MaxValue, itsASong);

        int Number(string key, int missing) => dict.TryGetValue(key, out object? value) ? DecodeInt(value) : missing;
    }

    /// <summary>What <see cref="Encode"/> gives, as a member that is not the last, written where it goes.</summary>
    internal StringBuilder AppendMember(StringBuilder text, string key)
    {
        text.AppendKey(key).Append('{').AppendKey(SoundKeys.Standard.Filename).Append('"').Append(EscapeTextForJSON(filename))
            .Append('"');
        Unless(defaultVolume, SoundKeys.Standard.Volume, volume);
        Unless(defaultPitch, SoundKeys.Standard.Pitch, pitch);
        Unless(defaultPan, SoundKeys.Standard.Pan, pan);
        Unless(defaultOffset, SoundKeys.Standard.Offset, offset);
        return text.Append('}').Append(Separator);

        // Each optional member brings its separator in front, so the object has none before its
        // closing brace whichever members are left out.
        void Unless(int usual, string key, int value)
        {
            if (value != usual)
            {
                text.Append(Separator).AppendKey(key).AppendInt(value);
            }
        }
    }

    /// <summary>The name and the values that are not at their defaults, as JSON members.</summary>
    internal string Write(SoundKeys keys)
    {
        // The name is written even when null or empty, because Decode demands its key and the
        // later members start with a comma. With volume 80 and the rest at defaults, only the name
        // and volume appear.
        return EncodeKeyValue(keys.Filename, Quote(filename), lastValue: true)
            + Unless(defaultVolume, keys.Volume, volume)
            + Unless(defaultPitch, keys.Pitch, pitch)
            + Unless(defaultPan, keys.Pan, pan)
            + Unless(defaultOffset, keys.Offset, offset);

        static string Unless(int usual, string key, int value) =>
            value == usual ? "" : ", " + EncodeInt(key, value, lastValue: true);
    }

    /// <summary>
    /// At most one upgrade applies. The volume step must run only once per stored value: 40 becomes
    /// 100, and a second pass would make it 250. Fractions are dropped, so 33 gives 82.
    /// </summary>
    private SoundDataStruct UpgradedFrom(int version, bool itsASong)
    {
        // Old levels counted on their own sound files being played more quietly.
        if (version <= LastVersionWithQuietFiles && !itsASong && filename is not null && filename.HasAudioFileExtension())
            return WithNewVolume((int)Math.Floor(volume * 2.5));

        if (version > LastVersionWithOldSticks || filename is not ("Stick" or "ClosedHat"))
            return this;

        Log.Info($"Pre v43 level, adjusted {filename} beatsound to legacy version!");
        return WithNewFilename(filename + "Old");
    }
}
