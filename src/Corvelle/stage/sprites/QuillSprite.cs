using Corvelle.Core;
using Corvelle.Effects;

namespace Corvelle.Stages;

/// <summary>A stage sprite: it is drawn with the sprite shader, and can flash, take an overlay colour and bend.</summary>
public class QuillSprite : QuillBaseSprite
{
    /// <summary>How far a glow reaches past the picture, in its pixels.</summary>
    private const float BorderMargin = 3;

    /// <summary>
    /// What a full flash adds to the w of the shape data, for a sprite whose shader reads its flash there: the whole part of
    /// w stays the kind of piece it is.
    /// </summary>
    public const float FlashInShapeScale = 0.25f;

    // The flash of a sprite that carries it with its shape.
    private float shapeFlash;

    /// <summary>The tweens that <see cref="KillAllTweens"/> ends.</summary>
    public readonly List<Tween> tweens = [];

    /// <summary>The sprite's last flash and the accessors it moves, kept so that the next flash plays it again.</summary>
    internal ValueTween? flashTween;

    internal Func<float>? readFlash;
    internal Action<float>? writeFlash;

    // Whether the material glows, kept with the material and the change count it was read at: looking the colour up among
    // the material's values on every draw costs more than the rest of drawing a plain quad.
    private Material? glowReadFrom;
    private int glowReadAtVersion;
    private bool glows;

    public QuillSprite() => Material = SpriteMaterial;

    /// <summary>
    /// The sprite shader at its defaults, shared by sprites and characters until they need values of their own.
    /// </summary>
    public static Material SpriteMaterial => field ??= new Material("Shaders/Sprite");

    public float x => Node.X;

    public float y => Node.Y;

    public float width => MathF.Abs(MeshRect.Width);

    public float height => MathF.Abs(MeshRect.Height);

    public float flash
    {
        get => flashInShape ? shapeFlash : Material.GetFloat(CVShaderProperties.FlashID);
        set
        {
            if (flashInShape)
                shapeFlash = value;
            else
                OwnMaterial.SetFloat(CVShaderProperties.FlashID, value);
        }
    }

    /// <summary>
    /// Whether its material's shader reads the flash from the shape's data rather than from the material, so that a flashing
    /// sprite shares a draw call with those beside it that do not flash.
    /// </summary>
    public bool flashInShape { get; set; }

    public Color overlayColor { get => Material.GetColor(CVShaderProperties.OverlayColorID); set => OwnMaterial.SetColor(CVShaderProperties.OverlayColorID, value); }

    /// <summary>A new node that shows a sprite.</summary>
    public static QuillSprite Create(string name, Node? parent, Sprite? sprite, int sortingOrder = 0) =>
        new Node(name, parent).Add(new QuillSprite { Sprite = sprite, SortingOrder = sortingOrder });

    /// <summary>
    /// Adds a sprite that shows a region of a texture, with its anchor in pixels from the region's bottom left.
    /// </summary>
    public static QuillSprite CreateFromTexture(Node node, Texture texture, Rect region, Vector2 anchor) =>
        node.Add(new QuillSprite { Sprite = new Sprite(texture, region, anchor) });

    public void ScaleX(float scale) => Scale = Scale with { X = scale };

    public void ScaleY(float scale) => Scale = Scale with { Y = scale };

    public void ScaleXY(float scale) => Scale = new Vector2(scale);

    public void Rotate2D(float deg, bool relative = false) => Node.Rotate2D(deg, relative);

    /// <summary>
    /// Moves the lower left and upper right corners by the given amounts, by moving the node and scaling the sprite.
    /// </summary>
    public void ReshapeBounds(Vector2 dMin, Vector2 dMax)
    {
        const float SmallestTexel = 0.1f;
        if (Sprite is null)
            return;

        Rect unscaled = Area(Sprite);
        Vector2 oldCorner = unscaled.Min * Vector2.Abs(Scale);
        Vector2 size = unscaled.Size * Vector2.Abs(Scale) + dMax - dMin;
        Vector2 scale = Scale;
        Vector2 shift = default;
        for (int axis = 0; axis < 2; axis++)
        {
            if (size[axis] < SmallestTexel)
                continue;

            scale[axis] = MathF.CopySign(size[axis] / unscaled.Size[axis], scale[axis]);
            shift[axis] = oldCorner[axis] + dMin[axis] - unscaled.Min[axis] * MathF.Abs(scale[axis]);
        }

        Scale = scale;
        Node.Position = Node.ToWorld(shift.WithZ(0));
    }

    public void KillAllTweens()
    {
        foreach (Tween tween in tweens)
            tween.Kill();

        tweens.Clear();
    }

    /// <summary>Ends every tween of <see cref="tweens"/> but one, which stays listed.</summary>
    public void KillAllTweensBut(Tween? spared)
    {
        foreach (Tween tween in tweens)
        {
            if (tween != spared)
                tween.Kill();
        }

        tweens.Clear();
        if (spared is not null)
            tweens.Add(spared);
    }

    // A glow or an outline lies outside the picture, so it needs a margin to be drawn in.
    protected override void Draw(DrawBatch batch)
    {
        if (flashInShape)
            batch.ShapeData = ShapeData with { W = ShapeData.W + MathEx.Clamp01(shapeFlash) * FlashInShapeScale };

        bool isPlainQuad = Mode == default && !(useBend && curve != 0);
        if (!isPlainQuad || Sprite is not { } sprite || Color.A <= 0 || !Glows())
        {
            base.Draw(batch);
            return;
        }

        Rect area = MeshRect;
        Vector2 low = new Vector2(-BorderMargin) / sprite.Size;
        Vector2 high = Vector2.One - low;
        batch.Use(Material, sprite.Texture);
        batch.Quads([Corner(low), Corner(new Vector2(high.X, low.Y)), Corner(high), Corner(new Vector2(low.X, high.Y))]);

        Vertex Corner(Vector2 at) => new(area.Min + area.Size * at, sprite.Uv.Min + sprite.Uv.Size * at, Color, at);
    }

    /// <summary>Whether the material's glow colour shows, read again only when the material or one of its values changed.</summary>
    private bool Glows()
    {
        Material material = Material;
        if (material != glowReadFrom || material.Version != glowReadAtVersion)
        {
            glows = material.GetColor(CVShaderProperties.GlowColorID).A > 0;
            (glowReadFrom, glowReadAtVersion) = (material, material.Version);
        }

        return glows;
    }
}
