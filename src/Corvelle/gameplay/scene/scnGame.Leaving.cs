using Corvelle.Core;
using Corvelle.Levels;
using Corvelle.Menus;
using Corvelle.StoryMode;
using Corvelle.Timing;
using Corvelle.WindowDance;
using GC = Corvelle.Core.GC;
using Timer = Corvelle.Core.Timer;

namespace Corvelle.Gameplay;

public sealed partial class scnGame
{
    private const float LongestQuitSeconds = 1;
    private const float PixelateSteps = 8;
    private const float SkipFlashAlpha = 0.8f;
    private const float SkipFlashSeconds = 0.4f;
    private const float SkipFadeSeconds = 1;
    private const float DesktopMenuFadeSeconds = 0.3f;

    /// <summary>The cutscene that leads straight into the last level.</summary>
    private const string CutsceneBeforeFinale = "cutscene_doruv";

    /// <summary>Takes the controls away for good: the scene is about to be left.</summary>
    public void BlockControls()
    {
        pauseMenu.Enabled = false;
        Enabled = false;
    }

    public void Restart(bool fromCheckpoint = false)
    {
        if (currentLevel.levelType is LevelType.Intro or LevelType.Tutorial && !debugSettings.Debug)
            return;

        foreach (Row row in rows.Where(row => row.ent is not null))
            DeleteRow(row.id);
        loadDogMode |= currentLevel is Level_Razizu { dogMode: true };
        BlockControls();

        // On the start screen the shutter is closed already, and has to open to be seen closing.
        if (gameState == GameState.PreStart)
            OpenBlades(instant: true);
        CloseBlades(gc.bladeRotationCloseDuration);
        Timer.Add(RestartTimer, gc.bladeRotationCloseDuration);
        if (windowChoreographer is VirtualWindowChoreographer)
        {
            Fade(pauseMenu.backgroundCanvasGroup, 0, DesktopMenuFadeSeconds);
            pauseMenu.Hide();
        }

        if (!fromCheckpoint)
            lastBarDiedAt = 0;
        else if (lastBarDiedAt == 0)
            lastBarDiedAt = conductor.barNumber;
    }

    public void RestartTimer()
    {
        IncrementLevelTries();
        GoToScene(GC.SceneGame);
    }

    /// <summary>Counts a try at a level of the story; nothing is kept for other levels.</summary>
    public void IncrementLevelTries()
    {
        if (levelToLoadSource != LevelSource.ExternalPath && !isStoryOnly)
            Persistence.SetTriesToClearLevel(levelIdentifier, Persistence.GetTriesToClearLevel(levelIdentifier) + 1);
    }

    public void Quit()
    {
        float seconds = Math.Min(2 * conductor.crotchet, LongestQuitSeconds);
        StartRoutine(PixelateAnimation(seconds));
        Timer.Add(QuitTimer, seconds);
        PlayInterfaceSound("sndTransitionOut");
    }

    public void QuitTimer()
    {
        Clock.Scale = 1;
        CVTime.speed = 1;
        AudioManager.Instance.StopAllSounds();
        if (currentLevel.levelType == LevelType.Intro && !debugSettings.Debug)
        {
            ResetLevelVolume();
            GoToMainMenu();
            return;
        }

        scnLevelSelect.playerQuitLevel = true;
        EndLevel();
    }

    /// <summary>
    /// Returns whether it has sent the player to the title, where the finale ends when it was begun from there.
    /// </summary>
    public bool CheckForSpecialRoute()
    {
        if (!goToScnMenuAfterAllTogether || levelIdentifier != nameof(Level.AllTogether))
            return false;

        goToScnMenuAfterAllTogether = false;
        GoToMainMenu();
        return true;
    }

    public void EndLevel()
    {
        ResetLevelVolume();
        if (!CheckForSpecialRoute())
            GoToLevelSelect();
    }

    public void SkipLevel()
    {
        if (!levelIsSkippable)
            return;

        BlockControls();
        EnablePauseMenuCamera();
        pauseMenuOverlay.Node.Active = true;
        pauseMenuOverlay.Color = Color.White.WithAlpha(SkipFlashAlpha).WithBrightness(Persistence.GetFlashIntensity() / 100f);
        Tween.Sequence()
            .Append(FadeTo(pauseMenuOverlay, Color.White.WithAlpha(0), SkipFlashSeconds).Eased(Ease.Linear))
            .AppendCall(() => pauseMenuOverlay.Color = Color.Clear)
            .Append(FadeTo(pauseMenuOverlay, Color.Black, SkipFadeSeconds).Eased(Ease.OutExpo))
            .OnComplete(GoOnAfterSkip)
            .Unscaled();
    }

    public void GoToNextLevel()
    {
        if (currentLevel.levelToSkipTo != Level.None)
            GoToLevelWithEnum(currentLevel.levelToSkipTo);
    }

    public void WinLevel()
    {
        if (isStoryOnly)
        {
            SkipLevel();
            return;
        }

        (currentLevel as Level_Razizu)?.SetEnding(true);
        rankscreen.AdvanceGameover(isPlayer: false);
        if (paused)
            TogglePauseGame();
    }

    private static void ResetLevelVolume() => CVUtils.SetMixerVolume(MixerParameters.LevelMasterVolume, 1);

    private static void PlayInterfaceSound(string sound) =>
        scrConductor.PlayImmediatelyIgnoringTimeScale(sound, group: CVUtils.GetMixerGroup(MixerPath.LevelInterface));

    private static ValueTween FadeTo(Graphic graphic, Color color, float seconds) =>
        Tween.To(() => graphic.Color, value => graphic.Color = value, color, seconds).WithTarget(graphic);

    /// <summary>The transitions are drawn over the pause menu, whose camera rests while the menu is away.</summary>
    private void EnablePauseMenuCamera() => pauseMenuCamera.camera.Enabled = true;

    private IEnumerable<Wait> PixelateAnimation(float time)
    {
        EnablePauseMenuCamera();
        pauseMenuOverlay.Node.Active = true;
        pauseMenuOverlay.Color = Color.Clear;
        FadeTo(pauseMenuOverlay, Color.Black, time).Unscaled();
        imageEffectPixelate.Enabled = true;
        for (float elapsed = 0; elapsed < time; elapsed += Clock.UnscaledDelta)
        {
            imageEffectPixelate.time = elapsed / time * PixelateSteps;
            yield return Wait.NextFrame;
        }
    }

    private void GoOnAfterSkip()
    {
        if (currentLevel.levelType != LevelType.Cutscene && currentLevel.levelToSkipTo != Level.None)
            GoToNextLevel();
        else if (currentLevel.levelType == LevelType.Cutscene && levelIdentifier == CutsceneBeforeFinale)
            GoToLevelWithEnum(Level.AllTogether);
        else
            GoToLevelSelect();
    }
}
