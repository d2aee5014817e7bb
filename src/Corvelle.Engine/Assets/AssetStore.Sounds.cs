namespace Corvelle.Engine.Assets;

public static partial class AssetStore
{
    // Held weakly: a song is tens of megabytes, and should go when its last user lets go of it.
    private static readonly Dictionary<string, WeakReference<SoundClip>> Sounds = [];

    /// <summary>
    /// Where the built-in songs lie. A song is kept as 16-bit samples, which take half the memory of floats and are decoded
    /// so a chunk at a time; a short sound stays as floats, which a voice reads as they are, without widening them on the
    /// audio thread, however many voices play it at once.
    /// </summary>
    public const string SongsFolder = "Music/";

    /// <summary>The names of the sounds and songs that begin with a prefix.</summary>
    public static IEnumerable<string> SoundNames(string prefix = "") => Names(prefix, ".wav", ".ogg");

    /// <summary>A sound or song; null when there is none of that name.</summary>
    public static SoundClip? TrySound(string name)
    {
        if (FindFile(name, ".wav", ".ogg") is not { } path)
        {
            return null;
        }

        if (Sounds.TryGetValue(path, out var known) && known.TryGetTarget(out var clip))
        {
            return clip;
        }

        SoundFormat format = Path.GetExtension(path) == ".ogg" ? SoundFormat.OggVorbis : SoundFormat.Wav;
        (clip, string? error) = IsSong(name) ? SoundFile.LoadSong(path, format) : SoundFile.Load(path, format);
        if (clip == null)
        {
            Log.Error($"The built-in sound \"{name}\" is damaged: {error}");
            return null;
        }

        Sounds[path] = new WeakReference<SoundClip>(clip);
        return clip;
    }

    /// <summary>Whether a name is that of a built-in song rather than of a short sound.</summary>
    public static bool IsSong(string name) => Normalize(name).StartsWith(SongsFolder, StringComparison.OrdinalIgnoreCase);

    /// <summary>A sound or song that the game cannot do without.</summary>
    public static SoundClip Sound(string name) => TrySound(name) ?? throw Missing(name);
}
