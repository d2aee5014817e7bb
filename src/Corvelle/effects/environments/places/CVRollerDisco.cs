using Corvelle.Core;
using Corvelle.Stages;

namespace Corvelle.Effects;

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

    /// <summary>Skaters come in at the left of the view and go out at its right, or the other way in the far lane.</summary>
    private const float SkatersOut = -70, SkatersIn = 358;

    /// <summary>Each lane of skaters: the height of their heads, how long a pass takes, when the first starts, and which way.</summary>
    private static readonly (float Y, float Seconds, float Delay, bool Leftwards)[] Lanes = [(150, 9, 0, false), (138, 14, 4.5f, true)];

    private readonly List<Node> lanes = [];
    private readonly List<SpriteRenderer> daySkaters = [], nightSkaters = [];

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
        disco.AddSkaters(Scenery.Section(node, "Skaters"));
        disco.SetNightMode(false);
        disco.UpdatePosition();
        return disco;
    }

    public void SetNightMode(bool night)
    {
        nightContainer.Active = night;
        dayContainer.Active = !night;
        foreach (SpriteRenderer skaters in daySkaters)
            skaters.Node.Active = !night;

        foreach (SpriteRenderer skaters in nightSkaters)
            skaters.Node.Active = night;
    }

    /// <summary>Puts the rink where the scroll so far and the offset say, within one repeat of its picture.</summary>
    public void UpdatePosition() => bgContainer.LocalX = (realX + StartOffset - xOffset) % length;

    protected override void OnStart()
    {
        for (int lane = 0; lane < lanes.Count; lane++)
        {
            (_, float seconds, float delay, bool leftwards) = Lanes[lane];
            lanes[lane].LocalX = leftwards ? SkatersIn : SkatersOut;
            lanes[lane].TweenLocalX(leftwards ? SkatersOut : SkatersIn, seconds).Eased(Ease.Linear).Looped().Delayed(delay);
        }
    }

    /// <summary>Skaters who go round the rink whether or not it runs past, lit like the rest of it.</summary>
    private void AddSkaters(Node section)
    {
        foreach ((float y, _, _, bool leftwards) in Lanes)
        {
            Node lane = section.AddChild("Lane", SkatersOut);
            lanes.Add(lane);
            daySkaters.Add(Kit.Add(lane, "RollerDisco_SkatersDay", 0, y, order: -1));
            nightSkaters.Add(Kit.Add(lane, "RollerDisco_SkatersNight", 0, y, order: -1));
            daySkaters[^1].FlipX = nightSkaters[^1].FlipX = leftwards;
        }
    }

    protected override void OnUpdate()
    {
        realX -= scrollSpeed * Clock.Delta;
        UpdatePosition();
    }
}
