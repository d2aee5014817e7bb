namespace Corvelle.Engine.UI;

/// <summary>A component that belongs on a <see cref="RectNode"/>.</summary>
public abstract class UIComponent : Component, IBoxed
{
    public RectNode Box => Node as RectNode ?? throw new InvalidOperationException($"{this} needs a {nameof(RectNode)}.");
}
