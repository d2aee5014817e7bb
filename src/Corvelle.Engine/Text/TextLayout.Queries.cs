namespace Corvelle.Engine.Text;

public sealed partial class TextLayout
{
    /// <summary>The letter under a point, if any.</summary>
    public Letter? LetterAt(Vector2 point)
    {
        TextLine line = lines[LineNear(point.Y)];
        if (point.Y > line.Top || point.Y < line.Bottom)
        {
            return null;
        }

        foreach (Letter letter in Letters.Slice(line.FirstLetter, line.LetterCount))
        {
            if (point.X >= letter.Position.X && point.X < letter.Position.X + letter.Advance)
            {
                return letter;
            }
        }

        return null;
    }

    /// <summary>The target of the link under a point, if any.</summary>
    public string? LinkAt(Vector2 point) => LetterAt(point)?.Link;

    /// <summary>The number of the line that holds a place in the text.</summary>
    public int LineOf(int index)
    {
        int line = lines.Count - 1;
        while (line > 0 && lines[line].Start > index)
        {
            line--;
        }

        return line;
    }

    /// <summary>Where a caret before the given place in the text meets the baseline.</summary>
    public Vector2 CaretPosition(int index)
    {
        TextLine line = lines[LineOf(index)];
        float x = line.Left;
        foreach (Letter letter in Letters.Slice(line.FirstLetter, line.LetterCount))
        {
            if (letter.Index < index)
            {
                x = letter.Position.X + letter.Advance;
            }
        }

        return new Vector2(x, line.Baseline);
    }

    /// <summary>The place in the text whose caret is nearest to a point.</summary>
    public int CaretNear(Vector2 point)
    {
        int number = LineNear(point.Y);
        TextLine line = lines[number];
        foreach (Letter letter in Letters.Slice(line.FirstLetter, line.LetterCount))
        {
            if (point.X < letter.Position.X + letter.Advance / 2)
            {
                return letter.Index;
            }
        }

        return EndOf(number);
    }

    /// <summary>The last place in the text at which a caret still stands on the given line.</summary>
    public int EndOf(int line) => line + 1 < lines.Count ? letters[lines[line + 1].FirstLetter - 1].Index : textLength;

    private int LineNear(float y)
    {
        int line = 0;
        while (line + 1 < lines.Count && y < (lines[line].Bottom + lines[line + 1].Top) / 2)
        {
            line++;
        }

        return line;
    }
}
