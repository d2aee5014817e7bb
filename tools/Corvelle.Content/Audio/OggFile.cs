using Corvelle.Engine.Audio;
using OggVorbisEncoder;

namespace Corvelle.Content.Audio;

/// <summary>Writes songs as Ogg Vorbis, and reads recordings so that they can be measured.</summary>
internal static class OggFile
{
    private const float Quality = 0.4f;
    private const int ChunkSamples = 1024;

    /// <summary>Any number will do, as long as baking twice gives the same bytes.</summary>
    private const int StreamSerial = 1;

    /// <summary>The encoder loses this many samples at the start, which would put a song 21 ms ahead of its level.</summary>
    private const int LostSamples = 1024;

    public static byte[] Encode(params float[][] channels)
    {
        VorbisInfo info = VorbisInfo.InitVariableBitRate(channels.Length, Signal.Rate, Quality);
        var ogg = new OggStream(StreamSerial);
        using var file = new MemoryStream();
        ogg.PacketIn(HeaderPacketBuilder.BuildInfoPacket(info));
        ogg.PacketIn(HeaderPacketBuilder.BuildCommentsPacket(new Comments()));
        ogg.PacketIn(HeaderPacketBuilder.BuildBooksPacket(info));
        WritePages(ogg, file, flush: true);

        ProcessingState encoder = ProcessingState.Create(info);
        encoder.WriteData([.. channels.Select(_ => new float[LostSamples])], LostSamples);
        int length = channels[0].Length;
        for (int start = 0; start < length; start += ChunkSamples)
        {
            encoder.WriteData(channels, Math.Min(ChunkSamples, length - start), start);
            WritePackets(encoder, ogg, file);
        }

        encoder.WriteEndOfStream();
        WritePackets(encoder, ogg, file);
        WritePages(ogg, file, flush: true);
        return file.ToArray();
    }

    /// <summary>The first channel of a file, and its sample rate.</summary>
    public static (float[] Samples, int Rate) Decode(byte[] file)
    {
        using IVorbisDecoder decoder = ManagedVorbis.Library.Open(file)
            ?? throw new InvalidDataException("The file is not Ogg Vorbis, or is damaged.");
        List<float> samples = [];
        float[] chunk = new float[ChunkSamples * decoder.Channels];
        while (decoder.Read(chunk) is > 0 and int count)
        {
            for (int i = 0; i < count; i += decoder.Channels)
            {
                samples.Add(chunk[i]);
            }
        }

        return ([.. samples], decoder.SampleRate);
    }

    private static void WritePackets(ProcessingState encoder, OggStream ogg, Stream file)
    {
        while (!ogg.Finished && encoder.PacketOut(out OggPacket packet))
        {
            ogg.PacketIn(packet);
            WritePages(ogg, file, flush: false);
        }
    }

    private static void WritePages(OggStream ogg, Stream file, bool flush)
    {
        while (ogg.PageOut(out OggPage page, flush))
        {
            file.Write(page.Header);
            file.Write(page.Body);
        }
    }
}
