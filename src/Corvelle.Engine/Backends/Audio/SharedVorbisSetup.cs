using System.Buffers.Binary;
using System.Runtime.InteropServices;

using Corvelle.Engine.Audio;

namespace Corvelle.Engine.Backends;

/// <summary>
/// One Vorbis file's headers and codebooks, unpacked once by the system's decoder and read by several decoders of the same
/// file at once, one for each part of a song. Each of them would otherwise unpack and sort every codebook again, and keep
/// its own copy of the tables in the cache that the others share. The decoders take the file's pages in order from where
/// they were put, as the file library does after a seek to a page, so that every part's samples are the library's own.
/// </summary>
internal sealed unsafe class SharedVorbisSetup
{
    private const string OggFileName = "libogg.so.0";
    private const string CodecFileName = "libvorbis.so.0";

    // The library's states are C structures of a few hundred bytes whose layout we never read: room to spare for each.
    private const int StateBytes = 4096;

    private const int HeaderBytes = 27;
    private const int HeaderPackets = 3;
    private const int FlagsAt = 5, PositionAt = 6, SerialAt = 14;
    private const byte ContinuedPacket = 1, LastPage = 4;
    private const byte LastSegment = byte.MaxValue;

    // Where the library's description of a stream keeps its channels and rate: an int and then a C long.
    private const int ChannelsAt = 4, RateAt = 8;

    private static readonly Lazy<Calls?> Bound = new(Load);

    private readonly Calls calls;
    private readonly GCHandle pin;
    private readonly byte* file;
    private readonly int length;
    private readonly int serial;
    private void* info;
    private void* comment;
    private int users;

    private SharedVorbisSetup(Calls calls, byte[] file, int serial)
    {
        this.calls = calls;
        pin = GCHandle.Alloc(file, GCHandleType.Pinned);
        this.file = (byte*)pin.AddrOfPinnedObject();
        length = file.Length;
        this.serial = serial;
        info = NativeMemory.AllocZeroed(StateBytes);
        comment = NativeMemory.AllocZeroed(StateBytes);
        calls.InfoInit(info);
        calls.CommentInit(comment);
    }

    private int Channels => *(int*)((byte*)info + ChannelsAt);

    private int SampleRate => (int)*(nint*)((byte*)info + RateAt);

    /// <summary>
    /// Decoders of the file that share its headers, all standing at its first page of sound; null where the libraries are
    /// missing, or the headers are not three packets that end their page, as every file that they decode writes them.
    /// </summary>
    public static IVorbisDecoder[]? Open(byte[] file, long frames, int count)
    {
        if (Bound.Value is not { } calls || file.Length < HeaderBytes || !file.AsSpan().StartsWith("OggS"u8))
            return null;

        var setup = new SharedVorbisSetup(calls, file, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(SerialAt)));
        var decoders = new List<Decoder>(count);
        try
        {
            int firstSound = setup.ReadHeaders();
            if (firstSound < 0)
                return null;
            for (int i = 0; i < count; i++)
            {
                // The first decoder to start builds the codebooks' tables into the shared description; the others find them.
                var decoder = new Decoder(setup, frames, firstSound);
                decoders.Add(decoder);
                if (!decoder.Started)
                    return null;
            }

            IVorbisDecoder[] opened = [.. decoders];
            decoders.Clear();
            return opened;
        }
        finally
        {
            foreach (Decoder decoder in decoders)
                decoder.Dispose();
            if (setup.users == 0)
                setup.Release();
        }
    }

    // Unpacks the three headers; tells where the first page after them starts, or less than 0.
    private int ReadHeaders()
    {
        void* stream = NativeMemory.AllocZeroed(StateBytes);
        var packet = (VorbisPacket*)NativeMemory.AllocZeroed((nuint)sizeof(VorbisPacket));
        var page = (Page*)NativeMemory.AllocZeroed((nuint)sizeof(Page));
        try
        {
            if (calls.StreamInit(stream, serial) != 0)
                return -1;
            int headers = 0, at = 0;
            while (headers < HeaderPackets)
            {
                int result = calls.PacketOut(stream, packet);
                if (result < 0)
                    return -1;
                if (result > 0)
                {
                    if (calls.HeaderIn(info, comment, packet) != 0)
                        return -1;
                    headers++;
                    continue;
                }

                if (!PageAt(at, page) || calls.PageIn(stream, page) != 0)
                    return -1;
                at += (int)(page->HeaderLength + page->BodyLength);
            }

            // Sound that shared the last header's page would be decoded from there, which a page's start cannot tell.
            return calls.PacketOut(stream, packet) == 0 ? at : -1;
        }
        finally
        {
            calls.StreamClear(stream);
            NativeMemory.Free(stream);
            NativeMemory.Free(packet);
            NativeMemory.Free(page);
        }
    }

    // Puts the whole page that starts at that byte of the file into a page of the library's; false where there is none.
    private bool PageAt(long at, Page* page)
    {
        if (at < 0 || at + HeaderBytes > length || !new ReadOnlySpan<byte>(file + at, 4).SequenceEqual("OggS"u8))
            return false;
        int segments = file[at + HeaderBytes - 1];
        if (at + HeaderBytes + segments > length)
            return false;
        long body = 0;
        for (int i = 0; i < segments; i++)
            body += file[at + HeaderBytes + i];
        if (at + HeaderBytes + segments + body > length)
            return false;
        page->Header = file + at;
        page->HeaderLength = HeaderBytes + segments;
        page->Body = file + at + HeaderBytes + segments;
        page->BodyLength = (nint)body;
        return true;
    }

    /// <summary>
    /// The frame that a decoder put at this page gives first: the page's position, less the frames that its packets after the
    /// first one that begins on it give, since the first one only overlaps the next. Less than 0 where no packet both begins
    /// and ends on the page, whose position alone then cannot tell it, and for the last page.
    /// </summary>
    private long FirstFrameAt(Page* page, VorbisPacket* packet)
    {
        byte* header = page->Header;

        // The last page's position may cut the song short, so it tells nothing of where its packets begin.
        if ((header[FlagsAt] & LastPage) != 0)
            return -1;
        int segments = header[HeaderBytes - 1], segment = 0;
        byte* body = page->Body;
        if ((header[FlagsAt] & ContinuedPacket) != 0)
        {
            // The end of a packet that began on an earlier page, which the decoder passes over.
            for (; segment < segments; segment++)
            {
                body += header[HeaderBytes + segment];
                if (header[HeaderBytes + segment] < LastSegment)
                {
                    segment++;
                    break;
                }
            }
        }

        long overlapped = 0;
        int previousBlock = 0, packets = 0;
        for (nint packetLength = 0; segment < segments; segment++)
        {
            packetLength += header[HeaderBytes + segment];
            if (header[HeaderBytes + segment] == LastSegment)
                continue;

            packet->Bytes = body;
            packet->Length = packetLength;
            int block = (int)calls.PacketBlockSize(info, packet);
            if (block <= 0)
                return -1;
            overlapped += previousBlock == 0 ? 0 : (previousBlock + block) >> 2;
            previousBlock = block;
            body += packetLength;
            packetLength = 0;
            packets++;
        }

        long position = BinaryPrimitives.ReadInt64LittleEndian(new ReadOnlySpan<byte>(header + PositionAt, sizeof(long)));
        return packets > 0 && position >= overlapped ? position - overlapped : -1;
    }

    private void Release()
    {
        if (info is null)
            return;
        calls.InfoClear(info);
        calls.CommentClear(comment);
        NativeMemory.Free(info);
        NativeMemory.Free(comment);
        info = null;
        comment = null;
        pin.Free();
    }

    private static Calls? Load()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(OggFileName, out nint ogg) || !NativeLibrary.TryLoad(CodecFileName, out nint codec))
            return null;

        try
        {
            return new Calls(ogg, codec);
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>A page as the Ogg library takes it, pointing into the file.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct Page
    {
        public byte* Header;
        public nint HeaderLength;
        public byte* Body;
        public nint BodyLength;
    }

    /// <summary>The entry points of the Ogg library and the decoder under the file library.</summary>
    private sealed class Calls(nint ogg, nint codec)
    {
        public readonly delegate* unmanaged<void*, int, int> StreamInit = (delegate* unmanaged<void*, int, int>)NativeLibrary.GetExport(ogg, "ogg_stream_init");
        public readonly delegate* unmanaged<void*, int> StreamClear = (delegate* unmanaged<void*, int>)NativeLibrary.GetExport(ogg, "ogg_stream_clear");
        public readonly delegate* unmanaged<void*, int> StreamReset = (delegate* unmanaged<void*, int>)NativeLibrary.GetExport(ogg, "ogg_stream_reset");
        public readonly delegate* unmanaged<void*, Page*, int> PageIn = (delegate* unmanaged<void*, Page*, int>)NativeLibrary.GetExport(ogg, "ogg_stream_pagein");
        public readonly delegate* unmanaged<void*, VorbisPacket*, int> PacketOut = (delegate* unmanaged<void*, VorbisPacket*, int>)NativeLibrary.GetExport(ogg, "ogg_stream_packetout");

        public readonly delegate* unmanaged<void*, void> InfoInit = (delegate* unmanaged<void*, void>)NativeLibrary.GetExport(codec, "vorbis_info_init");
        public readonly delegate* unmanaged<void*, void> InfoClear = (delegate* unmanaged<void*, void>)NativeLibrary.GetExport(codec, "vorbis_info_clear");
        public readonly delegate* unmanaged<void*, void> CommentInit = (delegate* unmanaged<void*, void>)NativeLibrary.GetExport(codec, "vorbis_comment_init");
        public readonly delegate* unmanaged<void*, void> CommentClear = (delegate* unmanaged<void*, void>)NativeLibrary.GetExport(codec, "vorbis_comment_clear");
        public readonly delegate* unmanaged<void*, void*, VorbisPacket*, int> HeaderIn =
            (delegate* unmanaged<void*, void*, VorbisPacket*, int>)NativeLibrary.GetExport(codec, "vorbis_synthesis_headerin");
        public readonly delegate* unmanaged<void*, VorbisPacket*, nint> PacketBlockSize =
            (delegate* unmanaged<void*, VorbisPacket*, nint>)NativeLibrary.GetExport(codec, "vorbis_packet_blocksize");

        public readonly delegate* unmanaged<void*, void*, int> SynthesisInit = (delegate* unmanaged<void*, void*, int>)NativeLibrary.GetExport(codec, "vorbis_synthesis_init");
        public readonly delegate* unmanaged<void*, int> SynthesisRestart = (delegate* unmanaged<void*, int>)NativeLibrary.GetExport(codec, "vorbis_synthesis_restart");
        public readonly delegate* unmanaged<void*, void*, int> BlockInit = (delegate* unmanaged<void*, void*, int>)NativeLibrary.GetExport(codec, "vorbis_block_init");
        public readonly delegate* unmanaged<void*, VorbisPacket*, int> Synthesis = (delegate* unmanaged<void*, VorbisPacket*, int>)NativeLibrary.GetExport(codec, "vorbis_synthesis");
        public readonly delegate* unmanaged<void*, void*, int> BlockIn = (delegate* unmanaged<void*, void*, int>)NativeLibrary.GetExport(codec, "vorbis_synthesis_blockin");
        public readonly delegate* unmanaged<void*, float***, int> PcmOut = (delegate* unmanaged<void*, float***, int>)NativeLibrary.GetExport(codec, "vorbis_synthesis_pcmout");
        public readonly delegate* unmanaged<void*, int, int> PcmRead = (delegate* unmanaged<void*, int, int>)NativeLibrary.GetExport(codec, "vorbis_synthesis_read");
        public readonly delegate* unmanaged<void*, int> BlockClear = (delegate* unmanaged<void*, int>)NativeLibrary.GetExport(codec, "vorbis_block_clear");
        public readonly delegate* unmanaged<void*, void> DspClear = (delegate* unmanaged<void*, void>)NativeLibrary.GetExport(codec, "vorbis_dsp_clear");
    }

    /// <summary>One part's decoder: its own page stream, decoding state and block, over the shared description.</summary>
    private sealed class Decoder : IVorbisDecoder
    {
        private readonly SharedVorbisSetup setup;
        private void* stream, state, block;

        // The page and packet that pass to the libraries live here, not on the stack: the runtime clears a local structure
        // of 32 bytes or more with a 256-bit register, and the library's older instructions, which then run on the same
        // thread, ran at little more than half speed after it (a whole song in 420 ms against 235).
        private Page* page;
        private VorbisPacket* packet;
        private long at;

        public Decoder(SharedVorbisSetup setup, long frames, int firstSound)
        {
            this.setup = setup;
            Interlocked.Increment(ref setup.users);
            (Frames, at) = (frames, firstSound);
            Calls calls = setup.calls;
            stream = NativeMemory.AllocZeroed(StateBytes);
            state = NativeMemory.AllocZeroed(StateBytes);
            block = NativeMemory.AllocZeroed(StateBytes);
            page = (Page*)NativeMemory.AllocZeroed((nuint)sizeof(Page));
            packet = (VorbisPacket*)NativeMemory.AllocZeroed((nuint)sizeof(VorbisPacket));
            if (calls.StreamInit(stream, setup.serial) != 0)
                return;
            streamOpen = true;
            if (calls.SynthesisInit(state, setup.info) != 0)
                return;
            stateOpen = true;
            Started = calls.BlockInit(state, block) == 0;
            blockOpen = Started;
        }

        private bool streamOpen, stateOpen, blockOpen;

        /// <summary>Whether the library took the decoder.</summary>
        public bool Started { get; }

        public int Channels => setup.Channels;

        public int SampleRate => setup.SampleRate;

        public long Frames { get; }

        public bool Seek(long frame) => false;

        public long SeekToPage(long offset)
        {
            if (offset == 0 || !setup.PageAt(offset, page))
                return -1;
            long first = setup.FirstFrameAt(page, packet);
            if (first < 0 || setup.calls.StreamReset(stream) != 0 || setup.calls.SynthesisRestart(state) != 0)
                return -1;
            at = offset;
            return first;
        }

        public int Read(Span<float> samples) => Read<float>(samples);

        public int Read(Span<short> samples) => Read<short>(samples);

        // As the file library reads: what the decoder holds first, then its next packet, then the next page; a packet that
        // is not sound, or a hole in the pages, is passed over.
        private int Read<T>(Span<T> samples)
            where T : unmanaged
        {
            Calls calls = setup.calls;
            int channels = Channels, filled = 0;
            while (samples.Length - filled >= channels)
            {
                float** decoded;
                int ready = calls.PcmOut(state, &decoded);
                if (ready > 0)
                {
                    int frames = Math.Min(ready, (samples.Length - filled) / channels);
                    Span<T> into = samples.Slice(filled, frames * channels);
                    VorbisFileLibrary.Interleave(decoded, frames, channels, into);
                    calls.PcmRead(state, frames);
                    filled += frames * channels;
                    continue;
                }

                int result = calls.PacketOut(stream, packet);
                if (result > 0)
                {
                    if (calls.Synthesis(block, packet) == 0)
                        calls.BlockIn(state, block);
                    continue;
                }

                if (result < 0)
                    continue;
                if (!setup.PageAt(at, page) || calls.PageIn(stream, page) != 0)
                    break;
                at += page->HeaderLength + page->BodyLength;
            }

            return filled;
        }

        public int BlockSize(ReadOnlySpan<byte> packet) => VorbisPacket.BlockSize(setup.calls.PacketBlockSize, setup.info, packet);

        public void Dispose()
        {
            if (stream is null)
                return;
            Calls calls = setup.calls;
            if (blockOpen)
                calls.BlockClear(block);
            if (stateOpen)
                calls.DspClear(state);
            if (streamOpen)
                calls.StreamClear(stream);
            NativeMemory.Free(block);
            NativeMemory.Free(state);
            NativeMemory.Free(stream);
            NativeMemory.Free(page);
            NativeMemory.Free(packet);
            stream = null;
            state = null;
            block = null;
            if (Interlocked.Decrement(ref setup.users) == 0)
                setup.Release();
        }
    }
}
