
namespace Corvelle.Core;

/// <summary>The editor's colours, from the game's palette: a night desk of blue panels with the tabs in their own colours.</summary>
public static class EditorColors
{
    public static readonly Color Backdrop = Color.FromRgb(0x0b0a1a);
    public static readonly Color TopBar = Color.FromRgb(0x1f2550);
    public static readonly Color Panel = Color.FromRgb(0x151633);
    public static readonly Color PanelEdge = Color.FromRgb(0x2c3a70);
    public static readonly Color Tray = Color.FromRgb(0x1f2550);
    public static readonly Color Timeline = Color.FromRgb(0x151633);
    public static readonly Color TimelineGrid = Color.FromRgb(0x1f2550);
    public static readonly Color MonitorCasing = Color.FromRgb(0x474b63);
    public static readonly Color MonitorGlass = Color.FromRgb(0x0f303f);
    public static readonly Color Trace = Color.FromRgb(0x45c4ae);
    public static readonly Color TraceDim = Color.FromRgb(0x1d8a86);
    public static readonly Color Menu = Color.FromRgb(0x2c3a70);
    public static readonly Color Shortcut = Color.FromRgb(0xa3aec0);
    public static readonly Color Shade = new Color(0.02f, 0.02f, 0.07f).WithAlpha(0.7f);
    public static readonly Color Paper = Color.FromRgb(0xd5dde6);
    public static readonly Color Ink = Color.FromRgb(0x0b0a1a);
    public static readonly Color Unsaved = Color.FromRgb(0xf5654f);

    /// <summary>A timeline button that has something to do, and one that has not.</summary>
    public static readonly Color ButtonOn = Color.FromRgb(0xd5dde6);
    public static readonly Color ButtonOff = Color.FromRgb(0x474b63);

    /// <summary>A block's mark for conditions of both kinds; plain ones are teal and negated ones red.</summary>
    public static readonly Color Mixed = Color.FromRgb(0xe8a22e);
    public static readonly Color TagRunsNormally = Color.FromRgb(0x45c4ae);
    public static readonly Color TagOnly = Color.FromRgb(0xf5654f);

    /// <summary>The marks on a beat's block, in the colours the row itself shows them.</summary>
    public static readonly Color Pulse = Color.FromRgb(0x6fd86a);
    public static readonly Color Hit = Color.FromRgb(0xffd34f);
    public static readonly Color SubdivisionHit = Color.FromRgb(0xff8a3a);
    public static readonly Color Freeze = Color.FromRgb(0x6fc3ff);
    public static readonly Color HoldFill = Color.FromRgb(0xffd34f).WithAlpha(0.5f);
    public static readonly Color HoldBorder = Color.FromRgb(0xffd34f);
    public static readonly Color FreeTimeBeat = Color.FromRgb(0xb8436c);

    /// <summary>The tabs' colours in the order of the editor's tabs: song, rows, actions, rooms, sprites, windows.</summary>
    public static readonly Color[] TabColors =
    [
        Color.FromRgb(0xe8a22e), Color.FromRgb(0xdb4690), Color.FromRgb(0x3a7bdc), Color.FromRgb(0x3a9142),
        Color.FromRgb(0x7048b8), Color.FromRgb(0x1d8a86),
    ];

    /// <summary>A tab that is not shown keeps its hue, darker.</summary>
    public static Color Dimmed(Color color) => new(color.R * 0.55f, color.G * 0.55f, color.B * 0.55f, color.A);
}
