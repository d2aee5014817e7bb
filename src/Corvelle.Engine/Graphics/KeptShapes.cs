namespace Corvelle.Engine.Graphics;

/// <summary>
/// The quads that something drew in one go, as the batch made them, with the material and texture of each run of them: kept
/// so that they can be drawn again as they were, while nothing that they were made from has changed.
/// </summary>
internal sealed class KeptShapes
{
    private readonly ValueList<Run> runs = new();
    // Most graphics draw a quad or a short word: the room grows to what is drawn, with as much again to spare.
    private Vertex[] corners = [];
    private int count;

    /// <summary>Whether all that was drawn while keeping was kept; false where something else was drawn too.</summary>
    public bool IsWhole { get; private set; }

    /// <summary>Whether all of it lies past one edge of the view in which it was drawn, so that drawing it shows nothing.</summary>
    public bool IsOutsideView { get; private set; }

    internal ReadOnlySpan<Vertex> Corners => new(corners, 0, count);

    internal void Clear()
    {
        runs.Clear();
        count = 0;
        (IsWhole, IsOutsideView) = (true, false);
    }

    /// <summary>Notes that something drawn while keeping cannot be drawn again from these.</summary>
    internal void Spoil() => IsWhole = false;

    internal void Use(Material material, Texture texture) => runs.Add(new Run(material, texture, count, 0));

    internal void AddQuad(ReadOnlySpan<Vertex> quad)
    {
        if (runs.Count == 0)
        {
            Spoil();
            return;
        }

        // By index and with the untyped copy: the runtime's typed span and array helpers are compiled for our vertex at a start.
        if (count + quad.Length > corners.Length)
        {
            var grown = new Vertex[2 * (count + quad.Length)];
            Array.Copy(corners, grown, count);
            corners = grown;
        }

        for (int i = 0; i < quad.Length; i++)
            corners[count + i] = quad[i];
        count += quad.Length;
        ref Run last = ref runs.Last;
        last = last with { Count = last.Count + quad.Length };
    }

    /// <summary>Ends keeping. Without a vertex stage of its own, a shape's corners are in the world, and the view tells where.</summary>
    internal void Finish(in Matrix4x4 viewProjection)
    {
        bool placedInWorld = true;
        for (int i = 0; i < runs.Count; i++)
            placedInWorld &= !runs[i].Material.Shader.HasVertexStage;
        IsOutsideView = IsWhole && placedInWorld && LiesOutside(Corners, viewProjection);
    }

    /// <summary>Draws the kept quads again, each run with its material and texture, into the batch's present slot.</summary>
    internal void DrawInto(DrawBatch batch)
    {
        for (int i = 0; i < runs.Count; i++)
        {
            ref readonly Run run = ref runs[i];
            batch.Use(run.Material, run.Texture);
            batch.KeptQuads(new ReadOnlySpan<Vertex>(corners, run.First, run.Count));
        }
    }

    /// <summary>Whether every corner lies in front of the eye and beyond the same edge of the view.</summary>
    private static bool LiesOutside(ReadOnlySpan<Vertex> corners, in Matrix4x4 viewProjection)
    {
        if (corners.IsEmpty)
            return false;

        bool left = true, right = true, below = true, above = true;
        foreach (ref readonly Vertex corner in corners)
        {
            Vector4 clip = Vector4.Transform(corner.Position, viewProjection);
            if (clip.W <= 0)
                return false;

            (left, right) = (left && clip.X < -clip.W, right && clip.X > clip.W);
            (below, above) = (below && clip.Y < -clip.W, above && clip.Y > clip.W);
            if (!(left || right || below || above))
                return false;
        }

        return true;
    }

    private readonly record struct Run(Material Material, Texture Texture, int First, int Count);
}
