namespace Corvelle.Engine.Text;

/// <summary>Draws a line round a text or a picture.</summary>
public sealed class OutlineEffect : QuadEffect
{
    public Color Color { get; set; } = Color.Black;

    public float Width { get; set; } = 1;

    /// <summary>Whether the corners are filled too; without them pixel letters look rounder.</summary>
    public bool Corners { get; set; } = true;

    public override void Apply(List<Quad> quads)
    {
        float d = Width;
        ReadOnlySpan<Vector2> offsets =
            [new(d, 0), new(0, d), new(-d, 0), new(0, -d), new(d, d), new(d, -d), new(-d, d), new(-d, -d)];
        AddCopiesBehind(quads, Corners ? offsets : offsets[..4], Color);
    }
}
