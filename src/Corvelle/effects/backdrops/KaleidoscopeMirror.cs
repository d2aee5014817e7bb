
namespace Corvelle.Effects;

/// <summary>Repeats one wedge of the picture around its centre.</summary>
public sealed class KaleidoscopeMirror() : CameraFilter("Effects/Mirror")
{
    private static readonly ShaderProperty RepeatID = "_Repeat";
    private static readonly ShaderProperty OffsetID = "_Offset";
    private static readonly ShaderProperty RollID = "_Roll";
    private static readonly ShaderProperty SymmetryID = "_Symmetry";

    public int repeat = 6;

    /// <summary>In degrees: where the wedge is taken from, and how the result is turned.</summary>
    public float offset, roll;

    /// <summary>Each wedge is its own mirror image, so that no seams show.</summary>
    public bool symmetry = true;

    protected override void SetProperties(Material material)
    {
        material.SetFloat(RepeatID, Math.Max(repeat, 1));
        material.SetFloat(OffsetID, offset * MathEx.DegreesToRadians);
        material.SetFloat(RollID, roll * MathEx.DegreesToRadians);
        material.SetBool(SymmetryID, symmetry);
    }
}
