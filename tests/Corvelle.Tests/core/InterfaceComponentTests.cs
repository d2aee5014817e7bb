/*
 * Runs interface components in a started test game and checks what they show: sprite animations,
 * letter movements and the two kinds of outline. Each test hangs its component on the shared
 * screen or a loose node, advances time through the game field, then reads sprites, boxes or
 * quads. xUnit makes a new instance per test case, so the game and screen are fresh each time.
 */
using Corvelle.Core;

namespace Corvelle.Tests;

public class InterfaceComponentTests
{
    private readonly TestGame game = TestGame.StartIn(() => { });
    private readonly RectNode screen = Canvas.Overlay("Screen").Box;

    /// <summary>
    /// Each digit is the frame shown before a step, so the first is what Play shows at once. With
    /// two loops and resting frame 1, 012 runs twice and then 1 stays; resting frame 3 is past the
    /// three sprites, so 0 stays instead. Zero loops repeat without end unless stopOnLoopEnding
    /// ends them after one pass.
    /// </summary>
    [Theory]
    [InlineData(2, false, 1, "01201211")]
    [InlineData(2, false, 3, "01201200")]
    [InlineData(0, true, 1, "01200000")]
    [InlineData(0, false, 1, "01201201")]
    public void AnAnimationLoopsAndComesToRest(int loops, bool stopOnLoopEnding, int restingFrame, string expected)
    {
        Image image = screen.AddImage(Color.White);
        SpriteAnimation animation = image.Node.Add(new SpriteAnimation { stopOnLoopEnding = stopOnLoopEnding });
        Sprite[] frames = [.. "012".Select(name => new Sprite(Texture.White) { Name = $"{name}" })];
        animation.currentAnimationData = new() { sprites = frames, loops = loops, defaultSpriteIndex = restingFrame };
        // The expected frames still advance at scale zero, so the animation must not depend on
        // scaled time.
        Clock.Scale = 0;

        animation.Play();
        string shown = "";
        for (int i = 0; i < expected.Length; i++, game.StepBy(0.11))
            shown += image.Sprite;

        Assert.Equal(expected, shown);
    }

    [Fact]
    public void AnAnimationWithoutSpritesStaysStoppedAndOneStartedPastItsEndPlays()
    {
        SpriteAnimation animation = new Node("Sprite").Add<SpriteRenderer>().Node.Add<SpriteAnimation>();
        animation.Play();
        Assert.False(animation.playing);

        animation.currentAnimationData.sprites = [Sprite.White];
        // One sprite has only index 0, so frame 1 is already past the end.
        animation.PlayFromFrame(1);
        game.StepBy(0.11);
        Assert.Equal(Sprite.White, animation.Node.Get<SpriteRenderer>()!.Sprite);
        Assert.Equal(2, game.Messages(LogLevel.Error).Count);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void ALetterMovesWithItsOutlineFreezesWithTimeAndSettlesBack(bool rich, int numberOfB)
    {
        Label label = screen.AddRect().Add(rich ? new RichTextLabel() : new Label());
        label.Text = "a <color=red>b</color>c";
        label.Node.Add<FourSidedOutline>();
        LetterMovementController mover = label.Node.Add<LetterMovementController>();
        List<Quad> still = QuadsOf(label);

        // The first movement given to a letter holds: b ends up 3 away, not 9, and the letter with
        // None stays put.
        mover.AddCharIndex(0, LetterMovementType.None);
        mover.AddCharIndex(numberOfB, LetterMovementType.Swirl, 1, 3);
        mover.AddCharIndex(numberOfB, LetterMovementType.Wave, 1, 9);
        game.Wait(0.1);
        List<Quad> moved = QuadsOf(label);
        // Three visible letters, each drawn once and four more times for the outline, give 15
        // quads.
        Assert.Equal(15, moved.Count);
        Assert.All(still.Zip(moved), pair =>
            Assert.Equal(pair.First.Letter == 2 ? 3 : 0, Vector2.Distance(pair.First.Area.Min, pair.Second.Area.Min), 0.001));

        Clock.Scale = 0;
        game.Wait(0.1);
        Assert.Equal(moved, QuadsOf(label));
        mover.ignoreTimescale = true;
        game.Step();
        Assert.NotEqual(moved, QuadsOf(label));

        mover.ClearAllChars();
        Assert.Equal(still, QuadsOf(label));
    }

    [Fact]
    public void AnOutlineIsEightFadedCopiesBehindTheGraphic()
    {
        Image image = screen.AddImage(Color.Red.WithAlpha(0.5f));
        image.Node.Add(new EightSidedOutline { effectDistance = 700 });
        List<Quad> quads = QuadsOf(image);

        // The distance of 700 is held to 600, so dividing by 600 gives whole steps. The graphic
        // comes last and is therefore drawn over its copies.
        Assert.Equal(
            [new(1, 0), new(0, 1), new(-1, 0), new(0, -1), new(1, 1), new(1, -1), new(-1, 1), new(-1, -1), Vector2.Zero],
            quads.Select(quad => quad.Area.Center / 600));
        Assert.Equal((new Color(0, 0, 0, 0.25f), image.Color), (quads[0].Color, quads[^1].Color));
    }

    [Fact]
    public void ACheapOutlineFollowsItsText()
    {
        Label label = screen.AddLabel("Hit").Place(Anchor.UpperLeft, 10, -10, 40, 10);
        FourSidedOutlineCheap outline = FourSidedOutlineCheap.Create(label);
        (label.Alpha, label.FontSize) = (0.5f, 16);
        outline.SetText("Miss");
        game.Step();

        Assert.Equal(
            [new(11, -10), new(10, -9), new(9, -10), new(10, -11)],
            outline.outlines.Select(box => box.AnchoredPosition));
        Assert.All(outline.textComponents, copy => Assert.Equal(("Miss", 0.25f, 16), (copy.Text, copy.Alpha, copy.FontSize)));
        // The four copies stand before the label among its siblings, which puts them behind it.
        Assert.Equal(4, label.Node.SiblingIndex);
    }

    /// <summary>
    /// Fills a new list on each call, so earlier results stay as snapshots to compare with.
    /// </summary>
    private static List<Quad> QuadsOf(Graphic graphic)
    {
        List<Quad> quads = [];
        graphic.BuildQuads(quads, PixelGrid.Unit);
        return quads;
    }
}
