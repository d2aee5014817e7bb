namespace Corvelle.Engine.Graphics;

/// <summary>Draws a sprite with its pivot on the node.</summary>
public class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    /// <summary>Multiplies the sprite's colours.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Mirrors the sprite about its pivot.</summary>
    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public SpriteDrawMode Mode { get; set; }

    /// <summary>The size to fill, in place of the sprite's own.</summary>
    public Vector2? Size { get; set; }

    /// <summary>
    /// The point that sits on the node, from (0, 0) at the bottom left to (1, 1), in place of the sprite's pivot.
    /// </summary>
    public Vector2? Anchor { get; set; }

    /// <summary>Scales the picture without scaling the node's children.</summary>
    public Vector2 Scale { get; set; } = Vector2.One;

    public override Rect? LocalBounds
    {
        get
        {
            if (Sprite is null)
                return default(Rect);

            Rect area = Area(Sprite);
            Vector2 scale = SignedScale;
            return Rect.FromCorners(area.Min * scale, area.Max * scale);
        }
    }

    protected internal override bool DrawsOnlyWithinBounds => !Material.Shader.HasVertexStage;

    protected internal override bool IsBlank => Sprite is null || Color.A <= 0;

    protected internal override Texture? BatchTexture => Sprite?.Texture;

    protected Vector2 SignedScale => new(FlipX ? -Scale.X : Scale.X, FlipY ? -Scale.Y : Scale.Y);

    protected internal override void Draw(DrawBatch batch)
    {
        if (Sprite is not { } sprite || Color.A <= 0)
            return;

        if (SignedScale != Vector2.One)
            batch.Transform = Matrix4x4.CreateScale(new Vector3(SignedScale, 1)) * batch.Transform;

        switch (Mode)
        {
            case SpriteDrawMode.Sliced:
                batch.Sliced(sprite, Area(sprite), Color, Material);
                break;
            case SpriteDrawMode.Tiled:
                batch.Tiled(sprite, Area(sprite), Color, Material);
                break;
            default:
                batch.Sprite(sprite, Area(sprite), Color, Material);
                break;
        }
    }

    /// <summary>Where the sprite lies around the node, before it is scaled and mirrored.</summary>
    protected Rect Area(Sprite sprite)
    {
        if (Size is null && Anchor is null)
            return sprite.Bounds;

        Vector2 size = Size ?? sprite.Size;
        return new Rect(-size * (Anchor ?? sprite.Pivot / sprite.Size), size);
    }
}
