using Corvelle.Engine.Scenes;

namespace Corvelle.Engine.Assets;

/// <summary>The content built into the game, by name: a path with forward slashes and no extension.</summary>
/// <remarks>
/// Names are looked up in an index of the content folder, so a name from a level can never reach another file.
/// They match in any case and with either kind of slash, on every system.
/// </remarks>
public static partial class AssetStore
{
    private static readonly string[] TextExtensions = [".json", ".txt", ".csv", ".cvlevel", ".glsl", ".ink"];
    private static readonly Dictionary<string, string> Files = new(StringComparer.OrdinalIgnoreCase);

    static AssetStore()
    {
        Mount(ContentFolder);
        // What the scenes before decoded goes with them; the new one decodes again what it shows.
        SceneLoader.AllScenesReplaced += () => ForgetDecodedPictures();
    }

    /// <summary>Where the game's own baked content lies.</summary>
    public static string ContentFolder { get; } = FindContentFolder();

    /// <summary>Adds the files of a folder, each replacing an earlier one of its name.</summary>
    public static void Mount(string folder)
    {
        if (!Directory.Exists(folder))
            return;

        foreach (string path in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
            Files[Normalize(Path.GetRelativePath(folder, path))] = path;
    }

    /// <summary>The file behind a name, trying the extensions in turn; null when there is none.</summary>
    public static string? FindFile(string name, params ReadOnlySpan<string> extensions)
    {
        foreach (string extension in extensions)
        {
            if (Files.TryGetValue(Normalize(name) + extension, out string? path))
                return path;
        }

        return null;
    }

    /// <summary>The names that begin with a prefix and have a file with one of the extensions, in ordinal order.</summary>
    public static IEnumerable<string> Names(string prefix, params string[] extensions) =>
        Files.Keys
            .Where(file => file.StartsWith(Normalize(prefix), StringComparison.OrdinalIgnoreCase))
            .SelectMany(file => extensions.Where(e => file.EndsWith(e, StringComparison.Ordinal)).Select(e => file[..^e.Length]))
            .Distinct()
            .Order(StringComparer.Ordinal);

    /// <summary>A table, level, story or shader; null when there is none of that name.</summary>
    public static string? TryText(string name) => FindFile(name, TextExtensions) is { } path ? File.ReadAllText(path) : null;

    /// <summary>A text that the game cannot do without.</summary>
    public static string Text(string name) => TryText(name) ?? throw Missing(name);

    public static byte[]? TryBytes(string name, params ReadOnlySpan<string> extensions) =>
        FindFile(name, extensions) is { } path ? File.ReadAllBytes(path) : null;

    private static FileNotFoundException Missing(string name) => new($"There is no built-in content named \"{name}\".");

    private static string Normalize(string name) => name.Replace('\\', '/');

    // A published game carries its content. Development builds, in artifacts/bin/PROJECT/CONFIGURATION, share one bake.
    private static string FindContentFolder()
    {
        string published = Path.Combine(AppContext.BaseDirectory, "Content");
        return Directory.Exists(published) ? published : Path.GetFullPath("../../../content", AppContext.BaseDirectory);
    }
}
