namespace Corvelle;

/// <summary>
/// Things that drift down through a room. Each kind comes in three depths: "petals1" is far behind the rows, "petals2" near
/// behind them and "petals3" in front.
/// </summary>
public static class ParticlePresets
{
    /// <summary>How far outside the room particles begin and end.</summary>
    private const float Margin = 12;

    private static readonly Kind[] Kinds =
    [
        new("petals", "petal", FallSpeed: 34, Heading: 235, Spin: 120, Rate: 14),
        new("petalsSnow", "snowflake", FallSpeed: 24, Heading: 260, Spin: 0, Rate: 22),
        new("leaves", "leaf", FallSpeed: 38, Heading: 245, Spin: 160, Rate: 8),
    ];

    private static readonly Depth[] Depths =
    [
        new(Size: 0.6f, Speed: 0.7f, Rate: 1, Shade: 0.6f, CVSortingLayer.BackgroundParticles),
        new(Size: 1, Speed: 1, Rate: 0.6f, Shade: 0.85f, CVSortingLayer.BackgroundParticles),
        new(Size: 1.6f, Speed: 1.7f, Rate: 0.2f, Shade: 1, CVSortingLayer.Foreground),
    ];

    public static IEnumerable<string> Names => Kinds.SelectMany(kind => Depths.Select((_, i) => kind.Name + (i + 1)));

    /// <summary>A playing emitter above the first room.</summary>
    public static ParticleEmitter Create(string name, Node? parent)
    {
        if (!Names.Contains(name))
            throw new ArgumentException($"There is no particle preset named \"{name}\".", nameof(name));

        Kind kind = Kinds.First(kind => kind.Name == name[..^1]);
        Depth depth = Depths[name[^1] - '1'];
        float speed = kind.FallSpeed * depth.Speed;
        Vector2 velocity = MathEx.Direction(kind.Heading) * speed;
        float lifetime = (Stage.Height + 2 * Margin) / -velocity.Y;

        // The wind carries them left, so the emitter reaches that much further to the right.
        float drift = -velocity.X * lifetime;
        var node = new Node(name, parent) { LocalXY = new Vector2((Stage.Width + drift) / 2, Stage.Height + Margin) };
        return node.Add(new ParticleEmitter
        {
            Sprites = AssetStore.Sheet("Sprites/Effects/" + kind.Picture).Frames,
            SortingLayer = depth.Layer.ToString(),
            Rate = kind.Rate * depth.Rate,
            Area = new Vector3(Stage.Width + drift + 2 * Margin, 0, 0),
            Direction = (kind.Heading - 6, kind.Heading + 6),
            Speed = (speed, speed * 1.3f),
            Lifetime = lifetime * 1.1f,
            Size = depth.Size,
            Angle = (0, kind.Spin > 0 ? 360 : 0),
            Spin = (-kind.Spin, kind.Spin),
            Sway = new Vector2(6, 1.5f) * depth.Size,
            Color = CVUtils.GrayColor(depth.Shade),
        });
    }

    private sealed record Kind(string Name, string Picture, float FallSpeed, float Heading, float Spin, float Rate);

    private sealed record Depth(float Size, float Speed, float Rate, float Shade, CVSortingLayer Layer);
}
