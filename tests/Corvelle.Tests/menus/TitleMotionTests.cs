/*
 * Checks how the main menu moves and speaks: its camera, sliding sections, drifting ward, layout,
 * key hints, fonts and narration. Most tests load the menu, press past the title and wait for a
 * slide, using the menu's own durations, before they measure a position or press again. That wait
 * matters because keys are dropped while a section changes. Positions are compared in two
 * measures, stage units for the camera and the cellar, canvas units for the menu's panels, and
 * only the second follow the window's size.
 */
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Menus;
using Corvelle.Stages;
using Corvelle.Timing;
using static Corvelle.Core.NarrationActionName;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Menus;

public class TitleMotionTests
{
    /// <summary>
    /// Order counts, since the arrays are compared item by item. The title screen's empty row means
    /// that it announces no keys itself; the instructions that follow it do.
    /// </summary>
    public static TheoryData<scnMenu.Utterance, NarrationActionName[]> NarrationRows => new()
    {
        { scnMenu.Utterance.TitleScreen, [] },
        { scnMenu.Utterance.TitleInstructions, [ForContextInstructions, ToRepeatLastMessage, ToToggleNarration] },
        { scnMenu.Utterance.TitleInstructionsOnEntry, [ForContextInstructions, ToRepeatLastMessage, ToToggleNarration] },
        { scnMenu.Utterance.OptionOnEntry, [ToNavigateVertical, ToSelect, ToGoBack, ForContextInstructions, ToRepeatLastMessage, ToToggleNarration] },
        { scnMenu.Utterance.OptionOnMove, [ToNavigateVertical, ToSelect, ToGoBack] },
        { scnMenu.Utterance.SlotDescription, [ToSelect, ToNavigateHorizontal, ToGoBack] },
        { scnMenu.Utterance.SlotSelected, [ToCopyOrEraseSaveFile, ToGoBack] },
        { scnMenu.Utterance.SlotActionCopy, [ToConfirm, ToNavigateHorizontal, ToCancelCopy, ToGoBack] },
        { scnMenu.Utterance.SlotActionErase, [ToConfirm, ToNavigateHorizontal, ToCancelErase, ToGoBack] },
        { scnMenu.Utterance.SlotActionOnClosingConfirmation, [ToConfirm, ToNavigateHorizontal, ToCancelErase, ToGoBack] },
        { scnMenu.Utterance.EraseCancelOnOpening, [ToCancelSpace, ToEraseSlot, ToGoBack] },
        { scnMenu.Utterance.EraseCancelOnMovingLeft, [ToConfirm, ToEraseSlot, ToGoBack] },
        { scnMenu.Utterance.EraseConfirmOnMovingRight, [ToConfirm, ToGoBack] },
        { scnMenu.Utterance.CopyConfirmLine, [ToNavigateHorizontal, ToGoBack] },
    };

    [Theory]
    [MemberData(nameof(NarrationRows))]
    public void EachUtteranceAnnouncesItsActionsInOrder(scnMenu.Utterance utterance, NarrationActionName[] actions) =>
        Assert.Equal(actions, scnMenu.NarrationActions[utterance]);

    [Fact]
    public void TheTitleIsAnnouncedOnceAndTheMenuTellsItsKeysInFullOnArrivalAndBrieflyOnAMove()
    {
        TestGame game = TestGame.Start();
        game.GoTo(GC.SceneMainMenu);
        game.Step(2);
        scnMenu menu = scnMenu.instance!;
        string press = CVString.Get("mainMenu.pressAnyButton");
        Assert.True(menu.saidFirstText);
        Assert.Equal(Hints(press, ForContextInstructions, ToRepeatLastMessage, ToToggleNarration), Narration.instructionSpeech);

        game.Press(Key.Space);
        Assert.Contains(CVString.Get("mainMenu.storyMode"), Narration.currentSpeech, StringComparison.Ordinal);
        Assert.Equal(Hints("", ToNavigateVertical, ToSelect, ToGoBack, ForContextInstructions, ToRepeatLastMessage, ToToggleNarration), Narration.instructionSpeech);

        game.Wait(0.5);
        game.Press(Key.DownArrow);
        Assert.Equal(Hints("", ToNavigateVertical, ToSelect, ToGoBack), Narration.instructionSpeech);
    }

    /// <summary>The instructions as the narration composes them from a text and actions.</summary>
    private static string Hints(string speech, params NarrationActionName[] actions)
    {
        Narration.SetInstructions(speech, actions);
        return Narration.instructionSpeech;
    }

    [Fact]
    public void TheWardDriftsAndTurnsAtEachEnd()
    {
        TestGame game = TestGame.Start();
        game.GoTo(GC.SceneMainMenu);
        scnMenu menu = scnMenu.instance!;
        // Three seconds of drift from the left end cover between 2.5 and 3.1 units, so the ward
        // moves at about one unit per second.
        game.Wait(3);
        Assert.InRange(menu.wardX, scnMenu.minWardX + 2.5f, scnMenu.minWardX + 3.1f);

        // Puts the ward half a unit before the right end. The next step of 1 would pass the end,
        // so the ward turns there and takes the whole step back from it: it lands at the end minus
        // 1, where a mirrored path would give minus 0.5.
        menu.ScrollWard(scnMenu.maxWardX - menu.wardX - 0.5f);
        menu.ScrollWard(1);
        Assert.Equal(scnMenu.maxWardX - 1, menu.wardX, 0.01f);
        Assert.Equal(-1, menu.wardScrollingSpeed);

        // The speed is now -1, so a positive amount moves left. This stops half a unit from the
        // left end, and the next step turns in the same way, to the start plus 1.
        menu.ScrollWard(menu.wardX - scnMenu.minWardX - 0.5f);
        menu.ScrollWard(1);
        Assert.Equal(scnMenu.minWardX + 1, menu.wardX, 0.01f);
        Assert.Equal(1, menu.wardScrollingSpeed);
    }

    [Fact]
    public void TheCameraGoesDownToTheBasementForTheSlotsAndBackUpForTheMenu()
    {
        TestGame game = TestGame.Start();
        game.GoTo(GC.SceneMainMenu);
        scnMenu menu = scnMenu.instance!;
        Assert.Equal(scnMenu.WardCameraY, menu.wardCameraY);
        game.PressPastTheTitle();
        game.Press(Key.Space);
        game.Wait(scnMenu.SlotSlideSeconds);
        // The slots lie exactly one stage height below the ward, so the camera drops by a full
        // view and the two never share the picture.
        Assert.Equal(scnMenu.WardCameraY - Stage.Height, menu.wardCameraY, 0.01f);

        game.Press(Key.Escape);
        game.Wait(scnMenu.SlotSlideSeconds);
        Assert.Equal(scnMenu.WardCameraY, menu.wardCameraY, 0.01f);
    }

    /// <summary>
    /// In stage units from the view's bottom: the save slots fill the view down to here, and the line of hints under them
    /// ends here.
    /// </summary>
    private const float SlotsBottom = 79, HintsBottom = 55;

    [Fact]
    public void UnderTheSlotsZudWorksAtHisDeskAndVeduzWaitsInFullView()
    {
        TestGame game = TestGame.Start();
        game.GoTo(GC.SceneMainMenu);
        game.PressPastTheTitle();
        game.Press(Key.Space);
        game.Wait(scnMenu.SlotSlideSeconds);
        // The camera's position is read after the slide, because the pieces are placed relative to
        // where it has come to rest.
        Vector3 eye = SceneLoader.Find("WardCamera")!.Position;
        CVBasement cellar = SceneLoader.Find<CVBasement>()!;
        // The cellar's pictures hang from their top left corners; measured up from the view's bottom edge.
        (float Left, float Top, Rect Drawn) Placed(Node piece) =>
            (piece.Position.X - eye.X + Stage.Width / 2, piece.Position.Y - eye.Y + Stage.Height / 2, piece.Get<QuillSprite>()!.Sprite!.Bounds);
        Assert.All(new[] { cellar.desk, cellar.typingZud, cellar.veduz }, piece =>
        {
            (float left, float top, Rect drawn) = Placed(piece);
            // The left edge may go no further right than the stage's width less the picture's own,
            // which keeps the whole picture within the sides.
            Assert.InRange(left, 0, Stage.Width - drawn.Width);
            // The top is measured up from the view's bottom, so a top no lower than the picture's
            // height keeps its foot from being cut off.
            Assert.InRange(top, drawn.Height, Stage.Height);
            Assert.True(top <= SlotsBottom, $"{piece.Name} is behind the slots, its top {top} units up");
        });
        // Veduz has the tighter limit, 55 instead of 79: he has to stay below the hints as well,
        // while the desk and Zud may reach up into their line.
        Assert.True(Placed(cellar.veduz).Top <= HintsBottom, "Veduz stands in the line of hints");
    }

    [Fact]
    public void KeysWaitUntilASlideHasEnded()
    {
        TestGame game = TestGame.Start();
        game.GoTo(GC.SceneMainMenu);
        game.Step(2);
        scnMenu menu = scnMenu.instance!;
        game.Press(Key.Space);
        Assert.True(menu.changingSection);
        // Pressed during the slide and expected to be lost. Had it counted, the focus would be on
        // the second option and the next space would not open the slots.
        game.Press(Key.DownArrow);
        game.Wait(scnMenu.TitleSlideSeconds);
        Assert.False(menu.changingSection);
        game.Press(Key.Space);
        Assert.Equal(scnMenu.MenuSection.SlotMenu, menu.section);

        // Stops a tenth of a second before keys are taken again, so this Escape does nothing. The
        // 0.2 that follows passes the limit by the same margin, and the next Escape works.
        game.Wait(scnMenu.SlotSlideUnblockSeconds - 0.1);
        game.Press(Key.Escape);
        Assert.Equal(scnMenu.MenuSection.SlotMenu, menu.section);
        game.Wait(0.2);
        game.Press(Key.Escape);
        Assert.Equal(scnMenu.MenuSection.MainMenu, menu.section);
    }

    [Fact]
    public void AResizeIsLaidOutOneFrameLaterAndKeepsTheSlotsInViewAndTheMenuAsideOfTheSettings()
    {
        TestGame game = TestGame.Start();
        game.GoTo(GC.SceneMainMenu);
        scnMenu menu = scnMenu.instance!;
        game.PressPastTheTitle();
        // Climbs three parents from the list of options to the panel that the menu moves as a
        // whole, since the list itself keeps its place within it.
        RectNode mainMenu = (RectNode)SceneLoader.FindAll<MenuList>().Single(list => list.Node.Name == "Options").Node.Parent!.Parent!.Parent!;
        game.Press(Key.Space);
        game.Wait(scnMenu.SlotSlideSeconds);
        float narrowHeight = menu.canvasHeight;
        // With the slots open, the menu is pushed up by exactly one canvas height, so a new height
        // that did not reach it would leave it in the wrong place.
        Assert.Equal(narrowHeight, mainMenu.AnchoredPosition.Y, 0.01f);

        Screen.SetResolution(1920, 1080);
        // After one frame the menu knows the new height but the panel still stands at the old one;
        // the second frame moves it. Code that measures right after a resize has to allow for
        // both.
        game.Step(1);
        Assert.NotEqual(narrowHeight, menu.canvasHeight);
        Assert.Equal(narrowHeight, mainMenu.AnchoredPosition.Y, 0.01f);
        game.Step(1);
        Assert.Equal(menu.canvasHeight, mainMenu.AnchoredPosition.Y, 0.01f);
        // The camera keeps its place through the resize, as its height is counted in stage units.
        Assert.Equal(scnMenu.WardCameraY - Stage.Height, menu.wardCameraY, 0.01f);

        game.Press(Key.Escape);
        game.Wait(scnMenu.SlotSlideSeconds);
        menu.pauseMenu!.Show();
        game.Wait(1);
        float wide = menu.ratioDistance;
        // The settings push the menu left by ratioDistance, the sideways counterpart of the canvas
        // height, and a resize has to update this offset too.
        Assert.Equal(-wide, mainMenu.AnchoredPosition.X, 0.01f);
        Screen.SetResolution(704, 396);
        game.Step(2);
        // The distance must really have changed, or an offset that was never updated would pass
        // the next check.
        Assert.NotEqual(wide, menu.ratioDistance);
        Assert.Equal(-menu.ratioDistance, mainMenu.AnchoredPosition.X, 0.01f);
    }

    [Fact]
    public void TheTitleScreenShowsNoKeyHintsAndTheMainMenuItsTwoWhichTheSlotsCreditsAndSettingsKeep()
    {
        TestGame game = TestGame.Start();
        game.GoTo(GC.SceneMainMenu);
        KeyInfoPanel panel = KeyInfoPanel.instance!;
        // The panel's animation and a little more, so that positions are read at rest.
        const double settle = KeyInfoPanel.InfoPanelToggleAnimDuration + 0.2;
        game.Wait(settle);
        // Zero is the hidden position; a shown panel stands at a negative x.
        Assert.Equal(0, panel.shortcutsPanel.rect.AnchoredX, 0.01f);

        // Waits for the panel to settle, then checks three things: the active hints are choose and
        // back in that order, the panel is out, and it rests at its own target. The text passed in
        // names the screen in a failure.
        void AssertMainMenuHints(string where)
        {
            game.Wait(settle);
            string[] shown = [.. panel.shortcutKeyHelpers.Where(hint => hint.Node.Active).Select(hint => hint.localizationKey)];
            Assert.True(shown.SequenceEqual(["keyHints.choose", "keyHints.back"]), where + ": " + string.Join(", ", shown));
            Assert.True(panel.shortcutsPanel.rect.AnchoredX < 0, where);
            Assert.Equal(panel.ShortcutsTargetX(forceHide: false), panel.shortcutsPanel.rect.AnchoredX, 0.01f);
        }

        game.PressPastTheTitle();
        AssertMainMenuHints("main menu");
        game.Press(Key.Space);
        AssertMainMenuHints("slots");
        game.Wait(scnMenu.SlotSlideSeconds);
        game.Press(Key.Escape);
        game.Wait(scnMenu.SlotSlideSeconds);

        foreach (string option in (string[])["credits", "settings"])
        {
            // Moves down until the focused option has the wanted name, so the test does not rest
            // on a fixed number of presses.
            while (scnMenu.OptionNames[SceneLoader.FindAll<MenuList>().Single().focused] != option)
            {
                game.Press(Key.DownArrow);
            }

            game.Press(Key.Space);
            // Credits are a section of the menu, whereas the settings lie over it and are known by
            // a flag, so each needs its own check.
            Assert.True(option == "credits" ? scnMenu.instance!.section == scnMenu.MenuSection.Credits : scnMenu.instance!.showingSettings);
            AssertMainMenuHints(option);
            game.Press(Key.Escape);
            game.Wait(1);
        }

        // From the main menu Escape leads back to the title, where the hints have to slide away
        // again.
        game.Press(Key.Escape);
        game.Wait(settle);
        Assert.Equal(0, panel.shortcutsPanel.rect.AnchoredX, 0.01f);
    }

    [Fact]
    public void AfterAChangeOfLanguageTheOptionsAndThePressLineTakeItsFont()
    {
        TestGame game = TestGame.Start();
        game.GoTo(GC.SceneMainMenu);
        game.Step(2);
        Font latin = CVString.currentLanguageFont;
        CVString.ChangeLanguage(Language.Japanese);
        try
        {
            Font japanese = CVString.currentLanguageFont;
            // If both languages shared a font, the checks below would hold even without any
            // change.
            Assert.NotSame(latin, japanese);

            scnMenu.instance!.Localize();
            // The line is found by its translated text, so Localize has to run first, and it is
            // looked up while the title is still showing.
            Label press = SceneLoader.FindAll<Label>().Single(label => label.Text == CVString.Get("mainMenu.pressAnyButton"));
            game.PressPastTheTitle();
            MenuList options = SceneLoader.FindAll<MenuList>().Single();
            List<Label> texts = [press, .. Enumerable.Range(0, options.count).Select(options.LabelAt)];
            Assert.All(texts, text => Assert.Same(japanese, text.Font));
            Assert.Equal(CVString.Get("mainMenu.storyMode"), options.TextOf(0));
        }
        finally
        {
            // The language is static and would carry over into other tests, so English is restored
            // even after a failure.
            CVString.ChangeLanguage(Language.English);
        }
    }
}
