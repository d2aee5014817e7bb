using Corvelle.Core;

namespace Corvelle.Timing;

/// <summary>An MP3 file that is decoded while it plays, so that opening a preview costs next to nothing.</summary>
public class CVMP3Stream
{
    private const long LargestFileBytes = 256L << 20;

    /// <summary>The path of the file.</summary>
    public readonly string name;

    private readonly Mp3Reader stream;

    public CVMP3Stream(string clipName)
    {
        if (new FileInfo(clipName).Length > LargestFileBytes)
            throw new InvalidDataException("The sound is too long.");

        // Held in memory, so that the audio thread never waits for the disk and the file can be deleted meanwhile.
        name = clipName;
        stream = new Mp3Reader(new MemoryStream(CVFile.ReadAllBytes(clipName)));
    }

    /// <summary>The clip keeps this reader alive.</summary>
    public SoundClip CreateMP3Stream() =>
        SoundClip.Streamed(name, stream.Frames, stream.Channels, stream.SampleRate, OnAudioRead, OnAudioSetPosition);

    /// <summary>Called on the audio thread.</summary>
    public void OnAudioRead(Span<float> data) => data[stream.Read(data)..].Clear();

    /// <summary>Called on the audio thread.</summary>
    public void OnAudioSetPosition(int newPosition) => stream.Seek(newPosition);
}
