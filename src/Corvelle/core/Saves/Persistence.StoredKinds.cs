using System.Globalization;

namespace Corvelle.Core;

public static partial class Persistence
{
    private const string ScoreSuffix = "_score";

    private static readonly HashSet<string> BooleanKeys =
    [
        .. CutsceneKeys, SpeedModifiersUnlockedKey, IsGameDoneKey, FirstTimePlayingKey, PlayTutorialKey, VeduzEndingKey,
        ZudDesktopLoginKey,

        // The settings.
        ReducePixelFontUsageKey, AudibleSkipBeatsKey, ReducedFlashKey, TapsOnlyKey, DrumModeKey, ExtraDifficultyOptionsKey,
        InstantDialogueKey, FastMenuKey, ShowStartupWarningsKey, NarrationKey, NarrateDescriptionsKey, NarrateSubtitlesKey,
        ForceNarrateCustomLevelsKey, ForceSAPINarrationKey, MuteInBackgroundKey, PanningInvertKey, BeatsoundPitchModeKey,
        MoreVolumeSettingsKey, DidCalibrationKey, FrameOffsetsKey, ErrorMarginsKey, SwapP1AndP2ControlsKey,
        DefaultResolutionKey, VSyncKey, HighQualityKey, OBSFirstDetectedKey, ForceDesktopFeatureSetKey, SwitchFlagKey,
        CustomButtonFlagKey, ForceFirstTimeSetupKey, AcceptedAgreementKey, SawWindowTabKey, UndoEnabledKey,
        WindowTabEnabledKey, CommentPlaybackEnabledKey, AdvancedEditorFeaturesKey, LevelEditorAlwaysShowTooltipsKey,
        LevelEditorCollapseSoundEventListKey, LevelEditorCollapseActionEventListKey,
    ];

    private static readonly HashSet<string> NumberKeys = [MistakeOffsetKey, MistakeCountKey, VuruzevScoreKey];

    /// <summary>Settings read as a decimal, which also takes a switch, a null or a number written as text.</summary>
    private static readonly HashSet<string> DecimalSettingKeys =
    [
        CalibrationVKey, CalibrationIKey, CalibrationIP2Key, LatencyKey, LevelEditorGamePreviewScaleKey,
    ];

    private static readonly HashSet<string> IntegerKeys =
    [
        PlayerPrefsJson.ReleaseVersionKey, FeedbackCounterKey, InsultCounterKey, CorvelleStackerScoreKey,
        CorvelleWeightlifterLastLevelKey, BestInfiniteRoundKey,

        // The settings.
        GlobalVolumeKey, MusicVolumeKey, GameplayVolumeKey, BeatsoundsVolumeKey, HitsoundsVolumeKey, CountingVoiceVolumeKey,
        CuesoundsVolumeKey, FeedbackVolumeKey, InterfaceVolumeKey, DialogueVolumeKey, AmbienceVolumeKey, LevelEditorVolumeKey,
        PanningStrengthKey, PanningStrength2PKey, BeatsoundPitchVarianceKey, FlashIntensityKey, BackgroundDimmingKey,
        SpeechRateKey, SpeechVolumeKey, ResolutionScaleKey, RenderTextureScaleKey, LastAnalyticsUpdateKey,
        LevelEditorScaleFactorKey, LevelEditorTimelineHeightKey,
    ];

    /// <summary>Settings read as text; a null stored by an earlier run reads as the default, as it always has.</summary>
    private static readonly HashSet<string> TextSettingKeys =
    [
        TimingEnginePageKey, CustomDialogueFolderKey, LocalizationPasswordKey, DownloadedLevelsPathKey, DesktopStorePageKey,
        MakerWebServices.StorageHostKey, MakerWebServices.SiteHostKey, MakerWebServices.EditorGuideKey,
        MakerWebServices.EditorGuideChineseKey, Settings.EndpointKey, Settings.ServiceKey,
    ];

    /// <summary>Settings stored as the name of one of a list of choices.</summary>
    private static readonly Dictionary<string, Func<string, bool>> ChoiceSettingKeys = new()
    {
        [AccessibilityScopeKey] = IsChoice<AccessibilityScope>,
        [DefibrillatorP1Key] = IsChoice<DefibMode>,
        [DefibrillatorP2Key] = IsChoice<DefibMode>,
        [LevelSelectReportPositionKey] = IsChoice<ReportPosition>,
        [OtherMenusReportPositionKey] = IsChoice<ReportPosition>,
        [LanguageKey] = IsChoice<Language>,
        [VoiceLanguageKey] = IsChoice<Language>,
        [DiscordPresenceKey] = IsChoice<DiscordPresence>,
        [WindowMovementKey] = IsChoice<WindowMovement>,
        [LevelEditorWindowMovementKey] = IsChoice<WindowMovement>,
    };

    private static readonly string[] IntegerPrefixes =
    [
        CorvelleWeightlifterConsistencyKey, CorvelleWeightlifterSpeedKey, CorvelleWeightlifterScoreKey,
    ];

    /// <summary>
    /// Whether a value read from a save file is of the kind that the game stores under its key: a rank that it knows, a
    /// number, a switch, a name, one of a setting's choices. A key that the game does not read from the file (one of
    /// another version, say) is taken as it stands.
    /// </summary>
    public static bool HoldsStoredKind(string key, object? value)
    {
        if (key.StartsWith(CustomLevelPrefix, StringComparison.Ordinal))
        {
            // Slots of early releases hold these ranks as numbers until they move to the settings.
            return IsKnownRankText(value) || (value is int number && Rank.IsKnownValue(number));
        }

        if (key.EndsWith(RankSuffix, StringComparison.Ordinal))
        {
            return IsKnownRankText(value);
        }

        if (BooleanKeys.Contains(key))
        {
            return value is bool;
        }

        if (NumberKeys.Contains(key))
        {
            return value is int or double;
        }

        if (DecimalSettingKeys.Contains(key))
        {
            return value is int or double or bool or null
                || (value is string text && float.TryParse(text, CultureInfo.InvariantCulture, out _));
        }

        if (TextSettingKeys.Contains(key) || key.StartsWith(PartnerPagePrefix, StringComparison.Ordinal))
        {
            return value is string or null;
        }

        if (ChoiceSettingKeys.TryGetValue(key, out Func<string, bool>? isChoice))
        {
            return value is string choice && isChoice(choice);
        }

        if (IntegerKeys.Contains(key) || key.EndsWith(ScoreSuffix, StringComparison.Ordinal)
            || key.EndsWith(TriesSuffix, StringComparison.Ordinal)
            || Array.Exists(IntegerPrefixes, prefix => key.StartsWith(prefix, StringComparison.Ordinal)))
        {
            return value is int;
        }

        return key switch
        {
            LastPlayedLevelKey => value is string,
            GameResultKey => value is string result && Enum.TryParse(result, ignoreCase: true, out GameResult _),
            _ => true,
        };
    }

    // As the settings read them: any case, or the number of a choice.
    private static bool IsChoice<T>(string text)
        where T : struct, Enum => Enum.TryParse<T>(text, ignoreCase: true, out _);

    private static bool IsKnownRankText(object? value) =>
        value is string rank && (rank == LockedRankNumber || Rank.IsKnownText(rank));
}
