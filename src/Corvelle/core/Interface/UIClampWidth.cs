
namespace Corvelle.Core;

/// <summary>Keeps its rectangle as wide as a canvas's reference size allows, within limits.</summary>
public class UIClampWidth : UIComponent
{
    public Canvas? canvasScaler;
    public float minWidth;
    public float maxWidth;
    public float padding;

    protected override void OnLateUpdate()
    {
        if (canvasScaler is null)
            return;

        float width = Math.Max(minWidth, Math.Min(canvasScaler.ReferenceSize.X - padding, maxWidth));
        Box.SizeDelta = Box.SizeDelta with { X = width };
    }
}
