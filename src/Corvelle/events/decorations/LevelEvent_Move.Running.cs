using Corvelle.Levels;
using Corvelle.Stages;

namespace Corvelle.Events;

public sealed partial class LevelEvent_Move
{
    public override void Run() => RunOwnWorkOnBeat(static move => ((LevelEvent_Move)move).MoveOnBeat());

    private void MoveOnBeat()
    {
        if (AreDefined(ease) && FindDecoration("Move R") is { } decoration)
            Move(decoration, TransitionOver(duration, ease, decoration));
    }

    // A decoration's accessors of an axis pair are made the first time it is moved along them, so a pair that the event
    // leaves alone is not asked for.
    private void Move(CustomSprite decoration, EventTransition transition)
    {
        if (Converted(spritePosition?.UnboxToFloat2(level), static percent => percent / Percent * Stage.Size) is var place
            && IsGiven(place))
        {
            transition.Move(ref decoration.positionTweenX, ref decoration.positionTweenY, decoration.position, place);
        }

        if (scale?.UnboxToFloat2(level) is { } size && IsGiven(size))
            transition.Move(ref decoration.scaleTweenX, ref decoration.scaleTweenY, decoration.scale, size);
        if (angle?.Unbox(level) is { } degrees)
            decoration.Rotate(degrees, transition.Seconds, ease);

        if (Converted(pivot, static percent => percent / Percent) is var turningPoint && IsGiven(turningPoint))
            transition.Move(ref decoration.pivotTweenX, ref decoration.pivotTweenY, decoration.pivot, turningPoint);
    }

    private static bool IsGiven(Float2 pair) => pair.xUsed || pair.yUsed;
}
