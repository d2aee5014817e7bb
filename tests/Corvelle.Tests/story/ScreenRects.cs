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

    public static bool Overlap(Rect a, Rect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Top && b.Y < a.Top;
}
