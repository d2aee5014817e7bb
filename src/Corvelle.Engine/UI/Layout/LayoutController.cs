namespace Corvelle.Engine.UI;

/// <summary>A component that sizes its rectangle or places its children.</summary>
public abstract class LayoutController : LayoutComponent
{
    internal abstract void Arrange(Axis axis);
}
