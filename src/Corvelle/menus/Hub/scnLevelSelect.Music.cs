using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Stages;

namespace Corvelle.Menus;

// The hub's music and the sounds of its wards, and the fades of its screen.
public partial class scnLevelSelect
{
    public const string HubSong = "sndTutorial", RecordsRoomSong = "sndJornsTheme";
    public const float HubSongBpm = 88, RecordsRoomSongBpm = 55;
    private const float RecordsRoomFadeIn = 3, FadeInDelay = 0.5f, FadeInSeconds = 2.5f;

    /// <summary>The patients of the records room who are heard over their own theme.</summary>
    private static readonly string[] RecordsRoomThemePatients = ["6-2", "6-X", "7-1"];

    private Tween? startFadeIn;

    /// <summary>Whether the description of the selection may show; the texts read it.</summary>
    public bool descriptionVisible = true;

    private static MixerGroup? MenuMusic => CVUtils.GetMixerGroup("MenuMusic");

    public void UpdateMusic(SelectableEntity? entity, bool changedArea)
    {
        if (entity is null)
            return;

        switch (entity.group)
        {
            case HubWard.Void:
                conductor.FadeSong(0, 0);
                if (!changedArea)
                    return;
                break;
            case HubWard.RecordsRoom:
                if (RecordsRoomThemePatients.Contains(entity.id))
                    PlaySong(RecordsRoomSong, RecordsRoomSongBpm, RecordsRoomFadeIn);
                else if (Level.ZeveveDuet.Passed())
                    MusicFadeOut(2);
                else
                    PlaySong(HubSong, HubSongBpm, 0);
                if (!changedArea)
                    return;
                break;
            default:
                if (!changedArea)
                    return;
                if (entity.id is not ("ExitSVTWard" or "GoToSVTWard"))
                    PlaySong(HubSong, HubSongBpm, 0);
                break;
        }

        // A silent bar clock keeps the beat of the hub's animations where no song plays.
        if (!conductor.IsSongPlaying() && !conductor.FakeSongFunctionPlayed)
        {
            conductor.SetBPM(HubSongBpm, adjustForSpeed: true);
            conductor.PlayNoSong();
        }
    }

    /// <summary>One song at a time: the same song goes on, another takes its place; either way it fades up to full.</summary>
    public void PlaySong(string song, float bpm, float fadeIn)
    {
        if (!conductor.IsSongPlaying() || conductor.currentSongString != song)
        {
            conductor.SetBPM(bpm, adjustForSpeed: true);
            conductor.PlaySong(song, MenuMusic, volume: conductor.volume);
            conductor.volume = fadeIn > 0 ? 0 : 1;
        }

        conductor.FadeSong(1, fadeIn);
    }

    public void StartConductor() => UpdateMusic(selectedEntity, changedArea: true);

    /// <summary>Stops the hub's song with a fade of that many seconds.</summary>
    public void MusicFadeOut(float duration) => conductor.StopSong(duration);

    public void StartAllAmbiences(float fadeDuration)
    {
        foreach (CVEnvironment ward in wardEnvironments)
            ward.StartAmbiences(fadeDuration);
    }

    public void StopAllAmbiences(float fadeDuration)
    {
        foreach (CVEnvironment ward in wardEnvironments)
            ward.StopAmbiences(fadeDuration);
    }

    private scrQuad ScreenOverlay => Vfx.GetRoomOverlay(scrVfxControl.TopCameraIndex);

    /// <summary>The hub opens out of black.</summary>
    public void StartFadeIn()
    {
        if (Vfx.IfAlive() is null)
            return;

        ScreenOverlay.SetColor(Color.Black);
        startFadeIn = Tween.After(FadeInDelay, () =>
        {
            ScreenOverlay.KillTweens();
            ScreenOverlay.Flash(FadeInSeconds);
        }).Unscaled().WithTarget(this);
    }

    /// <summary>Goes to black over the time, the music with it; the hub's opening fade is called off.</summary>
    public Tween? StartFadeOut(float duration)
    {
        startFadeIn?.Kill();
        if (Vfx.IfAlive() is null)
            return null;

        ScreenOverlay.SetColor(Color.Black.WithAlpha(0));
        MusicFadeOut(duration);
        return ScreenOverlay.TweenColorFromTo(Color.Black.WithAlpha(0), Color.Black, duration, Ease.InQuad).Unscaled();
    }

    /// <summary>Shows or hides the arrows (never shown on phones) and the description of the selection, and a phone's buttons.</summary>
    public void SetUIVisible(bool visible)
    {
        hubArrows?.SetVisible(visible && arrowsShouldBeVisible && !isMobile);
        phoneButtons?.Active = visible;
        descriptionVisible = visible;
    }
}
