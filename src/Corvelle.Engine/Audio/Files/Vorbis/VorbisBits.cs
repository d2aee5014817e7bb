using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Corvelle.Engine.Audio;

/// <summary>
/// Reads a packet's bits, lowest first, as Vorbis packs them. Past the packet's end it reads zeros and marks itself ended,
/// which is how a packet cut short is told from one that is whole.
/// </summary>
internal ref struct VorbisBits
{
    private readonly ReadOnlySpan<byte> data;
    private readonly long totalBits;
    private long position;

    public VorbisBits(ReadOnlySpan<byte> data)
    {
        this.data = data;
        totalBits = (long)data.Length * 8;
    }

    /// <summary>Whether a read asked for more bits than the packet had left.</summary>
    public bool Ended { get; private set; }

    public readonly long BitsLeft => totalBits - position;

    /// <summary>The next 32 bits, the next one lowest, without reading them; zeros past the end.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly uint Peek32()
    {
        int at = (int)(position >> 3);
        int shift = (int)(position & 7);
        if (at + sizeof(ulong) <= data.Length)
            return (uint)(Unsafe.ReadUnaligned<ulong>(ref Unsafe.Add(ref MemoryMarshal.GetReference(data), at)) >> shift);
        return PeekNearEnd(at, shift);
    }

    private readonly uint PeekNearEnd(int at, int shift)
    {
        ulong value = 0;
        for (int i = 0; i < sizeof(ulong) && at + i < data.Length; i++)
            value |= (ulong)data[at + i] << (8 * i);
        return (uint)(value >> shift);
    }

    /// <summary>Moves past bits already peeked; false, and ended, where the packet has fewer.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Skip(int count)
    {
        if (count > totalBits - position)
        {
            position = totalBits;
            Ended = true;
            return false;
        }

        position += count;
        return true;
    }

    /// <summary>Reads up to 32 bits as an unsigned number; 0, and ended, where the packet has fewer.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public uint Read(int count)
    {
        if (count == 0)
            return 0;
        uint value = Peek32();
        if (!Skip(count))
            return 0;
        return count == 32 ? value : value & ((1u << count) - 1);
    }

    public bool ReadFlag() => Read(1) != 0;

    /// <summary>The bits needed to write a number, as the format counts them: 0 for 0, 1 for 1, 2 for 2 and 3, and so on.</summary>
    public static int BitsFor(long value) => value <= 0 ? 0 : 64 - (int)ulong.LeadingZeroCount((ulong)value);
}
