namespace Corvelle.Core;

/// <summary>Colour settings for trying out a kaleidoscope; nothing reads them back.</summary>
public sealed class CVKaleidoscopeTester : Component
{
    public Color colorMultiplierA = new(0.33333334f, 0, 0.13333334f, 1);
    public Color colorMultiplierB = new(0, 0.13333334f, 0.33333334f, 1);
    public float colorPowerA = 30;
    public float colorPowerB = 30;
}
