/*
 * Tests the table of shape values that sprites read in their shader by row number. Rows are taken
 * and filled on the processor, a sprite carries its row in ShapeData, and the shader fetches that
 * row's texels, so the letters of a shot tell what the table held when drawn. The tests cover
 * growth, late changes, returned rows, a dry run and places out of range.
 */
namespace Corvelle.Engine.Tests;

public class ShapeTableTests : DrawingTest
{
    // What half floats would round to the next even number; the shader below compares with it.
    private const float Precise = 2049.5f;

    /// <summary>
    /// Column 0 gives the colour, unless w of column 15 equals 2049.5 exactly, which gives cyan.
    /// The test writes that value at Columns - 1, so both must name the same column.
    /// </summary>
    private const string ReadsItsRow = """
        uniform sampler2D _ShapeTable;

        void main()
        {
            int row = int(shapeData.x + 0.5);
            fragColor = texelFetch(_ShapeTable, ivec2(0, row), 0);
            if (texelFetch(_ShapeTable, ivec2(15, row), 0).w == 2049.5)
                fragColor = vec4(0.0, 1.0, 1.0, 1.0);
        }
        """;

    private readonly Material readsItsRow = new(new Shader("Table", ReadsItsRow));

    [Fact]
    public void ShapesShareACallWhileEachShowsItsOwnRowAsItIsWhenDrawn()
    {
        // More rows than the table first holds, so that it grows and its copy on the card is made anew.
        int[] rows = [.. Enumerable.Range(0, 100).Select(_ => ShapeTable.Take())];
        (int first, int last) = (rows[3], rows[^1]);
        ShapeTable.Set(first, 0, Color.Red.ToVector());
        ShapeTable.Set(last, 0, Color.Blue.ToVector());
        Show(first, 0);
        Show(last, 1);
        // Both sprites share one material and differ only in ShapeData, so two rows still fit one
        // draw call.
        Assert.Equal(("..../RB..", 1), (Shot(), Rendering.DrawCalls));

        // Only the table changes here, not the sprites, so the next shot must pick up the new
        // values by itself.
        ShapeTable.Set(first, 0, Color.Green.ToVector());
        ShapeTable.Set(last, ShapeTable.Columns - 1, new Vector4(0, 0, 0, Precise));
        Assert.Equal(("..../GC..", 1), (Shot(), Rendering.DrawCalls));

        // A row given back is taken again clean, and only once.
        ShapeTable.Return(first);
        Assert.Throws<InvalidOperationException>(() => ShapeTable.Return(first));
        Assert.Equal((first, Vector4.Zero), (ShapeTable.Take(), ShapeTable.Get(first, 0)));
        // Had the refused second return listed the row again, this Take would yield it twice.
        Assert.NotEqual(first, ShapeTable.Take());
    }

    [Fact]
    public void ADryRunSendsTheTableThroughOurLayerAndTheRealDrawingThenSendsItAllAgain()
    {
        int row = ShapeTable.Take();
        ShapeTable.Set(row, 0, Color.Yellow.ToVector());
        Show(row, 2);
        Rendering.DrawsEveryFrame = Rendering.IsDryRun = true;
        TestScope.OnExit(() => Rendering.DrawsEveryFrame = Rendering.IsDryRun = false);
        Host.Step();

        // The table has its device copy although the desktop never made a context.
        Assert.Equal((true, false), (ShapeTable.DeviceCopy is not null, ((VirtualDesktop)Screen.Desktop).HasContext));
        Rendering.IsDryRun = false;
        // The row has not changed since the dry run, so yellow appears only if the whole table is
        // sent again.
        Assert.Equal("..../..Y.", Shot());
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, ShapeTable.Columns)]
    [InlineData(1, 0)]
    public void APlaceOutsideTheRowsTakenIsRefused(int row, int column)
    {
        // With one row taken, the cases lie just below the first row, just past the last column
        // and just past the only row.
        ShapeTable.Take();
        Assert.Throws<ArgumentOutOfRangeException>(() => ShapeTable.Set(row, column, Vector4.One));
    }

    private void Show(int row, float x)
    {
        SpriteRenderer sprite = Place(Texture.White, x);
        sprite.Material = readsItsRow;
        sprite.ShapeData = new Vector4(row, 0, 0, 0);
    }
}
