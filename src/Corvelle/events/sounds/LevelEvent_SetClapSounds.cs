/*
 * Holds up to three hit sounds for one row type, where null means that the sound is switched off.
 * Decode converts legacy entries, fills the properties, and then applies the rules for older files
 * in a fixed order.
 */
using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.Events;

/// <summary>Sets the sounds of the players' and the CPU's hits on one kind of row.</summary>
[LevelEventInfo(LevelEventExecutionTime.OnPrebar, sortOffset: -1)]
public sealed partial class LevelEvent_SetClapSounds : LevelEvent_Base
{
    [JsonProperty, ToggleGroup(options: ["Classic", "Oneshot"], multiline: true)]
    public RowType rowType { get; set; } = RowType.Classic;

    [JsonProperty, SoundDataInfo(itsASong: false), Sound(optionsMethod: nameof(GetClapSoundsP1))]
    public SoundDataStruct? p1Sound { get; set; } = new(nameof(SoundEffect.ClapHit));

    [JsonProperty, Off, SoundDataInfo(itsASong: false), Sound(optionsMethod: nameof(GetClapSoundsP2))]
    public SoundDataStruct? p2Sound { get; set; } = new(nameof(SoundEffect.ClapHitP2));

    [JsonProperty, Off, SoundDataInfo(itsASong: false), Sound(optionsMethod: nameof(GetClapSoundsCPU))]
    public SoundDataStruct? cpuSound { get; set; } = new(nameof(SoundEffect.ClapHitCPU));

    /// <summary>
    /// The three lists offer the same groups, each starting with the group of its own hitter.
    /// </summary>
    public static string[] GetClapSoundsP1() =>
        CVEditorUtils.SoundNames(CVEditorConstants.ClapSoundsP1, CVEditorConstants.ClapSoundsP2, CVEditorConstants.ClapSoundsCPU);

    public static string[] GetClapSoundsP2() =>
        CVEditorUtils.SoundNames(CVEditorConstants.ClapSoundsP2, CVEditorConstants.ClapSoundsP1, CVEditorConstants.ClapSoundsCPU);

    public static string[] GetClapSoundsCPU() =>
        CVEditorUtils.SoundNames(CVEditorConstants.ClapSoundsCPU, CVEditorConstants.ClapSoundsP1, CVEditorConstants.ClapSoundsP2);

    public override void Decode(LevelEntry dict)
    {
        // The three conversions change the dictionary before base.Decode reads it; each finds its
        // old keys by its own prefix.
        SoundDataStruct.MigrateLegacySound(dict, nameof(p1Sound), oldKeyPrefix: "p1");
        SoundDataStruct.MigrateLegacySound(dict, nameof(p2Sound), oldKeyPrefix: "p2");
        SoundDataStruct.MigrateLegacySound(dict, nameof(cpuSound), oldKeyPrefix: "cpu");
        base.Decode(dict);
        if (fileVersion <= 49)
        {
            // Files up to version 49 use the second player's sound for the CPU. The copy is taken
            // before the switches below, so with p2Used off and cpuUsed on, p2Sound ends as null
            // while cpuSound keeps the sound.
            cpuSound = p2Sound;
        }

        // Old files kept every sound, each with a switch of its own.
        p1Sound = IsOn("p1Used") ? p1Sound : null;
        p2Sound = IsOn("p2Used") ? p2Sound : null;
        cpuSound = IsOn("cpuUsed") ? cpuSound : null;

        // A missing key counts as on, so an entry without switches keeps what was decoded, nulls
        // included.
        bool IsOn(string key) => CVEditorUtils.DecodeBool(dict.GetValueOrDefault(key, true));
    }
}
