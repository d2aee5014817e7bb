
namespace Corvelle.Core;

/// <summary>The one place where a name from a level, package or character becomes a path.</summary>
public static class ConfinedPath
{
    private const int MaxLinks = 40;
    private const int MaxNameLength = 1024;

    /// <summary>
    /// The path of <paramref name="name"/> inside <paramref name="folder"/>, whether or not it exists; null when the name is
    /// empty, absolute or leads out of the folder by ".." or through a link. Both kinds of slash separate.
    /// </summary>
    public static string? Resolve(string? folder, string? name)
    {
        if (string.IsNullOrEmpty(folder) || string.IsNullOrEmpty(name) || name.Length > MaxNameLength || name.Contains('\0'))
        {
            return null;
        }

        name = name.Replace('\\', '/');
        if (IsAbsoluteAnywhere(name))
        {
            return null;
        }

        try
        {
            string root = Path.GetFullPath(folder);
            string path = Path.GetFullPath(name, root);
            return IsBelow(root, path) && IsBelow(WithoutLinks(root), WithoutLinks(path)) ? path : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>Like <see cref="Resolve"/>, but also null when no such file exists.</summary>
    public static string? FindFile(string? folder, string? name) => Resolve(folder, name) is { } path && CVFile.Exists(path)
        ? path
        : null;

    // Levels travel between systems, so a drive letter is refused on all of them.
    private static bool IsAbsoluteAnywhere(string name) =>
        Path.IsPathRooted(name) || (name is [var drive, ':', '/', ..] && char.IsAsciiLetter(drive));

    private static bool IsBelow(string folder, string path)
    {
        string prefix = Path.EndsInDirectorySeparator(folder) ? folder : folder + Path.DirectorySeparatorChar;
        return path.Length > prefix.Length && path.StartsWith(prefix, StringComparison.Ordinal);
    }

    private static string WithoutLinks(string path)
    {
        int linksLeft = MaxLinks;
        return WithoutLinks(path, ref linksLeft);
    }

    // Step by step as the system does it: a ".." in a link's target leaves the folder that the steps so far really reached.
    private static string WithoutLinks(string path, ref int linksLeft)
    {
        string reached = Path.GetPathRoot(path)!;
        foreach (string step in path[reached.Length..].Split(['/', Path.DirectorySeparatorChar]))
        {
            if (step == "..")
            {
                reached = Path.GetDirectoryName(reached) ?? reached;
            }
            else if (step is not ("" or "."))
            {
                string next = Path.Join(reached, step);
                string? target = new FileInfo(next).LinkTarget;
                if (target is not null && --linksLeft < 0)
                {
                    throw new IOException("Too many levels of links.");
                }

                reached = target is null ? next : WithoutLinks(Path.Combine(reached, target), ref linksLeft);
            }
        }

        return reached;
    }
}
