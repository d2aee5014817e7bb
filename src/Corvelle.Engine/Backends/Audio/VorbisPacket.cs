using System.Runtime.InteropServices;

namespace Corvelle.Engine.Backends;

/// <summary>One packet as the system's Vorbis decoder takes it, through the file library or straight from the pages.</summary>
[StructLayout(LayoutKind.Sequential)]
internal unsafe struct VorbisPacket
{
    public byte* Bytes;
    public nint Length;
    public nint BeginsStream;
    public nint EndsStream;
    public long Position;
    public long Number;

    /// <summary>The size of the block a packet holds, as the decoder's <c>vorbis_packet_blocksize</c> gives it for a stream's info.</summary>
    public static int BlockSize(delegate* unmanaged<void*, VorbisPacket*, nint> packetBlockSize, void* info, ReadOnlySpan<byte> packet)
    {
        if (packet.IsEmpty)
            return 0;
        fixed (byte* bytes = packet)
        {
            var one = new VorbisPacket { Bytes = bytes, Length = packet.Length };
            return (int)packetBlockSize(info, &one);
        }
    }
}
