/*
 * Checks flashes and tints on a lone white sprite, and that starting one stops whichever ran
 * before it on the same sprite.
 */
using Corvelle.Effects;
using Corvelle.Stages;

namespace Corvelle.Tests;

public class SpriteFlashTests
{
    private readonly TestGame game;
    private readonly QuillSprite sprite;

    public SpriteFlashTests()
    {
        QuillSprite? sprite = null;
        game = TestGame.StartIn(() => sprite = new Node("Patient").Add(new QuillSprite { Sprite = Sprite.White }));
        // The sprite is made by the scene's setup, so a frame is run before the field takes it.
        game.Step();
        this.sprite = sprite!;
    }

    [Fact]
    public void AFlashStartsAtItsAlphaAndFades_AndAReverseOneEndsWhiteWhateverItsAlpha()
    {
        SpriteFX.Flash(sprite, 1, 0.5f);
        Assert.Equal(0.5f, sprite.flash);
        game.Wait(1.1);
        Assert.Equal(0, sprite.flash);

        SpriteFX.ReverseFlash(sprite, 1, 0.3f);
        game.Wait(1.1);
        Assert.Equal(1, sprite.flash);
    }

    [Fact]
    public void ALaterFlashOrATintStopsTheOneBefore()
    {
        SpriteFX.ReverseFlash(sprite, 2);
        game.Wait(0.1);
        SpriteFX.Flash(sprite, 0.5f, 0.5f);
        game.Wait(1);
        // Had the two-second reverse flash gone on, it would be partway to white here, not 0.
        Assert.Equal(0, sprite.flash);

        SpriteFX.Flash(sprite, 2);
        game.Wait(0.5);
        SpriteFX.Tint(sprite, Color.Red);
        // Read after the tint, so any later change would come from a flash still running.
        float stopped = sprite.flash;
        game.Wait(1);
        Assert.Equal((stopped, Color.Red), (sprite.flash, sprite.overlayColor));
    }
}
