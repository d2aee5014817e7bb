namespace Corvelle;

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
    private Tween? transition;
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
        if (CVInput.cancelPress && !inputBlocked)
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
        if (inputBlocked)
            return;

        for (int i = 0; i < ToolKeys.Length; i++)
        {
            if (Keyboard.Pressed(ToolKeys[i]))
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
        if (Keyboard.Pressed(Key.Z))
            Undo();
        lastMousePosition = pointer;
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
        Tween.Sequence()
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
        Log.Info("texture filtering: " + drawing.Texture.Filter);
        ShowDrawing();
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

    public void SetBrushSize(int size)
    {
        PlaySound(buttonSound);
        for (int i = 0; i < sizeButtons.Length; i++)
            sizeButtons[i].Color = i == size ? selectedColor : unselectedColor;
        if (size is < 0 or >= 3)
            return;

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

    public void UpdateSleeveColor()
    {
        Color color = gc.sleeveColors[sleeveColor];
        sleeveImage!.Material!.SetColor(TintID, color);
        previewSheet!.Material!.SetColor(TintID, color);
        editorPreview!.SetSleeveColor(color);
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
    /// <summary>The drawing's pixel under a point of the screen; the sleeve's own mirroring turns player 2's columns round.</summary>
    public (int X, int Y) PixelUnder(Vector2 screenPoint)
    {
        RectNode box = sleeve!;
        Vector2 local = box.FromScreen(screenPoint);
        Rect rect = box.Rect;
        return ((int)MathF.Floor((local.X - rect.X) / widthRatio), (int)MathF.Floor((local.Y - rect.Y) / heightRatio));
    }

    private void Paint(Vector2 pointer)
    {
        bool pressed = (CVInput.anyPlayerPress && !Keyboard.Pressed(Key.Z))
            || Mouse.Pressed(MouseButton.Left) || Mouse.Pressed(MouseButton.Right);
        bool erasing = Mouse.Held(MouseButton.Right) || tool == ToolPreset.Eraser;
        Pixel color = erasing ? default : (Pixel)gc.brushColors[brushColor];
        if (CVInput.anyPlayerRelease || Mouse.Released(MouseButton.Left) || Mouse.Released(MouseButton.Right))
            drawingMode = false;

        (int x, int y) = PixelUnder(pointer);
        ClearOverlay();
        if (SleeveDrawing.IsOnDrawing(x, y))
        {
            drawingMode |= pressed;
            SleeveDrawing.Stamp(overlay.EditPixels(), x, y, erasing ? (Pixel)Color.White.WithAlpha(EraserPreviewAlpha) : color, brushSize);
        }

        ApplyOverlay();
        if (!drawingMode)
            return;

        if (pressed)
            drawing.BeginStroke();
        (int lastX, int lastY) = PixelUnder(lastMousePosition);
        if (pressed)
            (lastX, lastY) = (x, y);
        drawing.Stroke(lastX, lastY, x, y, color);
    }

    private void ClearOverlay() => ClearPixels.CopyTo(overlay.EditPixels());

    /// <summary>The overlay's pixels are read where it is drawn; nothing more is needed to show a change.</summary>
    private static void ApplyOverlay()
    {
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

    private void StartPan(Image button, int direction)
    {
        horizontalDirection = direction;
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
        arm!.AnchoredX = (arm.Width / 2) - (drawingArea!.Width / 2) - (zoomFactor * (window.AnchoredX - ViewWindowMinX));
    }

    private static bool HeldPress => CVInput.anyPlayerIsPressed || Mouse.Held(MouseButton.Left) || Mouse.Held(MouseButton.Right);

    private static bool AnyRelease =>
        CVInput.anyPlayerRelease || Mouse.Released(MouseButton.Left) || Mouse.Released(MouseButton.Right);

    private void DragOverview(Vector2 pointer)
    {
        RectNode area = viewableArea!;
        Vector2 local = area.FromScreen(pointer);
        bool inside = area.Rect.Contains(local);
        highlight!.Node.Active = inside;
        if ((inside || draggingPreview) && HeldPress)
        {
            draggingPreview = true;
            SetViewAreaX(local.X - area.Rect.X - (viewArea!.Width / 2));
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
            draggingLightnessSlider = true;
            palmLightness = Math.Clamp(((area.Width / 2) + local.X) / area.Width, 0, 1);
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
