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

    private const float PerfectBannerSeconds = 4;

    private static readonly GameOverBarInfo GenericGameOver = new(-1, [1, 1, 1, 1, 1]);

    public CVSamuraiWard? samuraiWard;
    public CVBossStageText? bossText;
    public bool missedOnce, levelWasAlreadyPassed;
    public CVCoffeeShop? coffeeShop;
    public RowEntity? coffeeShopOneshotRow;
    public Vector2[] cupPos_4 = [], cupPos_20 = [];
    public bool playedHitActionThisFrame;

    /// <summary>Mirel's cups in the cafe of room 3, the same game as in the cafe's own level.</summary>
    public readonly CupStack cups;

    /// <summary>The heart gave out in this run; misses booked after it in the same frame must not stage it again.</summary>
    private bool heartGaveOut;

    public Level_Montage(CVLevelData data)
        : base(data)
    {
        cups = new CupStack(this, BaristaRow, [BaristaRow]) { thrown = () => RunEventsWithTag("ThrowCoffee") };
    }

    public SpriteRenderer[]? currentStack { get => cups.currentStack; set => cups.currentStack = value; }

    public Vector2[]? currentStackPos { get => cups.currentStackPos; set => cups.currentStackPos = value; }

    public int currentCup { get => cups.currentCup; set => cups.currentCup = value; }

    public bool startedStack { get => cups.startedStack; set => cups.startedStack = value; }

    public bool missedStack { get => cups.missedStack; set => cups.missedStack = value; }

    /// <summary>Mirel's tiredness: 0 rested, 1 tired, more very tired. Setting it refreshes her animations.</summary>
    [Scriptable]
    public int tiredness { get => cups.tiredness; set => cups.tiredness = value; }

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
                cupPos_4 = CupStack.Places(coffeeShop?.cups_4);
                cupPos_20 = CupStack.Places(coffeeShop?.cups_20);
                cups.cafe = coffeeShop;
                cups.Offer(4, coffeeShop?.cups_4, cupPos_4);
                cups.Offer(20, coffeeShop?.cups_20, cupPos_20);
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
    public void StartStack(int newStack) => cups.StartStack(newStack);

    public void ThrowCoffee(bool miss) => cups.ThrowCoffee(miss);

    [Scriptable]
    public void CollapseStack() => cups.CollapseStack();

    [Scriptable]
    public void EndStack() => cups.EndStack();

    [Scriptable]
    public void FastBeatTrigger(bool isFast) => cups.FastBeatTrigger(isFast);

    [Scriptable]
    public void SetWaveSize(float width, float height) => cups.SetWaveSize(width, height);

    [Scriptable]
    public void SetExpressions(bool stacking) => cups.SetExpressions(stacking);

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
