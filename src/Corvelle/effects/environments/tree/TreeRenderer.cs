/*
 * Draws the branches in a tree's pool as flat quads turned towards the tree's own camera. One pass
 * lays down the ribbons and a second the blossoms, and both ask LookAt for the colour and half
 * width at a point, so a blossom matches the end of its ribbon. Nothing is stored between frames:
 * the pulses come from the clock and each branch's settings.
 */
namespace Corvelle;

/// <summary>Draws a whole tree in one batch: each branch a ribbon that faces the camera, with a blossom at its tip.</summary>
internal sealed class TreeRenderer(CVProceduralTree tree) : Renderer
{
    /// <summary>The height between two pulses at a wavelength of 1.</summary>
    private const float PulseSpacing = 70;

    /// <summary>
    /// Half the blossom's width as a multiple of the branch's thickness: an unswollen branch 1
    /// thick gets a blossom 4.4 wide.
    /// </summary>
    private const float BlossomSize = 2.2f;

    private readonly Sprite blossom = AssetStore.Sprite("Environments/Tree/Blossom");

    /// <summary>
    /// The quads are turned to face this one camera and would look skewed from another.
    /// </summary>
    protected override bool IsSeenBy(Camera camera) => camera == tree.camera;

    protected override void Draw(DrawBatch batch)
    {
        Node eye = tree.camera.Node;
        Vector3 eyePosition = Node.ToLocal(eye.Position);
        batch.Use(Material, Texture.White);
        foreach (Branch branch in tree.branchPool)
        {
            Vector3 side = Vector3.Cross(branch.direction, eyePosition - branch.position);
            // A branch without length is not in use yet. The cross product is also zero when the
            // branch points straight at the eye, and normalizing that would give no valid
            // direction.
            if (branch.size.Y > 0 && side != Vector3.Zero)
                DrawRibbon(batch, branch, Vector3.Normalize(side));
        }

        // Blossoms need another texture, so a loop of their own changes it once instead of at
        // every branch.
        batch.Use(Material, blossom.Texture);
        (Vector3 right, Vector3 up) = (Vector3.Transform(Vector3.UnitX, eye.Rotation), Vector3.Transform(Vector3.UnitY, eye.Rotation));
        foreach (Branch branch in tree.branchPool)
        {
            if (branch.size.Y > 0)
                DrawBlossom(batch, branch, right, up);
        }
    }

    /// <summary>The colour and half width of a branch at a point, as the pulses that climb the tree leave it.</summary>
    private static (Color Color, float Radius) LookAt(Branch branch, Vector3 point)
    {
        // The floor on the wavelength avoids a division by zero.
        double height = point.Y / (PulseSpacing * MathF.Max(branch.pulseWavelength, 0.01f));
        // Subtracting time makes the crests climb: at rate 2 and wavelength 1 they rise 140 a
        // second, 70 apart.
        float wave = 0.5f + 0.5f * (float)Math.Sin(Math.Tau * (height - Clock.Time * branch.pulseRate + branch.pulsePhaseShift));
        // Squaring narrows the bright crests and widens the rest between them: halfway up the wave
        // the pulse is only 0.25.
        float pulse = wave * wave;
        return (Color.Lerp(branch.restColor, branch.pulseColor, pulse), branch.size.X * (1 + pulse * branch.extrusionIntensity) / 2);
    }

    private static void DrawRibbon(DrawBatch batch, Branch branch, Vector3 side)
    {
        (Vector3 root, Vector3 tip) = (branch.position, branch.endPosition);
        (Color rootColor, float rootRadius) = LookAt(branch, root);
        (Color tipColor, float tipRadius) = LookAt(branch, tip);
        batch.Quads(
        [
            new Vertex(root - side * rootRadius, default, rootColor), new Vertex(root + side * rootRadius, default, rootColor),
            new Vertex(tip + side * tipRadius, default, tipColor), new Vertex(tip - side * tipRadius, default, tipColor),
        ]);
    }

    private void DrawBlossom(DrawBatch batch, Branch branch, Vector3 right, Vector3 up)
    {
        Vector3 tip = branch.endPosition;
        (Color color, float radius) = LookAt(branch, tip);
        (right, up) = (right * (2 * radius * BlossomSize), up * (2 * radius * BlossomSize));
        Rect uv = blossom.Uv;
        batch.Quads(
        [
            new Vertex(tip - right - up, uv.Min, color), new Vertex(tip + right - up, new Vector2(uv.Max.X, uv.Min.Y), color),
            new Vertex(tip + right + up, uv.Max, color), new Vertex(tip - right + up, new Vector2(uv.Min.X, uv.Max.Y), color),
        ]);
    }
}
