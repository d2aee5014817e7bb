using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.Inspector;

/// <summary>
/// A button that holds a character, a custom character or an expression of one, and opens the editor's grid of portraits
/// when clicked. A portrait picker shows a face instead of a name, and now and then pulls a joke face at the pointer.
/// </summary>
public sealed class CharacterPicker : CVEditorBase, IPickerWidget
{
    /// <summary>One chance in this many that the portrait picker pulls its joke face as the pointer comes over it.</summary>
    public const int JokeFaceOdds = 40;

    public const string NoneExpression = "none";
    private const string DarkRed = "<color=#8b0000>";

    public delegate void EndHandler(Character character, string? expression, string? customCharacter);

    public bool portraitPicker;
    public bool returnsExpression;
    public bool includesCustomChars = true;
    public bool includesNew;
    public bool includesNone;
    public Label? label;
    public bool emptyIsIgnore;
    public Character[] availableCharacters = CVEditorConstants.AvailableCharacters;
    public string? customCharacter;
    public Character character;
    public string expression = "";
    public Node? textInput;
    public EndHandler? onEndEdit;
    public bool razivoShield;
    public bool isRazivo;

    /// <summary>The face of a portrait picker.</summary>
    public Image? face;

    public Button button = null!;

    public string? editSound => "sndButtonClick";

    public void AddEditEndListener(Action listener) => onEndEdit += (_, _, _) => listener();

    /// <summary>A picker that shows its choice's name and opens the grid of characters when clicked.</summary>
    public static CharacterPicker Create(RectNode parent, float width, string name = "Character picker", float height = Theme.RowHeight)
    {
        Button button = parent.AddButton("");
        button.Node.Name = name;
        button.Box.Place(Anchor.MiddleLeft, 0, 0, width, height);
        button.Caption!.Wrap = false;
        CharacterPicker picker = button.Node.Add<CharacterPicker>();
        (picker.button, picker.label) = (button, button.Caption);
        button.Clicked += picker.ShowCharacterPickerPopup;
        button.HoverChanged += entered =>
        {
            if (entered)
                picker.OnPointerEnter();
        };
        return picker;
    }

    /// <summary>A square button with a face on it, which picks portraits.</summary>
    public static CharacterPicker CreatePortrait(RectNode parent, float size, string name = "Portrait picker")
    {
        CharacterPicker picker = Create(parent, size, name, size);
        picker.portraitPicker = true;
        picker.label!.Node.Active = false;
        picker.label = null;
        picker.face = picker.button.Box.AddImage(AssetStore.TrySprite(EditorSprites.emojiSprite));
        picker.face.CatchesPointer = false;
        return picker;
    }

    public void ShowCharacterPickerPopup()
    {
        if (editor?.characterPickerPopup is not { } popup)
            return;

        bool everyone = Keyboard.Held(Key.LeftAlt) && Keyboard.Held(Key.LeftShift) && Keyboard.Held(Key.LeftControl);
        IReadOnlyList<Character> characters = everyone ? Enum.GetValues<Character>() : availableCharacters;
        List<Character> special = [];
        if (!everyone && includesNone)
            special.Add(Character.None);
        if (!everyone && includesNew)
            special.Add(Character.New);

        popup.ShowCharacters(this, characters, returnsExpression, includesCustomChars, special);
        if (isRazivo)
        {
            LevelEditorPlaySound("sndRazivoHehehe", MixerPath.LevelEditorInspectorPanel);
            ShowFace(EditorSprites.emojiSprite);
            (razivoShield, isRazivo) = (false, false);
        }
    }

    /// <summary>Opens the pop-up on the expressions of one character, for this picker.</summary>
    public void ShowExpressionsForCharacter(Character shown, string? custom, bool includeNone, bool includeNew)
    {
        if (editor?.characterPickerPopup is not { } popup)
            return;

        popup.AssignCharacterPicker(this, returnsExpression: true);
        popup.ShowExpressions(shown, custom, showWindow: true, endWithNone: includeNone, includeNew: includeNew);
    }

    public void SetCharacter(Character value, string? custom)
    {
        if (value == Character.New || portraitPicker)
            return;

        (character, customCharacter) = (value, custom);
        UpdateLabel(value == Character.Custom && !string.IsNullOrEmpty(custom)
            ? custom
            : CVString.Get($"enum.Character.{value}.short"));
    }

    public void SetExpression(string? value)
    {
        if (portraitPicker)
            return;

        if (emptyIsIgnore && (string.IsNullOrEmpty(value) || value == NoneExpression))
        {
            expression = "";
            UpdateLabel(DarkRed + CVString.Get("editor.expression.none") + "</color>");
            return;
        }

        expression = value ?? "";
        UpdateLabel(ExpressionName(expression));
    }

    /// <summary>An expression's name in the interface's language, or the expression itself where it has none.</summary>
    public static string ExpressionName(string expression)
    {
        string text = CVString.GetWithCheck("editor.expression." + expression, out bool exists);
        return exists ? text : expression;
    }

    public void SetCustomExpression(string value)
    {
        if (portraitPicker)
            return;

        expression = value;
        UpdateLabel(value);
    }

    public void SetCustomExpression(string value, string ifEmpty) => SetCustomExpression(value.Length == 0 ? ifEmpty : value);

    public void UpdateLabel(string text)
    {
        if (label is null)
            return;

        label.RichText = text.Contains("<color=", StringComparison.Ordinal);
        label.Text = text;
        CVEditorUtils.UpdateUIText(label, text, applyOutlines: false);
    }

    /// <summary>Swaps the picker for its free-text input, or back.</summary>
    public void EnableCustomInput(bool enable)
    {
        if (textInput is null)
            return;

        Node.Active = !enable;
        textInput.Active = enable;
    }

    /// <summary>The joke face shows one time in forty, and survives one leave and come back.</summary>
    public void OnPointerEnter()
    {
        if (!portraitPicker)
            return;

        if (razivoShield)
        {
            razivoShield = false;
            return;
        }

        if (Dice.Range(0, JokeFaceOdds) == 1)
        {
            ShowFace(EditorSprites.razivoSprite);
            (razivoShield, isRazivo) = (true, true);
            LevelEditorPlaySound("sndRazivoWeh", MixerPath.LevelEditorInspectorPanel);
            return;
        }

        ShowFace(EditorSprites.emojiSprite);
        isRazivo = false;
    }

    private void ShowFace(string sprite) => face?.Sprite = AssetStore.TrySprite(sprite);
}
