
namespace Corvelle.Core;

/// <summary>Where the program and its data are.</summary>
public static partial class CVPluginsUtils
{
    private const string DataFolderName = "Corvelle";

    // Made when first asked for, so that the program, which sets its own at once, never makes a throwaway name.
    private static string? dataPath;

    /// <summary>
    /// The persistent data folder. The program sets it to <see cref="UserDataFolder"/>; for anything else that uses the game's
    /// code it is a throwaway, so that no tool or test can touch a player's saves by accident.
    /// </summary>
    public static string DataPath
    {
        get => dataPath ??= Path.Join(Path.GetTempPath(), $"corvelle-{Guid.NewGuid():N}");
        set => dataPath = value;
    }

    /// <summary>The folder that the game was installed to; on macOS the one that holds its bundle.</summary>
    public static string InstallFolder { get; set; } = FindInstallFolder(AppContext.BaseDirectory);

    /// <summary>The game's folder in the place that this system keeps for a user's application data.</summary>
    public static string UserDataFolder => Path.Join(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        DataFolderName);

    private static string FindInstallFolder(string programFolder) => new DirectoryInfo(programFolder) switch
    {
        { Name: "MacOS", Parent.Parent: { Extension: ".app", Parent: { } holder } } => holder.FullName,
        _ => Path.TrimEndingDirectorySeparator(programFolder),
    };
}
