namespace Corvelle;

// Deleting the selected level: the first press opens a choice between deleting and keeping it, with keeping it chosen;
// only a press on the delete choice removes the folder, without following any link inside it.
public sealed partial class LevelDetail
{
    /// <summary>Which choice the pair opens on: keeping the level, so that two quick presses delete nothing.</summary>
    public const bool ConfirmSelectedByDefault = false;

    private bool deleteConfirmChosen = ConfirmSelectedByDefault;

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

        bool delete = deleteConfirmChosen && level is not null && Directory.Exists(level.path);
        CloseDeleteOptions();
        if (delete)
        {
            DeleteLevel();
            return;
        }

        scene.CLSPlaySound("sndPagerButton");
        NarrateIntro();
    }

    /// <summary>Left or right while the pair is open moves between deleting and keeping.</summary>
    private void FlipDeleteChoice()
    {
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
        confirmingDelete = false;
        deleteConfirmChosen = ConfirmSelectedByDefault;
    }

    /// <summary>The pair as the row shows it, the chosen side in brackets.</summary>
    private string DeletePairText()
    {
        string confirm = CVString.Get("customLevelSelect.deleteLevelConfirm"), cancel = CVString.Get("customLevelSelect.deleteLevelCancel");
        return deleteConfirmChosen ? "[ " + confirm + " ]    " + cancel : confirm + "    [ " + cancel + " ]";
    }

    /// <summary>Deletes the level's folder, and says so only once it is gone.</summary>
    private void DeleteLevel()
    {
        if (level is null)
        {
            return;
        }

        CustomLevelData deleted = level;
        try
        {
            CVPackageInstaller.DeleteWithoutFollowingLinks(deleted.path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error("Could not delete " + deleted.path + ": " + error.Message);
            scene.dialog.Show(CVString.Get("customLevelSelect.deleteError") + " " + error.Message);
            ShowRows();
            return;
        }

        Narration.Say(CVString.Get("customLevelSelect.deleted").Replace("[level]", deleted.settings.levelName), NarrationCategory.Notification);
        level = null;
        scene.RemoveLevel(deleted);
    }
}
