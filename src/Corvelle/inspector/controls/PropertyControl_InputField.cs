using System.Globalization;
using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.Inspector;

/// <summary>
/// A field for a whole number, a number, an expression or a text. Numbers are kept within the property's bounds and
/// shown as stored; a text that does not read as a number leaves the property as it was, and the field shows it again.
/// </summary>
public class PropertyControl_InputField : PropertyControl
{
    private const float UnitGap = 4;
    private const int TextMinHeight = 16;
    private const float TextMargin = 4;

    public CVInputField inputField = null!;
    public ExpInputField expInputField = null!;
    public CVInputField plainInputField = null!;
    public Label unit = null!;
    public bool alreadyUpdating;

    /// <summary>The editor's list of method suggestions, for a field whose property offers them.</summary>
    public MethodAutocompleteUI? autocomplete;

    /// <summary>How long the suggestions stay after the edit ends, so that a click on one still lands.</summary>
    public const float HideAutocompleteDelay = 0.15f;

    public override RectNode controlObject => inputField.Box;

    protected override void BuildTemplate()
    {
        plainInputField = rect.AddTextField(new CVInputField());
        plainInputField.Node.Name = "inputField";
        plainInputField.Node.Active = false;
        expInputField = rect.AddTextField(new ExpInputField());
        expInputField.Node.Name = "expInputField";
        expInputField.Node.Active = false;
        unit = rect.AddLabel("", Anchor.MiddleLeft, EditorColors.Shortcut);
        unit.Wrap = false;
        unit.Node.Name = "unit";
        unit.Node.Active = false;
        inputField = plainInputField;
    }

    public override void Setup()
    {
    }

    public override void AddListeners(InspectorPanel.ChangeAction onChange)
    {
        BasePropertyInfo info = valueInfo;
        InputFieldAttribute attribute = GetAttribute<InputFieldAttribute>();
        inputField = info is FloatExpressionPropertyInfo ? expInputField : plainInputField;
        inputField.Node.Name = propertyInfo.name;
        inputField.Node.Active = true;

        string? unitText = info is StringPropertyInfo ? null : attribute.unit;
        float height = info is StringPropertyInfo ? Math.Max(attribute.inputFieldHeight, TextMinHeight) : attribute.inputFieldHeight;
        float width = attribute.multiline ? Property.propertySize : Property.controlSize;
        if (unitText is not null)
        {
            width /= 2;
        }

        inputField.Box.Place(Anchor.UpperLeft, 0, 0, width, height);
        if (unitText is not null)
        {
            string text = CVString.GetWithCheck("editor." + unitText, out bool exists);
            unit.Text = exists ? text : unitText;
            CVStringToUIText.Apply(unit);
            unit.Node.Active = true;
            unit.Box.Place(Anchor.UpperLeft, width + UnitGap, 0, width - UnitGap, height);
        }

        inputField.Content = info switch
        {
            IntPropertyInfo => FieldContent.Integer,
            FloatPropertyInfo or FloatExpressionPropertyInfo => FieldContent.Decimal,
            StringPropertyInfo => FieldContent.Text,
            _ => throw new ArgumentOutOfRangeException(nameof(onChange), info.GetType().Name, "A text field edits numbers, expressions and texts."),
        };
        inputField.Lines = attribute.lineType;
        inputField.CharacterLimit = attribute.characterLimit;
        if (inputField.Caption is { } caption)
        {
            caption.Alignment = info is StringPropertyInfo ? Anchor.UpperLeft : Anchor.MiddleRight;
            if (info is StringPropertyInfo)
            {
                caption.Box.Fill(new Insets(TextMargin - 1, TextMargin - 1, TextMargin - 1, TextMargin - 1));
            }
        }

        SetPropertyControlHeight(height, true, false);
        inputField.EditEnded += _ => onChange(DisableAutocomplete, "sndEditorValueChange", null);
        if (attribute.autocomplete)
        {
            // The panels are built before the editor's pop-ups, so the list is found on first use.
            inputField.Changed += text =>
            {
                if (!alreadyUpdating)
                    (autocomplete ??= editor?.methodAutocomplete)?.Search(inputField, text);
            };
        }
    }

    /// <summary>Hides the method suggestions a moment after the edit ends, unless the pointer is on them.</summary>
    public void DisableAutocomplete()
    {
        if (autocomplete is not { } list)
            return;
        Tween.After(HideAutocompleteDelay, () =>
        {
            if (!list.isHovering)
                list.HidePopup();
        }).Unscaled();
    }

    protected override void OnDisable() => autocomplete?.HidePopup();

    public override void UpdateUI(LevelEvent_Base levelEvent)
    {
        alreadyUpdating = true;
        inputField.SetValue(TextOf(GetEventValue(levelEvent)));
        alreadyUpdating = false;
    }

    public static string TextOf(object? value) => value switch
    {
        null => "",
        float number => number.ToString(CultureInfo.InvariantCulture),
        int number => number.ToString(CultureInfo.InvariantCulture),
        FloatExpression expression => expression.ToString(),
        _ => value.ToString() ?? "",
    };

    public override void Save(LevelEvent_Base levelEvent)
    {
        alreadyUpdating = true;
        object? result = Read(inputField.Text);
        if (result is null)
        {
            // What does not read keeps what the property held.
            result = GetEventValue(levelEvent);
            Log.Warning($"\"{inputField.Text}\" is not a number for {propertyInfo.name}; it keeps {TextOf(result)}.");
        }
        else
        {
            SetEventValue(levelEvent, result);
        }

        inputField.SetValue(TextOf(result));
        alreadyUpdating = false;
    }

    /// <summary>The value that a text stands for, within the property's bounds; none when it does not read.</summary>
    public object? Read(string text) => valueInfo switch
    {
        IntPropertyInfo info => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int whole)
            ? Math.Clamp(whole, info.min, info.max)
            : null,
        FloatPropertyInfo info => ReadFloat(text) is { } number ? info.Clamp(number) : null,
        FloatExpressionPropertyInfo info => FloatExpression.FromString(text) is var expression
            && (expression.isExpression || float.IsFinite(expression.num))
            ? info.Clamp(expression)
            : null,
        StringPropertyInfo => text,
        _ => throw new ArgumentOutOfRangeException(nameof(text), valueInfo.GetType().Name, "A text field edits numbers, expressions and texts."),
    };

    private static float? ReadFloat(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float number) && float.IsFinite(number) ? number : null;
}
