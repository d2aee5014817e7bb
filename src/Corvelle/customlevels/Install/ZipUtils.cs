using System.IO.Compression;
using Corvelle.Core;

namespace Corvelle.CustomLevels;

/// <summary>Packs and unpacks level packages. Packages come from strangers, so unpacking is bounded and confined.</summary>
public static class ZipUtils
{
    /// <summary>Generous bounds: far above any real level, far below what would fill a disk.</summary>
    public const int MaxEntries = 20_000;

    public const long MaxUnpackedBytes = 2L * 1024 * 1024 * 1024;

    /// <summary>
    /// A package may unpack to this many times its own size: level files squeeze well, pictures and sounds hardly at all,
    /// and nothing real comes near it. Below <see cref="AlwaysAllowedBytes"/> the ratio does not count.
    /// </summary>
    public const int MaxUnpackRatio = 100;

    public const long AlwaysAllowedBytes = 64L * 1024 * 1024;

    private const int CopyBufferBytes = 81920;

    private static readonly uint[] CrcTable = MakeCrcTable();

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
        long limit = UnpackedLimit(new FileInfo(archivePath).Length);
        string tooLarge = "The package unpacks to more than " + limit / (1024 * 1024) + " MB.";
        if (archive.Entries.Sum(entry => entry.Length) > limit)
        {
            throw new InvalidDataException(tooLarge);
        }

        long written = 0;
        byte[] buffer = new byte[CopyBufferBytes];
        foreach (ZipArchiveEntry entry in archive.Entries)
        {
            if (entry.IsEncrypted)
            {
                throw new InvalidDataException("The package holds an encrypted file, which cannot be read: " + entry.FullName);
            }

            string name = CVUtils.WithoutHiddenMarks(entry.FullName);
            string target = ConfinedPath.Resolve(destinationFolder, name)
                ?? throw new InvalidDataException("The package names a file outside its folder: " + entry.FullName);
            if (name.EndsWith('/') || name.EndsWith('\\'))
            {
                Directory.CreateDirectory(target);
                continue;
            }

            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            // A second check now that the folders exist: none of them may be a link that an earlier entry left.
            _ = ConfinedPath.Resolve(destinationFolder, name)
                ?? throw new InvalidDataException("The package names a file outside its folder: " + entry.FullName);
            using Stream source = entry.Open();
            using var file = new FileStream(target, FileMode.CreateNew, FileAccess.Write);
            uint crc = uint.MaxValue;
            int read;
            while ((read = source.Read(buffer)) > 0)
            {
                written += read;
                if (written > limit)
                {
                    throw new InvalidDataException(tooLarge);
                }

                crc = UpdateCrc(crc, buffer.AsSpan(0, read));
                file.Write(buffer, 0, read);
            }

            if (~crc != entry.Crc32)
            {
                throw new InvalidDataException("A file of the package is damaged (its checksum does not match): " + entry.FullName);
            }
        }
    }

    /// <summary>How much a package of this size may unpack to.</summary>
    public static long UnpackedLimit(long packedBytes) =>
        Math.Min(MaxUnpackedBytes, Math.Max(AlwaysAllowedBytes, packedBytes * MaxUnpackRatio));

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

    private static uint UpdateCrc(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (byte b in bytes)
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    // The archive format's checksum: the reflected polynomial 0xEDB88320.
    private static uint[] MakeCrcTable()
    {
        const uint Polynomial = 0xEDB88320;
        uint[] table = new uint[256];
        for (uint n = 0; n < table.Length; n++)
        {
            uint c = n;
            for (int bit = 0; bit < 8; bit++)
                c = (c & 1) != 0 ? Polynomial ^ (c >> 1) : c >> 1;
            table[n] = c;
        }

        return table;
    }
}
