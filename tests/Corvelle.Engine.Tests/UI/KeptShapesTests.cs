/*
 * Compares whole pictures of a small screen to show that reused drawing never hides a change. A
 * case builds a Shown, photographs it, applies one entry of Change, and photographs it again. It
 * then hides that screen, builds another, applies the same entry and expects identical pixels. Two
 * further tests cover a canvas in the world seen by a moving camera, and content that lies out of
 * sight.
 */
using Corvelle.Testing;

namespace Corvelle.Engine.Tests.UI;

/// <summary>
/// Graphics draw again what they drew last while nothing it came from has changed. Each change must show at once, just as a
/// screen built afresh with the change shows it.
/// </summary>
public class KeptShapesTests
{
    /// <summary>
    /// The sprite and texture cases swap one of these two for the other, so their pictures have to
    /// differ.
    /// </summary>
    private static readonly Texture Bricks = DrawingTest.Paint("RG/BY");
    private static readonly Texture Stripes = DrawingTest.Paint("CM/CM");

    private readonly SteppedHost host = TestScope.Own(SteppedHost.Start());

    public static TheoryData<string> Changes => [.. Change.Keys];

    /// <summary>
    /// Each entry is run on a screen that has been drawn and on one that has not, and must leave
    /// both in the same state. It must also alter the picture, since the test checks for that.
    /// </summary>
    private static readonly Dictionary<string, Action<Shown>> Change = new()
    {
        ["text"] = shown => shown.Label.Text = "Xo",
        ["text's style"] = shown => shown.Label.Style = shown.Label.Style with { Size = 16 },
        ["text's colour"] = shown => shown.Label.Color = Color.Red,
        ["picture's colour"] = shown => shown.Tiles.Color = Color.Green,
        ["alpha"] = shown => shown.Tiles.Alpha = 0.5f,
        ["tint"] = shown => shown.Tiles.Tint = Color.Blue,
        ["fade of a group"] = shown => shown.Group.Alpha = 0.25f,
        ["position"] = shown => shown.Panel.AnchoredPosition = new Vector2(7, 3),
        ["size"] = shown => shown.Picture.Box.Size = new Vector2(14, 6),
        ["sprite"] = shown => shown.Tiles.Sprite = new Sprite(Stripes),
        ["fill"] = shown => shown.Tiles.FillAmount = 0.5f,
        ["fill's axis"] = shown => shown.Bar.FillAxis = Axis.Vertical,
        ["mode"] = shown => shown.Tiles.Mode = ImageMode.Stretch,
        ["material's colour"] = shown => shown.Material.Color = Color.Cyan,
        ["material"] = shown => shown.Tiles.Material = new Material { Color = Color.Yellow },
        ["picture's texture"] = shown => shown.Picture.Texture = Stripes,
        ["picture's part"] = shown => shown.Picture.Uv = new Rect(0.5f, 0, 0.5f, 1),
        ["layout"] = shown => shown.First.Prefer(width: 12),
        ["hidden"] = shown => shown.Label.Enabled = false,
        ["outlined"] = shown => shown.Label.Node.Add(new OutlineEffect { Color = Color.Magenta }),
        ["canvas's scale"] = shown => shown.Canvas.FixedScale = 2,
        ["window's size"] = _ => Screen.SetResolution(130, 70),
        ["moved out of sight and back"] = shown =>
        {
            // At a scale of 1, 500 units is far above the 60-pixel window. The capture between the
            // moves reads the screen while the panel is away; without it, only the second move
            // would count. The panel returns to a new place, so the picture differs from the
            // first.
            shown.Panel.AnchoredPosition = new Vector2(0, 500);
            Screen.Capture();
            shown.Panel.AnchoredPosition = new Vector2(3, -5);
        },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void AChangeShowsAsOnAScreenBuiltWithIt(string change)
    {
        Screen.SetResolution(100, 60);
        Shown kept = Shown.Build();
        Pixel[] before = Shot();
        // A second picture with nothing changed must be the same, or a later difference could not
        // be put down to the change.
        Assert.Equal(before, Shot());

        Change[change](kept);
        Pixel[] changed = Shot();
        Assert.NotEqual(before, changed);

        // The kept screen must be hidden first, or both would appear in the comparison picture.
        kept.Canvas.Node.Active = false;
        Shown fresh = Shown.Build();
        // The change is applied before the fresh screen's first Shot, so what is drawn there comes
        // from the changed state.
        Change[change](fresh);
        Assert.Equal(Shot(), changed);
    }

    [Fact]
    public void AStageCanvasFollowsTheCameraThatLooksAtIt()
    {
        Screen.SetResolution(100, 60);
        Node camera = new("Camera") { LocalPosition = (Screen.Size / 2).WithZ(-10) };
        // The camera's size is half the window's height, so one world unit covers one pixel.
        camera.Add(new Camera { OrthographicSize = Screen.Height / 2f });
        Pixel[] before = OnStage();
        // A move by parts of a pixel shifts where letters have to snap, so shapes kept from the
        // old view would be wrong.
        camera.LocalPosition += new Vector3(0.5f, 0.25f, 0);
        Pixel[] kept = Shot();

        Assert.NotEqual(before, kept);
        // The kept picture is already taken at this point, because OnStage hides the canvas it
        // shows.
        Assert.Equal(OnStage(), kept);
    }

    /// <summary>A text on a canvas on the stage, alone there, whose letters keep to the pixels of the camera's view.</summary>
    private Pixel[] OnStage()
    {
        foreach (Canvas other in SceneLoader.FindAll<Canvas>())
            other.Node.Active = false;
        Canvas canvas = Canvas.InWorld("Stage", new Vector2(60, 30));
        // The fractions put the canvas between pixels, which makes the snapping matter.
        canvas.Node.LocalPosition = new Vector3(50.3f, 30.6f, 0);
        canvas.Box.AddLabel("Ab", Anchor.MiddleCenter, Color.White);
        return Shot();
    }

    [Fact]
    public void WhatLiesOutOfSightIsNotDrawnAgain()
    {
        Screen.SetResolution(100, 60);
        Shown shown = Shown.Build();
        shown.Panel.AnchoredPosition = new Vector2(0, 500);
        var calls = new List<DrawCallRecord>();
        // Listening starts before the first picture, so the vertices drawn right after the panel
        // moves away are counted.
        Rendering.DrawCallListener = (in DrawCallRecord call) => calls.Add(call);
        Shot();
        int drawnOnce = calls.Sum(call => call.Vertices);
        calls.Clear();
        Shot();

        // The first frame must draw something; otherwise the zero below could merely mean that no
        // calls were heard.
        Assert.True(drawnOnce > 0);
        Assert.Equal(0, calls.Sum(call => call.Vertices));
    }

    /// <summary>
    /// Steps a frame so that pending changes are laid out and drawn, then copies the pixels so that
    /// later frames can't alter them. It also checks the log for errors, which this class must do
    /// itself because it doesn't derive from InterfaceTest.
    /// </summary>
    private Pixel[] Shot()
    {
        host.Step();
        Pixel[] pixels = Screen.Capture().Pixels.ToArray();
        Assert.DoesNotContain(host.Logged, entry => entry.Level >= LogLevel.Error);
        return pixels;
    }

    /// <summary>
    /// Holds the parts of one built screen that the changes reach for.
    /// </summary>
    private sealed record Shown(
        Canvas Canvas, RectNode Panel, RectNode First, Image Tiles, Image Bar, Label Label, TextureImage Picture,
        CanvasGroup Group, Material Material)
    {
        public static Shown Build()
        {
            Canvas canvas = Canvas.Overlay("Kept");
            // One unit is one pixel here, so the 60 by 40 panel fits in the 100 by 60 window with
            // room to be moved.
            canvas.FixedScale = 1;
            RectNode panel = canvas.Box.AddRect("Panel").Place(Anchor.MiddleCenter, -4, 2, 60, 40);
            CanvasGroup group = panel.Add(new CanvasGroup());
            RectNode row = panel.AddRow(spacing: 2).Place(Anchor.LowerLeft, 0, 0, 60, 12);
            // The first image is 6 wide and the gap is 2, so the tiles start at 8. Widening it to
            // 12 pushes them to 14, which is how the layout case shows.
            RectNode first = row.AddImage(Color.White).Prefer(width: 6).Box;
            // The tiles have a material of their own, so recolouring it leaves the other graphics
            // alone.
            var material = new Material();
            Image tiles = row.AddImage(new Sprite(Bricks)).Prefer(width: 10);
            (tiles.Mode, tiles.Material) = (ImageMode.Tile, material);
            Image bar = panel.AddImage(Color.Red).Place(Anchor.UpperLeft, 0, 0, 20, 8);
            // Half filled, the 20 by 8 bar shows 10 by 8 across or 20 by 4 upwards. A full bar
            // would look the same on either axis.
            bar.FillAmount = 0.5f;
            Label label = panel.AddLabel("Ab", Anchor.UpperRight, Color.White).Place(Anchor.UpperRight, 0, 0, 30, 12);
            TextureImage picture = panel.AddTexture(Bricks).Place(Anchor.MiddleCenter, 0, 0, 8, 8);
            return new Shown(canvas, panel, first, tiles, bar, label, picture, group, material);
        }
    }
}
