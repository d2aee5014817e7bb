using Corvelle.Core;
using Corvelle.Timing;

namespace Corvelle.Menus;

// The hub's texts, its heart monitor and its walking staff are built beside the scene; the scene reaches them here.
public partial class scnLevelSelect
{
    /// <summary>Whether the heart monitor stands over the hub; the monitor keeps it.</summary>
    public bool heartMonitorVisible;

    /// <summary>Whether the monitor is already on its way into a level, when cancel no longer closes it.</summary>
    public bool heartMonitorStartingLevel;

    /// <summary>The description of the entity at that index: its level, rank and the way up and down.</summary>
    partial void ShowRanksText(int index);

    /// <summary>The patient's quote, typed beside them while the monitor is open.</summary>
    partial void ShowPatientQuote(SelectableCharacter patient);

    partial void HidePatientQuote(float fadeSeconds);

    /// <summary>Opens the heart monitor for the patient's level of the shift; mode is a <see cref="LevelPlayModeChoice"/>.</summary>
    partial void ShowHeartMonitor(SelectableCharacter patient, Difficulty difficulty, int mode);

    partial void HideHeartMonitor(Action? onHidden);

    /// <summary>The staff who walk the wards head for where the selection is, by day or by night.</summary>
    partial void UpdateWalkingCharacters(string? selectedId, bool atOnce, bool night);

    /// <summary>A walking member of staff of that character stands at a place until the story moves them on.</summary>
    partial void PlaceWalkingCharacter(Character character, Vector2 position);

    /// <summary>Cancel on an open monitor: the light opens, the monitor goes, and the hub is free again.</summary>
    private void CloseHeartMonitorOnCancel()
    {
        if (!heartMonitorVisible || heartMonitorStartingLevel)
            return;

        Vfx.IfAlive()?.SpotlightOpenAllTheWay(1, playSwitchSound: false);
        LevelSelectPlaySound("sndPagerClose");
        KeyInfoPanel.instance?.UpdateShortcutsRowWithStrings([]);
        HideHeartMonitor(() =>
        {
            controlsAreLocked = false;
            HidePatientQuote(0);
            SetDifficultyArrowsVisible(true);
            SetUIVisible(true);
            Narration.Say(lastEntityNarration, NarrationCategory.Navigation);
        });
    }
}
