/*
 * Builds the importer's whole panel in code, from fixed coordinates derived from a handful of
 * constants. Build runs first and makes the outer pieces, then the top row, list, start page,
 * issues page and address box as children of one content plate, and last the hover buttons.
 * Buttons made here go through IconButton, which records the width of their mark before
 * SizeToCaption measures them. MakeRow adds package rows to the finished list later. SetFittedText
 * and SetFittedFont pick font and size from the string itself. DropArrowBob animates the start
 * page's arrow on its own.
 */
using Corvelle.Core;

namespace Corvelle.CustomLevels;

/// <summary>
/// How the importer looks: a clipboard tablet that rises over the ward, with its title on the dark band, a row of buttons,
/// the list of packages under three headings, the empty start page with the parcel, the issues page and the address box.
/// </summary>
public sealed partial class LevelImporter
{
    /// <summary>
    /// Placed from the centre of the root; PanelHiddenY is the lowered position in which the panel
    /// is built.
    /// </summary>
    private const float PanelWidth = 292, PanelHeight = 172, PanelX = 10, PanelHiddenY = -200;
    private const float BandHeight = 16, Margin = 4, InnerWidth = PanelWidth - 2 * Margin;
    /// <summary>
    /// Everything inside the panel follows from its size: the plate is 172 - 16 - 4 = 152 high, and
    /// InnerWidth is 292 - 8 = 284.
    /// </summary>
    private const float ContentTop = -BandHeight, ContentPlateHeight = PanelHeight - BandHeight - Margin;
    /// <summary>
    /// The list starts below the button row: 4 of margin, 14 of button and 4 of margin make 22.
    /// That leaves it 276 wide and 152 - 22 - 4 = 126 high. A change to ButtonHeight or Margin
    /// needs the two 22s changed by hand.
    /// </summary>
    private const float ListTop = -22, ListWidth = InnerWidth - 2 * Margin, ListHeight = ContentPlateHeight - 22 - Margin;
    /// <summary>
    /// The arrow's box is 18 wide, so at -20 its right edge lies at -2, just outside the left side
    /// of the root.
    /// </summary>
    private const float ClosedArrowOpenX = 4, ClosedArrowHiddenX = -20;
    private const float ButtonHeight = 14, BigButtonWidth = 140, BigButtonHeight = 16;
    /// <summary>
    /// Text keeps clear of the busy mark on its left and the hover button on its right: 276 - 14 -
    /// 44 - 8 = 210.
    /// </summary>
    private const float RowTextX = 14, RowTextWidth = ListWidth - RowTextX - HoverWidth - 2 * Margin;
    private const float HoverWidth = 44;
    private const float IconGap = 3;

    /// <summary>Where the start page's drawing begins, so that the page sits in the middle of the panel.</summary>
    private const float DragTop = -22;

    private Image fadeImage = null!;
    private RectNode panelContainer = null!, closeArrow = null!, content = null!;
    private RectNode dragContainer = null!, issuesContainer = null!, topButtonGroup = null!, urlBox = null!, hoverDefaultParent = null!;
    private Label title = null!, addLabel = null!, dragInstructions = null!, issuesLevelText = null!, issuesErrorText = null!;
    private Label urlInstructions = null!, urlKeys = null!;
    private Button dragBrowseButton = null!, dragUrlButton = null!, closeButton = null!, addButton = null!;
    private Button installButton = null!, stopButton = null!, startOverButton = null!, backButton = null!, browseButton = null!, insertUrlButton = null!;
    private Button removeButton = null!, checkIssuesButton = null!, clearButton = null!;
    /// <summary>
    /// Holds just the buttons of the top row, in the order they were made, while allButtons takes
    /// in whatever IconButton makes, those of the other pages included.
    /// </summary>
    private readonly List<Button> topButtons = [];
    private readonly List<Button> allButtons = [];
    /// <summary>
    /// Space each button's mark takes from its caption. IconButton fills it and SizeToCaption reads
    /// it by key, so sizing a button that has no entry throws.
    /// </summary>
    private readonly Dictionary<Button, float> iconWidths = [];
    /// <summary>
    /// Starts true so that FitTopRow counts the label in its first measurement; afterwards it holds
    /// the verdict.
    /// </summary>
    private bool addLabelFits = true;
    private ScrollView infoList = null!;
    private TextField urlField = null!;
    private LevelImporterInfoSection toInstallSection = null!, installedSection = null!, errorsSection = null!;
    private Font caption = null!;

    /// <summary>
    /// The order matters: content must exist before the page builders hang their parts on it, and
    /// caption must be loaded before MakeRow uses it. The fields above stay null until this has
    /// run.
    /// </summary>
    private void Build(RectNode root)
    {
        caption = PixelFont.Load("Fonts/Caption");
        fadeImage = root.AddImage(Color.Black.WithAlpha(0));
        fadeImage.Node.Name = "Fade";

        closeArrow = root.AddRect("Close arrow").Place(Anchor.UpperLeft, ClosedArrowHiddenX, -6, 18, 16);
        closeButton = IconButton(closeArrow, AssetStore.Sprite(PagerStyle.Sheet + "/arrowLeft"), "", Close, CLSColors.SignPlate);
        // Set after IconButton has sized the button with an empty key, so the button stays as
        // narrow as its mark. The caption is hidden but still carries the button's name as text.
        closeButton.Caption!.Text = CVString.Get("customLevelSelect.import.close");
        closeButton.Caption.Node.Active = false;

        panelContainer = root.AddRect("Panel").Place(Anchor.MiddleCenter, PanelX, PanelHiddenY, PanelWidth, PanelHeight);
        panelContainer.AddImage(Theme.RaisedPlate, CLSColors.Tablet).Box.Fill();
        title = panelContainer.AddLabel("", Anchor.MiddleCenter, CLSColors.Sign);
        title.RichText = false;
        title.Box.Place(Anchor.UpperCenter, 0, -2, InnerWidth, 12);
        content = panelContainer.AddImage(Theme.Plate, CLSColors.Panel).Box.Place(Anchor.UpperCenter, 0, ContentTop, InnerWidth, ContentPlateHeight);
        content.Name = "Content";

        BuildTopButtons();
        BuildInfoList();
        BuildDragContainer();
        BuildIssues();
        BuildUrlBox();
        BuildHoverButtons();
        panelContainer.AnchoredY = PanelHiddenY;
    }

    /// <summary>
    /// The row lays its children out in the order they are added, so the label made between the
    /// back and browse buttons stands in front of the two ways to add packages. FitTopRow comes
    /// last because it measures the finished buttons and label.
    /// </summary>
    private void BuildTopButtons()
    {
        topButtonGroup = content.AddRow(spacing: Margin).Place(Anchor.UpperLeft, Margin, -Margin, ListWidth, ButtonHeight);
        topButtonGroup.Name = "Top buttons";
        installButton = TopButton("customLevelSelect.import.install", Install_Public, CLSColors.Liquid);
        stopButton = TopButton("customLevelSelect.import.stop", Stop, CLSColors.Chili);
        startOverButton = TopButton("customLevelSelect.import.startOver", StartOver, CLSColors.SignPlate);
        backButton = TopButton("customLevelSelect.import.backToLevelsInstalled", BackToLevelsInstalled, CLSColors.SignPlate);
        addLabel = topButtonGroup.AddLabel("", Anchor.MiddleRight, CLSColors.Dim);
        addLabel.RichText = false;
        SetFittedText(addLabel, CVString.Get("customLevelSelect.import.addLabel"), small: true);
        addLabel.Prefer(width: addLabel.PreferredWidth + Margin);
        browseButton = TopButton("customLevelSelect.import.browse", Browse, CLSColors.SignPlate, "importFolder");
        insertUrlButton = TopButton("customLevelSelect.import.addFromURL", ToggleInsertUrlContainer_Public, CLSColors.SignPlate, "importLink");
        FitTopRow();
    }

    private Button TopButton(string key, Action pressed, Color face, string? icon = null)
    {
        Button button = IconButton(topButtonGroup, icon is null ? null : AssetStore.Sprite(PagerStyle.Sheet + "/" + icon), key, pressed, face);
        topButtons.Add(button);
        return button;
    }

    /// <summary>
    /// A plate with an optional white mark and a caption, sized to them; its ring shows while it is the one the keys work.
    /// </summary>
    private Button IconButton(RectNode parent, Sprite? icon, string key, Action pressed, Color face)
    {
        Button button = parent.AddButton("", pressed);
        // The importer keeps track of the focused button itself, through CurrentTopButton and
        // SelectedDragButton, so the built-in navigation is kept off these buttons.
        button.Navigable = false;
        button.Face!.Color = face;
        Label label = button.Caption!;
        label.Color = CLSColors.Ink;
        label.RichText = false;
        label.Text = key.Length > 0 ? CVString.Get(key) : "";
        float iconWidth = 0;
        if (icon is not null)
        {
            // The mark is placed by hand at the left edge, outside the button's layout, and lets
            // the pointer through so that the button beneath receives it.
            Image mark = button.Box.AddImage(icon, CLSColors.Ink).OutOfLayout();
            mark.CatchesPointer = false;
            mark.Place(Anchor.MiddleLeft, Margin, 0);
            // The gap counts only when a caption follows: a mark 10 wide takes 13 beside a caption
            // and 10 alone. The caption is then pushed to the right, clear of the mark.
            iconWidth = icon.Size.X + IconGap + (key.Length > 0 ? 0 : -IconGap);
            label.Alignment = key.Length > 0 ? Anchor.MiddleRight : Anchor.MiddleCenter;
        }

        // Must be stored before SizeToCaption, which looks it up.
        iconWidths[button] = iconWidth;
        SizeToCaption(button, small: false);
        button.FocusMark!.Get<Image>()!.Color = Theme.Focus;
        allButtons.Add(button);
        return button;
    }

    /// <summary>Makes a button as wide as its mark and caption, the caption in the body or the small size.</summary>
    private float SizeToCaption(Button button, bool small)
    {
        Label label = button.Caption!;
        SetFittedFont(label, label.Text, small);
        // A caption 40 wide beside a mark 10 wide gives 40 + 13 + 8 + 2 = 63; the same mark alone
        // gives 10 + 8 = 18.
        float width = label.Text.Length > 0 ? label.PreferredWidth + iconWidths[button] + 2 * Margin + 2 : iconWidths[button] + 2 * Margin;
        button.Prefer(width: width, height: ButtonHeight);
        // The box is resized directly as well as through the preferred size, because FitTopRow
        // reads Box.Width straight after this call.
        button.Box.Size = new Vector2(width, ButtonHeight);
        return width;
    }

    /// <summary>
    /// Where the buttons of the gathering page would not fit in one row, as in longer languages, they take the small size,
    /// and then, if need be, the label before them goes.
    /// </summary>
    private void FitTopRow()
    {
        Button[] gathering = [installButton, browseButton, insertUrlButton];
        // Measures afresh at each call, so the second use sees the shrunken buttons. Widths of 60,
        // 70 and 100 with a label of 40 make 230 + 44 + 12 = 286, over the limit of 276 - 4 = 272,
        // so the small size is tried.
        float Width() => gathering.Sum(button => button.Box.Width) + (addLabelFits ? addLabel.PreferredWidth + Margin : 0) + 3 * Margin;
        if (Width() > ListWidth - Margin)
        {
            foreach (Button button in gathering)
            {
                SizeToCaption(button, small: true);
            }
        }

        // Width still counts the label here, since the flag changes only after the comparison.
        // Buttons shrunk to 195 in all give 195 + 44 + 12 = 251 and the label stays; at 225 they
        // give 281 and it does not. Only the flag is set; the label's node is left as it is.
        addLabelFits = Width() <= ListWidth - Margin;
    }

    private void BuildInfoList()
    {
        infoList = content.AddScrollView();
        infoList.Place(Anchor.UpperLeft, Margin, ListTop, ListWidth, ListHeight);
        infoList.Node.Name = "Info list";
        installedSection = Heading("customLevelSelect.import.installedSection");
        errorsSection = Heading("customLevelSelect.import.errorsSection");
        // Has to be the last heading: MakeRow appends to the end of the list, so new rows land
        // beneath this one. Finished rows are instead given the index just after their own
        // heading.
        toInstallSection = Heading("customLevelSelect.import.toInstall");
    }

    /// <summary>
    /// The heading is itself an item of the scrolled content, beside the rows and not around them,
    /// so its SiblingIndex tells where its rows begin.
    /// </summary>
    private LevelImporterInfoSection Heading(string key)
    {
        RectNode rect = infoList.Content.AddRect(key).Prefer(height: ContentHeight);
        LevelImporterInfoSection section = rect.Add<LevelImporterInfoSection>();
        section.rect = rect;
        section.titleKey = key;
        // An invisible image that gives the pointer something to hit over the heading;
        // UpdateHoverButtons climbs from whatever is hit to the section component on this node.
        rect.AddImage(Color.Clear);
        section.titleText = rect.AddLabel("", Anchor.LowerLeft, CLSColors.Chosen);
        section.titleText.RichText = false;
        section.titleText.Box.Place(Anchor.LowerLeft, 2, 3, RowTextWidth + RowTextX, 12);
        rect.AddImage(CLSColors.Chosen).Box.Place(Anchor.LowerLeft, 0, 1, ListWidth - Widgets.ScrollbarWidth - 2, 1);
        section.hoverPlace = rect.AddRect("Hover").Place(Anchor.MiddleRight, -Margin, 0, HoverWidth, ButtonHeight);
        section.UpdateTitle();
        return section;
    }

    /// <summary>
    /// The parts hang from DragTop, so changing it moves the page as a whole: the instructions run
    /// from -58 to -82, and the buttons from -86 to -122.
    /// </summary>
    private void BuildDragContainer()
    {
        dragContainer = content.AddRect("Drag container");
        Image drop = dragContainer.AddImage(AssetStore.Sprite(PagerStyle.Sheet + "/importDrop"), CLSColors.Chosen);
        drop.Place(Anchor.UpperCenter, 0, DragTop);
        // Added once the arrow is placed, since the bob takes the position it finds at its first
        // update as its resting place.
        drop.Node.Add<DropArrowBob>();
        dragContainer.AddImage(AssetStore.Sprite(PagerStyle.Sheet + "/importParcel")).Place(Anchor.UpperCenter, 0, DragTop - 10);
        dragInstructions = dragContainer.AddLabel("", Anchor.MiddleCenter, CLSColors.Ink);
        dragInstructions.RichText = false;
        dragInstructions.Wrap = true;
        dragInstructions.Box.Place(Anchor.UpperCenter, 0, DragTop - 36, ListWidth - 16, 24);
        SetFittedText(dragInstructions, CVString.Get("customLevelSelect.import.dropInstructions"), small: false);
        RectNode buttons = dragContainer.AddColumn(spacing: Margin)
            .Place(Anchor.UpperCenter, 0, DragTop - 64, BigButtonWidth, 2 * BigButtonHeight + Margin);
        dragBrowseButton = BigButton(buttons, "customLevelSelect.import.browse", "importFolder", Browse);
        dragUrlButton = BigButton(buttons, "customLevelSelect.import.addFromURL", "importLink", ToggleInsertUrlContainer_Public);
    }

    private Button BigButton(RectNode parent, string key, string icon, Action pressed)
    {
        Button button = IconButton(parent, AssetStore.Sprite(PagerStyle.Sheet + "/" + icon), key, pressed, CLSColors.SignPlate);
        // Overrides the width that IconButton took from the caption, so both buttons of the column
        // come out equal whatever the language.
        button.Prefer(width: BigButtonWidth, height: BigButtonHeight);
        button.Caption!.Alignment = Anchor.MiddleCenter;
        return button;
    }

    private void BuildIssues()
    {
        issuesContainer = content.AddRect("Issues").Place(Anchor.UpperLeft, Margin, ListTop, ListWidth, ListHeight);
        issuesLevelText = issuesContainer.AddLabel("", Anchor.UpperLeft, CLSColors.Ink);
        issuesLevelText.RichText = false;
        issuesLevelText.Box.Place(Anchor.UpperLeft, 2, -2, ListWidth - 4, 18);
        issuesContainer.AddImage(CLSColors.Chosen).Box.Place(Anchor.UpperLeft, 0, -20, ListWidth, 1);
        // Cuts off whatever does not fit: the wrapped text has 126 - 26 = 100 of height, and
        // longer lists of issues are clipped, not scrolled.
        RectNode clip = issuesContainer.AddClip().Place(Anchor.UpperLeft, 2, -24, ListWidth - 4, ListHeight - 26);
        issuesErrorText = clip.AddLabel("", Anchor.UpperLeft, CLSColors.Error);
        issuesErrorText.RichText = false;
        issuesErrorText.Wrap = true;
        issuesErrorText.Box.Place(Anchor.UpperLeft, 0, 0, ListWidth - 4, ListHeight - 26);
        issuesContainer.Active = false;
    }

    private void BuildUrlBox()
    {
        urlBox = content.AddRect("URL box").Place(Anchor.UpperLeft, Margin, -Margin, ListWidth, ContentPlateHeight - 2 * Margin);
        urlInstructions = urlBox.AddLabel("", Anchor.UpperLeft, CLSColors.Ink);
        urlInstructions.RichText = false;
        urlInstructions.Box.Place(Anchor.UpperLeft, 0, 0, ListWidth, 10);
        SetFittedText(urlInstructions, CVString.Get("editor.PublishLevel.addURLInstructions"), small: false);
        urlField = urlBox.AddTextField(CVString.Get("customLevelSelect.import.urlPlaceholder"), FieldLines.Many);
        urlField.Navigable = false;
        // Of the box's 144, the field takes 112 starting 12 down, which leaves 6 free above the
        // bottom row of 14.
        urlField.Place(Anchor.UpperLeft, 0, -12, ListWidth, ContentPlateHeight - 2 * Margin - 32);
        SetFittedText(urlField.Placeholder!, urlField.Placeholder!.Text, small: false);
        urlKeys = urlBox.AddLabel("", Anchor.MiddleLeft, CLSColors.Dim);
        urlKeys.RichText = false;
        urlKeys.Box.Place(Anchor.LowerLeft, 0, 0, ListWidth - 60, ButtonHeight);
        SetFittedText(urlKeys, CVString.Get("customLevelSelect.import.urlKeys"), small: true);
        RectNode addPlace = urlBox.AddRect("Add").Place(Anchor.LowerRight, 0, 0, 56, ButtonHeight);
        addButton = IconButton(addPlace, AssetStore.Sprite(PagerStyle.Sheet + "/importDrop"), "customLevelSelect.import.add", AddFromUrlBox, CLSColors.Liquid);
        addButton.Place(Anchor.LowerRight, 0, 0);
        urlBox.Active = false;
    }

    private void BuildHoverButtons()
    {
        // Home of the hover buttons while no row or heading holds them. It is inactive, so a
        // button put back here is hidden. A row about to be destroyed must return its button
        // first, as RemoveImportedLevel does through HideToggleableButtons.
        hoverDefaultParent = content.AddRect("Hover buttons").Place(Anchor.LowerLeft, 0, 0, HoverWidth, ButtonHeight);
        hoverDefaultParent.Active = false;
        removeButton = HoverButton("customLevelSelect.import.remove", "importRemove");
        checkIssuesButton = HoverButton("customLevelSelect.import.checkIssues", "importIssues");
        clearButton = HoverButton("customLevelSelect.import.clear", "importClear");
    }

    private Button HoverButton(string key, string icon)
    {
        // Each button gets a wrapper of its own because ShowHoverButton and PutBack move the
        // button's parent, not the button; the button must stay this node's direct child.
        RectNode place = hoverDefaultParent.AddRect(key).Fill();
        Button button = IconButton(place, AssetStore.Sprite(PagerStyle.Sheet + "/" + icon), "", () => { }, CLSColors.SignPlate);
        button.Caption!.Node.Active = true;
        button.Caption.Alignment = Anchor.MiddleRight;
        // IconButton was given an empty key, so the caption is written here, and the fixed
        // HoverWidth replaces the width measured from the mark.
        SetFittedText(button.Caption, CVString.Get(key), small: true);
        button.Place(Anchor.MiddleRight, 0, 0, HoverWidth, ButtonHeight);
        // Drops the empty placeholder action; ShowHoverButton attaches the real one for the row or
        // heading under the pointer.
        button.RemoveClickHandlers();
        place.Active = false;
        return button;
    }

    /// <summary>Makes one row from the template at the end of the list.</summary>
    private ImportLevel MakeRow(LevelInstallRun.Row data)
    {
        RectNode rect = infoList.Content.AddRect("Row").Prefer(height: ContentHeight);
        ImportLevel row = rect.Add<ImportLevel>();
        row.data = data;
        row.rect = rect;
        // Catches the pointer across the row, gaps included, so that the hover lookup finds the
        // ImportLevel on this node.
        rect.AddImage(Color.Clear).Node.Name = "Hover area";
        row.progressImage = rect.AddImage(AssetStore.Sprite(PagerStyle.Sheet + "/importBusy"), CLSColors.Liquid);
        row.progressImage.Place(Anchor.MiddleLeft, 2, 0);
        row.progressImage.Node.Active = false;
        RectNode clip = rect.AddClip().Place(Anchor.MiddleLeft, RowTextX, 0, RowTextWidth, ContentHeight);
        row.infoText = clip.AddLabel("", Anchor.MiddleLeft, CLSColors.Ink);
        // Package labels are shown letter for letter, even where they contain something that looks
        // like markup.
        row.infoText.RichText = false;
        row.infoText.Box.Place(Anchor.UpperLeft, 0, -2, RowTextWidth, ContentHeight - 3);
        row.errorLine = clip.AddLabel("", Anchor.UpperLeft, CLSColors.Error);
        row.errorLine.RichText = false;
        row.errorLine.Box.Place(Anchor.UpperLeft, 0, -9, RowTextWidth, 8);
        // Being active is also the sign that the row has an error: RowText adds this line only
        // then. AddLevelToErrorSection turns it on and moves the label to the top to make room.
        row.errorLine.Node.Active = false;
        row.progressText = rect.AddLabel("", Anchor.MiddleRight, CLSColors.Chosen).Sized(6, caption);
        // Shares the right edge with the hover button. The two do not meet during a run, because
        // Install takes the remove button from waiting rows and MoveFinishedRows hides the
        // percentage before a row can offer its issues.
        row.progressText.Box.Place(Anchor.MiddleRight, -Margin, 0, 30, 10);
        row.progressText.Node.Active = false;
        rect.AddImage(CLSColors.SignPlate).Box.Place(Anchor.LowerLeft, RowTextX, 0, ListWidth - RowTextX - Widgets.ScrollbarWidth - 2, 1);
        row.hoverPlace = rect.AddRect("Hover").Place(Anchor.MiddleRight, -Margin, 0, HoverWidth, ButtonHeight);
        return row;
    }

    /// <summary>
    /// Gives a text the font that can show it: the pixel font (its small cut for small texts) where it can, else the
    /// system's font for the script at the size that keeps it legible.
    /// </summary>
    public static void SetFittedText(Label label, string text, bool small)
    {
        // The font depends on the string, so a caption that changes should come through here;
        // writing Text alone would keep the font chosen for the previous string.
        SetFittedFont(label, text, small);
        label.Text = text;
    }

    /// <summary>The same choice of font for a text that something else writes, such as what is typed into a field.</summary>
    public static void SetFittedFont(Label label, string text, bool small)
    {
        FontPack pack = CVString.GetAppropiateFontPackForString(text);
        // Chinese, Japanese and Korean text is kept off the pixel font even if its pack asks for
        // it.
        bool pixel = pack.usePixelFont && !pack.isCJK;
        Font font = pixel && small ? PixelFont.Load("Fonts/Caption") : pack.font;
        // Pixel text is 8 high, or 6 in the caption font when small. Other text is 6 either way,
        // so there the small flag changes nothing and FitTopRow can gain room only by giving up
        // the label.
        label.Sized(small || !pixel ? 6 : 8, font);
    }
}

/// <summary>The arrow over the parcel bobs down and back, a pixel at a time, while the empty start page waits for a drop.</summary>
public sealed class DropArrowBob : Component
{
    private const float Period = 1.2f;
    private const float Depth = 2;
    /// <summary>
    /// NaN means not read yet; zero could not serve, as it is a valid position.
    /// </summary>
    private float restY = float.NaN;

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (Node is not RectNode rect)
        {
            return;
        }

        if (float.IsNaN(restY))
        {
            // Read once. From then on each update writes AnchoredY from this value, so moving the
            // arrow by other means does not last.
            restY = rect.AnchoredY;
        }

        // Runs from 0 up to 1 every 1.2 seconds, on unscaled time, so a change of time scale does
        // not affect it.
        float phase = (float)(Clock.UnscaledTime % Period) / Period;
        // Half a sine wave goes down and back within one period, and rounding keeps it on whole
        // pixels. At 0.2 seconds the sine is 0.5 and the arrow is 1 lower; at 0.6 it is 1 and the
        // arrow is 2 lower; at 1.2 it is at rest again.
        rect.AnchoredY = restY - MathF.Round(Depth * MathF.Sin(phase * MathF.PI));
    }
}
