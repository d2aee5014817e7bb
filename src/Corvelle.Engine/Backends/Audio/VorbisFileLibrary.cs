using System.Runtime.InteropServices;

using Corvelle.Engine.Audio;

namespace Corvelle.Engine.Backends;

/// <summary>
/// The Vorbis file library that Linux desktops install with their sound, bound by hand to the few calls that decoding needs.
/// It is loaded the first time a file is opened; where it is missing, or on any other system, the engine's own decoder
/// does the work.
/// </summary>
internal sealed unsafe class VorbisFileLibrary : IVorbisLibrary
{
    public static readonly VorbisFileLibrary Instance = new();

    private const string FileName = "libvorbisfile.so.3";

    // The decoder under it, which the file library itself needs, and which tells a packet's block size.
    private const string CodecFileName = "libvorbis.so.0";

    // The library's decoder state is a C structure of about a kilobyte whose layout we never read: room to spare for it.
    private const int DecoderStateBytes = 8192;

    private readonly Lazy<Calls?> calls = new(Load);

    private VorbisFileLibrary()
    {
    }

    public IVorbisDecoder? Open(byte[] file) => calls.Value is { } bound ? Decoder.Open(bound, file) : ManagedVorbis.Library.Open(file);

    public IVorbisDecoder[]? OpenSharing(byte[] file, long frames, int count) =>
        calls.Value is not null ? SharedVorbisSetup.Open(file, frames, count) : ManagedVorbis.Library.OpenSharing(file, frames, count);

    /// <summary>Whether the system's own library is there to decode with; where it is not, the engine's own decodes.</summary>
    public bool IsPresent => calls.Value is not null;

    private static Calls? Load()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(FileName, out nint library)
            || !NativeLibrary.TryLoad(CodecFileName, out nint codec))
            return null;

        try
        {
            return new Calls(library, codec);
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The library's entry points; <c>long</c> in its C signatures is pointer-sized on the systems that load it.</summary>
    private sealed class Calls(nint library, nint codec)
    {
        public readonly delegate* unmanaged<void*, VorbisPacket*, nint> PacketBlockSize =
            (delegate* unmanaged<void*, VorbisPacket*, nint>)NativeLibrary.GetExport(codec, "vorbis_packet_blocksize");

        public readonly delegate* unmanaged<Source*, void*, byte*, nint, Callbacks, int> OpenCallbacks =
            (delegate* unmanaged<Source*, void*, byte*, nint, Callbacks, int>)NativeLibrary.GetExport(library, "ov_open_callbacks");

        public readonly delegate* unmanaged<void*, int> Clear = (delegate* unmanaged<void*, int>)NativeLibrary.GetExport(library, "ov_clear");

        public readonly delegate* unmanaged<void*, int, int*> Info = (delegate* unmanaged<void*, int, int*>)NativeLibrary.GetExport(library, "ov_info");

        public readonly delegate* unmanaged<void*, nint> Streams = (delegate* unmanaged<void*, nint>)NativeLibrary.GetExport(library, "ov_streams");

        public readonly delegate* unmanaged<void*, int, long> PcmTotal =
            (delegate* unmanaged<void*, int, long>)NativeLibrary.GetExport(library, "ov_pcm_total");

        public readonly delegate* unmanaged<void*, long, int> PcmSeek = (delegate* unmanaged<void*, long, int>)NativeLibrary.GetExport(library, "ov_pcm_seek");

        public readonly delegate* unmanaged<void*, long, int> RawSeek = (delegate* unmanaged<void*, long, int>)NativeLibrary.GetExport(library, "ov_raw_seek");

        public readonly delegate* unmanaged<void*, long> PcmTell = (delegate* unmanaged<void*, long>)NativeLibrary.GetExport(library, "ov_pcm_tell");

        public readonly delegate* unmanaged<void*, float***, int, int*, nint> ReadFloat =
            (delegate* unmanaged<void*, float***, int, int*, nint>)NativeLibrary.GetExport(library, "ov_read_float");
    }

    /// <summary>How the library reads its file: from memory, through these four calls.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct Callbacks
    {
        public delegate* unmanaged<byte*, nuint, nuint, Source*, nuint> Read;
        public delegate* unmanaged<Source*, long, int, int> Seek;
        public delegate* unmanaged<Source*, int> Close;
        public delegate* unmanaged<Source*, nint> Tell;
    }

    /// <summary>A file in pinned memory and the place that the library reads at.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct Source
    {
        public byte* Data;
        public long Length;
        public long Position;
    }

    // What a hole in the data is told as: the decoder goes on past it, though not past any number of them.
    private const int Hole = -3;
    private const int MostHolesInARead = 64;
    private const int FromStart = 0, FromHere = 1, FromEnd = 2;

    [UnmanagedCallersOnly]
    private static nuint ReadFrom(byte* into, nuint size, nuint count, Source* source)
    {
        if (size == 0)
            return 0;
        long taken = (long)Math.Min((ulong)count, (ulong)(source->Length - source->Position) / size) * (long)size;
        Buffer.MemoryCopy(source->Data + source->Position, into, taken, taken);
        source->Position += taken;
        return (nuint)(taken / (long)size);
    }

    [UnmanagedCallersOnly]
    private static int SeekIn(Source* source, long offset, int whence)
    {
        long from = whence switch { FromStart => 0, FromHere => source->Position, FromEnd => source->Length, _ => -1 };
        long to = from + offset;
        if (from < 0 || to < 0 || to > source->Length)
            return -1;
        source->Position = to;
        return 0;
    }

    [UnmanagedCallersOnly]
    private static nint TellOf(Source* source) => (nint)source->Position;

    // The engine's own decoder keeps its samples within full scale, and so do we, so that both give one song the same.
    /// <summary>The decoder's channels laid side by side into floats or 16-bit samples; the compiler makes one of each.</summary>
    internal static void Interleave<T>(float** decoded, int frames, int channels, Span<T> into)
        where T : unmanaged => PlanarSamples.Interleave(new DecodedPlanes(decoded), channels, frames, into);

    /// <summary>The channels that the library has just decoded, each its own run of floats.</summary>
    private readonly struct DecodedPlanes(float** decoded) : IPlanes
    {
        public ReadOnlySpan<float> Plane(int channel, int frames) => new(decoded[channel], frames);
    }

    /// <summary>One open file: the library's state, the place it reads at, and the pin that keeps the bytes where they are.</summary>
    private sealed class Decoder : IVorbisDecoder
    {
        private readonly Calls calls;
        private readonly GCHandle pin;
        private void* state;
        private Source* source;

        private Decoder(Calls calls, byte[] file)
        {
            this.calls = calls;
            pin = GCHandle.Alloc(file, GCHandleType.Pinned);
            state = NativeMemory.AllocZeroed(DecoderStateBytes);
            source = (Source*)NativeMemory.AllocZeroed((nuint)sizeof(Source));
            *source = new Source { Data = (byte*)pin.AddrOfPinnedObject(), Length = file.Length };
        }

        ~Decoder() => Release(opened: true);

        public int Channels { get; private set; }

        public int SampleRate { get; private set; }

        public long Frames { get; private set; }

        // A chained file may change its layout from one link to the next: the engine's own decoder takes its first link alone.
        public static Decoder? Open(Calls calls, byte[] file)
        {
            var decoder = new Decoder(calls, file);
            var callbacks = new Callbacks { Read = &ReadFrom, Seek = &SeekIn, Tell = &TellOf };
            if (calls.OpenCallbacks(decoder.source, decoder.state, null, 0, callbacks) != 0)
            {
                // The library tidies its own state when opening fails.
                decoder.Release(opened: false);
                GC.SuppressFinalize(decoder);
                return null;
            }

            int* info = calls.Info(decoder.state, -1);
            long frames = calls.PcmTotal(decoder.state, -1);
            if (info is null || calls.Streams(decoder.state) != 1 || frames < 0)
            {
                decoder.Dispose();
                return null;
            }

            decoder.Channels = info[1];
            decoder.SampleRate = (int)*(nint*)(info + 2);
            decoder.Frames = frames;
            return decoder;
        }

        public int BlockSize(ReadOnlySpan<byte> packet) => VorbisPacket.BlockSize(calls.PacketBlockSize, calls.Info(state, -1), packet);

        public bool Seek(long frame) => frame >= 0 && frame <= Frames && calls.PcmSeek(state, frame) == 0;

        public long SeekToPage(long offset) =>
            offset > 0 && offset < source->Length && calls.RawSeek(state, offset) == 0 ? calls.PcmTell(state) : -1;

        public int Read(Span<float> samples) => Read<float>(samples);

        public int Read(Span<short> samples) => Read<short>(samples);

        // One loop for both kinds of sample, which the compiler makes into one for each.
        private int Read<T>(Span<T> samples)
            where T : unmanaged
        {
            int channels = Channels, filled = 0, holes = 0;
            while (samples.Length - filled >= channels)
            {
                float** decoded;
                int link;
                int frames = (int)calls.ReadFloat(state, &decoded, (samples.Length - filled) / channels, &link);
                if (frames == Hole && ++holes <= MostHolesInARead)
                    continue;
                if (frames <= 0)
                    break;

                Span<T> into = samples.Slice(filled, frames * channels);
                Interleave(decoded, frames, channels, into);
                filled += frames * channels;
            }

            return filled;
        }

        public void Dispose()
        {
            Release(opened: true);
            GC.SuppressFinalize(this);
        }

        private void Release(bool opened)
        {
            if (state is null)
                return;
            if (opened)
                calls.Clear(state);
            NativeMemory.Free(state);
            NativeMemory.Free(source);
            state = null;
            source = null;
            pin.Free();
        }
    }
}
