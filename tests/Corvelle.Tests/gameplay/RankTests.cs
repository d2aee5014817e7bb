using Corvelle.Core;
using Corvelle.Gameplay;
using Corvelle.Levels;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Gameplay;

/// <summary>The rank that a run of a level from disk earns, shows and keeps.</summary>
public class RankTests : BeatTest
{
    /// <summary>One beat, hit neither tightly nor loosely so that the letter stays plain, then the results.</summary>
    private readonly TestLevel level = new(
        Classic(2) + Event("FinishLevel", 3, 1) + Event("FinishLevel", 3, 2) + Event("FinishLevel", 3, 3));

    private string Identifier => CVUtils.GetHash(Path.GetFileName(level.Folder));

    [Theory]
    [InlineData(0, "S")]
    [InlineData(5, "A")]
    [InlineData(10, "B")]
    [InlineData(15, "C")]
    [InlineData(20, "D")]
    [InlineData(21, "F")]
    public void MistakesUpToEachLimitKeepItsLetter(float mistakes, string rank)
    {
        Assert.Equal(Rank.FromString(rank), Run(mistakes, GC.NormalLevelSpeed));
        Assert.Equal(Rank.FromString(rank), Persistence.GetCustomLevelRank(Identifier, GC.NormalLevelSpeed));
    }

    [Fact]
    public void AWorseReplayKeepsTheBetterRank_AndEachSpeedKeepsItsOwn()
    {
        Run(5, GC.NormalLevelSpeed);
        Assert.Equal(Rank.C, Run(15, GC.NormalLevelSpeed));
        Assert.Equal(Rank.C, Run(15, 1.5f));
        Assert.Equal(Rank.D, Run(20, 0.75f));
        Assert.Equal(Rank.B, Run(10, 0.75f));

        Assert.Equal(
            (Rank.A, Rank.C, Rank.B),
            (Persistence.GetCustomLevelRank(Identifier, 1f), Persistence.GetCustomLevelRank(Identifier, 1.5f),
                Persistence.GetCustomLevelRank(Identifier, 0.75f)));
    }

    [Theory]
    [InlineData(DefibMode.Normal, 0.02, "A+")]
    [InlineData(DefibMode.Normal, 0.06, "A")]
    [InlineData(DefibMode.Easy, 0.1, "A-")]
    [InlineData(DefibMode.Normal, 0.3, "B+")]
    public void TightHitsEarnAPlus_LooseOnesAMinus_AndARunWithoutAHitAPlus(DefibMode mode, double offset, string rank)
    {
        Play(level);
        scnGame.p1DefibMode = mode;
        Tap(2, 7, offset);
        Scene.mistakesManager.AddMistake(CVPlayer.P1, 0.3f, 5);
        Game.Until(() => Game.ShownRank is not null);

        Assert.Equal(rank, Game.ShownRank.ToString());
    }

    /// <summary>Plays the level at a speed with so many mistakes besides its one good hit, and gives the rank that it shows.</summary>
    private Rank Run(float mistakes, float speed)
    {
        Play(level, speed);
        Tap(2, 7, 0.06);
        Assert.Equal([OffsetType.Perfect], Verdicts);
        Scene.mistakesManager.AddMistake(CVPlayer.P1, 0.3f, mistakes);
        Game.Until(() => Game.ShownRank is not null);
        return Game.ShownRank!.Value;
    }
}
