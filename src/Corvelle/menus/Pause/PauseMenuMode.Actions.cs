/*
 * Carries out a confirmed row of the pause menu. SelectContent turns away rows that cannot be
 * confirmed, locks input, flashes the row and hands its record to PerformAction, which acts by the
 * item's name and returns whatever waits remain. Actions that leave the scene go through
 * DoSceneChange, so an open editor can run them later as a callback. Input is unlocked at the end
 * only if the menu is still showing, enabled and not on its way to another scene.
 */
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Gameplay;
using GC = Corvelle.Core.GC;

namespace Corvelle.Menus;

// What confirming a row does.
public sealed partial class PauseMenuMode
{
    public const string ButtonSound = "sndPagerButton";
    public const string NextSceneAfterCalibrationLog = "Next scene to go to after Calibration: ";

    private const float HubFadeSeconds = 0.6f;
    /// <summary>
    /// The longer static goes with restoring the accessibility defaults, the one restore that also
    /// reloads the fonts.
    /// </summary>
    private const float ShortStaticSeconds = 0.2f;
    private const float LongStaticSeconds = 1;

    /// <summary>Flashes the selected row, waits a moment, then acts on it. A row of index 0 or more is selected first.</summary>
    public IEnumerable<Wait> SelectContent(int forceIndex)
    {
        PauseMenuContentData content = CurrentContentData;
        // A value row takes a confirmation only when its data sets needsConfirmation; a Bool row
        // without it ends here with no flash, sound or lock.
        if (content.name == PauseContentName.CategorySelector
            || (content.valueType is not (PauseContentValueType.None or PauseContentValueType.ModeChanger) && !content.needsConfirmation))
        {
            yield break;
        }

        // This must stay above the input lock, because leaving here never reaches the line that
        // unlocks.
        if (CurrentContentArrows is { canChangeContentValue: false } locked)
        {
            locked.PlayGlitchAnimation();
            yield break;
        }

        // The lock is static and covers the flash, the wait and the action, so a second
        // confirmation cannot start while this one runs.
        CVPauseMenu.inputsLocked = true;
        moveSelectorInstantly = false;
        if (forceIndex >= 0)
        {
            moveSelectorInstantly = true;
            CurrentContentIndex = forceIndex;
            content = CurrentContentData;
        }

        // The pressed colour is set first because the tween starts from the colour it reads.
        // Killing earlier tweens stops an unfinished flash from writing to the same image, and
        // unscaled time keeps the flash in step with the real-time wait below.
        selectedContentImage.Color = selectedContentPressedColor;
        selectedContentImage.KillTweens();
        Tween.To(() => selectedContentImage.Color, color => selectedContentImage.Color = color, selectedContentDefaultColor, SelectedContentPressedDuration)
            .Eased(Ease.InQuad).Unscaled().WithTarget(selectedContentImage);

        // A glossary row plays its own sound instead.
        if (modeName != PauseModeName.SoundGlossary || content.name == PauseContentName.Back)
            PlayPagerSound(content.name == PauseContentName.Dog_Settings && parentPauseMenu.dogMode ? DogModeSound : ButtonSound);
        yield return Wait.RealSeconds(SelectedContentPressedDuration);

        // PerformAction is no iterator, so most actions have already happened when this loop
        // begins. ToggleFullscreen is the exception: it runs as the loop draws its waits.
        foreach (Wait wait in PerformAction(content))
            yield return wait;

        // Restart, skip and quit disable the menu, so after them input stays locked here.
        if (parentPauseMenu.showing && !parentPauseMenu.goingToScene && parentPauseMenu.Enabled)
            CVPauseMenu.inputsLocked = false;
    }

    /// <summary>Stores the pixel-font choice and shows it: in the first-time setup at once, elsewhere by reloading the scene.</summary>
    public void ReloadFonts(bool reducedPixelFontUsage)
    {
        // The setup page is rebuilt in place, after the fonts have changed, so the page and the
        // scene behind it take up the new ones.
        if (parentPauseMenu.currentModeName == PauseModeName.FirstTimeSetup)
        {
            TakeUpFonts(reducedPixelFontUsage);
            parentPauseMenu.UpdateCurrentMode();
            scnBase.instance?.Localize();
            return;
        }

        DoSceneChange(() =>
        {
            // Storing happens inside the callback: with an editor open, the choice is not written
            // until the editor runs the change.
            TakeUpFonts(reducedPixelFontUsage);
            parentPauseMenu.GoToScene(currentSceneName == GC.SceneLevelEditor ? GC.SceneLevelEditor : GC.SceneMainMenu);
        });
    }

    /// <summary>Runs a scene change at once; in the editor, it first closes the menu and lets the editor ask to save.</summary>
    public void DoSceneChange(Action change)
    {
        if (PlaySession.editor is not { } editor)
        {
            change();
            return;
        }

        parentPauseMenu.Hide();
        editor.ChangeSceneOnceSaved(change);
    }

    /// <summary>Goes back through the logo scene, which opens the first-time setup again.</summary>
    public void ReenterFirstTimeSetup() => DoSceneChange(() =>
    {
        // The flag has to be set before the logo scene loads, and sits in the callback so that it
        // is not set while the editor still holds the change back.
        Persistence.SetForceFirstTimeSetup(true);
        CVString.UpdateFontPack();
        scrVfxControl.CheckForWindowDanceChanges();
        parentPauseMenu.GoToScene(GC.SceneLogo);
    });

    private static void TakeUpFonts(bool reducedPixelFontUsage)
    {
        // UpdateFontPack is not told the choice, so the preference is stored before it is called.
        Persistence.SetReducePixelFontUsage(reducedPixelFontUsage);
        CVString.UpdateFontPack();
        scrVfxControl.CheckForWindowDanceChanges();
    }

    /// <summary>
    /// Value rows have already moved their choice in the record, so the cases read it from there
    /// and write it to the settings. Cases that compare with the stored value first do so to avoid
    /// a needless reload or save.
    /// </summary>
    private IEnumerable<Wait> PerformAction(PauseMenuContentData content)
    {
        switch (content.name)
        {
            case PauseContentName.Continue or PauseContentName.Dog_Continue:
                Continue();
                break;
            case PauseContentName.Restart or PauseContentName.Dog_Restart or PauseContentName.RestartFromCheckpoint:
                parentPauseMenu.Enabled = false;
                scnGame.instance?.Restart(fromCheckpoint: content.name == PauseContentName.RestartFromCheckpoint);
                break;
            case PauseContentName.Skip or PauseContentName.Dog_Skip:
                parentPauseMenu.Enabled = false;
                scnGame.instance?.WinLevel();
                break;
            case PauseContentName.Settings or PauseContentName.Dog_Settings:
                return Open(PauseModeName.GameSettings);
            case PauseContentName.Quit or PauseContentName.Dog_Quit:
                Quit();
                break;
            case PauseContentName.Fullscreen:
                return ToggleFullscreen(content.CurrentBoolValue);
            case PauseContentName.Back:
                PauseMenuAudioPreview.StopPreviewAudio();
                // With no earlier page to return to, going back closes the menu.
                if (lastModeName != PauseModeName.None)
                    return [Wait.For(parentPauseMenu.ChangeMode(lastModeName, true))];
                parentPauseMenu.Hide();
                break;
            case PauseContentName.Resolution:
                // The scale is the row's index plus the minimum scale: with a minimum of 2, index
                // 1 asks for scale 3. The last entry, the largest size, gets the number after the
                // last whole scale.
                scrVfxControl.SetResolutionWithScale(content.CurrentResolutionScale, Screen.Mode);
                break;
            case PauseContentName.Language:
                ConfirmLanguage(content.CurrentLanguage);
                break;
            case PauseContentName.CalibrationScreen:
                OpenCalibration();
                break;
            case PauseContentName.AccessibilitySettings or PauseContentName.AudioSettings or PauseContentName.AdvancedSettings:
                return Open(content.targetMode);
            case PauseContentName.ReducePixelFontUsage or PauseContentName.InstantReducePixelFontUsage:
                if (content.CurrentBoolValue != Persistence.GetReducePixelFontUsage())
                    ReloadFonts(content.CurrentBoolValue);
                break;
            case PauseContentName.RestoreDefaultSettings:
                RestoreDefaultSettings();
                break;
            case PauseContentName.AccessibilityScope:
                if (content.currentAccessibilityScopeValue != Persistence.GetAccessibilityScope())
                {
                    Persistence.SetAccessibilityScope(content.currentAccessibilityScopeValue);
                    Persistence.generalPrefs.TrySave();
                }

                break;
            case PauseContentName.GeneralSettings:
                // The general settings have two pages, chosen by whether a level is running.
                return Open(scnGame.instance is null ? PauseModeName.MainMenuGeneralSettings : PauseModeName.GameGeneralSettings);
            case PauseContentName.Narration:
                Persistence.SetNarration(content.CurrentBoolValue);
                Narration.LoadNarration(feedback: true);
                break;
            case PauseContentName.NarrationSettings:
                return Open(PauseModeName.NarrationSettings);
            case PauseContentName.ResetCalibrationDialogue:
                Persistence.SetDidCalibration(false);
                break;
            case PauseContentName.ForceDesktopFeatureSet:
                if (content.CurrentBoolValue != Persistence.GetForceDesktopFeatureSet())
                {
                    // Stored at once, before an open editor is asked to change scene, unlike the
                    // font choice in ReloadFonts.
                    Persistence.SetForceDesktopFeatureSet(content.CurrentBoolValue);
                    DoSceneChange(() => scnBase.GoToScene(GC.SceneMainMenu));
                }

                break;
            case PauseContentName.NarrationDelayed:
                // Only stores the choice and plays its feedback; StartGame loads the narration
                // later.
                Persistence.SetNarration(content.CurrentBoolValue);
                Narration.PlayNarrationFeedback(content.CurrentBoolValue);
                break;
            case PauseContentName.StartGame:
                skipNarration = true;
                Narration.LoadNarration();
                parentPauseMenu.Hide();
                break;
            case PauseContentName.ReenterFirstTimeSetup:
                ReenterFirstTimeSetup();
                break;
            case PauseContentName.ForceSAPINarration:
                Persistence.SetForceSAPINarration(content.CurrentBoolValue);
                Narration.ToggleSAPI(content.CurrentBoolValue);
                break;
            case PauseContentName.AdvancedAudioSettings:
                PauseMenuAudioPreview.StopPreviewAudio();
                return Open(PauseModeName.AdvancedAudioSettings);
            case PauseContentName.SoundGlossary:
                return Open(PauseModeName.SoundGlossary);
            // The range follows the declaration order of PauseContentName, so a name inserted
            // between these two is treated as a glossary row too. Such a row needs at least one
            // string choice, because CurrentStringValue indexes that list.
            case >= PauseContentName.HeartExplosionsGlossary and <= PauseContentName.OneshotCuesGlossary:
                PauseMenuAudioPreview.PlayPreviewAudio(content.name, content.CurrentStringValue);
                break;
            default:
                Log.Info(string.Format(
                    System.Globalization.CultureInfo.InvariantCulture, "The content {0} was not found inside the pause mode {1}",
                    content.name, modeName));
                break;
        }

        return [];
    }

    /// <summary>
    /// ChangeMode is called as this list is built, not when the wait is drawn. The false marks a
    /// step forward, where Back passes true.
    /// </summary>
    private IEnumerable<Wait> Open(PauseModeName mode) => [Wait.For(parentPauseMenu.ChangeMode(mode, false))];

    private void Continue()
    {
        // A running level is asked first, then the level select; the menu hides itself only when
        // neither owns the pause.
        if (scnGame.instance is { } running)
            running.TogglePauseGame();
        else if (parentPauseMenu.levelSelect is { } hub)
            hub.HidePauseMenu();
        else
            Hide(false);
    }

    private void Quit()
    {
        parentPauseMenu.Enabled = false;
        if (scnGame.instance is { } running)
        {
            running.Quit();
        }
        else if (parentPauseMenu.levelSelect is { } hub)
        {
            // Both fades are started before the scene change is asked for, and last the same 0.6
            // seconds.
            hub.StopAllAmbiences(HubFadeSeconds);
            hub.MusicFadeOut(HubFadeSeconds);
            DoSceneChange(() => parentPauseMenu.GoToScene(GC.SceneMainMenu));
        }
    }

    /// <summary>Switches between a window and the full screen, keeping the scale that the size row shows.</summary>
    private IEnumerable<Wait> ToggleFullscreen(bool fullscreen)
    {
        // The size is set twice. This call switches the mode; a frame later the rows are refreshed
        // and the scale is read again, as the choices may differ for the new screen state, and the
        // second call uses the mode the screen then reports.
        scrVfxControl.SetResolutionWithScale(ChosenResolutionScale(), fullscreen ? ScreenMode.FullScreenWindow : ScreenMode.Windowed);
        yield return Wait.NextFrame;

        foreach (PauseModeContentArrows arrows in contentArrowsDict.Values)
            arrows.UpdateValue();
        scrVfxControl.SetResolutionWithScale(ChosenResolutionScale(), Screen.Mode);
    }

    /// <summary>The scale in the size row of this tab; the scale of the window itself where the tab has no such row.</summary>
    private int ChosenResolutionScale()
    {
        if (contentArrowsDict.TryGetValue(PauseContentName.Resolution, out PauseModeContentArrows? sizes))
            return sizes.contentData.CurrentResolutionScale;

        // A throwaway record works out the scale, leaving the shared one alone. SetStartValue
        // rebuilds the size list and looks for the window's exact size, falling back to the last
        // entry: with a minimum of 2 and three sizes, an unmatched window gives index 2 and so
        // scale 4, which counts as the full size.
        var current = new PauseMenuContentData { name = PauseContentName.Resolution, valueType = PauseContentValueType.Resolution };
        current.SetStartValue(null, out _);
        return current.CurrentResolutionScale;
    }

    /// <summary>A new language rebuilds this page where it stands and the texts of the scene behind it.</summary>
    private void ConfirmLanguage(Language language)
    {
        if (language == Persistence.GetLanguage())
            return;

        // The voices keep their own language. The change comes before the two refreshes because
        // they rebuild the texts from it.
        CVString.ChangeLanguage(language, setLanguageForVoice: false);
        parentPauseMenu.UpdateCurrentMode();
        scnBase.instance?.Localize();
    }

    /// <summary>Calibration comes back to the scene it was opened from.</summary>
    private void OpenCalibration()
    {
        string? returnTo = currentSceneName switch
        {
            GC.SceneLevelSelect => GC.SceneLevelSelect,
            GC.SceneGame => GC.SceneGame,
            GC.SceneMainMenu => GC.SceneMainMenu,
            GC.SceneLevelEditor => GC.SceneLevelEditor,
            _ => null,
        };
        // From a scene not listed above, the previous return scene is left as it was.
        if (returnTo is not null)
            scnCalibration.nextSceneName = returnTo;
        Log.Info(NextSceneAfterCalibrationLog + scnCalibration.nextSceneName);
        DoSceneChange(scnBase.GoToCalibration);
    }

    /// <summary>Puts the settings of this page, or of its current tab, back to how the game comes.</summary>
    private void RestoreDefaultSettings()
    {
        PauseModeName tab = CurrentCategory.modeName;
        CVBaseDllDummy.printem(string.Format(
            System.Globalization.CultureInfo.InvariantCulture, "menu mode name: {0}, category name: {1}", modeName, tab));
        // The narration page is recognised by the page itself and the rest by the current tab; on
        // any other tab nothing is restored. Each branch restores the settings before
        // UpdateDisplays, so that the rows show the defaults.
        if (modeName == PauseModeName.NarrationSettings)
        {
            DefaultSettings.RestoreNarration();
            UpdateDisplays(DefaultSettings.NarrationRows);
            // Narration is loaded again only after its defaults are stored.
            Narration.LoadNarration(feedback: true);
            Narration.ToggleSAPI(false);
            parentPauseMenu.PlayStaticAnimation(ShortStaticSeconds);
        }
        else if (tab == PauseModeName.AudioSettings)
        {
            PauseMenuAudioPreview.StopPreviewAudio();
            DefaultSettings.RestoreAudio();
            UpdateDisplays(DefaultSettings.AudioRows);
            parentPauseMenu.PlayStaticAnimation(ShortStaticSeconds);
        }
        else if (tab == PauseModeName.AdvancedAudioSettings)
        {
            PauseMenuAudioPreview.StopPreviewAudio();
            DefaultSettings.RestoreAdvancedAudio();
            UpdateDisplays(DefaultSettings.AdvancedAudioRows);
            parentPauseMenu.PlayStaticAnimation(ShortStaticSeconds);
        }
        else if (tab == PauseModeName.AccessibilitySettings)
        {
            DefaultSettings.RestoreAccessibility();
            UpdateDisplays(DefaultSettings.AccessibilityRows);
            parentPauseMenu.PlayStaticAnimation(LongStaticSeconds);
            // Comes last because, outside the first-time setup, it leaves the scene. It also
            // stores the reduced pixel font as off.
            ReloadFonts(false);
        }
    }

    private void UpdateDisplays(PauseContentName[] rows)
    {
        foreach (PauseContentName row in rows)
        {
            // A restored setting may have no row on the current tab; it keeps its default and
            // there is nothing to refresh.
            if (contentArrowsDict.TryGetValue(row, out PauseModeContentArrows? arrows))
                arrows.UpdateValue();
        }
    }
}
