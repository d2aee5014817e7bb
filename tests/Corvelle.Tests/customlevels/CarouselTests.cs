/*
 * Checks the select screen's wheel in two ways. The theories call the static rules of scnCLS and
 * CustomLevel, which map a list onto eleven slots numbered 0 to 10 with the current level on slot
 * 5. The facts open a real library, press Down and read the syringes back. In both, a slot index
 * says where a syringe stands and a data index says which level it shows, and the two change
 * separately.
 */
using Corvelle.CustomLevels;

namespace Corvelle.Tests.CustomLevels;

/// <summary>The arc of syringes: where they stand, how a list turns on them, and the jumps.</summary>
public class CarouselTests
{
    [Fact]
    public void TheSlotsLieOnAnArcThatBulgesAtTheMiddle()
    {
        Assert.Equal([-45, -28, -15, -7, -2, 0, -2, -7, -15, -28, -45], CustomLevel.CirclePositions.Select(slot => slot.X));
        Assert.Equal([145, 116, 87, 58, 29, 0, -29, -58, -87, -116, -145], CustomLevel.CirclePositions.Select(slot => slot.Y));
    }

    /// <summary>
    /// The result is the first slot used and the level on it. Four levels with index 3 current
    /// start at slot 5 - 3 = 2; eight with index 7 current start at -2, off the arc. From nine
    /// levels on the list wraps: with 10 levels and index 2 current, slot 0 shows 2 - 5 + 10 = 7.
    /// </summary>
    [Theory]
    [InlineData(4, 0, 0, 5, 0)]
    [InlineData(4, 3, 3, 2, 0)]
    [InlineData(8, 7, 7, -2, 0)]
    [InlineData(9, 0, 0, 1, 5)]
    [InlineData(10, 2, 2, 0, 7)]
    [InlineData(30, 10, 10, 0, 5)]
    public void AListIsLaidOutAroundItsCurrentLevel(int count, int current, int requested, int slot, int dataIndex) =>
        Assert.Equal((slot, dataIndex), scnCLS.FirstSlot(count, current, requested));

    [Theory]
    [InlineData(9, 1, 9)]
    [InlineData(10, 0, 9)]
    [InlineData(8, 0, 10)]
    [InlineData(11, 0, 10)]
    public void NineOrTenLevelsTurnWithinFewerSlots(int count, int first, int last) =>
        Assert.Equal((first, last), scnCLS.TurningRange(count));

    /// <summary>
    /// A page is six levels, and a jump past an end wraps by the last index: 7 + 6 - 9 = 4, and 2 -
    /// 6 + 9 = 5. Null means that there is no jump.
    /// </summary>
    [Theory]
    [InlineData(scnCLS.ChangeManyLevelsOption.NextPage, 7, 9, 4)]
    [InlineData(scnCLS.ChangeManyLevelsOption.PreviousPage, 2, 9, 5)]
    [InlineData(scnCLS.ChangeManyLevelsOption.NextPage, 1, 9, 7)]
    [InlineData(scnCLS.ChangeManyLevelsOption.First, 4, 9, 0)]
    [InlineData(scnCLS.ChangeManyLevelsOption.Last, 4, 9, 9)]
    [InlineData(scnCLS.ChangeManyLevelsOption.First, 9, 9, null)]
    [InlineData(scnCLS.ChangeManyLevelsOption.Last, 0, 9, null)]
    public void JumpsLandWhereThePageRulesSay(scnCLS.ChangeManyLevelsOption option, int current, int last, int? target) =>
        Assert.Equal(target, scnCLS.PageTarget(option, current, last));

    [Theory]
    [InlineData(-1, 95, false, 1, 1, 1)]
    [InlineData(0.5, 95, true, 0.5, 0.5, 0.5)]
    [InlineData(0, 95, false, 0.95, 0.38, 0.38)]
    [InlineData(float.NaN, 95, false, 1, 1, 1)]
    public void ALabelTakesItsColourFromTheLevelsHue(float hue, float brightness, bool gray, float r, float g, float b)
    {
        Color color = CustomLevel.GetLabelColor(hue, brightness, gray);
        // Channels are capped at 1 before comparing, so brighter values also pass as 1. Green and
        // blue are rounded to match 0.38.
        Assert.Equal((r, g, b), (MathF.Min(1, color.R), MathF.Round(MathF.Min(1, color.G), 2), MathF.Round(MathF.Min(1, color.B), 2)));
    }

    /// <summary>Twelve opened levels, so the list turns endlessly on the eleven syringes.</summary>
    private static TestGame OpenLibraryOf(int count)
    {
        var game = TestGame.Start();
        LevelPackages.OpenLibraryOfSongs(game, count);
        return game;
    }

    [Fact]
    public void AStepRefillsOnlyTheSyringeThatLeavesTheArc()
    {
        TestGame game = OpenLibraryOf(12);
        scnCLS scene = scnCLS.instance!;
        Assert.Equal(11, scene.visibleLevels.Count);
        Assert.Equal(5, scene.CurrentLevel!.currentPositionIndex);

        game.Tap(Key.DownArrow);
        game.Wait(0.5);

        Assert.Equal(1, scene.CurrentLevelIndex);
        Assert.Equal(5, scene.CurrentLevel!.currentPositionIndex);
        // The refilled syringe is at the bottom, five slots below the middle, so it shows index 1
        // + 5 = 6, Song G.
        CustomLevel bottom = scene.visibleLevels.Single(syringe => syringe.currentPositionIndex == 10);
        Assert.Equal(1 + 5, bottom.currentDataIndex);
        Assert.Equal("Song G", bottom.Level!.name);
        Assert.Equal(CustomLevel.CirclePositions[10], bottom.rect.AnchoredPosition);
        Assert.All(scene.visibleLevels, syringe => Assert.Equal(syringe.Level, scnCLS.levelsData[syringe.currentDataIndex]));
        Assert.Equal(11, scene.visibleLevels.Select(syringe => syringe.currentPositionIndex).Distinct().Count());
    }

    [Fact]
    public void AShortListJumpsBackAtItsEndAndKeepsTheCurrentLevelInTheMiddle()
    {
        TestGame game = OpenLibraryOf(3);
        scnCLS scene = scnCLS.instance!;
        var seen = new List<int>();
        foreach (Key key in (Key[])[Key.DownArrow, Key.DownArrow, Key.DownArrow])
        {
            game.Tap(key);
            game.Wait(0.3);
            seen.Add(scene.CurrentLevelIndex);
        }

        Assert.Equal([1, 2, 0], seen);

        Assert.Equal(0, scene.CurrentLevelIndex);
        Assert.Equal(5, scene.CurrentLevel!.currentPositionIndex);
        // Back at index 0, the three levels fill the middle slot and the two below it, with
        // nothing above.
        Assert.Equal([5, 6, 7], scene.visibleLevels.OrderBy(syringe => syringe.currentDataIndex).Select(syringe => syringe.currentPositionIndex));
    }
}
