namespace Corvelle.Content.Pictures;

/// <summary>Lays frames of one size out in a picture, left to right and top to bottom, and takes them out again.</summary>
internal static class Sheet
{
    public const int MaxSide = 4096;

    /// <summary>Packs into the smallest picture that graphics cards accept, and of those the widest.</summary>
    public static Bitmap Pack(IReadOnlyList<Bitmap> frames)
    {
        (int width, int height) = (frames[0].Width, frames[0].Height);
        int columns = Enumerable.Range(1, Math.Min(frames.Count, MaxSide / width)).Reverse()
            .Where(count => RowsFor(count) * height <= MaxSide)
            .OrderBy(count => count * RowsFor(count))
            .FirstOrDefault();
        if (columns == 0)
        {
            throw new NotationException($"the frames do not fit a sheet of {MaxSide} by {MaxSide} pixels");
        }

        var sheet = new Bitmap(columns * width, RowsFor(columns) * height);
        foreach ((int index, Bitmap frame) in frames.Index())
        {
            sheet.Draw(frame, index % columns * width, index / columns * height);
        }

        return sheet;

        int RowsFor(int count) => (frames.Count + count - 1) / count;
    }

    public static Bitmap Frame(Bitmap sheet, int width, int height, int index)
    {
        int columns = sheet.Width / width;
        return sheet.Crop(index % columns * width, index / columns * height, width, height);
    }
}
