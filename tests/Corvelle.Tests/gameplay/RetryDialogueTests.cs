namespace Corvelle.Tests.Gameplay;

public class RetryDialogueTests
{
    [Theory]
    [InlineData(new[] { 2, -1, 3 }, 1, "Intro_OnTry_1", 2)]
    [InlineData(new[] { 2, -1, 3 }, 2, "Intro_OnTry_1", 2)]
    [InlineData(new[] { 2, -1, 3 }, 7, "Intro_OnTry_Max", 3)]
    [InlineData(new[] { 1, -2, 2 }, 2, "Intro_OnTry_Max", 2)]
    [InlineData(new[] { 1, 1, -1 }, 5, "Intro_OnTry_1", 1)]
    [InlineData(new[] { 4 }, 9, "Intro", 4)]
    public void EachTryHasItsKnot(int[] variants, int tries, string knot, int count) =>
        Assert.Equal((knot, count), LevelBase.KnotForTries("Intro", tries, variants));

    [Theory]
    [InlineData(30, "GameOver_AfterBar_20_WithDeaths_2", 1)]
    [InlineData(45, "GameOver_AfterBar_40", 3)]
    [InlineData(10, "GameOver_WithDeaths_Max", 2)]
    [InlineData(60, "GameOver_WithDeaths_Max", 2)]
    public void TheGameOverKnotFollowsTheLastSpecialBarAndTheDeathsSinceIt(int lastBar, string knot, int count)
    {
        List<GameOverBarInfo> bars = [new(20, [1, 1, 1]), new(40, [3]), new(50, [-1])];
        var deaths = new Dictionary<int, int> { [5] = 3, [25] = 1, [lastBar] = 1 };

        Assert.Equal((knot, count), LevelBase.GameOverKnot(bars, new GameOverBarInfo(0, [1, 1, 2]), "GameOver", lastBar, deaths));
    }
}
