/*
 * Drives one quad whose shader shows a row's line and pulses, each pulse owning one component of
 * the shader's vectors. Create builds the node, quad and material, SetLength gives them a width,
 * and UpdateVisuals writes the shape of one pulse at a time. OnLateUpdate then shows or hides the
 * quad, passes on changed shader data and picks the count keyword from waveHeightCache, which
 * SetWaveHeight fills. For a shadow, OnLateUpdate only copies the line's position and scale, and
 * shadowAlpha takes the colours from its source.
 */
namespace Corvelle;

/// <summary>Draws a line with up to four pulses on it, as one quad whose shader does the work.</summary>
public sealed class CVWaveRenderer_Pulse : CVWaveRenderer
{
    /// <summary>Tall enough for the highest spike.</summary>
    private const float CanvasHeight = 160;

    /// <summary>
    /// Multiplies the triangle frequency while the wave is held, so 4 becomes 3.
    /// </summary>
    private const float HeldFrequency = 0.75f;
    private const string HeartKeyword = "HEART";
    private const string ShadowKeyword = "SHADOW";
    private const string OutlineKeyword = "OUTLINE";
    private const string GlowKeyword = "GLOW";

    /// <summary>
    /// Written as a bool by Create and read back as a float by WaveQuad.IsBlank, where 0 means no
    /// line.
    /// </summary>
    private static readonly ShaderProperty DrawsLine = "_DrawsLine";

    /// <summary>The keywords for two, three and four pulses.</summary>
    private static readonly string[] CountKeywords = ["_2WAVES", "_3WAVES", "_4WAVES"];

    /// <summary>
    /// One factor for each pulse slot, applied when UpdateVisuals next runs for that slot; 1
    /// changes nothing.
    /// </summary>
    public readonly float[] friendsWidthMultipliers = [1, 1, 1, 1];
    public readonly float[] friendsHeightMultipliers = [1, 1, 1, 1];
    public readonly float[] waveHeightCache = new float[maxPulses];

    public bool isHeart;
    /// <summary>
    /// The animation of the slot that was updated last, whichever pulse that was.
    /// </summary>
    public CVWaveAnimation? currentAnim;
    public Tween? shadowFadeTween;
    /// <summary>
    /// UpdatePulseCount finds at least 1, so starting at -1 makes its first call set the keywords.
    /// </summary>
    public int lastWaveCount = -1;

    public Material material => shaderRenderer!.OwnMaterial;

    public override float shadowAlpha
    {
        get => material.GetColor(waveColorID).A;
        set
        {
            // Without a pulse renderer as source there is no colour to copy, so the value is
            // dropped.
            if (source is not CVWaveRenderer_Pulse original)
                return;

            // The colour is read afresh on each write, so a fading shadow follows its source and
            // only the alpha is its own.
            material.SetColor(waveColorID, original.material.GetColor(waveColorID).WithAlpha(value));
            material.SetColor(colorOverlayID, original.material.GetColor(colorOverlayID));
        }
    }

    /// <param name="drawsLine">Whether the flat stretches between the pulses are drawn too.</param>
    public static CVWaveRenderer_Pulse Create(
        string name, Node parent, RowEntity ent, bool isShadow = false, bool drawsLine = true)
    {
        Node node = parent.AddChild(name);
        // The width is 0 until SetLength or FollowLine scales the node, and until then WaveQuad
        // counts as blank.
        node.ScaleXY(0, CanvasHeight);
        var canvas = new Rect(-0.5f, -0.5f, 1, 1);
        var quad = new WaveQuad
        {
            Mesh = Mesh.Quad(canvas),
            Bounds = canvas,
            Material = new Material("Shaders/Rows/Wave"),
            SortingOrder = drawsLine ? RowArt.LineOrder : RowArt.PulseOrder,
            Enabled = false,
        };
        var pulses = node.Add(new CVWaveRenderer_Pulse { ent = ent, isShadow = isShadow, shaderRenderer = node.Add(quad) });
        pulses.material.SetKeyword(ShadowKeyword, isShadow);
        // A shadow gets no line even when drawsLine is true, though its sorting order goes by
        // drawsLine alone.
        pulses.material.SetBool(DrawsLine, drawsLine && !isShadow);
        return pulses;
    }

    /// <summary>
    /// The quad that the wave's shader draws in, which cameras that look elsewhere skip. Without its line and with every pulse
    /// flat it draws nothing, and then it is not drawn at all.
    /// </summary>
    private sealed class WaveQuad : MeshRenderer
    {
        protected override bool IsBlank =>
            HasNoArea() || (Material.GetFloat(DrawsLine) == 0 && Material.GetVector(sineHeightID) == Vector4.Zero);

        /// <summary>
        /// Whether the quad is squashed flat in the world, as the waves of a row are while it shows no one-shot row: its node
        /// is scaled to nothing, so it covers no pixel.
        /// </summary>
        private bool HasNoArea()
        {
            // The first two rows are the node's x and y axes in the world. Their cross product is
            // zero when either has no length, as with a width of 0, or when they are parallel.
            Matrix4x4 world = Node.WorldMatrix;
            var across = new Vector3(world.M11, world.M12, world.M13);
            var up = new Vector3(world.M21, world.M22, world.M23);
            return Vector3.Cross(across, up) == Vector3.Zero;
        }
    }

    /// <summary>Makes the line reach from its parent's origin so far to the right.</summary>
    public void SetLength(float length)
    {
        // The quad is centred on its node, so moving it by half the length puts its left edge on
        // the origin: a length of 200 has its centre at 100 and its edges at 0 and 200.
        Node.ScaleX(length);
        Node.LocalX = length / 2;
        ResizeCanvas();
    }

    public void ResizeCanvas()
    {
        material.SetFloat(canvasWidthID, Node.LocalScale.X);
        material.SetFloat(canvasHeightID, Node.LocalScale.Y);
    }

    public override void UpdateVisuals(float t, float wavePos, int pulseIndex)
    {
        // An empty slot keeps the values last written to it, its cached height included.
        if (waveAnimations[pulseIndex] is not { } animation)
            return;

        currentAnim = animation;
        (float crawl, float frequency, float throb) = hold ? HeldModifiers() : (1, 1, 1);
        OneshotRowController row = ent.oneshotRowController;
        material.SetKeyword(HeartKeyword, isHeart);
        SetWaveWidth(animation.sineWidth.Evaluate(t) * row.waveWidthMultiplier * friendsWidthMultipliers[pulseIndex], pulseIndex);
        SetWaveHeight(
            throb * friendsHeightMultipliers[pulseIndex] * GetWaveHeight(t, pulseIndex) * row.waveHeightMultiplier, pulseIndex);
        SetTriangleOffset(crawl + animation.triangleOffset.Evaluate(t), pulseIndex);
        SetTriangleFrequency(frequency * animation.triangleFrequency.Evaluate(t), pulseIndex);
        SetTriangleOffsetLock(animation.triangleLock, pulseIndex);
        SetVectorComponent(waveTimeID, pulseIndex, wavePos);
    }

    public override void UpdateColor()
    {
        Color color = GetColor();
        material.SetColor(waveColorID, color);

        Color overlay = material.GetColor(colorOverlayID);
        Color shown = Color.Lerp(color, overlay, overlay.A);
        float settled = 1;
        if (flashDuration > 0)
        {
            flashTime += Clock.Delta;
            // Climbs from 1 - flash to 1 with the square of the time: a flash of 0.8 gives 0.2 at
            // first, 0.4 halfway and 1 at the end, taking the highlight from near white to the
            // shown colour.
            settled = 1 - flash + flash * MathF.Pow(flashTime / flashDuration, 2);
            if (flashTime > flashDuration)
                flashDuration = 0;
        }

        material.SetColor(waveHighlightColorID, Color.Lerp(Color.White, shown, settled));
    }

    public void SetVectorComponent(ShaderProperty propertyID, int pulseIndex, float x)
    {
        if (pulseIndex is < 0 or >= maxPulses)
            throw new ArgumentOutOfRangeException(nameof(pulseIndex), "Invalid Vector4 index!");

        // The vector is read and written back whole, so the components of the other pulses
        // survive.
        material.SetVector(propertyID, material.GetVector(propertyID).WithElement(pulseIndex, x));
    }

    public void SetWaveWidth(float value, int pulseIndex) => SetVectorComponent(sineWidthID, pulseIndex, value);

    public void SetWaveHeight(float value, int pulseIndex)
    {
        SetVectorComponent(sineHeightID, pulseIndex, value);
        // UpdatePulseCount reads this copy, so a height sent to the shader by another way would
        // not be counted.
        waveHeightCache[pulseIndex] = value;
    }

    public void SetTriangleOffset(float value, int pulseIndex) => SetVectorComponent(triangleOffsetID, pulseIndex, value);

    public void SetTriangleFrequency(float value, int pulseIndex) => SetVectorComponent(triangleFrequencyID, pulseIndex, value);

    public void SetTriangleOffsetLock(float value, int pulseIndex) => SetVectorComponent(triangleOffsetLockID, pulseIndex, value);

    public override void ShadowHide()
    {
        shadowFadeTween?.Kill();
        shaderRenderer!.Enabled = Enabled = false;
        material.SetColor(waveColorID, Color.Clear);
        material.SetColor(colorOverlayID, Color.Clear);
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
            // A fully transparent border turns both keywords off; otherwise an outline of 1 picks
            // the outline and 0 the glow.
            material.SetKeyword(OutlineKeyword, block.borderColor.A > 0 && block.outline == 1);
            material.SetKeyword(GlowKeyword, block.borderColor.A > 0 && block.outline == 0);
        }

        UpdatePulseCount();
        // Needed even when no shader data changed, because it also moves the flash on by
        // Clock.Delta.
        UpdateColor();
    }

    private static (float Crawl, float Frequency, float Throb) HeldModifiers()
    {
        // Whole steps make the crawl move in jerks: with 10 steps a second and a speed of 2, a
        // time of 1.27 gives 12 steps and a crawl of -2.4.
        double steps = Math.Floor(Clock.Time * CVWaveManager.heldwave_offsetFPS);
        float crawl = (float)(-steps / CVWaveManager.heldwave_offsetFPS * CVWaveManager.heldwave_offsetSpeed);
        // Brings the sine from -1..1 to 0..1, so the throb runs from heldwave_vertOffset to that
        // plus heldwave_vertMult.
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
        // Gaps count too: heights of 5, 0, 5, 0 give 3. With no height above 0 the search returns
        // -1, and the count is still 1.
        int count = Math.Max(1, Array.FindLastIndex(waveHeightCache, static height => height > 0) + 1);
        if (count == lastWaveCount)
            return;

        lastWaveCount = count;
        // Keyword 0 is for two pulses, hence i + 2; a count of 1 turns them all off.
        for (int i = 0; i < CountKeywords.Length; i++)
            material.SetKeyword(CountKeywords[i], count == i + 2);
    }
}
