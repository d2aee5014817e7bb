/*
 * Moves, scales, turns and re-pivots the lane's room on its beat. Run validates the settings and
 * then handles the parts one by one, through Place, Resize, Rotate and MovePivot. The end of a
 * part is recorded in the room's moveRoom fields as its tween starts, so those fields hold where
 * the room is going, not where it is now.
 */
using Corvelle.Core;
using Corvelle.Levels;
using Corvelle.Stages;

namespace Corvelle.Events;

public sealed partial class LevelEvent_MoveRoom
{
    /// <summary>
    /// Levels with a lower file version get both pivot axes moved, as MovePivot shows.
    /// </summary>
    private const int FirstVersionWithPivotAxes = 64;

    public override void Run() => RunOnBeat(() =>
    {
        Validate();
        if (!AreDefined(ease) || RoomOrWarn(y) is not { renderQuadPivot: { } holder, renderQuad: { } quad } moved)
            return;

        EventTransition transition = TransitionOver(duration, ease, holder);
        // The single | matters: with || a placed room would skip Resize and never be scaled.
        bool isPlaced = Place(moved, holder, transition) | Resize(moved, holder, transition);
        if (angle is { } degrees)
        {
            (moved.moveRoomAngle, moved.moveRoomAngleUsed) = (degrees, true);
            moved.Rotate(degrees, transition.Seconds, ease);
        }

        // Position and scale act on the holder but the pivot acts on the quad, so the transition
        // gets a new target.
        if (pivot is { } point)
            MovePivot(moved, quad, point, transition with { Target = quad });

        // Both flags are only raised here, so an event that changes nothing keeps what earlier
        // events set.
        moved.customTransform |= isPlaced || angle is not null || pivot is not null;
        moved.roomMovedByLevelEvent |= moved.customTransform;
    });

    /// <summary>Writes the given parts of an end into a room's end state.</summary>
    private static void Record(Float2 end, ref Vector2 state, ref bool xUsed, ref bool yUsed)
    {
        // An unused axis keeps its old value: with only x given as 20, a state of (5, 7) becomes
        // (20, 7).
        state = new Vector2(end.xUsed ? end.x : state.X, end.yUsed ? end.y : state.Y);
        xUsed |= end.xUsed;
        yUsed |= end.yUsed;
    }

    private static void MovePivot(CVRoom moved, Node quad, Float2 point, EventTransition transition)
    {
        // Old levels move both axes, taking a part that is left out as 0.
        Float2 given = fileVersion < FirstVersionWithPivotAxes ? new Float2(point.ToVector2()) : point;
        // The sign is the reverse of that in Place, as the quad shifts against its pivot: 50
        // percent gives 0, and 0 percent gives plus half the stage size.
        Float2 end = Converted(given, percent => (new Vector2(0.5f) - percent / Percent) * Stage.Size);
        Vector2 state = moved.moveRoomPivot.XY();
        // One flag serves both axes, so it is passed twice and rises if either is used.
        Record(end, ref state, ref moved.moveRoomPivotUsed, ref moved.moveRoomPivotUsed);
        moved.moveRoomPivot = state.WithZ(0);
        transition.Move(ref moved.pivotTweenX, ref moved.pivotTweenY, () => quad.LocalXY, value => quad.LocalXY = value, end);
    }

    private bool Place(CVRoom moved, Node holder, EventTransition transition)
    {
        // Measured from the centre: 50 percent gives 0 and 100 percent gives half the stage size.
        Float2 end = Converted(roomPosition, percent => (percent / Percent - new Vector2(0.5f)) * Stage.Size);
        Record(end, ref moved.moveRoomPosition, ref moved.moveRoomPositionXUsed, ref moved.moveRoomPositionYUsed);
        transition.Move(
            ref moved.positionTweenX, ref moved.positionTweenY, () => holder.LocalXY, value => holder.LocalXY = value, end);
        return end;
    }

    private bool Resize(CVRoom moved, Node holder, EventTransition transition)
    {
        Float2 end = Converted(scale, percent => percent / Percent);
        Record(end, ref moved.moveRoomScale, ref moved.moveRoomScaleXUsed, ref moved.moveRoomScaleYUsed);
        transition.Move(
            ref moved.scaleTweenX, ref moved.scaleTweenY, () => holder.LocalScale.XY(),
            value => holder.ScaleXY(value.X, value.Y), end);
        return end;
    }
}
