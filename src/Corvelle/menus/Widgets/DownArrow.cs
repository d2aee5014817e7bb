using Corvelle.Core;

namespace Corvelle.Menus;

/// <summary>A hint arrow that bobs: a second one unit up, a second back down.</summary>
public sealed class DownArrow : CVBase
{
    public RectNode? rt;
    public float initialY;
    public bool isUp;

    private double startTime;

    protected override void OnStart()
    {
        rt = Node as RectNode;
        initialY = rt?.AnchoredY ?? 0;
        startTime = Clock.Time;
    }

    protected override void OnUpdate()
    {
        double t = (Clock.Time - startTime) % 2;
        isUp = t < 1;
        rt?.AnchoredY = initialY + (isUp ? 1 : 0);
    }
}
