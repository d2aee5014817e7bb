
namespace Corvelle.Effects;

/// <summary>Coarsens the picture for scene transitions, or lays its camera's picture over another camera's coarsened one.</summary>
public sealed class CVImageEffectPixelate() : CameraFilter("Corvelle/Pixelate")
{
    private const float SmallestOffset = 0.0001f;
    private const float WholeScaleTolerance = 0.001f;

    private static readonly ShaderProperty ScreenSizeID = "_ScreenSize";
    private static readonly ShaderProperty OffsetID = "_Offset";
    private static readonly ShaderProperty OverlayID = "_OverlayTex";
    private static readonly ShaderProperty PixelateBgID = "_PixelateBg";

    /// <summary>The camera whose shape the blocks are laid out for; by default this one.</summary>
    public Camera? referenceCamera;

    /// <summary>From 0, for blocks of one stage pixel, to 8 at the height of a transition.</summary>
    public float time;

    public Vector2 screenSize;
    public bool disableIfNonPixelPerfectResolution;
    public Camera? backgroundCamera;
    public bool disableBackgroundPixelateIfNonPixelPerfect;

    private RenderTexture? bgRT;

    public static bool IsNonPixelPerfectResolution()
    {
        float scale = Screen.Size.Y / StageLines;
        return MathF.Abs(scale - MathF.Round(scale)) > WholeScaleTolerance;
    }

    protected override void OnCreate() => referenceCamera ??= Node.Get<Camera>();

    protected override void OnStart()
    {
        if (backgroundCamera is not null && Node.Get<Camera>() is { } camera)
            (camera.ClearMode, camera.BackgroundColor) = (ClearMode.Color, Color.Clear);
    }

    // Before any camera draws, so that the background is never a frame late.
    protected override void OnLateUpdate()
    {
        if (backgroundCamera is null || bgRT?.Size == Screen.Size)
            return;

        bgRT?.Dispose();
        backgroundCamera.Target = bgRT = new RenderTexture((int)Screen.Size.X, (int)Screen.Size.Y);
    }

    protected override void OnDestroy()
    {
        if (bgRT is null)
            return;

        backgroundCamera?.Target = null;
        bgRT.Dispose();
    }

    protected override void SetProperties(Material material)
    {
        screenSize = new Vector2((referenceCamera?.Aspect ?? 1) * StageLines, StageLines);
        material.SetVector(ScreenSizeID, screenSize);
        material.SetFloat(OffsetID, time == 0 ? SmallestOffset : time);
    }

    protected override void Render(RenderTexture source, RenderTexture destination, Material material)
    {
        bool pixelPerfectOnly = bgRT is null ? disableIfNonPixelPerfectResolution : disableBackgroundPixelateIfNonPixelPerfect;
        material.SetBool(PixelateBgID, !(pixelPerfectOnly && IsNonPixelPerfectResolution()));
        material.SetTexture(OverlayID, bgRT is null ? null : source);
        Rendering.Blit(bgRT ?? source, destination, material);
    }
}
