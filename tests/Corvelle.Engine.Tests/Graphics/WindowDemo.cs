using System.Globalization;
using Corvelle.Engine.Backends;

namespace Corvelle.Engine.Tests;

/// <summary>
/// The program that <see cref="RealWindowTests"/> start. It shows sprites through a render texture and an inverting effect in two
/// windows, acts on a few keys, and prints a line once the result of each is on the screen.
/// </summary>
internal sealed class WindowDemo : Component
{
    public const string Title = "Window demo";
    public const string SecondTitle = "Second window";

    private OsWindow second = null!;
    private bool hasRefusedToQuit;

    public static int Main(string[] arguments)
    {
        if (arguments is [LeaveContextCurrent])
            return EndAThreadWhoseContextWasClosedElsewhere();
        if (arguments is [HidePointer])
            Mouse.CursorVisible = false;
        if (arguments is [SlowFrames])
            isSlow = true;

        Log.Written += entry => Console.Error.WriteLine(entry.Exception?.ToString() ?? entry.Message);
        return DesktopHost.Run(Title, arguments, () => new Node("Demo").Add<WindowDemo>());
    }

    /// <summary>The argument that runs <see cref="EndAThreadWhoseContextWasClosedElsewhere"/> instead of the demo.</summary>
    public const string LeaveContextCurrent = "--leave-context-current";

    /// <summary>
    /// The argument that runs the demo at a few frames a second, each press of the space bar reported with how long
    /// before its frame began it was stamped.
    /// </summary>
    public const string SlowFrames = "--slow-frames";

    public const int SlowFrameRate = 10;

    private static bool isSlow;

    /// <summary>The argument that hides the pointer before the window opens.</summary>
    public const string HidePointer = "--hide-pointer";

    /// <summary>
    /// Makes a context current on a thread, closes it from another, and lets the first thread end, as happens when a test's
    /// drawing moves between threads.
    /// </summary>
    private static int EndAThreadWhoseContextWasClosedElsewhere()
    {
        GlContext? context = null;
        using var made = new ManualResetEventSlim();
        using var closed = new ManualResetEventSlim();
        var user = new Thread(() =>
        {
            context = GlContext.CreateOffscreen();
            context.MakeCurrent();
            made.Set();
            closed.Wait();
        });
        user.Start();
        made.Wait();
        context!.Dispose();
        closed.Set();
        user.Join();
        return 0;
    }

    protected override void OnCreate()
    {
        if (isSlow)
            Screen.TargetFrameRate = SlowFrameRate;

        Screen.SetResolution(200, 100);
        var picture = new RenderTexture(2, 2);
        Camera room = new Node("Room camera") { LocalX = 3000 }
            .Add(new Camera { Target = picture, OrthographicSize = 1, Depth = -1 });
        var invert = new Shader("Invert", "void main() { fragColor = vec4(1.0 - texture(_MainTex, uv).rgb, 1.0); }");
        room.Node.Add(new MaterialEffect { Material = new Material(invert) });
        room.Node.AddChild("Top", y: 0.5f).Add(new SpriteRenderer { Sprite = new Sprite(DrawingTest.Paint("RG")) });
        room.Node.AddChild("Bottom", -0.5f, -0.5f).Add(new SpriteRenderer { Sprite = Sprite.White, Color = Color.Blue });

        new Node("Camera").Add(new Camera { OrthographicSize = 1, FixedAspect = 1 });
        new Node("Room").Add(new SpriteRenderer { Sprite = new Sprite(picture) });

        var place = new PixelRect(20, 40, 80, 80);
        second = Screen.OpenWindow(new WindowOptions(SecondTitle, place) { HasFrame = false, Transparent = true });
        second.Texture = picture;
        second.SetIcon(Texture.White);
        second.CloseRequested += second.Dispose;
        Report("ready");
    }

    protected internal override void OnUpdate()
    {
        if (Keyboard.Pressed(Key.Space))
        {
            double before = (Clock.RealTime - Keyboard.ChangeTime(Key.Space)) * 1000;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"stamped {before:0.0} ms before its frame"));
        }


        if (Keyboard.Pressed(Key.M))
        {
            (second.Bounds, second.Title) = (new PixelRect(500, 300, 120, 60), "Moved");
            Report("moved");
        }

        if (Keyboard.Pressed(Key.F))
            Screen.SetResolution(200, 100, Screen.IsFullScreen ? ScreenMode.Windowed : ScreenMode.FullScreenWindow);
        if (Keyboard.Pressed(Key.H))
        {
            Mouse.CursorVisible = false;
            Screen.OpenWindow(new WindowOptions("Late window", new PixelRect(600, 60, 80, 80)) { HasFrame = false }).Texture = Texture.White;
            Report("hidden");
        }

        if (Keyboard.Pressed(Key.S))
            Report($"screen {Screen.Width}x{Screen.Height} {Screen.Mode}, {Screen.ExtraWindows.Count} more");
        if (Mouse.Pressed(MouseButton.Left))
            Report($"click {Mouse.Position.X:0},{Mouse.Position.Y:0}");
    }

    protected internal override bool MayQuit()
    {
        if (hasRefusedToQuit)
            return true;

        hasRefusedToQuit = true;
        Report("refused to quit");
        return false;
    }

    private void Report(string line)
    {
        StartRoutine(Steps());

        IEnumerable<Wait> Steps()
        {
            yield return Wait.Frames(3);
            Console.WriteLine(line);
        }
    }
}
