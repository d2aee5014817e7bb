namespace Corvelle.Engine.Tests;

/// <summary>Meshes that bend the picture behind them, each looking one pixel to its right, on a screen one pixel tall.</summary>
public class PictureBehindTests() : DrawingTest(width: 10, height: 1)
{
    private const string Backdrop = "RGBCMYWRGB";

    private static readonly Material LookRight = new(new Shader(
        "LookRight", "void main() { fragColor = texture(_MainTex, (gl_FragCoord.xy + vec2(1.0, 0.0)) / _MainTexSize); }"))
    {
        Blend = BlendState.Replace,
    };

    [Theory]
    // Apart, two lenses read one copy and draw in one call: backdrop, copy, lenses.
    [InlineData(new[] { 0, 6 }, -1, "GBBCMYRGGB", 3)]
    // The second reads what the first drew, so it needs a copy of its own.
    [InlineData(new[] { 2, 0 }, -1, "GCCMMYWRGB", 5)]
    // A sprite drawn between them, where the second looks, makes the first copy stale.
    [InlineData(new[] { 0, 6 }, 8, "GBBCMYRWWB", 6)]
    public void LensesShareACopyOnlyWhereItStillShowsWhatEachReads(int[] lensesAt, int whiteAt, string expected, int calls)
    {
        Place(Backdrop);
        for (int i = 0; i < lensesAt.Length; i++)
            Lens(lensesAt[i], order: 1 + 2 * i);
        if (whiteAt >= 0)
            Place("W", whiteAt).SortingOrder = 2;

        Assert.Equal((expected, calls), (Shot(), Rendering.DrawCalls));
    }

    [Fact]
    public void ALensThatDoesNotSayHowFarItLooksGetsACopyOfItsOwn()
    {
        Place(Backdrop);
        Lens(0, order: 1);
        Lens(6, order: 2).PictureBehindReach = null;
        Assert.Equal(("GBBCMYRGGB", 5), (Shot(), Rendering.DrawCalls));
    }

    [Fact]
    public void ALensOutOfSightCostsNoCopy()
    {
        // A standing plane, which the camera cannot cull by its flat extent: the batch finds it out of sight.
        Place(Backdrop);
        MeshRenderer lens = Lens(30, order: 1);
        lens.Mesh = Mesh.Plane(2);
        lens.Node.LocalAngles = new Vector3(-90, 0, 0);
        lens.Node.LocalY = 0.5f;
        Assert.Equal((Backdrop, 1), (Shot(), Rendering.DrawCalls));

        lens.Node.LocalX = 1;
        Assert.Equal(("GBBCMYWRGB", 3), (Shot(), Rendering.DrawCalls));
    }

    // Each lens adds one pixel to how far right the picture is read; where none overlaps, it looks one pixel right alone.
    private static readonly Material LookRightTogether = new(new Shader("LookRightTogether", """
        #pragma picture_behind_field
        void main()
        {
        #if PASS == 1
            fragColor = vec4(1.0, 0.0, 0.0, 0.5);
        #else
            float push = PASS == 2 ? texture(_MainTex1, gl_FragCoord.xy / _MainTexSize1).x : 1.0;
            fragColor = texture(_MainTex, (gl_FragCoord.xy + vec2(push, 0.0)) / _MainTexSize);
        #endif
        }
        """))
    {
        Blend = BlendState.Replace,
    };

    [Theory]
    // Apart, they need no field: backdrop, copy, lenses.
    [InlineData(new[] { 0, 6 }, -1, "GBBCMYRGGB", 3)]
    // Overlapping, they add up in a field and read one copy, whatever their number: backdrop, copy, field, lenses.
    [InlineData(new[] { 0, 1 }, -1, "GCCCMYWRGB", 4)]
    [InlineData(new[] { 0, 1, 2, 5 }, -1, "GCMMMWRRGB", 4)]
    // A sprite drawn between them, where the second looks, still makes the first copy stale.
    [InlineData(new[] { 0, 6 }, 8, "GBBCMYRWWB", 6)]
    public void OverlappingLensesThatSumIntoAFieldShareACopyAndACall(int[] lensesAt, int whiteAt, string expected, int calls)
    {
        Place(Backdrop);
        for (int i = 0; i < lensesAt.Length; i++)
            Lens(lensesAt[i], order: 1 + 2 * i).Material = LookRightTogether;
        if (whiteAt >= 0)
            Place("W", whiteAt).SortingOrder = 2;

        Assert.Equal((expected, calls), (Shot(), Rendering.DrawCalls));
    }

    private static MeshRenderer Lens(int x, int order) =>
        new Node("Lens") { LocalX = x }.Add(new MeshRenderer
        {
            Mesh = Mesh.Quad(new Rect(0, 0, 2, 1)),
            Material = LookRight,
            ReadsPictureBehind = true,
            // One pixel of a picture one pixel tall.
            PictureBehindReach = 1,
            SortingOrder = order,
        });
}
