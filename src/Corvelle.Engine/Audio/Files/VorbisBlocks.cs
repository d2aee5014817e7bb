using Onward = Corvelle.Engine.Audio.KeptDecoder<Corvelle.Engine.Audio.IVorbisDecoder>.Onward;

namespace Corvelle.Engine.Audio;

/// <summary>
/// A long Ogg Vorbis song kept as its compressed bytes and decoded in blocks of a few seconds, by a decoder that seeks
/// straight to a block's first frame: opening the song decodes nothing, and blocks decoded one after another go on with
/// the same decoder.
/// </summary>
internal sealed class VorbisBlocks : ISongBlocks
{
    /// <summary>The length of a block in seconds.</summary>
    public const int BlockSeconds = 8;

    // The decoder rounds straight into the block, through no buffer of its own.
    private static readonly float[] NoChunk = [];

    private readonly byte[] file;
    private readonly IVorbisLibrary library;

    private readonly KeptDecoder<IVorbisDecoder> keptDecoder = new();
    private int decodersOpened;

    public VorbisBlocks(byte[] file, IVorbisLibrary library, int channels, int sampleRate, long frames)
    {
        (this.file, this.library) = (file, library);
        (Channels, SampleRate, Frames) = (channels, sampleRate, (int)frames);
        BlockFrames = BlockSeconds * sampleRate;
        Count = (int)((frames + BlockFrames - 1) / BlockFrames);
    }

    public int Channels { get; }

    public int SampleRate { get; }

    public int Frames { get; }

    public int BlockFrames { get; }

    public int Count { get; }

    public int DecodersOpened => decodersOpened;

    public int FirstFrame(int block) => block * BlockFrames;

    public int FramesIn(int block) => Math.Min(BlockFrames, Frames - FirstFrame(block));

    public void Decode(int block, Span<short> into)
    {
        into = into[..(FramesIn(block) * Channels)];
        Onward? decoder = keptDecoder.TakeAt(block) ?? OpenAt(block);
        int filled = decoder is null ? 0 : decoder.Reader.Read(into);
        into[filled..].Clear();
        if (decoder is null)
            return;

        if (filled == into.Length && block + 1 < Count)
            keptDecoder.Keep(decoder, block + 1);
        else
            decoder.Reader.Dispose();
    }

    private Onward? OpenAt(int block)
    {
        IVorbisDecoder? reader = library.Open(file);
        if (reader is null)
            return null;

        Interlocked.Increment(ref decodersOpened);
        if (reader.Seek(FirstFrame(block)))
            return new Onward(reader, NoChunk) { Block = block };

        reader.Dispose();
        return null;
    }
}
