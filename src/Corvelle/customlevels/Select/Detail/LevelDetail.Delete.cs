using Corvelle.Core;

namespace Corvelle.CustomLevels;

// Deleting the selected level: the first press opens a choice between deleting and keeping it, with keeping it chosen;
// only a press on the delete choice removes the folder, without following any link inside it.
public sealed partial class LevelDetail
{
    /// <summary>Which choice the pair opens on: keeping the level, so that two quick presses delete nothing.</summary>
    public const bool ConfirmSelectedByDefault = false;

    /// <summary>Tries at deleting a level's folder that something still holds open, and the wait between two.</summary>
    public const int DeleteTries = 10;
    public const double DeleteRetrySeconds = 0.03;

    private const float DeletedSyringeXPos = -200;
    private const float DeletedSyringeSlide = 0.6f;
    private const float DeletedPreviewFade = 0.2f;

    private bool deleteConfirmChosen = ConfirmSelectedByDefault;

    /// <summary>How a level's folder is deleted; links inside it are removed, never followed. Tests put a stubborn one in.</summary>
    internal Action<string> deleteFolder = CVPackageInstaller.DeleteWithoutFollowingLinks;

    /// <summary>The syringe of the deleted level while the wheel closes its gap, with its list index and its slot.</summary>
    public CustomLevel? deletedLevel;
    public int deletedDataIndex, deletedPositionIndex;

    private Routine? removeRoutine, deletePairClosing;
    private Task<string>? folderDeletion;
    private bool announceWhenDeleted;

    /// <summary>The pair is open and its delete choice is the chosen one.</summary>
    public bool ConfirmOptionIsSelected => confirmingDelete && deleteConfirmChosen;

    public bool ShowingDeleteOptions => confirmingDelete;

    private void PressDelete()
    {
        if (!confirmingDelete)
        {
            scene.CLSPlaySound("sndLevelDetailsDeleteWarning");
            if (level is not null && Directory.Exists(level.path))
            {
                confirmingDelete = true;
                deleteConfirmChosen = ConfirmSelectedByDefault;
                Narration.Set(CVString.Get("customLevelSelect.deleteLevelPrompt"), ElementType.HorizontalMenu, 2);
                NarrateDeleteChoice();
            }

            scene.CLSPlaySound("sndPagerButton");
            ShowRows();
            return;
        }

        try
        {
            AnswerDeletePair();
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            ShowErrorLevelDetailDialog(error.Message);
            Narration.Say(error.Message, NarrationCategory.Navigation);
        }
    }

    /// <summary>
    /// The second press: the chosen side shows its press and the pair closes a moment later. Only the delete choice, on
    /// a folder still there, deletes; anything else returns to the rows, as keeping the level does.
    /// </summary>
    private void AnswerDeletePair()
    {
        bool delete = deleteConfirmChosen && level is not null && Directory.Exists(level.path);
        deletePairClosing?.Stop();
        deletePairClosing = StartRoutine(ClosingDeletePair());
        if (delete)
        {
            DeleteLevel();
            return;
        }

        scene.CLSPlaySound("sndPagerButton");
        NarrateIntro();
    }

    private IEnumerable<Wait> ClosingDeletePair()
    {
        yield return Wait.RealSeconds(PressedSpriteDuration);
        deletePairClosing = null;
        if (confirmingDelete)
        {
            CloseDeleteOptions();
        }
    }

    /// <summary>Left or right while the pair is open moves between deleting and keeping.</summary>
    private void FlipDeleteChoice()
    {
        if (deletePairClosing is not null)
        {
            return;
        }

        deleteConfirmChosen = !deleteConfirmChosen;
        scene.CLSPlaySound(deleteConfirmChosen ? "sndLevelDetailsDeleteHover" : "sndPagerCursorMove");
        NarrateDeleteChoice();
        ShowRows();
    }

    private void NarrateDeleteChoice() =>
        Narration.Say(CVString.Get(deleteConfirmChosen ? "customLevelSelect.deleteLevelConfirm" : "customLevelSelect.deleteLevelCancel"),
            NarrationCategory.Navigation, deleteConfirmChosen ? 1 : 2, 2, ElementType.Button,
            actions: [NarrationActionName.ToSelect, NarrationActionName.ToNavigateHorizontal, NarrationActionName.ToGoBack]);

    private void CloseDeleteOptions()
    {
        ResetDeleteOptions();
        ShowRows();
    }

    private void ResetDeleteOptions()
    {
        deletePairClosing?.Stop();
        deletePairClosing = null;
        confirmingDelete = false;
        deleteConfirmChosen = ConfirmSelectedByDefault;
    }

    /// <summary>The pair as the row shows it, the chosen side in brackets.</summary>
    private string DeletePairText()
    {
        string confirm = CVString.Get("customLevelSelect.deleteLevelConfirm"), cancel = CVString.Get("customLevelSelect.deleteLevelCancel");
        return deleteConfirmChosen ? "[ " + confirm + " ]    " + cancel : confirm + "    [ " + cancel + " ]";
    }

    /// <summary>Starts the deletion of the chosen level: its files first, then its syringe.</summary>
    private void DeleteLevel()
    {
        removeRoutine?.Stop();
        removeRoutine = StartRoutine(RemoveCurrentLevel());
    }

    /// <summary>
    /// One step a frame: the folder's entries are made deletable, its deletion starts, and the syringe leaves the
    /// wheel. A step that fails shows why and ends the routine, leaving the syringe where it is.
    /// </summary>
    public IEnumerable<Wait> RemoveCurrentLevel()
    {
        if (level is not { } removed)
        {
            yield break;
        }

        if (!RemoveLevelCheck(() => CVUtils.SetDirectoryAttributes(removed.path)))
        {
            yield break;
        }

        yield return Wait.NextFrame;
        if (!RemoveLevelCheck(() => StartFolderDeletion(removed)))
        {
            yield break;
        }

        yield return Wait.NextFrame;
        RemoveLevelCheck(() => RemoveCurrentLevelSyringe(removed));
    }

    private bool RemoveLevelCheck(Action step)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            ShowErrorLevelDetailDialog(error.Message);
            canReceiveInputs = false;
            return false;
        }
    }

    /// <summary>
    /// The first try is made at once; a folder still held open is tried again after a wait that a routine ends, so
    /// that every try, and the dialog of a last failure, stays on the main thread.
    /// </summary>
    private void StartFolderDeletion(CustomLevelData removed)
    {
        announceWhenDeleted = false;
        folderDeletion = CVUtils.TryDeleteDirectory(removed.path, DeleteTries, WaitBetweenDeleteTries, deleteFolder);
        StartRoutine(ReportFolderDeletion(folderDeletion, removed));
    }

    private static Task WaitBetweenDeleteTries()
    {
        var waited = new TaskCompletionSource();
        Routines.Start(WaitingBetweenDeleteTries(waited));
        return waited.Task;
    }

    private static IEnumerable<Wait> WaitingBetweenDeleteTries(TaskCompletionSource waited)
    {
        yield return Wait.RealSeconds(DeleteRetrySeconds);
        waited.SetResult();
    }

    private IEnumerable<Wait> ReportFolderDeletion(Task<string> deletion, CustomLevelData removed)
    {
        yield return Wait.For(deletion);
        if (deletion.Result.Length > 0)
        {
            announceWhenDeleted = false;
            ShowErrorLevelDetailDialog(deletion.Result);
        }
        else if (announceWhenDeleted)
        {
            announceWhenDeleted = false;
            AnnounceDeleted(removed);
        }
    }

    /// <summary>Says the level is gone once its folder is; while the deletion still retries, it is said when that succeeds.</summary>
    private void AnnounceDeletedOnceGone(CustomLevelData removed)
    {
        if (folderDeletion is { IsCompletedSuccessfully: true, Result: "" })
        {
            // It opens the sentence that names the library and the level now current; said alone, that sentence
            // would cut it off.
            Narration.Set(DeletedText(removed), ElementType.None);
        }
        else if (folderDeletion is { IsCompleted: false })
        {
            announceWhenDeleted = true;
        }
    }

    private static void AnnounceDeleted(CustomLevelData removed) => Narration.Say(DeletedText(removed), NarrationCategory.Notification);

    private static string DeletedText(CustomLevelData removed) => CVString.Get("customLevelSelect.deleted").Replace("[level]", removed.settings.levelName);

    /// <summary>The level could not be deleted: the dialog says why, and the panel waits until it is closed.</summary>
    private void ShowErrorLevelDetailDialog(string message)
    {
        canReceiveInputs = false;
        scene.dialog.Tell(CVString.Get("customLevelSelect.error.errorDeleteLevel").Replace("[error]", message), () => canReceiveInputs = true);
        Log.Error("Error deleting level: " + message);
    }

    /// <summary>The current syringe is let go and slides off the arc; then the others close the gap.</summary>
    private void RemoveCurrentLevelSyringe(CustomLevelData removed)
    {
        if (scene.CurrentLevel is not { } syringe)
        {
            return;
        }

        scene.ToggleCurrentSyringeScrolling(false);
        scene.CanReceiveInput = false;
        scene.deselectRoutine?.Stop();
        scene.deselectRoutine = scene.StartRoutine(scene.DeselectLevel(true));
        deletedLevel = syringe;
        deletedDataIndex = syringe.currentDataIndex;
        deletedPositionIndex = syringe.currentPositionIndex;
        level = null;
        syringe.ToggleLiquidPressing(false, true);
        syringe.ToggleSyringeUsb(false, false);
        scene.previewSongPlayer.Stop(DeletedPreviewFade);
        scene.CLSPlaySound("sndLibrarySyringeDelete");
        syringe.rect.KillTweens();
        Tween.To(() => syringe.rect.AnchoredX, value => syringe.rect.AnchoredX = value, DeletedSyringeXPos, DeletedSyringeSlide)
            .Eased(Ease.OutExpo).Unscaled().WithTarget(syringe.rect).OnComplete(() =>
            {
                AnnounceDeletedOnceGone(removed);
                scene.CloseDeletedLevelGap(removed, syringe, deletedDataIndex, deletedPositionIndex);
            });
    }
}
