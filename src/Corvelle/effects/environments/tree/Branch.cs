
namespace Corvelle.Effects;

/// <summary>One straight piece of a <see cref="CVProceduralTree"/>: a middle segment, and a tip at its end.</summary>
public sealed class Branch
{
    private static readonly ShaderProperty ExtrusionIntensityID = "_ExtrusionIntensity";
    private static readonly ShaderProperty PulseRateID = "_PulseRate";
    private static readonly ShaderProperty PulseWavelengthID = "_PulseWavelength";
    private static readonly ShaderProperty PulsePhaseShiftID = "_PulsePhaseShift";
    private static readonly ShaderProperty RestColorID = "_RestColor";
    private static readonly ShaderProperty PulseColorID = "_PulseColor";

    public readonly Node transform;
    public readonly Node segMiddle;
    public readonly Node segEnd;
    public readonly Renderer rendMiddle;
    public readonly Renderer rendEnd;

    /// <summary>Thickness and length.</summary>
    public Vector2 size;

    /// <summary>Makes this branch grow faster or slower than the others.</summary>
    public float deviation;

    /// <summary>
    /// A branch of copies of the two templates, which keeps its place under <paramref name="parent"/>. It shows nothing until
    /// it is given a size.
    /// </summary>
    public Branch(Node parent, Node middleTemplate, Node tipTemplate)
    {
        transform = new Node("Branch", parent);
        segEnd = tipTemplate.Clone(transform);
        segMiddle = middleTemplate.Clone(transform);
        (segEnd.Active, segMiddle.Active) = (true, true);
        rendMiddle = segMiddle.GetInChildren<Renderer>(includeInactive: true)!;
        rendEnd = segEnd.GetInChildren<Renderer>(includeInactive: true)!;
        Resize();
    }

    /// <summary>Where the tip is, in the world.</summary>
    public Vector3 endPosition => segEnd.Position;

    public float extrusionIntensity { set => SetFloat(ExtrusionIntensityID, value); }

    public float pulseRate { set => SetFloat(PulseRateID, value); }

    public float pulseWavelength { set => SetFloat(PulseWavelengthID, value); }

    public float pulsePhaseShift { set => SetFloat(PulsePhaseShiftID, value); }

    public Color restColor { set => SetColor(RestColorID, value); }

    public Color pulseColor { set => SetColor(PulseColorID, value); }

    public void Resize(float x, float y)
    {
        size = new Vector2(x, y);
        Resize();
    }

    /// <summary>The middle reaches from the branch's foot to its tip, and both are as thick as the branch.</summary>
    public void Resize()
    {
        (float x, float y) = (size.X, size.Y);
        (segEnd.LocalScale, segEnd.LocalPosition) = (new Vector3(x), new Vector3(0, y, 0));
        (segMiddle.LocalScale, segMiddle.LocalPosition) = (new Vector3(x, y / 2, x), new Vector3(0, y / 2, 0));
    }

    internal static (Color Color, float Swell) Pulse(Material material, float height)
    {
        float wavelength = MathF.Max(material.GetFloat(PulseWavelengthID), BranchSegmentRenderer.ShortestWavelength);
        double phase = height / (BranchSegmentRenderer.PulseSpacing * wavelength)
            - Clock.Time * material.GetFloat(PulseRateID) + material.GetFloat(PulsePhaseShiftID);
        float wave = 0.5f + 0.5f * (float)Math.Sin(Math.Tau * phase);
        float pulse = wave * wave;
        Color color = Color.Lerp(material.GetColor(RestColorID), material.GetColor(PulseColorID), pulse);
        return (color, 1 + pulse * material.GetFloat(ExtrusionIntensityID));
    }

    private void SetFloat(ShaderProperty property, float value)
    {
        rendMiddle.OwnMaterial.SetFloat(property, value);
        rendEnd.OwnMaterial.SetFloat(property, value);
    }

    private void SetColor(ShaderProperty property, Color value)
    {
        rendMiddle.OwnMaterial.SetColor(property, value);
        rendEnd.OwnMaterial.SetColor(property, value);
    }
}
