using System.Globalization;
using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.Inspector;

/// <summary>
/// Chooses one sound: a built-in one from the list, or any name in the field (a file of the level, chosen with the browse
/// button, or a built-in clip by its full name), with a button that opens the shared box of volume, pitch and pan. The
/// list's last entry switches to the field; a right click on either switches between them.
/// </summary>
public sealed partial class PropertyControl_SoundInput : CVEditorBase
{
    private const float ButtonSize = 14, Gap = 1;

    /// <summary>The chooser that the settings pop-up serves now; only it takes the pop-up's edits.</summary>
    public static PropertyControl_SoundInput? currentSoundInput;

    public Dropdown optionsDropdown = null!;
    public CVInputField filenameInputField = null!;
    public CVEventTrigger optionsDropdownEventTrigger = null!, filenameInputFieldEventTrigger = null!;
    public RectNode filenameContainer = null!;
    public Button browseButton = null!, settingsButton = null!, switchButton = null!;
    public PropertyControl propertyControl = null!;
    public SoundDataStruct soundData;
    public bool itsASong = true;

    /// <summary>Set when the user has just chosen a file; only then is a song's leading silence measured.</summary>
    public bool songWasJustSelected;

    public bool hasOptions;
    public bool hasCustom;
    public bool infoItsASong = true;
    public List<string> dropdownValues = [];
    public string mixerPath = MixerPath.CustomCueSound;

    private InspectorPanel.ChangeAction onChange = (_, _, _) => { };

    public RectNode rect => (RectNode)Node;

    public SoundAttribute attribute => (SoundAttribute)propertyControl.propertyInfo.controlAttribute;

    public static SoundSettingsPopup? popup => editor?.soundSettingsPopup;

    /// <summary>The custom entry, the last of the list, is chosen.</summary>
    public bool IsInCustom => hasCustom && hasOptions && optionsDropdown.Value == optionsDropdown.Options.Count - 1;

    /// <summary>The field, not the list, names the sound.</summary>
    public bool UseFilename => !hasOptions || IsInCustom;

    /// <summary>Builds the chooser as a line of its own in a control.</summary>
    public static PropertyControl_SoundInput Create(RectNode parent, string name, float width)
    {
        RectNode box = new RectNode("Sound input", parent).Place(Anchor.UpperLeft, 0, 0, width, ControlAttribute.LineHeight);
        PropertyControl_SoundInput input = box.Add<PropertyControl_SoundInput>();
        input.Build(box, name, width);
        return input;
    }

    private void Build(RectNode box, string name, float width)
    {
        float chooserWidth = width - ButtonSize - Gap;
        optionsDropdown = box.AddDropdown([]);
        optionsDropdown.Node.Name = name;
        optionsDropdown.Box.Place(Anchor.UpperLeft, 0, 0, chooserWidth, ControlAttribute.LineHeight);
        optionsDropdown.Node.Add<EditorDropdown>();
        optionsDropdown.Node.Add<DropdownAutoScroll>().dropdown = optionsDropdown;
        optionsDropdownEventTrigger = optionsDropdown.Node.Add<CVEventTrigger>();

        filenameContainer = box.AddRect("filename").Place(Anchor.UpperLeft, 0, 0, chooserWidth, ControlAttribute.LineHeight);
        filenameInputField = filenameContainer.AddTextField(new CVInputField());
        filenameInputField.Node.Name = name + " file";
        filenameInputFieldEventTrigger = filenameInputField.Node.Add<CVEventTrigger>();
        browseButton = AddIconButton(filenameContainer, "browse", InspectorSprites.Browse);
        switchButton = AddIconButton(filenameContainer, "list", InspectorSprites.SoundList);
        settingsButton = AddIconButton(box, "settings", InspectorSprites.SoundSettings);
        settingsButton.Box.Place(Anchor.UpperRight, 0, 0, ButtonSize, ControlAttribute.LineHeight);
        filenameContainer.Active = false;
    }

    private static Button AddIconButton(RectNode parent, string name, string sprite)
    {
        Image face = parent.AddImage(EditorColors.Menu);
        face.Node.Name = name;
        Image icon = face.Box.AddImage(AssetStore.TrySprite(sprite), Color.White);
        icon.CatchesPointer = false;
        icon.Box.Place(Anchor.MiddleCenter, 0, 0, ButtonSize, ControlAttribute.LineHeight);
        return face.Node.Add(new Button { Navigable = false, Face = face });
    }

    /// <summary>Lays out the field and its buttons: the switch back to the list only when there is a list.</summary>
    private void LayOutFilename()
    {
        float width = filenameContainer.Width;
        bool list = switchButton.Node.Active;
        float buttons = (ButtonSize + Gap) * (list ? 2 : 1);
        filenameInputField.Box.Place(Anchor.UpperLeft, 0, 0, width - buttons, ControlAttribute.LineHeight);
        browseButton.Box.Place(Anchor.UpperRight, list ? -(ButtonSize + Gap) : 0, 0, ButtonSize, ControlAttribute.LineHeight);
        switchButton.Box.Place(Anchor.UpperRight, 0, 0, ButtonSize, ControlAttribute.LineHeight);
    }

    public void AddListeners(PropertyControl owner, InspectorPanel.ChangeAction change, bool songFlag, bool useOptions)
    {
        propertyControl = owner;
        onChange = change;
        infoItsASong = songFlag;
        hasOptions = useOptions;
        hasCustom = attribute.customFile || !hasOptions;
        itsASong = !useOptions || infoItsASong;
        browseButton.Node.Active = hasCustom;

        optionsDropdown.Changed += _ =>
        {
            TouchAndHidePopup();
            onChange(PlaySoundOnEdit, "sndListClick", null);
        };
        filenameInputField.EditEnded += _ =>
        {
            TouchAndHidePopup();
            onChange(PlaySoundOnEdit, "sndEditorValueChange", null);
        };
        browseButton.Clicked += () =>
        {
            TouchAndHidePopup();
            ShowFileSelector(() => onChange(PlaySoundOnEdit, null, null));
        };
        settingsButton.Clicked += () =>
        {
            currentSoundInput = this;
            ShowSoundSettings();
        };
        switchButton.Clicked += () =>
        {
            currentSoundInput = this;
            SwitchToDropdown(() => onChange(null, null, null));
        };
        optionsDropdownEventTrigger.onClick += ClickEvent;
        filenameInputFieldEventTrigger.onClick += ClickEvent;
    }

    /// <summary>Becomes the chooser the pop-up serves, closing the pop-up, which then shows this chooser's values.</summary>
    private void TouchAndHidePopup()
    {
        currentSoundInput = this;
        HideAndUpdatePopup();
    }

    public void HideAndUpdatePopup()
    {
        if (popup is not { } shown)
            return;

        shown.Show(false);
        shown.UpdateData(this);
    }

    /// <summary>An edit in the pop-up, which only the chooser it serves takes.</summary>
    public void PopupEdited(string? sound)
    {
        if (currentSoundInput != this)
            return;

        onChange(PlaySoundOnEdit, sound, null);
    }

    public void SetMixerPath(string path) => mixerPath = path;

    public void ShowSoundSettings()
    {
        if (popup is not { } shown)
            return;

        shown.UpdateData(this);
        shown.Toggle(settingsButton.Box);
    }

    /// <summary>Shows the sound: its entry of the list, or the field for a name the list does not have.</summary>
    public void UpdateUI(IReadOnlyList<string> options, bool localize, IReadOnlyList<string>? localizedLabels)
    {
        hasOptions = options.Count > 0;
        hasCustom = attribute.customFile || !hasOptions;
        itsASong = hasOptions ? infoItsASong : true;
        browseButton.Node.Active = hasCustom;
        SetDropdownOptions(options, localize, localizedLabels);
        popup?.ToggleOffset(soundData.IsExternalClip(itsASong));

        bool custom = false;
        if (hasOptions)
        {
            int index = dropdownValues.IndexOf(soundData.filename ?? "");
            if (index < 0 && !hasCustom)
            {
                index = 0;
            }

            custom = index < 0;
            filenameInputField.SetValue(custom ? soundData.filename ?? "" : "");
            optionsDropdown.SetSilently(custom ? optionsDropdown.Options.Count - 1 : index);
        }
        else
        {
            filenameInputField.SetValue(soundData.filename ?? "");
        }

        EnableControls(hasOptions && !custom);
        currentSoundInput = this;
        popup?.UpdateData(this);
    }

    public void SetDropdownOptions(IReadOnlyList<string> options, bool localize, IReadOnlyList<string>? localizedLabels)
    {
        dropdownValues = [.. options];
        List<string> labels = !localize ? [.. options]
            : localizedLabels is not null ? [.. localizedLabels]
            : [.. options.Select(option => CVString.Get(string.Format(CultureInfo.InvariantCulture, "enum.SoundEffect.{0}", option)))];
        if (hasCustom)
        {
            labels.Add(CVString.Get("editor.edit"));
        }

        optionsDropdown.Options = labels;
    }

    /// <summary>The list, or the field with its buttons; the switch back to the list shows only in custom mode.</summary>
    public void EnableControls(bool showOptions)
    {
        optionsDropdown.Node.Active = showOptions;
        filenameContainer.Active = !showOptions;
        switchButton.Node.Active = !showOptions && IsInCustom;
        LayOutFilename();
    }

    /// <summary>A right click turns the list into the field and back, where both are offered.</summary>
    public void ClickEvent(PointerEvent pointer)
    {
        if (pointer.Button != MouseButton.Right || !hasOptions || !hasCustom)
            return;

        currentSoundInput = this;
        if (IsInCustom)
            SwitchToDropdown(() => onChange(null, null, null));
        else
            SwitchToInputField(() => onChange(null, null, null));
    }

    public void SwitchToInputField(Action report)
    {
        EnableControls(showOptions: false);
        optionsDropdown.Value = optionsDropdown.Options.Count - 1;
        switchButton.Node.Active = IsInCustom;
        LayOutFilename();
        report();
    }

    /// <summary>Back to the list, on the entry the name stands for without "snd", or on the first when it stands for none.</summary>
    public void SwitchToDropdown(Action report)
    {
        EnableControls(showOptions: true);
        string name = (UseFilename ? filenameInputField.Text : soundData.filename ?? "").Replace(CVEditorConstants.InternalSoundPrefix, "", StringComparison.Ordinal);
        int index = dropdownValues.IndexOf(name);
        if (index < 0)
        {
            index = 0;
            name = dropdownValues.Count > 0 ? dropdownValues[0] : name;
        }

        optionsDropdown.SetSilently(index);
        soundData = soundData.WithNewFilename(name);
        report();
    }

    /// <summary>Asks for a sound file of the level; nothing changes when none is chosen.</summary>
    public void ShowFileSelector(Action report)
    {
        if (CVEditorUtils.ShowFileSelectorForAudio(CVString.Get("editor.dialog.selectSound"), CVEditorUtils.NoSizeLimit) is not { } chosen)
            return;

        if (hasOptions)
            optionsDropdown.SetSilently(optionsDropdown.Options.Count - 1);
        filenameInputField.SetValue(chosen);
        popup?.SetMessage("");
        songWasJustSelected = true;
        if (attribute.updateTimeline)
            timeline?.UpdateUI(updateControls: false);
        report();
    }
}
