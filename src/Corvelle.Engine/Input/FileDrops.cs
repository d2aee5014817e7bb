namespace Corvelle.Engine.Input;

/// <summary>Files that are dragged onto a window.</summary>
public static class FileDrops
{
    /// <summary>Raised at the start of a frame with the paths of one drop.</summary>
    public static event Action<IReadOnlyList<string>>? Dropped;

    internal static void Raise(IReadOnlyList<string> paths) => Dropped?.Invoke(paths);
}
