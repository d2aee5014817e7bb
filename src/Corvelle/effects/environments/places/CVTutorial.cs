using Corvelle.Core;
using Corvelle.Stages;

namespace Corvelle.Effects;

/// <summary>The tutorial's backdrop: a lesson's page of staves, and music notes drifting over it along the diagonal, coloured by the room.</summary>
public sealed class CVTutorial : CVBase
{
    /// <summary>How far the notes drift each way from the middle, in units: one tile of their picture.</summary>
    private const float Drift = 40;

    private const float DriftSeconds = 1;

    private static readonly Scenery Kit = new("Environments/Tutorial");

    public Node notesTr = null!;
    public QuillSprite notes = null!;

    /// <summary>Furnishes a node that is not yet active; the room puts its origin at the middle of the view.</summary>
    public static CVTutorial Assemble(Node node)
    {
        CVTutorial tutorial = node.Add(new CVTutorial());
        Kit.Add(node, "Tutorial_Staves", -Stage.Width / 2, -Stage.Height / 2, order: -3);
        tutorial.notesTr = node.AddChild("Notes");
        Vector2 size = Stage.Size + new Vector2(4 * Drift);
        tutorial.notes = Kit.Add(tutorial.notesTr, "Tutorial_Notes", -size.X / 2, -size.Y / 2, order: -2);
        (tutorial.notes.Mode, tutorial.notes.Size) = (SpriteDrawMode.Tiled, size);
        return tutorial;
    }

    public void SetNotesColor(Color color) => notes.Color = color;

    protected override void OnStart()
    {
        notesTr.LocalPosition = new Vector3(-Drift, -Drift, 0);
        notesTr.TweenLocalPosition(new Vector3(Drift, Drift, 0), DriftSeconds).Eased(Ease.Linear).Looped();
    }
}
