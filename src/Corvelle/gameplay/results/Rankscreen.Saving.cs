/*
 * Records the outcome of a run in Persistence. SaveRank reads mRank, so the rank must be set
 * before it is called; it then files custom levels by hash and speed, and built-in levels by their
 * identifier and type.
 */
using Corvelle.Core;
using Corvelle.CustomLevels;
using Corvelle.Levels;

namespace Corvelle.Gameplay;

public sealed partial class Rankscreen
{
    /// <summary>A boss is not graded by letter: it is cleared, cleared in one go, or cleared without a mistake.</summary>
    public void SaveCurrentBossLevelAsPassed(bool perfectRun)
    {
        if (level.dogMode)
            return;

        Rank cleared = game.GetPassedLevelWithoutCheckpoints() ? Rank.BossNoCheckpoints : Rank.BossClear;
        Persistence.SetLastPlayedLevel(game.levelIdentifier);
        Persistence.SetLevelRank(game.levelIdentifier, perfectRun ? Rank.BossPerfect : cleared);
    }

    /// <summary>
    /// Without a stored hash, the name of the level's folder is hashed: for Levels/Foo/main the key
    /// comes from "Foo", so renaming the folder changes the key.
    /// </summary>
    private static string CustomLevelIdentifier() => scnCLS.CachedData.levelFileData?.hash
        ?? CVUtils.GetHash(Path.GetFileName(Path.GetDirectoryName(Path.GetFullPath(scnGame.currentLevelPath))));

    private void SaveRank(bool bossLevelFailed)
    {
        game.IncrementLevelTries();
        string identifier = game.levelIdentifier;
        if (scnGame.levelToLoadSource == LevelSource.ExternalPath)
        {
            identifier = CustomLevelIdentifier();
            // An equal or worse rank leaves the saved one alone; each speed has its own record.
            if (Persistence.IsBetterRank(mRank, Persistence.GetCustomLevelRank(identifier, scnGame.levelSpeed)))
                Persistence.SetCustomLevelRank(identifier, mRank, scnGame.levelSpeed);
        }
        else
        {
            SaveBuiltInRank(identifier, bossLevelFailed);
        }

        // For a custom level the identifier is by now the hash, so the score is filed under that.
        if (level.useScore)
            Persistence.SetLevelScore(identifier, level.i1);
        SpeedrunValues.currentGameState = GameState.RankShown;
    }

    private void SaveBuiltInRank(string identifier, bool bossLevelFailed)
    {
        SpeedrunValues.rank = mRank;
        if (level.dogMode || level.levelType == LevelType.Tutorial || level.savedItsOwnResult)
            return;

        Persistence.SetLastPlayedLevel(identifier);
        // An intro is remembered as last played but gets no rank, and neither does a failed boss.
        if (level.levelType is not (LevelType.Boss or LevelType.Intro))
            Persistence.SetLevelRank(identifier, mRank);
        else if (level.levelType == LevelType.Boss && !bossLevelFailed)
            SaveCurrentBossLevelAsPassed(perfectRun: game.mistakesManager.mistakes == 0);
    }
}
