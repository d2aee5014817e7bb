using Corvelle.Core;
using Corvelle.Effects;

namespace Corvelle.Menus;

/// <summary>The two arrows over and under the selection that say a shift or a floor can be chosen.</summary>
public sealed class HubArrows : CVBase
{
    private const int ArrowOrder = 30;

    public MovingArrow up = null!, down = null!;

    /// <summary>The one shader setting that both arrows draw with, so that one change outlines both.</summary>
    private readonly CVShaderProperties outline = new() { outline = 1 };
    private Material? outlined;
    private Node upHolder = null!, downHolder = null!;

    public static HubArrows Build(Node parent)
    {
        HubArrows arrows = new Node("Arrows", parent).Add<HubArrows>();
        (arrows.upHolder, arrows.up) = Arrow(arrows.Node, "ArrowUp", invert: false);
        (arrows.downHolder, arrows.down) = Arrow(arrows.Node, "ArrowDown", invert: true);
        return arrows;
    }

    private static (Node Holder, MovingArrow Arrow) Arrow(Node parent, string picture, bool invert)
    {
        var holder = new Node(picture, parent);
        var node = new Node("Arrow", holder);
        node.Add(new SpriteRenderer { Sprite = AssetStore.Sprite(HubProps.Folder + "/" + picture), SortingOrder = ArrowOrder });
        MovingArrow arrow = node.Add(new MovingArrow { direction = invert ? -Vector2.UnitY : Vector2.UnitY, stepsEverySecond = true });
        return (holder, arrow);
    }

    public void Place(Vector2 position, Vector2 upOffset, Vector2 downOffset)
    {
        Node.LocalXY = position;
        upHolder.LocalXY = upOffset;
        downHolder.LocalXY = downOffset;
    }

    public void Pulse(bool upward) => (upward ? up : down).Pulse();

    public void SetVisible(bool visible) => Node.Active = visible;

    /// <summary>Both arrows take an outline of that colour.</summary>
    public void SetOutline(Color colour)
    {
        outline.borderColor = colour;
        outlined ??= new Material("Shaders/Sprite");
        foreach (SpriteRenderer arrow in Node.GetAllInChildren<SpriteRenderer>(includeInactive: true))
        {
            arrow.Material = outlined;
            outline.SetPropertiesInRenderer(arrow);
        }
    }
}
