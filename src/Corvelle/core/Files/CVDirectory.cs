using System.Diagnostics.CodeAnalysis;

namespace Corvelle.Core;

/// <summary>Checks and makes the game's own folders.</summary>
public abstract class CVDirectory
{
    private static readonly CVDirectory Instance = new CVDirectory_Default();

    public static bool Exists([NotNullWhen(true)] string? path) => Instance.InternalExists(path);

    /// <summary>Makes the folder and every missing one above it.</summary>
    public static void CreateDirectory(string path) => Instance.InternalCreateDirectory(path);

    protected abstract bool InternalExists(string? path);

    protected abstract void InternalCreateDirectory(string path);
}
