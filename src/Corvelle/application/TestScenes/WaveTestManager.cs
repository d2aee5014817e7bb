using Corvelle.Core;
using Corvelle.Gameplay;

namespace Corvelle.Application;

/// <summary>
/// A bench of pulse waves for judging the trace's looks: buttons switch the shadow, hearts, the border and the number of
/// pulses, and every copy of the wave takes the new look at once.
/// </summary>
public sealed class WaveTestManager : Component
{
    public const int DefaultWaveCount = 4;
    private const float CopySpacing = 0.1f, FirstCopyY = -50, LineLength = 282;

    public int WaveCount = DefaultWaveCount;
    public CVWaveRenderer_Pulse? template;
    public bool shadows, heart;

    /// <summary>0 none, 1 outline (the flat line), 2 glow.</summary>
    public int borderType = 2;

    /// <summary>How many pulses, less one.</summary>
    public int waveIndex = 3;

    public readonly List<CVWaveRenderer_Pulse> copies = [];
    public readonly Button?[] buttons = new Button?[4];

    public static void Build()
    {
        RectNode screen = TestSceneLayout.Build("Wave test", out Node stage);

        // The waves take their colour from a row that is never shown.
        Node benchNode = stage.AddChild("Bench", -LineLength / 2, -FirstCopyY);
        RowEntity row = RowEntity.Create(stage);
        row.Node.Active = false;
        CVWaveRenderer_Pulse template = CVWaveRenderer_Pulse.Create("Wave", benchNode, row);
        template.Node.Active = false;
        WaveTestManager bench = stage.Add(new WaveTestManager { template = template });
        for (int i = 0; i < bench.buttons.Length; i++)
        {
            int which = i;
            bench.buttons[i] = screen.AddRect("Switch" + i).Place(Anchor.UpperLeft, 8 + i * 86, -24, 80, 16)
                .AddButton("", () => bench.Press(which));
        }
    }

    protected override void OnCreate()
    {
        if (template is null)
            return;

        for (int i = 0; i < WaveCount; i++)
        {
            CVWaveRenderer_Pulse copy = CVWaveRenderer_Pulse.Create("Wave" + i, template.Node.Parent!, template.ent);
            copy.Node.LocalPosition = new Vector3(0, CopySpacing * i + FirstCopyY, 0);
            copy.SetLength(LineLength);
            for (int pulse = 0; pulse < CVWaveRenderer.maxPulses; pulse++)
                ShapePulse(copy, pulse);
            copy.visible = true;
            copies.Add(copy);
        }

        ApplyLook();
    }

    /// <summary>The pulses stand a quarter of the line apart, each a little taller than the last.</summary>
    private static void ShapePulse(CVWaveRenderer_Pulse wave, int pulse)
    {
        wave.SetWaveWidth(0.06f, pulse);
        wave.SetWaveHeight(18 + 6 * pulse, pulse);
        wave.SetTriangleFrequency(1, pulse);
        wave.SetTriangleOffsetLock(1, pulse);
        wave.SetVectorComponent(CVWaveRenderer.WaveValue.WaveTime, pulse, (pulse + 0.5f) / CVWaveRenderer.maxPulses);
    }

    // The buttons are made after the bench, so they are first written as it starts.
    protected override void OnStart() => WriteButtons();

    /// <summary>What each button reads: its switch and how it stands.</summary>
    public string[] ButtonTexts() =>
    [
        "Shadows " + (shadows ? "ON" : "OFF"),
        "Heart " + (heart ? "ON" : "OFF"),
        "Border " + BorderNames[borderType],
        "Waves " + (waveIndex + 1),
    ];

    /// <summary>The buttons are written when they change, not remade every frame.</summary>
    private void WriteButtons()
    {
        string[] texts = ButtonTexts();
        for (int i = 0; i < buttons.Length; i++)
            buttons[i]?.Caption?.Text = texts[i];
    }

    private static readonly string[] BorderNames = ["NONE", "OUTLINE", "GLOW"];

    public void Press(int button)
    {
        switch (button)
        {
            case 0: shadows = !shadows; break;
            case 1: heart = !heart; break;
            case 2: borderType = (borderType + 1) % 3; break;
            default: waveIndex = (waveIndex + 1) % 4; break;
        }

        ApplyLook();
    }

    private void ApplyLook()
    {
        foreach (CVWaveRenderer_Pulse copy in copies)
            copy.SetLook(drawsLine: borderType == 1, heart, shadows, glow: borderType == 2, pulses: waveIndex + 1);
        WriteButtons();
    }
}
