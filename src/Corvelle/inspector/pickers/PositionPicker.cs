using System.Globalization;
using Corvelle.Editor;
using Corvelle.Levels;

namespace Corvelle.Inspector;

/// <summary>
/// Two fields for a point of the game screen, in percent of it or in pixels of its 352 × 198 design size, a unit label that
/// switches between the two, and a crosshair that picks the point on the preview. Values cross its edge in percent.
/// </summary>
public class PositionPicker : CVEditorBase
{
    public const float ScreenWidth = 352, ScreenHeight = 198;
    public const float DefaultWidth = 77;

    private const float FieldWidth = 25, Gap = 2, UnitsWidth = 12, CrosshairSize = 11;

    public RectNode crosshair = null!;
    public new TextField x = null!, y = null!;
    public Label units = null!;
    public bool usingPercentUnits = true;
    public int perspectiveCorner = -1;
    public bool playOnEndEdit = true;

    /// <summary>A picker of the default size in the parent.</summary>
    public static T Create<T>(RectNode parent, string name = "Position picker")
        where T : PositionPicker, new()
    {
        RectNode box = parent.AddRect(name).Place(Anchor.MiddleLeft, 0, 0, DefaultWidth, Theme.RowHeight);
        T picker = box.Add<T>();
        picker.x = AddField(box, "x", 0);
        picker.y = AddField(box, "y", FieldWidth + Gap);
        picker.units = box.AddLabel("%", Anchor.MiddleCenter, Theme.Text);
        picker.units.Node.Name = "Units";
        picker.units.Box.Place(Anchor.MiddleLeft, 2 * (FieldWidth + Gap), 0, UnitsWidth, Theme.RowHeight);
        picker.units.CatchesPointer = true;
        picker.units.OnClick(picker.SwitchUnits);
        Image aim = box.AddImage(AssetStore.Sprite(EditorSprites.Crosshair), Color.White);
        aim.Node.Name = "Crosshair";
        aim.Box.Place(Anchor.MiddleRight, 0, 0, CrosshairSize, CrosshairSize);
        aim.OnClick(picker.SelectUsingCrosshair);
        picker.crosshair = aim.Box;
        picker.Prepare();
        return picker;
    }

    /// <summary>The fields in percent; an empty field is a part left out. Text that is no number throws.</summary>
    public Float2 percent
    {
        get => TryRead(out Float2 value) ? value : throw new FormatException("A position field does not hold a number.");
        set => SetValue(usingPercentUnits ? value : PercentToPixels(value), invokeChange: true);
    }

    public Float2 pixels
    {
        get => TryReadShown(out Float2 shown) ? usingPercentUnits ? PercentToPixels(shown) : shown
            : throw new FormatException("A position field does not hold a number.");
        set => SetValue(usingPercentUnits ? PixelsToPercent(value) : value, invokeChange: true);
    }

    /// <summary>The fields as whole numbers, as they show; writing them reports the edit.</summary>
    public Vector2 position
    {
        get => new(ReadWhole(x.Text), ReadWhole(y.Text));
        set
        {
            x.SetSilently(((int)value.X).ToString(CultureInfo.InvariantCulture));
            y.SetSilently(((int)value.Y).ToString(CultureInfo.InvariantCulture));
            x.ReportEditEnded();
        }
    }

    public bool interactable
    {
        set => x.Interactable = y.Interactable = value;
    }

    public bool PlayOnEndEdit => playOnEndEdit;

    public static Float2 PixelsToPercent(Float2 value) =>
        value with { x = value.x / ScreenWidth * 100, y = value.y / ScreenHeight * 100 };

    public static Float2 PercentToPixels(Float2 value) =>
        value with { x = value.x * ScreenWidth / 100, y = value.y * ScreenHeight / 100 };

    /// <summary>Reads the fields in percent, or answers false when one holds text that is not a finite number.</summary>
    public bool TryRead(out Float2 value)
    {
        if (!TryReadShown(out value))
            return false;
        if (!usingPercentUnits)
            value = PixelsToPercent(value);
        return true;
    }

    /// <summary>Shows a value in the fields' own unit; with the change, the x field reports the end of an edit.</summary>
    public void SetValue(Float2 value, bool invokeChange)
    {
        playOnEndEdit = false;
        x.SetSilently(value.xUsed ? Text(value.x) : "");
        y.SetSilently(value.yUsed ? Text(value.y) : "");
        if (invokeChange)
            x.ReportEditEnded();
        playOnEndEdit = true;
    }

    public virtual void SwitchUnits()
    {
        if (TryReadShown(out Float2 shown))
            SetValue(usingPercentUnits ? PercentToPixels(shown) : PixelsToPercent(shown), invokeChange: false);
        SwitchUnitsLabel();
    }

    public void SelectUsingCrosshair()
    {
        if (editor is { } open)
            open.pickerUsingCrosshair = this;
    }

    /// <summary>Set-up that a kind of picker adds once its fields are there.</summary>
    protected virtual void Prepare() { }

    protected void SwitchUnitsLabel()
    {
        usingPercentUnits = !usingPercentUnits;
        units.Text = usingPercentUnits ? "%" : "px";
    }

    protected static string Text(float number) => number.ToString(CultureInfo.InvariantCulture);

    private bool TryReadShown(out Float2 value)
    {
        value = default;
        if (!TryPart(x.Text, out float? px) || !TryPart(y.Text, out float? py))
            return false;
        value = new Float2(px, py);
        return true;
    }

    private static bool TryPart(string text, out float? part)
    {
        part = null;
        if (text.Length == 0)
            return true;
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float number) || !float.IsFinite(number))
            return false;
        part = number;
        return true;
    }

    private static float ReadWhole(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float number) && float.IsFinite(number)
            ? (int)number : 0;

    private static TextField AddField(RectNode box, string name, float left)
    {
        TextField field = box.AddTextField("").Place(Anchor.MiddleLeft, left, 0, FieldWidth, Theme.RowHeight - 1);
        field.Node.Name = name;
        field.CharacterLimit = 12;
        return field;
    }
}
