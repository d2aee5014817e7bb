using OggVorbisEncoder;

namespace Corvelle.Engine.Audio;

/// <summary>Encodes samples, block by block, to an Ogg Vorbis stream of variable bit rate.</summary>
public sealed class OggWriter
{
    private readonly Stream output;
    private readonly OggStream pages;
    private readonly ProcessingState encoder;
    private readonly float[][] planes;

    /// <summary>Writes the headers. Quality runs from 0 to 1; the serial number tells chained streams apart.</summary>
    public OggWriter(
        Stream output, int channels, int sampleRate, float quality, int serial, params (string Name, string Text)[] tags)
    {
        this.output = output;
        var info = VorbisInfo.InitVariableBitRate(channels, sampleRate, quality);
        var comments = new Comments();
        foreach (var (name, text) in tags)
        {
            comments.AddTag(name, text);
        }

        pages = new OggStream(serial);
        pages.PacketIn(HeaderPacketBuilder.BuildInfoPacket(info));
        pages.PacketIn(HeaderPacketBuilder.BuildCommentsPacket(comments));
        pages.PacketIn(HeaderPacketBuilder.BuildBooksPacket(info));
        WritePages(force: true);
        encoder = ProcessingState.Create(info);
        planes = [.. Enumerable.Repeat(Array.Empty<float>(), channels)];

        // The encoder swallows its first half block, which would make everything in the file that much early.
        Write(new float[info.CodecSetup.BlockSizes[1] / 2 * channels]);
    }

    /// <summary>Encodes the next interleaved samples.</summary>
    public void Write(ReadOnlySpan<float> samples)
    {
        int frames = samples.Length / planes.Length;
        for (int channel = 0; channel < planes.Length; channel++)
        {
            Array.Resize(ref planes[channel], frames);
            for (int i = 0; i < frames; i++)
            {
                planes[channel][i] = samples[i * planes.Length + channel];
            }
        }

        encoder.WriteData(planes, frames);
        WritePackets();
    }

    /// <summary>Ends the stream; without this the file is incomplete.</summary>
    public void Finish()
    {
        encoder.WriteEndOfStream();
        WritePackets();
        WritePages(force: true);
    }

    private void WritePackets()
    {
        while (!pages.Finished && encoder.PacketOut(out var packet))
        {
            pages.PacketIn(packet);
            WritePages(force: false);
        }
    }

    private void WritePages(bool force)
    {
        while (pages.PageOut(out var page, force))
        {
            output.Write(page.Header);
            output.Write(page.Body);
        }
    }
}
