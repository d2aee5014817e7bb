/*
 * Offers a list of choices and translates between the selected index and the value stored in the
 * event. The options come from the enumeration in AddListeners or from a caller through
 * SetDropdownOptions, and they must be in place before UpdateUI, which otherwise finds no match.
 * UpdateUI turns the stored value into an index, and Save turns the index back into an enumeration
 * member, a text or a plain number, depending on valueInfo.
 */
using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.Inspector;

/// <summary>
/// A list of an enumeration's members, of eases, or of texts or places a hand-made panel gives. A stored value that is not
/// among the options shows no option and stays as it is until the user picks one.
/// </summary>
public class PropertyControl_Dropdown : PropertyControl
{
    public Dropdown dropdown = null!;
    /// <summary>
    /// Untranslated names in the same order as the dropdown's shown options; Save uses the selected
    /// index to find the name here.
    /// </summary>
    public string[] values = [];

    /// <summary>The value read from the event that is not among the options, kept until an option is picked.</summary>
    private object? unlisted;
    /// <summary>
    /// A separate flag is needed because the unlisted value may itself be null.
    /// </summary>
    private bool hasUnlisted;

    public override RectNode controlObject => dropdown.Box;

    public string[] dropdownOptions => values;

    public Type? enumType => (valueInfo as EnumPropertyInfo)?.enumType;

    public bool isEase => enumType == typeof(Ease);

    protected override void BuildTemplate()
    {
        dropdown = rect.AddDropdown([]);
        dropdown.Node.Add<EditorDropdown>();
        dropdown.Node.Add<DropdownAutoScroll>().dropdown = dropdown;
        dropdown.Node.Name = propertyInfo.name;
        dropdown.Box.Place(Anchor.UpperLeft, 0, 0, rect.Width, ControlAttribute.LineHeight);
    }

    public override void Setup()
    {
    }

    public override void AddListeners(InspectorPanel.ChangeAction onChange)
    {
        if (isEase)
        {
            values = [.. CVEditorConstants.availableEases.Select(ease => ease.ToString())];
            dropdown.Options = [.. values.Select(name => CVString.Get("enum.Ease." + name))];
        }
        else if (enumType is { } type)
        {
            // Options named in the attribute take the place of the enumeration's full list of
            // names.
            SetDropdownOptions(GetAttribute<DropdownAttribute>().options ?? Enum.GetNames(type), localize: true);
        }

        dropdown.Changed += _ =>
        {
            // Cleared before the change is reported, since a Save made while it was still set
            // would write the old value back over the pick.
            hasUnlisted = false;
            onChange(null, "sndListClick", null);
        };
    }

    public void SetDropdownOptions(string[] options, bool localize)
    {
        values = options;
        string typeName = enumType?.Name ?? "";
        dropdown.Options = [.. options.Select(option => localize ? CVString.Get("enum." + typeName + "." + option) : option)];
    }

    public void SetDropdownOptions<T>(T[] options, bool localize)
        where T : struct, Enum => SetDropdownOptions([.. options.Select(option => option.ToString())], localize);

    public override void UpdateUI(LevelEvent_Base levelEvent)
    {
        object? value = GetEventValue(levelEvent);
        // Enumeration names match in any letter case, but texts must match exactly. A number is
        // itself the index, so with 5 options 3 selects the fourth, while 7 becomes -1 and counts
        // as unlisted.
        int index = value switch
        {
            _ when valueInfo is EnumPropertyInfo => Array.FindIndex(values, name => string.Equals(name, value?.ToString(), StringComparison.OrdinalIgnoreCase)),
            string text when valueInfo is StringPropertyInfo => Array.IndexOf(values, text),
            int number when valueInfo is IntPropertyInfo => number < dropdown.Options.Count ? number : -1,
            _ when valueInfo is StringPropertyInfo or IntPropertyInfo => -1,
            _ => throw new NotSupportedException($"A list does not show {valueInfo.GetType().Name}."),
        };
        hasUnlisted = index < 0;
        unlisted = value;
        // A stored number below zero, say -3, is brought to -1, the index for no selection.
        dropdown.SetSilently(Math.Max(index, -1));
        if (hasUnlisted && dropdown.Caption is { } caption)
        {
            // With no option selected, the caption shows the stored value's own text, so the user
            // can see what the event holds.
            caption.Text = PropertyControl_InputField.TextOf(value);
        }
    }

    public override void Save(LevelEvent_Base levelEvent)
    {
        // Writes the held value back unchanged, so saving another edit does not replace it with an
        // option.
        if (hasUnlisted)
        {
            SetEventValue(levelEvent, unlisted);
            return;
        }

        int index = dropdown.Value;
        // For an enumeration or a text, an index outside the list keeps what the event already
        // holds; a number property stores the index itself.
        object? value = valueInfo switch
        {
            EnumPropertyInfo info when index >= 0 && index < values.Length => Enum.Parse(info.enumType, values[index], ignoreCase: true),
            StringPropertyInfo when index >= 0 && index < values.Length => values[index],
            IntPropertyInfo => index,
            EnumPropertyInfo or StringPropertyInfo => GetEventValue(levelEvent),
            _ => throw new NotSupportedException($"A list does not save {valueInfo.GetType().Name}."),
        };
        SetEventValue(levelEvent, value);
    }
}
