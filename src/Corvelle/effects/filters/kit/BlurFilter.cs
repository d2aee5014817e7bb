
namespace Corvelle.Effects;

/// <summary>Puts the picture out of focus. The wider the blur, the smaller the copy that it works on.</summary>
public sealed class BlurFilter() : CameraFilter("LensKit/Blur")
{
    /// <summary>The shader's taps leave gaps in a blur of more texels than this.</summary>
    private const float WidestSigma = 2;

    private const int FewestLines = 8;

    private static readonly ShaderProperty SigmaID = "_Sigma";

    /// <summary>The blur's standard deviation, in stage pixels.</summary>
    public float Size;

    protected override void Render(RenderTexture source, RenderTexture destination, Material material)
    {
        float sigma = MathF.Abs(Size) / StageLines;
        RenderTexture picture = SmoothCopy(source, divisor: 1);
        while (sigma * picture.Height > WidestSigma && picture.Height > FewestLines)
        {
            RenderTexture larger = picture;
            picture = SmoothCopy(larger, divisor: 2);
            RenderTexture.Return(larger);
        }

        RenderTexture halfway = RenderTexture.Rent(picture.Width, picture.Height, picture.Format, picture.Filter);
        material.SetVector(SigmaID, new Vector2(sigma * source.Height / source.Width, 0));
        Rendering.Blit(picture, halfway, material);
        material.SetVector(SigmaID, new Vector2(0, sigma));
        Rendering.Blit(halfway, picture, material);
        Rendering.Blit(picture, destination);
        RenderTexture.Return(halfway);
        RenderTexture.Return(picture);
    }

    private static RenderTexture SmoothCopy(RenderTexture picture, int divisor)
    {
        RenderTexture copy = RenderTexture.Rent(
            Math.Max(1, picture.Width / divisor), picture.Height / divisor, picture.Format, Engine.Graphics.TextureFilter.Bilinear);
        Rendering.Blit(picture, copy);
        return copy;
    }
}
