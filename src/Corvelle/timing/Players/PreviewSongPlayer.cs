using Corvelle.Core;

namespace Corvelle.Timing;

/// <summary>Loops a short stretch of a level's song, quietly and whether or not the game is paused.</summary>
public class PreviewSongPlayer : CVBase
{
    public const float PreviewSongVolume = 0.2376f;
    public const float PreviewSongFadeDuration = 1;

    /// <summary>How many seconds before its end the stretch jumps back, so that no frame comes too late for it.</summary>
    public const float PreviewSongDiff = 0.04f;

    private const float ShortestDuration = 1;
    private const float LongestDuration = 20;
    private const float ShortestDurationWithFade = 4;

    /// <summary>Set while a level is being started: the volume and the loop are then left alone.</summary>
    public bool StartingLevel;

    private Tween? fadeOut;

    /// <summary>Raised whenever the stretch starts, or starts again.</summary>
    public event Action? onStartPreviewSong;

    public Voice audioSource => field ??= Node.GetOrAdd<SoundSource>().Voice;

    public bool UseFade => duration >= ShortestDurationWithFade;

    public float startTime { get; private set; }

    public float duration { get; private set; }

    public float endTime => startTime + duration;

    public bool Playing => audioSource.IsPlaying;

    /// <param name="isCLS">Whether this is the custom level select, which has a mixer group of its own.</param>
    public void Play(SoundClip newClip, float newStartTime, float newDuration, bool isCLS)
    {
        Stop(0);
        startTime = newStartTime >= 0 && newStartTime <= newClip.Length - ShortestDuration ? newStartTime : 0;
        duration = Math.Min(Math.Clamp(newDuration, ShortestDuration, LongestDuration), newClip.Length - startTime);
        audioSource.Clip = newClip;
        audioSource.Volume = UseFade ? 0 : PreviewSongVolume;
        audioSource.Group = CVUtils.GetMixerGroup(isCLS ? MixerPath.CLSPreviewMusic : MixerPath.MenuMusic);
        audioSource.Position = startTime;
        audioSource.Play();
        onStartPreviewSong?.Invoke();
    }

    public void Stop(float fadeLength = 0)
    {
        fadeOut?.Kill();
        if (fadeLength == 0)
            audioSource.Stop();
        else
            fadeOut = audioSource.DOFadeStop(fadeLength);
    }

    /// <summary>Moves to some seconds from the end of the stretch; a negative offset is before it.</summary>
    public void SeekToEnd(float offset) => audioSource.Position = Math.Max(startTime, endTime + offset);

    protected override void OnEnable()
    {
        audioSource.IgnoresPause = true;
        Stop(0);
    }

    protected override void OnUpdate()
    {
        if (!Playing || StartingLevel)
            return;

        float position = (float)audioSource.Position;
        if (position >= endTime - PreviewSongDiff)
        {
            audioSource.Position = startTime;
            onStartPreviewSong?.Invoke();
        }

        audioSource.Volume = PreviewSongVolume * (UseFade ? FadeLevel(position) : 1);
    }

    private float FadeLevel(float position)
    {
        float intoFade = 1 - MathEx.Clamp01(Math.Min(position - startTime, endTime - position) / PreviewSongFadeDuration);
        return 1 - intoFade * intoFade;
    }
}
