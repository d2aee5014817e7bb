/*
 * Drives the select screen with simulated taps and checks that the strip offers the hints that fit
 * the current step. Each test calls Open before it reads Scene, which throws until the screen is
 * up; Panel and ShownHints go through Scene at each use. TapAndSettle waits out what a key starts,
 * and AssertShows then compares the active hints, their order and the resting place of the strip.
 * The taps of a test build on one another, so their order cannot be changed freely.
 */
using Corvelle.CustomLevels;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.CustomLevels;

/// <summary>The strip of key hints of the select screen: which hints it shows at each step, and where it goes.</summary>
public class SelectKeyHintsTests
{
    /// <summary>
    /// Localization keys rather than shown texts, so the comparisons hold in any language.
    /// </summary>
    private const string Choose = "keyHints.choose", Search = "keyHints.search", Import = "keyHints.import";
    private const string Results = "keyHints.results", FullScreen = "pauseMenu.Fullscreen", Back = "keyHints.back";

    /// <summary>Long enough for a slide of the strip, and for the importer's hints, which wait for it to rise.</summary>
    private const double Settle = 1.2;

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so every test begins with its own
    /// started game.
    /// </summary>
    private readonly TestGame game = TestGame.Start();

    private scnCLS Scene => scnCLS.instance ?? throw new InvalidOperationException("The select screen is not up.");

    private KeyInfoPanel Panel => Scene.infoPanel;

    /// <summary>
    /// Keeps the order of shortcutKeyHelpers and drops the hints whose node is inactive, so a
    /// hidden hint does not count as shown.
    /// </summary>
    private string[] ShownHints => [.. Panel.shortcutKeyHelpers.Where(hint => hint.Node.Active).Select(hint => hint.localizationKey)];

    private void Open()
    {
        game.GoTo(GC.SceneCustomLevelSelect);
        game.Until(() => Scene.CanReceiveInput);
    }

    /// <summary>Taps a key and lets what it starts come to rest, pictures and songs read in the background included.</summary>
    private void TapAndSettle(Key key)
    {
        game.Tap(key);
        game.Wait(Settle);
        // The alternatives to canSelectLevel let the wait end in the ward, while a search is
        // typed, and in a library that has no level to select.
        game.Until(() => Scene.CanReceiveInput && (Scene.ShowingWard || Scene.canSelectLevel || Scene.searching || !Scene.hasLoadedAnyLevel));
        // One more slide, counted from the moment the screen is ready, so that a slide starting
        // only then is over before the strip is measured.
        game.Wait(KeyInfoPanel.InfoPanelToggleAnimDuration + 0.1);
    }

    /// <summary>The strip shows exactly these hints, in their order, and has come to rest on the screen at its full width.</summary>
    private void AssertShows(string where, params string[] hints)
    {
        // SequenceEqual fails on a missing, extra or misplaced hint, and the message lists what
        // was really shown.
        Assert.True(hints.SequenceEqual(ShownHints), where + ": " + string.Join(", ", ShownHints));
        float x = Panel.shortcutsPanel.rect.AnchoredX;
        Assert.True(x > 0, where + ": the strip is off the screen");
        // The target is asked of the panel again for the present hints, so a strip still sliding,
        // or resting at the place of an earlier set, fails.
        Assert.Equal(Panel.ShortcutsTargetX(forceHide: false), x, 0.01f);
    }

    [Fact]
    public void EachStepOfTheScreenShowsTheHintsOfTheKeysItTakes()
    {
        LevelPackages.WriteOpenedLevels("Alpha", "Beta");
        Open();
        // The first step taps nothing, so the strip has to come to rest here.
        game.Wait(KeyInfoPanel.InfoPanelToggleAnimDuration + 0.1);
        (string Step, Action Act, string[] Hints)[] steps =
        [
            ("ward", () => { }, [Choose, Import, Back]),
            ("library", () => TapAndSettle(Key.Return), [Choose, Search, Back]),
            ("selected", () => TapAndSettle(Key.Space), [Choose, Back]),
            ("deselected", () => TapAndSettle(Key.Escape), [Choose, Search, Back]),
            ("typing a search", () => TapAndSettle(Key.S), [Results, Back]),
            ("browsing its result", () => { game.Type("a"); TapAndSettle(Key.Return); }, [Choose, Search, Back]),
            ("a result selected", () => TapAndSettle(Key.Space), [Choose, Back]),
            ("typing again", () => TapAndSettle(Key.S), [Results, Back]),
            ("search left", () => TapAndSettle(Key.Escape), [Choose, Search, Back]),
            ("ward again", () => TapAndSettle(Key.Escape), [Choose, Import, Back]),
        ];

        // Each act starts from the state its predecessor left; a step added or moved changes what
        // the later keys do.
        foreach ((string step, Action act, string[] hints) in steps)
        {
            act();
            AssertShows(step, hints);
        }

        Assert.False(Scene.selectedLevel);
    }

    [Fact]
    public void TheImportersHintsComeOnlyOnceItHasRisenAndTheScreensComeBackWhenItHasGone()
    {
        Open();
        game.Tap(Key.I);
        // At this moment the importer already counts as showing while the strip still holds the
        // ward's hints; the longer wait further down covers the change.
        game.Wait(0.6);
        Assert.True(Scene.levelImporter.Showing);
        Assert.Equal([Choose, Import, Back], ShownHints);
        game.Wait(0.2 + KeyInfoPanel.InfoPanelToggleAnimDuration + 0.3);
        AssertShows("importer over the ward", FullScreen, Back);

        // While the address box is open F types into it, so only Back is offered; once it is closed, F is again.
        foreach ((Key key, bool open, string[] hints) in (ReadOnlySpan<(Key, bool, string[])>)[
            (Key.DownArrow, false, [FullScreen, Back]), (Key.Return, true, [Back]), (Key.Escape, false, [FullScreen, Back])])
        {
            // Down leaves the box closed, Return opens it, and Escape closes the box alone,
            // leaving the importer up.
            game.Tap(key);
            game.Wait(KeyInfoPanel.InfoPanelToggleAnimDuration + 0.2);
            Assert.Equal(open, Scene.levelImporter.UrlBoxOpen);
            AssertShows(open ? "address box open" : "address box closed", hints);
        }

        // With the address box closed, this Escape closes the importer itself. Its hints are still
        // there 0.15 seconds later.
        game.Tap(Key.Escape);
        game.Wait(0.15);
        Assert.Equal([FullScreen, Back], ShownHints);
        game.Wait(0.1 + KeyInfoPanel.InfoPanelToggleAnimDuration + 0.1);
        AssertShows("ward after the importer", Choose, Import, Back);

        // Over the empty library the importer opens from the tablet; closed, it gives the library's hints back.
        game.Wait(0.6);
        TapAndSettle(Key.UpArrow);
        TapAndSettle(Key.Return);
        AssertShows("empty library", Choose, Back);
        // From the top of the empty library's tablet, the first Down reaches the reload row and
        // the second the import row.
        TapAndSettle(Key.DownArrow);
        TapAndSettle(Key.DownArrow);
        Assert.Equal(LevelDetail.DetailOptionName.ImportLevels, Scene.detail.CurrentOption);
        TapAndSettle(Key.Return);
        AssertShows("importer over the library", FullScreen, Back);
        TapAndSettle(Key.Escape);
        Assert.False(Scene.levelImporter.Showing);
        // No import hint here: closing the importer led back to the library it was opened from,
        // not to the ward.
        AssertShows("empty library after the importer", Choose, Back);
    }

    [Fact]
    public void APadShowsOnlyTheHintsItHasButtonsFor_InItsGlyphs_AndTheKeyboardBringsTheOthersBack()
    {
        Open();
        game.Wait(KeyInfoPanel.InfoPanelToggleAnimDuration + 0.1);
        // Measured with the ward's three keyboard hints; the pad's two must give a smaller target,
        // and the keyboard's return this same one.
        float keyboardWidth = Panel.ShortcutsTargetX(forceHide: false);

        game.PlugPad(0, PadKind.Xbox);
        game.Tap(0, PadButton.DpadDown);
        game.Wait(KeyInfoPanel.InfoPanelToggleAnimDuration + 0.1);
        AssertShows("pad", Choose, Back);
        Assert.True(Panel.ShortcutsTargetX(forceHide: false) < keyboardWidth);
        // The same object is checked again after the keyboard returns, so the hint has to change
        // its controller type in place.
        KeyHelper choose = Panel.shortcutKeyHelpers.First(hint => hint.localizationKey == Choose);
        Assert.Equal(ControllerType.Xbox, choose.currentControllerType);
        // Same compares references, so the glyph has to be the very picture that KeyGlyphs hands
        // out.
        Assert.Same(KeyGlyphs.Picture("padA"), choose.buttons[0].background.Sprite);

        game.Tap(Key.DownArrow);
        game.Wait(KeyInfoPanel.InfoPanelToggleAnimDuration + 0.1);
        AssertShows("keyboard", Choose, Import, Back);
        Assert.Equal(ControllerType.Keyboard, choose.currentControllerType);
        Assert.Equal(keyboardWidth, Panel.ShortcutsTargetX(forceHide: false), 0.01f);
    }

    [Fact]
    public void StartingALevelDropsTheHintsByTheirPanelsHeight()
    {
        LevelPackages.WriteOpenedLevels("Drop");
        Open();
        TapAndSettle(Key.Return);
        TapAndSettle(Key.Space);
        Assert.True(Scene.selectedLevel);
        RectNode hints = Panel.rect;
        // Read before the start is pressed, because the drop changes AnchoredY.
        float rest = hints.AnchoredY;

        game.Tap(Key.Return);
        game.Wait(LevelDetail.PressedSpriteDuration + 0.7);
        Assert.True(Scene.detail.Departing);
        // Y grows upwards, so a drop by the panel's full height is a subtraction.
        Assert.Equal(rest - hints.Height, hints.AnchoredY, 0.01f);
        // The strip counts as gone when its top edge is no higher than the bottom edge of the
        // parent, give or take 0.01.
        float screenBottom = ((RectNode)hints.Parent!).WorldRect.Min.Y;
        Assert.True(Panel.shortcutsPanel.rect.WorldRect.Max.Y <= screenBottom + 0.01f, "The hints are still on the screen.");
    }
}
