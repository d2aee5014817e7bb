namespace Corvelle.Engine.Graphics;

/// <summary>The upright box in the world's x and y around a renderer's bounds, and the depth of their centre.</summary>
internal readonly record struct WorldArea(bool IsKnown, Vector3 Centre, Vector2 Size)
{
    /// <summary>From bounds in a node's space and the node's transform, by the node's axes.</summary>
    public static WorldArea Around(Rect bounds, in Matrix4x4 world)
    {
        Vector3 centre = Vector3.Transform(bounds.Center.WithZ(0), world);
        var across = new Vector2(world.M11, world.M12);
        var up = new Vector2(world.M21, world.M22);
        return new WorldArea(true, centre, Vector2.Abs(across * bounds.Width) + Vector2.Abs(up * bounds.Height));
    }
}
