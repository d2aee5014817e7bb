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
}
