namespace Corvelle.Tests;

/// <summary>Rooms switched to their themes, with a row in front.</summary>
public class ThemeTests : StageTest
{
    private const string OneRow = "{ 'bar': 1, 'beat': 1, 'type': 'AddClassicBeat', 'row': 0, 'tick': 1 }";

    private static CVRoom Room => Rooms[0];

    [Fact]
    public void EveryThemeShowsInOneSheet()
    {
        Play(OneRow, rows: TestLevel.Row(0));
        After(1);
        var cells = new List<Texture>();
        foreach (CVTheme theme in Enum.GetValues<CVTheme>())
        {
            Show(theme);
            if (theme == CVTheme.Matrix)
                Room.AddThemeFX(CVThemeFX.Matrix, -999, -999, -999, 0, Ease.Linear, Color.Black);

            Game.Wait(0.5);
            cells.Add(Screen.Capture());
        }

        TestScope.KeepScreenshot("themes", Pictures.EncodePng(Sheet(cells, columns: 6)));
    }

    private static void Show(CVTheme theme, int variant = 0)
    {
        Room.PreloadTheme(theme, variant);
        Room.ShowThemeBackgrounds(theme, true, true, false, false, true, variant);
    }

    /// <summary>Pictures side by side at half their size, row after row.</summary>
    private static Texture Sheet(List<Texture> cells, int columns)
    {
        (int width, int height) = (cells[0].Width / 2, cells[0].Height / 2);
        int rows = (cells.Count + columns - 1) / columns;
        var pixels = new Pixel[columns * width * rows * height];
        for (int i = 0; i < cells.Count; i++)
        {
            ReadOnlySpan<Pixel> cell = cells[i].Pixels;
            (int left, int top) = (i % columns * width, (rows - 1 - i / columns) * height);
            for (int y = 0; y < height; y++)
            {
                for (int x = 0; x < width; x++)
                    pixels[(top + y) * columns * width + left + x] = cell[2 * y * cells[i].Width + 2 * x];
            }
        }

        return new Texture(columns * width, rows * height, pixels);
    }
}
