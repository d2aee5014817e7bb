namespace Corvelle.Engine.UI;

/// <summary>
/// Draws the graphics below it, parents before children and siblings in order. It covers the screen, or a camera's view, or
/// stands in the world. A canvas inside another only sorts its part on its own.
/// </summary>
public sealed partial class Canvas : Renderer, IBoxed
{
    private static readonly List<Canvas> Running = [];

    public RectNode Box => Node as RectNode ?? throw new InvalidOperationException($"{this} needs a {nameof(RectNode)}.");

    /// <summary>The camera whose view it covers, and which alone draws it. Without one it is drawn over all cameras.</summary>
    public Camera? Camera { get; set => Change(ref field, value); }

    /// <summary>Keeps its own place and size, and is drawn by any camera that sees its layer.</summary>
    public bool IsInWorld { get; set; }

    /// <summary>How far in front of its camera it lies.</summary>
    public float Distance { get; set; } = 1;

    /// <summary>The least size, in units, that the canvas has.</summary>
    public Vector2 ReferenceSize { get; set => Change(ref field, value); } = new(352, 198);

    public CanvasScaling Scaling { get; set => Change(ref field, value); }

    /// <summary>Pixels to a unit, in place of what <see cref="Scaling"/> gives.</summary>
    public float? FixedScale { get; set => Change(ref field, value); }

    /// <summary>The pixels to a unit that outline glyphs are made for, in place of those they really have.</summary>
    public float? GlyphDensity { get; set; }

    /// <summary>Tab takes the focus to the control below the focused one, and Shift+Tab above, instead of the next in order.</summary>
    public bool TabGoesDown { get; set; }

    /// <summary>Pixels to a unit.</summary>
    public float Scale { get; private set; } = 1;

    private FitFrom fitFrom;
    private Fitting fitted;

    /// <summary>The outermost canvas, which may be this one.</summary>
    public Canvas Root => Node.Parent?.GetInParents<Canvas>()?.Root ?? this;

    protected internal override bool IsOverlay => Root is { IsInWorld: false, Camera: null };

    /// <summary>A canvas over the whole screen.</summary>
    public static Canvas Overlay(string name, int order = 0, Node? parent = null) =>
        new RectNode(name, parent).Add(new Canvas { SortingOrder = order });

    /// <summary>
    /// A canvas over a camera's view, in units of the stage. The camera draws it whatever layers it sees, so a camera that
    /// only shows its canvas can see none, and then leaves out what other cameras of the scene are there to show.
    /// </summary>
    public static Canvas OnCamera(string name, Camera camera, int order = 0, Node? parent = null) =>
        new RectNode(name, parent).Add(new Canvas { Camera = camera, Scaling = CanvasScaling.Exact, SortingOrder = order });

    public static Canvas InWorld(string name, Vector2 size, int order = 0, Node? parent = null) =>
        new RectNode(name, parent) { Size = size }.Add(new Canvas { IsInWorld = true, SortingOrder = order });

    /// <summary>The canvas that draws a node.</summary>
    public static Canvas? Of(Node node) => node.GetInParents<Canvas>();

    /// <summary>Fits every canvas to its screen or camera and runs the layouts that are due.</summary>
    public static void Settle()
    {
        foreach (Canvas canvas in Running)
            canvas.Fit();
        Layout.Flush();
    }

    protected internal override bool IsSeenBy(Camera camera) => Root.IsInWorld ? base.IsSeenBy(camera) : Root.Camera == camera;

    protected internal override bool ChoosesCameras => true;

    protected internal override void Draw(DrawBatch batch)
    {
        // The camera may have been moved to take this very picture.
        Root.Fit();
        if (Root.Enabled)
            Draw(batch, Node, CanvasGroup.AlphaAt(Node.Parent));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Running.Add(this);
        Fit();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Running.Remove(this);
    }

    private void Change<T>(ref T setting, T value)
    {
        setting = value;
        if (IsRunning)
            Fit();
    }

    private void Fit()
    {
        if (IsInWorld || Root != this || Camera is { IsDestroyed: true })
            return;

        Vector2 pixels = Camera is null
            ? Node.Scene.Picture?.Size ?? Screen.Size
            : new Vector2(Camera.PixelViewport.Width, Camera.PixelViewport.Height);
        if (pixels.X * pixels.Y == 0)
            return;

        var from = new FitFrom(pixels, ReferenceSize, Scaling, FixedScale, Distance, Camera, ViewOf(Camera));
        if (from != fitFrom)
            (fitFrom, fitted) = (from, FitTo(pixels));

        Scale = fitted.Scale;
        Box.Size = fitted.Size;
        Pose(fitted.Position, fitted.Rotation, fitted.PoseScale);
    }

    /// <summary>Where the canvas stands and how large it is, to cover the screen or the camera's view.</summary>
    private Fitting FitTo(Vector2 pixels)
    {
        float fit = MathF.Min(pixels.X / ReferenceSize.X, pixels.Y / ReferenceSize.Y);
        float scale = FixedScale ?? (Scaling == CanvasScaling.Whole && fit >= 1 ? MathF.Floor(fit) : fit);
        Vector2 size = pixels / scale;
        if (Camera is null)
            return new Fitting(scale, size, (pixels / 2).WithZ(0), Quaternion.Identity, new Vector2(scale));

        Vector3 corner = Camera.ViewportToWorld(Vector2.Zero, Distance);
        var view = new Vector2(
            Vector3.Distance(corner, Camera.ViewportToWorld(Vector2.UnitX, Distance)),
            Vector3.Distance(corner, Camera.ViewportToWorld(Vector2.UnitY, Distance)));
        return new Fitting(scale, size, Camera.ViewportToWorld(new Vector2(0.5f), Distance), Camera.Node.Rotation, view / size);
    }

    private static CameraView ViewOf(Camera? camera) => camera is null ? default : new CameraView(
        camera.Node.WorldMatrix, camera.Node.Rotation, camera.IsPerspective, camera.FieldOfView, camera.OrthographicSize,
        camera.FixedAspect);

    // Only what differs is set, as each change makes the whole tree work out its matrices again.
    private void Pose(Vector3 position, Quaternion rotation, Vector2 scale)
    {
        Vector3 localScale = (scale / (Node.Parent?.WorldScale.XY() ?? Vector2.One)).WithZ(1);
        if (Node.Position != position)
            Node.Position = position;
        if (Node.Rotation != rotation)
            Node.Rotation = rotation;
        if (Node.LocalScale != localScale)
            Node.LocalScale = localScale;
    }

    /// <summary>All that a fit is worked out from: a canvas whose screen or camera is as it was need not work it out again.</summary>
    // Both compare field by field, as a record would, but without the runtime's comparers: their code for these types is
    // compiled when the first canvas is fitted, on the main thread before the first frame.
    private readonly record struct FitFrom(
        Vector2 Pixels,
        Vector2 ReferenceSize,
        CanvasScaling Scaling,
        float? FixedScale,
        float Distance,
        Camera? Camera,
        CameraView View)
    {
        public bool Equals(FitFrom other) =>
            Pixels.Equals(other.Pixels) && ReferenceSize.Equals(other.ReferenceSize) && Scaling == other.Scaling
            && SameNumber(FixedScale, other.FixedScale) && Distance.Equals(other.Distance) && Equals(Camera, other.Camera)
            && View.Equals(other.View);

        public override int GetHashCode() => HashCode.Combine(Pixels, ReferenceSize);
    }

    private readonly record struct CameraView(
        Matrix4x4 World, Quaternion Rotation, bool IsPerspective, float FieldOfView, float OrthographicSize, float? FixedAspect)
    {
        public bool Equals(CameraView other) =>
            World.Equals(other.World) && Rotation.Equals(other.Rotation) && IsPerspective == other.IsPerspective
            && FieldOfView.Equals(other.FieldOfView) && OrthographicSize.Equals(other.OrthographicSize)
            && SameNumber(FixedAspect, other.FixedAspect);

        public override int GetHashCode() => World.GetHashCode();
    }

    private static bool SameNumber(float? a, float? b) => a is { } x ? b is { } y && x.Equals(y) : b is null;

    private readonly record struct Fitting(float Scale, Vector2 Size, Vector3 Position, Quaternion Rotation, Vector2 PoseScale);

    private static bool Owns(Node child) => child.Active && !HasCanvas(child);

    // These look for the sealed types themselves, which is quicker than asking for them by a type parameter: the interface
    // walks every node of its tree each frame.
    private static bool HasCanvas(Node node)
    {
        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Canvas)
                return true;
        }

        return false;
    }

    /// <summary>The node's fade and clip, as <see cref="CanvasGroup.On"/> and <see cref="ClipArea.On"/> find them.</summary>
    private static (CanvasGroup? Group, ClipArea? Clip) FadeAndClipOn(Node node)
    {
        (CanvasGroup? group, ClipArea? clip) = (null, null);
        bool groupFound = false, clipFound = false;
        for (int i = 0; i < node.Components.Count && !(groupFound && clipFound); i++)
        {
            switch (node.Components[i])
            {
                case CanvasGroup first when !groupFound:
                    (group, groupFound) = (first.Enabled ? first : null, true);
                    break;
                case ClipArea first when !clipFound:
                    (clip, clipFound) = (first.Enabled ? first : null, true);
                    break;
            }
        }

        return (group, clip);
    }

    private void Draw(DrawBatch batch, Node node, float alpha)
    {
        (CanvasGroup? group, ClipArea? clip) = FadeAndClipOn(node);
        alpha *= group?.Alpha ?? 1;
        if (alpha <= 0)
            return;

        batch.Transform = node.WorldMatrix;
        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Graphic { IsRunning: true } graphic)
                graphic.Draw(batch, alpha, GlyphDensity);
        }

        if (clip is not null)
            batch.PushClip(clip.Box.Rect);
        for (int i = 0; i < node.Children.Count; i++)
        {
            if (Owns(node.Children[i]))
                Draw(batch, node.Children[i], alpha);
        }

        if (clip is not null)
            batch.PopClip();
    }
}
