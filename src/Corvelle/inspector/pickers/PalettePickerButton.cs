using Corvelle.Core;

namespace Corvelle.Inspector;

/// <summary>The colour of one entry of the colour pop-up's palette row.</summary>
public sealed class PalettePickerButton : CVBase
{
    public Image colorImage = null!;

    public void SetImageColor(Color color) => colorImage.Color = color;
}
