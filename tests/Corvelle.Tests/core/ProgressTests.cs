/*
 * Covers the rules for ranks, level states and achievements, and the level metadata with its guest
 * credits. The progress tests go through Persistence, whose current slot and flags are static, so
 * each test starts from a newly started game. The metadata tests parse a small sample, or check
 * the built-in data against the enums and the cast page.
 */
using Corvelle.Core;
using Corvelle.Gameplay;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests;

public class ProgressTests
{
    public ProgressTests() => TestGame.Start();

    /// <summary>
    /// An equal rank also counts as replacing, so setting A over A returns true. NotFinished
    /// replaces NotAvailable but not even the lowest earned rank, F-.
    /// </summary>
    [Theory]
    [InlineData("A", "A+", true)]
    [InlineData("A+", "A", false)]
    [InlineData("A", "A", true)]
    [InlineData("A-", "A", true)]
    [InlineData("B+", "S-", true)]
    [InlineData("F-", "NotFinished", false)]
    [InlineData("NotAvailable", "NotFinished", true)]
    public void ARankOnlyEverImproves(string stored, string earned, bool replaces)
    {
        // Forcing stores the starting rank whatever the slot held before.
        Persistence.SetLevelRank(Level.Duza, Rank.FromString(stored), force: true);
        Persistence.SetCustomLevelRank("hash", Rank.FromString(stored), 1.5f);

        Assert.Equal(replaces, Persistence.SetLevelRank(Level.Duza, Rank.FromString(earned)));
        Persistence.SetCustomLevelRank("hash", Rank.FromString(earned), 1.5f);

        // Reloading makes the reads below come from the saved files and not from memory.
        PlayerPrefsJson.LoadAllFiles();
        Assert.Equal(replaces ? earned : stored, Level.Duza.GetRank().ToString());
        Assert.Equal(replaces ? earned : stored, Persistence.GetCustomLevelRank("hash", 1.5f).ToString());
        // Custom ranks are kept per speed, so the one stored for 1.5 does not show at 1.01.
        Assert.Equal(Rank.NotAvailable, Persistence.GetCustomLevelRank("hash", 1.01f));
    }

    [Fact]
    public void TheFirstPassIsNotedAndAKioskKeepsItsOwnRanks()
    {
        // C+ is no pass and B- is the first that counts. The flag is cleared by hand in between,
        // which shows that the pass does not set it again.
        Persistence.SetLevelRank(Level.Montage2, Rank.Cplus);
        Assert.Equal(GameResult.LevelHasntBeenPassed, Persistence.GetGameResult());
        Assert.True(scnGame.goToScnMenuAfterAllTogether);

        scnGame.goToScnMenuAfterAllTogether = false;
        Persistence.SetLevelRank(Level.Montage2, Rank.Bminus);
        Assert.Equal(GameResult.LevelJustPassed, Persistence.GetGameResult());
        Assert.False(scnGame.goToScnMenuAfterAllTogether);

        CVC.booth = true;
        Assert.Equal(LevelState.NotAvailable, Persistence.GetStateFromLevel(Level.Montage2));
    }

    [Fact]
    public void TheDeveloperSwitchWorksOnTheCurrentSlot()
    {
        Persistence.SetLevelRank(Level.Duza, Rank.S);
        // Slot 2 starts as a copy holding the S rank. Unlocking and locking then act on slot 2,
        // and the last assertion shows slot 0 unchanged.
        Persistence.Copy(0, 2);
        Persistence.currentSlotIndex = 2;
        Persistence.UnlockAllLevels();
        // Unlocking gives Garden the rank NotFinished but leaves the S already earned.
        Assert.Equal((Rank.S, Rank.NotFinished), (Level.Duza.GetRank(), Level.Garden.GetRank()));

        Persistence.ToggleLevelsState(unlock: true);
        Assert.Equal(200f / 3, Persistence.GetGameCompletion().percentCompletion, 0.01f);

        Persistence.ToggleLevelsState(unlock: false);
        Assert.True(Level.Duza.Locked());
        Assert.Equal(
            (Rank.S, Rank.NotAvailable), (Persistence.GetLevelRank(Level.Duza, 0), Persistence.GetLevelRank(Level.Garden, 0)));
    }

    [Fact]
    public void AchievementsFollowTheRankAndTheMontageNeedsBothHalves()
    {
        Persistence.SetLevelRank(Level.Montage, Rank.S);

        // A perfect first half earns nothing while the other half has no rank.
        Assert.Empty(Persistence.AchievementsFor(Level.Montage, Rank.S, coop: false));
        Assert.Equal(["LevelDuzaAny", "CoopAny"], Persistence.AchievementsFor(Level.Duza, Rank.Fminus, coop: true));
        // S- already counts as perfect and also brings the lesser achievements. The order of the
        // list is compared too.
        Assert.Equal(
            ["LevelDuzaComplete", "LevelDuzaPerfect", "FirstPerfect", "LevelDuzaA", "LevelDuzaAny"],
            Persistence.AchievementsFor(Level.Duza, Rank.Sminus, coop: false));
        Assert.DoesNotContain("FirstPerfect", Persistence.AchievementsFor(Level.Tutorial_1, Rank.S, coop: false));
    }

    [Fact]
    public void MetadataSkipsUnknownLevelsAndTidiesGuests()
    {
        // "Dusa" matches no level, so that entry is skipped and exactly one remains.
        var (level, metadata) = Assert.Single(LevelMetadata.ParseAll("""
            {"typo": {"Engine Name": "Dusa"},
             "2-1": {"Engine Name": "Duza", "BPM": "84.5", "LevelType": "Odd", "Portrait": ["Zud", "Nobody"],
                     "Guest 2": "Ana", "Guest 2 Type": "Level Design by"}}
            """));

        // The unknown level type "Odd" reads as Tutorial, and the tempo is parsed from a string.
        Assert.Equal((Level.Duza, "2-1", 84.5f, LevelType.Tutorial), (level, metadata.id, metadata.bpm, metadata.type));
        // An unknown portrait becomes None and keeps its place in the list.
        Assert.Equal([Character.Zud, Character.None], metadata.portraits);
        Assert.Equal((null, new GuestData("Ana", "LevelDesign", null, null)), (metadata.guest1, metadata.guest2));
    }

    /// <summary>
    /// The partners' levels credit people as made up as the cast: each is on the cast page's list of invented guests, and
    /// no part of a name is the name of someone in the cast.
    /// </summary>
    [Fact]
    public void TheGuestCreditsNameOnlyPeopleOfOurOwn()
    {
        DirectoryInfo repository = new(AppContext.BaseDirectory);
        // Climbs from the test binaries to the folder with the solution file. Without one above
        // them, Parent ends as null and the test fails with an exception.
        while (!File.Exists(Path.Combine(repository.FullName, "Corvelle.slnx")))
            repository = repository.Parent!;
        string castPage = File.ReadAllText(Path.Combine(repository.FullName, "docs", "cast.md"));
        // The slice runs to the end of the page, so every later line that starts with "- " counts
        // as a guest.
        string guestList = castPage[castPage.IndexOf("## Credited guests", StringComparison.Ordinal)..];
        HashSet<string> invented = [.. guestList.Split('\n').Where(line => line.StartsWith("- ", StringComparison.Ordinal))
            .Select(line => line[2..].Trim())];
        // Takes both the enum name and the displayed name, split into words, so a shared surname
        // is found too.
        HashSet<string> castNames = [.. Enum.GetValues<Character>()
            .SelectMany(character => (string[])[character.ToString(), CVString.Get("enum.Character." + character)])
            .SelectMany(name => name.Split(' ', StringSplitOptions.RemoveEmptyEntries))];
        List<string> guests = [.. GC.levelMetadata.Values
            .SelectMany(level => (GuestData?[])[level.guest1, level.guest2, level.guest3, level.guest4])
            .OfType<GuestData>().Select(guest => guest.name)];

        // Assert.All passes on an empty list, so this keeps the checks below from succeeding on
        // nothing.
        Assert.NotEmpty(guests);
        Assert.All(guests, name => Assert.Contains(name, invented));
        Assert.All(guests, name => Assert.DoesNotContain(name.Split(' ', '-'), castNames.Contains));
    }

    [Fact]
    public void TheBuiltInMetadataNamesOnlyRealLevelsAndCharacters()
    {
        // Unknown levels are skipped when parsing, so a misspelled one would make the parsed count
        // smaller than the raw one.
        Assert.Equal(Json.DeserializeObject(AssetStore.Text("levelMetadata"))!.Count, GC.levelMetadata.Count);
        Assert.All(
            GC.levelMetadata.Values, level => Assert.DoesNotContain(Character.None, level.characters!.Concat(level.portraits!)));
    }
}
