using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Corvelle.Engine.Audio;

/// <summary>
/// One codebook of a stream's setup: its Huffman code, read by table for the short codewords and by search for the rest,
/// and, where it has one, its vector of values for each entry, unpacked once when the stream opens.
/// </summary>
internal sealed class VorbisCodebook
{
    private const uint SyncPattern = 0x564342;
    private const int LongestCodeword = 32;

    // Codewords up to this long are found in one look-up.
    private const int MostTableBits = 10;
    private const int LengthBits = 6;
    private const int LengthMask = (1 << LengthBits) - 1;
    private const int NotInTable = -1;

    private readonly int[] table;
    private readonly int tableMask;

    // The longer codewords, most significant bit first and moved to the top, in order, with their lengths and entries.
    private readonly uint[] longCodes;
    private readonly byte[] longLengths;
    private readonly int[] longEntries;

    private VorbisCodebook(int dimensions, int entries, int[] table, int tableBits, uint[] longCodes, byte[] longLengths, int[] longEntries, float[]? values)
    {
        (Dimensions, Entries, this.table, tableMask) = (dimensions, entries, table, (1 << tableBits) - 1);
        (this.longCodes, this.longLengths, this.longEntries, Values) = (longCodes, longLengths, longEntries, values);
    }

    public int Dimensions { get; }

    public int Entries { get; }

    /// <summary>Each entry's vector, one after another; null for a codebook that gives only entry numbers.</summary>
    public float[]? Values { get; }

    /// <summary>
    /// Reads a codebook; null where it is not one, or would take more than is left of the budget of entries and values that
    /// bounds what a stream's setup may make a decoder allocate.
    /// </summary>
    public static VorbisCodebook? Read(ref VorbisBits bits, ref long budget)
    {
        if (bits.Read(24) != SyncPattern)
            return null;
        int dimensions = (int)bits.Read(16);
        int entries = (int)bits.Read(24);
        if (bits.Ended || entries == 0 || (budget -= entries) < 0)
            return null;

        byte[]? lengths = ReadLengths(ref bits, entries);
        if (lengths is null)
            return null;

        int lookup = (int)bits.Read(4);
        float[]? values = null;
        if (lookup is 1 or 2)
        {
            values = ReadValues(ref bits, lookup, dimensions, entries, ref budget);
            if (values is null)
                return null;
        }
        else if (lookup != 0)
            return null;

        return bits.Ended ? null : Build(dimensions, entries, lengths, values);
    }

    // Each entry's codeword length; 0 for an entry that is not used.
    private static byte[]? ReadLengths(ref VorbisBits bits, int entries)
    {
        bool ordered = bits.ReadFlag();
        if (!ordered)
        {
            bool sparse = bits.ReadFlag();

            // Each entry takes at least a bit: a count the packet cannot hold is refused before anything is made for it.
            if (entries > bits.BitsLeft)
                return null;
            byte[] lengths = new byte[entries];
            for (int entry = 0; entry < entries; entry++)
            {
                if (!sparse || bits.ReadFlag())
                    lengths[entry] = (byte)(bits.Read(5) + 1);
            }

            return bits.Ended ? null : lengths;
        }

        byte[] inOrder = new byte[entries];
        int length = (int)bits.Read(5) + 1;
        for (int entry = 0; entry < entries; length++)
        {
            int count = (int)bits.Read(VorbisBits.BitsFor(entries - entry));
            if (bits.Ended || count > entries - entry || (count > 0 && length > LongestCodeword))
                return null;
            inOrder.AsSpan(entry, count).Fill((byte)length);
            entry += count;
        }

        return inOrder;
    }

    private static float[]? ReadValues(ref VorbisBits bits, int lookup, int dimensions, int entries, ref long budget)
    {
        float minimum = UnpackFloat(bits.Read(32));
        float delta = UnpackFloat(bits.Read(32));
        int valueBits = (int)bits.Read(4) + 1;
        bool sequential = bits.ReadFlag();
        long count = lookup == 1 ? LatticeValues(entries, dimensions) : (long)entries * dimensions;
        long unpacked = (long)entries * dimensions;
        if (bits.Ended || dimensions == 0 || count * valueBits > bits.BitsLeft || (budget -= unpacked) < 0)
            return null;

        uint[] multiplicands = new uint[count];
        for (int i = 0; i < count; i++)
            multiplicands[i] = bits.Read(valueBits);
        if (bits.Ended)
            return null;

        float[] values = new float[unpacked];
        for (int entry = 0; entry < entries; entry++)
        {
            float last = 0;
            long divisor = 1;
            for (int i = 0; i < dimensions; i++)
            {
                long offset = lookup == 1 ? entry / divisor % count : (long)entry * dimensions + i;
                float value = multiplicands[offset] * delta + minimum + last;
                values[(long)entry * dimensions + i] = value;
                if (sequential)
                    last = value;
                divisor *= count;
                if (divisor > entries)
                    divisor = entries + 1L;
            }
        }

        return values;
    }

    /// <summary>The largest number whose power of the dimensions is at most the entries.</summary>
    internal static long LatticeValues(int entries, int dimensions)
    {
        if (dimensions == 0)
            return 0;
        long root = (long)Math.Floor(Math.Pow(entries, 1.0 / dimensions));
        while (root > 0 && Power(root, dimensions) > entries)
            root--;
        while (Power(root + 1, dimensions) <= entries)
            root++;
        return root;
    }

    // A power, stopped once it passes any count of entries.
    private static long Power(long value, int exponent)
    {
        long result = 1;
        for (int i = 0; i < exponent && result <= 1 << 24; i++)
            result *= value;
        return result;
    }

    /// <summary>The format's own 32-bit float: 21 bits of mantissa, a sign, and 10 bits of exponent biased by 788.</summary>
    internal static float UnpackFloat(uint packed)
    {
        double mantissa = packed & 0x1FFFFF;
        int exponent = (int)((packed & 0x7FE00000) >> 21);
        if ((packed & 0x80000000) != 0)
            mantissa = -mantissa;
        return (float)Math.ScaleB(mantissa, exponent - 788);
    }

    // Codewords are given to the entries in order, each the lowest that is free at its length; a code with more codewords
    // than its lengths allow, or with codewords left unused, is refused, but for a code of one entry.
    private static VorbisCodebook? Build(int dimensions, int entries, byte[] lengths, float[]? values)
    {
        uint[] codes = new uint[entries];
        Span<uint> next = stackalloc uint[LongestCodeword + 1];
        int used = 0, longest = 0;
        for (int entry = 0; entry < entries; entry++)
        {
            int length = lengths[entry];
            if (length == 0)
                continue;

            uint code = next[length];
            if (length < LongestCodeword && code >> length != 0)
                return null;
            codes[entry] = code;
            used++;
            longest = Math.Max(longest, length);

            // The codeword and every shorter one that leads to it are taken: each length moves to its next free codeword.
            for (int shorter = length; shorter > 0; shorter--)
            {
                if ((next[shorter] & 1) != 0)
                {
                    next[shorter] = shorter == 1 ? next[1] + 1 : next[shorter - 1] << 1;
                    break;
                }

                next[shorter]++;
            }

            // Longer lengths whose next free codeword lay under the one taken move under the one now free.
            for (int longer = length + 1; longer <= LongestCodeword; longer++)
            {
                if (next[longer] >> 1 != code)
                    break;
                code = next[longer];
                next[longer] = next[longer - 1] << 1;
            }
        }

        if (used == 0)
            return null;
        if (used > 1)
        {
            for (int length = 1; length <= LongestCodeword; length++)
            {
                if ((next[length] & (uint.MaxValue >> (LongestCodeword - length))) != 0)
                    return null;
            }
        }

        int tableBits = Math.Min(longest, MostTableBits);
        int[] table = new int[1 << tableBits];
        Array.Fill(table, NotInTable);
        int longCount = 0;
        for (int entry = 0; entry < entries; entry++)
        {
            int length = lengths[entry];
            if (length == 0)
                continue;
            if (length > tableBits)
            {
                longCount++;
                continue;
            }

            // The stream gives a codeword's first bit lowest, so the table is indexed by the codeword reversed.
            uint reversed = Reverse(codes[entry], length);
            if (used == 1)
            {
                // The one entry of a code of one stands for whatever bits follow.
                Array.Fill(table, (entry << LengthBits) | length);
                break;
            }

            for (uint fill = reversed; fill < table.Length; fill += 1u << length)
                table[fill] = (entry << LengthBits) | length;
        }

        uint[] longCodes = new uint[longCount];
        byte[] longLengths = new byte[longCount];
        int[] longEntries = new int[longCount];
        for (int entry = 0, at = 0; entry < entries; entry++)
        {
            int length = lengths[entry];
            if (length > tableBits)
                (longCodes[at], longLengths[at], longEntries[at++]) = (codes[entry] << (LongestCodeword - length), (byte)length, entry);
        }

        SortTogether(longCodes, longLengths, longEntries);
        return new VorbisCodebook(dimensions, entries, table, tableBits, longCodes, longLengths, longEntries, values);
    }

    private static void SortTogether(uint[] codes, byte[] lengths, int[] entries)
    {
        int[] order = new int[codes.Length];
        for (int i = 0; i < order.Length; i++)
            order[i] = i;
        uint[] keys = (uint[])codes.Clone();
        Array.Sort(keys, order);
        byte[] sortedLengths = new byte[lengths.Length];
        int[] sortedEntries = new int[entries.Length];
        for (int i = 0; i < order.Length; i++)
            (sortedLengths[i], sortedEntries[i]) = (lengths[order[i]], entries[order[i]]);
        keys.CopyTo(codes, 0);
        sortedLengths.CopyTo(lengths, 0);
        sortedEntries.CopyTo(entries, 0);
    }

    private static uint Reverse(uint code, int length)
    {
        uint reversed = 0;
        for (int i = 0; i < length; i++)
            reversed |= ((code >> i) & 1) << (length - 1 - i);
        return reversed;
    }

    /// <summary>Reads one codeword and tells its entry; -1 where the packet ends inside it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int DecodeEntry(ref VorbisBits bits)
    {
        uint peeked = bits.Peek32();
        int found = Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(table), (int)(peeked & (uint)tableMask));
        if (found >= 0)
            return bits.Skip(found & LengthMask) ? found >> LengthBits : -1;
        return DecodeLong(ref bits, peeked);
    }

    private int DecodeLong(ref VorbisBits bits, uint peeked)
    {
        // The codewords are in order, so the one that the next bits begin with is the last that is not above them.
        uint upcoming = ReverseAll(peeked);
        int low = 0, high = longCodes.Length - 1, found = -1;
        while (low <= high)
        {
            int middle = (low + high) >>> 1;
            if (longCodes[middle] <= upcoming)
                (found, low) = (middle, middle + 1);
            else
                high = middle - 1;
        }

        if (found < 0)
            return -1;
        int length = longLengths[found];
        uint mask = length == LongestCodeword ? uint.MaxValue : ~(uint.MaxValue >> length);
        if ((upcoming & mask) != longCodes[found] || !bits.Skip(length))
            return -1;
        return longEntries[found];
    }

    private static uint ReverseAll(uint value)
    {
        value = ((value >> 1) & 0x55555555) | ((value & 0x55555555) << 1);
        value = ((value >> 2) & 0x33333333) | ((value & 0x33333333) << 2);
        value = ((value >> 4) & 0x0F0F0F0F) | ((value & 0x0F0F0F0F) << 4);
        return System.Buffers.Binary.BinaryPrimitives.ReverseEndianness(value);
    }
}
