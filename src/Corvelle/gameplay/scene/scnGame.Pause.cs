using Corvelle.Core;
using Corvelle.Stages;
using Corvelle.Timing;
using Corvelle.WindowDance;

namespace Corvelle.Gameplay;

public sealed partial class scnGame
{
    private const float PauseFadeSeconds = 0.15f;

    public static bool pauseBlocked;

    // Whether this scene has put its pause menu up and not yet away.
    private bool pauseMenuUp;

    public bool paused;

    /// <summary>The level's speed times the speed that its events have set.</summary>
    public float visualSpeed = 1;

    public float oneshotSlowdownMultiplier = 1;

    private bool unpauseAudioOnResume;

    public void TogglePauseGame()
    {
        if (pauseBlocked)
            return;

        paused = !paused;
        Clock.Scale = paused ? 0 : visualSpeed;
        if (paused && !audioPaused)
            audioPaused = unpauseAudioOnResume = true;
        else if (!paused && unpauseAudioOnResume)
            audioPaused = false;

        if (!editorMode)
            ShowPauseScreen(paused);
        if (startTheGameCalled)
            windowChoreographer?.OnPauseChanged(paused);
        if (!paused)
            SetEnabledCameras(true);
    }

    public void SetEnabledCameras(bool enabled)
    {
        foreach (CVRoom room in rooms)
            room.camera.Enabled = enabled;
        topCamera.camera.Enabled = enabled;
        if (editorMode && windowChoreographer is null)
            SetInterfaceCamerasEnabled(enabled);
    }

    /// <summary>Sets the pace of everything that moves, as a factor on the level's speed.</summary>
    public void SetVisualSpeed(float speed)
    {
        visualSpeed = CVTime.speed * speed;
        SetSlowdown(oneshotSlowdownMultiplier);
    }

    public void SetVisualSpeed(float speed, float beat) => scrExecuteOnCertainBeat.Add(() => SetVisualSpeed(speed), beat);

    public void SetSlowdown(float multiplier)
    {
        oneshotSlowdownMultiplier = multiplier;
        Clock.Scale = visualSpeed * multiplier;
    }

    private static void Fade(CanvasGroup group, float alpha, float seconds)
    {
        group.KillTweens();
        Tween.To(() => group.Alpha, value => group.Alpha = value, alpha, seconds).WithTarget(group).Unscaled();
    }

    private void SetInterfaceCamerasEnabled(bool enabled)
    {
        foreach (CVCamera controller in uiCameras)
            controller.Enabled = controller.camera.Enabled = enabled;
    }

    /// <summary>Puts the pause menu away if it is up, and leaves the pause itself as it is.</summary>
    public void HidePauseMenu()
    {
        if (!pauseMenuUp)
            return;

        pauseMenuUp = false;
        pauseMenu.Hide();
    }

    private void ShowPauseScreen(bool show)
    {
        pauseMenuUp = show;
        Mouse.CursorVisible = show;
        windowDanceMovement.Active = show && levelIdentifier == nameof(Level.Boss2) && windowDanceEventCalled
            && windowChoreographer is RealWindowChoreographer && platformHelper.Monitors.Count > 1;
        Fade(pauseMenu.backgroundCanvasGroup, show ? 1 : 0, PauseFadeSeconds);
        if (show)
        {
            pauseMenu.Show();
            return;
        }

        statusText.Node.Active = true;
        pauseMenu.Hide();

        // Tab may have begun to fade the menu away in this very frame, before its alpha has moved: that fade is stopped too,
        // or the menu would open faded, and deaf, at the next pause.
        Fade(pauseMenu.canvasGroup, 1, PauseFadeSeconds / 2);
    }
}
