
namespace Corvelle.Effects;

/// <summary>Tears the picture like a tape that is wound back.</summary>
public sealed class VHSRewindFilter() : CameraFilter("LensKit/VHSRewind")
{
    private static readonly ShaderProperty ScramblingID = "_Scrambling";

    public float Scrambling;

    protected override void SetProperties(Material material) => material.SetFloat(ScramblingID, Scrambling);
}
