using Corvelle.CustomLevels;
using Corvelle.Levels;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.CustomLevels;

/// <summary>The detail panel's own motion: its float, its sleep when nobody plays, its drop, and the shake of a failed search.</summary>
public class PanelMotionTests
{
    private readonly TestGame game = TestGame.Start();

    private scnCLS Scene => scnCLS.instance ?? throw new InvalidOperationException("The select screen is not up.");

    private RectNode Panel => (RectNode)Scene.detail.Node;

    private void OpenLibrary()
    {
        LevelPackages.WriteLevel(LevelValidation.CustomLevelsPath, "Quiet", "Quiet Song");
        game.GoTo(GC.SceneCustomLevelSelect);
        game.Until(() => Scene.CanReceiveInput);
        game.Tap(Key.Return);
        game.Wait(1.2);
        game.Until(() => Scene.CanReceiveInput && Scene.canSelectLevel);
        Assert.True(Scene.ShowingLibrary);
    }

    /// <summary>The lowest and highest heights of the panel over some seconds.</summary>
    private (float low, float high) HeightsOver(float seconds)
    {
        float low = float.MaxValue, high = float.MinValue;
        for (float t = 0; t < seconds; t += 0.05f)
        {
            game.Wait(0.05);
            low = Math.Min(low, Panel.AnchoredY);
            high = Math.Max(high, Panel.AnchoredY);
        }

        return (low, high);
    }

    /// <summary>
    /// The float swings the panel a few units; from its resting place, never farther than four from it. Its flashing ease
    /// turns back before the end of each swing, so a float that starts elsewhere stays near where it started.
    /// </summary>
    private void AssertFloats(bool fromRest)
    {
        (float low, float high) = HeightsOver(3);
        Assert.True(high - low > 3, $"The panel floats only between {low} and {high}.");
        if (fromRest)
        {
            Assert.InRange(low, LevelDetail.IdleLevelsPos.Y - 4.01f, LevelDetail.IdleLevelsPos.Y);
            Assert.InRange(high, LevelDetail.IdleLevelsPos.Y, LevelDetail.IdleLevelsPos.Y + 4.01f);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThePanelFloatsAboutItsPlaceThenSleepsSinksAndWakesOnAKeyOrAPadButton(bool pad)
    {
        OpenLibrary();
        AssertFloats(fromRest: true);

        game.Wait(LevelDetail.SleepySeconds - 2);
        Assert.Equal(LevelDetail.ChickenAnimName.Sleepy, Scene.detail.CurrentChickenAnimation);

        // The yawn plays once, on the beat, and runs into sleep.
        game.Until(() => Scene.detail.CurrentChickenAnimation == LevelDetail.ChickenAnimName.Sleep, within: 5);
        Assert.True(Scene.detail.animatingChickenSleepIdle);
        float asleep = Panel.AnchoredY;
        game.Wait(8);
        Assert.True(Panel.AnchoredY < asleep - 4, $"The panel sank only to {Panel.AnchoredY} from {asleep}.");

        if (pad)
        {
            game.Tap(0, PadButton.South);
        }
        else
        {
            game.Tap(Key.LeftShift);
        }

        game.Wait(0.1);
        Assert.Equal(LevelDetail.ChickenAnimName.Wakeup, Scene.detail.CurrentChickenAnimation);
        Assert.False(Scene.detail.animatingChickenSleepIdle);
        game.Wait(5);
        AssertFloats(fromRest: false);
    }

    [Fact]
    public void LeftAloneLongerThePanelDropsItsTabletAndTakesInputOnlyOnceItIsBack()
    {
        OpenLibrary();
        game.Wait(LevelDetail.DropSeconds - 10);
        Assert.False(Scene.detail.Dropping);
        game.Until(() => Scene.detail.Dropping);
        Assert.False(Scene.CanReceiveInput);
        RectNode tablet = (RectNode)Panel.Find("Tablet")!;
        float lowest = 0;
        for (int i = 0; i < 10; i++)
        {
            game.Wait(0.05);
            lowest = Math.Min(lowest, tablet.AnchoredY);
        }

        Assert.True(lowest < -100, $"The tablet fell only to {lowest}.");

        game.Until(() => Scene.CanReceiveInput);
        Assert.Equal(Vector2.Zero, tablet.AnchoredPosition);
        Assert.Equal(0, tablet.LocalAngle);
        Assert.False(Scene.detail.Dropping);
        Assert.Equal(0, Scene.detail.currentChickenSleepTime, 0.5f);
        Assert.Equal(LevelDetail.ChickenAnimName.Idle, Scene.detail.CurrentChickenAnimation);
    }

    /// <summary>
    /// The mascot sinks as the tablet falls, walks off after it, and carries it back over the tablet's shadow, which waits
    /// at the panel's place; then everything is where it was.
    /// </summary>
    [Fact]
    public void TheMascotFetchesTheDroppedTabletAndCarriesItBackOverItsShadow()
    {
        OpenLibrary();
        LevelDetail detail = Scene.detail;
        RectNode tablet = (RectNode)Panel.Find("Tablet")!;
        Vector2 rest = detail.chicken.AnchoredPosition;
        game.Until(() => detail.Dropping);

        float lowest = rest.Y, farthest = rest.X;
        bool shadowWaited = false, carried = false;
        while (!Scene.CanReceiveInput)
        {
            game.Step();
            lowest = Math.Min(lowest, detail.chicken.AnchoredY);
            farthest = Math.Max(farthest, detail.chicken.AnchoredX);
            if (detail.detailBackground.Parent == Panel)
            {
                shadowWaited = true;

                // Carried: the tablet keeps its place beside the mascot, wherever the mascot is.
                carried |= Math.Abs(tablet.AnchoredX - (detail.chicken.AnchoredX - rest.X)) < 1 && detail.chicken.AnchoredX - rest.X > 20;
            }
        }

        Assert.Equal(rest.Y - 20, lowest, 0.5f);
        Assert.Equal(rest.X + 150, farthest, 0.5f);
        Assert.True(shadowWaited && carried, $"The shadow waited: {shadowWaited}; the tablet was carried: {carried}.");
        Assert.Equal((rest, 0f), (detail.chicken.AnchoredPosition, detail.chicken.LocalAngle));
        Assert.Equal((Vector2.Zero, 0f), (tablet.AnchoredPosition, tablet.LocalAngle));
        Assert.Same(tablet, detail.detailBackground.Parent);
    }

    /// <summary>Once woken, the mascot is idle again, and left alone as long again it dozes off again.</summary>
    [Fact]
    public void AWokenPanelDozesOffAgainWhenLeftAlone()
    {
        OpenLibrary();
        game.Until(() => Scene.detail.CurrentChickenAnimation == LevelDetail.ChickenAnimName.Sleep, within: LevelDetail.SleepySeconds + 10);
        game.Tap(Key.LeftShift);
        game.Wait(3);
        Assert.Equal(LevelDetail.ChickenAnimName.Idle, Scene.detail.CurrentChickenAnimation);

        game.Wait(LevelDetail.SleepySeconds);
        Assert.Contains(Scene.detail.CurrentChickenAnimation, (LevelDetail.ChickenAnimName[])[LevelDetail.ChickenAnimName.Sleepy, LevelDetail.ChickenAnimName.Sleep]);
        Assert.False(Scene.detail.Dropping);
    }

    [Fact]
    public void ASearchThatFindsNothingShakesThePanelForASecondAndItFloatsAgain()
    {
        OpenLibrary();

        // The float after the shake swings on from where the shake began: let that be near the panel's rest.
        game.Until(() => Math.Abs(Panel.AnchoredY - LevelDetail.IdleLevelsPos.Y) < 0.5f);
        game.Tap(Key.S);
        game.Wait(0.5);
        game.Type("zzzz");
        game.Wait(0.1);
        game.Tap(Key.Return);
        game.Wait(0.05);
        Assert.True(Scene.detail.isShaking);
        float farthest = 0;
        for (int i = 0; i < 10; i++)
        {
            game.Wait(0.05);
            farthest = Math.Max(farthest, Math.Abs(Panel.AnchoredX - LevelDetail.IdleLevelsPos.X));
        }

        Assert.InRange(farthest, 1, 6.01f);
        game.Wait(1);
        Assert.False(Scene.detail.isShaking);
        Assert.Equal(LevelDetail.IdleLevelsPos.X, Panel.AnchoredX, 0.01f);
        AssertFloats(fromRest: false);
    }

    [Fact]
    public void AMascotPoseWithoutFramesIsLoggedAndTheFirstAnimationPlays()
    {
        OpenLibrary();
        LevelDetail detail = Scene.detail;
        BpmSpriteAnimation animation = detail.chickenBpmAnimation;
        detail.chickenAnimations.RemoveAll(data => data.name == nameof(LevelDetail.ChickenAnimName.Ok));
        detail.ChangeChickenAnimation(LevelDetail.ChickenAnimName.Ok);
        Assert.Contains("Did not found any chicken animation with the name Ok", game.Messages(LogLevel.Info));
        Assert.Same(detail.chickenAnimations[0], animation.currentAnimData);
        Assert.True(animation.Playing);
    }
}
