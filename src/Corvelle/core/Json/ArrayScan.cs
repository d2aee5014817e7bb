using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Corvelle.Core;

/// <summary>
/// Finds where an array of the text closes without reading its values: square brackets are counted outside texts, and a
/// text is crossed to its closing quote, past any escape. A level's list of events is nearly the whole file and is crossed
/// once so that what follows it can be read first; it is crossed here 32 characters at a time wherever those hold no
/// backslash.
/// </summary>
internal static class ArrayScan
{
    private const int Block = 32;
    private const int LanesPerVector = 8;

    /// <summary>
    /// From the opening bracket at <paramref name="start"/>, the place just past its closing bracket, and how many objects
    /// open directly inside it; false when the text ends before the array closes.
    /// </summary>
    public static bool TryFindEnd(ReadOnlySpan<char> text, int start, out int end, out int objectCount)
    {
        var scan = new State();
        int i = start;
        if (Vector128.IsHardwareAccelerated)
        {
            while (i <= text.Length - Block)
            {
                if (!scan.escaping && TryCrossBlock(text, i, ref scan, out end))
                {
                    if (end >= 0)
                    {
                        objectCount = scan.objects;
                        return true;
                    }
                    i += Block;
                    continue;
                }
                // A backslash, or one just before, needs each character in turn, to the end of the block.
                int blockEnd = i + Block;
                for (; i < blockEnd; i++)
                {
                    if (scan.Step(text[i]))
                    {
                        (end, objectCount) = (i + 1, scan.objects);
                        return true;
                    }
                }
            }
        }
        for (; i < text.Length; i++)
        {
            if (scan.Step(text[i]))
            {
                (end, objectCount) = (i + 1, scan.objects);
                return true;
            }
        }
        (end, objectCount) = (-1, scan.objects);
        return false;
    }

    /// <summary>The same, one character at a time: what <see cref="TryFindEnd"/> must always agree with.</summary>
    internal static bool TryFindEndOneByOne(ReadOnlySpan<char> text, int start, out int end, out int objectCount)
    {
        var scan = new State();
        for (int i = start; i < text.Length; i++)
        {
            if (scan.Step(text[i]))
            {
                (end, objectCount) = (i + 1, scan.objects);
                return true;
            }
        }
        (end, objectCount) = (-1, scan.objects);
        return false;
    }

    private struct State
    {
        public int open;
        public int objects;
        public bool inText;
        public bool escaping;

        /// <summary>Takes one character; true when it closes the array.</summary>
        public bool Step(char c)
        {
            if (inText)
            {
                if (escaping)
                    escaping = false;
                else if (c == '\\')
                    escaping = true;
                else if (c == '"')
                    inText = false;
                return false;
            }
            switch (c)
            {
                case '"':
                    inText = true;
                    break;
                case '[':
                    open++;
                    break;
                case '{':
                    objects += open == 1 ? 1 : 0;
                    break;
                case ']':
                    return --open == 0;
            }
            return false;
        }
    }

    /// <summary>
    /// Crosses a block that holds no backslash; false, with nothing changed, for one that does. <paramref name="end"/> is
    /// the place past the closing bracket when the block closes the array, or else -1.
    /// </summary>
    private static bool TryCrossBlock(ReadOnlySpan<char> text, int at, ref State scan, out int end)
    {
        end = -1;
        ref ushort first = ref Unsafe.As<char, ushort>(ref Unsafe.Add(ref MemoryMarshal.GetReference(text), at));
        if (Mask(ref first, '\\') != 0)
            return false;

        // Each quote outside a text opens one and each inside closes it, so the characters inside texts are those after an
        // odd number of quotes: the running parity of the quotes' bits, begun from whether the block starts inside a text.
        uint quotes = Mask(ref first, '"');
        uint inside = RunningParity(quotes) ^ (scan.inText ? uint.MaxValue : 0);
        uint outside = ~inside & ~quotes;
        uint opening = Mask(ref first, '[') & outside, closing = Mask(ref first, ']') & outside;
        uint objects = Mask(ref first, '{') & outside;
        // The last character's parity is the state after it, whether or not it is a quote.
        scan.inText = inside >> (Block - 1) != 0;
        for (uint marks = opening | closing | objects; marks != 0; marks &= marks - 1)
        {
            int place = System.Numerics.BitOperations.TrailingZeroCount(marks);
            uint bit = 1u << place;
            if ((opening & bit) != 0)
            {
                scan.open++;
            }
            else if ((objects & bit) != 0)
            {
                scan.objects += scan.open == 1 ? 1 : 0;
            }
            else if (--scan.open == 0)
            {
                end = at + place + 1;
                return true;
            }
        }
        return true;
    }

    /// <summary>One bit for each of the 32 characters from <paramref name="first"/> that is <paramref name="wanted"/>.</summary>
    private static uint Mask(ref ushort first, char wanted)
    {
        Vector128<ushort> sought = Vector128.Create((ushort)wanted);
        uint mask = 0;
        for (int part = 0; part < Block / LanesPerVector; part++)
        {
            Vector128<ushort> characters = Vector128.LoadUnsafe(ref first, (nuint)(part * LanesPerVector));
            mask |= Vector128.Equals(characters, sought).ExtractMostSignificantBits() << (part * LanesPerVector);
        }
        return mask;
    }

    /// <summary>Each bit becomes the parity of itself and the bits below it.</summary>
    private static uint RunningParity(uint bits)
    {
        bits ^= bits << 1;
        bits ^= bits << 2;
        bits ^= bits << 4;
        bits ^= bits << 8;
        bits ^= bits << 16;
        return bits;
    }
}
