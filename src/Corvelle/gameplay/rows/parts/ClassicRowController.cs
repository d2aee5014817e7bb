using Corvelle.Core;

namespace Corvelle.Gameplay;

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

    /// <summary>
    /// Clears the boxes' marks of a refresh, all six at once. Its row calls this and <see cref="LateUpdate"/> in the row's
    /// own turns, which come just before the controller's would: the controller takes none of its own.
    /// </summary>
    public void Update()
    {
        foreach (scrBeatbox box in beatboxes)
            box.beatboxRefreshedThisFrame = false;
    }

    /// <summary>Moves the shine along and does the boxes' late work.</summary>
    public void LateUpdate()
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
