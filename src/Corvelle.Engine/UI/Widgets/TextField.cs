namespace Corvelle.Engine.UI;

/// <summary>A text that can be edited. It is being edited exactly while it has the focus.</summary>
public partial class TextField : Control, IDragHandler, IClickHandler
{
    private string text = "";
    private string textBeforeEdit = "";
    private int caret;
    private int selectionAnchor;
    private int dragAnchor;

    /// <summary>Answers the character to insert in place of a typed one, or '\0' to refuse it.</summary>
    public delegate char CharacterValidator(string text, int index, char typed);

    public string Text { get => text; set => SetText(value, notify: true); }

    public FieldContent Content { get; set; }

    public FieldLines Lines { get; set; }

    /// <summary>The most characters that can be typed; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public bool ReadOnly { get; set; }

    /// <summary>Takes the place of <see cref="ValidateForContent"/>.</summary>
    public CharacterValidator? Validator { get; set; }

    /// <summary>The place of the caret in the text. Setting it drops the selection.</summary>
    public int Caret { get => caret; set => MoveCaret(value, extend: false); }

    public int SelectionStart => Math.Min(caret, selectionAnchor);

    public int SelectionEnd => Math.Max(caret, selectionAnchor);

    public string SelectedText => text[SelectionStart..SelectionEnd];

    /// <summary>Whether Escape ended the last edit, and so took it back.</summary>
    public bool WasCancelled { get; private set; }

    public bool WaitsForThreshold => false;

    public event Action<string>? Changed;

    /// <summary>The field lost the focus, in whatever way.</summary>
    public event Action<string>? EditEnded;

    /// <summary>Return ended the edit.</summary>
    public event Action<string>? Submitted;

    public void SetSilently(string newText) => SetText(newText, notify: false);

    /// <summary>Tells those who hear <see cref="EditEnded"/> that the text is final, as a program that wrote it may.</summary>
    public void ReportEditEnded() => EditEnded?.Invoke(text);

    public void SelectAll()
    {
        Caret = 0;
        MoveCaret(text.Length, extend: true);
    }

    public void MoveCaret(int index, bool extend)
    {
        caret = Boundary(index);
        selectionAnchor = extend ? Boundary(selectionAnchor) : caret;
        caretMovedAt = Clock.UnscaledTime;
    }

    /// <summary>Types text over the selection, as the user would: what is not allowed is left out.</summary>
    public void Insert(string typed)
    {
        if (ReadOnly)
            return;

        int at = SelectionStart;
        string edited = text.Remove(at, SelectionEnd - at);
        foreach (char character in typed.ReplaceLineEndings(Lines == FieldLines.Many ? "\n" : " "))
        {
            if (CharacterLimit > 0 && edited.Length + (char.IsHighSurrogate(character) ? 2 : 1) > CharacterLimit)
                break;
            if (char.IsControl(character) && character != '\n')
                continue;

            char accepted = Validator is null ? ValidateForContent(edited, at, character) : Validator(edited, at, character);
            if (accepted != '\0')
                edited = edited.Insert(at++, accepted.ToString());
        }

        if (at > SelectionStart || typed.Length == 0)
            Commit(edited, at);
    }

    /// <summary>The validation that goes with <see cref="Content"/>. A decimal comma becomes a point.</summary>
    public char ValidateForContent(string current, int index, char typed)
    {
        if (Content is FieldContent.Text or FieldContent.Password)
            return typed;
        if (index == 0 && current.StartsWith('-'))
            return '\0';
        if (typed is '.' or ',')
            return Content == FieldContent.Decimal && !current.Contains('.') ? '.' : '\0';
        return char.IsAsciiDigit(typed) || (typed == '-' && index == 0) ? typed : '\0';
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        if (!Accepts(pointer))
            return;

        int index = IndexAt(pointer.Position);
        bool extend = HasFocus && Keyboard.Shift;
        bool replacesAll = !HasFocus && Lines == FieldLines.Single;
        TakeFocus();
        if (replacesAll || pointer.ClickCount > 2)
        {
            SelectAll();
        }
        else if (pointer.ClickCount == 2)
        {
            Caret = WordEdge(index, -1, skipGap: false);
            MoveCaret(WordEdge(index, 1, skipGap: false), extend: true);
        }
        else
        {
            MoveCaret(index, extend);
        }
    }

    // Having a handler keeps the click from reaching whatever the field lies on.
    public virtual void OnPointerClick(PointerEvent pointer) { }

    public void OnDrag(PointerEvent pointer)
    {
        if (!pointer.IsLeft || !HasFocus || Vector2.Distance(pointer.Position, pointer.PressPosition) < UIPointer.DragThreshold)
            return;

        selectionAnchor = dragAnchor;
        MoveCaret(IndexAt(pointer.Position), extend: true);
    }

    public void OnDragBegin(PointerEvent pointer) => dragAnchor = IndexAt(pointer.PressPosition);

    protected override void OnFocusChanged(bool focused)
    {
        if (focused)
        {
            (textBeforeEdit, WasCancelled) = (text, false);
            SelectAll();
            TextInput.Start(caretOnScreen);
        }
        else
        {
            TextInput.Stop();
            EditEnded?.Invoke(text);
        }
    }

    private void SetText(string newText, bool notify)
    {
        if (newText == text)
            return;

        text = newText;
        MoveCaret(caret, extend: true);
        if (notify)
            Changed?.Invoke(text);
    }

    private void Commit(string edited, int newCaret)
    {
        bool changed = edited != text;
        text = edited;
        Caret = newCaret;
        if (changed)
            Changed?.Invoke(text);
    }

    /// <summary>The nearest place that is in the text and not in the middle of a surrogate pair.</summary>
    private int Boundary(int index)
    {
        index = Math.Clamp(index, 0, text.Length);
        return index > 0 && index < text.Length && char.IsLowSurrogate(text[index]) ? index - 1 : index;
    }
}
