/*
 * Grows a tree out of a fixed ring of branches and films it into a texture that a sprite shows.
 * OnCreate fills the ring and plants the trunk; then each frame OnUpdate turns the camera,
 * lengthens the growing branches and, once per iteration, has Spread replace them with children at
 * their tips. Finished branches stay where they are until the ring comes round to them. The camera
 * is off until InitRenderTexture gives it a target, and InitRNG must come before the first
 * division if a seed is to decide the whole shape.
 */
using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Stages;

namespace Corvelle.Effects;

/// <summary>A tree that grows for ever, filmed by a camera that circles its newest tips.</summary>
public sealed class CVProceduralTree : CVBase
{
    /// <summary>
    /// Both the wrap in InstantiateBranch and the cap in Spread rely on this, so branchPool must
    /// hold at least this many.
    /// </summary>
    private const int PoolSize = 500;
    private const float FirstLookHeight = 80;
    private const float YawRange = 720;

    /// <summary>No other camera draws this layer.</summary>
    private const int TreeLayer = 24;

    /// <summary>
    /// With 10 dividing into 2 each, the growing branches number 1, 2, 4, 8, 16 and then 20 from
    /// there on. At 20 an iteration the pool lasts 25 iterations, about 4 seconds at 6 a second,
    /// before old branches are taken again.
    /// </summary>
    public int branchesPerIteration = 10;
    public int branchesPerDivision = 2;
    public float iterationsPerSecond = 6;
    public float thickness = 1;
    public float targetLength = 15;
    public float maxDeviation = 5;

    /// <summary>The tilt of a new branch from the vertical, in degrees.</summary>
    public float angle = 45;

    public float camAngle = 20;
    /// <summary>
    /// Only the opening shot uses this value; GrowAndFollow overwrites it each frame with the
    /// spread of the tips.
    /// </summary>
    public float camDistance = 300;
    public float camDegreesPerSecond = 180;
    public float camSpeed = 4;
    public float pulseIntensity;
    public float pulseRate = 2;
    public float pulseWavelength = 1;
    public float pulsePhase;
    public Color restColor = Color.White;
    public Color pulseColor = Color.White;

    /// <summary>Every branch there will ever be, made when the tree is: the oldest become the newest.</summary>
    public Branch[] branchPool = [];

    /// <summary>
    /// The branches still lengthening; Spread swaps the whole set for their children.
    /// </summary>
    public List<Branch> currentBranches = [];

    /// <summary>
    /// Scratch space for Spread, kept between calls so that the list need not be made anew.
    /// </summary>
    private readonly List<(int Key, Vector3 End, float Deviation)> parents = [];
    private int branchPoolIndex;
    /// <summary>
    /// Seconds since the last division was due.
    /// </summary>
    private float time;
    private float yaw;
    private Random RNG = new(0);
    private RenderTexture? renderTexture;

    /// <summary>Its parent is the pivot about which it circles.</summary>
    public required Camera camera { get; init; }

    public required SpriteRenderer renderTextureQuad { get; init; }

    /// <summary>The parent of every branch.</summary>
    public required Node treeContainer { get; init; }

    public required Node branchMiddleTemplate { get; init; }

    public required Node branchTipTemplate { get; init; }

    private Node Pivot => camera.Node.Parent!;

    public static CVProceduralTree Assemble(Node node)
    {
        var kit = new Scenery("Environments/Tree");
        Node view = node.AddChild("View", y: Stage.Height);
        kit.Add(view, "Canopy", order: 1);
        kit.Add(view, "Fireflies", order: 2);
        Node container = node.AddChild("Tree");
        container.Layer = TreeLayer;
        // The templates stay inactive so that they are not drawn themselves; Branch switches on
        // the copies it makes.
        Node templates = new("Templates", node, active: false) { Layer = TreeLayer };
        return node.Add(new CVProceduralTree
        {
            treeContainer = container,
            branchMiddleTemplate = Segment(templates, "Middle", blossom: null),
            branchTipTemplate = Segment(templates, "Tip", AssetStore.Sprite("Environments/Tree/Blossom")),
            camera = container.AddChild("Pivot").AddChild("Camera").Add(new Camera
            {
                IsPerspective = true,
                Enabled = false,
                Depth = CameraDepth.Room - 1,
                LayerMask = Camera.MaskOf(TreeLayer),
                ClearMode = ClearMode.Color,
                BackgroundColor = Color.Clear,
            }),
            renderTextureQuad = node.AddChild("Picture").Add(new SpriteRenderer
            {
                Anchor = Vector2.Zero,
                SortingLayer = nameof(CVSortingLayer.Background),
                SortingOrder = 3,
            }),
            restColor = Color.FromRgb(0x14555F),
            pulseColor = Color.FromRgb(0xC8508E),
        });
    }

    /// <summary>Blossoms are drawn after every ribbon, so that the whole tree takes two batches.</summary>
    private static Node Segment(Node templates, string name, Sprite? blossom) =>
        templates.AddChild(name).Add(new BranchSegmentRenderer { Blossom = blossom, SortingOrder = blossom is null ? 0 : 1 }).Node;

    public void InitRNG(int seed) => RNG = new Random(seed);

    public void InitRenderTexture()
    {
        // A repeated call keeps the first texture and camera target.
        if (renderTexture is not null)
            return;

        renderTexture = Own(Vfx.CreateRenderTexture(1));
        (camera.Target, camera.Enabled) = (renderTexture, true);
        (renderTextureQuad.Sprite, renderTextureQuad.Scale) = (new Sprite(renderTexture), Stage.Size / renderTexture.Size);
    }

    public Branch[] GenerateBranchPool(int amount) =>
        [.. Enumerable.Range(0, amount).Select(_ => new Branch(treeContainer, branchMiddleTemplate, branchTipTemplate))];

    /// <summary>
    /// Hands out branches in ring order. The one returned may still stand in the tree with its old
    /// place and length, so the caller must set both.
    /// </summary>
    public Branch InstantiateBranch()
    {
        Branch branch = branchPool[branchPoolIndex];
        branchPoolIndex = (branchPoolIndex + 1) % PoolSize;
        return branch;
    }

    /// <summary>So many of the growing branches divide, and only their children grow on.</summary>
    public void Spread(int amount)
    {
        // Tips are copied out first, because Sprout may take back and move the very branches that
        // are being read.
        parents.Clear();
        foreach (Branch branch in currentBranches)
            parents.Add((RNG.Next(), branch.endPosition, branch.deviation));

        // Sorting by random keys shuffles the parents, so the first few are a random pick. A
        // stable sort keeps equal keys in their old order, so one seed gives one tree.
        parents.SortStable(static (a, b) => a.Key.CompareTo(b.Key));
        currentBranches.Clear();
        for (int i = 0; i < Math.Min(amount, parents.Count); i++)
        {
            // A level may ask for any number of children, but more than the pool would only be the same branches again.
            for (int child = 0; child < branchesPerDivision && currentBranches.Count < PoolSize; child++)
                Sprout(parents[i].End, parents[i].Deviation);
        }
    }

    /// <summary>
    /// Moves the pivot towards the target and the camera towards its distance behind the pivot,
    /// both by the same share: 0 stays put, 1 arrives at once.
    /// </summary>
    public void LerpCamera(Vector3 target, float distance, float lerpAmount)
    {
        float share = MathEx.Clamp01(lerpAmount);
        Pivot.Position += share * (target - Pivot.Position);
        camera.Node.LocalPosition = Vector3.Lerp(camera.Node.LocalPosition, new Vector3(0, 0, -distance), share);
    }

    protected override void OnCreate()
    {
        branchPool = GenerateBranchPool(PoolSize);
        Branch trunk = InstantiateBranch();
        trunk.Resize(1, 0);
        currentBranches = [trunk];
        // A share of 1 places the camera outright, so the first frame does not sweep in from the
        // origin.
        LerpCamera(trunk.endPosition + Vector3.UnitY * FirstLookHeight, camDistance, 1);
    }

    protected override void OnUpdate()
    {
        // A rate of zero or less halts the growth and the camera alike, and keeps the divisions
        // below from dividing by zero.
        if (iterationsPerSecond <= 0)
            return;

        yaw = (yaw + camDegreesPerSecond * Clock.Delta) % 360;
        Pivot.LocalAngles = new Vector3(camAngle, yaw, 0);
        if (currentBranches.Count > 0)
            GrowAndFollow();

        time += Clock.Delta;
        if (time < 1 / iterationsPerSecond)
            return;

        // Keeps the remainder so that the rhythm does not drift. A frame that spans several
        // iterations still divides only once: at 6 a second, 0.4 seconds leaves about 0.07.
        time %= 1 / iterationsPerSecond;
        Spread(branchesPerIteration);
    }

    private void GrowAndFollow()
    {
        (Vector3 min, Vector3 max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (Branch branch in currentBranches)
        {
            // Over one iteration this adds targetLength plus deviation less half of maxDeviation.
            // By default the trunk, with deviation 0, reaches about 12.5, and children end between
            // 12.5 and 17.5, centred on 15.
            branch.size.Y += Clock.Delta * iterationsPerSecond * (targetLength + branch.deviation - maxDeviation / 2);
            branch.Resize();
            (branch.extrusionIntensity, branch.pulseRate, branch.pulseWavelength) = (pulseIntensity, pulseRate, pulseWavelength);
            (branch.pulsePhaseShift, branch.restColor, branch.pulseColor) = (pulsePhase, restColor, pulseColor);
            (min, max) = (Vector3.Min(min, branch.endPosition), Vector3.Max(max, branch.endPosition));
        }

        Vector3 extent = max - min;
        // The longest side of the box around the tips sets the distance, so the camera backs off
        // as they spread.
        camDistance = MathF.Max(extent.X, MathF.Max(extent.Y, extent.Z));
        // The share follows from the elapsed time, so the pace does not hang on the frame rate: at
        // a speed of 4, half of the remaining way goes every quarter of a second.
        LerpCamera((min + max) / 2, camDistance, 1 - MathF.Pow(2, -camSpeed * Clock.Delta));
    }

    private void Sprout(Vector3 from, float parentDeviation)
    {
        float turn = (float)RNG.NextDouble() * YawRange;
        Branch child = InstantiateBranch();
        child.transform.Position = from;
        child.transform.Rotation = MathEx.FromAngles(new Vector3(angle, turn, 0));
        // A branch from the ring may carry an old length, so it starts again from 0.
        child.Resize(thickness, 0);
        // A parent that grew fast leaves its children little extra: with a limit of 5 and a parent
        // at 4, a child gets between 0 and 1. The result stays between 0 and maxDeviation.
        child.deviation = (maxDeviation - parentDeviation) * (float)RNG.NextDouble();
        currentBranches.Add(child);
    }
}

