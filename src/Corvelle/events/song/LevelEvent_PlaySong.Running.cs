/*
 * Loads the song's clip ahead of play, then starts it on the event's beat. Prepare stores the
 * SoundData and waits for it before it sets prepared; StartSong later takes the clip name from
 * that same object. Without Prepare, StartSong would work from a blank SoundData.
 */
using Corvelle.Gameplay;
using Corvelle.Timing;

namespace Corvelle.Events;

public sealed partial class LevelEvent_PlaySong
{
    // Made as the event is prepared for play, as a played sound's is.
    private SoundData? preparedSong;

    private SoundData songSoundData { get => preparedSong ??= new(); set => preparedSong = value; }

    public override IEnumerable<Wait> Prepare()
    {
        songSoundData = song.ToSoundData(isASong: true);
        yield return Wait.For(songSoundData.Prepare());
        prepared = true;
    }

    public override void Run() => RunOwnWorkOnBeat(static e => ((LevelEvent_PlaySong)e).StartSong());

    private void StartSong()
    {
        string name = songSoundData.conductorFilename;
        if (songSoundData.externalClip && !level.preparedAudioClips.ContainsKey(name))
            Log.Warning($"Key for prepared AudioClip {name} exists, but value is null");

        conductor.SetBPM(beatsPerMinute);
        // The outgoing song has to be saved first, because the next statement overwrites
        // currentSong.
        conductor.previousSong = conductor.currentSong;
        conductor.currentSong = conductor.PlaySong(
            name, LevelBase.musicGroup, song.pitchPercentage, song.panPercentage, volume: song.volumePercentage);
    }
}
