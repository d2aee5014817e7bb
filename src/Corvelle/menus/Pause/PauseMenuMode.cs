/*
 * Builds a page of the pause menu and holds the state that the rest of the class works on. Create
 * makes the empty node tree, and Initialize must then fill it from the mode's data before the page
 * is shown or its rows are read. Initialize makes either one Category for the whole page or
 * several as tabs, and SetupCategory and AddRow build a row for each item. Rows are filed by item
 * name in the current Category, and contentsDataList, contentsDict and contentArrowsDict read
 * through currentCategoryIndex, so their results change with the tab.
 */
using Corvelle.Core;
using Corvelle.Gameplay;
using Corvelle.Platforms;
using Corvelle.WindowDance;
using GC = Corvelle.Core.GC;

namespace Corvelle.Menus;

/// <summary>
/// One page of the pager: a title over a column of rows, each a label with an arrow to another page or a value to
/// change, a band over the selected row, and on long pages a scroll bar. A page may sort its rows into tabs.
/// </summary>
public sealed partial class PauseMenuMode : CVBase
{
    /// <summary>
    /// Rows are stacked at this pitch, and the scroll range, the separators and the band count on
    /// it too.
    /// </summary>
    public const float ContentHeight = 20;
    public const float SeparatorHeight = 1;
    public const float CategoryIconSize = 16;
    public const float ModeChangerArrowSize = 7;
    public const float ChangeModeAnimationDuration = 0.1f;
    public const Ease ChangeModeAnimationEase = Ease.OutExpo;
    /// <summary>
    /// ScrollTarget holds the list still near both ends. With 10 rows, indexes 0 to 3 give 1, then
    /// 4, 5 and 6 give 0.75, 0.5 and 0.25, and from 7 on it is 0.
    /// </summary>
    public const int MinContentIndexToScroll = 3;
    public const float SelectedContentAnimDuration = 0.2f;
    public const float SelectedContentPressedDuration = 0.2f;
    public const string DogModeSound = "sndDogToy";

    /// <summary>Rows seen at once; a longer page scrolls.</summary>
    public const int VisibleRows = 6;
    public const float TitleHeight = 16;
    /// <summary>
    /// Six rows of 20 make 120, and with the title the whole page is 136 high.
    /// </summary>
    public const float ViewHeight = VisibleRows * ContentHeight;
    public const float Height = TitleHeight + ViewHeight;

    private const float LabelInset = 3;
    private const float ValueWidth = 60;
    private const float NarrowValueWidth = 38;

    /// <summary>
    /// False mutes only the next change of index, as PlayCursorSound then sets it back to true.
    /// </summary>
    public bool changeIndexWithSound = true;
    public float modeWidth;
    public RectNode rectTransform = null!;
    public CVPauseMenu parentPauseMenu = null!;
    /// <summary>
    /// While true, the next selection jumps instead of gliding. MoveSelectedContentRect clears it
    /// once the band is placed, so ScrollTo has to read it before that.
    /// </summary>
    public bool moveSelectorInstantly;
    public PauseModeName lastModeName;
    /// <summary>
    /// The string key of each label on the page, from which Show fetches the texts again. A label
    /// that is destroyed must be taken out.
    /// </summary>
    public Dictionary<Label, string> textsKeysDict = [];
    public List<Category> categories = [];
    public int currentCategoryIndex;
    /// <summary>
    /// Rows that the last CheckButtonsVisibility hid. The narration subtracts them, so that the
    /// screen reader's total fits what can be reached.
    /// </summary>
    public int hiddenContent;
    public RectNode contentContainer = null!, separatorContainer = null!, selectedContent = null!;
    public Image selectedContentImage = null!;
    public Label titleText = null!;
    public Color selectedContentDefaultColor = PagerStyle.Selector, selectedContentPressedColor = PagerStyle.SelectorPressed;
    public RectNode verticalScrollbar = null!, scrollbarHandle = null!, scrollRect = null!, scrollRectContainer = null!;
    public PauseModeName modeName;
    /// <summary>
    /// Rows that CheckButtonsVisibility may hide. They stay null on a page without such an item,
    /// and SetRowVisible passes over null.
    /// </summary>
    public RectNode? skip, restart, restartFromCheckpoint, quit, windowMovement, streamerMode;
    public bool firstTimeBeingShown = true;
    public bool usesLevelDetail;
    /// <summary>
    /// Kept so that ScrollTo can stop a running scroll before it starts another.
    /// </summary>
    public Tween? scrollbarTween;
    public PauseModeCategorySelector? categorySelector;
    public List<RectNode> separators = [];
    public RectNode? categorySelectorContainer;
    public int lastIndex;
    /// <summary>
    /// Silences one call of SayCurrentContent, which lowers it again.
    /// </summary>
    public bool skipNarration;

    private int _currentContentIndex;
    private float scrollbarValue = 1;
    private string titleKey = "";

    /// <summary>A tab of a page, or the whole of a page without tabs.</summary>
    public sealed class Category
    {
        public PauseModeName modeName;
        public string localizationKey = "";
        /// <summary>
        /// Null on a page without tabs, whose rows sit straight in contentContainer.
        /// </summary>
        public RectNode? container;
        public List<PauseMenuContentData> contentsDataList = [];
        /// <summary>
        /// Keyed by item name, so a name may stand only once in a tab: a second row would replace
        /// the first here.
        /// </summary>
        public Dictionary<PauseContentName, RectNode> contentsDict = [];
        public Dictionary<PauseContentName, PauseModeContentArrows> contentArrowsDict = [];
        public Image? icon, iconShadow;
    }

    public Category CurrentCategory { get => categories[currentCategoryIndex]; set => categories[currentCategoryIndex] = value; }

    public List<PauseMenuContentData> contentsDataList => CurrentCategory.contentsDataList;

    public Dictionary<PauseContentName, RectNode> contentsDict => CurrentCategory.contentsDict;

    public Dictionary<PauseContentName, PauseModeContentArrows> contentArrowsDict => CurrentCategory.contentArrowsDict;

    /// <summary>
    /// The clamp covers an index left over from a longer list. The list must hold at least one row,
    /// since with none the upper bound is -1 and Math.Clamp throws.
    /// </summary>
    public PauseMenuContentData CurrentContentData => contentsDataList[Math.Clamp(CurrentContentIndex, 0, contentsDataList.Count - 1)];

    public PauseModeContentArrows? CurrentContentArrows => contentArrowsDict.GetValueOrDefault(CurrentContentData.name);

    /// <summary>
    /// A plain page has exactly one category. With more, index 0 is the selector row and the page's
    /// own rows start at 1.
    /// </summary>
    public bool hasCategories => categories.Count > 1;

    /// <summary>Makes an empty page in the pager's screen, to be filled by <see cref="Initialize"/>.</summary>
    public static PauseMenuMode Create(Node phoneMask)
    {
        RectNode page = phoneMask.AddRect("Mode");
        PauseMenuMode mode = page.Add<PauseMenuMode>();
        mode.rectTransform = page;
        mode.titleText = page.AddLabel("", Anchor.MiddleCenter, PagerStyle.Ink).DockTop(TitleHeight);
        mode.titleText.Sized(PagerStyle.TextSize, CVString.currentLanguageFont);
        mode.scrollRect = page.AddClip(new Insets(Top: TitleHeight)).Named("ScrollView");
        page.AddImage(PagerStyle.InkFaint).DockTop(1, gap: TitleHeight - 1).CatchesPointer = false;
        mode.scrollRectContainer = mode.scrollRect.AddRect("Content");
        mode.scrollRectContainer.Place(Anchor.UpperLeft, 0, 0, 0, ViewHeight);
        // Separators, band and rows are added in this order, so that the band lies over the lines
        // and the rows over the band.
        mode.separatorContainer = mode.scrollRectContainer.AddRect("Separators");
        mode.selectedContentImage = mode.scrollRectContainer.AddImage(PagerStyle.Selector).Named("Selector");
        // The band covers the selected row and would otherwise take the clicks meant for it.
        mode.selectedContentImage.CatchesPointer = false;
        mode.selectedContent = mode.selectedContentImage.Box;
        mode.contentContainer = mode.scrollRectContainer.AddRect("Contents");
        // Hangs on the page and not in the clipped column, so it stays put while the rows scroll.
        // It is a strip 2 wide along the right edge, below the title.
        mode.verticalScrollbar = page.AddImage(PagerStyle.Separator).Named("Scrollbar").Box;
        mode.verticalScrollbar.Span(new Vector2(1, 0), new Vector2(1, 1), new Insets(Left: -2, Top: TitleHeight + 1, Bottom: 1));
        mode.scrollbarHandle = mode.verticalScrollbar.AddImage(PagerStyle.Ink).Named("Handle").Box;
        return mode;
    }

    public void Initialize(CVPauseMenu mainPauseMenu, PauseMenuModeData modeData, PauseMenuData pauseMenuData)
    {
        separators = [];
        textsKeysDict = [];
        parentPauseMenu = mainPauseMenu;
        modeName = modeData.name;
        usesLevelDetail = modeData.useLevelDetail;
        Node.Name = modeName.ToString();
        // The width is read once here, so the page's rectangle must have its size before this
        // call.
        modeWidth = rectTransform.Width;
        scrollRectContainer.Width = modeWidth;
        selectedContent.Place(Anchor.UpperLeft, 0, 0, modeWidth, ContentHeight);
        List<PauseMenuContentData> contents = pauseMenuData.GetModeContents(modeName) ?? [];
        if (modeData.useCategories)
        {
            BuildCategories(modeData, pauseMenuData, contents);
        }
        else
        {
            RemoveSteamDeckOptions(contents);
            // The category has to be in place before the rows are built, because AddRow files them
            // under CurrentCategory.
            categories = [new Category { modeName = modeName, localizationKey = modeData.localizedText, contentsDataList = contents }];
            currentCategoryIndex = 0;
            SetupCategory(contentContainer, contents);
            titleKey = modeData.localizedText;
        }

        LayoutRows();
        // Runs after every row exists, as it works on the row fields that RememberRow has filled.
        CheckButtonsVisibility();
        textsKeysDict[titleText] = titleKey;
        titleText.Text = CVString.Get(titleKey);
        CheckCJKText(titleText);
    }

    /// <summary>Leaves out the display settings on a handheld in its console mode, and the desktop switch almost everywhere.</summary>
    public static void RemoveSteamDeckOptions(List<PauseMenuContentData> contents)
    {
        if (debugSettings.RunningOnSteamDeck && SteamIntegration.IsSteamInBigPictureMode && scnBase.isSteamDeck)
        {
            contents.RemoveAll(content => content.name is PauseContentName.Resolution or PauseContentName.Fullscreen or PauseContentName.VSync);
        }

        // The switch stays only when both hold, a Steam Deck and the main menu scene; failing
        // either one removes it from the list that was passed in.
        if (!(scnBase.isSteamDeck && currentSceneName == GC.SceneMainMenu))
        {
            contents.RemoveAll(content => content.name == PauseContentName.ForceDesktopFeatureSet);
        }
    }

    /// <summary>Gives a text the face that suits what it says: the pixel face at its size, others a size smaller.</summary>
    public static void CheckCJKText(Label text)
    {
        // The font is chosen from the characters now in the label, so this must be called after
        // each change of its text.
        Font font = CVString.GetAppropiateFontForString(text.Text);
        bool latin = font == gc.latinFontPack.pixelFont.font || font == gc.latinFontPack.vectorFont.font;
        text.Sized(latin ? PagerStyle.TextSize : PagerStyle.NonLatinTextSize, font);
        text.AlignByGeometry = !latin;
    }

    /// <summary>Builds the rows of one tab, or of the page, into a container.</summary>
    private void SetupCategory(RectNode container, List<PauseMenuContentData> contents)
    {
        int index = 0;
        foreach (PauseMenuContentData content in contents)
        {
            // BuildCategories has already made the selector row, one for all tabs, so it gets no
            // row in the column.
            if (content.name == PauseContentName.CategorySelector)
            {
                continue;
            }

            RectNode row = AddRow(container, content);
            CurrentCategory.contentsDict[content.name] = row;
            index++;
            // The lines are shared by the tabs, so they only grow to suit the longest one. There
            // is one more than the rows built, which leaves a line for the selector row: 5 rows
            // need 6. UpdateSeparators places them and hides the surplus.
            while (separators.Count < index + 1)
            {
                RectNode line = separatorContainer.AddImage(PagerStyle.Separator).Named("Separator").Box;
                line.Place(Anchor.UpperLeft, 0, 0, modeWidth, SeparatorHeight);
                separators.Add(line);
            }
        }
    }

    private RectNode AddRow(RectNode container, PauseMenuContentData content)
    {
        RectNode row = container.AddRect(content.name.ToString());
        row.Place(Anchor.UpperLeft, 0, 0, modeWidth, ContentHeight);
        // A clear image over the whole row, so that a click beside the text counts too.
        row.AddImage(Color.Clear).Named("HitArea");
        float labelX = LabelInset, labelWidth = modeWidth - 4;
        if (content.icon is { } icon)
        {
            RectNode parent = row.AddRect("Icon Parent").Place(Anchor.MiddleLeft, LabelInset, 0, content.iconSize, ContentHeight);
            Image image = parent.AddImage(icon, PagerStyle.Ink).Place(Anchor.MiddleCenter, 0, 0, content.iconSize, content.iconSize);
            image.CatchesPointer = false;
            AddShadow(image);
            // The label moves right by iconSize + 3 and narrows by as much, so its right edge
            // stays at modeWidth - 1. An icon of 10 gives a start of 16 and a width of modeWidth -
            // 17.
            labelX = content.iconSize + 6;
            labelWidth -= content.iconSize + 3;
        }

        Label label = row.AddLabel("", Anchor.MiddleLeft, PagerStyle.Ink);
        string key = "pauseMenu." + content.name;
        textsKeysDict[label] = key;
        label.Text = CVString.Get(key);
        label.Wrap = true;
        CheckCJKText(label);
        RememberRow(content.name, row);
        PauseContentName name = content.name;
        row.OnClick(() => OnRowClicked(name));

        // Kept outside the switch because the arrows share the row with the label, whose final
        // width is known only afterwards.
        PauseModeContentArrows? valueArrows = null;
        switch (content.valueType)
        {
            case PauseContentValueType.None:
                break;
            case PauseContentValueType.ModeChanger:
                Image arrow = row.AddImage(PagerStyle.ModeArrow, PagerStyle.Ink)
                    .Place(Anchor.MiddleLeft, modeWidth - 8, 0.5f, ModeChangerArrowSize, ModeChangerArrowSize);
                arrow.CatchesPointer = false;
                labelWidth -= 8;
                break;
            default:
                // Audio rows give up less width to the value, 39 with the gap instead of 61, which
                // leaves more for the label.
                float width = CurrentCategory.modeName is PauseModeName.AudioSettings ? NarrowValueWidth : ValueWidth;
                PauseModeContentArrows arrows = valueArrows = PauseModeContentArrows.Create(row, width);
                // Size and full screen are locked while a level runs with the real window
                // choreographer. With no level running the instance is null and both can be
                // changed.
                arrows.canChangeContentValue = !(content.name is PauseContentName.Fullscreen or PauseContentName.Resolution
                    && scnGame.instance?.windowChoreographer is RealWindowChoreographer);
                arrows.Initialize(this, content);
                CurrentCategory.contentArrowsDict[content.name] = arrows;
                labelWidth -= width + 1;
                // Show refreshes only rows that can be changed, so a locked one has to get its
                // value here.
                if (!arrows.canChangeContentValue)
                {
                    arrows.UpdateValue();
                }

                break;
        }

        label.Box.Place(Anchor.MiddleLeft, labelX, 0, labelWidth, ContentHeight);
        valueArrows?.ShareRowWith(label, labelWidth);
        // The number of lines depends on the width, so this follows the placing. Three lines or
        // more are set closer to fit the row's height.
        label.LineSpacing = label.Layout.Lines.Length < 3 ? 1 : 0.8f;
        return row;
    }

    private void OnRowClicked(PauseContentName name)
    {
        // Clicks count only when input is open and the pager has fully faded in.
        if (CVPauseMenu.inputsLocked || parentPauseMenu.canvasGroup.Alpha < 1)
        {
            return;
        }

        changeIndexWithSound = false;
        SelectFirstContentWithName(name);
    }

    private void RememberRow(PauseContentName name, RectNode row)
    {
        // The dog variants share the fields of the plain items, so CheckButtonsVisibility can
        // treat both modes alike. Other names are not kept.
        switch (name)
        {
            case PauseContentName.Skip or PauseContentName.Dog_Skip:
                skip = row;
                break;
            case PauseContentName.Restart or PauseContentName.Dog_Restart:
                restart = row;
                break;
            case PauseContentName.Quit or PauseContentName.Dog_Quit:
                quit = row;
                break;
            case PauseContentName.RestartFromCheckpoint:
                restartFromCheckpoint = row;
                break;
            case PauseContentName.StreamerMode:
                streamerMode = row;
                break;
            case PauseContentName.WindowMovement:
                windowMovement = row;
                break;
        }
    }

    private static void AddShadow(Image image)
    {
        // Takes its place and size from the image, which must therefore be placed already, and
        // sits one unit lower.
        Image shadow = image.Node.Parent!.AddImage(image.Sprite, PagerStyle.Shadow).Named("Shadow");
        shadow.CatchesPointer = false;
        shadow.Box.Place(Anchor.MiddleCenter, image.Box.AnchoredX, image.Box.AnchoredY - 1, image.Box.Width, image.Box.Height);
        // Taking over the image's sibling index puts the shadow behind it, though it was added
        // later.
        shadow.Node.SiblingIndex = image.Node.SiblingIndex;
    }
}
