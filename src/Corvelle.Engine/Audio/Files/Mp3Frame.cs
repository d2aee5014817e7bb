using System.Buffers.Binary;
using NLayer;

namespace Corvelle.Engine.Audio;

/// <summary>One frame of an MPEG layer III stream, as the decoder wants to see it. It is reused for the next.</summary>
internal sealed class Mp3Frame : IMpegFrame
{
    public const int HeaderBytes = 4;

    private const int LongestBytes = 1441;

    private static readonly int[] SampleRates = [44100, 48000, 32000];
    private static readonly int[] Version1Kilobits = [0, 32, 40, 48, 56, 64, 80, 96, 112, 128, 160, 192, 224, 256, 320];
    private static readonly int[] Version2Kilobits = [0, 8, 16, 24, 32, 40, 48, 56, 64, 80, 96, 112, 128, 144, 160];

    private readonly byte[] bytes = new byte[LongestBytes];
    private int bitPosition;

    public MpegVersion Version => Field(1, 3, 2) switch
    {
        3 => MpegVersion.Version1,
        2 => MpegVersion.Version2,
        0 => MpegVersion.Version25,
        _ => MpegVersion.Unknown,
    };

    public MpegLayer Layer => MpegLayer.LayerIII;

    public bool HasCrc => Field(1, 0, 1) == 0;

    public int BitRateIndex => Field(2, 4, 4);

    public int SampleRateIndex => Field(2, 2, 2);

    public MpegChannelMode ChannelMode => (MpegChannelMode)Field(3, 6, 2);

    public int ChannelModeExtension => Field(3, 4, 2);

    public bool IsCopyrighted => Field(3, 3, 1) == 1;

    public bool IsCorrupted => false;

    public int Channels => ChannelMode == MpegChannelMode.Mono ? 1 : 2;

    public int BitRate => 1000 * (IsVersion1 ? Version1Kilobits : Version2Kilobits)[BitRateIndex];

    public int SampleRate => SampleRates[SampleRateIndex] / (IsVersion1 ? 1 : Version == MpegVersion.Version2 ? 2 : 4);

    public int SampleCount => IsVersion1 ? 1152 : 576;

    public int FrameLength => SampleCount / 8 * BitRate / SampleRate + Field(2, 1, 1);

    /// <summary>Whether this is the frame without sound in which an encoder describes the file.</summary>
    public bool IsDescription => HasInfoTag || bytes.AsSpan(HeaderBytes + 32).StartsWith("VBRI"u8);

    /// <summary>How many frames a description says will follow; 0 when it does not say.</summary>
    public uint PromisedFrames => HasInfoTag && (InfoTag[7] & 1) == 1 ? BinaryPrimitives.ReadUInt32BigEndian(InfoTag[8..]) : 0;

    private bool HasInfoTag => InfoTag.StartsWith("Xing"u8) || InfoTag.StartsWith("Info"u8);

    private ReadOnlySpan<byte> InfoTag => bytes.AsSpan(HeaderBytes + SideInfoBytes);

    private int SideInfoBytes => IsVersion1 ? (Channels == 1 ? 17 : 32) : (Channels == 1 ? 9 : 17);

    private bool IsVersion1 => Version == MpegVersion.Version1;

    /// <summary>Reads a header at an offset; false unless it is one and its frame ends within the stream.</summary>
    public bool ReadHeader(Stream stream, long offset, long streamLength)
    {
        const int LayerThree = 1;
        stream.Position = offset;
        return stream.ReadAtLeast(bytes.AsSpan(0, HeaderBytes), HeaderBytes, throwOnEndOfStream: false) == HeaderBytes
            && bytes[0] == 0xFF && Field(1, 5, 3) == 0b111 && Field(1, 1, 2) == LayerThree && Version != MpegVersion.Unknown
            && BitRateIndex is > 0 and < 15 && SampleRateIndex < SampleRates.Length
            && offset + FrameLength <= streamLength;
    }

    /// <summary>Reads the rest of the frame whose header was just read.</summary>
    public void ReadBody(Stream stream) => stream.ReadExactly(bytes, HeaderBytes, FrameLength - HeaderBytes);

    public void Reset() => bitPosition = 8 * (HeaderBytes + (HasCrc ? 2 : 0));

    public int ReadBits(int bitCount)
    {
        if (bitPosition + bitCount > 8 * FrameLength)
        {
            return -1;
        }

        int value = 0;
        while (bitCount > 0)
        {
            int left = 8 - bitPosition % 8;
            int taken = Math.Min(left, bitCount);
            value = (value << taken) | Field(bitPosition / 8, left - taken, taken);
            bitPosition += taken;
            bitCount -= taken;
        }

        return value;
    }

    private int Field(int index, int shift, int bits) => (bytes[index] >> shift) & ((1 << bits) - 1);
}
