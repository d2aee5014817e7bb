/*
 * Plays the select screen through its ward, importer, library and level tablet, and checks the
 * scene's state, the static list scnCLS.levelsData and the files on disk. Most tests write levels
 * to the levels' folder, call Open, enter the library with Return and select with Space. Tap waits
 * only briefly, TapAndSettle waits for motion and background reading, and PressRow waits out a
 * row's press, so the helper has to suit what the next step needs. The search helper
 * BrowseASearchForAlph belongs to the same partial class. A level with a stored rank is selected
 * by the first Space, while one without is unwrapped by it and selected by the second.
 */
using Corvelle.Core;
using Corvelle.CustomLevels;
using Corvelle.Gameplay;
using Corvelle.Levels;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.CustomLevels;

/// <summary>The select screen run as a player runs it: keys, drops and what shows.</summary>
public partial class SelectSceneTests
{
    /// <summary>
    /// Made anew for each test and each row of a theory, as xUnit constructs the class every time.
    /// </summary>
    private readonly TestGame game = TestGame.Start();

    /// <summary>
    /// Looked up at each use, so after a trip to the game scene it gives the new screen; in between
    /// it throws.
    /// </summary>
    private scnCLS Scene => scnCLS.instance ?? throw new InvalidOperationException("The select screen is not up.");

    /// <summary>
    /// A level written after this is not in the list until something reloads it, so tests normally
    /// write their levels first.
    /// </summary>
    private void Open()
    {
        game.GoTo(GC.SceneCustomLevelSelect);
        game.Until(() => Scene.CanReceiveInput);
    }

    /// <summary>
    /// A tenth of a second lets the key take effect but not a longer motion end; use TapAndSettle
    /// when the next key needs a screen at rest.
    /// </summary>
    private void Tap(Key key)
    {
        game.Tap(key);
        game.Wait(0.1);
    }

    /// <summary>Opens the importer with its key and waits until it has risen and takes keys.</summary>
    private void OpenImporter()
    {
        // The key works only from the ward, so callers must be there first.
        game.Tap(Key.I);
        game.Until(() => Scene.levelImporter.Showing && Scene.CanReceiveInput);
    }

    /// <summary>Closes the importer and waits until the ward takes keys again.</summary>
    private void CloseImporter()
    {
        // Expects the address box to be closed, since with the box open Escape closes only that.
        game.Tap(Key.Escape);
        game.Until(() => !Scene.levelImporter.Showing && Scene.CanReceiveInput);
    }

    /// <summary>Presses a row of the detail panel and waits out its press, during which a second press is not taken.</summary>
    private void PressRow()
    {
        game.Tap(Key.Return);
        // The extra 0.05 seconds puts the next tap safely past the press. A test that wants its
        // second press dropped taps by itself instead.
        game.Wait(LevelDetail.PressedSpriteDuration + 0.05);
    }

    /// <summary>Taps a key and lets the motion it starts (opening, unwrapping, selecting) come to rest.</summary>
    private void TapAndSettle(Key key)
    {
        game.Tap(key);
        // The fixed wait comes first because the condition below can still be true right after the
        // tap. That condition also ends when no select screen is up, as after a key that starts a
        // level, but has no case for a search being typed.
        game.Wait(1.2);

        // Pictures and songs are read in the background, in real time, while the stepped game may run ahead of them.
        game.Until(() => scnCLS.instance is not { } scene
            || (scene.CanReceiveInput && (scene.ShowingWard || scene.canSelectLevel || !scene.hasLoadedAnyLevel)));
    }

    [Fact]
    public void ADroppedPackageInstallsBoxedUnwrapsOnThePressAndASecondCopyIsRefused()
    {
        // Packed outside the levels' folder, so the level can get into the list only by being
        // installed.
        string package = LevelPackages.LevelPackage(TestScope.TempFolder(), "Dropped.cvzip", "Dropped Song");
        Open();
        OpenImporter();
        game.Drop(package);
        game.Wait(0.1);
        // The drop merely queues the package; nothing is listed until Return starts the run.
        Assert.Single(Scene.levelImporter.ToInstall);
        Assert.Empty(scnCLS.levelsData);

        Tap(Key.Return);
        game.Wait(0.5);
        Assert.True(Assert.Single(Scene.levelImporter.Finished).installed);
        CustomLevelData level = Assert.Single(scnCLS.levelsData);
        Assert.True(CustomLevel.IsBoxed(level));

        CloseImporter();
        Tap(Key.UpArrow);
        TapAndSettle(Key.Return);
        Assert.True(Scene.ShowingLibrary);
        // The first Space only unwraps the box and leaves the level unselected; the second selects
        // it.
        TapAndSettle(Key.Space);
        Assert.False(CustomLevel.IsBoxed(level));
        Assert.False(Scene.selectedLevel);
        TapAndSettle(Key.Space);
        Assert.True(Scene.selectedLevel);

        // One Escape lets the level go and the next leaves the library for the ward, where the
        // importer's key works.
        TapAndSettle(Key.Escape);
        TapAndSettle(Key.Escape);
        OpenImporter();
        game.Drop(package);
        game.Wait(0.1);
        Tap(Key.Return);
        game.Wait(0.5);
        // The last entry is the second copy's, whether or not the first run's row is still listed.
        Assert.Equal(CVString.Get("customLevelSelect.import.sameHashError"), Scene.levelImporter.Finished[^1].errorText);
        Assert.Single(scnCLS.levelsData);
    }

    [Fact]
    public void APackageDroppedWhileARunGoesOnWaitsForTheNextRun()
    {
        string folder = TestScope.TempFolder();
        string[] songs = ["One", "Two", "Three", "Four"];
        // Built before the run starts, so that the time spent packing it does not fall inside the
        // run.
        string late = LevelPackages.LevelPackage(folder, "Late.cvzip", "Late");
        Open();
        OpenImporter();
        foreach (string song in songs)
        {
            game.Drop(LevelPackages.LevelPackage(folder, song + ".cvzip", song));
        }

        game.Wait(0.1);
        // Called directly instead of by key, so no frame passes before the late package arrives
        // and the run is surely still going.
        Scene.levelImporter.Install();
        Assert.True(Scene.levelImporter.IsInstalling);
        Scene.levelImporter.OnFilesDropped([late]);
        // A second call during a run must neither start another nor pull the late package into
        // this one.
        Scene.levelImporter.Install();
        game.Until(() => !Scene.levelImporter.IsInstalling);
        game.Wait(0.2);

        // Both sides are sorted, as the order in which the packages are installed is not under
        // test.
        Assert.Equal(songs.Order(), scnCLS.levelsData.Select(level => level.name).Order());
        LevelInstallRun.Row waiting = Assert.Single(Scene.levelImporter.ToInstall);
        Assert.Equal(late, waiting.path);
        // The late row must be untouched: neither installed nor marked with an error.
        Assert.False(waiting.installed || waiting.errorsImportingLevel);
    }

    [Fact]
    public void AnyDroppedFileWaitsAndTheRunRefusesOneThatIsNoPackage()
    {
        string notes = Path.Join(TestScope.TempFolder(), "notes.txt");
        File.WriteAllText(notes, "just words");
        Open();
        OpenImporter();
        game.Drop(notes);
        game.Wait(0.1);
        // Queuing does not look into the file; the refusal comes from the run and is written on
        // the row.
        Assert.Equal(notes, Assert.Single(Scene.levelImporter.ToInstall).path);

        Tap(Key.Return);
        game.Wait(0.5);
        Assert.Equal(CVString.Get("cvPackageInstaller.fakeZipError"), Assert.Single(Scene.levelImporter.Finished).errorText);
        Assert.Empty(scnCLS.levelsData);
    }

    [Fact]
    public void TheWardsFirstListingReadsALongLevelOverFrames_AndListsItAsAReadingAtOnceDoes()
    {
        // Forty flashes before the song, which a listing reads up to; the other level is short and listed at once.
        string flashes = string.Concat(Enumerable.Range(0, 40).Select(i => $$"""{ "bar": 1, "beat": {{1 + i % 8}}, "type": "Flash" }""" + "\n"));
        // Placed in bar 2, behind the flashes of bar 1. Its file name, offset 30 and tempo 140 are
        // what the listing must report, so a reading that stopped early would be caught.
        string song = """{ "bar": 2, "beat": 1, "type": "PlaySong", "song": { "filename": "long.ogg", "offset": 30 }, "bpm": 140 }""";
        string folder = LevelPackages.WriteLevel(LevelValidation.CustomLevelsPath, "Long", "Long Song");
        string file = Path.Join(folder, "main.cvlevel");
        File.WriteAllText(file, new TestLevel(flashes + song) { Settings = LevelPackages.Settings("Long Song") }.Text
            .Replace("\"tags\"", "\"previewImage\": \"preview.png\", \"tags\"", StringComparison.Ordinal));
        LevelPackages.WriteLevel(LevelValidation.CustomLevelsPath, "Short", "Short Song");
        // A long one that cannot be read is left out, with a warning, and the listing goes on.
        string broken = LevelPackages.WriteLevel(LevelValidation.CustomLevelsPath, "Broken", "Broken Song");
        // A copy of the long file with one unreadable entry just before the song. Being longer
        // than the original, it is also read over frames, and it fails only after the forty
        // flashes.
        File.WriteAllText(Path.Join(broken, "main.cvlevel"), File.ReadAllText(file).Replace(song, """{ "bar": "two", "type": "Flash" }"""
            + "\n" + song, StringComparison.Ordinal));
        (long shortest, int members) = (scnGame.shortestFileReadOverFrames, scnGame.membersReadPerFrame);
        (scnGame.shortestFileReadOverFrames, scnGame.membersReadPerFrame) = (new FileInfo(file).Length, 20);
        // The two settings are static, so finally puts them back even when an assertion fails;
        // otherwise they would carry over into other tests. The threshold is the long file's exact
        // length, which makes that file count as long.
        try
        {
            // Open is not used here, since waiting for input could let the scan finish before its
            // frames are counted.
            game.GoTo(GC.SceneCustomLevelSelect);
            Assert.DoesNotContain(scnCLS.levelsData, level => level.name == "Long Song");
            // At 20 members a frame, about 200 in each of the two long files take some 10 frames a
            // file, 20 in all, within the range checked below. The limit of 100 ends the loop if
            // the scan never does.
            int frames = 0;
            while (Scene.scanningLibrary && frames < 100)
            {
                game.Step();
                frames++;
            }

            // Some 200 entries and members in each long file, the forty flashes costing four each.
            Assert.InRange(frames, 16, 26);
        }
        finally
        {
            (scnGame.shortestFileReadOverFrames, scnGame.membersReadPerFrame) = (shortest, members);
        }

        Assert.Single(game.Messages(LogLevel.Warning), warning => warning.StartsWith("Could not list the level in " + broken, StringComparison.Ordinal));
        Assert.DoesNotContain(scnCLS.levelsData, level => level.name == "Broken Song");
        // The broken file is a copy that carries this same name, so a single match also shows that
        // the copy was left out.
        CustomLevelData listed = Assert.Single(scnCLS.levelsData, level => level.name == "Long Song");
        Assert.Contains(scnCLS.levelsData, level => level.name == "Short Song");
        Assert.Equal(("long.ogg", 30f, 140f), (listed.settings.firstSongFileName, listed.settings.firstSongoffset, listed.settings.bpm));

        // The library, once opened, lists the levels from what the ward read; the one whose reading refused it is not read
        // again, nor refused twice, as its file has not changed.
        int parsed = DesktopLevelLoader.ParsedLevelFiles;
        game.Until(() => Scene.CanReceiveInput);
        TapAndSettle(Key.Return);
        Assert.True(Scene.ShowingLibrary);
        // The long level and the short one. The unchanged counter on the next line shows that
        // opening the library parsed no level file again.
        Assert.Equal(2, scnCLS.levelsData.Count);
        Assert.Equal(parsed, DesktopLevelLoader.ParsedLevelFiles);
        Assert.Single(game.Messages(LogLevel.Warning), warning => warning.StartsWith("Could not list the level in " + broken, StringComparison.Ordinal));
    }

    /// <summary>
    /// The rows lie on either side of the limit: version 66 starts and 67 is refused.
    /// </summary>
    [Theory]
    [InlineData(66, true)]
    [InlineData(67, false)]
    public void OnlyLevelsOfAVersionTheGameKnowsStart(int version, bool starts)
    {
        string folder = LevelPackages.WriteLevel(LevelValidation.CustomLevelsPath, "Versioned", "Versioned");
        string file = Path.Join(folder, "main.cvlevel");
        // The replacement works only if the text matches exactly, space included; otherwise the
        // file would silently keep its version.
        File.WriteAllText(file, File.ReadAllText(file).Replace($"\"version\": {CVEditorConstants.CurrentVersion}", $"\"version\": {version}"));
        // The stored rank makes the level count as opened, so a single Space selects it. The hash
        // has to equal the level's own for that.
        Persistence.SetCustomLevelRank(CVUtils.GetHash("Me", "Band", "Versioned"), Rank.NotFinished, GC.NormalLevelSpeed);
        Open();
        TapAndSettle(Key.Return);
        TapAndSettle(Key.Space);
        Assert.True(Scene.selectedLevel);
        game.Tap(Key.Return);
        // A fixed wait, because in the refused case the game scene never comes up and there would
        // be nothing to wait for.
        game.Wait(2.5);

        Assert.Equal(starts, game.IsUp(GC.SceneGame));
        if (!starts)
        {
            Assert.True(Scene.dialog.Showing);
            Assert.Contains(CVString.Get("customLevelSelect.playVersionError"), (IEnumerable<string>)game.State()["texts"]!);
        }
    }

    [Fact]
    public void AHugePictureInAPackageIsSimplyNotShown()
    {
        string folder = LevelPackages.WriteLevel(LevelValidation.CustomLevelsPath, "Huge", "Huge", withPreview: false);
        string file = Path.Join(folder, "main.cvlevel");
        File.WriteAllText(file, File.ReadAllText(file).Replace("\"tags\"", "\"previewImage\": \"preview.png\", \"syringeIcon\": \"icon.png\", \"tags\""));
        // The file is only 33 bytes long but claims 3.6 billion pixels, about 14 GB at four bytes
        // each, so its size has to be judged before any memory is set aside.
        File.WriteAllBytes(Path.Join(folder, "preview.png"), PngHeader(60_000, 60_000));
        // The other extreme: 1,048,576 pixels wide and one high, so the total is modest and only
        // the width is out of bounds.
        File.WriteAllBytes(Path.Join(folder, "icon.png"), PngHeader(1 << 20, 1));
        Open();
        TapAndSettle(Key.Return);
        TapAndSettle(Key.Space);
        // The level has no stored rank, so the Space before this one unwrapped it and this one
        // selects it.
        TapAndSettle(Key.Space);

        Assert.True(Scene.selectedLevel);
        Assert.Null(Scene.detail.PreviewImage);
        Assert.Null(scnCLS.levelsData[0].syringeIcon);
    }

    /// <summary>The start of a PNG file that claims a size and holds no pixels.</summary>
    private static byte[] PngHeader(int width, int height)
    {
        // The chunk starts with its type, as the checksum covers type and data together. After the
        // size come 8 bits a channel, colour type 6 (RGBA), and zeros for compression, filter and
        // interlace.
        byte[] chunk = [(byte)'I', (byte)'H', (byte)'D', (byte)'R', .. BigEndian(width), .. BigEndian(height), 8, 6, 0, 0, 0];
        // The eight signature bytes, then the length 13, which counts the chunk's data without its
        // four type letters, then the chunk and its checksum.
        return [0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, .. BigEndian(13), .. chunk, .. BigEndian((int)Crc(chunk))];

        // PNG stores numbers with the highest byte first: 60,000 is 0xEA60 and becomes 00 00 EA
        // 60.
        static byte[] BigEndian(int value) => [(byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value];

        // The CRC-32 that PNG uses, worked out bit by bit without a table: it starts with all bits
        // set and is inverted at the end. A right checksum keeps the header valid, so the claimed
        // size is what gets tested.
        static uint Crc(byte[] data)
        {
            uint crc = 0xFFFFFFFF;
            foreach (byte b in data)
            {
                crc ^= b;
                for (int bit = 0; bit < 8; bit++)
                {
                    // The lowest bit goes first; when it is set, the shifted value is combined
                    // with the reversed polynomial.
                    crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320 : crc >> 1;
                }
            }

            return ~crc;
        }
    }

    [Fact]
    public void TheErrorsOfALevelThatCannotBePlayedCloseOnCancel_AndTheWardIsStillReached()
    {
        LevelPackages.WriteSonglessLevel();
        Open();
        TapAndSettle(Key.Return);
        TapAndSettle(Key.Space);
        TapAndSettle(Key.Space);
        // For a level that cannot be played, the tablet opens on the row for its errors.
        Assert.Equal(LevelDetail.DetailOptionName.CheckErrors, Scene.detail.CurrentOption);

        Tap(Key.Return);
        Assert.True(Scene.detail.showingErrorsContainer);
        // This Escape closes only the errors. The level is still selected, so it takes two more to
        // let it go and to leave the library.
        game.Tap(Key.Escape);
        game.Wait(0.25);
        Assert.False(Scene.detail.showingErrorsContainer);

        TapAndSettle(Key.Escape);
        TapAndSettle(Key.Escape);
        Assert.True(Scene.ShowingWard);
    }

    [Fact]
    public void DeletingFromASearchKeepsTheOtherResultsAndFollowsNoLinks()
    {
        string outside = TestScope.TempFolder();
        File.WriteAllText(Path.Join(outside, "keep.txt"), "mine");
        string link = Path.Join(LevelValidation.CustomLevelsPath, "Alpha", "link");
        // Handed over as a callback because the link needs the Alpha folder, which the helper
        // writes first, and must exist before the screen opens.
        BrowseASearchForAlph(() => Directory.CreateSymbolicLink(link, outside));
        Assert.Equal(["Alpha", "Alphabet"], Scene.CurrentLevelsData.Select(level => level.name));

        TapAndSettle(Key.Space);
        foreach (Key down in (Key[])[Key.DownArrow, Key.DownArrow, Key.DownArrow])
        {
            Tap(down);
        }

        Assert.Equal(LevelDetail.DetailOptionName.DeleteLevel, Scene.detail.CurrentOption);
        PressRow();
        Tap(Key.LeftArrow);
        // Turning the choice from keep to delete removes nothing yet; the Return after it does.
        Assert.True(Directory.Exists(Path.Join(LevelValidation.CustomLevelsPath, "Alpha")));
        TapAndSettle(Key.Return);

        Assert.False(Directory.Exists(Path.Join(LevelValidation.CustomLevelsPath, "Alpha")));
        // A deletion that went through the link would have taken this file as well.
        Assert.Equal("mine", File.ReadAllText(Path.Join(outside, "keep.txt")));
        Assert.Equal(["Alphabet"], Scene.CurrentLevelsData.Select(level => level.name));
        // The search shows one level fewer, while the whole library still has Beta, which the
        // query never matched.
        Assert.Equal(["Alphabet", "Beta"], scnCLS.levelsData.Select(level => level.name));
    }

    [Fact]
    public void DeletingTheOnlySearchResultGoesBackToTheSearchAndKeepsTheLibrary()
    {
        foreach (string song in (string[])["Alpha", "Beta"])
        {
            LevelPackages.WriteLevel(LevelValidation.CustomLevelsPath, song, song);
            Persistence.SetCustomLevelRank(CVUtils.GetHash("Me", "Band", song), Rank.NotFinished, GC.NormalLevelSpeed);
        }

        Open();
        // Kept to check by reference later that the deletion did not load the screen anew.
        scnCLS opened = Scene;
        TapAndSettle(Key.Return);
        Tap(Key.S);
        game.Type("alph");
        game.Wait(0.1);
        TapAndSettle(Key.Return);
        Assert.Equal("Alpha", Assert.Single(Scene.CurrentLevelsData).name);
        TapAndSettle(Key.Space);
        // Steps until the row is reached, so the test does not depend on how many rows come before
        // it; without such a row the loop would not end.
        while (Scene.detail.CurrentOption != LevelDetail.DetailOptionName.DeleteLevel)
        {
            Tap(Key.DownArrow);
        }

        // Started before the row is pressed, so that it hears everything said during the deletion.
        using var narration = new NarrationRecorder();
        PressRow();
        Tap(Key.LeftArrow);
        // TapAndSettle does not fit here: with its only result gone the screen returns to typing,
        // a state that helper's condition does not cover.
        game.Tap(Key.Return);
        game.Wait(1.2);
        game.Until(() => Scene.CanReceiveInput);

        Assert.False(Directory.Exists(Path.Join(LevelValidation.CustomLevelsPath, "Alpha")));
        Assert.Same(opened, Scene);
        Assert.True(Scene.Searching);
        Assert.True(narration.Said(CVString.Get("customLevelSelect.deleted").Replace("[level]", "Band - Alpha")), string.Join(" | ", narration.Heard));
        Assert.Equal("Beta", Assert.Single(scnCLS.levelsData).name);

        TapAndSettle(Key.Escape);
        Assert.False(Scene.Searching);
        // Leaving the search brings back the whole library, where Beta is the only level left.
        Assert.Equal("Beta", Scene.CurrentLevelData!.name);
    }

    [Fact]
    public void TheDeleteRowOpensOnKeepAndOnlyItsDeleteChoiceDeletes()
    {
        LevelPackages.WriteLevel(LevelValidation.CustomLevelsPath, "Kept", "Kept");
        Persistence.SetCustomLevelRank(CVUtils.GetHash("Me", "Band", "Kept"), Rank.NotFinished, GC.NormalLevelSpeed);
        string folder = Path.Join(LevelValidation.CustomLevelsPath, "Kept");
        Open();
        TapAndSettle(Key.Return);
        TapAndSettle(Key.Space);
        while (Scene.detail.CurrentOption != LevelDetail.DetailOptionName.DeleteLevel)
        {
            Tap(Key.DownArrow);
        }

        // Two quick presses: the second falls inside the first one's press and is dropped; then keep is chosen.
        game.Tap(Key.Return);
        // Shorter than the press, so the second Return arrives too early to count. Had it counted,
        // it would have answered keep and closed the pair.
        game.Wait(0.05);
        game.Tap(Key.Return);
        game.Wait(0.3);
        Assert.True(Scene.detail.ShowingDeleteOptions);
        Assert.False(Scene.detail.ConfirmOptionIsSelected);

        // The answer shows its press before the pair closes; meanwhile the choice cannot be turned.
        game.Tap(Key.Return);
        game.Wait(0.05);
        game.Tap(Key.LeftArrow);
        game.Wait(0.05);
        Assert.True(Scene.detail.ShowingDeleteOptions);
        Assert.False(Scene.detail.ConfirmOptionIsSelected);
        // The pair is still up about 0.1 seconds after the answer and gone after about 0.25.
        game.Wait(0.15);
        Assert.False(Scene.detail.ShowingDeleteOptions);
        Assert.True(Directory.Exists(folder));

        PressRow();
        Tap(Key.RightArrow);
        Assert.True(Scene.detail.ConfirmOptionIsSelected);
        // Cancelling with delete chosen closes the pair, deletes nothing and leaves the level
        // selected.
        TapAndSettle(Key.Escape);
        Assert.False(Scene.detail.ShowingDeleteOptions);
        Assert.True(Scene.selectedLevel);
        Assert.True(Directory.Exists(folder));

        PressRow();
        // The pair opens on keep again, although delete was chosen when it was last closed, so
        // Left has to turn it once more.
        Assert.False(Scene.detail.ConfirmOptionIsSelected);
        Tap(Key.LeftArrow);
        TapAndSettle(Key.Return);
        Assert.False(Directory.Exists(folder));
    }

    /// <summary>
    /// A level for both modes starts with one player unless the row is flipped; one for two players
    /// only shows two hands without a flip.
    /// </summary>
    [Theory]
    [InlineData("BothModes", false, false)]
    [InlineData("BothModes", true, true)]
    [InlineData("TwoPlayerOnly", false, true)]
    public void ALevelStartsInThePlayerModeItsStartRowShows(string modes, bool flip, bool twoPlayers)
    {
        string folder = LevelPackages.WriteLevel(LevelValidation.CustomLevelsPath, "Modes", "Modes");
        string file = Path.Join(folder, "main.cvlevel");
        File.WriteAllText(file, File.ReadAllText(file).Replace("\"OnePlayerOnly\"", "\"" + modes + "\""));
        Persistence.SetCustomLevelRank(CVUtils.GetHash("Me", "Band", "Modes"), Rank.NotFinished, GC.NormalLevelSpeed);
        Open();
        TapAndSettle(Key.Return);
        TapAndSettle(Key.Space);
        Assert.True(Scene.selectedLevel);
        if (flip)
        {
            Tap(Key.RightArrow);
        }

        // What the row shows is checked before the start, and the static mode after it, so the two
        // cannot drift apart.
        Assert.Equal(twoPlayers, Scene.detail.StartLook.twoHands);
        game.Tap(Key.Return);
        game.Until(() => game.IsUp(GC.SceneGame));
        Assert.Equal(twoPlayers, GC.twoPlayerMode);
    }

    [Fact]
    public void AfterPlayingFromASearchAtChiliSpeedThePlayerComesBackToTheSameResultLevelAndSpeed()
    {
        BrowseASearchForAlph();
        // Moves from Alpha to the second result, so a return that simply took the first one would
        // fail.
        TapAndSettle(Key.DownArrow);
        TapAndSettle(Key.Space);
        Assert.True(Scene.selectedLevel);
        Assert.Equal("Alphabet", Scene.CurrentLevelData!.name);
        // Down goes to the speed row, two Rights turn it to chili, and Up returns to the start row
        // so that Return plays the level.
        Tap(Key.DownArrow);
        Tap(Key.RightArrow);
        Tap(Key.RightArrow);
        Assert.Equal(LevelDetail.LevelSpeed.Chili, Scene.detail.CurrentLevelSpeedName);
        Tap(Key.UpArrow);
        game.Tap(Key.Return);
        game.Until(() => game.IsUp(GC.SceneGame));
        Assert.Equal(GC.ChiliLevelSpeed, scnGame.levelSpeed);

        // The rank screen keeps the rank under the key that the select screen left for it.
        Persistence.SetCustomLevelRank(scnCLS.CachedData.levelFileData!.hash, Rank.A, scnGame.levelSpeed);
        scnBase.GoToLevelSelect();
        // The pattern also copes with no instance while the scenes change, where Scene would
        // throw.
        game.Until(() => scnCLS.instance is { ShowingLibrary: true, CanReceiveInput: true, canSelectLevel: true });

        Assert.True(Scene.showingSearchContent);
        Assert.Equal("alph", Scene.lastSearchInput);
        Assert.Equal(["Alpha", "Alphabet"], Scene.CurrentLevelsData.Select(level => level.name));
        Assert.Equal("Alphabet", Scene.CurrentLevelData!.name);
        Assert.Equal(LevelDetail.LevelSpeed.Chili, Scene.detail.CurrentLevelSpeedName);
        // The tablet remembers chili, yet the static speed of the game is back to normal once the
        // select screen is up.
        Assert.Equal(GC.NormalLevelSpeed, scnGame.levelSpeed);
        Assert.Equal(Rank.A, Scene.CurrentLevelData.RankAt(GC.ChiliLevelSpeed));
        Assert.Contains("A", (IEnumerable<string>)game.State()["texts"]!);

        // Leaving the search keeps the same level current in the whole list.
        TapAndSettle(Key.Escape);
        Assert.False(Scene.showingSearchContent);
        Assert.Equal("Alphabet", Scene.CurrentLevelData!.name);
    }

    [Fact]
    public void TheImporterOpensWithIOnlyFromTheWard()
    {
        LevelPackages.WriteLevel(LevelValidation.CustomLevelsPath, "Here", "Here");
        // With a stored rank the level is not boxed, so a key that acts as a player's button may
        // select it at once.
        Persistence.SetCustomLevelRank(CVUtils.GetHash("Me", "Band", "Here"), Rank.NotFinished, GC.NormalLevelSpeed);
        Open();
        TapAndSettle(Key.Return);
        Assert.False(Scene.ShowingWard);
        Tap(Key.I);
        game.Wait(0.5);
        Assert.False(Scene.levelImporter.Showing);

        // Every letter is also a player's button, so in the library I may have chosen the level; back out to the ward.
        for (int backs = 0; backs < 3 && !Scene.ShowingWard; backs++)
        {
            TapAndSettle(Key.Escape);
        }

        Assert.True(Scene.ShowingWard);
        OpenImporter();
    }

    [Fact]
    public void TheWardsMusicPlaysUnderItsMenuAndGoesQuietWhileTheLibraryIsOpen()
    {
        LevelPackages.WriteLevel(LevelValidation.CustomLevelsPath, "Tune", "Tune");
        Open();
        // The music is checked only after 0.6 seconds, here and after the return to the ward, and
        // must give the same pair both times.
        game.Wait(0.6);
        Assert.Equal((true, 0.45f), Scene.WardMusic);

        TapAndSettle(Key.Return);
        Assert.True(Scene.ShowingLibrary);
        Assert.False(Scene.WardMusic.playing);

        TapAndSettle(Key.Escape);
        game.Wait(0.6);
        Assert.True(Scene.ShowingWard);
        Assert.Equal((true, 0.45f), Scene.WardMusic);
    }

    [Fact]
    public void TheEmptyLibrarysHintLeadsToTheImporterWhichTakesADropThatTheClosedImporterDoesNot()
    {
        string package = LevelPackages.LevelPackage(TestScope.TempFolder(), "Dropped.cvzip", "Dropped Song");
        foreach (Language language in CVString.AvailableLanguages)
        {
            CVString.ChangeLanguage(language);
            // The hint names the import row by its label, so in each language a change to one text
            // has to be followed in the other.
            Assert.Contains(CVString.Get("customLevelSelect.import"), CVString.Get("customLevelSelect.noLevelsHint"), StringComparison.Ordinal);
        }

        // The loop leaves the last language set, so English is restored before the screen opens.
        CVString.ChangeLanguage(Language.English);
        Open();
        TapAndSettle(Key.Return);
        Assert.True(Scene.detail.NoLevelsShown);
        // Dropped while the importer is closed; the empty queue found after opening it shows that
        // this drop was not kept.
        game.Drop(package);
        game.Wait(0.1);

        while (Scene.detail.CurrentOption != LevelDetail.DetailOptionName.ImportLevels)
            Tap(Key.DownArrow);
        PressRow();
        game.Until(() => Scene.levelImporter.Showing && Scene.CanReceiveInput);
        Assert.Empty(Scene.levelImporter.ToInstall);
        game.Drop(package);
        game.Wait(0.1);
        // The very same file is taken now, so it was the closed importer and not the package that
        // made the first drop fail.
        Assert.Single(Scene.levelImporter.ToInstall);
    }

    [Fact]
    public void ReloadingAnEmptyLibraryFindsALevelAddedMeanwhileAfterItsMoment()
    {
        Open();
        TapAndSettle(Key.Return);
        Assert.False(Scene.hasLoadedAnyLevel);

        // Back in the ward no song gives the mascot a beat, so it idles on its own time, also in the empty library.
        TapAndSettle(Key.Escape);
        // Two animations can drive the mascot: this one runs on its own time, the other on a
        // song's beat, and only the first may play here.
        Assert.True(Scene.detail.chickenAnimation.playing);
        Assert.False(Scene.detail.chickenBpmAnimation.Playing);
        TapAndSettle(Key.Return);
        Assert.True(Scene.detail.NoLevelsShown);
        Assert.True(Scene.detail.SelectorPulsing);
        LevelPackages.WriteLevel(LevelValidation.CustomLevelsPath, "Late", "Late");

        // One Down from the top row of the empty library reaches the reload row.
        Tap(Key.DownArrow);
        Assert.Equal(LevelDetail.DetailOptionName.Reload, Scene.detail.CurrentOption);
        game.Tap(Key.Return);
        game.Wait(0.5);
        // Half a second in, the notice has gone but the level is not listed yet; it is there once
        // the longer wait below is over.
        Assert.Empty(scnCLS.levelsData);
        Assert.False(Scene.detail.NoLevelsShown);
        game.Wait(1.2);
        game.Until(() => Scene.CanReceiveInput);
        Assert.Equal("Late", Assert.Single(scnCLS.levelsData).name);
        Assert.True(Scene.ShowingLibrary);
        Assert.False(Scene.detail.NoLevelsShown);
        Assert.False(Scene.detail.SelectorPulsing);
        // With a level loaded, the mascot no longer idles on its own time and the selector has
        // stopped pulsing.
        Assert.False(Scene.detail.chickenAnimation.playing);
    }
}
