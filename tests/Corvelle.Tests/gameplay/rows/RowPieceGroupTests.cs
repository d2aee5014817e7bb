using Corvelle.Core;
using Corvelle.Gameplay;
using Corvelle.MultiWindow;
using Corvelle.Stages;

namespace Corvelle.Tests.Gameplay;

public class RowPieceGroupTests
{
    private readonly TestGame game = TestGame.StartIn(() => scrGameManager.Create());

    [Fact]
    public void ItsBoundsCoverEverySpriteThatShowsWhereverItsNodeTakesIt()
    {
        var group = new RowPieceGroup();
        var node = new Node("Group");
        var picture = new Sprite(new Texture(2, 1), Vector2.Zero);
        QuillSprite still = QuillSprite.Create("Still", node, picture);
        QuillSprite stretched = QuillSprite.Create("Stretched", node, picture);
        (stretched.Node.LocalX, stretched.Node.LocalScale) = (10, new Vector3(2, 1, 1));
        QuillSprite turned = QuillSprite.Create("Turned", node, picture);
        (turned.Node.LocalXY, turned.Node.LocalAngle) = (new Vector2(0, 5), 90);
        QuillSprite hidden = QuillSprite.Create("Hidden", node, picture);
        (hidden.Node.LocalX, hidden.Enabled) = (100, false);
        node.Add(group).Take([still, stretched, turned, hidden]);
        game.Wait(0.02);

        AssertBounds(new Rect(-1, 0, 15, 7));
        Assert.All([still, stretched, turned, hidden], sprite => Assert.True(sprite.DrawnByOther));

        stretched.Color = Color.Clear;
        AssertBounds(new Rect(-1, 0, 3, 7));

        still.Enabled = turned.Enabled = false;
        AssertBounds(default);

        void AssertBounds(Rect expected)
        {
            Rect bounds = group.LocalBounds!.Value;
            Assert.Equal(expected.Min.X, bounds.Min.X, 3);
            Assert.Equal(expected.Min.Y, bounds.Min.Y, 3);
            Assert.Equal(expected.Max.X, bounds.Max.X, 3);
            Assert.Equal(expected.Max.Y, bounds.Max.Y, 3);
        }
    }

    [Fact]
    public void ItTakesItsFirstSpritesOrderLayerAndMaterial()
    {
        var node = new Node("Group");
        QuillSprite first = QuillSprite.Create("First", node, null, sortingOrder: 3);
        RowPieceGroup group = node.Add(new RowPieceGroup());
        group.Take([first]);
        Assert.Equal((3, first.Material), (group.SortingOrder, group.Material));

        first.SortingOrder = 13;
        _ = first.OwnMaterial;
        group.Refresh();
        Assert.Equal((13, first.Material), (group.SortingOrder, group.Material));
        Assert.Throws<ArgumentException>(() => group.Take([QuillSprite.Create("Elsewhere", null, null)]));
    }

    /// <summary>A layer that nothing of the game draws on, seen by a camera of the test's own.</summary>
    private const int OwnLayer = 30;

    // Each change brings the second sprite's picture, or the third's, from just outside the view onto its right edge, after two
    // frames in which the group was culled; each of those changes away again takes it off. A kept box must follow them all.
    [Theory]
    [InlineData("its node moved")]
    [InlineData("its node turned")]
    [InlineData("its node scaled")]
    [InlineData("given a picture pivoted at its middle")]
    [InlineData("given a size")]
    [InlineData("anchored at its right")]
    [InlineData("flipped")]
    [InlineData("scaled")]
    [InlineData("the group moved")]
    [InlineData("a sprite in view started")]
    [InlineData("a sprite in view came out of its fade")]
    public void AGroupKeptOutOfViewIsCulledAfreshAfterEveryChangeOfAMember(string change)
    {
        Camera camera = new Node("Own camera") { LocalPosition = new Vector3(0, 0, -10) }
            .Add(new Camera { LayerMask = Camera.MaskOf(OwnLayer), Depth = 1000, OrthographicSize = 99 });
        var node = new Node("Group") { Layer = OwnLayer, LocalX = 180 };
        RowPieceGroup group = node.Add(new RowPieceGroup());
        // Pivoted at its left, halfway up, so that a half turn keeps it across the middle of the view.
        var pixel = new Sprite(Texture.White, new Vector2(0, 0.5f));
        // The first lies far to the right, so that the group's bounds reach out of the view on that side alone.
        QuillSprite far = QuillSprite.Create("Far", node, pixel);
        (far.Node.LocalX, far.Scale) = (100, new Vector2(4, 10));
        QuillSprite moving = QuillSprite.Create("Moving", node, pixel);
        moving.Scale = new Vector2(20, 10);
        QuillSprite waiting = QuillSprite.Create("Waiting", node, pixel);
        (waiting.Node.LocalX, waiting.Scale) = (-20, new Vector2(20, 10));
        if (change == "a sprite in view started")
            waiting.Enabled = false;
        else
            waiting.Color = Color.Clear;
        group.Take([far, moving, waiting]);
        game.Step();
        game.Step();
        Assert.False(RightEdgeLit());

        switch (change)
        {
            case "its node moved":
                moving.Node.LocalX = -10;
                break;
            case "its node turned":
                moving.Node.LocalAngle = 180;
                break;
            case "its node scaled":
                moving.Node.LocalScale = new Vector3(-1, 1, 1);
                break;
            case "given a picture pivoted at its middle":
                moving.Sprite = new Sprite(new Texture(1, 1, [new Pixel(255, 255, 255)]), new Vector2(0.5f));
                break;
            case "given a size":
                (moving.Size, moving.Anchor) = (new Vector2(2, 1), new Vector2(0.5f));
                break;
            case "anchored at its right":
                moving.Anchor = new Vector2(1, 0.5f);
                break;
            case "flipped":
                moving.FlipX = true;
                break;
            case "scaled":
                moving.Scale = new Vector2(-20, 10);
                break;
            case "the group moved":
                node.LocalX = 170;
                break;
            case "a sprite in view started":
                waiting.Enabled = true;
                break;
            case "a sprite in view came out of its fade":
                waiting.Color = Color.White;
                break;
        }

        game.Step();
        Assert.True(RightEdgeLit(), change);

        bool RightEdgeLit()
        {
            Texture picture = Screen.Capture();
            // The view reaches 176 units to the right of the camera; the column looked at is at 172.
            int column = (int)(picture.Width * (172 + 176) / 352f);
            return picture.GetPixel(column, picture.Height / 2).R > 128;
        }
    }
}
