
namespace Corvelle.Effects;

/// <summary>Rolls the picture round, and gives it the look of a worn tape.</summary>
public sealed class VHSFilter() : CameraFilter("LensKit/VHS")
{
    public const float FullInterference = 100;

    private static readonly ShaderProperty RollID = "_Roll";
    private static readonly ShaderProperty InterferenceID = "_Interference";

    /// <summary>The vertical roll, in pictures a second.</summary>
    public float Calibrage;

    /// <summary>The horizontal roll, in pictures a second.</summary>
    public float CalibrageX;

    /// <summary>Only rolls the picture.</summary>
    public bool VHSEffectDisabled;

    public float Interference = FullInterference;

    private Vector2 roll;

    protected override void SetProperties(Material material)
    {
        material.SetVector(RollID, roll);
        material.SetFloat(InterferenceID, Interference / FullInterference);
        material.SetKeyword("TAPE_LOOK", !VHSEffectDisabled);
    }

    protected override void OnUpdate() => roll = new Vector2(Rolled(roll.X, CalibrageX), Rolled(roll.Y, Calibrage));

    /// <summary>A picture that stops rolling is whole again.</summary>
    private static float Rolled(float offset, float speed) => speed == 0 ? 0 : MathEx.Repeat(offset + speed * Clock.Delta, 1);
}
