using Corvelle.Levels;

namespace Corvelle.Inspector;

/// <summary>
/// A position picker whose fields also take an expression in braces. Switching units converts the numbers and leaves the
/// expressions as they are written.
/// </summary>
public sealed class ExpPositionPicker : PositionPicker
{
    private const string Starts = "0123456789.{-";

    public new FloatExpression2 percent
    {
        get
        {
            FloatExpression2 shown = Shown;
            return usingPercentUnits ? shown : PixelsToPercent(shown);
        }
        set => SetValue(usingPercentUnits ? value : PercentToPixels(value), invokeChange: true);
    }

    public new FloatExpression2 pixels
    {
        get => usingPercentUnits ? PercentToPixels(Shown) : Shown;
        set => SetValue(usingPercentUnits ? PixelsToPercent(value) : value, invokeChange: true);
    }

    private FloatExpression2 Shown => new(FloatExpression.FromString(x.Text), FloatExpression.FromString(y.Text));

    public static FloatExpression2 PixelsToPercent(FloatExpression2 value) =>
        new(value.x / ScreenWidth * 100, value.y / ScreenHeight * 100);

    public static FloatExpression2 PercentToPixels(FloatExpression2 value) =>
        new(value.x * ScreenWidth / 100, value.y * ScreenHeight / 100);

    public void SetValue(FloatExpression2 value, bool invokeChange)
    {
        playOnEndEdit = false;
        x.SetSilently(value.x.ToString());
        y.SetSilently(value.y.ToString());
        if (invokeChange)
            x.ReportEditEnded();
        playOnEndEdit = true;
    }

    public override void SwitchUnits()
    {
        FloatExpression2 shown = Shown;
        SetValue(usingPercentUnits ? PercentToPixels(shown) : PixelsToPercent(shown), invokeChange: false);
        SwitchUnitsLabel();
    }

    /// <summary>
    /// A number, or an expression that begins with a brace. The first character is a digit, a point, a minus or the brace;
    /// once the brace is there anything goes until it is closed; a number takes one point.
    /// </summary>
    public static char ExpValidate(string text, int index, char typed)
    {
        if (index == 0)
            return !text.StartsWith('{') && Starts.Contains(typed) ? typed : '\0';
        if (index == text.Length && text.EndsWith('}'))
            return '\0';
        if (text.StartsWith('{'))
            return typed;
        return char.IsAsciiDigit(typed) || typed == '.' && !text.Contains('.') ? typed : '\0';
    }

    protected override void Prepare()
    {
        x.Validator = ExpValidate;
        y.Validator = ExpValidate;
    }
}
