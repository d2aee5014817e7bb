using Corvelle.Gameplay;
using Corvelle.Timing;

namespace Corvelle.Events;

public sealed partial class LevelEvent_PlaySong
{
    private SoundData songSoundData = new();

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
        conductor.previousSong = conductor.currentSong;
        conductor.currentSong = conductor.PlaySong(
            name, LevelBase.musicGroup, song.pitchPercentage, song.panPercentage, volume: song.volumePercentage);
    }
}
