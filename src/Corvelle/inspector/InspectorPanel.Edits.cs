using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Levels;

namespace Corvelle.Inspector;

public partial class InspectorPanel
{
    private const string ValueChangeSound = "sndEditorValueChange";
    private const string ButtonClickSound = "sndButtonClick";
    private const string SliderGrabSound = "sndSliderGrab";

    /// <summary>The standard edit: its sound, then the whole event saved as one undo step, then what follows the edit.</summary>
    public void RegisterForChangeAction(Action? extraActions, string? sound, string? group)
    {
        if (!Node.IsActive || currentLevelEvent is not { } levelEvent || IsFilling(levelEvent))
            return;

        PreExtraActions();
        if (sound is not null)
        {
            LevelEditorPlaySound(sound, group ?? defaultGroup);
        }

        SaveCurrent(levelEvent);
        if (extraActions is not null)
        {
            playSoundOnEdit = sound != sndSliderRelease;
            extraActions();
        }
    }

    /// <summary>An edit whose follow-up must run before the save, and which makes no sound.</summary>
    public void RegisterForChangeActionSaveLast(Action? extraActions, string? sound, string? group)
    {
        if (currentLevelEvent is not { } levelEvent || IsFilling(levelEvent))
            return;

        PreExtraActions();
        extraActions?.Invoke();
        SaveCurrent(levelEvent);
    }

    /// <summary>An edit that only runs its follow-up.</summary>
    public void RegisterForChangeActionNoSave(Action? extraActions, string? sound, string? group) => extraActions?.Invoke();

    private static bool IsFilling(LevelEvent_Base levelEvent) =>
        levelEvent.inspectorPanel is { isUpdatingUI: true };

    private void SaveCurrent(LevelEvent_Base levelEvent)
    {
        if (currentEventControl is { } block)
        {
            block.SaveAndUpdateUI();
        }
        else
        {
            levelEvent.SaveData();
        }
    }

    public void AddOnEditListeners(Action? extraActions, params object?[] widgets) =>
        AddOnEditListenersGeneric(RegisterForChangeAction, extraActions, widgets);

    public void AddOnEditListenersSaveLast(Action? extraActions, params object?[] widgets) =>
        AddOnEditListenersGeneric(RegisterForChangeActionSaveLast, extraActions, widgets);

    public void AddOnEditListenersNoSave(Action? extraActions, params object?[] widgets) =>
        AddOnEditListenersGeneric(RegisterForChangeActionNoSave, extraActions, widgets);

    /// <summary>Connects each widget's finished edit to the handler, with the sound that its kind makes.</summary>
    public void AddOnEditListenersGeneric(ChangeAction handler, Action? extraActions, params object?[] widgets)
    {
        foreach (object? widget in widgets)
        {
            switch (widget)
            {
                case null:
                    Log.Warning("theres a null object on inspector panel " + Node.Name);
                    break;
                case TextField field:
                    field.EditEnded += _ => handler(extraActions, ValueChangeSound, null);
                    break;
                case IPickerWidget { editSound: { } sound } picker:
                    picker.AddEditEndListener(() => handler(extraActions, sound, null));
                    break;
                case IPickerWidget:
                    break;
                case ToggleGroup group:
                    foreach (Toggle toggle in ChildToggles(group))
                    {
                        RegisterToggle(toggle, handler, extraActions, ButtonClickSound, null);
                    }
                    break;
                case Dropdown dropdown:
                    dropdown.Changed += _ => handler(extraActions, "sndListClick", null);
                    break;
                case Toggle toggle:
                    toggle.Changed += _ => handler(extraActions, "sndButtonRadio", null);
                    break;
                case Slider slider:
                    ListenToSlider(slider, handler, extraActions);
                    break;
                case Button button:
                    button.Clicked += () => handler(extraActions, ButtonClickSound, null);
                    break;
                default:
                    Log.Warning($"{widget} is not supported yet.");
                    break;
            }
        }
    }

    private static void ListenToSlider(Slider slider, ChangeAction handler, Action? extraActions) =>
        ListenToSliderRelease(slider, sound => handler(extraActions, sound, null));

    /// <summary>
    /// Reports a slider's edit once, when it is let go: a click with the grab's sound, a drag silently as it ends. The
    /// release that ends a drag over the slider also clicks it, and the drag's end that follows is the one that reports.
    /// </summary>
    public static void ListenToSliderRelease(Slider slider, Action<string?> report)
    {
        CVEventTrigger trigger = slider.Node.GetOrAdd<CVEventTrigger>();
        trigger.onEndDrag += pointer =>
        {
            if (pointer.IsLeft)
                report(null);
        };
        trigger.onClick += pointer =>
        {
            if (pointer.IsLeft && !trigger.isDragging)
                report(SliderGrabSound);
        };
    }

    /// <summary>The toggles of a group's children: a group's toggles report when they are clicked.</summary>
    public static IEnumerable<Toggle> ChildToggles(ToggleGroup group) =>
        group.Node.Children.Select(child => child.Get<Toggle>()).OfType<Toggle>();

    /// <summary>Makes a click on the toggle call the handler; a later call replaces the earlier handler.</summary>
    public static void RegisterToggle(Toggle toggle, ChangeAction handler, Action? extraActions, string? sound, string? group)
    {
        ClickEvent click = toggle.Node.GetOrAdd<ClickEvent>();
        click.PointerClick = () => handler(extraActions, sound, group);
    }

    /// <summary>Takes the accent colour of the event's tab into the toggles and hover effects.</summary>
    public void SetToggleAndHoverColor(Color color)
    {
        foreach (Toggle toggle in toggles)
        {
            if (toggle.Mark?.Get<Image>() is { } mark)
            {
                mark.Color = color;
            }
        }

        foreach (CVColorHoverEventTrigger hover in colorHovers)
        {
            hover.enterColor = color;
        }
    }

    /// <summary>Gives the toggles of a row's groups the accent colour.</summary>
    public void SetupPropertyControl(Node propertyTransform)
    {
        foreach (ToggleGroup group in propertyTransform.GetAllInChildren<ToggleGroup>(includeInactive: true))
        {
            SetupToggles(group);
        }
    }

    public void SetupToggles(ToggleGroup group)
    {
        if (group.Node.Name.Contains("noColor", StringComparison.Ordinal) || this is InspectorPanel_PulseFreeTimeBeat or InspectorPanel_AddFreeTimeBeat)
            return;

        foreach (Toggle toggle in group.Node.GetAllInChildren<Toggle>(includeInactive: true))
        {
            if (toggle.Mark?.Get<Image>() is { } mark)
            {
                mark.Color = TabColor(tab);
            }
            if (!toggles.Contains(toggle))
            {
                toggles.Add(toggle);
            }
        }
    }

    /// <summary>Passes every change of the fields' texts to the font that suits its script.</summary>
    public static void AddLocalizationToInputFields(params TextField[] inputFields)
    {
        foreach (TextField field in inputFields)
        {
            field.Changed += value => { if (field.Caption is { } caption) CVEditorUtils.UpdateUIText(caption, value, false); };
        }
    }

    /// <summary>A whole-number field and a slider kept together: whichever moved gives the value.</summary>
    public static int GetNewValue(int current, TextField textField, Slider slider)
    {
        int typed = int.TryParse(textField.Text, out int number) ? number : current;
        int slid = (int)Math.Round(slider.Value, MidpointRounding.ToEven);
        if (typed == current)
        {
            textField.SetSilently(slid.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return slid;
        }

        slider.SetSilently(typed);
        return typed;
    }
}
