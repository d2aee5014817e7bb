/*
 * Brings the player's volumes from the saved settings to the mixer in two stages. LoadSavedVolumes
 * copies them into static fields, and ApplyLoadedVolumes sends each field to its mixer parameter.
 * A field that is changed directly does not reach the mixer until ApplyLoadedVolumes runs, and a
 * new volume needs a line in both methods.
 */
using Corvelle.Timing;

namespace Corvelle.Core;

// The player's volumes, which the game manager applies to the mixer.
public sealed partial class scrGameManager
{
    /// <summary>
    /// Turns a stored step into the level given to the mixer: 7 becomes about 0.7, and 10 becomes
    /// 1.
    /// </summary>
    private const float VolumeStep = 0.1f;

    // In tenths, as they are stored.
    public static int volume, musicVolume, gameplayVolume, beatsoundsVolume, hitsoundsVolume, countingVoiceVolume;
    public static int cuesoundsVolume, feedbackVolume, interfaceVolume, levelEditorVolume, dialogueVolume, ambienceVolume;
    public static bool muteInBackground;

    public static void LoadSavedVolumes()
    {
        volume = Persistence.GetGlobalVolume();
        musicVolume = Persistence.GetMusicVolume();
        gameplayVolume = Persistence.GetGameplayVolume();
        beatsoundsVolume = Persistence.GetBeatsoundsVolume();
        hitsoundsVolume = Persistence.GetHitsoundsVolume();
        countingVoiceVolume = Persistence.GetCountingVoiceVolume();
        cuesoundsVolume = Persistence.GetCuesoundsVolume();
        feedbackVolume = Persistence.GetFeedbackVolume();
        interfaceVolume = Persistence.GetInterfaceVolume();
        dialogueVolume = Persistence.GetDialogueVolume();
        ambienceVolume = Persistence.GetAmbienceVolume();
        levelEditorVolume = Persistence.GetLevelEditorVolume();
        ApplyLoadedVolumes();
    }

    public static void ApplyLoadedVolumes()
    {
        Apply(MixerParameters.MasterVolume, volume);
        Apply(MixerParameters.MusicVolume, musicVolume);
        Apply(MixerParameters.GameplayVolume, gameplayVolume);
        Apply(MixerParameters.BeatsoundsVolume, beatsoundsVolume);
        Apply(MixerParameters.HitsoundsVolume, hitsoundsVolume);
        Apply(MixerParameters.CountingVoiceVolume, countingVoiceVolume);
        Apply(MixerParameters.CuesoundsVolume, cuesoundsVolume);
        Apply(MixerParameters.FeedbackVolume, feedbackVolume);
        Apply(MixerParameters.InterfaceVolume, interfaceVolume);
        Apply(MixerParameters.DialogueVolume, dialogueVolume);
        Apply(MixerParameters.AmbienceVolume, ambienceVolume);
        Apply(MixerParameters.LevelEditorVolume, levelEditorVolume);

        static void Apply(string parameter, int steps) => CVUtils.SetMixerVolume(parameter, steps * VolumeStep);
    }

    /// <summary>Silences the master volume, or puts the stored one back.</summary>
    public static void ToggleFullMute(bool mute)
    {
        // Only the field is zeroed, not the saved setting, which is why unmuting can read the old
        // volume back. A call of LoadSavedVolumes during a mute refills the field and so ends it.
        volume = mute ? 0 : Persistence.GetGlobalVolume();
        ApplyLoadedVolumes();
    }
}
