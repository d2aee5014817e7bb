namespace Corvelle;

// After every frame: the mute, the buttons over the preview, the crosshair that picks a position or colour from the
// preview, and the tooltips of the block under the pointer.
public sealed partial class scnEditor
{
    /// <summary>The picker that asked to pick from the preview, or none.</summary>
    public CVEditorBase? pickerUsingCrosshair;

    /// <summary>Stops picking from the preview, without a value.</summary>
    public void CancelCrosshairSelection()
    {
        pickerUsingCrosshair = null;
    }
}
