namespace Corvelle;

// What confirming a row does.
public sealed partial class PauseMenuMode
{
    /// <summary>Flashes the selected row, waits a moment, then acts on it. A row of index 0 or more is selected first.</summary>
    public IEnumerable<Wait> SelectContent(int forceIndex)
    {
        PauseMenuContentData content = CurrentContentData;
        if (content.name == PauseContentName.CategorySelector
            || (content.valueType is not (PauseContentValueType.None or PauseContentValueType.ModeChanger) && !content.needsConfirmation))
        {
            yield break;
        }

        if (CurrentContentArrows is { canChangeContentValue: false } locked)
        {
            locked.PlayGlitchAnimation();
            yield break;
        }

        CVPauseMenu.inputsLocked = true;
        moveSelectorInstantly = false;
        if (forceIndex >= 0)
        {
            moveSelectorInstantly = true;
            CurrentContentIndex = forceIndex;
            content = CurrentContentData;
        }

        selectedContentImage.Color = selectedContentPressedColor;
        selectedContentImage.KillTweens();
        Tween.To(() => selectedContentImage.Color, color => selectedContentImage.Color = color, selectedContentDefaultColor, SelectedContentPressedDuration)
            .Eased(Ease.InQuad).Unscaled().WithTarget(selectedContentImage);
        PlayPagerSound(content.name == PauseContentName.Dog_Settings && parentPauseMenu.dogMode ? DogModeSound : "sndPagerButton");
        yield return Wait.RealSeconds(SelectedContentPressedDuration);

        switch (content.name)
        {
            case PauseContentName.Continue or PauseContentName.Dog_Continue:
                if (scnGame.instance is { } running)
                {
                    running.TogglePauseGame();
                }
                else if (parentPauseMenu.levelSelect is { } hub)
                {
                    hub.HidePauseMenu();
                }
                else
                {
                    parentPauseMenu.Hide();
                }

                break;
            case PauseContentName.Settings or PauseContentName.Dog_Settings:
                yield return Wait.For(parentPauseMenu.ChangeMode(PauseModeName.GameSettings, false));
                break;
            case PauseContentName.AccessibilitySettings or PauseContentName.AudioSettings or PauseContentName.AdvancedSettings:
                yield return Wait.For(parentPauseMenu.ChangeMode(content.targetMode, false));
                break;
            case PauseContentName.GeneralSettings:
                PauseModeName general = scnGame.instance is null ? PauseModeName.MainMenuGeneralSettings : PauseModeName.GameGeneralSettings;
                yield return Wait.For(parentPauseMenu.ChangeMode(general, false));
                break;
            case PauseContentName.Back:
                PauseMenuAudioPreview.StopPreviewAudio();
                if (lastModeName != PauseModeName.None)
                {
                    yield return Wait.For(parentPauseMenu.ChangeMode(lastModeName, true));
                }
                else
                {
                    parentPauseMenu.Hide();
                }

                break;
            case PauseContentName.StartGame:
                skipNarration = true;
                Narration.LoadNarration();
                parentPauseMenu.Hide();
                break;
            default:
                Log.Info(string.Format("The content {0} was not found inside the pause mode {1}", content.name, modeName));
                break;
        }

        if (parentPauseMenu.showing && !parentPauseMenu.goingToScene && parentPauseMenu.Enabled)
        {
            CVPauseMenu.inputsLocked = false;
        }
    }
}
