/*
 * Opens three story levels in a test game and reads the live level and scene objects at chosen
 * moments. The first test compares the two trains part by part, then checks their direction at two
 * later bars. The others let a stage run for a minute, by auto play or by simulated presses, and
 * check that no rank or cue appears. Inside a test the game only plays forward, so the checks
 * depend on their order.
 */
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Gameplay;
using Corvelle.Stages;
using Corvelle.StoryMode;
using static Corvelle.Tests.Story.StoryLevelPlay;

namespace Corvelle.Tests.Story;

/// <summary>The night trains of Mrs Halvek's level, and the two test stages that play for ever.</summary>
public class NightTrainAndTestStageTests
{
    /// <summary>
    /// In seconds: it goes into the text of the wait command and is also the time limit for
    /// PressEvery.
    /// </summary>
    private const double AMinute = 60;

    [Fact]
    public void TheDarkTrainKeepsOnlyItsSkyAndBothTurnRoundWhereTheChartSays()
    {
        TestGame game = Open("Rollerdisco");
        var level = Assert.IsType<Level_Rollerdisco>(game.Scene.currentLevel);
        CVTrain lit = level.train!, dark = level.train2!;

        Assert.Equal((3000f, 130f), (lit.Node.LocalX, lit.Node.LocalY));
        Assert.Equal((0f, 130f), (dark.Node.LocalX, dark.Node.LocalY));
        Assert.False(dark.tracks.Active);
        Assert.All(dark.wheels.Children, wheel => Assert.False(wheel.Active));
        // Comparing the filtered list with a single node proves two things at once: the sky is on,
        // and no other layer is.
        Assert.Equal([dark.nightSky.Node], dark.nightContainer.Children.Where(layer => layer.Active));
        Assert.True(lit.tracks.Active);
        Assert.All(lit.wheels.Children, wheel => Assert.True(wheel.Active));
        Assert.All(lit.nightContainer.Children, layer => Assert.True(layer.Active));

        game.Run("until bar 20");
        Assert.True(lit.xReversed && dark.xReversed);
        game.Run("until bar 26");
        Assert.False(lit.xReversed || dark.xReversed);
    }

    [Fact]
    public void ByAutoPlayThePlaygroundPlaysTheDojoSongAt200OverThreeLayersOfCodeForAMinuteWithoutEnding()
    {
        TestGame game = Open("Playground");
        var level = Assert.IsType<Level_Playground>(game.Scene.currentLevel);
        game.Run("auto on");
        game.Run($"wait {AMinute}");

        Assert.Null(game.ShownRank);
        Assert.Equal(200, CVBase.conductor.bpm, 0.01);
        Assert.True(CVBase.conductor.barNumber > 20, $"bar {CVBase.conductor.barNumber}");
        Assert.Equal(0, level.CountHits());
        Assert.Empty(game.Scene.beats);
        Assert.Equal("Bar: " + CVBase.conductor.barNumber, scrVfxControl.instance!.debugText);
        Assert.Null(level.arrMatrix[3]);
        Assert.Null(level.arrMatrix[4]);
        Background[] layers = [.. level.arrMatrix[..3].Select(layer => layer!)];
        // The layers grow in equal steps: layer i has order 5 + i, scale 0.75 * (i + 1) and
        // velocity i + 1.
        Assert.Equal([5, 6, 7], layers.Select(layer => layer.tiledSprite.SortingOrder));
        Assert.Equal([0.75f, 1.5f, 2.25f], layers.Select(layer => layer.data.scale.X));
        Assert.Equal([1f, 2f, 3f], layers.Select(layer => layer.data.velocity.Y));
    }

    [Fact]
    public void ByAutoPlayTheAfterimageStageWaitsForAMinuteAndItsFifthPasteTakesTheFirstLayerAgain()
    {
        TestGame game = Open("AfterimageTest");
        var level = Assert.IsType<Level_AfterimageTest>(game.Scene.currentLevel);
        game.Run("auto on");
        game.Run($"wait {AMinute}");
        Assert.Null(game.ShownRank);
        Assert.Empty(game.Scene.beats);
        Assert.Equal(4, level.afterimageRenderers.Count);
        Assert.All(level.afterimageRenderers, layer => Assert.False(layer.Node.Active));

        // Four pastes use up the four layers, so the fifth wraps round to layer 0 and leaves the
        // index at 1.
        for (int paste = 0; paste < 4; paste++)
            level.PasteCurrentFrame();
        // This gap sets the two fades apart: at the next check layer 1 is 1.1 seconds old and
        // gone, while layer 0, pasted again, is 0.6 seconds old and still partly visible.
        game.Run("wait 0.5");
        level.PasteCurrentFrame();

        Assert.Equal(1, level.currentTextureIndex);
        Assert.Equal(level.afterimageTextures[0], level.renderTexPaster!.targetTexture);
        Assert.Equal(1, Opacity(0));
        game.Run("wait 0.6");
        Assert.Equal(0, Opacity(1));
        Assert.InRange(Opacity(0), 0.05f, 0.95f);
        game.Run("wait 0.6");
        Assert.Equal(0, Opacity(0));

        float Opacity(int layer) => level.afterimageRenderers[layer].Material.GetFloat(RoomShader.Opacity);
    }

    [Theory]
    [InlineData("Playground")]
    [InlineData("AfterimageTest")]
    public void PressingOnEveryCueForAMinuteFindsNoCueAndTheStageGoesOnWithoutAMistake(string name)
    {
        TestGame game = Open(name);
        // The run should last the whole minute; a rank would cut it short, which the ShownRank
        // check below would reveal.
        int pressed = Cues.PressEvery(game, () => game.ShownRank is not null, within: AMinute);

        Assert.Equal(0, pressed);
        Assert.Null(game.ShownRank);
        Assert.Equal(0, game.Scene.currentLevel.numMistakes);
        Assert.Equal("Level_" + name, game.Scene.currentLevel.GetType().Name);
    }
}
