using System.Text;

namespace Corvelle.Content.Baking;

/// <summary>A folder that notes what a baker asks of it, so that the baker runs again when an answer changes.</summary>
public sealed class TrackedFiles
{
    private readonly FileTree _tree;
    private readonly string _reader;

    internal TrackedFiles(FileTree tree, string reader)
    {
        _tree = tree;
        _reader = reader;
    }

    internal SortedDictionary<string, string> Seen { get; } = new(StringComparer.Ordinal);

    public bool Exists(string path)
    {
        Note(path);
        return _tree.Contains(path);
    }

    /// <summary>The paths that begin and end as given, such as ("Sfx/", ".wav"), in ordinal order.</summary>
    public IReadOnlyList<string> List(string prefix, string suffix)
    {
        Note($"{prefix}*{suffix}");
        return _tree.List(prefix, suffix);
    }

    public byte[] ReadBytes(string path) =>
        Exists(path) ? _tree.Read(path) : throw new ContentException(_reader, 1, $"needs '{path}', which does not exist");

    public string ReadText(string path) => Encoding.UTF8.GetString(ReadBytes(path));

    public IReadOnlyList<SourceLine> ReadLines(string path) => SourceLine.Split(path, ReadText(path));

    private void Note(string query)
    {
        string fingerprint = _tree.FingerprintOf(query);
        lock (Seen)
        {
            Seen[query] = fingerprint;
        }
    }
}
