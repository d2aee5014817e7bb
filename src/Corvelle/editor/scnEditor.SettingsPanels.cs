/*
 * Puts two square icons on the bar it is given: BuildSettingsPanelButtons sets where each one
 * goes, and TopBarIcon makes the image, places and names its box and ties the click to it.
 */
using Corvelle.Core;

namespace Corvelle.Editor;

// The two buttons of the top bar, beside the save button, that open the level's settings and the calibration in the inspector.
public sealed partial class scnEditor
{
    public const string LevelSettingsButtonSprite = "Editor/TopBar/LevelSettings";
    public const string CalibrationButtonSprite = "Editor/TopBar/Calibration";

    private const float SettingsPanelButtonsX = 77;
    private const float SettingsPanelButtonSize = 11;
    private const float SettingsPanelButtonGap = 3;

    /// <summary>
    /// Both are null until BuildSettingsPanelButtons has run, despite their non-null types.
    /// </summary>
    public RectNode levelSettingsButton = null!, calibrationButton = null!;

    private void BuildSettingsPanelButtons(RectNode bar)
    {
        levelSettingsButton = TopBarIcon(bar, "LevelSettingsButton", LevelSettingsButtonSprite, SettingsPanelButtonsX, LevelSettingsClick);
        // One button and one gap past the first: 77 + 11 + 3 = 91.
        calibrationButton = TopBarIcon(bar, "CalibrationButton", CalibrationButtonSprite,
            SettingsPanelButtonsX + SettingsPanelButtonSize + SettingsPanelButtonGap, CalibrationClick);
    }

    private static RectNode TopBarIcon(RectNode bar, string name, string sprite, float x, Action click)
    {
        Image icon = bar.AddImage(AssetStore.Sprite(sprite), Color.White);
        RectNode box = icon.Box.Place(Anchor.MiddleLeft, x, 0, SettingsPanelButtonSize, SettingsPanelButtonSize);
        box.Name = name;
        // The click belongs to the image, while the caller gets only its box.
        icon.OnClick(click);
        return box;
    }
}
