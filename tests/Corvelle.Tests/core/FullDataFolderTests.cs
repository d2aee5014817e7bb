/*
 * Plays and changes settings while the disk refuses writes, then checks that the player is told
 * and that the files on disk keep their last good state. RefuseWrites swaps CVFile.Instance for a
 * RefusingDisk, which inherits reading and throws on writing. That instance is static, so it is
 * put back when the test's scope ends, or earlier where a test goes on to show that saving or
 * loading works again.
 */
using Corvelle.Core;
using Corvelle.Tests.Gameplay;

namespace Corvelle.Tests;

/// <summary>A data folder that takes no more writes, because the disk is full or the folder is read-only.</summary>
public class FullDataFolderTests : BeatTest
{
    private static readonly string NotSaved = "could not be saved";

    public static TheoryData<string> Refusals => ["full", "read-only"];

    // The settings are saved into the game's data folder, so the game must be there before the first setting changes.
    public FullDataFolderTests() => _ = Game;

    [Theory]
    [MemberData(nameof(Refusals))]
    public void ARankEarnedThenIsShownAsNotSaved_AndTheEarlierSavesStayAsTheyWere(string refusal)
    {
        Persistence.SetMusicVolume(5);
        Persistence.SaveAll();
        // Taken while writes still work, and so before RefuseWrites; the files must match it byte
        // for byte at the end.
        Dictionary<string, byte[]> before = SaveFiles();

        RefuseWrites(refusal);
        Play(new TestLevel(Classic(2) + Event("FinishLevel", 3, 1) + Event("FinishLevel", 3, 2) + Event("FinishLevel", 3, 3)));
        Game.Until(() => Game.ShownRank is not null);

        Assert.Contains(NotSaved, SaveFailureNotice.ShownText);
        Assert.True(Game.HasLogged("could not save Settings"));
        // Changes the value in memory only, so that quitting has something unsaved to write and is
        // refused again.
        Persistence.SetMusicVolume(9);
        Game.Quit();
        Assert.Equal(before, SaveFiles());
        Assert.Empty(Directory.GetFiles(Game.DataFolder, "*.tmp"));

        CVFile.Instance = new CVFile_Default();
        Assert.True(PlayerPrefsJson.LoadAllFiles());
        // The reload gives the last value that was saved, 5, and not the refused 9.
        Assert.Equal(5, Persistence.GetMusicVolume());
    }

    [Fact]
    public void TheNoteGoesAfterAWhile_AndSavingWorksAgainOnceThereIsRoom()
    {
        Persistence.SetReducePixelFontUsage(true);
        RefuseWrites("full");
        Persistence.SetReducePixelFontUsage(false);
        // The refused change leaves the earlier true on disk, although the game already holds
        // false.
        Assert.Equal(true, StoredSettings()[Persistence.ReducePixelFontUsageKey]);
        Game.Wait(1);
        Assert.NotNull(SaveFailureNotice.ShownText);
        // It stays a few seconds after the last save that failed.
        Game.Until(() => SaveFailureNotice.ShownText is null, within: 20);

        CVFile.Instance = new CVFile_Default();
        // The game already holds false, but the disk does not, so setting the same value must
        // still write. The note must go at once, with no step in between.
        Persistence.SetReducePixelFontUsage(false);
        Assert.Null(SaveFailureNotice.ShownText);
        Assert.Equal(false, StoredSettings()[Persistence.ReducePixelFontUsageKey]);
    }

    private static void RefuseWrites(string refusal)
    {
        // Any word other than "read-only" acts as a full disk.
        CVFile.Instance = new RefusingDisk(readOnly: refusal == "read-only");
        TestScope.OnExit(() => CVFile.Instance = new CVFile_Default());
    }

    private Dictionary<string, object?> StoredSettings() =>
        Json.DeserializeObject(File.ReadAllText(Path.Join(Game.DataFolder, "settings.cvsave")))!;

    /// <summary>
    /// The pattern also takes in the .old backups, so these are compared too.
    /// </summary>
    private Dictionary<string, byte[]> SaveFiles() =>
        Directory.GetFiles(Game.DataFolder, "*.cvsave*").ToDictionary(path => Path.GetFileName(path), File.ReadAllBytes);

    /// <summary>Reads as the disk does, and refuses every write as a full disk or a read-only folder would.</summary>
    private sealed class RefusingDisk(bool readOnly) : CVFile_Default
    {
        protected override void InternalWriteAllText(string path, string data, System.Text.Encoding encoding) => Refuse(path);

        protected override void InternalWriteAllBytes(string path, byte[] bytes) => Refuse(path);

        protected override TextDraft InternalBeginText(string path, System.Text.Encoding encoding)
        {
            Refuse(path);
            // Never reached, because Refuse throws; the compiler cannot tell and wants a value.
            return null!;
        }

        protected override void InternalCopy(string sourceFileName, string destFileName, bool overwrite) => Refuse(destFileName);

        protected override void InternalCreate(string path) => Refuse(path);

        /// <summary>
        /// The two refusals share no file-related base class, since UnauthorizedAccessException is
        /// not an IOException, so code that saves must handle both. The constant is too large for
        /// an int, hence unchecked.
        /// </summary>
        private void Refuse(string path) => throw (readOnly
            ? new UnauthorizedAccessException($"Access to the path '{path}' is denied.")
            : new IOException("No space left on device", unchecked((int)0x80070070)));
    }
}
