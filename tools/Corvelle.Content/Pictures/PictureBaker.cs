/*
 * Draws the pictures and sprites that a ".pic" source describes and packs each one's frames into a
 * PNG sheet, with a JSON description beside it when there is something to describe. Bake sends a
 * statement to its method by its first word, and a loop feeds its body back through Bake, so loops
 * may nest. Pictures and sprites both end in Write, which needs frames of one size. Scopes carry
 * the names that expressions can use.
 */
using System.Text.Json.Nodes;

namespace Corvelle.Content.Pictures;

/// <summary>Bakes each <c>picture</c> and <c>sprite</c> of a ".pic" source into the source's folder.</summary>
public sealed class PictureBaker : Baker
{
    private const string SheetOptions = "fps= pivot= border= names=";

    public override bool Accepts(string path) => path.EndsWith(".pic", StringComparison.Ordinal);

    public override void Bake(BakeContext context) => Script.Run(context, (statement, scope) => Bake(context, statement, scope));

    private static void Bake(BakeContext context, Statement statement, Scope scope)
    {
        switch (statement.Word)
        {
            case "picture":
                BakePicture(context, statement, scope);
                break;
            case "sprite":
                BakeSprite(context, statement, scope);
                break;
            case "for":
                BakeEach(context, statement, scope);
                break;
            default:
                throw new NotationException($"expected a definition, 'picture' or 'sprite', but found '{statement.Word}'");
        }
    }

    /// <summary>
    /// Runs the body once for each value, in a new scope nested in the outer one. "i" counts from
    /// 0, and the loop's own name is set after it, so a loop named "i" sees the value and not the
    /// count.
    /// </summary>
    private static void BakeEach(BakeContext context, Statement loop, Scope scope)
    {
        var values = new Arguments(loop, scope, "name value …", skip: 1);
        for (int i = 0; i < values.Count; i++)
        {
            var inner = new Scope(scope) { ["i"] = (double)i, [loop.Name] = values[i] };
            foreach (Statement statement in loop.Body)
            {
                statement.Blame(() =>
                {
                    if (!Script.TryDefine(statement, inner))
                    {
                        Bake(context, statement, inner);
                    }
                });
            }
        }
    }

    private static void BakePicture(BakeContext context, Statement picture, Scope scope)
    {
        var arguments = new Arguments(picture, scope, $"name width height frames= enlarge= {SheetOptions}", skip: 1);
        (int width, int height, int count) = (arguments.Whole(0), arguments.Whole(1), arguments.Whole("frames", 1));
        int enlarge = arguments.Whole("enlarge", 1);
        // The product is taken in doubles because 100000 by 100000 would overflow an int. The
        // enlargement counts twice, as it stretches both sides: 64 by 64 with 4 frames and
        // enlarge=2 makes 65536 pixels. Only the area is bounded here, before any bitmap is made;
        // a frame of 5000 by 1 passes and is refused by Sheet.Pack.
        if (Math.Min(count, Math.Min(width, height)) < 1 || enlarge < 1
            || (double)width * height * count * enlarge * enlarge > Sheet.MaxSide * Sheet.MaxSide)
        {
            throw new NotationException($"{count} frame(s) of {width} by {height} pixels make no sheet");
        }

        var sized = new Scope(scope) { ["W"] = (double)width, ["H"] = (double)height };
        Bitmap[] frames = [.. Enumerable.Range(0, count).Select(_ => new Bitmap(width, height))];
        foreach ((int index, Bitmap frame) in frames.Index())
        {
            Painter.DrawFrame(picture, new Pen(new Canvas(frame)), sized, index, count);
        }

        // Enlarging comes after drawing, so W and H keep the small size while the sheet and its
        // frameSize have the large one: 16 by 16 with enlarge=4 is described as 64 by 64. The name
        // is evaluated in the outer scope, without this picture's W and H.
        Write(context, OutputName(picture, scope), [.. frames.Select(frame => Enlarged(frame, enlarge))], arguments);
    }

    // A picture shown at a fraction of its size (a half, a quarter) keeps whole pixels on the stage when it is drawn as
    // large blocks of pixels.
    private static Bitmap Enlarged(Bitmap frame, int scale)
    {
        if (scale == 1)
        {
            return frame;
        }

        var large = new Bitmap(frame.Width * scale, frame.Height * scale);
        large.Draw(frame, 0, 0, scale);
        return large;
    }

    private static void BakeSprite(BakeContext context, Statement sprite, Scope scope)
    {
        var arguments = new Arguments(sprite, scope, $"name {SheetOptions}", skip: 1);
        var grid = new Grid(sprite.Body, scope);
        // Stored before rendering, so the scope that Render receives already holds the grid. The
        // key is the name as written, with any braces unevaluated.
        scope[sprite.Name] = grid;
        Bitmap[] frames = [.. Enumerable.Range(0, grid.FrameCount).Select(frame => grid.Render(scope, frame))];
        Write(context, OutputName(sprite, scope), frames, arguments);
    }

    /// <summary>The name, with each <c>{expression}</c> in it replaced by its value.</summary>
    private static string OutputName(Statement statement, Scope scope) => string.Concat(
        statement.Name.Split('{', '}').Select((piece, i) => i % 2 == 0 ? piece : Value.Text(scope.Evaluate(piece))));

    private static void Write(BakeContext context, string name, Bitmap[] frames, Arguments arguments)
    {
        string path = context.Folder + name;
        // A loop over a picture whose name has no {expression} comes to the same path on its
        // second round and stops here.
        if (context.Outputs.ContainsKey($"{path}.png"))
        {
            throw new NotationException($"there is already a picture '{name}'");
        }

        context.Write($"{path}.png", Png.Encode(Sheet.Pack(frames)));
        JsonObject description = Describe(frames, arguments);
        if (description.Count > 0)
        {
            context.Write($"{path}.sheet.json", description.ToJsonString());
        }
    }

    private static JsonObject Describe(Bitmap[] frames, Arguments arguments)
    {
        var description = new JsonObject();
        // A lone frame gets no frameSize or frames, so without options the description stays empty
        // and Write leaves the JSON file out.
        if (frames.Length > 1)
        {
            description["frameSize"] = new JsonArray(frames[0].Width, frames[0].Height);
            description["frames"] = frames.Length;
        }

        foreach ((string key, int count) in new[] { ("pivot", 2), ("border", 4) })
        {
            if (arguments.Option(key) is { } value)
            {
                description[key] = new JsonArray([.. Value.Numbers(value, count).Select(number => (JsonNode)number)]);
            }
        }

        if (arguments.Option("fps") is { } fps)
        {
            description["fps"] = Value.Number(fps);
        }

        if (arguments.Option("names") is { } names)
        {
            description["names"] = NamedFrames(Value.List(names), frames.Length);
        }

        return description;
    }

    /// <summary>Reads <c>"idle",0,1,"press",2</c>. A name without numbers stands for the frame at its own position.</summary>
    private static JsonObject NamedFrames(object[] items, int count)
    {
        var names = new JsonObject();
        for (int i = 0; i < items.Length;)
        {
            int[] frames = [.. items.Skip(i + 1).TakeWhile(item => item is double).Select(Value.Whole)];
            // A name without numbers takes the count of names before it, not the next unused
            // frame: in "idle",0,1,"press" the name "press" gets frame 1.
            int[] named = frames.Length > 0 ? frames : [names.Count];
            if (named.Any(frame => frame < 0 || frame >= count))
            {
                throw new NotationException($"'{Value.Text(items[i])}' names a frame that does not exist");
            }

            names[Value.Text(items[i])] = new JsonArray([.. named.Select(frame => (JsonNode)frame)]);
            // Steps over the name and its numbers: in "idle",0,1,"press",2 from item 0 to item 3.
            i += 1 + frames.Length;
        }

        return names;
    }
}
