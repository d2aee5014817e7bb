/*
 * Checks the header above an event's properties, with its bar, beat, tag and room buttons, the
 * rooms pop-up it opens, and the tag field for several selected events. Each test selects events
 * in the session, works the header or the pop-up, and reads the result from the event. Values set
 * directly on an event reach the header or pop-up through a refill, and text set silently in a
 * field reaches the event through Save.
 */
using Corvelle.Editor;
using Corvelle.Events;
using Corvelle.Inspector;
using Corvelle.Levels;

namespace Corvelle.Tests.Inspector;

public class EventHeaderTests
{
    private readonly InspectorSession session = new();

    [Fact]
    public void RoomButtonsSaveTheRoomsInTheOrderTheyWereSwitchedOn()
    {
        // The room buttons show once the level uses its rooms.
        session.Editor.CreateEventControl(new LevelEvent_MoveRoom(), Tab.Rooms);
        var camera = new LevelEvent_MoveCamera { rooms = [0] };
        session.Select(camera);
        BarBeatPosition header = session.PanelOf(camera).position!;

        // The event starts in room 0, so this click switches that room off. The next two add 3 and
        // then 1, and the list keeps that order and is not sorted.
        header.roomButtons[0].Click();
        header.roomButtons[3].Click();
        header.roomButtons[1].Click();
        Assert.Equal([3, 1], camera.rooms);

        // Switching room 2 on and off again leaves the list as it was, with the order of the
        // others unchanged.
        header.roomButtons[2].Click();
        header.roomButtons[2].Click();
        Assert.Equal([3, 1], camera.rooms);
    }

    /// <summary>
    /// The header's rooms button opens the pop-up for the event shown, which takes the layer on top too; a refill of the panel
    /// refreshes the open pop-up; the header shows a button for the layer on top only while the event is on it.
    /// </summary>
    [Fact]
    public void TheRoomsButtonOpensThePopUpForTheEventAndTheOnTopButtonShowsOnlyWhileTheEventIsOnTop()
    {
        session.Editor.CreateEventControl(new LevelEvent_MoveRoom(), Tab.Rooms);
        var flash = new LevelEvent_Flash { rooms = [0, 1, 2, 3] };
        session.Select(flash);
        InspectorPanel panel = session.PanelOf(flash);
        BarBeatPosition header = panel.position!;
        CVRoomsSelectionPopup popup = session.Editor.roomsSelectionPopup;
        Assert.False(header.roomButtons[4].Node.Active);

        session.ClickOn(header.roomsButton.Box);
        session.game.Wait(0.3);
        Assert.False(popup.hidden);
        Assert.Equal((flash, false), (popup.levelEvent, popup.settingActionEventRooms));
        Assert.True(popup.toggles[4].Node.Active);

        // Index 4 is the layer on top. Choosing it replaces the four rooms and does not join them.
        session.ClickOn(popup.toggles[4].Box);
        Assert.Equal([4], flash.rooms);
        Assert.True(header.roomButtons[4].Node.Active);
        Assert.Equal(CVEditorBase.constants.colorPalette[3], header.roomButtons[4].Face!.Color);

        // The event is changed behind the panel's back, so UpdateUI is what brings the header and
        // the open pop-up into line with it.
        flash.rooms = [3];
        panel.UpdateUI(flash);
        Assert.Equal([false, false, false, true, false], popup.toggles.Select(toggle => toggle.IsOn));
        Assert.False(header.roomButtons[4].Node.Active);
    }

    /// <summary>
    /// Bar and beat are judged separately: in the first case the bar stays 3 while the beat becomes
    /// 2, and in the second both keep their values, 3 and 5.
    /// </summary>
    [Theory]
    [InlineData("NaN", "2")]
    [InlineData("", "Infinity")]
    public void APlaceThatReadsAsNoNumberKeepsTheEventsAndTheOtherValuesStillSave(string bar, string beat)
    {
        var camera = new LevelEvent_MoveCamera { bar = 3, beat = 5 };
        session.Select(camera);
        BarBeatPosition header = session.PanelOf(camera).position!;
        // The fields are filled silently, so the event stays as it is until Save reads all three.
        header.bar.SetSilently(bar);
        header.beat.SetSilently(beat);
        header.evTag.SetSilently("drop");

        session.PanelOf(camera).Save(camera, isNew: false);

        Assert.Equal(3, camera.bar);
        Assert.Equal(beat == "2" ? 2 : 5, camera.beat);
        Assert.Equal("drop", camera.tag);
        // Save also writes the kept bar back into the field, replacing the text that was no
        // number.
        Assert.Equal("3", header.bar.Text);
    }

    /// <summary>The toggle beside the tag sets whether the tagged event also runs in its place, as an edit that undo takes back.</summary>
    [Fact]
    public void TheTagsRunToggleSetsTheEventAndUndoTakesItBack()
    {
        var flash = new LevelEvent_Flash { tag = "drop", tagRunNormally = false };
        // The mode is switched on before the selection, so that the header is filled with it in
        // force.
        session.Editor.tagFieldMode = true;
        session.Select(flash);
        BarBeatPosition header = session.PanelOf(flash).position!;

        header.evTagRunToggle.Click();
        session.game.Step();
        Assert.True(flash.tagRunNormally);

        session.Editor.Undo();
        session.game.Step();
        // The event is looked up again through its block, because undo may put another object in
        // the place of flash. Single also requires that exactly one flash is left.
        Assert.False(session.Editor.eventControls.Single(block => block.levelEvent.type == LevelEventType.Flash).levelEvent.tagRunNormally);
        Assert.False(header.evTagRunToggle.IsOn);
    }

    [Fact]
    public void ATagGivenToSeveralEventsTakesNoUndoStepButMarksTheLevelChanged()
    {
        var first = new LevelEvent_Flash { tag = "a" };
        var second = new LevelEvent_Flash { bar = 2 };
        LevelEventControl_Base one = session.Editor.CreateEventControl(first, first.defaultTab);
        LevelEventControl_Base two = session.Editor.CreateEventControl(second, second.defaultTab);
        session.Editor.SelectEventControls([one, two]);
        session.game.Step();
        BulkSelectPanel bulk = session.Manager.bulkSelectPanel;
        // The tags a and none differ, so the field is left empty and the mixed text is set in its
        // stead.
        Assert.Equal("", bulk.tagText.Text);
        Assert.NotEqual("", bulk.tagMixedText);
        // The steps are counted and the flag cleared after the events are created and selected, so
        // that what follows measures the tag change alone.
        int undoSteps = session.Editor.undoStates.Count;
        session.Editor.unsavedIndicatorCheck = false;

        bulk.UpdateTag("chorus");

        Assert.Equal(("chorus", "chorus"), (first.tag, second.tag));
        Assert.Equal(undoSteps, session.Editor.undoStates.Count);
        Assert.True(session.Editor.unsavedIndicatorCheck);
    }
}
