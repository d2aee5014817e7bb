using System.Collections.Concurrent;
using System.Text;

namespace Corvelle.Content.Baking;

/// <summary>What a baker sees while it bakes one source. Nothing reaches the disk unless the baker succeeds.</summary>
public sealed class BakeContext
{
    internal BakeContext(string path, FileTree sources, FileTree baked)
    {
        Path = path;
        Sources = new TrackedFiles(sources, path);
        Baked = new TrackedFiles(baked, path);
        Sources.Exists(path);
    }

    /// <summary>The source's path below the content folder, such as "Sprites/heart.pic".</summary>
    public string Path { get; }

    /// <summary>The path without its extension, such as "Sprites/heart".</summary>
    public string Name => System.IO.Path.ChangeExtension(Path, null);

    /// <summary>The source's folder with its closing slash, such as "Sprites/"; empty at the top.</summary>
    public string Folder => Path[..(Path.LastIndexOf('/') + 1)];

    /// <summary>Every source, for shared files such as palettes and instruments.</summary>
    public TrackedFiles Sources { get; }

    /// <summary>What the earlier stages baked.</summary>
    public TrackedFiles Baked { get; }

    internal ConcurrentDictionary<string, byte[]> Outputs { get; } = new();

    /// <summary>The lines of the source being baked.</summary>
    public IReadOnlyList<SourceLine> ReadLines() => Sources.ReadLines(Path);

    /// <summary>Adds an output, by its path below the baked folder.</summary>
    public void Write(string path, byte[] bytes)
    {
        if (System.IO.Path.IsPathRooted(path) || path.Contains('\\') || path.Split('/').Any(step => step is "" or "." or ".."))
        {
            throw new ContentException(Path, 1, $"'{path}' is not a path below the baked folder");
        }

        if (!Outputs.TryAdd(path, bytes))
        {
            throw new ContentException(Path, 1, $"makes '{path}' twice");
        }
    }

    public void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));
}
