using Corvelle.Editor;
using Corvelle.Levels;

namespace Corvelle.Inspector;

/// <summary>
/// A swatch that holds one colour text, six or eight hexadecimal digits or "pal" and a palette index, and opens the
/// editor's colour pop-up when clicked. Its frame is white for a palette entry and black for a colour of its own.
/// </summary>
public sealed class ColorPicker : CVEditorBase
{
    public const float DefaultWidth = 20, DefaultHeight = 11;

    public delegate void EndHandler(string color);

    public bool storesAlpha;
    public bool canUsePalette = true;
    public Image sample = null!;
    public Image border = null!;
    public EndHandler? onEndEdit;

    private string text = "";

    /// <summary>A swatch in the parent, of the default size unless placed otherwise.</summary>
    public static ColorPicker Create(RectNode parent, string name = "Color picker")
    {
        Image border = parent.AddImage(Color.Black);
        border.Node.Name = name;
        border.Box.Place(Anchor.MiddleLeft, 0, 0, DefaultWidth, DefaultHeight);
        Image checks = border.Box.AddImage(AssetStore.Sprite(EditorSprites.AlphaChecks), Color.White);
        checks.Box.Fill(1);
        checks.Mode = ImageMode.Tile;
        checks.CatchesPointer = false;
        Image sample = border.Box.AddImage(Color.White);
        sample.Box.Fill(1);
        sample.CatchesPointer = false;
        ColorPicker picker = border.Node.Add<ColorPicker>();
        (picker.border, picker.sample) = (border, sample);
        border.OnClick(picker.ShowColorPickerPopup);
        return picker;
    }

    /// <summary>The colour text; writing it paints the swatch from the editor's palette.</summary>
    public string color
    {
        get => text;
        set
        {
            text = value;
            sample.Color = CVEditorUtils.HexOrPaletteIndexToColor(value, usePaletteAlpha: storesAlpha, useEditorPalette: true);
            border.Color = value.StartsWith(CVEditorUtils.PalettePrefix, StringComparison.Ordinal) ? Color.White : Color.Black;
        }
    }

    public ColorOrPalette colorOrPalette
    {
        get => ColorOrPalette.FromString(text);
        set
        {
            text = value.Encode(storesAlpha);
            Color shown = value.isPalette ? CVEditorUtils.HexOrPaletteIndexToColor(text, storesAlpha, useEditorPalette: true)
                : value.ToColor();
            sample.Color = storesAlpha ? shown : shown.WithAlpha(1);
            border.Color = value.isPalette ? Color.White : Color.Black;
        }
    }

    public void ShowColorPickerPopup() => editor?.colorPickerPopup?.Show(this);

    protected override void OnEnable()
    {
        if (text.Length == 0 && sample is not null)
            text = sample.Color.ToHex();
    }
}
