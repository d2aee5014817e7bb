
/*
 * Supplies the pictures and tints from which key hints are drawn, one set for each family of
 * controllers. CreateSets builds the list that KeyHelper searches, either by controller type or by
 * comparing HardwareTypeOf a pad with the guids of a set. Each set names its face buttons by
 * position, so the same action can show a different mark on each pad.
 */
namespace Corvelle.Timing;

/// <summary>The built-in glyph sets, and the hardware types by which pads are matched to them.</summary>
internal static class KeyGlyphs
{
    private const string DualShockType = "6c1f0a52-3d0e-4b7a-9a41-c07e11e00001";
    private const string DualSenseType = "6c1f0a52-3d0e-4b7a-9a41-c07e11e00002";
    private const string NintendoType = "6c1f0a52-3d0e-4b7a-9a41-c07e11e00003";
    /// <summary>
    /// No set lists this value, so a pad of another kind finds no match and KeyHelper falls back to
    /// the Xbox set.
    /// </summary>
    private const string UnknownType = "00000000-0000-0000-0000-000000000000";

    private static readonly Color Plain = Color.FromRgb(0xF2F0E5);
    private static readonly Color Green = Color.FromRgb(0x7ED37A);
    private static readonly Color Blue = Color.FromRgb(0x7FB6F5);
    private static readonly Color Yellow = Color.FromRgb(0xFFD166);
    private static readonly Color Red = Color.FromRgb(0xF77F7F);
    private static readonly Color Pink = Color.FromRgb(0xF5A3D7);

    public static ButtonInfo Cap => new(Picture("cap"), Plain);

    public static Sprite Picture(string name) => AssetStore.Sprite($"Sprites/KeyHints/{name}");

    public static string HardwareTypeOf(Gamepad pad) => pad.Identity.Kind switch
    {
        PadKind.DualShock => DualShockType,
        PadKind.DualSense => DualSenseType,
        PadKind.Nintendo => NintendoType,
        _ => UnknownType,
    };

    /// <summary>
    /// The face buttons are passed as bottom, left, top, right. KeyHelperInfo gives Main the bottom
    /// one and Cancel the right one, so Main shows A on Xbox but B on Nintendo. Xbox and Steam have
    /// no hardware types because KeyHelper picks them by controller type alone.
    /// </summary>
    public static List<KeyHelperInfo> CreateSets() =>
    [
        new(ControllerType.Keyboard)
        {
            // The keyboard uses one blank cap throughout; KeyHelperButton writes the key's name or
            // symbol on top of it.
            bottomAction = Cap,
            leftAction = Cap,
            topAction = Cap,
            rightAction = Cap,
            upDirection = Cap,
            downDirection = Cap,
            leftDirection = Cap,
            rightDirection = Cap,
        },
        Pad(ControllerType.Xbox, [], Button("A", Green), Button("X", Blue), Button("Y", Yellow), Button("B", Red)),
        Pad(ControllerType.Steam, [], Button("A"), Button("X"), Button("Y"), Button("B")),
        Pad(ControllerType.Nintendo, [NintendoType], Button("B"), Button("Y"), Button("X"), Button("A")),
        Pad(
            ControllerType.SonyDualsense,
            [DualSenseType],
            Button("Cross"),
            Button("Square"),
            Button("Triangle"),
            Button("Circle")),
        Pad(
            ControllerType.SonyDualshock,
            [DualShockType],
            Button("Cross", Blue),
            Button("Square", Pink),
            Button("Triangle", Green),
            Button("Circle", Red)),
    ];

    /// <summary>
    /// The mark is part of the picture's name: "A" loads padA. Without a colour the button gets the
    /// plain tint.
    /// </summary>
    private static ButtonInfo Button(string mark, Color? color = null) => new(Picture($"pad{mark}"), color ?? Plain);

    private static KeyHelperInfo Pad(
        ControllerType type, string[] guids, ButtonInfo bottom, ButtonInfo left, ButtonInfo top, ButtonInfo right) => new(type)
        {
            guids = guids,
            bottomAction = bottom,
            leftAction = left,
            topAction = top,
            rightAction = right,
            upDirection = Button("Up"),
            downDirection = Button("Down"),
            leftDirection = Button("Left"),
            rightDirection = Button("Right"),
        };
}
