/*
 * Darkens a room with two translucent black bars that hang from one node and leave a gap between
 * them. Create builds the node inactive, Show moves it to the slice's centre and spaces the bars
 * by the slice's width, and Hide only deactivates it, so one strip can be shown again elsewhere.
 */
using Corvelle.Events;
using Corvelle.Stages;

namespace Corvelle.Effects;

/// <summary>Dims a room but for one upright slice, which stays lit.</summary>
public sealed class CVLightStrip : Component
{
    private const float BarWidth = 400;
    private const float Dimness = 0.6f;

    public required Node LeftBar { get; init; }

    public required Node RightBar { get; init; }

    /// <summary>A hidden strip.</summary>
    public static CVLightStrip Create(Node? parent = null)
    {
        var node = new Node("LightStrip", parent, active: false) { LocalY = Stage.Height / 2 };
        return node.Add(new CVLightStrip { LeftBar = CreateBar("LeftBar", node), RightBar = CreateBar("RightBar", node) });
    }

    public void Show(float x, float sliceWidth)
    {
        (Node.Active, Node.X) = (true, x);
        // Bars are anchored at their left edge, so this one must also step back by its own width:
        // a slice 40 wide puts it at -420 and the right bar at 20.
        LeftBar.LocalX = -BarWidth - sliceWidth / 2;
        RightBar.LocalX = sliceWidth / 2;
    }

    public void Hide() => Node.Active = false;

    private static Node CreateBar(string name, Node strip) => strip.AddChild(name).Add(new SpriteRenderer
    {
        Sprite = Sprite.White,
        Color = Color.Black.WithAlpha(Dimness),
        Anchor = new Vector2(0, 0.5f),
        Scale = new Vector2(BarWidth, 2 * Stage.Height),
        SortingLayer = nameof(CVSortingLayer.Foreground),
    }).Node;
}
