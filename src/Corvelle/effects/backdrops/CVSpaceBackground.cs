/*
 * Builds a small space scene under a given node and can rearrange it once for a close view.
 * Assemble makes two cameras, three pictures and two particle streams, and hands them to the
 * component, whose SwitchToCloseupMode later moves and retunes those same objects. Both cameras
 * show the Backdrop layer, so one clears the colour and the other only the depth, and the close
 * view swaps these roles. Nothing here reverses the switch.
 */
using Corvelle.Core;
using Corvelle.Stages;

namespace Corvelle.Effects;

/// <summary>A ship passing a ringed planet, filmed by one camera, with stars streaking by in front of a second.</summary>
public sealed class CVSpaceBackground : CVBase
{
    private const string Pictures = "Sprites/Effects/";

    /// <summary>
    /// The two eyes lie about 2,485 units apart while AddCamera clips at 600, so each camera shows
    /// just the things placed near it, although both use the same layer mask.
    /// </summary>
    private static readonly Vector3 MainEye = new(-500, -60, -3200);
    private static readonly Vector3 StarsEye = new(-730, 1072, -1000);

    public bool isCloseup;

    public required Camera mainCam { get; init; }

    public required Camera starsCam { get; init; }

    public required Node planet { get; init; }

    /// <summary>
    /// Hangs from a camera's node rather than the scene's, so its position is counted from that
    /// camera.
    /// </summary>
    public required Node bgPlane { get; init; }

    public required Node ship { get; init; }

    public required ParticleEmitter stars { get; init; }

    public required ParticleEmitter asteroids { get; init; }

    public static CVSpaceBackground Assemble(Node node)
    {
        Camera main = AddCamera(node, MainEye, CameraDepth.RoomBackdrop, ClearMode.Color);
        CVSpaceBackground space = node.Add(new CVSpaceBackground
        {
            mainCam = main,
            starsCam = AddCamera(node, StarsEye, CameraDepth.RoomBackdrop + 1, ClearMode.DepthOnly),
            bgPlane = AddPicture(main.Node, "nebula", new Vector3(0, 0, 34), scale: 0.2f, order: -1),
            planet = AddPicture(node, "planet", MainEye + new Vector3(92, 42, 171.5f), scale: 1, order: 1),
            ship = AddPicture(node, "ship", MainEye + new Vector3(-105, -62, 171.5f), scale: 1, order: 2),
            asteroids = AddStream(node, "asteroid", MainEye + new Vector3(0, 0, 260), rate: 2.5f, speed: 22, lifetime: 12),
            stars = AddStream(node, "streak", StarsEye + new Vector3(0, 0, 300), rate: 14, speed: 160, lifetime: 2),
        });
        space.asteroids.Spin = (-30, 30);
        space.ship.TweenLocalY(space.ship.LocalY + 6, 2.2f).Eased(Ease.InOutSine).Looped(kind: LoopKind.Yoyo);
        // Has to follow all the additions, since it passes the layer on to the children that exist
        // by now, and the cameras draw no other layer.
        node.SetLayerDeep(CVLayer.Backdrop);
        return space;
    }

    /// <summary>Leaves the ship behind and skims over the planet, with the stars behind it.</summary>
    public void SwitchToCloseupMode()
    {
        isCloseup = true;
        ship.Active = false;
        (planet.LocalPosition, planet.LocalAngle) = (new Vector3(-500, -97, -3070), -12);
        (asteroids.Node.LocalPosition, asteroids.TimeScale) = (new Vector3(-500, -60, -2840), 3);
        // The nebula must hang from the camera that clears the colour, now starsCam, which gets a
        // depth one below mainCam's. The parent changes first because the next position is meant
        // in the new camera's space.
        bgPlane.SetParent(starsCam.Node);
        bgPlane.LocalPosition = new Vector3(10, 10, 13.6f);
        (mainCam.FieldOfView, mainCam.ClearMode) = (50, ClearMode.DepthOnly);
        (starsCam.ClearMode, starsCam.BackgroundColor, starsCam.Depth) = (ClearMode.Color, mainCam.BackgroundColor, mainCam.Depth - 1);
    }

    private static Camera AddCamera(Node parent, Vector3 eye, float depth, ClearMode clearMode) =>
        new Node("Camera", parent) { LocalPosition = eye }.Add(new Camera
        {
            IsPerspective = true,
            FarClip = 600,
            Depth = depth,
            ClearMode = clearMode,
            BackgroundColor = Swatches.Night0,
            LayerMask = Camera.MaskOf(CVLayer.Backdrop),
        });

    private static Node AddPicture(Node parent, string picture, Vector3 place, float scale, int order) =>
        new Node(picture, parent) { LocalPosition = place }
            .Add(new SpriteRenderer { Sprite = AssetStore.Sprite(Pictures + picture), Scale = new Vector2(scale), SortingOrder = order }).Node;

    /// <summary>
    /// Speeds spread from the given one to 1.6 times it: the streaks' 160 becomes 160 to 256, so in
    /// their 2 seconds they cover 320 to 512 units. They fade in and out over a tenth of their
    /// life, here 0.2 seconds.
    /// </summary>
    private static ParticleEmitter AddStream(Node parent, string picture, Vector3 place, float rate, float speed, float lifetime) =>
        new Node(picture, parent) { LocalPosition = place }.Add(new ParticleEmitter
        {
            Sprites = AssetStore.Sheet(Pictures + picture).Frames,
            Prewarm = true,
            Rate = rate,
            Area = new Vector3(900, 380, 120),
            Direction = 180,
            Speed = (speed, speed * 1.6f),
            Lifetime = lifetime,
            Size = (1, 1.8f),
            AlphaOverLife = Curve.Linear((0, 0), (0.1f, 1), (0.9f, 1), (1, 0)),
        });
}
