
namespace Corvelle.Stages;

public static partial class QuillSpriteCollectionBuilderUtil
{
    public const int IceFragments = 14;

    /// <summary>The pixels that the ice leaves around the character.</summary>
    private const int IceMargin = 2;

    // Only cells whose longer side lies between these shatter.
    private const int SmallestShatteringCell = 14;
    private const int LargestShatteringCell = 128;

    /// <summary>
    /// A strip of square frames: a white block of ice that covers whatever the character draws in a cell, then its fragments in
    /// clockwise order. A cell side of 0 is the sheet's.
    /// </summary>
    public static Texture FreezeTexture(Texture source, (int x, int y) spriteSize)
    {
        int cellWidth = spriteSize.x > 0 ? Math.Min(spriteSize.x, source.Width) : source.Width;
        int cellHeight = spriteSize.y > 0 ? Math.Min(spriteSize.y, source.Height) : source.Height;
        Vector2[] outline = IceOutline(DrawnBox(source, cellWidth, cellHeight));
        int side = Math.Min(FitIntoSquare(outline, new Vector2(cellWidth, cellHeight)), Texture.MaxSize);

        List<Vector2> block = [];
        for (int i = 0; i < side * side; i++)
        {
            if (new Vector2(i % side, i / side) is var pixel && IsPointInPolygon4(outline, pixel))
                block.Add(pixel);
        }

        bool shatters = Math.Max(cellWidth, cellHeight) is >= SmallestShatteringCell and <= LargestShatteringCell;
        Vector2[] seeds = shatters ? FragmentSeeds(block, side) : [];
        var ice = new Texture(side * (seeds.Length + 1), side);
        foreach (Vector2 pixel in block)
        {
            ice.SetPixel((int)pixel.X, (int)pixel.Y, Color.White);
            if (shatters)
            {
                int fragment = seeds.Index().MinBy(seed => Vector2.DistanceSquared(seed.Item, pixel)).Index;
                ice.SetPixel((int)pixel.X + side * (fragment + 1), (int)pixel.Y, Color.White);
            }
        }

        return ice;
    }

    /// <summary>Whether a line from the point to the left crosses the polygon's edges an odd number of times.</summary>
    public static bool IsPointInPolygon4(ReadOnlySpan<Vector2> polygon, Vector2 testPoint)
    {
        bool inside = false;
        for (int i = 0; i < polygon.Length; i++)
        {
            (Vector2 a, Vector2 b) = (polygon[i], polygon[i == 0 ? ^1 : i - 1]);
            if (a.Y < testPoint.Y != b.Y < testPoint.Y)
                inside ^= testPoint.X > float.Lerp(a.X, b.X, (testPoint.Y - a.Y) / (b.Y - a.Y));
        }

        return inside;
    }

    /// <summary>The box, within a cell, of the pixels that any cell uses; the whole cell when the sheet is empty.</summary>
    private static Rect DrawnBox(Texture source, int cellWidth, int cellHeight)
    {
        var min = new Vector2(cellWidth, cellHeight);
        Vector2 max = Vector2.Zero;
        for (int y = 0; y < source.Height; y++)
        {
            for (int x = 0; x < source.Width / cellWidth * cellWidth; x++)
            {
                var place = new Vector2(x % cellWidth, y % cellHeight);
                if (AlphaAt(source, x, y) > FaintAlpha)
                    (min, max) = (Vector2.Min(min, place), Vector2.Max(max, place));
            }
        }

        return Rect.FromCorners(min, max);
    }

    /// <summary>A rugged outline around a box, anticlockwise from its top right corner.</summary>
    private static Vector2[] IceOutline(Rect box)
    {
        var half = new Vector2(MathF.Ceiling(box.Width / 2) + IceMargin, MathF.Ceiling(box.Height / 2) + IceMargin);
        Vector2[] corners = [half, half with { X = -half.X }, -half, half with { Y = -half.Y }];
        Vector2 centre = box.Min + half - new Vector2(IceMargin);
        return
        [
            .. corners.SelectMany((corner, i) => GetVertices(corner, corners[(i + 1) % corners.Length]).Prepend(corner))
                .Select(point => point + centre),
        ];
    }

    /// <summary>Random points along a side of the block, which bulge outwards towards its middle.</summary>
    private static IEnumerable<Vector2> GetVertices(Vector2 from, Vector2 to)
    {
        int count = Dice.Range(3, 8);
        float bulge = 0;
        for (int i = 0; i < count; i++)
        {
            float along = MathEx.Clamp01((i + 1f) / (count + 1) + Dice.Range(-0.05f, 0.05f));
            bulge += i <= count / 2 ? Dice.Range(0.06f, 0.16f) : -Dice.Range(0.8f, 1.3f) * bulge / (count - i) / 2;
            yield return Vector2.Lerp(from, to, along) * (1 + bulge);
        }
    }

    /// <summary>Moves the outline into the smallest square that holds it and the cell, and gives that square's side.</summary>
    private static int FitIntoSquare(Vector2[] outline, Vector2 cell)
    {
        Vector2 min = outline.Aggregate(Vector2.Zero, Vector2.Min);
        Vector2 size = outline.Aggregate(cell, Vector2.Max) - min;
        int side = MathEx.CeilToInt(MathF.Max(size.X, size.Y));
        Vector2 shift = Vector2.Truncate((new Vector2(side) - size) / 2) - min;
        foreach (ref Vector2 point in outline.AsSpan())
            point += shift;

        return side;
    }

    /// <summary>Random pixels of the block, each the heart of a fragment, clockwise from straight up.</summary>
    private static Vector2[] FragmentSeeds(List<Vector2> block, int side) =>
    [
        .. Enumerable.Range(0, IceFragments).Select(_ => Dice.Pick(block))
            .OrderBy(seed => MathEx.Repeat(MathF.Atan2(seed.X - side / 2, seed.Y - side / 2), MathF.Tau)),
    ];
}
