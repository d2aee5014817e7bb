/*
 * Checks how the pulse renderer of a oneshot row turns its state into shader keywords, colours and
 * draw calls. Each test plays a level with one such row, changes the renderer or its row directly,
 * and lets the game run on before it reads the material or the recorded draws.
 */
using Corvelle.Tests.Gameplay;

namespace Corvelle.Tests;

public class WaveRendererTests : RowTest
{
    private CVWaveRenderer_Pulse Pulses => Ent().oneshotRowController.waveManager.firstWave.multiPulse_PulseRenderer!;

    [Fact]
    public void TheHighestSlotWithAPulseChoosesTheShadersPulseCount()
    {
        Play("", Rows(1, RowType.Oneshot));

        // Clearing first leaves slots 0, 2 and 3 as the sole non-zero ones. The -1 in slot 3 is no
        // pulse, so slot 2 is the highest and gives 2 + 1 = 3 waves.
        Pulses.waveHeightCache.AsSpan().Clear();
        (Pulses.waveHeightCache[0], Pulses.waveHeightCache[2], Pulses.waveHeightCache[3]) = (2, 3, -1);
        Game.Wait(0.02);

        Assert.Equal([false, true, false], new[] { "_2WAVES", "_3WAVES", "_4WAVES" }.Select(Pulses.material.IsKeywordOn));
    }

    [Fact]
    public void AWaveSquashedToNothingIsNotDrawn()
    {
        Play("", Rows(1, RowType.Oneshot));
        Assert.Contains("Shaders/Rows/Wave", ShadersDrawn());

        Ent().oneshotRowController.Node.LocalScale = Vector3.Zero;
        Assert.DoesNotContain("Shaders/Rows/Wave", ShadersDrawn());
    }

    [Fact]
    public void AFlashStartsNearWhiteAndSettlesOnTheWaveColour()
    {
        Play("", Rows(1, RowType.Oneshot));
        Color wave = Pulses.material.GetColor(CVWaveRenderer.waveColorID);

        Pulses.Flash(0.75f, 0.5f);
        Game.Wait(0.001);
        Color start = Pulses.material.GetColor(CVWaveRenderer.waveHighlightColorID);
        Assert.NotEqual(wave, start);
        // A strength of 0.75 leaves a quarter of the way from white to the wave colour; the
        // tolerance covers the millisecond already faded.
        Assert.InRange(Vector4.Distance(Color.Lerp(Color.White, wave, 0.25f).ToVector(), start.ToVector()), 0, 0.05f);

        // 0.6 s outlasts the flash's 0.5 s, so the colour must match exactly.
        Game.Wait(0.6);
        Assert.Equal(wave, Pulses.material.GetColor(CVWaveRenderer.waveHighlightColorID));
    }

    /// <summary>The shaders of the next frame's draw calls, drawn for real.</summary>
    private List<string> ShadersDrawn()
    {
        var shaders = new List<string>();
        // The listener is static, so the finally block must clear it, or later draws would still
        // be added to this list.
        Rendering.DrawCallListener = (in DrawCallRecord call) => shaders.Add(call.Material.Shader.Name);
        try
        {
            Game.Step();
            Screen.Capture();
        }
        finally
        {
            Rendering.DrawCallListener = null;
        }

        return shaders;
    }
}
