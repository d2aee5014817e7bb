namespace Corvelle.Engine.Graphics;

/// <summary>A rectangle of whole pixels: from the bottom left in a texture, from the top left on the desktop.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>The pixels whose centres lie between two corners.</summary>
    public static PixelRect Between(Vector2 min, Vector2 max)
    {
        const float Far = 1 << 24;
        min = Vector2.Clamp(min, new Vector2(-Far), new Vector2(Far)) + new Vector2(0.5f);
        max = Vector2.Clamp(max, new Vector2(-Far), new Vector2(Far)) + new Vector2(0.5f);
        int left = (int)MathF.Floor(min.X);
        int bottom = (int)MathF.Floor(min.Y);
        return new PixelRect(left, bottom, (int)MathF.Floor(max.X) - left, (int)MathF.Floor(max.Y) - bottom);
    }

    public PixelRect Intersect(PixelRect other)
    {
        int left = Math.Max(X, other.X);
        int bottom = Math.Max(Y, other.Y);
        int right = Math.Min(X + Width, other.X + other.Width);
        int top = Math.Min(Y + Height, other.Y + other.Height);
        return new PixelRect(left, bottom, Math.Max(0, right - left), Math.Max(0, top - bottom));
    }

    /// <summary>The largest rectangle of the given proportions that fits in the middle of this one.</summary>
    public PixelRect Fit(Vector2 size)
    {
        size *= MathF.Min(Width / size.X, Height / size.Y);
        int width = (int)MathF.Round(size.X);
        int height = (int)MathF.Round(size.Y);
        return new PixelRect(X + (Width - width) / 2, Y + (Height - height) / 2, width, height);
    }

    internal static PixelRect Of(Texture texture) => new(0, 0, texture.Width, texture.Height);
}
