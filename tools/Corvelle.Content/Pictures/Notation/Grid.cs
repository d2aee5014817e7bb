/*
 * Holds pixel art as rows of letters, sorted into frames when the grid is read, and paints one
 * frame at a time. The constructor sends each row to AddRow, which deals its pieces out to the
 * frames and notes the key text of each letter. Draw turns those texts into paints in the scope it
 * is given, so one grid can appear in different colours. Origin is set after construction, since
 * its expressions may need the measured size.
 */
namespace Corvelle.Content.Pictures;

/// <summary>Pixels written as letters, in one or more frames. The letters' colours are worked out where it is drawn.</summary>
internal sealed class Grid
{
    /// <summary>
    /// The blank inside keeps keys apart from names set with "let", as an option's name cannot
    /// contain one.
    /// </summary>
    public const string KeyPrefix = "key ";
    private const char Blank = '.';
    private const string BandSeparator = "--";

    private readonly List<List<string>> _frames = [];
    private readonly Dictionary<char, string> _key = [];

    /// <summary>Reads rows in which frames stand side by side; a line "--" starts a further band of frames.</summary>
    public Grid(IReadOnlyList<Statement> rows, Scope scope)
    {
        // Index of the first frame in the current band. With three frames in the first band, a
        // "--" moves it to 3 and the next row opens frames 3 onwards.
        int bandStart = 0;
        foreach (Statement row in rows)
        {
            if (row.Word == BandSeparator)
            {
                bandStart = _frames.Count;
            }
            else
            {
                row.Blame(() => AddRow(row, bandStart, scope));
            }
        }

        // Must come before the measuring below, because Max throws on an empty list. A grid made
        // of "--" lines alone also ends here.
        if (_frames.Count == 0)
        {
            throw new NotationException("a grid needs rows of pixels, indented below it");
        }

        Width = _frames.Max(frame => frame.Max(row => row.Length));
        Height = _frames.Max(frame => frame.Count);
    }

    public int Width { get; }

    public int Height { get; }

    public int FrameCount => _frames.Count;

    /// <summary>The pixel that lands where the grid is drawn.</summary>
    public (int X, int Y) Origin { get; set; }

    public Bitmap Render(Scope scope, double frame)
    {
        var bitmap = new Bitmap(Width, Height);
        // Moving the pen by the origin cancels the offset that Draw subtracts, so the grid's top
        // left letter lands on pixel 0, 0.
        Draw(new Pen(new Canvas(bitmap)).Moved(Origin.X, Origin.Y), scope, frame);
        return bitmap;
    }

    public void Draw(Pen pen, Scope scope, double frame)
    {
        Dictionary<char, Paint> paints = _key.ToDictionary(entry => entry.Key, entry => Value.Paint(scope.Evaluate(entry.Value)));
        // Frame numbers wrap and fractions round down: with 4 frames, 5.5 shows frame 1.
        List<string> rows = Functions.Nth(_frames, frame);
        var bounds = new Box(-Origin.X, -Origin.Y, Width, Height);
        for (int y = 0; y < rows.Count; y++)
        {
            for (int x = 0; x < rows[y].Length; x++)
            {
                if (rows[y][x] != Blank)
                {
                    pen.Plot(bounds.X + x, bounds.Y + y, paints[rows[y][x]], bounds);
                }
            }
        }
    }

    private void AddRow(Statement row, int bandStart, Scope scope)
    {
        string[] pieces = row.Line.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (row.Body.Count > 0)
        {
            throw row.Body[0].Line.Error($"the rows of a grid start in one column; write '{Blank}' for an empty pixel");
        }

        // The first row of a band decides how many frames it has; later rows must match.
        if (_frames.Count == bandStart)
        {
            _frames.AddRange(pieces.Select(_ => new List<string>()));
        }

        if (pieces.Length != _frames.Count - bandStart)
        {
            throw new NotationException($"this row has {pieces.Length} frame(s), the first has {_frames.Count - bandStart}");
        }

        foreach ((int index, string piece) in pieces.Index())
        {
            _frames[bandStart + index].Add(piece);
            foreach (char letter in piece.Where(letter => letter != Blank))
            {
                // Keeps the key's text as it stands now, so a key must come before the grid, and
                // changing it later leaves this grid alone.
                _key[letter] = scope.Find(KeyPrefix + letter) as string ?? throw new NotationException($"'{letter}' has no key");
            }
        }
    }
}
