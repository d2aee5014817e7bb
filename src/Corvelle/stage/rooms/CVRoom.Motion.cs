using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Events;

namespace Corvelle.Stages;

// The quad moves in three ways: by the rectangle animation, by the tweens of room events, and by the turn.
public sealed partial class CVRoom
{
    /// <summary>A room below this share of the screen's height counts as a narrow band.</summary>
    private const float NarrowHeight = 0.4f;

    private const float NarrowLyricsY = -10;

    public readonly Tween?[] vertexTweensX = new Tween?[4];
    public readonly Tween?[] vertexTweensY = new Tween?[4];
    public Tween? positionTweenX, positionTweenY, scaleTweenX, scaleTweenY, pivotTweenX, pivotTweenY, opacityTween;

    /// <summary>An event has given the quad an end state, which is applied again after scrubbing.</summary>
    public bool customTransform;

    public bool roomMovedByLevelEvent;

    // Where the events' tweens will leave the quad.
    public bool moveRoomPositionXUsed, moveRoomPositionYUsed, moveRoomScaleXUsed, moveRoomScaleYUsed;
    public bool moveRoomAngleUsed, moveRoomPivotUsed;
    public Vector2 moveRoomPosition, moveRoomScale;
    public float moveRoomAngle;
    public Vector3 moveRoomPivot;

    /// <summary>Shifts the picture, by a share of its height, while the room is a narrow band.</summary>
    public float yOffset;

    public float yOffsetVisible;
    public float angle;
    public LyricsGame? lyrics;

    private float yOffsetTarget;
    private float mLyricsPositionYTo;
    private Rect mFinalRect = Rect.Unit;
    private Routine? mQuadAnimation;
    private Routine? rotateCoroutine;

    private RectNode? LyricsBox => lyrics.IfAlive()?.Node as RectNode;

    private float HeldLyricsDrop => lyrics.IfAlive()?.heldDrop ?? 0;

    /// <summary>Moves the quad between two places on the screen. A room that ends with no area stops drawing by itself.</summary>
    public void AnimateQuad(Rect from, Rect to, float duration, bool shouldDisappear = false, Ease ease = Ease.Unset)
    {
        KillAnimation(finish: false);
        ResetMoveRoomProperties();
        (mFinalRect, customTransform) = (to, false);
        Node.Active = true;

        float previousOffset = yOffsetTarget;
        bool isNarrow = to.Height < NarrowHeight;
        yOffsetTarget = isNarrow ? yOffset : 0;
        float lyricsTo = (isNarrow ? NarrowLyricsY : 0) + Stage.Height * yOffsetTarget;
        mLyricsPositionYTo = MathF.Floor(lyricsTo);
        mQuadAnimation = StartRoutine(QuadAnimation(from, duration, ease, previousOffset, lyricsTo));
    }

    public void KillAnimation(bool finish)
    {
        mQuadAnimation?.Stop();
        if (finish && mQuadAnimation is not null)
            FinishAnimation();
    }

    public void FinishAnimation()
    {
        ShowAnimationStep(mFinalRect, yOffsetTarget, mLyricsPositionYTo);
        EnableRenderingDependingOnRoomSize();
    }

    /// <summary>Turns the quad about its pivot.</summary>
    public void Rotate(float finalAngle, float duration = 0, Ease ease = Ease.Unset)
    {
        Node.Active |= duration != 0;
        rotateCoroutine = Turning.Restart(rotateCoroutine, this, angle, finalAngle, duration, ease, turned =>
        {
            angle = turned;
            renderQuadPivot?.LocalAngle = turned;
        });
    }

    public void ResetMoveRoomProperties() =>
        moveRoomPositionXUsed = moveRoomPositionYUsed = moveRoomScaleXUsed = moveRoomScaleYUsed =
            moveRoomAngleUsed = moveRoomPivotUsed = false;

    /// <summary>Puts the quad where the events' tweens would leave it.</summary>
    public void SetMoveRoomEnd()
    {
        if (renderQuadPivot is not { } pivot)
            return;

        pivot.LocalXY = new Vector2(
            moveRoomPositionXUsed ? moveRoomPosition.X : pivot.LocalX, moveRoomPositionYUsed ? moveRoomPosition.Y : pivot.LocalY);
        pivot.ScaleXY(
            moveRoomScaleXUsed ? moveRoomScale.X : pivot.LocalScale.X, moveRoomScaleYUsed ? moveRoomScale.Y : pivot.LocalScale.Y);
        if (moveRoomAngleUsed)
            Rotate(moveRoomAngle);

        if (moveRoomPivotUsed)
            renderQuad?.LocalPosition = moveRoomPivot;

        UpdateVertices();
    }

    /// <summary>Settles everything that was moving the quad.</summary>
    public void FinishScrubbing()
    {
        KillAnimation(finish: false);
        Rotate(0);
        renderQuad?.LocalPosition = Vector3.Zero;
        FinishAnimation();
        if (customTransform)
            SetMoveRoomEnd();
    }

    private IEnumerable<Wait> QuadAnimation(Rect from, float duration, Ease ease, float previousOffset, float lyricsTo)
    {
        float lyricsFrom = (LyricsBox?.AnchoredY ?? 0) + HeldLyricsDrop;
        for (float time = 0; time < duration; time += Clock.Delta)
        {
            float progress = time / duration;
            float share = MathEx.Clamp01(ease == Ease.Unset ? MathEx.SmoothStep(0, 1, progress) : ease.Evaluate(progress));
            ShowAnimationStep(
                new Rect(Vector2.Lerp(from.Min, mFinalRect.Min, share), Vector2.Lerp(from.Size, mFinalRect.Size, share)),
                float.Lerp(previousOffset, yOffsetTarget, share),
                float.Lerp(lyricsFrom, lyricsTo, share));
            yield return Wait.NextFrame;
        }

        FinishAnimation();
    }

    private void ShowAnimationStep(Rect rect, float pictureOffset, float lyricsY)
    {
        yOffsetVisible = pictureOffset;
        SetNormalizedRectToQuad(rect);
        LyricsBox?.AnchoredY = lyricsY - HeldLyricsDrop;
        if (rowSeparationTiedToRoomHeight)
            RepositionRowsAndStrips(instant: true);
    }
}
