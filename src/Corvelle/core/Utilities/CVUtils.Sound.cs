/*
 * Converts pitch between factors and semitones, places sounds for two players, and tells a voice's
 * state and a file's sound format, all without stored state.
 */
namespace Corvelle.Core;

public static partial class CVUtils
{
    public const string SpeechTickerPrefix = GC.InternalSoundEffectsFolder + "SpeechTickers/sndSpeech";

    private const int SemitonesPerOctave = 12;

    /// <summary>The semitones of a pitch factor, where 1 is unchanged.</summary>
    public static float PitchPercentToSemitones(float percent) => (float)(SemitonesPerOctave * Math.Log2(percent));

    /// <summary>
    /// The inverse of PitchPercentToSemitones: 12 semitones give 2, 0 gives 1 and -12 gives 0.5.
    /// </summary>
    public static float PitchSemitonesToPercent(float semitones) => MathF.Pow(2, semitones / SemitonesPerOctave);

    /// <summary>With two players, moves a sound to its player's side.</summary>
    public static float OverridePanFor2P(CVPlayer player, float pan)
    {
        if (!GC.twoPlayerMode)
        {
            return pan;
        }

        float side = player switch
        {
            CVPlayer.P1 => GC.PanP1,
            CVPlayer.P2 => GC.PanP2,
            _ => 0,
        };
        // A centred sound takes the side's own pan; any other keeps its distance from the centre
        // and only changes sign, so 0.3 becomes -0.3 when the side is negative.
        return pan == 0 ? side : MathF.Abs(pan) * (side < 0 ? -1 : 1);
    }

    /// <summary>
    /// A null voice gives false, as does one whose position is still 0.
    /// </summary>
    public static bool IsActuallyPlayingNotJustScheduled(this Voice sound) => sound is { IsPlaying: true, Position: > 0 };

    public static SoundFormat? GetAudioType(string extension) => extension.ToLowerInvariant().Replace(".", "") switch
    {
        GC.OggVorbisFileExtension => SoundFormat.OggVorbis,
        GC.WavFileExtension => SoundFormat.Wav,
        GC.AifFileExtension or GC.AiffFileExtension => SoundFormat.Aiff,
        GC.MP3FileExtension => SoundFormat.Mp3,
        _ => null,
    };
}
