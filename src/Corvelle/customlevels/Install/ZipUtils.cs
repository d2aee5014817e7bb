using System.IO.Compression;

namespace Corvelle;

/// <summary>Packs and unpacks level packages. Packages come from strangers, so unpacking is bounded and confined.</summary>
public static class ZipUtils
{
    /// <summary>Generous bounds: far above any real level, far below what would fill a disk.</summary>
    public const int MaxEntries = 20_000;

    public const long MaxUnpackedBytes = 2L * 1024 * 1024 * 1024;

    private const int CopyBufferBytes = 81920;

    private static readonly string TooLarge = "The package unpacks to more than " + MaxUnpackedBytes / (1024 * 1024) + " MB.";

    /// <summary>
    /// Unpacks every entry below the folder. Refuses, with an exception, a package whose entry would land outside the folder
    /// or through a link, one with too many entries, and one that unpacks to more than <see cref="MaxUnpackedBytes"/>.
    /// </summary>
    public static void Unzip(string archivePath, string destinationFolder)
    {
        if (!Directory.Exists(destinationFolder))
        {
            Log.Info("Unzip: Creating directory to extract to at '" + destinationFolder + "'.");
            Directory.CreateDirectory(destinationFolder);
        }
        else if (Directory.EnumerateFileSystemEntries(destinationFolder).Any())
        {
            Log.Warning("Unzip: Extracting to non-empty directory at '" + destinationFolder + "'.");
        }
        else
        {
            Log.Info("Unzip: Extracting to existing empty directory at '" + destinationFolder + "'.");
        }

        using ZipArchive archive = ZipFile.OpenRead(archivePath);
        if (archive.Entries.Count > MaxEntries)
        {
            throw new InvalidDataException($"The package holds more than {MaxEntries} files.");
        }

        // What the entries declare is checked first, so that an honest bomb is refused before anything is written;
        // the count while writing catches one that lies.
        if (archive.Entries.Sum(entry => entry.Length) > MaxUnpackedBytes)
        {
            throw new InvalidDataException(TooLarge);
        }

        long written = 0;
        byte[] buffer = new byte[CopyBufferBytes];
        foreach (ZipArchiveEntry entry in archive.Entries)
        {
            string target = ConfinedPath.Resolve(destinationFolder, entry.FullName)
                ?? throw new InvalidDataException("The package names a file outside its folder: " + entry.FullName);
            if (entry.FullName.EndsWith('/') || entry.FullName.EndsWith('\\'))
            {
                Directory.CreateDirectory(target);
                continue;
            }

            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            // A second check now that the folders exist: none of them may be a link that an earlier entry left.
            _ = ConfinedPath.Resolve(destinationFolder, entry.FullName)
                ?? throw new InvalidDataException("The package names a file outside its folder: " + entry.FullName);
            using Stream source = entry.Open();
            using var file = new FileStream(target, FileMode.CreateNew, FileAccess.Write);
            int read;
            while ((read = source.Read(buffer)) > 0)
            {
                written += read;
                if (written > MaxUnpackedBytes)
                {
                    throw new InvalidDataException(TooLarge);
                }

                file.Write(buffer, 0, read);
            }
        }
    }

    /// <summary>A new package holding each file under its own name alone.</summary>
    public static void Zip(string archivePath, IEnumerable<string> filePaths)
    {
        if (File.Exists(archivePath))
        {
            Log.Info("Zip: Overwriting existing file at '" + archivePath + "'.");
        }
        else if (Path.GetDirectoryName(Path.GetFullPath(archivePath)) is { } folder && !Directory.Exists(folder))
        {
            Log.Info("Zip: Creating directory at '" + folder + "'.");
            Directory.CreateDirectory(folder);
        }

        using var file = new FileStream(archivePath, FileMode.Create, FileAccess.Write);
        using var archive = new ZipArchive(file, ZipArchiveMode.Create);
        foreach (string path in filePaths)
        {
            archive.CreateEntryFromFile(path, Path.GetFileName(path));
        }
    }
}
