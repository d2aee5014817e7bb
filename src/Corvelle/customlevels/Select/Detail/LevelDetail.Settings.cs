/*
 * Turns key presses into actions on the detail panel's current list of options. HandleInput checks
 * whether the panel may react at all, then sends one press on to a selection move, a flip of the
 * delete choice, a value change or SelectSetting. The moves and changes work on currentOptionIndex
 * and CurrentOption, so the row chosen by one call decides what the next left, right or confirm
 * press does. ChangePlayMode also writes GC.twoPlayerMode, which lives outside the panel.
 */
using Corvelle.Core;
using Corvelle.Levels;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.CustomLevels;

// The settings input: moving between the rows, changing the speed or the player mode, and pressing a row.
public sealed partial class LevelDetail
{
    /// <summary>
    /// The branches form one chain, so a call performs one action at most, with down tried first
    /// and confirm last. A vertical press is ignored while the opposite key is held, but then falls
    /// through, so a left, right or confirm press in the same call still counts.
    /// </summary>
    public void HandleInput()
    {
        if (!canReceiveInputs || departing || scene.dialog.Showing || scene.levelImporter.Showing)
        {
            return;
        }

        // The open errors view takes the input for itself, so the rows do not move or fire
        // meanwhile.
        if (showingErrorsContainer)
        {
            ErrorsContainerInput();
            return;
        }

        int count = CurrentOptions.Count;
        // The highest row that up can reach: row 0 is barred on a playable level whose description
        // cannot be expanded.
        int top = currentOptionScreenName == ScreenName.PlayableLevel && !canExpandDescription ? 1 : 0;
        if (CVInput.downPress && !CVInput.upIsPressed)
        {
            // With 4 rows the selection stops at index 3. An empty list gives a limit of -1, so
            // index 0 also lands here and nothing moves.
            if (currentOptionIndex >= count - 1)
            {
                scene.CLSPlaySound("sndPagerCursorBorder");
                if (currentOptionScreenName == ScreenName.Description && artistLinks.Length == 0)
                {
                    Narration.Say(CVString.Get("customLevelSelect.noArtistLinks"), NarrationCategory.Navigation);
                }
            }
            else
            {
                MoveDetailOptionSelector(1);
            }
        }
        else if (CVInput.upPress && !CVInput.downIsPressed)
        {
            if (currentOptionIndex <= top)
            {
                scene.CLSPlaySound("sndPagerCursorBorder");
            }
            else
            {
                MoveDetailOptionSelector(-1);
            }
        }
        else if ((CVInput.leftPress || CVInput.rightPress) && CurrentOption == DetailOptionName.DeleteLevel && confirmingDelete)
        {
            // Left and right do the same here, as no direction is passed on.
            FlipDeleteChoice();
        }
        else if (CVInput.leftPress || CVInput.rightPress)
        {
            // Right wins if both are pressed in the same call.
            ChangeValue(CVInput.rightPress ? 1 : -1);
        }
        else if (CVInput.anyPlayerPress)
        {
            SelectSetting(CurrentOption);
        }
    }

    /// <summary>
    /// Does no range check, so the caller must have tested the edge. Moving down lowers the pitch
    /// by half a semitone and moving up raises it by as much. The index is set before
    /// NarrateSetting, so that the new row is the one read out.
    /// </summary>
    private void MoveDetailOptionSelector(int direction)
    {
        scene.CLSPlaySound("sndPagerCursorMove", pitch: CVUtils.PitchSemitonesToPercent(-0.5f * direction));
        CurrentOptionIndex = currentOptionIndex + direction;
        NarrateSetting(CurrentOption);
    }

    /// <summary>
    /// Rows that match no case have no value to change and stay silent.
    /// </summary>
    private void ChangeValue(int direction)
    {
        switch (CurrentOption)
        {
            case DetailOptionName.LevelSpeed:
                // At either end of the range the speed stays as it is, and the narration then
                // repeats the current name.
                ChangeLevelSpeed(direction);
                Narration.Say(CVString.Get("narration." + CurrentLevelSpeedName), NarrationCategory.Navigation,
                    actions: [NarrationActionName.ToChangeValue, NarrationActionName.ToClose]);
                break;
            case DetailOptionName.StartLevel when canChangePlayMode:
                scene.CLSPlaySound("sndPagerValue");
                ChangePlayMode(CVInput.rightPress);
                Narration.Say(CVString.Get(singlePlayerChosen ? "narration.onePlayerMode" : "narration.twoPlayerMode"), NarrationCategory.Navigation,
                    actions: [NarrationActionName.ToChangeValue, NarrationActionName.ToClose]);
                break;
        }
    }

    /// <summary>
    /// Both sides toggle the same two modes; the side pressed only picks the arrow that bumps.
    /// GC.twoPlayerMode is kept the opposite of singlePlayerChosen, so change them together.
    /// </summary>
    private void ChangePlayMode(bool isRightPressed)
    {
        BumpStartArrow(isRightPressed);
        singlePlayerChosen = !singlePlayerChosen;
        GC.twoPlayerMode = !singlePlayerChosen;
        if (GC.twoPlayerMode)
        {
            scene.CLSPlaySound("sndTwoPlayersActivateL", pan: GC.PanP1);
            scene.CLSPlaySound("sndTwoPlayersActivateR", pan: GC.PanP2);
        }
        else
        {
            scene.CLSPlaySound("sndTwoPlayersDeactivate");
        }

        ChangeStartButtonAppearance(singlePlayerChosen);
        ShowRows();
    }

    /// <summary>
    /// PressRow comes first and refuses while the last press is still showing, so a quick second
    /// press cannot run an action twice. Cases that return skip the shared sound at the end; an
    /// option whose condition fails matches no case and only dips and sounds.
    /// </summary>
    public void SelectSetting(DetailOptionName settingName)
    {
        if (!PressRow())
        {
            return;
        }

        string sound = "sndPagerButton";
        switch (settingName)
        {
            case DetailOptionName.StartLevel:
                PlayLevel();
                return;
            case DetailOptionName.EditLevel when level is not null && CVFile.Exists(level.mainCVLevelFilePath):
                EditLevel();
                break;
            // Needs only the level's folder, unlike editing, which needs the main level file
            // itself.
            case DetailOptionName.CheckErrors when level is not null && Directory.Exists(level.path):
                Log.Info(level.mainCVLevelFilePath + " - " + Path.GetFileName(level.mainCVLevelFilePath));
                ToggleErrorContainer(true);
                break;
            case DetailOptionName.DeleteLevel:
                PressDelete();
                return;
            case DetailOptionName.ShowInFolder when level is not null:
                CVUtils.RevealInExplorer(level.path);
                break;
            case DetailOptionName.OpenLevelsFolder:
                CVUtils.RevealInExplorer(LevelValidation.CustomLevelsPath);
                break;
            case DetailOptionName.Reload:
                // A moment with the loading words up, so that the player sees the folder being read again.
                scene.StartRoutine(scene.LoadLevelsData(ReloadWaitSeconds));
                break;
            case DetailOptionName.ImportLevels:
                scene.levelImporter.Show("");
                break;
            case DetailOptionName.ArtistLink:
                // Link rows come after the description's pages: with 2 pages, row 2 opens link 0
                // and row 3 opens link 1.
                OpenArtistLink(currentOptionIndex - descriptionPageCount);
                break;
            // Has to stand before the next case, which would otherwise expand again whenever
            // canExpandDescription holds on the description screen.
            case DetailOptionName.ExpandDescription when currentOptionScreenName == ScreenName.Description:
                ExpandDescription(false);
                NarrateIntro();
                sound = "sndHammer";
                break;
            case DetailOptionName.ExpandDescription when canExpandDescription:
                ExpandDescription(true);
                Narration.Set(CVString.Get("customLevelSelect.expandDescription"), ElementType.VerticalList, CurrentOptions.Count);
                NarrateSetting(CurrentOption);
                break;
        }

        scene.CLSPlaySound(sound);
    }
}
