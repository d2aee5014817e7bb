using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Stages;
using Corvelle.Timing;

namespace Corvelle.Tests;

/// <summary>Plays short levels and looks at the stage.</summary>
public abstract class StageTest
{
    /// <summary>The background colours of the four rooms.</summary>
    protected static readonly Color[] RoomColors = [Color.Red, Color.Blue, Color.Green, Color.Yellow];

    protected TestGame Game { get; private set; } = null!;

    protected string Folder { get; } = TestScope.TempFolder();

    protected static CVRoom[] Rooms => CVBase.game.rooms;

    /// <summary>Puts a theme in the first room, as a level's event would.</summary>
    protected static void Show(CVTheme theme, int variant = 0)
    {
        Rooms[0].PreloadTheme(theme, variant);
        Rooms[0].ShowThemeBackgrounds(theme, true, true, false, false, true, variant);
    }

    /// <summary>Checks the colour on screen at a place of the stage, in units from its bottom left.</summary>
    protected static void AssertShows(Color expected, float x, float y)
    {
        Texture picture = Screen.Capture();
        Vector2 pixel = new Vector2(x, y) / Stage.Size * picture.Size;
        Color seen = picture.GetPixel((int)pixel.X, (int)pixel.Y);
        Assert.True(
            Vector4.Distance(expected.ToVector(), seen.ToVector()) < 0.02f,
            $"({x}, {y}) is {seen.ToHex()}, not {expected.ToHex()}.");
    }

    /// <summary>The mean difference of the colour channels, from 0 for the same pictures to 1.</summary>
    protected static float Difference(Texture a, Texture b)
    {
        double sum = 0;
        for (int y = 0; y < a.Height; y += 2)
        {
            for (int x = 0; x < a.Width; x += 2)
            {
                (Pixel p, Pixel q) = (a.GetPixel(x, y), b.GetPixel(x, y));
                sum += Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B);
            }
        }

        return (float)(sum / (3.0 * 255 * (a.Width / 2) * (a.Height / 2)));
    }

    protected static void Keep(string name) => TestScope.KeepScreenshot(name, Pictures.EncodePng(Screen.Capture()));

    /// <summary>
    /// The game turns away a level with nothing to play, and a stage test's level may have nothing of its own: it is given
    /// a beat long after any test has ended, on a row that it need not have.
    /// </summary>
    private const string BeatPastTheEnd = """{ "bar": 9999, "beat": 1, "type": "AddClassicBeat", "row": 0 }""";

    /// <summary>Starts a level without rows, in rooms of plain colours. Events and decorations may use single quotes.</summary>
    protected void Play(
        string events, string decorations = "", string rows = "", bool twoPlayers = false, SteppingOptions? options = null)
    {
        var level = new TestLevel(events.Replace('\'', '"') + "\n" + BeatPastTheEnd)
        {
            Decorations = decorations.Replace('\'', '"'),
            Rows = rows,
            Folder = Folder,
        };
        Game = TestGame.Play(level, twoPlayers: twoPlayers, options: options);
        foreach ((CVRoom room, Color color) in Rooms.Zip(RoomColors))
            room.camera.BackgroundColor = color;
    }

    /// <summary>Runs until just after a beat shows. By the second bar the level's opening is over.</summary>
    protected void After(double beat, int bar = 2) => Game.At(bar, beat, offset: CVCalibration.calibration_v + 0.05);

    /// <summary>Puts a picture into the level's folder.</summary>
    protected void Paint(string name, int width, int height, Func<int, int, Color> colorAt)
    {
        Pixel[] pixels = [.. Enumerable.Range(0, width * height).Select(i => (Pixel)colorAt(i % width, i / width))];
        File.WriteAllBytes(Path.Combine(Folder, name), Pictures.EncodePng(new Texture(width, height, pixels)));
    }
}
