using System.Collections.Concurrent;

namespace Corvelle.Content.Baking;

/// <summary>The files below a folder as they were at one moment, by relative paths with forward slashes.</summary>
internal sealed class FileTree
{
    private readonly string _root;
    private readonly HashSet<string> _known;
    private readonly ConcurrentDictionary<string, string> _fingerprints = new();

    public FileTree(string root, IEnumerable<string> paths)
    {
        _root = root;
        Paths = [.. paths.Order(StringComparer.Ordinal)];
        _known = [.. Paths];
    }

    public IReadOnlyList<string> Paths { get; }

    public static FileTree Scan(string root) => new(root, Directory
        .EnumerateFiles(root, "*", SearchOption.AllDirectories)
        .Select(file => Path.GetRelativePath(root, file).Replace('\\', '/')));

    public bool Contains(string path) => _known.Contains(path);

    public byte[] Read(string path) => File.ReadAllBytes(Path.Combine(_root, path));

    public IReadOnlyList<string> List(string prefix, string suffix) =>
    [
        .. Paths.Where(path =>
            path.StartsWith(prefix, StringComparison.Ordinal) && path.EndsWith(suffix, StringComparison.Ordinal))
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
