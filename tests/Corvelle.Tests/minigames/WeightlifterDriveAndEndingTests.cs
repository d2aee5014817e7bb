/*
 * Plays the weightlifter through the command-line driver from a text script, and checks the prize
 * giving on an Ending built inside the test. The driver test hands LiftScript to CommandLine.Run,
 * then reads the final state as JSON from the output writer and the game's log from the error
 * writer. The scoreboard tests go through ShowBoard, which needs a started TestGame, and then read
 * rank, cells and panel positions as game time is moved on.
 */
using System.Text;
using System.Text.Json;
using Corvelle.Core;
using Corvelle.Drive;
using Corvelle.Minigames;
using CorvelleWeightlifter;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Minigames;

/// <summary>The weightlifter through the driver as a script plays it, and the championship's prize giving.</summary>
public class WeightlifterDriveAndEndingTests
{
    /// <summary>Two players hold to begin, wave the level's talk away and press together until the bar is up.</summary>
    public static string LiftScript()
    {
        // The blank line before the closing quotes makes the text end in a newline; without it the
        // first appended key command would run onto the last wait.
        var script = new StringBuilder("""
            scene scnCorvelleWeightlifter
            wait 1.2
            down Space
            down LeftShift
            wait 3.5
            up Space
            up LeftShift
            wait 0.6
            key Escape
            wait 1.5

            """);
        for (int press = 0; press < 9; press++)
            script.Append("key Space\nkey LeftShift\nwait 0.3\n");
        // The state is asked for once and last, because the test parses the whole output as a
        // single JSON document.
        script.Append("until text Good lift!\nwait 2.5\nstate\n");
        return script.ToString();
    }

    [Fact]
    public void TwoScriptedPlayersLiftTheFirstLevelToItsResultPanel()
    {
        var output = new StringWriter();
        var error = new StringWriter();
        int status = CommandLine.Run(["play", "-"], new Terminal(new StringReader(LiftScript()), output, error));

        Assert.True(status == 0, error.ToString());
        string[] texts = [.. JsonDocument.Parse(output.ToString()).RootElement.GetProperty("texts").EnumerateArray().Select(text => text.GetString()!)];
        Assert.Contains("Good lift!", texts);
        Assert.Contains(texts, text => text.StartsWith("Score: ", StringComparison.Ordinal));
        Assert.Contains("Playing = GoodLift", error.ToString());
    }

    /// <summary>
    /// Builds the ending beside the scene's own template, under the same parent, so it is laid out
    /// in the same place.
    /// </summary>
    private static Ending ShowBoard(TestGame game, int total)
    {
        game.GoTo(GC.SceneCorvelleWeightlifter);
        scnCorvelleWeightlifter scene = scnCorvelleWeightlifter.gameInstance!;
        Ending ending = Ending.Build((RectNode)scene.endingTemplate!.Parent!, scene);
        ending.ShowScoreboard(total);
        return ending;
    }

    [Fact]
    public void ATieWithTheBestRivalShowsThePlayersSecondAndTheArrowAfter10Point3Seconds()
    {
        TestGame game = TestGame.Start();
        // 2350 equals the best rival's score, and on a tie the rival keeps the higher row: ZUD
        // stays first and the player comes second.
        Ending ending = ShowBoard(game, 2350);
        Assert.Equal(2, ending.playerHighScoreRank);
        Assert.Equal(["ZUD", "YOU", "BRW"], ending.scoreEntryCells.Take(3).Select(cell => cell.initials!.Text));
        Assert.Equal(["2350", "2350", "2050", "1850", "1100", "650", "20"], ending.scoreEntryCells.Select(cell => cell.score!.Text));
        Assert.True(ending.scoreEntryCells[1].isPlayer);

        // The two waits straddle the moment the arrow appears: 10.2 seconds is just before 10.3,
        // and 10.4 just after.
        game.Wait(10.2);
        Assert.False(ending.downArrowShown);
        game.Wait(0.2);
        Assert.True(ending.downArrowShown);
        Assert.Equal(Ending.resultsPanelYEnd, ending.resultsPanel!.AnchoredY, 0.01f);
        Assert.True(ending.titleContainer!.AnchoredY >= ending.resultsPanel.AnchoredY + Ending.titleAndResultsYDistance - 0.01f);

        ending.ShowReward();
        game.Wait(9);
        Assert.Equal("Good", ending.rewardSuffix);
        Assert.Equal(CVString.Get("corvelleWeightlifter.endingResultGood"), ending.resultDescription!.Text);
        Assert.Equal(3, ending.resultDescription.Text.Split('\n').Length);
        Assert.True(ending.downArrowShown);
    }

    [Fact]
    public void BeatingTheBestRivalWinsAndEveryEndingHasThreeLinesInEveryLanguage()
    {
        TestGame game = TestGame.Start();
        // One point above the rival's 2350 is enough to move the player from second to first.
        Ending ending = ShowBoard(game, 2351);
        Assert.Equal(1, ending.playerHighScoreRank);
        Assert.Contains("2351", ending.boardNarration);
        Assert.Equal("Best", Ending.RewardFor(ending.playerHighScoreRank));
        foreach (Language language in CVString.AvailableLanguages)
        {
            CVString.ChangeLanguage(language);
            foreach (string suffix in new[] { "Best", "Good", "Bad" })
                Assert.Equal(3, CVString.Get("corvelleWeightlifter.endingResult" + suffix).Split('\n').Length);
        }
    }
}
