namespace Corvelle.Tests.Menus;

public class MainMenuOptionTests
{
    [Fact]
    public void AnOptionWhoseSceneTheBuildLacksIsShownAndChoosingItWarnsAndComesBackToTheTitle()
    {
        TestGame game = TestGame.Start();
        Assert.False(SceneLoader.IsRegistered(GC.SceneLevelEditor));
        game.GoTo(GC.SceneMainMenu);
        game.PressPastTheTitle();
        Assert.True(game.Shows(CVString.Get("mainMenu.levelEditor")));

        game.Press(Key.DownArrow);
        game.Press(Key.Space);
        game.Until(() => game.Messages(LogLevel.Warning).Any(message => message.Contains(GC.SceneLevelEditor)), within: 3);
        game.Until(() => game.SceneName == GC.SceneMainMenu && scnMenu.instance is not null, within: 3);
        Assert.NotEqual(GC.SceneLevelEditor, game.SceneName);
    }
}
