namespace Corvelle.Engine.Audio;

/// <summary>
/// The pages and packets of the first logical stream of an Ogg file held in memory, found without decoding. A page whose
/// checksum fails is passed over as if missing, and a packet that a missing page would have continued is dropped, so what
/// is left is only what the file holds intact.
/// </summary>
internal sealed class OggPacketIndex
{
    private const int HeaderBytes = 27;
    private const int SegmentCountAt = 26;
    private const int FlagsAt = 5, PositionAt = 6, SerialAt = 14, SequenceAt = 18, ChecksumAt = 22;
    private const byte Continued = 1, EndsStream = 4;
    private const int LastOfPacket = byte.MaxValue;

    private static readonly uint[] ChecksumTable = MakeChecksumTable();

    private readonly List<Page> pages = [];
    private readonly List<Packet> packets = [];
    private readonly List<(int Offset, int Length)> pieces = [];

    /// <summary>A page: where it starts and where its data does, the position it states, and its flags.</summary>
    public readonly record struct Page(int Offset, int DataOffset, long Position, byte Flags);

    /// <summary>
    /// A packet: its bytes where they lie in one piece (else the first of its pieces), its length, the page it starts on and
    /// the page it ends on, and, where it lies in pieces, where they are listed.
    /// </summary>
    public readonly record struct Packet(int Offset, int Length, int FirstPage, int LastPage, int FirstPiece, int PieceCount);

    private OggPacketIndex()
    {
    }

    public IReadOnlyList<Page> Pages => pages;

    public IReadOnlyList<Packet> Packets => packets;

    /// <summary>The longest packet that lies in pieces, which must be gathered before it is read.</summary>
    public int LongestInPieces { get; private set; }

    public static OggPacketIndex Read(byte[] file)
    {
        var index = new OggPacketIndex();
        index.Walk(file);
        return index;
    }

    /// <summary>A packet's bytes: where they lie, or gathered into the scratch given.</summary>
    public ReadOnlySpan<byte> Bytes(byte[] file, in Packet packet, byte[] scratch)
    {
        if (packet.PieceCount == 0)
            return file.AsSpan(packet.Offset, packet.Length);
        int at = 0;
        for (int piece = packet.FirstPiece; piece < packet.FirstPiece + packet.PieceCount; piece++)
        {
            (int offset, int length) = pieces[piece];
            file.AsSpan(offset, length).CopyTo(scratch.AsSpan(at));
            at += length;
        }

        return scratch.AsSpan(0, at);
    }

    private void Walk(byte[] file)
    {
        int serial = 0;
        bool started = false, ended = false;
        uint expected = 0;

        // The packet being put together: its pieces so far, its length and its first page; none when -1.
        List<(int Offset, int Length)> open = [];
        int openLength = 0, openPage = -1;
        for (int at = 0; at + HeaderBytes <= file.Length;)
        {
            int length = PageLength(file, at);
            if (length <= 0)
            {
                at = NextCapture(file, at + 1);
                continue;
            }

            ReadOnlySpan<byte> header = file.AsSpan(at, HeaderBytes);
            int pageSerial = BitConverter.ToInt32(header[SerialAt..]);
            byte flags = header[FlagsAt];
            if (!started)
                (serial, started, expected) = (pageSerial, true, BitConverter.ToUInt32(header[SequenceAt..]));
            if (pageSerial != serial || ended)
            {
                at += length;
                continue;
            }

            // A page missing between two loses the packet that it carried on.
            uint sequence = BitConverter.ToUInt32(header[SequenceAt..]);
            bool gap = sequence != expected;
            expected = sequence + 1;
            bool carriesOn = (flags & Continued) != 0;
            if (gap || !carriesOn)
                (openLength, openPage) = (0, -1);
            if (gap || !carriesOn)
                open.Clear();
            bool dropping = carriesOn && openPage < 0;

            int page = pages.Count;
            int segments = file[at + SegmentCountAt];
            int data = at + HeaderBytes + segments;
            pages.Add(new Page(at, data, BitConverter.ToInt64(header[PositionAt..]), flags));
            for (int segment = 0; segment < segments; segment++)
            {
                int size = file[at + HeaderBytes + segment];
                if (!dropping)
                {
                    if (openPage < 0)
                        openPage = page;
                    if (size > 0)
                        AddPiece(open, data, size);
                    openLength += size;
                }

                data += size;
                if (size == LastOfPacket)
                    continue;
                if (!dropping)
                    Close(open, openLength, openPage, page);
                (openLength, openPage, dropping) = (0, -1, false);
                open.Clear();
            }

            ended = (flags & EndsStream) != 0;
            at += length;
        }
    }

    private static void AddPiece(List<(int Offset, int Length)> open, int offset, int size)
    {
        if (open.Count > 0 && open[^1].Offset + open[^1].Length == offset)
            open[^1] = (open[^1].Offset, open[^1].Length + size);
        else
            open.Add((offset, size));
    }

    private void Close(List<(int Offset, int Length)> open, int length, int firstPage, int lastPage)
    {
        if (open.Count <= 1)
        {
            int offset = open.Count == 1 ? open[0].Offset : pages[lastPage].DataOffset;
            packets.Add(new Packet(offset, length, firstPage, lastPage, 0, 0));
            return;
        }

        packets.Add(new Packet(open[0].Offset, length, firstPage, lastPage, pieces.Count, open.Count));
        pieces.AddRange(open);
        LongestInPieces = Math.Max(LongestInPieces, length);
    }

    // The whole length of a page that starts here and is intact; 0 where there is none.
    private static int PageLength(byte[] file, int at)
    {
        ReadOnlySpan<byte> header = file.AsSpan(at);
        if (!header.StartsWith("OggS"u8) || header[4] != 0)
            return 0;
        int segments = header[SegmentCountAt];
        if (HeaderBytes + segments > header.Length)
            return 0;
        int length = HeaderBytes + segments;
        foreach (byte size in header.Slice(HeaderBytes, segments))
            length += size;
        if (length > header.Length)
            return 0;

        uint stated = BitConverter.ToUInt32(header[ChecksumAt..]);
        return Checksum(header[..length]) == stated ? length : 0;
    }

    private static int NextCapture(byte[] file, int from)
    {
        int found = file.AsSpan(from).IndexOf("OggS"u8);
        return found < 0 ? file.Length : from + found;
    }

    // The page's checksum, taken with its own four bytes as zeros.
    private static uint Checksum(ReadOnlySpan<byte> page)
    {
        uint crc = Checksum(0, page[..ChecksumAt]);
        crc = Checksum(crc, [0, 0, 0, 0]);
        return Checksum(crc, page[(ChecksumAt + 4)..]);
    }

    // Eight bytes at a time through eight tables, each a byte's effect eight, seven, ... one bytes on.
    private static uint Checksum(uint crc, ReadOnlySpan<byte> bytes)
    {
        ReadOnlySpan<uint> table = ChecksumTable;
        int i = 0;
        for (; i + 8 <= bytes.Length; i += 8)
        {
            crc ^= System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(bytes[i..]);
            crc = table[(7 * 256) + (int)(crc >> 24)] ^ table[(6 * 256) + (int)((crc >> 16) & 0xFF)]
                ^ table[(5 * 256) + (int)((crc >> 8) & 0xFF)] ^ table[(4 * 256) + (int)(crc & 0xFF)]
                ^ table[(3 * 256) + bytes[i + 4]] ^ table[(2 * 256) + bytes[i + 5]] ^ table[256 + bytes[i + 6]] ^ table[bytes[i + 7]];
        }

        for (; i < bytes.Length; i++)
            crc = (crc << 8) ^ table[(int)((crc >> 24) ^ bytes[i])];
        return crc;
    }

    private static uint[] MakeChecksumTable()
    {
        const uint Polynomial = 0x04C11DB7;
        uint[] table = new uint[8 * 256];
        for (uint i = 0; i < 256; i++)
        {
            uint crc = i << 24;
            for (int bit = 0; bit < 8; bit++)
                crc = (crc & 0x80000000) != 0 ? (crc << 1) ^ Polynomial : crc << 1;
            table[i] = crc;
        }

        for (int slice = 1; slice < 8; slice++)
        {
            for (int i = 0; i < 256; i++)
            {
                uint before = table[((slice - 1) * 256) + i];
                table[(slice * 256) + i] = (before << 8) ^ table[(int)(before >> 24)];
            }
        }

        return table;
    }
}
