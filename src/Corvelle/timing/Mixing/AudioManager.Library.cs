using Corvelle.Core;
using GC = Corvelle.Core.GC;

namespace Corvelle.Timing;

public partial class AudioManager
{
    /// <summary>The clips by file name: built-in ones without their extension, others with it and "*external".</summary>
    public readonly Dictionary<string, SoundClip> audioLib = [];

    /// <summary>The file that each external key was loaded from. Many levels call their song the same.</summary>
    private readonly Dictionary<string, string> externalPaths = [];

    /// <summary>The library's keys of built-in songs, which go when play is left (see <see cref="ForgetSongs"/>).</summary>
    private readonly HashSet<string> songKeys = [];

    /// <summary>Whether the custom level select is the scene that is up; that scene fills it in.</summary>
    public static Func<bool> inCustomLevelSelect { get; set; } = static () => false;

    private static bool StreamsMP3s =>
        (PlaySession.editorMode && GC.levelEditor_streamMP3Loading)
        || (inCustomLevelSelect() && GC.customLevelSelect_streamMP3Loading);

    /// <summary>The library's clip of that file name, or else the built-in clip at that path; null if there is none.</summary>
    /// <remarks>Sounds are found many times a beat, so a name that the library knows is looked up without making a string.</remarks>
    public SoundClip? FindOrLoadAudioClip(string clipName)
    {
        clipName = AprilFoolsStandIn(KeyOf(clipName)) ?? clipName;
        if (audioLib.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(KeyOf(clipName), out SoundClip? clip))
            return clip;
        if (AssetStore.TrySound(clipName) is { } builtIn)
        {
            string key = KeyOf(clipName).ToString();
            if (AssetStore.IsSong(clipName))
                songKeys.Add(key);
            return audioLib[key] = builtIn;
        }

        Log.Warning($"FindOrLoadAudioClip(): Could not find: {clipName} in Audio Lib");
        return null;
    }

    /// <summary>A routine that loads a file into the library and gives a <see cref="CVAudioLoadResult"/>.</summary>
    public IEnumerable<Wait> FindOrLoadAudioClipExternal(string path)
    {
        string key = string.Concat(KeyOf(path), GC.ExternalSoundSuffix);
        if (audioLib.TryGetValue(key, out SoundClip? known) && externalPaths.GetValueOrDefault(key) == path)
            yield return Wait.Return(new CVAudioLoadResult(CVAudioLoadType.SuccessExternalClipLoaded, known));

        audioLib.Remove(key);
        Task<CVAudioLoadResult> loading = ExternalClips.Load(path, StreamsMP3s);
        yield return Wait.For(loading);
        if (loading.Result.clip is { } clip)
        {
            clip.Name = key;
            audioLib[key] = clip;
            externalPaths[key] = path;
        }

        yield return Wait.Return(loading.Result);
    }

    /// <summary>Empties the library and ends every voice.</summary>
    public void FlushData()
    {
        audioLib.Clear();
        externalPaths.Clear();
        songKeys.Clear();
        musicTracks.ForEach(Release);
        DestroyAllAudioSources();
    }

    /// <summary>
    /// Forgets the clips that were loaded from levels' folders, and keeps the built-in ones, which every level plays and which
    /// would otherwise be loaded again in play.
    /// </summary>
    public void ForgetExternalClips()
    {
        foreach (string key in externalPaths.Keys)
            audioLib.Remove(key);
        externalPaths.Clear();
    }

    /// <summary>
    /// Forgets the built-in songs, each a few megabytes, and keeps the short sounds that every scene plays. A song that a voice
    /// still plays stays alive through it, and is found again without being read again.
    /// </summary>
    public void ForgetSongs()
    {
        foreach (string key in songKeys)
            audioLib.Remove(key);
        songKeys.Clear();
    }

    // Play that goes on into another run of the game scene (a restart, the next level) keeps its songs; any other scene, a
    // menu or the editor's, needs neither the built-in songs nor what was read from a level's folder.
    private void ForgetSongsUnlessPlayGoesOn(string nextScene)
    {
        if (nextScene == GC.SceneGame)
            return;

        ForgetSongs();
        ForgetExternalClips();
    }

    public void PrintAllAudioLibData() => Log.Info(string.Concat(audioLib.Keys.Select(key => $"{key} -> True\n")));

    private static ReadOnlySpan<char> KeyOf(string path) => path.AsSpan()[(path.AsSpan().LastIndexOfAny('/', '\\') + 1)..];

    private static string? AprilFoolsStandIn(ReadOnlySpan<char> key)
    {
        string? standIn = key switch
        {
            "sndPagerCursorMove" => "Sfx/Other/sndQuibboWeh",
            "sndPagerButton" or "sndMenuSelect" or "sndMenuSelectBoss" => "Sfx/Other/sndQuibboHehehe",
            _ => null,
        };
        return standIn is not null && IsAprilFoolsDay
            && Persistence.GetLevelClearedByAnySlot(Level.DojoVirezarod) ? standIn : null;
    }
}
