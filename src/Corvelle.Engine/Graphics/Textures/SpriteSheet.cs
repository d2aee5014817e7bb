namespace Corvelle.Engine.Graphics;

/// <summary>A texture cut into frames of one size, counted left to right and top to bottom, with named runs of them.</summary>
public sealed class SpriteSheet
{
    public const float DefaultFps = 12;

    private readonly Dictionary<string, SpriteClip> clips = new(StringComparer.Ordinal);

    /// <summary>Cuts <paramref name="frameCount"/> frames from the texture, or as many as it holds.</summary>
    public SpriteSheet(
        Texture texture,
        int frameWidth,
        int frameHeight,
        int? frameCount = null,
        Vector2? pivot = null,
        SpriteBorder border = default,
        float fps = DefaultFps)
        : this(texture, new PixelRect(0, 0, texture.Width, texture.Height), texture.Name, frameWidth, frameHeight, frameCount, pivot, border, fps)
    {
    }

    /// <summary>
    /// Cuts frames from an area of the texture, in pixels from its bottom left, as if that area were a picture of the given name:
    /// one of several that share an atlas.
    /// </summary>
    public SpriteSheet(
        Texture texture,
        PixelRect area,
        string name,
        int frameWidth,
        int frameHeight,
        int? frameCount = null,
        Vector2? pivot = null,
        SpriteBorder border = default,
        float fps = DefaultFps)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frameWidth);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frameHeight);
        int columns = area.Width / frameWidth;
        int capacity = columns * (area.Height / frameHeight);
        var frames = new Sprite[frameCount ?? capacity];
        ArgumentOutOfRangeException.ThrowIfZero(frames.Length, nameof(frameCount));
        ArgumentOutOfRangeException.ThrowIfGreaterThan(frames.Length, capacity, nameof(frameCount));
        for (int i = 0; i < frames.Length; i++)
        {
            int bottom = area.Y + area.Height - (i / columns + 1) * frameHeight;
            var region = new Rect(area.X + i % columns * frameWidth, bottom, frameWidth, frameHeight);
            string frameName = frames.Length == 1 ? name : $"{name}/{i}";
            frames[i] = new Sprite(texture, region, pivot) { Name = frameName, Border = border };
        }

        Texture = texture;
        All = new SpriteClip(name, frames, fps);
    }

    public Texture Texture { get; }

    /// <summary>Every frame in order, as one looping clip.</summary>
    public SpriteClip All { get; }

    public IReadOnlyList<Sprite> Frames => All.Frames;

    public IReadOnlyDictionary<string, SpriteClip> Clips => clips;

    public int Count => Frames.Count;

    public float Fps => All.Fps;

    public Sprite this[int frame] => Frames[frame];

    /// <summary>The first frame of a named run.</summary>
    public Sprite this[string name] => clips[name].Frames[0];

    /// <summary>Names a run of frames.</summary>
    public void AddClip(string name, IEnumerable<int> frames) =>
        clips[name] = new SpriteClip(name, [.. frames.Select(frame => Frames[frame])], Fps);
}
