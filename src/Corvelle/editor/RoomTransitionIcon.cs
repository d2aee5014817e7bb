
namespace Corvelle.Editor;

public enum RoomTransitionType
{
    Show = 0,
    Hide = 1,
    KeepVisible = 2,
    KeepHidden = 3,
}

/// <summary>The little bars of a room inside a show-rooms block, which grow for a room that appears and shrink for one that goes.</summary>
public class RoomTransitionIcon : Component
{
    public RectNode[] bars = [];

    /// <summary>Each bar's height when the icon was first set up.</summary>
    public float[] sizes = [];

    public bool setup;

    public float minSize => sizes.Length > 0 ? sizes[0] : 0;

    public float maxSize => sizes.Length > 0 ? sizes[^1] : 0;

    public void Setup()
    {
        sizes = [.. bars.Select(bar => bar.Height)];
        setup = true;
    }

    public void Show(RoomTransitionType transitionType, float scale)
    {
        if (!setup)
        {
            Setup();
        }

        Node.Active = true;
        int count = bars.Length;
        for (int j = 0; j < count; j++)
        {
            float value = transitionType switch
            {
                RoomTransitionType.Show => sizes[j],
                RoomTransitionType.Hide => sizes[count - 1 - j],
                RoomTransitionType.KeepVisible => maxSize,
                RoomTransitionType.KeepHidden => minSize,
                _ => 0,
            };
            bars[j].Height = value * scale + minSize;
        }
    }
}
