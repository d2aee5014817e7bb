/*
 * Builds the painter's node tree and keeps the parts that change later in fields, which stay null
 * or empty until Build has run. Build makes a camera and its canvas, adds the scene component to
 * the canvas box, and then adds the editor, the splash, the pointer, the filter and the fader; the
 * editor is left switched off. Input comes back through the PointerButton and PointerTarget
 * components attached here: SleevePaintCrosshair finds them under the pointer, and their delegates
 * call the scene's own methods. ShowDrawing and LayOutForLanguage reach into parts that
 * BuildEditor makes, so they must run after it, while AnimateClearButton advances the broom by one
 * frame's time per call.
 */
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Menus;

namespace Corvelle.Minigames;

/// <summary>The painter's screens, built in code: the splash with both hands, and the editorScreen with the overview, the
/// zoomed sleeve and its hand, and the panel of tools, sizes, colours and the palm's lightness.</summary>
public sealed partial class scnSleevePaint
{
    public const string Art = "Sprites/SleevePaint/";
    /// <summary>
    /// Two lines of six swatches. BuildColors sizes the swatches' box for exactly two lines, so a
    /// count above 12 would run out of it at the bottom.
    /// </summary>
    public const int ColorButtonCount = 12;

    // The screen, in canvas units.
    private const float ScreenWidth = 352, ScreenHeight = 198;
    /// <summary>The pointer starts over the middle of the zoomed sleeve.</summary>
    private static readonly Vector2 PointerStart = new(ScreenWidth / 2, ScreenHeight + DrawingParentY - (DrawingParentHeight / 2));

    // The arm as the overview shows it: a stretch of hand before the cuff, then the sleeve, each a unit to a stage unit.
    private const float HandMargin = 30, SheetWidth = ArmSkin.width, SheetHeight = ArmSkin.height, OverviewInset = 2;
    /// <summary>
    /// The title starts 3 units down and is 10 high, so it ends at 13 and leaves 4 units before the
    /// overview's frame.
    /// </summary>
    private const float OverviewY = -17;
    /// <summary>
    /// These repeat SleevePreview's CuffX, WristBottom, Width and Height, as both lay the sleeve
    /// over the same hand pictures. Change them together, or the sleeve leaves the wrist in one of
    /// the two views.
    /// </summary>
    private const float CuffX = 65, WristBottom = 13, HandWidth = 72, HandHeight = 40;

    /// <summary>
    /// The sleeve window leaves (352 - 316) / 2 = 18 units free on either side. A pan button takes
    /// 3 + 14 = 17 of them, so it stays clear of the window by one unit.
    /// </summary>
    private const float DrawingParentY = -42, DrawingParentHeight = 76, DrawingWidth = 316, DrawingHeight = 66;
    private const float PanButtonWidth = 14, PanButtonHeight = 40, PanButtonInset = 3;

    /// <summary>
    /// The drawing area ends 42 + 76 = 118 units from the top, which is 80 from the bottom, so a
    /// panel of 78 leaves a gap of 2.
    /// </summary>
    private const float PanelHeight = 78, PanelInset = 4;
    // A label's box ends where the colour buttons begin when they rise for the slider. Chinese, Japanese and Korean
    // glyphs stand taller: the labels rise and their buttons drop, and the slider, at the panel's foot, goes a unit up.
    private const float LabelY = -4, CjkLabelY = -2, ContainerY = -27, CjkContainerY = -29, SliderY = -60, CjkSliderY = -59;
    // Where the colour buttons rise to for the slider: a little lower than elsewhere, as the taller glyphs of the colour
    // label would touch them at the height that the other languages use.
    private const float CjkColorButtonRaisedHeight = -14;
    /// <summary>
    /// A row of n buttons is n * (size + gap) - gap wide: four tools take 86 of their section's 88
    /// units, and three sizes take exactly the 52 of theirs.
    /// </summary>
    private const float ToolButtonSize = 20, SizeButtonSize = 16, DetailButtonSize = 18, ButtonGap = 2;
    /// <summary>
    /// SwatchColumns is a float like its neighbours, so code that wants a whole line number must
    /// cast it before dividing.
    /// </summary>
    private const float SwatchWidth = 12, SwatchHeight = 10, SwatchColumns = 6;
    private const float ActionWidth = 44, ActionHeight = 13;
    private const float SplashHandInset = 8, SplashHandY = 2;
    /// <summary>
    /// The panel's columns, left to right: the hand window ends at 4 + 58 = 62, the tools run from
    /// 66 to 154, sizes or hand details from 158 to 210, colours from 214 to 298, and the actions
    /// from 304. Widening one column means moving those after it.
    /// </summary>
    private const float HandWindowWidth = 58, HandWindowShift = -20, ToolsX = 66, SizesX = 158, ColorsX = 214;
    /// <summary>
    /// Label, track and the track's 2-unit inset take 36 + 44 + 2 = 82 of the colour section's 84
    /// units.
    /// </summary>
    private const float SliderWidth = 44, SliderHandleWidth = 4, PalmLabelWidth = 36;

    private const float SplashTitleY = -14, SplashHintY = -32, CardWidth = 150, CardHeight = 92, CardGap = 12, CardY = -12;
    /// <summary>
    /// Odd, so that the picture has a middle pixel: SleevePaintCrosshair places it
    /// SleevePointerLogic.positionOffset = 6 units below and left of the pointer's position, which
    /// is pixel 6 of 0 to 12.
    /// </summary>
    private const float CrosshairSize = 13;
    private const float DebugTextY = -14, DebugTextWidth = 150, DebugTextHeight = 44;
    private const float DebugFieldWidth = 34, DebugFieldHeight = 10, DebugFieldGap = 2;

    /// <summary>The outline colour of the game's pictures, for text on the light panels.</summary>
    private static readonly Color InkColor = Color.FromBytes(0x0b, 0x0a, 0x1a);

    /// <summary>
    /// Must name the same shader property as in SleevePreview, since the images here use its
    /// SleeveShader too.
    /// </summary>
    private static readonly ShaderProperty DrawingID = "_Drawing";
    private static readonly ShaderProperty TintID = "_TintColor";

    /// <summary>
    /// The order matters: a button's place in this list is the number that SelectToolButton
    /// receives.
    /// </summary>
    private static readonly string[] ToolIcons = ["iconBrush", "iconEraser", "iconHand", "iconSleeve"];
    /// <summary>
    /// The place in this list is the number given to SetBrushSize. SleeveDrawing has three
    /// footprints, numbered 0 to 2, so the icons match them one for one.
    /// </summary>
    private static readonly string[] SizeIcons = ["iconSize0", "iconSize1", "iconSize2"];
    /// <summary>
    /// The place in this list is the number given to SetHandDetail.
    /// </summary>
    private static readonly string[] DetailIcons = ["iconSkin", "iconNails"];

    public RectNode? canvasRect;
    public Image? mainFader, splashFader;

    /// <summary>The old console's screen that the way in and out of the editor passes through.</summary>
    public EightBitFilter? eightBitFilter;
    public RectNode? splashContainer, editorScreen;
    /// <summary>
    /// Index 0 is player 1 and index 1 is player 2, here and in splashButtons.
    /// </summary>
    public readonly SleevePreview?[] splashPreviews = new SleevePreview?[2];
    public readonly Image?[] splashButtons = new Image?[2];
    public CVPlayer splashChoice = CVPlayer.P1;
    public SleevePaintCrosshair? crosshair;
    public Label? title, colorLabel, saveError, debugText;

    /// <summary>For trying out colours: a hex code typed here takes the place of the brush's or the sleeve's palette entry.</summary>
    public TextField? brushDebugField, sleeveDebugField;

    /// <summary>The debug text and the two colour fields, shown only in debug mode.</summary>
    public RectNode? debugPanel;
    /// <summary>
    /// These nest: viewableArea clips, preview inside it holds the hand and sheet, and viewArea is
    /// the small window that slides over them. Because viewArea is a child of preview, mirroring
    /// preview mirrors the window with it.
    /// </summary>
    public RectNode? preview, viewableArea, viewArea;
    public Image? previewSheet, highlight;
    /// <summary>
    /// Also nested: drawingArea clips, arm is the whole enlarged arm inside it, and sleeve is the
    /// part of arm after the hand. Moving arm carries the hand, the cloth and the cursor overlay
    /// along.
    /// </summary>
    public RectNode? drawingArea, arm, sleeve;
    public Image? sleeveImage, hand, nails, palm;
    public TextureImage? cursorOverlay;
    public Image? panLeftButton, panRightButton;
    public Image[] toolButtons = [], sizeButtons = [], handDetailButtons = [], colorButtons = [], colorBorders = [];
    public RectNode? sizePanel, handDetailPanel, colorButtonsPivot, lightnessSlider, sliderArea, sliderHandle;
    public Image? undoButton, clearButton, discardButton, saveButton, clearIcon;
    public SleevePreview? editorPreview;

    /// <summary>
    /// The plate behind saveError and its parent, so switching this node shows or hides both.
    /// </summary>
    private Node? saveErrorPlate;
    /// <summary>The labels over the tool, size, hand-detail and colour buttons.</summary>
    public readonly List<Label> panelLabels = [];
    /// <summary>
    /// The rows of tool, size and hand-detail buttons, kept for LayOutForLanguage to move. The
    /// colour swatches are not among them, as colorButtonsPivot has its own heights.
    /// </summary>
    public readonly List<RectNode> buttonContainers = [];
    private Image? previewHand, previewPalm, previewNails;
    private Sprite[] clearFrames = [];
    /// <summary>
    /// Counted in animation frames, not seconds; 0 means the broom is at rest.
    /// </summary>
    private float clearFrameTime;

    public static void Build()
    {
        scrGameManager.Create();
        // The painter's own camera sees no layer of the game: it only draws its canvas, and its filter reaches all of it.
        Camera camera = new Node("SleevePaintCamera").Add(new Camera { LayerMask = 0 });
        RectNode screen = Canvas.OnCamera("SleevePaint", camera).Box;
        scnSleevePaint scene = screen.Add<scnSleevePaint>();
        scene.canvasRect = screen;
        scene.editorScreen = screen.AddRect("Editor");
        scene.BuildEditor(scene.editorScreen);
        // Switched off only after it is built, so its parts exist and can be filled before the
        // editor is first shown.
        scene.editorScreen.Active = false;
        scene.BuildSplash(screen);
        scene.BuildCrosshair(screen);
        scene.eightBitFilter = camera.Node.Add(new EightBitFilter { Enabled = false });
        // Added after the splash, the editor and the pointer, so that its black lies over them.
        // Unlike splashFader it is left active.
        scene.mainFader = screen.AddImage(Color.Black).Named("Fader").Fill();
    }

    private static Sprite Picture(string name) => AssetStore.Sprite(Art + name);

    private void BuildSplash(RectNode screen)
    {
        splashContainer = screen.AddImage(Picture("splashBackground")).Named("Splash").Fill().Box;
        Label heading = splashContainer.AddMenuText(CVString.Get("sleevePaint.titleSplash"), MenuStyle.TitleSize)
            .Place(Anchor.UpperCenter, 0, SplashTitleY, ScreenWidth - 20, 20);
        heading.Color = Color.White;
        heading.Outlined(InkColor);
        Label hint = splashContainer.AddMenuText(CVString.Get("sleevePaint.splashInstructions"), MenuStyle.BodySize)
            .Place(Anchor.UpperCenter, 0, SplashHintY, ScreenWidth - 24, 20);
        hint.Color = Color.White;
        hint.Outlined(InkColor);
        for (int i = 0; i < 2; i++)
        {
            CVPlayer player = i == 0 ? CVPlayer.P1 : CVPlayer.P2;
            // The cards' middles lie (150 + 12) / 2 = 81 units either side of the centre, so they
            // span -156 to -6 and 6 to 156, with the gap of 12 between them.
            float x = (i == 0 ? -1 : 1) * ((CardWidth + CardGap) / 2);
            Image card = screen.AddImage(Picture("card")).Named("Card" + player).Place(Anchor.MiddleCenter, x, CardY, CardWidth, CardHeight);
            // The card joins the splash container so that it comes and goes with the rest of the
            // splash.
            card.Box.SetParent(splashContainer);
            card.Box.AddImage(Picture("cardWindow")).Named("Window").Place(Anchor.UpperCenter, 0, -6, CardWidth - 12, 58).CatchesPointer = false;
            RectNode clip = card.Box.AddClip(new Insets(8, 30, 8, 8));
            splashPreviews[i] = SleevePreview.Build(clip, Anchor.MiddleLeft, SplashHandInset, SplashHandY);
            // Build has already placed the picture for player 1; this places it again, and turns
            // it for player 2.
            FaceHandPicture(splashPreviews[i]!, SplashHandInset, SplashHandY, mirrored: i == 1);
            Label name = card.Box.AddMenuText(CVString.Get("sleevePaint.player" + player), MenuStyle.BodySize)
                .Place(Anchor.LowerCenter, 0, 8, CardWidth - 16, 14);
            name.Color = Color.White;
            name.Outlined(InkColor);
            splashButtons[i] = card;
        }

        splashFader = screen.AddImage(Color.Black).Named("SplashFader").Fill();
        splashFader.Node.Active = false;
        // Needs both cards in splashButtons, so it comes after the loop.
        ShowSplashChoice();
    }

    /// <summary>
    /// Player 1's hand reaches in from the left, its fingers <paramref name="inset"/> units from the window's left edge;
    /// player 2's reaches in from the other side, as it does in a level: turned about its middle, as far in from the right.
    /// </summary>
    private static void FaceHandPicture(SleevePreview picture, float inset, float y, bool mirrored)
    {
        // Also undoes an earlier turn: the unmirrored branch sets the place and scale afresh, so
        // one picture can be faced either way repeatedly.
        RectNode box = (RectNode)picture.Node;
        if (!mirrored)
        {
            box.Place(Anchor.MiddleLeft, inset, y, SleevePreview.Width, SleevePreview.Height);
            box.LocalScale = Vector3.One;
            return;
        }

        // With the pivot in the middle, x is where the picture's middle goes. For an inset of 8
        // that is -8 - 36 = -44, which puts the right edge 8 units in. Flipping about that middle
        // keeps the box in place and brings the fingers to the right edge.
        box.Place(Anchor.MiddleRight, -inset - (SleevePreview.Width / 2), y, SleevePreview.Width, SleevePreview.Height);
        box.Pivot = new Vector2(0.5f, 0.5f);
        box.LocalScale = new Vector3(-1, 1, 1);
    }

    private void ShowSplashChoice()
    {
        // The choice is compared as a number, so a player's enum value has to equal the index of
        // the player's card. Cards that are still null are passed over.
        for (int i = 0; i < splashButtons.Length; i++)
            splashButtons[i]?.Sprite = Picture(i == (int)splashChoice ? "cardLit" : "card");
    }

    private void BuildCrosshair(RectNode screen)
    {
        Image pointer = screen.AddImage(Picture("crosshair")).Named("Crosshair")
            .Place(Anchor.LowerLeft, ScreenWidth / 2, ScreenHeight / 2, CrosshairSize, CrosshairSize);
        pointer.CatchesPointer = false;
        crosshair = pointer.Box.Add<SleevePaintCrosshair>();
        crosshair.canvas = screen;
        // The limits must be set before the pointer's OnStart, which hands them to a
        // SleevePointerLogic that keeps them for good. The right and top ones, 349 and 195, also
        // replace the -1 that would have OnStart take them from the canvas size.
        crosshair.leftLimit = 2;
        crosshair.bottomLimit = 2;
        crosshair.rightLimit = ScreenWidth - 3;
        crosshair.topLimit = ScreenHeight - 3;
        pointer.Node.Active = false;
    }

    private void BuildEditor(RectNode root)
    {
        root.AddImage(Picture("editorBackground")).Named("Background").Fill();
        title = root.AddMenuText("", MenuStyle.BodySize).Place(Anchor.UpperCenter, 0, -3, 200, 10);
        title.Color = Color.White;
        title.Outlined(InkColor);
        BuildOverview(root);
        BuildDrawingArea(root);
        BuildPanel(root);
        // Added after the overview, the drawing area and the panel, so that the message lies over
        // them.
        Image plate = root.AddImage(Picture("errorPlate")).Named("SaveError").Place(Anchor.MiddleCenter, 0, -2, 264, 14);
        saveError = plate.Box.AddMenuText(CVString.Get("sleevePaint.saveFailed"), MenuStyle.SmallSize).Fill(2);
        saveError.Color = InkColor;
        saveErrorPlate = plate.Node;
        saveErrorPlate.Active = false;
        BuildDebugPanel(root);
    }

    private void BuildDebugPanel(RectNode root)
    {
        debugPanel = root.AddRect("Debug").Fill();
        debugText = debugPanel.AddLabel("", Anchor.UpperLeft, Color.White).Place(Anchor.UpperLeft, 2, DebugTextY, DebugTextWidth, DebugTextHeight);
        debugText.Sized(MenuStyle.SmallSize, Font.Default);
        debugText.Outlined(InkColor);
        debugText.CatchesPointer = false;
        // Counted from the right edge: the sleeve's field covers 2 to 36, then comes a gap of 2,
        // and this one starts at 34 + 2 + 2 = 38.
        brushDebugField = AddDebugField(debugPanel, -DebugFieldWidth - DebugFieldGap - 2);
        sleeveDebugField = AddDebugField(debugPanel, -2);
        debugPanel.Active = false;
    }

    /// <summary>A hex colour field in the top right corner, which the painter's pointer gives the focus to.</summary>
    private static TextField AddDebugField(RectNode panel, float x)
    {
        TextField field = panel.AddTextField();
        field.CharacterLimit = CVEditorUtils.RgbaDigits;
        field.Caption!.Sized(MenuStyle.SmallSize, Font.Default);
        RectNode face = field.Face!.Box;
        face.Place(Anchor.UpperRight, x, -2, DebugFieldWidth, DebugFieldHeight);
        // A PointerTarget rather than a PointerButton, so the press arrives as PointerDown and
        // there is no lit picture to keep. With no up action, a release does nothing.
        face.Add(new PointerTarget { down = field.TakeFocus });
        return field;
    }

    private void BuildOverview(RectNode root)
    {
        float width = OverviewInset + HandMargin + SheetWidth + OverviewInset;
        // The frame is 4 units larger than the clipped area each way, which leaves a border of 2
        // on all sides.
        Image frame = root.AddImage(Picture("overviewFrame")).Named("Overview")
            .Place(Anchor.UpperCenter, 0, OverviewY, width + 4, SheetHeight + 6);
        viewableArea = frame.Box.AddRect("ViewableArea").Place(Anchor.MiddleCenter, 0, 0, width, SheetHeight + 2);
        // The clip is needed because the hand picture is wider than its margin: its left edge
        // falls at 32 - 65 = -33, and the clip cuts off what lies outside.
        viewableArea.Add<ClipArea>();
        highlight = viewableArea.AddImage(Color.White.WithAlpha(HighlightAlpha)).Named("Highlight").Fill();
        highlight.Node.Active = false;

        // The arm and the view window over it, mirrored together for player 2.
        preview = viewableArea.AddRect("Preview").Fill();
        // The area is 2 units taller than the sheet, so a bottom of 1 centres the sheet. The hand
        // gets the same x and bottom, which keeps the cuff joined to it.
        float sheetX = OverviewInset + HandMargin, sheetY = 1;
        (previewHand, previewPalm, previewNails) = AddHand(preview, sheetX, 1, sheetY);
        previewSheet = preview.AddImage(AssetStore.Sprite("Sprites/Hands/Sleeve")).Named("Sheet")
            .Place(Anchor.LowerLeft, sheetX, sheetY, SheetWidth, SheetHeight);
        // The image gets a material of its own, as the drawing is set on the material and not on
        // the image.
        previewSheet.Material = new Material(SleevePreview.SleeveShader);
        viewArea = preview.AddImage(Picture("viewWindow")).Named("ViewWindow")
            .Place(Anchor.MiddleLeft, ViewWindowMinX, 0, DrawingWidth / zoomFactor, SheetHeight + 2).Box;
        // With the pivot on the left edge, the window's x is the left end of the stretch of arm in
        // view. Its width is the zoomed window's width divided by the zoom, so it frames just what
        // drawingArea has room for.
        viewArea.Pivot = new Vector2(0, 0.5f);
        foreach (Image part in new[] { frame, previewSheet, highlight, viewArea.Get<Image>()! })
            part.CatchesPointer = false;
    }

    /// <summary>The hand before the cuff, at a scale; its cuff sits at the given x of the parent's bottom.</summary>
    private static (Image Hand, Image Palm, Image Nails) AddHand(RectNode parent, float cuffAt, float scale, float bottom = 0)
    {
        SpriteSheet handSheet = AssetStore.Sheet("Sprites/Menu/SlotHand");
        Image Part(string name, Sprite sprite)
        {
            // Shifts the picture so that its cuff point, 65 across and 13 up, lands on (cuffAt,
            // bottom) at whatever scale. At scale 1 with the cuff at 32 and bottom 1, the
            // picture's corner goes to (-33, -12).
            Image part = parent.AddImage(sprite).Named(name)
                .Place(Anchor.LowerLeft, cuffAt - (CuffX * scale), bottom - (WristBottom * scale), HandWidth * scale, HandHeight * scale);
            part.CatchesPointer = false;
            return part;
        }

        // Takes picture 1 of each sheet, the same one that SleevePreview uses, so the hand looks
        // alike in every view.
        return (Part("Hand", handSheet[1]), Part("Palm", AssetStore.Sheet("Sprites/Menu/SlotPalm")[1]),
            Part("Nails", AssetStore.Sheet("Sprites/Menu/SlotNails")[1]));
    }

    private void BuildDrawingArea(RectNode root)
    {
        RectNode parent = root.AddRect("DrawingParent").Place(Anchor.UpperCenter, 0, DrawingParentY, ScreenWidth, DrawingParentHeight);
        Image frame = parent.AddImage(Picture("drawingFrame")).Named("Frame").Place(Anchor.MiddleCenter, 0, 0, DrawingWidth + 6, DrawingHeight + 6);
        frame.CatchesPointer = false;
        drawingArea = parent.AddImage(Picture("drawingBackground")).Named("DrawingArea")
            .Place(Anchor.MiddleCenter, 0, 0, DrawingWidth, DrawingHeight).Box;
        drawingArea.Add<ClipArea>();
        // The arm is the overview's margin and sheet enlarged by one factor. The sleeve starts at
        // zoomFactor * HandMargin and so ends exactly at the arm's right edge.
        float armWidth = zoomFactor * (HandMargin + SheetWidth);
        arm = drawingArea.AddRect("Arm").Place(Anchor.MiddleCenter, 0, 0, armWidth, zoomFactor * SheetHeight);
        (hand, palm, nails) = AddHand(arm, zoomFactor * HandMargin, zoomFactor);
        sleeve = arm.AddRect("Sleeve").Place(Anchor.LowerLeft, zoomFactor * HandMargin, 0, zoomFactor * SheetWidth, zoomFactor * SheetHeight);
        sleeveImage = sleeve.AddImage(AssetStore.Sprite("Sprites/Hands/Sleeve")).Named("Cloth").Fill();
        sleeveImage.Material = new Material(SleevePreview.SleeveShader);
        // Stretched over the same box as the cloth, so a point on the overlay and the same point
        // on the cloth stay together while the arm moves.
        cursorOverlay = sleeve.AddTexture(overlay).Named("Cursor").Fill();
        foreach (Graphic part in new Graphic[] { sleeveImage, cursorOverlay, drawingArea.Get<Image>()! })
            part.CatchesPointer = false;
        panLeftButton = AddPanButton(parent, Anchor.MiddleLeft, PanButtonInset, "panLeft", PanLeftDown, PanLeftUp);
        panRightButton = AddPanButton(parent, Anchor.MiddleRight, -PanButtonInset, "panRight", PanRightDown, PanRightUp);
    }

    private static Image AddPanButton(RectNode parent, Anchor side, float x, string picture, Action down, Action up)
    {
        Image button = parent.AddImage(Picture(picture)).Named(picture).Place(side, x, 0, PanButtonWidth, PanButtonHeight);
        // Panning needs both the press and the release, which a PointerButton, with its single
        // click, does not report.
        button.Box.Add(new PointerTarget { down = down, up = up });
        return button;
    }

    /// <summary>Shows the drawing being painted on the zoomed sleeve and on the overview.</summary>
    private void ShowDrawing()
    {
        // SleeveDrawing paints, loads and undoes within this one Texture, so both materials are
        // given the same object. It needs the two images that BuildEditor makes.
        Texture picture = drawing.Texture;
        sleeveImage!.Material!.SetTexture(DrawingID, picture);
        previewSheet!.Material!.SetTexture(DrawingID, picture);
    }

    private void BuildPanel(RectNode root)
    {
        RectNode panel = root.AddImage(Picture("panel")).Named("Panel").Place(Anchor.LowerCenter, 0, 0, ScreenWidth, PanelHeight).Box;
        editorPreview = BuildPreviewColumn(panel);
        toolButtons = AddButtonColumn(panel, "sleevePaint.tools", ToolsX, 88, ToolIcons, ToolButtonSize, SelectToolButton, out _);
        sizePanel = AddSection(panel, SizesX, 52);
        sizeButtons = AddButtons(sizePanel, "sleevePaint.brushSize", SizeIcons, SizeButtonSize, SetBrushSize);
        // Takes the same place as sizePanel, so the two would overlap if both were shown.
        handDetailPanel = AddSection(panel, SizesX, 52);
        handDetailButtons = AddButtons(handDetailPanel, "sleevePaint.handDetail", DetailIcons, DetailButtonSize, i => SetHandDetail(i, setTool: true));
        BuildColors(panel, ColorsX);
        BuildActions(panel);
    }

    private SleevePreview BuildPreviewColumn(RectNode panel)
    {
        Image window = panel.AddImage(Picture("cardWindow")).Named("HandWindow")
            .Place(Anchor.UpperLeft, PanelInset, -PanelInset, HandWindowWidth, PanelHeight - (2 * PanelInset));
        window.CatchesPointer = false;
        RectNode clip = window.Box.AddClip(new Insets(2, 2, 2, 2));
        // Starting 20 units left of the window puts the cuff at 65 - 20 = 45, so part of the
        // sleeve shows beside the hand in the 54 units that the clip leaves.
        return SleevePreview.Build(clip, Anchor.MiddleLeft, HandWindowShift, 0);
    }

    private RectNode AddSection(RectNode panel, float x, float width)
    {
        RectNode section = panel.AddRect("Section").Place(Anchor.UpperLeft, x, 0, width, PanelHeight);
        // With the pivot at the upper left, x is the section's left edge and heights count down
        // from the panel's top.
        section.Pivot = new Vector2(0, 1);
        return section;
    }

    private Image[] AddButtonColumn(RectNode panel, string label, float x, float width, string[] icons, float size, Action<int> chosen, out RectNode section)
    {
        section = AddSection(panel, x, width);
        return AddButtons(section, label, icons, size, chosen);
    }

    /// <summary>A labelled row of icon buttons, each of which the pointer lights and clicks.</summary>
    private Image[] AddButtons(RectNode section, string label, string[] icons, float size, Action<int> chosen)
    {
        AddPanelLabel(section, label);
        RectNode row = section.AddRect("Buttons").Place(Anchor.UpperLeft, 0, ContainerY, section.Width, size);
        row.Pivot = new Vector2(0, 1);
        buttonContainers.Add(row);
        var buttons = new Image[icons.Length];
        for (int i = 0; i < icons.Length; i++)
        {
            // Each lambda needs its own copy: they would otherwise share i and pass icons.Length
            // once the loop is over.
            int index = i;
            buttons[i] = AddIconButton(row, Anchor.UpperLeft, i * (size + ButtonGap), 0, size, size, icons[i], () => chosen(index));
        }

        return buttons;
    }

    private Label AddPanelLabel(RectNode section, string key)
    {
        // The 4 extra units let a long label run across the gap to the next section, but not into
        // it.
        Label label = section.AddMenuText(CVString.Get(key), MenuStyle.SmallSize, Anchor.MiddleLeft)
            .Place(Anchor.UpperLeft, 0, LabelY, section.Width + 4, 8);
        label.Color = InkColor;
        panelLabels.Add(label);
        return label;
    }

    private static Image AddIconButton(RectNode parent, Anchor anchor, float x, float y, float width, float height, string icon, Action clicked)
    {
        Image button = parent.AddImage(Picture("button")).Named(icon).Place(anchor, x, y, width, height);
        // ReturnToNormal prefers selected to normal, so a button that should keep another look
        // once the pointer leaves needs its selected picture changed; changing normal alone has no
        // effect.
        button.Box.Add(new PointerButton { normal = Picture("button"), highlighted = Picture("buttonLit"), selected = Picture("button"), clicked = clicked });
        Image face = button.Box.AddImage(Picture(icon)).Named("Icon").Place(Anchor.MiddleCenter, 0, 0, 12, 12);
        face.CatchesPointer = false;
        return button;
    }

    private void BuildColors(RectNode panel, float x)
    {
        RectNode section = AddSection(panel, x, SwatchColumns * (SwatchWidth + ButtonGap));
        colorLabel = AddPanelLabel(section, "sleevePaint.brushColor");
        colorButtonsPivot = section.AddRect("ColorButtons").Place(Anchor.UpperLeft, 0, colorButtonStartHeight, section.Width, 2 * (SwatchHeight + ButtonGap));
        colorButtonsPivot.Pivot = new Vector2(0, 1);
        colorButtons = new Image[ColorButtonCount];
        colorBorders = new Image[ColorButtonCount];
        for (int i = 0; i < ColorButtonCount; i++)
        {
            int index = i;
            float column = i % SwatchColumns, line = i / (int)SwatchColumns;
            Image swatch = colorButtonsPivot.AddImage(Picture("swatch")).Named("Color" + i)
                .Place(Anchor.UpperLeft, column * (SwatchWidth + ButtonGap), -line * (SwatchHeight + ButtonGap), SwatchWidth, SwatchHeight);
            // The chosen colour's border comes first, as the colour buttons are read; the pointer's mark over it.
            Image border = swatch.Box.AddImage(Picture("swatchBorder")).Named("Border").Fill(-1);
            border.CatchesPointer = false;
            Image mark = swatch.Box.AddImage(Picture("swatchHover")).Named("Hover").Fill(-2);
            mark.CatchesPointer = false;
            mark.Node.Active = false;
            // No pictures are given, so PointerButton has nothing to swap and switches the mark
            // instead. It must start switched off, as nothing turns it off until the pointer has
            // left the swatch.
            swatch.Box.Add(new PointerButton { mark = mark.Node, clicked = () => ChooseColor(index) });
            (colorButtons[i], colorBorders[i]) = (swatch, border);
        }

        lightnessSlider = section.AddRect("Lightness").Place(Anchor.UpperLeft, 0, SliderY, section.Width, 12);
        lightnessSlider.Pivot = new Vector2(0, 1);
        Label palmLabel = lightnessSlider.AddMenuText(CVString.Get("sleevePaint.palm"), MenuStyle.SmallSize, Anchor.MiddleLeft)
            .Place(Anchor.MiddleLeft, 0, 0, PalmLabelWidth, 10);
        palmLabel.Color = InkColor;
        palmLabel.Wrap = false;
        Image track = lightnessSlider.AddImage(Picture("sliderTrack")).Named("Track").Place(Anchor.MiddleRight, -2, 0, SliderWidth, 6);
        sliderArea = track.Box;
        // Anchored at the track's middle, so its x counts from there: a handle 4 wide stays within
        // the 44 units from -20 to 20.
        sliderHandle = sliderArea.AddImage(Picture("sliderHandle")).Named("Handle").Place(Anchor.MiddleCenter, 0, 0, SliderHandleWidth, 10).Box;
        sliderHandle.Get<Image>()!.CatchesPointer = false;
    }

    private void BuildActions(RectNode panel)
    {
        RectNode column = AddSection(panel, ScreenWidth - ActionWidth - PanelInset, ActionWidth);
        undoButton = AddAction(column, 0, "sleevePaint.undo", Undo);
        clearButton = AddAction(column, 1, "sleevePaint.clear", () =>
        {
            PlaySound(buttonSound);
            ClearAll();
        });
        // Replaces the name that AddAction gave, because AnimateClearButton recognises the button
        // by the name "clear". Renaming it here alone would stop the broom.
        clearButton.Box.Named("clear");
        clearIcon = clearButton.Box.AddImage(Picture("iconClear")).Named("Broom").Place(Anchor.MiddleLeft, 1, 0, 10, 10);
        clearIcon.CatchesPointer = false;
        clearFrames = [.. Enumerable.Range(0, AssetStore.Sheet(Art + "iconClear").Count).Select(i => AssetStore.Sheet(Art + "iconClear")[i])];
        discardButton = AddAction(column, 2, "sleevePaint.discard", DiscardChanges);
        saveButton = AddAction(column, 3, "sleevePaint.save", () =>
        {
            // The check is made at the click, so a press while input is blocked is dropped and not
            // kept for later.
            if (!inputBlocked)
                Done();
        });
    }

    private Image AddAction(RectNode column, int row, string key, Action clicked)
    {
        // Rows are 18 units apart, starting at -4, -22, -40 and -58; the last ends at -71, inside
        // the panel's 78.
        Image button = column.AddImage(Picture("actionButton")).Named(key).Place(Anchor.UpperLeft, 0, -PanelInset - (row * (ActionHeight + 5)), ActionWidth, ActionHeight);
        button.Box.Add(new PointerButton
        {
            normal = Picture("actionButton"),
            highlighted = Picture("actionButtonLit"),
            selected = Picture("actionButton"),
            clicked = clicked,
        });
        // The text sits 4 units right of the middle on each action button, so the captions line up
        // although one button has a broom at its left.
        Label text = button.Box.AddMenuText(CVString.Get(key), MenuStyle.SmallSize).Place(Anchor.MiddleCenter, 4, 0, ActionWidth - 10, ActionHeight - 2);
        text.Color = InkColor;
        text.CatchesPointer = false;
        return button;
    }

    /// <summary>The clear button's broom sweeps while the pointer is on it, and finishes its sweep when it leaves.</summary>
    private void AnimateClearButton(Vector2 pointer)
    {
        UIPointer.AllAt(pointer, underPointer);
        bool over = false;
        foreach (RectNode hit in underPointer)
            over |= hit.Name == "clear";
        // The list is a field used again on each call, so it is emptied to keep no hold on nodes
        // between calls.
        underPointer.Clear();
        if (clearFrames.Length == 0 || clearIcon is null)
            return;

        // A time above 0 keeps the broom moving after the pointer has gone, until the reset to 0
        // below brings it to rest on the first picture. Unscaled time keeps its pace independent
        // of the game's speed.
        if (over || clearFrameTime > 0)
        {
            clearFrameTime += Clock.UnscaledDelta * ClearFramesPerSecond;
            if (!over && clearFrameTime >= clearFrames.Length)
                clearFrameTime = 0;
        }

        // The time may grow past the last picture while the pointer stays, so the remainder wraps
        // it: with 6 pictures, a time of 7.4 shows picture 1.
        clearIcon.Sprite = clearFrames[(int)clearFrameTime % clearFrames.Length];
    }

    private const float ClearFramesPerSecond = 10;

    /// <summary>Chinese, Japanese and Korean texts stand taller, so their panels shift to make room.</summary>
    private void LayOutForLanguage()
    {
        // Other languages keep the heights from the build. The lists and the slider used below are
        // filled by BuildPanel, so this must run after it.
        if (!CVString.isCJK)
            return;

        foreach (Label label in panelLabels)
            label.Box.AnchoredY = CjkLabelY;
        foreach (RectNode container in buttonContainers)
            container.AnchoredY = CjkContainerY;
        // The slider is 12 high, so from -59 it ends at -71, still inside the panel.
        lightnessSlider!.AnchoredY = CjkSliderY;
    }
}
