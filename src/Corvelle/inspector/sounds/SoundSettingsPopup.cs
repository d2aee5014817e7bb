using System.Globalization;
using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Timing;

namespace Corvelle.Inspector;

/// <summary>
/// The editor's one box of volume, pitch and pan sliders with their fields, and the offset of a sound of the level's own.
/// It serves the sound chooser that touched it last; the sliders and fields report their edits to that chooser only. A
/// line at the bottom tells how loading the sound went when that went wrong.
/// </summary>
public sealed class SoundSettingsPopup : CVEditorBase
{
    /// <summary>Where the message line stands with and without the offset row.</summary>
    public const float msgYOffsetOn = -78, msgYOffsetOff = -60;

    /// <summary>The box's height with the three sliders only.</summary>
    public const float BaseHeight = 62;

    public const int HighestVolume = 300, HighestPitch = 300, WidestPan = 100;

    private const float Width = 132, Padding = 4, RowHeight = 14, RowStep = 18, LabelWidth = 40, FieldWidth = 26;
    private const float MessageHeight = 12, Gap = 4;

    public readonly List<Voice> audioSources = [];
    public Slider volumeSlider = null!, pitchSlider = null!, panSlider = null!;
    public CVInputField volumeInputField = null!, pitchInputField = null!, panInputField = null!, audioOffsetInputField = null!;
    public RectNode panel = null!;
    public RectNode messageRect = null!;
    public Label messageText = null!;
    public RectNode rectTransform = null!;
    public Type? currentType;
    public int currentLevelEventControlID;
    public string successExternalMessage = "", successInternalMessage = "";
    public PropertyControl_SoundInput? soundInput;

    /// <summary>Who hears the box's edits while it serves something other than a sound chooser.</summary>
    public Action<string?>? otherEdited;
    public Tween? toggleTween;
    public RectNode offsetContainer = null!;
    public RectNode offsetRT = null!;

    private readonly List<Label> captions = [];
    private RectNode screen = null!;
    private RectNode? lastButton;
    private bool openedThisFrame;

    public bool shown => Node.Active;

    public static SoundSettingsPopup Create(RectNode screen)
    {
        RectNode root = screen.AddRect("Sound settings pop-up");
        root.AnchorMin = root.AnchorMax = new Vector2(0.5f, 0.5f);
        root.Size = Vector2.Zero;
        SoundSettingsPopup popup = root.Add<SoundSettingsPopup>();
        popup.screen = screen;
        popup.rectTransform = root;
        popup.Build(root);
        root.Active = false;
        return popup;
    }

    private void Build(RectNode root)
    {
        panel = root.AddPanel(EditorColors.Menu).Box.Place(Anchor.MiddleCenter, 0, 0, Width, BaseHeight);
        panel.Name = "Box";
        // A click on the box is the box's: it neither reaches the editor behind nor closes the pop-up.
        panel.Add<Button>().Navigable = false;
        panel.AddPanel(EditorColors.PanelEdge).Box.Place(Anchor.UpperLeft, 0, 0, Width, 1).Name = "Edge";
        volumeSlider = AddSliderRow(panel, 0, "volume", 0, HighestVolume, out volumeInputField);
        pitchSlider = AddSliderRow(panel, 1, "pitch", 0, HighestPitch, out pitchInputField);
        panSlider = AddSliderRow(panel, 2, "pan", -WidestPan, WidestPan, out panInputField);

        offsetContainer = panel.AddRect("Offset").Place(Anchor.UpperLeft, Padding, -(Padding + 3 * RowStep), Width - 2 * Padding, RowHeight);
        offsetRT = offsetContainer;
        captions.Add(AddCaption(offsetContainer, "editor.offset", Width - 2 * Padding - FieldWidth - 2 - 14));
        audioOffsetInputField = offsetContainer.AddTextField(new CVInputField { Content = FieldContent.Integer });
        audioOffsetInputField.Node.Name = "offset";
        audioOffsetInputField.Box.Place(Anchor.UpperRight, -14, 0, FieldWidth + 2, RowHeight);
        Label unit = offsetContainer.AddLabel("ms", Anchor.MiddleLeft, EditorColors.Shortcut);
        unit.Box.Place(Anchor.UpperRight, 0, 0, 13, RowHeight);
        unit.Node.Name = "unit";
        offsetContainer.Active = false;

        messageRect = panel.AddRect("Message").Place(Anchor.UpperLeft, Padding, msgYOffsetOff, Width - 2 * Padding, MessageHeight);
        messageText = messageRect.AddLabel("", Anchor.MiddleLeft, EditorColors.Unsaved);
        messageText.Wrap = true;
        messageRect.Active = false;

        foreach (Slider slider in (Slider[])[volumeSlider, pitchSlider, panSlider])
        {
            InspectorPanel.ListenToSliderRelease(slider, Edited);
            // The fields follow the sliders as they move; the value is saved when the slider is let go.
            slider.Changed += _ => UpdateInputFieldText();
        }

        foreach (CVInputField field in (CVInputField[])[volumeInputField, pitchInputField, panInputField, audioOffsetInputField])
        {
            field.EditEnded += _ => Edited("sndEditorValueChange");
        }
    }

    private Slider AddSliderRow(RectNode box, int index, string name, float min, float max, out CVInputField field)
    {
        RectNode row = box.AddRect(name).Place(Anchor.UpperLeft, Padding, -(Padding + index * RowStep), Width - 2 * Padding, RowHeight);
        captions.Add(AddCaption(row, "editor." + name, LabelWidth));
        Slider slider = row.AddSlider(min, max);
        slider.WholeNumbers = true;
        slider.Node.Name = name + " slider";
        slider.Box.Place(Anchor.MiddleLeft, LabelWidth + 2, 0, Width - 2 * Padding - LabelWidth - FieldWidth - 4, 8);
        field = row.AddTextField(new CVInputField { Content = FieldContent.Integer });
        field.Node.Name = name;
        field.Box.Place(Anchor.UpperRight, 0, 0, FieldWidth, RowHeight);
        return slider;
    }

    private static Label AddCaption(RectNode row, string key, float width)
    {
        Label caption = row.AddLabel("", Anchor.MiddleLeft, Color.White);
        caption.Node.Name = key;
        caption.Wrap = false;
        caption.Box.Place(Anchor.UpperLeft, 0, 0, width, RowHeight);
        return caption;
    }

    protected override void OnStart()
    {
        successExternalMessage = CVString.GetEnumValue(CVAudioLoadType.SuccessExternalClipLoaded);
        successInternalMessage = CVString.GetEnumValue(CVAudioLoadType.SuccessInternalClipLoaded);
        Localize();
    }

    /// <summary>Puts the captions in the language the editor speaks now.</summary>
    public void Localize()
    {
        foreach (Label caption in captions)
        {
            caption.Text = CVString.Get(caption.Node.Name);
            CVStringToUIText.Apply(caption);
        }
    }

    /// <summary>Opens beside the button, or closes; a request during the grow or shrink is ignored.</summary>
    public void Show(bool show, RectNode? button = null)
    {
        if ((!Node.Active && !show) || toggleTween is { IsPlaying: true })
            return;

        if (show)
        {
            Node.Active = true;
            openedThisFrame = true;
            Localize();
            LevelEditorPlaySound("sndEditorPopupSmall", MixerPath.LevelEditorInspectorPanel);
            currentType = ipm?.GetCurrent()?.GetType();
            currentLevelEventControlID = GetSelectedLevelEventControlID();
            // The editor dims behind it, but a click elsewhere still reaches what it falls on: another block of this
            // type keeps the pop-up open for that block, anything else closes it (below, every frame).
            PopupAnimation.ShowBackground(true, letsPointerThrough: true);
        }
        else
        {
            PopupAnimation.HideBackgroundThatLetsPointerThrough();
            if (audioSources.Count == 0)
                LevelEditorPlaySound("sndEditorPopdownSmall", MixerPath.LevelEditorInspectorPanel);
            else
                StopPreviews();
        }

        Tweens.Kill(rectTransform);
        CVConstants constants = CVConstants.data;
        rectTransform.LocalScale = show ? Vector3.Zero : Vector3.One;
        toggleTween = show
            ? rectTransform.TweenScale(1, constants.roomsSelectionPopup_showAnimDuration).Eased(constants.roomsSelectionPopup_showAnimEase)
                .Unscaled().WithId(PopupAnimation.NoKillOnReload)
            : rectTransform.TweenScale(0, constants.roomsSelectionPopup_hideAnimDuration).Eased(constants.roomsSelectionPopup_hideAnimEase)
                .Unscaled().WithId(PopupAnimation.NoKillOnReload).OnComplete(() => Node.Active = false);

        if (show)
        {
            ShowMessageIfNeeded();
            if (button is not null)
                lastButton = button;
            KeepOnScreen();
        }
    }

    /// <summary>Opens when closed and closes when open.</summary>
    public void Toggle(RectNode button) => Show(!Node.Active, button);

    /// <summary>Serves a chooser: the sliders and fields take its values.</summary>
    public void UpdateData(PropertyControl_SoundInput input)
    {
        soundInput = input;
        otherEdited = null;
        SoundDataStruct sound = input.soundData;
        volumeSlider.SetSilently(sound.volume);
        pitchSlider.SetSilently(sound.pitch);
        panSlider.SetSilently(sound.pan);
        volumeInputField.SetValue(Text(sound.volume));
        pitchInputField.SetValue(Text(sound.pitch));
        panInputField.SetValue(Text(sound.pan));
        audioOffsetInputField.SetValue(Text(sound.offset));
    }

    /// <summary>The three fields show what their sliders hold.</summary>
    public void UpdateInputFieldText()
    {
        volumeInputField.SetValue(Text(volumeSlider.Value));
        pitchInputField.SetValue(Text(pitchSlider.Value));
        panInputField.SetValue(Text(panSlider.Value));
    }

    /// <summary>Shows the offset row, which only a sound of the level's own has.</summary>
    public void ToggleOffset(bool show)
    {
        offsetContainer.Active = show;
        messageRect.AnchoredY = show ? msgYOffsetOn : msgYOffsetOff;
        SetPanelHeight();
    }

    public void SetPanelHeight()
    {
        float height = BaseHeight
            + (offsetContainer.Active ? offsetRT.Height + Gap : 0)
            + (messageRect.Active ? messageRect.Height + Gap : 0);
        panel.Height = height;
        if (Node.Active)
            KeepOnScreen();
    }

    /// <summary>Shows how loading the sound went; nothing is shown for a success.</summary>
    public void SetMessage(string text)
    {
        messageText.Text = text;
        if (Node.Active)
            ShowMessageIfNeeded();
    }

    /// <summary>The block that is selected, or the selected row when there is no block; 0 for neither.</summary>
    public int GetSelectedLevelEventControlID() =>
        editor is not { } open ? 0
        : open.selectedControl is { } block ? System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(block)
        : open.selectedRowIndex;

    private void ShowMessageIfNeeded()
    {
        string text = messageText.Text;
        bool show = text.Length > 0 && text != successExternalMessage && text != successInternalMessage;
        messageRect.Active = show;
        if (show)
        {
            CVStringToUIText.Apply(messageText);
            messageRect.Height = Math.Max(MessageHeight, messageText.PreferredHeight);
        }

        SetPanelHeight();
    }

    private void Edited(string? sound)
    {
        if (soundInput is { } input)
            input.PopupEdited(sound);
        else
            otherEdited?.Invoke(sound);
    }

    /// <summary>Serves another panel: the fields and sliders show the values given and report their edits to it.</summary>
    public void ServeOther(Action<string?> edited, int volume, int pitch, int pan, int offset)
    {
        soundInput = null;
        otherEdited = edited;
        volumeSlider.SetSilently(volume);
        pitchSlider.SetSilently(pitch);
        panSlider.SetSilently(pan);
        volumeInputField.SetValue(Text(volume));
        pitchInputField.SetValue(Text(pitch));
        panInputField.SetValue(Text(pan));
        audioOffsetInputField.SetValue(Text(offset));
    }

    private void StopPreviews()
    {
        foreach (Voice voice in audioSources)
        {
            voice.Stop();
        }

        audioSources.Clear();
    }

    /// <summary>To the right of the button that opened it, and wholly on the screen.</summary>
    private void KeepOnScreen()
    {
        Rect whole = screen.Rect;
        Vector2 size = panel.Size;
        Vector2 at = rectTransform.AnchoredPosition + whole.Center;
        if (lastButton.IsAlive())
        {
            Rect beside = lastButton.RectIn(screen);
            at = new Vector2(beside.Right + 1 + size.X / 2, beside.Center.Y);
        }

        float x = Math.Clamp(at.X, whole.X + size.X / 2, whole.Right - size.X / 2);
        float y = Math.Clamp(at.Y, whole.Y + size.Y / 2, whole.Top - size.Y / 2);
        rectTransform.AnchoredPosition = new Vector2(x - whole.Center.X, y - whole.Center.Y);
    }

    protected override void OnUpdate()
    {
        audioSources.RemoveAll(voice => !voice.IsPlaying);
        if (!Node.Active || openedThisFrame || toggleTween is { IsPlaying: true } || !Mouse.Released(MouseButton.Left))
        {
            openedThisFrame = false;
            return;
        }

        if (UIPointer.Over is { } over && over.IsWithin(panel))
            return;

        Type? shownType = ipm?.GetCurrent()?.GetType();
        int selection = GetSelectedLevelEventControlID();
        if (shownType is null || shownType != currentType || selection == currentLevelEventControlID)
            Show(false);
        else
            currentLevelEventControlID = selection;
    }

    private static string Text(float value) => ((int)Math.Round(value, MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture);
}
