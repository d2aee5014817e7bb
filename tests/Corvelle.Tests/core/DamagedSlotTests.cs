using Corvelle.Core;

namespace Corvelle.Tests;

/// <summary>A slot that still parses but has lost values must never take the place of a good backup.</summary>
public class DamagedSlotTests
{
    private static readonly (Level Level, string Rank)[] Backed =
    [
        (Level.Intro, "S+"), (Level.DojoTechno, "A"), (Level.RaroveduZizedez, "B-"), (Level.Intimate, "C"),
        (Level.IntimateH, "NotFinished"), (Level.DojoVirezarod, "A+"), (Level.VirezarodHard, "D"), (Level.Duza, "S"),
    ];

    private static readonly string[] UnknownRanks = ["Z", "A++", ""];

    /// <summary>Earned after the backup was made; only the main file holds it.</summary>
    private const Level Newer = Level.Offhand;

    private readonly TestGame game = new();

    private string At(string name) => Path.Join(game.DataFolder, name);

    public static TheoryData<string, string> Damaged => new()
    {
        { "missing keys", """{"version": 42}""" },
        { "wrong types", Slot(Backed.Select((entry, i) => Pair(entry.Level, i switch { 0 => "4", 1 => "true", _ => Quoted(entry.Rank) }))) },
        { "unknown ranks", Slot(Backed.Select((entry, i) => Pair(entry.Level, Quoted(i < UnknownRanks.Length ? UnknownRanks[i] : entry.Rank)))) },
        {
            "duplicate keys",
            Slot(Backed.SelectMany((entry, i) => i < 2
                ? [Pair(entry.Level, Quoted(entry.Rank)), Pair(entry.Level, Quoted("F"))]
                : new[] { Pair(entry.Level, Quoted(entry.Rank)) }))
        },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void TheBackupStaysTheDamagedFileGoesAsideAndProgressIsTheUnionOfBoth(string shape, string damaged)
    {
        _ = shape;
        string backup = Slot(Backed.Select(entry => Pair(entry.Level, Quoted(entry.Rank))));
        string main = damaged.Replace("{", "{" + Pair(Newer, Quoted("B")) + ",", StringComparison.Ordinal);
        File.WriteAllText(At("slot0.cvsave"), main);
        File.WriteAllText(At("slot0.cvsave.old"), backup);

        game.LoadSavesOnly();

        Assert.Equal(backup, File.ReadAllText(At("slot0.cvsave.old")));
        Assert.Equal([main], Directory.GetFiles(game.DataFolder, "corrupted_slot0_*").Select(File.ReadAllText));
        AssertHoldsAllProgress();

        // What was mended is on disk, read without loss at the next start, and only then the backup.
        PlayerPrefsJson.LoadAllFiles();
        AssertHoldsAllProgress();
        Assert.True(PlayerPrefsJson.LoadFile(PlayerPrefsJson.FileType.Slot0, loadBackup: true, out PlayerPrefsJson? refreshed));
        Assert.Equal("B", refreshed.GetString($"Level_{Newer}_rank"));
        Assert.Single(Directory.GetFiles(game.DataFolder, "corrupted_slot0_*"));
    }

    [Fact]
    public void WithoutABackupWhatCannotBeReadIsSetAsideOnceAndReadsAsNothing()
    {
        string damaged = Slot([Pair(Level.Intro, Quoted("A")), Pair(Level.DojoTechno, "5")]);
        File.WriteAllText(At("slot0.cvsave"), damaged);

        game.LoadSavesOnly();
        PlayerPrefsJson.LoadAllFiles();

        Assert.Equal((Rank.A, Rank.NotAvailable), (Persistence.GetLevelRank(Level.Intro, 0), Persistence.GetLevelRank(Level.DojoTechno, 0)));
        Assert.Equal([damaged], Directory.GetFiles(game.DataFolder, "corrupted_slot0_*").Select(File.ReadAllText));
    }

    [Fact]
    public void RanksForgottenOnPurposeStayForgottenAfterTheNextStart()
    {
        File.WriteAllText(At("slot0.cvsave"), Slot(Backed.Select(entry => Pair(entry.Level, Quoted(entry.Rank)))));
        game.LoadSavesOnly();
        Assert.True(File.Exists(At("slot0.cvsave.old")));

        Persistence.DeleteRankLevelData();
        PlayerPrefsJson.LoadAllFiles();

        Assert.All(Backed, entry => Assert.Equal(Rank.NotAvailable, Persistence.GetLevelRank(entry.Level, 0)));
        Assert.Empty(Directory.GetFiles(game.DataFolder, "corrupted_*"));
    }

    private static void AssertHoldsAllProgress()
    {
        Assert.Equal(
            [.. Backed.Select(entry => Rank.FromString(entry.Rank)), Rank.B],
            [.. Backed.Select(entry => Persistence.GetLevelRank(entry.Level, 0)), Persistence.GetLevelRank(Newer, 0)]);
    }

    private static string Slot(IEnumerable<string> pairs) => "{\"version\": 42, " + string.Join(", ", pairs) + "}";

    private static string Pair(Level level, string value) => $"\"Level_{level}_rank\": {value}";

    private static string Quoted(string text) => $"\"{text}\"";
}
