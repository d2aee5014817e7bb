using System.Collections.Immutable;
using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Levels;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Inspector;

/// <summary>
/// The inspector's form for one event type, kept for the life of the editor and reused for every event of its type. An
/// automatic panel builds itself from the type's property descriptions: the header, a row selector for row events, then one
/// row per property. A hand-made panel lays itself out in <see cref="BuildHandMade"/>. Filling a panel never saves; a
/// finished edit in any of its widgets saves the whole event as one undo step and redraws its block.
/// </summary>
public partial class InspectorPanel : CVEditorBase
{
    public const string sndSliderRelease = "sndSliderRelease";
    public const string EditorKey = "editor.";

    /// <summary>Room under the last row, so that the column does not end on a field.</summary>
    public const float BottomMargin = 20;

    private const float RowSpacing = 2;
    private const float SidePadding = 3;

    /// <summary>How every control and hand-made widget reports a finished edit.</summary>
    public delegate void ChangeAction(Action? extraActions, string? sound, string? group);

    public BarBeatPosition? position;
    public RectNode? extraParent;
    public bool auto;
    public LevelEventInfo? levelEventInfo;
    public string panelName = "";
    public Tab tab;
    public PropertyControl_RowLegacy? row;
    public bool localize = true;
    public bool playSoundOnEdit;
    public readonly List<CVColorHoverEventTrigger> colorHovers = [];
    public readonly List<Toggle> toggles = [];
    public ScrollView? scrollRect;
    public LevelEventControl_Base? currentEventControl;
    public LevelEvent_Base? currentLevelEvent;
    public bool isUpdatingUI;
    public string defaultGroup = MixerPath.LevelEditorInspectorPanel;
    public RectNode propertiesContainer = null!;
    public ImmutableArray<Property> properties = [];

    private bool built;

    public RectNode rect => (RectNode)Node;

    /// <summary>Whether the level has rows to choose, or the type's selector offers all rows.</summary>
    public bool theresRows => editor is { } open && open.rowsData.Count > 0 || levelEventInfo?.attribute.defaultRow == LevelEvent_Base.AllRows;

    public static RectNode? content => ipm?.content;

    public RectNode propertiesParent => scrollRect?.Content ?? rect;

    /// <summary>Whether the panel lays itself out rather than being built from descriptions.</summary>
    public virtual bool isHandMade => false;

    protected override void OnCreate()
    {
        Build();
    }

    /// <summary>Builds the panel's widgets once; the manager calls it as it registers the panel.</summary>
    public void Build()
    {
        if (built)
            return;

        built = true;
        panelName = Node.Name;
        rect.Add(new StackLayout { Direction = Axis.Vertical, SizeChildren = true, FillAcross = true, Padding = new Insets(SidePadding, 2, SidePadding, 2), Spacing = RowSpacing });
        rect.FitContent(width: false);
        if (auto)
        {
            AwakeAuto();
        }
        else
        {
            BuildHandMade();
            position = propertiesParent.Find("position")?.Get<BarBeatPosition>();
        }

        if (position is not null)
        {
            position.Node.Active = true;
            position.Setup(this);
        }

        defaultGroup = MixerPath.LevelEditorInspectorPanel;
    }

    protected override void OnStart() => Localize();

    /// <summary>What a hand-made panel puts on itself; nothing for an automatic one.</summary>
    protected virtual void BuildHandMade()
    {
    }

    /// <summary>Writes the panel's values into the event.</summary>
    protected virtual void SaveInternal(LevelEvent_Base levelEvent)
    {
        if (auto)
        {
            SaveAuto(levelEvent);
        }
    }

    /// <summary>Writes the event's values into the panel.</summary>
    public virtual void UpdateUIInternal(LevelEvent_Base levelEvent)
    {
        if (auto)
        {
            UpdateUIAuto(levelEvent);
        }
    }

    /// <summary>Runs at the start of every edit, before its sound and its save.</summary>
    public virtual void PreExtraActions()
    {
    }

    public virtual void UpdateUIProperties(LevelEvent_Base levelEvent)
    {
        foreach (Property property in properties)
        {
            property.UpdateUI(levelEvent);
        }
    }

    public virtual void SaveProperties(LevelEvent_Base levelEvent)
    {
        foreach (Property property in properties)
        {
            property.Save(levelEvent);
        }
    }

    /// <summary>The row of a property by its file key, or by its own name where the key is empty.</summary>
    public Property? GetProperty(string name) => properties.FirstOrDefault(property => property.Node.Name == name);

    private void AwakeAuto()
    {
        position = BarBeatPosition.Create(rect);
        propertiesContainer = rect.AddColumn(RowSpacing);
        propertiesContainer.Name = "Properties";
        propertiesContainer.FitContent(width: false);
        propertiesContainer.Get<StackLayout>()!.FillAcross = false;

        string typeName = GetType().Name.Replace(CVEditorConstants.InspectorPanelPrefix, "");
        if (typeName == "Base" || !Enum.TryParse(typeName, out LevelEventType type) || type == LevelEventType.None)
            return;

        if (!GC.levelEventsInfo.TryGetValue(type, out LevelEventInfo? info))
            throw new InvalidOperationException(Node.Name + " is missing a LevelEventInfoAttribute. Maybe make this more descriptive later");

        levelEventInfo = info;
        tab = CVEditorConstants.TabsOf(type).FirstOrDefault(Tab.Actions);
        if (info.showsRowControl)
        {
            row = PropertyControl_RowLegacy.Create(propertiesContainer);
            row.dropdown.Changed += _ => RegisterForChangeAction(null, "sndListClick", null);
        }

        properties = [.. info.propertiesInfo.Where(ShowsRow).Select(property => Property.Create(property, this))];
    }

    /// <summary>Whether a property of the type has a row of its own.</summary>
    public virtual bool ShowsRow(BasePropertyInfo property) => property.controlAttribute.GetType() != typeof(DontShowAttribute);

    /// <summary>Shows a block's event, bringing the panel to the front when another showed.</summary>
    public void Show(LevelEventControl_Base levelEventControl)
    {
        LevelEvent_Base levelEvent = levelEventControl.levelEvent;
        if (position is not null)
        {
            position.ShowBeat(levelEvent.usesBeat);
            position.roomsUsage = levelEvent.roomsUsage;
        }

        Color tabColor = TabColor(levelEventControl.tab);
        if (ipm is { } manager && !IsFront(manager))
        {
            manager.UpdateContentHeight(rect);
            manager.HideAll();
            manager.emptyInspectorLabel.Node.Active = false;
            manager.SetTitle(CVString.Get(EditorKey + levelEvent.name), tabColor);
            SetToggleAndHoverColor(tabColor);
            tab = levelEventControl.tab;
            rect.SiblingIndex = int.MaxValue;
            Node.Active = true;
        }
        else if (currentLevelEvent?.type == levelEvent.type && levelEventControl.tab != tab)
        {
            tab = levelEventControl.tab;
            ipm?.SetTitle(CVString.Get(EditorKey + levelEvent.name), tabColor);
            SetToggleAndHoverColor(tabColor);
        }

        currentLevelEvent = levelEvent;
        currentEventControl = levelEventControl;
        UpdateUI(levelEvent);
        ShowConditionalsOfThis();
    }

    private bool IsFront(CVInspectorPanelManager manager) =>
        Node.Active && manager.content.Children.Count > 0 && manager.content.Children[^1] == Node;

    /// <summary>
    /// While the conditionals' list is open for an event, it follows the selection: to this event when it has conditionals,
    /// else the list is left without a target.
    /// </summary>
    private void ShowConditionalsOfThis()
    {
        if (editor is not { conditionalsPanel: { currentPanel: not null, showingListPanel: true } conditionals } open)
            return;

        if (position?.conditionsButton is { Node.IsActive: true })
        {
            open.ShowPanelConditionals(this);
        }
        else
        {
            conditionals.ShowListPanel(false);
        }
    }

    /// <summary>The accent of a tab: its entry of the palette.</summary>
    public static Color TabColor(Tab tab) => EditorColors.TabColors[Math.Clamp((int)tab, 0, EditorColors.TabColors.Length - 1)];

    /// <summary>Refills the panel from the event; edits made meanwhile by the widgets do not count.</summary>
    public void UpdateUI(LevelEvent_Base levelEvent)
    {
        if (isUpdatingUI || !Node.IsActive)
            return;

        currentLevelEvent ??= levelEvent;
        if (position is not null)
        {
            position.levelEvent = levelEvent;
            position.rooms = levelEvent.rooms;
            position.barAndBeat = levelEvent.barAndBeat;
            position.eventTag = levelEvent.tag ?? "";
            position.tagRunNormally = levelEvent.tagRunNormally;
            position.UpdateConditionalsButton();
        }

        isUpdatingUI = true;
        try
        {
            Localize();
            UpdateUIInternal(levelEvent);
        }
        finally
        {
            isUpdatingUI = false;
        }

        if (auto)
        {
            RefreshHeight(scrollToTop: true);
        }
    }

    /// <summary>Writes the panel into the event; a new event keeps its own place, rooms and tag.</summary>
    public void Save(LevelEvent_Base levelEvent, bool isNew)
    {
        if (!isNew && position is not null)
        {
            position.SaveInto(levelEvent);
        }

        SaveInternal(levelEvent);
        if (auto && Node.IsActive)
        {
            RefreshHeight(scrollToTop: false);
        }
    }

    private void UpdateUIAuto(LevelEvent_Base levelEvent)
    {
        if (row is not null && levelEventInfo is { } info)
        {
            bool rows = theresRows;
            row.dropdownContainer.Active = rows;
            row.noRowsDescription.Node.Active = !rows;
            row.UpdateHeight();
            if (rows)
            {
                row.Fill(info.attribute.defaultRow == LevelEvent_Base.AllRows, levelEvent.row, editor?.rowsData.Count ?? 0);
            }
        }

        UpdateUIProperties(levelEvent);
    }

    private void SaveAuto(LevelEvent_Base levelEvent)
    {
        if (row is not null && levelEventInfo is { } info && theresRows)
        {
            levelEvent.row = row.dropdown.Value + info.attribute.defaultRow switch
            {
                LevelEvent_Base.AllRows => LevelEvent_Base.AllRows,
                _ => 0,
            };
        }

        SaveProperties(levelEvent);
    }

    /// <summary>Once the frame's layout has run, the column is as tall as the rows.</summary>
    private void RefreshHeight(bool scrollToTop)
    {
        Layout.Rebuild(rect);
        ipm?.UpdateLevelEventHeight(rect.Height, scrollToTop);
    }

    /// <summary>Shows a panel of something other than an event: the level's settings, a row, a decoration.</summary>
    public static void ShowPanel(RectNode panel, string title, Tab tab)
    {
        if (editor is not { } open)
            return;

        open.DeselectAllEventControls(updateInspectorUI: false, sound: false);
        Color color = TabColor(tab);
        panel.Get<InspectorPanel>()?.SetToggleAndHoverColor(color);
        if (ipm is { } manager)
        {
            manager.HideAll();
            manager.SetTitle(title, color);
            panel.SiblingIndex = int.MaxValue;
            panel.Active = true;
            Layout.Rebuild(panel);
            manager.UpdateContentHeight(panel);
        }
    }
}
