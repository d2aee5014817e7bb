
namespace Corvelle.Timing;

/// <summary>Decodes MP3 files into clips in memory.</summary>
public static class MP3ClipDecoder
{
    /// <summary>The seconds of sound that one step of <see cref="UpdateMP3StreamData"/> decodes.</summary>
    public const float UPDATE_DATA_TIME = 0.03f;

    /// <exception cref="InvalidDataException">The file is missing, or is not an MP3 file.</exception>
    public static SoundClip CreateAudioClipUsingMP3File(string path)
    {
        (SoundClip? clip, string? error) = SoundFile.Load(path, SoundFormat.Mp3);
        return clip ?? throw new InvalidDataException(error);
    }

    /// <summary>Decodes a little more into a clip, which the first step makes. Closes the stream at its end.</summary>
    /// <param name="samples">How many values the clip holds so far.</param>
    public static SoundClip UpdateMP3StreamData(Mp3Reader stream, ref int samples, SoundClip? clip)
    {
        clip ??= new SoundClip("Audio", new float[stream.Frames * stream.Channels], stream.Channels, stream.SampleRate);
        if (samples == clip.Samples.Length)
            return clip;

        int step = MathEx.CeilToInt(stream.SampleRate * UPDATE_DATA_TIME) * stream.Channels;
        samples += stream.Read(clip.Samples.AsSpan(samples, Math.Min(step, clip.Samples.Length - samples)));
        if (samples == clip.Samples.Length)
            stream.Dispose();
        return clip;
    }
}
