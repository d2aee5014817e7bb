using Corvelle.Inspector;

namespace Corvelle.Editor;

// The pickers' pop-ups, one of each for the life of the editor, over a dimming that a click closes them through.
public sealed partial class scnEditor
{
    private const float PopupBackgroundAlpha = 0.35f;

    /// <summary>Dims the editor behind an open picker; a click on it closes the pop-ups.</summary>
    public Image popupBackground = null!;

    public CVColorPickerPopup colorPickerPopup = null!;
    public CVLetterMovementPickerPopup letterMovementPickerPopup = null!;
    public CVCharacterPickerPopup characterPickerPopup = null!;
    public CVRoomsSelectionPopup roomsSelectionPopup = null!;

    private void BuildPickerPopups(RectNode screen)
    {
        popupBackground = screen.AddImage(Color.Black.WithAlpha(PopupBackgroundAlpha));
        popupBackground.Node.Name = "Pop-up background";
        popupBackground.OnClick(ClosePopup);
        popupBackground.Node.Active = false;
        colorPickerPopup = CVColorPickerPopup.Create(screen);
        letterMovementPickerPopup = CVLetterMovementPickerPopup.Create(screen);
        characterPickerPopup = CVCharacterPickerPopup.Create(screen);
        roomsSelectionPopup = CVRoomsSelectionPopup.Create(screen);
        soundSettingsPopup = SoundSettingsPopup.Create(screen);
        methodAutocomplete = MethodAutocompleteUI.Create(screen, AutocompleteInset, LeftPanelWidth - 2 * AutocompleteInset);
    }

    private const float AutocompleteInset = 3;

    /// <summary>The suggestions under a custom method's script line.</summary>
    public MethodAutocompleteUI? methodAutocomplete;

    /// <summary>Closes the pickers' pop-ups, each committing what it holds as it does on its own.</summary>
    private void HidePickerPopups()
    {
        colorPickerPopup?.Hide();
        letterMovementPickerPopup?.Hide();
        characterPickerPopup?.Hide();
        soundSettingsPopup?.Show(false);
        // Escape in the frame that opened the rooms pop-up leaves it open.
        if (roomsSelectionPopup is { openedThisFrame: false })
            roomsSelectionPopup.Hide();
        conditionalsPanel?.TogglePopup(false);
        popupBackground?.Node.Active = false;
    }
}
