using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Gameplay;

namespace Corvelle.Inspector;

/// <summary>
/// One line of the players-and-rows panel: the row's name, who plays it, and, for a CPU row, the character whose marker
/// it shows, with that marker beside the picker.
/// </summary>
public sealed class RowAndPlayer : CVEditorBase
{
    /// <summary>How far the CPU label stops short of the line's end, to leave room for the marker.</summary>
    public const float MarkerRoom = -21;

    public Label text = null!;
    public ToggleGroup toggleGroup = null!;
    public CharacterPicker cpuCharacterPicker = null!;
    public Image cpuMarkerImage = null!;
    public Sprite? cpuNoChangeSprite;
    public RectNode cpuLabelTrans = null!;

    /// <summary>Shows the marker of the picker's character; a character without one leaves the marker as it was.</summary>
    public void UpdateCPUMarkerImage()
    {
        Character character = cpuCharacterPicker.character;
        if (RowEntity.markersDict.TryGetValue(character + "1", out Sprite? marker))
            ShowMarker(marker);
        else if (character == Character.None && cpuNoChangeSprite is { } noChange)
            ShowMarker(noChange);

        cpuLabelTrans.OffsetMax = cpuLabelTrans.OffsetMax with { X = character == Character.BlankCPU ? 0 : MarkerRoom };
    }

    private void ShowMarker(Sprite sprite)
    {
        cpuMarkerImage.Sprite = sprite;
        cpuMarkerImage.Box.Size = sprite.Size;
    }

    /// <summary>Opens the character picker, but only while one of the line's toggles is on.</summary>
    public void ShowCharacterPickerIfActive()
    {
        if (InspectorPanel.ChildToggles(toggleGroup).Any(toggle => toggle.IsOn))
            cpuCharacterPicker.ShowCharacterPickerPopup();
    }
}
