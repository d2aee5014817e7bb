namespace Corvelle.Engine.Graphics;

/// <summary>A rectangle of a texture with a pivot. It is drawn at one unit a pixel.</summary>
public sealed class Sprite
{
    /// <summary>The whole texture, pivoted at its centre unless told otherwise.</summary>
    public Sprite(Texture texture, Vector2? pivot = null)
        : this(texture, new Rect(0, 0, texture.Width, texture.Height), pivot)
    {
    }

    /// <summary>A region of the texture, in pixels from its bottom left.</summary>
    public Sprite(Texture texture, Rect region, Vector2? pivot = null)
    {
        Texture = texture;
        Region = region;
        Pivot = pivot ?? Size / 2;
        Uv = new Rect(
            region.X / texture.Width, region.Y / texture.Height, region.Width / texture.Width, region.Height / texture.Height);
    }

    /// <summary>One white pixel, to be tinted and stretched.</summary>
    public static Sprite White { get; } = new(Texture.White) { Name = "White" };

    public string Name { get; init; } = "";

    public Texture Texture { get; }

    public Rect Region { get; }

    /// <summary>The region in texture coordinates.</summary>
    public Rect Uv { get; }

    /// <summary>The point that sits on the node, in pixels from the region's bottom left.</summary>
    public Vector2 Pivot { get; }

    /// <summary>The edges that keep their size when the sprite is drawn sliced.</summary>
    public SpriteBorder Border { get; init; }

    public float Width => Region.Width;

    public float Height => Region.Height;

    public Vector2 Size => new(Region.Width, Region.Height);

    /// <summary>Where the sprite lies around its pivot.</summary>
    public Rect Bounds => new(-Pivot.X, -Pivot.Y, Region.Width, Region.Height);

    public override string ToString() => Name;
}
