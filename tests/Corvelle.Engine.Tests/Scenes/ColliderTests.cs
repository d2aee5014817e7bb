/*
 * Asks colliders whether they hold given world points, with numbers chosen at and just past their
 * edges. Positions are read straight after the nodes are built, without stepping the host.
 */
namespace Corvelle.Engine.Tests;

public class ColliderTests
{
    private readonly SteppedHost host = SteppedHost.Start();

    [Theory]
    [InlineData(100, 50, true)]
    [InlineData(100 + 2 * 15, 50 + 3 * 5, true)]
    [InlineData(100 + 2 * 16, 50, false)]
    [InlineData(100, 50 + 3 * 6, false)]
    public void ABoxOnAMovedAndStretchedNodeHoldsTheWorldsPointsWithinIt(float x, float y, bool inside)
    {
        Node parent = new("parent") { LocalPosition = new Vector3(90, 50, 0), LocalScale = new Vector3(2, 3, 1) };
        // The middle is at x 90 + 2 * 5 = 100, and the stretched half sizes are 30 and 15, so the
        // corner (130, 65) still counts as inside.
        BoxCollider2D box = new Node("box", parent) { LocalX = 5 }.Add(new BoxCollider2D { Size = new Vector2(30, 10) });

        Assert.Equal(inside, box.OverlapPoint(new Vector2(x, y)));
    }

    [Fact]
    public void ADiscHoldsWhatLiesWithinItsRadiusOfItsMiddle()
    {
        // The offset puts the middle at (12, 10). The point (17, 10) lies right on the edge and
        // counts, while (16, 14) is about 5.7 away.
        CircleCollider2D disc = new Node("disc") { LocalPosition = new Vector3(10, 10, 5) }
            .Add(new CircleCollider2D { Radius = 5, Offset = new Vector2(2, 0) });

        Assert.True(disc.OverlapPoint(new Vector2(17, 10)));
        Assert.True(disc.OverlapPoint(new Vector2(12, 14)));
        Assert.False(disc.OverlapPoint(new Vector2(6, 10)));
        Assert.False(disc.OverlapPoint(new Vector2(16, 14)));
    }
}
