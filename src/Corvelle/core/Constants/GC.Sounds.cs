/*
 * Gives sound names one spelling for the whole game and turns a counting voice into the name its
 * clips begin with. Most constants are complete sound names that callers use directly. The
 * counting voices at the end are only beginnings of names, and GetCountingSoundFilename picks
 * among them by CountingVoiceSource. That method relies on each of them starting with "snd", so a
 * new voice needs a constant with that start and an arm in the switch.
 */
using Corvelle.Events;

namespace Corvelle.Core;

public static partial class GC
{
    public const string ShakerSound = "sndShaker";
    public const string HammerSound = "sndHammer";
    public const string KickSound = "sndKick";
    public const string KickChromaSound = "sndKickChroma";
    public const string PunchSound = "sndPunch";
    public const string ClavesHighSound = "sndClavesHigh";
    public const string ClavesLowSound = "sndClavesLow";
    public const string WoodblockHighSound = "sndWoodblockHigh";
    public const string WoodblockLowSound = "sndWoodblockLow";
    public const string StickSound = "sndStick";
    public const string SizzleSound = "sndSizzle";
    public const string ClosedHatSound = "sndClosedHat";
    public const string HatTightSound = "sndHatTight";
    public const string TomMidGSound = "sndTomMidG";
    public const string TomMidBSound = "sndTomMidB";
    public const string SwitchSound = "sndSwitch";
    public const string SpotlightOffSound = "sndSpotlightOff";
    public const string SpotlightSweepSound = "sndSpotlightSweep";
    /// <summary>
    /// The constants from here on are named after their use, and the value may differ: entering a
    /// level plays "sndMenuSelect". Look a sound up by its value, not by the constant's name.
    /// </summary>
    public const string EnterLevelSound = "sndMenuSelect";
    public const string EnterBossLevelSound = "sndMenuSelectBoss";
    public const string PressToContinueSound = "sndPressToContinue";
    public const string SyncoModifierOnSound = "sndSyncoModifierOn";
    public const string SyncoModifierOffSound = "sndSyncoModifierOff";
    public const string SyncoPullSound = "sndSyncoPull";
    public const string SyncoReleaseSound = "sndSyncoRelease";
    public const string SyncoFirstPulseSound = "sndSyncoFirstPulse";
    public const string SyncopationBeepLowSound = "sndSyncopationBeepLow";
    public const string SyncopationBeepMidSound = "sndSyncopationBeepMid";
    public const string SyncopationBeepHighSound = "sndSyncopationBeepHigh";
    /// <summary>
    /// The pop sounds come in pairs, plain, large, spring and gold, and the second of a pair has
    /// the same name with a 2 at its end.
    /// </summary>
    public const string PopSound = "sndMenuPop";
    public const string PopSound2 = "sndMenuPop2";
    public const string PopSoundLarge = "sndMenuPopLarge";
    public const string PopSoundLarge2 = "sndMenuPopLarge2";
    public const string PopSoundSpring = "sndMenuPopSpring";
    public const string PopSoundSpring2 = "sndMenuPopSpring2";
    public const string PopSoundGold = "sndMenuPopGold";
    public const string PopSoundGold2 = "sndMenuPopGold2";
    public const string CursorSound = "sndPagerCursorMove";
    public const string BorderSound = "sndPagerCursorBorder";
    public const string ButtonSound = "sndPagerButton";
    public const string ValueSound = "sndPagerValue";
    /// <summary>
    /// Shares the "sndQuib - " start with the counting voices below but is a complete sound name,
    /// and GetCountingSoundFilename never returns it.
    /// </summary>
    public const string RankSound = "sndQuib - Rank";
    public const string PatientConnectSound = "sndPatientConnect";
    public const string PatientUpdateSound = "sndPatientUpdate";
    public const string PatientDisconnectSound = "sndPatientDisconnect";
    /// <summary>
    /// The values say "Dode" where the constants say "Doctor", so a search for one word misses the
    /// other.
    /// </summary>
    public const string DoctorOnlineSound = "sndDodeActivate";
    public const string DoctorOfflineSound = "sndDodeDeactivate";

    // Counting voices: each is named like its CountingVoiceSource and begins the names of that voice's clips.
    public const string QuibCount = "sndQuib - ChineseCount";
    /// <summary>
    /// The name of QuibCount is also the start of this one and of the four after it. A search for
    /// clips by that start alone would therefore find those of the other voices too.
    /// </summary>
    public const string QuibCountLegacy = "sndQuib - ChineseCountLegacy";
    public const string QuibCountFast = "sndQuib - ChineseCountFast";
    public const string QuibCountCalm = "sndQuib - ChineseCountCalm";
    public const string QuibCountTired = "sndQuib - ChineseCountTired";
    /// <summary>
    /// The value shortens "Very" to "V", so it can't be put together from the constant's name.
    /// </summary>
    public const string QuibCountVeryTired = "sndQuib - ChineseCountVTired";
    public const string QuibCountJapanese = "sndQuib - JapaneseCount";
    public const string QuibCountEnglish = "sndQuib - CountEnglish";
    public const string ZudCount = "sndZud - ChineseCount";
    public const string ZudCountFast = "sndZud - ChineseCountFast";
    public const string ZudCountCalm = "sndZud - ChineseCountCalm";
    public const string ZudCountSlow = "sndZud - ChineseCountSlow";
    /// <summary>
    /// Has no "Chinese" in its value, unlike the Zud voices above it.
    /// </summary>
    public const string ZudCountSlower = "sndZud - CountSlower";
    public const string ZudCountEnglish = "sndZud - CountEnglish";
    /// <summary>
    /// Here and in ZudCountEnglishSlow the manner follows the speaker's name, "sndZudCalm - ",
    /// while the Chinese voices carry it at the end, as in "sndZud - ChineseCountCalm".
    /// </summary>
    public const string ZudCountEnglishCalm = "sndZudCalm - CountEnglish";
    public const string ZudCountEnglishSlow = "sndZudSlow - CountEnglish";
    /// <summary>
    /// From here on a name is a single word after "snd", without the " - " that parts speaker and
    /// count above. Code that splits names at the dash must allow for its absence.
    /// </summary>
    public const string WhistleCount = "sndWhistle";
    public const string BirdCount = "sndBird";
    public const string ParrotCount = "sndParrot";
    public const string OwlCount = "sndOwl";
    public const string OrioleCount = "sndOriole";
    public const string WrenCount = "sndWren";
    public const string CanaryCount = "sndCanary";
    public const string SpearCount = "sndSpear";

    /// <summary>
    /// What a voice's clips are named after, with or without the "snd"; null for a voice without clips of its own.
    /// </summary>
    public static string? GetCountingSoundFilename(CountingVoiceSource voiceSource, bool useInternalFilename = true)
    {
        // An explicit table, because several values don't follow from the enum's names. A source
        // without an arm falls through to null instead of throwing, so a forgotten voice shows up
        // only as a null name, which callers must handle.
        string? name = voiceSource switch
        {
            CountingVoiceSource.QuibCount => QuibCount,
            CountingVoiceSource.QuibCountLegacy => QuibCountLegacy,
            CountingVoiceSource.QuibCountFast => QuibCountFast,
            CountingVoiceSource.QuibCountCalm => QuibCountCalm,
            CountingVoiceSource.QuibCountTired => QuibCountTired,
            CountingVoiceSource.QuibCountVeryTired => QuibCountVeryTired,
            CountingVoiceSource.QuibCountJapanese => QuibCountJapanese,
            CountingVoiceSource.QuibCountEnglish => QuibCountEnglish,
            CountingVoiceSource.ZudCount => ZudCount,
            CountingVoiceSource.ZudCountFast => ZudCountFast,
            CountingVoiceSource.ZudCountCalm => ZudCountCalm,
            CountingVoiceSource.ZudCountSlow => ZudCountSlow,
            CountingVoiceSource.ZudCountSlower => ZudCountSlower,
            CountingVoiceSource.ZudCountEnglish => ZudCountEnglish,
            CountingVoiceSource.ZudCountEnglishCalm => ZudCountEnglishCalm,
            CountingVoiceSource.ZudCountEnglishSlow => ZudCountEnglishSlow,
            CountingVoiceSource.WhistleCount => WhistleCount,
            CountingVoiceSource.BirdCount => BirdCount,
            CountingVoiceSource.ParrotCount => ParrotCount,
            CountingVoiceSource.OwlCount => OwlCount,
            CountingVoiceSource.OrioleCount => OrioleCount,
            CountingVoiceSource.WrenCount => WrenCount,
            CountingVoiceSource.CanaryCount => CanaryCount,
            CountingVoiceSource.SpearCount => SpearCount,
            _ => null,
        };
        // Cuts three characters by length without looking at them: "sndQuib - CountEnglish"
        // becomes "Quib - CountEnglish". The ?[ keeps null as null, where a plain slice would
        // throw.
        return useInternalFilename ? name : name?["snd".Length..];
    }
}
