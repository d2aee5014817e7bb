/*
 * Keeps the story progress, the last level's results and the minigame scores of one playthrough.
 * Everything here goes through currentSlot, not generalPrefs, so switching slots changes what
 * every getter returns and where every setter writes. The accessors are thin: they choose the key,
 * the type and the value for a fresh slot, and leave any rule about when progress may change to
 * their callers. None of the setters requests a save, so that remains a separate step.
 */
namespace Corvelle.Core;

public static partial class Persistence
{
    /// <summary>
    /// The texts are the names inside the slot files. Renaming a member is harmless, but changing
    /// its text makes existing playthroughs lose that piece of progress.
    /// </summary>
    public const string GameResultKey = "game_result";
    public const string MistakeOffsetKey = "mistake_offset";
    public const string MistakeCountKey = "mistake_count";
    public const string SpeedModifiersUnlockedKey = "speed_modifiers_unlocked";
    public const string IsGameDoneKey = "is_game_done";
    public const string FirstTimePlayingKey = "first_time";
    public const string PlayTutorialKey = "playTutorial";
    public const string FeedbackCounterKey = "feedback_counter";
    public const string InsultCounterKey = "insult_counter";
    public const string PlayedPassedLevelCutsceneKey = "played_passed_level_cutscene";
    public const string PlayedPostAct2CutsceneKey = "played_post_act_2_cutscene";
    public const string PlayedPostAct3CutsceneKey = "played_post_act_3_cutscene";
    public const string PlayedPostAct4CutsceneKey = "played_post_act_4_cutscene";
    public const string PlayedPreAct5CutsceneKey = "played_pre_act_5_cutscene";
    public const string PlayedPreAct6CutsceneKey = "played_pre_act_6_cutscene";
    public const string PlayedZeveveDuetIntroductionKey = "played_zeveveduet_introduction";
    public const string PlayedPreBitternessCutsceneKey = "played_pre_bitterness_cutscene";
    /// <summary>
    /// The stored name speaks of the finale while the member speaks of the rooftop; both mean this
    /// one flag. Search for the text, not the member name, when looking into a slot file.
    /// </summary>
    public const string PlayedRooftopCutsceneKey = "played_pre_finale_cutscene";
    public const string PlayedAct6IntroKey = "played_act_6_start";
    public const string VeduzEndingKey = "veduz_stays";
    public const string CorvelleWeightlifterLastLevelKey = "cw_last_level_unlocked";
    /// <summary>
    /// This key and the two after it are only beginnings: the accessors append an index, so index 3
    /// is stored as "cw_consistency_3", "cw_speed_3" and "cw_score_3".
    /// </summary>
    public const string CorvelleWeightlifterConsistencyKey = "cw_consistency_";
    public const string CorvelleWeightlifterSpeedKey = "cw_speed_";
    public const string CorvelleWeightlifterScoreKey = "cw_score_";
    public const string BestInfiniteRoundKey = "cw_best_infinite_round";
    public const string CorvelleStackerScoreKey = "corvellestacker_score";
    public const string VuruzevScoreKey = "vuruzev_score";
    public const string ZudDesktopLoginKey = "zud_desktop_login";
    /// <summary>
    /// The stored name says "just finished" where the accessors say "last played"; both refer to
    /// this single entry.
    /// </summary>
    public const string LastPlayedLevelKey = "just_finished_level";
    /// <summary>
    /// Goes after the level's name, where the weightlifter keys put their fixed part in front: the
    /// tries for "BeansLeap" are stored as "BeansLeap_tries".
    /// </summary>
    public const string TriesSuffix = "_tries";

    /// <summary>
    /// Looks into the slot's dictionary directly so that a missing entry gives null and not some
    /// fallback text. An entry that is not text also gives null, so callers need just one test for
    /// "no level".
    /// </summary>
    public static string? GetLastPlayedLevel() => currentSlot.dict.GetValueOrDefault(LastPlayedLevelKey) as string;
    public static void SetLastPlayedLevel(string? level) => currentSlot.Set(LastPlayedLevelKey, level);
    public static void SetLastPlayedLevel(Level level) => currentSlot.Set(LastPlayedLevelKey, level);

    /// <summary>
    /// The level's name is part of the key, so each level has its own counter. This overload takes
    /// any text, which lets levels outside the Level type be counted too.
    /// </summary>
    public static int GetTriesToClearLevel(string level) => currentSlot.GetInt(level + TriesSuffix);
    /// <summary>
    /// Relies on ToString giving the same text for reading and writing. Renaming a Level value
    /// would change the key and leave the earlier count behind.
    /// </summary>
    public static int GetTriesToClearLevel(Level level) => GetTriesToClearLevel(level.ToString());
    /// <summary>
    /// Replaces the count and does not add to it; to count one more try, read the old number first
    /// and pass it plus one.
    /// </summary>
    public static void SetTriesToClearLevel(string level, int tries) => currentSlot.Set(level + TriesSuffix, tries);
    public static void SetTriesToClearLevel(Level level, int tries) => SetTriesToClearLevel(level.ToString(), tries);

    /// <summary>
    /// A slot without a stored result counts as one whose level has not been passed.
    /// </summary>
    public static GameResult GetGameResult() => currentSlot.GetEnum(GameResultKey, GameResult.LevelHasntBeenPassed);
    public static void SetGameResult(GameResult value) => currentSlot.Set(GameResultKey, value);

    /// <summary>
    /// Gives -1 while nothing is stored, unlike GetMistakeCount, which passes no fallback of its
    /// own. Callers should not take that -1 for a measured offset.
    /// </summary>
    public static float GetMistakeOffset() => currentSlot.GetFloat(MistakeOffsetKey, -1);
    public static void SetMistakeOffset(float value) => currentSlot.Set(MistakeOffsetKey, value);

    /// <summary>
    /// Mistakes are kept as a float, so a fractional count survives storing; rounding, where
    /// wanted, is up to the reader.
    /// </summary>
    public static float GetMistakeCount() => currentSlot.GetFloat(MistakeCountKey);
    public static void SetMistakeCount(float value) => currentSlot.Set(MistakeCountKey, value);

    public static bool GetSpeedModifiersUnlocked() => currentSlot.GetBool(SpeedModifiersUnlockedKey);
    public static void SetSpeedModifiersUnlocked(bool value) => currentSlot.Set(SpeedModifiersUnlockedKey, value);

    public static bool GetIsGameDone() => currentSlot.GetBool(IsGameDoneKey);
    public static void SetIsGameDone(bool value) => currentSlot.Set(IsGameDoneKey, value);

    /// <summary>
    /// The fallback is true, so a slot that has stored nothing counts as a first playthrough until
    /// something stores false.
    /// </summary>
    public static bool GetFirstTimePlaying() => currentSlot.GetBool(FirstTimePlayingKey, true);
    public static void SetFirstTimePlaying(bool value) => currentSlot.Set(FirstTimePlayingKey, value);

    /// <summary>
    /// Also true for a fresh slot, but under its own key: clearing the first-time flag does not
    /// turn the tutorial off.
    /// </summary>
    public static bool GetPlayTutorial() => currentSlot.GetBool(PlayTutorialKey, true);
    public static void SetPlayTutorial(bool value) => currentSlot.Set(PlayTutorialKey, value);

    public static int GetFeedbackCounter() => currentSlot.GetInt(FeedbackCounterKey);
    public static void SetFeedbackCounter(int value) => currentSlot.Set(FeedbackCounterKey, value);

    public static int GetInsultCounter() => currentSlot.GetInt(InsultCounterKey);
    public static void SetInsultCounter(int value) => currentSlot.Set(InsultCounterKey, value);

    /// <summary>
    /// The flags from here to the Act 6 intro each remember one scene for this slot. They do not
    /// depend on one another, so setting a later one does not imply the earlier ones, and a new
    /// playthrough in another slot sees its scenes again.
    /// </summary>
    public static bool GetPlayedPassedLevelCutscene() => currentSlot.GetBool(PlayedPassedLevelCutsceneKey);
    public static void SetPlayedPassedLevelCutscene(bool value) => currentSlot.Set(PlayedPassedLevelCutsceneKey, value);

    public static bool GetPlayedPostAct2Cutscene() => currentSlot.GetBool(PlayedPostAct2CutsceneKey);
    public static void SetPlayedPostAct2Cutscene(bool value) => currentSlot.Set(PlayedPostAct2CutsceneKey, value);

    public static bool GetPlayedPostAct3Cutscene() => currentSlot.GetBool(PlayedPostAct3CutsceneKey);
    public static void SetPlayedPostAct3Cutscene(bool value) => currentSlot.Set(PlayedPostAct3CutsceneKey, value);

    public static bool GetPlayedPostAct4Cutscene() => currentSlot.GetBool(PlayedPostAct4CutsceneKey);
    public static void SetPlayedPostAct4Cutscene(bool value) => currentSlot.Set(PlayedPostAct4CutsceneKey, value);

    public static bool GetPlayedPreAct5Cutscene() => currentSlot.GetBool(PlayedPreAct5CutsceneKey);
    public static void SetPlayedPreAct5Cutscene(bool value) => currentSlot.Set(PlayedPreAct5CutsceneKey, value);

    public static bool GetPlayedPreAct6Cutscene() => currentSlot.GetBool(PlayedPreAct6CutsceneKey);
    public static void SetPlayedPreAct6Cutscene(bool value) => currentSlot.Set(PlayedPreAct6CutsceneKey, value);

    public static bool GetPlayedZeveveDuetIntroduction() => currentSlot.GetBool(PlayedZeveveDuetIntroductionKey);
    public static void SetPlayedZeveveDuetIntroduction(bool value) => currentSlot.Set(PlayedZeveveDuetIntroductionKey, value);

    public static bool GetPlayedPreBitternessCutscene() => currentSlot.GetBool(PlayedPreBitternessCutsceneKey);
    public static void SetPlayedPreBitternessCutscene(bool value) => currentSlot.Set(PlayedPreBitternessCutsceneKey, value);

    /// <summary>
    /// Stored under "played_pre_finale_cutscene", so the scene is known by two names.
    /// </summary>
    public static bool GetPlayedRooftopCutscene() => currentSlot.GetBool(PlayedRooftopCutsceneKey);
    public static void SetPlayedRooftopCutscene(bool value) => currentSlot.Set(PlayedRooftopCutsceneKey, value);

    public static bool GetPlayedAct6Intro() => currentSlot.GetBool(PlayedAct6IntroKey);
    public static void SetPlayedAct6Intro(bool value) => currentSlot.Set(PlayedAct6IntroKey, value);

    /// <summary>
    /// Records which way the story ended; the stored name, "veduz_stays", tells what true means.
    /// </summary>
    public static bool GetVeduzEnding() => currentSlot.GetBool(VeduzEndingKey);
    public static void SetVeduzEnding(bool value) => currentSlot.Set(VeduzEndingKey, value);

    /// <summary>
    /// Pairs with SetCorvelleWeightlifterLastLevelUnlocked despite the shorter name: both use the
    /// same key, and the number is the last level unlocked.
    /// </summary>
    public static int GetCorvelleWeightlifterLastLevel() => currentSlot.GetInt(CorvelleWeightlifterLastLevelKey);
    public static void SetCorvelleWeightlifterLastLevelUnlocked(int value) =>
        currentSlot.Set(CorvelleWeightlifterLastLevelKey, value);

    /// <summary>
    /// The index is not checked: any number forms its own key, so a wrong index quietly reads an
    /// entry that was never stored. Reader and writer must count levels from the same start.
    /// </summary>
    public static int GetCorvelleWeightlifterConsistency(int index) =>
        currentSlot.GetInt(CorvelleWeightlifterConsistencyKey + index);
    public static void SetCorvelleWeightlifterConsistency(int index, int value) =>
        currentSlot.Set(CorvelleWeightlifterConsistencyKey + index, value);

    public static int GetCorvelleWeightlifterSpeed(int index) => currentSlot.GetInt(CorvelleWeightlifterSpeedKey + index);
    public static void SetCorvelleWeightlifterSpeed(int index, int value) =>
        currentSlot.Set(CorvelleWeightlifterSpeedKey + index, value);

    /// <summary>
    /// Consistency, speed and score are stored apart, so updating one result of a level leaves its
    /// other two as they were.
    /// </summary>
    public static int GetCorvelleWeightlifterScore(int index) => currentSlot.GetInt(CorvelleWeightlifterScoreKey + index);
    public static void SetCorvelleWeightlifterScore(int index, int value) =>
        currentSlot.Set(CorvelleWeightlifterScoreKey + index, value);

    public static int GetBestInfiniteRound() => currentSlot.GetInt(BestInfiniteRoundKey);
    /// <summary>
    /// Stores the number without comparing it with the old one, so the caller must check
    /// GetBestInfiniteRound first if the best is to be kept. The two names differ, but they share
    /// one key.
    /// </summary>
    public static void SetCorvelleWeightlifterBestInfiniteRound(int value) => currentSlot.Set(BestInfiniteRoundKey, value);

    public static int GetCorvelleStackerScore() => currentSlot.GetInt(CorvelleStackerScoreKey);
    /// <summary>
    /// Overwrites the earlier score, even with a lower one; any comparison belongs to the caller.
    /// </summary>
    public static void SetCorvelleStackerScore(int value) => currentSlot.Set(CorvelleStackerScoreKey, value);

    /// <summary>
    /// A float, unlike the other minigame scores, so reading it as an int would not fit what the
    /// setter stores.
    /// </summary>
    public static float GetVuruzevScore() => currentSlot.GetFloat(VuruzevScoreKey);
    public static void SetVuruzevScore(float value) => currentSlot.Set(VuruzevScoreKey, value);

    /// <summary>
    /// Belongs to the slot, so a login on Zud's computer in one playthrough does not carry over to
    /// another, whereas the store page address shown there is a general setting.
    /// </summary>
    public static bool GetZudDesktopLogin() => currentSlot.GetBool(ZudDesktopLoginKey);
    public static void SetZudDesktopLogin(bool value) => currentSlot.Set(ZudDesktopLoginKey, value);
}
