/*
 * Puts set pieces of story scenes into a running level, lets game time pass and checks where their
 * parts stand, what they emit and when they end. Start has to come first, because the pieces are
 * loaded through the current level or hung under the game's parent container. Wall and Mask build
 * the two pieces that several tests share, while the other tests load or assemble their own.
 * Changes to a piece's fields mostly show after the next Game.Step or Game.Wait, so the tests step
 * between a change and its check.
 */
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.MultiWindow;
using Corvelle.Stages;

namespace Corvelle.Tests;

/// <summary>Backdrops for scenes of their own: the wall of eyes and the bubble mask of story levels, the kiosk's intro.</summary>
public class StoryBackdropTests : StageTest
{
    /// <summary>
    /// Plays a level with one row and runs it into the second bar, so that what is loaded next
    /// doesn't meet the level's opening.
    /// </summary>
    private void Start()
    {
        Play("{ 'bar': 1, 'beat': 1, 'type': 'AddClassicBeat', 'row': 0, 'tick': 1 }", rows: TestLevel.Row(0));
        After(1);
    }

    private CVManyEyes Wall(bool small)
    {
        CVManyEyes wall = CVBase.game.currentLevel.LoadLevelAsset<CVManyEyes>();
        wall.Node.LocalPosition = new Vector3(Stage.Width / 2, Stage.Height / 2, 0);
        wall.Setup(small);
        // One step lets the eyes take their places before a test reads them.
        Game.Step();
        return wall;
    }

    [Fact]
    public void AWallOfEyesIsBuiltOnceInStaggeredLines()
    {
        Start();
        CVManyEyes wall = Wall(small: true);
        DoruvEye first = wall.Eyes[0];
        // A second Setup with the other size must change nothing: the number of eyes, the first
        // eye itself and the narrow spacing all stay.
        wall.Setup(smallEyes: false);
        Game.Step();
        Keep("eyes-small");

        Assert.Equal(CVManyEyes.maxEyes, wall.eyesContainer.Children.Count);
        Assert.Same(first, wall.Eyes[0]);
        Assert.Equal(new Vector3(15, 0, 0), wall.Eyes[0].position);
        Assert.Equal(new Vector3(30 * 19, 18 * 19, 0), wall.Eyes[399].position);
        Assert.Equal(new Vector3(0, 18, 0), wall.Eyes[20].position);
    }

    [Theory]
    [InlineData(0, 10, 0)]
    [InlineData(90, 0, 10)]
    [InlineData(180, -10, 0)]
    public void TheWallScrollsTheWayItIsTurnedAndWrapsRound(float degrees, float x, float y)
    {
        Start();
        CVManyEyes wall = Wall(small: false);
        (wall.scrollAmount, wall.scrollAngle) = (10, degrees);
        // At 10 units a second, one second moves the wall 10 units along its angle: 0 degrees is
        // right, 90 is up. The comparison below is in whole units, which allows for the length of
        // the last frame.
        Game.Wait(1);
        Assert.Equal(x, wall.offset.X, 0);
        Assert.Equal(y, wall.offset.Y, 0);

        // However far it has gone, every eye stays within the wall: 20 steps of 60 by 20 of 36 about its middle.
        wall.offset = new Vector2(12345, -6789);
        Game.Step();
        Assert.All(wall.Eyes, eye =>
        {
            Assert.InRange(eye.Node.LocalX, -600, 600);
            Assert.InRange(eye.Node.LocalY, -360, 360);
        });
        // Were two eyes wrapped onto the same spot, the count of distinct places would fall below
        // maxEyes and leave a hole in the wall.
        Assert.Equal(CVManyEyes.maxEyes, wall.Eyes.Select(eye => eye.Node.LocalXY).Distinct().Count());
    }

    [Fact]
    public void PupilsFollowTheTargetAsFarAsTheirReach()
    {
        Start();
        CVManyEyes wall = Wall(small: false);
        // The target belongs to the template, and the eye tested below follows it, so moving this
        // one node is enough.
        Node target = wall.eyeTemplate.Get<DoruvEye>()!.targetTransform!;
        DoruvEye eye = wall.Eyes[210];
        Vector3 reach = eye.radius;

        target.Position = eye.Node.Position;
        Game.Step();
        Assert.Equal(Vector3.Zero, eye.pupil.LocalPosition);

        // 500 units is far beyond the eye's reach, so the pupil must stop at reach.X and stay
        // level.
        target.Position = eye.Node.Position + new Vector3(500, 0, 0);
        Game.Step();
        Assert.Equal(new Vector3(reach.X, 0, 0), eye.pupil.LocalPosition);

        // Within reach, the pupil goes part of the way, to a whole pixel.
        eye.targetTransform = null;
        // Without a target node the eye looks at targetVector, which is measured in the same space
        // as the eye's own local position.
        eye.targetVector = eye.Node.LocalPosition + new Vector3(reach.X * 0.26f, -reach.Y * 0.5f, 0);
        Game.Step();
        Assert.Equal(new Vector3(MathF.Round(reach.X * 0.26f), MathF.Round(-reach.Y * 0.5f), 0), eye.pupil.LocalPosition);
        Keep("eyes-large");
    }

    [Fact]
    public void AnEyeBlinksShutOverAQuarterOfASecondAndOpensAgain()
    {
        Start();
        DoruvEye eye = Wall(small: false).Eyes[0];
        SpriteRenderer lids = eye.Node.Get<SpriteRenderer>()!;
        Assert.Same(eye.sprites[0], lids.Sprite);

        // The closed flag changes at once, but the lids need their quarter second: at 0.1 s the
        // last sprite isn't showing yet, at 0.3 s it is.
        Tween blink = eye.DoBlink(true);
        Assert.True(eye.closed);
        Game.Wait(0.1);
        Assert.NotSame(eye.sprites[^1], lids.Sprite);
        Game.Wait(0.2);
        Assert.True(blink.IsComplete);
        Assert.Same(eye.sprites[^1], lids.Sprite);

        // ToggleBlink starts from the closed flag, so here it opens the eye and runs the sprites
        // back to the first.
        eye.ToggleBlink();
        Game.Wait(0.3);
        Assert.False(eye.closed);
        Assert.Same(eye.sprites[0], lids.Sprite);
    }

    /// <summary>A mask of so many cells across, built when it first wakes, like one set up in a story level's scene.</summary>
    private static BubbleMask Mask(int resolution, params Collider2D[] shapes)
    {
        Node node = new("BubbleMask", CVBase.gm.parentContainer, active: false);
        BubbleMask mask = BubbleMask.Assemble(node);
        // Resolution and shapes are set while the node is still inactive, because waking it builds
        // the grid from them.
        mask.resolution = resolution;
        mask.shapes.AddRange(shapes);
        node.Active = true;
        return mask;
    }

    /// <summary>
    /// The position is the middle of the box, which is how Within measures it too.
    /// </summary>
    private static Collider2D Box(float x, float y, float width, float height)
    {
        BoxCollider2D box = new Node("Shape", CVBase.gm.parentContainer).Add<BoxCollider2D>();
        (box.Node.LocalPosition, box.Size) = (new Vector3(x, y, 0), new Vector2(width, height));
        return box;
    }

    /// <summary>
    /// The rate tells whether an emitter is switched on; counting its particles would also take in
    /// those left from before a switch.
    /// </summary>
    private static bool Emits(ParticleEmitter system) => system.Rate > 0;

    [Fact]
    public void BubblesRiseOnlyInsideTheMasksShapesOrOnlyOutsideThem()
    {
        Start();
        BubbleMask mask = Mask(10, Box(176, 99, 100, 60));
        Game.Wait(3.5);
        Keep("bubble-mask");

        // 35 units a cell: 16 across, 7 up, from the mask's place.
        Assert.Equal(16 * 7, mask.bubbles.Length);
        // Cells are numbered along the lines, 16 to a line, so cell 17 is the second cell of the
        // second line.
        Assert.Equal(new Vector3(35, 35, 0), mask.bubbles[17].Node.LocalPosition);
        ParticleEmitter[] inside = [.. mask.bubbles.Where(system => Within(system.Node.Position, 176, 99, 100, 60))];
        // The box covers 126 to 226 across and 69 to 129 up. Of the multiples of 35, only 140, 175
        // and 210 fall within the first range and 70 and 105 within the second, which makes three
        // columns by two lines.
        Assert.Equal(3 * 2, inside.Length);
        Assert.All(mask.bubbles, system => Assert.Equal(inside.Contains(system), Emits(system)));
        Assert.True(inside.Sum(system => system.Particles.Length) > 0, "Bubbles should have risen inside the shape.");

        // The mask takes up the new setting on the next step, and each cell must swap its state.
        mask.invert = true;
        Game.Step();
        Assert.All(mask.bubbles, system => Assert.Equal(!inside.Contains(system), Emits(system)));

        // With no shapes left the whole grid emits, although invert is still on.
        mask.shapes.Clear();
        Game.Step();
        Assert.All(mask.bubbles, system => Assert.True(Emits(system)));
    }

    /// <summary>
    /// A point on the edge counts as inside.
    /// </summary>
    private static bool Within(Vector3 point, float x, float y, float width, float height) =>
        MathF.Abs(point.X - x) <= width / 2 && MathF.Abs(point.Y - y) <= height / 2;

    [Fact]
    public void APausedMaskHoldsItsBubblesStillAndAGridOfNoCellsHasNone()
    {
        Start();
        BubbleMask mask = Mask(8, Box(176, 99, 400, 250));
        Game.Wait(1);
        mask.playing = false;
        // The positions are copied into an array, so later frames can't change what is compared.
        // Equal sequences then mean that no bubble moved, appeared or vanished during the pause.
        Vector3[] held = [.. mask.bubbles.SelectMany(system => system.Particles.ToArray()).Select(bubble => bubble.Position)];
        Game.Wait(0.5);
        Assert.Equal(held, mask.bubbles.SelectMany(system => system.Particles.ToArray()).Select(bubble => bubble.Position));

        mask.Play(true);
        Game.Wait(0.2);
        Assert.NotEqual(held, mask.bubbles.SelectMany(system => system.Particles.ToArray()).Select(bubble => bubble.Position));

        // A resolution of 0 leaves no cell size to work out. The mask must still wake and step,
        // with an empty grid and playing left on.
        BubbleMask empty = Mask(0);
        Game.Step();
        Assert.Empty(empty.bubbles);
        Assert.True(empty.playing);
    }

    [Fact]
    public void TheInjuryBubblesStopAndClearTogetherAndTheirWallGoesWithThem()
    {
        Start();
        Show(CVTheme.AthleteWardNight);
        scrInjuryBubbles bubbles = CVBase.game.currentLevel.LoadLevelAsset<scrInjuryBubbles>();
        Game.Wait(2);
        Keep("injury-bubbles");
        Assert.All(bubbles.allSystems, system => Assert.True(system.Particles.Length > 0));

        // Switching off takes the live bubbles away as well as stopping new ones. Only the wall's
        // node is hidden; the other two stay active.
        bubbles.ToggleSystems(false);
        Game.Wait(0.5);
        Assert.False(bubbles.bubbleWallTrans.Active);
        Assert.True(bubbles.bubbleTrans.Active && bubbles.barrierTrans.Active);
        Assert.All(bubbles.allSystems, system => Assert.Equal(0, system.Particles.Length));

        bubbles.ToggleSystems(true);
        Game.Wait(0.5);
        Assert.True(bubbles.bubbleWallTrans.Active);
        Assert.All(bubbles.allSystems, system => Assert.True(system.IsPlaying && system.Particles.Length > 0));
    }

    [Fact]
    public void TheBitterRainCoversTheViewAndIsSwitchedOffAndOnAsOne()
    {
        Start();
        Show(CVTheme.Rooftop);
        scrBitternessParticles rain = CVBase.game.currentLevel.LoadLevelAsset<scrBitternessParticles>();
        Game.Wait(0.8);
        Keep("bitterness-rain");
        ParticleEmitter[] systems = [rain.rainSystem, rain.fastRainSystem, rain.burstSystem];
        Assert.All(systems, system => Assert.True(system.Particles.Length > 0));
        float[] heights = [.. rain.rainSystem.Particles.ToArray().Select(drop => drop.Position.Y)];
        // After 0.8 s the drops are already spread over more than half the height, which they
        // wouldn't be if they had all set out from one edge when the rain was loaded.
        Assert.True(heights.Max() - heights.Min() > Stage.Height / 2, "The drizzle should already fill the view.");

        // No step follows the switch, so the nodes must change within the call itself.
        rain.ToggleAllSystemsActive(false);
        Assert.All(systems, system => Assert.False(system.Node.Active));
        rain.ToggleAllSystemsActive(true);
        Assert.All(systems, system => Assert.True(system.Node.Active));
    }

    /// <summary>
    /// How opaque the overlay over the HUD is, used as the measure of the flash: above 0.5 counts
    /// as flashing.
    /// </summary>
    private static float HudFlash => CVBase.Vfx.hudCameraOverlay.Node.Get<SpriteRenderer>()!.Color.A;

    /// <summary>
    /// The title's own noFlash or the game's reducedFlash is enough to stop the flash; it shows
    /// only when both are off.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void TheBossTitleSlidesInFlashesUnlessToldNotToAndFliesOut(bool noFlash, bool reducedFlash, bool flashes)
    {
        Start();
        Show(CVTheme.HospitalWardNight);
        CVBase.game.reducedFlash = reducedFlash;
        CVBossStageText title = CVBase.game.currentLevel.LoadLevelAsset<CVBossStageText>();
        title.noFlash = noFlash;
        // The two lines wait on opposite sides, the upper one on the left and the lower on the
        // right.
        Assert.Equal((-CVBossStageText.distance, CVBossStageText.distance), (title.upperText.Node.LocalX, title.lowerText.Node.LocalX));

        title.Play(2, 1, 1);
        Game.Wait(0.7);
        Assert.Equal((0f, 0f), (title.upperText.Node.LocalX, title.lowerText.Node.LocalX));
        Assert.Equal(flashes, HudFlash > 0.5f);
        if (flashes)
            Keep("boss-stage-title");

        Game.Wait(1 + 1.3 + 0.1);
        Assert.False(title.Node.Active);
        // The lines leave on the far side from where they came in, so they have crossed the whole
        // view and not turned back.
        Assert.Equal((800f, -800f), (title.upperText.Node.LocalX, title.lowerText.Node.LocalX));
    }

    [Fact]
    public void TheGlitchedBossTitleHangsTheGameUntilAKeyIsPressedThenFakesALoad()
    {
        Start();
        Show(CVTheme.HospitalWardNight);
        CVBossStageText title = CVBase.game.currentLevel.LoadLevelAsset<CVBossStageText>();
        title.glitchMode = true;
        // The glitch is timed in beats, so the waits are counted in crotchets rather than fixed
        // seconds.
        float u = CVBase.conductor.unscaledCrotchet;
        title.Play(1, 1, 1);
        Game.Wait(4 * u);
        // This key comes before the hang on purpose: it must not be remembered and end the hang
        // later.
        Game.Tap(Key.Space);
        Game.Wait(4 * u + 0.2);
        Assert.True(scnBase.audioPaused && scnGame.pauseBlocked, "The game should hang once the lines have stuck.");
        // The lines stick 120 units short of the middle, each on the side it came from.
        Assert.Equal(-120, title.upperText.Node.LocalX, 0.01f);
        Assert.Equal(120, title.lowerText.Node.LocalX, 0.01f);

        Game.Wait(2);
        Assert.True(scnBase.audioPaused, "The key pressed before the hang should not have ended it.");
        Assert.False(CVBase.game.activityIndicator.Node.Active);

        Game.Tap(Key.Space);
        // The rest is timed from the second key: a half-opaque overlay by 1.6 s, the indicator
        // playing by 4.7 s, and the audio running again by 5.2 s.
        Game.Wait(1.6);
        Assert.True(CVBase.game.frontOfAllOverlay.Node.Active);
        Assert.Equal(0.5f, CVBase.game.frontOfAllOverlay.Color.A, 0.01f);
        Assert.True(CVBase.game.activityIndicator.Node.Active && scnBase.audioPaused);

        Game.Wait(3.1);
        Keep("boss-stage-glitch");
        Assert.True(CVBase.game.activityIndicator.playing);
        Game.Wait(0.5);
        Assert.False(scnBase.audioPaused);
        // The flag is static and would carry over into the tests that run after this one.
        scnGame.pauseBlocked = false;
    }

    [Fact]
    public void TheIntroShowsItsLogoAndFadesItOutUpwardsWithTheWordsGone()
    {
        Start();
        // The node stays inactive until the menu is assembled and placed, so that it wakes
        // complete; the step after that lets it choose its words.
        Node node = new("Intro", CVBase.gm.parentContainer, active: false);
        node.LocalPosition = new Vector3(Stage.Width / 2, Stage.Height / 2, 0);
        CVIntroMenu intro = CVIntroMenu.Assemble(node);
        node.Active = true;
        Game.Step();

        // A desktop's words are chosen; the switch and the prompt wait for the menu to show them.
        Assert.Same(intro.TipDesktop.Get<StageText>(), intro.tip);
        Assert.Same(intro.TextSwitchDesktop.Get<TextSwitch>(), intro.textSwitch);
        Assert.Same(intro.DoThisToStartDekstop, intro.doThisToStart);
        Assert.False(intro.textSwitch!.Node.Active || intro.doThisToStart!.Active);
        intro.doThisToStart.Active = true;
        intro.tip!.Text = "Left and right choose";
        Game.Wait(0.5);
        Keep("kiosk-intro");

        // Read before the fade, which moves the container up by 40 units.
        float logoY = intro.LogoContainer.LocalY;
        intro.FadeOut(1);
        Game.Wait(0.5);
        // Halfway through the second the logo is partly faded, while the words and the prompt must
        // already be gone, as they don't fade with it.
        Assert.InRange(intro.LogoStatic.Alpha, 0.2f, 0.8f);
        Assert.False(intro.doThisToStart.Active || intro.TipDesktop.Active || intro.TipMobile.Active);
        Game.Wait(0.6);
        Assert.Equal(logoY + 40, intro.LogoContainer.LocalY, 2);
        Assert.Equal(0, intro.LogoStatic.Alpha, 3);
        Assert.Equal(0, intro.LogoAnimated.Node.Get<SpriteRenderer>()!.Alpha, 3);
    }
}
