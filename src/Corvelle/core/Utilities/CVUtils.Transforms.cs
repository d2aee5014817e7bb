
/*
 * Shorthand for changing single coordinates of a node's position, scale, angle or box. The Move
 * and LocalMove methods set a coordinate, while the Translate methods add to the local one. Scale
 * and size are changed by writing back a whole altered value, and DOScaleXY animates through
 * ScaleXY.
 */
namespace Corvelle.Core;

// Each of these changes the coordinates it names and leaves the others alone.
public static partial class CVUtils
{
    public static void MoveX(this Node node, float x) => node.X = x;

    public static void MoveY(this Node node, float y) => node.Y = y;

    public static void MoveZ(this Node node, float z) => node.Z = z;

    public static void MoveXY(this Node node, float x, float y) => node.XY = new Vector2(x, y);

    public static void LocalMoveX(this Node node, float x) => node.LocalX = x;

    public static void LocalMoveY(this Node node, float y) => node.LocalY = y;

    public static void LocalMoveZ(this Node node, float z) => node.LocalZ = z;

    public static void LocalMoveXY(this Node node, float x, float y) => node.LocalXY = new Vector2(x, y);

    public static void TranslateX(this Node node, float x) => node.LocalX += x;

    public static void TranslateY(this Node node, float y) => node.LocalY += y;

    public static void TranslateZ(this Node node, float z) => node.LocalZ += z;

    /// <summary>
    /// The copy carries the other axes along: from (1, 2, 3), ScaleX with 5 gives (5, 2, 3).
    /// </summary>
    public static void ScaleX(this Node node, float x) => node.LocalScale = node.LocalScale with { X = x };

    public static void ScaleY(this Node node, float y) => node.LocalScale = node.LocalScale with { Y = y };

    public static void ScaleZ(this Node node, float z) => node.LocalScale = node.LocalScale with { Z = z };

    public static void ScaleXY(this Node node, float x, float y) => node.LocalScale = node.LocalScale with { X = x, Y = y };

    /// <summary>
    /// From an angle of 30, a rotation of 15 gives 45 when relative and 15 when not. The sum is not
    /// wrapped to a full turn here.
    /// </summary>
    public static void Rotate2D(this Node node, float rotation, bool relative = false) =>
        node.LocalAngle = relative ? node.LocalAngle + rotation : rotation;

    public static void AnchorPosX(this RectNode box, float x) => box.AnchoredX = x;

    public static void AnchorPosY(this RectNode box, float y) => box.AnchoredY = y;

    public static void SizeDeltaX(this RectNode box, float width) => box.SizeDelta = box.SizeDelta with { X = width };

    public static void SizeDeltaY(this RectNode box, float height) => box.SizeDelta = box.SizeDelta with { Y = height };

    /// <summary>
    /// Only X and Y are animated, both towards the same end value. Each step goes through ScaleXY,
    /// which reads the current scale again, so a change of Z made during the tween is kept.
    /// </summary>
    public static Tween DOScaleXY(this Node node, float endValue, float duration) => Tween
        .To(() => node.LocalScale.XY(), scale => node.ScaleXY(scale.X, scale.Y), new Vector2(endValue), duration)
        .WithTarget(node);
}
