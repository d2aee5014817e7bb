namespace Corvelle;

public partial class scnEditor
{
    /// <summary>The folder of the file last opened or saved through a file dialog, while it still exists; else empty.</summary>
    public static string GetLastUsedFolder() =>
        Path.GetDirectoryName(GetLastUsedFilePath()) is { Length: > 0 } folder && Directory.Exists(folder) ? folder : "";

    public static string GetLastUsedFilePath() => MachinePrefs.GetString(Persistence.LastFilePathKey, "");

    public static void SaveLastUsedFile(string path) => MachinePrefs.SetString(Persistence.LastFilePathKey, path);
}
