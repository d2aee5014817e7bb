using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Timing;

namespace Corvelle.Core;

public static partial class CVUtils
{
    public const string SpeechTickerPrefix = GC.InternalSoundEffectsFolder + "SpeechTickers/sndSpeech";

    private const string SoundPrefix = "snd";
    private const float SilenceDecibels = -80;
    private const int SemitonesPerOctave = 12;

    /// <summary>The group of a name in <see cref="MixerPath"/>; any other name warns and gives null.</summary>
    public static MixerGroup? GetMixerGroup(string groupPath) => AudioManager.GetMixerGroup(groupPath);

    public static void SetMixerParameter(string exposedParameter, float value)
    {
        if (!AudioManager.Mixer.SetParameter(exposedParameter, value))
        {
            Log.Warning($"Audio Parameter not found: ${exposedParameter}!");
        }
    }

    /// <summary>Sets a level from a volume setting: 1 is unchanged, each tenth below it 2 dB, each above it 1 dB.</summary>
    public static void SetMixerVolume(string exposedParameterVolume, float value) => SetMixerParameter(
        exposedParameterVolume,
        value switch
        {
            > 1 => (value - 1) * 10,
            > 0 => (value - 1) * 20,
            _ => SilenceDecibels,
        });

    public static float GetMixerParameter(string exposedParameterName) =>
        AudioManager.Mixer.GetParameter(exposedParameterName) ?? 0;

    /// <summary>The semitones of a pitch factor, where 1 is unchanged.</summary>
    public static float PitchPercentToSemitones(float percent) => (float)(SemitonesPerOctave * Math.Log2(percent));

    public static float PitchSemitonesToPercent(float semitones) => MathF.Pow(2, semitones / SemitonesPerOctave);

    public static string GetDefaultPulseSoundForCharacter(Character character, bool removePrefix = false)
    {
        string sound = GC.defaultCharacterPulseSounds.GetValueOrDefault(character, GC.ShakerSound);
        return removePrefix ? sound[SoundPrefix.Length..] : sound;
    }

    /// <summary>The blip that a character's lines type with; an expression may have one of its own.</summary>
    public static SoundClip? GetSpeechTickerSoundForCharacter(Character? maybeCharacter, string? expression = null)
    {
        if (maybeCharacter is not { } character || !GC.defaultCharacterSpeechSounds.TryGetValue(character, out string? set))
        {
            return AssetStore.TrySound(SpeechTickerPrefix + "Generic");
        }

        return (expression is null ? null : AssetStore.TrySound($"{SpeechTickerPrefix}{set}_{expression}"))
            ?? AssetStore.TrySound(SpeechTickerPrefix + set);
    }

    /// <summary>The seconds from the start of a game sound's file to its attack, at a pitch.</summary>
    public static float GetOffsetForSoundType(GameSoundType gst, float pitch = 1)
    {
        string filename = CVGameSounds.Get(gst).filename;
        SongOffset record = CVBase.conductor.externalSoundData.GetValueOrDefault(filename)
            ?? scrConductor.songOffsets.Get(filename);
        return (float)record.offset / pitch;
    }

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
        return pan == 0 ? side : MathF.Abs(pan) * (side < 0 ? -1 : 1);
    }

    public static float OverridePanFor2P(Row row, float pan) => OverridePanFor2P(row.GetPlayerWeAreGoingToChangeInto(), pan);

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
