/*
 * Starts the game, passes the title and checks the main menu in two ways: how its options panel is
 * laid out, and how it recovers when a scene cannot be loaded. Each test starts its own TestGame
 * and must press past the title before looking at the menu. The layout test compares world
 * rectangles of live nodes, so it waits a second first.
 */
using Corvelle.Core;
using Corvelle.Menus;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Menus;

public class MainMenuOptionTests
{
    /// <summary>
    /// The title's ten options fit their panel, which keeps clear of the key hints and of the screen's edges, in the
    /// languages whose options or hints run longest and in one of wide letters.
    /// </summary>
    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.Polish)]
    [InlineData(Language.Japanese)]
    [InlineData(Language.Portuguese)]
    public void TheOptionsPanelHoldsEveryOptionAndKeepsClearOfTheKeyHints(Language language)
    {
        TestGame game = TestGame.Start();
        CVString.ChangeLanguage(language);
        game.GoTo(GC.SceneMainMenu);
        game.PressPastTheTitle();
        game.Wait(1);

        var list = (RectNode)SceneLoader.Find("Options")!;
        Rect panel = ((RectNode)list.Parent!).WorldRect;
        Rect hints = KeyInfoPanel.instance!.shortcutsPanel.rect.WorldRect;
        Rect screen = ((RectNode)scnMenu.instance!.Node).WorldRect;
        // Hints with no width would let the overlap check below pass without proving anything.
        Assert.True(hints.Width > 0);
        // Two rectangles overlap only if they do so on both axes. The comparisons are strict, so a
        // panel ending at 100 beside hints starting at 100 counts as clear.
        bool overlaps = panel.X < hints.Right && hints.X < panel.Right && panel.Y < hints.Top && hints.Y < panel.Top;
        Assert.False(overlaps, $"The options panel ({panel}) lies on the key hints ({hints}).");
        // Taking the panel's width off the upper bound keeps its right edge on screen as well as
        // its left.
        Assert.InRange(panel.X, screen.X, screen.Right - panel.Width);
        Assert.InRange(panel.Y, screen.Y, screen.Top - panel.Height);
        List<Label> options = [.. list.GetAllInChildren<Label>(includeInactive: false)];
        Assert.Equal(scnMenu.OptionNames.Length, options.Count);
        Assert.All(options, option => Assert.InRange(option.PreferredWidth, 1, list.Width));
    }

    [Fact]
    public void ASceneThatTheBuildLacksWarnsAndComesBackToTheTitle()
    {
        TestGame game = TestGame.Start();
        const string missing = "scnNoSuchPlace";
        Assert.False(SceneLoader.IsRegistered(missing));
        game.GoTo(GC.SceneMainMenu);
        game.PressPastTheTitle();

        scnBase.GoToScene(missing);
        // The warning is awaited first because the game already stands on the main menu, where the
        // next condition could hold before the failed load has even begun.
        game.Until(() => game.Messages(LogLevel.Warning).Any(message => message.Contains(missing)), within: 3);
        game.Until(() => game.SceneName == GC.SceneMainMenu && scnMenu.instance is not null, within: 3);
    }
}
