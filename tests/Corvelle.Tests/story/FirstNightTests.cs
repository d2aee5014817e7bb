using Corvelle.Core;
using Corvelle.Gameplay;
using Corvelle.Menus;
using Corvelle.StoryMode;
using Corvelle.Tests.Menus;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Story;

public class FirstNightTests
{
    /// <summary>From a fresh start through the set-up, the title, the first slot and calibration, until the
    /// introduction begins; a while on the title first, when asked.</summary>
    internal static void ToTheIntroduction(TestGame game, double titleSeconds = 0)
    {
        game.Until(() => game.SceneName == GC.SceneLogo, within: 8);
        FirstTimeSetupTests.FinishSetup(game);
        game.Press(Key.Space);
        game.Until(() => game.SceneName == GC.SceneMainMenu, within: 2);
        game.Wait(titleSeconds);
        game.PressPastTheTitle();
        game.Press(Key.Space);
        game.Wait(scnMenu.SlotSlideUnblockSeconds);
        game.Press(Key.Space);
        game.Press(Key.Space);
        game.Until(() => game.SceneName == GC.SceneCalibration, within: 2);

        scnCalibration calibration = CalibrationTests.OpenInputPage(game);
        CalibrationTests.PressLate(game, calibration, _ => 0.02);
        game.Wait(0.6);
        game.Press(Key.Space);
        CalibrationTests.TalkUntil(game, () => scnGame.instance?.currentLevel is Level_Intro);
    }

    [Fact]
    public void AnEmptyDataFolderReachesAnEarnedRankInTheSamuraisWardByKeysAlone()
    {
        TestGame game = TestGame.Start();
        ToTheIntroduction(game);
        IntroTests.PlayThrough(game);
        game.Until(() => scnGame.instance is { currentLevel: Level_DojoTechno, levelFinishedLoading: true }, within: 10);
        game.PassStartScreen();
        Rank rank = DojoTechnoTests.PlayByKeys(game);

        Assert.True(rank.passed, $"rank {rank}");
        Assert.Equal(rank, Persistence.GetLevelRank(Level.DojoTechno));
        Assert.NotEqual(Rank.NotFinished, Persistence.GetLevelRank(Level.DojoTechno));

        // Every text on the way had its words: the sign's notes on each press, and the rank screen's line for the rank.
        string line = CVString.Get($"{Level.DojoTechno}.{"FDCBAS"[(sbyte)rank.ToNormal()]}");
        game.Until(() => VisibleTexts.All().Contains(line), within: 10);
        Assert.False(game.HasLogged("no key: "), "a text the game asked for was missing");
        Assert.DoesNotContain(VisibleTexts.All(), text => text.StartsWith("Error", StringComparison.Ordinal));
    }
}
