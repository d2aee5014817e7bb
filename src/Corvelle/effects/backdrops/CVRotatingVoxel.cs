using Corvelle.Core;
using Corvelle.Stages;

namespace Corvelle.Effects;

/// <summary>A model of cubes that turns behind a room.</summary>
public sealed class CVRotatingVoxel : Backdrop
{
    private const float StudioY = 8000;
    private const float ModelDistance = 38;

    /// <summary>The baseball is modelled large; its stand brings it down to the size of the other models.</summary>
    private const float BaseballStandScale = 0.6f;

    /// <summary>In degrees a second.</summary>
    public float speed = 40;

    public float speedMult = 1;
    public float angle;
    public RotatingVoxelMode voxelMode;

    /// <summary>One for each <see cref="RotatingVoxelMode"/>, made when it is first shown.</summary>
    private readonly Dictionary<RotatingVoxelMode, Node> models = [];

    public required VideoBloom bloomComp { get; init; }

    public required Node cubes { get; init; }

    public required Node fallingBaseballs { get; init; }

    /// <summary>The baseball model, built on first use; a level may scale it with the music.</summary>
    public Node baseball => Model(RotatingVoxelMode.Baseball);

    /// <summary>The stand that the baseball turns on, which leans it towards the camera.</summary>
    public Node baseballPivot => baseball.Parent!;

    private bool ShowsHeart => voxelMode is RotatingVoxelMode.Heart or RotatingVoxelMode.BrokenHeart;

    public static CVRotatingVoxel Create(Node parent) => Node.Build("RotatingVoxel", parent, node =>
    {
        Camera camera = AddCamera(node, StudioY);
        CVRotatingVoxel made = node.Add(new CVRotatingVoxel
        {
            kaleidoCam = camera,
            bloomComp = camera.Node.Add(new VideoBloom { Threshold = 0.5f }),
            cubes = AddRain(camera.Node, "cube", Swatches.Red1),
            fallingBaseballs = AddRain(camera.Node, "baseball", Color.White),
        });
        made.SetVoxelMode(RotatingVoxelMode.Heart);
        return made;
    });

    public void SetSpeed(float speed) => this.speed = speed;

    public void SetVoxelMode(RotatingVoxelMode newMode)
    {
        ResetRotation();
        speedMult = newMode switch { RotatingVoxelMode.ZenGarden => 0.5f, RotatingVoxelMode.Baseball => 2, _ => 1 };
        bool showedHeart = ShowsHeart;
        voxelMode = newMode;
        if (!showedHeart || !ShowsHeart)
            bloomComp.Enabled = ShowsHeart;

        PrepareModel(newMode);
        foreach ((RotatingVoxelMode mode, Node model) in models)
            model.Active = mode == newMode;
    }

    /// <summary>Builds a model ahead of its first showing, hidden, so that switching to it later costs nothing.</summary>
    public void PrepareModel(RotatingVoxelMode mode)
    {
        if (models.ContainsKey(mode))
            return;

        models[mode] = AddModel(mode);
        models[mode].Active = mode == voxelMode;
    }

    private Node Model(RotatingVoxelMode mode)
    {
        PrepareModel(mode);
        return models[mode];
    }

    public void ResetRotation()
    {
        angle = 0;
        foreach (Node model in models.Values)
            model.LocalAngles = Vector3.Zero;
    }

    public void SetCubeMode(bool enableCubes) => cubes.Active = enableCubes;

    public void SetFallingBaseballs(bool enableBaseballs) => fallingBaseballs.Active = enableBaseballs;

    /// <summary>The turning baseball in place of the rain of balls.</summary>
    public void ShowBaseball()
    {
        baseball.Active = true;
        SetFallingBaseballs(false);
        SetVoxelMode(RotatingVoxelMode.Baseball);
    }

    /// <summary>The rain of balls in place of the turning baseball.</summary>
    public void ShowFallingBaseballs()
    {
        baseball.Active = false;
        SetFallingBaseballs(true);
    }

    /// <summary>From now on the baseball swells with the loudness of the music, between two multiples of its size now.</summary>
    public void SwellBaseballWithMusic(float leastSwell, float mostSwell)
    {
        Vector3 restingScale = baseballPivot.LocalScale;
        Node ball = baseball;
        scrVolumeTracker.Add(
            swell =>
            {
                if (Node.IsActive)
                    ball.LocalScale = restingScale * swell;
            },
            leastSwell,
            mostSwell);
    }

    /// <summary>
    /// The rain of balls at a share of the speed it first had, however often it is changed. <paramref name="firstSpeed"/>
    /// is the caller's memory of that speed: -1 until the first change takes it.
    /// </summary>
    public void SetFallingBaseballsSpeed(float speedPercent, ref float firstSpeed)
    {
        if (fallingBaseballs.Get<ParticleEmitter>() is not { } rain)
            return;

        if (firstSpeed == -1)
            firstSpeed = rain.TimeScale;
        rain.TimeScale = speedPercent / 100 * firstSpeed;
    }

    protected override void OnUpdate()
    {
        angle += Clock.Delta * speed * speedMult;
        models[voxelMode].LocalAngles = new Vector3(0, angle, 0);
    }

    private static Node AddRain(Node camera, string picture, Color color)
    {
        var node = new Node(picture, camera, active: false) { Layer = CVLayer.Backdrop, LocalPosition = new Vector3(0, 50, 65) };
        node.Add(new ParticleEmitter
        {
            Sprites = AssetStore.Sheet("Sprites/Effects/" + picture).Frames,
            Color = color,
            Prewarm = true,
            Rate = 6,
            Area = new Vector3(150, 0, 30),
            Direction = 270,
            Speed = (12, 20),
            Lifetime = 8.5f,
            Size = (0.25f, 0.45f),
            Spin = (-60, 60),
        });
        return node;
    }

    // The stand leans towards the camera, so that the model's top shows as it turns.
    private Node AddModel(RotatingVoxelMode mode)
    {
        Node stand = kaleidoCam.Node.AddChild("Stand", z: ModelDistance);
        stand.LocalAngles = new Vector3(mode == RotatingVoxelMode.ZenGarden ? -28 : -8, 0, 0);
        if (mode == RotatingVoxelMode.Baseball)
            stand.LocalScale = new Vector3(BaseballStandScale, BaseballStandScale, BaseballStandScale);
        var model = new Node(mode.ToString(), stand) { Layer = CVLayer.Backdrop };
        model.Add(new MeshRenderer { Mesh = VoxelModels.Build(mode), Material = new Material { Depth = DepthMode.Solid } });
        return model;
    }
}
