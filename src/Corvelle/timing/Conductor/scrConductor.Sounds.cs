using Corvelle.Core;
using GC = Corvelle.Core.GC;

namespace Corvelle.Timing;

// Sounds are scheduled so that their audible onset, not the start of their file, falls on the time given.
public partial class scrConductor
{
    public const float GlobalExternalSoundVolume = 0.4f;
    public const float EARLY_MISTAKE_PITCH = 1;
    public const float EARLY_MISTAKE_VOLUME = 1;
    public const float LATE_MISTAKE_PITCH = 0.8f;
    public const float LATE_MISTAKE_VOLUME = 1.25f;

    /// <summary>Each player hears at most one mistake sound of each size in this many seconds.</summary>
    private const float MistakeSoundInterval = 0.05f;

    private const float Percent = 0.01f;

    public static float GlobalPanningStrength = 1;

    /// <summary>-1 when the player wants left and right swapped, else 1.</summary>
    public static float GlobalPanningInvert = 1;

    public static float BeatsoundPitchVarianceMultiplier = 1;
    public static bool BeatsoundPitchMode;
    public static float smallMistakeTimerP1;
    public static float bigMistakeTimerP1;
    public static float smallMistakeTimerP2;
    public static float bigMistakeTimerP2;

    /// <summary>The beat sounds of this scene that had not ended by the last pre-bar.</summary>
    public readonly List<Voice> audiosourcesFromPlayBeat = [];

    /// <summary>Those of <see cref="audiosourcesFromPlayBeat"/> that were scheduled before the last pre-bar.</summary>
    public readonly List<Voice> audiosourcesFromPlayBeatPrevBar = [];

    public readonly Dictionary<Voice, double> audioStartTimesFromPlayBeat = [];
    public readonly Dictionary<Voice, double> audioEndTimesFromPlayBeat = [];
    public readonly Dictionary<Voice, double> explosionAudioSources = [];

    /// <summary>Room to remember that many beat sounds at once, made before play so that its first bars make none.</summary>
    public void ReserveBeatSoundRoom(int sounds)
    {
        audiosourcesFromPlayBeat.EnsureCapacity(sounds);
        audiosourcesFromPlayBeatPrevBar.EnsureCapacity(sounds);
        audioStartTimesFromPlayBeat.EnsureCapacity(sounds);
        audioEndTimesFromPlayBeat.EnsureCapacity(sounds);
    }

    /// <summary>The offset records of the level's own sounds, by the name under which they are played.</summary>
    public Dictionary<string, SongOffset> externalSoundData = [];

    /// <summary>The audio time at which the file of the sound scheduled last begins.</summary>
    public double lastScheduledTime;

    public static CVSongOffsets songOffsets => CVSongOffsets.instance;

    public static float GlobalBeatsoundVolume => songOffsets.GlobalBeatsoundVolumeDebug * GC.VolBeatsounds;

    public static float GlobalHandPopSoundVolume => songOffsets.GlobalHandPopSoundVolumeDebug * GC.VolBeatsounds;

    public static float GlobalOtherSoundVolume => songOffsets.GlobalNonBeatSoundVolumeDebug * GC.VolMenuSounds;

    private static bool BeatSoundsAreOff => !DebugSettings.instance.BeatSounds;

    public static bool SoundIsExternal(string filename) => filename.Contains(GC.ExternalSoundSuffix, StringComparison.Ordinal);

    public static void LoadSavedAudioSettings()
    {
        GlobalPanningStrength = Persistence.GetPanningStrength() * Percent;
        GlobalPanningInvert = Persistence.GetPanningInvert() ? -1 : 1;
        BeatsoundPitchVarianceMultiplier = 1 - Persistence.GetBeatsoundPitchVariance() * Percent;
        BeatsoundPitchMode = Persistence.GetBeatsoundPitchMode();
        CVInput.SetPlayerSoundPanning();
    }

    public static Voice? PlayImmediately(
        string? sound, float gain_multiplier = 1, MixerGroup? group = null, float pitch = 1, float pan = 0,
        bool isBeatSound = false, bool ignoreListenerPause = false, bool dontActuallyPlayIt = false)
    {
        if (string.IsNullOrEmpty(sound) || (isBeatSound && BeatSoundsAreOff))
            return null;

        if (SoundIsExternal(sound))
        {
            float gain = gain_multiplier * GlobalExternalSoundVolume;
            return AudioManager.Instance.audioLib.TryGetValue(sound, out SoundClip? clip)
                ? AudioManager.PlayExternal(clip, 0, gain, ignoreListenerPause, group, pitch, ScalePan(pan))
                : null;
        }

        SoundToPlay found = SoundToPlay.BuiltIn(sound);
        return AudioManager.PlayImmediately(
            found.ClipName, gain_multiplier * GlobalVolume(isBeatSound) * found.Volume, group, pitch, ScalePan(pan),
            ignoreListenerPause, dontActuallyPlayIt: dontActuallyPlayIt);
    }

    /// <summary>Plays a sound that is heard even while the game is paused.</summary>
    public static Voice? PlayImmediatelyIgnoringTimeScale(
        string? sound, float gainMultiplier = 1, MixerGroup? group = null, float pitch = 1, float pan = 0) =>
        PlayImmediately(sound, gainMultiplier, group, pitch, pan, ignoreListenerPause: true);

    /// <summary>Plays a built-in sound without the global volumes and panning, paused or not.</summary>
    public static Voice PlayImmediatelyLevelEditor(string sound, MixerGroup? group, float gain = 1, float pitch = 1)
    {
        SoundToPlay found = SoundToPlay.BuiltIn(sound);
        return AudioManager.PlayImmediately(found.ClipName, found.Volume * gain, group, pitch, ignoreListenerPause: true);
    }

    /// <summary>Answers a press at once. With a player given, it comes from that player's side in a game for two.</summary>
    public static Voice? PlayFeedback(
        GameSoundType soundType, float multiplier = 1, MixerGroup? group = null, float pitch = 1,
        CVPlayer? playerPanOverride = null, bool isBeatSound = false, bool ignoreListenerPause = false)
    {
        if (soundType is GameSoundType.SmallMistake or GameSoundType.BigMistake)
        {
            ref float timer = ref MistakeTimer(soundType == GameSoundType.BigMistake, playerPanOverride == CVPlayer.P2);
            if (timer > 0)
                return null;
            timer = MistakeSoundInterval;
        }

        CVGameSoundData data = CVGameSounds.Get(soundType);
        float playerPan = playerPanOverride is { } player ? CVUtils.OverridePanFor2P(player, 0) : 0;
        return PlayImmediately(
            data.filename, data.volume * multiplier, group, data.maxPitch * pitch, playerPan != 0 ? playerPan : data.pan,
            isBeatSound, ignoreListenerPause);
    }

    /// <summary>Starts a song, or schedules a sound for some seconds after the start of the bar being prepared.</summary>
    /// <param name="startTruncation">Seconds cut from the start of the clip.</param>
    public Voice? Play(
        string? sound, double timeFSAB, bool isSong, float gain,
        MixerGroup? group = null, float pitch = 1, float pan = 0, float startTruncation = 0)
    {
        if (string.IsNullOrEmpty(sound))
            return null;

        SoundToPlay found = externalSoundData.TryGetValue(sound, out SongOffset? record)
            ? SoundToPlay.OfLevel(sound, record)
            : SoundToPlay.BuiltIn(sound);
        if (isSong)
        {
            if (timeFSAB != 0)
                Log.Error("Time should be 0f when playing song! Use prebarbeats and prebartime if needed.");
            return StartSong(found, gain, group, pitch, pan, startTruncation);
        }

        if (pitch == 0)
            printe("pitch for " + sound + " is zero, it will never end!");
        if (pitch == 0 || BeatSoundsAreOff)
            return null;

        lastScheduledTime = startOfNextBar + timeFSAB - found.Offset / pitch;
        return AudioManager.Play(
            found.ClipName, lastScheduledTime, found.Volume * gain, group, pitch, ScalePan(pan), startTruncation);
    }

    /// <summary>Schedules a beat sound, at the maximum pitch, for some seconds into the bar being prepared.</summary>
    /// <param name="isGameplayBeat">Whether the sound is wanted even while scrubbing.</param>
    public Voice? PlayBeat(
        string? sound, float time, float gain_multiplier = 1, MixerGroup? group = null, float min_pitch = 1, float max_pitch = 1,
        float pan = 0, float start_truncation = 0, bool useGlobalBeatSound = true, bool isGameplayBeat = false)
    {
        if (isScrubbing && !isGameplayBeat)
            return null;

        float gain = gain_multiplier * (useGlobalBeatSound ? GlobalBeatsoundVolume : 1);
        Voice? voice = Play(sound, time, isSong: false, gain, group, max_pitch, pan, start_truncation);
        if (voice is not null)
        {
            audiosourcesFromPlayBeat.Add(voice);
            audioStartTimesFromPlayBeat[voice] = lastScheduledTime;
        }

        return voice;
    }

    /// <summary>Schedules the sound that a role has now; a pan of 0 means the role's own.</summary>
    public Voice? PlayBeat(
        GameSoundType gst, float time, MixerGroup? group = null, float min_pitch_multiplier = 1, float max_pitch_multiplier = 1,
        float pan = 0, float additional_gain_multiplier = 1, float startTruncation = 0, bool isGameplayBeat = false)
    {
        CVGameSoundData data = CVGameSounds.Get(gst);
        return PlayBeat(
            data.filename, time, data.volume * additional_gain_multiplier, group, data.minPitch * min_pitch_multiplier,
            data.maxPitch * max_pitch_multiplier, pan == 0 ? data.pan : pan, startTruncation, isGameplayBeat: isGameplayBeat);
    }

    public Voice? PlayBeatInCrotchets(
        string? sound, float crotchets, float gain_multiplier = 1, MixerGroup? group = null, float pitch = 1, float pan = 0) =>
        PlayBeat(sound, BeatToTime(crotchets), gain_multiplier, group, pitch, pitch, pan);

    /// <summary>Schedules a sound for some seconds after the song's first beat.</summary>
    public Voice? PlayBeatFromSongStart(
        string? sound, double time, float gain_multiplier = 1, MixerGroup? group = null, float pitch = 1, float pan = 0) =>
        Play(sound, startOfSong + time - startOfNextBar, isSong: false,
            GlobalBeatsoundVolume * gain_multiplier, group, pitch, pan);

    /// <summary>Schedules a sound for a time of the audio clock.</summary>
    public Voice? PlayAbs(
        string? sound, double time, float gain = 1, bool isBeatSound = false,
        MixerGroup? group = null, float pitch = 1, float pan = 0, bool ignoreListenerPause = false)
    {
        if (string.IsNullOrEmpty(sound) || pitch == 0 || (isBeatSound && BeatSoundsAreOff))
            return null;

        SoundToPlay found = SoundIsExternal(sound)
            ? new SoundToPlay(sound, externalSoundData.GetValueOrDefault(sound)?.offset ?? 0, IsExternal: true)
            : SoundToPlay.BuiltIn(sound);
        gain *= found.IsExternal ? 1 : found.Volume * GlobalVolume(isBeatSound);
        return AudioManager.Play(
            found.ClipName, time - found.Offset / pitch, gain, group, pitch, ScalePan(pan), 0, ignoreListenerPause);
    }

    private static float ScalePan(float pan) => GlobalPanningStrength * pan * GlobalPanningInvert;

    private static float GlobalVolume(bool isBeatSound) => isBeatSound ? GlobalBeatsoundVolume : GlobalOtherSoundVolume;

    private static ref float MistakeTimer(bool isBig, bool isSecondPlayer)
    {
        if (isSecondPlayer)
            return ref isBig ? ref bigMistakeTimerP2 : ref smallMistakeTimerP2;
        return ref isBig ? ref bigMistakeTimerP1 : ref smallMistakeTimerP1;
    }

    private static void CountDownMistakeTimers()
    {
        smallMistakeTimerP1 = Math.Max(0, smallMistakeTimerP1 - Clock.Delta);
        bigMistakeTimerP1 = Math.Max(0, bigMistakeTimerP1 - Clock.Delta);
        smallMistakeTimerP2 = Math.Max(0, smallMistakeTimerP2 - Clock.Delta);
        bigMistakeTimerP2 = Math.Max(0, bigMistakeTimerP2 - Clock.Delta);
    }

    /// <summary>Forgets a beat sound for good, when its voice is to play something else.</summary>
    public void ForgetSound(Voice voice)
    {
        while (audiosourcesFromPlayBeat.Remove(voice))
        {
        }

        while (audiosourcesFromPlayBeatPrevBar.Remove(voice))
        {
        }

        audioStartTimesFromPlayBeat.Remove(voice);
        audioEndTimesFromPlayBeat.Remove(voice);
        explosionAudioSources.Remove(voice);
    }

    /// <summary>Forgets the beat sounds that have ended, and notes which of them belong to earlier bars.</summary>
    private void RememberBeatSounds()
    {
        audiosourcesFromPlayBeat.RemoveAll(static voice => !voice.IsPlaying);
        audiosourcesFromPlayBeatPrevBar.Clear();
        audiosourcesFromPlayBeatPrevBar.AddRange(audiosourcesFromPlayBeat);
        ForgetEnded(audioStartTimesFromPlayBeat, before: double.PositiveInfinity);
        ForgetEnded(audioEndTimesFromPlayBeat, before: double.PositiveInfinity);

        // Explosions that are still to come are counted even when they were stopped.
        ForgetEnded(explosionAudioSources, before: audioPos);
    }

    private static void ForgetEnded(Dictionary<Voice, double> times, double before)
    {
        foreach ((Voice voice, double time) in times)
        {
            if (!voice.IsPlaying && time < before)
                times.Remove(voice);
        }
    }
}
