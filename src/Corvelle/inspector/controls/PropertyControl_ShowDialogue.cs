using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Levels;

namespace Corvelle.Inspector;

/// <summary>
/// The script of a dialogue, typed as it is stored, with a picker that wraps the chosen letters in a movement's tags. The
/// caret and the selection are remembered when an edit ends, which is where a tag or a speaker goes.
/// </summary>
public class PropertyControl_ShowDialogue : PropertyControl
{
    private const float CaptionHeight = 12, FieldHeight = 56, PickerWidth = 60;

    public Label dialogueText = null!;
    public TextField inputField = null!;
    public LetterMovementPicker letterMovementPicker = null!;
    public readonly LetterMovementType[] availableLetterMovementTypes = [LetterMovementType.Shake, LetterMovementType.Wave, LetterMovementType.Swirl];
    public int caretPosition;
    public int selectionStart;

    public override RectNode controlObject => inputField.Box;

    protected override void BuildTemplate()
    {
        dialogueText = rect.AddLabel("", Anchor.MiddleLeft, Color.White);
        dialogueText.Box.Place(Anchor.UpperLeft, 0, 0, Property.propertySize - PickerWidth - 2, CaptionHeight);
        letterMovementPicker = LetterMovementPicker.Create(rect, PickerWidth, "letterMovement");
        ((RectNode)letterMovementPicker.Node).Place(Anchor.UpperRight, 0, 0, PickerWidth, CaptionHeight);
        inputField = rect.AddTextField("", FieldLines.Many).Place(Anchor.UpperLeft, 0, -(CaptionHeight + 2), Property.propertySize, FieldHeight);
        inputField.Node.Name = propertyInfo.name;
        parentProperty.controlContainer.Height = CaptionHeight + 2 + FieldHeight;
    }

    public override void Setup()
    {
    }

    public override void AddListeners(InspectorPanel.ChangeAction onChange)
    {
        dialogueText.Text = CVString.Get("editor.ShowDialogue.text");
        CVStringToUIText.Apply(dialogueText);
        inputField.EditEnded += _ => onChange(UpdateCaretPosition, "sndEditorValueChange", null);
        inputField.Changed += text => CVEditorUtils.UpdateUIText(inputField.Caption!, text, applyOutlines: false);
        letterMovementPicker.availableLetterMovementTypes = availableLetterMovementTypes;
        letterMovementPicker.onEndEdit += type =>
        {
            AddTextEffect(Math.Min(selectionStart, caretPosition), Math.Max(selectionStart, caretPosition), type);
            onChange(null, null, null);
        };
    }

    public void UpdateCaretPosition() => (caretPosition, selectionStart) = (inputField.Caret, inputField.Caret == inputField.SelectionStart ? inputField.SelectionEnd : inputField.SelectionStart);

    public void ResetCaretPosition() => (caretPosition, selectionStart) = (0, 0);

    /// <summary>The speaker's name, with an expression other than neutral, and a colon, at the start of the caret's line.</summary>
    public void AddPortrait(Character character, string? expression) => InsertAtLineStart(Prefix(character.ToString(), expression));

    /// <summary>
    /// A custom character's name as the speaker, once the character has been brought into the level from the shared
    /// characters' folder; a name that leaves that folder, or a character that cannot be brought in, inserts nothing.
    /// </summary>
    public void AddCustomPortrait(string name, string? expression)
    {
        if (ConfinedPath.FindFile(LevelValidation.CustomCharactersPath, Path.Join(name, name + ".json")) is not { } description
            || !CVEditorUtils.InitializeCustomCharacterFromPath(description, placeFilesInSubFolder: true,
                fromCustomCharactersFolder: false, askForSecondaryTextures: true))
            return;

        InsertAtLineStart(Prefix(name, expression));
    }

    /// <summary>
    /// Wraps the letters from start to end in the movement's tags; the closing one goes first, so that the start still
    /// points where it did.
    /// </summary>
    public void AddTextEffect(int start, int end, LetterMovementType type)
    {
        string tag = type.ToString().ToLowerInvariant();
        string text = inputField.Text;
        start = Math.Clamp(start, 0, text.Length);
        end = Math.Clamp(end, start, text.Length);
        text = text.Insert(end, "</" + tag + ">").Insert(start, "<" + tag + ">");
        inputField.SetSilently(text);
    }

    public override void UpdateUI(LevelEvent_Base levelEvent)
    {
        ResetCaretPosition();
        inputField.SetSilently(GetEventValue(levelEvent) as string ?? "");
    }

    public override void Save(LevelEvent_Base levelEvent) => SetEventValue(levelEvent, inputField.Text);

    private static string Prefix(string name, string? expression) =>
        name + (string.IsNullOrEmpty(expression) || expression == "neutral" ? "" : "_" + expression) + ": ";

    private void InsertAtLineStart(string prefix)
    {
        string text = inputField.Text;
        int caret = Math.Clamp(caretPosition, 0, text.Length);
        int lineStart = caret == 0 ? 0 : text.LastIndexOf('\n', caret - 1) + 1;
        inputField.SetSilently(text.Insert(lineStart, prefix));
    }
}
