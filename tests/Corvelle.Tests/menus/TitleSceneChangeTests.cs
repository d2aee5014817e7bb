/*
 * Drives the main menu with simulated keys, clicks and game time, and checks how it changes scene,
 * opens a web link, restarts its song, slides to the settings and takes a choice. Most tests go
 * through FocusOption, which loads the menu, gets past the title and walks down to an option; they
 * then press a key and look at the state on both sides of a duration. xUnit builds a new instance
 * for each test, so each one starts its own game.
 */
using Corvelle.Core;
using Corvelle.Gameplay;
using Corvelle.Menus;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Menus;

public class TitleSceneChangeTests
{
    private readonly TestGame game = TestGame.Start();

    /// <summary>
    /// Looked up on each use, so after a scene change it no longer gives the earlier menu; a test
    /// that needs that one keeps its own reference.
    /// </summary>
    private static scnMenu Menu => scnMenu.instance!;

    private static MenuList Options => SceneLoader.FindAll<MenuList>().Single(list => list.Node.Name == "Options");

    /// <summary>Moves the focus down to an option of the main menu.</summary>
    private void FocusOption(string option)
    {
        game.GoTo(GC.SceneMainMenu);
        game.PressPastTheTitle();
        // One press per index step, so the focus has to start on the first option. A name that is
        // not in the list gives -1 and no press at all.
        for (int i = 0; i < Array.IndexOf(scnMenu.OptionNames, option); i++)
        {
            game.Press(Key.DownArrow);
        }
    }

    [Theory]
    [InlineData(true, scnMenu.FastSceneFadeSeconds)]
    [InlineData(false, scnMenu.SceneFadeSeconds)]
    public void LeavingTheTitleFadesToBlackForTheMenuSpeedAndResetsTheLevelSpeedOnlyThen(bool fastMenu, float seconds)
    {
        Persistence.SetFastMenu(fastMenu);
        scnGame.levelSpeed = GC.ChiliLevelSpeed;
        FocusOption("calibration");
        game.Press(Key.Space);
        Assert.True(Menu.transitioningToAnotherScene);
        scnMenu fading = Menu;

        // Neither another key nor a second request may divert the fade: the scene reached below is
        // still calibration.
        game.Press(Key.UpArrow);
        fading.TransitionToScene(GC.SceneCustomLevelSelect);
        // Stops 0.1 s short of the fade's end; the 0.2 s wait further down then lands 0.1 s past
        // it.
        game.Wait(seconds - 0.1);
        Assert.Same(fading, scnMenu.instance);
        Assert.Equal(GC.ChiliLevelSpeed, scnGame.levelSpeed);

        game.Wait(0.2);
        Assert.Equal(GC.SceneCalibration, game.SceneName);
        Assert.Equal(GC.NormalLevelSpeed, scnGame.levelSpeed);
    }

    [Fact]
    public void TheMusicOptionOpensTheSoundtracksWebPageInTheBrowser()
    {
        var opened = new List<string>();
        // Records the address in place of opening a browser, and returns true as the call's
        // result.
        CVUtils.browser = address =>
        {
            opened.Add(address);
            return true;
        };
        Assert.Contains("music", scnMenu.OptionNames);
        FocusOption("music");
        game.Press(Key.Space);

        string link = CVString.Get("mainMenu.musicLink");
        Assert.StartsWith("https://", link, StringComparison.Ordinal);
        // The expected address goes through Uri because that may normalise the text. The
        // one-element list also fails on a second opening.
        Assert.Equal([new Uri(link).AbsoluteUri], opened);
        Assert.False(Menu.transitioningToAnotherScene);
    }

    [Fact]
    public void TheSongStartsAgainEverySeventeenBarsFromTheEighteenthButNeverAsItBegins()
    {
        // 18 + 17 = 35 and 35 + 17 = 52; the next, 69, lies beyond the 60 bars tried.
        int[] replays = [.. Enumerable.Range(1, 60).Where(scnMenu.IsSongReplayBar)];
        Assert.Equal([18, 35, 52], replays);

        game.GoTo(GC.SceneMainMenu);
        scrConductor conductor = CVBase.conductor;
        Voice? first = Menu.song;
        Assert.NotNull(first);
        game.Until(() => conductor.barNumber == 17, within: 60);
        Assert.Same(first, Menu.song);
        game.Until(() => conductor.barNumber == 18, within: 5);
        Assert.NotSame(first, Menu.song);

        Voice? second = Menu.song;
        Menu.TransitionToScene(GC.SceneCalibration);
        // Called by hand, since no game time passes here. With a transition under way it must not
        // replace the song's voice.
        Menu.OnPreBar();
        Assert.Same(second, Menu.song);
    }

    [Fact]
    public void TheSettingsSlideTheMenuAsideAndTheTitleListensAgainOnlyWhenItIsBack()
    {
        FocusOption("settings");
        game.Press(Key.Space);
        Assert.True(Menu.showingPauseMenu);
        CVPauseMenu settings = Menu.pauseMenu!;
        game.Until(() => !CVPauseMenu.inputsLocked && settings.currentMode is not null, within: 2);
        game.Wait(settings.toggleAnimDuration);
        // Three parents above the option list is the node that slides; it rests at X 0 and stands
        // at minus ratioDistance while the settings are open.
        RectNode mainMenu = (RectNode)Options.Node.Parent!.Parent!.Parent!;
        Assert.Equal(-Menu.ratioDistance, mainMenu.AnchoredPosition.X, 0.5f);

        settings.Hide();
        int focused = Options.focused;
        // Hide only begins the slide back, so this key arrives while the settings still count as
        // showing and must not move the focus.
        game.Press(Key.DownArrow);
        Assert.True(Menu.showingPauseMenu);
        Assert.Equal(focused, Options.focused);
        Assert.Equal(scnMenu.MenuSection.MainMenu, Menu.section);

        game.Wait(settings.toggleAnimDuration);
        Assert.False(Menu.showingPauseMenu);
        Assert.Equal(0, mainMenu.AnchoredPosition.X, 0.5f);
        game.Press(Key.DownArrow);
        Assert.Equal(focused + 1, Options.focused);
    }

    [Fact]
    public void SettingsClosedWhileTheySlideInGiveTheTitleItsKeysOnlyOnceTheCameraIsHome()
    {
        FocusOption("settings");
        float home = Menu.wardCameraX;
        game.Press(Key.Space);
        CVPauseMenu settings = Menu.pauseMenu!;
        float slide = settings.toggleAnimDuration;
        // Half a slide before Hide and 0.6 after it make 1.1 slides since opening but only 0.6
        // since closing.
        game.Wait(slide / 2);
        settings.Hide();

        // The slide in would have ended by now, and the slide back has not.
        game.Wait(slide * 0.6);
        Assert.True(Menu.showingPauseMenu);
        Assert.True(Math.Abs(Menu.wardCameraX - home) > 1);
        int focused = Options.focused;
        game.Press(Key.DownArrow);
        Assert.Equal(focused, Options.focused);

        game.Wait(slide);
        Assert.False(Menu.showingPauseMenu);
        Assert.Equal(home, Menu.wardCameraX, 0.01f);
    }

    [Fact]
    public void AClickOnAnOptionCountsOnlyOnceTheMenuTakesKeys()
    {
        game.GoTo(GC.SceneMainMenu);
        game.Step(2);
        game.Press(Key.Space);
        Label credits = Options.LabelAt(Array.IndexOf(scnMenu.OptionNames, "credits"));
        // Partway through the slide the section already reads MainMenu, so only changingSection
        // tells that clicks are still refused.
        game.Wait(scnMenu.TitleSlideSeconds * 0.6);
        Assert.True(Menu.changingSection);
        ClickOn(credits.Box);
        Assert.Equal(scnMenu.MenuSection.MainMenu, Menu.section);
        Assert.Equal(0, Options.focused);

        game.Wait(scnMenu.TitleSlideSeconds);
        ClickOn(credits.Box);
        Assert.Equal(scnMenu.MenuSection.Credits, Menu.section);
    }

    [Fact]
    public void EitherPlayersPressChoosesAnOption()
    {
        FocusOption("credits");
        // Here T does what Space does in the other tests.
        game.Press(Key.T);
        Assert.Equal(scnMenu.MenuSection.Credits, Menu.section);
    }

    private void ClickOn(RectNode box)
    {
        Vector2 centre = box.ToScreen(box.Rect.Center);
        // ToScreen measures Y from the bottom and Click takes it from the top, hence the flip.
        game.Click(centre.X, Screen.Height - centre.Y);
        game.DrainInput();
    }
}
