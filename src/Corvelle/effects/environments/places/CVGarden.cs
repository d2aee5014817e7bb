using Corvelle.Stages;

namespace Corvelle.Effects;

/// <summary>The hospital's garden, with a pond the rows are mirrored in.</summary>
public sealed class CVGarden : CVEnvironment
{
    private static readonly Scenery Kit = new("Environments/Garden");

    public Node dayContainer = null!, nightContainer = null!;

    /// <summary>Furnishes a node that is not yet active, its origin at the left of the view and half its height.</summary>
    public static CVGarden Assemble(Node node)
    {
        node.LocalY = Stage.Height / 2;
        CVGarden garden = node.Add(new CVGarden());
        garden.dayContainer = Scenery.Section(node, "Day");
        garden.nightContainer = Scenery.Section(node, "Night");
        Kit.Add(garden.dayContainer, "Garden_Day", order: -2);
        Kit.Add(garden.nightContainer, "Garden_Night", order: -2);
        Scenery.Hum(garden.ambientSoundsContainer, 176, "ambWardAir", 0.3f, reach: 700);
        garden.SetNightMode(false);
        return garden;
    }

    public void SetNightMode(bool nightMode)
    {
        nightContainer.Active = nightMode;
        dayContainer.Active = !nightMode;
    }
}
