using Corvelle.Core;
using Corvelle.Timing;

namespace Corvelle.CustomLevels;

// The install run: packages installed one by one while the panel shows how far it has come, then the rows moved under their headings.
public sealed partial class LevelImporter
{
    /// <summary>Installs every waiting package. A press while a run goes on, or with nothing waiting, does nothing.</summary>
    public void Install_Public() => Install();

    public void Install()
    {
        if (IsInstalling || toInstallSection.levels.Count == 0)
        {
            return;
        }

        scene.CLSPlaySound("sndImportInstallButtonClick");
        ToggleInsertUrlContainer(show: false, select: true, playSound: false);
        IsInstalling = true;
        levelsToInstall = [.. toInstallSection.levels];
        run = new LevelInstallRun { library = scnCLS.levelsData };
        CurrentContentName = ContentName.Installing;
        Narration.Say(CVString.Get("customLevelSelect.import.installingLevels").Replace("[number]", levelsToInstall.Count.ToString()),
            NarrationCategory.Notification);
        CanToggleClearButton = false;
        foreach (ImportLevel row in levelsToInstall)
        {
            row.canToggleRemoveButton = false;
        }

        StartRoutine(Run(run, [.. levelsToInstall.Select(row => row.data)]));
    }

    private IEnumerable<Wait> Run(LevelInstallRun current, List<LevelInstallRun.Row> rows)
    {
        using (IEnumerator<Wait> steps = current.Install(rows).GetEnumerator())
        {
            while (NextStep(steps))
            {
                MoveFinishedRows();
                ShowRunProgress();
                yield return steps.Current;
            }
        }

        // However the run ended, the panel comes back with its results and its close button.
        MoveFinishedRows();
        EndRun();
        yield return Wait.NextFrame;
        infoList.VerticalPosition = 1;
        scene.CLSPlaySound("sndImportInstallFinish");
        NarrateInfoSection(errorsSection);
        NarrateInfoSection(installedSection);
        Narration.Say(CVString.Get("narration.pressEnterToConfirm"), NarrationCategory.Instruction);
    }

    /// <summary>Resumes the run; a failure that escapes it ends the run instead of leaving the panel installing.</summary>
    private static bool NextStep(IEnumerator<Wait> steps)
    {
        try
        {
            return steps.MoveNext();
        }
        catch (Exception error)
        {
            Log.Error("The install run stopped: " + error);
            return false;
        }
    }

    private void EndRun()
    {
        IsInstalling = false;
        CanToggleClearButton = true;
        foreach (ImportLevel row in toInstallSection.levels)
        {
            row.canToggleRemoveButton = true;
            row.progressImage.Node.Active = false;
            row.progressText.Node.Active = false;
            row.progressText.Text = CVPackageInstaller.ProgressText(0);
        }

        stopButton.Interactable = true;
        SetFittedText(stopButton.Caption!, CVString.Get("customLevelSelect.import.stop"), small: false);
        CurrentContentName = ContentName.LevelsInstalled;
        scene.OnLevelInstalled();
    }

    /// <summary>A row leaves the waiting list once it has an outcome; a row stopped during its download keeps waiting.</summary>
    private void MoveFinishedRows()
    {
        foreach (ImportLevel row in levelsToInstall)
        {
            if ((!row.data.installed && !row.data.errorsImportingLevel) || !toInstallSection.levels.Contains(row))
            {
                continue;
            }

            toInstallSection.Remove(row);
            finished.Add(row.data);
            row.progressImage.Node.Active = false;
            row.progressText.Node.Active = false;
            if (row.data.installed)
            {
                installedSection.Add(row, row.data.label, installedSection.rect.SiblingIndex + 1);
                scene.CLSPlaySound("sndImportInstallSuccess");
            }
            else
            {
                AddLevelToErrorSection(row, row.data.errorText);
            }
        }
    }

    /// <summary>The busy mark on the row being installed, and its percentage while it downloads.</summary>
    private void ShowRunProgress()
    {
        if (!IsInstalling)
        {
            return;
        }

        ImportLevel? busy = null;
        foreach (ImportLevel row in levelsToInstall)
        {
            if (!row.data.installed && !row.data.errorsImportingLevel)
            {
                busy = row;
                break;
            }
        }

        foreach (ImportLevel row in levelsToInstall)
        {
            bool isBusy = row == busy && toInstallSection.levels.Contains(row);
            row.progressImage.Node.Active = isBusy;
            row.progressImage.Alpha = 0.6f + 0.4f * MathF.Abs(MathF.Sin((float)Clock.UnscaledTime * MathF.PI * 2));
            row.progressText.Node.Active = isBusy && row.isUrl;
            if (isBusy && row.isUrl)
            {
                row.progressText.Text = CVPackageInstaller.ProgressText(row.data.progress);
            }
        }
    }

    /// <summary>Stops the run after its current step; a download in progress is dropped with its file.</summary>
    public void Stop()
    {
        if (!IsInstalling || run is null)
        {
            return;
        }

        run.stopRequested = true;
        CVPackageInstaller.cancelDownload = true;
        stopButton.Interactable = false;
        SetFittedText(stopButton.Caption!, CVString.Get("customLevelSelect.import.stopping"), small: false);
        scene.PlayHammerSound(MixerPath.Interface);
    }

    /// <summary>Empties every section and goes back to the empty start page.</summary>
    public void StartOver()
    {
        ClearSections();
        ShowContent(ContentName.InstallLevelsDraggable);
        SelectDragButton(dragBrowseButton);
        scene.PlayHammerSound(MixerPath.Interface);
        NarrateContext();
    }

    public void BackToLevelsInstalled()
    {
        ShowContent(ContentName.LevelsInstalled);
        scene.PlayHammerSound(MixerPath.Interface);
    }

    private void ClearSections()
    {
        HideToggleableButtons();
        foreach (LevelImporterInfoSection section in Sections)
        {
            section.Clear();
        }

        finished.Clear();
    }
}
