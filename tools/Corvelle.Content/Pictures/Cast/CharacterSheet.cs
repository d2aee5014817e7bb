/*
 * Draws the frames of a character's clips on a square stage, and gives them back as one packed
 * picture, a JSON description and a portrait. Add draws each frame and widens _used to cover what
 * was painted. Pack and Describe both work out the cell from _used, so all clips must be added
 * before either is called, or the picture and its description would disagree. Portrait cuts a
 * fixed box and does not depend on the cell.
 */
using System.Runtime.InteropServices;
using System.Text.Json.Nodes;

namespace Corvelle.Content.Pictures;

/// <summary>Collects a character's frames, each distinct one once, in cells just large enough for all of them.</summary>
internal sealed class CharacterSheet
{
    /// <summary>Characters are drawn on a square this large, whose centre becomes the pivot.</summary>
    private const int Stage = 96;

    /// <summary>Keeps one cell's glow out of the next.</summary>
    private const int Margin = 2;

    private const int PortraitWidth = 25;
    private const int PortraitHeight = 30;
    private const int PortraitScale = 2;

    /// <summary>
    /// Clips refer to frames by their index here, and Pack keeps this order, so entries must not be
    /// moved or removed.
    /// </summary>
    private readonly List<Bitmap> _frames = [];
    private readonly List<Clip> _clips = [];
    private readonly Scope _scope;
    private readonly int _ground;
    private readonly Box _portrait;
    private Box _used;

    /// <param name="scope">Gives "ground", the origin's depth below the pivot, and "portrait", the portrait's centre.</param>
    public CharacterSheet(Scope scope)
    {
        _scope = scope;
        _ground = Value.Whole(scope["ground"]);
        double[] center = Value.Numbers(scope["portrait"], 2);
        // With a ground of 30 and a portrait centre of 0, -20, the box starts at 48 - 12 = 36
        // across and at 48 + 30 - 20 - 15 = 43 down.
        int left = Stage / 2 + (int)center[0] - PortraitWidth / 2;
        int top = Stage / 2 + _ground + (int)center[1] - PortraitHeight / 2;
        _portrait = new Box(left, top, PortraitWidth, PortraitHeight);
    }

    private Box Cell
    {
        // The cell spreads evenly from the stage's centre, which keeps the pivot in its middle: a
        // need from 30 to 70 across reaches 18 and 22 away from 48, so the cell runs from 26 to
        // 70. It may reach past the stage, where Crop reads clear pixels.
        get
        {
            Box needed = _used.Grown(Margin).Union(_portrait);
            int halfWidth = Math.Max(Stage / 2 - needed.X, needed.Right - Stage / 2);
            int halfHeight = Math.Max(Stage / 2 - needed.Y, needed.Bottom - Stage / 2);
            return new Box(Stage / 2 - halfWidth, Stage / 2 - halfHeight, 2 * halfWidth, 2 * halfHeight);
        }
    }

    public void Add(Statement clip)
    {
        var arguments = new Arguments(clip, _scope, "name frames loop= fps= loopStart=", skip: 1);
        string loop = Value.Text(arguments.Option("loop") ?? "no");
        int count = arguments.Whole(0);
        if (count < 1 || loop is not ("no" or "yes" or "onBeat"))
        {
            throw new NotationException("a clip has at least one frame, and its loop is \"no\", \"yes\" or \"onBeat\"");
        }

        // Each frame is drawn here and yields an index: if the second and fourth of four new
        // frames are alike, the first clip holds 0, 1, 2, 1.
        int[] frames = [.. Enumerable.Range(0, count).Select(frame => Draw(clip, frame, count))];
        _clips.Add(new Clip(clip.Name, frames, loop, arguments.Number("fps"), arguments.Whole("loopStart")));
    }

    public Bitmap Pack()
    {
        Box cell = Cell;
        return Sheet.Pack([.. _frames.Select(frame => frame.Crop(cell.X, cell.Y, cell.Width, cell.Height))]);
    }

    /// <summary>The portrait's box of the first frame of a clip: the head and shoulders, as the dialogue shows them.</summary>
    public Bitmap Portrait(string clipName)
    {
        Clip clip = _clips.Find(clip => clip.Name.Equals(clipName, StringComparison.OrdinalIgnoreCase))
            ?? throw new NotationException($"a portrait needs the clip '{clipName}'");
        return _frames[clip.Frames[0]].Crop(_portrait.X, _portrait.Y, _portrait.Width, _portrait.Height);
    }

    /// <summary>
    /// The portrait's offset is measured from the cell's left and bottom edges, not from its top.
    /// </summary>
    public JsonObject Describe(string name) => new()
    {
        ["name"] = name,
        ["size"] = new JsonArray(Cell.Width, Cell.Height),
        ["rowPreviewOffset"] = new JsonArray(0, 0),
        ["reflectionOffset"] = _ground,
        ["portraitOffset"] = new JsonArray(_portrait.X - Cell.X, Cell.Bottom - _portrait.Bottom),
        ["portraitSize"] = new JsonArray(PortraitWidth, PortraitHeight),
        ["portraitScale"] = PortraitScale,
        ["clips"] = new JsonArray([.. _clips.Select(Describe)]),
    };

    private static JsonObject Describe(Clip clip) => new()
    {
        ["name"] = clip.Name,
        ["frames"] = new JsonArray([.. clip.Frames.Select(frame => (JsonNode)frame)]),
        ["loop"] = clip.Loop,
        ["loopStart"] = clip.LoopStart,
        ["fps"] = clip.Fps,
    };

    private int Draw(Statement clip, int frame, int count)
    {
        var canvas = new Canvas(new Bitmap(Stage, Stage));
        Painter.DrawFrame(clip, new Pen(canvas).Moved(Stage / 2, Stage / 2 + _ground), _scope, frame, count);
        _used = _used.Union(canvas.Painted);

        // Whole stages are compared, before any cropping, so the same drawing one pixel further
        // along counts as another frame.
        int known = _frames.FindIndex(other => BytesOf(other).SequenceEqual(BytesOf(canvas.Bitmap)));
        if (known >= 0)
        {
            return known;
        }

        _frames.Add(canvas.Bitmap);
        return _frames.Count - 1;
    }

    private static ReadOnlySpan<byte> BytesOf(Bitmap bitmap) => MemoryMarshal.AsBytes(bitmap.Pixels.AsSpan());
}
