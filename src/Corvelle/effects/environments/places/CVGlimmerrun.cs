using Corvelle.Stages;

namespace Corvelle.Effects;

/// <summary>The guest room kept for a visitor from far away, glittering through its window and along its welcome garland.</summary>
public sealed class CVGlimmerrun : CVEnvironment
{
    private static readonly Scenery Kit = new("Environments/Glimmerrun");

    /// <summary>Furnishes a node that is not yet active, its origin at the left of the view and half its height.</summary>
    public static CVGlimmerrun Assemble(Node node)
    {
        node.LocalY = Stage.Height / 2;
        CVGlimmerrun room = node.Add(new CVGlimmerrun());
        Node view = Scenery.Section(node, "View");
        Kit.Add(view, "Glimmerrun_Room", order: -3);
        Kit.Glow(view, "Glimmerrun_Sparkles", 0, 0, order: -2);
        Kit.Front(view, "Glimmerrun_Front", Stage.Width - 52, Stage.Height - 56);
        Scenery.Hum(room.ambientSoundsContainer, Stage.Width / 2, "ambWardAir", 0.25f, reach: 700);
        return room;
    }
}
