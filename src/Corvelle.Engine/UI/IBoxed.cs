namespace Corvelle.Engine.UI;

/// <summary>A rectangle of the interface, or a component on one. <see cref="Placing"/> works on both.</summary>
public interface IBoxed
{
    RectNode Box { get; }
}
