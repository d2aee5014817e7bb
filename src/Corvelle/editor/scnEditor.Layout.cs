using System.Text;
using Corvelle.Core;
using Corvelle.Inspector;
using Corvelle.Levels;
using Corvelle.Stages;
using Corvelle.Timing;

namespace Corvelle.Editor;

// The editor's screen: the file bar across the top, the inspector column on the left and the preview on the right, and
// the timeline below them across the whole width with its strip of tabs. The left panel can be let down over the
// timeline's side; then the timeline starts beside it. Everything is placed in units of the editor's own scale and
// follows the window's size, down to the smallest window, where the screen is 352 by 198 units.
public sealed partial class scnEditor
{
    public const float LeftPanelWidth = 172;
    public const float BottomPanelHeight = 95;
    public const float TopBarHeight = 14;
    public const float TabPanelsShownWidth = TabStripInset + TabSection.OpenTabWidth + TabStripInset;
    public const float TabPanelsHiddenWidth = 4;
    public const float TimelineShownLeft = TabPanelsShownWidth + 20;
    public const float TimelineHiddenLeft = 24;
    private const float TabButtonHeight = 12;
    private const float TabButtonSpacing = 1;
    private const float TabStripInset = 2;
    private const float UnfoldHandleWidth = 6;
    private const float MenuWidth = 170;
    private const float MenuItemHeight = 11;
    private const float MenuDividerHeight = 3;
    private const float PreviewMargin = 2;

    /// <summary>The gap between the bottom panel and the two panels above it.</summary>
    public const float PanelGap = 4;

    /// <summary>The left panel's bottom inset while it is let down to the foot of the screen.</summary>
    public const float LeftPanelExpandedBottom = 2;

    private const float ExpandButtonSize = 9;

    /// <summary>The strip at the left panel's foot, beside the expand button, that the inspector's column leaves free.</summary>
    private const float ColumnFootHeight = ExpandButtonSize + 2;

    /// <summary>The file menu's entries, each with the shortcut that the per-frame handler binds to it.</summary>
    public static readonly (string Text, string Shortcut)[] FileMenuEntries =
    [
        ("editor.fileMenu.new", "ctrl+n"),
        ("editor.fileMenu.open", "ctrl+o"),
        ("editor.openRecent", "ctrl+shift+o"),
        ("editor.save", "ctrl+s"),
        ("editor.fileMenu.saveAs", "ctrl+shift+s"),
        ("editor.fileMenu.smaller", "ctrl+-"),
        ("editor.fileMenu.larger", "ctrl++"),
        ("editor.fileMenu.openURL", "ctrl+u"),
        ("editor.fileMenu.publish", "ctrl+shift+p"),
        ("editor.fileMenu.settings", "alt+s"),
        ("editor.fileMenu.quit", "alt+q"),
    ];

    private static readonly Tab[] StripTabs = [Tab.Song, Tab.Rows, Tab.Actions, Tab.Rooms, Tab.Sprites, Tab.Windows];

    public Canvas canvas = null!;

    /// <summary>Everything of the editor but its pop-ups and messages.</summary>
    public RectNode panel = null!;
    public Image fadeImage = null!;
    public RectNode leftPanel = null!, rightPanel = null!, bottomPanel = null!, gameArea = null!, mainMenu = null!, agreementPopup = null!;
    public RectNode popupBlocker = null!;
    public readonly Label[] keyShortcuts = new Label[FileMenuEntries.Length];
    public Label saveButtonLabel = null!, mostRecentFile = null!;
    public Image menuAsterisk = null!, menuButtonImage = null!;
    public readonly List<Image> tabButtons = [];
    public bool openedMainMenuThisFrame, editorZoomButtonWasClickedThisFrame;

    private Label levelNameLabel = null!;

    public Label versionLabel = null!;

    private void BuildLayout()
    {
        canvas = Canvas.Overlay("Level editor", order: 10, parent: Node);
        canvas.TabGoesDown = true;
        RectNode screen = canvas.Box;
        screen.AddImage(EditorColors.Backdrop);
        // The editor's own face, which full screen zooms onto the preview; the pop-ups and messages stay the screen's size.
        panel = screen.AddRect("Panel").Fill();
        BuildPreviewArea(panel);
        BuildLeftPanel(panel);
        BuildBottomPanel(panel);
        BuildTopBar(panel);
        BuildLanguageSwitcher(panel);
        BuildFileMenu(panel);
        BuildChrome(panel);
        BuildUrlPopup(panel);
        BuildPathPopup(panel);
        BuildDebugLabel(panel);
        BuildPickerPopups(panel);
        BuildAgreementPopup(screen);
        publishPopup = CVPublishPopup.Create(screen);
        BuildTutorial(screen);
        dialog = CVDialog.Create(screen);
        dialog.opening = LeaveFullscreenForDialog;
        fadeImage = screen.AddImage(Color.Black);
        fadeImage.Node.Name = "Fade";
        fadeImage.CatchesPointer = false;
    }

    private void BuildLeftPanel(RectNode screen)
    {
        leftPanel = screen.AddPanel(EditorColors.Panel).Box.Span(Vector2.Zero, new Vector2(0, 1),
            new Insets(0, TopBarHeight, -LeftPanelWidth, BottomPanelHeight + PanelGap));
        leftPanel.Name = "Left panel";
        leftPanel.AddImage(EditorColors.PanelEdge).Box.Span(new Vector2(1, 0), Vector2.One, new Insets(-1, 0, 0, 0));
        BuildTools(leftPanel);
        Image expand = leftPanel.AddImage(AssetStore.Sprite(EditorSprites.LeftPanelExpand), Color.White);
        expand.Node.Name = "Expand button";
        expand.Box.Place(Anchor.LowerRight, -2, 2, ExpandButtonSize, ExpandButtonSize);
        expand.OnClick(ToggleExpandLeftPanel);
        leftPanelExpandImage = expand;
        // The inspector's column fills the panel above the expand button's corner.
        inspectorPanelManager = CVInspectorPanelManager.Create(leftPanel, ColumnFootHeight);
        conditionalsPanel = Conditionals.Create(inspectorPanelManager.content);
        if (leftPanel.Find("Tools") is RectNode tools)
        {
            tools.SiblingIndex = int.MaxValue;
            inspectorPanelManager.tools = tools;
        }

        BuildDeleteEventButton(leftPanel);
    }

    public Image leftPanelExpandImage = null!;

    private void BuildBottomPanel(RectNode screen)
    {
        bottomPanel = screen.AddPanel(EditorColors.Timeline).Box.Span(Vector2.Zero, new Vector2(1, 0),
            new Insets(0, -BottomPanelHeight, 0, 0));
        bottomPanel.Name = "Bottom panel";
        tabPanels = bottomPanel.AddRect("Tab panels").DockLeft(TabPanelsShownWidth);
        tabPanelsBackground = tabPanels.AddImage(EditorColors.TabColors[0]);
        tabPanelsBackground.Node.Name = "Tab panels background";
        tabPanelsBackground.Box.Fill(new Insets(0, 0, 0, 0));
        tabPanelsCanvasGroup = tabPanels.Add<CanvasGroup>();
        foreach ((int index, Tab tab) in StripTabs.Index())
        {
            Image button = tabPanels.AddImage(EditorColors.TabColors[index]);
            button.Node.Name = tab.ToString();
            button.Box.Place(Anchor.UpperLeft, TabStripInset, -(TabStripInset + index * (TabButtonHeight + TabButtonSpacing)),
                TabSection.ClosedTabWidth, TabButtonHeight);
            button.Box.AddImage(AssetStore.Sprite(EditorSprites.TabIcon(tab)), Color.White).Box.Place(Anchor.MiddleCenter, 0, 0, 11, 9);
            Tab shown = tab;
            button.OnClick(() => ShowTabSection(shown, animateTab: true, playSound: true));
            tabButtons.Add(button);
        }

        windowTabButton = tabButtons[(int)Tab.Windows].Box;
        BuildUnfoldTabsHandle();
        timelineArea = bottomPanel.AddRect("Grid").Fill(new Insets(TimelineShownLeft, 0, 0, 0));
        timelineArea.AddImage(EditorColors.TimelineGrid).Box.Fill(new Insets(2));
        timelineScript = Timeline.Create(timelineArea);
        foreach (Tab tab in StripTabs)
        {
            TabSection section = TabSection.Create(tab, timelineScript.scrollViewVertContent);
            section.color = EditorColors.TabColors[(int)tab];
            section.tabButton = tabButtons[(int)tab];
            section.Hide(animated: false);
            tabSections[(int)tab] = section;
        }
    }

    private void BuildUnfoldTabsHandle()
    {
        unfoldTabsHandle = bottomPanel.AddImage(EditorColors.TabColors[0]);
        unfoldTabsHandle.Node.Name = "Unfold tabs";
        unfoldTabsHandle.Box.Place(Anchor.UpperLeft, TabPanelsHiddenWidth, -TabStripInset, UnfoldHandleWidth,
            StripTabs.Length * (TabButtonHeight + TabButtonSpacing));
        unfoldTabsHandle.OnClick(ToggleTabPanels);
        unfoldTabsHandle.Node.Active = false;
    }

    private void BuildTopBar(RectNode screen)
    {
        RectNode bar = screen.AddPanel(EditorColors.TopBar).Box.DockTop(TopBarHeight);
        bar.Name = "Top bar";
        menuButtonImage = bar.AddImage(AssetStore.Sprite(EditorSprites.MenuButton), Color.White);
        RectNode menuButton = menuButtonImage.Box.Place(Anchor.MiddleLeft, 3, 0, 13, 11);
        menuButton.Name = "Menu button";
        menuButton.OnClick(MenuButtonClick);
        menuAsterisk = menuButton.AddImage(AssetStore.Sprite(EditorSprites.Asterisk), Color.White);
        menuAsterisk.Box.Place(Anchor.UpperRight, 3, 2, 5, 5);
        menuAsterisk.Node.Active = false;

        Button save = bar.AddButton("", SaveFile_Public);
        save.Box.Place(Anchor.MiddleLeft, 20, 0, 52, 11);
        save.Node.Name = "Save button";
        saveButtonLabel = InLanguageFace(save.Caption!);

        Button settings = bar.AddButton("", ShowSettings);
        settings.Box.Place(Anchor.MiddleRight, -3, 0, 52, 11);
        InLanguageFace(settings.Caption!).Text = CVString.Get("editor.fileMenu.settings");

        // The editor's version, beside the settings, in the shortcuts' small dim type.
        versionLabel = bar.AddLabel(SetEditorVersion.keyword, Anchor.MiddleRight, EditorColors.Shortcut).Sized(6, PixelFont.Load("Fonts/Caption"));
        versionLabel.Box.Place(Anchor.MiddleRight, -58, 0, 24, 8);
        versionLabel.Node.Add<SetEditorVersion>();
        BuildGuideButton(bar);
        BuildTransport(bar);
        BuildSettingsPanelButtons(bar);
    }

    private void BuildFileMenu(RectNode screen)
    {
        popupBlocker = screen.AddImage(Color.Black.WithAlpha(0)).Box;
        popupBlocker.Name = "Pop-up blocker";
        popupBlocker.OnClick(HideMenuDropdown);
        popupBlocker.Active = false;

        // The menu ends with the editor's four preferences, so that they are at hand at any size of window.
        mainMenu = screen.AddPanel(EditorColors.Menu).Box.Place(Anchor.UpperLeft, 2, -TopBarHeight + 1,
            MenuWidth, (FileMenuEntries.Length + SettingsToggleCount) * MenuItemHeight + MenuDividerHeight + 4);
        mainMenu.Name = "File menu";
        RectNode column = mainMenu.AddColumn(padding: new Insets(2));
        foreach ((int index, (string text, string shortcut)) in FileMenuEntries.Index())
        {
            Button item = column.AddButton(CVString.Get(text), FileMenuActions[index](this));
            item.Box.Prefer(height: MenuItemHeight);
            Label label = InLanguageFace(item.Caption!);
            label.Alignment = Anchor.MiddleLeft;
            label.Box.Fill(new Insets(3, 0, 0, 0));
            if (index == FileMenuOpenRecent)
            {
                mostRecentFile = label;
            }

            keyShortcuts[index] = item.Box.AddLabel(shortcut, Anchor.MiddleRight, EditorColors.Shortcut).Sized(6, PixelFont.Load("Fonts/Caption"))
                .OutOfLayout();
            keyShortcuts[index].Box.Fill(new Insets(0, 0, 3, 0));
            var hover = item.Box.Add<MenuItemHover>();
            int shown = index;
            (hover.entered, hover.left) = (() => ShowShortcut(shown), () => HideShortcut(shown));
        }

        column.AddImage(EditorColors.PanelEdge).Box.Prefer(height: 1).Named("Divider");
        column.AddRect("Gap").Prefer(height: MenuDividerHeight - 1);
        BuildSettingsToggles(column);
        mainMenu.Active = false;
    }

    private const int FileMenuOpenRecent = 2;

    /// <summary>What each entry of <see cref="FileMenuEntries"/> does, in the same order.</summary>
    private static readonly Func<scnEditor, Action>[] FileMenuActions =
    [
        editor => editor.NewFile,
        editor => editor.OpenFile,
        editor => () => editor.OpenMostRecentFile(forceOpenInEditor: false),
        editor => editor.SaveFile_Public,
        editor => editor.SaveFileAs_Public,
        editor => editor.EditorSizeMinus,
        editor => editor.EditorSizePlus,
        editor => editor.OpenWithURL,
        editor => editor.ShowPublishUI,
        editor => editor.ShowSettings,
        editor => () => editor.Quit(),
    ];

    private void BuildAgreementPopup(RectNode screen)
    {
        agreementPopup = screen.AddImage(EditorColors.Shade).Box;
        agreementPopup.Name = "Agreement";
        RectNode box = agreementPopup.AddPanel(EditorColors.Paper).Box;
        // A paragraph to be read, so in the face of running text rather than the small capitals of the labels; the box
        // is as tall as the language's text needs.
        Label text = InLanguageFace(box.AddLabel(CVString.Get("editor.agreementText"), Anchor.UpperLeft, EditorColors.Ink));
        text.Wrap = true;
        text.Box.Fill(new Insets(AgreementMargin, AgreementMargin, AgreementMargin, AgreementFoot));
        float words = TextLayout.Measure(text.Text, text.Style, AgreementWidth - 2 * AgreementMargin).Y;
        box.Place(Anchor.MiddleCenter, 0, 0, AgreementWidth, MathF.Ceiling(words) + AgreementMargin + AgreementFoot + AgreementMargin);
        Button agree = box.AddButton(CVString.Get("editor.agreementAgree"), AcceptAgreement);
        agree.Box.Place(Anchor.LowerRight, -8, 7, 80, 13);
        InLanguageFace(agree.Caption!);
        Button goBack = box.AddButton(CVString.Get("editor.agreementReturn"), () => Quit());
        goBack.Box.Place(Anchor.LowerLeft, 8, 7, 80, 13);
        InLanguageFace(goBack.Caption!);
        agreementPopup.Active = false;
    }

    private const float AgreementWidth = 236, AgreementMargin = 8;

    /// <summary>The strip under the agreement's text that holds its two buttons.</summary>
    private const float AgreementFoot = 26;

    /// <summary>
    /// Gives a label of the editor's own chrome the face of the interface language: a CJK text is then drawn by that
    /// language's face at the label's size, rather than in the larger glyphs that the pixel face borrows for it.
    /// </summary>
    public static Label InLanguageFace(Label label)
    {
        CVStringToUIText.Apply(label);
        return label;
    }

    /// <summary>The file menu's eleven shortcut labels, lower case, in the menu's order.</summary>
    private void SetShortcutLabels()
    {
        foreach ((int index, (_, string shortcut)) in FileMenuEntries.Index())
        {
            keyShortcuts[index].Text = shortcut;
        }
    }

    public void MenuButtonClick()
    {
        if (mainMenu.Active)
        {
            HideMenuDropdown();
        }
        else
        {
            ShowMenuDropdown();
        }
    }

    /// <summary>Opens the file menu; each entry shows its shortcut while the pointer is over it.</summary>
    public void ShowMenuDropdown()
    {
        foreach (Label label in keyShortcuts)
        {
            label.Node.Active = false;
        }

        string last = GetLastUsedFilePath();
        if (last.Length == 0 || !File.Exists(last))
        {
            mostRecentFile.Text = CVString.Get("editor.noRecentFile");
        }
        else
        {
            openRecentSaysShow = false;
            SetOpenRecentText(last);
        }

        mainMenu.Active = true;
        popupBlocker.Active = true;
        openedMainMenuThisFrame = true;
        LevelEditorPlaySound("sndEditorPopupLarge", MixerPath.LevelEditor);
    }

    public void HideMenuDropdown()
    {
        if (mainMenu.Active)
        {
            LevelEditorPlaySound("sndEditorPopdownLarge", MixerPath.LevelEditor);
        }

        mainMenu.Active = false;
        popupBlocker.Active = false;
    }

    /// <summary>
    /// Names the open level's file under the preview and, while nothing is selected, in the inspector's title, so that
    /// both follow an open, a first save and a save under a new name.
    /// </summary>
    private void ShowLevelName()
    {
        string name = openedFilePath.Length == 0 ? "" : Path.GetFileName(openedFilePath);
        // A name the pixel font cannot show, as one with an emoji or in another script, takes a font that can.
        levelNameLabel.Font = LevelNameFont(name);
        FileNameFit.Show(levelNameLabel, name);
        inspectorPanelManager?.ShowLevelNameInTitle();
    }

    private static Font LevelNameFont(string name)
    {
        PixelFont caption = PixelFont.Load("Fonts/Caption");
        return name.EnumerateRunes().All(letter => Rune.IsWhiteSpace(letter) || caption.HasGlyph(letter.Value))
            ? caption
            : (CVString.GetAppropiateFontPackForString(name) with { usePixelFont = false }).font;
    }
}
