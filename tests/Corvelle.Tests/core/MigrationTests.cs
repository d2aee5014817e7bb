/*
 * Checks how saves of older releases are brought up to date, by writing raw files into the data
 * folder, loading them and reading back the game state or the files. The version in the settings
 * decides which steps apply. Several tests make a write fail, to show that old data is given up
 * only after its new form is saved.
 */
using Corvelle.Core;

namespace Corvelle.Tests;

public class MigrationTests
{
    private readonly TestGame game = new();

    private string At(string name) => Path.Join(game.DataFolder, name + ".cvsave");

    private Dictionary<string, object?> OnDisk(string name) => Json.DeserializeObject(File.ReadAllText(At(name)))!;

    /// <summary>
    /// A null release writes no settings file, so the slot is loaded with its release unknown.
    /// </summary>
    private void LoadFrom(int? release, string slot0)
    {
        if (release is not null)
        {
            File.WriteAllText(At("settings"), $$"""{"version":{{release}}}""");
        }

        File.WriteAllText(At("slot0"), slot0);
        game.LoadSavesOnly();
    }

    /// <summary>
    /// From release 8 a score of 45 turns S into A+, and 40 turns it into B+. With no known release
    /// the rank may rise from C to A+ but not fall from S.
    /// </summary>
    [Theory]
    [InlineData(8, 45, "S", "A+")]
    [InlineData(8, 40, "S", "B+")]
    [InlineData(10, 45, "S", "S")]
    [InlineData(null, 45, "S", "S")]
    [InlineData(null, 45, "C", "A+")]
    public void OnlyAKnownOldReleaseMayLowerTheBeansRank(int? release, int score, string before, string after)
    {
        LoadFrom(release, $$"""{"Level_BeansLeap_score":{{score}},"Level_BeansLeap_rank":"{{before}}"}""");

        Assert.Equal(after, Level.BeansLeap.GetRank().ToString());
    }

    [Fact]
    public void TheNewReleaseIsClaimedOnlyOnceTheMigratedSlotIsOnDisk()
    {
        LoadFrom(9, """{"first_time":false}""");
        // The read-only slot makes the save fail, so the settings must still say 9. Once it is
        // writable, the next changed setting saves both.
        File.SetAttributes(At("slot0"), FileAttributes.ReadOnly);

        Persistence.SetUndoEnabled(false);
        Assert.Equal(9, OnDisk("settings")["version"]);

        File.SetAttributes(At("slot0"), FileAttributes.Normal);
        Persistence.SetUndoEnabled(true);
        Assert.Equal(42, OnDisk("settings")["version"]);
        Assert.Equal("NotFinished", OnDisk("slot0")["Level_ArtExercise_rank"]);
        Assert.Equal(10, OnDisk("settings")["global_volume"]);
    }

    [Fact]
    public void CustomRanksMoveToTheSettings()
    {
        LoadFrom(11, """{"CustomLevel_ab12":4,"CustomLevel_cd34_1.5":15,"CustomLevel_ef56_fast":5}""");

        // A key without a speed becomes "normal" and 1.5 becomes "chili". The suffix "fast" is
        // logged as an error, yet that key also leaves the slot and counts among the three.
        Assert.Equal("A", OnDisk("settings")["CustomLevel_ab12_normal"]);
        Assert.Equal("S+", OnDisk("settings")["CustomLevel_cd34_chili"]);
        Assert.Equal(["version"], OnDisk("slot0").Keys);
        Assert.True(game.HasLogged("CLS rank error at: CustomLevel_ef56_fast") && game.HasLogged("moved 3 ranks to general"));
    }

    [Fact]
    public void CustomRanksStayInTheSlotWhileTheSettingsCannotBeSaved()
    {
        // A directory under the file's name makes each attempt to write the settings fail.
        Directory.CreateDirectory(At("settings"));

        LoadFrom(null, """{"CustomLevel_ab12":4}""");
        Persistence.SaveCurrentSlot();

        Assert.Contains("CustomLevel_ab12", OnDisk("slot0").Keys);
    }

    [Theory]
    [InlineData(30, false)]
    [InlineData(40, true)]
    public void PlayersFromBeforeNarrationKeepItOff(int release, bool narration)
    {
        File.WriteAllText(At("slot2"), """{"Level_DojoVirezarod_rank":"B-"}""");

        LoadFrom(release, """{"first_time":false}""");

        Assert.Equal(narration, Persistence.GetNarration());
    }

    /// <summary>
    /// The import is all or nothing: "four" is no number, so the valid first_time entry is dropped
    /// too and the defaults, volume 10 and first time true, remain.
    /// </summary>
    [Theory]
    [InlineData("4", true, 4, "CVdata_old")]
    [InlineData("four", true, 10, "CVdata_old")]
    [InlineData("4", false, 4, "CVdata")]
    public void TheSingleOldFileIsImportedWholeAndMovedOnlyOnceSaved(string volume, bool canSave, int expected, string endsAs)
    {
        File.WriteAllText(At("CVdata"), $$"""
            {"playerPrefKeyList":[
              {"key":"first_time_1","value":"0","type":"Bool"},
              {"key":"music_volume","value":"{{volume}}","type":"Int"}]}
            """);
        game.LoadSavesOnly();
        if (!canSave)
        {
            // This comes after loading, so only the save of the slot fails. The values are still
            // in memory, but the old file keeps its name.
            Directory.CreateDirectory(At("slot0"));
        }

        Persistence.ConvertOldSave();

        Assert.Equal((expected, expected == 10), (Persistence.GetMusicVolume(), Persistence.GetFirstTimePlaying()));
        Assert.Equal([At(endsAs)], Directory.GetFiles(game.DataFolder, "CVdata*"));
    }
}
