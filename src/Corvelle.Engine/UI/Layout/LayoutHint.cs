namespace Corvelle.Engine.UI;

/// <summary>Tells the parent's layout group how to treat this rectangle.</summary>
public sealed class LayoutHint : LayoutComponent
{
    public float? Width { get; set => Change(ref field, value); }

    public float? Height { get; set => Change(ref field, value); }

    /// <summary>The rectangle's share of the room that a stack has left over.</summary>
    public float Stretch { get; set => Change(ref field, value); }

    /// <summary>Leaves the rectangle where it is, as if it were not a child.</summary>
    public bool Ignore { get; set => Change(ref field, value); }
}
