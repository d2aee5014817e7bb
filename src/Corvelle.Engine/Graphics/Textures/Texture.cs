namespace Corvelle.Engine.Graphics;

/// <summary>
/// A picture whose pixels can be read and written, bottom row first. It reaches the graphics card when it is first drawn, or
/// earlier through <see cref="Rendering.SendToCard"/>, and again after a change; the card's copy goes when the texture is
/// disposed or collected.
/// </summary>
public class Texture : IDisposable
{
    /// <summary>The longest side a texture can have.</summary>
    public const int MaxSize = 16384;

    // How much of a picture that is decoded again band by band is looked through at a time for its visible area.
    private const int SearchBandPixels = 1 << 18;

    // Weak references, so that counting the textures keeps none of them alive and gives none of them a finaliser.
    private static readonly List<WeakReference<Texture>> made = [];
    private static int pruneAt = 64;

    private readonly Func<Pixel[]>? load;

    // Decodes the picture again a band of rows at a time, so that a large one can be sent or searched without being held whole.
    private readonly Action<Pixel[], RowsReady>? bands;
    private Pixel[]? pixels;

    // Pixels that were written to cannot be fetched again from where they came from.
    private bool written;

    // What VisibleArea and CoverageOf found for each region asked about, forgotten when the pixels change.
    private Dictionary<Rect, Rect>? visibleAreas;
    private Dictionary<Rect, PictureCoverage>? coverages;

    /// <summary>Makes a transparent texture.</summary>
    public Texture(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(width, MaxSize);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(height, MaxSize);
        Width = width;
        Height = height;
        Count(this);
    }

    /// <summary>Makes a texture that takes over <paramref name="pixels"/>, which run from the bottom row up.</summary>
    public Texture(int width, int height, Pixel[] pixels)
        : this(width, height)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(pixels.Length, width * height);
        this.pixels = pixels;
    }

    /// <summary>Makes a texture whose pixels are fetched when they are first read or drawn.</summary>
    internal Texture(int width, int height, Func<Pixel[]> load)
        : this(width, height) => this.load = load;

    /// <summary>
    /// Makes a texture whose pixels are fetched whole when they are first read, and otherwise go band by band to the graphics
    /// card and to <see cref="VisibleArea"/>, so that they are never on the heap at once.
    /// </summary>
    internal Texture(int width, int height, Func<Pixel[]> load, Action<Pixel[], RowsReady> bands, int channels = 4)
        : this(width, height, load) => (this.bands, this.channels) = (bands, channels is 1 or 2 ? channels : 4);

    /// <summary>Hears that a band holds <paramref name="rows"/> rows, bottom first, the lowest of them row <paramref name="first"/>.</summary>
    internal delegate void RowsReady(int first, int rows);

    /// <summary>How many textures have been made and not yet collected: after a full collection, those still in use.</summary>
    public static int LiveCount
    {
        get
        {
            lock (made)
            {
                Prune();
                return made.Count;
            }
        }
    }

    private static void Count(Texture texture)
    {
        lock (made)
        {
            made.Add(new WeakReference<Texture>(texture));
            if (made.Count >= pruneAt)
            {
                Prune();
                pruneAt = Math.Max(64, made.Count * 2);
            }
        }
    }

    private static void Prune() => made.RemoveAll(static reference => !reference.TryGetTarget(out _));

    public static Texture White { get; } = Solid(new Pixel(255, 255, 255), "White");

    public static Texture Black { get; } = Solid(new Pixel(0, 0, 0), "Black");

    public static Texture Transparent { get; } = Solid(default, "Transparent");

    public string Name { get; set; } = "";

    public int Width { get; }

    public int Height { get; }

    public Vector2 Size => new(Width, Height);

    public TextureFilter Filter { get; set; }

    public TextureWrap Wrap { get; set; }

    /// <summary>Every pixel, row by row from the bottom left.</summary>
    public ReadOnlySpan<Pixel> Pixels => Read();

    /// <summary>The graphics card's copy, which the device makes when it first needs it.</summary>
    internal IDisposable? DeviceCopy { get; set; }

    /// <summary>Whether the graphics card holds a copy of the texture, as it does from the first drawing until <see cref="Dispose"/>.</summary>
    public bool IsOnCard => DeviceCopy is not null;

    /// <summary>The rows that have changed since the device last copied them.</summary>
    internal (int First, int End) ChangedRows { get; set; }

    /// <summary>The pixels as they were last read or written, without asking the graphics card.</summary>
    internal Pixel[] Storage => pixels ??= load?.Invoke() ?? new Pixel[Width * Height];

    /// <summary>
    /// Lets go of pixels that can be fetched again as they were: those of a picture read from the game's files and never
    /// written to. The graphics card's copy stays; the pixels come back when they are next read, or drawn without that copy.
    /// </summary>
    /// <returns>Whether any pixels were let go.</returns>
    internal bool ForgetFetchablePixels()
    {
        if (load is null || written || pixels is null)
            return false;

        pixels = null;
        return true;
    }

    /// <summary>Whether the pixels are on the heap now, rather than to be fetched when next read.</summary>
    internal bool HoldsPixels => pixels is not null;

    /// <summary>Whether every row can be had band by band without the whole picture being decoded onto the heap.</summary>
    internal bool StreamsBands => bands is not null && !written;

    /// <summary>
    /// How many of red, green, blue and alpha a picture that streams its bands needs: 1 for an opaque grey one, 2 for a grey one
    /// with coverage (a grey level and an alpha), 4 for colour. It stays 4 for any other texture and once pixels are written.
    /// </summary>
    internal int Channels => StreamsBands ? channels : 4;

    private readonly int channels = 4;

    /// <summary>How many times the pixels have been decoded again band by band, each time the whole picture.</summary>
    internal int BandPasses { get; private set; }

    /// <summary>
    /// How many bands a large picture's decodings have handed over so far, on whichever thread they ran: for tools that see
    /// what a loading costs.
    /// </summary>
    public int BandsDecoded => bandsDecoded;

    private int bandsDecoded;

    /// <summary>
    /// Hands every row over in bands that fill <paramref name="band"/> (at least one row long), bottom band first where the
    /// pixels are held and top band first where they are decoded again.
    /// </summary>
    internal void ForEachBand(Pixel[] band, RowsReady ready)
    {
        if (pixels is null && bands is not null && !written)
        {
            BandPasses++;
            if (Unreadable)
            {
                TransparentBands(band, ready);
                return;
            }

            bands(band, (first, rows) =>
            {
                Interlocked.Increment(ref bandsDecoded);
                ready(first, rows);
            });
            return;
        }

        Pixel[] all = Storage;
        int perBand = band.Length / Width;
        for (int row = 0, rows; row < Height; row += rows)
        {
            rows = Math.Min(perBand, Height - row);
            all.AsSpan(row * Width, rows * Width).CopyTo(band);
            ready(row, rows);
        }
    }

    private void TransparentBands(Pixel[] band, RowsReady ready)
    {
        int perBand = band.Length / Width;
        Array.Clear(band);
        for (int row = Height, rows; row > 0; row -= rows)
        {
            rows = Math.Min(perBand, row);
            ready(row - rows, rows);
        }
    }

    /// <summary>The pixel at a place, or the nearest one when the place lies outside.</summary>
    public Pixel GetPixel(int x, int y) => Read()[Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1)];

    /// <summary>The blend of the four pixels around the texture coordinates (0 to 1).</summary>
    public Color SampleBilinear(float u, float v)
    {
        float x = u * Width - 0.5f;
        float y = v * Height - 0.5f;
        int left = (int)MathF.Floor(x);
        int bottom = (int)MathF.Floor(y);
        Color lower = Color.Lerp(GetPixel(left, bottom), GetPixel(left + 1, bottom), x - left);
        Color upper = Color.Lerp(GetPixel(left, bottom + 1), GetPixel(left + 1, bottom + 1), x - left);
        return Color.Lerp(lower, upper, y - bottom);
    }

    /// <summary>Changes one pixel; a place outside the texture is ignored.</summary>
    public void SetPixel(int x, int y, Pixel pixel)
    {
        if ((uint)x < Width && (uint)y < Height)
        {
            EditRows(y, 1)[x] = pixel;
        }
    }

    /// <summary>Replaces a block of pixels, given from its bottom row up.</summary>
    public void SetPixels(int x, int y, int width, int height, ReadOnlySpan<Pixel> block)
    {
        Span<Pixel> rows = EditRows(y, height);
        for (int row = 0; row < height; row++)
        {
            block.Slice(row * width, width).CopyTo(rows.Slice(row * Width, Width)[x..]);
        }
    }

    /// <summary>Gives every pixel to write to. Ask again for changes made after the texture was next drawn.</summary>
    public Span<Pixel> EditPixels() => EditRows(0, Height);

    /// <summary>
    /// The smallest part of a region, in pixels from the texture's bottom left, that holds every pixel of it that is not wholly
    /// transparent; of size zero at the region's corner when there is none. It is worked out once for each region.
    /// </summary>
    public Rect VisibleArea(Rect region)
    {
        if (AwaitsSurvey && !SurveyUnlessSending())
            return region.Intersect(new Rect(0, 0, Width, Height));
        visibleAreas ??= [];
        if (visibleAreas.TryGetValue(region, out Rect known))
        {
            return known;
        }

        return visibleAreas[region] = SearchVisibleArea(region);
    }

    /// <summary>Stops a decoding band by band whose remaining rows a search has no use for.</summary>
    private sealed class SearchEnded : Exception;

    // Kept apart from the look-up above, which runs every frame: the search's closure is made only when it runs.
    private Rect SearchVisibleArea(Rect region)
    {
        int left = Math.Clamp((int)MathF.Floor(region.X), 0, Width), right = Math.Clamp((int)MathF.Ceiling(region.Right), left, Width);
        int bottom = Math.Clamp((int)MathF.Floor(region.Y), 0, Height), top = Math.Clamp((int)MathF.Ceiling(region.Top), bottom, Height);
        (int minX, int minY, int maxX, int maxY) = (int.MaxValue, int.MaxValue, int.MinValue, int.MinValue);
        void Search(ReadOnlySpan<Pixel> rows, int firstRow, int rowCount)
        {
            for (int y = Math.Max(bottom, firstRow); y < Math.Min(top, firstRow + rowCount); y++)
            {
                ReadOnlySpan<Pixel> line = rows.Slice((y - firstRow) * Width, Width);
                for (int x = left; x < right; x++)
                {
                    if (line[x].A != 0)
                    {
                        (minX, minY, maxX, maxY) = (Math.Min(minX, x), Math.Min(minY, y), Math.Max(maxX, x), Math.Max(maxY, y));
                    }
                }
            }
        }

        if (pixels is null && StreamsBands)
        {
            var band = new Pixel[Math.Max(Width, SearchBandPixels / Width * Width)];
            // Decoded again, the bands come from the top down: once the region's lowest row has come, the rest of the file
            // holds nothing that the search needs, and a cell near the top of a large sheet is found without decoding it all.
            try
            {
                ForEachBand(band, (first, rows) =>
                {
                    Search(band, first, rows);
                    if (first <= bottom)
                        throw new SearchEnded();
                });
            }
            catch (SearchEnded)
            {
            }
        }
        else
        {
            Search(Read(), 0, Height);
        }

        return maxX < minX
            ? new Rect(region.X, region.Y, 0, 0)
            : new Rect(minX, minY, maxX - minX + 1, maxY - minY + 1);
    }

    /// <summary>
    /// Works out, in one look through the pixels, what <see cref="VisibleArea"/> and <see cref="CoverageOf"/> give for the
    /// whole picture. A large picture that is decoded again band by band is then decoded once for both as it is read, and
    /// its first drawing, which asks both, decodes nothing.
    /// </summary>
    internal void Survey()
    {
        var survey = new BandSurvey(Width);
        if (pixels is null && StreamsBands)
        {
            var band = new Pixel[Math.Max(Width, SearchBandPixels / Width * Width)];
            ForEachBand(band, (first, rows) => survey.Add(band, first, rows));
        }
        else
        {
            survey.Add(Read(), 0, Height);
        }

        survey.Keep(this);
    }

    /// <summary>
    /// Whether the picture has yet to be looked through for <see cref="Survey"/>: one that is to be looked through as it is
    /// sent to the card, band by band over several frames, and has not been sent yet.
    /// </summary>
    internal bool AwaitsSurvey { get; set; }

    /// <summary>Whether the picture's file turned out to be damaged once it was decoded again: it then shows nothing.</summary>
    internal bool Unreadable { get; private set; }

    /// <summary>Whether the picture waits among those that <see cref="Rendering.SendSomeToCard"/> sends, or is being sent.</summary>
    internal bool WaitsToBeSent { get; set; }

    /// <summary>
    /// Looks the picture through now, unless it is being sent, which looks it through on the way: until then what it shows
    /// and how it covers are not known, and whoever asks is told all of it and partly. A damaged file is found here, and the
    /// picture made to show nothing rather than fail each time it is drawn.
    /// </summary>
    /// <returns>Whether the picture has been looked through.</returns>
    private bool SurveyUnlessSending()
    {
        if (WaitsToBeSent)
            return false;

        AwaitsSurvey = false;
        try
        {
            Survey();
        }
        catch (InvalidDataException)
        {
            MakeUnreadable();
        }

        return true;
    }

    /// <summary>
    /// Makes a picture whose file could not be decoded again show nothing: its bands come transparent from now on, and its
    /// card copy is sent again as such.
    /// </summary>
    internal void MakeUnreadable()
    {
        Log.Warning($"The picture \"{Name}\" cannot be read: {nameof(PictureError.Damaged)}.");
        (Unreadable, AwaitsSurvey) = (true, false);
        var whole = new Rect(0, 0, Width, Height);
        (visibleAreas ??= [])[whole] = new Rect(0, 0, 0, 0);
        (coverages ??= [])[whole] = PictureCoverage.WhollyOrNot;
        if (IsOnCard)
            ChangedRows = (0, Height);
    }

    /// <summary>What <see cref="Survey"/> finds, gathered band by band.</summary>
    internal sealed class BandSurvey(int width)
    {
        private (int MinX, int MinY, int MaxX, int MaxY) box = (int.MaxValue, int.MaxValue, int.MinValue, int.MinValue);
        private bool opaque = true, wholly = true;

        /// <summary>Takes in <paramref name="rowCount"/> rows held from the start of <paramref name="rows"/>, the lowest of them row <paramref name="firstRow"/>.</summary>
        public void Add(ReadOnlySpan<Pixel> rows, int firstRow, int rowCount)
        {
            for (int y = firstRow; y < firstRow + rowCount; y++)
            {
                ReadOnlySpan<Pixel> line = rows.Slice((y - firstRow) * width, width);
                int first = -1, last = -1;
                for (int x = 0; x < line.Length; x++)
                {
                    byte alpha = line[x].A;
                    if (alpha != 0)
                        (first, last) = (first < 0 ? x : first, x);
                    opaque &= alpha == 255;
                    wholly &= alpha is 0 or 255;
                }

                if (first >= 0)
                    box = (Math.Min(box.MinX, first), Math.Min(box.MinY, y), Math.Max(box.MaxX, last), Math.Max(box.MaxY, y));
            }
        }

        /// <summary>Keeps what was found as the texture's visible area and coverage of the whole picture.</summary>
        public void Keep(Texture texture)
        {
            var whole = new Rect(0, 0, texture.Width, texture.Height);
            (texture.visibleAreas ??= [])[whole] = box.MaxX < box.MinX
                ? new Rect(0, 0, 0, 0)
                : new Rect(box.MinX, box.MinY, box.MaxX - box.MinX + 1, box.MaxY - box.MinY + 1);
            (texture.coverages ??= [])[whole] =
                !wholly ? PictureCoverage.Partly : opaque ? PictureCoverage.Opaque : PictureCoverage.WhollyOrNot;
            texture.AwaitsSurvey = false;
        }
    }

    /// <summary>
    /// How the pixels of a region, in pixels from the texture's bottom left, cover what lies under them. It is worked out once
    /// for each region.
    /// </summary>
    public PictureCoverage CoverageOf(Rect region)
    {
        if (AwaitsSurvey && !SurveyUnlessSending())
            return PictureCoverage.Partly;
        coverages ??= [];
        if (coverages.TryGetValue(region, out PictureCoverage known))
            return known;

        return coverages[region] = SearchCoverage(region);
    }

    private PictureCoverage SearchCoverage(Rect region)
    {
        int left = Math.Clamp((int)MathF.Floor(region.X), 0, Width), right = Math.Clamp((int)MathF.Ceiling(region.Right), left, Width);
        int bottom = Math.Clamp((int)MathF.Floor(region.Y), 0, Height), top = Math.Clamp((int)MathF.Ceiling(region.Top), bottom, Height);
        if (right <= left || top <= bottom)
            return PictureCoverage.Partly;

        (bool opaque, bool wholly) = (true, true);
        void Search(ReadOnlySpan<Pixel> rows, int firstRow, int rowCount)
        {
            for (int y = Math.Max(bottom, firstRow); wholly && y < Math.Min(top, firstRow + rowCount); y++)
            {
                foreach (Pixel pixel in rows.Slice((y - firstRow) * Width + left, right - left))
                {
                    opaque &= pixel.A == 255;
                    wholly &= pixel.A is 0 or 255;
                }
            }
        }

        if (pixels is null && StreamsBands)
        {
            var band = new Pixel[Math.Max(Width, SearchBandPixels / Width * Width)];
            ForEachBand(band, (first, rows) => Search(band, first, rows));
        }
        else
        {
            Search(Read(), 0, Height);
        }

        return !wholly ? PictureCoverage.Partly : opaque ? PictureCoverage.Opaque : PictureCoverage.WhollyOrNot;
    }

    /// <summary>A plain texture with the pixels this one has now.</summary>
    public Texture Copy() => new(Width, Height, Pixels.ToArray()) { Name = Name, Filter = Filter, Wrap = Wrap };

    /// <summary>Frees the graphics card's copy at once. The texture stays usable.</summary>
    public virtual void Dispose()
    {
        Rendering.StopSending(this);
        DeviceCopy?.Dispose();
        DeviceCopy = null;
    }

    public override string ToString() => $"{Name} ({Width} x {Height})";

    private protected virtual Pixel[] Read() => Storage;

    private static Texture Solid(Pixel pixel, string name) => new(1, 1, [pixel]) { Name = name };

    private Span<Pixel> EditRows(int first, int count)
    {
        visibleAreas?.Clear();
        coverages?.Clear();
        written = true;
        Span<Pixel> rows = Read().AsSpan(first * Width, count * Width);
        (int changedFirst, int changedEnd) = ChangedRows;
        ChangedRows = changedEnd == 0
            ? (first, first + count)
            : (Math.Min(changedFirst, first), Math.Max(changedEnd, first + count));
        return rows;
    }
}
