namespace Corvelle.Engine.Audio;

/// <summary>
/// A long song kept compressed, in blocks of a few seconds that each decode on their own to exactly the samples that decoding
/// the whole song gives there, rounded to 16 bits.
/// </summary>
internal interface ISongBlocks
{
    int Channels { get; }

    int SampleRate { get; }

    int Frames { get; }

    int BlockFrames { get; }

    /// <summary>How many blocks the song has; the last may be short.</summary>
    int Count { get; }

    /// <summary>How many decoders the blocks have opened; blocks decoded in order go on with the one before.</summary>
    int DecodersOpened { get; }

    /// <summary>The first frame of a block.</summary>
    int FirstFrame(int block) => block * BlockFrames;

    /// <summary>The frames in a block.</summary>
    int FramesIn(int block) => Math.Min(BlockFrames, Frames - FirstFrame(block));

    /// <summary>Decodes a block's interleaved samples; what the decoder does not reach is silence.</summary>
    void Decode(int block, Span<short> into);
}
