namespace Corvelle;

/// <summary>The six beat boxes of a row, and the shine that runs along them with the beat.</summary>
public sealed class ClassicRowController : CVBase
{
    private const float ShineLead = 0.4f;

    /// <summary>Boxes for each beat.</summary>
    public float shineSpeed = 2;

    public float shine;

    public required scrBeatbox[] beatboxes { get; init; }

    /// <summary>Draws the six boxes, so that cameras list one renderer for them rather than six.</summary>
    public required RowPieceGroup boxesRenderer { get; init; }

    public static ClassicRowController Create(Node node)
    {
        // Made before the boxes, so that it takes the first box's place in the drawing order.
        var boxesRenderer = new RowPieceGroup { SortingOrder = RowArt.PulseOrder };
        scrBeatbox[] boxes = [.. Enumerable.Range(0, Row.BeatboxCount).Select(index => scrBeatbox.Create(node, index))];
        node.Add(boxesRenderer).Take(boxes.Select(box => box.sprite));
        return node.Add(new ClassicRowController { beatboxes = boxes, boxesRenderer = boxesRenderer });
    }

    public void SetVisible(bool show)
    {
        foreach (scrBeatbox box in beatboxes)
        {
            box.visible = show;
            box.beatSkip.visible = show && box.CheckXState() != scrBeatbox.XState.Off;
        }
    }

    // Cleared here for all six at once, at their place in the frame, rather than by each box in a turn of its own.
    protected override void OnUpdate()
    {
        foreach (scrBeatbox box in beatboxes)
            box.beatboxRefreshedThisFrame = false;
    }

    protected override void OnLateUpdate()
    {
        if (conductor.crotchet > 0)
            shine += shineSpeed / conductor.crotchet * CVTime.deltaTimeIndependentPauseAffected;

        // The boxes' own late work too, here rather than in six turns of their own: the shine is theirs by then.
        foreach (scrBeatbox box in beatboxes)
        {
            box.shine = shine + ShineLead;
            if (box.IsRunning)
                box.LateRefresh();
        }

        boxesRenderer.Refresh();
    }
}
