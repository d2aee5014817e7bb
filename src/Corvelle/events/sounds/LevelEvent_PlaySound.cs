/*
 * Holds the settings of a sound played at a beat, and reads them from level data. Decode brings a
 * legacy sound entry into the present form, lets the base class fill the properties, then works
 * out isCustom if the entry lacks it.
 */
using Corvelle.Core;
using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.Events;

/// <summary>Plays a built-in sound or a sound file of the level.</summary>
[LevelEventInfo(LevelEventExecutionTime.OnPrebar, sortOffset: -9)]
public sealed partial class LevelEvent_PlaySound : LevelEvent_Base
{
    [JsonProperty, SoundDataInfo(itsASong: false), Sound(optionsMethod: nameof(GetSounds))]
    public SoundDataStruct sound { get; set; } = new(nameof(SoundEffect.Shaker));

    [JsonProperty, Dropdown(["CueSound", "MusicSound", "BeatSound", "HitSound", "OtherSound"])]
    public CustomSoundType customSoundType { get; set; } = CustomSoundType.CueSound;

    [JsonProperty(enableIf: nameof(EnableIsCustomIf)), DontShow]
    public bool isCustom { get; set; }

    public static string[] GetSounds() => CVEditorUtils.SoundNames(
        CVEditorConstants.BeatSounds, CVEditorConstants.ClapSoundsP1, CVEditorConstants.ClapSoundsP2,
        CVEditorConstants.ClapSoundsCPU, CVEditorConstants.PlaySounds);

    public bool EnableIsCustomIf() => sound.filename?.HasAudioFileExtension() == true;

    public override void Decode(LevelEntry dict)
    {
        // Has to come before base.Decode, which reads the sound from the same dictionary.
        SoundDataStruct.MigrateLegacySound(dict, nameof(sound), oldKeyPrefix: "");
        base.Decode(dict);
        if (!dict.ContainsKey(nameof(isCustom)))
        {
            // A name that is no SoundEffect member counts as a file: "Shaker" gives false,
            // "drum.ogg" gives true.
            isCustom = !Enum.IsDefined(typeof(SoundEffect), sound.filename ?? "");
        }
    }
}
