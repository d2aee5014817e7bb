/*
 * Checks the declarations behind the pause menu: which items a page lists, how they are looked up
 * and whether the built-in data is complete. Small hand-made data goes through OneModeListing,
 * which must call Initialize before any lookup, and Listed then reads back the names that survive
 * the platform and product filter. The last two tests use the real data instead, once parsed
 * afresh and once through the shared instance, and hold it against the enums and the language
 * tables. Platform, product name and language are static, so they are set before the data is
 * queried.
 */
using Corvelle.Core;
using Corvelle.Menus;

namespace Corvelle.Tests.Menus;

public class PauseMenuDataTests
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each case begins with a freshly started
    /// game.
    /// </summary>
    public PauseMenuDataTests() => TestGame.Start();

    /// <summary>
    /// Declares each name once as an item and lists them all on a single GameSettings page. The
    /// names must differ, since Initialize throws on a repeated item.
    /// </summary>
    private static PauseMenuData OneModeListing(params PauseContentName[] names)
    {
        var data = new PauseMenuData
        {
            contents = [.. names.Select(name => new PauseMenuContentData { name = name })],
            modes = [new PauseMenuModeData { name = PauseModeName.GameSettings, contentNames = names }],
        };
        data.Initialize();
        return data;
    }

    private static PauseContentName[] Listed(PauseMenuData data) =>
        [.. data.GetModeContents(PauseModeName.GameSettings)!.Select(content => content.name)];

    [Theory]
    [InlineData(Platform.Linux, "Corvelle", new[] { PauseContentName.Voices, PauseContentName.SpeechRate, PauseContentName.SpeechVolume })]
    [InlineData(Platform.Mac, "Corvelle", new[] { PauseContentName.Voices, PauseContentName.SpeechRate, PauseContentName.SpeechVolume })]
    [InlineData(Platform.Windows, "Corvelle", new[] { PauseContentName.Voices, PauseContentName.ForceSAPINarration })]
    [InlineData(Platform.Android, "Corvelle", new[] { PauseContentName.Voices })]
    [InlineData(Platform.Linux, PauseMenuData.EditorProductName, new[] { PauseContentName.SpeechRate, PauseContentName.SpeechVolume })]
    public void APageLeavesOutWhatThisBuildAndPlatformCannotOffer(Platform platform, string product, PauseContentName[] expected)
    {
        // Both statics are set before the data is built and read, so the filter sees the case's
        // platform and product whichever step consults them.
        CVBase.platform = platform;
        PauseMenuData.ProductName = product;
        PauseMenuData data = OneModeListing(
            PauseContentName.BackgroundDimming, PauseContentName.NarrationSettings, PauseContentName.Voices,
            PauseContentName.ForceSAPINarration, PauseContentName.SpeechRate, PauseContentName.NarrationDelayed,
            PauseContentName.SpeechVolume, PauseContentName.RowInfoCuesGlossary, PauseContentName.ReenterFirstTimeSetup);

        // Narration cannot speak on this machine, so its own rows never show; the editor's build drops the game's rows.
        PauseContentName[] gameOnly = product == PauseMenuData.EditorProductName ? [] : [PauseContentName.ReenterFirstTimeSetup];
        // Both sides are sorted, so this checks which rows are left, not their order on the page.
        Assert.Equal([.. expected.Concat(gameOnly).Order()], Listed(data).Order());
    }

    [Fact]
    public void EachCallHandsOutItsOwnListOfTheSharedDeclarations()
    {
        PauseMenuData data = OneModeListing(PauseContentName.Continue, PauseContentName.Quit, PauseContentName.Back);
        // A second Initialize on the same data must neither throw on items it has already indexed
        // nor list them twice; the count of 3 below depends on it.
        data.Initialize();

        List<PauseMenuContentData> first = data.GetModeContents(PauseModeName.GameSettings)!;
        List<PauseMenuContentData> second = data.GetModeContents(PauseModeName.GameSettings)!;
        first.RemoveAt(0);

        Assert.NotSame(first, second);
        Assert.Equal(3, second.Count);
        // After the removal the first list is Quit, Back and the second is still Continue, Quit,
        // Back, so index 0 of one meets index 1 of the other. The lists are separate but the item
        // objects are shared, so a change to an item shows through both.
        Assert.Same(first[0], second[1]);
        Assert.Null(data.GetModeContents(PauseModeName.SoundGlossary));
        Assert.Null(data.GetModeByName(PauseModeName.SoundGlossary));
    }

    [Fact]
    public void TwoDeclarationsOfOneItemAreAFaultOfTheData()
    {
        var data = new PauseMenuData { contents = [new() { name = PauseContentName.Back }, new() { name = PauseContentName.Back }] };
        // The fault is raised by Initialize, not when the object is built.
        Assert.Throws<ArgumentException>(data.Initialize);
    }

    [Fact]
    public void AKeyThatNamesNoFieldStopsTheReading() =>
        Assert.Throws<InvalidDataException>(() => PauseMenuData.Parse("""{ "modes": [], "contents": [ { "name": "Back", "colour": 3 } ] }"""));

    [Fact]
    public void TheBuiltInDataDeclaresEveryPageAndItemTheMenusReachFor()
    {
        PauseMenuData data = PauseMenuData.Parse(AssetStore.Text(PauseMenuData.AssetName));
        data.Initialize();
        PauseContentName[] declared = [.. data.contents.Select(content => content.name)];
        // Comparing sorted lists rather than sets catches an item declared twice as well as one
        // left out.
        Assert.Equal(Enum.GetValues<PauseContentName>().Except([PauseContentName.None, PauseContentName.CategorySelector]).Order(), declared.Order());

        foreach (PauseModeName mode in Enum.GetValues<PauseModeName>().Except([PauseModeName.None, PauseModeName.DefaultCategory]))
        {
            PauseMenuModeData record = data.GetModeByName(mode)!;
            Assert.NotNull(record);
            Assert.All(record.contentNames, name => Assert.Contains(name, declared));
            // These pages are exempt from the rule that a page must list a Back item.
            bool firstPage = mode is PauseModeName.Game or PauseModeName.DogMode or PauseModeName.LevelSelect or PauseModeName.FirstTimeSetup;
            Assert.True(firstPage || record.contentNames.Contains(PauseContentName.Back), $"{mode} has no way back");
            foreach (PauseMenuContentData changer in record.contentNames.Select(name => data.pauseContentsDict[name])
                         .Where(content => content.valueType == PauseContentValueType.ModeChanger))
            {
                // The null-conditional makes a missing target page and a page without an icon fail
                // the same assertion.
                Assert.NotNull(data.GetModeByName(changer.targetMode)?.categoryIcon);
            }
        }

        // The order counts here, unlike in the checks above: it is the order in which the page
        // lists its rows.
        Assert.Equal(
            [PauseContentName.Continue, PauseContentName.Restart, PauseContentName.RestartFromCheckpoint, PauseContentName.Skip,
                PauseContentName.Settings, PauseContentName.Quit],
            data.GetModeByName(PauseModeName.Game)!.contentNames);
        // Assert.Subset takes the larger set first, so the page may hold more than these three
        // items.
        Assert.Subset(data.GetModeByName(PauseModeName.FirstTimeSetup)!.contentNames.ToHashSet(),
            new HashSet<PauseContentName> { PauseContentName.StreamerMode, PauseContentName.WindowMovement, PauseContentName.StartGame });
    }

    [Fact]
    public void EveryRowAndPageSaysItsNameAndPurposeInEveryLanguage()
    {
        PauseMenuData data = PauseMenuData.Shared;
        // Gathers the keys from the data, so a new item or page is covered without touching this
        // test. Back is left out of the level details because its text has separate keys for the
        // main menu and the pause menu, added by hand below.
        string[] keys =
        [
            .. data.contents.Select(content => "pauseMenu." + content.name),
            .. data.modes.Where(mode => mode.useLevelDetail).SelectMany(mode => mode.contentNames)
                .Where(name => name != PauseContentName.Back).Select(name => "pauseMenu.levelDetail." + name),
            .. data.modes.SelectMany(mode => (string[])[mode.localizedText, mode.defaultCategoryLocalizationKey]).Where(key => key != ""),
            "pauseMenu.levelDetail.backMainMenu", "pauseMenu.levelDetail.backPauseMenu", "pauseMenu.levelDetail.WindowMovementConsole",
            "pauseMenu.levelDetail.pressToConfirm", scnLogo.VersionKey,
        ];
        List<string> missing = [];
        foreach (Language language in CVString.AvailableLanguages)
        {
            CVString.ChangeLanguage(language);
            // AddRange runs the query at once, while this language is current; a query left for
            // later would look up the last language each time. Misses are collected so that one
            // failure names them all.
            missing.AddRange(keys.Distinct().Where(key => { CVString.GetWithCheck(key, out bool exists); return !exists; })
                .Select(key => $"{language}: {key}"));
        }

        Assert.Empty(missing);
    }
}
