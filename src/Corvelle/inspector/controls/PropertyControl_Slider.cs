using System.Globalization;
using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Levels;

namespace Corvelle.Inspector;

/// <summary>
/// A slider for a whole number, a number or an option of an enumeration, which then has a step for each option and a label
/// or icon under each. A number snaps to its step, half as large while Shift is held; a typed number is taken as it is,
/// kept within the slider's range.
/// </summary>
public class PropertyControl_Slider : PropertyControl
{
    public const float EnumHeight = 28;

    // The slider leaves UnitGap at its right for the field and the unit text, which sits at the control's right edge.
    private const float UnitGap = 40, UnitWidth = 11, FieldGap = 2, FieldWidth = UnitGap - FieldGap - UnitWidth, DescriptionsHeight = 14;

    // Between two options' words, and from an end of the slider to its icon.
    private const float DescriptionGap = 3, IconInset = 4;

    public Slider slider = null!;
    public TextField inputField = null!;
    public Label unit = null!;
    public RectNode sliderDescriptions = null!;
    public float snapInterval = 1;
    public readonly List<string> values = [];

    public Type? enumType => valueInfo is EnumPropertyInfo info ? info.enumType : null;

    public override RectNode controlObject => slider.Box;

    protected override void BuildTemplate()
    {
        slider = rect.AddSlider().Place(Anchor.UpperLeft, 0, 0, rect.Width, ControlAttribute.LineHeight);
        slider.Box.Span(new Vector2(0, 1), Vector2.One, new Insets(0, 0, 0, -ControlAttribute.LineHeight));
        slider.Node.Name = propertyInfo.name;
        inputField = rect.AddTextField("").Place(Anchor.UpperRight, -UnitWidth, 0, FieldWidth, ControlAttribute.LineHeight - 1);
        inputField.Node.Name = propertyInfo.name + " field";
        unit = rect.AddLabel("", Anchor.MiddleLeft, Color.White);
        unit.Box.Place(Anchor.UpperRight, 0, 0, UnitWidth - 1, ControlAttribute.LineHeight);
        sliderDescriptions = rect.AddRect("Descriptions");
        sliderDescriptions.Span(new Vector2(0, 1), Vector2.One, new Insets(0, ControlAttribute.LineHeight, 0, -(ControlAttribute.LineHeight + DescriptionsHeight)));
        inputField.Node.Active = unit.Node.Active = sliderDescriptions.Active = false;
    }

    public override void Setup()
    {
    }

    public override void AddListeners(InspectorPanel.ChangeAction onChange)
    {
        var attribute = GetAttribute<SliderAttribute>();
        if (attribute.unit is { } unitText)
            LayOutField(attribute, unitText);
        SetRange(attribute);
        slider.Changed += value => OnSlid(value, onChange);
        // A click, on letting go: a drag has then already saved, with no sound of its own.
        slider.Node.GetOrAdd<ClickEvent>().PointerClick = () => onChange(null, "sndSliderGrab", null);
        inputField.EditEnded += text => OnTyped(text, onChange);
    }

    /// <summary>The theme panel gives the position slider its theme's own bounds.</summary>
    public void UpdateBounds(float minimum, float maximum)
    {
        slider.Min = minimum;
        slider.Max = maximum;
    }

    public override void UpdateUI(LevelEvent_Base levelEvent)
    {
        object? value = GetEventValue(levelEvent);
        float shown = valueInfo switch
        {
            EnumPropertyInfo => values.FindIndex(name => string.Equals(name, value?.ToString(), StringComparison.OrdinalIgnoreCase)) + 1,
            IntPropertyInfo => Convert.ToSingle(value ?? 0, CultureInfo.InvariantCulture),
            FloatPropertyInfo => Convert.ToSingle(value ?? 0f, CultureInfo.InvariantCulture),
            _ => throw new NotSupportedException($"A slider does not hold {valueInfo.GetType().Name} ({propertyInfo.name})."),
        };
        slider.SetSilently(shown);
        if (inputField.Node.Active)
            inputField.SetSilently(Text(slider.Value));
    }

    public override void Save(LevelEvent_Base levelEvent) => SetEventValue(levelEvent, valueInfo switch
    {
        EnumPropertyInfo info => Enum.Parse(info.enumType, values[Math.Clamp((int)slider.Value - 1, 0, values.Count - 1)], ignoreCase: true),
        IntPropertyInfo => (int)Math.Round(slider.Value, MidpointRounding.ToEven),
        FloatPropertyInfo => slider.Value,
        _ => throw new NotSupportedException($"A slider does not hold {valueInfo.GetType().Name} ({propertyInfo.name})."),
    });

    private void LayOutField(SliderAttribute attribute, string unitText)
    {
        unit.Text = unitText;
        unit.Node.Active = inputField.Node.Active = true;
        float right = UnitGap + (attribute.expandToLeft ? attribute.expandInputBy : 0);
        slider.Box.OffsetMax = slider.Box.OffsetMax with { X = -right };
        sliderDescriptions.OffsetMax = sliderDescriptions.OffsetMax with { X = -right };
        if (attribute.expandInputBy != 0)
        {
            // The field is pivoted at its right edge: growing widens it leftwards, into the room the slider gave up;
            // without that room it moves right as far, over the unit text's place.
            RectNode field = inputField.Box;
            field.Width += attribute.expandInputBy;
            if (!attribute.expandToLeft)
                field.AnchoredX += attribute.expandInputBy;
        }
    }

    private void SetRange(SliderAttribute attribute)
    {
        switch (valueInfo)
        {
            case EnumPropertyInfo info:
                SetEnumRange(info.enumType, attribute.customIcon ?? info.enumType.Name);
                break;
            case IntPropertyInfo info:
                (slider.Min, slider.Max) = (info.min == int.MinValue ? 0 : info.min, info.max == int.MaxValue ? 100 : info.max);
                slider.WholeNumbers = true;
                inputField.Content = FieldContent.Integer;
                break;
            case FloatPropertyInfo info:
                (slider.Min, slider.Max) = (float.IsNegativeInfinity(info.min) ? 0 : info.min, float.IsPositiveInfinity(info.max) ? 1 : info.max);
                inputField.Content = FieldContent.Decimal;
                break;
        }
    }

    private void SetEnumRange(Type type, string iconSet)
    {
        sliderDescriptions.Active = true;
        values.AddRange(Enum.GetNames(type));
        (slider.Min, slider.Max, slider.WholeNumbers) = (1, values.Count, true);
        int lines = BuildDescriptions(sliderDescriptions, type, iconSet, rect.Width);
        float extra = (lines - 1) * DescriptionsHeight;
        sliderDescriptions.OffsetMin = sliderDescriptions.OffsetMin with { Y = -(ControlAttribute.LineHeight + DescriptionsHeight + extra) };
        parentProperty.controlContainer.Height = EnumHeight + extra;
    }

    /// <summary>
    /// Puts a label or an icon for each option of the enumeration under its stop of a slider <paramref name="width"/> wide:
    /// the first from the left edge, the last to the right edge, the others centred. Words that do not fit side by side
    /// take turns on two lines; the answer is the number of lines.
    /// </summary>
    public static int BuildDescriptions(RectNode container, Type type, string iconSet, float width)
    {
        string[] names = Enum.GetNames(type);
        var cells = new RectNode[names.Length];
        var widths = new float[names.Length];
        var insets = new float[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            bool first = i == 0, last = !first && i == names.Length - 1;
            RectNode cell = cells[i] = container.AddRect(names[i]);
            if (AssetStore.TrySprite(InspectorSprites.OptionIcon(iconSet, names[i])) is { } icon)
            {
                Image image = cell.AddImage(icon, Color.White);
                image.Mode = ImageMode.KeepAspect;
                image.Box.Fill();
                widths[i] = icon.Size.X;
                insets[i] = IconInset;
            }
            else
            {
                Label text = cell.AddLabel(CVString.Get("enum." + type.Name + "." + names[i]), first ? Anchor.MiddleLeft : last ? Anchor.MiddleRight : Anchor.MiddleCenter, Color.White);
                text.Wrap = false;
                CVStringToUIText.Apply(text);
                text.Box.Fill();
                widths[i] = MathF.Ceiling(text.PreferredWidth);
            }
        }

        (float left, int line)[] places = PlaceDescriptions(widths, insets, width);
        for (int i = 0; i < cells.Length; i++)
        {
            cells[i].Place(Anchor.UpperLeft, places[i].left, -places[i].line * DescriptionsHeight, widths[i], DescriptionsHeight);
        }

        return places.Max(place => place.line) + 1;
    }

    /// <summary>
    /// The left edge and the line of each option's description, of the given widths, under a slider: on one line when they
    /// fit there with a gap between neighbours, else the even ones on the first line and the odd ones on the second.
    /// </summary>
    public static (float left, int line)[] PlaceDescriptions(IReadOnlyList<float> widths, IReadOnlyList<float> insets, float width)
    {
        int count = widths.Count;
        var left = new float[count];
        var line = new int[count];
        if (FitLine([.. Enumerable.Range(0, count)]))
            return [.. left.Select(x => (x, 0))];

        for (int i = 0; i < count; i++)
            line[i] = i % 2;
        FitLine([.. Enumerable.Range(0, count).Where(i => i % 2 == 0)]);
        FitLine([.. Enumerable.Range(0, count).Where(i => i % 2 == 1)]);
        return [.. Enumerable.Range(0, count).Select(i => (left[i], line[i]))];

        // Each at its stop, then moved apart just enough, first towards the right and then back from the right edge.
        bool FitLine(int[] shown)
        {
            foreach (int i in shown)
            {
                float at = count == 1 ? 0 : i / (count - 1f) * width;
                left[i] = i == 0 ? insets[i] : i == count - 1 ? width - widths[i] - insets[i] : MathF.Round(at - widths[i] / 2);
            }

            float edge = 0;
            foreach (int i in shown)
            {
                left[i] = Math.Max(left[i], edge);
                edge = left[i] + widths[i] + DescriptionGap;
            }

            edge = width;
            foreach (int i in shown.Reverse())
            {
                left[i] = Math.Min(left[i], edge - widths[i]);
                edge = left[i] - DescriptionGap;
            }

            return shown.Length == 0 || left[shown[0]] >= 0;
        }
    }

    private void OnSlid(float value, InspectorPanel.ChangeAction onChange)
    {
        if (valueInfo is EnumPropertyInfo or IntPropertyInfo)
        {
            onChange(null, null, null);
            if (inputField.Node.Active)
                inputField.SetSilently(Text(slider.Value));
            return;
        }

        float step = Keyboard.Held(Key.LeftShift) || Keyboard.Held(Key.RightShift) ? snapInterval / 2 : snapInterval;
        float snapped = step > 0 ? MathF.Round(value / step, MidpointRounding.ToEven) * step : value;
        slider.SetSilently(snapped);
        inputField.SetSilently(Text(slider.Value));
        onChange(null, null, null);
    }

    private void OnTyped(string text, InspectorPanel.ChangeAction onChange)
    {
        float? typed = valueInfo switch
        {
            IntPropertyInfo => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int whole) ? whole : null,
            FloatPropertyInfo => float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float number) && float.IsFinite(number) ? number : null,
            _ => throw new NotSupportedException($"A slider does not hold {valueInfo.GetType().Name} ({propertyInfo.name})."),
        };
        if (typed is not { } number1)
            return;

        slider.SetSilently(number1);
        inputField.SetSilently(Text(slider.Value));
        onChange(null, "sndEditorValueChange", null);
    }

    private static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);
}
