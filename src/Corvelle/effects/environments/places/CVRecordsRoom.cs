using Corvelle.Stages;

namespace Corvelle.Effects;

/// <summary>The records room: shelves of files, with a row of shelves in front whose tint levels can change.</summary>
public sealed class CVRecordsRoom : CVEnvironment
{
    /// <summary>The room reaches this far to the left of the view, for levels that scroll along it.</summary>
    public const float LeftEnd = -475;

    private static readonly Scenery Kit = new("Environments/RecordsRoom");

    public SpriteRenderer background = null!, foreground = null!;

    /// <summary>Furnishes a node that is not yet active, its origin at the left of the view and half its height.</summary>
    public static CVRecordsRoom Assemble(Node node)
    {
        node.LocalY = Stage.Height / 2;
        CVRecordsRoom records = node.Add(new CVRecordsRoom());
        Node view = Scenery.Section(node, "View", LeftEnd);
        records.background = Kit.Add(view, "Records_Background", order: -2);
        records.foreground = Kit.Front(view, "Records_Foreground", 0, 138);
        Scenery.Hum(records.ambientSoundsContainer, 0, "ambWardAir", 0.3f, reach: 700);
        return records;
    }
}
