using Corvelle.Core;
using Corvelle.CustomLevels;
using Xunit.Abstractions;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Gameplay;

/// <summary>Levels of random events with extreme values either play or are turned away with the loading error.</summary>
public class OddLevelPlayTests(ITestOutputHelper output)
{
    /// <summary>Set these for a longer run by hand, e.g. CORVELLE_ODD_LEVELS=1000; the count shows in the test's output.</summary>
    private const string CountVariable = "CORVELLE_ODD_LEVELS";
    private const string SeedVariable = "CORVELLE_ODD_LEVEL_SEED";
    private const int DefaultCount = 30;

    /// <summary>The events of a generated level lie in its first bars; a few more show what they leave behind.</summary>
    private const int LastBar = 6;

    /// <summary>How much game time a level may take to be turned away, and at most how long it is played.</summary>
    private const double LeavingSeconds = 20;
    private const double PlayingSeconds = 60;

    private static readonly float[] Speeds = [GC.NormalLevelSpeed, GC.ChiliLevelSpeed, GC.IceLevelSpeed];

    /// <summary>
    /// The test thread's processor time beyond which one level counts as hung. It is not the wall clock's time, which a busy
    /// machine stretches many times over.
    /// </summary>
    private static readonly TimeSpan MostProcessorTimePerLevel = TimeSpan.FromSeconds(60);

    [Fact]
    public void EveryGeneratedLevelPlaysOrIsTurnedAway()
    {
        int count = HandRun.Setting(CountVariable, DefaultCount);
        int first = HandRun.Setting(SeedVariable, 1);
        TestGame game = TestGame.Start(new SteppingOptions { FramesPerSecond = 30 });
        // Whether it plays or is turned away, nothing that a level holds may bring up the crash screen.
        SceneLoader.Register(scnBase.currentLevelSelect = "Shelf", () => { });
        string folder = TestScope.TempFolder();
        var refusals = new Dictionary<string, int>();
        int played = 0;
        var slowest = TimeSpan.Zero;

        for (int seed = first; seed < first + count; seed++)
        {
            string path = Path.Combine(folder, $"odd{seed}.cvlevel");
            File.WriteAllText(path, new OddLevel(seed).Text());
            int logged = game.Logged.Count;
            double started = ProcessorTime.ThreadMilliseconds();

            // Every other level plays itself; some at another speed or for two players.
            DebugSettings.instance.Auto = seed % 2 == 0;
            bool plays = Play(game, path, Speeds[seed % Speeds.Length], twoPlayers: seed % 5 == 0);
            TimeSpan took = TimeSpan.FromMilliseconds(ProcessorTime.ThreadMilliseconds() - started);
            slowest = took > slowest ? took : slowest;
            Assert.True(took < MostProcessorTimePerLevel, $"Level {seed} took {took.TotalSeconds:0} s of processor time.");

            LogEntry[] since = [.. game.Logged.Skip(logged)];
            LogEntry[] thrown = [.. since.Where(entry => entry.Level == LogLevel.Exception)];
            Assert.True(thrown.Length == 0, $"Level {seed} threw: {thrown.FirstOrDefault().Exception}");
            if (plays)
            {
                played++;
            }
            else
            {
                string reason = since.FirstOrDefault(entry => entry.Level >= LogLevel.Error).Message?.Split('\n', StringSplitOptions.RemoveEmptyEntries).Take(2).Last() ?? "none given";
                refusals[reason] = refusals.GetValueOrDefault(reason) + 1;
            }
        }

        output.WriteLine($"Seeds {first} to {first + count - 1}: {played} played, {count - played} turned away; slowest {slowest.TotalSeconds:0.0} s of processor time.");
        foreach ((string reason, int times) in refusals.OrderByDescending(pair => pair.Value))
            output.WriteLine($"{times,5} × {reason}");
        Assert.True(played > 0, "No generated level could be played.");
    }

    /// <summary>Plays a level to a late bar, or to its end; false when the game turned it away and said so.</summary>
    private static bool Play(TestGame game, string path, float speed, bool twoPlayers)
    {
        try
        {
            game.OpenLevel(path, speed, twoPlayers);
        }
        catch (IOException)
        {
            game.Until(() => !game.IsUp(GC.SceneGame), within: LeavingSeconds);
            Assert.True(scnCLS.errorLoadingLevel, $"{path} was turned away without a word.");
            scnCLS.errorLoadingLevel = false;
            return false;
        }

        game.PassStartScreen();
        // A level's own tempo may make its bars as long as it likes.
        double end = game.RealTime + PlayingSeconds;
        game.Until(() => game.HasReachedBar(LastBar) || game.ShownRank is not null || !game.IsUp(GC.SceneGame) || game.RealTime >= end);
        return true;
    }
}
