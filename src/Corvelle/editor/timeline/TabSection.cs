using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.Editor;

/// <summary>
/// One tab of the timeline: its pages, one block container per room of which only the page shown is on, and the
/// redraw of its marked blocks once a frame, after every update.
/// </summary>
public partial class TabSection : CVEditorBase
{
    public const int PageCount = 4;

    public Tab tab = Tab.None;

    /// <summary>One block container per page, indexed by room.</summary>
    public readonly List<RectNode> container = [];

    public int pageIndex;

    /// <summary>The tab's event types, in the order of its list, and the shortcut of each, index by index.</summary>
    public LevelEventType[] availableEvents = [];

    public CVEditorKeycode[] shortcuts = [];

    public Color color = Color.White;

    /// <summary>The open tab's button stands out further from the strip than the others.</summary>
    public const float OpenTabWidth = 20, ClosedTabWidth = 15;

    private const float TabResizeSeconds = 0.1f;

    /// <summary>How much of its colour a closed tab's button keeps.</summary>
    private const float ClosedTabShade = 0.85f;

    /// <summary>The tab's button in the strip, and its rectangle, whose width shows whether the tab is open.</summary>
    public Image? tabButton;

    public RectNode? tabRT => tabButton?.Box;

    public RectNode containerTransform => container[Math.Clamp(pageIndex, 0, container.Count - 1)];

    /// <summary>Makes the section of a tab under a parent, with its pages.</summary>
    public static TabSection Create(Tab tab, Node parent)
    {
        RectNode node = Timeline.TopLeftCorner(new RectNode("TabSection_" + tab, parent));
        TabSection section = tab switch
        {
            Tab.Song => node.Add<TabSection_Song>(),
            Tab.Rows => node.Add<TabSection_Rows>(),
            Tab.Actions => node.Add<TabSection_Actions>(),
            Tab.Rooms => node.Add<TabSection_Rooms>(),
            Tab.Sprites => node.Add<TabSection_Sprites>(),
            Tab.Windows => node.Add<TabSection_Windows>(),
            _ => node.Add<TabSection>(),
        };
        section.tab = tab;
        section.color = tab is >= Tab.Song and <= Tab.Windows ? EditorColors.TabColors[(int)tab] : Color.White;
        for (int page = 0; page < PageCount; page++)
        {
            RectNode container = Timeline.TopLeftCorner(new RectNode("Page " + page, node));
            container.Active = page == 0;
            section.container.Add(container);
        }

        if (timeline is { } lanes && section.HasPanel)
        {
            section.tabPanel = lanes.headerColumn.AddRect("Panel " + tab);
            section.tabPanel.Active = false;
        }

        section.Setup();
        return section;
    }

    /// <summary>The tab's own panel beside the lanes, shown only while the tab is open; none on tabs without headers.</summary>
    public RectNode? tabPanel;

    /// <summary>Whether the tab shows headers beside its lanes.</summary>
    public virtual bool HasPanel => false;

    /// <summary>Copies the tab's event types from the editor's tables, then builds what the tab adds.</summary>
    public virtual void Setup() => CopyEventTypes();

    /// <summary>The tab's event types from the editor's tables, with the shortcut each has there.</summary>
    protected void CopyEventTypes()
    {
        List<LevelEventType> listed = CVEditorConstants.levelEventTabs.GetValueOrDefault(tab, []);
        List<CVEditorKeycode> keys = CVEditorConstants.eventKeyCodes.GetValueOrDefault(tab, []);
        availableEvents = [.. listed];
        // A type listed twice keeps the shortcut of its first place.
        shortcuts = [.. availableEvents.Select(type => keys.ElementAtOrDefault(listed.IndexOf(type)))];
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

    /// <summary>A block of the tab's own kind on the page shown, for an event that has no type yet.</summary>
    public LevelEventControl_Base GetNewControl()
    {
        LevelEventControl_Base block = LevelEventControl_Base.Create(DefaultControlName(), this);
        block.levelEvent = new LevelEvent_Base { tab = tab };
        return block;
    }

    /// <summary>Redraws what the tab shows beside its lanes.</summary>
    public virtual void UpdateUI()
    {
    }

    /// <summary>
    /// Shows the page of a room, in one undo step; the others' blocks stay where they are, switched off. A change asked for
    /// by the program also turns the page's toggle on.
    /// </summary>
    public void ChangePage(int index, bool calledByEngine)
    {
        using (new SaveStateScope(clearRedo: true))
        {
            if (editor is { } open && open.currentTabSection != this)
            {
                open.ShowTabSection(tab, animateTab: true, playSound: true);
            }

            ShowPage(Math.Clamp(index, 0, PageCount - 1), calledByEngine);
        }

        UpdateUI();
    }

    /// <summary>Each tab that pages by room does what it needs when its page turns.</summary>
    protected virtual void ShowPage(int index, bool calledByEngine)
    {
        pageIndex = index;
        for (int page = 0; page < container.Count; page++)
        {
            container[page].Active = page == pageIndex;
        }

        if (timeline is { } lanes && editor?.currentTab == tab)
        {
            lanes.UpdateMaxUsedY();
        }
    }

    /// <summary>The handler of the page toggles themselves, which are on already.</summary>
    public void ChangePageExternal(int index) => ChangePage(index, calledByEngine: true);

    /// <summary>The inspector's blank panel, saying that nothing is selected.</summary>
    public void ShowNothingSelectedPanel() => ipm?.ShowBlankPanel(CVString.Get("editor.noEventSelected"));

    /// <summary>The blank panel without words, then the panel of several selected blocks.</summary>
    public void ShowMultipleSelectedPanel()
    {
        ipm?.ShowBlankPanel("");
        ipm?.ShowBulkPanel();
    }

    public void Show(bool animated = true) => SetVisible(true, animated);

    public void Hide(bool animated = true) => SetVisible(false, animated);

    /// <summary>Only the open tab's blocks and panel show; the lanes make room for the panel when it has one.</summary>
    public void SetVisible(bool visible, bool animated)
    {
        Node.Active = visible;
        for (int page = 0; page < container.Count; page++)
        {
            container[page].Active = visible && page == pageIndex;
        }

        tabPanel?.Active = visible;
        ResizeTabButton(visible ? OpenTabWidth : ClosedTabWidth, animated);
        tabButton?.Color = visible ? color : color * CVUtils.GrayColor(ClosedTabShade);
        if (visible)
        {
            timeline?.ShowHeaderColumn(HasPanel);
            UpdateUI();
        }
    }

    private void ResizeTabButton(float width, bool animated)
    {
        if (tabRT is not { } button)
            return;

        button.KillTweens();
        if (animated)
        {
            button.TweenSizeDeltaX(width, TabResizeSeconds).Unscaled().WithId(CVEditorConstants.NoKillOnReloadId);
        }
        else
        {
            button.SizeDelta = button.SizeDelta with { X = width };
        }
    }

    /// <summary>Marked blocks are drawn once, however often they were marked in the frame.</summary>
    protected override void OnLateUpdate()
    {
        if (editor is not { } shown)
            return;

        shown.DrawMarkedBlocks(this);
    }
}
