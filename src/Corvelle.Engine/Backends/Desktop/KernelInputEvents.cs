using System.Runtime.InteropServices;

namespace Corvelle.Engine.Backends;

/// <summary>
/// Reads the records that a Linux input device gives, each a time, a type, a code and a value, and keeps the presses and
/// releases of its keys and buttons. The kernel hands them over in packets that end with a report; when its buffer for
/// this reader overflowed it says so, and the packet then and everything up to the next report are not to be trusted: those
/// changes are left out, and keep the stamps that the system's library gives them. A pad's cross is often no buttons but
/// a hat, two axes that each lean one way or the other; each way it leans counts as a button here (<see cref="HatCode"/>).
/// </summary>
/// <remarks>Used by one thread; it allocates nothing after it is made.</remarks>
internal sealed class KernelInputEvents
{
    private const int Synchronisation = 0, KeyEvent = 1, AxisEvent = 3;
    private const int Report = 0, Dropped = 3;
    private const int Released = 0, Pressed = 1;

    /// <summary>Changes of keys in one packet; a pad sends one or two. Any beyond these keep the library's stamps.</summary>
    private const int PacketCapacity = 32;

    /// <summary>The kernel's codes of the hats' axes: the first hat's across and down, then the next three's.</summary>
    public const int FirstHatAxis = 0x10, HatCount = 4;

    /// <summary>Where the codes of the hats' ways begin, past the kernel's key codes.</summary>
    public const int FirstHatCode = PadButtonMap.KeyCodeCount;

    /// <summary>The ways a hat leans, as bits of the library's hat masks.</summary>
    public const int Up = 1, Right = 2, Down = 4, Left = 8;

    // How a hat's axis leant when last heard of; after an overflow it is not known until it moves.
    private const sbyte Unknown = sbyte.MinValue;
    private readonly sbyte[] hatAxes = new sbyte[2 * HatCount];

    private readonly int wordBytes;
    private readonly byte[] partial;
    private readonly KernelKeyChange[] packet = new KernelKeyChange[PacketCapacity];
    private int partialCount, packetCount;
    private bool dropping;

    /// <param name="wordBytes">
    /// The width of the seconds and microseconds in the record: that of the reading program's long, 8 for a 64-bit program and
    /// 4 for a 32-bit one.
    /// </param>
    public KernelInputEvents(int wordBytes = 0)
    {
        this.wordBytes = wordBytes == 0 ? nint.Size : wordBytes;
        if (this.wordBytes is not (4 or 8))
            throw new ArgumentOutOfRangeException(nameof(wordBytes), wordBytes, "A record's time is in words of 4 or 8 bytes.");
        partial = new byte[RecordBytes];
    }

    /// <summary>The code that the way <paramref name="direction"/> (<see cref="Up"/> and the others) of a hat counts as.</summary>
    public static int HatCode(int hat, int direction) => FirstHatCode + 4 * hat + int.Log2(direction);

    /// <summary>The size of one record.</summary>
    public int RecordBytes => 2 * wordBytes + 8;

    /// <summary>
    /// The most changes that <paramref name="byteCount"/> bytes read at once can give, packets begun before included: a
    /// hat's axis that swings from one way to the other lets go of one and presses the other.
    /// </summary>
    public int MostChanges(int byteCount) => 2 * ((RecordBytes - 1 + byteCount) / RecordBytes) + PacketCapacity;

    /// <summary>
    /// Reads what came from the device, which may end inside a record and go on in the next call, and writes the changes of
    /// the packets that it completed into <paramref name="changes"/>.
    /// </summary>
    /// <returns>How many changes were written.</returns>
    public int Read(ReadOnlySpan<byte> bytes, Span<KernelKeyChange> changes)
    {
        int written = 0;
        if (partialCount > 0)
        {
            int wanted = Math.Min(RecordBytes - partialCount, bytes.Length);
            bytes[..wanted].CopyTo(partial.AsSpan(partialCount));
            partialCount += wanted;
            bytes = bytes[wanted..];
            if (partialCount < RecordBytes)
                return 0;

            partialCount = 0;
            Take(partial, changes, ref written);
        }

        for (; bytes.Length >= RecordBytes; bytes = bytes[RecordBytes..])
            Take(bytes[..RecordBytes], changes, ref written);

        bytes.CopyTo(partial);
        partialCount = bytes.Length;
        return written;
    }

    private void Take(ReadOnlySpan<byte> record, Span<KernelKeyChange> changes, ref int written)
    {
        int type = MemoryMarshal.Read<ushort>(record[(2 * wordBytes)..]);
        int code = MemoryMarshal.Read<ushort>(record[(2 * wordBytes + 2)..]);
        int value = MemoryMarshal.Read<int>(record[(2 * wordBytes + 4)..]);
        switch (type)
        {
            case Synchronisation when code == Dropped:
                (dropping, packetCount) = (true, 0);
                Array.Fill(hatAxes, Unknown);
                break;
            case Synchronisation when code == Report:
                if (!dropping)
                {
                    int taken = Math.Min(packetCount, changes.Length - written);
                    packet.AsSpan(0, taken).CopyTo(changes[written..]);
                    written += taken;
                }

                (dropping, packetCount) = (false, 0);
                break;
            // A key held down repeats, with a value of 2; that is no change.
            case KeyEvent when value is Released or Pressed && !dropping && packetCount < PacketCapacity:
                packet[packetCount++] = new KernelKeyChange(code, value == Pressed, Seconds(record));
                break;
            case AxisEvent when code is >= FirstHatAxis and < FirstHatAxis + 2 * HatCount && !dropping:
                LeanHat(code - FirstHatAxis, (sbyte)Math.Sign(value), Seconds(record));
                break;
        }
    }

    /// <summary>A hat's axis that leans anew lets go of the way it leant and presses the way it leans now.</summary>
    private void LeanHat(int axis, sbyte lean, double time)
    {
        sbyte was = hatAxes[axis];
        hatAxes[axis] = lean;
        if (was == Unknown || was == lean)
            return;

        int hat = axis / 2;
        bool across = axis % 2 == 0;
        if (was != 0)
            Add(new KernelKeyChange(HatCode(hat, Way(across, was)), false, time));
        if (lean != 0)
            Add(new KernelKeyChange(HatCode(hat, Way(across, lean)), true, time));
    }

    private static int Way(bool across, sbyte lean) => across ? (lean < 0 ? Left : Right) : (lean < 0 ? Up : Down);

    private void Add(in KernelKeyChange change)
    {
        if (packetCount < PacketCapacity)
            packet[packetCount++] = change;
    }

    private double Seconds(ReadOnlySpan<byte> record) => wordBytes == 8
        ? MemoryMarshal.Read<long>(record) + MemoryMarshal.Read<long>(record[8..]) * 1e-6
        : MemoryMarshal.Read<uint>(record) + MemoryMarshal.Read<uint>(record[4..]) * 1e-6;
}
