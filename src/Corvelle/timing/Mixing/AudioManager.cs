using Corvelle.Core;

namespace Corvelle.Timing;

/// <summary>Owns the clips that the game plays and the voices that play them. There is one for the whole process.</summary>
public partial class AudioManager : Singleton<AudioManager>
{
    /// <summary>For how many seconds a voice that is not playing is still looked after, in case its holder starts it.</summary>
    private const float GracePeriod = 3.5f;

    /// <summary>The voices that are playing or scheduled, and those that stopped since the last frame.</summary>
    public readonly List<Voice> liveSources = [];

    public bool appPaused;

    private readonly Queue<(Voice Voice, double Until)> stoppedSources = [];

    /// <summary>Voices whose holders have let go of them, to be used again once they have been silent for a while.</summary>
    private readonly HashSet<Voice> givenBack = [];

    /// <summary>The voices in <see cref="liveSources"/> and <see cref="stoppedSources"/>.</summary>
    private readonly HashSet<Voice> lookedAfter = [];

    /// <summary>Voices that nobody holds, ready to play a new sound without a new voice being made.</summary>
    private readonly Stack<Voice> spareVoices = [];

    /// <summary>How many voices the manager has made since the process began, spare ones included.</summary>
    public int VoicesMade { get; private set; }

    /// <summary>The engine's mixer, with the game's groups and levels.</summary>
    public static Mixer Mixer => field ??= MasterMixer.Arrange(Engine.Audio.Mixer.Main);

    public static MixerGroup fallbackMixerGroup => mixerGroups[MixerPath.Fallback];

    private static Dictionary<string, MixerGroup> mixerGroups => field ??= Mixer.Groups.ToDictionary(group => group.Name);

    /// <summary>Schedules a clip of the library or the built-in content for a time of the audio clock.</summary>
    /// <param name="startTruncation">Seconds cut from the start of the clip.</param>
    public static Voice Play(
        string snd, double time, float volume = 1, MixerGroup? group = null, float pitch = 1, float pan = 0,
        float startTruncation = 0, bool ignoreListenerPause = false)
    {
        Voice voice = Instance.Prepare(snd, null, volume, group, pitch, pan, ignoreListenerPause);
        voice.Position = startTruncation;
        voice.PlayAt(time);
        return voice;
    }

    /// <param name="dontActuallyPlayIt">Only prepares the voice, for the caller to start.</param>
    public static Voice PlayImmediately(
        string snd, float volume = 1, MixerGroup? group = null, float pitch = 1, float pan = 0,
        bool ignoreListenerPause = false, bool dontActuallyPlayIt = false)
    {
        Voice voice = Instance.Prepare(snd, null, volume, group, pitch, pan, ignoreListenerPause);
        if (!dontActuallyPlayIt)
            voice.Play();
        return voice;
    }

    /// <summary>Schedules a given clip; a time that has passed starts it at once.</summary>
    public static Voice PlayExternal(
        SoundClip customClip, double time, float volume = 1, bool ignoreListenerPause = false,
        MixerGroup? group = null, float pitch = 1, float pan = 0)
    {
        Voice voice = Instance.Prepare("", customClip, volume, group, pitch, pan, ignoreListenerPause);
        voice.PlayAt(time);
        return voice;
    }

    public static MixerGroup? GetMixerGroup(string group)
    {
        if (!mixerGroups.TryGetValue(group, out MixerGroup? found))
            Log.Warning($"AudioMixerGroup not found: {group}!");
        return found;
    }

    /// <summary>A voice for a given clip or else a named one. When there is no such clip it plays nothing.</summary>
    public Voice MakeSource(string clipName, SoundClip? customClip = null)
    {
        SoundClip? clip = customClip ?? FindOrLoadAudioClip(clipName);
        if (spareVoices.TryPop(out Voice? voice))
            voice.Reuse(clip);
        else
            voice = MakeVoice(clip);
        liveSources.Add(voice);
        lookedAfter.Add(voice);
        return voice;
    }

    /// <summary>
    /// Makes spare voices until there are that many, with room in the manager's lists for as many to play and rest at
    /// once, so that the first busy bars of a level make none.
    /// </summary>
    public void MakeSpareVoices(int count)
    {
        liveSources.EnsureCapacity(count);
        stoppedSources.EnsureCapacity(count);
        givenBack.EnsureCapacity(count);
        lookedAfter.EnsureCapacity(count);
        spareVoices.EnsureCapacity(count);
        while (spareVoices.Count < count)
        {
            spareVoices.Push(Voice.MadeAhead());
            VoicesMade++;
        }
    }

    /// <summary>
    /// For a holder that will not touch a voice of the manager's again: once it has been silent for the grace period, the
    /// voice plays other sounds. The conductor forgets it then too.
    /// </summary>
    public void GiveBack(Voice voice)
    {
        givenBack.Add(voice);

        // A holder may let go of a voice long after it fell silent, when the manager has stopped looking after it.
        if (lookedAfter.Add(voice))
            stoppedSources.Enqueue((voice, Clock.Time + GracePeriod));
    }

    /// <summary>
    /// For a sound that nobody keeps, such as a level's played sound, a hit's answer or a click of the interface: its voice
    /// plays on to its end and then serves other sounds, as a beat's do.
    /// </summary>
    public static void LetGo(Voice? voice)
    {
        if (voice is not null)
            Instance.GiveBack(voice);
    }

    public void StopAllSounds()
    {
        foreach (Voice voice in liveSources)
        {
            Release(voice);
            lookedAfter.Remove(voice);
        }

        liveSources.Clear();
        givenBack.Clear();
    }

    public void MuteAllSounds() => liveSources.ForEach(static voice => voice.Volume = 0);

    public void UnmuteAllSounds() => liveSources.ForEach(voice => voice.Volume = maxMusicVol);

    /// <summary>Ends every voice that the manager made, for good.</summary>
    public static void DestroyAllAudioSources()
    {
        Instance.StopAllSounds();
        while (Instance.stoppedSources.TryDequeue(out var stopped))
            Release(stopped.Voice);
        Instance.givenBack.Clear();
        Instance.lookedAfter.Clear();
        Instance.spareVoices.Clear();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneLoader.AllScenesReplacedBy += ForgetSongsUnlessPlayGoesOn;
    }

    protected override void OnDestroy()
    {
        SceneLoader.AllScenesReplacedBy -= ForgetSongsUnlessPlayGoesOn;
        base.OnDestroy();
    }

    protected override void OnUpdate()
    {
        if (appPaused || Mixer.Paused)
            return;

        ReapSources();
        FadeMusicTracks();
    }

    protected override void OnSuspend(bool suspended) => appPaused = suspended;

    private Voice MakeVoice(SoundClip? clip)
    {
        VoicesMade++;
        return new Voice(clip);
    }

    private static void Release(Voice voice) => voice.Clip = null;

    private static bool IsInUse(Voice voice) => voice.IsPlaying || voice.IsPaused;

    private Voice Prepare(string name, SoundClip? clip, float volume, MixerGroup? group, float pitch, float pan, bool ignorePause)
    {
        Voice voice = MakeSource(name, clip);
        (voice.Volume, voice.Pitch, voice.Pan) = (volume, pitch, pan);
        voice.Group = group ?? fallbackMixerGroup;
        voice.IgnoresPause = ignorePause;
        return voice;
    }

    private void ReapSources()
    {
        int kept = 0;
        for (int i = 0; i < liveSources.Count; i++)
        {
            if (IsInUse(liveSources[i]))
                liveSources[kept++] = liveSources[i];
            else
                stoppedSources.Enqueue((liveSources[i], Clock.Time + GracePeriod));
        }

        liveSources.RemoveRange(kept, liveSources.Count - kept);
        while (stoppedSources.TryPeek(out var oldest) && oldest.Until <= Clock.Time)
        {
            stoppedSources.Dequeue();
            if (IsInUse(oldest.Voice))
                liveSources.Add(oldest.Voice);
            else
                ReleaseOrKeep(oldest.Voice);
        }
    }

    private void ReleaseOrKeep(Voice voice)
    {
        Release(voice);
        if (!givenBack.Contains(voice))
        {
            lookedAfter.Remove(voice);
            return;
        }

        // The audio thread reads a voice's settings while it mixes the voice's run, so one that it still holds, even a run
        // that has just been cut off, waits another grace period before it plays something else.
        if (voice.IsHeldByMixer)
        {
            stoppedSources.Enqueue((voice, Clock.Time + GracePeriod));
            return;
        }

        givenBack.Remove(voice);
        lookedAfter.Remove(voice);

        scrConductor.instance?.ForgetSound(voice);
        spareVoices.Push(voice);
    }
}
