using Corvelle.Core;
using Corvelle.Timing;

namespace Corvelle.Menus;

/// <summary>
/// The groups of settings that a settings page can put back to how the game comes, each stored and then taken up by the
/// running game, so that what the rows show afterwards is what is in force.
/// </summary>
public static class DefaultSettings
{
    public const int GlobalVolume = 7;
    public const int AmbienceVolume = 7;
    public const int SpeechRate = 0;
    public const int SpeechVolume = 11;
    public const int PanningStrength = 100;
    public const int PanningStrength2P = 80;
    public const int BeatsoundPitchVariance = 5;
    public const int FlashIntensity = 100;
    public const int BackgroundDimming = 0;

    public static readonly PauseContentName[] NarrationRows =
    [
        PauseContentName.Narration, PauseContentName.LevelSelectReportPosition, PauseContentName.OtherMenusReportPosition,
        PauseContentName.NarrateDescriptions, PauseContentName.NarrateSubtitles, PauseContentName.ForceNarrateCustomLevels,
        PauseContentName.ForceSAPINarration, PauseContentName.SpeechRate, PauseContentName.SpeechVolume,
    ];

    public static readonly PauseContentName[] AudioRows =
    [
        PauseContentName.Volume, PauseContentName.MusicVolume, PauseContentName.GameplayVolume, PauseContentName.BeatsoundsVolume,
        PauseContentName.HitsoundsVolume, PauseContentName.CuesoundsVolume, PauseContentName.FeedbackVolume,
        PauseContentName.InterfaceVolume, PauseContentName.DialogueVolume, PauseContentName.CountingVoiceVolume,
        PauseContentName.MuteInBackground, PauseContentName.AmbienceVolume,
    ];

    public static readonly PauseContentName[] AdvancedAudioRows =
    [
        PauseContentName.PanningStrength, PauseContentName.PanningInvert, PauseContentName.BeatsoundPitchVariance,
        PauseContentName.BeatsoundPitchMode, PauseContentName.PanningStrength2P,
    ];

    public static readonly PauseContentName[] AccessibilityRows =
    [
        PauseContentName.EnableExtraDifficultyOptions, PauseContentName.WindowMovement, PauseContentName.ReducePixelFontUsage,
        PauseContentName.FlashIntensity, PauseContentName.BackgroundDimming, PauseContentName.AudibleSkipBeats,
    ];

    public static void RestoreNarration()
    {
        Persistence.SetNarration(true);
        Persistence.SetSpeechRate(SpeechRate);
        Persistence.SetSpeechVolume(SpeechVolume);
        Persistence.SetNarrateSubtitles(true);
        Persistence.SetNarrateDescriptions(true);
        Persistence.SetLevelSelectReportPosition(ReportPosition.Once);
        Persistence.SetOtherMenusReportPosition(ReportPosition.Once);
        Persistence.SetForceNarrateCustomLevels(false);
        Persistence.SetForceSAPINarration(false);
    }

    /// <summary>The volumes, and muting while the game is in the background, which is taken up at once too.</summary>
    public static void RestoreAudio()
    {
        Persistence.SetGlobalVolume(GlobalVolume);
        Persistence.SetMusicVolume(Persistence.FullVolume);
        Persistence.SetGameplayVolume(Persistence.FullVolume);
        Persistence.SetInterfaceVolume(Persistence.FullVolume);
        Persistence.SetDialogueVolume(Persistence.FullVolume);
        Persistence.SetAmbienceVolume(AmbienceVolume);
        RestoreDetailedVolumes();
        scrGameManager.LoadSavedVolumes();
        Persistence.SetMuteInBackground(false);
        scrGameManager.muteInBackground = false;
        scrConductor.LoadSavedAudioSettings();
    }

    /// <summary>The volumes that only the detailed volume settings show go back to full.</summary>
    public static void RestoreDetailedVolumes()
    {
        Persistence.SetBeatsoundsVolume(Persistence.FullVolume);
        Persistence.SetHitsoundsVolume(Persistence.FullVolume);
        Persistence.SetCountingVoiceVolume(Persistence.FullVolume);
        Persistence.SetCuesoundsVolume(Persistence.FullVolume);
        Persistence.SetFeedbackVolume(Persistence.FullVolume);
    }

    public static void RestoreAdvancedAudio()
    {
        Persistence.SetPanningStrength(PanningStrength);
        Persistence.SetPanningStrength2P(PanningStrength2P);
        Persistence.SetPanningInvert(false);
        Persistence.SetBeatsoundPitchVariance(BeatsoundPitchVariance);
        Persistence.SetBeatsoundPitchMode(false);
        scrConductor.LoadSavedAudioSettings();
    }

    /// <summary>
    /// Turning the extra difficulties off also lowers a difficulty that is no longer offered, and the window movement and
    /// the screen's comfort settings are taken up at once, not only at the next start.
    /// </summary>
    public static void RestoreAccessibility()
    {
        PauseModeContentArrows.ApplyExtraDifficultyOptions(false);
        WindowMovement[] offered = PauseMenuContentData.WindowMovements;
        CVC.UpdateWindowMovement(offered.Contains(WindowMovement.Full) ? WindowMovement.Full : offered[0]);
        Persistence.SetAudibleSkipBeats(false);
        Persistence.SetFlashIntensity(FlashIntensity);
        Persistence.SetBackgroundDimming(BackgroundDimming);
        CVBase.Vfx?.ReadComfortSettings();
    }
}
