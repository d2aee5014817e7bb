using Corvelle.Effects;

namespace Corvelle.Stages;

public sealed partial class CustomAnimation
{
    private static readonly ShaderProperty GlowTexture = "_GlowTex";
    private static readonly ShaderProperty OutlineTexture = "_OutlineTex";
    private static readonly ShaderProperty SpecialFade = "_SpecialFade";

    /// <summary>How far the sprite shader's glow or outline reaches past a picture's visible pixels, with one to spare.</summary>
    private const float BorderReach = 4;

    public bool setup;

    private readonly Mesh mesh = new();
    private bool warnedOfMissingSheet;

    /// <summary>The stage's material as it stood when it was last found to show the sheet: none, until it is.</summary>
    private ShownSheet shownSheet;

    /// <summary>What draws the character on the stage.</summary>
    public MeshRenderer renderer =>
        field ??= Node.Get<MeshRenderer>() ?? Node.Add(new SheetRenderer(this) { Material = QuillSprite.SpriteMaterial });

    /// <summary>
    /// Added to the top of the frame's bounds in the shape data, for a shader that draws other shapes beside characters and
    /// tells a character's by it; zero for the sprite shader. The sheet is then never tiled.
    /// </summary>
    public float frameMark;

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
        if (renderMode != RenderMode.RawImage && ShowsSheetOnStage(renderer.Material))
            return;

        Material material = DrawingMaterial;
        material.MainTexture = data.mainTexture;
        if (renderMode == RenderMode.RawImage)
            rawImage.Texture = data.mainTexture ?? Texture.Transparent;

        if (!ShowsBorders(material))
            GiveBorders(material);
    }

    /// <summary>
    /// Gives the stage's material the border sheets while a glow or an outline shows, and takes them away while none does, as
    /// it is drawn: the glow's colour may change after the late update.
    /// </summary>
    private void MatchBorders()
    {
        if (renderMode == RenderMode.RawImage)
            return;

        Material material = renderer.Material;
        if (!StillShowsSheet(material) && !ShowsBorders(material))
            GiveBorders(renderer.OwnMaterial);
    }

    /// <summary>
    /// Does for a still frame, as it is drawn, what its late update would have: the sheets, changed in place since, go in the
    /// material; whether there is still a sheet to draw.
    /// </summary>
    private bool ReadyStillFrame()
    {
        if (!HasSheet())
        {
            Wake();
            return false;
        }

        UpdateTexture();
        return true;
    }

    private void GiveBorders(Material material)
    {
        material.SetTexture(GlowTexture, Border(material, data.glowTexture));
        material.SetTexture(OutlineTexture, Border(material, data.outlineTexture));
    }

    /// <summary>
    /// Whether the stage's material shows the sheet and the border sheets it needs now. Asked in every late update and every
    /// draw, so the answer is kept while the material, its values and the sheets stay as they were when it was found.
    /// </summary>
    private bool ShowsSheetOnStage(Material material)
    {
        if (StillShowsSheet(material))
            return true;

        bool shows = material.MainTexture == data.mainTexture && ShowsBorders(material);
        shownSheet = shows ? new ShownSheet(material, material.Version, material.MainTexture, data) : default;
        return shows;
    }

    private bool StillShowsSheet(Material material) =>
        shownSheet.Material == material && shownSheet.Version == material.Version
        && shownSheet.MainTexture == material.MainTexture && shownSheet.Sheet == data.mainTexture
        && shownSheet.Glow == data.glowTexture && shownSheet.Outline == data.outlineTexture;

    private bool ShowsBorders(Material material) =>
        material.GetTexture(GlowTexture) == Border(material, data.glowTexture)
        && material.GetTexture(OutlineTexture) == Border(material, data.outlineTexture);

    /// <summary>
    /// The border sheet that a material needs: none while its glow colour is clear, since the shader then reads no border, so
    /// that the character draws alike with what has no border sheets.
    /// </summary>
    private Texture? Border(Material material, Texture? border) =>
        renderMode == RenderMode.RawImage || material.GetColor(CVShaderProperties.GlowColorID).A > 0 ? BorderOrNone(border) : null;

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
        (renderer as SheetRenderer)?.KeepQuad(mesh, area, uv);
        renderer.Bounds = area;
        renderer.CoveredArea = CoveredPart(area, uv);
        // The frame's bounds go with the shape, not in the material, so that characters of one sheet share a draw call.
        renderer.ShapeData = new Vector4(uv.X, uv.Y, uv.Right, uv.Top + frameMark);
    }

    /// <summary>
    /// The part of the frame's area that its visible pixels, those of its border pictures and the shader's own glow can reach,
    /// so that other sprites may be drawn out of turn past the frame's empty margin.
    /// </summary>
    private Rect? CoveredPart(Rect area, Rect uv)
    {
        if (data.mainTexture is not { } sheet || (renderer.Material.Shader != QuillSprite.SpriteMaterial.Shader && frameMark == 0))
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

    /// <summary>A material, the count of its changes and its main texture, and the sheets that it was found to show.</summary>
    private readonly record struct ShownSheet(Material? Material, int Version, Texture? MainTexture, Texture? Sheet, Texture? Glow, Texture? Outline)
    {
        public ShownSheet(Material material, int version, Texture? mainTexture, CustomAnimationData data)
            : this(material, version, mainTexture, data.mainTexture, data.glowTexture, data.outlineTexture)
        {
        }
    }

    /// <summary>Draws a character's frame, its material first given the border sheets it needs now.</summary>
    private sealed class SheetRenderer(CustomAnimation owner) : MeshRenderer
    {
        // The frame's quad as the character last made its mesh; the mesh, its vertices and indices, which are the mesh's for
        // good and held here to be reached the sooner, and the count of the vertices' changes then.
        private (Mesh? Mesh, VertexList? Vertices, List<int>? Indices, int Changes, Rect Area, Rect Uv) quad;

        public void KeepQuad(Mesh made, Rect area, Rect uv) =>
            quad = (made, made.Vertices, made.Indices, made.Vertices.Changes, area, uv);

        protected override void Draw(DrawBatch batch)
        {
            // A still frame made ready has its borders matched.
            if (owner.IsResting)
            {
                if (!owner.ReadyStillFrame())
                    return;
            }
            else
                owner.MatchBorders();

            if (StillHoldsQuad())
            {
                batch.Use(Material, Texture);
                batch.MeshQuad(quad.Area, quad.Uv, Color.White, Color);
            }
            else
                base.Draw(batch);
        }

        /// <summary>
        /// The frame's quad where the sprite shader draws it wholly opaque: every pixel of the frame opaque, and neither a
        /// tint, an opacity nor a wipe that lets anything through; the shader's glow shows only where the paint does not
        /// cover. Stacked decorations under an opaque one then cost nothing to draw.
        /// </summary>
        protected override Rect? OpaqueBounds
        {
            get
            {
                if (ShownSheet() is not { } sheet || !LetsNothingThrough(Material))
                    return null;

                // Blended between texels, the frame's edge takes in its neighbours, unless the whole sheet is opaque.
                Rect cell = new(quad.Uv.Min * sheet.Size, quad.Uv.Size * sheet.Size);
                Rect read = sheet.Filter == TextureFilter.Point ? cell : new Rect(0, 0, sheet.Width, sheet.Height);
                return sheet.CoverageOf(read) == PictureCoverage.Opaque ? quad.Area : null;
            }
        }

        /// <summary>
        /// The frame, drawn point by point and not repeated or shifted, where no glow or outline reaches past its pixels: it
        /// then draws only where they show, and opaquely there where each pixel is wholly opaque or wholly clear and nothing
        /// lets anything through. Decorations of one picture stacked in one place then cost one to draw.
        /// </summary>
        protected override Silhouette? Silhouette
        {
            get
            {
                Material material = Material;
                if (ShownSheet() is not { Filter: TextureFilter.Point } sheet || material.TextureScale != Vector2.One
                    || material.TextureOffset != Vector2.Zero
                    || (material.GetColor(CVShaderProperties.GlowColorID).A > 0 && material.GetFloat(CVShaderProperties.HideOutlineID) < 0.5f))
                    return null;

                Rect cell = new(quad.Uv.Min * sheet.Size, quad.Uv.Size * sheet.Size);
                bool opaque = LetsNothingThrough(material) && sheet.CoverageOf(cell) != PictureCoverage.Partly;
                return new Silhouette(sheet, quad.Uv, quad.Area, opaque);
            }
        }

        /// <summary>The sheet, where the sprite shader draws the frame's kept quad from it as the character shows it.</summary>
        private Texture? ShownSheet() =>
            StillHoldsQuad() && Texture is null && Material.Shader == QuillSprite.SpriteMaterial.Shader
            && Material.MainTexture is { } sheet && sheet == owner.data.mainTexture
                ? sheet
                : null;

        private bool LetsNothingThrough(Material material) =>
            Color.A >= 1 && material.Color.A >= 1 && material.GetFloat(CVShaderProperties.OpacityID) >= 1
            && material.GetVector(SpecialFade).Y <= 0;

        /// <summary>
        /// Whether the mesh is still the one quad the character made, so that it may be drawn from what was kept of it. Others
        /// may edit the mesh, as a row clears it: every edit of its vertices is counted, and its indices change only in number.
        /// </summary>
        private bool StillHoldsQuad() =>
            Mesh is not null && Mesh == quad.Mesh && quad.Vertices!.Changes == quad.Changes && quad.Indices!.Count == 6
            && !ReadsPictureBehind;

        // The late update puts the sheet in a new material.
        protected override void MaterialReplaced() => owner.Wake();
    }
}
