using Corvelle.Drive;

namespace Corvelle.Tests;

/// <summary>
/// A copy of the game that has been used and put away can be unloaded, as every test's copy is; what a static of the whole
/// process keeps of it keeps all of it.
/// </summary>
public class UnloadingTests
{
    private const string Unfreed = "Something outside the copy still holds it.";

    [Fact]
    public void ACopyThatPlayedALevelIsFreed()
    {
        string level = new TestLevel(
            """{ "type": "AddClassicBeat", "bar": 2, "beat": 1, "row": 0 }""" + "\n"
            + """{ "type": "FinishLevel", "bar": 3, "beat": 1, "row": 0 }""" + "\n"
            + """{ "type": "FinishLevel", "bar": 3, "beat": 2, "row": 0 }""" + "\n"
            + """{ "type": "FinishLevel", "bar": 3, "beat": 3, "row": 0 }""").Save();

        Assert.True(Unloading.FreesTheSandboxOf(typeof(UnloadingTests), nameof(PlayToTheEnd), TestScope.TempFolder(), level), Unfreed);
    }

    [Fact]
    public void ACopyThatReadTheSpreadsheetSettingsIsFreed() =>
        Assert.True(Unloading.FreesTheSandboxOf(typeof(UnloadingTests), nameof(ReadTheSpreadsheetSettings)), Unfreed);

    // These run in a sandbox of their own, which nothing of the test's may hold on to.
    private static void PlayToTheEnd(string dataFolder, string level)
    {
        using var game = new Driver(dataFolder);
        game.Launch();
        DebugSettings.instance.Auto = true;
        game.OpenLevel(level);
        game.PassStartScreen();
        game.Until(() => game.ShownRank is not null);
    }

    private static void ReadTheSpreadsheetSettings() => Assert.NotEmpty(Settings.GetDocNames());
}
