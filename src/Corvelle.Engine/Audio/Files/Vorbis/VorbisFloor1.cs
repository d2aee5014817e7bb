/*
 * Builds a piecewise linear curve from a few posts and multiplies the spectrum by it. ReadHeader
 * checks the setup, and the constructor finds each post's neighbours and the left-to-right order
 * once. For each packet, Read fills the scratch's posts with raw numbers and Predict turns them in
 * place into heights, flagging posts that merely lie on the line. Apply then walks the posts from
 * left to right and has DrawLine join those not flagged. It relies on a Read into the same scratch
 * that returned true.
 */
namespace Corvelle.Engine.Audio;

/// <summary>
/// A floor of straight lines between posts, in steps of decibels: each post's height is predicted from its neighbours and
/// corrected by the packet, and the lines are drawn with integer steps alone.
/// </summary>
internal sealed class VorbisFloor1 : VorbisFloor
{
    /// <summary>The most posts that a floor may have: its two ends and 63 more.</summary>
    public const int MostPosts = 65;

    /// <summary>
    /// The flag sits just above the 15 bits of height, so one int carries both.
    /// </summary>
    private const int PredictedFlag = 0x8000;
    private const int HeightMask = 0x7FFF;
    private const int HighestStep = 255;

    // The ranges of a post's height for each multiplier.
    private static readonly int[] Ranges = [256, 128, 86, 64];

    // The amplitude of each step of 140 decibels in 256, the last full scale.
    private static readonly float[] StepAmplitudes = MakeStepAmplitudes();

    private readonly int[] partitionClasses;
    private readonly int[] classDimensions;
    private readonly int[] classSubclassBits;
    private readonly int[] classMasterBooks;
    private readonly int[][] subclassBooks;
    private readonly int multiplier;
    private readonly int range;
    private readonly int[] xs;
    private readonly int[] lowNeighbours;
    private readonly int[] highNeighbours;

    // The posts in order of where they stand.
    private readonly int[] sorted;

    private VorbisFloor1(int[] partitionClasses, int[] classDimensions, int[] classSubclassBits, int[] classMasterBooks, int[][] subclassBooks, int multiplier, int[] xs)
    {
        (this.partitionClasses, this.classDimensions, this.classSubclassBits) = (partitionClasses, classDimensions, classSubclassBits);
        (this.classMasterBooks, this.subclassBooks, this.multiplier, this.xs) = (classMasterBooks, subclassBooks, multiplier, xs);
        // The largest height in range times its multiplier gives 255, 254, 255 or 252, which stays
        // within the amplitude table.
        range = Ranges[multiplier - 1];
        lowNeighbours = new int[xs.Length];
        highNeighbours = new int[xs.Length];
        // Only posts listed earlier count as neighbours, so their heights are final when Predict
        // needs them. With xs of 0, 128, 40, 90, the last post lies between 40 and 128. Posts 0
        // and 1 are the outer ends, so the starting guesses are valid for each post.
        for (int post = 2; post < xs.Length; post++)
        {
            int low = 0, high = 1;
            for (int before = 0; before < post; before++)
            {
                if (xs[before] < xs[post] && xs[before] > xs[low])
                    low = before;
                if (xs[before] > xs[post] && xs[before] < xs[high])
                    high = before;
            }

            (lowNeighbours[post], highNeighbours[post]) = (low, high);
        }

        sorted = new int[xs.Length];
        for (int i = 0; i < sorted.Length; i++)
            sorted[i] = i;
        // The sort reorders its keys, so it gets a copy; xs must stay in post order to match the
        // heights.
        Array.Sort(xs.ToArray(), sorted);
    }

    public static VorbisFloor1? ReadHeader(ref VorbisBits bits, VorbisCodebook[] books)
    {
        int partitions = (int)bits.Read(5);
        int[] partitionClasses = new int[partitions];
        int classes = 0;
        // Descriptions follow for each class up to the highest number used, even unused ones
        // between: classes 0 and 2 mean three descriptions.
        for (int i = 0; i < partitions; i++)
            classes = Math.Max(classes, (partitionClasses[i] = (int)bits.Read(4)) + 1);

        int[] dimensions = new int[classes], subclassBits = new int[classes], masterBooks = new int[classes];
        int[][] subclassBooks = new int[classes][];
        for (int c = 0; c < classes; c++)
        {
            dimensions[c] = (int)bits.Read(3) + 1;
            subclassBits[c] = (int)bits.Read(2);
            if (subclassBits[c] > 0 && (masterBooks[c] = (int)bits.Read(8)) >= books.Length)
                return null;
            subclassBooks[c] = new int[1 << subclassBits[c]];
            for (int s = 0; s < subclassBooks[c].Length; s++)
            {
                // A stored 0 becomes -1, meaning no book, and Read then takes the height as 0.
                if ((subclassBooks[c][s] = (int)bits.Read(8) - 1) >= books.Length)
                    return null;
            }
        }

        int multiplier = (int)bits.Read(2) + 1;
        int rangeBits = (int)bits.Read(4);
        int posts = 2;
        foreach (int c in partitionClasses)
            posts += dimensions[c];
        if (posts > MostPosts)
            return null;

        int[] xs = new int[posts];
        xs[1] = 1 << rangeBits;
        for (int post = 2; post < posts; post++)
            xs[post] = (int)bits.Read(rangeBits);
        // Two posts at one place would make a line of zero width, and both PointOnLine and
        // DrawLine divide by the width.
        if (bits.Ended || xs.Distinct().Count() != posts)
            return null;
        return new VorbisFloor1(partitionClasses, dimensions, subclassBits, masterBooks, subclassBooks, multiplier, xs);
    }

    public override bool Read(ref VorbisBits bits, VorbisCodebook[] books, VorbisFloorScratch scratch, int halfBlock)
    {
        if (!bits.ReadFlag())
            return false;

        int[] y = scratch.Posts;
        // A range of 86 takes 7 bits, which can hold up to 127; Apply clamps what goes beyond the
        // table.
        int heightBits = VorbisBits.BitsFor(range - 1);
        y[0] = (int)bits.Read(heightBits);
        y[1] = (int)bits.Read(heightBits);
        int post = 2;
        foreach (int c in partitionClasses)
        {
            // One master entry packs a subclass for each of the class's posts, lowest bits first:
            // with 2 bits each, 9 gives 1, then 2, then 0. With 0 bits no entry is read and the
            // first book serves them all.
            int subclassBits = classSubclassBits[c];
            int subclassMask = (1 << subclassBits) - 1;
            int chosen = 0;
            if (subclassBits > 0 && (chosen = books[classMasterBooks[c]].DecodeEntry(ref bits)) < 0)
                return false;

            int[] classBooks = subclassBooks[c];
            for (int j = 0; j < classDimensions[c]; j++)
            {
                int book = classBooks[chosen & subclassMask];
                chosen >>= subclassBits;
                int height = 0;
                // The entry number itself is the raw height; the codebook's vectors play no part.
                if (book >= 0 && (height = books[book].DecodeEntry(ref bits)) < 0)
                    return false;
                y[post++] = height;
            }
        }

        if (bits.Ended)
            return false;
        Predict(y);
        return true;
    }

    // Each post after the ends is predicted on the line between its neighbours, and what the packet gave moves it from there.
    private void Predict(int[] y)
    {
        for (int post = 2; post < xs.Length; post++)
        {
            int low = lowNeighbours[post], high = highNeighbours[post];
            int predicted = PointOnLine(xs[low], y[low] & HeightMask, xs[high], y[high] & HeightMask, xs[post]);
            int given = y[post];
            if (given == 0)
            {
                // The height is kept for later predictions, while the flag lets Apply pass over
                // the post.
                y[post] = predicted | PredictedFlag;
                continue;
            }

            int above = range - predicted, below = predicted;
            int room = Math.Min(above, below) * 2;
            // Small numbers alternate around the prediction, even up and odd down; once the nearer
            // side is used up, the rest go to the other side. With range 128 and prediction 30,
            // room is 60: 6 gives 33, 7 gives 26 and 70 gives 70. With prediction 100, 60 gives
            // 67.
            int moved = given >= room
                ? (above > below ? given - below : -1 - (given - above))
                : ((given & 1) != 0 ? -((given + 1) >> 1) : given >> 1);
            // Masking keeps the flag clear even when an entry number takes the sum out of range.
            y[post] = (moved + predicted) & HeightMask;
            // A post that was moved makes its neighbours corners of the curve, so they lose their
            // flag even if they were only predicted.
            y[low] &= HeightMask;
            y[high] &= HeightMask;
        }
    }

    private static int PointOnLine(int x0, int y0, int x1, int y1, int x)
    {
        int dy = y1 - y0, adx = x1 - x0;
        // Dividing the absolute value rounds towards y0 whether the line rises or falls: from 10
        // to 5 over 8, the point at 3 is 10 - 15/8 = 9. Heights of 15 bits keep the product within
        // an int.
        int offset = Math.Abs(dy) * (x - x0) / adx;
        return dy < 0 ? y0 - offset : y0 + offset;
    }

    public override void Apply(VorbisFloorScratch scratch, Span<float> spectrum)
    {
        int[] y = scratch.Posts;
        int n = spectrum.Length;
        // Post 0 stands at 0 and is never flagged, so the walk can start from it.
        int lx = 0, ly = Math.Clamp(y[0] * multiplier, 0, HighestStep);
        for (int j = 1; j < sorted.Length; j++)
        {
            int post = sorted[j];
            if ((y[post] & PredictedFlag) != 0)
                continue;
            int hx = xs[post];
            int hy = Math.Clamp(y[post] * multiplier, 0, HighestStep);
            DrawLine(lx, ly, hx, hy, spectrum);
            (lx, ly) = (hx, hy);
        }

        // Past the last post its step is held to the end of the spectrum.
        float last = StepAmplitudes[ly];
        for (int x = lx; x < n; x++)
            spectrum[x] *= last;
    }

    // Multiplies the spectrum from x0 up to x1 by the amplitudes of the line's steps, which move by whole steps only.
    private static void DrawLine(int x0, int y0, int x1, int y1, Span<float> spectrum)
    {
        int dy = y1 - y0, adx = x1 - x0;
        int step = dy / adx;
        int extra = dy < 0 ? step - 1 : step + 1;
        // The error gathers what the truncated step loses. From (0, 10) to (4, 3), step is -1,
        // extra -2 and remainder 3, so the steps are 10, 9, 7, 5. The point at x1 is left to the
        // next line, so it isn't multiplied twice.
        int remainder = Math.Abs(dy) - Math.Abs(step * adx);
        // Only the drawing is clipped; the slope still comes from the full line, which may end
        // past the spectrum.
        int end = Math.Min(x1, spectrum.Length);
        int x = x0, y = y0, error = 0;
        if (x >= end)
            return;
        ReadOnlySpan<float> amplitudes = StepAmplitudes;
        spectrum[x] *= amplitudes[y];
        while (++x < end)
        {
            error += remainder;
            if (error >= adx)
            {
                error -= adx;
                y += extra;
            }
            else
                y += step;
            spectrum[x] *= amplitudes[y];
        }
    }

    private static float[] MakeStepAmplitudes()
    {
        // 256 steps that rise geometrically to full scale from ten million times below it at the step under the first.
        float[] amplitudes = new float[HighestStep + 1];
        // Step 255 gives 1 and step 127 gives 10 to the -3.5, about 0.00032.
        for (int step = 0; step <= HighestStep; step++)
            amplitudes[step] = (float)Math.Pow(10, -7.0 * (HighestStep - step) / (HighestStep + 1));
        return amplitudes;
    }
}
