/*
 * Writes save files and their backups by hand, loads them, and looks at the backup, the copy set
 * aside as corrupted_* and the values that the game now holds. A main file that lost values must
 * leave the backup untouched, be set aside whole, and have its gaps filled from the backup. A
 * second load through PlayerPrefsJson.LoadAllFiles plays the next start and shows that the mended
 * values reached the disk. The settings file is held to the same rule, and the last test shows the
 * other side, where a file read without loss replaces the backup. The files must be in place
 * before LoadSavesOnly runs.
 */
using Corvelle.Core;

namespace Corvelle.Tests;

/// <summary>A slot that still parses but has lost values must never take the place of a good backup.</summary>
public class DamagedSlotTests
{
    /// <summary>
    /// The tests damage entries by their position here, so reordering them changes which level gets
    /// which damage.
    /// </summary>
    private static readonly (Level Level, string Rank)[] Backed =
    [
        (Level.Intro, "S+"), (Level.DojoTechno, "A"), (Level.RaroveduZizedez, "B-"), (Level.Intimate, "C"),
        (Level.IntimateH, "NotFinished"), (Level.DojoVirezarod, "A+"), (Level.VirezarodHard, "D"), (Level.Duza, "S"),
    ];

    /// <summary>
    /// Replaces the ranks of the first three entries of Backed, by position.
    /// </summary>
    private static readonly string[] UnknownRanks = ["Z", "A++", ""];

    /// <summary>Earned after the backup was made; only the main file holds it.</summary>
    private const Level Newer = Level.Offhand;

    /// <summary>
    /// xUnit creates the class anew for each test case, so cases do not share this object.
    /// </summary>
    private readonly TestGame game = new();

    private string At(string name) => Path.Join(game.DataFolder, name);

    /// <summary>
    /// Each text parses as JSON but loses something. With wrong types, Intro holds the number 4 and
    /// DojoTechno holds true; with duplicate keys, those two levels come first with their good rank
    /// and then with "F". A text must contain exactly one opening brace, because the test inserts
    /// another pair after it.
    /// </summary>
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
        // The name only labels the case in the test output; using it here keeps the analyzer from
        // reporting an unused parameter.
        _ = shape;
        string backup = Slot(Backed.Select(entry => Pair(entry.Level, Quoted(entry.Rank))));
        // Puts the newer rank first in the main file, giving {"Level_Offhand_rank": "B","version":
        // 42 and so on. The backup does not have it, so a plain restore of the backup would lose
        // it.
        string main = damaged.Replace("{", "{" + Pair(Newer, Quoted("B")) + ",", StringComparison.Ordinal);
        File.WriteAllText(At("slot0.cvsave"), main);
        File.WriteAllText(At("slot0.cvsave.old"), backup);

        game.LoadSavesOnly();

        // The load that mends the main file must not refresh the backup yet, or a faulty repair
        // would overwrite the only good copy.
        Assert.Equal(backup, File.ReadAllText(At("slot0.cvsave.old")));
        Assert.Equal([main], Directory.GetFiles(game.DataFolder, "corrupted_slot0_*").Select(File.ReadAllText));
        AssertHoldsAllProgress();

        // What was mended is on disk, read without loss at the next start, and only then the backup.
        PlayerPrefsJson.LoadAllFiles();
        AssertHoldsAllProgress();
        // The newer rank was only in the main file, so finding it in the backup proves that the
        // second load replaced the backup with the mended file.
        Assert.True(PlayerPrefsJson.LoadFile(PlayerPrefsJson.FileType.Slot0, loadBackup: true, out PlayerPrefsJson? refreshed));
        Assert.Equal("B", refreshed.GetString($"Level_{Newer}_rank"));
        // Still one copy: the second load found nothing more to set aside.
        Assert.Single(Directory.GetFiles(game.DataFolder, "corrupted_slot0_*"));
    }

    [Fact]
    public void EveryDamageAtOnceBesideADamagedBackupKeepsWhatEitherHoldsValidly()
    {
        // The main file lacks the first rank, mistypes the second, names an unknown third and repeats the fourth; the
        // backup mistypes the fifth and repeats the sixth, which the main file holds well.
        string main = "{\"version\": 42, " + string.Join(", ",
            Pair(Backed[1].Level, "4"), Pair(Backed[2].Level, Quoted("Z")), Pair(Backed[3].Level, Quoted(Backed[3].Rank)),
            Pair(Backed[3].Level, Quoted("F")), Pair(Backed[4].Level, Quoted(Backed[4].Rank)),
            Pair(Backed[5].Level, Quoted(Backed[5].Rank)), Pair(Backed[6].Level, Quoted(Backed[6].Rank)),
            Pair(Backed[7].Level, Quoted(Backed[7].Rank)), Pair(Newer, Quoted("B"))) + "}";
        // Each rank is still valid in at least one file. Intro's "S+" can come only from here,
        // while "NotFinished" at index 4 and "A+" at index 5 must come from the main file.
        // Intimate is repeated there as "C" and "F", so its "C" is taken from here.
        string backup = "{\"version\": 42, " + string.Join(", ", Backed.Select((entry, i) => i == 4
            ? Pair(entry.Level, "true")
            : Pair(entry.Level, Quoted(entry.Rank))).Append(Pair(Backed[5].Level, Quoted("F")))) + "}";
        File.WriteAllText(At("slot0.cvsave"), main);
        File.WriteAllText(At("slot0.cvsave.old"), backup);

        game.LoadSavesOnly();

        Assert.Equal(backup, File.ReadAllText(At("slot0.cvsave.old")));
        Assert.Equal([main], Directory.GetFiles(game.DataFolder, "corrupted_slot0_*").Select(File.ReadAllText));
        AssertHoldsAllProgress();
        PlayerPrefsJson.LoadAllFiles();
        AssertHoldsAllProgress();
    }

    [Fact]
    public void WithoutABackupWhatCannotBeReadIsSetAsideOnceAndReadsAsNothing()
    {
        // One good rank and one of the wrong type, to show that the damage to DojoTechno does not
        // cost Intro its "A".
        string damaged = Slot([Pair(Level.Intro, Quoted("A")), Pair(Level.DojoTechno, "5")]);
        File.WriteAllText(At("slot0.cvsave"), damaged);

        game.LoadSavesOnly();
        // Loading again must not set the same damage aside a second time; the single copy below
        // proves it.
        PlayerPrefsJson.LoadAllFiles();

        Assert.Equal((Rank.A, Rank.NotAvailable), (Persistence.GetLevelRank(Level.Intro, 0), Persistence.GetLevelRank(Level.DojoTechno, 0)));
        Assert.Equal([damaged], Directory.GetFiles(game.DataFolder, "corrupted_slot0_*").Select(File.ReadAllText));
    }

    [Fact]
    public void RanksForgottenOnPurposeStayForgottenAfterTheNextStart()
    {
        File.WriteAllText(At("slot0.cvsave"), Slot(Backed.Select(entry => Pair(entry.Level, Quoted(entry.Rank)))));
        game.LoadSavesOnly();
        // Without a backup that holds the ranks, nothing could bring them back and the test would
        // prove nothing.
        Assert.True(File.Exists(At("slot0.cvsave.old")));

        // Ranks that are absent after a deletion must not be taken for lost ones and filled in
        // from the backup by the next load.
        Persistence.DeleteRankLevelData();
        PlayerPrefsJson.LoadAllFiles();

        Assert.All(Backed, entry => Assert.Equal(Rank.NotAvailable, Persistence.GetLevelRank(entry.Level, 0)));
        Assert.Empty(Directory.GetFiles(game.DataFolder, "corrupted_*"));
    }

    /// <summary>A setting of each kind the game reads, with its good value and one of a kind that it never holds.</summary>
    public static TheoryData<string, string, string> MistypedSettings => new()
    {
        { Persistence.MusicVolumeKey, "3", "\"loud\"" },
        { Persistence.ReducedFlashKey, "true", "1" },
        { Persistence.LatencyKey, "0.25", "\"soon\"" },
        { Persistence.LanguageKey, "\"Dutch\"", "\"Klingon\"" },
        { Persistence.DownloadedLevelsPathKey, "\"/levels\"", "7" },
    };

    [Theory]
    [MemberData(nameof(MistypedSettings))]
    public void ASettingsFileWithAMistypedValueDoesNotReplaceItsGoodBackupAndTakesItsValue(string key, string good, string bad)
    {
        // With two dollar signs, doubled braces insert a value and single ones are JSON. Only the
        // tested key differs between the two files.
        string backup = $$"""{"version": 42, "{{key}}": {{good}}, "global_volume": 7}""";
        string main = $$"""{"version": 42, "{{key}}": {{bad}}, "global_volume": 7}""";
        File.WriteAllText(At("settings.cvsave"), main);
        File.WriteAllText(At("settings.cvsave.old"), backup);

        game.LoadSavesOnly();

        Assert.Equal(backup, File.ReadAllText(At("settings.cvsave.old")));
        Assert.Equal([main], Directory.GetFiles(game.DataFolder, "corrupted_settings_*").Select(File.ReadAllText));
        // Read from the disk and not from memory, so the repair must have been saved. The good
        // value goes through the same parser, so both sides have the same number type.
        var mended = (Dictionary<string, object?>)Json.Deserialize(File.ReadAllText(At("settings.cvsave")))!;
        Assert.Equal(Json.Deserialize(good), mended[key]);
    }

    /// <summary>
    /// Values as the settings read them, a number written as text, a text left null, a choice in another case, and a
    /// key of another version, are read without loss: the file becomes the backup.
    /// </summary>
    [Fact]
    public void ASettingsFileReadWithoutLossBecomesTheBackup()
    {
        string main = """
            {"version": 42, "music_volume": 3, "reduced_flash": true, "latency": "0.25", "calibration_v": 2,
            "language": "dutch", "downloaded_levels_path": null, "partner_page_shop": "https://example.org",
            "from_a_later_version": [1, {"a": "b"}]}
            """;
        File.WriteAllText(At("settings.cvsave"), main);
        // Holds only the version, so the backup can match the main file only by being replaced.
        File.WriteAllText(At("settings.cvsave.old"), """{"version": 42}""");

        game.LoadSavesOnly();

        Assert.Empty(Directory.GetFiles(game.DataFolder, "corrupted_*"));
        // Parsing and writing both sides again removes differences in spacing, but the null, the
        // number kept as text and the unknown key must all survive.
        Assert.Equal(Json.Serialize(Json.Deserialize(main)), Json.Serialize(Json.Deserialize(File.ReadAllText(At("settings.cvsave.old")))));
    }

    /// <summary>
    /// Expects the eight ranks of Backed in their order, then the newer rank, so it fails if either
    /// file's share is missing.
    /// </summary>
    private static void AssertHoldsAllProgress()
    {
        Assert.Equal(
            [.. Backed.Select(entry => Rank.FromString(entry.Rank)), Rank.B],
            [.. Backed.Select(entry => Persistence.GetLevelRank(entry.Level, 0)), Persistence.GetLevelRank(Newer, 0)]);
    }

    /// <summary>
    /// Needs at least one pair, because the comma after the version is written regardless.
    /// </summary>
    private static string Slot(IEnumerable<string> pairs) => "{\"version\": 42, " + string.Join(", ", pairs) + "}";

    /// <summary>
    /// The value goes in as raw JSON, which lets a test pass a bare 4 or true; a real rank must go
    /// through Quoted.
    /// </summary>
    private static string Pair(Level level, string value) => $"\"Level_{level}_rank\": {value}";

    /// <summary>
    /// Nothing is escaped, so the text must contain no quotes or backslashes.
    /// </summary>
    private static string Quoted(string text) => $"\"{text}\"";
}
