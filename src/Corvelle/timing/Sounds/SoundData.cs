using Corvelle.Core;
using Corvelle.Levels;
using GC = Corvelle.Core.GC;

namespace Corvelle.Timing;

/// <summary>
/// A sound of a level that is stored under keys of its own, straight in an event or in an array.
/// Volume, pitches and pan are in percent, the offset in milliseconds.
/// </summary>
public partial class SoundData(
    bool itsASong,
    string? filename,
    string filenameKey = SoundDataStruct.filenameKey,
    string volumeKey = SoundDataStruct.volumeKey,
    string pitchKey = SoundDataStruct.pitchKey,
    string panKey = SoundDataStruct.panKey,
    string offsetKey = SoundDataStruct.offsetKey,
    string groupSubtypeKey = "groupSubtype",
    string usedKey = "used") : CVClass
{
    public const GameSoundType notInGroup = 0;

    public string? filename = filename;
    public int volume = SoundDataStruct.defaultVolume;
    public int pitch = SoundDataStruct.defaultPitch;
    public int minPitch = SoundDataStruct.defaultPitch;
    public int maxPitch = SoundDataStruct.defaultPitch;
    public int pan;
    public int offset;

    /// <summary>Whether the sound is a file in the level's folder; known once the sound has been prepared.</summary>
    public bool externalClip;

    public bool itsASong = itsASong;

    /// <summary>Which member of a group of game sounds this one replaces.</summary>
    public GameSoundType groupSubtype;

    public bool used = true;

    private readonly SoundKeys keys = new(filenameKey, volumeKey, pitchKey, panKey, offsetKey);

    public SoundData()
        : this(itsASong: false, filename: "")
    {
    }

    public float volumePercentage { get => volume * 0.01f; set => volume = (int)(value * 100); }

    public float pitchPercentage { get => pitch * 0.01f; set => pitch = (int)(value * 100); }

    public float minPitchPercentage { get => minPitch * 0.01f; set => minPitch = (int)(value * 100); }

    public float maxPitchPercentage { get => maxPitch * 0.01f; set => maxPitch = (int)(value * 100); }

    public float panPercentage { get => pan * 0.01f; set => pan = (int)(value * 100); }

    public float offsetInSeconds { get => offset * 0.001f; set => offset = (int)(value * 1000); }

    /// <summary>The name under which the conductor plays the sound.</summary>
    public string conductorFilename => externalClip
        ? filename + GC.ExternalSoundSuffix
        : itsASong || filename?.HasAudioFileExtension() == true ? filename ?? ""
        : CVEditorConstants.InternalSoundPrefix + filename;

    /// <summary>A row's pulse sound, with the keys that the event which makes the row stores it under.</summary>
    public static SoundData PulseSound(string? filename = "Shaker") =>
        new(itsASong: false, filename, "pulseSound", "pulseSoundVolume", "pulseSoundPitch", "pulseSoundPan", "pulseSoundOffset");

    public void Decode(LevelEntry dict)
    {
        Take(SoundDataStruct.Read(dict, keys, itsASong));
        groupSubtype = dict.TryGetValue(groupSubtypeKey, out object? subtype)
            ? Enum.Parse<GameSoundType>(CVEditorUtils.DecodeRequiredString(subtype), ignoreCase: true)
            : notInGroup;
        used = !dict.TryGetValue(usedKey, out object? isUsed) || CVEditorUtils.DecodeBool(isUsed);
    }

    /// <summary>The JSON members, to be written into the enclosing object.</summary>
    public string Encode(bool isLastValue = true)
    {
        string sound = SoundDataStruct.FromSoundData(this).Write(keys);
        if (groupSubtype == notInGroup)
            return sound;

        return CVEditorUtils.EncodeString(groupSubtypeKey, groupSubtype.ToString())
            + CVEditorUtils.EncodeBool(usedKey, used, lastValue: isLastValue && !used)
            + (used ? sound : "");
    }

    /// <summary>Copies everything but the keys and what kind of sound this is.</summary>
    public void CopyFrom(SoundData another)
    {
        (int lowest, int highest) = (another.minPitch, another.maxPitch);
        Take(SoundDataStruct.FromSoundData(another));
        (minPitch, maxPitch, groupSubtype, used) = (lowest, highest, another.groupSubtype, another.used);
    }

    public void Validate() => Take(SoundDataStruct.FromSoundData(this).Validated());

    internal void Take(SoundDataStruct values)
    {
        (filename, volume, pitch, pan, offset) = values;
        minPitch = maxPitch = pitch;
    }
}
