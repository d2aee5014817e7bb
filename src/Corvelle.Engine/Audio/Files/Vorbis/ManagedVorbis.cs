using System.Runtime.CompilerServices;

namespace Corvelle.Engine.Audio;

/// <summary>
/// The game's own Vorbis decoder, for systems that have none: it finds a file's length and every packet's place without
/// decoding, so a song opens at once and seeks by page or to the very frame.
/// </summary>
internal sealed class ManagedVorbis : IVorbisLibrary
{
    public static readonly ManagedVorbis Library = new();

    // Each file's packets and setup, found once for as long as the file is held: a streamed song opens a decoder again for
    // each block that it seeks to. A file's bytes never change once it is read.
    private readonly ConditionalWeakTable<byte[], VorbisStream> opened = [];

    private ManagedVorbis()
    {
    }

    public IVorbisDecoder? Open(byte[] file) => Guarded(() => StreamOf(file) is { } stream ? ManagedVorbisDecoder.Sharing(stream) : null);

    public IVorbisDecoder[]? OpenSharing(byte[] file, long frames, int count) => Guarded(() =>
    {
        VorbisStream? stream = StreamOf(file);
        if (stream is null || stream.Frames != frames)
            return null;
        return Enumerable.Range(0, count).Select(_ => (IVorbisDecoder)ManagedVorbisDecoder.Sharing(stream)).ToArray();
    });

    private VorbisStream? StreamOf(byte[] file)
    {
        if (opened.TryGetValue(file, out VorbisStream? known))
            return known;
        VorbisStream? stream = VorbisStream.Open(file);
        if (stream is not null)
            opened.AddOrUpdate(file, stream);
        return stream;
    }

    // Whatever a damaged file does to the reading of it, it opens as no file at all.
    private static T? Guarded<T>(Func<T?> open)
        where T : class
    {
        try
        {
            return open();
        }
        catch (Exception exception) when (exception is IndexOutOfRangeException or ArgumentException or InvalidOperationException or OverflowException)
        {
            return null;
        }
    }
}
