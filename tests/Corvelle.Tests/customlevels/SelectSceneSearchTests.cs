using Corvelle.Core;
using Corvelle.CustomLevels;
using Corvelle.Levels;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.CustomLevels;

// The search bar of the select screen: its keys, its two buttons and the list it shows.
public partial class SelectSceneTests
{
    /// <summary>
    /// Three opened levels, the library open and a confirmed search for "alph" browsed on the arc; what the test adds to the
    /// levels' folder before the screen opens is done between.
    /// </summary>
    private void BrowseASearchForAlph(Action? beforeOpening = null)
    {
        foreach (string song in (string[])["Alpha", "Beta", "Alphabet"])
        {
            LevelPackages.WriteLevel(LevelValidation.CustomLevelsPath, song, song);
            Persistence.SetCustomLevelRank(CVUtils.GetHash("Me", "Band", song), Rank.NotFinished, GC.NormalLevelSpeed);
        }

        beforeOpening?.Invoke();
        Open();
        TapAndSettle(Key.Return);
        Tap(Key.S);
        game.Type("alph");
        game.Wait(0.1);
        TapAndSettle(Key.Return);
        Assert.True(Scene.showingSearchContent && !Scene.Searching);
    }

    private void ClickOn(RectNode box)
    {
        Vector2 centre = box.ToScreen(box.Rect.Center);
        game.Click(centre.X, Screen.Height - centre.Y);
        game.Wait(0.1);
    }

    [Fact]
    public void SWithAResultLevelSelectedLetsItGoAndTypingGoesOn()
    {
        BrowseASearchForAlph();
        TapAndSettle(Key.Space);
        Assert.True(Scene.selectedLevel);

        Tap(Key.S);
        Assert.False(Scene.selectedLevel);
        Assert.True(Scene.Searching);

        // The tablet looks as a deselection leaves it: no rows, no pulsing selector, the mascot idle.
        Assert.False(Scene.detail.RowsShown);
        Assert.False(Scene.detail.SelectorPulsing);
        Assert.Equal(LevelDetail.ChickenAnimName.Idle, Scene.detail.CurrentChickenAnimation);
        Assert.Equal(["Alpha", "Alphabet"], Scene.CurrentLevelsData.Select(level => level.name));
        game.Wait(0.3);

        // The field takes the keys again, its old query selected, so a new one replaces it.
        game.Type("beta");
        game.Wait(0.1);
        Assert.Equal("beta", Scene.lastSearchInput);
        Assert.Equal(["Beta"], Scene.CurrentLevelsData.Select(level => level.name));
    }

    [Fact]
    public void ASearchThatFindsNothingTakesTheLevelOffThePanelUntilOneIsFoundAgain()
    {
        BrowseASearchForAlph();
        Tap(Key.S);
        game.Type("zzq");
        game.Wait(0.1);
        Assert.Empty(Scene.CurrentLevelsData);
        Assert.True(Scene.detail.NoSearchResultShown);
        Assert.Null(Scene.detail.CurrentLevelData);
        string[] shown = VisibleTexts.All().ToArray();
        Assert.Contains(CVString.Get("customLevelSelect.searchNoResults"), shown);
        Assert.DoesNotContain(shown, text => text.StartsWith("Alpha", StringComparison.Ordinal) && text != "Alpha");

        // Return on nothing shakes the panel and leaves it empty; a query that finds levels brings the current one back.
        Tap(Key.Return);
        Assert.True(Scene.detail.NoSearchResultShown);
        for (int i = 0; i < 3; i++)
            Tap(Key.Backspace);
        game.Type("beta");
        game.Wait(0.1);
        TapAndSettle(Key.Return);
        Assert.False(Scene.detail.NoSearchResultShown);
        Assert.Equal("Beta", Scene.detail.CurrentLevelData?.name);
    }

    [Fact]
    public void TheCloseButtonAndTheBackgroundAroundTheBarLeaveTheSearch()
    {
        BrowseASearchForAlph();
        ClickOn(Scene.searchCloseButton.Box);
        game.Wait(0.8);
        Assert.False(Scene.showingSearchContent);
        Assert.Equal(3, Scene.CurrentLevelsData.Count);

        // While typing, a click away from the bar, in the screen's empty corner, leaves too.
        Tap(Key.S);
        game.Wait(0.5);
        Assert.True(Scene.Searching);
        game.Click(4, Screen.Height - 4);
        game.Wait(0.8);
        Assert.False(Scene.showingSearchContent);
    }

    [Fact]
    public void TheCloseButtonLetsASelectedResultLevelGoAsItLeaves()
    {
        BrowseASearchForAlph();
        TapAndSettle(Key.Space);
        Assert.True(Scene.selectedLevel);

        ClickOn(Scene.searchCloseButton.Box);
        game.Wait(0.8);
        Assert.False(Scene.showingSearchContent);
        Assert.False(Scene.selectedLevel);
        Assert.False(Scene.detail.RowsShown);
        Assert.False(Scene.detail.SelectorPulsing);
    }

    [Fact]
    public void ABrowsedResultIsNotRebuiltOnEachReadButFollowsANewQuery()
    {
        BrowseASearchForAlph();
        List<CustomLevelData> result = Scene.CurrentLevelsData;
        long before = System.GC.GetAllocatedBytesForCurrentThread();
        for (int read = 0; read < 100; read++)
        {
            Assert.Same(result, Scene.CurrentLevelsData);
        }

        Assert.Equal(before, System.GC.GetAllocatedBytesForCurrentThread());

        Scene.SetSearchData("beta");
        Assert.Equal(["Beta"], Scene.CurrentLevelsData.Select(level => level.name));
    }

    [Fact]
    public void WhileTypingTheGlassSweepsAndTheFieldTakesTheFaceOfTheScriptTyped()
    {
        BrowseASearchForAlph();
        Assert.False(Scene.searchingIconAnim.playing);
        Tap(Key.S);
        Assert.True(Scene.searchingIconAnim.playing);

        game.Type("夜");
        game.Wait(0.1);
        Label typed = Scene.SearchFieldText;
        Assert.Equal(CVString.GetAppropiateFontForString("夜"), typed.Font);
        Assert.NotEqual(CVString.GetAppropiateFontForString("alph"), typed.Font);
    }

    [Fact]
    public void ATrailingBlankWaitsForTheNextLetterBeforeSearching()
    {
        BrowseASearchForAlph();
        Tap(Key.S);
        game.Wait(0.3);
        game.Type("be");
        game.Wait(0.1);
        game.Type(" ");
        game.Wait(0.1);
        Assert.Equal("be", Scene.lastSearchInput);
        Assert.Equal(["Alphabet", "Beta"], Scene.CurrentLevelsData.Select(level => level.name));

        game.Type("t");
        game.Wait(0.1);
        Assert.Equal("be t", Scene.lastSearchInput);
        Assert.Empty(Scene.CurrentLevelsData);
    }
}
