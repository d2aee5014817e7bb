/*
 * Turns key strokes into caret moves and edits. OnKey takes typed text first, then leaves the keys
 * to the input method while it composes, then tries the shortcuts and last the plain keys.
 * CaretTarget and its helpers only work out an index for MoveCaret, and edits go through Insert,
 * which honours ReadOnly.
 */
using System.Globalization;

namespace Corvelle.Engine.UI;

public partial class TextField
{
    private bool HasSelection => caret != selectionAnchor;

    protected internal override bool OnKey(KeyStroke stroke)
    {
        if (stroke.Key == Key.None)
        {
            Insert(stroke.Text);
            return true;
        }

        // While the input method composes, the keys are its own. AltGr, which types letters, can arrive as Control and Alt.
        if (TextInput.Composition.Length > 0 || (Keyboard.Shortcut && !Keyboard.Alt && RunShortcut(stroke.Key)))
            return true;

        if (CaretTarget(stroke.Key) is { } target)
            MoveCaret(target, Keyboard.Shift);
        else if (stroke.Key is Key.Backspace or Key.Delete)
            Erase(stroke.Key == Key.Delete ? 1 : -1);
        else if (stroke.Key is Key.Return or Key.KeypadEnter)
            PressReturn();
        else if (stroke.Key == Key.Escape)
            Cancel();
        return stroke.Key != Key.Tab;
    }

    private bool RunShortcut(Key key)
    {
        if (key is Key.C or Key.X && HasSelection && Content != FieldContent.Password)
            Clipboard.Text = SelectedText;

        // Inserting nothing deletes the selection, which is how X cuts. An empty clipboard is
        // therefore skipped, or V would delete it too.
        if (key == Key.A)
            SelectAll();
        else if (key == Key.X)
            Insert("");
        else if (key == Key.V && Clipboard.Text is { Length: > 0 } pasted)
            Insert(pasted);
        return key is Key.A or Key.C or Key.X or Key.V;
    }

    /// <summary>
    /// With 2 to 5 selected and no Shift, Left answers 2 and Right 5: the selection collapses to
    /// that end without a further step.
    /// </summary>
    private int? CaretTarget(Key key) => key switch
    {
        Key.LeftArrow => HasSelection && !Keyboard.Shift ? SelectionStart : Step(-1),
        Key.RightArrow => HasSelection && !Keyboard.Shift ? SelectionEnd : Step(1),
        Key.UpArrow => LineAway(-1),
        Key.DownArrow => LineAway(1),
        Key.Home => Keyboard.Shortcut ? 0 : Shown.Lines[Shown.LineOf(caret)].Start,
        Key.End => Keyboard.Shortcut ? text.Length : Shown.EndOf(Shown.LineOf(caret)),
        _ => null,
    };

    /// <summary>One character from the caret, with its accents, or one word while Control or Alt is held.</summary>
    private int Step(int direction)
    {
        if (Keyboard.Control || Keyboard.Alt)
            return WordEdge(caret, direction, skipGap: true);

        return direction > 0
            ? caret + StringInfo.GetNextTextElementLength(text.AsSpan(caret))
            : StringInfo.ParseCombiningCharacters(text).LastOrDefault(start => start < caret);
    }

    private int WordEdge(int index, int direction, bool skipGap)
    {
        // In "one, two" going right from 3, the gap takes the index to 5 and the letters to 8.
        // Null past either end stops both loops.
        while (skipGap && Neighbour() is { } gap && !char.IsLetterOrDigit(gap))
            index += direction;
        while (Neighbour() is { } letter && char.IsLetterOrDigit(letter))
            index += direction;
        return index;

        char? Neighbour() => (direction > 0 ? index : index - 1) is var at && at >= 0 && at < text.Length ? text[at] : null;
    }

    private int LineAway(int direction)
    {
        TextLayout layout = Shown;
        int line = layout.LineOf(caret) + direction;
        if (line < 0 || line >= layout.Lines.Length)
            return line < 0 ? 0 : text.Length;

        return layout.CaretNear(layout.CaretPosition(caret) with { Y = layout.Lines[line].Baseline });
    }

    private void Erase(int direction)
    {
        // ReadOnly is checked here as well, or the selection would grow although Insert then
        // refuses to delete it.
        if (!HasSelection && !ReadOnly)
            MoveCaret(Step(direction), extend: true);
        Insert("");
    }

    private void PressReturn()
    {
        if (Lines == FieldLines.Many)
        {
            Insert("\n");
            return;
        }

        // The focus is dropped first, so that a Submitted handler can give it to another control
        // and have that last.
        Focus.Current = null;
        Submitted?.Invoke(text);
    }

    private void Cancel()
    {
        // Flag and text are set before the focus goes, so EditEnded handlers see the old text and
        // WasCancelled true.
        WasCancelled = true;
        Text = textBeforeEdit;
        Focus.Current = null;
    }
}
