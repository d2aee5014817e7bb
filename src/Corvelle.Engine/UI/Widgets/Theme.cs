namespace Corvelle.Engine.UI;

/// <summary>The colours and pictures that controls are built with.</summary>
public static class Theme
{
    /// <summary>The height of a control that holds one line of text.</summary>
    public const float RowHeight = 14;

    public static Color Text { get; set; } = Color.FromRgb(0xF2F0E5);

    public static Color FaintText { get; set; } = Color.FromRgb(0x7F93AD);

    public static Color Panel { get; set; } = Color.FromRgb(0x1B2440);

    /// <summary>What stands out and can be pressed.</summary>
    public static Color Raised { get; set; } = Color.FromRgb(0x3D5C8C);

    /// <summary>What lies sunk and holds something: fields, tracks and boxes.</summary>
    public static Color Sunken { get; set; } = Color.FromRgb(0x0B0F1F);

    public static Color Accent { get; set; } = Color.FromRgb(0x3FD0B8);

    public static Color Focus { get; set; } = Color.FromRgb(0xFFD166);

    public static Sprite Plate { get; } = Draw(2, ".###.", "#####", "#####", "#####", ".###.");

    public static Sprite RaisedPlate { get; } = Draw(2, ".###.", "#####", "#####", "+###+", ".+++.");

    public static Sprite Ring { get; } = Draw(2, ".###.", "#...#", "#...#", "#...#", ".###.");

    public static Sprite Check { get; } = Draw(0, ".....#", "....##", "#..##.", "####..", ".##...", "......");

    public static Sprite DownArrow { get; } = Draw(0, "######", ".####.", "..##..", "......");

    private static Sprite Draw(float border, params string[] rows)
    {
        Pixel[] pixels = [.. rows.Reverse().SelectMany(row => row).Select(Shade)];
        var texture = new Texture(rows[0].Length, rows.Length, pixels);
        return new Sprite(texture) { Border = new SpriteBorder(border, border, border, border) };

        static Pixel Shade(char dot) => dot switch { '#' => Color.White, '+' => new Color(0.6f, 0.6f, 0.7f), _ => Color.Clear };
    }
}
