/*
 * Builds one clickable entry of a letter movement list and shows its name animated with the
 * movement it stands for. Create makes the button and wires its events, then Setup gives it a type
 * and starts the animation. A click plays a sound and hands the type to the popup, while the hover
 * pitch depends on yPosition, which neither Create nor Setup assigns.
 */
using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Timing;

namespace Corvelle.Inspector;

/// <summary>One entry of the letter movement list, its name moving as it says.</summary>
public sealed class LetterMovementButton : CVEditorBase
{
    /// <summary>Each step down the list hovers a semitone higher, from three below.</summary>
    private const int HoverPitchBase = 3;

    public Button button = null!;
    public LetterMovementType letterMovementType;
    public Label text = null!;
    public int yPosition;

    private CVLetterMovementPickerPopup popup = null!;

    public static LetterMovementButton Create(RectNode list, CVLetterMovementPickerPopup popup)
    {
        Button button = list.AddButton("");
        LetterMovementButton entry = button.Node.Add<LetterMovementButton>();
        (entry.button, entry.text, entry.popup) = (button, button.Caption!, popup);
        button.Clicked += entry.Select;
        button.HoverChanged += entry.OnHover;
        return entry;
    }

    public void Setup(LetterMovementType type)
    {
        letterMovementType = type;
        string name = CVString.Get("enum.LetterMovementType." + type);
        text.Text = name;
        CVString.UpdateUIText(text, name, applyOutlines: false);
        // The controller is reused when Setup runs again, so the characters of the earlier name
        // are cleared before the new ones are added.
        LetterMovementController movement = text.Node.GetOrAdd<LetterMovementController>();
        movement.ignoreTimescale = true;
        movement.ClearAllChars();
        float[] parameters = type switch
        {
            LetterMovementType.Shake => [1],
            LetterMovementType.Wave or LetterMovementType.Swirl => [1, 1],
            _ => [],
        };
        for (int i = 0; i < name.Length; i++)
        {
            movement.AddCharIndex(i, type, parameters);
        }
    }

    public void Select()
    {
        LevelEditorPlaySound("sndListClick", MixerPath.LevelEditorInspectorPanel);
        popup.SelectLetterMovementType(letterMovementType);
    }

    private void OnHover(bool entered)
    {
        // Only entering makes a sound. Position 3 plays at pitch 1 and position 0 at 2^(-3/12),
        // about 0.84; the float divisor keeps the fraction.
        if (entered)
            LevelEditorPlaySound("sndListHover", MixerPath.LevelEditorInspectorPanel, pitch: MathF.Pow(2, (yPosition - HoverPitchBase) / 12f));
    }
}
