namespace Corvelle.Engine.UI;

/// <summary>Keeps its rectangle at the size that its text, picture or layout group prefers.</summary>
public sealed class SizeFitter : LayoutController
{
    public bool FitWidth { get; set => Change(ref field, value); }

    public bool FitHeight { get; set => Change(ref field, value); }

    internal bool Fits(Axis axis) => Enabled && (axis == Axis.Horizontal ? FitWidth : FitHeight);

    internal override void Arrange(Axis axis)
    {
        if (!Fits(axis))
            return;

        if (axis == Axis.Horizontal)
            Box.Width = Layout.PreferredSize(Box, axis);
        else
            Box.Height = Layout.PreferredSize(Box, axis);
    }
}
