/*
 * Builds one toggle for each option name and converts between those names and the event's typed
 * value. AddListeners has to run first, since it creates the toggles that the grid layout and the
 * two methods replacing the options work on. UpdateUI turns the stored value into a name and
 * lights the matching toggle; Save goes the other way. Between them, unlisted and hasUnlisted
 * carry a value that matches no option, so saving writes it back unchanged.
 */
using System.Globalization;
using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.Inspector;

/// <summary>
/// A grid of radio toggles, two a line, for a switch, a whole number or an enumeration, named by texts or pictures. A
/// stored value that is not among the options lights none of them and stays as it is until the user picks one.
/// </summary>
public class PropertyControl_ToggleGroup : PropertyControl
{
    private const float CellHeight = 14;
    private const float LineStep = 16;
    private const float CellGap = 2;

    public ToggleGroup toggleGroup = null!;
    /// <summary>
    /// Option names at first; after SetThemeOptions it holds the displayed, localized texts
    /// instead.
    /// </summary>
    public List<string> values = [];

    private readonly List<PropertyControl_Toggle> options = [];
    private string iconSet = "";
    /// <summary>
    /// The value last read by UpdateUI, listed or not; Save falls back on it when no toggle gives a
    /// usable name.
    /// </summary>
    private object? unlisted;
    private bool hasUnlisted;

    public override RectNode controlObject => ((RectNode)toggleGroup.Node);

    public IReadOnlyList<string> toggleOptions => values;

    public bool isEnum => enumType is not null;

    public Type? enumType => (valueInfo as EnumPropertyInfo)?.enumType;

    protected override void BuildTemplate()
    {
        RectNode box = new RectNode(propertyInfo.name, rect).Place(Anchor.UpperLeft, 0, 0, rect.Width, CellHeight);
        toggleGroup = box.Add(new ToggleGroup());
    }

    public override void Setup()
    {
    }

    public override void AddListeners(InspectorPanel.ChangeAction onChange)
    {
        ToggleGroupAttribute attribute = GetAttribute<ToggleGroupAttribute>();
        // Options given by the attribute win over the enumeration's names, which win over off and
        // on; a whole number has no default and must be given its options.
        values = attribute.options is { } given ? [.. given]
            : enumType is { } type ? [.. Enum.GetNames(type)]
            : valueInfo is BoolPropertyInfo ? ["off", "on"]
            : throw new NotSupportedException($"A row of toggles does not show {valueInfo.GetType().Name} without options.");
        iconSet = attribute.customIcon ?? enumType?.Name ?? propertyInfo.name;
        // Toggles are appended to options without clearing it, so a second call would double the
        // grid.
        foreach (string value in values)
        {
            PropertyControl_Toggle option = PropertyControl_Toggle.Create(toggleGroup, value, "");
            CVStringToUIText.Apply(option.text);
            ShowOption(option, value, attribute);
            // Picking an option ends the hold on the unlisted value; while the flag is set, Save
            // ignores the lit toggle.
            option.toggle.Changed += on => { if (on) hasUnlisted = false; };
            InspectorPanel.RegisterToggle(option.toggle, onChange, null, "sndButtonClick", null);
            options.Add(option);
        }

        UpdateGrid();
    }

    private void ShowOption(PropertyControl_Toggle option, string value, ToggleGroupAttribute attribute)
    {
        if (attribute.icons)
        {
            Sprite? sprite = AssetStore.TrySprite(InspectorSprites.OptionIcon(iconSet, value));
            option.ShowIcon(sprite);
            // A missing picture falls back to words, looked up by the enumeration or icon set; a
            // custom localization key is not used here.
            if (sprite is null)
            {
                option.text.Text = CVString.Get("enum." + (enumType?.Name ?? iconSet) + "." + value);
            }
        }
        else
        {
            option.ShowIcon(null);
            option.text.Text = CVString.Get(LocalizationKey(attribute) + "." + value);
        }
    }

    private string LocalizationKey(ToggleGroupAttribute attribute) =>
        attribute.customLocalizationKey ?? (enumType is { } type ? "enum." + type.Name : "enum.ToggleBool");

    /// <summary>Two cells a line, as wide as the row allows; an odd last option stands centred under the pair above.</summary>
    public void UpdateGrid()
    {
        float width = GetAttribute<ToggleGroupAttribute>().multiline ? Property.propertySize : Property.controlSize;
        float cellWidth = (width - CellGap) / 2;
        // Hidden options take no cell, so the shown ones close up.
        List<PropertyControl_Toggle> shown = options.FindAll(option => option.Node.Active);
        // Rounds up: three options take two lines, giving a height of 16 * 2 - 2 = 30. With none
        // shown, the height stays at one cell, 14.
        int lines = (shown.Count + 1) / 2;
        for (int i = 0; i < shown.Count; i++)
        {
            float x = (i % 2) * (cellWidth + CellGap);
            if (i == shown.Count - 1 && shown.Count % 2 == 1)
            {
                x += cellWidth / 2;
            }

            shown[i].rect.Place(Anchor.UpperLeft, x, -(i / 2) * LineStep, cellWidth, CellHeight);
        }

        float height = Math.Max(CellHeight, LineStep * lines - CellGap);
        ((RectNode)toggleGroup.Node).Width = width;
        SetPropertyControlHeight(height, true, true);
    }

    public override void UpdateUI(LevelEvent_Base levelEvent)
    {
        object? value = GetEventValue(levelEvent);
        // These names must match the option names built in AddListeners; null becomes an empty
        // name.
        string name = value switch
        {
            bool on => on ? "on" : "off",
            int number => number.ToString(CultureInfo.InvariantCulture),
            _ => value?.ToString() ?? "",
        };
        unlisted = value;
        // Set after the toggles are updated, so the result of the search decides the flag,
        // whatever the Changed handlers did meanwhile.
        hasUnlisted = !toggleGroup.SetValueIfPresent(name);
    }

    public override void Save(LevelEvent_Base levelEvent)
    {
        if (hasUnlisted || toggleGroup.GetValueFromActiveToggle() is not { } name)
        {
            SetEventValue(levelEvent, unlisted);
            return;
        }

        // A name the enumeration does not know keeps the last value read, whereas an option of a
        // whole-number property must parse or this throws. For a switch, each name other than "on"
        // saves false.
        object value = valueInfo switch
        {
            EnumPropertyInfo info => Enum.TryParse(info.enumType, name, ignoreCase: true, out object? member) ? member! : unlisted!,
            IntPropertyInfo => int.Parse(name, CultureInfo.InvariantCulture),
            BoolPropertyInfo => name == "on",
            _ => throw new NotSupportedException($"A row of toggles does not save {valueInfo.GetType().Name}."),
        };
        SetEventValue(levelEvent, value);
    }

    /// <summary>Shows the first options as the variants of a theme, named by the theme's keys or the default ones.</summary>
    public void SetThemeOptions(int count, string key)
    {
        values = [];
        for (int i = 0; i < options.Count; i++)
        {
            // Existing toggles are reused, so a count above their number shows just those there
            // are.
            bool shown = i < count;
            options[i].Node.Active = shown;
            if (!shown)
                continue;

            // For i = 0 this looks up the key followed by ".variant0", then the default text if
            // that is absent.
            string text = CVString.GetWithCheck(string.Format(CultureInfo.InvariantCulture, "{0}.variant{1}", key, i), out bool exists);
            if (!exists)
            {
                text = CVString.Get(string.Format(CultureInfo.InvariantCulture, "editor.SetTheme.defaultVariant{0}", i));
            }

            options[i].text.Text = text;
            values.Add(text);
        }

        UpdateGrid();
    }

    /// <summary>Shows one option for each value given, in their order.</summary>
    public void SetToggleOptions<T>(IReadOnlyList<T> shownValues)
        where T : struct, Enum
    {
        values = [.. shownValues.Select(value => value.ToString())];
        string key = LocalizationKey(GetAttribute<ToggleGroupAttribute>());
        for (int i = 0; i < options.Count; i++)
        {
            bool shown = i < values.Count;
            options[i].Node.Active = shown;
            if (shown)
            {
                // The toggle now stands for another value, so its node is renamed along with its
                // text.
                options[i].Node.Name = values[i];
                options[i].text.Text = CVString.Get(key + "." + values[i]);
            }
        }

        UpdateGrid();
    }
}
