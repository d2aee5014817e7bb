using Corvelle.Core;

namespace Corvelle.Timing;

/// <summary>Turns the audio files of levels into clips, and whatever goes wrong into a result code.</summary>
internal static class ExternalClips
{
    /// <summary>A streamed MP3 is ready at once; everything else is decoded in the background.</summary>
    public static Task<CVAudioLoadResult> Load(string path, bool streamMP3)
    {
        if (CVUtils.GetAudioType(Path.GetExtension(path)) is not { } format)
            return Task.FromResult(new CVAudioLoadResult(CVAudioLoadType.ErrorFormatNotSupported));

        if (format == SoundFormat.Mp3 && streamMP3)
            return Task.FromResult(LoadMP3(path, streamed: true));
        if (format == SoundFormat.Mp3)
            return App.Host.InBackground(() => LoadMP3(path, streamed: false));

        return CVFile.Exists(path)
            ? App.Host.InBackground(() => Decode(path, format))
            : Task.FromResult(new CVAudioLoadResult(CVAudioLoadType.ErrorFileNotFound));
    }

    // A level's songs are kept as 16-bit samples: a three-minute song takes 35 MB so, and twice as much as floats. They are
    // decoded so, a chunk at a time, and never lie whole in memory as floats.
    private static CVAudioLoadResult Decode(string path, SoundFormat format)
    {
        if (SoundFile.LoadSong(path, format).Clip is { } clip)
            return new CVAudioLoadResult(CVAudioLoadType.SuccessExternalClipLoaded, clip);

        return new CVAudioLoadResult(format switch
        {
            SoundFormat.Wav => CVAudioLoadType.ErrorLoadingWAV,
            SoundFormat.Aiff => CVAudioLoadType.ErrorLoadingAIFF,
            _ => CVAudioLoadType.ErrorLoadingOggVorbis,
        });
    }

    private static CVAudioLoadResult LoadMP3(string path, bool streamed)
    {
        try
        {
            SoundClip clip = streamed ? new CVMP3Stream(path).CreateMP3Stream() : DecodeMP3(path);
            return new CVAudioLoadResult(CVAudioLoadType.SuccessExternalClipLoaded, clip);
        }
        catch (Exception error) when (error is InvalidDataException || CVFile.IsFileError(error))
        {
            Log.Error(error.Message);
            return new CVAudioLoadResult(CVAudioLoadType.ErrorLoadingMP3);
        }
    }

    private static SoundClip DecodeMP3(string path)
    {
        (SoundClip? clip, string? error) = SoundFile.LoadSixteenBit(path, SoundFormat.Mp3);
        return clip ?? throw new InvalidDataException(error);
    }
}
