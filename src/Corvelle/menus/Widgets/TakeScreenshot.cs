using Corvelle.Effects;
using Corvelle.Gameplay;

namespace Corvelle.Menus;

/// <summary>
/// Catches one finished frame on the game scene's request, blurs it at a quarter of its size and hands it to the
/// pause menu as its background. The request is a count of frames: on the frame it reads 2 the picture is taken,
/// and when it reaches 0 this effect switches itself off.
/// </summary>
public sealed class TakeScreenshot : ImageEffect
{
    private static readonly ShaderProperty[] Taps = ["_Tap0", "_Tap1", "_Tap2", "_Tap3"];
    private static readonly Vector2[] Corners = [new(-1, -1), new(-1, 1), new(1, 1), new(1, -1)];

    public int iterations = 2;
    public float blurSpread = 0.6f;
    public RenderTexture? blurredTexture;
    public Material? mat = AssetStore.TryShader("Shaders/Corvelle/FourTapBlur") is { } shader ? new Material(shader) : null;

    /// <summary>The size of the quarter pictures of the last capture.</summary>
    public (int Width, int Height) blurSize { get; private set; }

    private int lastCountedFrame = -1;

    protected override bool KeepsPicture => Enabled;

    /// <summary>One multi-tap pass that also takes the picture down to a quarter of its size.</summary>
    public void DownSample4x(Texture source, RenderTexture dest) => FourTaps(source, dest, 1);

    /// <summary>One pass of the blur, each pass reaching a little further than the one before.</summary>
    public void FourTapCone(Texture source, RenderTexture dest, int iteration) => FourTaps(source, dest, (blurSpread * iteration) + 0.5f);

    protected override void Apply(RenderTexture source, RenderTexture destination)
    {
        if (lastCountedFrame != Clock.Frame)
        {
            lastCountedFrame = Clock.Frame;
            CountDown(source);
        }

        Rendering.Blit(source, destination);
    }

    private void CountDown(RenderTexture source)
    {
        if (scnGame.instance is not { } scene || scene.getScreenshot <= 0)
        {
            Enabled = false;
            return;
        }

        int requested = scene.getScreenshot--;
        if (requested == 2)
        {
            Capture(source);
            HandToPauseMenu(scene);
        }

        if (scene.getScreenshot == 0)
        {
            Enabled = false;
        }
    }

    private void Capture(RenderTexture source)
    {
        blurredTexture ??= new RenderTexture(scrVfxControl.CVWidthInt, scrVfxControl.CVHeightInt);
        blurSize = (blurredTexture.Width / 4, blurredTexture.Height / 4);
        RenderTexture a = RenderTexture.Rent(blurSize.Width, blurSize.Height, filter: Corvelle.Engine.Graphics.TextureFilter.Bilinear);
        RenderTexture b = RenderTexture.Rent(blurSize.Width, blurSize.Height, filter: Corvelle.Engine.Graphics.TextureFilter.Bilinear);
        DownSample4x(source, a);
        for (int k = 0; k < iterations; k++)
        {
            FourTapCone(a, b, k);
            (a, b) = (b, a);
        }

        RenderTexture.Return(b);
        Rendering.Blit(a, blurredTexture);
        RenderTexture.Return(a);
    }

    private void HandToPauseMenu(scnGame scene)
    {
        CVPauseMenu menu = scene.pauseMenu;
        menu.canvasGroup.KillTweens();
        menu.backgroundCanvasGroup.Alpha = 1;
        menu.levelPicture.Texture = blurredTexture;
        menu.levelPicture.Node.Active = true;
        menu.Show();
        scene.SetEnabledCameras(false);
    }

    private void FourTaps(Texture source, RenderTexture dest, float offset)
    {
        if (mat is null)
        {
            Rendering.Blit(source, dest);
            return;
        }

        for (int i = 0; i < Taps.Length; i++)
        {
            mat.SetVector(Taps[i], Corners[i] * offset);
        }

        Rendering.Blit(source, dest, mat);
    }
}
