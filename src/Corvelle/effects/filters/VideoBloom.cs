
namespace Corvelle.Effects;

/// <summary>Makes the bright parts of the picture glow. The glow is worked out at the stage's own resolution.</summary>
public sealed class VideoBloom() : CameraFilter("Corvelle/VideoBloom")
{
    private const int BlurPass = 0;
    private const int LastBlurPass = 1;
    private const int ThresholdPass = 2;
    private const int AddPass = 3;
    private const int ScreenPass = 4;

    private static readonly ShaderProperty Param0 = "_Param0";
    private static readonly ShaderProperty Param1 = "_Param1";
    private static readonly ShaderProperty Param2 = "_Param2";
    private static readonly ShaderProperty MediumBloomID = "_MediumBloom";
    private static readonly ShaderProperty LargeBloomID = "_LargeBloom";

    public float Threshold = 0.75f;
    public float MasterAmount = 0.5f;
    public float MediumAmount = 1;
    public float LargeAmount;
    public Color Tint = Color.White;
    public float KernelSize = 50;
    public float MediumKernelScale = 1;
    public float LargeKernelScale = 3;
    public BlendingMode BlendMode = BlendingMode.Add;
    public bool HighQuality = true;

    public enum BlendingMode
    {
        Add,
        Screen,
    }

    public float masterAmount { get => MasterAmount; set => MasterAmount = value; }

    /// <summary>How many blur steps reach a radius; the last may be a part of one.</summary>
    public static float videoBlurGetMaxScaleFor(float radius) => (float)Math.Max(0, radius switch
    {
        < 10 => radius * 0.1 * 1.468417,
        < 36.3287f => radius * 0.127368 + 0.194737,
        _ => Math.Sqrt(radius) * 0.8,
    });

    public bool CheckResources() => material is not null;

    /// <summary>Blurs a picture by two radii in one chain of ever wider steps. The second radius is the larger.</summary>
    public void BloomBlit(RenderTexture source, RenderTexture blur1, RenderTexture? blur2, float radius1, float radius2)
    {
        if (radius1 == 0 || material is not { } blur)
        {
            Rendering.Blit(source, blur1);
            if (blur2 is not null)
                Rendering.Blit(source, blur2);
            return;
        }

        // The steps read between pixels, so they start from a smooth copy, unless the source is one already.
        RenderTexture picture = source;
        if (!IsSmooth(source))
        {
            picture = RentSmooth(source.Width, source.Height);
            Rendering.Blit(source, picture);
        }

        int step = 0;
        BlurInto(blur1, radius1);
        if (blur2 is not null)
            BlurInto(blur2, radius2);

        if (picture != source)
            RenderTexture.Return(picture);

        void BlurInto(RenderTexture result, float radius)
        {
            float steps = videoBlurGetMaxScaleFor(radius);
            for (; step < (int)steps; step++)
            {
                RenderTexture next = RentSmooth(picture.Width, picture.Height);
                blur.SetVector(Param0, OffsetsOf(step));
                Rendering.Blit(picture, next, blur, BlurPass);
                if (picture != source)
                    RenderTexture.Return(picture);
                picture = next;
            }

            blur.SetVector(Param0, OffsetsOf(step));
            blur.SetFloat(Param2, steps % 1);
            Rendering.Blit(picture, result, blur, LastBlurPass);
        }
    }

    protected override void OnStart() => Enabled = CheckResources();

    protected override void Render(RenderTexture source, RenderTexture destination, Material material)
    {
        if (MasterAmount == 0 || (MediumAmount == 0 && LargeAmount == 0))
        {
            Rendering.Blit(source, destination);
            return;
        }

        float scale = (float)StageLines / source.Height;
        RenderTexture bright = BrightParts(source, scale, material);
        RenderTexture medium = RentSmooth(bright.Width, bright.Height);
        RenderTexture? large = LargeAmount == 0 ? null : RentSmooth(bright.Width, bright.Height);
        float mediumRadius = scale * KernelSize * MediumKernelScale;
        BloomBlit(bright, medium, large, mediumRadius, MathF.Max(mediumRadius, scale * KernelSize * LargeKernelScale));

        material.SetTexture(MediumBloomID, medium);
        material.SetTexture(LargeBloomID, large);
        material.SetVector(Param0, new Vector2(MediumAmount, LargeAmount) * MasterAmount / 2);
        material.SetColor(Param1, Tint.WithAlpha(1));
        Rendering.Blit(source, destination, material, BlendMode == BlendingMode.Screen ? ScreenPass : AddPass);

        // The next frame may draw into the same textures with this material.
        material.SetTexture(MediumBloomID, null);
        material.SetTexture(LargeBloomID, null);
        RenderTexture.Return(bright);
        RenderTexture.Return(medium);
        if (large is not null)
            RenderTexture.Return(large);
    }

    /// <summary>Two of a step's four taps. Each step is wider than the last by the root of two, and turned the other way.</summary>
    private static Vector4 OffsetsOf(int step)
    {
        float turn = step % 2 == 0 ? 1 : -1;
        return new Vector4(4 * turn, 1, turn, -4) * MathF.Pow(2, step / 2f) / 3;
    }

    /// <summary>Whether a picture is one that <see cref="RentSmooth"/> would give.</summary>
    private static bool IsSmooth(RenderTexture picture) => picture is
    {
        Format: TextureFormat.HalfFloats, Filter: Engine.Graphics.TextureFilter.Bilinear, Wrap: TextureWrap.Clamp,
    };

    private static RenderTexture RentSmooth(int width, int height) =>
        RenderTexture.Rent(width, height, TextureFormat.HalfFloats, Engine.Graphics.TextureFilter.Bilinear);

    private RenderTexture BrightParts(RenderTexture source, float scale, Material material)
    {
        RenderTexture bright = RentSmooth(Math.Max(1, StageLines * source.Width / source.Height), StageLines);
        material.SetFloat(Param2, Threshold);
        if (scale > 0.99f)
        {
            Rendering.Blit(source, bright, material, ThresholdPass);
            return bright;
        }

        // Going down in two steps keeps thin lines from flickering in and out of the glow.
        RenderTexture halfway = RentSmooth(2 * bright.Width, 2 * bright.Height);
        Rendering.Blit(source, halfway);
        Rendering.Blit(halfway, bright, material, ThresholdPass);
        RenderTexture.Return(halfway);
        return bright;
    }
}
