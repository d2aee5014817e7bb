/*
 * Holds the commands that run an indented block, each by changing the pen, the scope or both and
 * calling RunInside. Repeat, ForEach and Scatter run the block several times, each time in a fresh
 * scope with the counter "i". Layer is different: it has DrawApart draw the block on a separate
 * canvas, alters that canvas, and then fills its shape onto the real one.
 */
namespace Corvelle.Content.Pictures;

internal sealed partial class Painter
{
    /// <summary>The commands that run the lines below them. The first <c>Names</c> arguments are not evaluated.</summary>
    private static readonly Dictionary<string, (string Usage, int Names, BlockCommand Run)> Blocks = new()
    {
        ["at"] = ("x y flip= upend=", 0, (p, a, block) => p.RunInside(block, p.Placed(a))),
        ["clip"] = ("x y width height", 0, (p, a, block) => p.RunInside(block, p.Pen.ClippedTo(a.Box(0)))),
        ["inside"] = ("", 0, (p, _, block) => p.RunInside(block, p.Pen with { StaysInside = true })),
        ["mirror"] = ("[x]", 0, (p, a, block) => p.Mirror(a.Number(0), block)),
        ["repeat"] = ("count [stepX] [stepY]", 0, (p, a, block) => p.Repeat(a, block)),
        ["for"] = ("name value …", 1, (p, a, block) => p.ForEach(a, block)),
        ["scatter"] = ("count x y width height seed=", 0, (p, a, block) => p.Scatter(a, block)),
        ["layer"] = ("[x] [y] flip= upend= turn= shade= outline= edge= paint= alpha=", 0, (p, a, block) => p.Layer(a, block)),
    };

    private delegate void BlockCommand(Painter painter, Arguments arguments, Statement block);

    private void Mirror(double axis, Statement block)
    {
        RunInside(block, pen);
        // Flipping turns x into its negative, so the copy must move by twice the axis. Doubling
        // before rounding lets the axis lie on a half: 3.5 moves it by 7.
        RunInside(block, pen.Moved(Value.Whole(2 * axis), 0, flip: true));
    }

    private void Repeat(Arguments a, Statement block)
    {
        for (double i = 0; i < a.Whole(0); i++)
        {
            // Rounds the whole distance and not the step, so errors do not add up: a step of 1.5
            // gives 0, 2, 3, 5.
            Pen stepped = pen.Moved(Value.Whole(i * a.Number(1)), Value.Whole(i * a.Number(2)));
            RunInside(block, stepped, new Scope(scope) { ["i"] = i });
        }
    }

    private void ForEach(Arguments a, Statement block)
    {
        for (int i = 0; i < a.Count; i++)
        {
            // The loop's name is set after "i", so a loop that calls its own name "i" gets the
            // value and not the index. The index is cast because Number accepts nothing but a
            // double.
            RunInside(block, pen, new Scope(scope) { ["i"] = (double)i, [block.Name] = a[i] });
        }
    }

    /// <summary>Has dice of its own, so that editing the lines around it moves nothing. Draws from back to front.</summary>
    private void Scatter(Arguments a, Statement block)
    {
        Box area = a.Box(1);
        // The key is made of place, size, count and seed, so two scatters alike in all of these
        // share it; a different seed= sets them apart.
        Dice dice = Dice.For($"{area.X + pen.X} {area.Y + pen.Y} {area.Width} {area.Height} {a.Whole(0)} {a.Whole("seed")}");
        // Sorting needs every place first, so all places are rolled before the block takes numbers
        // from the same dice. The lowest y comes first, so things further down cover those behind.
        var places = Enumerable.Range(0, Math.Max(0, a.Whole(0)))
            .Select(_ => (X: dice.Between(area.X, area.Right - 1), Y: dice.Between(area.Y, area.Bottom - 1)))
            .OrderBy(place => place.Y);
        foreach ((int i, (int x, int y)) in places.ToList().Index())
        {
            RunInside(block, pen.Moved(x, y), new Scope(scope) { Dice = dice, ["i"] = (double)i });
        }
    }

    /// <summary>Draws on a fresh canvas, treats the result as a whole, and lays it down.</summary>
    private void Layer(Arguments a, Statement block)
    {
        Canvas layer = DrawApart(block, Placed(a), a.Number("turn"));
        if (a.Whole("shade") > 0)
        {
            layer.Shade(scope.Palette, a.Whole("shade"));
        }

        if (a.Option("outline") is { } outline)
        {
            layer.Outline(Value.Paint(outline));
        }

        // The layer has the size of the real canvas and the block was placed while drawing on it.
        // Leaving the offset or flips in the pen would apply them twice.
        Pen flat = pen with { X = 0, Y = 0, Flipped = false, Upended = false };
        if (a.Option("edge") is { } edge)
        {
            (flat with { StaysInside = true }).Fill(new Shape(layer.Painted.Grown(1), layer.IsBeside), Value.Paint(edge));
        }

        double opacity = a.Number("alpha", 100) / 100;
        // Layer and canvas share coordinates, so a spot reads its own pixel. The opacity works on
        // these colours alone; a paint= option takes their place.
        Paint own = spot => layer.Bitmap[spot.X, spot.Y].Faded(opacity).Over(spot.Below);
        flat.Fill(new Shape(layer.Painted, layer.IsPainted), a.Option("paint") is { } paint ? Value.Paint(paint) : own);
    }

    private Canvas DrawApart(Statement block, Pen placed, double degrees)
    {
        Box bounds = pen.Canvas.Bounds;
        var layer = new Canvas(new Bitmap(bounds.Width, bounds.Height));
        // Without a turn the block is drawn straight onto the layer. The clip is opened to the
        // full canvas, as the caller's pen still clips when the layer is laid down.
        if (degrees == 0)
        {
            RunInside(block, placed with { Canvas = layer, Clip = bounds, StaysInside = false });
            return layer;
        }

        // Gives room for the longer side in every direction around a centred origin: a 320 by 180
        // canvas needs 640 by 640, with the origin at 320, 320.
        int reach = Math.Max(bounds.Width, bounds.Height);
        var upright = new Canvas(new Bitmap(2 * reach, 2 * reach));
        RunInside(block, new Pen(upright).Moved(reach, reach, placed.Flipped, placed.Upended));
        // A single flip reverses the sense of a turn, so its sign changes; both flips together
        // amount to a half turn and keep it.
        upright.TurnOnto(layer, placed.X, placed.Y, placed.Flipped == placed.Upended ? degrees : -degrees);
        return layer;
    }
}
