namespace Corvelle.Tests.Menus;

public class MainMenuOptionTests
{
    [Fact]
    public void AnOptionWhoseSceneTheBuildLacksIsLeftOutAndTheNextOneIsChosenAFrameAfterTheMove()
    {
        TestGame game = TestGame.Start();
        Assert.False(SceneLoader.IsRegistered(GC.SceneLevelEditor));
        Assert.DoesNotContain("levelEditor", scnMenu.OptionNames);
        game.GoTo(GC.SceneMainMenu);
        game.Press(Key.Space);
        Assert.False(game.Shows(CVString.Get("mainMenu.levelEditor")));

        game.Press(Key.DownArrow);
        game.Press(Key.Space);
        game.Until(() => game.SceneName == GC.SceneCustomLevelSelect, within: 2);
    }
}
