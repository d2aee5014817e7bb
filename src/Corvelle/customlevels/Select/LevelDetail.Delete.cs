namespace Corvelle;

// Deleting the selected level: the row asks once more, then the folder goes, without following any link inside it.
public sealed partial class LevelDetail
{
    private void PressDelete()
    {
        if (!confirmingDelete)
        {
            confirmingDelete = true;
            scene.CLSPlaySound("sndLevelDetailsDeleteWarning");
            Narration.Say(CVString.Get("customLevelSelect.deleteConfirm"), NarrationCategory.Navigation,
                actions: [NarrationActionName.ToConfirm, NarrationActionName.ToGoBack]);
            ShowRows();
            return;
        }

        confirmingDelete = false;
        DeleteLevel();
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
