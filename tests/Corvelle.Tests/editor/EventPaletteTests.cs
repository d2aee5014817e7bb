/*
 * Checks the lists from which a blank block gets its event type, and the same Actions list when it
 * serves as a filter. The constructor fixes the stored settings and enters the editor, so each
 * test starts from one known layout. Most tests then put a selected blank block on a tab, which
 * makes that tab's list show, and act on it by button, shortcut or category. What is shown is read
 * from the active buttons, since a list also holds buttons that are hidden.
 */
using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Events;
using Corvelle.Inspector;
using Corvelle.Levels;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Editor;

/// <summary>The tabs' lists of event types in the inspector column: picking, categories, shortcuts and the Actions filter.</summary>
public class EventPaletteTests
{
    /// <summary>
    /// The window size is fixed and the constructor sets the smallest scale, because the grid test
    /// depends on the width of the list.
    /// </summary>
    private readonly TestGame game = TestGame.Start(new SteppingOptions { Width = 1408, Height = 792 });

    /// <summary>
    /// The settings are stored before the scene is entered, so the editor is built with them.
    /// Features and list view are set back explicitly because tests here change both.
    /// </summary>
    public EventPaletteTests()
    {
        Persistence.SetAcceptedAgreement(true);
        Persistence.SetPlayTutorial(false);
        Persistence.SetAdvancedEditorFeatures(false);
        Persistence.SetLevelEditorCollapseActionEventList(false);
        Persistence.SetLevelEditorScaleFactor(scnEditor.MinScaleFactor);
        game.GoTo(GC.SceneLevelEditor);
        game.Wait(scnEditor.FadeTransitionDuration + 0.1);
    }

    private static scnEditor Editor => scnEditor.instance!;

    private static CVInspectorPanelManager Manager => Editor.inspectorPanelManager!;

    /// <summary>
    /// The panels are indexed by the tab's number, so their order has to follow the Tab enum.
    /// </summary>
    private static SelectLevelEventPanel Palette(Tab tab) => Manager.eventListPanels[(int)tab];

    /// <summary>
    /// Keeps the order of the buttons in the list, so a caller can check the order as well as the
    /// content.
    /// </summary>
    private static List<LevelEventType> Shown(SelectLevelEventPanel palette) =>
        [.. palette.events.Where(button => button.Node.Active).Select(button => button.type)];

    /// <summary>A blank block on a tab, selected, so that its list shows.</summary>
    private LevelEventControl_Base BlankOn(Tab tab)
    {
        Editor.ShowTabSection(tab, animateTab: false, playSound: false);
        // A plain LevelEvent_Base is what makes the block blank: its type is None until a pick
        // replaces it. Bar 2, beat 1 is not the start of the level, so a pick that lost the
        // position would show.
        LevelEventControl_Base blank = Editor.CreateEventControl(new LevelEvent_Base { barAndBeat = new BarAndBeat(2, 1) }, tab);
        Editor.SelectEventControl(blank, sound: false);
        game.Step(2);
        return blank;
    }

    private void ChooseCategory(SelectLevelEventPanel palette, EventCategory category)
    {
        // The dropdown takes an entry's number and not a category, so the number is looked up
        // backwards from the map. First throws if the list does not offer the category.
        palette.categorySelectDropdown!.Value = palette.categoryIds.First(entry => entry.Value == category).Key;
        game.Step();
    }

    [Fact]
    public void ABlankBlockShowsItsTabsListAndAPickGivesTheBlockThatType()
    {
        BlankOn(Tab.Actions);

        Assert.True(Manager.IsSelectEventPanelVisible());
        // The tray of tools and the list of types do not show together: the tray gives way while a
        // blank block is selected.
        Assert.False(Manager.tools!.Active);
        Assert.Equal(CVString.Get("editor.events"), Manager.title.Text);
        SelectLevelEventButton flash = Palette(Tab.Actions).events.Single(button => button.type == LevelEventType.Flash);
        Assert.Equal(CVString.Get("editor.Flash"), flash.label.Text);
        Assert.Equal("T", flash.shortcut.Text);
        flash.button.Click();
        game.Step();

        LevelEventControl_Base picked = Assert.Single(Editor.selectedControls);
        Assert.IsType<LevelEvent_Flash>(picked.levelEvent);
        // The pick has to keep the blank block's place and leave the new event selected, with no
        // blank block remaining behind it.
        Assert.Equal(new BarAndBeat(2, 1), picked.levelEvent.barAndBeat);
        Assert.DoesNotContain(Editor.eventControls_actions, block => block.isBase);
    }

    [Fact]
    public void HiddenAndAdvancedTypesGetNoButtonOrNoPlaceUntilTheAdvancedFeaturesAreOn()
    {
        BlankOn(Tab.Actions);
        SelectLevelEventPanel actions = Palette(Tab.Actions);

        // Two ways of being unavailable: AdvanceText has no button in the list at all, while
        // SpinningRows is only kept from showing until the advanced features are on.
        Assert.DoesNotContain(actions.events, button => button.type == LevelEventType.AdvanceText);
        Assert.DoesNotContain(LevelEventType.SpinningRows, Shown(actions));
        // Its shortcut does nothing either while it is unlisted.
        game.KeyDown(Key.LeftShift);
        game.Press(Key.C);
        game.KeyUp(Key.LeftShift);
        game.Step();
        // Still blank, so Shift and C picked nothing.
        Assert.True(Assert.Single(Editor.selectedControls).isBase);

        Persistence.SetAdvancedEditorFeatures(true);
        // Laying the list out again is what applies the changed setting to the buttons.
        actions.UpdateLayout();
        Assert.Contains(LevelEventType.SpinningRows, Shown(actions));
        Persistence.SetAdvancedEditorFeatures(false);
    }

    [Fact]
    public void TheCameraCategoryShowsOnlyItsTypesInTheTabsOwnOrder()
    {
        BlankOn(Tab.Actions);
        SelectLevelEventPanel actions = Palette(Tab.Actions);
        ChooseCategory(actions, EventCategory.CamFX);

        Assert.Equal(
            [LevelEventType.MoveCamera, LevelEventType.PulseCamera, LevelEventType.ShakeScreen, LevelEventType.ShakeScreenCustom, LevelEventType.FlipScreen],
            Shown(actions));
        // One row for the categories and five for the types, at 20 each, plus 3: 123 in all.
        Assert.Equal(20 * (1 + 5) + 3, actions.content.Height);
    }

    [Fact]
    public void GridViewShowsIconsInRowsOfColumnsAndIsRememberedForTheActionsList()
    {
        BlankOn(Tab.Actions);
        SelectLevelEventPanel actions = Palette(Tab.Actions);
        ChooseCategory(actions, EventCategory.VisualFX);
        actions.gridViewButton!.Click();
        game.Step();

        Assert.True(actions.GridView);
        // The choice of view is written to the stored settings at once and not only kept by the
        // panel.
        Assert.True(Persistence.GetLevelEditorCollapseActionEventList());
        SelectLevelEventButton first = actions.events.First(button => button.Node.Active);
        Assert.False(first.label.Node.Active);
        int visible = Shown(actions).Count;
        // The cast drops any part of a column. With 5 columns, 12 buttons give 12 / 5 + 1 = 3 rows
        // and a height of 20 * 4 + 3 = 83; 10 buttons also give 3 rows, because the extra row is
        // added even when the last one is full.
        int columns = (int)((actions.content.Width - SelectLevelEventPanel.GridLeftPadding - SelectLevelEventPanel.GridRightPadding)
            / (SelectLevelEventPanel.GridCell + SelectLevelEventPanel.GridSpacing));
        // One row for the categories, then the buttons' rows, one more than whole rows of columns.
        Assert.Equal(20 * (1 + visible / columns + 1) + 3, actions.content.Height);

        // Grid buttons hide their own labels, so the name and shortcut go to a label shared by the
        // whole panel, which has to be emptied again afterwards.
        first.SetGridViewLabel(true);
        Assert.Equal(first.label.Text + " (" + first.shortcut.Text + ")", Manager.gridViewLabel.Text);
        first.SetGridViewLabel(false);
        Assert.Equal("", Manager.gridViewLabel.Text);
    }

    /// <summary>
    /// The two Control keys differ: the left one blocks the shortcut and the right one lets it
    /// through. A blocked press leaves the block blank, which is type None.
    /// </summary>
    [Theory]
    [InlineData(Key.LeftControl, false)]
    [InlineData(Key.RightControl, true)]
    [InlineData(Key.LeftAlt, false)]
    public void AShortcutPicksItsTypeUnlessABlockingModifierIsHeld(Key held, bool acts)
    {
        BlankOn(Tab.Actions);
        game.KeyDown(held);
        // The modifier is already down for a frame before the letter is pressed, so the shortcut
        // sees it as held.
        game.Step();
        game.Press(Key.W);
        game.KeyUp(held);
        game.Step();

        LevelEventControl_Base selected = Assert.Single(Editor.selectedControls);
        Assert.Equal(acts ? LevelEventType.SetVFXPreset : LevelEventType.None, selected.levelEvent.type);
    }

    [Fact]
    public void TheShiftStateOfAShortcutMustMatch()
    {
        BlankOn(Tab.Actions);
        game.KeyDown(Key.LeftShift);
        game.Step();
        game.Press(Key.T);
        game.KeyUp(Key.LeftShift);
        game.Step();

        // T alone belongs to Flash, so getting CustomFlash shows that Shift chose between two
        // types on one key.
        Assert.Equal(LevelEventType.CustomFlash, Assert.Single(Editor.selectedControls).levelEvent.type);
    }

    [Fact]
    public void TheFilterSummarisesWhatItLetsThroughAndItsToggleOffersTheOtherWay()
    {
        Editor.ShowTabSection(Tab.Actions, animateTab: false, playSound: false);
        // In filter mode the list opens with no block selected, and its buttons switch types on
        // and off instead of picking one.
        Editor.ShowLevelEventSelectorPanel(filterMode: true);
        game.Step(2);
        SelectLevelEventPanel filter = Palette(Tab.Actions);
        Assert.Same(filter, Editor.actionEventPanel);
        Assert.Equal(CVString.Get("editor.showAll"), filter.showText!.Text);
        Assert.Equal(CVString.Get("editor.selectNone"), filter.selectToggleText!.Text);

        // With everything shown the toggle offers to select none; after the click it offers the
        // reverse, so its text names the next action and not the present state.
        filter.selectToggleButton!.Click();
        game.Step();
        Assert.Equal(CVString.Get("editor.showNone"), filter.showText.Text);
        Assert.Equal(CVString.Get("editor.selectAll"), filter.selectToggleText.Text);

        // Starting from none, four clicks let four types through. Up to that number the summary is
        // drawn as icons and its text is empty.
        for (int i = 0; i < 4; i++)
        {
            filter.events[i].button.Click();
        }

        game.Step();
        Assert.Equal("", filter.showText.Text);
        Assert.All(filter.showIcons, icon => Assert.True(icon.Node.Active));
        Assert.False(Editor.ActionTypeIsVisible(filter.events[4].type));
        Assert.True(Editor.ActionTypeIsVisible(filter.events[0].type));

        // A fifth type is more than the icons can show, so they all give way to the text for many.
        filter.events[4].button.Click();
        game.Step();
        Assert.Equal(CVString.Get("editor.showMany"), filter.showText.Text);
        Assert.All(filter.showIcons, icon => Assert.False(icon.Node.Active));
    }

    [Fact]
    public void TheBlankPanelSaysNothingIsSelectedAndShowsTheTrayOfTools()
    {
        BlankOn(Tab.Actions);
        // The blank block is selected first so that the empty panel has to replace a list that was
        // showing.
        Editor.DeselectAllEventControls(updateInspectorUI: true, sound: false);
        game.Step();

        Assert.True(Manager.emptyPanel.Active);
        // Without a play-test there are no mistakes or script variables to list after the words.
        Assert.Equal(CVString.Get("editor.noEventSelected"), Manager.emptyInspectorLabel.Text);
        Assert.Equal("\n\n", Manager.GetEmptyPanelStrings());
        Assert.True(Editor.inspectorPanelManager!.tools!.Active);
        Assert.Equal("", CVInspectorPanelManager.GetMistakesString());
        Assert.False(Manager.IsSelectEventPanelVisible());
    }
}
