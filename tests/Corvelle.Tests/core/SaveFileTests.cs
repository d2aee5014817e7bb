/*
 * Checks how the four save files are loaded, backed up, repaired and written. Tests prepare the
 * data folder first, then call Launch for a full start or LoadSavesOnly for the files alone, and
 * look at the values and the file names left behind. A directory under a file's name, or an
 * exclusive lock, stands for a disk error. The last tests work on PlayerPrefsJson and its
 * OpenFiles directly.
 */
using Corvelle.Core;

namespace Corvelle.Tests;

public class SaveFileTests
{
    private const string Good = """{"version":42,"music_volume":3}""";
    /// <summary>
    /// Cut off inside a key, so it cannot be parsed as JSON.
    /// </summary>
    private const string Truncated = """{"version":42,"music_vol""";

    private readonly TestGame game = new();

    private string At(string name) => Path.Join(game.DataFolder, name);

    /// <summary>
    /// Sorted by ordinal value, because the file system promises no order and the tests compare
    /// whole lists.
    /// </summary>
    private string[] Files(string pattern) =>
        [.. Directory.GetFiles(game.DataFolder, pattern).Select(path => Path.GetFileName(path)).Order(StringComparer.Ordinal)];

    [Fact]
    public void QuittingLeavesFourFilesAndTheNextStartBacksThemUp()
    {
        game.Launch();
        Persistence.SetMusicVolume(25);
        Persistence.SetLatencyValue(0.00001f);
        Persistence.SetCustomDialogueFolder("é\n");
        Persistence.SetWindowMovement(WindowMovement.Off);
        Persistence.SetWindowXPosition(77);

        game.Quit();
        // The pattern also matches names that continue after the extension, so a backup left by
        // quitting would show up here.
        Assert.Equal(["settings.cvsave", "slot0.cvsave", "slot1.cvsave", "slot2.cvsave"], Files("*.cvsave*"));
        Assert.DoesNotContain("window_x", File.ReadAllText(At("settings.cvsave")));

        Assert.True(PlayerPrefsJson.LoadAllFiles());
        Persistence.GetCalibrationValues(out _, out _, out _, out float latency);
        Assert.Equal(4, Files("*.old").Length);
        // The volume of 25 that was set above comes back as 11.
        Assert.Equal((11, 0.00001f), (Persistence.GetMusicVolume(), latency));
        Assert.Equal("é\n", Persistence.GetCustomDialogueFolder());
        // Off comes back as Simulate. The window position survives the reload although the
        // settings file does not contain it.
        Assert.Equal((WindowMovement.Simulate, 77), (Persistence.GetWindowMovement(), Persistence.GetWindowXPosition()));
    }

    /// <summary>
    /// The second and third rows are valid JSON and still count as damaged.
    /// </summary>
    [Theory]
    [InlineData(Truncated)]
    [InlineData("{\"a\":123}")]
    [InlineData("   " + Good)]
    public void ADamagedFileIsMovedAsideEvenWhenThatNameIsTakenAndItsBackupReturns(string damaged)
    {
        File.WriteAllText(At("settings.cvsave"), damaged);
        File.WriteAllText(At("settings.cvsave.old"), Good);
        // This is the very name the damaged file would get at the test's clock time, so a
        // different one has to be found. The earlier file must keep its content.
        File.WriteAllText(At("corrupted_settings_2025-03-12_12-00-00.cvsave"), "earlier");

        game.LoadSavesOnly();

        Assert.Equal(3, Persistence.GetMusicVolume());
        Assert.Equal(["earlier", damaged], Files("corrupted_*").Select(name => File.ReadAllText(At(name))));
        // Loading takes the values from the backup but does not write a new settings file yet.
        Assert.Equal(["settings.cvsave.old"], Files("settings*"));
    }

    [Fact]
    public void WithBothCopiesDamagedTheFileStartsEmpty()
    {
        File.WriteAllText(At("slot1.cvsave"), Truncated);
        // An empty backup counts as damaged as well, so both copies are moved aside and the slot
        // starts with no entries.
        File.WriteAllText(At("slot1.cvsave.old"), "");

        game.Launch();

        Assert.Empty(Persistence.slotPrefs[1].dict);
        Assert.Equal(
            ["corrupted_slot1_2025-03-12_12-00-00.cvsave", "corrupted_slot1_2025-03-12_12-00-00.cvsave.old"], Files("*slot1*"));
    }

    [Fact]
    public void AFileThatCouldNotBeReadIsNeverOverwritten()
    {
        File.WriteAllText(At("slot2.cvsave"), Good);
        // The lock lasts only for the launch. Saving on quit would therefore succeed if it were
        // tried, and the unchanged content shows that it was not.
        using (File.Open(At("slot2.cvsave"), FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            game.Launch();
        }

        game.Quit();

        Assert.Equal(Good, File.ReadAllText(At("slot2.cvsave")));
        Assert.Equal(4, Files("*.cvsave").Length);
        Assert.Contains(game.Messages(LogLevel.Error), message => message.Contains("Slot2 is not saved"));
    }

    [Fact]
    public void AFailedBackupOrSaveDoesNotStopTheRest()
    {
        File.WriteAllText(At("settings.cvsave"), Good);
        // One directory blocks the backup of the settings and the other blocks slot 0.
        Directory.CreateDirectory(At("settings.cvsave.old"));
        Directory.CreateDirectory(At("slot0.cvsave"));

        game.LoadSavesOnly();

        Assert.Equal(3, Persistence.GetMusicVolume());
        // The failure is still reported to the caller, but only after the other three files are
        // written. The blocked slot is missing from the list because GetFiles leaves out
        // directories.
        Assert.ThrowsAny<IOException>(Persistence.SaveAll);
        Assert.Equal(["settings.cvsave", "slot1.cvsave", "slot2.cvsave"], Files("*.cvsave"));
    }

    [Fact]
    public void StartUpFinishesThoughNoSettingsCanBeWritten()
    {
        Directory.CreateDirectory(At("settings.cvsave"));

        game.Launch();

        Assert.True(game.HasLogged("CVStartup done!"));
    }

    [Fact]
    public void AValueOfAnotherKindReadsAsTheDefault()
    {
        var file = new PlayerPrefsJson(
            PlayerPrefsJson.FileType.Slot0, Json.DeserializeObject("""{"real":5.0,"one":1,"name":"onescreen","yes":true}"""));

        // 5.0 is a real number, so GetInt falls back to -1 while GetFloat reads it. A true value
        // does read as 1 when a float is asked for.
        Assert.Equal((-1, 5f, 1f), (file.GetInt("real", -1), file.GetFloat("real"), file.GetFloat("yes")));
        // The reverse does not hold: the number 1 is neither a bool nor a string.
        Assert.Equal((false, "none"), (file.GetBool("one"), file.GetString("one", "none")));
        // Enum names match regardless of case, but a number is not accepted in place of a name.
        Assert.Equal(WindowMovement.OneScreen, file.GetEnum("name", WindowMovement.Off));
        Assert.Equal(WindowMovement.Off, file.GetEnum("one", WindowMovement.Off));
    }

    [Fact]
    public void ThePasswordNeverReachesTheDisk()
    {
        File.WriteAllText(At("settings.cvsave"), """{"localizationPassword":"inherited"}""");
        game.Launch();
        Assert.Equal("inherited", Reader.localizationPassword);

        // A system without a key ring, so that the test stays out of the developer's own.
        CVBase.platform = Platform.None;
        Persistence.SetLocalizationPassword("hunter2");
        game.Quit();

        // The password stays readable in memory after quitting, while no file in the data folder
        // may contain it.
        Assert.Equal("hunter2", Persistence.GetLocalizationPassword());
        Assert.All(Files("*"), name => Assert.DoesNotContain("hunter2", File.ReadAllText(At(name))));
    }

    [Fact]
    public void OpenFilesKeepTheOrderTheyWereOpenedInAndAReplacementKeepsItsTurn()
    {
        var files = new PlayerPrefsJson.OpenFiles();
        PlayerPrefsJson slot1 = new(PlayerPrefsJson.FileType.Slot1), settings = new(PlayerPrefsJson.FileType.Settings);
        PlayerPrefsJson newSlot1 = new(PlayerPrefsJson.FileType.Slot1), other = new(PlayerPrefsJson.FileType.Settings);
        files[PlayerPrefsJson.FileType.Slot1] = slot1;
        files[PlayerPrefsJson.FileType.Settings] = settings;
        // Assigning to a type that is already open swaps the file but keeps its first place.
        // TryAdd leaves the existing settings alone.
        files[PlayerPrefsJson.FileType.Slot1] = newSlot1;
        files.TryAdd(PlayerPrefsJson.FileType.Settings, other);

        Assert.Equal([newSlot1, settings], files.Values);
        Assert.True(files.TryGetValue(PlayerPrefsJson.FileType.Slot1, out PlayerPrefsJson? found) && found == newSlot1);
        Assert.False(files.TryGetValue(PlayerPrefsJson.FileType.Slot0, out _));

        // Clearing must empty the lookup by type as well as the ordered values.
        files.Clear();
        Assert.Empty(files.Values);
        Assert.False(files.TryGetValue(PlayerPrefsJson.FileType.Settings, out _));
    }
}
