
namespace Corvelle.Timing;

/// <summary>How looking for or loading a clip turned out.</summary>
public enum CVAudioLoadType
{
    SuccessExternalClipLoaded,
    SuccessInternalClipLoaded,
    ErrorFileNotFound,
    ErrorLoadingMP3,
    ErrorLoadingOggVorbis,
    ErrorLoadingWAV,
    ErrorLoadingAIFF,
    ErrorFormatNotSupported,
}
