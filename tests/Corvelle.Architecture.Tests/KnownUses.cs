namespace Corvelle.Architecture.Tests;

/// <summary>
/// The uses of a higher layer that are known and not yet moved, read from KnownUses.txt: a heading "[game]" or
/// "[engine]", then a line "path uses Symbol" for each, and "#" before a comment.
/// </summary>
internal static class KnownUses
{
    private static readonly string FilePath = Path.Join(AppContext.BaseDirectory, "KnownUses.txt");

    public static HashSet<string> Of(string section)
    {
        var uses = new HashSet<string>(StringComparer.Ordinal);
        string? current = null;
        foreach (string raw in File.ReadLines(FilePath))
        {
            string line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            if (line.StartsWith('[') && line.EndsWith(']'))
                current = line[1..^1];
            else if (current == section)
                uses.Add(line);
        }
        return uses;
    }
}
