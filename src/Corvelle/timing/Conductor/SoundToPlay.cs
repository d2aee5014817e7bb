using Corvelle.Core;

namespace Corvelle.Timing;

/// <summary>What the name of a sound stands for: the audio manager's name for its clip, and its offset record.</summary>
internal readonly record struct SoundToPlay(
    string ClipName, float Offset, float Volume = 1, int PrebarBeats = 0, bool IsExternal = false)
{
    public static SoundToPlay BuiltIn(string sound)
    {
        SongOffset record = CVSongOffsets.instance.Get(sound);
        return new SoundToPlay(BuiltInClipName(sound, record.folder), record.offset, record.volume, record.prebarBeats);
    }

    /// <summary>A sound that came with the level, and whose clip was put into the library when the level was prepared.</summary>
    public static SoundToPlay OfLevel(string sound, SongOffset record) =>
        new(record.isInternal ? BuiltInClipName(sound, "") : sound, record.offset, record.volume, IsExternal: !record.isInternal);

    // Every beat schedules its sounds by name, so each name is worked out once rather than built again for every sound.
    private static readonly Dictionary<(string Sound, string Folder), string> ClipNames = [];

    private static string BuiltInClipName(string sound, string folder)
    {
        if (!ClipNames.TryGetValue((sound, folder), out string? name))
        {
            name = CVUtils.HasAudioFileExtension(sound) ? Path.GetFileNameWithoutExtension(sound) : $"{folder}/{sound}";
            ClipNames[(sound, folder)] = name;
        }

        return name;
    }
}
