using Corvelle.Core;
using Corvelle.Stages;

namespace Corvelle.Tests.Story;

/// <summary>Where interface boxes of different canvases stand on the picture, so that they can be compared.</summary>
internal static class ScreenRects
{
    /// <summary>The box as a part of its camera's picture, from (0, 0) at the lower left to (1, 1).</summary>
    public static Rect InView(RectNode box)
    {
        Camera camera = Canvas.Of(box)?.Root.Camera ?? throw new InvalidOperationException($"{box.Name} is not on a camera's canvas.");
        Rect world = box.WorldRect;
        float z = box.Position.Z;
        return Rect.FromCorners(camera.WorldToViewport(world.Min.WithZ(z)), camera.WorldToViewport(world.Max.WithZ(z)));
    }

    /// <summary>
    /// Where a sprite of a room stands on the screen, from (0, 0) at the lower left to (1, 1), as the room's strip shows
    /// the part of its picture that the strip's texture window takes.
    /// </summary>
    public static Rect OnScreen(CVRoom room, QuillBaseSprite sprite)
    {
        Rect world = sprite.MeshRect.Transformed(sprite.Node.WorldMatrix);
        Rect picture = Rect.FromCorners(room.camera.WorldToViewport(world.Min.WithZ(0)), room.camera.WorldToViewport(world.Max.WithZ(0)));
        Material quad = room.quadMaterial ?? throw new InvalidOperationException($"room {room.index} has no strip of its own");
        Rect strip = room.NormalizedRect;
        Vector2 ToScreen(Vector2 point) => strip.Min + ((point - quad.TextureOffset) / quad.TextureScale * strip.Size);
        return Rect.FromCorners(ToScreen(picture.Min), ToScreen(picture.Max));
    }

    /// <summary>Where a sprite drawn over every room stands on the screen, from (0, 0) at the lower left to (1, 1).</summary>
    public static Rect OnHud(QuillBaseSprite sprite)
    {
        Camera camera = CVBase.Vfx.hudCamera ?? throw new InvalidOperationException("no camera draws over the rooms");
        Rect world = sprite.MeshRect.Transformed(sprite.Node.WorldMatrix);
        return Rect.FromCorners(camera.WorldToViewport(world.Min.WithZ(0)), camera.WorldToViewport(world.Max.WithZ(0)));
    }

    /// <summary>Whether the first lies wholly within the second, allowing for a rounding error.</summary>
    public static bool WhollyWithin(Rect inner, Rect outer, float slack = 1e-4f) =>
        inner.X >= outer.X - slack && inner.Right <= outer.Right + slack && inner.Y >= outer.Y - slack && inner.Top <= outer.Top + slack;

    public static bool Overlap(Rect a, Rect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Top && b.Y < a.Top;
}
