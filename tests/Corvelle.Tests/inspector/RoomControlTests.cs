/*
 * Checks three property controls whose stored lists may be shorter, longer or otherwise different
 * from the four rooms or corners they show. A test builds an event with such a list, selects it,
 * fetches the control from the event's row, and compares what is shown with what is stored. Saving
 * the panel without touching the control must leave the stored list as it was; only an edit of the
 * control itself writes a full list. SaveThePanel stands for that untouched save.
 */
using Corvelle.Events;
using Corvelle.Inspector;
using Corvelle.Levels;

namespace Corvelle.Tests.Inspector;

/// <summary>The room order, the rooms shown with their heights, and a room's corners, as their rows show them.</summary>
public class RoomControlTests
{
    private readonly InspectorSession session = new();

    /// <summary>
    /// IsType demands the exact control type, so a row built with another kind of control fails
    /// here and not later in the test.
    /// </summary>
    private T Control<T>(LevelEvent_Base levelEvent, string name)
        where T : PropertyControl => Assert.IsType<T>(session.Row(levelEvent, name).control);

    /// <summary>Another row of the panel is edited, which saves every row.</summary>
    private void SaveThePanel(LevelEvent_Base levelEvent) => session.PanelOf(levelEvent).RegisterForChangeAction(null, null, null);

    [Fact]
    public void AnOrderShowsItsBarsInPlaceAndSavesBackAsItWas()
    {
        var reorder = new LevelEvent_ReorderRooms { order = [2, 0, 3, 1] };
        session.Select(reorder);
        var control = Control<PropertyControl_ReorderRooms>(reorder, "order");
        Assert.Equal(["2", "0", "3", "1"], control.ordered.Select(bar => bar.Name));
        // Bars are stacked 12 units apart in list order, not by room number.
        Assert.Equal([0f, -12, -24, -36], control.ordered.Select(bar => bar.AnchoredY));
        SaveThePanel(reorder);
        Assert.Equal([2, 0, 3, 1], reorder.order);
    }

    /// <summary>
    /// The shown order keeps the first use of each room from 0 to 3 and then adds the missing ones
    /// in ascending order. For 7, -1, 2 only the 2 is kept, and 0, 1 and 3 follow it.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3 }, new[] { 3, 0, 1, 2 })]
    [InlineData(new[] { 1, 0, 2, 3, 0, 9 }, new[] { 1, 0, 2, 3 })]
    [InlineData(new[] { 7, -1, 2 }, new[] { 2, 0, 1, 3 })]
    [InlineData(new int[0], new[] { 0, 1, 2, 3 })]
    public void AnOrderOfAnotherLengthOrWithOtherRoomsShowsEachRoomOnceAndIsKeptUntilDragged(int[] stored, int[] shown)
    {
        var reorder = new LevelEvent_ReorderRooms { order = stored };
        session.Select(reorder);
        var control = Control<PropertyControl_ReorderRooms>(reorder, "order");
        Assert.Equal(shown, control.ordered.Select(bar => int.Parse(bar.Name, System.Globalization.CultureInfo.InvariantCulture)));
        SaveThePanel(reorder);
        Assert.Equal(stored, reorder.order);
    }

    [Fact]
    public void ShownRoomsFollowTheSwitchesAndHeightsOfAnotherLengthShowZeroAndStayUntilTyped()
    {
        var show = new LevelEvent_ShowRooms { rooms = [0, 1], heights = [0, 50] };
        session.Select(show);
        var control = Control<PropertyControl_ShowRooms>(show, "heights");
        // A height of zero shows as empty text.
        Assert.Equal(["", "50"], control.heights.Take(2).Select(field => field.Text));
        Assert.Equal([true, true, false, false], control.heights.Select(field => field.Node.Active));

        SaveThePanel(show);
        Assert.Equal([0, 50], show.heights);

        control.heights[1].SetSilently("30");
        // SetSilently only places the text; the reported end of the edit is what stores it. All
        // four heights are then written, the missing ones as 0.
        control.heights[1].ReportEditEnded();
        Assert.Equal([0, 30, 0, 0], show.heights);

        // Switching off both shown rooms may leave the list empty, unlike the rooms popup, which
        // keeps at least one.
        control.visibleRooms[0].IsOn = false;
        control.visibleRooms[1].IsOn = false;
        Assert.Empty(show.rooms);
    }

    [Fact]
    public void CornersOfAnotherLengthShowDefaultsAndASwitchedOffCornerClearsItsPlace()
    {
        // One corner is stored, so the other three have to come from defaults.
        var perspective = new LevelEvent_SetRoomPerspective { cornerPositions = [new Float2(10, 20)] };
        session.Select(perspective);
        var control = Control<PropertyControl_SetRoomPerspective>(perspective, "cornerPositions");
        Assert.Equal(("10", "20"), (control.positionPickers[0].x.Text, control.positionPickers[0].y.Text));
        Assert.Equal(("100", "100"), (control.positionPickers[3].x.Text, control.positionPickers[3].y.Text));
        SaveThePanel(perspective);
        Assert.Single(perspective.cornerPositions);

        control.buttons[1].Click();
        Assert.False(control.positionPickers[1].Node.Active);
        Assert.EndsWith(control.offString, control.buttons[1].Caption!.Text);
        // Its caption rests grey, also after the pointer has passed over it.
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), control.buttons[1].Node.Get<CVColorHoverEventTrigger>()!.exitColor);
        Assert.Equal(Color.White, control.buttons[0].Node.Get<CVColorHoverEventTrigger>()!.exitColor);
        // The click writes all four places: the stored corner, Float2.empty for the one switched
        // off, and the defaults of the last two.
        Assert.Equal([new Float2(10, 20), Float2.empty, new Float2(0, 100), new Float2(100, 100)], perspective.cornerPositions);

        control.buttons[1].Click();
        // Switching the corner on again gives it its default place, 100 by 0.
        Assert.Equal(new Float2(100, 0), perspective.cornerPositions[1]);

        control.positionPickers[2].x.SetSilently("20000");
        control.positionPickers[2].x.ReportEditEnded();
        // Coordinates are held to a limit, so 20000 is stored as 10000.
        Assert.Equal(10000, perspective.cornerPositions[2].x);
    }

    [Fact]
    public void TheEventSharesTheCornerButtonsListSoASwitchShowsBeforeTheNextSave()
    {
        var perspective = new LevelEvent_SetRoomPerspective();
        session.Select(perspective);
        var control = Control<PropertyControl_SetRoomPerspective>(perspective, "cornerPositions");
        // Both names must refer to one list object, as the next check reads the event with no save
        // in between.
        Assert.Same(control.positionPickersUsed, perspective.cornerPositionsUsed);

        control.buttons[2].Click();
        Assert.Equal([true, true, false, true], perspective.cornerPositionsUsed);
    }
}
