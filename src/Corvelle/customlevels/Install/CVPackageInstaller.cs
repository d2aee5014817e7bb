using System.Text;
using Corvelle.Core;
using Corvelle.Levels;
using GC = Corvelle.Core.GC;

namespace Corvelle.CustomLevels;

/// <summary>
/// Unpacks, checks and moves level packages. An operation that fails without throwing says so in <see cref="anyErrors"/>
/// and <see cref="errorMessage"/>, which the caller reads at once.
/// </summary>
public static partial class CVPackageInstaller
{
    public static bool anyErrors;
    public static string errorMessage = "";

    /// <summary>Set to stop the download that is running; a download clears it when it starts.</summary>
    public static bool cancelDownload;

    private static void ClearErrors() => (anyErrors, errorMessage) = (false, "");

    private static void Fail(string message) => (anyErrors, errorMessage) = (true, message);

    public static void CheckFileIsZip(string path)
    {
        ClearErrors();
        try
        {
            if (!CVUtils.GetFileBuffer(path, 0, 4, out byte[]? buffer))
            {
                Fail(CVString.Get("cvPackageInstaller.fileAccessError"));
                return;
            }

            string signature = string.Concat(Encoding.ASCII.GetString(buffer).Where(c => !char.IsControl(c)));
            if (signature != "PK")
            {
                Fail(CVString.Get("cvPackageInstaller.fakeZipError"));
            }
        }
        catch (Exception error)
        {
            Fail(error.Message);
        }
    }

    /// <summary>
    /// Unpacks the package beside itself and returns its main level file, or null with the error set; a package that is
    /// refused leaves nothing of itself there.
    /// </summary>
    public static string? UnzipAndFindLevel(string packagePath, string newFolderName = "") =>
        UnzipAndFindLevel(packagePath, newFolderName, out _);

    /// <summary>As <see cref="UnzipAndFindLevel(string, string)"/>, giving also the folder it unpacked into.</summary>
    public static string? UnzipAndFindLevel(string packagePath, string newFolderName, out string? unpacked)
    {
        unpacked = null;
        CheckFileIsZip(packagePath);
        if (anyErrors)
        {
            return null;
        }

        string? destination = null;
        try
        {
            string name = CVUtils.WithoutHiddenMarks(newFolderName.Length > 0 ? newFolderName : Path.GetFileNameWithoutExtension(packagePath));
            destination = CVUtils.GetAvailableDirectoryName(Path.Join(Path.GetDirectoryName(packagePath), name));
            ZipUtils.Unzip(packagePath, destination);
            if (FindCVLevel(destination) is { } level)
            {
                unpacked = destination;
                return level;
            }
        }
        catch (Exception error)
        {
            Fail(CVString.Get("editor.openURL.genericError").Replace("[errorOpeningLevel]", error.Message));
        }

        CVUtils.RemoveUnpacked(destination);
        return null;
    }

    /// <summary>The folder's main level file: its own main file, else the first of any depth that is not a backup.</summary>
    public static string? FindCVLevel(string folder)
    {
        ClearErrors();
        try
        {
            string own = Path.Join(folder, LevelValidation.MainFilename);
            if (File.Exists(own))
            {
                return own;
            }

            var options = new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = FileAttributes.ReparsePoint };
            string[] levels = [.. Directory.EnumerateFiles(folder, "*", options)
                .Where(file => Path.GetExtension(file).Equals("." + GC.LevelFileExtension, StringComparison.OrdinalIgnoreCase))];
            if (levels.Length == 0)
            {
                Fail(CVString.Get("cvPackageInstaller.cvLevelNotFound"));
                return null;
            }

            string backup = Path.GetFileNameWithoutExtension(LevelValidation.BackupFilename);
            return levels.FirstOrDefault(file => Path.GetFileNameWithoutExtension(file) == "main")
                ?? levels.FirstOrDefault(file => Path.GetFileNameWithoutExtension(file) != backup)
                ?? levels[0];
        }
        catch (Exception error)
        {
            Fail(error.Message);
            return null;
        }
    }

    /// <summary>
    /// Moves an unpacked level into the target folder under the first free name and returns where it went. Sub-folders are
    /// dropped first, without following links.
    /// </summary>
    public static string MoveCVLevelFolder(string sourceFolder, string targetFolder)
    {
        ClearErrors();
        string destination = "";
        try
        {
            foreach (string folder in Directory.GetDirectories(sourceFolder))
            {
                DeleteWithoutFollowingLinks(folder);
            }

            string name = CVUtils.WithoutHiddenMarks(Path.GetFileName(Path.TrimEndingDirectorySeparator(sourceFolder)));
            destination = CVUtils.GetAvailableDirectoryName(Path.Join(targetFolder, name.Trim('.', ' ').Length > 0 ? name : "level"));
            CVUtils.SetDirectoryAttributes(sourceFolder);
            try
            {
                Directory.Move(sourceFolder, destination);
            }
            catch (Exception error)
            {
                // Whatever stops the move (another drive, a lock, a denied rename), a copy may still succeed.
                Log.Error("Error moving directory: " + error.Message + ". Copying folder instead from:  " + sourceFolder + "   to:  " + targetFolder);
                CVUtils.CopyDirectory(sourceFolder, destination);
            }
        }
        catch (Exception error)
        {
            Log.Error("Error moving directory: " + error.Message + ". Tried moving folder from:  " + sourceFolder + "   to:  " + targetFolder);
            Fail(error.Message);
        }

        return destination;
    }

    /// <inheritdoc cref="CVUtils.DeleteWithoutFollowingLinks"/>
    public static void DeleteWithoutFollowingLinks(string folder) => CVUtils.DeleteWithoutFollowingLinks(folder);
}
