using System.Collections.Concurrent;

namespace Corvelle.Content.Baking;

/// <summary>The files below a folder as they were at one moment, by relative paths with forward slashes.</summary>
internal sealed class FileTree
{
    private readonly string _root;
    private readonly FileTree? _beneath;
    private readonly HashSet<string> _known;
    private readonly ConcurrentDictionary<string, string> _fingerprints = new();

    /// <summary>Files that are not among the paths are looked for in the tree beneath, if there is one.</summary>
    public FileTree(string root, IEnumerable<string> paths, FileTree? beneath = null)
    {
        _root = root;
        _beneath = beneath;
        Paths = [.. paths.Order(StringComparer.Ordinal)];
        _known = [.. Paths];
    }

    public IReadOnlyList<string> Paths { get; }

    public static FileTree Scan(string root, FileTree? beneath = null) => new(root, Directory
        .EnumerateFiles(root, "*", SearchOption.AllDirectories)
        .Select(file => Path.GetRelativePath(root, file).Replace('\\', '/')), beneath);

    public bool Contains(string path) => _known.Contains(path) || _beneath?.Contains(path) == true;

    public byte[] Read(string path) =>
        _beneath is null || _known.Contains(path) ? File.ReadAllBytes(Path.Combine(_root, path)) : _beneath.Read(path);

    public IReadOnlyList<string> List(string prefix, string suffix) =>
    [
        .. Paths.Where(path =>
            path.StartsWith(prefix, StringComparison.Ordinal) && path.EndsWith(suffix, StringComparison.Ordinal))
            .Union(_beneath?.List(prefix, suffix) ?? [])
            .Order(StringComparer.Ordinal)
    ];

    /// <summary>Hashes a file's bytes or, for a query of the form "prefix*suffix", the names that match it.</summary>
    public string FingerprintOf(string query) => _fingerprints.GetOrAdd(query, Measure);

    private string Measure(string query)
    {
        if (query.Split('*') is [string prefix, string suffix])
        {
            return Fingerprint.Of(List(prefix, suffix));
        }

        return Contains(query) ? Fingerprint.Of(Read(query)) : "missing";
    }
}
