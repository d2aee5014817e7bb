namespace Corvelle.Engine.Audio;

/// <summary>The kinds of sound file that can be read.</summary>
public enum SoundFormat
{
    OggVorbis,
    Wav,
    Aiff,
    Mp3,
}
