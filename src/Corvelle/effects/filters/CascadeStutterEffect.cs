
namespace Corvelle.Effects;

/// <summary>Repeats the middle of the picture in staggered bands.</summary>
public sealed class CascadeStutterEffect() : CameraFilter("Corvelle/CascadeStutter")
{
    private static readonly ShaderProperty RowsID = "_Rows";
    private static readonly ShaderProperty ShownID = "_Shown";

    public float rows = 4;

    /// <summary>The share of the picture's height that each band holds.</summary>
    public float shown = 0.5f;

    protected override void SetProperties(Material material)
    {
        material.SetFloat(RowsID, rows);
        material.SetFloat(ShownID, shown);
    }
}
