/*
 * Lends one shared pop-up to a ColorPicker at a time: Create builds the nodes once, Show loads the
 * picker's colour and layout into them, and Hide writes the result back to the picker and calls
 * its onEndEdit. Typed digits, channel numbers and palette clicks all set the wheel's colour.
 * OnLateUpdate then carries the wheel back into the hexadecimal field, and that field into the
 * channels, leaving alone whatever the user is typing in. The palette toggles decide whether a
 * palette reference or plain digits are committed, and lastValidColor stands in when the digits
 * are not valid.
 */
using System.Globalization;
using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.Inspector;

/// <summary>
/// The editor's one colour pop-up: the level's palette beside a colour wheel, the colour as hexadecimal digits and as red,
/// green, blue and alpha from 0 to 255, and an eyedropper that takes a colour from the preview. The wheel is the working
/// colour: the hexadecimal field follows it, and the channel fields follow the hexadecimal field. Closing always commits.
/// </summary>
public sealed class CVColorPickerPopup : CVEditorBase
{
    public const string ErrorColor = "ffddee";
    /// <summary>
    /// Bounds for the height of the panel's centre, measured from the top of the screen with down
    /// as negative. PlaceBeside lowers minY further on a screen taller than ReferenceScreenHeight.
    /// </summary>
    public const float maxY = -54, minY = -130;

    private const float PaletteWidth = 152, PlainWidth = 105, AlphaHeight = 117, PlainHeight = 106;
    private const float HexWidthAlpha = 47, HexWidthPlain = 35, FieldHeight = 13;
    private const float Margin = 4, WheelHeight = 58, ChannelWidth = 22, CellWidth = 13, CellHeight = 12;
    private const int PaletteColumns = 3;
    private const int ChannelMax = 255;

    /// <summary>The lowest an inner panel may reach in a screen of the smallest size, as far below the top as minY.</summary>
    private const float ReferenceScreenHeight = 198;

    public RectNode alphaSlider = null!, alphaInputField = null!;
    public RectNode panel = null!;
    public ColorWheel cuiColorPicker = null!;
    public TextField hexColor = null!, rInput = null!, gInput = null!, bInput = null!, aInput = null!;
    public RectNode paletteColor = null!;
    public RectNode cuiBlock = null!;
    /// <summary>
    /// Holds either hexadecimal digits or a palette reference, so readers must accept both. Show
    /// replaces the initial value with the picker's own colour.
    /// </summary>
    public string lastValidColor = ErrorColor;
    public ColorPicker? colorPicker;
    public bool isAnyRGBAInputFocused;

    /// <summary>
    /// Toggle 0 is the colour of its own and toggle n + 1 is palette entry n, while paletteButtons
    /// starts at entry 0. Palette entry 4 is therefore toggles[5] and paletteButtons[4].
    /// </summary>
    private readonly List<Toggle> toggles = [];
    private readonly List<PalettePickerButton> paletteButtons = [];
    private Slider alpha = null!;
    private AlphaSlider alphaFollower = null!;
    private RectNode screen = null!;
    private Image eyedropper = null!;

    private RectNode Box => (RectNode)Node;

    public static CVColorPickerPopup Create(RectNode screen)
    {
        RectNode root = screen.AddRect("Colour pop-up");
        // Anchored to the screen's upper left corner, so that PlaceBeside can give the position as
        // an offset from there.
        root.AnchorMin = root.AnchorMax = new Vector2(0, 1);
        root.Pivot = new Vector2(0, 0.5f);
        root.Size = Vector2.Zero;
        CVColorPickerPopup popup = root.Add<CVColorPickerPopup>();
        popup.screen = screen;
        popup.Build();
        root.Active = false;
        return popup;
    }

    private TextField[] Channels => [rInput, gInput, bInput, aInput];

    /// <summary>
    /// Decides how many digits count as a valid colour. It reads the current picker, so colorPicker
    /// must be set before anything is validated for it; without a picker it is false.
    /// </summary>
    private bool StoresAlpha => colorPicker?.storesAlpha ?? false;

    /// <summary>Every toggle of the palette row, the colour of its own first.</summary>
    public IReadOnlyList<Toggle> paletteToggles => toggles;

    /// <summary>-1 for a colour of its own, 0 to 20 for the palette, -2 while none is on.</summary>
    public int paletteIndex => toggles.FindIndex(toggle => toggle.IsOn) is var on and >= 0 ? on - 1 : -2;

    public bool usingPaletteColor => paletteIndex >= 0;

    public bool shown => Node.Active;

    public string color
    {
        get
        {
            // A chosen palette entry is returned as a reference, not as its digits, whatever the
            // hexadecimal field shows.
            if (paletteIndex >= 0)
                return CVEditorUtils.PalettePrefix + paletteIndex;
            return CVEditorUtils.StringIsValidHexColor(hexColor.Text, StoresAlpha) ? hexColor.Text : lastValidColor;
        }
        set
        {
            // The toggles move for any text, even one rejected below. Text that is not valid
            // hexadecimal, such as a palette reference, leaves the digits, lastValidColor and the
            // wheel as they were.
            UpdatePaletteToggles(value);
            if (!CVEditorUtils.StringIsValidHexColor(value, StoresAlpha))
                return;

            hexColor.SetSilently(value);
            lastValidColor = value;
            cuiColorPicker.Color = CVEditorUtils.HexOrPaletteIndexToColor(value, usePaletteAlpha: true, useEditorPalette: true);
        }
    }

    public void Show(ColorPicker picker)
    {
        // Comes first because StoresAlpha, and through it each check of the digits, depends on the
        // current picker.
        colorPicker = picker;
        // A pop-up that served another picker must not hand that picker's colour to this one if the digits are bad.
        lastValidColor = picker.color;
        bool withAlpha = picker.storesAlpha;
        alphaSlider.Active = alphaInputField.Active = withAlpha;
        // The limit must be set before the digits are filled in below, since Cut shortens them to
        // it.
        hexColor.CharacterLimit = withAlpha ? CVEditorUtils.RgbaDigits : CVEditorUtils.RgbDigits;
        hexColor.Box.Size = new Vector2(withAlpha ? HexWidthAlpha : HexWidthPlain, FieldHeight);
        paletteColor.Active = picker.canUsePalette;
        panel.Size = new Vector2(picker.canUsePalette ? PaletteWidth : PlainWidth, withAlpha ? AlphaHeight : PlainHeight);
        if (picker.canUsePalette)
            ShowPalette(withAlpha);

        cuiColorPicker.Result = picker.sample;
        cuiColorPicker.StartColor = CVEditorUtils.HexOrPaletteIndexToColor(picker.color, usePaletteAlpha: withAlpha, useEditorPalette: true);
        alpha.SetSilently(cuiColorPicker.Alpha * ChannelMax);
        hexColor.SetSilently(Cut(picker.sample.Color.ToHex(withAlpha: true)));
        UpdatePaletteToggles(picker.color);
        // Reads the hexadecimal field, so it has to follow the line that fills it.
        ShowChannels();
        // Uses the panel's size to keep it on the screen, so the size must already be the one for
        // this picker.
        PlaceBeside(picker);
        bool wasShown = Node.Active;
        Node.Active = true;
        PopupAnimation.ShowBackground(true);
        if (!wasShown)
            LevelEditorPlaySound("sndEditorPopupLarge", MixerPath.LevelEditorInspectorPanel);
        PopupAnimation.Grow(Node);
    }

    public void Hide()
    {
        PopupAnimation.ShowBackground(false);
        // The node stays active while it shrinks, so Node.Active alone would let a second call
        // commit again. The hiding flag stops that, and also a call to Hide made from within
        // onEndEdit.
        if (!Node.Active || hiding || colorPicker is null)
            return;

        hiding = true;
        // Read once, so that the picker's field and its callback receive the same text.
        string chosen = color;
        colorPicker.color = chosen;
        colorPicker.onEndEdit?.Invoke(chosen);
        LevelEditorPlaySound("sndEditorPopdownLarge", MixerPath.LevelEditorInspectorPanel);
        // Stops a growing animation that is still running and restores full size, so the shrinking
        // starts from a known scale.
        Tweens.Kill(Node);
        Node.LocalScale = Vector3.One;
        CVConstants c = constants;
        Node.TweenScale(0, c.roomsSelectionPopup_hideAnimDuration).Eased(c.roomsSelectionPopup_hideAnimEase).Unscaled()
            .WithId(PopupAnimation.NoKillOnReload).OnComplete(() =>
            {
                // Only the end of the animation clears the flag and deactivates the node; until
                // then shown is still true.
                hiding = false;
                Node.Active = false;
            });
    }

    private bool hiding;

    /// <summary>Turns on the toggle of a palette reference, or that of a colour of its own for any other text.</summary>
    public void UpdatePaletteToggles(string text) => UpdatePaletteToggles(text, out _);

    /// <summary>As the other form, giving the digits of the palette entry when the text names one.</summary>
    public void UpdatePaletteToggles(string text, out string? entry)
    {
        entry = null;
        // PaletteIndexOf gives -1 for text that is no palette reference, and adding 1 below turns
        // that into toggle 0, the colour of its own. Entry 4 turns on toggle 5.
        int index = PaletteIndexOf(text);
        if (index >= 0)
            entry = editor?.colorPalette[index];
        SetPaletteToggleValue(index + 1);
    }

    /// <summary>Turns on one toggle of the row alone; 0 is the colour of its own, and only it lets the wheel be used.</summary>
    public void SetPaletteToggleValue(int index)
    {
        for (int i = 0; i < toggles.Count; i++)
        {
            toggles[i].SetSilently(i == index);
        }

        SetCUIInteractable(index == 0);
    }

    public void SetCUIInteractable(bool interactable)
    {
        // The wheel is disabled and also covered: cuiBlock shades it and its button takes the
        // clicks.
        cuiColorPicker.Interactable = interactable;
        cuiBlock.Active = !interactable;
    }

    /// <summary>Paints the hexadecimal field's text red while it is not a colour of the picker's digit count.</summary>
    public void UpdateHexInputColor() =>
        hexColor.Caption!.Color = CVEditorUtils.StringIsValidHexColor(hexColor.Text, StoresAlpha) ? Theme.Text : EditorColors.Unsaved;

    /// <summary>A channel field was edited: it is kept within 0 and 255 and the four make the wheel's colour.</summary>
    public void SetResultColorFromRGBAInputs(TextField input)
    {
        // Without a focused channel the change did not come from typing there, and must not feed
        // back into the wheel.
        if (!Array.Exists(Channels, field => field.HasFocus))
            return;

        // Text that is no number reads as 0, so a lone "-" stays in the field and typing can go
        // on. "-5" is rewritten as "0" and "300" as "255".
        int value = ReadChannel(input.Text);
        if (input.Text.Length == 0 || value < 0)
            input.SetSilently("0");
        else if (value > ChannelMax)
            input.SetSilently(ChannelMax.ToString(CultureInfo.InvariantCulture));

        // Channel clamps each field again, so the colour stays within 0 to 1 whatever text
        // remains. A picker without alpha gets full opacity.
        var rgba = new Color(Channel(rInput), Channel(gInput), Channel(bInput), StoresAlpha ? Channel(aInput) : 1);
        cuiColorPicker.Color = rgba;
        alpha.SetSilently(rgba.A * ChannelMax);
    }

    /// <summary>Takes a colour from the preview: the game pauses, and a copy of its picture waits for the crosshair.</summary>
    public void SelectUsingCrosshair()
    {
        if (editor is not { } open || colorPicker is null)
            return;

        // The call below toggles, so it is made only while the game plays; otherwise it would
        // start a paused game.
        if (open.isPlaying)
        {
            scnEditor.gameInstance?.TogglePauseGame();
            LevelEditorPlaySound("sndEditorTransportPause", MixerPath.LevelEditorActive);
            open.UpdateUI_PlayPauseButton();
        }

        if (open.gameView?.Texture is RenderTexture view)
        {
            open.textureForCrosshair = view.CopyOpaque();
        }
        else
        {
            open.textureForCrosshair = null;
            Log.Warning("Texture is null");
        }

        // Set whether or not a picture could be copied, so a picker can be waiting here while
        // textureForCrosshair is null.
        open.pickerUsingCrosshair = colorPicker;
    }

    protected override void OnLateUpdate()
    {
        isAnyRGBAInputFocused = Array.Exists(Channels, field => field.HasFocus);
        // Skipped while any channel has focus, or the rewritten numbers would replace what is
        // being typed. It runs before the hexadecimal field is refreshed, so a change of the wheel
        // reaches the channels one update later than the digits.
        if (!isAnyRGBAInputFocused && CVEditorUtils.StringIsValidHexColor(hexColor.Text, StoresAlpha))
            ShowChannels();
        // Once focus leaves the field, unfinished digits are overwritten here with the wheel's
        // colour.
        if (!hexColor.HasFocus)
            hexColor.SetSilently(Cut(cuiColorPicker.Color.ToHex(withAlpha: true)));
        UpdateHexInputColor();
    }

    private void Build()
    {
        panel = Box.AddPanel(EditorColors.Menu).Box;
        panel.Name = "Panel";
        panel.AnchorMin = panel.AnchorMax = new Vector2(0, 0.5f);
        panel.Pivot = new Vector2(0, 0.5f);
        panel.AnchoredPosition = Vector2.Zero;
        panel.Size = new Vector2(PaletteWidth, PlainHeight);
        panel.Add<Button>().Navigable = false; // keeps a click on the box off the dimming behind it
        // The column is always PlainWidth wide, so the wheel and fields keep their place whether
        // or not the palette widens the panel.
        RectNode left = panel.AddRect("Colour").Span(Vector2.Zero, new Vector2(0, 1), new Insets(0, 0, -PlainWidth, 0));
        // The wheel must exist before BuildFields, which hands it to the AlphaSlider.
        BuildWheel(left);
        BuildFields(left);
        BuildPalette();
    }

    private void BuildWheel(RectNode left)
    {
        cuiColorPicker = left.AddColorWheel(Color.White).Place(Anchor.UpperLeft, Margin, -Margin, PlainWidth - 2 * Margin, WheelHeight);
        cuiBlock = cuiColorPicker.Box.AddImage(EditorColors.Shade).Box;
        cuiBlock.Name = "Palette colour chosen";
        cuiBlock.Add<Button>().Navigable = false;
        cuiBlock.Active = false;
    }

    private void BuildFields(RectNode left)
    {
        // Positions run downwards from here: the digits at -65, the channels at -81 and the
        // opacity slider at -103. The channels end at -101 and the slider at -112, which leaves 5
        // below the last row in PlainHeight and in AlphaHeight alike.
        float y = -(Margin + WheelHeight + 3);
        left.AddLabel("#", Anchor.MiddleLeft, Theme.FaintText).Box.Place(Anchor.UpperLeft, Margin, y, 6, FieldHeight);
        hexColor = left.AddTextField("").Place(Anchor.UpperLeft, Margin + 6, y, HexWidthAlpha, FieldHeight);
        hexColor.Node.Name = "Hex";
        hexColor.Changed += OnHexChanged;
        eyedropper = left.AddImage(AssetStore.Sprite(EditorSprites.Eyedropper), Color.White);
        eyedropper.Node.Name = "Eyedropper";
        eyedropper.Box.Place(Anchor.UpperRight, -Margin, y - 1, 15, 15);
        eyedropper.OnClick(SelectUsingCrosshair);

        y -= FieldHeight + 3;
        string[] names = ["R", "G", "B", "A"];
        var fields = new TextField[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            RectNode cell = left.AddRect(names[i]).Place(Anchor.UpperLeft, Margin + i * (ChannelWidth + 2), y, ChannelWidth, FieldHeight + 7);
            cell.AddLabel(names[i], Anchor.MiddleCenter, Theme.FaintText).Box.Place(Anchor.UpperCenter, 0, 0, ChannelWidth, 6);
            TextField field = cell.AddTextField("").Place(Anchor.LowerLeft, 0, 0, ChannelWidth, FieldHeight);
            field.Content = FieldContent.Integer;
            // Four characters leave room for a sign or an extra digit;
            // SetResultColorFromRGBAInputs brings the number back into range.
            field.CharacterLimit = 4;
            field.Node.Name = names[i];
            field.Changed += _ => SetResultColorFromRGBAInputs(field);
            fields[i] = field;
        }

        (rInput, gInput, bInput, aInput) = (fields[0], fields[1], fields[2], fields[3]);
        // The whole cell is kept, so Show hides the letter A together with its field.
        alphaInputField = aInput.Box.Parent as RectNode ?? aInput.Box;

        y -= FieldHeight + 9;
        alpha = left.AddSlider(0, ChannelMax, ChannelMax, OnAlphaSlid).Place(Anchor.UpperLeft, Margin, y, PlainWidth - 2 * Margin, 9);
        alpha.WholeNumbers = true;
        // OnAlphaSlid goes through this follower, so it must be set before the slider can be
        // moved.
        alphaFollower = alpha.Node.Add(new AlphaSlider { colorWheel = cuiColorPicker, slider = alpha, backgroundImage = AddAlphaChecks(alpha) });
        alphaSlider = alpha.Box;
        alphaSlider.Name = "Alpha";
    }

    /// <summary>Checks under the opacity slider's track, which show through the colour as it grows clearer.</summary>
    private static Image? AddAlphaChecks(Slider slider)
    {
        if (slider.FillBox?.Parent is not RectNode track)
            return null;

        Image checks = track.AddImage(AssetStore.Sprite(EditorSprites.AlphaChecks), Color.White);
        checks.Node.Name = "Checks";
        checks.Box.Fill(1);
        checks.Mode = ImageMode.Tile;
        checks.CatchesPointer = false;
        // Placed first among the track's children, so that the fill is drawn over the checks.
        checks.Node.SiblingIndex = 0;
        return checks;
    }

    private void BuildPalette()
    {
        paletteColor = panel.AddRect("Palette").Span(new Vector2(0, 0), new Vector2(1, 1), new Insets(PlainWidth, Margin, Margin, Margin));
        paletteColor.AddImage(EditorColors.PanelEdge).Box.Span(Vector2.Zero, new Vector2(0, 1), new Insets(-3, 0, 2, 0));
        var group = paletteColor.Add<ToggleGroup>();
        // Runs one past the palette's size because cell 0 is the colour of its own. Palette entry
        // 4 is i = 5, which gives column 2 and row 1, at x 28 and y -13.
        for (int i = 0; i <= CVEditorConstants.ColorPaletteSize; i++)
        {
            int column = i % PaletteColumns, row = i / PaletteColumns;
            RectNode cell = paletteColor.AddRect(i == 0 ? "Own colour" : "Palette " + (i - 1))
                .Place(Anchor.UpperLeft, column * (CellWidth + 1), -row * (CellHeight + 1), CellWidth, CellHeight);
            Image frame = cell.AddImage(Color.Black);
            Image face = frame.Box.AddImage(i == 0 ? AssetStore.Sprite(EditorSprites.OwnColour) : null, Color.White);
            face.Box.Fill(1);
            Image ring = cell.AddImage(Theme.Ring, Color.White);
            ring.CatchesPointer = false;
            var toggle = cell.Add(new Toggle { Face = frame, Mark = ring.Node, Group = group, Navigable = false });
            // The handler needs its own copy: a for loop has a single i, which would hold its
            // final value by the time of a click.
            int index = i;
            toggle.Clicked += () => OnPaletteToggle(index);
            toggles.Add(toggle);
            if (i > 0)
            {
                PalettePickerButton button = cell.Add<PalettePickerButton>();
                button.colorImage = face;
                paletteButtons.Add(button);
            }
        }
    }

    private void ShowPalette(bool withAlpha)
    {
        // Read again at each showing, so changes to the level's palette appear. Without an editor
        // the default palette is used.
        string?[] palette = editor?.colorPalette ?? CVEditorConstants.defaultColorPalette;
        for (int i = 0; i < paletteButtons.Count; i++)
        {
            Color entry = CVEditorUtils.HexToColor(palette.ElementAtOrDefault(i));
            // A picker that stores no alpha sees the entries opaque, as it would use them.
            paletteButtons[i].SetImageColor(withAlpha ? entry : entry.WithAlpha(1));
        }
    }

    private void OnPaletteToggle(int toggleIndex)
    {
        SetPaletteToggleValue(toggleIndex);
        if (colorPicker is null)
            return;

        if (paletteIndex < 0)
        {
            // Keeps the digits now in the field as the fallback. If they are not valid,
            // lastValidColor may still name a palette entry, which the conversion below accepts
            // too.
            if (CVEditorUtils.StringIsValidHexColor(hexColor.Text, StoresAlpha))
                lastValidColor = hexColor.Text;
            // The swatch's border tells the two kinds apart at once, black for a colour of its own
            // and white for a palette entry. The colour itself is handed over only by Hide.
            colorPicker.border.Color = Color.Black;
        }
        else
        {
            lastValidColor = CVEditorUtils.PalettePrefix + paletteIndex;
            colorPicker.border.Color = Color.White;
        }

        cuiColorPicker.Color = CVEditorUtils.HexOrPaletteIndexToColor(lastValidColor, usePaletteAlpha: StoresAlpha, useEditorPalette: true);
        LevelEditorPlaySound("sndButtonRadio", MixerPath.LevelEditorInspectorPanel);
    }

    private void OnHexChanged(string text)
    {
        // Half-typed digits leave the wheel on the last valid colour, and changes made without
        // focus are ignored, since the field normally follows the wheel.
        if (!hexColor.HasFocus || !CVEditorUtils.StringIsValidHexColor(text, StoresAlpha))
            return;

        lastValidColor = text;
        cuiColorPicker.Color = CVEditorUtils.HexToColor(text);
    }

    private void OnAlphaSlid(float _) => alphaFollower.UpdateResultAlpha();

    private void ShowChannels()
    {
        // Digits that cannot be read leave the channel fields as they were.
        if (!CVEditorUtils.TryHexToColor(hexColor.Text, out Color shown))
            return;

        float[] channels = [shown.R, shown.G, shown.B, shown.A];
        TextField[] fields = Channels;
        for (int i = 0; i < fields.Length; i++)
        {
            // Rounds to the nearest whole number, and halves to the even one: a channel of 0.5
            // gives 127.5 and shows as 128.
            int value = (int)Math.Round(channels[i] * ChannelMax, MidpointRounding.ToEven);
            fields[i].SetSilently(value.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>
    /// Drops digits from the end only; with a limit of 6, "ffddeeff" becomes "ffddee".
    /// </summary>
    private string Cut(string digits) => digits.Length > hexColor.CharacterLimit ? digits[..hexColor.CharacterLimit] : digits;

    /// <summary>
    /// The cast keeps the division from being a whole-number one: "51" gives 0.2 and "300" is
    /// clamped to 1.
    /// </summary>
    private static float Channel(TextField field) => Math.Clamp(ReadChannel(field.Text), 0, ChannelMax) / (float)ChannelMax;

    private static int ReadChannel(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0;

    private static int PaletteIndexOf(string text)
    {
        if (!text.StartsWith(CVEditorUtils.PalettePrefix, StringComparison.Ordinal)
            || !int.TryParse(text.AsSpan(CVEditorUtils.PalettePrefix.Length), NumberStyles.Integer, CultureInfo.InvariantCulture, out int index))
            return -1;
        // A number outside the palette counts as no reference, which keeps the index valid for the
        // palette's size.
        return index is >= 0 and < CVEditorConstants.ColorPaletteSize ? index : -1;
    }

    /// <summary>Sits to the right of the swatch, its box kept between the heights that the screen leaves it.</summary>
    private void PlaceBeside(ColorPicker picker)
    {
        Rect swatch = ((RectNode)picker.Node).RectIn(screen);
        Rect whole = screen.Rect;
        // One unit to the right of the swatch's right edge, counted from the screen's left edge;
        // the Min below pulls the panel back if it would pass the right edge.
        float x = swatch.Center.X + swatch.Width * 0.5f + 1 - whole.X;
        float y = swatch.Center.Y - whole.Top;
        x = Math.Min(x, whole.Width - panel.Size.X);
        Box.AnchoredPosition = new Vector2(x, y);
        // On a screen 198 high the lowest centre is -130; at 300 it is -232, keeping the same
        // distance from the bottom.
        float lowest = minY - (whole.Height - ReferenceScreenHeight);
        // Only the panel is shifted, while the root stays level with the swatch and the pop-up
        // scales from there. On a screen 198 high, a swatch at -150 gives an offset of 20, and one
        // at -20 gives -34.
        float offset = y < lowest ? lowest - y : y > maxY ? maxY - y : 0;
        panel.AnchoredPosition = new Vector2(0, offset);
    }
}
