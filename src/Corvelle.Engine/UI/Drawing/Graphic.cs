namespace Corvelle.Engine.UI;

/// <summary>Something that a <see cref="Canvas"/> draws in a rectangle.</summary>
/// <remarks>
/// What a graphic draws is kept and drawn again as it was while nothing that it was made from has changed: the graphic's own
/// settings, which mark each change, and its rectangle, its place in the world, the view and the fade, which are compared.
/// A graphic whose node has a <see cref="QuadEffect"/> is made again each time, as an effect may move its quads every frame.
/// </remarks>
public abstract class Graphic : LayoutComponent
{
    // With room from the start: an empty list of a struct shares an empty array that the runtime makes, compiled, at start.
    private static readonly List<Quad> Scratch = new(64);

    private KeptShapes? kept;
    private KeptFrom keptFrom;
    private int changes;

    public Color Color { get; set => Mark(ref field, value); } = Color.White;

    public float Alpha { get => Color.A; set => Color = Color.WithAlpha(value); }

    /// <summary>
    /// Multiplies the colour. Controls use it to show their state, which leaves <see cref="Color"/> to the game.
    /// </summary>
    public Color Tint { get; set => Mark(ref field, value); } = Color.White;

    public Material? Material { get; set => Mark(ref field, value); }

    /// <summary>
    /// Whether the pointer stops here. Left unset, it stops at pictures, and at texts that handle it themselves.
    /// </summary>
    public bool? CatchesPointer { get; set; }

    /// <summary>Switched on, under a canvas that is, and not faded out.</summary>
    public bool IsVisible =>
        IsRunning && Color.A * Tint.A * CanvasGroup.AlphaAt(Node) > 0 && Canvas.Of(Node) is { IsRunning: true };

    /// <summary>
    /// Whether what it draws follows from its settings, its rectangle and the view alone, each setting marking its changes,
    /// so that it can be drawn again as it was.
    /// </summary>
    protected virtual bool KeepsShapes => true;

    /// <summary>Adds the quads to draw, after the node's effects have had their way with them.</summary>
    public void BuildQuads(List<Quad> quads, in PixelGrid grid)
    {
        AddQuads(quads, grid);
        QuadEffect.ApplyAll(Node, quads);
    }

    internal void Draw(DrawBatch batch, float alpha, float? density)
    {
        Color tint = Tint.WithAlpha(Tint.A * alpha);
        var from = new KeptFrom(
            changes, Material?.Version ?? 0, Material?.MainTexture, Box.Rect, tint, density, batch.Transform, batch.ViewProjection, batch.Viewport);
        bool keeps = KeepsShapes && !QuadEffect.AnyOn(Node);
        if (keeps && kept is { IsWhole: true } && from == keptFrom)
        {
            if (!kept.IsOutsideView)
                kept.DrawInto(batch);
            return;
        }

        keptFrom = default;
        if (keeps)
            batch.StartKeeping(kept ??= new KeptShapes());
        Build(batch, tint, density);
        if (!keeps)
            return;

        batch.StopKeeping();
        keptFrom = from;
    }

    /// <summary>Notes a change to what the graphic draws, which its setters do.</summary>
    protected void MarkChanged() => changes++;

    /// <summary>Sets a value that what the graphic draws depends on, noting the change if it is one.</summary>
    protected void Mark<T>(ref T setting, T value)
    {
        if (Fields.Set(ref setting, value))
            MarkChanged();
    }

    protected void Mark(ref Color setting, Color value)
    {
        if (Fields.Set(ref setting, value))
            MarkChanged();
    }

    protected void Mark(ref float setting, float value)
    {
        if (Fields.Set(ref setting, value))
            MarkChanged();
    }

    protected abstract void AddQuads(List<Quad> quads, in PixelGrid grid);

    protected virtual void DrawQuad(DrawBatch batch, in Quad quad)
    {
        batch.Use(Material, quad.Texture);
        batch.Quad(quad.Area, quad.Uv, quad.Color);
    }

    private void Build(DrawBatch batch, Color tint, float? density)
    {
        Scratch.Clear();
        BuildQuads(Scratch, new PixelGrid(batch.ToPixels, density));
        foreach (Quad quad in Scratch)
        {
            // A material may well make something of a transparent quad.
            if (quad.Color.A > 0 || Material is not null)
                DrawQuad(batch, quad with { Color = quad.Color * tint });
        }
    }

    /// <summary>
    /// What kept shapes were made from, besides the graphic's settings: its rectangle, its fade, and where its node and the
    /// view put it on the target, which cover its place, its canvas's scale and the window's size.
    /// </summary>
    private readonly record struct KeptFrom(
        int Changes,
        int MaterialVersion,
        Texture? MaterialTexture,
        Rect Box,
        Color Tint,
        float? Density,
        Matrix4x4 Transform,
        Matrix4x4 ViewProjection,
        PixelRect Viewport)
    {
        // Field by field, as a record would, but without the runtime's comparers: their code for these types is compiled
        // when the first graphic is drawn, on the main thread before the first frame.
        public bool Equals(KeptFrom other) =>
            Changes == other.Changes && MaterialVersion == other.MaterialVersion
            && ReferenceEquals(MaterialTexture, other.MaterialTexture) && Box.Equals(other.Box) && Tint.Equals(other.Tint)
            && Density.HasValue == other.Density.HasValue && Density.GetValueOrDefault().Equals(other.Density.GetValueOrDefault())
            && Transform.Equals(other.Transform) && ViewProjection.Equals(other.ViewProjection) && Viewport.Equals(other.Viewport);

        public override int GetHashCode() => HashCode.Combine(Changes, MaterialVersion, Box.GetHashCode(), Tint.GetHashCode());
    }
}
