
/*
 * Reads and writes the player's sound, timing and control settings, each kept in generalPrefs
 * under a fixed text key. The volume getters pass through GetVolume, which limits the stored
 * number on the way out, while the setters store what they are given, so the range holds for
 * readers and not for the file. Calibration travels as a group of four numbers, with
 * CalibrationNotSet marking the ones that were never stored. Plain setters only hand the value to
 * generalPrefs; SetDidCalibration and SetCalibrationValues also ask for a save.
 */
namespace Corvelle.Core;

public static partial class Persistence
{
    /// <summary>
    /// These texts are the names under which values lie in the settings file. Changing one makes
    /// the values already stored under the old text unreachable, and the getter then answers with
    /// its fallback as if the player had never chosen.
    /// </summary>
    public const string GlobalVolumeKey = "global_volume";
    public const string MusicVolumeKey = "music_volume";
    public const string GameplayVolumeKey = "gameplay_volume";
    public const string BeatsoundsVolumeKey = "beatsounds_volume";
    public const string HitsoundsVolumeKey = "hitsounds_volume";
    public const string CountingVoiceVolumeKey = "counting_voice_volume";
    public const string CuesoundsVolumeKey = "cuesounds_volume";
    public const string FeedbackVolumeKey = "feedback_volume";
    public const string InterfaceVolumeKey = "interface_volume";
    public const string DialogueVolumeKey = "dialogue_volume";
    public const string AmbienceVolumeKey = "ambience_volume";
    public const string LevelEditorVolumeKey = "level_editor_volume";
    public const string MuteInBackgroundKey = "mute_in_background";
    public const string PanningStrengthKey = "panning_strength";
    public const string PanningStrength2PKey = "panning_strength_2P";
    public const string PanningInvertKey = "panning_invert";
    public const string BeatsoundPitchVarianceKey = "beatsound_pitch_variance";
    public const string BeatsoundPitchModeKey = "beatsound_pitch_mode";
    public const string MoreVolumeSettingsKey = "more_volume_settings";
    public const string DidCalibrationKey = "did_calibration";
    public const string FrameOffsetsKey = "frame_offsets";
    public const string ErrorMarginsKey = "error_margins";
    public const string SwapP1AndP2ControlsKey = "swap_p1_and_p2_controls";
    public const string CalibrationVKey = "calibration_v";
    public const string CalibrationIKey = "calibration_i";
    /// <summary>
    /// Load also uses this key: for settings of release 1 or earlier it copies the first player's
    /// input calibration here.
    /// </summary>
    public const string CalibrationIP2Key = "calibration_i_P2";
    public const string LatencyKey = "latency";

    /// <summary>Volumes are stored in tenths; this is the step that leaves a sound unchanged.</summary>
    public const int FullVolume = 10;

    /// <summary>
    /// One step above FullVolume, so the top setting is louder than the unchanged sound: in tenths,
    /// 11 stands for 1.1 where 10 stands for 1.0.
    /// </summary>
    public const int MaxVolume = 11;

    /// <summary>What a calibration value reads as until it is stored.</summary>
    public const float CalibrationNotSet = 999;

    /// <summary>
    /// Limits the value while reading, so an out-of-range number in the file cannot reach the sound
    /// code: a stored 15 reads as 11 and a stored -3 as 0. A caller's defaultVolume counts only
    /// while the key is absent, and should itself lie within 0 to MaxVolume.
    /// </summary>
    public static int GetVolume(string key, int defaultVolume = FullVolume) => GetClamped(key, defaultVolume, min: 0, MaxVolume);

    /// <summary>
    /// Falls back to 7, not to FullVolume. Load relies on this difference: for settings of release
    /// 26 or earlier without this key it stores 10, because otherwise those players would drop to
    /// 7.
    /// </summary>
    public static int GetGlobalVolume() => GetVolume(GlobalVolumeKey, 7);
    public static void SetGlobalVolume(int value) => generalPrefs.Set(GlobalVolumeKey, value);

    public static int GetMusicVolume() => GetVolume(MusicVolumeKey);
    public static void SetMusicVolume(int value) => generalPrefs.Set(MusicVolumeKey, value);

    public static int GetGameplayVolume() => GetVolume(GameplayVolumeKey);
    public static void SetGameplayVolume(int value) => generalPrefs.Set(GameplayVolumeKey, value);

    public static int GetBeatsoundsVolume() => GetVolume(BeatsoundsVolumeKey);
    public static void SetBeatsoundsVolume(int value) => generalPrefs.Set(BeatsoundsVolumeKey, value);

    public static int GetHitsoundsVolume() => GetVolume(HitsoundsVolumeKey);
    public static void SetHitsoundsVolume(int value) => generalPrefs.Set(HitsoundsVolumeKey, value);

    public static int GetCountingVoiceVolume() => GetVolume(CountingVoiceVolumeKey);
    public static void SetCountingVoiceVolume(int value) => generalPrefs.Set(CountingVoiceVolumeKey, value);

    public static int GetCuesoundsVolume() => GetVolume(CuesoundsVolumeKey);
    public static void SetCuesoundsVolume(int value) => generalPrefs.Set(CuesoundsVolumeKey, value);

    public static int GetFeedbackVolume() => GetVolume(FeedbackVolumeKey);
    public static void SetFeedbackVolume(int value) => generalPrefs.Set(FeedbackVolumeKey, value);

    public static int GetInterfaceVolume() => GetVolume(InterfaceVolumeKey);
    public static void SetInterfaceVolume(int value) => generalPrefs.Set(InterfaceVolumeKey, value);

    public static int GetDialogueVolume() => GetVolume(DialogueVolumeKey);
    public static void SetDialogueVolume(int value) => generalPrefs.Set(DialogueVolumeKey, value);

    /// <summary>
    /// Besides the global volume, this is the volume here with its own fallback: 7 while unset,
    /// where the others start at FullVolume.
    /// </summary>
    public static int GetAmbienceVolume() => GetVolume(AmbienceVolumeKey, 7);
    public static void SetAmbienceVolume(int value) => generalPrefs.Set(AmbienceVolumeKey, value);

    public static int GetLevelEditorVolume() => GetVolume(LevelEditorVolumeKey);
    public static void SetLevelEditorVolume(int value) => generalPrefs.Set(LevelEditorVolumeKey, value);

    public static bool GetMuteInBackground() => generalPrefs.GetBool(MuteInBackgroundKey);
    public static void SetMuteInBackground(bool value) => generalPrefs.Set(MuteInBackgroundKey, value);

    /// <summary>
    /// Runs from 0 to 200 around a fallback of 100, so the setting can be doubled as well as turned
    /// off; a stored 250 reads as 200.
    /// </summary>
    public static int GetPanningStrength() => GetClamped(PanningStrengthKey, 100, min: 0, max: 200);
    public static void SetPanningStrength(int value) => generalPrefs.Set(PanningStrengthKey, value);

    /// <summary>
    /// Has a narrower range than GetPanningStrength and a floor above zero: a stored 0 reads as 40
    /// and a stored 150 as 100, while an unset value reads as 80. The two strengths have separate
    /// keys, so changing one leaves the other alone.
    /// </summary>
    public static int GetPanningStrength2P() => GetClamped(PanningStrength2PKey, 80, min: 40, max: 100);
    public static void SetPanningStrength2P(int value) => generalPrefs.Set(PanningStrength2PKey, value);

    public static bool GetPanningInvert() => generalPrefs.GetBool(PanningInvertKey);
    public static void SetPanningInvert(bool value) => generalPrefs.Set(PanningInvertKey, value);

    /// <summary>
    /// Unlike the volumes and panning strengths, this number is returned as stored, without limits,
    /// so a caller that needs a range must apply it.
    /// </summary>
    public static int GetBeatsoundPitchVariance() => generalPrefs.GetInt(BeatsoundPitchVarianceKey, 5);
    public static void SetBeatsoundPitchVariance(int value) => generalPrefs.Set(BeatsoundPitchVarianceKey, value);

    public static bool GetBeatsoundPitchMode() => generalPrefs.GetBool(BeatsoundPitchModeKey);
    public static void SetBeatsoundPitchMode(bool value) => generalPrefs.Set(BeatsoundPitchModeKey, value);

    public static bool GetMoreVolumeSettings() => generalPrefs.GetBool(MoreVolumeSettingsKey);
    public static void SetMoreVolumeSettings(bool value) => generalPrefs.Set(MoreVolumeSettingsKey, value);

    public static bool GetDidCalibration() => generalPrefs.GetBool(DidCalibrationKey);
    /// <summary>
    /// Uses SetAndSave where most setters here use a plain Set, so the flag does not wait for a
    /// later save. GiveP2TheCalibrationOfP1 trusts this flag when it decides whether the first
    /// player's value is worth copying.
    /// </summary>
    public static void SetDidCalibration(bool value) => SetAndSave(DidCalibrationKey, value);

    public static bool GetFrameOffsets() => generalPrefs.GetBool(FrameOffsetsKey);
    public static void SetFrameOffsets(bool value) => generalPrefs.Set(FrameOffsetsKey, value);

    public static bool GetErrorMargins() => generalPrefs.GetBool(ErrorMarginsKey);
    public static void SetErrorMargins(bool value) => generalPrefs.Set(ErrorMarginsKey, value);

    public static bool GetSwapP1AndP2Controls() => generalPrefs.GetBool(SwapP1AndP2ControlsKey);
    public static void SetSwapP1AndP2Controls(bool value) => generalPrefs.Set(SwapP1AndP2ControlsKey, value);

    /// <summary>
    /// Each value falls back on its own, so a file may yield a mix of real numbers and
    /// CalibrationNotSet. Callers must compare each result with 999 before using it as an offset.
    /// </summary>
    public static void GetCalibrationValues(
        out float calibration_v, out float calibration_i, out float calibration_i_P2_internal, out float latency)
    {
        calibration_v = generalPrefs.GetFloat(CalibrationVKey, CalibrationNotSet);
        calibration_i = generalPrefs.GetFloat(CalibrationIKey, CalibrationNotSet);
        calibration_i_P2_internal = generalPrefs.GetFloat(CalibrationIP2Key, CalibrationNotSet);
        latency = generalPrefs.GetFloat(LatencyKey, CalibrationNotSet);
    }

    /// <summary>Stores all four values and saves the settings; a failure to save is only logged.</summary>
    public static void SetCalibrationValues(
        float calibration_v, float calibration_i, float calibration_i_P2_internal, float latency)
    {
        generalPrefs.Set(CalibrationVKey, calibration_v);
        generalPrefs.Set(CalibrationIKey, calibration_i);
        generalPrefs.Set(CalibrationIP2Key, calibration_i_P2_internal);
        // Goes through the single-value setter, so latency has one place where it is stored; that
        // setter requests no save, which is why the save below comes after all four values are in.
        SetLatencyValue(latency);

        // A first start stores the presets here, and must get through on a disk that cannot be written.
        generalPrefs.TrySave();
    }

    /// <summary>
    /// Lets latency change without touching the three calibration numbers. It asks for no save
    /// itself, unlike SetCalibrationValues.
    /// </summary>
    public static void SetLatencyValue(float latency) => generalPrefs.Set(LatencyKey, latency);
}
