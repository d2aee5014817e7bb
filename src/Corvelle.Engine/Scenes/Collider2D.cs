namespace Corvelle.Engine.Scenes;

/// <summary>A flat shape on a node, in the node's own space, that can tell whether a point of the world lies inside it.</summary>
public abstract class Collider2D : Component
{
    /// <summary>Where the shape's middle lies from the node's origin.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Whether a point, given in the world's space, lies inside the shape or on its edge.</summary>
    public bool OverlapPoint(Vector2 worldPoint) => Contains(Node.ToLocal(worldPoint.WithZ(Node.Position.Z)).XY() - Offset);

    /// <summary>Whether a point, given from the shape's middle in the node's space, lies inside it.</summary>
    protected abstract bool Contains(Vector2 point);
}
