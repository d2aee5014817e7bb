/*
 * Checks the order in which the library lists its levels and which of them a search finds.
 * Library() builds eight levels in memory, and those marked as opened get a rank in the saves,
 * which is how the ordering tells them from new ones. The ordering test passes them straight to
 * OrderLevels, while the search test opens the select screen and puts them in its static list.
 */
using Corvelle.Core;
using Corvelle.CustomLevels;
using Corvelle.Levels;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.CustomLevels;

/// <summary>The order of the library and what a query finds in it.</summary>
public class LibraryOrderTests
{
    private readonly TestGame game = TestGame.Start();

    /// <summary>A level in memory; an opened one has a rank stored at the normal speed.</summary>
    private static CustomLevelData Level(string name, string song, bool opened, string author = "Me", string tags = "", bool legacy = false)
    {
        var level = new CustomLevelData
        {
            name = name,
            path = "/levels/" + name,
            isLegacyLevel = legacy,
            settings = new CVLevelSettings { song = song, artist = "Band", author = author, tags = tags },
        };
        if (opened)
        {
            // A rank of NotFinished is enough to count as opened. It is stored under the level's
            // hash, which the author is part of, so the two Echo levels need different authors to
            // have separate entries.
            Persistence.SetCustomLevelRank(level.Hash, Rank.NotFinished, GC.NormalLevelSpeed);
        }

        return level;
    }

    /// <summary>
    /// The sequence matters: it stands for the order of the scan, which decides between equal
    /// titles and is the order in which search results are expected.
    /// </summary>
    private static List<CustomLevelData> Library() =>
    [
        Level("echo1", "Echo", opened: true, author: "First"),
        Level("banana", "Banana", opened: true),
        Level("zebra", "Zebra", opened: false),
        Level("delta", "Delta", opened: false, legacy: true),
        Level("cherry", "<color=#ff0000>Cherry</color>", opened: true),
        Level("apple", "apple", opened: true, author: "<color=#00ff00>SMITH</color>"),
        Level("echo2", "Echo", opened: true, author: "Second", tags: "Chill, Night"),
        Level("alpha", "Alpha", opened: false),
    ];

    [Fact]
    public void NeverOpenedComeFirstThenEachPartByItsTitleAsReadStably()
    {
        // Small a before capital B, tags left out of the title, a legacy level among the opened, equal titles as scanned.
        Assert.Equal(["alpha", "zebra", "apple", "banana", "cherry", "delta", "echo1", "echo2"],
            scnCLS.OrderLevels(Library()).Select(level => level.name));
    }

    [Theory]
    [InlineData("smith", new[] { "apple" })]
    [InlineData("chill", new[] { "echo2" })]
    [InlineData("color", new string[0])]
    [InlineData("ch", new[] { "echo1", "cherry", "echo2" })]
    [InlineData("", new[] { "echo1", "banana", "zebra", "delta", "cherry", "apple", "echo2", "alpha" })]
    public void AQueryFindsSongArtistAuthorAndTagsButNotTheNameOfAColourTag(string query, string[] found)
    {
        game.GoTo(GC.SceneCustomLevelSelect);
        game.Until(() => scnCLS.instance is not null);
        // Replaces the list only once the screen is up, so the search runs over these levels and
        // not over those the screen found.
        scnCLS.levelsData = Library();
        scnCLS scene = scnCLS.instance!;
        scene.SetSearchData(query);
        Assert.Equal(query, scene.lastSearchInput);
        // The search yields positions in levelsData, in rising order and not sorted by title: "ch"
        // gives echo1, cherry, echo2. An empty query gives all eight.
        Assert.Equal(found, scene.searchLevelsDataIndex.Select(index => scnCLS.levelsData[index].name));
    }
}
