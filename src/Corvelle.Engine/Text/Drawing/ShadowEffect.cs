namespace Corvelle.Engine.Text;

/// <summary>Draws a shadow behind a text or a picture.</summary>
public sealed class ShadowEffect : QuadEffect
{
    public Color Color { get; set; } = Color.Black;

    public Vector2 Offset { get; set; } = new(1, -1);

    public override void Apply(List<Quad> quads) => AddCopiesBehind(quads, [Offset], Color);
}
