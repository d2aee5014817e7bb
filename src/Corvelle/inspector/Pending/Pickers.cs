using Corvelle.Editor;

namespace Corvelle.Inspector;

/// <summary>A property's picker of a point on the preview.</summary>
public partial class PositionPicker : CVEditorBase
{
    /// <summary>The corner of a room's perspective that is picked, or -1.</summary>
    public int perspectiveCorner = -1;

    public bool usingPercentUnits = true;

    public Vector2 percent;

    public Vector2 pixels;

    public void SelectUsingCrosshair()
    {
        if (editor is { } open)
        {
            open.pickerUsingCrosshair = this;
        }
    }
}

/// <summary>A property's picker of a colour.</summary>
public partial class ColorPicker : CVEditorBase
{
    public bool storesAlpha;

    /// <summary>The colour as hexadecimal digits.</summary>
    public string color = "000000";
}
