namespace Corvelle;

public partial class WindowDancer : CVClass
{
    public int roomIndex = -1;
    public Vector2 windowScale = Vector2.One;
    public Window window = null!;
}

public partial class WindowDancer
{
    /// <summary>Scales the window about its anchor over the duration.</summary>
    public void SetScale(Vector2 scale, float easeDuration, Ease ease, PivotAnchorType anchorType) => windowScale = scale;
}

public partial class WindowDancer
{
    public bool forceNoXWrap, forceNoYWrap;

    /// <summary>Moves the dance ahead (or back, for a negative shift) by so many seconds, eased over the given time.</summary>
    public void ShiftTime(float seconds, float easeSeconds, Ease ease)
    {
    }
}
