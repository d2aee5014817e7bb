/*
 * Provides a button that holds one letter movement type and shows its localized name. Create
 * starts it on Wave, and a click passes the picker and its available types to the editor's popup.
 * SetLetterMovementType changes the stored type and the label together.
 */
using Corvelle.Core;
using Corvelle.Editor;

namespace Corvelle.Inspector;

/// <summary>Shows a letter movement and opens the editor's list of them when clicked.</summary>
public sealed class LetterMovementPicker : CVEditorBase
{
    public delegate void EndHandler(LetterMovementType type);

    public LetterMovementType[] availableLetterMovementTypes = [LetterMovementType.Shake, LetterMovementType.Wave, LetterMovementType.Swirl];
    public LetterMovementType letterMovementType;
    public Label? label;
    /// <summary>
    /// Setting the type through SetLetterMovementType does not invoke this, so code that changes
    /// the value that way must report the edit itself.
    /// </summary>
    public EndHandler? onEndEdit;

    public static LetterMovementPicker Create(RectNode parent, float width, string name = "Letter movement picker")
    {
        Button button = parent.AddButton("");
        button.Node.Name = name;
        button.Box.Place(Anchor.MiddleLeft, 0, 0, width, Theme.RowHeight);
        LetterMovementPicker picker = button.Node.Add<LetterMovementPicker>();
        picker.label = button.Caption;
        button.Clicked += picker.ShowLetterMovementPickerPopup;
        picker.SetLetterMovementType(LetterMovementType.Wave);
        return picker;
    }

    public void SetLetterMovementType(LetterMovementType type)
    {
        letterMovementType = type;
        UpdateLabel(CVString.Get("enum.LetterMovementType." + type));
    }

    public void UpdateLabel(string text)
    {
        if (label is not null)
        {
            label.Text = text;
            CVString.UpdateUIText(label, text, applyOutlines: false);
        }
    }

    /// <summary>
    /// Does nothing while there is no editor or it has no popup. The popup receives this picker
    /// itself, along with the types to offer.
    /// </summary>
    public void ShowLetterMovementPickerPopup() => editor?.letterMovementPickerPopup?.ShowLetterMovementTypes(this, availableLetterMovementTypes);
}
