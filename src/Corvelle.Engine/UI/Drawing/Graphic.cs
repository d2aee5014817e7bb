namespace Corvelle.Engine.UI;

/// <summary>Something that a <see cref="Canvas"/> draws in a rectangle.</summary>
public abstract class Graphic : LayoutComponent
{
    private static readonly List<Quad> Scratch = [];

    public Color Color { get; set; } = Color.White;

    public float Alpha { get => Color.A; set => Color = Color.WithAlpha(value); }

    /// <summary>
    /// Multiplies the colour. Controls use it to show their state, which leaves <see cref="Color"/> to the game.
    /// </summary>
    public Color Tint { get; set; } = Color.White;

    public Material? Material { get; set; }

    /// <summary>
    /// Whether the pointer stops here. Left unset, it stops at pictures, and at texts that handle it themselves.
    /// </summary>
    public bool? CatchesPointer { get; set; }

    /// <summary>Switched on, under a canvas that is, and not faded out.</summary>
    public bool IsVisible =>
        IsRunning && Color.A * Tint.A * CanvasGroup.AlphaAt(Node) > 0 && Canvas.Of(Node) is { IsRunning: true };

    /// <summary>Adds the quads to draw, after the node's effects have had their way with them.</summary>
    public void BuildQuads(List<Quad> quads, in PixelGrid grid)
    {
        AddQuads(quads, grid);
        QuadEffect.ApplyAll(Node, quads);
    }

    internal void Draw(DrawBatch batch, float alpha, float? density)
    {
        Color tint = Tint.WithAlpha(Tint.A * alpha);
        Scratch.Clear();
        BuildQuads(Scratch, new PixelGrid(batch.ToPixels, density));
        foreach (Quad quad in Scratch)
        {
            // A material may well make something of a transparent quad.
            if (quad.Color.A > 0 || Material is not null)
                DrawQuad(batch, quad with { Color = quad.Color * tint });
        }
    }

    protected abstract void AddQuads(List<Quad> quads, in PixelGrid grid);

    protected virtual void DrawQuad(DrawBatch batch, in Quad quad)
    {
        batch.Use(Material, quad.Texture);
        batch.Quad(quad.Area, quad.Uv, quad.Color);
    }
}
