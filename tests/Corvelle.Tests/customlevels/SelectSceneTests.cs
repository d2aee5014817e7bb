namespace Corvelle.Tests.CustomLevels;

/// <summary>The select screen run as a player runs it: keys, drops and what shows.</summary>
public class SelectSceneTests
{
    private readonly TestGame game = TestGame.Start();

    private scnCLS Scene => scnCLS.instance ?? throw new InvalidOperationException("The select screen is not up.");

    private void Open()
    {
        game.GoTo(GC.SceneCustomLevelSelect);
        game.Wait(0.2);
    }

    private void Tap(Key key)
    {
        game.Tap(key);
        game.Wait(0.1);
    }

    [Fact]
    public void ADroppedPackageInstallsBoxedUnwrapsOnThePressAndASecondCopyIsRefused()
    {
        string package = LevelPackages.LevelPackage(TestScope.TempFolder(), "Dropped.cvzip", "Dropped Song");
        Open();
        Tap(Key.I);
        game.Drop(package);
        game.Wait(0.1);
        Assert.Single(Scene.levelImporter.ToInstall);
        Assert.Empty(scnCLS.levelsData);

        Tap(Key.Return);
        game.Wait(0.5);
        Assert.True(Assert.Single(Scene.levelImporter.Finished).installed);
        CustomLevelData level = Assert.Single(scnCLS.levelsData);
        Assert.True(CustomLevel.IsBoxed(level));

        Tap(Key.Escape);
        Tap(Key.Return);
        Assert.True(Scene.ShowingLibrary);
        Tap(Key.Space);
        Assert.False(CustomLevel.IsBoxed(level));
        Assert.False(Scene.selectedLevel);
        Tap(Key.Space);
        Assert.True(Scene.selectedLevel);

        Tap(Key.Escape);
        Tap(Key.Escape);
        Tap(Key.I);
        game.Drop(package);
        game.Wait(0.1);
        Tap(Key.Return);
        game.Wait(0.5);
        Assert.Equal(CVString.Get("customLevelSelect.import.sameHashError"), Scene.levelImporter.Finished[^1].errorText);
        Assert.Single(scnCLS.levelsData);
    }

    [Theory]
    [InlineData(66, true)]
    [InlineData(67, false)]
    public void OnlyLevelsOfAVersionTheGameKnowsStart(int version, bool starts)
    {
        string folder = LevelPackages.WriteLevel(LevelValidation.CustomLevelsPath, "Versioned", "Versioned");
        string file = Path.Join(folder, "main.cvlevel");
        File.WriteAllText(file, File.ReadAllText(file).Replace($"\"version\": {CVEditorConstants.CurrentVersion}", $"\"version\": {version}"));
        Persistence.SetCustomLevelRank(CVUtils.GetHash("Me", "Band", "Versioned"), Rank.NotFinished, GC.NormalLevelSpeed);
        Open();
        Tap(Key.Return);
        Tap(Key.Space);
        Assert.True(Scene.selectedLevel);
        game.Tap(Key.Return);
        game.Step(3);

        Assert.Equal(starts, game.IsUp(GC.SceneGame));
        if (!starts)
        {
            Assert.True(Scene.dialog.Showing);
            Assert.Contains(CVString.Get("customLevelSelect.playVersionError"), (IEnumerable<string>)game.State()["texts"]!);
        }
    }
}
