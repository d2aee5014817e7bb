using System.Globalization;
using System.Text;
using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Gameplay;
using Corvelle.Levels;
using GC = Corvelle.Core.GC;

namespace Corvelle.Inspector;

/// <summary>
/// The editor's inspector column: a title over a scrolling content in which one panel shows at a time. It holds the
/// lists of event types of the six tabs, the blank panel that stands when nothing is selected (with the mistakes and the
/// script's variables of a running play-test), and the panel of a selection of several blocks.
/// </summary>
public partial class CVInspectorPanelManager : CVEditorBase
{
    public const float TitleHeight = 12;
    public const float GridViewLabelHeight = 10;
    private const float TitleRightMargin = 14;
    private const float BlankPanelMargin = 4;
    private const int MistakesDecimals = 4;
    private const string MistakesPlaceholder = "[mistakes]";
    private const string AmountPlaceholder = "[amount]";
    private const int ScriptVariableCount = 10;

    /// <summary>One list of event types per tab, by tab.</summary>
    public readonly List<SelectLevelEventPanel> eventListPanels = [];

    public RectNode emptyPanel = null!;
    public RectNode bulkPanel = null!;
    public BulkSelectPanel bulkSelectPanel = null!;
    public RectNode viewport = null!;
    public Image background = null!;
    public Label emptyInspectorLabel = null!;
    public ScrollView scrollRect = null!;
    public RectNode content = null!;
    public Label title = null!;

    /// <summary>The name and shortcut of the type under the pointer in a list's grid view.</summary>
    public Label gridViewLabel = null!;

    public bool didSetup;

    /// <summary>Every panel, by the short name of its class, in the order they were made.</summary>
    public readonly Dictionary<string, InspectorPanel> inspectorPanels = [];

    /// <summary>The editor's tray of tools, which shows only with the blank panel; it lies over the column to take its clicks.</summary>
    public RectNode? tools;

    /// <summary>The text last given to the blank panel, to which the play-test's figures are added.</summary>
    public string emptyPanelText = "";

    /// <summary>Builds the column over its parent, but for a strip at its foot that is kept for other controls.</summary>
    public static CVInspectorPanelManager Create(RectNode parent, float footHeight)
    {
        RectNode column = parent.AddRect("Inspector").Fill(new Insets(0, 0, 0, footHeight));
        CVInspectorPanelManager manager = column.Add<CVInspectorPanelManager>();
        manager.Build(column);
        return manager;
    }

    private void Build(RectNode column)
    {
        title = column.AddLabel("", Anchor.MiddleLeft, Color.White);
        title.Wrap = false;
        title.RichText = false;
        // The right end of the title row is kept for the editor's bin.
        title.DockTop(TitleHeight).Box.SetOffsets(new Vector2(4, -TitleHeight), new Vector2(-TitleRightMargin, 0));
        title.Node.Name = "Inspector title";

        RectNode scrolling = column.AddRect("Scroll").Fill(new Insets(0, TitleHeight, 0, GridViewLabelHeight));
        background = scrolling.AddImage(EditorColors.Panel);
        background.Node.Name = "Background";
        viewport = scrolling.AddClip(new Insets(Right: Widgets.ScrollbarWidth));
        viewport.Name = "Viewport";
        content = new RectNode("Content", viewport).DockTop(0);
        scrollRect = scrolling.Add(new ScrollView
        {
            Content = content,
            VerticalBar = scrolling.AddScrollbar().DockRight(Widgets.ScrollbarWidth),
            Inertia = false,
        });

        emptyPanel = new RectNode("Blank panel", content).DockTop(0);
        // One short line at the top, over the tray of tools that the blank column shows.
        emptyInspectorLabel = emptyPanel.AddLabel("", Anchor.UpperLeft, EditorColors.Paper);
        emptyInspectorLabel.Box.Fill(new Insets(BlankPanelMargin));
        emptyInspectorLabel.RichText = false;
        bulkPanel = new RectNode("Bulk panel", content).DockTop(0);
        bulkSelectPanel = BulkSelectPanel.Create(bulkPanel);

        gridViewLabel = column.AddLabel("", Anchor.MiddleLeft, EditorColors.Shortcut).Sized(6, PixelFont.Load("Fonts/Caption"));
        gridViewLabel.Wrap = false;
        gridViewLabel.RichText = false;
        gridViewLabel.DockBottom(GridViewLabelHeight).Box.SetOffsets(new Vector2(4, 0), new Vector2(-4, GridViewLabelHeight));
        gridViewLabel.Node.Name = "Grid view label";

        foreach (Tab tab in Enum.GetValues<Tab>().Where(tab => tab >= Tab.Song))
        {
            eventListPanels.Add(SelectLevelEventPanel.Create(tab, content));
        }

        emptyPanel.Active = bulkPanel.Active = false;
    }

    protected override void OnStart()
    {
        Setup();
        if (!content.Children.Any(panel => panel.Active))
        {
            ShowBlankPanel(CVString.Get("editor.noEventSelected"));
        }
    }

    /// <summary>Readies the column once; every panel then waits, hidden, until one is asked for.</summary>
    public void Setup()
    {
        if (didSetup)
            return;

        didSetup = true;
        foreach (Type type in PanelClasses())
        {
            CreatePanel(type);
        }

        CVStringToUIText.Apply(emptyInspectorLabel);
    }

    /// <summary>Every panel class of the game, in the order the type system lists them.</summary>
    public static IEnumerable<Type> PanelClasses() => typeof(InspectorPanel).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(InspectorPanel)) && !type.IsAbstract);

    // A panel is built while it is active under the content, then hidden until it is asked for.
    private void CreatePanel(Type type)
    {
        if (inspectorPanels.ContainsKey(type.Name))
        {
            Log.Warning("key: " + type.FullName + " already exists");
            return;
        }

        var panel = (InspectorPanel)Activator.CreateInstance(type)!;
        var node = new RectNode(type.Name.Replace(CVEditorConstants.InspectorPanelPrefix, ""), content, active: false).DockTop(0);
        panel.auto = !panel.isHandMade;
        node.Add(panel);
        inspectorPanels[type.Name] = panel;
        node.Active = true;
        panel.Build();
        node.Active = false;
    }

    /// <summary>The panel of a class, by the short name of the class; none when it has none.</summary>
    public InspectorPanel? Get(string className)
    {
        Setup();
        return inspectorPanels.GetValueOrDefault(className);
    }

    public T? Get<T>()
        where T : InspectorPanel => Get(typeof(T).Name) as T;

    /// <summary>The first panel that shows.</summary>
    public InspectorPanel? GetCurrent() => inspectorPanels.Values.FirstOrDefault(panel => panel.Node.IsActive);

    /// <summary>Hides every panel and list and gives the column its plain background.</summary>
    public void HideAll()
    {
        Setup();
        foreach (InspectorPanel panel in inspectorPanels.Values)
        {
            panel.Node.Active = false;
        }

        foreach (SelectLevelEventPanel panel in eventListPanels)
        {
            panel.Node.Active = false;
        }


        emptyPanel.Active = bulkPanel.Active = false;
        editor?.conditionalsPanel?.Node.Active = false;
        tools?.Active = false;
        gridViewLabel.Text = "";
        background.Color = EditorColors.Panel;
    }

    /// <summary>Makes the scrolling content as tall as the panel and brings both to the top.</summary>
    public void UpdateContentHeight(RectNode panel)
    {
        content.Height = panel.Height;
        panel.AnchoredY = 0;
        content.AnchoredY = 0;
    }

    /// <summary>Makes the content as tall as an event panel, with room below it.</summary>
    public void UpdateLevelEventHeight(float height, bool scrollToTop)
    {
        content.Height = height + 20;
        if (scrollToTop)
        {
            content.AnchoredY = 0;
        }
    }

    /// <summary>The blank panel with a text, followed by the play-test's mistakes and variables.</summary>
    public void ShowBlankPanel(string text)
    {
        HideAll();
        emptyPanelText = text;
        emptyPanel.Active = true;
        emptyPanel.SiblingIndex = int.MaxValue;
        emptyInspectorLabel.Node.Active = true;
        // The blank column shows the tray of tools behind it.
        background.Color = Color.Clear;
        tools?.Active = true;
        SetBlankPanelText();
        UpdateContentHeight(emptyPanel);
        ShowLevelNameInTitle();
    }

    /// <summary>The blank panel's title is the name of the open level's file; other panels keep their own.</summary>
    public void ShowLevelNameInTitle()
    {
        if (emptyPanel.Active && editor is { } open)
        {
            string name = Path.GetFileName(open.openedFilePath);
            SetTitle(name, Color.White);
            // A long name would run out of the column over the preview.
            FileNameFit.Show(title, name);
        }
    }

    /// <summary>
    /// The tray of tools shows under the blank panel's words only where it fits below them: a tall timeline at a small
    /// window leaves the column too short for both, and the words come first.
    /// </summary>
    protected override void OnLateUpdate()
    {
        if (tools is null || !emptyPanel.IsActive)
            return;

        float scale = Canvas.Of(emptyPanel)?.Scale ?? 1;
        bool fits = tools.WorldRect.Top <= emptyPanel.WorldRect.Y + BlankPanelMargin * scale;
        if (tools.Active != fits)
        {
            tools.Active = fits;
        }
    }

    /// <summary>Brings the blank panel's figures up to date; with onlyIfVisible, only while it shows.</summary>
    public void UpdateBlankPanel(bool onlyIfVisible)
    {
        if (onlyIfVisible && !emptyPanel.Active)
            return;

        SetBlankPanelText();
    }

    private void SetBlankPanelText()
    {
        emptyInspectorLabel.Text = (emptyPanelText + GetEmptyPanelStrings()).TrimEnd('\n');
        emptyPanel.Height = emptyInspectorLabel.PreferredHeight + 2 * BlankPanelMargin;
        if (emptyPanel.Active)
        {
            content.Height = emptyPanel.Height;
        }
    }

    public string GetEmptyPanelStrings()
    {
        string mistakes = GetMistakesString();
        return "\n\n" + mistakes + (mistakes.Length > 0 ? "\n\n" : "") + GetCVCodeVariables();
    }

    /// <summary>The play-test's mistakes, to four decimals, split between the players in two-player mode; empty without any.</summary>
    public static string GetMistakesString()
    {
        if (scnEditor.gameInstance is not { } game || game.mistakesManager.mistakes == 0)
            return "";

        MistakesManager counts = game.mistakesManager;
        string number = Rounded(counts.mistakes);
        if (GC.twoPlayerMode)
        {
            number = $"{Rounded(counts.mistakesP1)} + {Rounded(counts.mistakesP2)} = {number}";
        }

        return CVString.Get("rankscreen.mistakes").Replace(MistakesPlaceholder, number);
    }

    private static string Rounded(float value) =>
        Math.Round((double)value, MistakesDecimals, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture);

    /// <summary>The level script's variables that differ from where they start, one a line; empty without a play-test.</summary>
    public static string GetCVCodeVariables()
    {
        if (scnEditor.gameInstance?.currentLevel is not { } level)
            return "";

        bool[] switches = [level.b0, level.b1, level.b2, level.b3, level.b4, level.b5, level.b6, level.b7, level.b8, level.b9];
        int[] integers = [level.i0, level.i1, level.i2, level.i3, level.i4, level.i5, level.i6, level.i7, level.i8, level.i9];
        float[] floats = [level.f0, level.f1, level.f2, level.f3, level.f4, level.f5, level.f6, level.f7, level.f8, level.f9];
        var text = new StringBuilder();
        for (int i = 0; i < ScriptVariableCount; i++)
        {
            if (switches[i] != level.booleansDefaultToTrue)
            {
                text.Append(CultureInfo.InvariantCulture, $"b{i}: {(switches[i] ? "True" : "False")}\n");
            }
        }

        for (int i = 0; i < ScriptVariableCount; i++)
        {
            if (integers[i] != 0)
            {
                text.Append(CultureInfo.InvariantCulture, $"i{i}: {integers[i]}\n");
            }
        }

        for (int i = 0; i < ScriptVariableCount; i++)
        {
            if (floats[i] != 0)
            {
                text.Append(CultureInfo.InvariantCulture, $"f{i}: {floats[i]}\n");
            }
        }

        return text.ToString();
    }

    /// <summary>The panel of several selected blocks, titled with their number.</summary>
    public void ShowBulkPanel()
    {
        HideAll();
        bulkSelectPanel.Initialize();
        bulkPanel.Active = true;
        UpdateContentHeight(bulkPanel);
        int amount = editor?.selectedControls.Count ?? 0;
        SetTitle(CVString.Get("editor.eventCount").Replace(AmountPlaceholder, amount.ToString(CultureInfo.InvariantCulture)), Color.White);
    }

    /// <summary>Whether the content's last child is a list of event types that shows.</summary>
    public bool IsSelectEventPanelVisible() =>
        content.Children.LastOrDefault() is { Active: true } last && last.Get<SelectLevelEventPanel>() is not null;

    /// <summary>Shows the list of the current tab's event types as the content's visible last child.</summary>
    public void ShowLevelEventSelectorPanel(bool filterMode)
    {
        if (editor is not { } open || eventListPanels.ElementAtOrDefault((int)open.currentTab) is not { } panel)
            return;

        HideAll();
        SetTitle(CVString.Get("editor.events"), panel.shortcutColor);
        panel.Node.Active = true;
        panel.Node.SiblingIndex = int.MaxValue;
        panel.UpdateLayout();
    }

    /// <summary>Shows the panel of a block's event, editing that block.</summary>
    public void ShowEventPanel(LevelEventControl_Base control) => control.levelEvent.inspectorPanel?.Show(control);

    public void SetTitle(string text, Color color)
    {
        title.Text = text;
        title.Color = color;
        CVEditorUtils.UpdateUIText(title, text, applyOutlines: false);
    }
}
