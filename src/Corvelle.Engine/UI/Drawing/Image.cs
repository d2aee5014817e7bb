namespace Corvelle.Engine.UI;

/// <summary>Shows a sprite in its rectangle, or plain colour when it has none.</summary>
public class Image : Graphic, IHasPreferredSize, ISpritePicture
{
    public Sprite? Sprite
    {
        get;
        set
        {
            bool resized = field?.Size != value?.Size;
            Mark(ref field, value);
            if (resized && IsAttached)
                Layout.Invalidate(Node);
        }
    }

    // An enumeration is compared here, not through the standard comparer, which the runtime would make and compile at start.
    public ImageMode Mode
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                MarkChanged();
            }
        }
    }

    /// <summary>The share of the picture that shows, from 0 to 1, cut off along <see cref="FillAxis"/>.</summary>
    public float FillAmount { get => fillAmount; set => Mark(ref fillAmount, Math.Clamp(value, 0, 1)); }

    /// <summary>Filling along x grows from the left, along y from the bottom.</summary>
    public Axis FillAxis
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                MarkChanged();
            }
        }
    } = Axis.Horizontal;

    private float fillAmount = 1;

    private bool IsSliced => Mode == ImageMode.Stretch && Sprite is { } sprite && sprite.Border != default;

    /// <summary>Gives the rectangle the sprite's own size.</summary>
    public void SetNativeSize() => Box.Size = Sprite?.Size ?? Box.Size;

    public float PreferredSize(Axis axis) => Sprite is null || IsSliced ? 0 : Sprite.Size[(int)axis];

    protected override void AddQuads(List<Quad> quads, in PixelGrid grid)
    {
        Rect area = Box.Rect;
        if (area.Width <= 0 || area.Height <= 0)
            return;

        if (Mode == ImageMode.KeepAspect && Sprite is not null)
        {
            Vector2 size = Sprite.Size * MathF.Min(area.Width / Sprite.Width, area.Height / Sprite.Height);
            area = new Rect(-size * Box.Pivot, size);
        }

        Rect uv = Sprite?.Uv ?? Rect.Unit;
        if (fillAmount < 1)
        {
            if (fillAmount <= 0)
                return;
            (area, uv) = (Cut(area, fillAmount), Cut(uv, fillAmount));
        }

        quads.Add(new Quad(area, Sprite?.Texture ?? Material?.MainTexture ?? Texture.White, uv, Color));
    }

    /// <summary>The part of a rectangle from its low edge along the fill axis.</summary>
    private Rect Cut(Rect rect, float share) => FillAxis == Axis.Horizontal
        ? new Rect(rect.X, rect.Y, rect.Width * share, rect.Height)
        : new Rect(rect.X, rect.Y, rect.Width, rect.Height * share);

    protected override void DrawQuad(DrawBatch batch, in Quad quad)
    {
        if (Sprite is not null && IsSliced)
            batch.Sliced(Sprite, quad.Area, quad.Color, Material);
        else if (Sprite is not null && Mode == ImageMode.Tile)
            batch.Tiled(Sprite, quad.Area, quad.Color, Material);
        else
            base.DrawQuad(batch, quad);
    }
}
