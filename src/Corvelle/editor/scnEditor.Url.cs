using Corvelle.Core;
using Corvelle.CustomLevels;
using Corvelle.Platforms;
using Corvelle.Timing;

namespace Corvelle.Editor;

// Opening a level from a package: a file chosen in the open dialog, or one downloaded from an address typed into the
// address pop-up, which is kept where the user says and unpacked beside itself.
public sealed partial class scnEditor
{
    private const float UrlPopupShowDuration = 0.2f, UrlPopupHideDuration = 0.15f;
    private static readonly string[] PackageExtensions = ["cvzip", "zip"];

    public RectNode insertUrlContainer = null!;
    public TextField urlField = null!;
    public Button urlDownloadButton = null!, urlCancelButton = null!;

    private Routine? packageImport;

    /// <summary>A package import runs; the pop-up's cancel button then stops it rather than closing the pop-up.</summary>
    public bool openingLevel;

    private void BuildUrlPopup(RectNode screen)
    {
        insertUrlContainer = screen.AddPanel(EditorColors.Paper).Box.Place(Anchor.MiddleCenter, 0, 0, 220, 58);
        insertUrlContainer.Name = "Address pop-up";
        // Set on the foot of a box with room above it, for the accents that the small capitals wear.
        insertUrlContainer.AddLabel(CVString.Get("editor.openURL.title"), Anchor.LowerLeft, EditorColors.Ink)
            .Sized(6, PixelFont.Load("Fonts/Caption")).Box.Place(Anchor.UpperLeft, 8, -3, 204, 12);
        urlField = insertUrlContainer.AddTextField("https://");
        urlField.Box.Place(Anchor.UpperLeft, 8, -18, 204, 13);
        urlDownloadButton = insertUrlContainer.AddButton(CVString.Get("editor.openURL.download"), OpenUrl);
        urlDownloadButton.Box.Place(Anchor.LowerRight, -8, 7, 80, 13);
        InLanguageFace(urlDownloadButton.Caption!);
        urlCancelButton = insertUrlContainer.AddButton(CVString.Get("editor.dialog.cancel"), UrlCancelClick);
        urlCancelButton.Box.Place(Anchor.LowerLeft, 8, 7, 80, 13);
        InLanguageFace(urlCancelButton.Caption!);
        insertUrlContainer.Active = false;
    }

    /// <summary>The file menu's entry: the address pop-up.</summary>
    public void OpenWithURL() => ToggleInsertFromUrlPopup(true);

    public void ToggleInsertFromUrlPopup(bool show)
    {
        if (insertUrlContainer is null)
            return;

        Tweens.Kill(insertUrlContainer, complete: true);
        if (show)
        {
            urlField.Text = "";
            insertUrlContainer.Active = true;
            popupBlocker.Active = true;
            LevelEditorPlaySound("sndEditorPopupSmall", MixerPath.LevelEditorInspectorPanel);
            insertUrlContainer.LocalScale = Vector3.Zero;
            Tween.To(() => insertUrlContainer.LocalScale.X, SetUrlPopupScale, 1, UrlPopupShowDuration).Eased(Ease.OutBack).Unscaled()
                .WithTarget(insertUrlContainer);
            return;
        }

        if (!insertUrlContainer.Active)
            return;

        LevelEditorPlaySound("sndEditorPopdownSmall", MixerPath.LevelEditorInspectorPanel);
        Tween.To(() => insertUrlContainer.LocalScale.X, SetUrlPopupScale, 0, UrlPopupHideDuration).Eased(Ease.InBack).Unscaled()
            .WithTarget(insertUrlContainer).OnComplete(() =>
            {
                insertUrlContainer.Active = false;
                popupBlocker.Active = false;
            });
    }

    private void SetUrlPopupScale(float scale) => insertUrlContainer.LocalScale = new Vector3(scale, scale, 1);

    private void UrlCancelClick()
    {
        if (openingLevel)
        {
            CancelOpeningUrl();
        }
        else
        {
            ToggleInsertFromUrlPopup(false);
        }
    }

    /// <summary>Downloads the level at the typed address, once the open level is saved or let go.</summary>
    public void OpenUrl()
    {
        if (urlField.Text.Length == 0)
            return;

        CheckIfNeedsToSaveFile(() =>
        {
            canReceiveInput = false;
            SetUrlControlsBusy(true);
            openingLevel = true;
            packageImport = StartRoutine(OpenLevelPackage(""));
        });
    }

    public void CancelOpeningUrl()
    {
        packageImport?.Stop();
        packageImport = null;
        CVPackageInstaller.cancelDownload = true;
        canReceiveInput = true;
        SetUrlControlsBusy(false);
        openingLevel = false;
    }

    private void SetUrlControlsBusy(bool busy)
    {
        urlDownloadButton.Caption!.Text = CVString.Get(busy ? "editor.openURL.downloading" : "editor.openURL.download");
        urlDownloadButton.Interactable = !busy;
        urlField.Interactable = !busy;
    }

    /// <summary>Unpacks a package file beside itself, or downloads one from the address field first, and opens its level.</summary>
    public IEnumerable<Wait> OpenLevelPackage(string packagePath)
    {
        bool fromUrl = packagePath.Length == 0;
        bool downloaded = false;
        string url = urlField.Text;
        string chosenPath = "";
        string errorMessage = "";
        bool errors = false;
        bool deliveredByNameRequest = false;
        if (fromUrl)
        {
            string fileName = "";
            yield return Wait.For(CVPackageInstaller.GetFileNameFromUrl(url, (name, deliveredPath) =>
            {
                fileName = name;
                if (deliveredPath.Length > 0)
                {
                    downloaded = deliveredByNameRequest = true;
                    packagePath = deliveredPath;
                }
            }));
            if (FileBrowser.SaveFile(GetLastUsedFolder(), fileName, CVString.Get("customLevelSelect.import.cvzipFiles"), PackageExtensions,
                CVString.Get("editor.openURL.saveFolder")) is not { } chosen)
            {
                yield break;
            }

            chosenPath = chosen;
            if (!downloaded)
            {
                yield return Wait.For(CVPackageInstaller.DownloadPackage(url, chosenPath));
                errors = CVPackageInstaller.anyErrors;
                if (errors)
                {
                    errorMessage = CVPackageInstaller.errorMessage;
                }
                else
                {
                    downloaded = true;
                    packagePath = chosenPath;
                }
            }
        }

        if (!errors)
        {
            (errors, errorMessage, string? placed, string level) = UnpackAndOpen(packagePath, chosenPath, fromUrl, deliveredByNameRequest);
            // A long level is read and shown over the frames after its opening began, and may fail in any of them.
            while (placed is not null && openingBlocksPending)
                yield return Wait.NextFrame;
            if (placed is not null && openedFilePath != level)
                CVUtils.RemoveUnpacked(placed);
        }

        if (errors)
        {
            dialog.Show(errorMessage, [CVString.Get("editor.PublishLevel.dialogOK")], _ => dialog.Hide());
        }

        if (downloaded && File.Exists(packagePath))
        {
            File.SetAttributes(packagePath, FileAttributes.Normal);
            File.Delete(packagePath);
        }

        canReceiveInput = true;
        SetUrlControlsBusy(false);
        openingLevel = false;
        packageImport = null;
    }

    /// <summary>
    /// Unpacks the package and opens its level. A level that cannot be placed or read leaves nothing of the package behind:
    /// neither the unpacked folder nor a part of its copy. A level whose opening goes on in later frames gives the folder
    /// it was placed in and its path, for the caller to take away should that opening fail.
    /// </summary>
    private (bool Errors, string Message, string? Placed, string Level) UnpackAndOpen(
        string packagePath, string chosenPath, bool fromUrl, bool movedAfter)
    {
        string folderName = fromUrl ? Path.GetFileNameWithoutExtension(chosenPath) : "";
        string? level = CVPackageInstaller.UnzipAndFindLevel(packagePath, folderName, out string? unpacked);
        string? placed = unpacked;
        if (level is not null && movedAfter && Path.GetDirectoryName(level) is { } levelFolder && Path.GetDirectoryName(chosenPath) is { } home)
        {
            string moved = CVPackageInstaller.MoveCVLevelFolder(levelFolder, home);
            bool failed = CVPackageInstaller.anyErrors;
            string message = CVPackageInstaller.errorMessage;
            // A move that fell back on a copy leaves the unpacked folder, and a copy that failed leaves a part of it.
            CVUtils.RemoveUnpacked(unpacked);
            if (failed)
            {
                CVUtils.RemoveUnpacked(moved.Length > 0 ? moved : null);
                Log.Info("error: " + message);
                return (true, message, null, "");
            }

            level = Path.Join(moved, Path.GetFileName(level));
            placed = moved;
        }

        if (CVPackageInstaller.anyErrors || level is null)
        {
            Log.Info("error: " + CVPackageInstaller.errorMessage);
            return (true, CVPackageInstaller.errorMessage, null, "");
        }

        OpenFileWithPath(level);
        if (openingBlocksPending)
        {
            ToggleInsertFromUrlPopup(false);
            return (false, "", placed, level);
        }

        if (openedFilePath != level)
        {
            // The editor has already said why it could not read the level; what the package left goes.
            CVUtils.RemoveUnpacked(placed);
        }

        ToggleInsertFromUrlPopup(false);
        return (false, "", null, level);
    }
}
