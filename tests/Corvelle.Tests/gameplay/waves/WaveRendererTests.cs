using Corvelle.Gameplay;
using Corvelle.Tests.Gameplay;

namespace Corvelle.Tests;

public class WaveRendererTests : RowTest
{
    private CVWaveRenderer_Pulse Pulses => Ent().oneshotRowController.waveManager.firstWave.multiPulse_PulseRenderer!;

    [Theory]
    [InlineData("shown")]
    [InlineData("frozen")]
    [InlineData("given an animation")]
    public void TheRestingWavesOfAClassicRowMoveInTheFirstFrameAfterOneWakes(string wake)
    {
        Play("", Rows(1));
        CVWaveManager manager = Ent().oneshotRowController.waveManager;
        CVWave wave = manager.firstWave;
        Game.Wait(0.1);
        Assert.All(manager.allWaves, resting => Assert.True(resting.isResting));

        switch (wake)
        {
            case "shown":
                wave.visible = true;
                break;
            case "frozen":
                wave.frozen = true;
                break;
            case "given an animation":
                manager.PlayWobble();
                break;
        }

        // Its clock runs from the very next update on, as it would had the manager looked at every wave in every frame.
        float before = wave.timeElapsed + wave.timeSpentFrozen;
        Game.Step();
        Assert.Equal(before + (float)Clock.Delta, wave.timeElapsed + wave.timeSpentFrozen, 1e-6f);
        Game.Step();
        Assert.Equal(before + 2 * (float)Clock.Delta, wave.timeElapsed + wave.timeSpentFrozen, 1e-6f);
    }

    [Fact]
    public void TheHighestSlotWithAPulseChoosesTheShadersPulseCount()
    {
        Play("", Rows(1, RowType.Oneshot));

        Pulses.waveHeightCache.AsSpan().Clear();
        (Pulses.waveHeightCache[0], Pulses.waveHeightCache[2], Pulses.waveHeightCache[3]) = (2, 3, -1);
        Game.Wait(0.02);

        Assert.Equal(3, Pulses.GetValue(CVWaveRenderer.WaveValue.Canvas).Z);
    }

    [Fact]
    public void AWaveSquashedToNothingIsNotDrawn()
    {
        Play("", Rows(1, RowType.Oneshot));

        // A value of its own keeps its shapes in a call of their own, which tells whether it was drawn.
        Pulses.material.SetFloat("_Shine", 1);
        Assert.Contains(Pulses.shaderRenderer, RenderersDrawn());

        Ent().oneshotRowController.Node.LocalScale = Vector3.Zero;
        Assert.DoesNotContain(Pulses.shaderRenderer, RenderersDrawn());
    }

    [Fact]
    public void TheWavesOfOneshotRowsShareTheRowsDrawCall()
    {
        Play("", Rows(2, RowType.Oneshot));
        List<string> shaders = ShadersDrawn();

        Assert.DoesNotContain("Shaders/Rows/Wave", shaders);
        Assert.Single(shaders, "Shaders/Rows/Trace");
    }

    [Fact]
    public void AFlashStartsNearWhiteAndSettlesOnTheWaveColour()
    {
        Play("", Rows(1, RowType.Oneshot));
        Color wave = Pulses.GetColor(CVWaveRenderer.WaveValue.WaveColor);

        Pulses.Flash(0.75f, 0.5f);
        Game.Wait(0.001);
        Color start = Pulses.GetColor(CVWaveRenderer.WaveValue.WaveHighlightColor);
        Assert.NotEqual(wave, start);
        Assert.InRange(Vector4.Distance(Color.Lerp(Color.White, wave, 0.25f).ToVector(), start.ToVector()), 0, 0.05f);

        Game.Wait(0.6);
        Assert.Equal(wave, Pulses.GetColor(CVWaveRenderer.WaveValue.WaveHighlightColor));
    }

    /// <summary>The shaders of the next frame's draw calls, drawn for real.</summary>
    private List<string> ShadersDrawn() => CallsDrawn(static (in call) => call.Material.Shader.Name);

    /// <summary>The renderers that the next frame's draw calls end with, drawn for real.</summary>
    private List<Renderer?> RenderersDrawn() => CallsDrawn(static (in call) => call.Drawn);

    /// <summary>What is told of each of the next frame's draw calls, while its material is still the call's.</summary>
    private List<T> CallsDrawn<T>(Told<T> tell)
    {
        var calls = new List<T>();
        Rendering.DrawCallListener = (in call) => calls.Add(tell(call));
        try
        {
            Game.Step();
            Screen.Capture();
        }
        finally
        {
            Rendering.DrawCallListener = null;
        }

        return calls;
    }

    private delegate T Told<out T>(in DrawCallRecord call);
}
