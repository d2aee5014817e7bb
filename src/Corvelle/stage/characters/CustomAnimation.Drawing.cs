namespace Corvelle;

public sealed partial class CustomAnimation
{
    private static readonly ShaderProperty GlowTexture = "_GlowTex";
    private static readonly ShaderProperty OutlineTexture = "_OutlineTex";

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
        Material material = DrawingMaterial;
        material.MainTexture = data.mainTexture;
        if (renderMode == RenderMode.RawImage)
            rawImage.Texture = data.mainTexture ?? Texture.Transparent;

        if (material.GetTexture(GlowTexture) != data.glowTexture || material.GetTexture(OutlineTexture) != data.outlineTexture)
        {
            material.SetTexture(GlowTexture, data.glowTexture);
            material.SetTexture(OutlineTexture, data.outlineTexture);
        }
    }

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
        // The frame's bounds go with the shape, not in the material, so that characters of one sheet share a draw call.
        renderer.ShapeData = new Vector4(uv.X, uv.Y, uv.Right, uv.Top);
    }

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
