/*
 * Shows the field's text through its caption and marks the selection, the composed text and the
 * caret on it. Shown writes the current text into the caption and returns the layout from which
 * marks, caret and hit tests are measured. OnLateUpdate shifts the caption to keep the caret
 * visible, then passes the caret's screen position to TextInput.
 */
namespace Corvelle.Engine.UI;

public partial class TextField
{
    private const double BlinkSeconds = 0.5;
    private const float CaretWidth = 1;
    private const float SelectionAlpha = 0.4f;

    private double caretMovedAt;
    private Vector2 caretOnScreen;

    /// <summary>Shows while the field is empty.</summary>
    public Label? Placeholder { get; set; }

    private Label Display => Caption ?? throw new InvalidOperationException($"{this} has no caption to show its text in.");

    private string Composition => HasFocus && Content != FieldContent.Password ? TextInput.Composition : "";

    /// <summary>
    /// The layout of the text as it is now. The caption fills its parent and is shifted to keep the caret in view.
    /// </summary>
    private TextLayout Shown
    {
        get
        {
            Label label = Display;
            bool wrap = Lines != FieldLines.Single;
            if (label.RichText || label.Wrap != wrap)
                label.Style = label.Style with { RichText = false, Wrap = wrap };
            // Composed text is inserted for display only; the field's own text does not change.
            if (Content != FieldContent.Password)
                label.Text = text.Insert(caret, Composition);
            else if (label.Text.Length != text.Length || label.Text.AsSpan().ContainsAnyExcept('•'))
                label.Text = new string('•', text.Length);
            return label.Layout;
        }
    }

    /// <summary>Adds the selection, the underline of what is being composed, and the caret, in the caption's space.</summary>
    internal void AddMarks(List<Quad> quads)
    {
        if (!HasFocus)
            return;

        TextLayout layout = Shown;
        int composed = Composition.Length;
        foreach (TextLine line in layout.Lines)
        {
            foreach (Letter letter in layout.Letters.Slice(line.FirstLetter, line.LetterCount))
            {
                var cell = new Rect(letter.Position.X, line.Bottom, letter.Advance, line.Top - line.Bottom);
                // Composed letters sit from the caret onward and shift the indices after them, so
                // the selection is drawn only while nothing is being composed.
                if (letter.Index >= caret && letter.Index < caret + composed)
                    Add(cell with { Height = CaretWidth }, Theme.Accent);
                else if (composed == 0 && letter.Index >= SelectionStart && letter.Index < SelectionEnd)
                    Add(cell, Theme.Accent.WithAlpha(SelectionAlpha));
            }
        }

        // The caret shows for the first half of each second since caretMovedAt: at 0.2 and 1.2
        // seconds, but not at 0.7.
        if ((Clock.UnscaledTime - caretMovedAt) % (2 * BlinkSeconds) < BlinkSeconds)
            Add(CaretRect(layout), Theme.Focus);

        void Add(Rect area, Color color) => quads.Add(new Quad(area, Texture.White, Rect.Unit, color));
    }

    protected internal override void OnLateUpdate()
    {
        base.OnLateUpdate();
        TextLayout layout = Shown;
        Placeholder?.Enabled = layout.Letters.IsEmpty;
        if (!HasFocus)
        {
            Display.Box.AnchoredPosition = Vector2.Zero;
            return;
        }

        Rect caretRect = CaretRect(layout);
        KeepInView(caretRect, layout);
        // Read after KeepInView, whose shift of the caption moves the caret on screen.
        Vector2 onScreen = Display.Box.ToScreen(caretRect.Min);
        if (onScreen != caretOnScreen)
            TextInput.Start(caretOnScreen = onScreen);
    }

    private int IndexAt(Vector2 screenPoint) => Boundary(Shown.CaretNear(Display.Box.FromScreen(screenPoint)));

    private Rect CaretRect(TextLayout layout)
    {
        // The caret stands behind the composed text, not at its start.
        int index = caret + Composition.Length;
        TextLine line = layout.Lines[layout.LineOf(index)];
        return new Rect(layout.CaretPosition(index).X - CaretWidth, line.Bottom, CaretWidth, line.Top - line.Bottom);
    }

    private void KeepInView(Rect caretRect, TextLayout layout)
    {
        RectNode box = Display.Box;
        // The extra CaretWidth cancels the one in CaretRect, so a caret before the first letter of
        // left-aligned text needs no shift.
        Vector2 least = box.Rect.Min - caretRect.Min - new Vector2(CaretWidth, 0);
        // The old shift stays while the caret is in view. In a box from 0 to 100, a caret ending
        // at 130 moves a shift of 0 to -30.
        Vector2 shift = Vector2.Min(Vector2.Max(box.AnchoredPosition, least), box.Rect.Max - caretRect.Max);
        bool tall = layout.Lines.Length > 1 && layout.Size.Y > box.Height;
        box.AnchoredPosition = new Vector2(layout.Size.X > box.Width ? shift.X : 0, tall ? shift.Y : 0);
    }
}
