
namespace Corvelle.Timing;

/// <summary>Plays one sound outside the audio manager, and destroys its node when the sound is over.</summary>
public class SoundPlayer : Component
{
    private const float CheckInterval = 0.1f;

    public Voice audiosrc => field ??= Node.GetOrAdd<SoundSource>().Voice;

    /// <summary>Sends the sound through the master volume.</summary>
    public void SetDefaultValues() => audiosrc.Group ??= AudioManager.fallbackMixerGroup;

    /// <summary>Plays at a random pitch within a range.</summary>
    public void Play(SoundClip clip, float volume, float minPitch = 1, float maxPitch = 1)
    {
        SetDefaultValues();
        audiosrc.Stop();
        (audiosrc.Clip, audiosrc.Volume, audiosrc.Pitch) = (clip, volume, Dice.Range(minPitch, maxPitch));
        audiosrc.Play();
        StopRoutines();
        StartRoutine(DestroyWhenSilent());
    }

    public void Stop() => audiosrc.Stop();

    private IEnumerable<Wait> DestroyWhenSilent()
    {
        do
        {
            yield return Wait.RealSeconds(CheckInterval);
        }
        while (audiosrc.IsPlaying);

        Node.DestroyNow();
    }
}
