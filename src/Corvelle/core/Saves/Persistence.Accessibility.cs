/*
 * Gives typed access to the player's settings for accessibility, difficulty, narration and
 * language. Most pairs read and write generalPrefs under a constant key, and the getter supplies
 * the default or range, so callers need not know whether a value was ever stored. The localisation
 * password differs: it goes through CredentialStore, with generalPrefs only as a fallback for
 * reading. Narration consults some of these getters each time it decides whether to tell a
 * sentence.
 */
namespace Corvelle.Core;

public static partial class Persistence
{
    /// <summary>
    /// These strings are the names under which values are stored, so changing one makes the game
    /// lose sight of what players have already saved under it. The mix of snake case and camel case
    /// therefore has to stay.
    /// </summary>
    public const string AccessibilityScopeKey = "accessibility_scope";
    public const string TimingEnginePageKey = "timing_engine_page";
    public const string ReducePixelFontUsageKey = "reduce_pixel_font_usage";
    public const string AudibleSkipBeatsKey = "audible_skip_beats";
    public const string FlashIntensityKey = "flash_intensity";
    public const string BackgroundDimmingKey = "background_dimming";
    public const string ReducedFlashKey = "reduced_flash";
    public const string TapsOnlyKey = "taps_only";
    public const string DrumModeKey = "drum_mode";
    public const string ExtraDifficultyOptionsKey = "extra_difficulty_options";
    public const string DefibrillatorP1Key = "defibrillator_p1";
    public const string DefibrillatorP2Key = "defibrillator_p2";
    public const string InstantDialogueKey = "instant_dialogue";
    public const string FastMenuKey = "fast_menu";
    public const string ShowStartupWarningsKey = "show_startup_warnings";
    public const string NarrationKey = "narration";
    public const string SpeechRateKey = "speech_rate";
    public const string SpeechVolumeKey = "speech_volume";
    public const string LevelSelectReportPositionKey = "level_select_report_position";
    public const string OtherMenusReportPositionKey = "other_menus_report_position";
    public const string NarrateDescriptionsKey = "narrate_descriptions";
    public const string NarrateSubtitlesKey = "narrate_subtitles";
    public const string ForceNarrateCustomLevelsKey = "force_narrate_custom_levels";
    public const string ForceSAPINarrationKey = "force_sapi_narration";
    public const string CustomDialogueFolderKey = "customDialoguesFolder";
    public const string LanguageKey = "language";
    public const string VoiceLanguageKey = "voiceLanguage";
    /// <summary>
    /// Serves as the key in the settings and as the account name in the key ring. CredentialStore
    /// also derives its marker from it, localizationPassword_in_key_ring, which is kept in
    /// MachinePrefs.
    /// </summary>
    public const string LocalizationPasswordKey = "localizationPassword";

    public static AccessibilityScope GetAccessibilityScope() =>
        generalPrefs.GetEnum(AccessibilityScopeKey, AccessibilityScope.StoryLevelsOnly);
    public static void SetAccessibilityScope(AccessibilityScope value) => generalPrefs.Set(AccessibilityScopeKey, value);

    public static bool GetReducePixelFontUsage() => generalPrefs.GetBool(ReducePixelFontUsageKey);
    /// <summary>
    /// Goes through SetAndSave, unlike the neighbouring setters, which call generalPrefs.Set
    /// directly.
    /// </summary>
    public static void SetReducePixelFontUsage(bool value) => SetAndSave(ReducePixelFontUsageKey, value);

    public static bool GetAudibleSkipBeats() => generalPrefs.GetBool(AudibleSkipBeatsKey);
    public static void SetAudibleSkipBeats(bool value) => generalPrefs.Set(AudibleSkipBeatsKey, value);

    /// <summary>
    /// The range is applied on reading, so a number outside 0 to 100 in the stored settings does
    /// not reach callers. Full intensity is the default.
    /// </summary>
    public static int GetFlashIntensity() => GetClamped(FlashIntensityKey, 100, min: 0, max: 100);
    /// <summary>
    /// Stores the number as given; the getter does the limiting.
    /// </summary>
    public static void SetFlashIntensity(int value) => generalPrefs.Set(FlashIntensityKey, value);

    /// <summary>
    /// Limited on reading like the flash intensity, but with no dimming as the default.
    /// </summary>
    public static int GetBackgroundDimming() => GetClamped(BackgroundDimmingKey, 0, min: 0, max: 100);
    public static void SetBackgroundDimming(int value) => generalPrefs.Set(BackgroundDimmingKey, value);

    public static bool GetReducedFlash() => generalPrefs.GetBool(ReducedFlashKey);
    public static void SetReducedFlash(bool value) => generalPrefs.Set(ReducedFlashKey, value);

    public static bool GetTapsOnly() => generalPrefs.GetBool(TapsOnlyKey);
    public static void SetTapsOnly(bool value) => generalPrefs.Set(TapsOnlyKey, value);

    public static bool GetDrumMode() => generalPrefs.GetBool(DrumModeKey);
    public static void SetDrumMode(bool value) => generalPrefs.Set(DrumModeKey, value);

    public static bool GetExtraDifficultyOptions() => generalPrefs.GetBool(ExtraDifficultyOptionsKey);
    public static void SetExtraDifficultyOptions(bool value) => generalPrefs.Set(ExtraDifficultyOptionsKey, value);

    /// <summary>
    /// Each player has a separate key, so the two difficulties can differ. Normal is passed as the
    /// default because the enum's zero value is Unmissable, which would be a very different game.
    /// </summary>
    public static DefibMode GetDefibrillatorP1() => generalPrefs.GetEnum(DefibrillatorP1Key, DefibMode.Normal);
    public static void SetDefibrillatorP1(DefibMode value) => generalPrefs.Set(DefibrillatorP1Key, value);

    public static DefibMode GetDefibrillatorP2() => generalPrefs.GetEnum(DefibrillatorP2Key, DefibMode.Normal);
    public static void SetDefibrillatorP2(DefibMode value) => generalPrefs.Set(DefibrillatorP2Key, value);

    public static bool GetInstantDialogue() => generalPrefs.GetBool(InstantDialogueKey);
    public static void SetInstantDialogue(bool value) => generalPrefs.Set(InstantDialogueKey, value);

    public static bool GetFastMenu() => generalPrefs.GetBool(FastMenuKey);
    public static void SetFastMenu(bool value) => generalPrefs.Set(FastMenuKey, value);

    /// <summary>
    /// The default is stated as true, so the warnings show until the player turns them off.
    /// </summary>
    public static bool GetShowStartupWarnings() => generalPrefs.GetBool(ShowStartupWarningsKey, true);
    public static void SetShowStartupWarnings(bool value) => generalPrefs.Set(ShowStartupWarningsKey, value);

    /// <summary>
    /// Narration.CheckCategoryEnabled asks this for the categories without a switch of their own,
    /// such as Dialogue, Instruction and Notification. Navigation, Description and Subtitles do not
    /// depend on it there.
    /// </summary>
    public static bool GetNarration() => generalPrefs.GetBool(NarrationKey, true);
    public static void SetNarration(bool value) => generalPrefs.Set(NarrationKey, value);

    public static int GetSpeechRate() => generalPrefs.GetInt(SpeechRateKey);
    /// <summary>
    /// Only stores the rate; a running back end hears of a new speed through Narration.SetSpeed.
    /// </summary>
    public static void SetSpeechRate(int value) => generalPrefs.Set(SpeechRateKey, value);

    /// <summary>
    /// No range is applied here, so a caller gets the stored number as it is, or 11 when there is
    /// none.
    /// </summary>
    public static int GetSpeechVolume() => generalPrefs.GetInt(SpeechVolumeKey, 11);
    public static void SetSpeechVolume(int value) => generalPrefs.Set(SpeechVolumeKey, value);

    /// <summary>
    /// Kept apart from the position setting of the other menus, so each can be changed alone; both
    /// start as Once.
    /// </summary>
    public static ReportPosition GetLevelSelectReportPosition() =>
        generalPrefs.GetEnum(LevelSelectReportPositionKey, ReportPosition.Once);
    public static void SetLevelSelectReportPosition(ReportPosition value) =>
        generalPrefs.Set(LevelSelectReportPositionKey, value);

    public static ReportPosition GetOtherMenusReportPosition() =>
        generalPrefs.GetEnum(OtherMenusReportPositionKey, ReportPosition.Once);
    public static void SetOtherMenusReportPosition(ReportPosition value) => generalPrefs.Set(OtherMenusReportPositionKey, value);

    /// <summary>
    /// Decides alone whether the Description category is told: with this on and GetNarration off,
    /// descriptions still pass Narration's category check.
    /// </summary>
    public static bool GetNarrateDescriptions() => generalPrefs.GetBool(NarrateDescriptionsKey, true);
    public static void SetNarrateDescriptions(bool value) => generalPrefs.Set(NarrateDescriptionsKey, value);

    /// <summary>
    /// Works for the Subtitles category as the switch above does for descriptions, independently of
    /// GetNarration.
    /// </summary>
    public static bool GetNarrateSubtitles() => generalPrefs.GetBool(NarrateSubtitlesKey, true);
    public static void SetNarrateSubtitles(bool value) => generalPrefs.Set(NarrateSubtitlesKey, value);

    public static bool GetForceNarrateCustomLevels() => generalPrefs.GetBool(ForceNarrateCustomLevelsKey);
    public static void SetForceNarrateCustomLevels(bool value) => generalPrefs.Set(ForceNarrateCustomLevelsKey, value);

    public static bool GetForceSAPINarration() => generalPrefs.GetBool(ForceSAPINarrationKey);
    public static void SetForceSAPINarration(bool value) => generalPrefs.Set(ForceSAPINarrationKey, value);

    /// <summary>The web page of the timing engine that the weightlifter credits; empty when none is set.</summary>
    public static string GetTimingEnginePage() => generalPrefs.GetString(TimingEnginePageKey);
    public static void SetTimingEnginePage(string value) => generalPrefs.Set(TimingEnginePageKey, value);

    /// <summary>
    /// Returns the stored text without checking that such a folder exists.
    /// </summary>
    public static string GetCustomDialogueFolder() => generalPrefs.GetString(CustomDialogueFolderKey);
    public static void SetCustomDialogueFolder(string value) => generalPrefs.Set(CustomDialogueFolderKey, value);

    /// <summary>
    /// Until a language is chosen, the system's language is looked up at each call and not stored,
    /// so the game follows a change of it.
    /// </summary>
    public static Language GetLanguage() => generalPrefs.GetEnum(LanguageKey, SystemLanguage.Current);
    public static void SetLanguage(Language value) => generalPrefs.Set(LanguageKey, value);

    /// <summary>
    /// Without a choice of its own, the voice follows GetLanguage, and through it the system's
    /// language. Once SetVoiceLanguage has stored a value, changing the text language no longer
    /// affects the voice.
    /// </summary>
    public static Language GetVoiceLanguage() => generalPrefs.GetEnum(VoiceLanguageKey, GetLanguage());
    public static void SetVoiceLanguage(Language value) => generalPrefs.Set(VoiceLanguageKey, value);

    /// <summary>Earlier releases kept the password in the settings; that key is still read, but never written.</summary>
    public static string GetLocalizationPassword() =>
        CredentialStore.Read(LocalizationPasswordKey) ?? generalPrefs.GetString(LocalizationPasswordKey);

    /// <summary>
    /// CredentialStore remembers the password in memory before it tries the key ring, so
    /// GetLocalizationPassword returns the new one for this run even if the key ring refuses it. In
    /// that case a later run finds no marker and falls back to the settings.
    /// </summary>
    public static void SetLocalizationPassword(string password)
    {
        CredentialStore.Write(LocalizationPasswordKey, password);
        // Reader holds its own copy, which has to be replaced here for it to see the new password.
        Reader.localizationPassword = password;
    }
}
