using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Stages;
using Corvelle.Timing;

namespace Corvelle.StoryMode;

/// <summary>
/// The first half of the montage: the wards of the story come back one after another. The level file brings the rows,
/// the rooms and the song; this class brings the samurai's room, the boss title, the cups Mirel throws in the cafe, the
/// window peeks, a run that can only be perfect when nothing was ever missed, and a failure the file may turn into a
/// scripted near-death.
/// </summary>
public sealed class Level_Montage : LevelBase
{
    public const int CheckpointBar = 168, PeekCheckpointBar = 71;
    public const int FirstCupBar = 28, LastCupBar = 38, PeeksOnBar = 65, PeeksOffBar = 71;

    private const int BaristaRow = 7;
    private const int CafeRoom = 2;
    private const int StartedPastTheStartAfter = 167;
    private const float BossTitleZ = 20;

    private static readonly Vector3 WardAt = new(176, 99, 0);

    /// <summary>Where Mirel lets go of a cup: her hand at the left of the cafe, in the cafe's own coordinates.</summary>
    private static readonly Vector3 ThrowFrom = new(40, -100, 0);

    private const float ThrowHeight = 60, MissedThrowHeight = 30, ThrowSeconds = 0.5f, ThrowDelaySeconds = 1 / 6f;
    private const float CupSpinDegrees = 720, CollapseAfterSeconds = 0.5f, CoffeeManLeavesAfterSeconds = 0.15f;
    private const float CollapseJumpPower = 10, ShortestFall = 0.1f, LongestFall = 0.5f;
    private const int FallMinY = -60, FallLimitY = -30, FallMinAngle = 90, FallLimitAngle = 420;
    private const float FastWave = 0.75f, PerfectBannerSeconds = 4;

    private static readonly GameOverBarInfo GenericGameOver = new(-1, [1, 1, 1, 1, 1]);

    public CVSamuraiWard? samuraiWard;
    public CVBossStageText? bossText;
    public bool missedOnce, levelWasAlreadyPassed;
    public CVCoffeeShop? coffeeShop;
    public RowEntity? coffeeShopOneshotRow;
    public SpriteRenderer[]? currentStack;
    public Vector2[]? currentStackPos;
    public Vector2[] cupPos_4 = [], cupPos_20 = [];
    public bool startedStack, missedStack, playedHitActionThisFrame;

    /// <summary>The heart gave out in this run; misses booked after it in the same frame must not stage it again.</summary>
    private bool heartGaveOut;
    public int currentCup;

    public Level_Montage(CVLevelData data)
        : base(data)
    {
    }

    /// <summary>Mirel's tiredness: 0 rested, 1 tired, more very tired. Setting it refreshes her animations.</summary>
    [Scriptable]
    public int tiredness
    {
        get;
        set
        {
            field = value;
            SetExpressions(startedStack);
        }
    }

    [Scriptable]
    public void SetTiredness(int t) => tiredness = t;

    public override void Init()
    {
        checkpointBarsDesc = [CheckpointBar, PeekCheckpointBar];
        game.barToSkipToOnSlash = CheckpointBar;
        scnGame.pauseBlocked = false;
    }

    public override IEnumerable<Wait> LoadBigAssets()
    {
        levelType = LevelType.Boss;
        noBossFail = manualHeartCrack = true;
        levelWasAlreadyPassed = Persistence.GetLevelRank(Level.Montage).passed;
        samuraiWard = LoadLevelAsset<CVSamuraiWard>();
        samuraiWard.Node.LocalPosition = WardAt;
        bossText = LoadLevelAsset<CVBossStageText>();
        // The title hangs over every room, its origin in the middle of the view.
        bossText.Node.LocalPosition = new Vector3(0, 0, BossTitleZ);
        bossText.Node.Active = false;
        yield return Wait.NextFrame;
    }

    public override void preactions()
    {
        if (conductor.barNumber != 1)
            return;

        scnGame.pauseBlocked = false;
        missesToCrackHeart = rankLowerBounds[Rank.D];
        if (game.barToScrubTo > StartedPastTheStartAfter && !editorMode)
            missedOnce = true;
    }

    public override void actions()
    {
        switch (conductor.barNumber)
        {
            case FirstCupBar:
                coffeeShop = ScriptExtra(game.rooms[CafeRoom].coffeeShop?.Get<CVCoffeeShop>(), "coffee shop in room 3");
                coffeeShopOneshotRow = ScriptRow(BaristaRow);
                cupPos_4 = CupPositions(coffeeShop?.cups_4);
                cupPos_20 = CupPositions(coffeeShop?.cups_20);
                break;
            case PeeksOnBar:
                PeekInto(room0, true, 0);
                PeekInto(room1, true, 1);
                break;
            case PeeksOffBar:
                PeekInto(room0, false, 0);
                PeekInto(room1, false, 1);
                break;
        }
    }

    private static void PeekInto(CVRoom room, bool on, int index)
    {
        room.windowPeekIndex = index;
        room.peekWindowMode = on;
    }

    private static Vector2[] CupPositions(List<SpriteRenderer>? cups) => [.. (cups ?? []).Select(cup => cup.Node.LocalXY)];

    private static bool IsCupBar(int bar) => bar is >= FirstCupBar and <= LastCupBar;

    public override void Update()
    {
        if (IsCupBar(conductor.barNumber))
            playedHitActionThisFrame = false;
    }

    public override void OnHit(HitType hitType, Beat beat)
    {
        if (!IsCupBar(conductor.barNumber) || playedHitActionThisFrame)
            return;

        playedHitActionThisFrame = true;
        ThrowCoffee(miss: hitType != HitType.Hit);
    }

    public override void OnMistake(RowEntity? ent = null)
    {
        if (!b9)
            missedOnce = true;
        if (numMistakes > missesToCrackHeart)
            FailBoss(survivedSomehow: false);
        else
            UpdateAllHearts();
    }

    /// <summary>
    /// The song and the beats stop. A real failure counts a death and runs the file's "FailLevel"; with <c>b9</c> set the
    /// file stages a near-death instead, "FakeFailLevel", and a first clear may not be paused out of. Either happens once a
    /// run, however many misses past the limit arrive together.
    /// </summary>
    [Scriptable]
    public void FailBoss(bool survivedSomehow)
    {
        if (heartGaveOut)
            return;

        heartGaveOut = true;
        game.FailLevelLite();
        if (!b9)
        {
            game.AddLevelDeath();
            RunEventsWithTag("FailLevel");
            return;
        }

        b2 = survivedSomehow;
        RunEventsWithTag("FakeFailLevel");
        if (!editorMode && !levelWasAlreadyPassed)
            scnGame.pauseBlocked = true;
    }

    [Scriptable]
    public void OpenSamuraiDoors()
    {
        if (samuraiWard is { } ward)
            game.StartRoutine(ward.OpenDoors(opened: true, instant: false, lightLanterns: true));
    }

    [Scriptable]
    public void ShowSamuraiLanterns() => samuraiWard?.ShowLanterns();

    [Scriptable]
    public void ShowSamuraiWard(bool active) => samuraiWard?.Node.Active = active;

    [Scriptable]
    public void StartStack(int newStack)
    {
        missedStack = false;
        FastBeatTrigger(true);
        foreach (SpriteRenderer cup in currentStack ?? [])
        {
            cup.Node.KillTweens(complete: true);
            cup.Node.Active = false;
        }

        (currentStack, currentStackPos) = newStack switch
        {
            20 => ([.. coffeeShop?.cups_20 ?? []], cupPos_20),
            4 => ([.. coffeeShop?.cups_4 ?? []], cupPos_4),
            _ => (currentStack, currentStackPos),
        };
        coffeeShop?.SlideCoffeeMan(true);
        startedStack = true;
        SetExpressions(true);
    }

    /// <summary>A cup flies from Mirel's hand to its place on the stack; a missed one falls short and brings the stack down.</summary>
    public void ThrowCoffee(bool miss)
    {
        if (!startedStack)
            return;

        if (currentStack is null && coffeeShop is { } cafe)
            (currentStack, currentStackPos) = ([.. cafe.cups_4], cupPos_4);
        if (currentStack is not { } stack || currentStackPos is not { } places || currentCup >= Math.Min(stack.Length, places.Length))
            return;

        SpriteRenderer cup = stack[currentCup];
        Vector2 place = places[currentCup];
        currentCup++;
        if (!missedStack)
            RunEventsWithTag("ThrowCoffee");

        Tween.After(ThrowDelaySeconds, () => FlyCup(cup, place, miss ? MissedThrowHeight : ThrowHeight, miss))
            .Unscaled().WithTarget(cup.Node);
    }

    private void FlyCup(SpriteRenderer cup, Vector2 place, float height, bool miss)
    {
        Node node = cup.Node;
        (node.Active, node.LocalPosition, node.LocalAngle) = (true, ThrowFrom, 0);
        Tween.Jump(() => node.LocalPosition, value => node.LocalPosition = value, place.WithZ(0), height, 1, ThrowSeconds)
            .Eased(Ease.Linear).WithTarget(node)
            .OnComplete(() => node.ShakePosition(0.2f, Vector3.One, 10));
        Tween.To(() => node.LocalAngle, value => node.LocalAngle = value, CupSpinDegrees, ThrowSeconds).Eased(Ease.InOutCubic).WithTarget(node);
        if (!miss)
            return;

        startedStack = false;
        Tween.After(CollapseAfterSeconds, () =>
        {
            CollapseStack();
            SetExpressions(false);
        }).Unscaled().WithTarget(this);
    }

    /// <summary>Every cup of the stack tumbles off the counter and fades, then waits, hidden, back in its place.</summary>
    [Scriptable]
    public void CollapseStack()
    {
        if (currentStack is not { } stack || currentStackPos is not { } places)
            return;

        missedStack = true;
        for (int i = 0; i < Math.Min(stack.Length, places.Length); i++)
        {
            SpriteRenderer cup = stack[i];
            Vector2 place = places[i];
            Node node = cup.Node;
            node.KillTweens(complete: true);
            float seconds = Dice.Range(ShortestFall, LongestFall);
            var landing = new Vector3(place.X, Dice.Range(FallMinY, FallLimitY), 0);
            Tween.Jump(() => node.LocalPosition, value => node.LocalPosition = value, landing, CollapseJumpPower, 1, seconds)
                .Eased(Ease.Linear).WithTarget(node);
            Tween.To(() => node.LocalAngle, value => node.LocalAngle = value, Dice.Range(FallMinAngle, FallLimitAngle), seconds)
                .Eased(Ease.Linear).WithTarget(node);
            Tween.To(() => cup.Alpha, value => cup.Alpha = value, 0, seconds).Eased(Ease.Linear).WithTarget(node).OnComplete(() =>
            {
                (node.LocalXY, node.LocalAngle, node.Active) = (place, 0, false);
                cup.Alpha = 1;
            });
        }

        coffeeShop?.coffeeMan.Play("Coffeeman_miss", loop: false);
    }

    [Scriptable]
    public void EndStack()
    {
        Tween.After(CoffeeManLeavesAfterSeconds, () => coffeeShop?.SlideCoffeeMan(false)).Unscaled().WithTarget(this);
        (startedStack, currentCup) = (false, 0);
        FastBeatTrigger(false);
        SetExpressions(false);
    }

    [Scriptable]
    public void FastBeatTrigger(bool isFast)
    {
        SetWaveSize(isFast ? FastWave : 1, isFast ? FastWave : 1);
        SetOneshotType(BaristaRow, isFast ? "Spring" : "BoomAndRush");
    }

    [Scriptable]
    public void SetWaveSize(float width, float height)
    {
        if (coffeeShopOneshotRow?.oneshotRowController is { } waves)
            (waves.waveWidthMultiplier, waves.waveHeightMultiplier) = (width, height);
    }

    /// <summary>Mirel throws while she stacks, and her tiredness shows in every animation.</summary>
    [Scriptable]
    public void SetExpressions(bool stacking)
    {
        if (coffeeShopOneshotRow?.character is not { } mirel)
            return;

        string suffix = tiredness switch { 0 => "", 1 => "Tired", _ => "VeryTired" };
        mirel.neutralAnimName = "neutral" + suffix;
        mirel.happyAnimName = stacking ? "throw" + suffix : mirel.neutralAnimName;
        mirel.noHappy = !stacking;
        mirel.noMiss = tiredness != 0;
    }

    [Scriptable]
    public void ShowBossText()
    {
        if (bossText is null)
            return;

        if (isScrubbing)
        {
            bossText.Node.Active = false;
            return;
        }

        bossText.Node.Active = true;
        bossText.SetColor(Color.White);
        bossText.Play(1, 1, 1);
    }

    [Scriptable]
    public void CalibratePeek(int roomID, int windowID)
    {
        if (game.windowChoreographer?.dancers.ElementAtOrDefault(windowID) is { } dancer && game.rooms.ElementAtOrDefault(roomID) is { } room)
            room.ManualCalibratePeek(dancer.currentWindowCenterPos);
    }

    /// <summary>
    /// The boss is cleared, perfectly when nothing was ever missed. A second clear without a miss and without a
    /// checkpoint gets the banner. A player's copy of the level leaves the story's save alone.
    /// </summary>
    [Scriptable]
    public void SetLevelAsPassed()
    {
        if (!playsBuiltInLevel)
            return;

        rankscreen.SaveCurrentBossLevelAsPassed(perfectRun: !missedOnce);
        savedItsOwnResult = true;
        if (levelWasAlreadyPassed && !missedOnce && !game.GetPassedLevelWithoutCheckpoints())
            game.statusText.SetStatusText(CVString.Get("rankscreen.bossPerfectCaps"), duration: PerfectBannerSeconds, narrate: true);
    }

    [Scriptable]
    public void PrepNextLevel()
    {
        if (playsBuiltInLevel)
            Persistence.SetLastPlayedLevel(Level.Montage2);
    }

    [Scriptable]
    public void AlmostBreakHeart(int row)
    {
        if (ScriptRow(row) is { } entity)
            entity.rowMisses = missesToCrackHeart - 1;
    }

    [Scriptable]
    public void RunGameOverDialogue() => PlayGameOverDialogue([], GenericGameOver, "GameOver_Montage");
}
