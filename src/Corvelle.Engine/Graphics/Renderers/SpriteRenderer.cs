using System.Runtime.CompilerServices;

namespace Corvelle.Engine.Graphics;

/// <summary>Draws a sprite with its pivot on the node.</summary>
/// <remarks>
/// The quad it made is kept and drawn again as it was while nothing it was made from has changed: the sprite, its area and
/// colour, the material and its shader, and the transform the batch draws it under, which covers the node's place in the
/// world, its mirroring and its scale. Sliced and tiled sprites are made afresh each time.
/// </remarks>
public class SpriteRenderer : Renderer
{
    private Sprite? sprite;
    private bool flipX;
    private bool flipY;
    private Vector2? size;
    private Vector2? anchor;
    private Vector2 scale = Vector2.One;
    private KeptFrom keptFrom;
    private Corners keptQuad;

    public SpriteRenderer() => TellsBoundsChanges = true;

    public Sprite? Sprite { get => sprite; set => Change(ref sprite, value); }

    /// <summary>Multiplies the sprite's colours.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Mirrors the sprite about its pivot.</summary>
    public bool FlipX { get => flipX; set => Change(ref flipX, value); }

    public bool FlipY { get => flipY; set => Change(ref flipY, value); }

    public SpriteDrawMode Mode { get; set; }

    /// <summary>The size to fill, in place of the sprite's own.</summary>
    public Vector2? Size { get => size; set => Change(ref size, value); }

    /// <summary>
    /// The point that sits on the node, from (0, 0) at the bottom left to (1, 1), in place of the sprite's pivot.
    /// </summary>
    public Vector2? Anchor { get => anchor; set => Change(ref anchor, value); }

    /// <summary>Scales the picture without scaling the node's children.</summary>
    public Vector2 Scale { get => scale; set => Change(ref scale, value); }

    // Sealed, as are the culling bounds made from them: the kind tells when they change, from the settings above.
    public sealed override Rect? LocalBounds
    {
        get
        {
            if (Sprite is null)
                return default(Rect);

            Rect area = Area(Sprite);
            Vector2 signed = SignedScale;
            return Rect.FromCorners(area.Min * signed, area.Max * signed);
        }
    }

    protected internal sealed override Rect? CullingBounds => LocalBounds;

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

        Rect area = Area(sprite);
        // What another renderer keeps of its own must see the quad made; a sliced or tiled sprite's quads would need room
        // that grows while the frame is drawn.
        if (batch.IsKeeping || Mode != SpriteDrawMode.Stretched)
        {
            DrawQuads(batch, sprite, area);
            return;
        }

        var from = new KeptFrom(sprite, area, Color, Material, Material.Shader, batch.Transform);
        if (from == keptFrom)
        {
            batch.Use(Material, sprite.Texture);
            batch.KeptQuads(keptQuad);
            return;
        }

        batch.Sprite(sprite, area, Color, Material);
        batch.LastQuad.CopyTo(keptQuad);
        keptFrom = from;
    }

    private void DrawQuads(DrawBatch batch, Sprite sprite, Rect area)
    {
        switch (Mode)
        {
            case SpriteDrawMode.Sliced:
                batch.Sliced(sprite, area, Color, Material);
                break;
            case SpriteDrawMode.Tiled:
                batch.Tiled(sprite, area, Color, Material);
                break;
            default:
                batch.Sprite(sprite, area, Color, Material);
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

    /// <summary>
    /// What the kept quad was made from. A sprite and its texture never change; the shader tells whether the corners were
    /// taken into the world or are placed by it.
    /// </summary>
    private readonly record struct KeptFrom(
        Sprite? Sprite, Rect Area, Color Color, Material? Material, Shader? Shader, Matrix4x4 Transform);

    /// <summary>A quad's four corners, held in the renderer itself, so that keeping them makes nothing while a frame is drawn.</summary>
    [InlineArray(4)]
    private struct Corners
    {
        private Vertex first;
    }

    /// <summary>Sets what the bounds are made from, and tells of a change.</summary>
    private void Change<T>(ref T setting, T value)
    {
        if (Fields.Set(ref setting, value))
            BoundsChanged();
    }

    private void Change(ref Vector2 setting, Vector2 value)
    {
        if (Fields.Set(ref setting, value))
            BoundsChanged();
    }

    private void Change(ref Vector2? setting, Vector2? value)
    {
        if (Fields.Set(ref setting, value))
            BoundsChanged();
    }
}
