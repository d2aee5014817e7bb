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

    [Fact]
    public void TheCafesDoorOpensAndShutsWithItsBell()
    {
        Play(OneRow, rows: TestLevel.Row(0));
        After(1);
        Show(CVTheme.CoffeeShop);
        CVCoffeeShop cafe = Room.coffeeShop!.Get<CVCoffeeShop>()!;

        Room.CafeDoor(true);
        Game.Wait(0.5);
        Keep("cafe-door-open");
        Assert.Equal(("CoffeeShop_Door_open", 4), (cafe.door.Clip?.Name, cafe.door.Frame));
        Assert.True(cafe.doorbell.IsPlaying);

        Room.CafeDoor(false);
        Game.Wait(0.5);
        Assert.Equal(("CoffeeShop_Door_close", 4, 0), (cafe.door.Clip?.Name, cafe.door.Frame, cafe.doorbell.Frame));
        Assert.False(cafe.doorbell.IsPlaying);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABallIsPitchedBeforeItsBeatAndBattedAwayOnAHit(bool hit)
    {
        Play(
            OneRow.Replace("AddClassicBeat", "AddOneshotBeat").Replace("'bar': 1", "'bar': 3"),
            rows: TestLevel.Row(0, RowType.Oneshot));
        After(1);
        Show(CVTheme.Stadium);
        CVAthleteWard park = Room.stadium!;
        After(1.1, bar: 3);
        BeatOneshot beat = Assert.Single(CVBase.game.beats.OfType<BeatOneshot>());
        park.PrepareBaseballs(3);
        Perspective2DSprite ball = park.baseballDict[beat];
        Assert.False(ball.Node.Active);

        Game.Until(() => CVBase.conductor.HasReachedVisual(beat.chakTimeAbs - 0.2));
        Assert.True(ball.Node.Active);
        Keep(hit ? "baseball-pitched" : "baseball-pitched-miss");
        Vector3 pitched = ball.position;
        Game.Until(() => CVBase.conductor.HasReachedVisual(beat.chakTimeAbs));
        Vector3 atGlove = ball.position;
        Assert.True(atGlove.Z < pitched.Z, $"The ball at {atGlove} should come nearer than {pitched}.");

        park.HitBaseball(hit ? HitType.Hit : HitType.JustMiss, beat);
        Game.Wait(0.2);
        if (!hit)
        {
            Assert.True(ball.position.Z - atGlove.Z < 25, $"A missed ball at {ball.position} stays by the glove.");
            return;
        }

        Keep("baseball-batted");
        Assert.True(ball.position.Y > atGlove.Y + 20, $"A batted ball at {ball.position} should fly up from {atGlove}.");
        Game.Wait(0.5);
        Assert.False(ball.IsAlive());
        Assert.Empty(park.baseballDict);
    }

    [Fact]
    public void AHitBeforeItsPitchBatsTheBallAwayAndThePitchNeverComes()
    {
        Play(
            OneRow.Replace("AddClassicBeat", "AddOneshotBeat").Replace("'bar': 1", "'bar': 3"),
            rows: TestLevel.Row(0, RowType.Oneshot));
        After(1);
        Show(CVTheme.Stadium);
        CVAthleteWard park = Room.stadium!;
        After(1.1, bar: 3);
        BeatOneshot beat = Assert.Single(CVBase.game.beats.OfType<BeatOneshot>());
        park.PrepareBaseballs(3);
        Perspective2DSprite ball = park.baseballDict[beat];

        park.HitBaseball(HitType.Hit, beat);
        Sequence flight = park.sequenceDict[beat];
        Game.Until(() => CVBase.conductor.HasReachedVisual(beat.chakTimeAbs - 0.2));

        Assert.Same(flight, park.sequenceDict[beat]);
        Assert.True(!ball.IsAlive() || ball.position.Y > 20);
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
