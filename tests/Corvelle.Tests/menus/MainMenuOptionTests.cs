using Corvelle.Core;
using Corvelle.Menus;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Menus;

public class MainMenuOptionTests
{
    [Fact]
    public void ASceneThatTheBuildLacksWarnsAndComesBackToTheTitle()
    {
        TestGame game = TestGame.Start();
        const string missing = "scnNoSuchPlace";
        Assert.False(SceneLoader.IsRegistered(missing));
        game.GoTo(GC.SceneMainMenu);
        game.PressPastTheTitle();

        scnBase.GoToScene(missing);
        game.Until(() => game.Messages(LogLevel.Warning).Any(message => message.Contains(missing)), within: 3);
        game.Until(() => game.SceneName == GC.SceneMainMenu && scnMenu.instance is not null, within: 3);
    }
}
