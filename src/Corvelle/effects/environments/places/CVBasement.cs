namespace Corvelle;

/// <summary>The cellar under the hospital, where Zud types at his desk and Veduz sometimes waits.</summary>
public sealed class CVBasement : CVEnvironment
{
    /// <summary>From the place's origin, which the room puts 320 units into the view, to the picture's left end.</summary>
    private const float LeftEnd = -320;

    private static readonly Scenery Kit = new("Environments/Basement");

    public Node typingZud = null!, veduz = null!;

    /// <summary>Furnishes a node that is not yet active.</summary>
    public static CVBasement Assemble(Node node)
    {
        CVBasement basement = node.Add(new CVBasement());
        Node view = Scenery.Section(node, "View", LeftEnd);
        Kit.Add(view, "Basement_Room", order: -2);
        basement.typingZud = Kit.Add(view, "Basement_Zud", 236, 114, order: -1).Node;
        basement.veduz = Kit.Add(view, "Basement_Veduz", 330, 104, order: -1).Node;
        Scenery.Hum(basement.ambientSoundsContainer, 455 + LeftEnd, "ambWardAir", 0.45f, reach: 500);
        return basement;
    }
}
