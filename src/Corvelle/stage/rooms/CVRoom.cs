using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Events;

namespace Corvelle.Stages;

/// <summary>
/// A stage of its own with a camera, rows and scenery. A level's only room draws straight to the screen; each of four draws
/// into a texture, which a quad in the HUD layer shows.
/// </summary>
public sealed partial class CVRoom : CVBase
{
    public const float RoomsXOffset = 3000;
    public const string RoomPrefix = "Room ";

    /// <summary>In place of a room's index: the layer over all rooms.</summary>
    public const int OnTop = -1;

    private const int OverlayOrder = 201;
    private const int NamedGenerations = 3;

    public int index;
    public scrStutter stutter = null!;
    public scrPasteToRenderTex renderTexPaster = null!;
    public OneshotSpotlights? oneshotSpotlights;
    public SpriteRenderer? vignette;

    public required RoomCamera cvCamera { get; init; }

    public Camera camera => cvCamera.camera;

    public required Node cameraContainer { get; init; }

    public required Node rowContainer { get; init; }

    public required Node spriteContainer { get; init; }

    /// <summary>A colour over everything in the room.</summary>
    public required scrQuad overlay { get; init; }

    /// <summary>A colour over the room's backgrounds, behind its rows.</summary>
    public required scrQuad backgroundOverlay { get; init; }

    public required Node backgroundContainerWorldspace { get; init; }

    /// <summary>Follows the camera. Its origin is the centre of the view.</summary>
    public required Node backgroundContainerCamera { get; init; }

    /// <summary>A room that awaits its <see cref="Setup"/>.</summary>
    public static CVRoom Create(Node? parent = null) => Node.Build("Room", parent, node =>
    {
        Node cameraContainer = node.AddChild("CameraContainer");
        RoomCamera camera = CVCamera.Create<RoomCamera>(
            "Camera",
            cameraContainer,
            CameraDepth.Room,
            Camera.MaskOf(CVLayer.Default, CVLayer.Background, CVLayer.Effects),
            ClearMode.Color);
        AddStandingFilters(camera.Node);
        return node.Add(new CVRoom
        {
            cvCamera = camera,
            cameraContainer = cameraContainer,
            rowContainer = node.AddChild("Rows"),
            spriteContainer = node.AddChild("Sprites"),
            overlay = scrQuad.Create("Overlay", camera.Node.AddChild("Overlays", z: 1)),
            backgroundOverlay = scrQuad.Create("BackgroundOverlay", camera.Node.Find("Overlays")),
            backgroundContainerWorldspace = node.AddChild("Backgrounds"),
            backgroundContainerCamera = camera.Node.AddChild("CameraBackgrounds", z: -CVCamera.RestZ),
            oneshotSpotlights = OneshotSpotlights.Create(camera, isRoomSpotlight: true),
            stutter = camera.Node.Add(new scrStutter { Enabled = false }),
            renderTexPaster = camera.Node.Add(new scrPasteToRenderTex { Enabled = false }),
        });
    });

    /// <summary>The game scene's room of that index; null for any other number.</summary>
    public static CVRoom? Find(int index) => GameRooms()?.ElementAtOrDefault(index).IfAlive();

    public void Setup(int index, bool useRenderTextures)
    {
        this.index = index;
        Node.Name = RoomPrefix + index;
        NumberChildren(Node, NamedGenerations);
        Node.Position = new Vector3(RoomsXOffset * index, 0, 0);
        camera.Node.LocalPosition = CVUtils.CameraCenterWithZ(CVCamera.RestZ);
        camera.BackgroundColor = Color.Black;
        cvCamera.room = this;
        GameRooms()?[index] = this;
        if (useRenderTextures)
            SetUpQuad();

        SetUpPlayerStrips();
        SetUpOverlay(overlay, CVSortingLayer.Foreground, OverlayOrder);
        SetUpOverlay(backgroundOverlay, CVSortingLayer.Background, CVSortingOrder.BackgroundOverlay);
        vignette = Vfx.InitializeVignette(camera);
        if (currentWorld == World.Game)
            SetUpShockwaves();
    }

    protected override void OnUpdate()
    {
        UpdateWavyRows();
        quadRenderer?.ShapeData = camera.BackgroundColor.ToVector();
    }

    protected override void OnLateUpdate()
    {
        if (debugSettings.Debug && Keyboard.Pressed(Key.Alpha1))
            peekWindowMode = !peekWindowMode;

        UpdateHitStripPosition();
        UpdateVertices();
        UpdateRenderTextureQuadUVs();
        if (vignette is { Node: { IsActive: true } shade } && cvCamera.zoom != 0)
            shade.LocalScale = new Vector3(1 / cvCamera.zoom, 1 / cvCamera.zoom, 1);
    }

    private static void SetUpOverlay(scrQuad quad, CVSortingLayer layer, int order)
    {
        // Twice the view and a unit more, so that it still covers a camera that has zoomed out.
        int halfWidth = (int)Stage.Width + 1;
        int halfHeight = (int)Stage.Height + 1;
        quad.SetSquare(-halfWidth, -halfHeight, halfWidth, halfHeight, order);
        quad.SetSortingLayerName(layer.ToString());
        quad.SetColor(Color.Clear);
    }

    private void NumberChildren(Node parent, int generations)
    {
        foreach (Node child in parent.Children)
        {
            child.Name += " " + index;
            if (generations > 1)
                NumberChildren(child, generations - 1);
        }
    }
}
