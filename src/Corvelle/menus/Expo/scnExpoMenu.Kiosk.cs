/*
 * Ties the shared option switch to the kiosk: the static constructor installs a stepping callback,
 * which clears the flag that StartAfresh tests, so its warning must be shown again before saves
 * are deleted.
 */
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Menus;

public partial class scnExpoMenu : scnBase
{
    public bool startAfreshSelected;
    public CVIntroMenu? introMenu;
    public string defaultInstructions = "";

    protected override string? kioskSwitchScene => GC.SceneMainMenu;

    static scnExpoMenu() => TextSwitch.optionStepping = () =>
    {
        // The callback is static and outlasts this menu, so a step made in another scene is
        // ignored here.
        if (instance is scnExpoMenu kiosk)
            ResetKiosk(kiosk);
    };

    /// <summary>A step through the options ends a choice to start afresh, and an arrow puts the instructions back.</summary>
    private static void ResetKiosk(scnExpoMenu kiosk)
    {
        kiosk.startAfreshSelected = false;
        if (!CVInput.leftPress && !CVInput.rightPress)
            return;

        scrConductor.PlayImmediatelyIgnoringTimeScale(
            "sndPagerCursorMove", group: CVUtils.GetMixerGroup("InterfaceSoundsParent"));
        kiosk.introMenu?.tip?.Text = kiosk.defaultInstructions;
    }
}
