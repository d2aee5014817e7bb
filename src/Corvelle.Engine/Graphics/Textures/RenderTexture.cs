namespace Corvelle.Engine.Graphics;

/// <summary>A texture that cameras and blits draw into. It starts transparent and keeps its picture between frames.</summary>
public sealed class RenderTexture(int width, int height, TextureFormat format = TextureFormat.Bytes) : Texture(width, height)
{
    /// <summary>
    /// How long a pooled texture that nobody rents is kept, in frames and in seconds: both must pass. A picture that an
    /// effect borrows on every beat or bar is then not freed and made again each time.
    /// </summary>
    private const int PoolLifetimeFrames = 30;

    private const double PoolLifetimeSeconds = 10;

    // With room from the start: an empty list of a struct shares an empty array that the runtime makes, compiled, at start.
    private static readonly List<(RenderTexture Texture, int IdleFrames, double ReturnedAt)> Pool = new(16);

    private bool drawnSinceRead;
    private bool missedLastFrame;

    public TextureFormat Format { get; } = format;

    /// <summary>Borrows a clamped texture from the pool, holding whatever its last user left in it.</summary>
    public static RenderTexture Rent(
        int width, int height, TextureFormat format = TextureFormat.Bytes, TextureFilter filter = TextureFilter.Point)
    {
        RenderTexture texture = TakeFromPool(width, height, format) ?? new RenderTexture(width, height, format);
        texture.Filter = filter;
        texture.Wrap = TextureWrap.Clamp;
        return texture;
    }

    /// <summary>Hands a rented texture back.</summary>
    public static void Return(RenderTexture texture) => Pool.Add((texture, 0, Clock.UnscaledTime));

    /// <summary>The picture as it looks on black, as a plain texture: a screenshot.</summary>
    public Texture CopyOpaque()
    {
        CatchUp();
        var pixels = new Pixel[Width * Height];
        ReadPremultiplied(pixels);
        foreach (ref Pixel pixel in pixels.AsSpan())
        {
            pixel = pixel with { A = 255 };
        }

        return new Texture(Width, Height, pixels) { Name = Name };
    }

    /// <summary>Frees the picture; the texture is transparent when it is used again.</summary>
    public override void Dispose()
    {
        base.Dispose();
        drawnSinceRead = true;
    }

    /// <summary>Frees the pooled textures that nobody has rented for a while. Runs once a frame.</summary>
    internal static void TrimPool()
    {
        for (int i = Pool.Count - 1; i >= 0; i--)
        {
            Pool[i] = Pool[i] with { IdleFrames = Pool[i].IdleFrames + 1 };
            if (Pool[i].IdleFrames > PoolLifetimeFrames && Clock.UnscaledTime - Pool[i].ReturnedAt > PoolLifetimeSeconds)
            {
                Pool[i].Texture.Dispose();
                Pool.RemoveAt(i);
            }
        }
    }

    /// <summary>Makes up for the last frame if it would have drawn here but was not rasterised.</summary>
    internal void CatchUp()
    {
        if (missedLastFrame)
        {
            Rendering.CatchUp();
        }
    }

    /// <summary>Counts what has been drawn into the texture, so that a copy of it can tell whether it is still alike.</summary>
    internal int DrawCount { get; private set; }

    internal void MarkDrawn(bool rasterised)
    {
        DrawCount++;
        drawnSinceRead |= rasterised;
        missedLastFrame = !rasterised;
    }

    private protected override Pixel[] Read()
    {
        CatchUp();
        if (drawnSinceRead)
        {
            drawnSinceRead = false;
            ReadPremultiplied(Storage);
            foreach (ref Pixel pixel in Storage.AsSpan())
            {
                pixel = pixel.Unpremultiplied();
            }
        }

        return Storage;
    }

    private void ReadPremultiplied(Span<Pixel> pixels)
    {
        if (DeviceCopy is null && ChangedRows.End == 0)
        {
            pixels.Clear();
        }
        else
        {
            Rendering.Device.ReadPixels(this, pixels);
        }
    }

    private static RenderTexture? TakeFromPool(int width, int height, TextureFormat format)
    {
        for (int i = Pool.Count - 1; i >= 0; i--)
        {
            RenderTexture texture = Pool[i].Texture;
            if (texture.Width == width && texture.Height == height && texture.Format == format)
            {
                Pool.RemoveAt(i);
                return texture;
            }
        }

        return null;
    }
}
