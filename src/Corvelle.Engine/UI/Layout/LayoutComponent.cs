namespace Corvelle.Engine.UI;

/// <summary>A component whose presence and settings bear on layout.</summary>
public abstract class LayoutComponent : UIComponent
{
    protected override void OnEnable() => Layout.Invalidate(Node);

    protected override void OnDisable() => Layout.Invalidate(Node);

    protected void Change<T>(ref T setting, T value)
    {
        setting = value;
        if (IsAttached)
            Layout.Invalidate(Node);
    }
}
