/*
 * Checks the camera filters of a room by comparing captured frames, and checks that the bloom pass
 * leaves its source texture with the caller. Each filter is switched on alone over one painted
 * scene, captured, switched off and compared with the plain frame. Once all are captured, they are
 * laid out on a contact sheet and then compared with one another, so two filters that look alike
 * fail as well as one that does nothing.
 */
using Corvelle.Effects;
using Corvelle.Events;
using Corvelle.Stages;

namespace Corvelle.Tests;

public class FilterTests : StageTest
{
    private const int Columns = 6;

    /// <summary>Each preset that is a filter on the room's camera, with numbers that a level might give it.</summary>
    private static readonly (CVThemeFX Fx, float X, float Y, float Intensity)[] Filters =
    [
        (CVThemeFX.ScreenScroll, 0, 0, 1), (CVThemeFX.ScreenScrollX, 0, 0, 1), (CVThemeFX.ScreenScrollSansVHS, 0, 0, 1),
        (CVThemeFX.ScreenScrollXSansVHS, 0, 0, 1), (CVThemeFX.CustomScreenScroll, 5, 2, 1), (CVThemeFX.VHS, 0, 0, 1),
        (CVThemeFX.Rain, 0, 0, 1), (CVThemeFX.Bloom, 0, 0, 1), (CVThemeFX.OrangeBloom, 0, 0, 1), (CVThemeFX.BlueBloom, 0, 0, 1),
        (CVThemeFX.TileN, 2, 2, 1), (CVThemeFX.BlackAndWhite, 0, 0, 1), (CVThemeFX.Sepia, 0, 0, 1), (CVThemeFX.JPEG, 0, 0, 1),
        (CVThemeFX.Mosaic, 0, 0, 1), (CVThemeFX.ScreenWaves, 0, 0, 1), (CVThemeFX.Funk, 0, 0, 1), (CVThemeFX.Grain, 0, 0, 1),
        (CVThemeFX.Blizzard, 0, 0, 1), (CVThemeFX.Drawing, 0, 0, 1), (CVThemeFX.Aberration, 0, 0, 1),
        (CVThemeFX.HueShift, 0, 0, 0.3f), (CVThemeFX.Blur, 0, 0, 2), (CVThemeFX.RadialBlur, 0, 0, 1), (CVThemeFX.Dots, 0, 0, 1),
        (CVThemeFX.Brightness, 0, 0, 1.5f), (CVThemeFX.Contrast, 0, 0, 1.8f), (CVThemeFX.Saturation, 0, 0, 2.5f),
        (CVThemeFX.Fisheye, 0, 0, 1), (CVThemeFX.HeatDistortion, 0, 0, 1), (CVThemeFX.Pixelate, 4, 2, 1),
        (CVThemeFX.Scanlines, 0, 0, 1), (CVThemeFX.VHSRewind, 0, 0, 1),
    ];

    [Fact]
    public void EveryFilterChangesTheFrameInItsOwnWayAndGoesWhenSwitchedOff()
    {
        Paint("scene.png", (int)Stage.Width, (int)Stage.Height, Scene);
        Play("", "{'row':0,'id':'scene','filename':'scene.png'}", options: new SteppingOptions { Width = 1056, Height = 594 });
        After(1);
        // The bloom numbers are set on the room itself, before the plain frame is taken, so that
        // capture also shows that they change nothing noticeable while no filter is on.
        CVRoom room = Rooms[0];
        (room.bloomThreshold, room.bloomIntensity, room.bloomTint) = (0.5f, 1.5f, Color.White);
        Texture plain = Screen.Capture();

        // The plain frame sits at index 0, so the comparison below also proves that each filter
        // changes the picture.
        List<(string Name, Texture Picture)> shots = [("plain", plain)];
        foreach ((CVThemeFX fx, float x, float y, float intensity) in Filters)
        {
            room.AddThemeFX(fx, x, y, intensity, duration: 0);
            Game.Wait(0.5);
            shots.Add((fx.ToString(), Screen.Capture()));

            // Switched off before the next one is added, or the filters would pile up and the
            // captures would no longer show one filter each.
            room.DisableThemeFX(fx);
            Game.Wait(0.05);
            Assert.True(Difference(plain, Screen.Capture()) < 0.002f, $"{fx} stays after it is switched off.");
        }

        // Made before the comparisons, so a failure still leaves a sheet to look at. It moves the
        // game to another scene, so the room must not be used after it.
        KeepSheet(shots);
        // Each picture is compared only with those before it, which covers each pair once: 33
        // filters and the plain frame make 561 pairs.
        foreach (((string name, Texture picture), int i) in shots.Select((shot, i) => (shot, i)).Skip(1))
        {
            foreach ((string other, Texture seen) in shots.Take(i))
                Assert.True(Difference(picture, seen) > 0.01f, $"{name} looks like {other}: {Difference(picture, seen)}.");
        }
    }

    [Fact]
    public void TheBloomBlursASmoothPictureWhereItLiesAndLeavesItToItsOwner()
    {
        Play("");
        VideoBloom bloom = Rooms[0].camBloom;
        // Rented here and not given back, so it belongs to this test throughout the blit.
        RenderTexture bright = RenderTexture.Rent(8, 8, TextureFormat.HalfFloats, Engine.Graphics.TextureFilter.Bilinear);
        var blurred = new RenderTexture(8, 8, TextureFormat.HalfFloats);

        // Enough radius for several steps, each of which rents a picture of the same kind and gives it back.
        bloom.BloomBlit(bright, blurred, null, 40, 40);

        // Asks for the same size and format again. Had the blit given the caller's texture back,
        // it could be handed out here while still in use. Several are rented because the blit's
        // own returned pictures may come first.
        RenderTexture[] rented = [.. Enumerable.Range(0, 4).Select(_ => RenderTexture.Rent(8, 8, TextureFormat.HalfFloats))];
        Assert.DoesNotContain(bright, rented);
    }

    /// <summary>Colours that change across the picture, lines for blurs and edges to find, and a bright disc to bloom.</summary>
    private static Color Scene(int x, int y)
    {
        // The order of these cases decides what lies on top: the disc covers the lines, and so
        // does the yellow patch. The centre is the middle of a stage of 352 by 198.
        if (Vector2.Distance(new Vector2(x, y), new Vector2(176, 99)) < 30)
            return Color.White;

        if (x is >= 40 and < 90 && y is >= 130 and < 170)
            return Color.Yellow;

        // Upright lines are 4 wide every 32 pixels and level ones 3 high every 40, so x = 33 is
        // black and x = 36 is not, unless y falls on a line.
        if (x % 32 < 4 || y % 40 < 3)
            return Color.Black;

        return new Color(x / Stage.Width, y / Stage.Height * 0.8f, 1 - x / Stage.Width);
    }

    /// <summary>Lays the pictures out in a labelled grid, in a scene of its own, and keeps a picture of it.</summary>
    private void KeepSheet(List<(string Name, Texture Picture)> shots)
    {
        const float Scale = 0.5f, Label = 48;
        // All cells take the size of the first picture. A capture of 1056 by 594 gives 528 + 4 by
        // 297 + 48, so 532 by 345.
        Vector2 cell = new Vector2(shots[0].Picture.Width, shots[0].Picture.Height) * Scale + new Vector2(4, Label);
        // Rounds up, so that a part-filled last row counts: 34 pictures in 6 columns give 39 / 6 =
        // 6 rows.
        int rows = (shots.Count + Columns - 1) / Columns;
        SceneLoader.Register("Sheet", () =>
        {
            // The grid runs right and down from the origin, so its middle has a positive x and a
            // negative y. Half the grid's height plus a margin of 8 fits all the rows into view.
            var camera = new Node("Camera") { LocalPosition = new(cell.X * Columns / 2, -cell.Y * rows / 2, -200) }.Add<Camera>();
            (camera.OrthographicSize, camera.BackgroundColor, camera.ClearMode) = (cell.Y * rows / 2 + 8, Color.Black, ClearMode.Color);
            foreach (((string name, Texture picture), int i) in shots.Select((shot, i) => (shot, i)))
            {
                // Integer division picks the row: picture 8 goes to column 2 of row 1, at (1064,
                // -345) with cells of 532 by 345.
                var corner = new Vector2(i % Columns * cell.X, -(i / Columns) * cell.Y);
                // Positioned by its centre, below the strip kept for the label at the top of the
                // cell.
                new Node(name) { LocalPosition = new(corner.X + cell.X / 2, corner.Y - Label - (cell.Y - Label) / 2, 0), LocalScale = new(Scale) }
                    .Add(new SpriteRenderer { Sprite = new Sprite(picture) });
                new Node("Label") { LocalPosition = new(corner.X + 4, corner.Y - Label / 2, 0) }.AddText(name, anchor: Anchor.MiddleLeft).Sized(40);
            }
        });
        // Registering only stores the builder under its name. The scene has to be entered and
        // given time to draw before the picture is kept.
        Game.GoTo("Sheet");
        Game.Wait(0.1);
        Keep("filters-contact-sheet");
    }
}
