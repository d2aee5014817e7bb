using Corvelle.Timing;

namespace Corvelle.Core;

public static partial class CVUtils
{
    private const float SilenceDecibels = -80;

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

    /// <summary>The seconds from the start of a game sound's file to its attack, at a pitch.</summary>
    public static float GetOffsetForSoundType(GameSoundType gst, float pitch = 1)
    {
        string filename = CVGameSounds.Get(gst).filename;
        SongOffset record = CVBase.conductor.externalSoundData.GetValueOrDefault(filename)
            ?? scrConductor.songOffsets.Get(filename);
        return (float)record.offset / pitch;
    }
}
