/*
 * Checks the popup that chooses rooms, both for an event and for the filter of an event palette.
 * NewRooms is tested alone as the rule that turns the present list and a clicked room into the
 * next list; the other tests click toggles and follow that rule into the event or panel that
 * opened the popup. Index 4 is the entry for on top, beside rooms 0 to 3.
 */
using Corvelle.Editor;
using Corvelle.Events;
using Corvelle.Inspector;
using Corvelle.Levels;

namespace Corvelle.Tests.Inspector;

public class RoomsPopupTests : PickerTest
{
    private CVRoomsSelectionPopup Popup => editor.roomsSelectionPopup;

    /// <summary>
    /// A click adds a room at the end or takes it out, but the last room stays: 3 clicked in a list
    /// of only 3 changes nothing. One-room usages replace the choice. On top and the numbered rooms
    /// exclude each other, except with no usage, where 4 and 0 may stand together.
    /// </summary>
    [Theory]
    [InlineData(RoomsUsage.ManyRooms, new[] { 0, 2 }, 1, new[] { 0, 2, 1 })]
    [InlineData(RoomsUsage.ManyRooms, new[] { 0, 2, 1 }, 0, new[] { 2, 1 })]
    [InlineData(RoomsUsage.ManyRooms, new[] { 3 }, 3, new[] { 3 })]
    [InlineData(RoomsUsage.OneRoom, new[] { 0 }, 2, new[] { 2 })]
    [InlineData(RoomsUsage.OneRoomOrOnTop, new[] { 1 }, 4, new[] { 4 })]
    [InlineData(RoomsUsage.ManyRoomsAndOnTop, new[] { 1 }, 4, new[] { 4 })]
    [InlineData(RoomsUsage.ManyRoomsAndOnTop, new[] { 4 }, 2, new[] { 2 })]
    [InlineData(null, new[] { 4 }, 0, new[] { 4, 0 })]
    [InlineData(null, new[] { 4, 0 }, 4, new[] { 0 })]
    public void AClickMakesTheNewListOfRooms(RoomsUsage? usage, int[] rooms, int clicked, int[] expected) =>
        Assert.Equal(expected, CVRoomsSelectionPopup.NewRooms(rooms, clicked, usage));

    [Fact]
    public void AnEventsRoomsFollowTheClicksInTheirOrderAndMarkTheLevelUnsaved()
    {
        var flash = new LevelEvent_Flash { rooms = [0, 2] };
        // The event needs its control in the timeline; skipSaveState is set for its creation.
        editor.SelectEventControl(editor.CreateEventControl(flash, flash.defaultTab, skipSaveState: true), sound: false);
        Popup.ShowFor(flash);
        game.Step();
        Assert.Equal([true, false, true, false], Popup.toggles.Take(4).Select(toggle => toggle.IsOn));
        Assert.Equal(flash.roomsUsage == RoomsUsage.ManyRoomsAndOnTop, Popup.toggles[4].Node.Active);

        Click(Popup.toggles[1].Node);
        Assert.Equal([0, 2, 1], flash.rooms);
        Assert.True(Popup.toggles[1].IsOn);
        // Asked of the unsaved mark after the frame, with no undo step of its own.
        int undoSteps = editor.undoStates.Count;
        // Called directly because a simulated click would step the game, and the mark has to be
        // read before the next frame.
        Popup.ToggleClicked(0);
        Assert.True(editor.unsavedIndicatorCheck);
        Assert.Equal(undoSteps, editor.undoStates.Count);
        game.Step();
        Assert.Equal([2, 1], flash.rooms);
        Assert.False(Popup.toggles[0].IsOn);
    }

    [Fact]
    public void ThePalettesRoomButtonsOpenItForTheFilterAndEscapeClosesItOnlyAfterTheFrameItOpened()
    {
        SelectLevelEventPanel actions = editor.inspectorPanelManager!.eventListPanels[(int)Tab.Actions]!;
        actions.rooms = [4];
        actions.ShowRoomsSelectionPopup();
        // Escape falls in the same frame as the opening, so the popup must stay open.
        game.Press(Key.Escape);
        game.Step();
        Assert.True(Popup.toggles[4].Node.Active);
        Assert.Equal(CVRoomsSelectionPopup.TallHeight, Popup.background.Height);
        Assert.False(Popup.hidden);

        Click(Popup.toggles[0].Node);
        // The filter has no usage limit, so room 0 joins 4 instead of replacing it.
        Assert.Equal([4, 0], actions.rooms);

        game.Press(Key.Escape);
        game.Step();
        // The hidden flag is set at once, while the node is switched off only after some time.
        Assert.True(Popup.hidden);
        game.Wait(0.5);
        Assert.False(Popup.Node.Active);
    }
}
