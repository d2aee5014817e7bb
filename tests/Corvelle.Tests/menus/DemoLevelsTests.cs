/*
 * Runs the demo's level select as a player would meet it: ranks are stored, the scene is loaded,
 * and its objects are read or keys are pressed. One test measures the spotlight against the view,
 * one compares the visible entries with the ranks, and one walks from an entry through the heart
 * monitor into a level or back to the title. Ranks have to be stored before the scene is loaded,
 * because the row is read right after loading.
 */
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Gameplay;
using Corvelle.Menus;
using Corvelle.StoryMode;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Menus;

/// <summary>The demo's one-row select: what it shows for the player's ranks, and its way through the heart monitor.</summary>
public class DemoLevelsTests
{
    /// <summary>
    /// The five entries that show with no rank at all; the cases below only add to them.
    /// </summary>
    private static readonly string[] Row = ["DojoVirezarod", "Boss2", "Razizu", "VirezarodHard", "sleevePaint"];

    /// <summary>Ranks given, then the entries the row shows.</summary>
    private static readonly (string[] Passed, string[] Perfect, string[] Shown)[] Progress =
    [
        ([], [], Row),
        (["DojoVirezarod", "Boss2", "Razizu", "VirezarodHard"], [], [.. Row, "ArtExercise"]),
        ([], ["DojoVirezarod", "Boss2"], [.. Row, "fSweetheart"]),
        ([], ["DojoVirezarod", "Boss2", "Razizu", "VirezarodHard", "fSweetheart"], [.. Row, "fSweetheart", "Op10No4", "ArtExercise"]),
    ];

    /// <summary>
    /// The light stands low, at the patients' feet, yet its dark reaches both edges of the view, and its cone keeps the
    /// size it has on the hub.
    /// </summary>
    [Fact]
    public void TheLowSpotlightStillDarkensTheWholeView()
    {
        TestGame game = TestGame.Start();
        game.GoTo(GC.SceneDemoLevels);
        game.Wait(1);
        scrVfxControl vfx = CVBase.Vfx!;
        Node light = vfx.spotlight;
        Assert.True(light.Active && light.LocalY < 0);
        // The light is centred on its own position, so it covers LocalY plus and minus half its
        // height. Both edges of the view must fall within that span.
        float half = light.LocalScale.Y / 2;
        Assert.InRange(scrVfxControl.CVHeight / 2, light.LocalY - half, light.LocalY + half);
        Assert.InRange(-scrVfxControl.CVHeight / 2, light.LocalY - half, light.LocalY + half);
        Material cone = light.Get<MeshRenderer>()!.Material!;
        // Enlarging the light would enlarge its cone too. Scaling the texture by the same ratio
        // cancels that: a light 1.5 times the view's height needs a texture scale of 1.5.
        Assert.Equal(light.LocalScale.Y / scrVfxControl.CVHeight, cone.TextureScale.Y, 4);
    }

    [Fact]
    public void PassedAndPerfectLevelsBringOutTheBonusAndThePrizes()
    {
        TestGame game = TestGame.Start();
        foreach ((string[] passed, string[] perfect, string[] shown) in Progress)
        {
            // Ranks left from the round before would bring out extra entries, so each round starts
            // from none.
            Persistence.DeleteRankLevelData();
            foreach (string level in passed)
                Persistence.SetLevelRank(level, Rank.A, force: true);
            foreach (string level in perfect)
                Persistence.SetLevelRank(level, Rank.S, force: true);
            game.GoTo(GC.SceneDemoLevels);

            scnDemoLevels demo = scnDemoLevels.instance!;
            // The objects and the level names are parallel lists, so the index of an active object
            // gives its name. Both sides are sorted below, which leaves the order in the row
            // unchecked.
            string[] visible = [.. Enumerable.Range(0, demo.levelObjects1p.Count).Where(i => demo.levelObjects1p[i].Active).Select(i => scnDemoLevels.levels1p[i])];
            Assert.Equal(shown.Order(), visible.Order());
        }

        // The second store lowers the rank from S+ to S, and the text follows the stored value.
        Persistence.SetLevelRank("Boss2", Rank.Splus, force: true);
        Assert.Equal(CVString.Get("levelSelect.completed"), scnDemoLevels.RankText("Boss2"));
        Persistence.SetLevelRank("Boss2", Rank.S, force: true);
        Assert.Equal(CVString.Get("levelSelect.perfect"), scnDemoLevels.RankText("Boss2"));
    }

    [Fact]
    public void AnEntryOpensTheMonitor_WhoseStartPlaysIt_AndCancelClosesItThenWipesToTheTitle()
    {
        TestGame game = TestGame.Start();
        game.GoTo(GC.SceneDemoLevels);
        scnDemoLevels demo = scnDemoLevels.instance!;
        game.Wait(0.5);
        // One step right of the first entry stands Boss2.
        game.Press(Key.RightArrow);
        game.Step();
        game.Press(Key.Space);
        game.Wait(1);
        Assert.True(demo.heartMonitor.visible);
        Assert.Equal(Level.Boss2, demo.heartMonitor.level);

        game.Press(Key.Escape);
        game.Wait(0.5);
        Assert.False(demo.heartMonitor.visible);
        // The first cancel only closes the monitor, so the same scene must still be there. The
        // second one leaves it.
        Assert.Same(demo, scnDemoLevels.instance);
        game.Press(Key.Escape);
        game.Until(() => game.IsUp(GC.SceneMainMenu));
        // The bars must still cover the screen when the title comes up, or the change of scene
        // would be seen.
        Assert.True(BarTransition.screenCovered);

        game.GoTo(GC.SceneDemoLevels);
        game.Wait(0.5);
        game.Press(Key.Space);
        game.Wait(1);
        game.Press(Key.Space);
        game.Until(() => game.IsUp(GC.SceneGame), within: 5);
        Assert.Equal("Intro", scnGame.internalIdentifier);

        // The sleeve painting, last in the row, is no level, yet it too makes the hard boss forget its glitch.
        game.GoTo(GC.SceneDemoLevels);
        game.Wait(0.5);
        // One step left from the first entry wraps round to the last.
        game.Press(Key.LeftArrow);
        game.Step();
        game.Press(Key.Space);
        game.Wait(1);
        // The flag is raised with the monitor already open, so the clearing seen below comes from
        // starting, not from opening.
        Level_VirezarodHard.hasGlitched = true;
        game.Press(Key.Space);
        game.Until(() => game.IsUp(GC.SceneSleevePaint), within: 5);
        Assert.False(Level_VirezarodHard.hasGlitched);
    }
}
