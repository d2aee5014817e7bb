/*
 * Holds the sound that a row's pulses are to use, and reads it from level data. The choice of
 * built-in sounds is the one that LevelEvent_AddClassicBeat offers, so a change there shows here
 * too.
 */
using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.Events;

/// <summary>Replaces the pulse sound of a row.</summary>
[LevelEventInfo(LevelEventExecutionTime.OnPrebar, sortOffset: -1, defaultRow: 0, constantConditionalsOnly: true)]
public sealed partial class LevelEvent_SetBeatSound : LevelEvent_Base
{
    [JsonProperty, SoundDataInfo(itsASong: false), Sound(optionsMethod: nameof(GetBeatSounds))]
    public SoundDataStruct sound { get; set; } = new(nameof(SoundEffect.Shaker));

    [JsonProperty, Button("CopyRowBeatSound", "editor.SetBeatSound.copyRowBeatSound")]
    public bool copyRowButton => false;

    public static string[] GetBeatSounds() => LevelEvent_AddClassicBeat.GetBeatSounds();

    public override void Decode(LevelEntry dict)
    {
        // Must precede base.Decode, which reads the sound from this dictionary.
        SoundDataStruct.MigrateLegacySound(dict, nameof(sound), oldKeyPrefix: "");
        base.Decode(dict);
    }
}
