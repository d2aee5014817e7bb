/*
 * Keeps level ranks and scores in the save slots and turns them into level states, completion
 * figures and achievements. A rank is stored as text under a key made of a prefix, the level's
 * name and a suffix, and slot and custom-level ranks alike are read back through ReadRank.
 * SetLevelRank is the full path for a finished level: it compares with the old rank, stores, notes
 * a first success, saves the slot and then reports achievements. SetLevelRankInternal and
 * SetLevelScore change memory only, so their callers must save. Ranks of user-made levels live in
 * the settings file instead, shared by all slots.
 */
using Corvelle.Platforms;

namespace Corvelle.Core;

public static partial class Persistence
{
    /// <summary>
    /// Means whichever slot is current at the time of the call. A default argument must be a
    /// constant, so currentSlotIndex cannot serve as one. Other values go to Slot, which throws
    /// outside 0 to 2.
    /// </summary>
    private const int CurrentSlotNumber = -1;
    /// <summary>
    /// HoldsStoredKind and DeleteRankLevelData recognise ranks by this ending, and existing saves
    /// contain it, so a changed suffix would leave stored ranks unread.
    /// </summary>
    private const string RankSuffix = "_rank";
    private const string CustomLevelPrefix = "CustomLevel_";

    /// <summary>How early releases wrote the rank of a locked level.</summary>
    private const string LockedRankNumber = "-2";

    /// <summary>
    /// The act text plus "Complete" is the achievement's name, as in "Act1Complete".
    /// </summary>
    private static readonly (Level Boss, string Act)[] ActEndings =
    [
        (Level.DojoVirezarod, "Act1"), (Level.Boss2, "Act2"), (Level.Razizu, "Act3"), (Level.VirezarodHard, "Act4"),
        (Level.AthleteFinale, "Act5"), (Level.VeduzsReckoning, "Act6"), (Level.Montage2, "Act7"),
        (Level.AllTogether, "EarlyAccess"), (Level.GlimmerrunThree, "Glimmerrun"),
    ];

    /// <summary>
    /// Raised when 7-X2 is first beaten with a graded rank; the game scene, which reads and clears it, then leaves All
    /// Together for the title menu.
    /// </summary>
    public static bool goToScnMenuAfterAllTogether;

    /// <summary>A kiosk keeps its ranks apart from the story's.</summary>
    public static string GetLevelRankPrefix() => scnBase.isBooth ? "expo_" + GC.LevelPrefix : GC.LevelPrefix;

    public static Rank GetLevelRank(Level level, int specificSlot = CurrentSlotNumber) =>
        ReadRank(specificSlot == CurrentSlotNumber ? currentSlot : Slot(specificSlot), RankKey(level));

    public static Rank GetLevelRank(string level, int specificSlot = CurrentSlotNumber) =>
        ReadRank(specificSlot == CurrentSlotNumber ? currentSlot : Slot(specificSlot), RankKey(level));

    /// <summary>
    /// Level.None becomes null, which the text overload ignores, so loops over the whole enum, such
    /// as ToggleLevelsState, leave no rank for it.
    /// </summary>
    public static void SetLevelRankInternal(Level level, Rank rank) =>
        SetLevelRankInternal(level == Level.None ? null : level.ToString(), rank);

    /// <summary>Stores the rank without comparing or saving.</summary>
    public static void SetLevelRankInternal(string? level, Rank rank)
    {
        if (level is not null)
        {
            currentSlot.Set(RankKey(level), rank.ToString());
        }
    }

    /// <summary>
    /// Level.None returns false before anything is saved or reported.
    /// </summary>
    public static bool SetLevelRank(Level level, Rank rank, bool force = false, bool setResult = true) =>
        level != Level.None && SetLevelRank(level.ToString(), rank, force, setResult);

    /// <summary>Stores and saves the rank when it is no worse than the old one, or forced; true when it was stored.</summary>
    public static bool SetLevelRank(string level, Rank rank, bool force = false, bool setResult = true)
    {
        // Read before the store below, which would overwrite it; NoteFirstSuccess needs the rank
        // from before this run.
        Rank oldRank = GetLevelRank(level);
        bool store = force || IsBetterRank(rank, oldRank);
        if (store)
        {
            SetLevelRankInternal(level, rank);
        }

        if (setResult)
        {
            NoteFirstSuccess(level, oldRank, rank);
        }

        // With setResult the slot is saved even if the rank was not stored, which also writes out
        // a score that SetLevelScore left in memory.
        if (store || setResult)
        {
            SaveCurrentSlot();
        }

        // Judges this run's rank, stored or not. It must follow the store, because for
        // Level.Montage the ranks are read back from the slot.
        GiveLevelAchievement(LevelSelector.LevelFromString(level), rank, coop: GC.twoPlayerMode);
        // The achievements above are unlocked with storeStats off, so this one call sends the
        // whole batch.
        SteamIntegration.StoreStats();
        return store;
    }

    /// <summary>An equal rank counts as better.</summary>
    public static bool IsBetterRank(Rank newRank, Rank oldRank) =>
        newRank.ToNormal() == oldRank.ToNormal() ? newRank >= oldRank : newRank.ToNormal() > oldRank.ToNormal();

    public static LevelState GetStateFromLevel(Level level, int specificSlot = CurrentSlotNumber) =>
        StateOf(GetLevelRank(level, specificSlot));

    public static LevelState GetStateFromLevel(string level, int specificSlot = CurrentSlotNumber) =>
        StateOf(GetLevelRank(level, specificSlot));

    /// <summary>
    /// A level with no stored rank reads as NotAvailable, so an untouched level counts as locked,
    /// not as unbeaten.
    /// </summary>
    private static LevelState StateOf(Rank rank) => rank switch
    {
        _ when rank == Rank.NotAvailable => LevelState.NotAvailable,
        { passed: true } => LevelState.Passed,
        _ => LevelState.NotPassed,
    };

    public static bool GetLevelClearedByAnySlot(Level level)
    {
        for (int slot = 0; slot < SlotCount; slot++)
        {
            if (GetLevelRank(level, slot).passed)
                return true;
        }

        return false;
    }

    /// <summary>
    /// Counts passed levels, while the stars in GetGameCompletion need at least Rank.ForMedal. A
    /// name listed twice counts twice.
    /// </summary>
    public static int NumberOfStars(IEnumerable<string> levels) => levels.Count(level => GetLevelRank(level).passed);

    public static int NumberOfScrolls(IEnumerable<string> levels) => levels.Count(level => GetLevelRank(level).perfected);

    public static GameCompletion GetGameCompletion()
    {
        Rank[] ranks = [.. GC.levelMetadata.Where(pair => pair.Value.countsForCompletion).Select(pair => GetLevelRank(pair.Key))];
        float passed = ranks.Count(rank => rank.passed);
        float stars = ranks.Count(rank => rank.ToNormal() >= Rank.ForMedal);
        float perfect = ranks.Count(rank => rank.perfected);
        // The mean of three shares, in percent: 9 passed, 6 with a medal and 3 perfect out of 10
        // levels give 18 / 3 / 10 * 100 = 60. GC.levelCount must equal the number of levels
        // counted above for a full slot to reach 100.
        return new GameCompletion(passed, stars, perfect, (passed + stars + perfect) / 3 / GC.levelCount * 100);
    }

    public static int GetLevelScore(Level level) => GetLevelScore(level.ToString());

    public static int GetLevelScore(string level) => currentSlot.GetInt(ScoreKey(level));

    public static void SetLevelScore(Level level, int score, bool force = false) => SetLevelScore(level.ToString(), score, force);

    /// <summary>Keeps the higher of the old and the new score, unless forced.</summary>
    public static void SetLevelScore(string level, int score, bool force = false)
    {
        // Takes the score of this run, even when a higher one stays in the slot.
        SpeedrunValues.score = score;
        if (force || score > GetLevelScore(level))
        {
            currentSlot.Set(ScoreKey(level), score);
        }

        // Looks at the new score, whether or not it was stored.
        if (score == 0 && level == nameof(Level.BeansLeap))
        {
            UnlockAchievement(Achievement.BeansLeapFail);
        }
    }

    /// <summary>
    /// The switch binds tighter than +, so it tests speed alone: hash "abc" at 1.5 gives
    /// "CustomLevel_abc_chili", at 0.75 "CustomLevel_abc_ice". Speeds from 0.99 to 1.01 share the
    /// normal key, so a small rounding error does not split a level's ranks.
    /// </summary>
    public static string GetCustomLevelKey(string hash, float speed) => CustomLevelPrefix + hash + speed switch
    {
        > 1.01f => "_chili",
        < 0.99f => "_ice",
        _ => "_normal",
    };

    public static Rank GetCustomLevelRank(string hash, float speed) => ReadRank(generalPrefs, GetCustomLevelKey(hash, speed));

    /// <summary>Stores and saves the rank of a user-made level when it is no worse than the old one.</summary>
    public static void SetCustomLevelRank(string hash, Rank rank, float speed)
    {
        if (IsBetterRank(rank, GetCustomLevelRank(hash, speed)))
        {
            generalPrefs.Set(GetCustomLevelKey(hash, speed), rank.ToString());
            generalPrefs.TrySave();
        }
    }

    /// <summary>Hears every achievement unlocked, as the platform's store would; the store itself keeps no trace here.</summary>
    public static event Action<Achievement>? achievementUnlocked;

    public static void UnlockAchievement(Achievement achievement, bool storeStats = true)
    {
        achievementUnlocked?.Invoke(achievement);
        SteamIntegration.UnlockAchievement(achievement, storeStats);
    }

    public static void UnlockAchievement(string name, bool storeStats = true) =>
        SteamIntegration.UnlockAchievement(name, storeStats);

    public static void GiveLevelAchievement(Level level, Rank rank, bool coop)
    {
        foreach (string name in AchievementsFor(level, rank, coop))
        {
            UnlockAchievement(name, storeStats: false);
        }
    }

    /// <summary>Reports everything that the current slot has earned.</summary>
    public static void GiveLevelAchievements()
    {
        foreach ((_, string act) in ActEndings.Where(ending => ending.Boss.Passed()))
        {
            UnlockAchievement(act + "Complete", storeStats: false);
        }

        foreach (Level level in GC.levelMetadata.Keys)
        {
            // The slot does not record whether two players earned a rank, so co-op achievements
            // are left out here.
            GiveLevelAchievement(level, GetLevelRank(level), coop: false);
        }
    }

    internal static IEnumerable<string> AchievementsFor(Level level, Rank rank, bool coop)
    {
        bool isFullLevel = GC.levelMetadata.GetValueOrDefault(level)
            is { type: not (LevelType.Tutorial or LevelType.Intermission or LevelType.Cutscene) };
        // Level.Montage is judged by the stored ranks of both its parts, and the rank passed in is
        // ignored. Montage2 keeps its own.
        rank = level == Level.Montage ? RankOfBothMontages() : rank;
        (bool Earned, string Name)[] achievements =
        [
            (rank.passed, $"Level{level}Complete"),
            (rank.perfected, $"Level{level}Perfect"),
            (rank.perfected && coop, $"Level{level}CoopPerfect"),
            (rank.perfected && isFullLevel, nameof(Achievement.FirstPerfect)),
            (rank.ToNormal() >= Rank.ForMedal, $"Level{level}A"),
            (rank.isNormalRank, $"Level{level}Any"),
            (rank.isNormalRank && coop, nameof(Achievement.CoopAny)),
        ];
        return achievements.Where(achievement => achievement.Earned).Select(achievement => achievement.Name);
    }

    /// <summary>
    /// The weaker part decides: two perfect parts give S, a perfect and a merely passed one give A,
    /// and one unpassed part gives NotFinished.
    /// </summary>
    private static Rank RankOfBothMontages() => (GetLevelRank(Level.Montage), GetLevelRank(Level.Montage2)) switch
    {
        ({ perfected: true }, { perfected: true }) => Rank.S,
        ({ passed: true }, { passed: true }) => Rank.A,
        _ => Rank.NotFinished,
    };

    private static void NoteFirstSuccess(string level, Rank oldRank, Rank rank)
    {
        if (!oldRank.passed && rank.passed)
        {
            SetGameResult(GameResult.LevelJustPassed);
        }

        // Tests for a graded rank, not a pass, so a level already passed without a grade can still
        // raise the flag later.
        if (level == nameof(Level.Montage2) && !oldRank.isNormalRank && rank.isNormalRank)
        {
            Log.Info("Beaten 7-X2 for the first time, taking player to menu after All Together.");
            goToScnMenuAfterAllTogether = true;
        }
    }

    private static string RankKey(string level) => GetLevelRankPrefix() + level + RankSuffix;

    /// <summary>
    /// The keys of the built-in levels' ranks, the story's and the kiosk's, made once: menus read them every frame. By the
    /// level's number rather than in a dictionary of our own key, whose code the runtime would compile at every start.
    /// </summary>
    private static readonly string?[] StoryRankKeys = new string?[Enum.GetNames(typeof(Level)).Length],
        BoothRankKeys = new string?[StoryRankKeys.Length];

    /// <summary>
    /// Each array keeps the prefix it was filled with, hence one for the story and one for the
    /// kiosk. The cast to uint makes a negative number huge, so one comparison catches both ends; a
    /// level numbered outside the array gets its key built anew at each call.
    /// </summary>
    private static string RankKey(Level level)
    {
        string?[] keys = scnBase.isBooth ? BoothRankKeys : StoryRankKeys;
        int index = (int)level;
        if ((uint)index >= (uint)keys.Length)
            return RankKey(level.ToString());
        return keys[index] ??= RankKey(level.ToString());
    }

    /// <summary>
    /// HoldsStoredKind expects a whole number under keys with this ending, so it must stay equal to
    /// ScoreSuffix.
    /// </summary>
    private static string ScoreKey(string level) => GetLevelRankPrefix() + level + "_score";

    /// <summary>
    /// A missing key takes the locked number as its default, so it and a stored "-2" both give
    /// NotAvailable without reaching Rank.FromString.
    /// </summary>
    private static Rank ReadRank(PlayerPrefsJson file, string key)
    {
        string text = file.GetString(key, LockedRankNumber);
        return text == LockedRankNumber ? Rank.NotAvailable : Rank.FromString(text);
    }
}
