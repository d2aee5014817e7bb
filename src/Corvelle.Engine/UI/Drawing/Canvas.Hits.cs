namespace Corvelle.Engine.UI;

public sealed partial class Canvas
{
    private static readonly List<Canvas> TopmostFirst = [];

    /// <summary>
    /// Where in the window the picture of its camera is shown, in pixels. A canvas whose camera draws into a texture, or
    /// draws only when asked, hears the pointer only when it is told this, and then only at points inside the area.
    /// </summary>
    public Rect? ScreenArea { get; set; }

    private Camera? Viewer => Root.Camera ?? (Root.IsInWorld ? Camera.Main : null);

    private bool HearsPointer => Root.Enabled && (InScenePicture ? ShownArea is not null : IsOverlay || ShowsInWindow);

    private bool ShowsInWindow => Viewer is { IsDestroyed: false } camera && IsSeenBy(camera)
        && (ShownArea is not null || (camera.IsRunning && camera.DrawsInto is null));

    /// <summary>Drawn into its scene's picture: an overlay of such a scene, or a canvas of a camera that draws there.</summary>
    private bool InScenePicture => Root.Node.Scene.Picture is { } picture
        && (Root.IsOverlay || (Viewer is { } camera && camera.Target is null && camera.DrawsInto == picture));

    /// <summary>Where in the window the canvas's picture is shown, when it is not the whole window.</summary>
    private Rect? ShownArea => Root.ScreenArea ?? (InScenePicture ? Root.Node.Scene.ScreenArea : null);

    private (bool, float, int, int, int) Height => (IsOverlay, Viewer?.Depth ?? 0, LayerRank, SortingOrder, Serial);

    /// <summary>The point of the canvas's plane that a point of the window shows.</summary>
    public Vector3 ScreenToWorld(Vector2 screenPoint)
    {
        if (Viewer is not { } camera)
        {
            // An overlay's units are the pixels of what it covers: the window, or its scene's picture where that is shown.
            return ShownArea is { } shown && Root.Node.Scene.Picture is { } picture
                ? ((screenPoint - shown.Min) / shown.Size * picture.Size).WithZ(0)
                : screenPoint.WithZ(0);
        }

        Vector3 forward = Vector3.Transform(Vector3.UnitZ, camera.Node.Rotation);
        float distance = Vector3.Dot(Node.Position - camera.Node.Position, forward);
        return ShownArea is { } area
            ? camera.ViewportToWorld((screenPoint - area.Min) / area.Size, distance)
            : camera.ScreenToWorld(screenPoint, distance);
    }

    public Vector2 WorldToScreen(Vector3 point)
    {
        if (Viewer is not { } camera)
        {
            return ShownArea is { } shown && Root.Node.Scene.Picture is { } picture
                ? shown.Min + point.XY() / picture.Size * shown.Size
                : point.XY();
        }

        return ShownArea is { } area ? area.Min + camera.WorldToViewport(point) * area.Size : camera.WorldToScreen(point);
    }

    /// <summary>Adds the rectangles that catch the pointer at a point of the window, topmost first.</summary>
    internal static void HitAll(Vector2 screenPoint, List<RectNode> hits)
    {
        foreach (Canvas canvas in Running)
        {
            if (!canvas.HearsPointer || canvas.ShownArea is { } area && !area.Contains(screenPoint))
                continue;

            int place = 0;
            while (place < TopmostFirst.Count && TopmostFirst[place].Height.CompareTo(canvas.Height) > 0)
                place++;
            TopmostFirst.Insert(place, canvas);
        }

        foreach (Canvas canvas in TopmostFirst)
            Hit(canvas.Node, canvas.ScreenToWorld(screenPoint), hits);
        TopmostFirst.Clear();
    }

    private static void Hit(Node node, Vector3 point, List<RectNode> hits)
    {
        if (CanvasGroup.On(node) is { CatchesPointer: false } || (ClipArea.On(node) is { } clip && !Covers(clip.Box, point)))
            return;

        for (int i = node.Children.Count - 1; i >= 0; i--)
        {
            if (Owns(node.Children[i]))
                Hit(node.Children[i], point, hits);
        }

        if (node is RectNode box && Catches(box) && Covers(box, point))
            hits.Add(box);
    }

    private static bool Covers(RectNode box, Vector3 point) =>
        Matrix4x4.Invert(box.WorldMatrix, out Matrix4x4 toLocal)
            ? box.Rect.Contains(Vector3.Transform(point, toLocal).XY())
            : box.WorldScale.X * box.WorldScale.Y != 0 && box.Rect.Contains(box.ToLocal(point).XY());

    // A rectangle that handles the pointer needs no picture to catch it with.
    private static bool Catches(RectNode box)
    {
        Graphic? graphic = UIPointer.RunningOn<Graphic>(box);
        return graphic?.CatchesPointer
            ?? (graphic is not (null or Label) || UIPointer.RunningOn<IPointerHandler>(box) is not null);
    }
}
