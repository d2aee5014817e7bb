/*
 * Drives the intro's option switch, which shows one of three lists: the main options, the
 * languages or the voice languages. ShowOptionSwitch fills the lists, and textSwitchSelection
 * records which one is open, so that OnOptionSelected can tell what its index means. OpenList and
 * CloseList change the shown list and that record together. The staff panel's handlers act outside
 * the switch, and those that change the language, strings or flags reload the kiosk scene.
 */
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Platforms;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Menus;

// The intro's switch of options, its lists of languages, and the staff panel's buttons.
public partial class scnExpoMenu
{
    /// <summary>The slots that "full game" ranks every level in, and the kiosk's own.</summary>
    private const int FullGameSlot = 2;

    /// <summary>The token that names a language in that language itself.</summary>
    public const string LanguageNameToken = "expo.options.currentLanguageName";

    /// <summary>The tip wraps within most of the view, for the languages whose warnings run long.</summary>
    private const float TipWidth = 300;

    private void ShowOptionSwitch()
    {
        if (textSwitch is null || introMenu is null)
            return;

        textSwitch.Node.Active = true;
        // CloseList restores the main list from this second reference after OpenList has put
        // another list in the switch.
        textSwitch.options = textSwitchOptions_original = MainOptions;
        // Names keep the order of AvailableLanguages, because OnOptionSelected uses the chosen
        // position as an index into that same array; sorting or filtering only one would pick the
        // wrong language.
        textSwitchOptions_language = [.. CVString.AvailableLanguages.Select(LanguageName)];
        textSwitchOptions_voiceLanguage = [.. CVString.AvailableVoiceLanguages.Select(voice => CVString.Get("enum.SystemLanguage." + voice))];
        defaultInstructions = CVString.Get("expo.options.tip");
        if (introMenu.tip is { } tip)
        {
            tip.Text = defaultInstructions;
            tip.BoxSize = new Vector2(TipWidth, 0);
            tip.Style = tip.Style with { Wrap = true };
        }
    }

    /// <summary>A language's name as it writes it itself.</summary>
    public static string LanguageName(Language language) =>
        Localization.GetLocalizedString(LanguageNameToken, lang: Localization.ColumnOf(language));

    /// <summary>What the chosen option of the switch does; only on the intro, and not while a slide runs.</summary>
    public void OnOptionSelected(int index)
    {
        if (currentScene != introScene || !controlsFree)
            return;

        GC.twoPlayerMode = false;
        // The open list decides what the index means, so both language lists return before the
        // main cases. Index 3 in the language list picks the fourth language; in the main list it
        // toggles full screen.
        switch (textSwitchSelection)
        {
            case TextSwitchSelection.Language:
                ChangeLanguage(CVString.AvailableLanguages[index]);
                return;
            case TextSwitchSelection.VoiceLanguage:
                ChangeVoiceLanguage(CVString.AvailableVoiceLanguages[index]);
                return;
        }

        // These numbers are positions in MainOptions, so a reordered option needs its case moved
        // too, and CloseList repeats 4 and 5. An index outside 0 to 8 quits.
        switch (index)
        {
            case 0:
                TransitionInto(playersScene, instant: false);
                break;
            case 1:
                GoToLevelEditor();
                break;
            case 2:
                GoToCustomLevelSelect();
                break;
            case 3:
                ToggleFullScreen();
                break;
            case 4:
                OpenList(textSwitchOptions_language, Array.IndexOf(CVString.AvailableLanguages, CVString.language), TextSwitchSelection.Language);
                break;
            case 5:
                OpenList(textSwitchOptions_voiceLanguage, Array.IndexOf(CVString.AvailableVoiceLanguages, CVString.voiceLanguage), TextSwitchSelection.VoiceLanguage);
                break;
            case 6:
                animCredits.Show(0);
                TransitionInto(creditsScene, instant: false);
                break;
            case 7:
                StartAfresh();
                break;
            case 8:
                StartFullGame();
                break;
            default:
                App.Quit();
                break;
        }
    }

    private void ToggleFullScreen()
    {
        // Read once before the mode changes, so the tip below describes the new state: from full
        // screen, full is false and the tip says off.
        bool full = !Screen.IsFullScreen;
        Screen.Mode = full ? ScreenMode.FullScreenWindow : ScreenMode.Windowed;
        string tip = CVString.Get("pauseMenu.Fullscreen") + CVString.colon + CVString.Get(full ? "editor.on" : "editor.off");
        // The hint is added only in a window, and only where its text exists.
        if (!full && Localization.ExistsLocalizedString(WindowSizeHint))
            tip += "\n" + CVString.Get(WindowSizeHint);
        introMenu?.tip?.Text = tip;
    }

    private const string WindowSizeHint = "expo.switchWindowSize";

    private void OpenList(string[] options, int current, TextSwitchSelection selection)
    {
        if (textSwitch is null)
            return;

        textSwitch.options = options;
        // IndexOf gives -1 when the current language is not in the list; the list then opens on
        // its first entry.
        textSwitch.currentOption = Math.Max(current, 0);
        textSwitchSelection = selection;
        textSwitch.UpdateText();
    }

    /// <summary>Back from a list of languages to the main list, on the option that opened it.</summary>
    private void CloseList()
    {
        if (textSwitch is null)
            return;

        // Must match the cases in OnOptionSelected that open the lists: 4 for languages, 5 for
        // voices.
        int opener = textSwitchSelection == TextSwitchSelection.Language ? 4 : 5;
        textSwitch.options = textSwitchOptions_original;
        textSwitch.currentOption = opener;
        textSwitchSelection = TextSwitchSelection.MainSelection;
        textSwitch.UpdateText();
        PlayHammerSound();
    }

    /// <summary>The first choice only warns; a second one, with no step in between, empties every save.</summary>
    private void StartAfresh()
    {
        // ResetKiosk clears this flag on a step through the options, so choosing, stepping away
        // and back, then choosing again shows the warning a second time and deletes nothing.
        if (!startAfreshSelected)
        {
            startAfreshSelected = true;
            introMenu?.tip?.Text = CVString.Get("expo.options.startAfreshWarning");
            return;
        }

        Persistence.DeleteSavedData();
        GoToLevelSelect();
    }

    /// <summary>Leaves the kiosk for the whole game, with every level open in the third slot.</summary>
    private static void StartFullGame()
    {
        CVC.booth = false;
        // The slot index is moved only for the calls below and put back before the scene changes:
        // from slot 0 it goes to 2, then returns to 0.
        int kioskSlot = Persistence.currentSlotIndex;
        Persistence.currentSlotIndex = FullGameSlot;
        Persistence.ToggleLevelsState(true);
        Persistence.SetShowStartupWarnings(false);
        Persistence.SaveAll();
        Persistence.currentSlotIndex = kioskSlot;
        GoToScene(GC.SceneMainMenu);
    }

    /// <summary>The menu opens anew in the new language.</summary>
    private static void ChangeLanguage(Language language)
    {
        // Reopening the scene rebuilds its texts, such as defaultInstructions, which are looked up
        // once and would otherwise stay in the old language.
        GoToScene(GC.SceneExpoLevelSelect);
        CVString.ChangeLanguage(language, true);
    }

    private static void ChangeVoiceLanguage(Language language)
    {
        GoToScene(GC.SceneExpoLevelSelect);
        CVString.ChangeVoiceLanguage(language);
    }

    /// <summary>
    /// BuildStaffPanel pairs these handlers with StaffLanguages by position, so its two arrays must
    /// keep the same order.
    /// </summary>
    public void TraditionalChineseButton() => ChangeLanguage(Language.ChineseTraditional);

    public void SimplifiedChineseButton() => ChangeLanguage(Language.ChineseSimplified);

    public void EnglishButton() => ChangeLanguage(Language.English);

    public void SpanishButton() => ChangeLanguage(Language.Spanish);

    public void KoreanButton() => ChangeLanguage(Language.Korean);

    public void JapaneseButton() => ChangeLanguage(Language.Japanese);

    public void UpdateStrings()
    {
        CVString.FetchLocalization(CVString.LocalizationSheet.Strings);
        GoToScene(GC.SceneExpoLevelSelect);
    }

    public void SetCustomDialogueFolder()
    {
        string? folder = FileBrowser.PickFolder("", "", [], "Open Dialogues Folder");
        // A null or empty result leaves the stored folder as it was.
        if (string.IsNullOrEmpty(folder))
            return;

        Persistence.SetCustomDialogueFolder(CVUtils.FreedOfFileScheme(folder));
    }

    public void CancelCustomDialogueFolder() => Persistence.SetCustomDialogueFolder("");

    public void SwitchModeSwitch()
    {
        Persistence.SetSwitchFlag(!Persistence.GetSwitchFlag());
        GoToScene(GC.SceneExpoLevelSelect);
    }

    public void SwitchModeCustomFlag()
    {
        Persistence.SetCustomButtonFlag(!Persistence.GetCustomButtonFlag());
        // Runs after the flag is stored; the other way round, input would be set up while the old
        // value still stood.
        CVInput.Reinitialize();
        GoToScene(GC.SceneExpoLevelSelect);
    }

    /// <summary>
    /// Unlike StartAfresh, this deletes on the first press, without a warning, and comes back to
    /// the kiosk menu.
    /// </summary>
    public void DeleteSavedData()
    {
        Persistence.DeleteSavedData();
        GoToScene(GC.SceneExpoLevelSelect);
    }
}
