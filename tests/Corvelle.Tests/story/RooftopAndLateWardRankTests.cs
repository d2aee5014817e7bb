using Corvelle.Core;
using Corvelle.Gameplay;
using static Corvelle.Tests.Story.StoryLevelPlay;

namespace Corvelle.Tests.Story;

/// <summary>
/// The rooftop showcase, the sea song, the night train and the painting lesson: each played to its rank by auto-play
/// and by the keyboard on every cue.
/// </summary>
public class RooftopAndLateWardRankTests
{
    /// <summary>The sea song is 77 bars at 72: over four minutes of play.</summary>
    private const double Longest = 320;

    /// <summary>Each level and the presses it asks of the player.</summary>
    public static TheoryData<string, int> Levels => new()
    {
        { "Trailer", 45 },
        { "TideLullaby", 103 },
        { "Rollerdisco", 37 },
        { "ArtExercise", 19 },
    };

    public static TheoryData<string> Names => [.. Levels.Select(row => (string)row[0])];

    [Theory]
    [MemberData(nameof(Names))]
    public void ByAutoPlayItReachesAPerfectRankWithItsOwnRankLine(string name)
    {
        TestGame game = Open(name);
        game.Run("auto on");

        game.Until(() => game.ShownRank is not null, within: Longest);
        Rank rank = game.ShownRank!.Value;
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
        Assert.Equal(presses, game.Scene.currentLevel.CountHits());
        int pressed = Cues.PressEvery(game, () => game.ShownRank is not null, within: Longest);

        Assert.Equal(presses, pressed);
        game.Until(() => game.ShownRank is not null, within: 10);
        Assert.True(game.ShownRank!.Value.perfected);
        Assert.Equal(0, game.Scene.currentLevel.numMistakes);
    }
}
