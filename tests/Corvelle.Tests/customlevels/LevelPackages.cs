using System.IO.Compression;
using System.Text;
using Corvelle.Core;
using Corvelle.CustomLevels;
using Corvelle.Levels;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.CustomLevels;

/// <summary>Level folders and packages for the tests, good and hostile.</summary>
internal static class LevelPackages
{
    public static string Settings(string song, string artist = "Band", string author = "Me") =>
        $$"""
        "song": "{{song}}", "artist": "{{artist}}", "author": "{{author}}", "canBePlayedOn": "OnePlayerOnly",
        "tags": "test", "songNameHue": 0.5, "previewSongStartTime": 0, "previewSongDuration": 10
        """;

    public static string LevelText(string song, string artist = "Band") => new TestLevel { Settings = Settings(song, artist) }.Text;

    /// <summary>A level whose song was left behind: the sample level's main file alone in its folder, which cannot be played.</summary>
    public static string WriteSonglessLevel()
    {
        string folder = Directory.CreateDirectory(Path.Join(LevelValidation.CustomLevelsPath, "Songless")).FullName;
        File.Copy(Gameplay.SampleLevelTests.Path, Path.Join(folder, "main.cvlevel"));
        return folder;
    }

    /// <summary>A level folder inside the folder, with its main file and, unless told otherwise, a preview picture.</summary>
    public static string WriteLevel(string parent, string folderName, string song, string artist = "Band", bool withPreview = true)
    {
        string folder = Directory.CreateDirectory(Path.Join(parent, folderName)).FullName;
        string text = LevelText(song, artist);
        if (withPreview)
        {
            text = text.Replace("\"tags\"", "\"previewImage\": \"preview.png\", \"tags\"", StringComparison.Ordinal);
            File.WriteAllBytes(Path.Join(folder, "preview.png"), Pictures.EncodePng(new Texture(12, 7)));
        }

        File.WriteAllText(Path.Join(folder, "main.cvlevel"), text);
        return folder;
    }

    /// <summary>Levels of these songs in the library, each opened once, so that none waits boxed.</summary>
    public static void WriteOpenedLevels(params string[] songs)
    {
        foreach (string song in songs)
        {
            WriteLevel(LevelValidation.CustomLevelsPath, song, song);
            Persistence.SetCustomLevelRank(CVUtils.GetHash("Me", "Band", song), Rank.NotFinished, GC.NormalLevelSpeed);
        }
    }

    /// <summary>Opened levels named Song A, Song B and so on, in the library, and the library opened on the first.</summary>
    public static void OpenLibraryOfSongs(TestGame game, int count)
    {
        for (int i = 0; i < count; i++)
        {
            string song = "Song " + (char)('A' + i);
            WriteLevel(LevelValidation.CustomLevelsPath, song, song);
            Persistence.SetCustomLevelRank(CVUtils.GetHash("Me", "Band", song), Rank.NotFinished, GC.NormalLevelSpeed);
        }

        game.GoTo(GC.SceneCustomLevelSelect);
        game.Until(() => scnCLS.instance?.CanReceiveInput == true);
        game.Tap(Key.Return);
        game.Until(() => scnCLS.instance is { ShowingLibrary: true, CanReceiveInput: true, canSelectLevel: true });
    }

    /// <summary>A package of these entries: a name and its text.</summary>
    public static string Package(string path, params (string name, string text)[] entries)
    {
        using (var archive = ZipFile.Open(path, ZipArchiveMode.Create))
        {
            foreach ((string name, string text) in entries)
            {
                using Stream stream = archive.CreateEntry(name).Open();
                stream.Write(Encoding.UTF8.GetBytes(text));
            }
        }

        return path;
    }

    public static string LevelPackage(string folder, string name, string song, string artist = "Band") =>
        Package(Path.Join(folder, name), ("main.cvlevel", LevelText(song, artist)));

    /// <summary>Adds an entry of zeros to a package: a large size in a small file.</summary>
    public static string AddZeros(string path, string name, long bytes)
    {
        using var archive = ZipFile.Open(path, ZipArchiveMode.Update);
        using Stream stream = archive.CreateEntry(name, CompressionLevel.SmallestSize).Open();
        byte[] zeros = new byte[1 << 20];
        for (long left = bytes; left > 0; left -= zeros.Length)
            stream.Write(zeros, 0, (int)Math.Min(left, zeros.Length));
        return path;
    }

    /// <summary>A package holding one entry of zeros, which squeezes a large size into a small file.</summary>
    public static string Bomb(string path, long bytes)
    {
        using var archive = ZipFile.Open(path, ZipArchiveMode.Create);
        using (Stream stream = archive.CreateEntry("main.cvlevel", CompressionLevel.SmallestSize).Open())
        {
            byte[] zeros = new byte[1 << 20];
            for (long left = bytes; left > 0; left -= zeros.Length)
            {
                stream.Write(zeros, 0, (int)Math.Min(left, zeros.Length));
            }
        }

        return path;
    }

    /// <summary>A package whose level file is stored as it is, so that its bytes can be found and changed in the package.</summary>
    public static string StoredPackage(string path, string level)
    {
        using (var archive = ZipFile.Open(path, ZipArchiveMode.Create))
        {
            using Stream stream = archive.CreateEntry("main.cvlevel", CompressionLevel.NoCompression).Open();
            stream.Write(Encoding.UTF8.GetBytes(level));
        }

        return path;
    }

    /// <summary>Changes the first stored copy of a text in the package, as a bad disk or download would, leaving its checksum.</summary>
    public static void Damage(string path, string text, string into)
    {
        byte[] bytes = File.ReadAllBytes(path);
        int at = bytes.AsSpan().IndexOf(Encoding.UTF8.GetBytes(text));
        Encoding.UTF8.GetBytes(into).CopyTo(bytes, at);
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>Sets the encryption flag of every entry, in its local header and in the central directory.</summary>
    public static void MarkEncrypted(string path)
    {
        byte[] bytes = File.ReadAllBytes(path);
        for (int i = 0; i + 8 < bytes.Length; i++)
        {
            uint signature = BitConverter.ToUInt32(bytes, i);
            if (signature == 0x04034b50)
                bytes[i + 6] |= 1;
            else if (signature == 0x02014b50)
                bytes[i + 8] |= 1;
        }

        File.WriteAllBytes(path, bytes);
    }

    /// <summary>Every file below the folder with its length and time, to show that nothing changed there.</summary>
    public static string Snapshot(string folder) => !Directory.Exists(folder)
        ? ""
        : string.Join("\n", Directory.EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            .Select(entry => entry + " " + (File.Exists(entry) ? new FileInfo(entry).Length + " " + File.GetLastWriteTimeUtc(entry).Ticks : "dir")));
}
