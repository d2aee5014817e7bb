/*
 * Shows a wave's pulse as a base mesh with a glow and an outline, whose nodes hang under the
 * base's, so that moving, scaling or turning the base carries them along. CVWave.UpdateWave sets
 * sides and visible, then has UpdateVisuals size and place the shape if it is visible. The late
 * update decides whether it is shown, takes changed shader data, and colours and turns it.
 */
using Corvelle.Core;

namespace Corvelle.Gameplay;

/// <summary>Draws a pulse as a square or a triangle that rolls along the line.</summary>
public sealed class CVWaveRenderer_Polygon : CVWaveRenderer
{
    private const float NaturalScale = 0.669f;
    private const float StartX = 20;
    private const float Travel = 110;
    private const float DegreesPerSecond = 100;
    private const float Brightness = 1.23f;

    /// <summary>
    /// Reaches the meshes only with the next UpdateVisuals.
    /// </summary>
    public int sides = 3;

    /// <summary>The pulse is between the ends of the line.</summary>
    private bool isOnLine;

    public required PolygonWave polygonMain { get; init; }

    public required PolygonWave polygonGlow { get; init; }

    public required PolygonWave polygonOutline { get; init; }

    public Node polyTrans => polygonMain.Node;

    public float polygonAngle { get; set => polyTrans.LocalAngle = field = value; }

    public IEnumerable<Renderer> Meshes => [polygonMain.meshRenderer, polygonGlow.meshRenderer, polygonOutline.meshRenderer];

    public static CVWaveRenderer_Polygon Create(Node parent, RowEntity ent)
    {
        Node node = parent.AddChild("Polygon");
        PolygonWave main = PolygonWave.Create(node, PolygonWave.Part.Base, RowArt.MarkOrder);
        return node.Add(new CVWaveRenderer_Polygon
        {
            ent = ent,
            polygonMain = main,
            polygonGlow = PolygonWave.Create(main.Node, PolygonWave.Part.Glow, RowArt.MarkOrder - 1),
            polygonOutline = PolygonWave.Create(main.Node, PolygonWave.Part.Outline, RowArt.MarkOrder - 1),
        });
    }

    public void SetPolygonSideLength(float s) => polyTrans.LocalScale = new Vector3(s, s, 1);

    public void SetPolygonSideCount(int n) => polygonMain.sides = polygonGlow.sides = polygonOutline.sides = n;

    public override void UpdateVisuals(float t, float wavePos, int pulseIndex)
    {
        if (waveAnimations[pulseIndex] is null)
            return;

        float height = GetWaveHeight(t, pulseIndex) * ent.oneshotRowController.waveHeightMultiplier;
        // Full height gives a scale of 0.669, half height about 0.335.
        SetPolygonSideLength(height / WaveAnimations.Height * NaturalScale);
        SetPolygonSideCount(sides);
        // Both ends are excluded, so a pulse at exactly 0 or 1 is hidden by the late update.
        isOnLine = wavePos is > 0 and < 1;
        // Runs from 20 to 130: a wavePos of 0.5 gives 75. Offsets can push wavePos out of range,
        // hence the clamp.
        polyTrans.LocalX = StartX + Travel * MathEx.Clamp01(wavePos);
    }

    public override void UpdateColor()
    {
        if (shaderDataToUse is not { } block)
            return;

        (float hue, float saturation, float value) = GetColor().ToHsv();
        Color color = Color.FromHsv(hue, saturation, value * Brightness);
        // The overlay's alpha is the strength of the tint: 0 keeps the row's colour, 1 replaces
        // it.
        color = Color.Lerp(color, block.overlayColor.WithAlpha(1), block.overlayColor.A);
        polygonMain.color = Color.Lerp(color, Color.Black, block.black).WithAlpha(block.opacity);
        polygonGlow.color = block.borderColor;

        // Without a border of the level's, a dark one keeps the shape clear of the background.
        polygonOutline.color =
            block.outline == 1 && block.borderColor.A > 0 ? block.borderColor : Swatches.Night0.WithAlpha(block.opacity);
    }

    protected override void OnLateUpdate()
    {
        polyTrans.Active = visible && isOnLine;
        if (!polyTrans.Active)
        {
            // A visible shape off the line stays enabled, to notice when it comes back on; a
            // hidden one rests until visible is set.
            Enabled = visible;
            return;
        }

        UpdateShaderDataSource();
        if (TakeChangedShaderData() is { } block)
        {
            polygonMain.TakeTextures(block);
            // Exactly one of glow and outline is drawn.
            polygonGlow.meshRenderer.Enabled = block.outline == 0 && block.borderColor.A > 0;
            polygonOutline.meshRenderer.Enabled = !polygonGlow.meshRenderer.Enabled;
        }

        // Runs even without changed shader data, because the row's colour is read afresh here.
        UpdateColor();
        // While the wave is frozen, timeSpentFrozen grows along with the clock, so the angle
        // stands still. At time 10 with no freeze, 1000 % 360 turns it 280 degrees back from the
        // offset. The remainder is taken before the cast to float, which keeps precision at large
        // times.
        if (wave is not null)
            polygonAngle = wave.polygonRotOffset - (float)(DegreesPerSecond * (Clock.Time - wave.timeSpentFrozen) % 360);
    }
}
