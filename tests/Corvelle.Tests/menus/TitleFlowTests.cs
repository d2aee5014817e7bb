/*
 * Follows the way from the program's start to the first scene of a save slot, with the turnings it
 * can take. The tests start a game, press keys as a player would and watch the scene's name
 * change. Where a start leads depends on saved settings, chiefly whether calibration was done and
 * whether the slot is new, so these are set before the menu or the launch that reads them. The
 * static nextSceneName of the calibration scene carries where to go afterwards. The last two tests
 * cover the notice's font and the link taken from the command line.
 */
using Corvelle.Core;
using Corvelle.Gameplay;
using Corvelle.Menus;
using Corvelle.Platforms;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Menus;

public class TitleFlowTests
{
    [Fact]
    public void AFirstStartLeadsFromTheSplashThroughTheNoticeAndTheTitleToCalibration()
    {
        TestGame game = TestGame.Start();
        Assert.Equal(GC.SceneSplash, game.SceneName);
        // The ink is still missing on the splash and must be there by the logo scene, so it is
        // loaded in between.
        Assert.Null(CVBase.ink);
        game.Until(() => game.SceneName == GC.SceneLogo, within: 8);
        Assert.NotNull(CVBase.ink);
        // A first start puts the setup before the notice, so the line for continuing can be looked
        // for only when that is finished.
        FirstTimeSetupTests.FinishSetup(game);
        Assert.True(game.Shows(CVString.Get(scnLogo.ContinueKey)));

        game.Press(Key.Space);
        game.Press(Key.Space);
        game.Until(() => game.SceneName == GC.SceneMainMenu, within: 2);
        Assert.Equal(scnMenu.MenuSection.TitleScreen, scnMenu.instance!.section);
        Recording song = game.Record();
        game.Wait(3);
        // Any onset in these three seconds shows that the title screen plays its music.
        Assert.NotEmpty(song.Onsets());

        game.Press(Key.Space);
        Assert.Equal(scnMenu.MenuSection.MainMenu, scnMenu.instance.section);
        // The menu ignores keys during a slide, so each wait has to end before the next press.
        game.Wait(scnMenu.TitleSlideSeconds);
        game.Press(Key.Space);
        Assert.Equal(scnMenu.MenuSection.SlotMenu, scnMenu.instance.section);
        game.Wait(scnMenu.SlotSlideUnblockSeconds);
        Assert.True(game.Shows("0%"));

        // Right moves from slot 0 to slot 1; the first space selects that card and the second
        // starts it.
        game.Press(Key.RightArrow);
        game.Press(Key.Space);
        game.Press(Key.Space);
        game.Until(() => game.SceneName == GC.SceneCalibration, within: 2);
        Assert.Equal(1, Persistence.currentSlotIndex);
        Assert.Equal("", scnCalibration.nextSceneName);
    }

    /// <summary>
    /// The last column depends on the scene: for calibration it is the scene to follow, for the
    /// game the level's identifier, and for the hub it is not checked.
    /// </summary>
    public static TheoryData<bool, bool, string, string> SlotStarts => new()
    {
        { false, true, GC.SceneCalibration, "" },
        { false, false, GC.SceneCalibration, GC.SceneLevelSelect },
        { true, true, GC.SceneGame, nameof(Level.Intro) },
        { true, false, GC.SceneLevelSelect, "" },
    };

    /// <summary>
    /// Calibration comes first until it has been done once on this machine; then a slot's first game is the
    /// introduction and every later one the hub. The other slots are of the other kind, so the started one's counts.
    /// </summary>
    [Theory]
    [MemberData(nameof(SlotStarts))]
    public void StartingASlotGoesWhereItsStoryContinues(bool calibrated, bool firstGame, string scene, string next)
    {
        TestGame game = TestGame.Start();
        Persistence.SetDidCalibration(calibrated);
        for (int slot = 0; slot < Persistence.SlotCount; slot++)
        {
            Persistence.currentSlotIndex = slot;
            // Slot 1 gets firstGame and the rest its opposite: with firstGame false, slot 0
            // compares false with false and becomes a first game. The loop also ends with the last
            // slot current, so the 1 checked later comes from the menu.
            Persistence.SetFirstTimePlaying(firstGame == (slot == 1));
        }

        // A marker no start would write. It shows that calibration sets the name, even to an empty
        // one, and that the other starts leave it alone.
        scnCalibration.nextSceneName = "unchanged";
        game.GoTo(GC.SceneMainMenu);
        game.PressPastTheTitle();
        game.Press(Key.Space);
        game.Wait(scnMenu.SlotSlideUnblockSeconds);
        game.Press(Key.RightArrow);
        game.Press(Key.Space);
        game.Press(Key.Space);
        // A build without the hub asks for it all the same, and is told that it has no such scene.
        bool askedForMissing() => game.Messages(LogLevel.Warning).Contains($"There is no scene named {scene}.");
        game.Until(() => game.SceneName == scene || askedForMissing(), within: 3);

        // The missing scene warning excuses the hub alone; any other scene has to be reached.
        Assert.True(game.SceneName == scene || (scene == GC.SceneLevelSelect && askedForMissing()), game.SceneName);
        Assert.Equal(1, Persistence.currentSlotIndex);
        Assert.Equal(GC.SceneLevelSelect, scnBase.currentLevelSelect);
        if (scene == GC.SceneCalibration)
        {
            Assert.Equal(next, scnCalibration.nextSceneName);
        }
        else
        {
            Assert.Equal("unchanged", scnCalibration.nextSceneName);
        }

        if (scene == GC.SceneGame)
        {
            Assert.Equal(next, scnGame.internalIdentifier);
        }
    }

    [Fact]
    public void TheSplashFadesItsLogoInAndOutInSilence()
    {
        TestGame game = TestGame.Start();
        Recording sound = game.Record();
        game.Until(() => game.SceneName == GC.SceneLogo, within: 8);
        // The peak covers the whole way from the start to the logo scene, and exact zero allows
        // not even a faint sound.
        Assert.Equal(0, sound.Peak());
    }

    [Fact]
    public void ACalibratedPlayerWithoutStartUpWarningsNeverSeesTheNotice()
    {
        // TestGame.Start would launch before anything could be changed, so here the saves are
        // loaded, altered and written first, and the launch finds the player already calibrated.
        var game = new TestGame();
        game.LoadSavesOnly();
        Persistence.SetDidCalibration(true);
        Persistence.generalPrefs.Set(Persistence.ShowStartupWarningsKey, false);
        Persistence.SaveAll();
        game.Launch();
        game.Until(() => game.SceneName == GC.SceneLogo, within: 8);
        // The logo scene is still entered, but it has passed on to the main menu within two
        // frames, without a key.
        game.Step(2);
        Assert.Equal(GC.SceneMainMenu, game.SceneName);
    }

    [Fact]
    public void ASecondPressDuringTheFadeDoesNotLeaveTwice()
    {
        TestGame game = TestGame.Start();
        Persistence.SetDidCalibration(true);
        game.GoTo(GC.SceneLogo);
        game.Press(Key.Space);
        // Another key during the fade. A second departure would load the menu again, and the
        // instance kept below would be replaced within the second.
        game.Press(Key.Return);
        game.Until(() => game.SceneName == GC.SceneMainMenu, within: 2);
        scnMenu first = scnMenu.instance!;
        game.Wait(1);
        Assert.Same(first, scnMenu.instance);
    }

    [Fact]
    public void UpFromTheFirstOptionReachesCalibrationAboveQuitAndItComesBackToTheTitle()
    {
        TestGame game = TestGame.Start();
        game.GoTo(GC.SceneMainMenu);
        game.PressPastTheTitle();
        // The list wraps: up from the first option lands on quit at the end, and up again on
        // calibration. Started from here, calibration returns to the main menu instead of going on
        // to a slot.
        game.Press(Key.UpArrow);
        game.Press(Key.UpArrow);
        game.Press(Key.Space);
        game.Until(() => game.SceneName == GC.SceneCalibration, within: 3);
        Assert.Equal(GC.SceneMainMenu, scnCalibration.nextSceneName);
    }

    /// <summary>
    /// The setting's sense is reversed: true means fewer pixel letters. Japanese takes its own
    /// language's font even with pixel letters on.
    /// </summary>
    [Theory]
    [InlineData(Language.English, false, true)]
    [InlineData(Language.English, true, false)]
    [InlineData(Language.Japanese, false, false)]
    public void TheNoticeTakesThePixelFaceOnlyInLatinLanguagesWithPixelLettersOn(Language language, bool fewerPixelLetters, bool pixel)
    {
        TestGame game = TestGame.Start();
        Persistence.SetDidCalibration(true);
        Persistence.SetReducePixelFontUsage(fewerPixelLetters);
        CVString.ChangeLanguage(language);
        game.GoTo(GC.SceneLogo);
        scnLogo logo = SceneLoader.FindAll<scnLogo>().Single();
        Font expected = pixel ? CVBase.gc.latinFontPack.pixelFont.font : CVString.currentLanguageFont;
        Assert.All([logo.titleText!, logo.descriptionText!, logo.continueText!], text => Assert.Same(expected, text.Font));
        // Makes sure the two fonts differ: if the language's font were the pixel font, the rows
        // that expect false would fail here.
        Assert.Equal(pixel, logo.titleText!.Font == CVBase.gc.latinFontPack.pixelFont.font);
        Assert.True(logo.warningIcon!.Node.IsActive);
    }

    [Theory]
    [InlineData(new string[0], "")]
    [InlineData(new[] { "corvelle" }, "")]
    [InlineData(new[] { "/opt/corvelle/corvelle", "--debug" }, "")]
    [InlineData(new[] { "corvelle.exe", "corvelle://example.org/level.zip" }, "example.org/level.zip")]
    [InlineData(new[] { "Corvelle://a", "corvelle://b" }, "a")]
    [InlineData(new[] { "corvelle:pack" }, "corvelle:pack")]
    [InlineData(new[] { "corvelle://corvelle://x" }, "x")]
    public void OnlyALinkOfTheGamesSchemeIsTakenFromTheCommandLine(string[] arguments, string expected) =>
        Assert.Equal(expected, UrlProtocolHandler.GetArgument(arguments));
}
