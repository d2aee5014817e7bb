namespace Corvelle.Engine.Assets;

public static partial class AssetStore
{
    // Held weakly: a song is tens of megabytes, and should go when its last user lets go of it.
    private static readonly Dictionary<string, WeakReference<SoundClip>> Sounds = [];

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

        (clip, string? error) = SoundFile.Load(path, Path.GetExtension(path) == ".ogg" ? SoundFormat.OggVorbis : SoundFormat.Wav);
        if (clip == null)
        {
            Log.Error($"The built-in sound \"{name}\" is damaged: {error}");
            return null;
        }

        Sounds[path] = new WeakReference<SoundClip>(clip);
        return clip;
    }

    /// <summary>A sound or song that the game cannot do without.</summary>
    public static SoundClip Sound(string name) => TrySound(name) ?? throw Missing(name);
}
