/*
 * Plays a boss level for two, cracks one patient's heart a little and measures how much of each
 * health bar is painted, as a share of the bar's parent.
 */
using Corvelle.Core;
using Corvelle.Gameplay;

namespace Corvelle.Tests.Gameplay;

public class HealthBarTests
{
    [Fact]
    public void EachPatientsBarIsFilledAsFarAsItsHealthGoes()
    {
        var level = new TestLevel { Rows = TestLevel.Row(0) + TestLevel.Row(1, player: CVPlayer.P2) };
        TestGame game = TestGame.Play(level, twoPlayers: true);
        game.At(2, 3);
        HPBarController bars = game.Scene.hpController;
        // Made a boss level before the bars are shown, and the second's wait below lets them
        // settle before they are measured.
        game.Scene.currentLevel.levelType = LevelType.Boss;
        bars.Show(true);
        game.Scene.rows[0].ent!.CrackAdvance(2);
        game.Wait(1);
        TestScope.KeepScreenshot("health-bars", Pictures.EncodePng(Screen.Capture()));

        // Of ten mistakes that crack a heart, P1 has made two.
        Assert.Equal((0.8f, 1f), (Filled(bars.player1HP), Filled(bars.player2HP)), Tolerance);
    }

    /// <summary>
    /// Compares both shares at once, each to within 0.02, as painted widths need not come to
    /// exactly 0.8.
    /// </summary>
    private static IEqualityComparer<(float, float)> Tolerance { get; } = EqualityComparer<(float, float)>.Create(
        (a, b) => MathF.Abs(a.Item1 - b.Item1) < 0.02f && MathF.Abs(a.Item2 - b.Item2) < 0.02f);

    /// <summary>How much of its trough a bar's paint covers.</summary>
    private static float Filled(HPBar bar) => ((RectNode)bar.bar.Node).Width / ((RectNode)bar.fill.Parent!).Width;
}
