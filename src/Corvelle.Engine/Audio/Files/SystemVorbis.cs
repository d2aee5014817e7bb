namespace Corvelle.Engine.Audio;

/// <summary>
/// The Vorbis decoder that the backends plug in: the system's own where the platform has one, the engine's own
/// (<see cref="ManagedVorbis"/>) where it does not. Either finds a file's length in its last page and seeks by page or to
/// the very frame, so a song opens without being decoded.
/// </summary>
internal static class SystemVorbis
{
    /// <summary>The library that the backends plugged in; null only where none was, and the engine's own decodes.</summary>
    public static IVorbisLibrary? Library { get; set; }
}

/// <summary>Opens Ogg Vorbis files held in memory with a decoder that the system provides.</summary>
internal interface IVorbisLibrary
{
    /// <summary>A decoder at the file's first frame; null when the library is missing or cannot read the file.</summary>
    IVorbisDecoder? Open(byte[] file);

    /// <summary>
    /// Decoders of one file that unpack its headers and codebooks once and share them, for parts of a song decoded at once:
    /// each stands at the song's first frame until <see cref="IVorbisDecoder.SeekToPage"/> moves it, and none seeks to a
    /// frame. Only for a file whose pages state their positions rightly, which each decoder's place is worked out from, and
    /// whose last page gave those frames. Null where the library cannot share them.
    /// </summary>
    IVorbisDecoder[]? OpenSharing(byte[] file, long frames, int count) => null;
}

/// <summary>One decoder of one file, used by one thread at a time.</summary>
internal interface IVorbisDecoder : IDisposable
{
    int Channels { get; }

    int SampleRate { get; }

    /// <summary>The frames that the file holds, as its last page gives them.</summary>
    long Frames { get; }

    /// <summary>Moves to a frame, so that the next one read is exactly that one; false where the file does not allow it.</summary>
    bool Seek(long frame);

    /// <summary>
    /// Moves to the page that begins at that byte of the file, with no search, and tells the frame that the next read gives:
    /// the file's own count of what its pages before hold. Less than 0 where the file does not allow it.
    /// </summary>
    long SeekToPage(long offset);

    /// <summary>
    /// Reads interleaved samples, at full scale 1 and kept within it, until the span is full or the file ends, and tells how
    /// many it read.
    /// </summary>
    int Read(Span<float> samples);

    /// <summary>As <see cref="Read(Span{float})"/>, each sample rounded to 16 bits as <see cref="SoundClip.To16Bit"/> rounds it.</summary>
    int Read(Span<short> samples);

    /// <summary>The block size of a packet of sound, from its first bytes; 0 or less for one that is not sound.</summary>
    int BlockSize(ReadOnlySpan<byte> packet);
}
