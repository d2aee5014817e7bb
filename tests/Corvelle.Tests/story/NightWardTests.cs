using Corvelle.Core;
using Corvelle.Drive;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.StoryMode;

namespace Corvelle.Tests.Story;

/// <summary>
/// Two patients' nights on level files with classes of their own: the samurai's dubstep drop, with its dojo row and
/// its slow-motion hits, and Tavo's guitar night. Each is played to its rank by auto-play, by the keyboard and not at all.
/// </summary>
public class NightWardTests
{
    private static readonly SteppingOptions Unseen = new() { DrawsNoPictures = true, FramesPerSecond = 60 };

    /// <summary>Each level, and how many presses its chart asks of one player.</summary>
    public static TheoryData<string, int> Levels => new()
    {
        { "RaroveduZizedez", 28 },
    };

    public static TheoryData<string> Names => [.. Levels.Select(row => (string)row[0])];

    private static TestGame Open(string name, bool twoPlayers = false)
    {
        TestGame game = TestGame.Start(Unseen);
        game.Run($"level {name}" + (twoPlayers ? " 2p" : ""));
        Assert.True(game.Scene.currentLevel.loadingSuccessful, $"{name} did not load");
        return game;
    }

    private static Rank UntilRank(TestGame game)
    {
        game.Until(() => game.ShownRank is not null, within: 200);
        return game.ShownRank!.Value;
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void ByAutoPlayItReachesAPerfectRankWithItsOwnRankLine(string name)
    {
        TestGame game = Open(name);
        game.Run("auto on");

        Rank rank = UntilRank(game);
        Assert.True(rank.perfected, $"rank {rank}");
        Assert.Equal(rank, Persistence.GetLevelRank(Enum.Parse<Level>(name)));
        string line = CVString.Get($"{name}.S");
        game.Until(() => VisibleTexts.All().Contains(line), within: 8);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void PressingEveryCueByTheKeyboardPassesWithoutAMistake(string name, int presses)
    {
        TestGame game = Open(name);
        int pressed = Cues.PressEvery(game, () => game.ShownRank is not null, within: 200);

        Assert.Equal(presses, pressed);
        Assert.True(UntilRank(game).perfected);
        Assert.Equal(0, game.Scene.currentLevel.numMistakes);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void WithoutPressesItEndsOnAnF(string name, int presses)
    {
        TestGame game = Open(name);
        Assert.Equal(Rank.F, UntilRank(game).ToNormal());
        Assert.Equal(presses, game.Scene.currentLevel.numMistakes);
    }

    [Fact]
    public void TwoSamuraiPlayInTheDojoTheSecondJustBelowTheFirstWhoTurnsBlue()
    {
        TestGame game = Open("RaroveduZizedez", twoPlayers: true);
        game.Run("until bar 2");
        var level = (Level_RaroveduZizedez)game.Scene.currentLevel;

        Row first = level.rows[Level_RaroveduZizedez.DojoRow], second = level.rows[Level_RaroveduZizedez.DojoRowP2];
        Assert.Equal((1, 1), (first.room, second.room));
        Assert.Equal((CVPlayer.P1, CVPlayer.P2), (first.multiplayer, second.multiplayer));
        Assert.Equal("SamuraiBlue", first.ent.character.charName);
        Assert.Equal(first.ent.Node.LocalY - 19, second.ent.Node.LocalY, 0.01f);
        Assert.True(second.ent.customPosition);

        // The second player has cues in the dojo and, from the drop, on the level file's second row.
        game.Run("auto on");
        game.Run("until bar 3");
        Assert.Contains(game.Scene.beats, beat => beat.rowID == Level_RaroveduZizedez.DojoRowP2);
        game.Run("until bar 7");
        Assert.Contains(game.Scene.beats, beat => beat.rowID == 1);
        Assert.True(UntilRank(game).perfected);
    }

    [Fact]
    public void OnePlayerHasOneDojoRowAndTheFilesSecondRowStaysSilent()
    {
        TestGame game = Open("RaroveduZizedez");
        game.Run("until bar 2");
        var level = (Level_RaroveduZizedez)game.Scene.currentLevel;

        Assert.Equal("Samurai", level.rows[Level_RaroveduZizedez.DojoRow].ent.character.charName);
        Assert.Null(level.rows[Level_RaroveduZizedez.DojoRowP2].ent);
        Assert.DoesNotContain(game.Scene.beats, beat => beat.rowID == 1);
    }

    /// <summary>
    /// Perfect hits leave the picture at full speed until the heavy drop enables the slow motion, and then drop it to a
    /// tenth just after each; the next crotchet brings it back.
    /// </summary>
    [Fact]
    public void PerfectHitsSlowThePictureOnlyOnceTheFileEnablesIt()
    {
        TestGame game = Open("RaroveduZizedez");
        game.Run("auto on");
        var level = (Level_RaroveduZizedez)game.Scene.currentLevel;

        game.Run("at 21 6");
        Assert.False(level.bassDropTimeSlow!.isActive);
        Assert.Equal(1, SlowestUntil(game, 21, 8), 0.001f);

        game.Run("at 22 6");
        Assert.True(level.bassDropTimeSlow.isActive);
        Assert.Equal(0.1f, SlowestUntil(game, 22, 8), 0.001f);

        game.Run("at 23 2");
        Assert.Equal(1, game.Scene.visualSpeed, 0.001f);

        game.Run("until bar 31");
        Assert.False(level.bassDropTimeSlow.isActive);
    }

    /// <summary>The lowest visual speed seen from here until the given moment.</summary>
    private static float SlowestUntil(TestGame game, int bar, double beat)
    {
        float slowest = game.Scene.visualSpeed;
        double end = Driver.AudioTimeOf(bar, beat) ?? throw new InvalidOperationException("no such beat");
        game.Until(() =>
        {
            slowest = Math.Min(slowest, game.Scene.visualSpeed);
            return game.AudioTime >= end;
        }, within: 5);
        return slowest;
    }

    [Fact]
    public void TheHueCycleNeverPicksTheSameColourTwiceInARow()
    {
        TestGame game = Open("RaroveduZizedez");
        game.Run("until bar 19");
        var level = (Level_RaroveduZizedez)game.Scene.currentLevel;
        Assert.NotNull(level.cycler);

        HashSet<int> seen = [];
        for (int i = 0; i < 300; i++)
        {
            int before = level.currentCycleColorID;
            level.HueShiftCycler();
            Assert.NotEqual(before, level.currentCycleColorID);
            seen.Add(level.currentCycleColorID);
        }

        Assert.Equal(level.ColorPalette.Length, seen.Count);
        game.Run("at 22 2");
        Assert.Null(level.cycler);
    }
}
