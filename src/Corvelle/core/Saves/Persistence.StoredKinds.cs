namespace Corvelle.Core;

public static partial class Persistence
{
    private const string ScoreSuffix = "_score";

    private static readonly HashSet<string> BooleanKeys =
    [
        .. CutsceneKeys, SpeedModifiersUnlockedKey, IsGameDoneKey, FirstTimePlayingKey, PlayTutorialKey, VeduzEndingKey,
        ZudDesktopLoginKey,
    ];

    private static readonly HashSet<string> NumberKeys = [MistakeOffsetKey, MistakeCountKey, VuruzevScoreKey];

    private static readonly HashSet<string> IntegerKeys =
    [
        PlayerPrefsJson.ReleaseVersionKey, FeedbackCounterKey, InsultCounterKey, CorvelleStackerScoreKey,
        CorvelleWeightlifterLastLevelKey, BestInfiniteRoundKey,
    ];

    private static readonly string[] IntegerPrefixes =
    [
        CorvelleWeightlifterConsistencyKey, CorvelleWeightlifterSpeedKey, CorvelleWeightlifterScoreKey,
    ];

    /// <summary>
    /// Whether a value read from a save file is of the kind that the game stores under its key: a rank that it knows, a
    /// number, a switch, a name. A key that the game does not read this way is taken as it stands.
    /// </summary>
    public static bool HoldsStoredKind(string key, object? value)
    {
        if (key.EndsWith(RankSuffix, StringComparison.Ordinal) || key.StartsWith(CustomLevelPrefix, StringComparison.Ordinal))
        {
            return value is string rank && (rank == LockedRankNumber || Rank.IsKnownText(rank));
        }

        if (BooleanKeys.Contains(key))
        {
            return value is bool;
        }

        if (NumberKeys.Contains(key))
        {
            return value is int or double;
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
}
