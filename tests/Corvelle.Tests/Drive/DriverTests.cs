using System.Diagnostics;
using System.Text.Json;
using Corvelle.Drive;

namespace Corvelle.Tests.Drive;

public class DriverTests
{
    private readonly StringWriter output = new();
    private readonly StringWriter error = new();

    public DriverTests()
    {
        SceneLoader.Register("Echo", () => new Node("Echo").Add<InputEcho>());
        SceneLoader.Register("Broken", () => throw new InvalidOperationException("two\nlines"));
    }

    private int Play(string script, params string[] options) =>
        CommandLine.Run(["play", .. options, "-"], new Terminal(new StringReader(script), output, error));

    [Theory]
    [InlineData("# nothing\n\nwait 0.1 # a little", 0, "")]
    [InlineData("scene Broken", 1, "InvalidOperationException: two lines")]
    [InlineData("until log never", 1, "Line 1 (until log never): Waited 600 s")]
    [InlineData("wait 0\ndance", 2, "Line 2 (dance)")]
    [InlineData("scene Nowhere", 2, "Nowhere")]
    [InlineData("key 5", 2, "Alpha5")]
    [InlineData("wait NaN", 2, "not a number")]
    [InlineData("click 1", 2, "missing")]
    [InlineData("wait 1 2", 2, "not expected")]
    public void TheExitStatusTellsWhatWentWrong(string script, int status, string complaint)
    {
        Assert.Equal(status, Play(script, "--fps", "2"));
        Assert.Contains(complaint, error.ToString());
    }

    [Fact]
    public void InputReachesTheGameAndStateReportsIt()
    {
        string script = """
            scene Echo
            down LeftShift
            key alpha1
            type a#b \#c # comment
            click 10 20 right
            wheel -2
            pad 1 A
            until log keys
            state
            """;

        Assert.Equal(0, Play(script, "--size", "100x50"));

        Assert.Contains("keys True True, text a#b #c, right click at 10.5 29.5, wheel -2, pad True", error.ToString());
        Assert.Equal("Echo", JsonDocument.Parse(output.ToString()).RootElement.GetProperty("scene").GetString());
    }

    [Fact]
    public void AShotShowsTheSceneAtTheWindowsSize()
    {
        string path = Path.Combine(TestScope.TempFolder(), "new folder", "shot.png");
        SceneLoader.Register("Red", () => new Node("Camera").Add(new Camera { BackgroundColor = new Color(1, 0, 0) }));

        Assert.Equal(0, Play($"scene Red\nshot {path}", "--size", "352x198"));

        Texture picture = Pictures.Decode(File.ReadAllBytes(path)).Texture!;
        Assert.Equal((352, 198, new Pixel(255, 0, 0)), (picture.Width, picture.Height, picture.GetPixel(9, 9)));
    }

    [Fact]
    public void TheRecordingIsAsLongAsTheRun()
    {
        string path = Path.Combine(TestScope.TempFolder(), "mix.wav");

        Assert.Equal(0, Play("wait 1", "--wav", path, "--fps", "50"));

        // The first frame and the one that quits come on top of the script's second.
        using var sox = Process.Start(new ProcessStartInfo("sox", ["--info", path])
        {
            RedirectStandardOutput = true,
        })!;
        string description = sox.StandardOutput.ReadToEnd();
        Assert.Contains($"= {52 * 960} samples", description);
        Assert.Contains("32-bit Floating Point", description);
    }

    [Fact]
    public void InputAfterApproachingATimeLandsExactlyOnIt()
    {
        var game = TestGame.StartIn(() => new Node("Echo").Add<InputEcho>());

        Assert.True(game.Approach(() => 1.23456));
        game.Press(Key.Space);

        Assert.Equal(1.23456, SceneLoader.Find<InputEcho>()!.PressTime, 1e-12);
        Assert.False(game.Approach(() => 1.0));
    }

    private sealed class InputEcho : Component
    {
        public double PressTime { get; private set; }

        protected override void OnUpdate()
        {
            if (!Keyboard.AnyPressed)
                return;

            PressTime = Clock.Audio;
            string click = Mouse.Pressed(MouseButton.Right) ? "right click" : "no click";
            Log.Info($"keys {Keyboard.Shift} {Keyboard.Pressed(Key.Alpha1)}, text {TextInput.Typed}, "
                + $"{click} at {Mouse.Position.X} {Mouse.Position.Y}, wheel {Mouse.Wheel.Y}, "
                + $"pad {Gamepads.Find(1)?.Pressed(PadButton.South)}");
        }
    }
}
