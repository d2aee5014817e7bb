namespace Corvelle;

/// <summary>A ring of hot air that spreads from a point and dies down. It can be fired again and again.</summary>
public sealed class BurstkitHeatwave : CVBase
{
    /// <summary>How many times its <see cref="size"/> the wave grows to.</summary>
    private const float Growth = 10;

    /// <summary>The ring's width in local units when <see cref="s"/> is 1.</summary>
    private const float UnitDiameter = 10;

    private static readonly ShaderProperty BumpAmountID = "_BumpAmt";

    public bool on = true;
    public float size = 0.5f;
    public float duration = 0.5f;
    public float distortion = 64;
    public float sizeMultiplier = 1;
    public float durationMultiplier = 1;
    public float distortionMultiplier = 1;
    public float explodeDelayMin;
    public float explodeDelayMax;

    /// <summary>The wave is left out while this is below <see cref="detailThreshold"/>.</summary>
    public float detail = 1;

    public float detailThreshold;
    public bool dead = true;

    private float explodeDelay;
    private float elapsedTime;

    /// <summary>The lens of the camera in whose picture the wave shows.</summary>
    public required HeatwaveLens lens { get; init; }

    public Material material => field ??= new Material("Shaders/HeatDistort") { Blend = BlendState.Replace };

    public float normalizedTime => elapsedTime < Lifetime ? elapsedTime / Lifetime : 1;

    /// <summary>The wave's present size.</summary>
    public float s => size * Growth * normalizedTime;

    /// <summary>In world units.</summary>
    public float Diameter => s * UnitDiameter * sizeMultiplier * Node.WorldScale.X;

    private float Lifetime => duration * durationMultiplier;

    /// <summary>An inactive heat wave that waits for <see cref="Explode"/>.</summary>
    public static BurstkitHeatwave Create(Node parent, HeatwaveLens lens) =>
        new Node("Shockwave", parent, active: false).Add(new BurstkitHeatwave { lens = lens });

    public void Explode()
    {
        if (!on || detailThreshold > detail)
            return;

        Rewind();
        explodeDelay = Dice.Range(explodeDelayMin, explodeDelayMax);
    }

    public void Rewind()
    {
        (dead, explodeDelay, elapsedTime) = (false, 0, 0);
        Node.Active = true;
    }

    protected override void OnEnable() => lens.Show(this);

    protected override void OnDisable() => lens.IfAlive()?.Hide(this);

    protected override void OnUpdate()
    {
        if (explodeDelay > 0)
        {
            explodeDelay -= Clock.Delta;
            return;
        }

        elapsedTime += Clock.Delta;
        material.SetFloat(BumpAmountID, distortionMultiplier * distortion * (1 - normalizedTime));
        dead = elapsedTime > Lifetime;
        Node.Active = !dead;
    }
}
