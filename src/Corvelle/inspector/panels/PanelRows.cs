using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.Inspector;

/// <summary>
/// The rows of a hand-made panel, laid out as the automatic ones are: a row is named by its key and carries its label, and
/// its controls stand in its right half. The panel's localization names each row and each of its toggles by those names.
/// </summary>
public static class PanelRows
{
    public const float Gap = 2;
    private const float ToggleGap = 2;

    /// <summary>A row at the place given, which then moves down past it.</summary>
    public static RectNode Add(RectNode parent, string key, ref float y, float height)
    {
        Label label = parent.AddLabel("", Anchor.UpperLeft, Color.White);
        label.Wrap = false;
        label.RichText = false;
        RectNode row = label.Box.Place(Anchor.UpperLeft, 0, -y, Property.propertySize, height);
        row.Name = key;
        row.Add<CVColorHoverEventTrigger>();
        y += height + Gap;
        return row;
    }

    /// <summary>The right half of a row, where its controls go.</summary>
    public static RectNode Right(RectNode row) =>
        new RectNode("controls", row).Place(Anchor.UpperLeft, Property.labelSize, 0, Property.controlSize, row.Height);

    /// <summary>Toggles side by side, each named after what it stands for.</summary>
    public static ToggleGroup AddToggleGroup(RectNode row, IReadOnlyList<string> options)
    {
        RectNode box = Right(row);
        box.Name = row.Name + "Group";
        var group = box.Add(new ToggleGroup());
        float width = (Property.controlSize - (options.Count - 1) * ToggleGap) / options.Count;
        for (int i = 0; i < options.Count; i++)
        {
            PropertyControl_Toggle option = PropertyControl_Toggle.Create(group, options[i], "");
            option.rect.Place(Anchor.UpperLeft, i * (width + ToggleGap), 0, width, row.Height);
        }

        return group;
    }

    public static Dropdown AddDropdown(RectNode row, string name)
    {
        Dropdown dropdown = Right(row).AddDropdown([]);
        dropdown.Node.Name = name;
        dropdown.Box.Place(Anchor.UpperLeft, 0, 0, Property.controlSize, row.Height);
        return dropdown;
    }

    /// <summary>A field for a whole number, with its unit after it where it has one.</summary>
    public static TextField AddField(RectNode row, string name, string? unitKey)
    {
        RectNode box = Right(row);
        TextField field = box.AddTextField<TextField>(new CVInputField());
        field.Node.Name = name;
        field.Content = FieldContent.Integer;
        float width = unitKey is null ? Property.controlSize : Property.controlSize / 2;
        field.Box.Place(Anchor.UpperLeft, 0, 0, width, row.Height);
        if (unitKey is not null)
        {
            Label unit = box.AddLabel(CVString.Get(unitKey), Anchor.MiddleLeft, Color.White);
            unit.Box.Place(Anchor.UpperLeft, width + Gap, 0, Property.controlSize - width - Gap, row.Height);
            unit.Wrap = false;
        }

        return field;
    }

    /// <summary>A slider with its number typed beside it.</summary>
    public static (Slider slider, TextField field) AddSlider(RectNode row, string name, float min, float max, float fieldWidth)
    {
        RectNode box = Right(row);
        Slider slider = box.AddSlider(min, max);
        slider.WholeNumbers = true;
        slider.Node.Name = name + "Slider";
        slider.Box.Place(Anchor.UpperLeft, 0, 0, Property.controlSize - fieldWidth - Gap, row.Height);
        TextField field = box.AddTextField<TextField>(new CVInputField());
        field.Node.Name = name;
        field.Content = FieldContent.Integer;
        field.Box.Place(Anchor.UpperRight, 0, 0, fieldWidth, row.Height);
        return (slider, field);
    }
}
