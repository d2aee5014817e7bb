using Corvelle.Core;
using Corvelle.Timing;

namespace Corvelle.CustomLevels;

// The ward's own music while its menu is up, and the hiss of the detail panel's static while nothing is shown on it.
public partial class scnCLS
{
    private const float WardMusicVolume = 0.45f;
    private const float StaticNoiseVolume = 0.03f;
    private const float StaticNoiseFadeIn = 0.15f;

    private Voice? wardMusic, staticNoiseSound;

    /// <summary>A looping voice on the screen's mixer group that goes on while the game holds everything paused.</summary>
    /// <summary>Its own voice, outside the pool of one-off sounds, which takes back voices that have stopped.</summary>
    private static Voice LoopedVoice(string sound) => new(AudioManager.Instance.FindOrLoadAudioClip(SoundToPlay.BuiltIn(sound).ClipName))
    {
        Group = CVUtils.GetMixerGroup(MixerPath.CustomLevelSelect),
        IgnoresPause = true,
        Loop = true,
        Volume = 0,
    };

    /// <summary>Fades the ward's music in (starting it) or out (stopping it once silent).</summary>
    public void PlayPauseWardBackgroundMusic(bool play)
    {
        Voice music = wardMusic ??= LoopedVoice("sndWardMusic");
        Tweens.Kill(music);
        if (play && !music.IsPlaying)
        {
            music.Play();
        }

        Tween.To(() => music.Volume, value => music.Volume = value, play ? WardMusicVolume : 0, WardSelectionAnimDuration)
            .Eased(Ease.OutExpo).Unscaled().WithTarget(music).OnComplete(() =>
            {
                if (!play)
                {
                    music.Stop();
                }
            });
    }

    private void PlayStaticNoiseSound(bool on)
    {
        Voice noise = staticNoiseSound ??= LoopedVoice("sndDetailStaticNoise");
        Tweens.Kill(noise);
        if (!on)
        {
            noise.Volume = 0;
            noise.Stop();
            return;
        }

        if (!noise.IsPlaying)
        {
            noise.Play();
        }

        Tween.To(() => noise.Volume, value => noise.Volume = value, StaticNoiseVolume, StaticNoiseFadeIn).Eased(Ease.InCirc).Unscaled().WithTarget(noise);
    }

    /// <summary>Whether the ward's music is playing, and how loud, for tests.</summary>
    public (bool playing, float volume) WardMusic => wardMusic is { } music ? (music.IsPlaying, music.Volume) : (false, 0);

    private void StopScreenSounds()
    {
        wardMusic?.Stop();
        staticNoiseSound?.Stop();
    }
}
