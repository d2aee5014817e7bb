namespace Corvelle;

// After every frame: the mute, the buttons over the preview, the crosshair that picks a position or colour from the
// preview, and the tooltips of the block under the pointer. Also the left panel's fold and the pop-up blocker.
public sealed partial class scnEditor
{
    private const float ScreenWidthPixels = 352, ScreenHeightPixels = 198;
    private const float FullVolumeSetting = 10;
    private const string DimmedSeparator = "<color=#ffffff99>", DimmedOnLight = "<color=#00000099>", EndColor = "</color>";
    private const float LeftPanelFoldedBottom = 4, LeftPanelExpandedBottom = 2;

    /// <summary>The picker that asked to pick from the preview, or none.</summary>
    public CVEditorBase? pickerUsingCrosshair;

    /// <summary>A copy of the preview taken for a colour pick, or none.</summary>
    public Texture? textureForCrosshair;

    public bool muteActive;
    public bool leftPanelIsExpanded;
    public bool debug;

    public Image muteButtonImage = null!;
    public RectNode cameraButton = null!, cycleWindowDanceButton = null!, windowDanceRatioButton = null!, muteButton = null!;
    public Image crosshair = null!;
    public Label crosshairLabel = null!, crosshairStatus = null!;

    /// <summary>The block whose tooltips show, or none.</summary>
    public LevelEventControl_Base? hoveredLevelEventControlDisplayingTooltip;

    public Label tagPreview = null!, eventTooltip = null!;

    /// <summary>The level makes windows dance, so the preview offers the window buttons.</summary>
    public bool usesWindowDance => eventControls_windows.Count > 0;

    public LevelEventControl_Base? hoveredLevelEventControl => hoveredEventControl;

    /// <summary>Mutes the editor, or lets it sound again.</summary>
    public void ToggleMute()
    {
        muteActive = !muteActive;
        ApplyMute();
    }

    private void ApplyMute()
    {
        CVUtils.SetMixerVolume(MixerParameters.MasterVolume, muteActive ? 0 : scrGameManager.volume / FullVolumeSetting);
        muteButtonImage.Sprite = AssetStore.Sprite(muteActive ? EditorSprites.MuteOn : EditorSprites.MuteOff);
    }

    /// <summary>The buttons over the preview show while the pointer is over a preview that does not fill the screen.</summary>
    private void ShowPreviewButtons()
    {
        Rect area = gameArea.WorldRect;
        Vector2 pointer = Canvas.Of(gameArea)?.ScreenToWorld(Mouse.Position).XY() ?? Vector2.Zero;
        bool over = gameInstance is not null && !fullscreen && pointer.X >= area.X && pointer.X < area.Right
            && pointer.Y >= area.Y && pointer.Y < area.Top;
        cameraButton.Active = muteButton.Active = over;
        cycleWindowDanceButton.Active = windowDanceRatioButton.Active = over && usesWindowDance;
    }

    /// <summary>Where the pointer lies on the preview, from 0 to 1 on each axis; outside when either is out of that range.</summary>
    public (float X, float Y) PointerOnPreview(Vector2 pointerInCanvas, Vector2 canvasSize, Vector2 previewSize)
    {
        float offsetX = LeftPanelWidth;
        float offsetY = bottomPanel.Height - BottomPanelHeight + BottomPanelHeight;
        float nx = (pointerInCanvas.X - (offsetX + (canvasSize.X - offsetX - previewSize.X) / 2)) / previewSize.X;
        float ny = (pointerInCanvas.Y - (offsetY + (canvasSize.Y - offsetY - previewSize.Y) / 2)) / previewSize.Y;
        return (nx, ny);
    }

    /// <summary>The label of a point picked on the preview: percent and pixels of the game screen.</summary>
    public static string PositionLabel(float nx, float ny) => string.Format(System.Globalization.CultureInfo.InvariantCulture,
        "{2:F1}{0},{1}{3:F1}{0}%{1}\n {4}{0},{1}{5}{0}px{1}", DimmedSeparator, EndColor, nx * 100, ny * 100,
        (int)Math.Round(nx * ScreenWidthPixels, MidpointRounding.ToEven), (int)Math.Round(ny * ScreenHeightPixels, MidpointRounding.ToEven));

    /// <summary>
    /// The colour under a point of the preview's copy, as six digits; black without a copy. A point on the right or top
    /// edge reads the last pixel.
    /// </summary>
    public static string ColorAt(Texture? picture, float nx, float ny)
    {
        if (picture is null)
            return "000000";

        int x = Math.Clamp((int)Math.Round(nx * picture.Width, MidpointRounding.ToEven), 0, picture.Width - 1);
        int y = Math.Clamp((int)Math.Round(ny * picture.Height, MidpointRounding.ToEven), 0, picture.Height - 1);
        Pixel pixel = picture.GetPixel(x, y);
        return $"{pixel.R:X2}{pixel.G:X2}{pixel.B:X2}";
    }

    /// <summary>Follows the pointer while a picker waits for a point or a colour of the preview.</summary>
    public void UpdateCrosshair()
    {
        if (pickerUsingCrosshair is null || gameView is not { } view)
            return;

        Vector2 canvasSize = canvas.Box.Size;
        Vector2 pointer = Mouse.Position / (Screen.Size.Y / canvasSize.Y);
        Vector2 previewSize = view.Box.Size;
        (float nx, float ny) = PointerOnPreview(pointer, canvasSize, previewSize);
        bool inside = nx is >= 0 and <= 1 && ny is >= 0 and <= 1;
        crosshair.Node.Active = inside;
        crosshairStatus.Node.Active = true;
        crosshair.Box.AnchoredPosition = new Vector2(previewSize.X * nx, previewSize.Y * ny);
        string digits = ColorAt(textureForCrosshair, nx, ny);
        crosshairLabel.Text = pickerUsingCrosshair is ColorPicker
            ? (IsDark(digits) ? DimmedOnLight : DimmedSeparator) + "#" + EndColor + "<color=#" + digits + ">" + digits + EndColor
            : PositionLabel(nx, ny);
        if (fullscreen || Mouse.Pressed(MouseButton.Right))
        {
            CancelCrosshairSelection();
        }
        else if (Mouse.Pressed(MouseButton.Left))
        {
            if (inside)
            {
                GivePick(nx, ny, digits);
            }

            CancelCrosshairSelection();
        }
    }

    private void GivePick(float nx, float ny, string digits)
    {
        switch (pickerUsingCrosshair)
        {
            case PositionPicker { usingPercentUnits: true } position:
                position.percent = new Vector2(nx * 100, ny * 100);
                break;
            case PositionPicker position:
                position.pixels = new Vector2(nx * ScreenWidthPixels, ny * ScreenHeightPixels);
                break;
            case ColorPicker color:
                color.color = digits + (color.storesAlpha ? "FF" : "");
                break;
        }
    }

    private static bool IsDark(string digits) => CVEditorUtils.ColorIsDark(Color.FromRgb(Convert.ToUInt32(digits, 16)));

    /// <summary>Stops picking from the preview, without a value.</summary>
    public void CancelCrosshairSelection()
    {
        pickerUsingCrosshair = null;
        if (crosshair is not null)
        {
            crosshair.Node.Active = false;
            crosshairStatus.Node.Active = false;
        }
    }

    /// <summary>Shows or hides the tooltips of the block under the pointer: always, or while Shift is held.</summary>
    public void UpdateEventControlTooltip()
    {
        bool show = alwaysShowTooltips || Keyboard.Held(Key.LeftShift) || Keyboard.Held(Key.RightShift);
        LevelEventControl_Base? hovered = hoveredEventControl;
        bool changed = hoveredLevelEventControlDisplayingTooltip != hovered;
        if (hovered is null)
        {
            if (hoveredLevelEventControlDisplayingTooltip is { selected: false } left)
            {
                left.UpdateDurationBar(false);
            }

            hoveredLevelEventControlDisplayingTooltip = null;
            show = false;
        }
        else if (changed && hoveredLevelEventControlDisplayingTooltip is { selected: false } previous)
        {
            previous.UpdateDurationBar(false);
        }

        if (changed && show && hovered is not null)
        {
            SetEventControlTooltipData(hovered);
        }

        bool showing = show && hoveredLevelEventControlDisplayingTooltip is not null;
        tagPreview.Node.Active = showing && tagPreview.Text.Length > 0;
        eventTooltip.Node.Active = showing && eventTooltip.Text.Length > 0;
        if (hovered is { selected: false })
        {
            hovered.UpdateDurationBar(showing);
        }
    }

    /// <summary>The tooltips take the block's event: its tag and its own tooltip text, in the block's colour.</summary>
    public void SetEventControlTooltipData(LevelEventControl_Base eventControl)
    {
        hoveredLevelEventControlDisplayingTooltip = eventControl;
        LevelEvent_Base levelEvent = eventControl.levelEvent;
        tagPreview.Text = levelEvent.tag ?? "";
        eventTooltip.Text = levelEvent.GetTooltipText() ?? "";
        eventTooltip.Color = eventControl.initialColor;
    }

    /// <summary>Places the tooltips beside the block under the pointer, kept above the timeline's bottom edge.</summary>
    public void UpdateEventControlTooltipPosition()
    {
        if (hoveredEventControl is not { } block)
            return;

        Rect box = block.rt.WorldRect;
        Rect lanes = timelineArea.WorldRect;
        tagPreview.Box.SetParent(null, keepWorldPose: false);
        tagPreview.Box.LocalPosition = new Vector3(box.Center.X, box.Top + TooltipGap, 0);
        float bottom = box.Top - cellHeight / 2f - eventTooltip.Box.Height;
        float raise = MathF.Max(0, lanes.Y - bottom);
        eventTooltip.Box.LocalPosition = new Vector3(box.Right + TooltipGap, box.Top - cellHeight / 2f + raise, 0);
    }

    private const float TooltipGap = 2;

    /// <summary>Folds the left panel down over the timeline's side, or back.</summary>
    public void ToggleExpandLeftPanel()
    {
        leftPanelIsExpanded = !leftPanelIsExpanded;
        LevelEditorPlaySound("sndEditorTogglePanelExpand", MixerPath.LevelEditorActive,
            pitch: MathF.Pow(2, (leftPanelIsExpanded ? 3 : -2) / 12f));
        leftPanel.OffsetMin = leftPanel.OffsetMin with { Y = leftPanelIsExpanded ? LeftPanelExpandedBottom : bottomPanel.Height + LeftPanelFoldedBottom };
        bottomPanel.OffsetMin = bottomPanel.OffsetMin with { X = leftPanelIsExpanded ? LeftPanelWidth : 0 };
    }

    /// <summary>Closes the open drop-down of the interface, if any.</summary>
    public void CloseCurrentActiveDropdown() => (Focus.Current as Dropdown ?? Focus.Current?.Node.GetInParents<Dropdown>())?.Close();

    /// <summary>Closes every pop-up of the editor.</summary>
    public void ClosePopup()
    {
        CloseCurrentActiveDropdown();
        ToggleInsertFromUrlPopup(false);
    }

    /// <summary>Shows the full-screen blocker behind a pop-up; a click on it hides it and runs the action.</summary>
    public void ShowPopupBlocker(Action onClickAction)
    {
        popupBlocker.Active = true;
        Button button = popupBlocker.Get<Button>() ?? popupBlocker.Add(new Button { Navigable = false });
        button.RemoveClickHandlers();
        button.Clicked += () =>
        {
            popupBlocker.Active = false;
            onClickAction();
        };
    }

    public void BackButtonClick() => Log.Warning("Back not implemented");

    public void ShowShortcut(int index) => SetShortcutShown(index, true);

    public void HideShortcut(int index) => SetShortcutShown(index, false);

    private void SetShortcutShown(int index, bool shown)
    {
        if (keyShortcuts.ElementAtOrDefault(index) is not { } label)
            return;

        label.Node.Active = shown;
        if (index == FileMenuOpenRecent)
        {
            openRecentShortcutOn = shown;
            string last = GetLastUsedFilePath();
            if (last.Length > 0 && File.Exists(last))
            {
                SetOpenRecentText(last);
            }
        }
    }

    /// <summary>The after-frame work of the pointer: mute, the preview's buttons, the crosshair and the tooltips.</summary>
    private void UpdatePointerFeedback()
    {
        ApplyMute();
        if (pickerUsingCrosshair is not null)
        {
            UpdateCrosshair();
        }

        ShowPreviewButtons();
        UpdateEventControlTooltip();
        UpdateEventControlTooltipPosition();
    }
}
