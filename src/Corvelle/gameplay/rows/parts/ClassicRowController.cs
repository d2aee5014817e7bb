namespace Corvelle;

/// <summary>The six beat boxes of a row, and the shine that runs along them with the beat.</summary>
public sealed class ClassicRowController : CVBase
{
    private const float ShineLead = 0.4f;

    /// <summary>Boxes for each beat.</summary>
    public float shineSpeed = 2;

    public float shine;

    public required scrBeatbox[] beatboxes { get; init; }

    public static ClassicRowController Create(Node node) => node.Add(new ClassicRowController
    {
        beatboxes = [.. Enumerable.Range(0, Row.BeatboxCount).Select(index => scrBeatbox.Create(node, index))],
    });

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
    }
}
