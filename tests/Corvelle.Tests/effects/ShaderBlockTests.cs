/*
 * Checks how a block of shader properties reaches a sprite, either written straight into it or
 * through a material modifier on the sprite's node. The block's frame stamp links the two:
 * changing or copying a block stamps it with the current frame, and the modifier writes only when
 * the stamp calls for it.
 */
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Stages;

namespace Corvelle.Tests;

public class ShaderBlockTests
{
    private readonly TestGame game = TestGame.StartIn(() => scrGameManager.Create());

    [Theory]
    [InlineData(1, 0.2f, 0.6f, 0.9f, 0.3f, 0, 0, 0, 1)]
    [InlineData(0.5f, 1, 0, 0, 0, 0.5f, 0, 0, 0.5f)]
    [InlineData(3, 1, 1, 1, 1, 0, 0, 0, 1)]
    [InlineData(-2, 1, 0, 0, 0, 1, 0, 0, 0)]
    public void BlackPullsTheOverlayTowardsOpaqueBlack(
        float black, float r, float g, float b, float a, float shownR, float shownG, float shownB, float shownA)
    {
        QuillSprite sprite = new Node("Thing").Add<QuillSprite>();
        var block = new CVShaderProperties { overlayColor = new Color(r, g, b, a), black = black };

        block.SetPropertiesInRenderer(sprite);

        // Black is first held between 0 and 1, so 3 acts as 1 and -2 as 0. At 0.5, red 1 with
        // alpha 0 gives red 1 * 0.5 = 0.5 and alpha 0 + (1 - 0) * 0.5 = 0.5.
        Assert.Equal(new Color(shownR, shownG, shownB, shownA), sprite.overlayColor);
    }

    [Fact]
    public void ACopyKeepsItsOwnBlendFactorsAndIsStamped()
    {
        var source = new CVShaderProperties
        {
            opacity = 0.25f,
            blendFirst = BlendFactor.Zero,
            blendSecond = BlendFactor.One,
            blendOp = BlendOperation.Subtract,
        };
        var copy = new CVShaderProperties(Color.Red, Color.Blue, 2, borderType: true);

        copy.CopyFrom(source);

        Assert.Equal((0.25f, BlendOperation.Subtract, 0), (copy.opacity, copy.blendOp, copy.outline));
        // These are the factors the copy had before, not the source's Zero and One, although the
        // blend operation did come across.
        Assert.Equal((BlendFactor.One, BlendFactor.OneMinusSrcAlpha), (copy.blendFirst, copy.blendSecond));
        Assert.Equal(CVTime.currentFrame, copy.frameChanged);
    }

    [Fact]
    public void AMaterialIsWrittenOnlyInFramesInWhichItsBlockChanged()
    {
        QuillSprite sprite = new Node("Thing").Add<QuillSprite>();
        CVModifyMaterial modifier = sprite.Node.Add<CVModifyMaterial>();
        modifier.shader = new CVShaderProperties(Color.Red, Color.Blue, 2, borderType: false);
        Assert.Equal(-1, modifier.shader.frameChanged);

        // An unstamped block is still applied once, on the first frame.
        game.Wait(0.02);
        Assert.Equal(Color.Red, sprite.overlayColor);

        // Set on the sprite behind the block's back: a modifier that wrote on every frame would
        // turn it red again during the wait.
        sprite.overlayColor = Color.Green;
        game.Wait(0.05);
        Assert.Equal(Color.Green, sprite.overlayColor);

        // Writing the value that is already there counts as a change.
        modifier.shader.overlayColor = Color.Red;
        game.Wait(0.02);
        Assert.Equal(Color.Red, sprite.overlayColor);
    }
}
