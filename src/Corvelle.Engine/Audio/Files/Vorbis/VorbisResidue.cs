using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Corvelle.Engine.Audio;

/// <summary>
/// The fine structure of a block's spectrum, once its floor is taken out: read in partitions, each classified by one
/// codebook and filled in up to eight passes by vector codebooks. The three kinds differ in how a partition's vectors are
/// laid out: spread across it, one after another, or one after another over the channels interleaved.
/// </summary>
internal sealed class VorbisResidue
{
    private const int Passes = 8;
    private const int MostClassbookDimensions = 255;

    private readonly int kind;
    private readonly int begin;
    private readonly int end;
    private readonly int partitionSize;
    private readonly int classifications;
    private readonly int classbook;

    // For each classification and pass, the book that fills it, or -1.
    private readonly int[] books;

    private VorbisResidue(int kind, int begin, int end, int partitionSize, int classifications, int classbook, int[] books)
    {
        (this.kind, this.begin, this.end, this.partitionSize) = (kind, begin, end, partitionSize);
        (this.classifications, this.classbook, this.books) = (classifications, classbook, books);
    }

    public static VorbisResidue? Read(ref VorbisBits bits, VorbisCodebook[] codebooks)
    {
        int kind = (int)bits.Read(16);
        if (kind > 2)
            return null;
        int begin = (int)bits.Read(24);
        int end = (int)bits.Read(24);
        int partitionSize = (int)bits.Read(24) + 1;
        int classifications = (int)bits.Read(6) + 1;
        int classbook = (int)bits.Read(8);
        if (classbook >= codebooks.Length || codebooks[classbook].Dimensions is 0 or > MostClassbookDimensions)
            return null;

        int[] cascades = new int[classifications];
        for (int c = 0; c < classifications; c++)
        {
            int low = (int)bits.Read(3);
            int high = bits.ReadFlag() ? (int)bits.Read(5) : 0;
            cascades[c] = (high << 3) | low;
        }

        int[] books = new int[classifications * Passes];
        for (int c = 0; c < classifications; c++)
        {
            for (int pass = 0; pass < Passes; pass++)
            {
                int book = -1;
                if ((cascades[c] & (1 << pass)) != 0)
                {
                    book = (int)bits.Read(8);
                    if (book >= codebooks.Length || codebooks[book].Values is null)
                        return null;
                }

                books[c * Passes + pass] = book;
            }
        }

        return bits.Ended ? null : new VorbisResidue(kind, begin, end, partitionSize, classifications, classbook, books);
    }

    /// <summary>How many partition classes a decoder must keep room for, for each channel, with blocks of so many lines.</summary>
    public int ClassesFor(int halfBlock, int channels, VorbisCodebook[] codebooks)
    {
        long size = kind == 2 ? (long)halfBlock * channels : halfBlock;
        return (int)(Math.Min(end, size) / partitionSize) + codebooks[classbook].Dimensions;
    }

    /// <summary>
    /// Reads the residue of the channels given into their vectors, which come cleared. For the interleaved kind the
    /// channels are read as one vector, in the scratch, and laid apart. Reading stops where the packet ends.
    /// </summary>
    public void Decode(ref VorbisBits bits, VorbisCodebook[] codebooks, float[][] vectors, ReadOnlySpan<int> channels, ReadOnlySpan<bool> skip, int halfBlock, VorbisResidueScratch scratch)
    {
        if (kind != 2)
        {
            Decode(ref bits, codebooks, vectors, channels, skip, halfBlock, scratch.Classes);
            return;
        }

        bool any = false;
        foreach (int channel in channels)
            any |= !skip[channel];
        if (!any)
            return;

        int count = channels.Length, size = halfBlock * count;
        float[] interleaved = scratch.Interleaved;
        interleaved.AsSpan(0, size).Clear();
        float[][] one = scratch.OneVector;
        one[0] = interleaved;
        Decode(ref bits, codebooks, one, [0], [false], size, scratch.Classes);
        for (int c = 0; c < count; c++)
        {
            float[] vector = vectors[channels[c]];
            for (int i = 0; i < halfBlock; i++)
                vector[i] = interleaved[i * count + c];
        }
    }

    private void Decode(ref VorbisBits bits, VorbisCodebook[] codebooks, float[][] vectors, ReadOnlySpan<int> channels, ReadOnlySpan<bool> skip, int size, byte[][] classes)
    {
        int first = Math.Min(begin, size), last = Math.Min(end, size);
        int partitions = (last - first) / partitionSize;
        if (partitions <= 0)
            return;

        VorbisCodebook classBook = codebooks[classbook];
        int perWord = classBook.Dimensions;
        for (int pass = 0; pass < Passes; pass++)
        {
            for (int partition = 0; partition < partitions;)
            {
                if (pass == 0)
                {
                    for (int c = 0; c < channels.Length; c++)
                    {
                        if (skip[channels[c]])
                            continue;
                        int word = classBook.DecodeEntry(ref bits);
                        if (word < 0)
                            return;
                        byte[] channelClasses = classes[c];
                        for (int i = perWord - 1; i >= 0; i--)
                        {
                            channelClasses[partition + i] = (byte)(word % classifications);
                            word /= classifications;
                        }
                    }
                }

                for (int i = 0; i < perWord && partition < partitions; i++, partition++)
                {
                    int offset = first + partition * partitionSize;
                    for (int c = 0; c < channels.Length; c++)
                    {
                        if (skip[channels[c]])
                            continue;
                        int book = books[classes[c][partition] * Passes + pass];
                        if (book < 0)
                            continue;
                        Span<float> into = vectors[channels[c]].AsSpan(offset, partitionSize);
                        bool whole = kind == 0
                            ? ReadSpread(ref bits, codebooks[book], into)
                            : ReadInOrder(ref bits, codebooks[book], into);
                        if (!whole)
                            return;
                    }
                }
            }
        }
    }

    // Each vector's values go one to each of as many equal stretches of the partition.
    private static bool ReadSpread(ref VorbisBits bits, VorbisCodebook book, Span<float> into)
    {
        int dimensions = book.Dimensions;
        int step = into.Length / dimensions;
        float[] values = book.Values!;
        for (int j = 0; j < step; j++)
        {
            int entry = book.DecodeEntry(ref bits);
            if (entry < 0)
                return false;
            int at = entry * dimensions;
            for (int i = 0; i < dimensions; i++)
                into[j + i * step] += values[at + i];
        }

        return true;
    }

    // The vectors follow one another through the partition.
    private static bool ReadInOrder(ref VorbisBits bits, VorbisCodebook book, Span<float> into)
    {
        int dimensions = book.Dimensions;
        ref float values = ref MemoryMarshal.GetArrayDataReference(book.Values!);
        ref float to = ref MemoryMarshal.GetReference(into);
        int length = into.Length, i = 0;
        for (; i + dimensions <= length; i += dimensions)
        {
            int entry = book.DecodeEntry(ref bits);
            if (entry < 0)
                return false;
            ref float vector = ref Unsafe.Add(ref values, entry * dimensions);
            for (int k = 0; k < dimensions; k++)
                Unsafe.Add(ref to, i + k) += Unsafe.Add(ref vector, k);
        }

        // A vector longer than what is left of the partition gives it only its first values.
        if (i < length)
        {
            int entry = book.DecodeEntry(ref bits);
            if (entry < 0)
                return false;
            for (int k = 0; i + k < length; k++)
                into[i + k] += book.Values![entry * dimensions + k];
        }

        return true;
    }
}
