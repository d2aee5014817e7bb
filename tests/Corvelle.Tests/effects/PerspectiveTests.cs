using Corvelle.Effects;

namespace Corvelle.Tests;

/// <summary>Flat sprites given a place and a size as if they stood in depth before the floor.</summary>
public class PerspectiveTests
{
    private readonly TestGame game = TestGame.StartIn(() => { });

    [Theory]
    [InlineData(0, 40, 0, 1, true, 176, 99, 1)]
    [InlineData(0, 40, 352, 1, true, 176, 99, 0.5f)]
    [InlineData(100, 60, 0, 2, true, 276, 119, 2)]
    [InlineData(0, -1, 0, 1, false, 0, 0, 0)] // under the floor
    [InlineData(0, 40, -352, 1, false, 0, 0, 0)] // on the camera's plane
    [InlineData(0, 40, -351, 3, false, 0, 0, 0)] // over 800 units wide
    [InlineData(0, 40, 0, 0, false, 0, 0, 0)] // flat
    public void APointIsSeenWhereItsDepthPutsItOrNotAtAll(
        float x, float y, float z, float size, bool seen, float screenX, float screenY, float screenScale)
    {
        Perspective2DRoom room = new Node("Room").Add<Perspective2DRoom>();
        var sprite = new Node("Ball") { LocalPosition = new Vector3(-5, -5, -5) };

        Assert.Equal(seen, room.ApplyPerspective(sprite, new Vector3(x, y, z), new Vector3(size)));

        if (!seen)
        {
            Assert.Equal(new Vector3(-5, -5, -5), sprite.LocalPosition);
            return;
        }

        Assert.Equal(new Vector2(screenX, screenY), sprite.LocalPosition.XY());
        Assert.Equal(screenScale, sprite.LocalScale.X, 4);
        Assert.Equal(-(z + 352) / 35.2f, sprite.LocalPosition.Z, 4);
    }

    [Fact]
    public void WhereASpriteMustStandIsFoundFromWhereAndHowLargeItIsSeen()
    {
        Perspective2DRoom room = new Node("Room").Add<Perspective2DRoom>();
        var ball = new Perspective2DSprite { scale = new Vector3(2), spritePivot = new Vector3(0, 8, 0) };
        var place = new Vector3(-30, 70, 200);
        var shown = new Node("Ball");
        Assert.True(room.ApplyPerspective(shown, place, ball.scale));

        // The sprite is drawn by its pivot, so it is seen lower than the point it stands for.
        Vector2 seenAt = shown.LocalPosition.XY() - ball.spritePivot.XY() * shown.LocalScale.Y;
        Vector3 found = room.GetProjectedPosition(ball, seenAt, shown.LocalScale.XY());

        Assert.Equal(place.X, found.X, 3);
        Assert.Equal(place.Y, found.Y, 3);
        Assert.Equal(place.Z, found.Z, 3);
    }
}
