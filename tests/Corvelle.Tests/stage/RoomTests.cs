/*
 * Checks how a room lays out its rows and draws its effects: spacing and player bands, the count
 * and sync texts, heat waves, shockwaves, bound rows and scrolling layers. Tests start a level
 * with Play and then mostly work on the room or effect objects directly, stepping game time
 * between a change and its check. Heat wave tests compare captures taken before and during a wave
 * over a checked square, using PlaceChecks and HeatWaveAt for the scene. Row positions are in
 * stage units, centred on y = 99.
 */
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Gameplay;
using Corvelle.Stages;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;
using Range = Corvelle.Levels.Range;

namespace Corvelle.Tests;

public class RoomTests : StageTest
{
    /// <summary>
    /// The query is lazy: heights are read when an assertion goes through them, so it gives the
    /// positions of that moment.
    /// </summary>
    private static IEnumerable<float> RowHeights(int count) => CVBase.game.rows.Take(count).Select(row => row.ent.y);

    [Fact]
    public void FourRowsAreStackedAndHidingThreeCentresTheLast()
    {
        static string Hide(int row) => $"{{'bar':2,'beat':2,'type':'HideRow','row':{row},'show':'Hidden'}}\n";
        Play(Hide(0) + Hide(1) + Hide(2), rows: Rows(4));

        After(1);
        // Rows stand 42 apart and evenly about 99: 99 + 1.5 * 42 = 162 for the first. Once three
        // are hidden, the one left moves to the centre itself.
        Assert.Equal([162, 120, 78, 36], RowHeights(4));
        After(6);
        Assert.Equal(99, RowHeights(4).Last());
    }

    /// <summary>
    /// Half the stage is 99 units, and six rows at 16 take 96 of them. Four rows in the full height
    /// have space to spare yet stay at the usual 42, and a single row keeps 42 even at 10 percent.
    /// </summary>
    [Theory]
    [InlineData(6, 50, 16)]
    [InlineData(4, 100, 42)]
    [InlineData(1, 10, 42)]
    public void RowsCloseUpToFitALowRoom(int rows, int heightPercent, int spacing)
    {
        Play($"{{'bar':2,'type':'ShowRooms','rooms':[0,1],'heights':[{heightPercent}]}}", rows: Rows(rows));
        Rooms[0].rowSeparationTiedToRoomHeight = true;

        After(5);

        Assert.Equal(spacing, Rooms[0].verticalRowSpacing);
        Assert.Equal(99, RowHeights(rows).Average());
    }

    [Fact]
    public void ASingleRoomKeepsItsSpacingEvenWhenTiedToItsHeight()
    {
        Play("", rows: Rows(6));
        After(1);
        // The flag is cleared before the rows are placed again, since RepositionRowsAndStrips goes
        // by it; with it off, the tie to the room's height has no effect.
        CVBase.game.currentLevel.multiroom = false;
        Rooms[0].rowSeparationTiedToRoomHeight = true;

        Rooms[0].RepositionRowsAndStrips(instant: true);
        After(3);

        Assert.Equal(GC.DefaultVerticalRowSpacing, Rooms[0].verticalRowSpacing);
        // Six rows at 42 put the first at 99 + 2.5 * 42 = 204, just above the 198 units of the
        // stage, which shows that nothing was squeezed.
        Assert.Equal(204, RowHeights(6).First());
    }

    [Fact]
    public void EachOfTwoPlayersGetsABandEvenWithoutRows()
    {
        Play("", rows: Rows(2), twoPlayers: true);
        After(1);
        CVBase.game.currentLevel.multiroom = false;
        CVRoom room = Rooms[0];

        room.RepositionRowsAndStrips(instant: true);
        After(4);

        // Both rows lie in the upper band, from 78 to 162, evenly about its middle at 120. The
        // lower band has no row but still gets one row's height, 36 to 78, and the two bands
        // together are centred on 99.
        Assert.Equal([141, 99], RowHeights(2));
        // The bands meet at 78 and run on to 10000 either way, so a place beyond the strips still
        // belongs to a player. The third range is empty.
        Assert.Equal([new Range(78, 10000), new Range(-10000, 78), new Range(-10000, -10000)], room.playerBounds);
        Assert.Equal((36, 78, 162), (room.yPlayerStripBottom, room.yPlayerStripMiddle, room.yPlayerStripTop));
    }

    [Fact]
    public void TheCountShowsEachNumberOnlyOnceInARow()
    {
        Play("");
        CVRoom room = Rooms[0];
        room.showTextAboveBeatboxes = true;

        room.BeatboxPulsed(new Vector3(100, 50, 0), 3);
        room.BeatboxPulsed(new Vector3(200, 50, 0), 3);

        // The second pulse has the same number and is ignored, so the text stays over the first
        // beatbox, 35 units above its y of 50.
        Assert.Equal(("3", new Vector2(100, 85)), (room.countText.Text, room.countText.Node.XY));
    }

    [Theory]
    [InlineData(0.03, true)]
    [InlineData(0.07, false)]
    public void OnlyHitsThatComeTogetherArePraised(double gap, bool praised)
    {
        Play("", rows: Rows(2), twoPlayers: true);
        After(1);
        // Enabling the sync text adds one more hit listener. Those already there are noted first,
        // so that Except and Single pick out the new one; the order of these lines matters.
        List<scrExecuteOnHit> others = CVExecuteOn.FindAll<scrExecuteOnHit>();
        Rooms[1].enableSyncText = true;
        Action hit = CVExecuteOn.FindAll<scrExecuteOnHit>().Except(others).Single().action!;

        hit();
        Game.Wait(gap);
        hit();

        Assert.Equal(praised, Game.Shows("IN SYNC!"));
    }

    [Fact]
    public void WavyRowsSwayAndSettleAtOnce()
    {
        Play("");
        Rooms[0].wavyRows = true;
        Game.Wait(Math.PI / 4);
        // After a quarter of pi seconds the rows stand 15 units above their resting place.
        Assert.Equal(15, Rooms[0].rowContainer.LocalY, 0.01f);

        Rooms[0].wavyRows = false;
        // No frame runs between the two lines, so switching off must itself put the rows back.
        Assert.Equal(0, Rooms[0].rowContainer.LocalY);
    }

    [Fact]
    public void AHeatWaveGrowsTenfoldWhileItsBendDiesDownAndKeepsItsOnePlane()
    {
        Play("", rows: Rows(1));
        After(1);
        BurstkitHeatwave wave = BurstkitHeatwave.Create(Rooms[0].Node);
        (wave.size, wave.duration) = (1, 0.5f);

        wave.Explode();
        Node plane = wave.heatwave!;
        Game.Wait(0.25);
        // The wave grows evenly from 0 to ten times its size: half of 0.5 seconds gives 5.
        Assert.Equal(5, wave.s, 0.1f);
        // The bend goes with the plane's shape, so that waves elsewhere share their draw call.
        Assert.Equal(32, plane.Get<MeshRenderer>()!.ShapeData.X, 0.7f);
        Assert.Equal((new Vector3(wave.s), new Vector3(0, 0, wave.zOffset)), (plane.LocalScale, plane.LocalPosition));
        // Brings the total to 0.51 seconds, just past the duration, when the wave marks itself
        // dead and switches its node off.
        Game.Wait(0.26);
        Assert.Equal((true, false), (wave.dead, wave.Node.Active));

        // A finished wave can be fired again: it starts from zero and takes up the plane it
        // already has instead of adding a child.
        wave.Explode();
        Assert.Equal((false, 0f), (wave.dead, wave.s));
        Assert.Same(plane, Assert.Single(wave.Node.Children));

        // A wave with a delay waits unseen, then runs as any other.
        (wave.explodeDelayMin, wave.explodeDelayMax) = (0.2f, 0.2f);
        wave.Explode();
        Game.Wait(0.1);
        Assert.Equal((false, 0f), (plane.Active, wave.s));
        // The total is now 0.3 seconds, 0.1 past the delay, so the wave should have grown to about
        // 2.
        Game.Wait(0.2);
        Assert.True(plane.Active);
        Assert.InRange(wave.s, 1, 5);
    }

    [Fact]
    public void AHeatWaveBendsThePictureAroundItOnly()
    {
        Play("");
        After(1);
        var centre = new Vector2(176, 99);
        PlaceChecks(centre);
        BurstkitHeatwave wave = HeatWaveAt(centre);
        Game.Step();
        Texture before = Screen.Capture();

        wave.Explode();
        Game.Wait(0.15);
        Keep("heatwave");
        Texture during = Screen.Capture();

        // The plane is 10 units wide, scaled by the wave's growth and by the node's 3; half of
        // that is how far it reaches from its centre.
        float reach = wave.s * 10 * 3 / 2;
        var bent = new List<float>();
        for (int y = 0; y < before.Height; y++)
        {
            for (int x = 0; x < before.Width; x++)
            {
                // Takes the pixel's middle and turns it into stage units, because the capture has
                // more pixels than the stage has units.
                if (before.GetPixel(x, y) != during.GetPixel(x, y))
                    bent.Add(Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f) / before.Size * Stage.Size, centre));
            }
        }

        Assert.True(bent.Count > 100, $"Only {bent.Count} pixels were bent.");
        // The lower limit makes sure the bend fills a good part of the plane; the upper one allows
        // a unit for rounding.
        Assert.InRange(bent.Max(), reach / 2, reach + 1);
    }

    [Fact]
    public void AnyNumberOfOverlappingHeatWavesBendThePictureInTheSameFewDrawCalls()
    {
        Play("");
        After(1);
        var centre = new Vector2(176, 99);
        PlaceChecks(centre);
        // Centres are 6 units apart, from 21 left to 21 right of the middle, so neighbours
        // overlap, and the order gives each wave a depth of its own.
        BurstkitHeatwave[] waves = [.. Enumerable.Range(0, 8).Select(i => HeatWaveAt(centre + new Vector2(6 * i - 21, 3 * (i % 3)), order: i))];
        // Twice: a graphic out of sight is known to be so only once it has been drawn.
        Screen.Capture();
        Game.Step();
        Screen.Capture();
        int none = Rendering.DrawCalls;

        (int Fired, int Grown) CallsWith(int count)
        {
            Game.Step();
            foreach (BurstkitHeatwave wave in waves[..count])
                wave.Explode();
            // The frame, drawn again as things stand, has the waves fired but not yet grown, as a heart's burst leaves them.
            Screen.Capture();
            int fired = Rendering.DrawCalls;
            Game.Wait(0.15);
            Screen.Capture();
            (int, int) calls = (fired, Rendering.DrawCalls);
            // Lets the waves die out, so the next call again starts with none on screen.
            Game.Wait(0.5);
            return calls;
        }

        // Until they grow they bend nothing and are not drawn. Then it takes one copy of the picture, the waves' bends added
        // up, and the waves drawn by them.
        Assert.Equal(((none, none + 3), (none, none + 3)), (CallsWith(2), CallsWith(8)));
    }

    [Fact]
    public void WhereTwoHeatWavesDoNotOverlapEachBendsThePictureAsItWouldAlone()
    {
        Play("");
        After(1);
        var centre = new Vector2(176, 99);
        PlaceChecks(centre);
        // The centres are only 30 units apart, so the planes may overlap, but each has pixels of
        // its own to compare.
        Vector2[] at = [centre - new Vector2(15, 0), centre + new Vector2(15, 4)];
        BurstkitHeatwave[] waves = [HeatWaveAt(at[0], order: 0), HeatWaveAt(at[1], order: 1)];
        Game.Step();
        Texture plain = Screen.Capture();
        float grown = 0;

        Texture Bent(params BurstkitHeatwave[] exploded)
        {
            foreach (BurstkitHeatwave wave in exploded)
                wave.Explode();
            Game.Wait(0.15);
            Keep($"heatwaves-{exploded.Length}");
            (Texture picture, grown) = (Screen.Capture(), exploded[0].s);
            Game.Wait(0.5);
            return picture;
        }

        // Each run waits for its waves to end, so the three pictures start from the same scene.
        // All are taken 0.15 seconds after firing, which is why the size from the last run holds
        // for each.
        Texture[] alone = [Bent(waves[0]), Bent(waves[1])];
        Texture both = Bent(waves);

        // Outside a wave's plane (half of its 10 units by its size and by 3), with a unit for rounding, it is not there.
        float halfSide = 10 * grown * 3 / 2 + 1;
        int bentElsewhere = 0;
        for (int y = 0; y < both.Height; y++)
        {
            for (int x = 0; x < both.Width; x++)
            {
                Vector2 place = new Vector2(x + 0.5f, y + 0.5f) / both.Size * Stage.Size;
                // Where the wave called other does not reach, the picture with both must equal the
                // one with only the remaining wave. Pixels inside both planes are passed over, and
                // those outside both are checked twice.
                for (int other = 0; other < 2; other++)
                {
                    Vector2 away = Vector2.Abs(place - at[other]);
                    if (away.X <= halfSide && away.Y <= halfSide)
                        continue;

                    Pixel alonePixel = alone[1 - other].GetPixel(x, y);
                    Assert.Equal(alonePixel, both.GetPixel(x, y));
                    // Counts pixels that really were bent, as the comparison would also succeed if
                    // no wave had bent anything.
                    bentElsewhere += alonePixel != plain.GetPixel(x, y) ? 1 : 0;
                }
            }
        }

        Assert.True(bentElsewhere > 100, $"Only {bentElsewhere} pixels that one wave bent lay outside the other.");
    }

    [Fact]
    public void AColourfulShockwaveTurnsTheHueInsideItsRingAndThenEverywhere()
    {
        Play("", rows: Rows(1));
        After(1);
        Rooms[0].colorfulShockwaves = true;

        Rooms[0].MakeShockwave(new Vector3(20, 170, 0), CVBase.game.rows[0].ent);
        Game.Wait(0.5);

        // The ring has not yet come this far, so the far side keeps its own red.
        AssertShows(Color.Red, 330, 170);
        // A capture has two pixels to a unit, so this is the wave's centre, (20, 170).
        Color inside = Screen.Capture().GetPixel(40, 340);
        Assert.True(inside.G > inside.R);
        Game.Wait(0.6);
        // After 1.1 seconds the shift has passed from the ring to the camera, where it covers the
        // whole picture.
        Assert.Equal(0.28f, Rooms[0].camera.Node.Get<CVHueShift>()!.Hue);
    }

    /// <summary>
    /// At half a turn the row is mirrored in y, which cancels the upside-down look while the angle
    /// itself remains 180.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(180, -1)]
    public void ABoundRowTurnsAtTheMainRowsPlaceAndIsNeverUpsideDown(float angle, float mirror)
    {
        Play("", rows: Rows(2));
        After(1);
        (RowEntity main, RowEntity bound) = (CVBase.game.rows[0].ent, CVBase.game.rows[1].ent);
        SpinningRows spinner = main.Node.Add<SpinningRows>().Setup(main);

        spinner.Connect(bound);
        spinner.spinningRows[bound].Rotate(angle, 0, Ease.Linear);
        After(3);

        Assert.Equal(main.Node.Position, bound.Node.Position);
        // DeltaAngle takes the shorter way round, so 180 and -180 count as the same angle.
        Assert.Equal(0, MathEx.DeltaAngle(angle, bound.rowContainer.Angles.Z), 0.01f);
        Assert.Equal(mirror, bound.rowContainer.LocalScale.Y);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AScrollingLayerWrapsWithoutShowingAnEdge(bool followCamera)
    {
        Paint("stripes.png", 50, 30, (x, _) => x < 25 ? Color.White : Color.Green);
        AssetStore.Mount(Folder);
        Play("");
        After(1);
        Background layer = Background.Create("Layer").SetData(new BackgroundData
        {
            spriteCollectionData = new SpriteCollection(""),
            spriteName = "stripes",
            velocity = new Vector2(1, -0.7f),
            followCamera = followCamera,
        });

        // Looks at several moments of the scroll; a single red pixel would mean that the layer
        // left the room's background uncovered.
        for (int look = 0; look < 6; look++)
        {
            Game.Wait(0.3);
            Assert.DoesNotContain(Color.Red, Screen.Capture().Pixels.ToArray().Select(pixel => (Color)pixel));
        }

        float before = layer.x;
        Game.Wait(1);
        // A velocity of 1 moves the layer 10 units a second. Repeat by the picture's width of 50
        // gives the right distance even if x wrapped in between.
        Assert.Equal(10, MathEx.Repeat(layer.x - before, 50), 0.6f);
    }

    [Fact]
    public void ALayerThatDoesNotLoopEndsOnceOnItsLastFrame()
    {
        Play("");
        int ends = 0;
        Background layer = Background.Create("Layer").SetSpriteCollectionData(new SpriteCollection("Sprites"))
            .SetAnimation("Smoke_puff", [0, 1, 2]).OnAnimationEnd(() => ends++).PlayAnimation();
        // Set after PlayAnimation but before any time passes, so the first run through the frames
        // already ends instead of looping.
        layer.loopAnimation = false;

        Game.Wait(0.45);
        Assert.Equal((1, 0), (layer.currentFrame, ends));
        Game.Wait(2);
        // Two more seconds are far longer than three frames need, so a layer that looped or
        // reported its end again would be caught.
        Assert.Equal((AssetStore.Sheet("Sprites/Smoke_puff")[2], 1), (layer.tiledSprite.Sprite, ends));
    }

    private static string Rows(int count) => string.Concat(Enumerable.Range(0, count).Select(row => TestLevel.Row(row)));

    /// <summary>A checked square behind the waves, so that a bend shows.</summary>
    private static void PlaceChecks(Vector2 centre)
    {
        const int Side = 96;
        // Column and row are each divided by 4, and the parity of their sum picks the colour,
        // giving squares of 4 pixels: pixel 0 is white, pixel 4 black, and pixel 388, at column 4
        // of row 4, white again.
        Pixel[] checks = [.. Enumerable.Range(0, Side * Side).Select(i => (Pixel)((i % Side / 4 + i / Side / 4) % 2 == 0 ? Color.White : Color.Black))];
        new Node("Checks", Rooms[0].Node) { LocalPosition = centre.WithZ(0) }
            .Add(new SpriteRenderer { Sprite = new Sprite(new Texture(Side, Side, checks)) });
    }

    /// <summary>
    /// The scale of 3 is the same 3 that the tests use to work out a wave's reach, so the two must
    /// change together. Each order puts the wave one unit further along z.
    /// </summary>
    private static BurstkitHeatwave HeatWaveAt(Vector2 centre, int order = 0)
    {
        BurstkitHeatwave wave = BurstkitHeatwave.Create(Rooms[0].Node);
        (wave.Node.LocalPosition, wave.Node.LocalScale) = (centre.WithZ(-10 - order), new Vector3(3));
        return wave;
    }
}
