/*
 * Bends the lane's room by moving its corners, with separate tweens for x and y, and then updates
 * its vertices.
 */
using Corvelle.Levels;
using Corvelle.Stages;

namespace Corvelle.Events;

public sealed partial class LevelEvent_SetRoomPerspective
{
    public override void Run() => RunOnBeat(() =>
    {
        if (!AreDefined(ease) || RoomOrWarn(y) is not { } bent)
            return;

        for (int corner = 0; corner < CornerNames.Length; corner++)
            MoveCorner(bent, corner);

        bent.UpdateVertices();
    });

    private void MoveCorner(CVRoom bent, int corner)
    {
        // A corner missing from the list goes to its unbent place: corner 1 to (100, 0), corner 2
        // to (0, 100). Below, 0 to 100 percent becomes -0.5 to 0.5.
        Float2 place =
            corner < cornerPositions.Length ? cornerPositions[corner] : new(corner % 2 * Percent, corner / 2 * Percent);
        Vector3[] corners = bent.currentVertexPositions;
        TransitionOver(duration, ease, bent).Move(
            ref bent.vertexTweensX[corner], ref bent.vertexTweensY[corner], () => corners[corner].XY(),
            value => corners[corner] = value.WithZ(0), Converted(place, percent => percent / Percent - new Vector2(0.5f)));
        bent.customTransform |= place;
    }
}
