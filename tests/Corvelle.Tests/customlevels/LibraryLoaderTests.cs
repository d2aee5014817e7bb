/*
 * Scans a folder of custom levels and checks what gets listed, what is taken from the cache and
 * what is logged. The list, the cache dictionary and the count of parsed files are static and
 * shared with the loader, so the constructor and Scan() reset the first two, while tests compare
 * the count with an earlier reading. Most tests write level files, call Scan() and look at the
 * list it returns. Those that plant a cache entry by hand call the loader's steps themselves,
 * since Scan() would first replace the dictionary with the one saved on disk.
 */
using Corvelle.Core;
using Corvelle.CustomLevels;
using Corvelle.Gameplay;
using Corvelle.Levels;

namespace Corvelle.Tests.CustomLevels;

public class LibraryLoaderTests
{
    /// <summary>
    /// The test runner makes a new instance of this class for each test case, so each case gets a
    /// game of its own.
    /// </summary>
    private readonly TestGame game = new();

    public LibraryLoaderTests()
    {
        // Loads the saves without opening a scene: the tests here call the loader directly.
        game.LoadSavesOnly();
        scnCLS.levelsData = [];
        DesktopLevelLoader.InitializeCacheLevelsDict();
    }

    private static string Levels => LevelValidation.CustomLevelsPath;

    /// <summary>
    /// Goes through a whole opening of the library in order: empty the list, read the cache from
    /// its file, list the levels, drop entries no longer used, and save. The save must come last,
    /// because the next scan starts from the file and not from the dictionary in memory. Without it
    /// a second scan would have nothing to reuse.
    /// </summary>
    private static List<CustomLevelData> Scan()
    {
        scnCLS.levelsData = [];
        DesktopLevelLoader.InitializeCacheLevelsDict();
        DesktopLevelLoader.LoadLevelsPreviewFromPath(Levels);
        DesktopLevelLoader.RemoveUnusedLevelsCacheFromDict();
        DesktopLevelLoader.SaveCacheLevelsDict();
        return scnCLS.levelsData;
    }

    [Fact]
    public void ASecondScanTakesUnchangedLevelsFromTheCacheAndRereadsAChangedOne()
    {
        LevelPackages.WriteLevel(Levels, "Alpha", "Song A");
        string beta = LevelPackages.WriteLevel(Levels, "Beta", "Song B");
        // Sorted before comparing, so the test does not depend on the order in which folders are
        // found.
        Assert.Equal(["Song A", "Song B"], Scan().Select(level => level.name).Order());

        // The counter runs on through the whole process, so only its growth from here means
        // anything.
        int parsed = DesktopLevelLoader.ParsedLevelFiles;
        Assert.Equal(2, Scan().Count);
        Assert.Equal(parsed, DesktopLevelLoader.ParsedLevelFiles);

        File.WriteAllText(Path.Join(beta, "main.cvlevel"), LevelPackages.LevelText("Song B2"));
        // The cache keeps times as text down to the second, so a rewrite within the same second
        // could pass as unchanged. Moving the time five minutes ahead rules that out.
        File.SetLastWriteTimeUtc(Path.Join(beta, "main.cvlevel"), DateTime.UtcNow.AddMinutes(5));
        Assert.Contains("Song B2", Scan().Select(level => level.name));
        // One more file parsed, not two: Alpha still comes from the cache.
        Assert.Equal(parsed + 1, DesktopLevelLoader.ParsedLevelFiles);
    }

    [Fact]
    public void TheCacheNamesTheTimeWithOrdinaryBlanksAndEscapesItsKeys()
    {
        LevelPackages.WriteLevel(Levels, "Quote \" and \\ slash", "Odd");
        Scan();
        string text = File.ReadAllText(DesktopLevelLoader.CacheLevelsFilePath);
        // In the file the key reads Quote \" and \\ slash, with the quote and the backslash each
        // escaped once; the further backslashes belong to the C# literal.
        Assert.Contains("\"Local/Quote \\\" and \\\\ slash\":", text);
        // 16:05:09 becomes 4:05:09 PM with no change of time zone, the month comes first, and
        // month, day and hour take no leading zero. The blank before PM must be a plain one, since
        // some culture data puts a narrow no-break space there, and the stored text is compared
        // with the file's time.
        Assert.Equal("3/7/2024 4:05:09 PM", DesktopLevelLoader.TimeText(new DateTime(2024, 3, 7, 16, 5, 9, DateTimeKind.Utc)));

        // Scans again so that the escaped key is read back from the file; it must come out as the
        // plain folder name.
        Assert.Single(Scan());
        Assert.Contains("Local/Quote \" and \\ slash", DesktopLevelLoader.cacheLevelsDict.Keys);
    }

    [Fact]
    public void ABrokenLevelIsSkippedAndLosesOnlyItsOwnCacheEntry()
    {
        LevelPackages.WriteLevel(Levels, "Good", "Fine");
        string bad = LevelPackages.WriteLevel(Levels, "Bad", "Soon broken");
        Scan();
        File.WriteAllText(Path.Join(bad, "main.cvlevel"), "{ not json");
        // Makes the broken file count as changed; with its old time the cached entry would still
        // be listed.
        File.SetLastWriteTimeUtc(Path.Join(bad, "main.cvlevel"), DateTime.UtcNow.AddMinutes(5));

        Assert.Equal(["Fine"], Scan().Select(level => level.name));
        // The folder is still there, but its entry must go, or the broken level would come back
        // from the cache.
        Assert.Equal(["Local/Good"], DesktopLevelLoader.cacheLevelsDict.Keys);
    }

    /// <summary>
    /// A level that its reading refused is in no cache, and the library scans each time it opens: the file is read again
    /// only once it has changed, and says why it was refused once.
    /// </summary>
    [Fact]
    public void ALevelRefusedByItsReadingIsReadAgainOnlyOnceItsFileChanges()
    {
        string main = Path.Join(LevelPackages.WriteLevel(Levels, "Refused", "Typeless"), "main.cvlevel");
        string good = File.ReadAllText(main);
        // Puts an empty event at the head of the list, which the reading refuses. This relies on
        // the exact spelling of "events" in the written level: if it did not match, the file would
        // stay good and the first scan would list it.
        File.WriteAllText(main, good.Replace("\"events\": [", "\"events\": [{}, ", StringComparison.Ordinal));
        int parsed = DesktopLevelLoader.ParsedLevelFiles;

        Assert.Empty(Scan());
        Assert.Empty(Scan());
        Assert.Equal(parsed + 1, DesktopLevelLoader.ParsedLevelFiles);
        // Fails on no such line as well as on two, so the second scan must neither parse nor warn
        // again.
        Assert.Single(game.Messages(LogLevel.Warning), line => line.StartsWith("Could not list the level in", StringComparison.Ordinal));

        File.WriteAllText(main, good);
        // The good text alone is not enough: the file is read again because its time has changed.
        File.SetLastWriteTimeUtc(main, DateTime.UtcNow.AddMinutes(5));
        Assert.Equal(["Typeless"], Scan().Select(level => level.name));
    }

    [Fact]
    public void ACachedMainFileOutsideTheLevelFolderIsNotFollowed()
    {
        // A real, readable level outside the levels folder, so that following the path to it would
        // succeed and show up in the result.
        string outside = LevelPackages.WriteLevel(game.DataFolder, "Elsewhere", "Outside");
        string folder = LevelPackages.WriteLevel(Levels, "Inside", "Inside");
        Scan();
        CVLevelSettings poisoned = DesktopLevelLoader.cacheLevelsDict["Local/Inside"];
        // From the level's own folder this climbs past the levels folder and down into Elsewhere.
        poisoned.mainCVLevelRelativePath = "../../Elsewhere/main.cvlevel";
        // Gives the entry the time of the outside file, so it would pass as unchanged if the path
        // were followed. The path alone must be what rules it out.
        poisoned.lastModifiedTime = DesktopLevelLoader.TimeText(File.GetLastWriteTimeUtc(Path.Join(outside, "main.cvlevel")));
        DesktopLevelLoader.cacheLevelsDict["Local/Inside"] = poisoned;
        DesktopLevelLoader.SaveCacheLevelsDict();

        // Reads the altered entry back from the file, as a new opening would. The steps are
        // spelled out instead of calling Scan(), as nothing needs to be dropped or saved here.
        DesktopLevelLoader.InitializeCacheLevelsDict();
        scnCLS.levelsData = [];
        DesktopLevelLoader.LoadLevelsPreviewFromPath(Levels);
        CustomLevelData level = Assert.Single(scnCLS.levelsData);
        // The level is still listed, but from the file in its own folder.
        Assert.Equal(Path.Join(folder, "main.cvlevel"), level.mainCVLevelFilePath);
    }

    [Fact]
    public void ALegacyLevelTakesItsNamesFromItsFoldersAndPlaysInBothModes()
    {
        // The level file is not called main.cvlevel, which is what makes this a legacy level.
        string folder = Directory.CreateDirectory(Path.Join(Levels, "Old.Song")).FullName;
        File.WriteAllText(Path.Join(folder, "song.cvlevel"), LevelPackages.LevelText("", ""));

        CustomLevelData level = Assert.Single(Scan());
        Assert.True(level.isLegacyLevel);
        // The name is the file's without its extension, the song is the folder's name up to the
        // dot, and the artist is the name of the folder above, here the levels folder itself.
        Assert.Equal(("song", "Old", Path.GetFileName(Levels)), (level.name, level.settings.song, level.settings.artist));
        Assert.Equal(LevelPlayMode.BothModes, level.settings.canBePlayedOn);
        // The hash takes the folder's whole name, with the part after the dot.
        Assert.Equal(CVUtils.GetHash("Old.Song"), level.Hash);
        Assert.Equal("song.cvlevel", DesktopLevelLoader.cacheLevelsDict["Local/Old.Song"].mainCVLevelRelativePath);
    }

    /// <summary>Level files that hold no level: each is left out with the line that tells which kind it was.</summary>
    [Theory]
    [InlineData("{}", "False or count <= 1: True")]
    [InlineData("{ \"settings\": {} }", "False or count <= 1: True")]
    [InlineData("[1, 2]", "True or count <= 1: False")]
    [InlineData("{ not json", "True or count <= 1: False")]
    [InlineData(null, "False or count <= 1: True")]
    public void ALevelFileThatHoldsNoLevelIsLeftOutAndSaysWhy(string? text, string flags)
    {
        string folder = Directory.CreateDirectory(Path.Join(Levels, "Hollow")).FullName;
        string main = Path.Join(folder, "main.cvlevel");
        if (text is null)
        {
            // A folder where the file should be cannot be read at all.
            Directory.CreateDirectory(main);
        }
        else
        {
            File.WriteAllText(main, text);
        }

        // The entry names the file to read, and "never" equals no file time, so the loader cannot
        // take the level from the cache and has to open the file.
        DesktopLevelLoader.cacheLevelsDict["Local/Hollow"] = new CVLevelSettings { mainCVLevelRelativePath = "main.cvlevel", lastModifiedTime = "never" };
        scnCLS.levelsData = [];
        DesktopLevelLoader.LoadLevelsPreviewFromPath(Levels);

        Assert.Empty(scnCLS.levelsData);
        List<string> said = game.Messages(LogLevel.Info);
        // The flags tell the cases apart: an array or broken text gives no dictionary at all,
        // while {} or a lone "settings" gives one with too few entries. A path that cannot be read
        // logs the same flags as the empty dictionary.
        Assert.Contains(said, line => line.StartsWith(main + " - rootDict is null " + flags, StringComparison.Ordinal));
        // Only the unreadable path logs this error as well; bad content does not count as a failed
        // read.
        Assert.Equal(text is null, said.Exists(line => line.StartsWith("4 - Error loading " + main, StringComparison.Ordinal)));
    }

    [Fact]
    public void ALargeFileThatHoldsNoLevelIsLoggedByItsStartAndItsLength()
    {
        // 100,000 ones, 99,999 commas and two brackets make 200,001 characters, far more than a
        // log line should carry.
        string text = "[" + string.Join(",", Enumerable.Repeat("1", 100_000)) + "]";
        string folder = Directory.CreateDirectory(Path.Join(Levels, "Long")).FullName;
        File.WriteAllText(Path.Join(folder, "main.cvlevel"), text);
        DesktopLevelLoader.cacheLevelsDict["Local/Long"] = new CVLevelSettings { mainCVLevelRelativePath = "main.cvlevel", lastModifiedTime = "never" };
        scnCLS.levelsData = [];
        DesktopLevelLoader.LoadLevelsPreviewFromPath(Levels);

        string logged = Assert.Single(game.Messages(LogLevel.Info), line => line.Contains("rootDict is null", StringComparison.Ordinal));
        Assert.Contains($"({text.Length} characters in all)", logged);
        // The 1000 characters on top leave room for the path and the words around the quoted
        // start, while the full text would go far beyond them.
        Assert.InRange(logged.Length, LevelBase.LoggedLevelStart, LevelBase.LoggedLevelStart + 1000);
    }

    /// <summary>
    /// An array, or an entry that is not an object, ends the reading with a logged error. An entry
    /// that is an object but lacks what is needed is left out without that line. The dictionary is
    /// empty in all three cases.
    /// </summary>
    [Theory]
    [InlineData("[1]", true)]
    [InlineData("{ \"Local/A\": 5 }", true)]
    [InlineData("{ \"Local/A\": { \"song\": \"no offset\" } }", false)]
    public void ACacheThatIsNotAMapOfLevelsIsReadAsFarAsItGoes(string text, bool fails)
    {
        File.WriteAllText(DesktopLevelLoader.CacheLevelsFilePath, text);
        DesktopLevelLoader.InitializeCacheLevelsDict();

        Assert.Empty(DesktopLevelLoader.cacheLevelsDict);
        Assert.Equal(fails, game.Messages(LogLevel.Info).Exists(line => line.StartsWith("3 - Error loading cache levels", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheHashJoinsAuthorArtistAndSongAndALegacyLevelIsKnownByItsFolder()
    {
        var level = new CustomLevelData { settings = new CVLevelSettings { author = "A", artist = "B", song = "C" } };
        // The three texts are joined in the order author, artist, song, with nothing between them,
        // and then hashed. Changing the order would change the hash, and ranks are stored under
        // it.
        Assert.Equal(CVUtils.GetHash("ABC"), level.Hash);
        Assert.Equal(CVUtils.GetHash("Old.Song"), new CustomLevelData { isLegacyLevel = true, path = "/x/Old.Song" }.Hash);
    }
}
