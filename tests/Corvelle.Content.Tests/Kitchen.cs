namespace Corvelle.Content.Tests;

/// <summary>A temporary pair of source and baked folders.</summary>
internal sealed class Kitchen : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("corvelle-bake").FullName;

    public Kitchen() => Directory.CreateDirectory(Source(""));

    /// <summary>The folder that holds the solution.</summary>
    public static string Repository { get; } = FindRepository(AppContext.BaseDirectory);

    public string Source(string path) => Path.Combine(_root, "content", path);

    public string Output(string path) => Path.Combine(_root, "baked", path);

    public void Write(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Source(path))!);
        File.WriteAllText(Source(path), text);
    }

    /// <summary>Bakes with the given bakers, or with the game's.</summary>
    public BakeReport Bake(params Baker[] bakers) => Bakery.Bake(Source(""), Output(""), bakers.Length > 0 ? bakers : Bakers.All);

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private static string FindRepository(string folder) =>
        File.Exists(Path.Combine(folder, "Corvelle.slnx")) ? folder : FindRepository(Path.GetDirectoryName(folder)!);
}
