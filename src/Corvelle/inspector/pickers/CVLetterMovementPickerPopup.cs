/*
 * Offers a list of letter movement types in a small panel and hands the chosen one back to the
 * picker that asked. Create builds the window once and leaves it inactive; ShowLetterMovementTypes
 * then opens it, rebuilds the entries, sizes and places the panel, and stores the picker.
 * SelectLetterMovementType sends the choice to that stored picker and closes the window. The
 * picker stays stored after closing, so the next opening has to replace it.
 */
using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Timing;

namespace Corvelle.Inspector;

/// <summary>The editor's one list of letter movements, each entry moving its own name; it serves one picker at a time.</summary>
public sealed class CVLetterMovementPickerPopup : CVEditorBase
{
    private const float Width = 72, EntryHeight = 14, Spacing = 2, Padding = 4;

    public RectNode letterMovementContainer = null!;
    public RectNode panel = null!;
    public readonly List<LetterMovementButton> letterMovementButtons = [];
    public LetterMovementPicker? letterMovementPicker;

    private RectNode screen = null!;

    public bool shown => Node.Active;

    public static CVLetterMovementPickerPopup Create(RectNode screen)
    {
        RectNode root = screen.AddRect("Letter movement pop-up");
        // The root is a point at the screen's centre, which is why PlaceBeside gives its position
        // as an offset from that centre.
        root.AnchorMin = root.AnchorMax = new Vector2(0.5f, 0.5f);
        root.Size = Vector2.Zero;
        CVLetterMovementPickerPopup popup = root.Add<CVLetterMovementPickerPopup>();
        popup.screen = screen;
        popup.panel = root.AddPanel(EditorColors.Menu).Box;
        popup.panel.Name = "Panel";
        popup.panel.Add<Button>().Navigable = false;
        popup.letterMovementContainer = popup.panel.AddColumn(Spacing, Padding);
        popup.letterMovementContainer.Name = "Entries";
        root.Active = false;
        return popup;
    }

    public void ShowLetterMovementTypes(LetterMovementPicker picker, IReadOnlyList<LetterMovementType> types)
    {
        ShowWindow();
        ClearButtons();
        for (int i = 0; i < types.Count; i++)
        {
            LetterMovementButton entry = LetterMovementButton.Create(letterMovementContainer, this);
            entry.button.Prefer(height: EntryHeight);
            entry.Setup(types[i]);
            entry.yPosition = i;
            letterMovementButtons.Add(entry);
        }

        // Gaps lie only between entries: three types give 3 * 14 + 2 * 2 + 2 * 4 = 54, and an
        // empty list gives just the padding, 8.
        float height = types.Count * EntryHeight + Math.Max(0, types.Count - 1) * Spacing + 2 * Padding;
        panel.Place(Anchor.MiddleCenter, 0, 0, Width, height);
        PlaceBeside(picker, height);
        AssignLetterMovementPicker(picker);
    }

    public void AssignLetterMovementPicker(LetterMovementPicker picker) => letterMovementPicker = picker;

    public void ShowWindow()
    {
        // Read before the node is switched on, so that reopening for another picker replays the
        // growth but not the opening sound.
        bool wasShown = Node.Active;
        Node.Active = true;
        PopupAnimation.ShowBackground(true);
        if (!wasShown)
            LevelEditorPlaySound("sndEditorPopupLarge", MixerPath.LevelEditorInspectorPanel);
        PopupAnimation.Grow(Node);
    }

    public void Hide()
    {
        // The background goes even when the window is already closed; only the sound depends on
        // its having been open.
        PopupAnimation.ShowBackground(false);
        if (!Node.Active)
            return;

        Node.Active = false;
        LevelEditorPlaySound("sndEditorPopdownLarge", MixerPath.LevelEditorInspectorPanel);
    }

    public void ClearButtons()
    {
        foreach (LetterMovementButton entry in letterMovementButtons)
        {
            entry.Node.Destroy();
        }

        letterMovementButtons.Clear();
    }

    public void SelectLetterMovementType(LetterMovementType type)
    {
        if (letterMovementPicker is { } picker)
        {
            // The picker holds the new type before its listeners hear of it, so a listener that
            // reads the picker sees the new value.
            picker.SetLetterMovementType(type);
            picker.onEndEdit?.Invoke(type);
        }

        Hide();
    }

    /// <summary>Opens to the right of the picker, kept on the screen.</summary>
    private void PlaceBeside(LetterMovementPicker picker, float height)
    {
        Rect at = ((RectNode)picker.Node).RectIn(screen);
        Rect whole = screen.Rect;
        // On a screen from 0 to 320, a picker whose right edge is at 300 asks for a centre at 338
        // and gets 284, so the panel then covers part of the picker.
        float x = Math.Clamp(at.Right + 2 + Width / 2, whole.X + Width / 2, whole.Right - Width / 2);
        float y = Math.Clamp(at.Center.Y, whole.Y + height / 2, whole.Top - height / 2);
        ((RectNode)Node).AnchoredPosition = new Vector2(x - whole.Center.X, y - whole.Center.Y);
    }
}
