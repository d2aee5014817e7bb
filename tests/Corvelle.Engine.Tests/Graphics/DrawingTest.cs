/*
 * Gives drawing tests a stepped host, a small screen and a camera, and turns letters into pictures
 * and back. A test places sprites, runs a frame through Shot and compares the captured pixels as
 * text. One palette serves both directions, so a picture reads in an assertion as it was written.
 */
namespace Corvelle.Engine.Tests;

/// <summary>A tiny screen whose camera shows one unit a pixel from the origin, and pictures written as rows of letters.</summary>
public abstract class DrawingTest
{
    private static readonly Dictionary<char, Pixel> Palette = new()
    {
        ['.'] = new(0, 0, 0),
        ['R'] = new(255, 0, 0),
        ['G'] = new(0, 255, 0),
        ['B'] = new(0, 0, 255),
        ['Y'] = new(255, 255, 0),
        ['C'] = new(0, 255, 255),
        ['M'] = new(255, 0, 255),
        ['W'] = new(255, 255, 255),
        ['_'] = default,
    };

    protected DrawingTest(int width = 4, int height = 2)
    {
        Host = TestScope.Own(SteppedHost.Start());
        // Set before the camera is made, since NewCamera reads the screen: at 4 by 2 the camera
        // stands at (2, 1) and sees x from 0 to 4.
        Screen.SetResolution(width, height);
        Camera = NewCamera();
    }

    protected SteppedHost Host { get; }

    protected Camera Camera { get; }

    /// <summary>Rows from the top down, separated by slashes.</summary>
    internal static Texture Paint(string picture)
    {
        string[] rows = picture.Split('/');
        // Textures hold the bottom row first, so "RG/B_" is stored as B, _, R, G.
        Pixel[] pixels = [.. Enumerable.Reverse(rows).SelectMany(row => row).Select(letter => Palette[letter])];
        return new Texture(rows[0].Length, rows.Length, pixels);
    }

    internal static string Describe(Texture texture) => string.Join(
        '/',
        texture.Pixels.ToArray().Chunk(texture.Width).Reverse().Select(row => string.Concat(row.Select(Letter))));

    protected static Camera NewCamera(float depth = 0) =>
        new Node("Camera") { LocalPosition = (Screen.Size / 2).WithZ(-10) }
            .Add(new Camera { OrthographicSize = Screen.Height / 2f, Depth = depth });

    protected static SpriteRenderer Place(string picture, float x = 0, float y = 0, Node? parent = null) =>
        Place(Paint(picture), x, y, parent);

    /// <summary>
    /// The zero pivot puts the picture's bottom left corner at x, y, so "G" at x = 1 fills the
    /// second pixel of the bottom row.
    /// </summary>
    protected static SpriteRenderer Place(Texture texture, float x = 0, float y = 0, Node? parent = null) =>
        new Node("Sprite", parent) { LocalXY = new Vector2(x, y) }
            .Add(new SpriteRenderer { Sprite = new Sprite(texture, Vector2.Zero) });

    protected static Material Filter(string body, string declarations = "") =>
        new(new Shader("Test", $"{declarations}\nvoid main() {{ vec4 c = texture(_MainTex, uv) * tint;\n{body}\n}}"));

    /// <summary>Runs a frame and describes the screen.</summary>
    protected string Shot()
    {
        Host.Step();
        string picture = Describe(Screen.Capture());
        // Tests that expect an error step the host and capture the screen themselves.
        Assert.DoesNotContain(Host.Logged, entry => entry.Level is LogLevel.Error or LogLevel.Exception);
        return picture;
    }

    /// <summary>
    /// Only exact matches count: a blended colour outside the palette reads as '?'.
    /// </summary>
    private static char Letter(Pixel pixel) =>
        Palette.Where(pair => pair.Value == pixel).Select(pair => pair.Key).FirstOrDefault('?');
}
