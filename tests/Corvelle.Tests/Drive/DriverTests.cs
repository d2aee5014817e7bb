/*
 * Plays short scripts and checks what comes back: exit status, log and complaints on the error
 * writer, JSON from "state" on the output writer, and files written. Scripts go through
 * CommandLine.Run, or to a TestGame where the test needs the scene's own objects afterwards. The
 * constructor registers scenes before a script can name them, and the echo components turn input
 * into log lines, which show what reached the game.
 */
using System.Diagnostics;
using System.Text.Json;
using Corvelle.Core;
using Corvelle.Drive;

namespace Corvelle.Tests.Drive;

public class DriverTests
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so both writers hold the text of one case
    /// alone.
    /// </summary>
    private readonly StringWriter output = new();
    private readonly StringWriter error = new();

    public DriverTests()
    {
        SceneLoader.Register("Echo", () => new Node("Echo").Add<InputEcho>());
        SceneLoader.Register("Hold", () => new Node("Hold").Add<ButtonEcho>());
        // The line break in the message is deliberate: the complaint has to come out on one line,
        // as "two lines".
        SceneLoader.Register("Broken", () => throw new InvalidOperationException("two\nlines"));
        SceneLoader.Register("Flood", () =>
        {
            // Past the log's bound by a few lines, then one more that the script waits for.
            string line = new('x', 1 << 20);
            // With q whole lines fitting in the bound, this logs q + 3, so the bound is passed by
            // more than two lines whatever the division drops.
            for (long i = 0; i <= LogFile.MaxCharacters / line.Length + 2; i++)
                Log.Warning(line);
            Log.Info("flood done");
        });
        SceneLoader.Register("Calendar", () =>
            Log.Info($"today {Clock.Now:yyyy-MM-dd HH:mm}, debug {DebugSettings.instance.Debug}, [{string.Join(' ', App.Arguments)}]"));
    }

    /// <summary>
    /// The final "-" makes the command read its script from the terminal's reader, so options have
    /// to come before it.
    /// </summary>
    private int Play(string script, params string[] options) =>
        CommandLine.Run(["play", .. options, "-"], new Terminal(new StringReader(script), output, error));

    /// <summary>
    /// Status 1 is for a run that failed, 2 for a script that could not be understood. At 2 frames
    /// a second, the 600 s that "until" waits come to only some 1200 frames.
    /// </summary>
    [Theory]
    [InlineData("# nothing\n\nwait 0.1 # a little", 0, "")]
    [InlineData("scene Broken", 1, "InvalidOperationException: two lines")]
    [InlineData("until log never", 1, "Line 1 (until log never): Waited 600 s")]
    [InlineData("wait 0\ndance", 2, "Line 2 (dance)")]
    [InlineData("scene Nowhere", 2, "Nowhere")]
    [InlineData("level nowhere/main.cvlevel", 1, "cannot be played")]
    [InlineData("level Ward speed fast", 2, "not a number")]
    [InlineData("key 5", 2, "Alpha5")]
    [InlineData("wait NaN", 2, "not a number")]
    [InlineData("click 1", 2, "missing")]
    [InlineData("wait 1 2", 2, "not expected")]
    public void TheExitStatusTellsWhatWentWrong(string script, int status, string complaint)
    {
        Assert.Equal(status, Play(script, "--fps", "2"));
        Assert.Contains(complaint, error.ToString());
    }

    /// <summary>
    /// A date without a time means noon. The game is given "--debug" whether it stands before the
    /// script or after "--", but "--date" is not passed on.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--date", "2024-11-06", "-" }, "today 2024-11-06 12:00, debug False, []")]
    [InlineData(new[] { "--date", "2025-11-03T23:30", "--debug", "-" }, "today 2025-11-03 23:30, debug True, [--debug]")]
    [InlineData(new[] { "-", "--", "--debug", "extra" }, "today 2025-03-12 12:00, debug True, [--debug extra]")]
    public void TheCalendarAndTheGamesCommandLineCanBeGiven(string[] arguments, string logged)
    {
        int status = CommandLine.Run(["play", .. arguments], new Terminal(new StringReader("scene Calendar"), output, error));

        Assert.Equal(0, status);
        Assert.Contains(logged, error.ToString());
    }

    [Fact]
    public void TheLogOnStandardErrorStopsWhereTheGamesFileDoes_WhileTheScriptStillSeesEveryLine()
    {
        var counted = new CountingWriter();
        int status = CommandLine.Run(["play", "-"], new Terminal(new StringReader("scene Flood\nuntil log flood done"), output, counted));

        // Status 0 shows that "until log" met "flood done", although that line came after standard
        // error had been closed off.
        Assert.Equal(0, status);
        // The line that passes the bound is written whole, then the closing line, then nothing.
        Assert.InRange(counted.characters, LogFile.MaxCharacters, LogFile.MaxCharacters + (1 << 20) + 100);
        Assert.StartsWith("The log stops here", counted.last, StringComparison.Ordinal);
        Assert.Equal(1, counted.closings);
    }

    [Fact]
    public void ADateThatIsNoneIsABadCommand()
    {
        // The script alone would end with 0, so the 2 can only come from month 13.
        Assert.Equal(2, Play("wait 0", "--date", "2024-13-01"));
        Assert.Contains("is not a date", error.ToString());
    }

    [Fact]
    public void InputReachesTheGameAndStateReportsIt()
    {
        // A # inside a word is plain text, one that starts a word needs the backslash, and one
        // standing alone begins a comment.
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

        // One log line holds all the input, so these commands must land in the same frame. The
        // click is at the pixel's centre with y counted from the bottom: 50 - 20 - 0.5 = 29.5.
        Assert.Contains("keys True True, text a#b #c, right click at 10.5 29.5, wheel -2, pad True", error.ToString());
        Assert.Equal("Echo", JsonDocument.Parse(output.ToString()).RootElement.GetProperty("scene").GetString());
    }

    [Fact]
    public void AShotShowsTheSceneAtTheWindowsSize()
    {
        // Only the outer folder exists, so "shot" has to make "new folder" itself.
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
        // A frame at 50 a second is 960 samples, and the script's second is 50 frames; with the
        // two extra that makes 52.
        Assert.Contains($"= {52 * 960} samples", description);
        Assert.Contains("32-bit Floating Point", description);
    }

    /// <summary>
    /// Neither rate may show in the result: at 7 frames a second a frame lasts 143 ms, yet the
    /// times must agree to five decimals.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(120)]
    public void PressesLandExactlyOnTheirBeatsAcrossATempoChange(double fps)
    {
        var game = TestGame.StartIn(
            () =>
            {
                scrGameManager.Create();
                new Node("Scene").Add<SongScene>().Node.Add<InputEcho>();
            },
            new SteppingOptions { FramesPerSecond = fps });

        // "at" takes a bar, a beat and an optional offset in seconds. B and C share a moment but
        // must be seen as two presses.
        game.Run(
            """
            at 1 1
            key A
            at 1 3.5 -0.013
            key B
            at 1 3.5 -0.013
            key C
            at 2 8
            at 2 8.5
            key D
            state
            at 2 8 0.6
            key E
            """,
            output);

        // Twelve beats of 0.6 s, and from there on beats of 0.3 s.
        List<double> times = SceneLoader.Find<InputEcho>()!.PressTimes;
        // Times count from the first press. Bar 1 beat 3.5 is 2.5 × 0.6 - 0.013 = 1.487; bar 2
        // beat 8.5 is 7.2 + 3.5 × 0.3 = 8.25; beat 8 plus 0.6 s is 8.1 + 0.6 = 8.7.
        Assert.Equal([0, 1.487, 1.487, 8.25, 8.7], times.Select(time => Math.Round(time - times[0], 5)));
        JsonElement state = JsonDocument.Parse(output.ToString()).RootElement;
        Assert.Equal((2, 200), (state.GetProperty("bar").GetInt32(), state.GetProperty("bpm").GetInt32()));
    }

    private sealed class SongScene : scnBase
    {
        public override void OnPreBar()
        {
            // The 4 counts from zero: the new tempo starts at the script's beat 5, twelve beats
            // after the first.
            if (conductor.barNumber == 2)
                conductor.AddBPMChange(4, 200);
        }

        protected override void OnStart()
        {
            base.OnStart();
            conductor.SetBPM(100);
            conductor.PlayNoSong();
        }
    }

    [Fact]
    public void AButtonPressedAndReleasedApartHoldsThroughTheFramesBetween()
    {
        string script = """
            scene Hold
            move 10 20
            press
            wait 0.1
            move 30 20
            wait 0.1
            release right
            release
            wait 0.1
            """;

        Assert.Equal(0, Play(script, "--size", "100x50"));

        // The two lines must be neighbours, so a button that let go and was held again in between
        // would fail the test.
        Assert.Contains("left held True at 10.5, left held False at 30.5", error.ToString().ReplaceLineEndings(", "));
    }

    private sealed class ButtonEcho : Component
    {
        private bool held;

        protected override void OnUpdate()
        {
            if (Mouse.Held(MouseButton.Left) == held)
                return;

            held = !held;
            Log.Info($"left held {held} at {Mouse.Position.X}");
        }
    }

    private sealed class InputEcho : Component
    {
        public List<double> PressTimes { get; } = [];

        protected override void OnUpdate()
        {
            // Only a key press triggers an entry; mouse, wheel and pad are read as they stand in
            // that same update. Two keys in one update would add one time, not two.
            if (!Keyboard.AnyPressed)
                return;

            PressTimes.Add(Clock.Audio);
            string click = Mouse.Pressed(MouseButton.Right) ? "right click" : "no click";
            Log.Info($"keys {Keyboard.Shift} {Keyboard.Pressed(Key.Alpha1)}, text {TextInput.Typed}, "
                + $"{click} at {Mouse.Position.X} {Mouse.Position.Y}, wheel {Mouse.Wheel.Y}, "
                + $"pad {Gamepads.Find(1)?.Pressed(PadButton.South)}");
        }
    }
}
