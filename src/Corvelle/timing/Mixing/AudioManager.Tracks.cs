
/*
 * Fades music voices in and out a frame at a time. Voices and their fade directions sit in two
 * parallel lists that must grow and shrink together. OnUpdate steps them after reaping stopped
 * sources, and not while paused. A voice neither playing nor paused is dropped, so a track number
 * can shift.
 */
namespace Corvelle.Timing;

public partial class AudioManager
{
    private const float FadeInRate = 0.75f;
    private const float FadeInSnap = 0.1f;
    private const float FadeOutSnap = 0.05f;

    /// <summary>Voices that cross-fade, until they stop.</summary>
    public readonly List<Voice> musicTracks = [];

    /// <summary>For each of <see cref="musicTracks"/>, whether it fades in or out.</summary>
    public readonly List<bool> tracksActive = [];

    /// <summary>The volume that a music track fades in to.</summary>
    public float maxMusicVol = 0.4f;

    public void AddMusicTrack(Voice audioSource, bool playing)
    {
        musicTracks.Add(audioSource);
        tracksActive.Add(playing);
    }

    public void SetTrackActivity(int trackNum, bool newState)
    {
        if (trackNum >= 0 && trackNum < tracksActive.Count)
            tracksActive[trackNum] = newState;
        else
            Log.Warning("[AudioManager]\n\tTried to alter a track that does not exist.\n");
    }

    /// <summary>One frame's step of a fade.</summary>
    public void CrossFadeAudioSource(Voice audioSource, bool fadingIn)
    {
        float volume = audioSource.Volume;
        (float goal, float rate) = fadingIn ? (maxMusicVol, FadeInRate) : (0, 1);
        // Each step covers only a share of the gap left, so the last stretch is jumped: with a
        // maximum of 0.4, fading in snaps from about 0.3 to 0.4, fading out from 0.05 to 0.
        bool isClose = fadingIn ? volume >= maxMusicVol - FadeInSnap : volume <= FadeOutSnap;
        audioSource.Volume = isClose ? goal : MathEx.Lerp(volume, goal, Clock.Delta * rate);
    }

    private void FadeMusicTracks()
    {
        // Runs backwards so that a removal shifts only entries already visited.
        for (int i = musicTracks.Count - 1; i >= 0; i--)
        {
            if (IsInUse(musicTracks[i]))
            {
                CrossFadeAudioSource(musicTracks[i], tracksActive[i]);
            }
            else
            {
                musicTracks.RemoveAt(i);
                tracksActive.RemoveAt(i);
            }
        }
    }
}
