using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Inspector;
using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.Editor;

// After every frame: the mute, the buttons over the preview, the crosshair that picks a position or colour from the
// preview, and the tooltips of the block under the pointer. Also the left panel's fold and the pop-up blocker.
public sealed partial class scnEditor
{
    private const float ScreenWidthPixels = 352, ScreenHeightPixels = 198;
    private const float FullVolumeSetting = 10;
    private const string DimmedSeparator = "<color=#ffffff99>", DimmedOnLight = "<color=#00000099>", EndColor = "</color>";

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

    /// <summary>The conditions of the block under the pointer, and the rooms its event acts in.</summary>
    public ConditionalsPreview conditionalsPreview = null!;

    public EventRoomsTooltip eventRoomsTooltip = null!;

    private OutlineEffect eventTooltipOutline = null!;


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
        cycleWindowDanceButton.Active = windowDanceRatioButton.Active = over && LevelUsesWindowDance;
    }

    /// <summary>
    /// Where the pointer lies on the preview, from 0 at its left and bottom edges to 1 at its right and top; outside when
    /// either is out of that range.
    /// </summary>
    public (float X, float Y) PointerOnPreview(TextureImage view)
    {
        Rect picture = view.Box.WorldRect;
        Vector2 pointer = Canvas.Of(view.Box)?.ScreenToWorld(Mouse.Position).XY() ?? Vector2.Zero;
        if (picture.Width <= 0 || picture.Height <= 0)
            return (float.NaN, float.NaN);

        return ((pointer.X - picture.X) / picture.Width, (pointer.Y - picture.Y) / picture.Height);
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

        Vector2 previewSize = view.Box.Size;
        (float nx, float ny) = PointerOnPreview(view);
        bool inside = nx is >= 0 and <= 1 && ny is >= 0 and <= 1;
        crosshair.Node.Active = inside;
        crosshairStatus.Node.Active = true;
        crosshair.Box.AnchoredPosition = new Vector2(previewSize.X * nx, previewSize.Y * ny);
        string digits = ColorAt(textureForCrosshair, nx, ny);
        crosshairLabel.Text = pickerUsingCrosshair is ColorPicker
            ? (IsDark(digits) ? DimmedOnLight : DimmedSeparator) + "#" + EndColor + "<color=#" + digits + ">" + digits + EndColor
            : PositionLabel(nx, ny);
        UpdatePerspectiveOutline(inside, nx, ny);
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

    /// <summary>
    /// While a corner of a room's perspective is picked, the preview shows the room's outline with that corner under the
    /// pointer; a perspective whose corners are not all set shows none.
    /// </summary>
    private void UpdatePerspectiveOutline(bool inside, float nx, float ny)
    {
        if (pickerUsingCrosshair is not PositionPicker { perspectiveCorner: not -1 and var corner }
            || selectedControl?.levelEvent is not LevelEvent_SetRoomPerspective perspective)
            return;

        Float2[] corners = perspective.cornerPositions;
        if (corners.Length != PerspectiveCorners || Array.Exists(corners, point => !point.xUsed || !point.yUsed)
            || Array.IndexOf(perspective.cornerPositionsUsed, false) >= 0)
        {
            roomPerspectivePreview.Active = false;
            return;
        }

        for (int i = 0; i < PerspectiveCorners; i++)
        {
            perspectiveCorners[i] = new Vector2(corners[i].x, corners[i].y);
        }

        if (inside && corner < PerspectiveCorners)
        {
            perspectiveCorners[corner] = new Vector2(nx * 100, ny * 100);
        }

        roomPerspectivePreview.Active = true;
        UpdateRoomPerspectivePreview(perspectiveCorners);
    }

    private const int PerspectiveCorners = 4;
    private readonly Vector2[] perspectiveCorners = new Vector2[PerspectiveCorners];

    /// <summary>The order in which the outline joins the corners: round the room, not across it.</summary>
    private static readonly int[] OutlineOrder = [0, 2, 3, 1];

    /// <summary>The outline's four points, centred on the preview, in its units; the outline closes back to the first.</summary>
    public readonly Vector2[] roomPerspLine = new Vector2[PerspectiveCorners];

    public RectNode roomPerspectivePreview = null!;
    private readonly Image[] roomPerspSides = new Image[PerspectiveCorners];

    /// <summary>Draws a room's outline from its corners, each in percent of the screen.</summary>
    public void UpdateRoomPerspectivePreview(Vector2[] corners)
    {
        Vector2 size = roomPerspectivePreview.Size;
        for (int i = 0; i < PerspectiveCorners; i++)
        {
            Vector2 corner = corners[OutlineOrder[i]];
            roomPerspLine[i] = size * corner / 100 - size / 2;
        }

        for (int i = 0; i < PerspectiveCorners; i++)
        {
            Vector2 from = roomPerspLine[i], to = roomPerspLine[(i + 1) % PerspectiveCorners];
            RectNode side = roomPerspSides[i].Box;
            side.AnchoredPosition = from;
            side.SizeDelta = new Vector2(Vector2.Distance(from, to), PerspectiveLineWidth);
            side.LocalAngle = MathF.Atan2(to.Y - from.Y, to.X - from.X) * 180 / MathF.PI;
        }
    }

    private const float PerspectiveLineWidth = 1;

    private void BuildRoomPerspectivePreview()
    {
        roomPerspectivePreview = gameView!.Box.AddRect("Room perspective").Fill();
        for (int i = 0; i < PerspectiveCorners; i++)
        {
            Image side = roomPerspectivePreview.AddImage(EditorColors.Hit);
            side.CatchesPointer = false;
            side.Box.AnchorMin = side.Box.AnchorMax = new Vector2(0.5f, 0.5f);
            side.Box.Pivot = new Vector2(0, 0.5f);
            roomPerspSides[i] = side;
        }

        roomPerspectivePreview.Active = false;
    }

    private void GivePick(float nx, float ny, string digits)
    {
        switch (pickerUsingCrosshair)
        {
            case PositionPicker { usingPercentUnits: true } position:
                position.percent = new Float2(nx * 100, ny * 100);
                break;
            case PositionPicker position:
                position.pixels = new Float2(nx * ScreenWidthPixels, ny * ScreenHeightPixels);
                break;
            case ColorPicker color when colorPickerPopup.colorPicker == color && colorPickerPopup.shown:
                colorPickerPopup.color = digits + (color.storesAlpha ? "FF" : "");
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
            roomPerspectivePreview.Active = false;
        }
    }

    /// <summary>Shows or hides the tooltips of the block under the pointer: always, or while Shift is held.</summary>
    public void UpdateEventControlTooltip()
    {
        bool show = alwaysShowTooltips || Keyboard.Held(Key.LeftShift) || Keyboard.Held(Key.RightShift);
        LevelEventControl_Base? hovered = hoveredEventControl;
        LevelEventControl_Base? previous = hoveredLevelEventControlDisplayingTooltip;
        bool changed = previous != hovered;
        if (hovered is null)
        {
            hoveredLevelEventControlDisplayingTooltip = null;
            show = false;
        }

        if (changed && previous is { selected: false })
        {
            previous.UpdateDurationBar(false);
        }

        // Without Shift the block's data is not taken, so the first frame with Shift held still counts as a change.
        if (changed && show && hovered is not null)
        {
            SetEventControlTooltipData(hovered);
        }

        if (!changed && hoveredLevelEventControlDisplayingTooltip is null)
            return;

        bool showing = show && hoveredLevelEventControlDisplayingTooltip is not null;
        conditionalsPreview.box.Active = showing && conditionalsPreview.conditionalsCounter > 0;
        tagPreview.Node.Active = showing && tagPreview.Text.Length > 0;
        eventTooltip.Node.Active = showing && eventTooltip.Text.Length > 0;
        eventRoomsTooltip.box.Active = showing && eventRoomsTooltip.isEnabled;
        if (hovered is { selected: false })
        {
            hovered.UpdateDurationBar(showing);
        }
    }

    /// <summary>
    /// The tooltips take the block's event: its conditions, its tag, its own tooltip text in the block's colour, and the
    /// rooms it acts in when the level has rooms to tell apart.
    /// </summary>
    public void SetEventControlTooltipData(LevelEventControl_Base eventControl)
    {
        hoveredLevelEventControlDisplayingTooltip = eventControl;
        LevelEvent_Base levelEvent = eventControl.levelEvent;
        conditionalsPreview.Show(levelEvent, ConditionsPlace(eventControl), topToBottom: false, pivotX: 0.5f);
        tagPreview.Text = levelEvent.tag ?? "";
        string tooltip = levelEvent.GetTooltipText() ?? "";
        eventTooltip.Text = tooltip;
        eventTooltip.Color = eventControl.initialColor;
        bool darkComment = levelEvent is LevelEvent_Comment && CVEditorUtils.ColorIsDark(eventControl.initialColor);
        eventTooltipOutline.Color = darkComment ? Color.White : Color.Black;
        eventRoomsTooltip.SetRooms(ShowsRoomsOf(levelEvent) ? levelEvent.rooms : null);
    }

    /// <summary>
    /// Rooms are worth telling for an event that acts in rooms, other than the one that shows them, once the level shows
    /// rooms or puts one in a window.
    /// </summary>
    private bool ShowsRoomsOf(LevelEvent_Base levelEvent) =>
        levelEvent.roomsUsage != RoomsUsage.NotUsed && levelEvent is not LevelEvent_ShowRooms && LevelShowsRooms();

    private bool LevelShowsRooms()
    {
        if (eventControls_rooms.Count > 0)
            return true;

        foreach (LevelEventControl_Base window in eventControls_windows)
        {
            if (window.levelEvent is LevelEvent_SetWindowContent { contentMode: WindowContentMode.Room })
                return true;
        }

        return false;
    }

    // The conditions sit just above the block's top-left corner, centred on a point a little inside it.
    private Vector2 ConditionsPlace(LevelEventControl_Base block)
    {
        Rect box = block.rt.WorldRect;
        return new Vector2(box.X, box.Top) + ConditionsOffset * scaleFactor;
    }

    private static readonly Vector2 ConditionsOffset = new(4, 2);

    /// <summary>Places the tooltips beside the block under the pointer, kept above the timeline's bottom edge.</summary>
    public void UpdateEventControlTooltipPosition()
    {
        if (hoveredEventControl is not { } block)
            return;

        Rect box = block.rt.WorldRect;
        Rect lanes = timelineArea.WorldRect;
        float unit = scaleFactor;
        conditionalsPreview.Move(ConditionsPlace(block), topToBottom: false, pivotX: 0.5f);
        Vector2 tag = conditionalsPreview.box.Active
            ? new Vector2(conditionalsPreview.box.WorldRect.Center.X, conditionalsPreview.box.WorldRect.Top + TooltipGap * unit)
            : new Vector2(box.Center.X, box.Top + TooltipGap * unit);
        tagPreview.Box.XY = tag;
        // The tooltip reaches to the timeline's right edge and wraps there; it never hangs below the timeline.
        float left = box.Right + TooltipGap * unit;
        eventTooltip.Box.Width = MathF.Max(MinTooltipWidth, (lanes.Right - left) / unit);
        eventTooltip.Box.Height = eventTooltip.PreferredHeight;
        float top = box.Top - cellHeight / 2f * unit;
        float bottom = top - eventTooltip.Box.Height * unit;
        float raise = MathF.Max(0, lanes.Y - bottom);
        eventTooltip.Box.XY = new Vector2(left, top + raise);
        eventRoomsTooltip.box.XY = new Vector2(box.Right - TooltipGap * unit, box.Top - TooltipGap * unit);
    }

    private const float TooltipGap = 2;
    private const float MinTooltipWidth = 40;

    /// <summary>Folds the left panel down over the timeline's side, or back.</summary>
    public void ToggleExpandLeftPanel()
    {
        leftPanelIsExpanded = !leftPanelIsExpanded;
        LevelEditorPlaySound("sndEditorTogglePanelExpand", MixerPath.LevelEditorActive,
            pitch: MathF.Pow(2, (leftPanelIsExpanded ? 3 : -2) / 12f));
        leftPanel.OffsetMin = leftPanel.OffsetMin with { Y = leftPanelIsExpanded ? LeftPanelExpandedBottom : bottomPanel.Height + PanelGap };
        bottomPanel.OffsetMin = bottomPanel.OffsetMin with { X = leftPanelIsExpanded ? LeftPanelWidth : 0 };
        leftPanelExpandImage.Sprite = AssetStore.Sprite(leftPanelIsExpanded ? EditorSprites.LeftPanelFold : EditorSprites.LeftPanelExpand);
    }

    /// <summary>Closes the open drop-down of the interface, if any.</summary>
    public void CloseCurrentActiveDropdown() => (Focus.Current as Dropdown ?? Focus.Current?.Node.GetInParents<Dropdown>())?.Close();

    /// <summary>Closes every pop-up of the editor.</summary>
    public void ClosePopup()
    {
        CloseCurrentActiveDropdown();
        ToggleInsertFromUrlPopup(false);
        HidePickerPopups();
        publishPopup?.Hide();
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
