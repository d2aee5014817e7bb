/*
 * Places, turns and sizes a row and keeps its parts in drawing order. SetRowLength moves the beat
 * boxes and tweens visualRowLength through ApplyVisualLength, which keeps the player box, heart
 * and hold bar in step with the line. Reposition and Rotate keep their tweens in fields, so that a
 * new move can kill the one it replaces. SetSortOrder and SetSortLayer shift the renderers and
 * store depth and layer, which UpdateEffectSort reads for the electric arcs.
 */
using Corvelle.Events;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Gameplay;

public partial class RowEntity
{
    /// <summary>The drawing orders between one row and the next.</summary>
    private const int OrdersPerRow = 10;

    private const int OrdersAboveAllRows = 50;

    // The running move of each target and quantity, which the next such move replaces.
    public Tween? positionTweenX, positionTweenY, scaleTweenX, scaleTweenY, pivotTweenX;
    public Tween? charPositionTweenX, charPositionTweenY, charScaleTweenX, charScaleTweenY;
    public Tween? heartPositionTweenX, heartPositionTweenY, heartScaleTweenX, heartScaleTweenY;

    /// <summary>In degrees, by <see cref="MoveRowTarget"/>.</summary>
    public readonly float[] angles = new float[3];

    /// <summary>
    /// Indexed by MoveRowTarget like angles, so the row, its character and its heart can turn
    /// independently.
    /// </summary>
    public readonly Tween?[] rotationTweens = new Tween?[3];
    public int sortDepth;

    private string sortLayer = SortingLayers.Default;

    /// <summary>
    /// Built anew at each reading, so it follows the current parts; OfType also drops parts without
    /// a renderer.
    /// </summary>
    private IEnumerable<Renderer> SortedRenderers =>
    [
        .. tintableEntities.Select(part => part.shaderRenderer).OfType<Renderer>(),
        .. oneshotRowController.UntintedRenderers,
        holdBar.sprite, holdBar.border, characterMarker,
    ];

    public float GetRowWidth() => HitLinesStart(visualRowLength) + playerBox.HitlineWidth + LineRightWidth;

    public float GetLeftmostPivot() => 0;

    public float GetRightmostPivot() => GetRowWidth();

    /// <summary>Makes the row so many beats long. A short row has lost its first boxes.</summary>
    public void SetRowLength(int length, float duration)
    {
        row.rowLengthForNarration = length;
        for (int i = 0; i < Boxes.Length; i++)
        {
            // Boxes are dropped from the front. If the full length were 7 and length 5, boxes 0
            // and 1 would get places -2 and -1 and shrink to nothing at 0, while box 2 would get
            // place 0, centred half a beat in.
            int place = length - Row.FullLength + i;
            Boxes[i].Node.TweenLocalX(place < 0 ? 0 : (place + 0.5f) * RowArt.BeatWidth, duration);
            Boxes[i].Node.TweenScaleX(place < 0 ? 0 : 1, duration);
        }

        Tween.To(() => visualRowLength, ApplyVisualLength, length, duration).WithTarget(this);
        lineHitContainer.TweenLocalX(HitLinesStart(length), duration);
    }

    /// <summary>Takes the row to its place in the room, upright and at its own size, unless something else places it.</summary>
    public void Reposition(int yNew, bool instant = false)
    {
        if (customPosition)
            return;

        pivot = 0;
        positionTweenX?.Kill(complete: instant);
        positionTweenY?.Kill(complete: instant);
        // An instant move writes the position directly and returns before the rotation and scale
        // below.
        if (instant)
        {
            Node.LocalXY = new Vector2(GC.RowPositionX, yNew);
            return;
        }

        float duration = CVCalibration.latency;
        positionTweenX = Node.TweenLocalX(GC.RowPositionX, duration);
        positionTweenY = Node.TweenLocalY(yNew, duration);
        Rotate(0, duration, Ease.Linear);
        scaleTweenX?.Kill();
        scaleTweenY?.Kill();
        scaleTweenX = Node.TweenScaleX(1, duration);
        scaleTweenY = Node.TweenScaleY(1, duration);
    }

    public void Rotate(float finalAngle, float duration, Ease ease, MoveRowTarget target = MoveRowTarget.WholeRow)
    {
        Node turned = target switch
        {
            MoveRowTarget.Heart => heartContainer,
            MoveRowTarget.Character => character.Node,
            _ => Node,
        };
        int slot = (int)target;
        rotationTweens[slot]?.Kill();
        // Tweens the stored angle, not one read back from the node, so a turn that replaces
        // another carries on from where that one had got to.
        rotationTweens[slot] = Tween
            .To(() => angles[slot], angle => turned.LocalAngle = angles[slot] = angle, finalAngle, duration)
            .Eased(ease).WithTarget(this);
    }

    /// <param name="exactDepth">The depth counts single drawing orders instead of whole rows.</param>
    public void SetSortOrder(int depth, bool exactDepth = false)
    {
        int step = exactDepth ? 1 : OrdersPerRow;
        // Adds the difference instead of setting a value, which keeps the parts' order among
        // themselves: going from depth 2 to 5 adds 30, or 3 with exactDepth.
        foreach (Renderer renderer in SortedRenderers)
            renderer.SortingOrder += step * (depth - sortDepth);

        // Stored only after the loop, which needs the old depth, and before UpdateEffectSort,
        // which needs the new one.
        sortDepth = depth;
        playerParticle.SortingOrder = GC.MaxRowCount * step + OrdersAboveAllRows;
        UpdateEffectSort();
    }

    public void SetSortLayer(string layerName)
    {
        sortLayer = layerName;
        foreach (Renderer renderer in SortedRenderers)
            renderer.SortingLayer = layerName;

        UpdateEffectSort();
    }

    public void UpdateEffectSort()
    {
        // Other effects skip the arcs. SetEffect calls this again when it turns them on, so they
        // pick up any depth or layer set in between.
        if (effect != RowEffect.Electric)
            return;

        foreach (Renderer arc in smokes.Select(node => node.Get<Renderer>()!))
            (arc.SortingLayer, arc.SortingOrder) = (sortLayer, RowArt.SparkOrder + OrdersPerRow * sortDepth);
    }

    private static float HitLinesStart(float length) => LineLeftWidth + (length - 1) * RowArt.BeatWidth;

    /// <summary>
    /// Runs at every step of the length tween, so length is often a fraction; the parts hang from
    /// the player box's new half width and must be placed after UpdateSize.
    /// </summary>
    private void ApplyVisualLength(float length)
    {
        visualRowLength = length;
        oneshotRowController.ResizeLine((length - 1) * RowArt.BeatWidth);
        playerBox.hitLineLength = length - 1;
        playerBox.UpdateSize();

        float half = playerBox.HalfHitlineWidth;
        playerParticle.Node.LocalX = hitstripCenter.LocalX = half;
        lineHitRightGreen.Node.LocalX = 2 * half + LineRightWidth / 2;
        heartAnchor.LocalX = 2 * half + LineRightWidth;
        holdBar.Node.LocalX = half - scrHoldBar.FullWidth / 2;
    }
}
