namespace Corvelle.Engine.Graphics;

/// <summary>
/// Looks along its node's z axis, whatever the node's scale, and draws what it sees to the screen or a texture.
/// </summary>
public sealed partial class Camera : Component
{
    /// <summary>The <see cref="LayerMask"/> that has every layer.</summary>
    public const int AllLayers = ~0;

    /// <summary>The node of the <see cref="Main"/> camera carries this tag.</summary>
    public const string MainTag = "MainCamera";

    private static readonly List<Camera> Running = [];

    /// <summary>The cameras that draw each frame.</summary>
    public static IReadOnlyList<Camera> All => Running;

    /// <summary>The first running camera whose node has the <see cref="MainTag"/>.</summary>
    public static Camera? Main => Running.Find(static camera => camera.Node.Tag == MainTag);

    /// <summary>Cameras draw from the lowest depth to the highest.</summary>
    public float Depth { get; set; }

    /// <summary>Bit n is set when nodes of layer n are drawn.</summary>
    public int LayerMask { get; set; } = AllLayers;

    public ClearMode ClearMode { get; set; }

    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>Where the picture goes; the screen when null.</summary>
    public RenderTexture? Target { get; set; }

    /// <summary>The part of the target that the picture fills, from (0, 0) at the bottom left to (1, 1).</summary>
    public Rect Viewport { get; set; } = Rect.Unit;

    public bool IsPerspective { get; set; }

    /// <summary>Half the height of an orthographic view, in units.</summary>
    public float OrthographicSize { get; set; } = 99;

    /// <summary>The height of a perspective view, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    /// <summary>A perspective camera sees nothing nearer. An orthographic one also sees behind itself.</summary>
    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 10_000;

    /// <summary>The view's width over its height, in place of the viewport's. The picture is stretched to fit.</summary>
    public float? FixedAspect { get; set; }

    public float Aspect => FixedAspect ?? PixelViewport.Width / (float)Math.Max(1, PixelViewport.Height);

    /// <summary>The width and height of an orthographic view, in units.</summary>
    public Vector2 ViewSize => new Vector2(Aspect, 1) * (2 * OrthographicSize);

    /// <summary>The <see cref="Viewport"/> in pixels of the target.</summary>
    public PixelRect PixelViewport => ViewportIn(DrawsInto?.Size ?? Screen.Size);

    /// <summary>The texture the picture goes to: the target, else the picture of the camera's scene; null for the screen.</summary>
    public RenderTexture? DrawsInto => Target ?? Node.Scene.Picture;

    private Matrix4x4 View =>
        Matrix4x4.CreateTranslation(-Node.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Node.Rotation));

    /// <summary>The mask of the given layers.</summary>
    public static int MaskOf(params ReadOnlySpan<int> layers)
    {
        int mask = 0;
        foreach (int layer in layers)
            mask |= 1 << layer;
        return mask;
    }

    /// <summary>Where a point appears, from (0, 0) at the view's bottom left to (1, 1).</summary>
    public Vector2 WorldToViewport(Vector3 point)
    {
        Vector3 seen = Vector3.Transform(point, View);
        return (seen.XY() / HalfViewAt(seen.Z) + Vector2.One) / 2;
    }

    /// <summary>The point that appears at a place of the view, at a distance in front of the camera.</summary>
    public Vector3 ViewportToWorld(Vector2 place, float distance = 0) =>
        Node.Position + Vector3.Transform(((place * 2 - Vector2.One) * HalfViewAt(distance)).WithZ(distance), Node.Rotation);

    /// <summary>Where a point appears, in pixels from the target's bottom left.</summary>
    public Vector2 WorldToScreen(Vector3 point)
    {
        PixelRect area = PixelViewport;
        return new Vector2(area.X, area.Y) + WorldToViewport(point) * new Vector2(area.Width, area.Height);
    }

    /// <summary>The point that appears at a pixel of the target, at a distance in front of the camera.</summary>
    public Vector3 ScreenToWorld(Vector2 pixel, float distance = 0)
    {
        PixelRect area = PixelViewport;
        return ViewportToWorld((pixel - new Vector2(area.X, area.Y)) / new Vector2(area.Width, area.Height), distance);
    }

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable()
    {
        Running.Remove(this);
        LetGoOfOrder();
    }

    private PixelRect ViewportIn(Vector2 size) =>
        PixelRect.Between(Viewport.Min * size, Viewport.Max * size).Intersect(PixelRect.Between(Vector2.Zero, size));

    private Vector2 HalfViewAt(float distance) =>
        new Vector2(Aspect, 1)
        * (IsPerspective ? distance * MathF.Tan(FieldOfView / 2 * MathEx.DegreesToRadians) : OrthographicSize);

    /// <summary>Takes the camera's space to -1..1 on every axis.</summary>
    private Matrix4x4 Projection()
    {
        Vector2 half = HalfViewAt(1);
        var projection = Matrix4x4.CreateScale(1 / half.X, 1 / half.Y, 1 / FarClip);
        if (IsPerspective)
        {
            projection.M33 = (FarClip + NearClip) / (FarClip - NearClip);
            projection.M43 = -2 * FarClip * NearClip / (FarClip - NearClip);
            (projection.M34, projection.M44) = (1, 0);
        }

        return projection;
    }
}
