using Corvelle.Core;
using Corvelle.Effects;

namespace Corvelle.Gameplay;

/// <summary>
/// Draws a line with up to four pulses on it, as one quad that the trace's shader draws pixel by pixel. Its values are in a row of
/// the shape table that it keeps for its life, so that it shares the draw call of the rows' other pieces.
/// </summary>
public sealed class CVWaveRenderer_Pulse : CVWaveRenderer
{
    /// <summary>Tall enough for the highest spike.</summary>
    private const float CanvasHeight = 160;

    /// <summary>The width of a canvas that has not been given its length yet.</summary>
    private const float FirstCanvasWidth = 144;

    /// <summary>Where a pulse is on its line before it is first placed: in the middle.</summary>
    private const float FirstWaveTime = 0.5f;

    /// <summary>The w of the shape data by which the trace's shader knows a wave, whose x is its row of the shape table.</summary>
    private const float WaveMark = -2;

    private const float HeldFrequency = 0.75f;

    // The components of the style value.
    private const int StyleDrawsLine = 0;
    private const int StyleHeart = 1;
    private const int StyleShadow = 2;
    private const int StyleGlow = 3;

    public readonly float[] friendsWidthMultipliers = [1, 1, 1, 1];
    public readonly float[] friendsHeightMultipliers = [1, 1, 1, 1];
    public readonly float[] waveHeightCache = new float[maxPulses];

    public bool isHeart;
    public CVWaveAnimation? currentAnim;
    public Tween? shadowFadeTween;
    public int lastWaveCount = -1;

    /// <summary>The row of the shape table that holds this renderer's values.</summary>
    private int tableRow;

    public Material material => shaderRenderer!.OwnMaterial;

    public override float shadowAlpha
    {
        get => GetColor(WaveValue.WaveColor).A;
        set
        {
            if (source is not CVWaveRenderer_Pulse original)
                return;

            SetColor(WaveValue.WaveColor, original.GetColor(WaveValue.WaveColor).WithAlpha(value));
            SetColor(WaveValue.ShadowOverlay, original.material.GetColor(CVShaderProperties.OverlayColorID));
        }
    }

    /// <summary>One of the values that the shader draws the wave by, as it stands in the shape table.</summary>
    public Vector4 GetValue(WaveValue value) => ShapeTable.Get(tableRow, (int)value);

    public Color GetColor(WaveValue value) => Color.FromVector(GetValue(value));

    /// <param name="drawsLine">Whether the flat stretches between the pulses are drawn too.</param>
    public static CVWaveRenderer_Pulse Create(
        string name, Node parent, RowEntity ent, bool isShadow = false, bool drawsLine = true)
    {
        Node node = parent.AddChild(name);
        node.ScaleXY(0, CanvasHeight);
        var canvas = new Rect(-0.5f, -0.5f, 1, 1);
        int row = ShapeTable.Take();
        var quad = new WaveQuad
        {
            Mesh = Mesh.Quad(canvas),
            Bounds = canvas,
            Material = RowArt.TraceMaterial,
            Texture = RowArt.SharedTexture,
            ShapeData = new Vector4(row, 0, 0, WaveMark),
            SortingOrder = drawsLine ? RowArt.LineOrder : RowArt.PulseOrder,
            Enabled = false,
            tableRow = row,
        };
        var pulses = node.Add(new CVWaveRenderer_Pulse { ent = ent, isShadow = isShadow, shaderRenderer = node.Add(quad) });
        pulses.tableRow = row;
        pulses.Own(new TableRowReturn(row));
        pulses.SetValue(WaveValue.WaveTime, new Vector4(FirstWaveTime));
        pulses.SetValue(WaveValue.WaveColor, Vector4.One);
        pulses.SetValue(WaveValue.WaveHighlightColor, Vector4.One);
        pulses.SetValue(WaveValue.Canvas, new Vector4(FirstCanvasWidth, CanvasHeight, 1, 0));
        pulses.SetStyle(StyleDrawsLine, drawsLine && !isShadow);
        pulses.SetStyle(StyleShadow, isShadow);
        return pulses;
    }

    /// <summary>
    /// The quad that the wave is drawn in, which cameras that look elsewhere skip. Without its line and with every pulse flat it
    /// draws nothing, and then it is not drawn at all.
    /// </summary>
    private sealed class WaveQuad : MeshRenderer
    {
        public required int tableRow;

        protected override bool IsBlank =>
            HasNoArea()
            || (ShapeTable.Get(tableRow, (int)WaveValue.Style)[StyleDrawsLine] == 0
                && ShapeTable.Get(tableRow, (int)WaveValue.SineHeight) == Vector4.Zero);

        /// <summary>
        /// Whether the quad is squashed flat in the world, as the waves of a row are while it shows no one-shot row: its node
        /// is scaled to nothing, so it covers no pixel.
        /// </summary>
        private bool HasNoArea()
        {
            Matrix4x4 world = Node.WorldMatrix;
            var across = new Vector3(world.M11, world.M12, world.M13);
            var up = new Vector3(world.M21, world.M22, world.M23);
            return Vector3.Cross(across, up) == Vector3.Zero;
        }
    }

    /// <summary>
    /// Sets how the trace draws this wave, as a test bench switches it: the flat line between the pulses, hearts for
    /// pulses, the shadow's look, the glow, and how many pulses the trace works through.
    /// </summary>
    public void SetLook(bool drawsLine, bool heart, bool shadow, bool glow, int pulses)
    {
        SetStyle(StyleDrawsLine, drawsLine);
        SetStyle(StyleHeart, heart);
        SetStyle(StyleShadow, shadow);
        SetStyle(StyleGlow, glow);
        SetValue(WaveValue.Canvas, GetValue(WaveValue.Canvas) with { Z = pulses });
    }

    /// <summary>Makes the line reach from its parent's origin so far to the right.</summary>
    public void SetLength(float length)
    {
        Node.ScaleX(length);
        Node.LocalX = length / 2;
        ResizeCanvas();
    }

    public void ResizeCanvas() =>
        SetValue(WaveValue.Canvas, GetValue(WaveValue.Canvas) with { X = Node.LocalScale.X, Y = Node.LocalScale.Y });

    public override void UpdateVisuals(float t, float wavePos, int pulseIndex)
    {
        if (waveAnimations[pulseIndex] is not { } animation)
            return;

        currentAnim = animation;
        (float crawl, float frequency, float throb) = hold ? HeldModifiers() : (1, 1, 1);
        OneshotRowController row = ent.oneshotRowController;
        SetStyle(StyleHeart, isHeart);
        SetWaveWidth(animation.sineWidth.Evaluate(t) * row.waveWidthMultiplier * friendsWidthMultipliers[pulseIndex], pulseIndex);
        SetWaveHeight(
            throb * friendsHeightMultipliers[pulseIndex] * GetWaveHeight(t, pulseIndex) * row.waveHeightMultiplier, pulseIndex);
        SetTriangleOffset(crawl + animation.triangleOffset.Evaluate(t), pulseIndex);
        SetTriangleFrequency(frequency * animation.triangleFrequency.Evaluate(t), pulseIndex);
        SetTriangleOffsetLock(animation.triangleLock, pulseIndex);
        SetVectorComponent(WaveValue.WaveTime, pulseIndex, wavePos);
    }

    public override void UpdateColor()
    {
        Color color = GetColor();
        SetColor(WaveValue.WaveColor, color);

        Color overlay = material.GetColor(CVShaderProperties.OverlayColorID);
        Color shown = Color.Lerp(color, overlay, overlay.A);
        float settled = 1;
        if (flashDuration > 0)
        {
            flashTime += Clock.Delta;
            settled = 1 - flash + flash * MathF.Pow(flashTime / flashDuration, 2);
            if (flashTime > flashDuration)
                flashDuration = 0;
        }

        SetColor(WaveValue.WaveHighlightColor, Color.Lerp(Color.White, shown, settled));
    }

    public void SetVectorComponent(WaveValue value, int pulseIndex, float x)
    {
        if (pulseIndex is < 0 or >= maxPulses)
            throw new ArgumentOutOfRangeException(nameof(pulseIndex), "Invalid Vector4 index!");

        SetValue(value, GetValue(value).WithElement(pulseIndex, x));
    }

    public void SetWaveWidth(float value, int pulseIndex) => SetVectorComponent(WaveValue.SineWidth, pulseIndex, value);

    public void SetWaveHeight(float value, int pulseIndex)
    {
        SetVectorComponent(WaveValue.SineHeight, pulseIndex, value);
        waveHeightCache[pulseIndex] = value;
    }

    public void SetTriangleOffset(float value, int pulseIndex) => SetVectorComponent(WaveValue.TriangleOffset, pulseIndex, value);

    public void SetTriangleFrequency(float value, int pulseIndex) =>
        SetVectorComponent(WaveValue.TriangleFrequency, pulseIndex, value);

    public void SetTriangleOffsetLock(float value, int pulseIndex) =>
        SetVectorComponent(WaveValue.TriangleOffsetLock, pulseIndex, value);

    public override void ShadowHide()
    {
        shadowFadeTween?.Kill();
        shaderRenderer!.Enabled = Enabled = false;
        SetColor(WaveValue.WaveColor, Color.Clear);
        SetColor(WaveValue.ShadowOverlay, Color.Clear);
    }

    public override void ShadowFade(float duration)
    {
        shadowFadeTween?.Kill();
        shadowFadeTween = Tween.To(() => shadowAlpha, alpha => shadowAlpha = alpha, 0, duration)
            .Eased(gc.shadowFadeEase).WithTarget(this).OnComplete(ShadowHide);
    }

    protected override void OnLateUpdate()
    {
        if (isShadow)
        {
            FollowLine();
            return;
        }

        shaderRenderer!.Enabled = visible;
        if (!visible)
        {
            Enabled = false;
            return;
        }

        if (ent.row is null)
            return;

        UpdateShaderDataSource();
        if (TakeChangedShaderData() is { } block)
        {
            block.SetPropertiesInRenderer(shaderRenderer);
            SetStyle(StyleGlow, block.borderColor.A > 0 && block.outline == 0);
        }

        UpdatePulseCount();
        UpdateColor();
    }

    private static (float Crawl, float Frequency, float Throb) HeldModifiers()
    {
        double steps = Math.Floor(Clock.Time * CVWaveManager.heldwave_offsetFPS);
        float crawl = (float)(-steps / CVWaveManager.heldwave_offsetFPS * CVWaveManager.heldwave_offsetSpeed);
        float swell = (float)(Math.Sin(Clock.Time * CVWaveManager.heldwave_speed) + 1) / 2;
        return (crawl, HeldFrequency, CVWaveManager.heldwave_vertOffset + CVWaveManager.heldwave_vertMult * swell);
    }

    private void FollowLine()
    {
        Node line = manager!.firstWave.multiPulse_PulseRenderer!.Node;
        Node.LocalPosition = line.LocalPosition + new Vector3(x_offset, 0, 0);
        Node.LocalScale = line.LocalScale;
    }

    /// <summary>The shader only works through the slots up to the last one in use.</summary>
    private void UpdatePulseCount()
    {
        int count = Math.Max(1, Array.FindLastIndex(waveHeightCache, static height => height > 0) + 1);
        if (count == lastWaveCount)
            return;

        lastWaveCount = count;
        SetValue(WaveValue.Canvas, GetValue(WaveValue.Canvas) with { Z = count });
    }

    /// <summary>Gives the table row back when the renderer goes, whether or not it ever came to life.</summary>
    private sealed class TableRowReturn(int row) : IDisposable
    {
        public void Dispose() => ShapeTable.Return(row);
    }

    private void SetValue(WaveValue value, Vector4 vector) => ShapeTable.Set(tableRow, (int)value, vector);

    private void SetColor(WaveValue value, Color color) => SetValue(value, color.ToVector());

    private void SetStyle(int component, bool on) => SetVectorComponent(WaveValue.Style, component, on ? 1 : 0);
}
