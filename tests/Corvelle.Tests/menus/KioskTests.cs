using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Effects;
using Corvelle.Menus;
using Corvelle.StoryMode;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Menus;

/// <summary>The fair's kiosk: its menu reached from the title, its rows, its reset, and its restart after a visitor leaves.</summary>
public class KioskTests
{
    /// <summary>Frames of the long waits: the timer counts real seconds, and nothing here is drawn.</summary>
    private static readonly SteppingOptions Slow = new() { FramesPerSecond = 30 };

    /// <summary>The slide between two screens, with room to spare.</summary>
    private const double Slide = 0.8;

    /// <summary>About half the width of a person's figure.</summary>
    private const float WalkerHalfWidth = 12;

    [Fact]
    public void TheTitlesKioskOptionOpensTheKiosk_WhoseRowsKeepTheirSecrets_AndWhoseResetAsksTwice()
    {
        CVPluginsUtils.InstallFolder = TestScope.TempFolder();
        TestGame game = TestGame.Start();
        game.GoTo(GC.SceneMainMenu);
        game.PressPastTheTitle();
        for (int i = 0; i < Array.IndexOf(scnMenu.OptionNames, "expoMode"); i++)
            game.Press(Key.DownArrow);
        game.Press(Key.Space);
        game.Until(() => scnExpoMenu.instance is not null);
        game.Wait(Slide);
        Assert.True(CVC.booth);
        Assert.Equal(0, Persistence.currentSlotIndex);

        Persistence.SetLevelRank(Level.Boss2, Rank.A, force: true);
        scnExpoMenu menu = scnExpoMenu.instance!;
        StepTo(game, menu, 7);
        game.Press(Key.Space);
        Assert.Equal(CVString.Get("expo.options.startAfreshWarning"), menu.introMenu!.tip!.Text);

        // A step away and back disarms the reset: the next choice only warns again.
        game.Press(Key.RightArrow);
        Assert.Equal(menu.defaultInstructions, menu.introMenu.tip.Text);
        game.Press(Key.LeftArrow);
        game.Press(Key.Space);
        Assert.Same(menu, scnExpoMenu.instance);
        Assert.Equal(Rank.A, Persistence.GetLevelRank(Level.Boss2));

        game.Press(Key.Space);
        game.Until(() => scnExpoMenu.instance is { } reopened && reopened != menu);
        Assert.False(Persistence.GetLevelRank(Level.Boss2).passed);

        menu = scnExpoMenu.instance!;
        game.Wait(Slide);
        StepTo(game, menu, 4);
        game.Press(Key.Space);
        Assert.Equal(scnExpoMenu.TextSwitchSelection.Language, menu.textSwitchSelection);
        Assert.Equal(scnExpoMenu.LanguageName(CVString.language), menu.textSwitch!.options[menu.textSwitch.currentOption]);
        game.Press(Key.Escape);
        Assert.Equal(scnExpoMenu.TextSwitchSelection.MainSelection, menu.textSwitchSelection);
        Assert.Equal(4, menu.textSwitch.currentOption);
        StepTo(game, menu, 0);
        game.Press(Key.Space);
        game.Wait(Slide);
        game.Press(Key.Space);
        game.Wait(Slide);
        Assert.Equal(menu.onePlayerScene, menu.currentScene);
        Assert.Equal([0, 1, 2, 3, 4, 5], ShownEntries(menu.levelObjects1p));
        game.Press(Key.LeftArrow);
        game.Step();
        Assert.Equal(5, menu.levelSelected1p);
        Assert.Equal(CVString.Get("expo.sleevePaint"), menu.mOnePlayerLevelDescription.Text);

        game.Press(Key.Escape);
        OpenTwoPlayerRow(game, menu);
        Assert.Equal([0, 1, 2, 3, 4, 6], ShownEntries(menu.levelObjects2p));
        game.Press(Key.LeftArrow);
        game.Step();
        Assert.Equal(6, menu.levelSelected2p);

        // Left alone, the music sinks towards a murmur; the next key brings it back at once.
        game.Wait(8);
        Assert.InRange(Mixer.Main.Volume, scnExpoMenu.LowVolume, 0.4f);
        game.Press(Key.RightArrow);
        game.Wait(0.3);
        Assert.Equal(scnExpoMenu.FullVolume, Mixer.Main.Volume, 0.01f);
    }

    [Fact]
    public void WhatTheKioskLeadsToHearsTheSoundAtFullVolume_ThoughTheIntroHadLetItSink()
    {
        CVPluginsUtils.InstallFolder = TestScope.TempFolder();
        TestGame game = TestGame.Start(Slow);
        game.GoTo(GC.SceneExpoLevelSelect);
        game.Wait(8);
        Assert.True(Mixer.Main.Volume < 0.5f);

        game.Press(Key.LeftControl, Key.LeftShift, Key.X);
        game.Until(() => scnMenu.instance is not null);
        Assert.Equal(scnExpoMenu.FullVolume, Mixer.Main.Volume);
    }

    [Fact]
    public void TheStaffsCombinationsWorkOnlyInDebugMode()
    {
        CVPluginsUtils.InstallFolder = TestScope.TempFolder();
        TestGame game = TestGame.Start(Slow);
        game.GoTo(GC.SceneExpoLevelSelect);
        game.Wait(Slide);
        game.Press(Key.LeftControl, Key.LeftShift, Key.M);
        game.Press(Key.LeftControl, Key.LeftShift, Key.E);
        game.Wait(1);
        Assert.NotNull(scnExpoMenu.instance);
        Assert.False(gm.soft);

        DebugSettings.instance.Debug = true;
        game.Press(Key.LeftControl, Key.LeftShift, Key.M);
        Assert.True(gm.soft);
        game.Press(Key.LeftControl, Key.LeftShift, Key.E);
        game.Until(() => scnEditor.instance is not null);
    }

    /// <summary>
    /// The sleeve painting forgets the hard boss's glitch as a level would, leads back straight to the two-player screen,
    /// and "full game" leaves the kiosk with every level at A in the third slot.
    /// </summary>
    [Fact]
    public void TheSleevePaintingLeadsBackToTheTwoPlayerScreen_AndFullGameRanksEveryLevelAInTheThirdSlot()
    {
        CVPluginsUtils.InstallFolder = TestScope.TempFolder();
        TestGame game = TestGame.Start();
        game.GoTo(GC.SceneExpoLevelSelect);
        scnExpoMenu menu = scnExpoMenu.instance!;
        // No walker of a row comes to stand beside a figure of themselves, or where it would stand half out of view.
        Assert.Equal(2, menu.walkingCharacters.Count);
        float edge = CVUtils.CVFullNativeResolution.X / 2 - WalkerHalfWidth;
        foreach (WalkingSelectableCharacter walker in menu.walkingCharacters)
        {
            bool onePlayer = walker.Node.Parent == menu.onePlayerScene;
            Assert.DoesNotContain(walker.character, (onePlayer ? scnExpoMenu.levels1p : menu.levels2p).Select(ExpoEntry.PatientOf));
            List<Node> entries = onePlayer ? menu.levelObjects1p : menu.levelObjects2p;
            Assert.Equal(entries.Count, walker.dayDestinations.Count);
            for (int i = 0; i < entries.Count; i++)
                Assert.InRange(entries[i].LocalX + walker.dayDestinations[i].offset.X, -edge, edge);
        }

        game.Wait(Slide);
        game.Press(Key.Space);
        OpenTwoPlayerRow(game, menu);
        game.Press(Key.LeftArrow);
        game.Step();
        Assert.Equal(scnExpoMenu.sleevePaintId, menu.levels2p[menu.levelSelected2p]);

        Level_VirezarodHard.hasGlitched = true;
        game.Press(Key.Space);
        game.Until(() => game.IsUp(GC.SceneSleevePaint), within: 5);
        Assert.False(Level_VirezarodHard.hasGlitched);

        scnBase.GoToScene(GC.SceneExpoLevelSelect);
        game.Until(() => scnExpoMenu.instance is { } back && back != menu);
        menu = scnExpoMenu.instance!;
        game.Step(2);
        Assert.Equal(menu.twoPlayerScene, menu.currentScene);

        game.Press(Key.Escape);
        game.Wait(Slide);
        game.Press(Key.Escape);
        game.Wait(Slide);
        Assert.Equal(menu.introScene, menu.currentScene);
        StepTo(game, menu, 8);
        game.Press(Key.Space);
        game.Until(() => scnMenu.instance is not null);
        Assert.False(CVC.booth);
        Persistence.currentSlotIndex = 2;
        Assert.All(Enum.GetValues<Level>().Where(level => level != Level.None), level => Assert.Equal(Rank.A, Persistence.GetLevelRank(level)));

        // The kiosk's own slot, with and without its prefix, stays as the visitors left it.
        Persistence.currentSlotIndex = 0;
        Assert.False(Persistence.GetLevelRank(Level.Boss2).passed);
        CVC.booth = true;
        Assert.False(Persistence.GetLevelRank(Level.Boss2).passed);
        CVC.booth = false;
    }

    private static scrGameManager gm => scrGameManager.instance!;

    /// <summary>Steps the intro's switch to an option with the right arrow.</summary>
    private static void StepTo(TestGame game, scnExpoMenu menu, int option)
    {
        while (menu.textSwitch!.currentOption != option)
            game.Press(Key.RightArrow);
    }

    /// <summary>From the players screen, once the row just left has slid away: the two-player row, chosen and slid in.</summary>
    private static void OpenTwoPlayerRow(TestGame game, scnExpoMenu menu)
    {
        game.Wait(Slide);
        game.Press(Key.RightArrow);
        game.Press(Key.Space);
        game.Wait(Slide);
        Assert.Equal(menu.twoPlayerScene, menu.currentScene);
    }

    private static int[] ShownEntries(List<Node> entries) => [.. Enumerable.Range(0, entries.Count).Where(i => entries[i].Active)];

    [Theory]
    [InlineData("0.5", true)]
    [InlineData("0", false)]
    [InlineData(null, false)]
    public void LeftAloneForTheFilesMinutes_TheKioskStartsAfreshOnce(string? minutes, bool restarts)
    {
        string install = CVPluginsUtils.InstallFolder = TestScope.TempFolder();
        string file = Path.Join(install, BoothTimer.InactivityFileName);
        if (minutes is not null)
            File.WriteAllText(file, minutes);
        TestGame game = TestGame.Start(Slow);
        game.GoTo(GC.SceneExpoLevelSelect);
        Assert.True(File.Exists(file));
        if (minutes is null)
            Assert.Equal("5"u8.ToArray(), File.ReadAllBytes(file));

        Persistence.SetLevelRank(Level.Boss2, Rank.A, force: true);
        scnExpoMenu first = scnExpoMenu.instance!;
        game.Wait(40);
        Assert.Same(first, scnExpoMenu.instance);

        game.Press(Key.RightArrow);
        game.Wait(29);
        Assert.Same(first, scnExpoMenu.instance);
        game.Wait(2);
        Assert.Equal(restarts, scnExpoMenu.instance != first);
        Assert.Equal(!restarts, Persistence.GetLevelRank(Level.Boss2).passed);

        // Once restarted, the kiosk waits for the next visitor's first key.
        scnExpoMenu second = scnExpoMenu.instance!;
        game.Wait(40);
        Assert.Same(second, scnExpoMenu.instance);
    }
}
