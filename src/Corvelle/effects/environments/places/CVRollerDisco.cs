namespace Corvelle;

/// <summary>
/// The roller disco, whose rink repeats every <see cref="length"/> units so that it can run past for ever, at a speed and
/// from an offset that levels script. With the house lights down, the neon and the spots take over.
/// </summary>
public sealed class CVRollerDisco : CVBase
{
    public const float length = 1000;

    /// <summary>Where the rink's picture stands when nothing has scrolled: its snack bar in view.</summary>
    private const float StartOffset = 489;

    private static readonly Scenery Kit = new("Environments/RollerDisco");

    private float realX;

    /// <summary>Units a second that the rink runs to the left, and a distance that levels add to where it stands.</summary>
    public float scrollSpeed, xOffset;

    public Node bgContainer = null!, dayContainer = null!, nightContainer = null!;

    /// <summary>Furnishes a node that is not yet active, its origin at the left of the view and half its height.</summary>
    public static CVRollerDisco Assemble(Node node)
    {
        node.LocalY = Stage.Height / 2;
        CVRollerDisco disco = node.Add(new CVRollerDisco());
        disco.bgContainer = Scenery.Section(node, "Rink");
        (disco.dayContainer, disco.nightContainer) = (disco.bgContainer.AddChild("Day"), disco.bgContainer.AddChild("Night"));
        Kit.Band(disco.dayContainer, "RollerDisco_Day", -length, 0, 3 * length, order: -3);
        Kit.Band(disco.nightContainer, "RollerDisco_Night", -length, 0, 3 * length, order: -3);
        Kit.Band(disco.nightContainer, "RollerDisco_Spots", -length, 0, 3 * length, order: -2);
        disco.SetNightMode(false);
        disco.UpdatePosition();
        return disco;
    }

    public void SetNightMode(bool night)
    {
        nightContainer.Active = night;
        dayContainer.Active = !night;
    }

    /// <summary>Puts the rink where the scroll so far and the offset say, within one repeat of its picture.</summary>
    public void UpdatePosition() => bgContainer.LocalX = (realX + StartOffset - xOffset) % length;

    protected override void OnUpdate()
    {
        realX -= scrollSpeed * Clock.Delta;
        UpdatePosition();
    }
}
