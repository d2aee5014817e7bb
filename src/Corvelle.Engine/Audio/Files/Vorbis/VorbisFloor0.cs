/*
 * Turns an amplitude and a list of cosine coefficients into a smooth gain curve over the spectrum.
 * ReadHeader checks the setup's values, and the constructor then works out where each spectral
 * line falls on the bark map. For each packet, Read leaves the amplitude and coefficients in the
 * scratch, and Apply computes the gains from them and multiplies the spectrum. The floor itself
 * keeps nothing of a packet, so Apply has meaning only after a Read into the same scratch that
 * returned true.
 */
namespace Corvelle.Engine.Audio;

/// <summary>
/// The older floor, a curve of line spectral pairs on a bark scale. Encoders have long stopped writing it, but a stream
/// may still hold it.
/// </summary>
internal sealed class VorbisFloor0 : VorbisFloor
{
    /// <summary>Room for the most coefficients a floor has, and for the last vector read running past them.</summary>
    public const int MostCoefficients = 512;

    private const int MostOrder = 255;

    private readonly int order;
    private readonly int amplitudeBits;
    private readonly int amplitudeOffset;
    private readonly int barkMapSize;
    private readonly int[] books;

    // For each block size, where each line of the spectrum falls on the bark map.
    private readonly Dictionary<int, int[]> maps = [];

    private VorbisFloor0(int order, int rate, int barkMapSize, int amplitudeBits, int amplitudeOffset, int[] books, int[] blockSizes)
    {
        (this.order, this.barkMapSize, this.amplitudeBits, this.amplitudeOffset, this.books) = (order, barkMapSize, amplitudeBits, amplitudeOffset, books);
        foreach (int blockSize in blockSizes.Distinct())
        {
            int n = blockSize / 2;
            int[] map = new int[n];
            // This scale puts half the sample rate at the map's end. ReadHeader refuses a rate of
            // 0, which would make the divisor 0.
            double scale = barkMapSize / Bark(0.5 * rate);
            for (int i = 0; i < n; i++)
                map[i] = (int)Math.Min(barkMapSize - 1, Math.Floor(Bark((double)rate * i / (2 * n)) * scale));
            // The key is half the block size because Apply looks the map up by the spectrum's
            // length.
            maps[n] = map;
        }
    }

    private static double Bark(double x) => 13.1 * Math.Atan(.00074 * x) + 2.24 * Math.Atan(.0000000185 * x * x) + .0001 * x;

    public static VorbisFloor0? ReadHeader(ref VorbisBits bits, VorbisCodebook[] codebooks, int[] blockSizes)
    {
        int order = (int)bits.Read(8);
        int rate = (int)bits.Read(16);
        int barkMapSize = (int)bits.Read(16);
        int amplitudeBits = (int)bits.Read(6);
        int amplitudeOffset = (int)bits.Read(8);
        int count = (int)bits.Read(4) + 1;
        int[] books = new int[count];
        for (int i = 0; i < count; i++)
        {
            books[i] = (int)bits.Read(8);
            // The last vector starts at coefficient 254 at the latest, so with at most 257
            // dimensions it ends by 510, inside the 512. A codebook with values has at least one
            // dimension, so the loop in Read advances.
            if (books[i] >= codebooks.Length || codebooks[books[i]].Values is null
                || codebooks[books[i]].Dimensions > MostCoefficients - MostOrder)
                return null;
        }

        // Reads past the end give zeros, so one check here covers all the reads above.
        if (bits.Ended || order < 1 || rate < 1 || barkMapSize < 1 || amplitudeBits < 1)
            return null;
        return new VorbisFloor0(order, rate, barkMapSize, amplitudeBits, amplitudeOffset, books, blockSizes);
    }

    public override bool Read(ref VorbisBits bits, VorbisCodebook[] codebooks, VorbisFloorScratch scratch, int halfBlock)
    {
        int amplitude = (int)bits.Read(amplitudeBits);
        if (amplitude == 0 || bits.Ended)
            return false;
        // With 3 books, 2 bits are read and can also give 3, hence the range check.
        int bookNumber = (int)bits.Read(VorbisBits.BitsFor(books.Length));
        if (bits.Ended || bookNumber >= books.Length)
            return false;

        VorbisCodebook book = codebooks[books[bookNumber]];
        float[] values = book.Values!, coefficients = scratch.Coefficients;
        int dimensions = book.Dimensions;
        float last = 0;
        for (int i = 0; i < order; i += dimensions)
        {
            int entry = book.DecodeEntry(ref bits);
            if (entry < 0)
                return false;
            for (int k = 0; k < dimensions; k++)
                coefficients[i + k] = values[entry * dimensions + k] + last;
            // Each vector is relative to the coefficient before it: (0.1, 0.2) then (0.1, 0.3)
            // gives 0.1, 0.2, 0.3, 0.5.
            last = coefficients[i + dimensions - 1];
        }

        scratch.Amplitude = amplitude;
        return true;
    }

    public override void Apply(VorbisFloorScratch scratch, Span<float> spectrum)
    {
        if (!maps.TryGetValue(spectrum.Length, out int[]? map))
        {
            spectrum.Clear();
            return;
        }

        float[] coefficients = scratch.Coefficients;
        double amplitude = scratch.Amplitude, scale = (1L << amplitudeBits) - 1;
        for (int i = 0; i < spectrum.Length;)
        {
            // The map never falls, so lines sharing a position are neighbours and one gain serves
            // the whole run.
            int at = map[i];
            double omega = Math.PI * at / barkMapSize, cosine = Math.Cos(omega);
            double p, q;
            if (order % 2 == 1)
            {
                // The pairs split by index: for order 3, p takes coefficient 1 and q takes 0 and
                // 2; for order 4, p takes 1 and 3.
                p = 1 - cosine * cosine;
                q = 0.25;
                for (int j = 0; j * 2 + 1 < order; j++)
                    p *= PairTerm(coefficients[2 * j + 1], cosine);
                for (int j = 0; j * 2 < order; j++)
                    q *= PairTerm(coefficients[2 * j], cosine);
            }
            else
            {
                p = (1 - cosine) / 2;
                q = (1 + cosine) / 2;
                for (int j = 0; j * 2 + 1 < order; j++)
                {
                    p *= PairTerm(coefficients[2 * j + 1], cosine);
                    q *= PairTerm(coefficients[2 * j], cosine);
                }
            }

            // The factor is ln(10)/20, which turns decibels into a gain. With an offset of 100, a
            // full amplitude and p + q = 4, the level is 100/2 - 100 = -50 dB, a gain of about
            // 0.0032.
            float value = (float)Math.Exp(.11512925 * (amplitude * amplitudeOffset / (scale * Math.Sqrt(p + q)) - amplitudeOffset));
            for (; i < spectrum.Length && map[i] == at; i++)
                spectrum[i] *= value;
        }
    }

    // One pair's factor of the curve: four times the square of how far the cosine lies from the coefficient's.
    private static double PairTerm(float coefficient, double cosine)
    {
        double difference = Math.Cos(coefficient) - cosine;
        return 4 * difference * difference;
    }
}
