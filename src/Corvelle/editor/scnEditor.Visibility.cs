namespace Corvelle;

// Which events the timeline shows: on the Actions tab only the types picked in its event list, and of the events that
// play in rooms only those in a room the list shows.
public sealed partial class scnEditor
{
    public bool EventIsVisible(LevelEvent_Base levelEvent)
    {
        if (currentTab != Tab.Actions || actionEventPanel is not { events.Count: > 0 } panel)
        {
            return true;
        }

        LevelEventType type = levelEvent.type == LevelEventType.AdvanceText ? LevelEventType.FloatingText : levelEvent.type;
        if (panel.events.Find(button => button.type == type) is { selected: false })
        {
            return false;
        }

        return levelEvent.roomsUsage == RoomsUsage.NotUsed || eventControls_rooms.Count == 0
            || Array.Exists(levelEvent.rooms, room => Array.IndexOf(panel.rooms, room) >= 0);
    }

    /// <summary>How many rows play in a room.</summary>
    public int RowsOfRoom(int room) => rowsData.Count(row => row.room == room);
}
