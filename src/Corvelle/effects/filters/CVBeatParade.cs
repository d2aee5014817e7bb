using Corvelle.Core;
using Corvelle.Stages;
using GC = Corvelle.Core.GC;

namespace Corvelle.Effects;

/// <summary>The infinite zoom: room 0's picture holds a smaller copy of itself, seven deep, and the view falls into them.</summary>
public sealed class CVBeatParade : InvisibleEntity
{
    public const float StartingZ = 10;
    public const int Levels = 7;

    private const float SmallestScale = 0.001f;
    private const int TextureScale = 2;
    private const float SimpleScreenHudDepth = 0.9f;

    /// <summary>How many times smaller each picture is than the one around it.</summary>
    public float factor = 4;

    /// <summary>The zoom's phase. One unit leads from a picture to the next.</summary>
    public float time;

    public float speed = 1;

    /// <summary>How far each picture lies below the middle of the one around it, as a share of the free border.</summary>
    public float borderOffset = 1;

    /// <summary>From phase to zoom. This one grows fourfold at an even pace, so the fall looks steady.</summary>
    public Curve curve = Curve.Linear([.. Enumerable.Range(0, 17).Select(i => (i / 16f, (MathF.Pow(4, i / 16f) - 1) / 3))]);

    /// <summary>The phase starts over on every beat.</summary>
    public bool beatSynced;

    private readonly Node[] mQuads = new Node[Levels];
    private RenderTexture mTexture = null!;
    private Vector2 mResolution;

    public required Node pivot { get; init; }

    public required Node quadsContainer { get; init; }

    public required Camera newFrontCam { get; init; }

    public static CVBeatParade Create(Node? parent) => Node.Build("BeatParade", parent, node =>
    {
        Node pivot = node.AddChild("Pivot");
        Camera camera = node.AddChild("Camera", z: CVCamera.RestZ).Add(new Camera
        {
            Depth = CameraDepth.InfiniteZoom,
            ClearMode = ClearMode.DepthOnly,
            LayerMask = Camera.MaskOf(GC.InfiniteZoomLayer),
        });
        return node.Add(new CVBeatParade { pivot = pivot, quadsContainer = pivot.AddChild("Quads"), newFrontCam = camera });
    });

    /// <summary>Sends room 0's picture to the nested quads, or back to where it belongs.</summary>
    public void EnableEffect(bool enabled)
    {
        newFrontCam.Enabled = enabled;
        if (CVRoom.Find(0) is not { } room)
            return;

        room.camera.Target = enabled ? mTexture : room.renderTexture;
        (room.camera.ClearMode, room.camera.BackgroundColor) = (ClearMode.Color, Color.Clear);
        room.renderQuad?.Active = !enabled;
        if (gm.hudCamera is not { } hud)
            return;

        newFrontCam.Target = hud.Target;
        hud.BackgroundColor = mainCamera?.BackgroundColor ?? Color.Black;
        if (room.renderQuad is null)
            hud.ClearMode = enabled ? ClearMode.Color : ClearMode.DepthOnly;
    }

    public void PositionObjects()
    {
        float border = (1 - 1 / factor) / 2;
        float drop = 0;
        for (int i = 0; i < Levels; i++)
        {
            float scale = 1 / MathF.Pow(factor, i);
            scale = scale < SmallestScale ? 0 : scale;
            mQuads[i].LocalPosition = new Vector3(0, -drop, -i);
            mQuads[i].LocalScale = Proportional2DScale(scale);
            drop += borderOffset * border * scale;
        }

        pivot.LocalScale = Proportional2DScale(curve.Evaluate(beatSynced ? time : time % 1) * (factor - 1) + 1);
        pivot.LocalPosition = new Vector3(0, -mResolution.Y * borderOffset / 2, 0);
        quadsContainer.LocalPosition = -pivot.LocalPosition;
        quadsContainer.LocalScale = mResolution.WithZ(1);
    }

    public void ZoomIn() => time += Clock.Delta * speed;

    /// <summary>Stops the zoom on one plain picture.</summary>
    public void JustShowASimpleScreen()
    {
        foreach (Node quad in mQuads.AsSpan(1))
            quad.Active = false;

        if (gm.hudCamera is { } hud)
            (hud.Depth, hud.ClearMode, hud.BackgroundColor) = (SimpleScreenHudDepth, ClearMode.DepthOnly, Color.Black);

        (newFrontCam.ClearMode, newFrontCam.BackgroundColor) = (ClearMode.Color, Color.Black);
        pivot.LocalScale = Vector3.One;
        Enabled = false;
    }

    public override void OnBeat()
    {
        if (beatSynced)
            time = 0;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        mResolution = Stage.Size;
        mTexture = Own(new RenderTexture(TextureScale * (int)mResolution.X, TextureScale * (int)mResolution.Y) { Name = Node.Name });
        EnableEffect(true);
        Node.Tag = "Beat";
        Node.Position = CVUtils.CameraCenterWithZ(StartingZ);
        for (int i = 0; i < Levels; i++)
        {
            mQuads[i] = new Node($"Quad {i}", quadsContainer) { Layer = GC.InfiniteZoomLayer };
            mQuads[i].Add(new MeshRenderer { Mesh = Mesh.Quad(), Texture = mTexture });
        }

        PositionObjects();
    }

    protected override void OnUpdate()
    {
        PositionObjects();
        ZoomIn();
    }

    private static Vector3 Proportional2DScale(float scale) => new(scale, scale, 1);
}
