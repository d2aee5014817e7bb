using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Stages;

namespace Corvelle.Effects;

/// <summary>
/// A ring of hot air that spreads from a point and dies down: a plane in front of the stage that bends what lies behind it.
/// It can be fired again and again, and keeps its one plane for every wave.
/// </summary>
public sealed class BurstkitHeatwave : CVBase
{
    /// <summary>How many times its <see cref="size"/> the wave grows to.</summary>
    private const float Growth = 10;

    /// <summary>The plane's side in local units when <see cref="s"/> is 1.</summary>
    private const float PlaneSize = 10;

    /// <summary>Over everything else in the room, as the waves bend all of it.</summary>
    private const int PlaneOrder = short.MaxValue;

    /// <summary>
    /// The shader moves the picture by at most the bend's strength over this, in picture heights: a tenth of it in stage
    /// pixels, on a stage 198 pixels tall.
    /// </summary>
    private const float BendPerReach = 10 * 198;

    /// <summary>The shape data's last number, by which the shader knows that the bend's strength is the first.</summary>
    private const float BendInShape = 1;

    private static readonly ShaderProperty BumpAmountID = "_BumpAmt";

    private static readonly Vector3 FacingTheCamera = new(-90, 0, 0);

    public bool on = true;
    public float size = 0.5f;
    public float duration = 0.5f;
    public float sizeMultiplier = 1;
    public float durationMultiplier = 1;
    public float distortionMultiplier = 1;
    public float explodeDelayMin;
    public float explodeDelayMax;

    /// <summary>The wave is left out while this is below <see cref="detailThreshold"/>.</summary>
    public float detail = 1;

    public float detailThreshold;

    /// <summary>Where the wave starts from, in this object's space.</summary>
    public Vector3 localPosition;

    /// <summary>How far in front of <see cref="localPosition"/> the plane stands.</summary>
    public float zOffset = 0.5f;

    /// <summary>The strength of the bend at the start.</summary>
    public float distortion = 64;

    /// <summary>Finished, and free to be fired again.</summary>
    public bool dead = true;

    public Node? heatwave;
    public float s;
    public float startSize;
    public float maxSize;
    public bool delayedExplosionStarted;
    public float explodeDelay;
    public float elapsedTime;
    public float normalizedTime;

    /// <summary>Whose settings the plane's material starts from.</summary>
    public Material heatwaveMaterial = DefaultMaterial;

    private static Material DefaultMaterial => field ??= new Material("Shaders/HeatDistort") { Blend = BlendState.Replace };

    /// <summary>The plane's own material.</summary>
    public Material? material { get; private set; }

    private float Lifetime => duration * durationMultiplier;

    /// <summary>
    /// An inactive heat wave that waits for <see cref="Explode"/>. Its plane and material are made now, while the level
    /// loads, so that the first wave of a hit makes nothing.
    /// </summary>
    public static BurstkitHeatwave Create(Node parent)
    {
        BurstkitHeatwave wave = new Node("Shockwave", parent, active: false).Add(new BurstkitHeatwave());
        wave.MakePlane().Active = false;
        return wave;
    }

    public void Explode()
    {
        if (!on || detailThreshold > detail)
            return;

        Rewind();
        explodeDelay = Dice.Range(explodeDelayMin, explodeDelayMax);
        delayedExplosionStarted = explodeDelay > 0;
        heatwave!.Active = !delayedExplosionStarted;
        if (!delayedExplosionStarted)
            Setup();
    }

    /// <summary>Readies the plane and its material for a wave from the start.</summary>
    public void Setup()
    {
        (startSize, maxSize) = (0, size * sizeMultiplier * Growth);
        Node plane = MakePlane();
        material!.CopyFrom(heatwaveMaterial);
        // Until the wave first grows, it bends as much as the material it starts from says. Told before the plane shows, so
        // that a plane that would bend nothing is never drawn.
        SetBend(material.GetFloat(BumpAmountID));
        plane.Active = true;
        (delayedExplosionStarted, explodeDelay) = (false, 0);
    }

    public void Rewind()
    {
        dead = false;
        Node.Active = true;
        (delayedExplosionStarted, explodeDelay) = (false, 0);
        (s, startSize, maxSize) = (0, 0, size * sizeMultiplier * Growth);
        (elapsedTime, normalizedTime) = (0, 0);
    }

    /// <summary>There is nothing to prepare beyond <see cref="Setup"/>.</summary>
    public void Init()
    {
    }

    /// <summary>There is nothing to put back beyond <see cref="Rewind"/>.</summary>
    public void Reset()
    {
    }

    protected override void OnCreate() => Setup();

    protected override void OnUpdate()
    {
        if (delayedExplosionStarted)
        {
            explodeDelay -= Clock.Delta;
            if (explodeDelay > 0)
                return;

            Setup();
        }

        if (heatwave is null)
            return;

        Grow(Clock.Delta);
    }

    private void Grow(float delta)
    {
        heatwave!.LocalAngles = FacingTheCamera;
        heatwave.LocalPosition = localPosition + new Vector3(0, 0, zOffset);
        elapsedTime += delta;
        normalizedTime = elapsedTime / Lifetime;
        s = startSize + (maxSize - startSize) * MathEx.Clamp01(normalizedTime);
        SetBend(distortionMultiplier * distortion * (1 - normalizedTime));
        heatwave.LocalScale = new Vector3(s);
        if (elapsedTime <= Lifetime)
            return;

        dead = true;
        Node.Active = false;
    }

    /// <summary>
    /// Gives the plane its bend as its shape's data rather than in its material, so that the room's waves share a copy of the
    /// picture and a draw call; how far the bend reaches lets them tell where they meet, and only then are their bends added
    /// up first. A wave that bends nothing, as one does before it first grows, would leave the picture as it is: it is not drawn.
    /// </summary>
    private void SetBend(float bend)
    {
        MeshRenderer plane = heatwave!.Get<MeshRenderer>()!;
        plane.ShapeData = new Vector4(bend, 0, 0, BendInShape);
        plane.PictureBehindReach = MathF.Abs(bend) / BendPerReach;
        plane.Enabled = bend != 0;
    }

    private Node MakePlane()
    {
        material ??= new Material(heatwaveMaterial.Shader);
        return heatwave ??= CreatePlane(material);
    }

    private Node CreatePlane(Material planeMaterial)
    {
        var plane = new Node("Heatwave", Node) { Layer = CVLayer.Effects };
        plane.Add(new MeshRenderer
        {
            Mesh = Mesh.Plane(PlaneSize),
            Material = planeMaterial,
            ReadsPictureBehind = true,
            SortingLayer = nameof(CVSortingLayer.ForegroundParticles),
            SortingOrder = PlaneOrder,
        });
        return plane;
    }
}
