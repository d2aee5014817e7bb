using Corvelle.Core;
using Corvelle.Levels;
using GC = Corvelle.Core.GC;

namespace Corvelle.CustomLevels;

/// <summary>
/// Installs the gathered packages one after another. Each package ends installed or with one short error, and a failed
/// one leaves nothing behind in the levels folder.
/// </summary>
public sealed class LevelInstallRun
{
    /// <summary>One package of the run and what became of it.</summary>
    public sealed class Row
    {
        public required string path;
        public bool isUrl;
        public string label = "";
        public bool errorsImportingLevel;
        public string errorText = "";
        public List<LevelErrorName> errorsName = [];
        public CustomLevelData? customLevel;
        public CVLevelSettings settings;
        public bool installed;

        /// <summary>Download progress, 0 to 1, while a URL row downloads.</summary>
        public float progress;
    }

    /// <summary>The errors that stop an install: the required settings of the importer's error table.</summary>
    public IReadOnlyList<LevelErrorName> errorsToCheck = LevelErrorContainer.Default.GetErrorsToCheck();

    /// <summary>The listed levels, which a new level joins and whose hashes a new level may not repeat.</summary>
    public required List<CustomLevelData> library;

    public bool stopRequested;

    public bool IsRunning { get; private set; }

    /// <summary>Runs the whole list. Yields a frame between rows and while a download runs.</summary>
    public IEnumerable<Wait> Install(IReadOnlyList<Row> rows)
    {
        IsRunning = true;
        stopRequested = false;
        try
        {
            // The panel shows that it installs before the first package is touched.
            yield return Wait.NextFrame;
            foreach (Row row in rows.ToList())
            {
                if (row.isUrl)
                {
                    foreach (Wait wait in Download(row))
                    {
                        yield return wait;
                    }

                    if (stopRequested)
                    {
                        break;
                    }
                }

                InstallRow(row);
                yield return Wait.NextFrame;
                if (stopRequested)
                {
                    break;
                }
            }
        }
        finally
        {
            try
            {
                Finish();
            }
            finally
            {
                IsRunning = false;
            }
        }
    }

    private IEnumerable<Wait> Download(Row row)
    {
        string url = row.path;
        string name = PackageDownload.NameRequest.DefaultName;
        foreach (Wait wait in CVPackageInstaller.GetFileNameFromUrl(url, (given, _) => name = given))
        {
            yield return wait;
        }

        // A stop pressed while the name was asked for holds too: the package is not fetched, and the row keeps waiting.
        if (stopRequested)
        {
            CVPackageInstaller.cancelDownload = false;
            row.progress = 0;
            yield break;
        }

        string target = CVUtils.GetAvailableFilename(
            Path.Join(LevelValidation.TempLevelsFolder, StemInTempFolder(name)), Path.GetExtension(name));
        foreach (Wait wait in CVPackageInstaller.DownloadPackage(url, target, progress => row.progress = progress))
        {
            yield return wait;
        }

        if (stopRequested)
        {
            row.progress = 0;
            yield break;
        }

        if (CVPackageInstaller.anyErrors)
        {
            Fail(row, CVPackageInstaller.errorMessage);
        }
        else
        {
            row.path = target;
        }
    }

    /// <summary>Every step of one row after its download. Public for the tests, which need no frames.</summary>
    public void InstallRow(Row row)
    {
        if (row.errorsImportingLevel)
        {
            return;
        }

        string? deleteAfter = null;
        try
        {
            deleteAfter = InstallChecked(row);
        }
        catch (Exception error)
        {
            Log.Error("1: " + error.Message);
            Fail(row, CVString.Get(LevelImporter.UnzippingError).Replace("[error]", error.Message));
        }

        if (deleteAfter is not null && Directory.Exists(deleteAfter))
        {
            try
            {
                Log.Info("Deleting level path " + deleteAfter);
                CVPackageInstaller.DeleteWithoutFollowingLinks(deleteAfter);
                Log.Info("Deleted level path successfully");
            }
            catch (Exception error)
            {
                Log.Error("9: IOException: " + error.Message);
            }
        }
    }

    /// <summary>Installs one row, or fails it. Returns the folder to delete afterwards, if any.</summary>
    private string? InstallChecked(Row row)
    {
        if (!row.isUrl && !CVFile.Exists(row.path))
        {
            return Fail(row, CVString.Get(LevelImporter.LevelPackageNotFoundError));
        }

        CVPackageInstaller.CheckFileIsZip(row.path);
        if (CVPackageInstaller.anyErrors)
        {
            return Fail(row, CVPackageInstaller.errorMessage);
        }

        string unpacked = CVUtils.GetAvailableDirectoryName(
            Path.Join(LevelValidation.TempLevelsFolder, StemInTempFolder(Path.GetFileName(row.path))));
        try
        {
            ZipUtils.Unzip(row.path, unpacked);
        }
        catch (Exception error)
        {
            Log.Error("1: " + error.Message);
            Fail(row, CVString.Get(LevelImporter.UnzippingError).Replace("[error]", error.Message));
            return unpacked;
        }

        if (row.isUrl)
        {
            File.SetAttributes(row.path, FileAttributes.Normal);
            File.Delete(row.path);
        }

        bool isPackage = Path.GetExtension(row.path).TrimStart('.').ToLowerInvariant() == GC.CVZipFileExtension;
        string? mainFile = CVPackageInstaller.FindCVLevel(unpacked);
        if (CVPackageInstaller.anyErrors || mainFile is null)
        {
            return Fail(row, CVPackageInstaller.errorMessage, unpacked);
        }

        return isPackage ? InstallPackage(row, unpacked) : InstallPlainZip(row, mainFile);
    }

    private string? InstallPackage(Row row, string unpacked)
    {
        string mainFile = Path.Join(unpacked, LevelValidation.MainFilename);
        (CVLevelData? level, string error) = ReadLevel(mainFile, "4: ", "3: ", "2: ");
        if (level is null)
        {
            return Fail(row, error, unpacked);
        }

        row.settings = level.settings;
        row.customLevel = new CustomLevelData(isFromSteam: false) { settings = level.settings, name = level.settings.song };
        if (library.Any(listed => listed.Hash == row.customLevel.Hash))
        {
            return Fail(row, CVString.Get("customLevelSelect.import.sameHashError"), unpacked);
        }

        row.errorsName = LevelValidation.GetLevelSettingsErrors(unpacked, row.settings);
        if (!LevelValidation.CheckLevelForErrors(errorsToCheck, row.errorsName))
        {
            row.errorsName = LevelValidation.GetSharedErrors(errorsToCheck, row.errorsName);
            return Fail(row, CVString.Get(LevelImporter.MainSettingsError), unpacked);
        }

        string placed = CVPackageInstaller.MoveCVLevelFolder(unpacked, LevelValidation.CustomLevelsPath);
        if (CVPackageInstaller.anyErrors)
        {
            Log.Error("5: from " + unpacked + " to " + LevelValidation.CustomLevelsPath + ". " + CVPackageInstaller.errorMessage);
            Fail(row, CVString.Get(LevelImporter.MovingToCLSPathError) + " " + CVPackageInstaller.errorMessage);
            return placed.Length > 0 ? placed : unpacked;
        }

        try
        {
            if (Persistence.GetCustomLevelRank(row.customLevel.Hash, GC.NormalLevelSpeed) == Rank.NotAvailable)
            {
                Persistence.SetCustomLevelRank(row.customLevel.Hash, Rank.NeverSelected, GC.NormalLevelSpeed);
            }

            Register(row, placed, Path.Join(placed, LevelValidation.MainFilename), level);
        }
        catch (Exception failure)
        {
            // The folder already lies among the levels; a level that is not registered must not stay there for the next scan.
            Log.Error("5: from " + unpacked + " to " + LevelValidation.CustomLevelsPath + ". " + failure.Message);
            return Fail(row, CVString.Get(LevelImporter.MovingToCLSPathError) + " " + failure.Message, placed);
        }

        row.label = row.settings.levelName + "\n(" + row.label + ")";
        return null;
    }

    // A plain zip's level folder is wherever its level file lies. It counts as installed only once that file has been read.
    private string? InstallPlainZip(Row row, string mainFile)
    {
        string folder = Path.GetDirectoryName(mainFile)!;
        string label = Path.GetFileName(folder) + " - " + Path.GetFileNameWithoutExtension(mainFile);
        string placed = CVPackageInstaller.MoveCVLevelFolder(folder, LevelValidation.CustomLevelsPath);
        if (CVPackageInstaller.anyErrors)
        {
            Fail(row, CVPackageInstaller.errorMessage);
            return placed.Length > 0 ? placed : null;
        }

        string placedMain = Path.Join(placed, Path.GetFileName(mainFile));
        (CVLevelData? level, string error) = ReadLevel(placedMain, "7: ", "8: ", "7: ");
        if (level is null)
        {
            return Fail(row, error, placed);
        }

        row.settings = level.settings;
        row.customLevel = new CustomLevelData(isFromSteam: false)
        {
            settings = level.settings,
            name = level.settings.song,
            isLegacyLevel = DesktopLevelLoader.IsLegacyMainFile(mainFile),
        };
        try
        {
            Register(row, placed, placedMain, level);
        }
        catch (Exception failure)
        {
            Log.Error("5: from " + folder + " to " + LevelValidation.CustomLevelsPath + ". " + failure.Message);
            return Fail(row, CVString.Get(LevelImporter.MovingToCLSPathError) + " " + failure.Message, placed);
        }

        row.label = label + "\n(" + row.label + ")";
        return null;
    }

    private void Register(Row row, string placed, string mainFile, CVLevelData level)
    {
        CustomLevelData record = row.customLevel!;
        record.path = placed;
        record.mainCVLevelFilePath = mainFile;
        CVLevelSettings cached = level.settings;
        cached.firstSongFileName = level.GetFirstSongFileName();
        cached.firstSongoffset = level.GetFirstSongOffset();
        cached.bpm = level.GetSongBPM(row.settings.previewSongName);
        cached.lastModifiedTime = DesktopLevelLoader.TimeText(File.GetLastWriteTimeUtc(mainFile));
        cached.mainCVLevelRelativePath = Path.GetFileName(mainFile);
        record.settings = cached;
        // A legacy level is listed, hashed and cached as the next scan of the library will list it.
        if (record.isLegacyLevel)
        {
            DesktopLevelLoader.ApplyLegacyDefaults(record, mainFile);
            cached = record.settings;
        }

        // The record joins the list last, so that a failure before leaves neither a listed level nor a half-made one.
        DesktopLevelLoader.AddOrUpdateLevelCache(DesktopLevelLoader.LevelKey(placed, fromSteam: false), cached);
        library.Add(record);
        row.installed = true;
        Log.Info("Installed the level " + record.name + " in " + placed);
    }

    /// <summary>The level file read as a whole level; null with the error text when it cannot be.</summary>
    private static (CVLevelData? document, string error) ReadLevel(string path, string missing, string corrupt, string empty)
    {
        if (!File.Exists(path))
        {
            Log.Error(missing + "The main.cvlevel file was not found at path:  " + path);
            return (null, CVString.Get(LevelImporter.MainNotFoundError));
        }

        // The file's text is read into a lent buffer, which the level's lists are read from.
        LevelFileText text = default;
        Dictionary<string, object?>? root;
        try
        {
            text = LevelFileText.Read(path);
            root = CVLevelData.Parse(text);
        }
        catch (Exception error)
        {
            text.Dispose();
            Log.Error(corrupt + "Error desearializing json: " + path + "\nException: " + error.Message);
            return (null, CVString.Get(LevelImporter.MainCorruptError) + " " + error.Message);
        }

        using (text)
        {
            return ReadParsedLevel(path, root, corrupt, empty);
        }
    }

    private static (CVLevelData? document, string error) ReadParsedLevel(string path, Dictionary<string, object?>? root,
        string corrupt, string empty)
    {
        if (root is not { Count: >= 2 })
        {
            Log.Error(empty + "rootDict null or empty:  " + path);
            return (null, CVString.Get(LevelImporter.MainEmptyError));
        }

        try
        {
            var document = new CVLevelData(root, onlyActiveEvents: true);
            if (document.TryMakePlayable())
                return (document, "");

            Log.Error(corrupt + "The level cannot be read: " + path + "\n" + document.readingError);
            return (null, CVString.Get(LevelImporter.MainCorruptError) + " " + document.readingError);
        }
        catch (Exception error)
        {
            Log.Error(corrupt + "Error desearializing json: " + path + "\nException: " + error.Message);
            return (null, CVString.Get(LevelImporter.MainCorruptError) + " " + error.Message);
        }
    }

    /// <summary>
    /// The stem under which a package's file or folder goes into the temporary folder. The name, whatever its script, is
    /// kept; an empty stem (a name that is only an extension) or one of nothing but dots would name the temporary folder
    /// itself, or a file or folder beside it, so it gives way to the default name.
    /// </summary>
    private static string StemInTempFolder(string fileName)
    {
        string stem = Path.GetFileNameWithoutExtension(fileName);
        return stem.Trim('.', ' ').Length > 0 ? stem : PackageDownload.NameRequest.DefaultName;
    }

    private static string? Fail(Row row, string text, string? deleteAfter = null)
    {
        row.errorsImportingLevel = true;
        row.errorText = text;
        Log.Info("Could not install " + row.path + ": " + text);
        return deleteAfter;
    }

    private static void Finish()
    {
        // A cache that cannot be written (a full disk, a read-only data folder) costs only time: the next scan reads the
        // new levels' files again. The installed levels stay, and the temporary folder still goes.
        try
        {
            DesktopLevelLoader.SaveCacheLevelsDict();
        }
        catch (Exception error)
        {
            Log.Error("The preview cache could not be written: " + error.Message);
        }

        try
        {
            if (Directory.Exists(LevelValidation.TempLevelsFolder))
            {
                CVPackageInstaller.DeleteWithoutFollowingLinks(LevelValidation.TempLevelsFolder);
            }
        }
        catch (Exception error)
        {
            Log.Error("10: IOException: " + error.Message);
        }
    }
}
