using Corvelle.Levels;

namespace Corvelle.Menus;

// The heart monitor over the hub: made on the first patient opened, in an overlay above the wards.
public partial class scnLevelSelect
{
    public const string InterfaceMixerGroup = "StoryLevelSelect";

    private const int MonitorOverlayOrder = 20;

    /// <summary>The patient's words typed above the monitor.</summary>
    public Label? patientQuote;

    public HeartMonitor? heartMonitor;

    partial void ShowHeartMonitor(SelectableCharacter patient, Difficulty difficulty, int mode)
    {
        heartMonitor ??= HeartMonitor.Create(Canvas.Overlay("Heart monitor", MonitorOverlayOrder).Box, this, cameraObject.IfAlive()?.Get<Camera>());
        heartMonitorVisible = true;
        heartMonitorStartingLevel = false;
        heartMonitor.Show(patient, HeartMonitor.LevelSpeed.Normal, difficulty, (LevelPlayMode)mode);
    }

    partial void HideHeartMonitor(Action? onHidden)
    {
        if (heartMonitor is null)
        {
            heartMonitorVisible = false;
            onHidden?.Invoke();
            return;
        }

        heartMonitor.Hide(() =>
        {
            heartMonitorVisible = false;
            onHidden?.Invoke();
        });
    }
}
