
namespace Corvelle.Platforms;

/// <summary>Hands the files dropped on the game window to whoever listens, such as the level importer.</summary>
public static class FileDragAndDrop
{
    public delegate void SendStringList(IReadOnlyList<string> paths);

    /// <summary>Called with the paths of each drop.</summary>
    public static event SendStringList? OnFilesDropped;

    /// <summary>Connects the engine's drops; called once at start-up.</summary>
    public static void Install()
    {
        FileDrops.Dropped -= Deliver;
        FileDrops.Dropped += Deliver;
    }

    private static void Deliver(IReadOnlyList<string> paths) => OnFilesDropped?.Invoke(paths);
}
