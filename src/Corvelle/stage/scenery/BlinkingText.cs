
namespace Corvelle.Stages;

/// <summary>Switches the renderer of its node on and off with the beat.</summary>
public sealed class BlinkingText : InvisibleEntity
{
    public override void OnBeat() => Node.Get<Renderer>()?.Enabled ^= true;
}
