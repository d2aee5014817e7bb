/*
 * Runs a boss fight on top of a level file's song. The preactions of bar 1 bind the rows, the cup
 * template, the boss bar's size and the miss handler that later bars rely on. Before a bar plays,
 * preactions gives cups or baseballs to its beats if the file has switched them on; each cup
 * schedules its own throw, and OnHit finds it again by its beat to bat it away. The actions of a
 * few fixed bars open and close the stretches in which hits reach the boss bar. The scriptable
 * methods let the level file drive the rooftop, the special ball and the athlete ward.
 */
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Stages;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.StoryMode;

/// <summary>
/// Rusko's last game. The level file plays the song, the rows and the stage; this class adds the fight around it: Mirel's
/// cups thrown across the cafe and batted away, the balls of the athlete ward, a boss bar that only the player's hits
/// bring down, the rooftop that the file moves and turns from summer to autumn, and the game over chosen by the bar of
/// death. A batter's miss lands on the athlete's heart, not the batter's.
/// </summary>
public sealed class Level_AthleteFinale : LevelBase
{
    public const string DialogueFile = "diaAthleteFinale";
    public const string Song = "sndAthleteFinale";
    public const int sortingOrderOffset = 10;

    /// <summary>Where the boss bar can be brought down, and where mistakes count double.</summary>
    public const int FirstDamageBar = 163, FirstRestBar = 183, SecondDamageBar = 193, LastInningsBar = 199;

    public const int CheckpointBar = 71;
    private const int DevSkipBar = 151;
    private const int HeartsNoLongerCrack = 999;
    private const int FinaleAct = 5, FinaleMissesToCrack = 25;

    /// <summary>
    /// ScriptRow looks rows up by these numbers, and they are also compared with beat.row.id and
    /// passed as rowID to the hit handlers, so they must agree with the rows of the level file.
    /// </summary>
    public const int RuskoRow = 0, SamuraiRow = 1, RuskoRowP2 = 2, SamuraiRowP2 = 3, MirelRow = 10;
    private const int ThrowerOrder = 5;
    private const float BossTitleOffsetX = 3000, BossTitleZ = 20;

    /// <summary>How a cup flies: in the air, on the bat, the wait before it leaves the hand, and its arc.</summary>
    private const float CupAirTime = 0.39f, CupLandTime = 0.065f, CupThrowDelay = 0.16666667f, CupJumpHeight = 40;
    private const float CupSpread = 2, CupTurn = 720, CupShakeSeconds = 0.2f, CupFadeSeconds = 0.5f;
    private const int CupTrailLength = 10;
    /// <summary>
    /// BattedCupX and BattedCupY are a place in the first room that the cup flies to, not a
    /// distance from the bat. SpecialBallFlight below is the opposite: it is added to the point
    /// where the ball starts.
    /// </summary>
    private const float BattedCupSeconds = 0.5f, BattedCupSpin = -2880, BattedCupX = 360, BattedCupY = 200, BattedCupScatter = 40;
    private static readonly Vector3 FromThrowersHand = new(-15, 16, 0), OntoTheBatter = new(11, -14, 0), OffTheBat = new(26, 5, 0);

    private static readonly Vector2 SpecialBallBat = new(13, -4);
    private static readonly Vector3 SpecialBallFlight = new(226.26125f, 100, -269.64764f);


    private static readonly List<GameOverBarInfo> GameOverBars =
    [
        new(99, [1, 1, 1, 1]),
        new(151, [1, 1, 1, 1]),
        new(185, [1, 1, 1, 1]),
    ];

    private static readonly GameOverBarInfo GenericGameOver = new(-1, [1, 1, 1, 1]);

    /// <summary>
    /// Both switches are read once a bar, in preactions, so a change takes effect from the next bar
    /// that is prepared; cups already made still fly after the switch goes off.
    /// </summary>
    [Scriptable] public bool samuraiHittingCups;
    [Scriptable] public bool hittingBaseballs;
    [Scriptable] public int notesCount;

    /// <summary>
    /// A beat enters cupDict when its cup is made, but cupSeqDict only when the cup is thrown, so a
    /// beat found in the first map alone has a cup still waiting for its throw. DestroyCup takes
    /// the beat out of both.
    /// </summary>
    public readonly Dictionary<Beat, Node> cupDict;
    public readonly Dictionary<Beat, Sequence> cupSeqDict;

    public RowEntity? mirelRow, samuraiRow, samuraiRowP2, ruskoRow, ruskoRowP2;
    public Node? cupTemplate;
    public HPBarController? hpController;
    public CVBossStageText? bossText;
    public bool dealBossDamage, startedRooftopTransition, doingSpecialBall;
    public Sequence? specialBallSequence;

    /// <summary>
    /// Null means not found yet: the properties below look again at each use until they get the
    /// place, then keep it. Callers therefore go through a null check and do nothing until it is
    /// there.
    /// </summary>
    private CVCoffeeShop? coffeeShop;
    private CVAthleteWard? stadium;
    private CVRooftop? specialRoof;

    public Level_AthleteFinale(CVLevelData data)
        : base(Prepared(data, out var cups, out var flights))
    {
        (cupDict, cupSeqDict) = (cups, flights);
        // The level file can set another count, but it is read only at bar 1, when it becomes the
        // boss bar's maximum.
        notesCount = 29;
    }

    // The maps are made before the level data is attached, as the base constructor may already reach for them.
    private static CVLevelData Prepared(CVLevelData data, out Dictionary<Beat, Node> cups, out Dictionary<Beat, Sequence> flights)
    {
        (cups, flights) = ([], []);
        return data;
    }

    /// <summary>The cafe of the first room, where Mirel throws; the places are made when their theme first shows.</summary>
    public CVCoffeeShop? CoffeeShop => coffeeShop ??= ScriptExtra(room0.coffeeShop?.Get<CVCoffeeShop>(), "coffee shop in room 1");

    /// <summary>The athlete ward of the first room, with its ball park.</summary>
    public CVAthleteWard? Stadium => stadium ??= ScriptExtra(room0.athleteWard?.Get<CVAthleteWard>(), "athlete ward in room 1");

    public override void Init()
    {
        checkpointBarsDesc = [CheckpointBar];
        // The ranges stand from the last to the first, as the name of the list says; keep a new
        // one in that order.
        cutsceneBarsDesc = [(199, 222), (133, 160), (71, 99)];
        songsUsed = [Song];
        game.barToSkipToOnSlash = DevSkipBar;
        hpController = game.hpController;
        ink?.Load(DialogueFile);
    }

    public override IEnumerable<Wait> LoadBigAssets()
    {
        if (game.currentLevel is null)
            Log.Warning("current level is null!");
        levelType = LevelType.Boss;
        bossActNum = FinaleAct;
        missesToCrackHeart = FinaleMissesToCrack;
        SetUpFlashMarginFeedback(RowType.Oneshot, 1, flash: false);
        bossText = LoadLevelAsset<CVBossStageText>();
        bossText.Node.LocalPosition = new Vector3(Stage.Width * 0.5f + BossTitleOffsetX, Stage.Height * 0.5f, BossTitleZ);
        yield return Wait.NextFrame;
    }

    public override void preactions()
    {
        int bar = conductor.barNumber;
        // This has to come before the cups are prepared, since PrepareCups returns at once while
        // there is no template.
        if (bar == 1)
            BindRowsAndPlaces();
        if (samuraiHittingCups)
            PrepareCups(bar);
        if (hittingBaseballs)
            Stadium?.PrepareBaseballs(bar);
    }

    private void BindRowsAndPlaces()
    {
        (ruskoRow, samuraiRow, ruskoRowP2, samuraiRowP2, mirelRow) =
            (ScriptRow(RuskoRow), ScriptRow(SamuraiRow), ScriptRow(RuskoRowP2), ScriptRow(SamuraiRowP2), ScriptRow(MirelRow));
        Stadium?.ToggleDoruv(true, 0);
        if (mirelRow is { } thrower)
        {
            Renderer figure = thrower.character.customAnimation.renderer;
            (figure.SortingLayer, figure.SortingOrder) = (nameof(CVSortingLayer.Background), ThrowerOrder);
        }

        // With no cafe, or an empty list of cups, the template stays null and the level runs
        // without thrown cups.
        if (CoffeeShop?.cups_4.FirstOrDefault() is { } firstCup)
        {
            cupTemplate = firstCup.Node;
            // The trail is set up on the template, switched off, before any copy is made; BatCup
            // switches it on for the one cup that is hit.
            SpeedTrail trail = cupTemplate.Get<SpeedTrail>() ?? cupTemplate.Add(new SpeedTrail());
            trail.length = CupTrailLength;
            trail.SetTrailActive(false);
        }

        hpController?.bossHP.SetMaxHP(notesCount, compensateMisses: true);
        // Persistent, so it answers each miss on the samurai's row for the rest of the level and
        // not just the first.
        scrExecuteOnHit.Add(MoveMissToPartner, HitType.AnyMiss, persistent: true, rowID: SamuraiRow);
    }

    /// <summary>A batter's miss cracks the athlete's heart and gives the batter's back; with two players, both pairs.</summary>
    private void MoveMissToPartner()
    {
        MoveCrack(ruskoRow, samuraiRow);
        if (GC.twoPlayerMode)
            MoveCrack(ruskoRowP2, samuraiRowP2);
    }

    private void MoveCrack(RowEntity? partner, RowEntity? batter)
    {
        // Both calls take the same weight, so what one heart gains in cracks the other gets back:
        // 2 for a miss from bar 163, 1 again from bar 183.
        partner?.CrackAdvance(mistakeWeight);
        batter?.Heal(mistakeWeight);
    }

    public override void actions()
    {
        // Each case sets a state that lasts until the next one changes it. Hits reach the boss bar
        // in bars 163 to 182 and 193 to 198.
        switch (conductor.barNumber)
        {
            case FirstDamageBar or SecondDamageBar:
                (dealBossDamage, mistakeWeight) = (true, 2);
                break;
            case FirstRestBar:
                (dealBossDamage, mistakeWeight) = (false, 1);
                break;
            case LastInningsBar:
                dealBossDamage = false;
                // Raises the limit from 25 misses to 999 for the closing bars; mistakeWeight is
                // left at the 2 that bar 193 gave it.
                missesToCrackHeart = HeartsNoLongerCrack;
                break;
        }
    }

    /// <summary>Every hittable one-shot beat of the bar gets a cup; with two players only the batters' rows do.</summary>
    public void PrepareCups(int bar)
    {
        if (cupTemplate is null)
            return;

        foreach (BeatOneshot beat in game.beats.OfType<BeatOneshot>().Where(beat => beat.bar == bar && !beat.unhittable).ToArray())
        {
            // A beat keeps the cup it already has. A second copy would take its place in the map
            // while the first, with its throw still scheduled, could no longer be found by its
            // beat.
            if (cupDict.ContainsKey(beat))
                continue;
            // With one player, beats of any row get a cup, and BatCup likewise treats the
            // samurai's first row as the batter for all of them.
            if (!GC.twoPlayerMode)
                MakeCup(beat, playerTwo: false);
            else if (beat.row.id == SamuraiRow)
                MakeCup(beat, playerTwo: false);
            else if (beat.row.id == SamuraiRowP2)
                MakeCup(beat, playerTwo: true);
        }
    }

    private void MakeCup(BeatOneshot beat, bool playerTwo)
    {
        Node cup = cupTemplate!.Clone(room0.Node);
        cup.Active = false;
        // The angle and the scatter are drawn now and carried by the scheduled call, so they are
        // fixed before the throw begins.
        float angle = Dice.Range(0f, 360f);
        var offset = new Vector3(Dice.Range(-CupSpread, CupSpread), 0, Dice.Range(-CupSpread, CupSpread));
        RowEntity? target = playerTwo ? samuraiRowP2 : samuraiRow;
        cupDict[beat] = cup;
        // At speed 1 the throw starts 0.1667 + 0.39 = 0.557 seconds before the beat's time; at
        // speed 2 it is 0.1667 + 0.195 = 0.362. The delay is not divided by the speed here, nor in
        // ThrowCup, and the two must stay alike or the cup arrives out of time.
        double throwTime = beat.chakTimeAbs - CupThrowDelay - CupAirTime / CVTime.speed;
        scrExecuteOnCertainTime.Add(() => ThrowCup(beat, cup, angle, offset, target, playerTwo), throwTime);
    }

    private void ThrowCup(Beat beat, Node cup, float angle, Vector3 offset, RowEntity? target, bool playerTwo)
    {
        if (!cup.IsAlive() || mirelRow is not { } thrower || target is null)
            return;

        // Both players' cups leave the same hand, and only player one's play the gesture, so a
        // pair of throws does not start it twice.
        if (!playerTwo)
            thrower.character.PlayExpression("throw");
        cup.LocalPosition = thrower.Node.LocalPosition + FromThrowersHand;
        cup.LocalAngle = angle;
        // At speed 1 and visual speed 1 the flight lasts 0.455 seconds. The cup leaves the hand
        // 0.39 seconds before the beat, so on the beat it is about 86% of the way and it lands
        // 0.065 seconds later, which leaves it in the air to be struck.
        float seconds = (CupAirTime + CupLandTime) / CVTime.speed * VisualSpeed;
        SpriteRenderer? sprite = cup.Get<SpriteRenderer>();
        Vector3 landing = target.Node.LocalPosition + OntoTheBatter + offset;
        // The cup stays hidden through the delay, then moves and turns together. The interval
        // after the landing gives the shake its 0.2 seconds before the fade, and the last call
        // clears the beat from the maps.
        Sequence flight = Tween.Sequence()
            .AppendInterval(CupThrowDelay)
            .AppendCall(() => cup.Active = true)
            .Append(Tween.Jump(() => cup.LocalPosition, value => cup.LocalPosition = value, landing, CupJumpHeight, 1, seconds).Eased(Ease.Linear))
            .Join(Tween.To(() => cup.LocalAngle, value => cup.LocalAngle = value, angle + CupTurn, seconds).Eased(Ease.InOutCubic))
            .AppendCall(() => cup.ShakePosition(CupShakeSeconds, Vector3.One, 10))
            .AppendInterval(CupShakeSeconds)
            .Append(sprite is null ? null : Tween.To(() => sprite.Alpha, value => sprite.Alpha = value, 0, CupFadeSeconds).Eased(Ease.Linear))
            .AppendCall(() => DestroyCup(beat));
        flight.WithTarget(cup);
        cupSeqDict[beat] = flight;
    }

    private void DestroyCup(Beat beat)
    {
        // Removing the entry first makes a second call for the same beat harmless, and IfAlive
        // covers a node that has already been destroyed.
        if (cupDict.Remove(beat, out Node? cup))
            cup.IfAlive()?.Destroy();
        cupSeqDict.Remove(beat);
    }

    private static float VisualSpeed => scnGame.instance?.visualSpeed ?? 1;

    public override void OnHit(HitType hitType, Beat beat)
    {
        // Misses come through here too. BatCup sorts them out itself, while the ward and the boss
        // bar are given the hit type to judge.
        BatCup(hitType, beat);
        Stadium?.HitBaseball(hitType, beat);
        if (dealBossDamage)
            hpController?.bossHP.DealDamage(hitType);
    }

    /// <summary>Only a clean hit bats the cup away; a near miss leaves it landing on the batter.</summary>
    private void BatCup(HitType hitType, Beat beat)
    {
        if (hitType != HitType.Hit || !cupDict.TryGetValue(beat, out Node? cup) || !cupSeqDict.TryGetValue(beat, out Sequence? old))
            return;

        RowEntity? batter = GC.twoPlayerMode && beat.row.id == SamuraiRowP2 ? samuraiRowP2 : samuraiRow;
        if (batter is not null)
            cup.LocalPosition = batter.Node.LocalPosition + OffTheBat;
        // The hit may come before the old flight has shown the cup.
        cup.Active = true;
        cup.Get<SpeedTrail>()?.SetTrailActive(true);
        // The old flight must stop here, or it would go on pulling the cup towards the batter and
        // then destroy it in the middle of its new flight.
        old.Kill();
        float seconds = BattedCupSeconds / CVTime.speed * VisualSpeed;
        var away = new Vector3(BattedCupX + Dice.Range(0f, BattedCupScatter), BattedCupY, Dice.Range(0f, BattedCupScatter));
        Sequence batted = Tween.Sequence()
            .Append(Tween.To(() => cup.LocalPosition, value => cup.LocalPosition = value, away, seconds).Eased(Ease.Linear))
            .Join(Tween.To(() => cup.LocalAngle, value => cup.LocalAngle = value, cup.LocalAngle + BattedCupSpin, BattedCupSeconds / CVTime.speed).Eased(Ease.Linear))
            .AppendCall(() => DestroyCup(beat));
        batted.WithTarget(cup);
        cupSeqDict[beat] = batted;
    }

    public override bool FailLevel(RowEntity ent)
    {
        // The game over centres on Rusko whichever row failed; the failing row's character stands
        // in only if his row is missing.
        scrChar main = ScriptRow(RuskoRow)?.character ?? ent.character;
        BeginBossGameOver(main);
        PlayBossGameOverSteps(ent, main, GameOverBars, GenericGameOver);
        HideStage();
        RunTag("FailLevel");
        return true;
    }

    // The level file has no decorations of its own, so only the rows are taken off the stage.
    private void HideStage()
    {
        foreach (Row row in rows.Where(row => row.ent is not null))
            row.ent.Node.Active = false;
    }

    [Scriptable]
    public void ShowBossText(float enterSpeed, float waitSpeed, float exitSpeed)
    {
        if (bossText is null)
            return;
        if (isScrubbing)
        {
            bossText.Node.Active = false;
            return;
        }

        bossText.SetColor(Color.White);
        bossText.Play(1, 1, 1);
    }

    /// <summary>
    /// The rooftop work is done in RooftopMoves, which takes the level and a room number; the
    /// methods here only give the level file something to call.
    /// </summary>
    private CVRooftop? Roof(int room) => RooftopMoves.Roof(this, room);

    private static Ease EaseNamed(string name) => RooftopMoves.EaseNamed(name);

    [Scriptable]
    public void MoveSky(int room, float y, float durBeats, string easeStr) => RooftopMoves.MoveSky(this, room, y, durBeats, easeStr);

    [Scriptable]
    public void MoveSkyscrapers(int room, float y, float durBeats, string easeStr) =>
        RooftopMoves.MoveSkyscrapers(this, room, y, durBeats, easeStr);

    [Scriptable]
    public void MoveRooftop(int room, float y, float durBeats, string easeStr) =>
        RooftopMoves.MoveRooftop(this, room, y, durBeats, easeStr);

    /// <summary>Turns the summer roof to autumn a layer at a time; step 3 shows both seasons together.</summary>
    [Scriptable]
    public void RooftopTransition(int room, int step)
    {
        if ((specialRoof = Roof(room)) is not { } roof)
            return;

        // Done once, before the first step of any kind. The three autumn layers are switched off
        // as their parent comes on, or step 0 would show the whole autumn roof instead of just its
        // sky.
        if (!startedRooftopTransition)
        {
            startedRooftopTransition = true;
            roof.autumnParent.Active = true;
            roof.autumnSky.Active = roof.autumnSkyscrapers.Active = roof.autumnRoof.Active = false;
        }

        switch (step)
        {
            case 0:
                (roof.summerSky.Active, roof.autumnSky.Active) = (false, true);
                break;
            case 1:
                (roof.summerSkyscrapers.Active, roof.autumnSkyscrapers.Active) = (false, true);
                break;
            case 2:
                (roof.summerRoof.Active, roof.autumnRoof.Active) = (false, true);
                break;
            case 3:
                foreach (Node layer in (Node[])[roof.summerSky, roof.summerSkyscrapers, roof.summerRoof, roof.autumnSky, roof.autumnSkyscrapers, roof.autumnRoof])
                    layer.Active = true;
                break;
        }
    }

    [Scriptable]
    public void ThrowSpecialBall(int row, float beats, float skipTo)
    {
        if (Stadium is not { } ward || ScriptRow(row) is not { } target)
            return;

        Perspective2DSprite ball = ward.MakeSpecialBall();
        specialBallSequence = ward.ThrowBaseball(ball, target, conductor.crotchet * beats);
        // The last argument is a share of the flight, not a time: with a crotchet of 0.5 seconds,
        // 4 beats make a flight of 2 seconds, and 0.25 starts the ball half a second in.
        specialBallSequence.Seek(skipTo * specialBallSequence.Duration, andPlay: true);
    }

    [Scriptable]
    public void DoSpecialBallSpeed(float speed, float beats, string easeStr)
    {
        if (specialBallSequence is not { } flight)
            return;

        // Eases the pace of the ball and not its path: a speed of 0.5 leaves it flying half as
        // fast along the same way. It needs a flight begun by ThrowSpecialBall.
        Tween.To(() => flight.TimeScale, value => flight.TimeScale = value, speed, conductor.crotchet * beats).Eased(EaseNamed(easeStr));
    }

    [Scriptable]
    public void TryHitSpecialBall(int row, float beats)
    {
        // The flag joins the two handlers below, as each waits for its own kind of result.
        // Whichever runs first clears it, so after a miss the hit handler still waiting finds it
        // false and sends no ball off.
        doingSpecialBall = true;
        scrExecuteOnHit.Add(() =>
        {
            if (doingSpecialBall)
                HitSpecialBall(row, beats);
            doingSpecialBall = false;
        }, HitType.Hit, persistent: false, rowID: row, overwrite: false);
        scrExecuteOnHit.Add(() => doingSpecialBall = false, HitType.AnyMiss, persistent: false, rowID: row, overwrite: false);
    }

    [Scriptable]
    public void HitSpecialBall(int row, float beats)
    {
        if (Stadium is not { } ward || ScriptRow(row) is not { } batter)
            return;

        // The incoming flight is brought to its end first, so that it does not go on beside the
        // ball that now leaves the bat.
        specialBallSequence?.Complete();
        Perspective2DSprite ball = ward.MakeSpecialBall();
        Vector3 start = ward.ProjectFromCharacter(batter, SpecialBallBat);
        ball.position = start;
        ball.Node.LocalScale = Vector3.One;
        float seconds = conductor.crotchet * beats / CVTime.speed * VisualSpeed;
        ball.DOMove(start + SpecialBallFlight, seconds).Eased(Ease.Linear).OnComplete(() => ball.Node.Destroy());
        // The spin lasts exactly as long as the move, whose completion destroys the ball's node.
        Tween.To(() => ball.Node.LocalAngle, value => ball.Node.LocalAngle = value, ball.Node.LocalAngle + BattedCupSpin, seconds).Eased(Ease.Linear);
    }

    [Scriptable]
    public void SetCharacterLayer(int row, int layer)
    {
        // Layers are spaced ten orders apart, so layer 2 becomes order 20 and leaves room between
        // neighbours. The sorting layer itself is not changed.
        if (ScriptRow(row) is { } entity)
            entity.character.customAnimation.renderer.SortingOrder = layer * sortingOrderOffset;
    }

    [Scriptable]
    public void ShowDoruv(bool show) => Stadium?.ToggleDoruv(show, 0);

    [Scriptable]
    public void TogglePhysioLights(bool on) => Stadium?.TweenPhysioLightingAlpha(on ? 1 : 0, 0);

    [Scriptable]
    public void SetRain(float baseballsPerSecond) => Stadium?.SetRain(baseballsPerSecond);

    [Scriptable]
    public void KillRain() => Stadium?.KillRain();

    [Scriptable]
    public void PlayLightning(bool showTeam) => Stadium?.AnimateLightning(showTeam);

    [Scriptable]
    public void PlaySystemErrorSound(int num)
    {
    }
}
