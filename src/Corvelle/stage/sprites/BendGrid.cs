
namespace Corvelle.Stages;

/// <summary>
/// A rectangle cut into rows of four vertices, bottom to top. The two inner columns and all rows but the outer two span an
/// inside area, whose width and height are given as shares of the whole.
/// </summary>
public readonly record struct BendGrid(int rowsNumber, float insideWidthPercentage, float insideHeightPercentage)
{
    public const int ColumnsNumber = 4;
    public const int InsideLeftStartIndex = 1;
    public const int InsideRightStartIndex = 2;

    /// <summary>Fewer rows would leave no inside area.</summary>
    private const int MinRows = 3;

    /// <summary>
    /// Fills a mesh with the grid. The inner columns bulge sideways by <paramref name="curve"/> at the inside area's middle and
    /// not at all at its ends. The second texture coordinates run from 0 to 1 across the whole.
    /// </summary>
    public void Build(Mesh mesh, Rect area, Rect uv, float curve)
    {
        mesh.Clear();
        int rows = Math.Max(rowsNumber, MinRows);
        float margin = (1 - insideWidthPercentage) / 2;
        ReadOnlySpan<float> columns = [0, margin, 1 - margin, 1];
        for (int row = 0; row <= rows; row++)
        {
            bool isEdge = row == 0 || row == rows;
            float inside = (row - 1f) / (rows - 2);
            float height = isEdge ? row / rows : (1 - insideHeightPercentage) / 2 + inside * insideHeightPercentage;
            float bulge = isEdge ? 0 : curve * MathF.Sin(inside * MathF.PI);
            for (int column = 0; column < ColumnsNumber; column++)
            {
                var place = new Vector2(columns[column], height);
                var shift = new Vector2(column is InsideLeftStartIndex or InsideRightStartIndex ? bulge : 0, 0);
                mesh.Vertices.Add(new Vertex(area.Min + area.Size * place + shift, uv.Min + uv.Size * place, Color.White, place));
            }
        }

        mesh.AddGridTriangles(ColumnsNumber, rows + 1);
    }
}
