
/*
 * Carries grid, zoom and offset values to a tiling shader at every draw; changing a field does not
 * switch the filter on or off until UpdateState runs.
 */
namespace Corvelle.Effects;

/// <summary>Repeats the picture in a grid, and zooms into it.</summary>
public sealed class CVImageEffectTile() : CameraFilter("Corvelle/Tile")
{
    private static readonly ShaderProperty TileXID = "_TileX";
    private static readonly ShaderProperty TileYID = "_TileY";
    private static readonly ShaderProperty ZoomID = "_Zoom";
    private static readonly ShaderProperty OffsetXID = "_OffsetX";
    private static readonly ShaderProperty OffsetYID = "_OffsetY";

    /// <summary>
    /// The comparisons in UpdateState are exact: a tile count left at 1.0001 keeps the filter on.
    /// </summary>
    public float tileX = 2;
    public float tileY = 2;
    public float zoom = 1;
    public float offsetX;
    public float offsetY;

    /// <summary>Switches the filter on exactly while it changes the picture.</summary>
    public void UpdateState() => Enabled = tileX != 1 || tileY != 1 || zoom != 1 || offsetX != 0 || offsetY != 0;

    /// <summary>
    /// Apply calls this before each Render, so a material made anew after OnDisable gets all five
    /// values again.
    /// </summary>
    protected override void SetProperties(Material material)
    {
        material.SetFloat(TileXID, tileX);
        material.SetFloat(TileYID, tileY);
        material.SetFloat(ZoomID, zoom);
        material.SetFloat(OffsetXID, offsetX);
        material.SetFloat(OffsetYID, offsetY);
    }
}
