using Corvelle.Core;
using Corvelle.Gameplay;

namespace Corvelle.Tests.Story;

/// <summary>
/// The partner room's three levels with the courier and the sea song's night: plain level files, played from their
/// start screens to the rank as a player would, by auto-play, and with no press at all.
/// </summary>
public class GuestAndSeaSongLevelTests
{
    /// <summary>The levels' songs are a minute and a half or so: the runs step half as often as a player's frames.</summary>
    private static readonly Corvelle.Stepping.SteppingOptions WholeSong = new() { FramesPerSecond = 60 };

    private const double SongSeconds = 150;

    public static TheoryData<Level> Levels => [Level.GlimmerrunOne, Level.GlimmerrunTwo, Level.GlimmerrunThree, Level.TideLullabyH];

    private static TestGame Open(Level level)
    {
        TestGame game = TestGame.Start(WholeSong);
        game.Run($"level {level}");
        return game;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void PressingEveryCueOnTimeEarnsAnSThatIsStored(Level level)
    {
        TestGame game = Open(level);
        int cues = game.Scene.currentLevel.CountHits();
        int pressed = Cues.PressEvery(game, () => game.ShownRank is not null, within: SongSeconds);

        Rank rank = game.ShownRank ?? throw new TimeoutException("No rank was shown.");
        Assert.Equal(cues, pressed);
        Assert.True(rank.perfected, $"rank {rank} with {game.Scene.mistakesManager.mistakes} mistakes");
        Assert.Equal(rank, Persistence.GetLevelRank(level));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void AutoPlayEarnsAnSAndTheLevelsOwnLineForIt(Level level)
    {
        TestGame game = Open(level);
        game.Run("auto on");
        game.Until(() => game.ShownRank is not null, within: SongSeconds);
        Assert.True(game.ShownRank!.Value.perfected, $"rank {game.ShownRank}");

        // The rank screen says the level's own line for its letter.
        game.Wait(3);
        Assert.Equal(CVString.Get($"{level}.S"), game.Scene.rankscreen.description.Text);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void WithoutAPressEveryCueIsAMistakeAndTheRankIsAnF(Level level)
    {
        TestGame game = Open(level);
        int cues = game.Scene.currentLevel.CountHits();
        game.Until(() => game.ShownRank is not null, within: SongSeconds);

        Assert.Equal(Rank.F, game.ShownRank!.Value.ToNormal());
        Assert.Equal(cues, game.Scene.mistakesManager.mistakes, 0.01f);
        Assert.False(Persistence.GetLevelRank(level).passed);
    }
}
