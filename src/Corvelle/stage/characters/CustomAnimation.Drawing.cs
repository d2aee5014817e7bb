namespace Corvelle;

public sealed partial class CustomAnimation
{
    private static readonly ShaderProperty GlowTexture = "_GlowTex";
    private static readonly ShaderProperty OutlineTexture = "_OutlineTex";

    /// <summary>How far the sprite shader's glow or outline reaches past a picture's visible pixels, with one to spare.</summary>
    private const float BorderReach = 4;

    public bool setup;

    private readonly Mesh mesh = new();
    private bool warnedOfMissingSheet;

    /// <summary>What draws the character on the stage.</summary>
    public MeshRenderer renderer =>
        field ??= Node.Get<MeshRenderer>() ?? Node.Add(new MeshRenderer { Material = QuillSprite.SpriteMaterial });

    /// <summary>What draws the portrait in the interface.</summary>
    public TextureImage rawImage => field ??= Node.GetOrAdd<TextureImage>();

    private Material DrawingMaterial =>
        renderMode == RenderMode.RawImage ? rawImage.Material ??= new Material() : renderer.OwnMaterial;

    /// <summary>Gives a node a player that draws on the stage. Do this before the node gets an <see cref="Entity"/>.</summary>
    public static CustomAnimation AddTo(Node node)
    {
        CustomAnimation player = node.Add<CustomAnimation>();
        player.Setup();
        return player;
    }

    public void Setup()
    {
        if (setup)
            return;

        setup = true;
        if (renderMode == RenderMode.RawImage)
            (rawImage.Material, rawImage.Texture) = (rawImage.Material?.Clone(), Texture.Transparent);
        else
            renderer.Mesh = mesh;
    }

    public void UpdateTexture()
    {
        // Asked for in every late update: a material that already shows the sheet stays shared, untouched.
        if (renderMode != RenderMode.RawImage && ShowsSheet(renderer.Material))
            return;

        Material material = DrawingMaterial;
        material.MainTexture = data.mainTexture;
        if (renderMode == RenderMode.RawImage)
            rawImage.Texture = data.mainTexture ?? Texture.Transparent;

        if (!ShowsBorders(material))
        {
            material.SetTexture(GlowTexture, BorderOrNone(data.glowTexture));
            material.SetTexture(OutlineTexture, BorderOrNone(data.outlineTexture));
        }
    }

    private bool ShowsSheet(Material material) => material.MainTexture == data.mainTexture && ShowsBorders(material);

    private bool ShowsBorders(Material material) =>
        material.GetTexture(GlowTexture) == BorderOrNone(data.glowTexture)
        && material.GetTexture(OutlineTexture) == BorderOrNone(data.outlineTexture);

    /// <summary>
    /// A border picture of a single pixel is none: the shader then works the border out from the sheet. Left unset, the
    /// material draws alike with the stage's sprites and shares their draw calls.
    /// </summary>
    private static Texture? BorderOrNone(Texture? border) => border is null || border.Width <= 1 ? null : border;

    /// <summary>Draws the current frame again, for instance about a new pivot.</summary>
    public void UpdateMesh()
    {
        if (currentClip is not { } clip || clipFrame < 0)
            return;

        UpdateTexture();
        Rect? cell =
            clip.frames.Length == 0 ? null : data.GetUVsForSheetFrame(clip.frames[Math.Min(clipFrame, clip.frames.Length - 1)]);
        if (renderMode == RenderMode.RawImage)
            ShowPortrait(clip, cell);
        else
            ShowOnStage(clip, cell);
    }

    private void ShowPortrait(CustomAnimationClip clip, Rect? cell)
    {
        DrawingMaterial.Color = cell is null ? Color.Clear : Color.White;
        if (cell is not { } uv || data.mainTexture is not { } sheet)
            return;

        var size = new Vector2(clip.portraitSize.x, clip.portraitSize.y);
        rawImage.Uv = new Rect(uv.Min + clip.portraitOffset / sheet.Size, size / sheet.Size);
    }

    private void ShowOnStage(CustomAnimationClip clip, Rect? cell)
    {
        mesh.Clear();
        if (cell is not { } uv)
            return;

        var size = new Vector2(data.spriteSize.x, data.spriteSize.y);
        var area = new Rect(-clip.pivotOffset - new Vector2(pivotX, pivotY) * size, size);
        mesh.AddQuad(area, uv, Color.White);
        renderer.Bounds = area;
        renderer.CoveredArea = CoveredPart(area, uv);
        // The frame's bounds go with the shape, not in the material, so that characters of one sheet share a draw call.
        renderer.ShapeData = new Vector4(uv.X, uv.Y, uv.Right, uv.Top);
    }

    /// <summary>
    /// The part of the frame's area that its visible pixels, those of its border pictures and the shader's own glow can reach,
    /// so that other sprites may be drawn out of turn past the frame's empty margin.
    /// </summary>
    private Rect? CoveredPart(Rect area, Rect uv)
    {
        if (data.mainTexture is not { } sheet || renderer.Material.Shader != QuillSprite.SpriteMaterial.Shader)
            return null;

        var cell = new Rect(uv.Min * sheet.Size, uv.Size * sheet.Size);
        Rect visible = sheet.VisibleArea(cell);
        foreach (Texture border in (ReadOnlySpan<Texture>)[data.glowTexture, data.outlineTexture])
        {
            // A border picture is read at the same place as the sheet; one of another size is read elsewhere.
            if (border.Width <= 1)
                continue;
            if (border.Size != sheet.Size)
                return null;

            visible = Union(visible, border.VisibleArea(cell));
        }

        Vector2 unitsPerPixel = area.Size / cell.Size;
        var covered = new Rect(
            area.Min + (visible.Min - cell.Min - new Vector2(BorderReach)) * unitsPerPixel,
            (visible.Size + new Vector2(2 * BorderReach)) * unitsPerPixel);
        return covered.Intersect(area);
    }

    private static Rect Union(Rect a, Rect b) =>
        a.Width <= 0 || a.Height <= 0 ? b
        : b.Width <= 0 || b.Height <= 0 ? a
        : Rect.FromCorners(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    private bool HasSheet()
    {
        bool isMissing = data.mainTexture is null;
        if (isMissing && currentClip is not null && !warnedOfMissingSheet)
        {
            Log.Warning($"{Node.Name} has no sprite sheet to draw.");
            mesh.Clear();
        }

        warnedOfMissingSheet = isMissing && currentClip is not null;
        return !isMissing;
    }
}
