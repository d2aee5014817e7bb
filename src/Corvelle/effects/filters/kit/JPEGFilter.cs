
/*
 * Redraws the picture at stage height, takes it through four shader passes (rows, columns, columns
 * back, rows back) and copies the result to the destination. Two half-float targets take turns as
 * source and target, since each pass reads what the one before it wrote. They are rented and
 * returned within a single Render.
 */
namespace Corvelle.Effects;

/// <summary>Compresses the picture as a bad JPEG would, in blocks of eight stage pixels.</summary>
public sealed class JPEGFilter() : CameraFilter("LensKit/JPEG")
{
    private const int Block = 8;
    private const int RowsPass = 0;
    private const int ColumnsPass = 1;
    private const int ColumnsBackPass = 2;
    private const int RowsBackPass = 3;

    private static readonly ShaderProperty StrengthID = "_Strength";

    public float Strength;

    protected override void SetProperties(Material material) => material.SetFloat(StrengthID, Strength);

    protected override void Render(RenderTexture source, RenderTexture destination, Material material)
    {
        int width = Math.Max(1, MathEx.RoundToInt((float)StageLines * source.Width / source.Height));
        // The working targets are rounded up so that the last block on each axis is complete; the
        // decoded picture keeps the unrounded size.
        RenderTexture first = RenderTexture.Rent(WholeBlocks(width), WholeBlocks(StageLines), TextureFormat.HalfFloats);
        RenderTexture second = RenderTexture.Rent(first.Width, first.Height, first.Format);
        RenderTexture decoded = RenderTexture.Rent(width, StageLines);
        Rendering.Blit(source, first, material, RowsPass);
        Rendering.Blit(first, second, material, ColumnsPass);
        Rendering.Blit(second, first, material, ColumnsBackPass);
        Rendering.Blit(first, decoded, material, RowsBackPass);
        Rendering.Blit(decoded, destination);
        RenderTexture.Return(first);
        RenderTexture.Return(second);
        RenderTexture.Return(decoded);
    }

    /// <summary>
    /// Integer division drops the remainder: 198 gives 205 / 8 = 25 blocks, so 200, and 200 stays
    /// 200.
    /// </summary>
    private static int WholeBlocks(int pixels) => (pixels + Block - 1) / Block * Block;
}
