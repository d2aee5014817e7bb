
namespace Corvelle.Timing;

/// <summary>The glyphs of one family of controllers.</summary>
public sealed record KeyHelperInfo(ControllerType type)
{
    /// <summary>The hardware types that belong to the family.</summary>
    public string[] guids { get; init; } = [];

    public ButtonInfo bottomAction { get; init; }
    public ButtonInfo leftAction { get; init; }
    public ButtonInfo topAction { get; init; }
    public ButtonInfo rightAction { get; init; }

    public ButtonInfo upDirection { get; init; }
    public ButtonInfo downDirection { get; init; }
    public ButtonInfo leftDirection { get; init; }
    public ButtonInfo rightDirection { get; init; }

    /// <summary>The glyph of an action; one without a sprite when the action has no button of its own.</summary>
    public ButtonInfo For(CVInputAction action) => action switch
    {
        CVInputAction.Main => bottomAction,
        CVInputAction.Cancel => rightAction,
        CVInputAction.Up => upDirection,
        CVInputAction.Down => downDirection,
        CVInputAction.Left => leftDirection,
        CVInputAction.Right => rightDirection,
        _ => default,
    };
}
