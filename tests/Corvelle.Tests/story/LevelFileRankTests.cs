using Corvelle.Core;
using Corvelle.Gameplay;
using static Corvelle.Tests.Story.StoryLevelPlay;

namespace Corvelle.Tests.Story;

/// <summary>
/// The story levels on level files whose classes stage them: the samurai's and the hoodie boy's nights, the lofi ward and
/// its swing lesson, the lounge and the first level. Each is played to its rank by auto-play, by the keyboard and not at all.
/// </summary>
public class LevelFileRankTests
{
    /// <summary>Each level and the presses it asks of the player (Zud's row in the lofi night plays itself).</summary>
    public static TheoryData<string, int> Levels => new()
    {
        { "RaroveduZizedez", 28 },
        { "Offhand", 58 },
        { "Duza", 24 },
        { "Tutorial_Duza", 16 },
        { "Lounge", 20 },
        { "MyLevel", 20 },
        { "Pianola", 26 },
        { "PianolaH", 41 },
        { "HalveksTango", 24 },
        { "Classy", 35 },
        { "ClassyH", 44 },
        { "VedezAdova", 52 },
        { "DazeZodAvodu", 24 },
        { "Blurred", 26 },
    };

    public static TheoryData<string> Names => [.. Levels.Select(row => (string)row[0])];

    [Theory]
    [MemberData(nameof(Names))]
    public void ByAutoPlayItReachesAPerfectRankWithItsOwnRankLine(string name)
    {
        TestGame game = Open(name);
        game.Run("auto on");

        Rank rank = UntilRank(game);
        Assert.True(rank.perfected, $"rank {rank}");
        Assert.Equal(rank, Persistence.GetLevelRank(Enum.Parse<Level>(name)));
        string line = CVString.Get($"{name}.S");
        game.Until(() => VisibleTexts.All().Contains(line), within: 8);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void PressingEveryCueByTheKeyboardPassesWithoutAMistake(string name, int presses)
    {
        TestGame game = Open(name);
        int pressed = Cues.PressEvery(game, () => game.ShownRank is not null, within: 200);

        Assert.Equal(presses, pressed);
        Assert.True(UntilRank(game).perfected);
        Assert.Equal(0, game.Scene.currentLevel.numMistakes);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void WithoutPressesItEndsOnAnF(string name, int presses)
    {
        TestGame game = Open(name);

        Assert.Equal(Rank.F, UntilRank(game).ToNormal());
        Assert.Equal(presses, game.Scene.currentLevel.numMistakes);
    }
}
