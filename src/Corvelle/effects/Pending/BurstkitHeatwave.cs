namespace Corvelle;

public partial class BurstkitHeatwave : CVBase
{
    public bool dead = true;
    public float durationMultiplier, distortionMultiplier, sizeMultiplier;

    /// <summary>An inactive heat wave that waits for <see cref="Explode"/>.</summary>
    public static BurstkitHeatwave Create(Node parent) => new Node("Shockwave", parent, active: false).Add<BurstkitHeatwave>();

    public void Explode()
    {
    }
}
