/*
 * Checks where the hub's figures stand, how they move and which poses they take. Most tests call
 * Arrive, which writes the saved progress, loads the hub and waits for its controls; they then
 * choose a patient with Select and step the shared game. Select leaves the walkers to go on foot,
 * while a refresh of the characters puts them at their places at once, and several tests rest on
 * that difference. The pacing robots are tried in a small scene without the hub, and the poses are
 * checked against the animation tables alone.
 */
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Gameplay;
using Corvelle.Menus;
using Corvelle.Stages;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Menus;

/// <summary>The hub's walking staff, its pacing robots, the small dream bubble and the poses the patients strike.</summary>
public class HubCharacterTests
{
    /// <summary>
    /// Null until Arrive or the test itself assigns it, which must come before any step or wait.
    /// xUnit builds a new instance of the class for each test case, so no game carries over to the
    /// next.
    /// </summary>
    private TestGame game = null!;

    /// <summary>
    /// The progress is a list of level=rank pairs separated by spaces, which may also hold a bare
    /// name such as PostAct3. Everything saved is written before GoTo, so that the hub is built
    /// from it, and lastPlayed decides which patient is selected on arrival.
    /// </summary>
    private scnLevelSelect Arrive(string progress, Level lastPlayed)
    {
        game = TestGame.Start();
        Persistence.SetFirstTimePlaying(false);
        HubUnlockTests.Arrange(progress);
        Persistence.SetLastPlayedLevel(lastPlayed);
        Persistence.SetGameResult(GameResult.LevelAlreadyWasPassed);
        game.GoTo(GC.SceneLevelSelect);
        scnLevelSelect hub = scnLevelSelect.instance!;
        game.Until(() => hub.arrived && !hub.controlsAreLocked, within: 5);
        return hub;
    }

    /// <summary>
    /// The id must be one of the hub's, since FindIndex gives -1 for an unknown one. Without a
    /// refresh of the characters the walkers keep their positions and have to walk to the new
    /// choice.
    /// </summary>
    private static void Select(scnLevelSelect hub, string id)
    {
        hub.MoveCamera(hub.selectableEntities.FindIndex(entity => entity.id == id), animate: false, force: true, moveCamera: true, changeIndex: true);
        hub.UpdateUI(refreshCharacters: false);
    }

    /// <summary>The walker of that look whose rounds take in the place.</summary>
    private static WalkingSelectableCharacter Walker(scnLevelSelect hub, Character character, string place = "1-1") =>
        hub.walkingCharacters.Single(walker => walker.character == character && walker.dayDestinations.Exists(stop => stop.id == place));

    /// <summary>
    /// Measured to the destination's entity plus its offset, the spot where the walker comes to
    /// stand, and not to the entity itself. The walker must already have a destination that has an
    /// entity.
    /// </summary>
    private static float DistanceToPlace(WalkingSelectableCharacter walker)
    {
        WalkingSelectableCharacter.Destination place = walker.currentDestination!;
        return Vector2.Distance(walker.Node.XY, place.destEnt!.gamePosition + place.offset);
    }

    [Fact]
    public void ZudWalksToTheChosenPatientTakesThePoseOfItsResultAndStaysWhereHeIsBesideALockedOne()
    {
        scnLevelSelect hub = Arrive("DojoTechno=A Intimate=NotFinished", Level.DojoTechno);
        WalkingSelectableCharacter zud = Walker(hub, Character.Zud);
        game.Step();
        Assert.Equal("1-1", zud.currentDestination?.id);
        Assert.True(DistanceToPlace(zud) < 1, $"{DistanceToPlace(zud)} units from the first patient");
        Assert.True(zud.entity.IsCurrentExpression("explaining"), "a passed level is explained");

        Select(hub, "1-2");
        game.Step();
        Assert.True(zud.isWalking);
        Assert.True(zud.entity.IsCurrentExpression("walking"));
        // walkDuration is the time of the whole walk, with 0.1 s to spare. That is enough only for
        // a walk without the two-second rest that a tiring walker takes after four seconds.
        game.Wait(zud.walkDuration + 0.1);
        Assert.False(zud.isWalking, $"{DistanceToPlace(zud)} units away, {zud.entity.customAnimation.currentClip?.name}, {zud.walkTime} s");
        Assert.True(DistanceToPlace(zud) < WalkingSelectableCharacter.ArrivalDistance);
        Assert.True(zud.entity.IsCurrentExpression("sighing"), "a level still to pass is sighed over");
        // Kept so that the check beside the locked patient can ask for exactly the same position,
        // not just the same destination.
        Vector2 stood = zud.Node.XY;

        // DojoVirezarod is locked: the fallback by the door is not a preferred place, so he stays.
        Select(hub, "1-X");
        game.Wait(0.5);
        Assert.Equal("1-2", zud.currentDestination?.id);
        Assert.Equal(stood, zud.Node.XY);

        // A refresh puts him at once wherever his place is now, even the same one.
        Select(hub, "1-1");
        hub.UpdateUI(refreshCharacters: true);
        game.Step();
        Assert.True(DistanceToPlace(zud) < 1);
        Assert.False(zud.isTired);
    }

    /// <summary>A refresh on a patient locked at night sends the ward's walker to its own door, not to another ward's.</summary>
    [Fact]
    public void TheSVTWardsWalkerStaysInTheWardWhenARefreshSendsHimToTheDoor()
    {
        scnLevelSelect hub = Arrive("DojoTechno=A Intimate=A DojoVirezarod=A Duza=A SVT=A Brewin=NotFinished Offhand=NotFinished", Level.Duza);
        WalkingSelectableCharacter zud = Walker(hub, Character.Zud, "2-1");
        Select(hub, "2-3");
        game.Wait(2);
        // The change to the night shift refreshes the characters, so the walker is put at the door
        // without a walk and two frames are enough.
        hub.SetDifficulty(Difficulty.Hard);
        game.Step(2);

        Assert.Equal("ExitSVTWard", zud.currentDestination?.id);
        float wardLeft = scnLevelSelect.WardOrigins[HubWard.SVTWard];
        // The right destination could still come with a wrong position, so the walker's own X must
        // lie within the one stage width that the ward takes up.
        Assert.InRange(zud.Node.X, wardLeft, wardLeft + Stage.Width);
        Assert.True(zud.entity.visible);
    }

    /// <summary>
    /// The members of a patient's cast keep their places in the ring however often the hub refreshes them; the patient's
    /// own sprite is its node, which used to move on by the ring's radius at every change of shift.
    /// </summary>
    [Fact]
    public void APatientsCastStandsInTheSameRingAfterEveryRefresh()
    {
        scnLevelSelect hub = Arrive("DojoTechno=A Intimate=NotFinished", Level.DojoTechno);
        var patient = (SelectableCharacter)hub.GetSelectableEntity("1-2")!;
        // Reads the positions afresh at each call, the patient's own node first and then the other
        // sprites of the cast.
        Vector2[] Cast() => [patient.gameObject!.LocalXY, .. patient.childAnimations.Select(sprite => sprite.Node.LocalXY)];
        Vector2[] first = Cast();
        // The rounds go Hard, Normal, Hard, so the return to Normal after the loop is a real
        // change of shift too, the fourth in all.
        for (int i = 0; i < 3; i++)
        {
            hub.SetDifficulty(i % 2 == 0 ? Difficulty.Hard : Difficulty.Normal);
            game.Step();
        }

        hub.SetDifficulty(Difficulty.Normal);
        Assert.Equal(first, Cast());
        // A cast of two stands at opposite ends of a ring of radius 16: the patient's own sprite
        // 16 to the right of home and the other 16 to the left. The comparison with the first
        // positions has already shown that the refreshes kept them.
        Assert.Equal(patient.homePosition.X + 16, first[0].X, 3);
        Assert.Equal(patient.homePosition.X - 16, first[1].X, 3);
    }

    /// <summary>Each janitor who stays stands at his place, as himself until the robots take the wards and as a robot then.</summary>
    [Theory]
    [InlineData(false, Character.Janitor)]
    [InlineData(true, Character.CorvelleJanitorReal)]
    public void AJanitorStandsAtHisPlaceAsHimselfOrAsTheRobotThatReplacedHim(bool robots, Character look)
    {
        string progress = robots ? "DojoTechno=A VeduzsReckoning=A Montage=NotFinished" : "DojoTechno=A Intimate=NotFinished";
        scnLevelSelect hub = Arrive(progress, Level.DojoTechno);
        // Guards the set-up: the progress given must really switch the robots on or off, or the
        // looks checked below would prove nothing.
        Assert.Equal(robots, scnLevelSelect.doingRobots);
        SelectableEntity janitor = hub.GetSelectableEntity("TalkToJanitor1")!;
        scrChar figure = scnLevelSelect.JanitorFigure(janitor)!;

        Assert.True(figure.Node.IsActive);
        Assert.Equal(look, figure.character);
        Assert.Equal(janitor.gameObject!.XY, figure.Node.XY);
        Assert.False(hub.GetSelectableEntity("TalkToJanitor2")!.gameObject!.IsActive, "only the wanted janitor of the corridor stays");

        // The athlete ward's physiotherapist belongs to its levels; the hub's ward has only its patients and trainer.
        Assert.False(hub.athleteWard!.physioDoruv.Node.IsActive);
    }

    /// <summary>The robots pace stretches of the corridor where no patient's cast, janitor or walker stands.</summary>
    [Fact]
    public void EveryRobotPacesClearOfThePatientsTheJanitorsAndTheWalkersPlaces()
    {
        const float Clearance = 18;
        scnLevelSelect hub = Arrive("DojoTechno=A VeduzsReckoning=A Montage=NotFinished", Level.DojoTechno);
        var standing = new List<(string Who, float Left, float Right)>();
        foreach (SelectableEntity entity in hub.selectableEntities.Where(entity => entity.group == HubWard.MainWard))
        {
            // A cast of several stands in a ring of radius 16, so it takes up 16 units on either
            // side of its position; a lone patient or a janitor counts as a point.
            float reach = entity is SelectableCharacter { charactersNormal.Length: > 1 } ? 16 : 0;
            if (entity is SelectableCharacter || entity.id.StartsWith("TalkToJanitor", StringComparison.Ordinal))
                standing.Add((entity.id, entity.gamePosition.X - reach, entity.gamePosition.X + reach));
        }

        // The walkers' daytime stops in the corridor count as well, as points with their offsets
        // added. Stops without an entity, or in other wards, drop out.
        standing.AddRange(hub.walkingCharacters.SelectMany(walker => walker.dayDestinations)
            .Where(place => place.destEnt?.group == HubWard.MainWard)
            .Select(place => ("walker at " + place.id, place.destEnt!.gamePosition.X + place.offset.X, place.destEnt.gamePosition.X + place.offset.X)));

        List<string> faults = [];
        // A negative pace runs to the left, so the ends are sorted before the comparison. A beat
        // is at fault when it overlaps a place widened by the clearance: a cast at 100 covers 84
        // to 116, so a beat must end by 66 or begin at 134 or beyond.
        foreach ((float x, float pace, _, _) in HubProps.RobotBeats)
        {
            (float left, float right) = (MathF.Min(x, x + pace), MathF.Max(x, x + pace));
            faults.AddRange(standing.Where(place => place.Left - Clearance < right && place.Right + Clearance > left)
                .Select(place => $"the robot pacing {left}..{right} runs into {place.Who}"));
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [InlineData("sighing", true)]
    [InlineData("", false)]
    public void AWalkOfMoreThanFourSecondsStopsForTwoWhenTheCharacterCanTire(string tired, bool stops)
    {
        // With a walk of nine seconds the rest falls between 4 and 6 s. The samples at 4.2 and 5.7
        // s lie inside it and must match, and the one just after 6.3 s must have moved on. The
        // walker that does not tire has moved by 5.7 s already.
        scnLevelSelect hub = Arrive("DojoTechno=A Intimate=NotFinished DizudezAzer=NotFinished", Level.DojoTechno);
        WalkingSelectableCharacter zud = Walker(hub, Character.Zud);
        (zud.walkDuration, zud.tiredExpression) = (9, tired);
        Select(hub, "3-3");

        game.Wait(4.2);
        Vector2 paused = zud.Node.XY;
        Assert.Equal(stops, zud.isTired);
        game.Wait(1.5);
        Assert.Equal(stops, zud.Node.XY == paused);
        if (stops)
            Assert.True(zud.entity.IsCurrentExpression(tired));

        game.Wait(0.6);
        Assert.False(zud.isTired);
        game.Step();
        Assert.NotEqual(paused, zud.Node.XY);
        Assert.True(zud.isWalking);
    }

    [Theory]
    [InlineData("", -1, "walking")]
    [InlineData("sighing", 1, "sighing")]
    public void WalkingLeftMirrorsTheWalkUnlessTheCharacterHasALeftwardPose(string leftOnly, float scale, string pose)
    {
        // Having last played DojoVirezarod, he starts beside 1-X, so that choosing 1-1 sends him
        // left.
        scnLevelSelect hub = Arrive("DojoTechno=A Intimate=A DojoVirezarod=NotFinished", Level.DojoVirezarod);
        WalkingSelectableCharacter zud = Walker(hub, Character.Zud);
        zud.walkingExpressionLeftOnly = leftOnly;
        Select(hub, "1-1");
        // Long enough to have set off and short enough to catch him still on his way.
        game.Wait(0.2);
        Assert.True(zud.isWalking);
        Assert.Equal(scale, zud.Node.LocalScale.X);
        Assert.True(zud.entity.IsCurrentExpression(pose), $"walks left as {zud.entity.customAnimation.currentClip?.name}");
    }

    [Fact]
    public void AFadingPatientIsHalfSeenWithTheTrainerBesideItAndWholeFromTwentyFiveUnitsAway()
    {
        // The value between the two ends shows that the opacity rises gradually with the distance
        // instead of jumping from half to whole.
        Assert.Equal(0.5f, WalkingSelectableCharacter.FadeOpacity(2));
        Assert.Equal(0.75f, WalkingSelectableCharacter.FadeOpacity(14.5f));
        Assert.Equal(1f, WalkingSelectableCharacter.FadeOpacity(40));

        // Until Zazovezizo is passed the trainer keeps to the therapy patient's side; after it he walks the ward.
        scnLevelSelect hub = Arrive("DojoTechno=A VedezAdova=B Zazovezizo=B", Level.VedezAdova);
        WalkingSelectableCharacter trainer = Walker(hub, Character.Miner, "5-1");
        Assert.Equal("5-1", trainer.currentDestination?.id);

        Select(hub, "5-2");
        // Without the offset the trainer stands on the patient's own spot, and the refresh puts
        // him there at once. The distance is then 0, which gives the lowest opacity, 0.5.
        trainer.currentDestination!.offset = Vector2.Zero;
        hub.UpdateUI(refreshCharacters: true);
        game.Step(2);
        scrChar patient = ((SelectableCharacter)trainer.currentDestination.destEnt!).animation!;
        Material material = patient.customAnimation.renderer.Material;
        Assert.Equal(0.5f, material.GetFloat(CVShaderProperties.OpacityID), 3);
        // The glow has to fade with the sprite, so its alpha is checked beside the opacity.
        Assert.Equal(0.5f, material.GetColor(CVShaderProperties.GlowColorID).A, 2);
    }

    [Fact]
    public void ARobotPacesOutAndBackForeverAndOneWithoutAPaceStandsStill()
    {
        LevelSelectRobot pacing = null!, still = null!;
        game = TestGame.StartIn(() =>
        {
            scrGameManager.Create();
            pacing = Robot("Pacing", duration: 1.5f, deltaX: 30, delay: 0.5f);
            still = Robot("Still", duration: 0, deltaX: 30, delay: 0.5f);
        });

        const float home = 0;
        // Each leg takes 1.5 s and is followed by a rest of 0.5 s. At 1.6 s the robot rests at the
        // far end, at 3.6 s it rests at home after the way back, and at 4.8 s it is 0.8 s into its
        // second way out, somewhere between the ends.
        game.Wait(1.6);
        Assert.Equal(home + 30, pacing.Node.LocalX, 2);
        Assert.True(pacing.entity.IsCurrentExpression("rolling"));
        game.Wait(2);
        Assert.Equal(home, pacing.Node.LocalX, 2);
        Assert.True(pacing.entity.IsCurrentExpression("rollingBack"));
        game.Wait(1.2);
        Assert.InRange(pacing.Node.LocalX, home + 1, home + 29);
        // A duration of 0 keeps the robot in place even though its deltaX is 30.
        Assert.Equal(0, still.Node.LocalX);
    }

    /// <summary>
    /// Both animation names must be clips of the look set up here, and the test of the poses checks
    /// that they are.
    /// </summary>
    private static LevelSelectRobot Robot(string name, float duration, float deltaX, float delay)
    {
        var node = new Node(name);
        scrChar.AddTo(node).Setup(Character.CorvelleJanitorReal);
        return node.Add(new LevelSelectRobot
        {
            duration = duration,
            deltaX = deltaX,
            delay = delay,
            animationRight = "rolling",
            animationLeft = "rollingBack",
        });
    }

    [Fact]
    public void TheSmallDreamBubbleFilmsItsDreamAndItsMaskIntoTexturesOfTheQuadsSize()
    {
        scnLevelSelect hub = Arrive("DojoTechno=A VedezAdova=B Zazovezizo=NotFinished", Level.VedezAdova);
        // The bubble is looked at on the night shift, and the two frames let its cameras fill
        // their textures before the pixels are read.
        hub.SetDifficulty(Difficulty.Hard);
        game.Step(2);
        LevelSelectDreamBubble bubble = hub.props!.smallDream;
        Assert.True(bubble.Node.IsActive);

        RenderTexture dream = bubble.dreamTexture!, mask = bubble.maskTexture!;
        Assert.Equal((32, 18), (dream.Width, dream.Height));
        Assert.Equal((32, 18), (mask.Width, mask.Height));
        Assert.Equal("DreamCameraRT", dream.Name);
        Assert.Equal("DreamMaskCameraRT", mask.Name);
        // Nine is half the texture's height of 18, so one unit of the dream fills one pixel.
        Assert.Equal(9, bubble.dreamCam.OrthographicSize);
        Material material = bubble.dreamQuad.Material;
        // The quad must use the very texture that the mask camera fills, so the reference is
        // compared and not the contents.
        Assert.Same(mask, material.GetTexture(LevelSelectDreamBubble.MaskTexID));
        Assert.Equal(1, material.GetFloat(LevelSelectDreamBubble.UsingMaskID));
        Assert.Equal(LevelSelectDreamBubble.RenderQueue, material.RenderQueue);
        Assert.Equal(bubble.orderInLayer, bubble.dreamQuad.SortingOrder);

        // The dream fills its texture; the mask is a cloud, solid in the middle and clear at the corners.
        Assert.Equal(255, dream.GetPixel(16, 9).A);
        Assert.Equal(255, mask.GetPixel(16, 9).A);
        Assert.Equal(0, mask.GetPixel(0, 0).A);
    }

    /// <summary>Every pose the hub asks a character for is one of its clips.</summary>
    [Fact]
    public void EveryCharacterHasThePosesThatItsExpressionGroupAndTheHubAskFor()
    {
        game = TestGame.Start();
        var asked = new List<(Character Character, string Pose)>();
        // Levels without characters add nothing, and a character of several levels is taken once.
        // None and Custom are left out below, so neither needs a group or clips.
        IEnumerable<Character> cast = GC.levelMetadata.Values.SelectMany(metadata => metadata.characters ?? []).Distinct();
        foreach (Character character in cast.Where(character => character is not (Character.None or Character.Custom)))
        {
            CharacterExpressionGroup group = GC.characterExpressions[character];
            // A group may leave some of its poses null; OfType drops those, so only poses that are
            // named have to exist.
            string?[] poses = [group.expressionLocked, group.expressionNotPassed, group.expressionPassed, group.expressionPerfect, scrChar.Neutral];
            asked.AddRange(poses.OfType<string>().Select(pose => (character, pose)));
        }

        // These poses belong to a level and not to a group, so every character of the level must
        // have them. Single throws unless exactly one entry has that level.
        foreach ((Level level, string pose) in (ReadOnlySpan<(Level, string)>)[(Level.Unreachable, "jammin"), (Level.Murmurs, "guitar"), (Level.ZazovezizoH, "cast_neutral")])
            asked.AddRange(GC.levelMetadata.Values.Single(metadata => metadata.level == level).characters!.Select(character => (character, pose)));

        asked.AddRange([(Character.Zud, "walking"), (Character.Zud, "sighing"), (Character.Miner, "walking"), (Character.Miner, "tired"),
            (Character.Janitor, scrChar.Neutral), (Character.CorvelleJanitorReal, scrChar.Neutral),
            (Character.CorvelleJanitorReal, "rolling"), (Character.CorvelleJanitorReal, "rollingBack")]);

        // Gathers every missing pair before the assertion, so that one run names them all.
        string[] missing = [.. asked.Distinct().Where(ask => !scrChar.baseCharacterAnimations[ask.Character].clips.ContainsKey(ask.Pose))
            .Select(ask => $"{ask.Character} {ask.Pose}")];
        Assert.Empty(missing);
    }

    /// <summary>Walking back into the guest room he faces the door until he is within 14 units of his spot, then the room.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void TheGuestTurnsToTheRoomOnceWithinFourteenUnitsOfHisSpotBeforeHisWalkEnds(int mode)
    {
        scnLevelSelect hub = Arrive("Razizu=B PostAct3 Heldbeats=NotFinished", Level.Razizu);
        scrChar guest = hub.glimmerrunEntranceKiv!;
        hub.MoveKiv(mode, 2);
        // Mode 1 ends at the entity GR-1. Mode 3 ends 59 units to the left of where he stands
        // right after MoveKiv, so the spot has to be read before the first step.
        float spot = mode == 1 ? hub.GetSelectableEntity("GR-1")!.gamePosition.X : guest.Node.LocalX - 59;
        // Starts him in a running pose, so that the neutral pose seen later can only come from his
        // turn to the room.
        if (mode == 1)
            guest.PlayExpression("runNoShadow");
        var seen = new List<(float Distance, float Facing, bool Resting)>();
        for (int frame = 0; frame < 260; frame++)
        {
            game.Step();
            seen.Add((MathF.Abs(guest.Node.LocalX - spot), guest.Node.LocalScale.X, guest.IsCurrentExpression(scrChar.Neutral)));
        }

        Assert.All(seen.Where(step => step.Distance <= 14), step => Assert.Equal((1f, true), (step.Facing, step.Resting)));
        // Frames between 14 and 14.5 units are left unjudged, as the turn falls there. Further
        // out, mode 3 is judged by the way he faces and mode 1 by his not resting yet.
        if (mode == 3)
            Assert.All(seen.Where(step => step.Distance > 14.5f), step => Assert.Equal(-1f, step.Facing));
        else
            Assert.All(seen.Where(step => step.Distance > 14.5f), step => Assert.False(step.Resting));
        // Assert.All passes on an empty list, so this makes sure that he was seen inside the 14
        // units while still short of his spot, and not only once he had reached it.
        Assert.Contains(seen, step => step.Distance is > 0.5f and <= 14);
    }
}
