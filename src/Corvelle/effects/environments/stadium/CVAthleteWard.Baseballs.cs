using Corvelle.Events;
using Corvelle.Stages;

namespace Corvelle.Effects;

// Balls are placed in the park's fake depth: x across, y up from the grass, z away from the camera.
public sealed partial class CVAthleteWard
{
    /// <summary>A ball that flies on an arc between two points of the park, then goes.</summary>
    public void CustomBaseball(
        Vector3 startPos, Vector3 endPos, float height, float rotation, float baseballAlpha, float duration, string easeString)
    {
        Perspective2DSprite ball = MakeBall("Custom Baseball");
        Ease ease = Enum.TryParse(easeString, out Ease parsed) && Enum.IsDefined(parsed) ? parsed : Ease.Unset;
        ball.sprite.Alpha = baseballAlpha;
        ball.position = startPos;
        ball.DOJump(endPos, height, 1, duration).Eased(ease).OnComplete(() => ball.Node.Destroy());
        ball.Node.LocalAngle = Dice.Range(0f, 360f);
        Spin(ball, rotation, duration);
    }

    private static ValueTween Spin(Perspective2DSprite ball, float degrees, float seconds) =>
        ball.Node.TweenAngle(ball.Node.LocalAngle + degrees, seconds).Eased(Ease.Linear);

    private Vector3 ProjectMarker(Node marker) =>
        perspective2DRoom.GetProjectedPosition(BallShape, marker.LocalXY, marker.LocalScale.XY());

    /// <summary>The measure that positions are projected with: a ball of the template's size.</summary>
    private Perspective2DSprite BallShape => field ??= MakeBall("Measure", active: false);

    internal Perspective2DSprite MakeRainBall() => MakeBall("Rain Baseball");

    /// <summary>A ball the level pitches and bats by its own script, outside the beats.</summary>
    public Perspective2DSprite MakeSpecialBall() => MakeBall("Special Baseball");

    private Perspective2DSprite MakeBall(string name, bool active = true)
    {
        Node node = new(name, baseballHolder, active);
        QuillSprite shadow = baseballHolder.AddChild(name + "Shadow").Add(new QuillSprite
        {
            Sprite = AssetStore.Sheet(Kit.library.folder + "/BaseballShadow")[0],
            SortingLayer = nameof(CVSortingLayer.Background),
            SortingOrder = BallOrder - 1,
        });
        var ball = new Perspective2DSprite
        {
            room = perspective2DRoom,
            sprite = node.Add(new QuillSprite
            {
                Sprite = AssetStore.Sheet(Kit.library.folder + "/Baseball")[0],
                SortingLayer = nameof(CVSortingLayer.Foreground),
            }),
            shadow = shadow,
            shadowColor = Color.White,
            renderShadow = !storm,
        };
        node.Add(ball);
        node.Add(new SpeedTrail()).SetTrailActive(false);
        return ball;
    }
}
