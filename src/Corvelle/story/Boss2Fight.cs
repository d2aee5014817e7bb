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
/// The second act's boss: Tavo, out of coffee, chased from his ward through the cafe to the main ward. The level file
/// holds the one-shot rows, their cues and the cafe's changes; this loads the wards and the cafe, runs the patient
/// through the seamless ward from bar 91 and plays the game over. The story's fight and the booth's share it.
/// </summary>
public abstract class Boss2Fight : LevelBase
{
    public const string DialogueFile = "diaBoss2";

    /// <summary>The crack a restart from the checkpoint starts with: two thirds of the heart, halved.</summary>
    public const float CheckpointCrackShare = 0.33f;

    public const float mainWardOffsetX = 1205;
    public const float runningSpeed = 120;
    public const float MainWardStartX = 10205;
    public const int SkipToBar = 94;

    /// <summary>Where the boss title stands: right of the view's middle, far out on the stage, in front.</summary>
    private const float BossTextOffsetX = 9000, BossTextY = 99, BossTextZ = 20;
    private const float CoffeeShopShift = 6000, CoffeeShopSpacing = 3000;

    /// <summary>Marks a camera position that was never captured.</summary>
    private const float NoCapture = -1000;
    private const int MaxTileMoves = 1001;

    /// <summary>The cool blue bloom of the ward.</summary>
    private const uint BloomTint = 0x6C93BFFF;
    private const float BloomThreshold = 0.74f, BloomAmount = 2.18f, BloomKernel = 59, BloomMediumScale = 2.8f;

    private const float BossTextBeat = 10.5f, RunStartBeat = 3.25f;
    private const float StutterBeat = 3, StutterLength = 0.1666f;
    private const int StutterLoops = 5;
    private const string Running = "running", GameOverExpression = "gameover";

    /// <summary>Which game-over knot answers the n-th death, before bar 94 and from it; -2 is "the one for many deaths".</summary>
    public static readonly int[] GameOverDeathVariants = [1, 1, 1, 1, 1, -2, -2, -2, -2, 1, -2, 1, 2];
    public static readonly int[] AfterBar94DeathVariants = [1, 1, 3];

    public static List<GameOverBarInfo> GameOverBars => [new(SkipToBar, AfterBar94DeathVariants)];

    public static GameOverBarInfo GenericGameOver => new(-1, GameOverDeathVariants);

    /// <summary>Whether the checkpoint was passed, which the level file's script sets and entering a level clears.</summary>
    protected abstract bool PassedCheckpoint { get; }

    public CVHoodieBoyWard? hoodieWard;
    public CVMainWard? mainWard;
    public CVBossStageText? bossText;
    public CVCoffeeShop? coffeeShopBg, coffeeShopFg, coffeeShopIntro;
    public VideoBloom? videoBloom;
    public float room3CamScrollX;
    public Vector3 originalPos;

    /// <summary>Where room 3's camera and rows stood when the patients began to ride along with the scroll.</summary>
    private (float camera, float rows)? rideStart;

    private readonly HashSet<int> warnedRows = [];

    protected Boss2Fight(CVLevelData data)
        : base(data)
    {
        originalPos = new Vector3(0, 0, NoCapture);
    }

    /// <summary>Whether the boss title waits, hidden, for bar 1.</summary>
    protected abstract bool HidesBossTextUntilBar1 { get; }

    protected abstract bool NarratesGameOver { get; }

    public override IEnumerable<Wait> LoadBigAssets()
    {
        if (game.currentLevel is null)
            Log.Info("current level is null!");
        ApplyBossSettings();
        hoodieWard = LoadLevelAsset<CVHoodieBoyWard>();
        hoodieWard.room = room0;
        hoodieWard.Node.LocalX = 0;
        mainWard = LoadLevelAsset<CVMainWard>();
        mainWard.Node.LocalPosition = new Vector3(MainWardStartX, CVUtils.CVFullNativeResolution.Y / 2, mainWard.Node.LocalPosition.Z);
        PrepareMainWard(mainWard);
        mainWard.Node.Active = false;
        SetUpFlashMarginFeedback(RowType.Oneshot, 1, flash: false);
        yield return Wait.NextFrame;
    }

    protected void ApplyBossSettings()
    {
        missesToCrackHeart = 16;
        levelType = LevelType.Boss;
        bossActNum = 2;
        runFirstActionBarInPreactions = true;
        charsOnlyOnStart = true;
    }

    protected abstract void PrepareMainWard(CVMainWard ward);

    public override void Init()
    {
        bossText = LoadLevelAsset<CVBossStageText>();
        bossText.Node.LocalPosition = new Vector3((CVUtils.CVFullNativeResolution.X / 2) + BossTextOffsetX, BossTextY, BossTextZ);
        if (HidesBossTextUntilBar1)
            bossText.Node.Active = false;

        coffeeShopBg = LoadLevelAsset<CVCoffeeShop>();
        coffeeShopBg.Node.X += CoffeeShopShift;
        coffeeShopBg.OnlyBackground();
        coffeeShopFg = LoadLevelAsset<CVCoffeeShop>();
        coffeeShopFg.Node.X = coffeeShopBg.Node.X + CoffeeShopSpacing;
        coffeeShopFg.OnlyForeground();
        DisableRoom3CoffeeShop();
        coffeeShopIntro = LoadLevelAsset<CVCoffeeShop>();
        coffeeShopIntro.Node.X += CoffeeShopSpacing;
        videoBloom = Vfx.hudCamera?.Node.GetOrAdd<VideoBloom>();
        game.barToSkipToOnSlash = SkipToBar;
    }

    public override void preactions()
    {
        if (conductor.barNumber != 1)
            return;

        if (GC.twoPlayerMode)
            game.MoveWorldSpaceToRoom(-1);
        if (PassedCheckpoint)
            StartFromCheckpoint();
        SetBgStyle(1);
    }

    /// <summary>A restart from the checkpoint begins with both hearts cracked by as much as the level gives.</summary>
    private void StartFromCheckpoint()
    {
        float weight = (missesToCrackHeart - MathF.Floor(CheckpointCrackShare * missesToCrackHeart)) * 0.5f;
        Row(0)?.ent.CrackAdvance(weight);
        Row(1)?.ent.CrackAdvance(weight);
    }

    /// <summary>The ward's bloom; the only style there is, and only where the bloom is drawn at all.</summary>
    private void SetBgStyle(int ID)
    {
        _ = ID;
        if (!Vfx.hiResVideoBloom || videoBloom is null)
            return;

        videoBloom.Enabled = true;
        videoBloom.Tint = CVUtils.RGBAToColor(BloomTint);
        (videoBloom.Threshold, videoBloom.MasterAmount, videoBloom.KernelSize) = (BloomThreshold, BloomAmount, BloomKernel);
        (videoBloom.MediumKernelScale, videoBloom.HighQuality) = (BloomMediumScale, false);
    }

    public override void actions()
    {
        switch (conductor.barNumber)
        {
            case 1 when conductor.lastBarScrubbed < 1: scrExecuteOnCertainBeat.Add(ShowBossTitle, BossTextBeat); break;
            case 3: ShowHealthBars(); break;
            case 4: SetHoodieWardShown(false); break;
            case 52: game.ReviveDeadRows(); break;
            case 85: SetHoodieWardShown(true); break;
            case 91: StartTheRun(); break;
            case 101: EndTheRun(); break;
            case 105 when conductor.lastBarScrubbed < 105:
                room0.stutter.AddStutter(StutterBeat, StutterBeat, StutterLength, StutterLoops, stack: true, playbackSpeed: 1);
                break;
        }
    }

    private void ShowBossTitle()
    {
        if (bossText is null)
            return;

        bossText.Node.Active = true;
        bossText.Play(1, 1, 1);
    }

    protected abstract void ShowHealthBars();

    private void SetHoodieWardShown(bool shown) => hoodieWard?.Node.Active = shown;

    private void StartTheRun()
    {
        SetHoodieWardShown(false);
        mainWard?.Node.Active = true;
        scrExecuteOnCertainBeat.Add(() =>
        {
            if (Row(0)?.ent.character is { } runner)
            {
                (runner.noBeat, runner.noBeep, runner.noHappy) = (true, true, true);
                runner.neutralAnimName = Running;
                runner.PlayExpression(Running);
            }
        }, RunStartBeat);
        scrExecuteOnUpdate.Add(LateUpdate2, lateUpdate: true);
    }

    private void EndTheRun()
    {
        if (Row(0)?.ent.character is { } runner)
        {
            (runner.noBeat, runner.noHappy) = (false, false);
            runner.neutralAnimName = scrChar.Neutral;
            runner.PlayExpression(scrChar.Neutral);
        }

        mainWard?.Node.Active = false;
    }

    /// <summary>Whether this frame's scroll step runs.</summary>
    protected abstract bool ScrollsThisFrame { get; }

    /// <summary>
    /// Room 3's camera moves on by the scroll speed, and the seamless ward's tiles jump along so that one always lies
    /// under it. The jumps are bounded, so a camera flung far away logs once a frame rather than hanging the game.
    /// </summary>
    private void LateUpdate2()
    {
        if (!ScrollsThisFrame || mainWard is not { } ward || CVRoom.Find(3) is not { } room3)
            return;

        Node camera = room3.camera.Node;
        camera.X += room3CamScrollX * Clock.Delta * runningSpeed;
        KeepWardUnderCamera(ward.Node, camera.X);
        RideAlong(room3);
    }

    /// <summary>
    /// The rows of room 3 move with its camera, so the patients stay in view and seem to run while the ward goes by.
    /// </summary>
    private void RideAlong(CVRoom room3)
    {
        (float camera, float rows) start = rideStart ??= (room3.camera.Node.X, room3.rowContainer.X);
        room3.rowContainer.X = start.rows + room3.camera.Node.X - start.camera;
    }

    /// <summary>Room 3's rows go back to their own place when its camera does.</summary>
    private void StopRiding()
    {
        if (rideStart is { } start && CVRoom.Find(3) is { } room3)
            room3.rowContainer.X = start.rows;
        rideStart = null;
    }

    /// <summary>Moves the ward by whole tiles until it lies within one tile of the camera; false when it never does.</summary>
    public static bool KeepWardUnderCamera(Node ward, float cameraX)
    {
        float Distance() => ward.X - mainWardOffsetX - cameraX;
        for (int moves = 0; Distance() > 0; moves++)
        {
            if (moves >= MaxTileMoves)
                return LoopExploded();
            ward.X -= CVMainWard.seamlessWidth;
        }

        for (int moves = 0; Distance() < -CVMainWard.seamlessWidth; moves++)
        {
            if (moves >= MaxTileMoves)
                return LoopExploded();
            ward.X += CVMainWard.seamlessWidth;
        }

        return true;
    }

    private static bool LoopExploded()
    {
        Log.Info("Loop exploded :(");
        return false;
    }

    public override bool FailLevel(RowEntity ent)
    {
        // A player's level that borrows this class keeps the story's record as it was.
        if (scnGame.levelToLoadSource != LevelSource.ExternalPath && !editorMode)
            Persistence.SetLevelRank(game.levelIdentifier, Rank.NotFinished);
        failedLevel = true;
        Vfx.Flash(scrVfxControl.TopCameraIndex, 0.5f, 1);
        Vfx.ShakeCam(30, 20, room: 0);
        Vfx.KillFlashTextUIAnimations();
        scrChar character = ent.character;
        character.animator.deltaTimeStyle = DeltaTimeStyle.AlwaysOneAlways;
        Tween.Sequence()
            .InsertCall(2, () =>
            {
                ent.heart.DoFinalCrack();
                ent.heart.Node.LocalAngle = 0;
            })
            .InsertCall(3, () =>
            {
                Vfx.SpotlightFocusFromCenter(character.Node.X, 0.5f, true, CVUtils.GetMixerGroup(MixerPath.Feedback));
                if (NarratesGameOver)
                    NarrateDescription("Boss2.GameOver");
            })
            .InsertCall(5, () => character.PlayExpression(GameOverExpression, speedMultiplier: 1))
            .InsertCall(8, () =>
            {
                game.statusText.Show("status.bossFailRestart", narrate: true);
                PlayGameOverDialogue(GameOverBars, GenericGameOver, "GameOver");
            })
            .WithTarget(this)
            .Unscaled();
        scrExecuteOnPeriodicBeat.Clear();
        return true;
    }

    /// <summary>A row that the level file should have; one it lacks is warned about once and left out.</summary>
    protected Row? Row(int index)
    {
        if (rows.ElementAtOrDefault(index) is { ent: not null } row)
            return row;
        if (warnedRows.Add(index))
            Log.Warning($"The level has no row {index}; what this level does with it is left out.");
        return null;
    }

    [Scriptable]
    public void EnableRoom3CoffeeShop() => ShowRoom3CoffeeShop(true);

    [Scriptable]
    public void DisableRoom3CoffeeShop() => ShowRoom3CoffeeShop(false);

    private void ShowRoom3CoffeeShop(bool shown)
    {
        coffeeShopFg?.Node.Active = shown;
        coffeeShopBg?.Node.Active = shown;
    }

    [Scriptable]
    public void TransitionRoom3CoffeeShopToNight()
    {
        coffeeShopFg?.TransitionToNight();
        coffeeShopBg?.TransitionToNight();
    }

    [Scriptable]
    public void TransitionIntroCoffeeShopToNight() => coffeeShopIntro?.TransitionToNight();

    [Scriptable]
    public void ToggleIntroCoffeeShop(bool enable) => coffeeShopIntro?.Node.Active = enable;

    [Scriptable]
    public void OpenRoom3Door() => coffeeShopFg?.OpenDoor(open: true, slow: false);

    [Scriptable]
    public void CloseRoom3Door() => coffeeShopFg?.OpenDoor(open: false, slow: false);

    [Scriptable]
    public void ToggleBloom(bool enableBloom)
    {
        if (Vfx.hiResVideoBloom && videoBloom is not null)
            videoBloom.Enabled = enableBloom;
    }

    /// <summary>Room 2's place is kept for the return; the one scroll speed moves room 3's camera.</summary>
    [Scriptable]
    public void Room2CamScrollX(float scroll) => ScrollFrom(2, scroll);

    [Scriptable]
    public void ReturnRoom2Cam() => ReturnCamera(2);

    [Scriptable]
    public void Room3CamScrollX(float x) => ScrollFrom(3, x);

    [Scriptable]
    public void ReturnRoom3Cam() => ReturnCamera(3);

    private void ScrollFrom(int room, float speed)
    {
        if (originalPos.Z == NoCapture && CVRoom.Find(room) is { } captured)
            originalPos = captured.camera.Node.LocalPosition;
        room3CamScrollX = speed;
    }

    private void ReturnCamera(int room)
    {
        room3CamScrollX = 0;
        StopRiding();
        if (originalPos.Z != NoCapture && CVRoom.Find(room) is { } returned)
            returned.camera.Node.LocalPosition = originalPos;
    }
}
