using System.Globalization;
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.Minigames;

/// <summary>
/// The sleeve painter. A splash shows both players' hands; the one chosen is painted in a zoomed view of its sleeve,
/// with the sleeve, skin and nail colours and the palm's lightness picked beside it. Saving writes the hand that
/// levels draw; leaving without saving keeps the old one.
/// </summary>
public sealed partial class scnSleevePaint : scnBase
{
    public enum ToolPreset
    {
        Brush = 0,
        Eraser = 1,
        Hand = 2,
        Sleeve = 3,
        Nails = 4,
    }

    public const string SongName = "sndSleevePaint";
    public const string AmbienceSound = "sndDesktopAmbienceStartup";
    public const int zoomFactor = 3;

    private const float Tempo = 120;
    private const float SplashFadeSeconds = 1, SplashOutSeconds = 0.8f, SplashScale = 1.4f;
    private const float BeforeTransitionSeconds = 0.6f, TransitionHoldSeconds = 0.5f, LeaveSeconds = 1;
    private const float SoundGain = 0.1f;
    private const float OverlayAlpha = 0.9f, HighlightAlpha = 0.12f, EraserPreviewAlpha = 0.2f;
    private const float ViewWindowMinX = 2;

    /// <summary>Painted from a sleeve's cuff to its shoulder: the colours of the trans pride flag.</summary>
    private static readonly Key[] TransSequence = [Key.T, Key.R, Key.A, Key.N, Key.S, Key.S, Key.L, Key.E, Key.E, Key.V, Key.E];

    /// <summary>The non-binary pride flag.</summary>
    private static readonly Key[] NonBinarySequence = [Key.N, Key.B, Key.S, Key.L, Key.E, Key.E, Key.V, Key.E];

    private static readonly Key[] ToolKeys = [Key.Alpha1, Key.Alpha2, Key.Alpha3, Key.Alpha4];

    public string buttonSound = "sndMenuPop";
    public float speed = 60;
    public float colorButtonStartHeight = -15, colorButtonRaisedHeight = -12;
    public float eightBitsSeconds = 0.7f;
    public Ease eightBitsEase = Ease.InOutQuad;
    public Color selectedColor = new(1, 0.86f, 0.3f), unselectedColor = Color.White;

    public CVPlayer currentPlayer;
    public bool inputBlocked = true;
    public bool fileLoaded;
    public bool opening;
    public bool drawingMode, draggingPreview, draggingLightnessSlider;
    public int horizontalDirection;
    public Vector2 lastMousePosition;
    public float widthRatio, heightRatio;

    public ToolPreset tool;
    public int brushColor, sleeveColor, skinColor, nailsColor;
    public float palmLightness;
    public int handDetail;
    public int brushSize;

    public ArmSkin? p1Skin, p2Skin;
    public readonly SleeveDrawing drawing = new();
    public Texture overlay = new(SleeveDrawing.Width, SleeveDrawing.Height) { Filter = Engine.Graphics.TextureFilter.Point };

    /// <summary>Set when a save could not be written; the painter stays open with a word to the player.</summary>
    public bool saveFailed;

    private static readonly Pixel[] ClearPixels = new Pixel[SleeveDrawing.Width * SleeveDrawing.Height];

    private readonly CVCheatCode.CheatCode transCheat = new(TransSequence);
    private readonly CVCheatCode.CheatCode nonBinaryCheat = new(NonBinarySequence);
    private readonly List<RectNode> underPointer = [];
    private Tween? transition, openingSequence;
    private float brightness;
    private Voice? song, ambience;

    public static new scnSleevePaint? instance => scnBase.instance as scnSleevePaint;

    private ArmSkin CurrentSkin => (currentPlayer == CVPlayer.P2 ? p2Skin : p1Skin)!;

    private bool Mirrored => currentPlayer == CVPlayer.P2;

    protected override void OnStart()
    {
        base.OnStart();
        muteWhenGameUnfocused = true;
        conductor.SetBPM(Tempo);
        ambience = conductor.PlaySong(AmbienceSound, CVUtils.GetMixerGroup(MixerPath.Ambience), useBeatsNotBar: true);
        ambience?.Loop = true;
        p1Skin = Persistence.p1Skin;
        p2Skin = Persistence.p2Skin;
        p1Skin.Load();
        p2Skin.Load();
        splashPreviews[0]?.SetArmSkin(p1Skin);
        splashPreviews[1]?.SetArmSkin(p2Skin);
        Clock.Scale = 1;
        Log.Info("adding listeners");
        splashButtons[0]?.OnClick(() => Show(CVPlayer.P1));
        splashButtons[1]?.OnClick(() => Show(CVPlayer.P2));
        FadeInSplash();
        Narration.Say(
            CVString.Get("sleevePaint.titleSplash") + CVString.Get("narration.shortPause") + CVString.Get("sleevePaint.splashInstructions"),
            NarrationCategory.Notification, actions: NarrationActionName.ToExit);
    }

    private void FadeInSplash()
    {
        Image fader = mainFader!;
        fader.Node.Active = true;
        fader.Color = Color.Black;
        Tween.To(() => fader.Color.A, value => fader.Color = fader.Color.WithAlpha(value), 0, SplashFadeSeconds)
            .Eased(Ease.InQuad)
            .OnComplete(() =>
            {
                fader.Node.Active = false;
                inputBlocked = false;
            })
            .WithTarget(this);
    }

    protected override void OnDestroy()
    {
        UIPointer.Enabled = true;
        base.OnDestroy();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (CVInput.cancelPress && !inputBlocked && !Focus.IsTyping)
        {
            if (fileLoaded)
                DiscardChanges();
            else
                ExitFromSplash();
            return;
        }

        if (!fileLoaded)
        {
            UpdateSplash();
            return;
        }

        Vector2 pointer = crosshair!.screenPosition;
        AnimateClearButton(pointer);
        TryDebugColors(pointer);
        if (inputBlocked)
        {
            lastMousePosition = ToCanvasUnits(pointer);
            return;
        }

        for (int i = 0; i < ToolKeys.Length; i++)
        {
            if (Keyboard.Pressed(ToolKeys[i]) && !Focus.IsTyping)
                SelectToolButton(i);
        }

        Pan();
        DragOverview(pointer);
        DragLightness(pointer);
        if (tool is ToolPreset.Brush or ToolPreset.Eraser)
            Paint(pointer);
        if (transCheat.CheckCheatCode())
            SetToTexture(gc.transDrawing);
        if (nonBinaryCheat.CheckCheatCode())
            SetToTexture(gc.nbDrawing);
        if (Keyboard.Pressed(Key.Z) && !Focus.IsTyping)
            Undo();
        lastMousePosition = ToCanvasUnits(pointer);
    }

    /// <summary>On the splash the arrows choose a hand and a press opens it; a mouse clicks the hands themselves.</summary>
    private void UpdateSplash()
    {
        if (inputBlocked || opening)
            return;

        if (CVInput.leftPress || CVInput.rightPress)
        {
            splashChoice = CVInput.leftPress ? CVPlayer.P1 : CVPlayer.P2;
            ShowSplashChoice();
        }

        if (CVInput.anyPlayerPress && !Mouse.AnyPressed)
            Show(splashChoice);
    }

    /// <summary>Opens the editor on a player's hand. A second choice while the first opens is ignored.</summary>
    public void Show(CVPlayer player)
    {
        if (opening || fileLoaded || inputBlocked)
            return;

        opening = true;
        Log.Info("showshow " + player);
        RectNode splash = splashContainer!;
        Image fader = splashFader!;
        fader.Node.Active = true;
        fader.Color = Color.Black.WithAlpha(0);
        openingSequence = Tween.Sequence()
            .Insert(0, splash.TweenScale(SplashScale, SplashOutSeconds).Eased(Ease.OutQuad))
            .Insert(0, Tween.To(() => fader.Color.A, value => fader.Color = fader.Color.WithAlpha(value), 1, SplashOutSeconds).Eased(Ease.OutQuad))
            .InsertCall(BeforeTransitionSeconds, () => EightBitsEffect(show: true, quit: false))
            .InsertCall(BeforeTransitionSeconds + TransitionHoldSeconds, () => SetUpEditor(player))
            .WithTarget(this);
    }

    private void SetUpEditor(CVPlayer player)
    {
        song = conductor.PlaySong(SongName, CVUtils.GetMixerGroup(MixerPath.OtherMusic));
        song?.Loop = true;
        UIPointer.Enabled = false;
        ((RectNode)crosshair!.Node).AnchoredPosition = PointerStart;
        crosshair.Node.Active = true;
        currentPlayer = player;
        splashContainer!.Active = false;
        splashFader!.Node.Active = false;
        editorScreen!.Active = true;
        float side = Mirrored ? -1 : 1;
        arm!.LocalScale = new Vector3(side, 1, 1);
        preview!.LocalScale = new Vector3(side, 1, 1);
        FaceHandPicture(editorPreview!, HandWindowShift, 0, Mirrored);
        title!.Text = CVString.Get("sleevePaint.title" + player);
        cursorOverlay!.Color = Color.White.WithAlpha(OverlayAlpha);
        highlight!.Color = Color.White.WithAlpha(HighlightAlpha);
        ClearOverlay();
        widthRatio = sleeve!.Width / SleeveDrawing.Width;
        heightRatio = sleeve.Height / SleeveDrawing.Height;
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "widthRatio {0} heightRatio {1}", widthRatio, heightRatio));
        viewArea!.Width = drawingArea!.Width / zoomFactor;
        Load(CurrentSkin);
        editorPreview!.SetTexture(drawing.Texture);
        SetViewAreaX(ViewWindowMinX);
        UpdateSkinColor();
        UpdateSleeveColor();
        UpdateNailsColor();
        ShowDrawing();
        Log.Info("texture filtering: " + drawing.Texture.Filter);
        SetToolPreset(ToolPreset.Brush);
        SetBrushSize(0);
        SetHandDetail(0, setTool: false);
        if (CVString.isCJK)
            colorButtonRaisedHeight = CjkColorButtonRaisedHeight;
        LayOutForLanguage();
        fileLoaded = true;
        opening = false;
    }

    /// <summary>Takes a stored hand: its drawing, fitted to the present size, and the palette entries nearest its colours.</summary>
    public void Load(ArmSkin skin)
    {
        skin.Load();
        Texture? stored = skin.drawing is { Width: > 1 } picture ? picture : null;
        if (stored is null)
            Log.Info("here");
        drawing.Load(stored);
        if (stored is not null)
            Log.Info("filterMode is Point");
        sleeveColor = GetClosestColor(skin.sleeveColor, gc.sleeveColors);
        skinColor = GetClosestColor(skin.skinColor, gc.skinColors);
        nailsColor = GetClosestColor(skin.nailsColor, gc.nailColors);
        palmLightness = skin.palmLightness;
    }

    public static int GetClosestColor(Color color, IReadOnlyList<Color> list) => SleeveDrawing.GetClosestColor(color, list);

    // ----- Tools and colours -----
    private void SelectToolButton(int index)
    {
        if (index == (int)ToolPreset.Hand)
        {
            SetToolPreset(ToolPreset.Hand);
            SetHandDetail(0, setTool: false);
            return;
        }

        SetToolPreset((ToolPreset)index);
    }

    private static int LitButton(ToolPreset preset) => preset == ToolPreset.Nails ? (int)ToolPreset.Hand : (int)preset;

    public void SetToolPreset(ToolPreset preset)
    {
        int before = LitButton(tool), after = LitButton(preset);
        toolButtons[before].Color = unselectedColor;
        toolButtons[after].Color = selectedColor;
        if (before != after)
            PlaySound(buttonSound);
        tool = preset;
        if (preset is ToolPreset.Hand or ToolPreset.Nails or ToolPreset.Sleeve)
        {
            ClearOverlay();
            ApplyOverlay();
        }

        (IReadOnlyList<Color> palette, int selected, string label) = CurrentPalette();
        colorLabel!.Text = CVString.Get(label);
        sizePanel!.Active = preset is ToolPreset.Brush or ToolPreset.Eraser;
        handDetailPanel!.Active = preset is ToolPreset.Hand or ToolPreset.Nails;
        lightnessSlider!.Active = preset == ToolPreset.Hand;
        UpdateColorPalette(palette);
        SetSelectedColorBorder(selected);
        SetLightnessSliderValue(palmLightness);
        colorButtonsPivot!.AnchoredY = lightnessSlider.Active ? colorButtonRaisedHeight : colorButtonStartHeight;
    }

    private (IReadOnlyList<Color> Palette, int Selected, string Label) CurrentPalette() => tool switch
    {
        ToolPreset.Hand => (gc.skinColors, skinColor, "sleevePaint.skinColor"),
        ToolPreset.Nails => (gc.nailColors, nailsColor, "sleevePaint.nailsColor"),
        ToolPreset.Sleeve => (gc.sleeveColors, sleeveColor, "sleevePaint.sleeveColor"),
        _ => (gc.brushColors, brushColor, "sleevePaint.brushColor"),
    };

    /// <summary>Chooses a brush; a size that is no brush only moves the buttons' highlight.</summary>
    public void SetBrushSize(int size)
    {
        for (int i = 0; i < sizeButtons.Length; i++)
            sizeButtons[i].Color = i == size ? selectedColor : unselectedColor;
        if (size < 0 || size >= SleeveDrawing.Footprints.Length)
            return;

        PlaySound(buttonSound);
        brushSize = size;
        drawing.BrushSize = size;
    }

    public void SetHandDetail(int detail, bool setTool)
    {
        for (int i = 0; i < handDetailButtons.Length; i++)
            handDetailButtons[i].Color = i == detail ? selectedColor : unselectedColor;
        handDetail = detail;
        if (!setTool)
            return;

        PlaySound(buttonSound);
        SetToolPreset(detail == 1 ? ToolPreset.Nails : ToolPreset.Hand);
    }

    /// <summary>A colour button acts on what the tool colours; while erasing it takes the brush back up.</summary>
    public void ChooseColor(int index)
    {
        int before = CurrentPalette().Selected;
        switch (tool)
        {
            case ToolPreset.Hand:
                skinColor = index;
                UpdateSkinColor();
                break;
            case ToolPreset.Sleeve:
                sleeveColor = index;
                UpdateSleeveColor();
                break;
            case ToolPreset.Nails:
                nailsColor = index;
                UpdateNailsColor();
                break;
            default:
                SetToolPreset(ToolPreset.Brush);
                brushColor = index;
                break;
        }

        SetSelectedColorBorder(index);
        if (before != index)
            PlaySound(buttonSound);
    }

    public void UpdateColorPalette(IReadOnlyList<Color> palette)
    {
        for (int i = 0; i < colorButtons.Length; i++)
            colorButtons[i].Color = palette[i].WithAlpha(1);
    }

    /// <summary>The border of the chosen colour, in the colour's opposite so it shows on any swatch.</summary>
    public void SetSelectedColorBorder(int index)
    {
        for (int i = 0; i < colorButtons.Length; i++)
        {
            Image border = colorBorders[i];
            border.Node.Active = i == index;
            Color swatch = colorButtons[i].Color;
            border.Color = new Color(1 - swatch.R, 1 - swatch.G, 1 - swatch.B);
        }
    }

    public void UpdateSkinColor()
    {
        Color skin = gc.skinColors[skinColor], lightPalm = skin.WithLightnessBoost(palmLightness);
        hand!.Color = previewHand!.Color = skin;
        palm!.Color = previewPalm!.Color = lightPalm;
        editorPreview!.SetHandColor(skin);
        editorPreview.SetPalmColor(lightPalm);
    }

    /// <summary>The sleeve's colour on the zoomed sleeve, the overview and the hand's picture.</summary>
    public void UpdateSleeveColor()
    {
        editorPreview!.SetSleeveColor(gc.sleeveColors[sleeveColor]);
        UpdateSleeveAndSheet();
    }

    /// <summary>
    /// The zoomed sleeve and the overview's sheet: their cloth in the sleeve's colour, the drawing over it untinted. The
    /// colour goes on the pictures themselves; their shader keeps it off the paint.
    /// </summary>
    public void UpdateSleeveAndSheet()
    {
        Color color = gc.sleeveColors[sleeveColor];
        foreach (Image sheet in (ReadOnlySpan<Image>)[sleeveImage!, previewSheet!])
        {
            sheet.Color = color;
            sheet.Material!.SetColor(TintID, Color.White);
        }
    }

    public void UpdateNailsColor()
    {
        Color color = gc.nailColors[nailsColor];
        nails!.Color = previewNails!.Color = color;
        editorPreview!.SetNailsColor(color);
    }

    public void SetLightnessSliderValue(float value)
    {
        RectNode area = sliderArea!;
        sliderHandle!.AnchoredX = (Math.Clamp(value, 0, 1) - 0.5f) * area.Width;
    }

    // ----- Painting -----
    /// <summary>A point of the screen in the canvas's units, which stand in the same ratio to the screen on both axes.</summary>
    public Vector2 ToCanvasUnits(Vector2 screenPoint) => screenPoint * (canvasRect!.Height / Screen.Height);

    /// <summary>
    /// Where the drawing's first column and bottom row start, in canvas units. Player 2's sleeve is mirrored, so its
    /// first column is on the right.
    /// </summary>
    public Vector2 SheetCorner()
    {
        RectNode box = sleeve!;
        return ToCanvasUnits(box.ToScreen(box.Rect.Min));
    }

    /// <summary>The drawing's pixel under a point of the screen.</summary>
    public (int X, int Y) PixelUnder(Vector2 screenPoint) => PixelAtCanvas(ToCanvasUnits(screenPoint), SheetCorner());

    private (int X, int Y) PixelAtCanvas(Vector2 point, Vector2 corner) =>
        SleeveDrawing.PixelAt(point, corner, new Vector2(widthRatio, heightRatio), Mirrored);

    private void Paint(Vector2 pointer)
    {
        bool pressed = (CVInput.anyPlayerPress && !Keyboard.Pressed(Key.Z))
            || Mouse.Pressed(MouseButton.Left) || Mouse.Pressed(MouseButton.Right);
        bool erasing = Mouse.Held(MouseButton.Right) || tool == ToolPreset.Eraser;
        Pixel color = erasing ? default : (Pixel)gc.brushColors[brushColor];
        if (CVInput.anyPlayerRelease || Mouse.Released(MouseButton.Left) || Mouse.Released(MouseButton.Right))
            drawingMode = false;

        Vector2 at = ToCanvasUnits(pointer), corner = SheetCorner();
        (int x, int y) = PixelAtCanvas(at, corner);
        ClearOverlay();
        if (SleeveDrawing.IsOnDrawing(x, y))
        {
            drawingMode |= pressed;
            SleeveDrawing.Stamp(overlay.EditPixels(), x, y, erasing ? (Pixel)Color.White.WithAlpha(EraserPreviewAlpha) : color, brushSize);
        }

        ApplyOverlay();
        if (!drawingMode)
            return;

        // A stroke runs from where the pointer was last frame, also in the frame it begins, so a press made on the move
        // paints the whole way the pointer went.
        if (pressed)
            drawing.BeginStroke();
        (int lastX, int lastY) = PixelAtCanvas(lastMousePosition, corner);
        ShowDebugPosition(at, corner, (lastX, lastY), (x, y));
        drawing.Stroke(lastX, lastY, x, y, color);
    }

    private void ClearOverlay() => ClearPixels.CopyTo(overlay.EditPixels());

    /// <summary>The overlay's pixels are read where it is drawn; nothing more is needed to show a change.</summary>
    private static void ApplyOverlay()
    {
    }

    // ----- Debug mode -----
    /// <summary>
    /// In debug mode, a colour field with the focus puts the colour that its text gives into its palette, at the entry
    /// in use, each frame. A press anywhere else takes the focus away.
    /// </summary>
    private void TryDebugColors(Vector2 pointer)
    {
        RectNode panel = debugPanel!;
        panel.Active = debugSettings.Debug;
        if (!panel.Active)
        {
            UIPointer.Enabled = false;
            return;
        }

        TextField brush = brushDebugField!, cloth = sleeveDebugField!;
        if (Focus.Current is TextField focused && (focused == brush || focused == cloth) && PressedAwayFrom(focused, pointer))
            Focus.Current = null;

        // The painter's own pointer works its buttons, so the interface hears the keyboard only while a field is typed in.
        UIPointer.Enabled = brush.HasFocus || cloth.HasFocus;
        if (brush.HasFocus)
        {
            Color color = ColorFromHex(brush.Text);
            gc.brushColors[brushColor] = color;
            RefreshColorButtons();
            Log.Info("update color palette to color: " + color);
        }

        if (cloth.HasFocus)
        {
            Color color = ColorFromHex(cloth.Text);
            gc.sleeveColors[sleeveColor] = color;
            RefreshColorButtons();
            UpdateSleeveColor();
            Log.Info("update sleeve palette to color: " + color);
        }
    }

    private void RefreshColorButtons()
    {
        (IReadOnlyList<Color> palette, int selected, _) = CurrentPalette();
        UpdateColorPalette(palette);
        SetSelectedColorBorder(selected);
    }

    private static bool PressedAwayFrom(TextField field, Vector2 pointer)
    {
        bool pressed = CVInput.anyPlayerPress || Mouse.Pressed(MouseButton.Left) || Mouse.Pressed(MouseButton.Right);
        RectNode face = field.Face!.Box;
        return pressed && !face.Rect.Contains(face.FromScreen(pointer));
    }

    /// <summary>
    /// Pairs of hex digits for red, green, blue and, if there, alpha. A text too short for three pairs, or with a pair that
    /// is no hex number, is opaque black.
    /// </summary>
    public static Color ColorFromHex(string text)
    {
        if (text.Length < CVEditorUtils.RgbDigits)
            return Color.Black;

        Span<byte> channels = [0, 0, 0, byte.MaxValue];
        int pairs = text.Length >= CVEditorUtils.RgbaDigits ? 4 : 3;
        for (int i = 0; i < pairs; i++)
        {
            if (!byte.TryParse(text.AsSpan(2 * i, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out channels[i]))
                return Color.Black;
        }

        return Color.FromBytes(channels[0], channels[1], channels[2], channels[3]);
    }

    /// <summary>What the painting reads from the pointer, written out while debug mode shows it.</summary>
    private void ShowDebugPosition(Vector2 at, Vector2 corner, (int X, int Y) last, (int X, int Y) current)
    {
        if (!debugPanel!.Active)
            return;

        Vector2 sleevePlace = arm!.AnchoredPosition;
        debugText!.Text = string.Format(
            CultureInfo.InvariantCulture,
            "mousePosition {0}, {1}\nsheet {2}, {3}\nlast {4}, {5}\ncurrent {6}, {7}\nsleeve.anchoredPosition {8}, {9}\ndrawingAreaOffsetX {10}\n",
            at.X, at.Y, corner.X, corner.Y, last.X, last.Y, current.X, current.Y, sleevePlace.X, sleevePlace.Y,
            corner.X - ToCanvasUnits(drawingArea!.ToScreen(drawingArea.Rect.Min)).X);
    }

    // ----- Undo and whole drawings -----
    public void Undo()
    {
        PlaySound(buttonSound);
        drawing.Undo();
    }

    public void ClearAll() => drawing.ClearAll();

    public void SetToTexture(Texture picture)
    {
        Log.Info("1");
        drawing.SetTo(picture.Pixels);
    }

    // ----- Panning, the overview and the palm's lightness -----
    public void PanLeftDown() => StartPan(panLeftButton!, -1);

    public void PanRightDown() => StartPan(panRightButton!, 1);

    public void PanLeftUp() => StopPan(panLeftButton!);

    public void PanRightUp() => StopPan(panRightButton!);

    /// <summary>Player 2's overview and sleeve are mirrored, so the view window runs the other way under a button.</summary>
    private void StartPan(Image button, int direction)
    {
        horizontalDirection = Mirrored ? -direction : direction;
        button.Color = selectedColor;
    }

    private void StopPan(Image button)
    {
        horizontalDirection = 0;
        button.Color = unselectedColor;
    }

    private void Pan()
    {
        if (horizontalDirection != 0)
            SetViewAreaX(viewArea!.AnchoredX + (Clock.Delta * horizontalDirection * speed));
    }

    /// <summary>Moves the view window over the overview, kept inside it, and the zoomed sleeve with it.</summary>
    public void SetViewAreaX(float x)
    {
        RectNode window = viewArea!;
        window.AnchoredX = x < ViewWindowMinX ? ViewWindowMinX : Math.Min(x, viewableArea!.Width - window.Width);
        float side = arm!.LocalScale.X;
        arm.AnchoredX = side * ((arm.Width / 2) - (drawingArea!.Width / 2) - (zoomFactor * (window.AnchoredX - ViewWindowMinX)));
    }

    private static bool HeldPress => CVInput.anyPlayerIsPressed || Mouse.Held(MouseButton.Left) || Mouse.Held(MouseButton.Right);

    private static bool AnyRelease =>
        CVInput.anyPlayerRelease || Mouse.Released(MouseButton.Left) || Mouse.Released(MouseButton.Right);

    private void DragOverview(Vector2 pointer)
    {
        RectNode area = viewableArea!, sheet = preview!;
        bool inside = area.Rect.Contains(area.FromScreen(pointer));
        highlight!.Node.Active = inside;
        if ((inside || draggingPreview) && HeldPress)
        {
            // Measured in the overview's own (for player 2 mirrored) units, as the view window is placed.
            draggingPreview = true;
            SetViewAreaX(sheet.FromScreen(pointer).X - sheet.Rect.X - (viewArea!.Width / 2));
        }

        if (AnyRelease)
            draggingPreview = false;
    }

    private void DragLightness(Vector2 pointer)
    {
        if (!lightnessSlider!.IsActive)
            return;

        RectNode area = sliderArea!;
        Vector2 local = area.FromScreen(pointer);
        if ((area.Rect.Contains(local) || draggingLightnessSlider) && HeldPress)
        {
            // Measured from the track's middle, whatever its pivot: the handle sits there at a lightness of a half.
            draggingLightnessSlider = true;
            float fromMiddle = local.X - area.Rect.Center.X;
            palmLightness = Math.Clamp(((area.Width / 2) + fromMiddle) / area.Width, 0, 1);
            SetLightnessSliderValue(palmLightness);
            UpdateSkinColor();
        }

        if (AnyRelease)
            draggingLightnessSlider = false;
    }

    // ----- Leaving -----
    public void Done()
    {
        if (inputBlocked)
            return;

        PlaySound(buttonSound);
        ArmSkin skin = CurrentSkin;
        bool saved = skin.Save(
            drawing.Texture.Copy(), gc.sleeveColors[sleeveColor], gc.skinColors[skinColor], gc.nailColors[nailsColor], palmLightness);
        saveFailed = !saved;
        saveErrorPlate!.Active = !saved;
        if (!saved)
        {
            Narration.Say(saveError!.Text, NarrationCategory.Notification);
            return;
        }

        EightBitsEffect(show: false, quit: true);
    }

    public void DiscardChanges()
    {
        PlaySound(buttonSound);
        if (!inputBlocked)
            EightBitsEffect(show: false, quit: true);
    }

    /// <summary>
    /// Brings the screen up from black into the editor, or takes it down to black out of it, and then leaves when asked.
    /// The brightness runs from -1 (black) to 0 (clear), as the screen filter's does.
    /// </summary>
    public void EightBitsEffect(bool show, bool quit)
    {
        EightBitFilter filter = eightBitFilter!;
        filter.Enabled = true;
        filter.Brightness = brightness = show ? EightBitFilter.Black : EightBitFilter.Clear;
        transition?.Kill();
        if (!show)
        {
            inputBlocked = true;
            FadeOut(song, eightBitsSeconds);
            FadeOut(ambience, eightBitsSeconds);
        }

        transition = Tween.To(() => brightness, value => filter.Brightness = brightness = value, show ? EightBitFilter.Clear : EightBitFilter.Black, eightBitsSeconds)
            .Eased(eightBitsEase)
            .Delayed(show ? TransitionHoldSeconds : 0)
            .OnComplete(() =>
            {
                if (show)
                {
                    filter.Enabled = false;
                    inputBlocked = false;
                }
                else if (quit)
                {
                    SwitchScene();
                }
            })
            .WithTarget(this);
    }

    private static void FadeOut(Voice? voice, float seconds)
    {
        if (voice is not null)
            Tween.To(() => voice.Volume, value => voice.Volume = value, 0, seconds).Unscaled();
    }

    public void ExitFromSplash()
    {
        // A cancel while the editor opens stops its opening where it is.
        openingSequence?.Kill();
        transition?.Kill();
        opening = false;
        inputBlocked = true;
        UIPointer.Enabled = false;
        Image fader = mainFader!;
        Tweens.Kill(fader);
        if (!fader.Node.Active)
        {
            fader.Node.Active = true;
            fader.Color = Color.Black.WithAlpha(0);
        }

        FadeOut(ambience, LeaveSeconds);
        Tween.To(() => fader.Color.A, value => fader.Color = fader.Color.WithAlpha(value), 1, LeaveSeconds)
            .Eased(Ease.OutExpo).OnComplete(SwitchScene).WithTarget(fader);
    }

    public void SwitchScene()
    {
        Mouse.CursorVisible = true;
        UIPointer.Enabled = true;
        GoToLevelSelect();
    }

    /// <summary>The painter's clicks, heard only once the editor is up.</summary>
    public void PlaySound(string sound)
    {
        if (fileLoaded)
            scrConductor.PlayImmediatelyIgnoringTimeScale(sound, SoundGain, CVUtils.GetMixerGroup(MixerPath.Interface));
    }
}
