/*
 * Installs level packages through LevelInstallRun and checks what each one leaves behind: the
 * folder in the library, the entry in scnCLS.levelsData, the preview cache file, the row's error
 * text and the temporary folder. LevelPackages builds the packages in a downloads folder, Install
 * runs one to its end, and the test then compares the returned row with the disk and the list. The
 * list, the cache dictionary and the error fields of CVPackageInstaller are static, so the
 * constructor sets up the first two before a test touches them. The last tests call
 * CVPackageInstaller directly and read its result from the return value and those error fields.
 */
using System.IO.Compression;
using Corvelle.Core;
using Corvelle.CustomLevels;
using Corvelle.Gameplay;
using Corvelle.Levels;

namespace Corvelle.Tests.CustomLevels;

public class InstallRunTests
{
    private readonly TestGame game = new();
    private readonly string downloads = TestScope.TempFolder();

    /// <summary>
    /// xUnit makes a new instance for each case, theory rows included, so this runs before every
    /// one of them. The level list and the cache dictionary are static and would otherwise carry
    /// levels from one case into the next.
    /// </summary>
    public InstallRunTests()
    {
        game.LoadSavesOnly();
        scnCLS.levelsData = [];
        DesktopLevelLoader.InitializeCacheLevelsDict();
    }

    private static string Levels => LevelValidation.CustomLevelsPath;

    /// <summary>
    /// Runs one package through a whole install and hands back its row, where installed and
    /// errorText hold the outcome. A refused package is reported in the row, so callers must check
    /// it.
    /// </summary>
    internal static LevelInstallRun.Row Install(string path)
    {
        // The run works on the list that scnCLS holds at this moment. A test that replaces
        // levelsData must do so before it calls Install.
        var run = new LevelInstallRun { library = scnCLS.levelsData };
        var row = new LevelInstallRun.Row { path = path, label = Path.GetFileName(path) };
        // The steps do their work as they are drawn, so the empty loop is what carries the install
        // through. No game time passes between them.
        foreach (Wait _ in run.Install([row]))
        {
        }

        return row;
    }

    [Fact]
    public void APackageInstallsOnceAndASecondCopyGivesTheSameHashError()
    {
        string package = LevelPackages.LevelPackage(downloads, "Night Song.cvzip", "Night");
        LevelInstallRun.Row first = Install(package);
        Assert.True(first.installed, first.errorText);
        CustomLevelData level = Assert.Single(scnCLS.levelsData);
        Assert.Equal(Path.Join(Levels, "Night Song"), level.path);
        // Nothing has been played yet, so the fresh level must come without a rank.
        Assert.Equal(Rank.NotAvailable, level.RankAt(1));
        // The cache is already on disk when the install ends, and it names the level by "Local/"
        // and its folder.
        Assert.Contains("Local/Night Song", File.ReadAllText(DesktopLevelLoader.CacheLevelsFilePath));

        // The same file again has the same author, artist and song, and so the same hash. It must
        // be refused for that, even though the first install succeeded under the same folder name.
        LevelInstallRun.Row second = Install(package);
        Assert.False(second.installed);
        Assert.Equal(CVString.Get("customLevelSelect.import.sameHashError"), second.errorText);
        // Exactly one folder shows that the second copy was not placed under another name.
        Assert.Equal(["Night Song"], Directory.GetDirectories(Levels).Select(Path.GetFileName));
        Assert.False(Directory.Exists(LevelValidation.TempLevelsFolder));
    }

    [Fact]
    public void ACacheThatCannotBeWrittenLeavesTheLevelInstalledAndTheTemporaryFolderGone()
    {
        // A folder where the cache's draft goes: the write fails as on a full disk, even for a user that may write anywhere.
        Directory.CreateDirectory(DesktopLevelLoader.CacheLevelsFilePath + ".tmp");
        // The cache only speeds up later scans, so failing to write it must not undo the install:
        // the level stays listed and the failure appears only in the log.
        LevelInstallRun.Row row = Install(LevelPackages.LevelPackage(downloads, "Night Song.cvzip", "Night"));
        Assert.True(row.installed, row.errorText);
        Assert.Equal("Night", Assert.Single(scnCLS.levelsData).name);
        Assert.False(Directory.Exists(LevelValidation.TempLevelsFolder));
        Assert.Contains(game.Messages(LogLevel.Error), line => line.StartsWith("The preview cache could not be written", StringComparison.Ordinal));
    }

    /// <summary>A level package whose main file is missing at its top, damaged, or too small: its own error, logged as one.</summary>
    [Theory]
    [InlineData("nested", "customLevelSelect.import.mainFileNotFoundError", "4: The main.cvlevel file was not found at path:  ")]
    [InlineData("damaged", "customLevelSelect.import.mainFileCorruptError", "3: Error desearializing json: ")]
    [InlineData("small", "customLevelSelect.import.mainFileEmptyError", "2: rootDict null or empty:  ")]
    public void AnUnreadableMainFileFailsThePackageWithItsOwnError(string kind, string error, string logged)
    {
        // The same valid text serves two kinds. "nested" keeps it whole but puts it one folder
        // down, and "damaged" gives the first event a type without a value, which is not JSON.
        // "small" is sound JSON whose only key is "a", and is reported as empty.
        string level = LevelPackages.LevelText("Unread");
        (string entry, string text) = kind switch
        {
            "nested" => ("inner/main.cvlevel", level),
            "damaged" => ("main.cvlevel", level.Replace("\"events\": [", "\"events\": [{ \"type\": : }, ", StringComparison.Ordinal)),
            _ => ("main.cvlevel", "{ \"a\": 1 }"),
        };
        // The .cvzip ending matters for "nested": a plain .zip may hold its level in an inner
        // folder, as the tests below show, while here the main file must be at the top.
        LevelInstallRun.Row row = Install(LevelPackages.Package(Path.Join(downloads, "bad.cvzip"), (entry, text)));
        Assert.False(row.installed);
        Assert.StartsWith(CVString.Get(error), row.errorText, StringComparison.Ordinal);
        Assert.Contains(game.Messages(LogLevel.Error), line => line.StartsWith(logged, StringComparison.Ordinal));
        Assert.Empty(Directory.GetDirectories(Levels));
        Assert.False(Directory.Exists(LevelValidation.TempLevelsFolder));
    }

    /// <summary>
    /// A plain zip's level is listed as the library lists it after the next scan, from the cache or from its file, so that a
    /// rank won in between is kept under the same hash.
    /// </summary>
    [Theory]
    [InlineData("Case/main.CVLEVEL", "Band", false)]
    [InlineData("Old Tune/Old Tune.cvlevel", "", true)]
    public void APlainZipLevelIsRecordedAsTheNextScanListsIt(string entry, string artist, bool legacy)
    {
        LevelInstallRun.Row row = Install(LevelPackages.Package(Path.Join(downloads, "plain.zip"), (entry, LevelPackages.LevelText("Tune", artist))));
        Assert.True(row.installed, row.errorText);
        // Copies the values out of the installed level before the list is replaced below, to
        // compare both scans with them.
        var installed = Listed(Assert.Single(scnCLS.levelsData));
        // The uppercase ending alone does not make a level legacy. The row whose file is named
        // after its folder, and which has no artist, is listed as one.
        Assert.Equal(legacy, installed.legacy);

        // The pass from the cache must come first, as the second pass empties the file that the
        // install wrote. With nothing in the cache, the scan has to read the level's own file.
        foreach (bool fromCache in new[] { true, false })
        {
            if (!fromCache)
            {
                File.WriteAllText(DesktopLevelLoader.CacheLevelsFilePath, "");
            }

            scnCLS.levelsData = [];
            // The dictionary is filled from the cache file, so this must follow the emptying and
            // come before the scan that consults it.
            DesktopLevelLoader.InitializeCacheLevelsDict();
            DesktopLevelLoader.LoadLevelsPreviewFromPath(Levels);
            Assert.Equal(installed, Listed(Assert.Single(scnCLS.levelsData)));
        }

        // A tuple compares element by element, so one Assert.Equal covers all six values. The hash
        // is the one that ranks depend on: if it differed after a scan, a rank won before would no
        // longer be found.
        static (string hash, string name, bool legacy, string artist, LevelPlayMode modes, string? relative) Listed(CustomLevelData level) =>
            (level.Hash, level.name, level.isLegacyLevel, level.settings.artist, level.settings.canBePlayedOn, level.settings.mainCVLevelRelativePath);
    }

    [Fact]
    public void APlainZipInstallsTheFolderThatHoldsItsLevelAndOnlyOnceItHasBeenRead()
    {
        // The level lies two folders down with a readme beside its folder. The placed folder takes
        // the name "Inner Level", neither "outer" nor "pack" from the zip's name.
        string good = LevelPackages.Package(Path.Join(downloads, "pack.zip"),
            ("outer/Inner Level/main.cvlevel", LevelPackages.LevelText("Deep")), ("outer/readme.txt", "hi"));
        Assert.True(Install(good).installed);
        Assert.Equal("Inner Level", Path.GetFileName(Assert.Single(scnCLS.levelsData).path));

        // This main file parses but holds no level, so the error must come before anything is
        // placed. The level installed above stays the only one in the list and on disk.
        string broken = LevelPackages.Package(Path.Join(downloads, "broken.zip"), ("level/main.cvlevel", "{ \"a\": 1 }"));
        LevelInstallRun.Row row = Install(broken);
        Assert.False(row.installed);
        Assert.Equal(CVString.Get("customLevelSelect.import.mainFileEmptyError"), row.errorText);
        Assert.Single(scnCLS.levelsData);
        Assert.Equal(["Inner Level"], Directory.GetDirectories(Levels).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("夜.cvzip", "夜")]
    [InlineData("Café.cvzip", "Café")]
    [InlineData("Nuit blanche (v2).cvzip", "Nuit blanche (v2)")]
    public void APackageKeepsItsOwnNameInEveryScriptAsItsFolder(string package, string folder)
    {
        // The folder is the package's name without .cvzip, so "Nuit blanche (v2).cvzip" gives
        // "Nuit blanche (v2)", with its spaces and brackets kept.
        LevelInstallRun.Row row = Install(LevelPackages.LevelPackage(downloads, package, "Song"));
        Assert.True(row.installed, row.errorText);
        Assert.Equal([folder], Directory.GetDirectories(Levels).Select(Path.GetFileName));
        Assert.Equal(Path.Join(Levels, folder), Assert.Single(scnCLS.levelsData).path);
    }

    [Theory]
    [InlineData("level.cvzip", "main.cvlevel")]
    [InlineData("pack.zip", "inner/main.cvlevel")]
    public void AFailureAfterTheMoveTakesThePlacedFolderAwayAgain(string package, string entry)
    {
        // The two rows cover both kinds of package, a .cvzip with its main file at the top and a
        // plain zip with an inner folder. Each level is valid, so nothing before the move can
        // refuse it.
        string path = LevelPackages.Package(Path.Join(downloads, package), (entry, LevelPackages.LevelText("Late")));
        Dictionary<string, CVLevelSettings> cache = DesktopLevelLoader.cacheLevelsDict;
        // The dictionary is static, so it is put back on exit and the null set below does not
        // outlive the test.
        TestScope.OnExit(() => DesktopLevelLoader.cacheLevelsDict = cache);
        // The preview cache cannot take the level, as after the move nothing else would fail.
        DesktopLevelLoader.cacheLevelsDict = null!;

        var row = new LevelInstallRun.Row { path = path, label = package };
        // Calls InstallRow for the single row instead of stepping through Install, so the failure
        // is handled within this one call.
        new LevelInstallRun { library = scnCLS.levelsData }.InstallRow(row);

        Assert.False(row.installed);
        // The message starts with the general text for a failed move. The space after it shows
        // that some detail follows, which the test leaves open.
        Assert.StartsWith(CVString.Get(LevelImporter.MovingToCLSPathError) + " ", row.errorText);
        Assert.Empty(Directory.GetDirectories(Levels));
        Assert.Empty(scnCLS.levelsData);
    }

    /// <summary>Packages that a stranger could send. Each must fail with a message and leave everything else as it was.</summary>
    public static TheoryData<string> Hostile =>
    [
        "escape", "absolute", "link", "bomb", "truncated", "fake", "empty", "settings", "many", "missing", "ratio", "checksum",
        "encrypted", "conditional type", "conditional text", "conditional number", "conditional without id",
        "too many events", "too many rows", "list in the settings", "huge bar", "too large",
    ];

    [Theory]
    [MemberData(nameof(Hostile))]
    public void AHostilePackageFailsClearlyAndChangesNothingOutsideItsPlaces(string kind)
    {
        // A good level goes in first, so that "nothing changed" is checked against a library with
        // something to lose. The snapshot holds every file's length and write time, so a file
        // rewritten with the same content would show too.
        Install(LevelPackages.LevelPackage(downloads, "kept.cvzip", "Kept"));
        string library = LevelPackages.Snapshot(Levels);
        // The "escape", "absolute" and "link" cases aim at this folder. It starts empty, so any
        // entry found in it later came out of the package.
        string outside = Path.Join(game.DataFolder, "outside");
        Directory.CreateDirectory(outside);
        string package = Path.Join(downloads, kind + ".cvzip");
        string level = LevelPackages.LevelText(kind);
        switch (kind)
        {
            case "escape": LevelPackages.Package(package, ("main.cvlevel", level), ("../../../outside/evil.txt", "x")); break;
            case "absolute": LevelPackages.Package(package, ("main.cvlevel", level), (Path.Join(outside, "evil.txt"), "x")); break;
            case "link":
                // A folder entry that is a link to outside, then a file written through it.
                LevelPackages.Package(package, ("main.cvlevel", level), ("sub/evil.txt", "x"));
                MakeLinkEntry(package, "sub", outside);
                break;
            // One entry of zeros, 1 MiB (1 << 20 bytes) past the limit on unpacked size, which
            // still makes a small file.
            case "bomb": LevelPackages.Bomb(package, ZipUtils.MaxUnpackedBytes + (1 << 20)); break;
            case "truncated":
                LevelPackages.LevelPackage(downloads, "whole.cvzip", "Cut");
                // A zip keeps its directory at the end, so the first half of the bytes has lost it
                // although the file still starts like a zip.
                byte[] bytes = File.ReadAllBytes(Path.Join(downloads, "whole.cvzip"));
                File.WriteAllBytes(package, bytes[..(bytes.Length / 2)]);
                break;
            // Starts with "PK" like a real zip, but the G after it is no control character, so the
            // signature check must refuse it.
            case "fake": File.WriteAllText(package, "PKG this is text"); break;
            case "empty": LevelPackages.Package(package, ("readme.txt", "no level")); break;
            // An empty artist is refused here, although the plain zip row "Old Tune" above
            // installs with one as a legacy level.
            case "settings": LevelPackages.Package(package, ("main.cvlevel", LevelPackages.LevelText("NoArtist", artist: ""))); break;
            // Every entry is empty, so only the number of entries, one over the limit, is
            // excessive and not the size.
            case "many": LevelPackages.Package(package, [.. Enumerable.Range(0, ZipUtils.MaxEntries + 1).Select(i => ($"f{i}", ""))]); break;
            // Writes no file at all: the install is pointed at a path where nothing exists and
            // must still end with a message.
            case "missing": break;
            case "ratio":
                // The level itself is valid. The added zeros pass AlwaysAllowedBytes by 1 MiB and
                // shrink to almost nothing, which gives the package an extreme compression ratio.
                LevelPackages.AddZeros(LevelPackages.Package(package, ("main.cvlevel", level)), "pad.bin", ZipUtils.AlwaysAllowedBytes + (1 << 20));
                break;
            // The song is named after the case, so the quoted word is found in the stored text.
            // The replacement has the same length and leaves valid JSON, so only the zip's
            // checksum can reveal the change.
            case "checksum": LevelPackages.Damage(LevelPackages.StoredPackage(package, level), "\"checksum\"", "\"chacksum\""); break;
            // Only the flag in the headers is set and the bytes stay plain, so the refusal has to
            // come from the flag.
            case "encrypted": LevelPackages.MarkEncrypted(LevelPackages.StoredPackage(package, level)); break;
            case "conditional type": LevelPackages.Package(package, ("main.cvlevel", WithConditional(level, """{ "type": "Nope", "name": "n", "id": 1 }"""))); break;
            // A JSON string, and in the next case a number, where the list of conditionals holds
            // objects.
            case "conditional text": LevelPackages.Package(package, ("main.cvlevel", WithConditional(level, "\"PlayerMode\""))); break;
            case "conditional number": LevelPackages.Package(package, ("main.cvlevel", WithConditional(level, "7"))); break;
            case "too many events":
                string flashes = string.Concat(Enumerable.Repeat("{ \"type\": \"Flash\" },", CVLevelData.MostEntries));
                LevelPackages.Package(package, ("main.cvlevel", level.Replace("\"events\": [", "\"events\": [" + flashes, StringComparison.Ordinal)));
                break;
            case "too many rows":
                string rows = string.Concat(Enumerable.Repeat("{}", CVLevelData.MostEntries + 1));
                LevelPackages.Package(package, ("main.cvlevel", level.Replace("\"rows\": [", "\"rows\": [" + rows, StringComparison.Ordinal)));
                break;
            case "list in the settings":
                string mods = string.Concat(Enumerable.Repeat("{}", CVLevelData.MostValuesTogether));
                LevelPackages.Package(package, ("main.cvlevel", level.Replace("\"tags\"", $"\"mods\": [{mods}], \"tags\"", StringComparison.Ordinal)));
                break;
            case "huge bar":
                // The event is valid except for its bar, which is one past the highest allowed.
                string stray = $$"""{ "bar": {{LevelBase.MaxBarNumber + 1}}, "beat": 1, "type": "Flash" },""";
                LevelPackages.Package(package, ("main.cvlevel", level.Replace("\"events\": [", "\"events\": [" + stray, StringComparison.Ordinal)));
                break;
            case "too large":
                // The padding alone is as long as the largest file allowed, one byte for each x,
                // so the rest of the level takes the file past the limit.
                string padding = $"\"padding\": \"{new string('x', (int)CVLevelData.LargestFileBytes)}\", \"tags\"";
                LevelPackages.Package(package, ("main.cvlevel", level.Replace("\"tags\"", padding, StringComparison.Ordinal)));
                break;
            case "conditional without id":
                LevelPackages.Package(package, ("main.cvlevel", WithConditional(level, """{ "type": "PlayerMode", "name": "n" }""")));
                break;
        }

        LevelInstallRun.Row row = Install(package);

        Assert.False(row.installed);
        Assert.NotEqual("", row.errorText);
        // These checks are the same for every kind: the library is as it was, nothing was written
        // outside, the temporary folder is gone and only the first level is listed.
        Assert.Equal(library, LevelPackages.Snapshot(Levels));
        Assert.Empty(Directory.GetFileSystemEntries(outside));
        Assert.False(Directory.Exists(LevelValidation.TempLevelsFolder));
        Assert.Equal(["Kept"], scnCLS.levelsData.Select(listed => listed.name));
    }

    /// <summary>
    /// Puts the entry at the head of the level's conditionals by replacing text. If the level's
    /// text did not hold exactly this opening, it would come back unchanged and the package would
    /// install, which fails the calling test.
    /// </summary>
    private static string WithConditional(string level, string entry) =>
        level.Replace("\"conditionals\": [", "\"conditionals\": [" + entry, StringComparison.Ordinal);

    [Fact]
    public void NamesInAPackageLoseTheirControlAndDirectionCharacters()
    {
        // U+202E and U+2066 change the direction in which text is shown, and U+0007 is a control
        // character. They are dropped and not replaced, so the folder becomes "Nightpiz" and the
        // picture "ab.png".
        string package = LevelPackages.Package(
            Path.Join(downloads, "Night\u202Epiz.cvzip"), ("main.cvlevel", LevelPackages.LevelText("Night")), ("a\u2066b\u0007.png", "x"));

        LevelInstallRun.Row row = Install(package);

        Assert.True(row.installed, row.errorText);
        string placed = Assert.Single(Directory.GetDirectories(Levels));
        Assert.Equal("Nightpiz", Path.GetFileName(placed));
        Assert.True(File.Exists(Path.Join(placed, "ab.png")));
    }

    // The archive format can carry a Unix link in an entry's attributes; our reader must write it as plain data or refuse.
    private static void MakeLinkEntry(string package, string name, string target)
    {
        using ZipArchive archive = ZipFile.Open(package, ZipArchiveMode.Update);
        ZipArchiveEntry link = archive.CreateEntry(name);
        // The constant is larger than int.MaxValue and the property is an int, so the cast
        // compiles only inside unchecked.
        link.ExternalAttributes = unchecked((int)0xA1FF0000);
        // A link's content is the path that it points to.
        using (var writer = new StreamWriter(link.Open()))
        {
            writer.Write(target);
        }

        // New entries go to the end of the archive, so the file is taken out and added again to
        // stand after the link. A reader that made the link would then write the file through it.
        ZipArchiveEntry first = archive.GetEntry("sub/evil.txt")!;
        byte[] data;
        using (var stream = first.Open())
        using (var copy = new MemoryStream())
        {
            stream.CopyTo(copy);
            data = copy.ToArray();
        }

        // An entry cannot be deleted while its stream is open, so the copy above is finished and
        // closed first.
        first.Delete();
        using Stream again = archive.CreateEntry("sub/evil.txt").Open();
        again.Write(data);
    }

    [Fact]
    public void TheMainFileIsTheTopMainThenAnyNonBackup()
    {
        string folder = TestScope.TempFolder();
        Directory.CreateDirectory(Path.Join(folder, "a"));
        File.WriteAllText(Path.Join(folder, "a", "backup.cvlevel"), "");
        File.WriteAllText(Path.Join(folder, "a", "Main.cvlevel"), "");
        // The search goes into subfolders and passes over the backup. Once a main.cvlevel stands
        // at the top, it wins over the one below.
        Assert.Equal(Path.Join(folder, "a", "Main.cvlevel"), CVPackageInstaller.FindCVLevel(folder));
        File.WriteAllText(Path.Join(folder, "main.cvlevel"), "");
        Assert.Equal(Path.Join(folder, "main.cvlevel"), CVPackageInstaller.FindCVLevel(folder));

        string backups = TestScope.TempFolder();
        File.WriteAllText(Path.Join(backups, "backup.cvlevel"), "");
        // A backup is taken when there is nothing else. As soon as song.CVLEVEL appears it is
        // preferred, whatever its name and the case of its ending.
        Assert.Equal(Path.Join(backups, "backup.cvlevel"), CVPackageInstaller.FindCVLevel(backups));
        File.WriteAllText(Path.Join(backups, "song.CVLEVEL"), "");
        Assert.Equal(Path.Join(backups, "song.CVLEVEL"), CVPackageInstaller.FindCVLevel(backups));

        // A folder that does not exist gives null and sets the error flag, and does not throw.
        Assert.Null(CVPackageInstaller.FindCVLevel(Path.Join(backups, "missing")));
        Assert.True(CVPackageInstaller.anyErrors);
    }

    /// <summary>The first bytes of a file with their control characters dropped must read "PK", no more and no less.</summary>
    [Theory]
    [InlineData(new byte[] { (byte)'P', (byte)'K', 3, 4, 20 }, true)]
    [InlineData(new byte[] { (byte)'P', (byte)'K' }, true)]
    [InlineData(new byte[] { 0, (byte)'P', 127, (byte)'K' }, true)]
    [InlineData(new byte[] { (byte)'P', (byte)'K', (byte)'G', 3 }, false)]
    [InlineData(new byte[] { (byte)'P' }, false)]
    [InlineData(new byte[0], false)]
    public void AZipIsKnownByItsSignature(byte[] start, bool passes)
    {
        string file = Path.Join(downloads, "file.cvzip");
        File.WriteAllBytes(file, start);
        // The check returns nothing: its verdict is in the static fields. For the bytes 0, P, 127,
        // K the 0 and the 127 are dropped and "PK" remains, while P, K, G, 3 leaves "PKG" and
        // fails.
        CVPackageInstaller.CheckFileIsZip(file);
        Assert.Equal(!passes, CVPackageInstaller.anyErrors);
        Assert.Equal(passes ? "" : CVString.Get("cvPackageInstaller.fakeZipError"), CVPackageInstaller.errorMessage);
    }

    /// <summary>The editor unpacks a package beside itself; one that is refused leaves nothing of it there.</summary>
    [Theory]
    [InlineData("no level")]
    [InlineData("checksum")]
    [InlineData("bomb")]
    public void APackageRefusedWhileUnpackingBesideItselfLeavesNoFolder(string refusal)
    {
        string package = Path.Join(downloads, "Refused.cvzip");
        switch (refusal)
        {
            case "no level": LevelPackages.Package(package, ("song.ogg", "song")); break;
            // "Sum" and "Sam" are equally long, so the zip's layout stays intact and only the
            // checksum no longer fits.
            case "checksum": LevelPackages.Damage(LevelPackages.StoredPackage(package, LevelPackages.LevelText("Sum")), "Sum", "Sam"); break;
            case "bomb": LevelPackages.AddZeros(LevelPackages.LevelPackage(downloads, "Refused.cvzip", "Big"), "zeros.ogg", ZipUtils.AlwaysAllowedBytes + (1 << 20)); break;
        }

        Assert.Null(CVPackageInstaller.UnzipAndFindLevel(package, "Unpacked"));

        Assert.True(CVPackageInstaller.anyErrors);
        // The downloads folder belongs to this case alone, so the package being its only entry
        // rules out both the "Unpacked" folder and any temporary one.
        Assert.Equal(["Refused.cvzip"], Directory.GetFileSystemEntries(downloads).Select(Path.GetFileName));
    }

    [Fact]
    public void APackageUnpackedTwiceBesideItselfGetsASecondNumberedFolder()
    {
        string package = LevelPackages.LevelPackage(downloads, "Twice.cvzip", "Twice");
        // With an empty name the folder is called after the package. The second time "Twice" is
        // taken, and numbering starts at 0, which gives "Twice0".
        Assert.Equal(Path.Join(downloads, "Twice", "main.cvlevel"), CVPackageInstaller.UnzipAndFindLevel(package, ""));
        Assert.Equal(Path.Join(downloads, "Twice0", "main.cvlevel"), CVPackageInstaller.UnzipAndFindLevel(package, ""));
    }
}
