using Corvelle.Stages;

namespace Corvelle.Effects;

/// <summary>The cellar under the hospital, where Zud types at his desk and Veduz sometimes waits.</summary>
public sealed class CVBasement : CVEnvironment
{
    /// <summary>From the place's origin, which the room puts 320 units into the view, to the picture's left end.</summary>
    private const float LeftEnd = -320;

    /// <summary>
    /// The workstation draws over whoever stands behind it, and over their reflections, on the place's own layer; also over
    /// a lesson's drifting notes, which lie behind the people of the cellar.
    /// </summary>
    public const int WorkstationOrder = 23;

    private static readonly Scenery Kit = new("Environments/Basement");

    public Node typingZud = null!, veduz = null!, desk = null!;

    /// <summary>A desk that faces the room, for a level that has someone stand behind it; put away until then.</summary>
    public Node workstation = null!;

    /// <summary>Furnishes a node that is not yet active.</summary>
    public static CVBasement Assemble(Node node)
    {
        CVBasement basement = node.Add(new CVBasement());
        Node view = basement.view = Scenery.Section(node, "View", LeftEnd);
        Kit.Add(view, "Basement_Room", order: -2);
        Kit.Add(view, "Basement_Steam", 166, 46, order: -1);
        basement.desk = Kit.Add(view, "Basement_Desk", 199, 66, order: -1).Node;
        basement.typingZud = Kit.Add(view, "Basement_Zud", 236, 88, order: -1).Node;
        basement.veduz = Kit.Add(view, "Basement_Veduz", 330, 78, order: -1).Node;
        basement.workstation = Kit.Add(view, "Basement_Workstation", 206, 104, order: WorkstationOrder).Node;
        basement.workstation.Active = false;
        Scenery.Hum(basement.ambientSoundsContainer, 455 + LeftEnd, "ambWardAir", 0.45f, reach: 500);
        return basement;
    }

    private Node view = null!;

    /// <summary>The cellar's room is this wide; what a place adds past it begins there.</summary>
    private const float RoomWidth = 704;

    /// <summary>Lays the cellar's far end past the room's right end, for a place that walks further along the cellar.</summary>
    public void ExtendRoom() => Kit.Add(view, "Basement_RoomEnd", RoomWidth, order: -2);

    /// <summary>
    /// Brings the desk, with Zud at it, forward across the floor by so many units across and up (down is negative), and
    /// Veduz with it to wait just past the desk's right end, for a view whose upper part something else covers.
    /// </summary>
    public void BringForward(Vector2 by, float veduzPastTheDesk)
    {
        foreach (Node piece in (Node[])[desk, typingZud])
        {
            piece.LocalPosition += new Vector3(by, 0);
        }

        float deskWidth = desk.Get<QuillSprite>()?.Sprite?.Bounds.Width ?? 0;
        veduz.LocalPosition = new Vector3(desk.LocalX + deskWidth + veduzPastTheDesk, veduz.LocalY + by.Y, 0);
    }
}
