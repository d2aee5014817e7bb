namespace Corvelle.Content.Pictures;

/// <summary>A grid of colours, counted from the top left. Outside it everything reads clear and nothing is written.</summary>
public sealed class Bitmap(int width, int height)
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    public Rgba[] Pixels { get; } = new Rgba[width * height];

    public Rgba this[int x, int y]
    {
        get => Contains(x, y) ? Pixels[y * Width + x] : default;
        set
        {
            if (Contains(x, y))
            {
                Pixels[y * Width + x] = value;
            }
        }
    }

    public bool Contains(int x, int y) => (uint)x < (uint)Width && (uint)y < (uint)Height;

    /// <summary>Lays another bitmap over this one, each of its pixels as a square of <paramref name="scale"/>.</summary>
    public void Draw(Bitmap source, int left, int top, int scale = 1)
    {
        for (int y = 0; y < source.Height * scale; y++)
        {
            for (int x = 0; x < source.Width * scale; x++)
            {
                Rgba color = source[x / scale, y / scale];
                if (!color.IsClear)
                {
                    this[left + x, top + y] = color.Over(this[left + x, top + y]);
                }
            }
        }
    }

    public Bitmap Crop(int left, int top, int width, int height)
    {
        var part = new Bitmap(width, height);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                part[x, y] = this[left + x, top + y];
            }
        }

        return part;
    }
}
