using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.StoryMode;
using Corvelle.Timing;

using static Corvelle.Tests.Story.StoryLevelPlay;

namespace Corvelle.Tests.Story;

/// <summary>Mirel's day at the cafe: the level played to its rank, and the cups, the bubble and the bulbs.</summary>
public class BrewinTests
{
    private static readonly SteppingOptions Unseen = new() { DrawsNoPictures = true, FramesPerSecond = 60 };

    /// <summary>The orders of rows 0 and 1, and Mirel's cues on rows 2 and 3.</summary>
    private const int Presses = 41;

    /// <summary>The first bar of the first stack, once it has started.</summary>
    private const int StackBar = 8;

    private static (TestGame, Level_Brewin) Open(SteppingOptions? options = null)
    {
        TestGame game = TestGame.Start(options ?? Unseen);
        game.Run("level Brewin");
        var level = Assert.IsType<Level_Brewin>(game.Scene.currentLevel);
        return (game, level);
    }

    /// <summary>The class over a quiet level of its four rows, where no beat comes by to throw a cup of its own.</summary>
    private static (TestGame, Level_Brewin) OpenQuiet()
    {
        var file = new TestLevel()
        {
            Rows = TestLevel.Row(0) + TestLevel.Row(1) + TestLevel.Row(2, RowType.Oneshot, character: "BrewinBarista")
                + TestLevel.Row(3, RowType.Oneshot, character: "MirelCoffee"),
            Settings = """ "customClass": "Brewin" """,
        };
        TestGame game = TestGame.Play(file);
        game.Run("until bar 2");
        return (game, Assert.IsType<Level_Brewin>(game.Scene.currentLevel));
    }

    [Fact]
    public void ByAutoPlayTheStacksRiseAndTheRankIsPerfect()
    {
        (TestGame game, Level_Brewin level) = Open();
        Assert.Equal(Presses, level.CountHits());
        game.Run("auto on");
        game.Run($"until bar {StackBar + 1}");
        Assert.True(level.currentCup > 0, "no cup was thrown");
        Assert.Contains(level.coffeeShopFg!.cups_4, cup => cup.Node.Active);

        Rank rank = UntilRank(game);
        Assert.True(rank.perfected, $"rank {rank}");
        Assert.Equal(rank, Persistence.GetLevelRank(Level.Brewin));
    }

    [Fact]
    public void PressingEveryCueByTheKeyboardPassesWithoutAMistake()
    {
        (TestGame game, Level_Brewin level) = Open();
        int pressed = Cues.PressEvery(game, () => game.ShownRank is not null, within: 200);

        Assert.Equal(Presses, pressed);
        Assert.True(UntilRank(game).perfected);
        Assert.Equal(0, level.numMistakes);
    }

    [Fact]
    public void WithoutPressesTheStackFallsAndItEndsOnAnF()
    {
        (TestGame game, Level_Brewin level) = Open();
        game.Run($"until bar {StackBar + 1}");
        Assert.True(level.cups.missedStack, "a missed order left the stack standing");

        Assert.Equal(Rank.F, UntilRank(game).ToNormal());
        Assert.Equal(Presses, level.numMistakes);
    }

    /// <summary>How high above its straight path a thrown cup flies, watched for so many seconds after it leaves her hand.</summary>
    private static float ThrowHeight(TestGame game, Level_Brewin level, bool miss, double watched)
    {
        int index = level.currentCup;
        level.OnHit(miss ? HitType.BigMiss : HitType.Hit, new Beat(0));
        Node cup = level.currentStack![index].Node;
        Vector2 place = level.currentStackPos![index];
        game.Wait(CupStack.ThrowDelaySeconds);
        float highest = 0;
        for (double end = game.RealTime + watched; game.RealTime < end;)
        {
            float along = (cup.LocalX - CupStack.ThrowFrom.X) / (place.X - CupStack.ThrowFrom.X);
            highest = MathF.Max(highest, cup.LocalY - (CupStack.ThrowFrom.Y + (along * (place.Y - CupStack.ThrowFrom.Y))));
            game.Step();
        }

        return highest;
    }

    /// <summary>A hit throws a cup 60 high and a miss 30, then half a second after that cup leaves, the stack falls.</summary>
    [Fact]
    public void AHitThrowsHighAMissThrowsLowAndBringsTheStackDown()
    {
        (TestGame game, Level_Brewin level) = OpenQuiet();
        level.StartStack(12);
        Assert.Equal(level.coffeeShopFg!.cups_12, level.currentStack);
        Assert.Equal(CupStack.ThrowHeight, ThrowHeight(game, level, miss: false, CupStack.ThrowSeconds), 1);
        Assert.False(level.cups.missedStack);
        game.Step();
        Assert.Equal(CupStack.MissedThrowHeight, ThrowHeight(game, level, miss: true, CupStack.CollapseAfterSeconds - 0.05), 1);
        Assert.False(level.cups.missedStack);
        game.Wait(0.1);
        Assert.True(level.cups.missedStack);
        Assert.Equal("Coffeeman_miss", level.coffeeShopFg.coffeeMan.Clip?.Name);
    }

    [Fact]
    public void HitsOnMirelsOwnRowsAndASecondHitInOneFrameThrowNothing()
    {
        (TestGame game, Level_Brewin level) = OpenQuiet();
        level.StartStack(8);
        int before = level.currentCup;
        level.OnHit(HitType.Hit, new Beat(Level_Brewin.OneshotRow));
        level.OnHit(HitType.Hit, new Beat(Level_Brewin.OtherOneshotRow));
        Assert.Equal(before, level.currentCup);

        game.Step();
        level.OnHit(HitType.Hit, new Beat(0));
        level.OnHit(HitType.Hit, new Beat(1));
        Assert.Equal(before + 1, level.currentCup);
    }

    /// <summary>A throw when no stack was chosen takes the small stack and its places, rather than failing on none.</summary>
    [Fact]
    public void AThrowWithoutAStackTakesTheSmallOne()
    {
        (_, Level_Brewin level) = OpenQuiet();
        (level.startedStack, level.currentStack) = (true, null);
        level.ThrowCoffee(miss: false);
        Assert.Equal(level.coffeeShopFg!.cups_4, level.currentStack);
        Assert.Same(level.cupPos_4, level.currentStackPos);
        Assert.Equal(1, level.currentCup);
    }

    /// <summary>
    /// Between stacks the coffee man goes out by the door and is gone once it shuts; for the next stack he comes back in
    /// through it. Walking past the stack behind the counter, he passes behind its cups.
    /// </summary>
    [Fact]
    public void TheCoffeeManLeavesByTheDoorAndComesBackThroughIt()
    {
        (TestGame game, Level_Brewin level) = OpenQuiet();
        CVCoffeeShop front = level.coffeeShopFg!;
        Node coffeeMan = front.coffeeMan.Node;
        float doorLeft = front.door.Node.LocalX, doorRight = doorLeft + front.door.Node.Get<SpriteRenderer>()!.Sprite!.Width;
        Assert.True(front.cups_12.All(cup => cup.SortingOrder > coffeeMan.Get<SpriteRenderer>()!.SortingOrder));

        level.StartStack(12);
        game.Wait(1);
        float atTheCounter = coffeeMan.LocalX;
        level.EndStack();
        game.Wait(1);
        Assert.False(coffeeMan.Active, $"the coffee man stays in the cafe at x {coffeeMan.LocalX}");
        Assert.Equal("CoffeeShop_Door_close", front.door.Clip?.Name);

        level.StartStack(4);
        Assert.True(coffeeMan.Active);
        Assert.InRange(coffeeMan.LocalX, doorLeft, doorRight);
        game.Wait(1);
        Assert.Equal(atTheCounter, coffeeMan.LocalX, 1);
    }

    /// <summary>For the closing the counter in front of the rows gives way to one drawn among them, and the back half has its own.</summary>
    [Fact]
    public void AtTheClosingTheCounterChangesLayer()
    {
        (_, Level_Brewin level) = OpenQuiet();
        CVCoffeeShop front = level.coffeeShopFg!, back = level.coffeeShopBg!;
        Assert.False(front.countertopSpecial.Active || back.countertopBackground.Active);

        level.ChangeCountertopLayer();
        Assert.False(front.countertop.Active);
        Assert.True(front.countertopSpecial.IsActive);
        Assert.True(back.countertopBackground.IsActive);
        Assert.NotEqual(back.backgroundContainer, back.countertopBackground);
        Assert.NotEqual(
            front.countertop.Get<SpriteRenderer>()!.SortingLayer, front.countertopSpecial.Get<SpriteRenderer>()!.SortingLayer);
    }

    [Theory]
    [InlineData(true, new[] { 1, 3, 4, 0 })]
    [InlineData(false, new[] { 2, 4, 0 })]
    public void TheCountInLightsTheBulbsOverTheCounter(bool withReady, int[] lights)
    {
        (_, Level_Brewin level) = OpenQuiet();
        List<int> lit = [];
        if (withReady)
        {
            level.BeepReady(1);
            lit.Add(level.coffeeShopFg!.litLights);
        }

        foreach (Action<float> step in (Action<float>[])[period => level.BeepGet(period), period => level.BeepSet(period), period => level.BeepGo(period)])
        {
            step(1);
            lit.Add(level.coffeeShopFg!.litLights);
        }

        Assert.Equal(lights, lit);
    }

    /// <summary>The chart's first count-in reaches the bulbs over the counter step by step, the two halves of its "ready" each.</summary>
    [Fact]
    public void TheFirstStacksCountInLightsTheBulbsInTurn()
    {
        (TestGame game, Level_Brewin level) = Open();
        List<int> lit = [];
        foreach (string beat in (string[])["1.5", "2.5", "3.5", "4.5", "5.5"])
        {
            game.Run($"at {StackBar - 1} {beat}");
            lit.Add(level.coffeeShopFg!.litLights);
        }

        Assert.Equal([1, 2, 3, 4, 0], lit);
    }

    /// <summary>A player's level may borrow the class without Mirel's rows: each missing row is warned about once.</summary>
    [Fact]
    public void ALevelWithoutMirelsRowsWarnsOnceForEach()
    {
        var file = new TestLevel("""
            { "bar": 1, "beat": 2, "type": "CallCustomMethod", "methodName": "StartStack(4)" }
            { "bar": 1, "beat": 3, "type": "CallCustomMethod", "methodName": "EndStack()" }
            { "bar": 1, "beat": 4, "type": "CallCustomMethod", "methodName": "SetTiredness(2)" }
            """) { Settings = """ "customClass": "Brewin" """ };
        TestGame game = TestGame.Play(file);
        Assert.IsType<Level_Brewin>(game.Scene.currentLevel);
        game.Run("until bar 2");

        List<string> warnings = game.Messages(LogLevel.Warning);
        Assert.Single(warnings, message => message.Contains("no row 2", StringComparison.Ordinal));
        Assert.Single(warnings, message => message.Contains("no row 3", StringComparison.Ordinal));
    }
}
