namespace Corvelle;

/// <summary>One tab of the timeline: its pages, one block container per room, and the inspector's blank panels.</summary>
public partial class TabSection : CVEditorBase
{
    public const int PageCount = 4;

    public Tab tab = Tab.None;

    /// <summary>One block container per page, indexed by room.</summary>
    public readonly List<RectNode> container = [];

    public int pageIndex;

    public Color color = Color.White;

    public RectNode containerTransform => container[Math.Clamp(pageIndex, 0, container.Count - 1)];

    /// <summary>Makes the section of a tab under a parent, with its pages.</summary>
    public static TabSection Create(Tab tab, Node parent)
    {
        var node = new RectNode("TabSection_" + tab, parent);
        TabSection section = node.Add<TabSection>();
        section.tab = tab;
        for (int page = 0; page < PageCount; page++)
        {
            section.container.Add(new RectNode("Page " + page, node));
        }

        return section;
    }

    /// <summary>The block name of the blocks this tab makes for events that have no kind of their own.</summary>
    public virtual string DefaultControlName() => tab switch
    {
        Tab.Song => "Song",
        Tab.Rows => "AddClassicBeat",
        Tab.Actions => "Action",
        Tab.Rooms => "ShowRooms",
        Tab.Sprites => "Sprite",
        Tab.Windows => "Window",
        _ => "Action",
    };

    public virtual void UpdateUI()
    {
    }

    public void ChangePage(int index, bool calledByEngine) => pageIndex = Math.Clamp(index, 0, PageCount - 1);

    public void ShowNothingSelectedPanel()
    {
    }

    public void ShowMultipleSelectedPanel()
    {
    }

    public void Show(bool animated = true) => Node.Active = true;

    public void Hide(bool animated = true) => Node.Active = false;
}
