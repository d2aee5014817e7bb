
namespace Corvelle.Effects;

/// <summary>
/// Draws a piece of a <see cref="Branch"/> as the pulses that climb the tree leave it, from the pulse settings on its own
/// material: the middle as a ribbon that faces the camera, the tip as a blossom. Both are worked out here rather than in a
/// shader, so that the whole tree is drawn in one batch.
/// </summary>
internal sealed class BranchSegmentRenderer : Renderer
{
    /// <summary>The height between two pulses at a wavelength of 1.</summary>
    public const float PulseSpacing = 70;

    public const float ShortestWavelength = 0.01f;

    /// <summary>How many times as wide as its branch a blossom is.</summary>
    private const float BlossomWidth = 4.4f;

    /// <summary>Drawn at the tip; none for the middle, which reaches from y -1 to 1 as its node is scaled.</summary>
    public Sprite? Blossom { get; set; }

    protected override void Draw(DrawBatch batch)
    {
        Matrix4x4 world = batch.Transform;
        float thickness = new Vector3(world.M11, world.M12, world.M13).Length();
        if (thickness <= 0 || batch.Camera is not { } eye)
            return;

        batch.Transform = Matrix4x4.Identity;
        if (Blossom is null)
            DrawRibbon(batch, Vector3.Transform(-Vector3.UnitY, world), Vector3.Transform(Vector3.UnitY, world), thickness, eye.Node);
        else if (Node.LocalY > 0)
            DrawBlossom(batch, world.Translation, thickness, eye.Node);
    }

    private void DrawRibbon(DrawBatch batch, Vector3 root, Vector3 tip, float thickness, Node eye)
    {
        Vector3 side = Vector3.Cross(tip - root, eye.Position - root);
        if (side == Vector3.Zero || root == tip)
            return;

        side = Vector3.Normalize(side) * (thickness / 2);
        (Color rootColor, float rootSwell) = Branch.Pulse(Material, root.Y);
        (Color tipColor, float tipSwell) = Branch.Pulse(Material, tip.Y);
        batch.Use(null, Texture.White);
        batch.Quads(
        [
            new Vertex(root - side * rootSwell, default, rootColor), new Vertex(root + side * rootSwell, default, rootColor),
            new Vertex(tip + side * tipSwell, default, tipColor), new Vertex(tip - side * tipSwell, default, tipColor),
        ]);
    }

    private void DrawBlossom(DrawBatch batch, Vector3 tip, float thickness, Node eye)
    {
        (Color color, float swell) = Branch.Pulse(Material, tip.Y);
        float half = thickness * swell * BlossomWidth / 2;
        (Vector3 right, Vector3 up) = (Vector3.Transform(Vector3.UnitX, eye.Rotation) * half, Vector3.Transform(Vector3.UnitY, eye.Rotation) * half);
        Rect uv = Blossom!.Uv;
        batch.Use(null, Blossom.Texture);
        batch.Quads(
        [
            new Vertex(tip - right - up, uv.Min, color), new Vertex(tip + right - up, new Vector2(uv.Max.X, uv.Min.Y), color),
            new Vertex(tip + right + up, uv.Max, color), new Vertex(tip - right + up, new Vector2(uv.Min.X, uv.Max.Y), color),
        ]);
    }
}
