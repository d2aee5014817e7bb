namespace Corvelle;

/// <summary>A list of event types to pick from: the Actions tab's filter and the chooser of a blank block.</summary>
public partial class SelectLevelEventPanel
{
    public readonly List<SelectLevelEventButton> events = [];

    public int[] rooms = [];

    public int lastSelectedEventsNumber = -1;

    public void ShowAllEvents()
    {
    }
}

public partial class SelectLevelEventButton
{
    public LevelEventType type;

    public bool selected;
}
