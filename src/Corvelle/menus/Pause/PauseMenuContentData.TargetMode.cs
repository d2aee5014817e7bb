
/*
 * Works out the page for a mode-changer item from its name alone on each read, storing nothing, so
 * a new mode changer needs its own case here.
 */
namespace Corvelle.Menus;

public partial class PauseMenuContentData
{
    /// <summary>The page that a mode-changer item opens, or shows as a tab of a page with tabs.</summary>
    public PauseModeName targetMode
    {
        get
        {
            switch (name)
            {
                case PauseContentName.Settings:
                    return PauseModeName.GameSettings;
                case PauseContentName.AccessibilitySettings:
                    return PauseModeName.AccessibilitySettings;
                case PauseContentName.AudioSettings:
                    return PauseModeName.AudioSettings;
                case PauseContentName.AdvancedSettings:
                    return PauseModeName.AdvancedSettings;
                // Not the same page as Settings, which gives GameSettings.
                case PauseContentName.GeneralSettings:
                    return PauseModeName.GameGeneralSettings;
                // Any other name logs an error on each read and yields None rather than throwing.
                default:
                    Log.Error("Add target mode for mode changer " + name + " here");
                    return PauseModeName.None;
            }
        }
    }
}
