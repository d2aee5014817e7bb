using Corvelle.CustomLevels;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.Tests.CustomLevels;

/// <summary>
/// Packages whose level a stranger made to run away or to cost much once played. They install as they are, confined to
/// their folder; their bounds hold when the game reads them, and the game plays them on for a few seconds.
/// </summary>
public class HostilePlayTests
{
    /// <summary>Game time from the start screen: the hostile events start in the second bar, at about five seconds, and the third bar at ten.</summary>
    private const double PlayedSeconds = 12;

    /// <summary>Far more actions than a real level leaves waiting for their beats; the level's own bound is lower still.</summary>
    private const int MostWaiting = 20_000;

    private readonly TestGame game = TestGame.Start();
    private readonly string downloads = TestScope.TempFolder();

    public HostilePlayTests()
    {
        scnCLS.levelsData = [];
        DesktopLevelLoader.InitializeCacheLevelsDict();
    }

    public static TheoryData<string> HostileToPlay => ["long text", "long conditional", .. TagLoops.Names];

    [Theory]
    [MemberData(nameof(HostileToPlay))]
    public void APackageThatIsHostileOnlyInPlayInstallsInItsOwnFolderAndPlaysOn(string kind)
    {
        string outside = Path.Join(game.DataFolder, "outside");
        Directory.CreateDirectory(outside);
        string level = LevelPackages.LevelText(kind);
        string longText = new('s', 1_000_000);
        string events = kind switch
        {
            "long text" => $$"""{ "bar": 2, "beat": 1, "type": "ShowStatusSign", "text": "{{longText}}" }""",
            "long conditional" => """{ "bar": 2, "beat": 1, "type": "ShowStatusSign", "text": "if", "if": "1d0" }""",
            _ => string.Join(",", TagLoops.Events(kind).Split('\n', StringSplitOptions.RemoveEmptyEntries)),
        };
        level = level.Replace("\"events\": [", "\"events\": [" + events + ",", StringComparison.Ordinal);
        if (kind == "long conditional")
        {
            string conditional = $$"""{ "type": "PlayerMode", "name": "{{longText}}", "tag": "{{longText}}", "id": 1, "twoPlayerMode": false }""";
            level = level.Replace("\"conditionals\": [", "\"conditionals\": [" + conditional, StringComparison.Ordinal);
        }
        string package = Path.Join(downloads, kind + ".cvzip");
        LevelPackages.Package(package, ("main.cvlevel", level));

        LevelInstallRun.Row row = InstallRunTests.Install(package);

        Assert.True(row.installed, row.errorText);
        Assert.Empty(Directory.GetFileSystemEntries(outside));
        string placed = Path.Join(Assert.Single(Directory.GetDirectories(LevelValidation.CustomLevelsPath)), "main.cvlevel");
        CVLevelData? read = LevelBase.DecodeLevelData(CVLevelData.ReadFileText(placed));
        Assert.NotNull(read);
        Assert.All(read.levelEvents.OfType<LevelEvent_ShowStatusSign>(), shown => Assert.True(shown.text.Length <= 200));
        Assert.All(read.conditionals, conditional => Assert.True(conditional.description!.Length <= StringPropertyInfo.LongestText));

        game.OpenLevel(placed);
        game.PassStartScreen();
        game.Wait(PlayedSeconds);

        Assert.True(scrConductor.instance!.barNumber > 2, $"{kind} stayed in bar {scrConductor.instance.barNumber}.");
        Assert.Empty(game.Messages(LogLevel.Exception));
        int waiting = CVExecuteOn.FindAll<scrExecuteOnCertainBeat>().Count(pending => !pending.removed);
        Assert.True(waiting < MostWaiting, $"{kind} left {waiting} actions waiting.");
    }
}
