using Corvelle.Core;
using GC = Corvelle.Core.GC;

namespace Corvelle.Timing;

public partial class scrConductor
{
    private const float SlowestSongPitch = 0.005f;
    private const float SoftMuteVolume = 0.05f;
    private const float LongestSensibleCrotchet = 99;

    /// <summary>A song that took longer than this to load starts one latency after that, not after the frame's start.</summary>
    private const double NoticeableLoadTime = 0.1;

    public Voice? currentSong;
    public Voice? previousSong;
    public string? currentSongString;
    public bool shouldSongBeLooping;
    public string? currentLoopDestinationString;
    public MixerGroup? currentLoopDestinationGroup;

    /// <summary>The audio time of the current song's first beat.</summary>
    public double startOfSong;

    /// <summary>The silence before the song's first sound, in seconds of playback.</summary>
    public double songHeaderLengthDSpeedAdjusted;

    /// <summary>The beats before the song's first bar, in seconds.</summary>
    public float songHeaderLengthPrebar;

    /// <summary>Whether the bar clock was started without a song.</summary>
    public bool FakeSongFunctionPlayed;

    /// <summary>Makes the next song start one latency from now instead of on the grid of bars.</summary>
    public bool forceNoSync;

    /// <summary>Whether a new song cuts the current one off.</summary>
    public bool oneSongAtATime;

    public bool justPlayedSongInThisBar;
    public bool muted;
    public float savedSongVolume;
    public Tween? volumeTween;

    private float songRecordVolume = 1;
    private float requestedSongPitch = 1;

    public static float GlobalSongVolume => songOffsets.GlobalSongVolumeDebug * GC.VolSongs;

    /// <summary>The song's gain, before <see cref="GlobalSongVolume"/>.</summary>
    public float volume
    {
        get;
        set
        {
            field = value;
            PlayingSong?.Volume = GlobalSongVolume * value;
        }
    }

    public float pitch
    {
        get;
        set
        {
            field = value;
            PlayingSong?.Pitch = value;
        }
    }

    public float pan
    {
        get;
        set
        {
            field = value;
            PlayingSong?.Pan = value;
        }
    }

    private Voice? PlayingSong => currentSong is { IsPlaying: true } ? currentSong : null;

    public bool IsSongPlaying() => PlayingSong is not null;

    /// <summary>Whether there is a grid of bars that a new song has to fit.</summary>
    public bool MustWeKeepSync() => IsSongPlaying() || FakeSongFunctionPlayed;

    /// <summary>Starts a song, which loops if its offset record says when.</summary>
    public Voice? PlaySong(
        string? song, MixerGroup? group = null, float pitch = 1, float pan = 0, bool useBeatsNotBar = false, float volume = 1)
    {
        currentSongString = song;
        shouldSongBeLooping = true;
        if (song is not null && !SoundIsExternal(song))
        {
            SongOffset record = songOffsets.Get(song);
            currentLoopDestinationString = record.loopDestination == "" ? record.name : record.loopDestination;
            currentLoopDestinationGroup = group;
        }

        return Play(song, 0, isSong: true, volume, group, pitch, pan);
    }

    /// <summary>Stitches the song's loop destination to the start of the bar being prepared.</summary>
    public void ReplaySong()
    {
        // The volume and pan in force already hold the record's gain and the player's settings, which must not apply twice.
        float gain = songRecordVolume == 0 ? 1 : volume / songRecordVolume;
        float panInForce = pan;
        previousSong = currentSong;
        currentSong = PlaySong(currentLoopDestinationString, currentLoopDestinationGroup, requestedSongPitch, volume: gain);
        pan = panInForce;
    }

    /// <summary>Starts the bar clock without a song. The caller runs the first <see cref="OnPreBar"/>.</summary>
    public void PlayNoSong()
    {
        BeginBarAt(audioPos + latency);
        startOfSong = startOfNextBar;
        FakeSongFunctionPlayed = true;
        songStarted = true;
    }

    public void ToggleMuteCurrentSong()
    {
        if (muted)
            UnmuteCurrentSong();
        else
            MuteCurrentSong();
    }

    public void MuteCurrentSong(bool justSoft = false)
    {
        if (muted)
            return;

        savedSongVolume = volume;
        volume = justSoft ? SoftMuteVolume : 0;
        muted = true;
    }

    public void UnmuteCurrentSong()
    {
        volume = savedSongVolume;
        muted = false;
    }

    /// <summary>Stops or resumes the audio clock and every sound that does not ignore the pause.</summary>
    public void Pause(bool isPause) => Mixer.Main.Paused = isPause;

    public Tween FadeSong(float to, float fadeDuration)
    {
        volumeTween?.Kill();
        return volumeTween = Tween.To(() => volume, value => volume = value, to, fadeDuration);
    }

    public void StopSong(float fadeDuration = 0)
    {
        if (currentSong is not null)
            FadeSong(0, fadeDuration).OnComplete(() => currentSong?.Stop());
    }

    private Voice StartSong(
        SoundToPlay song, float gain, MixerGroup? group, float songPitch, float songPan, float startTruncation)
    {
        if (crotchet > LongestSensibleCrotchet)
            Log.Error("NO BPM SET. NEED TO SET BPM BEFORE PLAYING SONG.");

        songPitch = songPitch == 0 ? SlowestSongPitch : songPitch;
        songHeaderLengthDSpeedAdjusted = song.Offset / songPitch / CVTime.speed;
        songHeaderLengthPrebar = song.PrebarBeats == 0 ? 0 : crotchet * song.PrebarBeats;
        Voice voice = AudioManager.PlayImmediately(song.ClipName, gain * song.Volume, group, dontActuallyPlayIt: true);
        double start = ChooseSongStart(song);
        AnchorBarsToSong(start + songHeaderLengthDSpeedAdjusted + songHeaderLengthPrebar);
        if (oneSongAtATime)
            currentSong?.StopAt(start);

        voice.Pitch = CVTime.speed;
        voice.PlayInSync(start, song.IsExternal ? startTruncation : 0);
        (currentSong, lastScheduledTime, songRecordVolume, requestedSongPitch) = (voice, start, song.Volume, songPitch);
        volumeTween?.Kill();
        (volume, pitch, pan) = (gain * song.Volume, CVTime.speed, ScalePan(songPan));
        justPlayedSongInThisBar = true;
        songStarted = true;
        if (barNumber == 0)
            OnPreBar();
        return voice;
    }

    /// <summary>The audio time at which the song's file begins.</summary>
    private double ChooseSongStart(SoundToPlay song)
    {
        if (forceNoSync || !MustWeKeepSync())
        {
            forceNoSync = false;
            return (Clock.Audio - audioPos > NoticeableLoadTime ? Clock.Audio : audioPos) + latency;
        }

        if (song.PrebarBeats != 0)
            Log.Warning("We shouldnt have prebarbeats when stitching songs together / looping.");
        return startOfNextBar - songHeaderLengthDSpeedAdjusted;
    }

    private void AnchorBarsToSong(double firstBeat)
    {
        BeginBarAt(firstBeat);
        startOfSong = firstBeat;
        startOfLastPreActualBeat = startOfLastPrebar;
        actualPreBeatNumber = 1;
    }

    /// <summary>Moves the grid so that the bar being prepared starts at an audio time.</summary>
    private void BeginBarAt(double time)
    {
        startOfNextBar = time;
        startOfLastPrebar = time - latency;
        startOfLastBeatVisual = time + calibration_v;
    }

    private bool HasSongReachedItsLoop()
    {
        if (!shouldSongBeLooping || currentSongString is null || SoundIsExternal(currentSongString))
            return false;

        int loopBeats = songOffsets.Get(currentSongString).numberOfBeatsFromSongStart;
        return loopBeats != 0 && actualPreBeatNumber > loopBeats;
    }
}
