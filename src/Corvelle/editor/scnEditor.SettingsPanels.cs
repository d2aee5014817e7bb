using Corvelle.Core;

namespace Corvelle.Editor;

// The two buttons of the top bar that open the level's settings and the calibration in the inspector.
public sealed partial class scnEditor
{
    private const float SettingsPanelButtonWidth = 52;
    private const float SettingsPanelButtonsRight = -84;

    public Button levelSettingsButton = null!, calibrationButton = null!;

    private void BuildSettingsPanelButtons(RectNode bar)
    {
        levelSettingsButton = bar.AddButton("", LevelSettingsClick);
        levelSettingsButton.Box.Place(Anchor.MiddleRight, SettingsPanelButtonsRight - SettingsPanelButtonWidth - 2, 0, SettingsPanelButtonWidth, 11);
        levelSettingsButton.Node.Name = "Level settings button";
        InLanguageFace(levelSettingsButton.Caption!).Text = CVString.Get("editor.LevelSettings");
        calibrationButton = bar.AddButton("", CalibrationClick);
        calibrationButton.Box.Place(Anchor.MiddleRight, SettingsPanelButtonsRight, 0, SettingsPanelButtonWidth, 11);
        calibrationButton.Node.Name = "Calibration button";
        InLanguageFace(calibrationButton.Caption!).Text = CVString.Get("editor.Calibration");
    }
}
